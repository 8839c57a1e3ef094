using static Raylib_cs.Raylib;
using CoreRect = Kolbex.Core.Numerics.Rect;

namespace Kolbex.Desktop.Ui;

/// <summary>The scissor rectangle in force (window pixels, top-left origin); changes only when it differs.</summary>
internal sealed class ScissorState
{
    CoreRect? current;

    public void Set(CoreRect? clip)
    {
        if (clip == current) return;
        if (current is not null) EndScissorMode();
        current = clip;
        if (clip is { } c)
        {
            var (x, y, x1, y1) = Pixels(c);
            BeginScissorMode(x, y, Math.Max(0, x1 - x), Math.Max(0, y1 - y));
        }
    }

    /// <summary>The pixels a clip rectangle lets through: columns x to x1 and rows y to y1, ends excluded.</summary>
    static (int X, int Y, int X1, int Y1) Pixels(CoreRect c) =>
        ((int)MathF.Floor(c.x), (int)MathF.Floor(c.y), (int)MathF.Ceiling(c.xMax), (int)MathF.Ceiling(c.yMax));

    /// <summary>
    /// Draws everywhere the current clip lets through except the pixels of <paramref name="hole"/> (columns and rows,
    /// ends excluded): up to four bands around it, each its own scissor, then the clip again. The pixels drawn are
    /// those the draw would touch outside the hole, each exactly as without the bands.
    /// </summary>
    public void DrawAround((int X, int Y, int X1, int Y1) hole, Action draw)
    {
        var (cx, cy, cx1, cy1) = current is { } c ? Pixels(c) : (0, 0, GetScreenWidth(), GetScreenHeight());
        if (current is not null) EndScissorMode();
        Band(cx, cy, cx1, Math.Min(cy1, hole.Y), draw);
        Band(cx, Math.Max(cy, hole.Y1), cx1, cy1, draw);
        int top = Math.Max(cy, hole.Y), bottom = Math.Min(cy1, hole.Y1);
        Band(cx, top, Math.Min(cx1, hole.X), bottom, draw);
        Band(Math.Max(cx, hole.X1), top, cx1, bottom, draw);
        if (current is { } clip)
        {
            var (x, y, x1, y1) = Pixels(clip);
            BeginScissorMode(x, y, Math.Max(0, x1 - x), Math.Max(0, y1 - y));
        }
    }

    static void Band(int x, int y, int x1, int y1, Action draw)
    {
        if (x1 <= x || y1 <= y) return;
        BeginScissorMode(x, y, x1 - x, y1 - y);
        draw();
        EndScissorMode();
    }
}
