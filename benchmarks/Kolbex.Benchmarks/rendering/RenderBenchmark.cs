/*
 * Times two ways of drawing one scene and prints their means, medians and ratio. Run opens the
 * window; Measure then builds the scene in a headless host and hands it to both SceneRenderer and
 * BareLoop. The private Run overload calls a frame delegate n times and stores milliseconds in the
 * list it is given. The window has to be open before Measure starts, because drawing and the size
 * queries depend on it, and it closes after both renderers are disposed.
 */
using System.Diagnostics;
using System.Numerics;
using System.Globalization;
using Kolbex.Core.Rendering;
using Kolbex.Core.Scene;
using Kolbex.Desktop;
using Kolbex.Desktop.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;
using CoreColor = Kolbex.Core.Numerics.Color;
using CoreMaterial = Kolbex.Core.Rendering.Material;
using CoreMesh = Kolbex.Core.Rendering.Mesh;

namespace Kolbex.Benchmarks.Rendering;

/// <summary>
/// Mean frame time of the scene renderer drawing 2,000 lit meshes of about 500 triangles at 1280×800, beside a bare
/// raylib loop that draws the same uploaded meshes with the same shader, precomputed matrices and colours. Both run
/// in one window, vsync off and no frame cap, in alternating blocks so drift hits both alike. The figure that
/// matters is the ratio (absolute times under a software rasteriser say little). Needs a display.
/// </summary>
public static class RenderBenchmark
{
    const int Objects = 2000, Block = 50, Warmup = 30;

    public static int Run(string[] args)
    {
        int frames = args.Length > 0 && int.TryParse(args[0], out var f) ? f : 300;
        if (!WindowHost.CanOpenWindow(out var why))
        {
            Console.Error.WriteLine("render benchmark: " + why);
            return 1;
        }
        SetTraceLogLevel(TraceLogLevel.Warning);
        // raylib applies config flags when the window is created, so this must come before
        // InitWindow.
        SetConfigFlags(ConfigFlags.Msaa4xHint);
        InitWindow(1280, 800, "render benchmark");
        SetTargetFPS(0);
        try { return Measure(frames); }
        finally { CloseWindow(); }
    }

    static int Measure(int frames)
    {
        var host = HeadlessHost.Create();
        host.SetScreenSize(GetScreenWidth(), GetScreenHeight());
        var scene = host.Scene;
        var meshes = Enumerable.Range(0, 8).Select(i => CoreMesh.Sphere(0.28f, 22 + i % 2, 12)).ToArray();
        var kinds = new[] { ShaderKind.Standard, ShaderKind.LegacyDiffuse, ShaderKind.Standard, ShaderKind.VertexLit };
        for (int i = 0; i < Objects; i++)
        {
            var o = scene.CreateObject("m" + i);
            // Lays the objects out in 50 columns by 40 rows centred on the z axis: x runs from
            // -24.5 * 0.48 = -11.76 to 11.76, y from -7.02 to 7.02, at depths 14, 14.4 and 14.8.
            int gx = i % 50, gy = i / 50;
            o.Transform.Position = new Vector3((gx - 24.5f) * 0.48f, (gy - 19.5f) * 0.36f, 14f + (i % 3) * 0.4f);
            var r = o.AddComponent<MeshRenderer>();
            r.Mesh = meshes[i % meshes.Length];
            // With 4 kinds and 8 meshes, a mesh meets the same kind on all its objects:
            // even-numbered meshes get Standard, odd ones LegacyDiffuse or VertexLit.
            r.sharedMaterials = [new CoreMaterial("m", new CoreColor(0.3f + (i % 7) * 0.1f, 0.5f, 0.9f - (i % 5) * 0.15f), kinds[i % kinds.Length])];
        }
        var cam = scene.CreateObject("cam").AddComponent<Camera>();
        cam.fieldOfView = 60f;
        host.Run(1);
        int triangles = meshes[0].TriangleCount;

        using var renderer = new SceneRenderer();
        var size = new Vector2(GetRenderWidth(), GetRenderHeight());
        using var bare = BareLoop.Prepare(scene, renderer);

        var ours = new List<double>();
        var raw = new List<double>();
        // The null list discards these times, so first-use costs stay out of the means.
        Run(Warmup, () => OurFrame(renderer, scene, size), null);
        Run(Warmup, () => bare.Frame(cam, size), null);
        // Rounds the request up to whole blocks: 120 frames become 3 blocks, so 150 timed frames
        // on each side.
        for (int done = 0; done < frames; done += Block)
        {
            Run(Block, () => OurFrame(renderer, scene, size), ours);
            Run(Block, () => bare.Frame(cam, size), raw);
        }
        double meanOurs = ours.Average(), meanBare = raw.Average();
        var inv = CultureInfo.InvariantCulture;
        Console.WriteLine(string.Format(inv, "render benchmark: {0} meshes x {1} triangles at {2}x{3}, {4} frames each, draw calls per frame {5}",
            Objects, triangles, (int)size.X, (int)size.Y, ours.Count, renderer.LastDrawCalls));
        Console.WriteLine(string.Format(inv, "  scene renderer : mean {0:F2} ms/frame (median {1:F2})", meanOurs, Median(ours)));
        Console.WriteLine(string.Format(inv, "  bare raylib    : mean {0:F2} ms/frame (median {1:F2})", meanBare, Median(raw)));
        Console.WriteLine(string.Format(inv, "  ratio          : {0:F3} (target at most 1.25)", meanOurs / meanBare));
        return 0;
    }

    static void OurFrame(SceneRenderer renderer, Scene scene, Vector2 size)
    {
        BeginDrawing();
        ClearBackground(Raylib_cs.Color.Black);
        renderer.RenderCameras(scene, size);
        EndDrawing();
    }

    static void Run(int n, Action frame, List<double>? times)
    {
        var sw = new Stopwatch();
        for (int i = 0; i < n; i++)
        {
            sw.Restart();
            frame();
            // Read after the delegate returns, so for OurFrame the time includes the buffer swap
            // in EndDrawing.
            times?.Add(sw.Elapsed.TotalMilliseconds);
        }
    }

    static double Median(List<double> xs)
    {
        var s = xs.Order().ToArray();
        // An even count takes the upper of the two middle values: 300 samples give index 150.
        return s[s.Length / 2];
    }
}
