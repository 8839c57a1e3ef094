using Raylib_cs;
using static Raylib_cs.Raylib;
using CoreMesh = Kolbex.Core.Rendering.Mesh;

namespace Kolbex.Desktop.Rendering;

/// <summary>
/// The uploaded form of one scene mesh, shared by every renderer that draws the same <see cref="CoreMesh"/>
/// instance: one or more raylib meshes per sub-mesh (a raylib mesh indexes with 16 bits, so a sub-mesh that uses
/// more than 65,535 vertices is split). Made on first draw and again when the mesh's version moves on.
/// </summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    /// <summary>Most vertices one raylib mesh may hold.</summary>
    public const int MaxVertices = 65535;

    readonly List<(Mesh Mesh, int Slot)> parts = new();

    GpuMesh() { }

    public IReadOnlyList<(Mesh Mesh, int Slot)> Parts => parts;

    /// <summary>The uploaded form of the mesh, uploading (or re-uploading) it when needed. Window thread only.</summary>
    public static GpuMesh For(CoreMesh mesh)
    {
        // a copy from an earlier window's context is gone with that context: it is neither used nor freed
        if (mesh.GpuContext != GpuContext.Live) (mesh.GpuHandle, mesh.GpuContext) = (null, GpuContext.Live);
        if (mesh.GpuHandle is GpuMesh gpu && mesh.GpuVersion == mesh.Version) return gpu;
        (mesh.GpuHandle as GpuMesh)?.Dispose();
        gpu = Upload(mesh);
        mesh.GpuHandle = gpu;
        mesh.GpuVersion = mesh.Version;
        return gpu;
    }

    static GpuMesh Upload(CoreMesh mesh)
    {
        var gpu = new GpuMesh();
        var remap = new Dictionary<int, int>();
        var vertices = new List<int>();
        var indices = new List<ushort>();
        for (int slot = 0; slot < mesh.SubMeshes.Count; slot++)
        {
            var tris = mesh.SubMeshes[slot].Triangles;
            remap.Clear();
            vertices.Clear();
            indices.Clear();
            for (int t = 0; t + 2 < tris.Length; t += 3)
            {
                int fresh = 0;
                for (int k = 0; k < 3; k++)
                    if (!remap.ContainsKey(tris[t + k])) fresh++;
                if (vertices.Count + fresh > MaxVertices)
                {
                    gpu.parts.Add((Build(mesh, vertices, indices), slot));
                    remap.Clear();
                    vertices.Clear();
                    indices.Clear();
                }
                for (int k = 0; k < 3; k++)
                {
                    int source = tris[t + k];
                    if (!remap.TryGetValue(source, out int local))
                    {
                        local = vertices.Count;
                        remap[source] = local;
                        vertices.Add(source);
                    }
                    indices.Add((ushort)local);
                }
            }
            if (indices.Count > 0) gpu.parts.Add((Build(mesh, vertices, indices), slot));
        }
        return gpu;
    }

    static Mesh Build(CoreMesh source, List<int> vertices, List<ushort> indices)
    {
        var m = new Mesh(vertices.Count, indices.Count / 3);
        m.AllocVertices();
        m.AllocNormals();
        m.AllocTexCoords();
        m.AllocIndices();
        var pos = m.VerticesAs<Vector3>();
        var nrm = m.NormalsAs<Vector3>();
        var uv = m.TexCoordsAs<Vector2>();
        bool hasUv = source.UV.Length == source.Vertices.Length;
        bool hasNormals = source.Normals.Length == source.Vertices.Length;
        for (int i = 0; i < vertices.Count; i++)
        {
            int v = vertices[i];
            pos[i] = source.Vertices[v];
            nrm[i] = hasNormals ? source.Normals[v] : Vector3.UnitY;
            // Mesh files count v from the bottom of the picture; pictures are stored top row first.
            uv[i] = hasUv ? new Vector2(source.UV[v].X, 1f - source.UV[v].Y) : Vector2.Zero;
        }
        var idx = m.IndicesAs<ushort>();
        for (int i = 0; i < indices.Count; i++) idx[i] = indices[i];
        UploadMesh(ref m, false);
        // The scene mesh keeps the CPU copy; the uploaded one needs only its buffers. (The small index array stays:
        // raylib draws indexed only while the mesh holds one.)
        FreeCpuArrays(ref m);
        return m;
    }

    static unsafe void FreeCpuArrays(ref Mesh m)
    {
        MemFree(m.Vertices);
        MemFree(m.Normals);
        MemFree(m.TexCoords);
        m.Vertices = null;
        m.Normals = null;
        m.TexCoords = null;
    }

    public void Dispose()
    {
        foreach (var (mesh, _) in parts) UnloadMesh(mesh);
        parts.Clear();
    }
}
