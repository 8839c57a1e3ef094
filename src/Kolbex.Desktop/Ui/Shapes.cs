using Raylib_cs;
using static Raylib_cs.Raylib;
using CoreColor = Kolbex.Core.Numerics.Color;
using CoreRect = Kolbex.Core.Numerics.Rect;

namespace Kolbex.Desktop.Ui;

/// <summary>Rounded rectangles, outlines and soft shadows in window pixels (top-left origin).</summary>
internal static class Shapes
{
    static float Roundness(CoreRect r, float radius)
    {
        float m = MathF.Min(r.width, r.height);
        return m <= 0 ? 0 : Math.Clamp(2f * radius / m, 0f, 1f);
    }

    static int Segments(float radius) => Math.Clamp((int)(radius * 0.8f), 6, 24);

    public static void Fill(CoreRect r, float radius, CoreColor c)
    {
        if (c.a <= 0.002f || r.width <= 0 || r.height <= 0) return;
        if (radius <= 0.5f) DrawRectangleRec(r.ToRl(), c.ToRl());
        else DrawRectangleRounded(r.ToRl(), Roundness(r, radius), Segments(radius), c.ToRl());
    }

    public static void Outline(CoreRect r, float radius, float width, CoreColor c)
    {
        if (c.a <= 0.002f || width <= 0 || r.width <= 0 || r.height <= 0) return;
        // raylib strokes outside the rectangle; pull it in so the outline sits on the edge
        var inner = new CoreRect(r.x + width, r.y + width, r.width - 2 * width, r.height - 2 * width);
        if (inner.width <= 0 || inner.height <= 0) { Fill(r, radius, c); return; }
        float rr = MathF.Max(0, radius - width);
        if (rr <= 0.5f) DrawRectangleLinesEx(r.ToRl(), width, c.ToRl());
        else DrawRectangleRoundedLinesEx(inner.ToRl(), Roundness(inner, rr), Segments(radius), width, c.ToRl());
    }

    /// <summary>A soft shadow under a rectangle: a few widening layers, offset downwards by depth pixels.</summary>
    public static void Shadow(CoreRect r, float radius, float depth, float alpha)
    {
        if (depth <= 0 || alpha <= 0.01f) return;
        for (int i = 3; i >= 1; i--)
        {
            float grow = depth * i / 3f;
            var s = new CoreRect(r.x - grow * 0.5f, r.y + depth * 0.5f - grow * 0.25f, r.width + grow, r.height + grow);
            Fill(s, radius + grow * 0.5f, new CoreColor(0f, 0f, 0f, alpha * 0.16f));
        }
    }
}
