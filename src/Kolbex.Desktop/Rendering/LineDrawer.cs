using Kolbex.Core.Rendering;
using Raylib_cs;

namespace Kolbex.Desktop.Rendering;

/// <summary>
/// Draws line renderers as flat strips turned towards the eye, one quad per segment, unlit, through raylib's batch.
/// Called inside a scene pass (scene-space vertices); culling is off while the strips are drawn.
/// </summary>
internal static class LineDrawer
{
    public static void Draw(IReadOnlyList<LineRenderer> lines, Vector3 eye, Vector3 eyeRight)
    {
        if (lines.Count == 0) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        foreach (var line in lines) DrawOne(line, eye, eyeRight);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    static void DrawOne(LineRenderer line, Vector3 eye, Vector3 eyeRight)
    {
        var points = line.GetWorldPositions();
        if (points.Length < 2) return;
        if (line.loop) points = [.. points, points[0]];
        float total = 0f;
        for (int i = 1; i < points.Length; i++) total += Vector3.Distance(points[i - 1], points[i]);
        var tint = line.GetDrawMaterial(0).color;
        float run = 0f;
        Rlgl.Begin(DrawMode.Triangles);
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
            var ca = SceneRenderer.ToBytes(Core.Numerics.Color.Lerp(line.startColor, line.endColor, t0) * tint);
            var cb = SceneRenderer.ToBytes(Core.Numerics.Color.Lerp(line.startColor, line.endColor, t1) * tint);
            Vertex(a - sa, ca); Vertex(a + sa, ca); Vertex(b + sb, cb);
            Vertex(a - sa, ca); Vertex(b + sb, cb); Vertex(b - sb, cb);
        }
        Rlgl.End();
    }

    static void Vertex(Vector3 p, Raylib_cs.Color c)
    {
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}
