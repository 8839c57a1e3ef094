/*
 * Main runs from loading to timing in one pass: ReadModel parses the pieces, ObjFile.Read and
 * Upload turn each distinct piece name into GPU meshes, and Frame places the camera. The pieces
 * are then regrouped into batches that share a mesh and a colour, and both draw modes walk these
 * same batches, so they differ only in the number of draw calls. Timings are kept in memory and
 * written once the loop ends, whether by frame count or by closing the window.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Kolbex.BareRaylib;

/// <summary>
/// BareRaylib CONTENT MODEL LOG FRAMES (pieces|instanced): opens a 1280×800 window, reads the model file's piece
/// lines (name, colour, position, rotation) and the pieces' mesh files from the content folder, uploads each mesh
/// once, frames the model and draws it FRAMES times uncapped, either one draw per mesh part per piece or one
/// instanced draw per mesh part and colour. Each presented frame is logged as the window benchmark reads it
/// ("frame N UNIX_MS FRAME_MS 1 CPU_MS", the last the processor time of all threads since the frame before). A second material of a piece draws in the dark hole colour, as the viewer does.
/// </summary>
public static class Program
{
    const string Vs = @"#version 330
in vec3 vertexPosition; in vec3 vertexNormal;
uniform mat4 mvp; uniform mat4 matNormal;
out vec3 n;
void main(){ n = normalize((matNormal*vec4(vertexNormal,0.0)).xyz); gl_Position = mvp*vec4(vertexPosition,1.0); }";
    /// <summary>
    /// Each instance brings its own model matrix as a vertex attribute, so the shader applies it to
    /// both position and normal, and mvp carries only what the instances share.
    /// </summary>
    const string VsInstanced = @"#version 330
in vec3 vertexPosition; in vec3 vertexNormal; in mat4 instanceTransform;
uniform mat4 mvp;
out vec3 n;
void main(){ n = normalize((instanceTransform*vec4(vertexNormal,0.0)).xyz); gl_Position = mvp*instanceTransform*vec4(vertexPosition,1.0); }";
    const string Fs = @"#version 330
in vec3 n; uniform vec4 colDiffuse; out vec4 finalColor;
void main(){ float d = max(dot(normalize(n), normalize(vec3(0.35,0.9,0.55))), 0.0);
             finalColor = vec4(colDiffuse.rgb*(0.45+0.55*d), colDiffuse.a); }";

    public static int Main(string[] args)
    {
        if (args.Length < 5)
        {
            Console.Error.WriteLine("usage: BareRaylib CONTENT MODEL LOG FRAMES pieces|instanced");
            return 2;
        }
        string content = args[0], model = args[1], logPath = args[2];
        int frames = int.Parse(args[3], CultureInfo.InvariantCulture);
        bool instanced = args[4] == "instanced";
        SetTraceLogLevel(TraceLogLevel.Warning);
        // The window comes first because it creates the GL context that the mesh uploads and
        // shader loading below depend on.
        InitWindow(1280, 800, "bare raylib");
        SetTargetFPS(0);
        var pieces = ReadModel(model);
        // Keyed by piece name, so repeated pieces share one upload. Parts after the first in a
        // file are flagged as holes.
        var meshes = new Dictionary<string, (Mesh Mesh, bool Hole)[]>();
        foreach (var name in pieces.Select(p => p.Name).Distinct())
            meshes[name] = ObjFile.Read(Path.Combine(content, "Pieces", name + ".obj")).Parts.Select((p, i) => (Upload(p.Positions, p.Normals), i > 0)).ToArray();
        var shader = LoadShaderFromMemory(instanced ? VsInstanced : Vs, Fs);
        // DrawMeshInstanced looks up the per-instance matrix attribute in the MatrixModel slot, so
        // the slot is pointed at instanceTransform.
        if (instanced)
            unsafe { shader.Locs[(int)ShaderLocationIndex.MatrixModel] = GetShaderLocationAttrib(shader, "instanceTransform"); }
        var material = LoadMaterialDefault();
        material.Shader = shader;
        var hole = new Color(20, 20, 20, 255);
        // System.Numerics keeps translation in the last row and raylib expects it in the last
        // column, hence the transpose. Rotation is applied before translation, so pieces turn
        // about their own origin.
        var transforms = pieces.Select(p => Matrix4x4.Transpose(Matrix4x4.CreateFromQuaternion(p.Rotation) * Matrix4x4.CreateTranslation(p.Position))).ToArray();
        // Ten red pieces of one name with a two-part mesh give two batches of ten transforms: one
        // red, one in the hole colour, which also takes in holes of that mesh from pieces of other
        // colours.
        var batches = pieces.Select((p, i) => (p, i))
            .SelectMany(x => meshes[x.p.Name].Select(m => (m.Mesh, Color: m.Hole ? hole : x.p.Color, x.i)))
            .GroupBy(d => (d.Mesh.VaoId, d.Color))
            .Select(g => (g.First().Mesh, g.Key.Color, Transforms: g.Select(d => transforms[d.i]).ToArray(), Indices: g.Select(d => d.i).ToArray()))
            .ToArray();
        var camera = Frame(pieces);

        var log = new System.Text.StringBuilder();
        var sinceLast = new Stopwatch();
        var process = Process.GetCurrentProcess();
        var lastCpu = TimeSpan.Zero;
        for (int f = 0; f < frames && !WindowShouldClose(); f++)
        {
            BeginDrawing();
            ClearBackground(new Color(204, 214, 227, 255));
            BeginMode3D(camera);
            foreach (var (mesh, colour, xforms, indices) in batches)
            {
                unsafe { material.Maps[(int)MaterialMapIndex.Albedo].Color = colour; }
                if (instanced) DrawMeshInstanced(mesh, material, xforms, xforms.Length);
                else foreach (var t in xforms) DrawMesh(mesh, material, t);
            }
            EndMode3D();
            EndDrawing();
            // The time runs from the end of one EndDrawing to the end of the next, so it includes
            // presenting. The first frame has no predecessor and logs 0.
            double ms = sinceLast.IsRunning ? sinceLast.Elapsed.TotalMilliseconds : 0;
            sinceLast.Restart();
            // Process caches its figures, so without Refresh the processor time would not advance
            // between frames.
            process.Refresh();
            var cpu = process.TotalProcessorTime;
            double cpuMs = f == 0 ? 0 : (cpu - lastCpu).TotalMilliseconds;
            lastCpu = cpu;
            log.Append(CultureInfo.InvariantCulture, $"frame {f} {(DateTime.UtcNow - DateTime.UnixEpoch).TotalMilliseconds:F1} {ms:F2} 1 {cpuMs:F2}\n");
        }
        File.WriteAllText(logPath, log.ToString());
        CloseWindow();
        return 0;
    }

    static List<(string Name, Color Color, Vector3 Position, Quaternion Rotation)> ReadModel(string path)
    {
        var inv = CultureInfo.InvariantCulture;
        var list = new List<(string, Color, Vector3, Quaternion)>();
        foreach (var line in File.ReadLines(path))
        {
            var f = line.Split(';');
            // Piece lines are recognised by shape: at least four fields, the second opening with a
            // bracket. Other lines are skipped.
            if (f.Length < 4 || !f[1].StartsWith('(')) continue;
            // Turns "(0.5@1@0)" into the floats 0.5, 1 and 0.
            float[] N(string s) => s.Trim('(', ')').Split('@').Select(x => float.Parse(x, inv)).ToArray();
            var c = N(f[1]);
            var p = N(f[2]);
            var q = N(f[3]);
            // Maps 0..1 to a byte, clamping what lies outside: 0.5 becomes 127.5 and rounds to
            // 128.
            static byte B(float v) => (byte)Math.Clamp(MathF.Round(v * 255f), 0, 255);
            list.Add((f[0].Split('>')[0], new Color(B(c[0]), B(c[1]), B(c[2]), (byte)255), new Vector3(p[0], p[1], p[2]), new Quaternion(q[0], q[1], q[2], q[3])));
        }
        return list;
    }

    /// <summary>
    /// Expects one normal per position and three positions per triangle. No index buffer is filled,
    /// so vertices are drawn in list order.
    /// </summary>
    static unsafe Mesh Upload(List<Vector3> positions, List<Vector3> normals)
    {
        var m = new Mesh(positions.Count, positions.Count / 3);
        m.AllocVertices();
        m.AllocNormals();
        for (int i = 0; i < positions.Count; i++)
        {
            m.VerticesAs<Vector3>()[i] = positions[i];
            m.NormalsAs<Vector3>()[i] = normals[i];
        }
        UploadMesh(ref m, false);
        return m;
    }

    /// <summary>Looks at the model's centre from the front and above, far enough for its bounding sphere to fit a 50° view.</summary>
    static Camera3D Frame(List<(string Name, Color Color, Vector3 Position, Quaternion Rotation)> pieces)
    {
        // The bounds start inverted, so the first piece replaces both corners.
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var p in pieces)
        {
            min = Vector3.Min(min, p.Position);
            // The upper corner also takes in a point 10 units along the piece's own x axis: an
            // unrotated piece at x = 4 reaches x = 14.
            max = Vector3.Max(max, p.Position + Vector3.Transform(new Vector3(10f, 0f, 0f), p.Rotation));
        }
        var centre = (min + max) / 2f;
        float radius = Vector3.Distance(min, max) / 2f + 0.5f;
        // The edge of the view touches the sphere as a tangent, so the sine of the half angle
        // applies: a radius of 10 gives a distance of about 23.7.
        float distance = radius / MathF.Sin(25f * MathF.PI / 180f);
        var eye = centre + Vector3.Normalize(new Vector3(0.3f, 0.35f, 1f)) * distance;
        return new Camera3D(eye, centre, Vector3.UnitY, 50f, CameraProjection.Perspective);
    }
}
