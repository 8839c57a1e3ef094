using Kolbex.Core.Rendering;

namespace Kolbex.Builder;

/// <summary>Pointer tests against the mini window's viewport.</summary>
public static class MiniWindow
{
    /// <summary>Whether the pointer, as a fraction of the screen's width and height, lies in the camera's viewport rectangle.</summary>
    public static bool Contains(Camera camera, InputState input)
    {
        var s = input.ScreenSize;
        if (s.X <= 0 || s.Y <= 0) return false;
        var p = input.MousePosition;
        float fx = p.X / s.X, fy = p.Y / s.Y;
        var r = camera.rect;
        return fx >= r.x && fx <= r.x + r.width && fy >= r.y && fy <= r.y + r.height;
    }
}
