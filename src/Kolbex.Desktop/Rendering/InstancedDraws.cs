using System.Runtime.InteropServices;
using Raylib_cs;

namespace Kolbex.Desktop.Rendering;

/// <summary>
/// The opaque draws of a camera pass gathered by uploaded mesh and surface (program, colour, picture, highlight,
/// glow) and drawn as one instanced call per group. Each copy carries the three matrices a single draw would set as
/// uniforms, made by raylib's own matrix code in the same order, so the same pixels come out. Window thread only.
/// </summary>
internal sealed unsafe class InstancedDraws : IDisposable
{
    /// <summary>Floats per copy: the model-view-projection, model and normal matrices.</summary>
    const int FloatsPerCopy = 48;

    // the colour packed into one number: raylib's Color has no typed equality, so as a key field it would be boxed
    // on every hash and compare (three small objects a draw, every frame)
    readonly record struct Surface(uint Vao, int VertexCount, int IndexCount, LitShaders.Program Program, uint Rgba, uint Texture,
        float Specular, Vector3 Emission)
    {
        public Color Color => FramePlan.Unpack(Rgba);
    }

    readonly Dictionary<Surface, int> groupOf = new();
    readonly List<(Surface Surface, List<Matrix4x4> Models)> groups = new();
    readonly Stack<List<Matrix4x4>> spare = new();
    float[] data = new float[FloatsPerCopy * 64];
    uint buffer;

    /// <summary>Draws added so far this pass.</summary>
    public int Count { get; private set; }

    public void Add(Mesh mesh, LitShaders.Program program, Color color, uint texture, float specular, Vector3 emission, Matrix4x4 model)
    {
        var key = new Surface(mesh.VaoId, mesh.VertexCount, mesh.TriangleCount * 3, program, FramePlan.Pack(color), texture, specular, emission);
        if (!groupOf.TryGetValue(key, out int g))
        {
            g = groups.Count;
            groupOf[key] = g;
            groups.Add((key, spare.Count > 0 ? spare.Pop() : new List<Matrix4x4>()));
        }
        groups[g].Models.Add(model);
        Count++;
    }

    /// <summary>Draws every group (in the order each was first added) and empties the lists; returns the calls made.</summary>
    public int Flush()
    {
        if (groups.Count == 0) return 0;
        Rlgl.DrawRenderBatchActive();
        var view = GetMatrixModelview();
        var projection = GetMatrixProjection();
        var transform = GetMatrixTransform();
        // every copy's matrices in one buffer, sent once: rewriting a buffer between draws would make the software
        // GL finish the draws queued on it first
        int floats = Count * FloatsPerCopy;
        if (data.Length < floats) data = new float[Math.Max(floats, data.Length * 2)];
        int at = 0;
        foreach (var (_, models) in groups)
            foreach (var m in models)
            {
                // as raylib's DrawMesh: model = transform · rlgl transform; mvp = model · view · projection; normal = (model⁻¹)ᵀ
                var model = MatrixMultiply(m, transform);
                Put(MatrixMultiply(MatrixMultiply(model, view), projection), at);
                Put(model, at + 16);
                Put(MatrixTranspose(MatrixInvert(model)), at + 32);
                at += FloatsPerCopy;
            }
        fixed (float* f = data)
        {
            if (buffer != 0) Rlgl.UnloadVertexBuffer(buffer);
            buffer = Rlgl.LoadVertexBuffer(f, floats * sizeof(float), true);
        }
        int first = 0, calls = 0;
        foreach (var (surface, models) in groups)
        {
            Draw(surface, first, models.Count);
            first += models.Count;
            calls++;
            models.Clear();
            spare.Push(models);
        }
        groups.Clear();
        groupOf.Clear();
        Count = 0;
        Rlgl.DisableVertexArray();
        Rlgl.DisableVertexBuffer();
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
        return calls;
    }

    void Draw(Surface s, int first, int n)
    {
        var p = s.Program;
        Rlgl.EnableShader(p.Shader.Id);
        var c = new Vector4(s.Color.R / 255f, s.Color.G / 255f, s.Color.B / 255f, s.Color.A / 255f);
        int colour = p.Shader.Locs[(int)ShaderLocationIndex.ColorDiffuse];
        if (colour >= 0) Rlgl.SetUniform(colour, &c, (int)ShaderUniformDataType.Vec4, 1);
        p.SetSurface(s.Specular, s.Emission);
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(s.Texture);
        Rlgl.EnableVertexArray(s.Vao);
        Rlgl.EnableVertexBuffer(buffer);
        for (int m = 0; m < 3; m++)
        {
            int location = p.InstanceLocations[m];
            if (location < 0) continue;
            for (int column = 0; column < 4; column++)
            {
                uint a = (uint)(location + column);
                Rlgl.EnableVertexAttribute(a);
                Rlgl.SetVertexAttribute(a, 4, Rlgl.FLOAT, false, FloatsPerCopy * sizeof(float), ((first * FloatsPerCopy) + m * 16 + column * 4) * sizeof(float));
                Rlgl.SetVertexAttributeDivisor(a, 1);
            }
        }
        Rlgl.DrawVertexArrayElementsInstanced(0, s.IndexCount, null, n);
        // the mesh's vertex array keeps its own attributes only: single draws of it read nothing stale
        for (int m = 0; m < 3; m++)
        {
            int location = p.InstanceLocations[m];
            if (location < 0) continue;
            for (int column = 0; column < 4; column++)
            {
                Rlgl.SetVertexAttributeDivisor((uint)(location + column), 0);
                Rlgl.DisableVertexAttribute((uint)(location + column));
            }
        }
    }

    /// <summary>A raylib matrix as GL wants it (raylib's MatrixToFloat order: m0, m1, … m15).</summary>
    void Put(Matrix4x4 m, int at)
    {
        var t = Matrix4x4.Transpose(m);
        MemoryMarshal.Write(MemoryMarshal.AsBytes(data.AsSpan(at, 16)), in t);
    }

    public void Dispose()
    {
        if (buffer != 0) Rlgl.UnloadVertexBuffer(buffer);
        buffer = 0;
    }

    // raylib's own matrix code, so copies get bit for bit the matrices its single draws compute
    const string Lib = "raylib";
    [DllImport(Lib, CallingConvention = CallingConvention.Cdecl)] static extern Matrix4x4 MatrixMultiply(Matrix4x4 left, Matrix4x4 right);
    [DllImport(Lib, CallingConvention = CallingConvention.Cdecl)] static extern Matrix4x4 MatrixInvert(Matrix4x4 m);
    [DllImport(Lib, CallingConvention = CallingConvention.Cdecl)] static extern Matrix4x4 MatrixTranspose(Matrix4x4 m);
    [DllImport(Lib, CallingConvention = CallingConvention.Cdecl, EntryPoint = "rlGetMatrixModelview")] static extern Matrix4x4 GetMatrixModelview();
    [DllImport(Lib, CallingConvention = CallingConvention.Cdecl, EntryPoint = "rlGetMatrixProjection")] static extern Matrix4x4 GetMatrixProjection();
    [DllImport(Lib, CallingConvention = CallingConvention.Cdecl, EntryPoint = "rlGetMatrixTransform")] static extern Matrix4x4 GetMatrixTransform();
}
