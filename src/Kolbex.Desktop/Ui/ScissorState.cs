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
            int x = (int)MathF.Floor(c.x), y = (int)MathF.Floor(c.y);
            BeginScissorMode(x, y, Math.Max(0, (int)MathF.Ceiling(c.xMax) - x), Math.Max(0, (int)MathF.Ceiling(c.yMax) - y));
        }
    }
}
