using Kolbex.Core.Rendering;
using Raylib_cs;

namespace Kolbex.Desktop.Rendering;

/// <summary>
/// Line renderers as flat strips turned towards the eye, one quad per segment, unlit: listed into a pass of the
/// <see cref="FramePlan"/>, then drawn through raylib's batch inside the scene pass (scene-space vertices) with
/// culling off while the strips are drawn.
/// </summary>
internal static class LineDrawer
{
    /// <summary>Adds every line's strip vertices to the plan, one entry of <see cref="FramePlan.LineEnds"/> a line.</summary>
    public static void Collect(IReadOnlyList<LineRenderer> lines, Vector3 eye, Vector3 eyeRight, FramePlan plan)
    {
        foreach (var line in lines) CollectOne(line, eye, eyeRight, plan);
    }

    static void CollectOne(LineRenderer line, Vector3 eye, Vector3 eyeRight, FramePlan plan)
    {
        var points = line.GetWorldPositions();
        if (points.Length < 2) return;
        if (line.loop) points = [.. points, points[0]];
        float total = 0f;
        for (int i = 1; i < points.Length; i++) total += Vector3.Distance(points[i - 1], points[i]);
        var tint = line.GetDrawMaterial(0).color;
        float run = 0f;
        var v = plan.LineVertices;
        for (int i = 1; i < points.Length; i++)
        {
            Vector3 a = points[i - 1], b = points[i];
            float len = Vector3.Distance(a, b);
            if (len < 1e-7f) continue;
            float t0 = total > 0 ? run / total : 0f, t1 = total > 0 ? (run + len) / total : 1f;
            run += len;
            var side = Vector3.Cross(b - a, eye - (a + b) * 0.5f);
            side = side.LengthSquared() > 1e-12f ? Vector3.Normalize(side) : eyeRight;
            var sa = side * (0.5f * float.Lerp(line.startWidth, line.endWidth, t0));
            var sb = side * (0.5f * float.Lerp(line.startWidth, line.endWidth, t1));
            uint ca = FramePlan.Pack(SceneRenderer.ToBytes(Core.Numerics.Color.Lerp(line.startColor, line.endColor, t0) * tint));
            uint cb = FramePlan.Pack(SceneRenderer.ToBytes(Core.Numerics.Color.Lerp(line.startColor, line.endColor, t1) * tint));
            v.Add(new(a - sa, ca)); v.Add(new(a + sa, ca)); v.Add(new(b + sb, cb));
            v.Add(new(a - sa, ca)); v.Add(new(b + sb, cb)); v.Add(new(b - sb, cb));
        }
        plan.LineEnds.Add(v.Count);
    }

    /// <summary>Draws the plan's lines from index <paramref name="first"/> up to <paramref name="end"/> of its line ends.</summary>
    public static void Draw(FramePlan plan, int first, int end)
    {
        if (first >= end) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        int from = first == 0 ? 0 : plan.LineEnds[first - 1];
        for (int line = first; line < end; line++)
        {
            int to = plan.LineEnds[line];
            Rlgl.Begin(DrawMode.Triangles);
            for (int i = from; i < to; i++)
            {
                var (p, c) = plan.LineVertices[i];
                Rlgl.Color4ub((byte)c, (byte)(c >> 8), (byte)(c >> 16), (byte)(c >> 24));
                Rlgl.Vertex3f(p.X, p.Y, p.Z);
            }
            Rlgl.End();
            from = to;
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }
}
