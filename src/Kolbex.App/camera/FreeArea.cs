using Kolbex.Core.Rendering;
using Kolbex.Core.Ui;
using Kolbex.Viewer;

namespace Kolbex.CameraRig;

/// <summary>
/// Keeps the view of the main camera on the part of the window that the panels leave free: the top bar, the
/// instruction panel at the bottom and an open side panel (the parts list). The camera's lens is shifted so
/// that the rig's pivot, on the view axis, lands in the middle of that area; the framing of a model reads the
/// area's share of the window. Late frame tick of "mainCam", after the panels were laid out for the window size.
/// </summary>
public sealed class FreeArea : Component
{
    /// <summary>The controller whose panels cover the window (scene).</summary>
    public NoloGUI? gui;

    /// <summary>The free area in window pixels (origin top left), as of the last late frame tick.</summary>
    public Rect Area { get; private set; }

    /// <summary>The free area's share of the window width and height, 0 to 1 (1, 1 with no panel).</summary>
    public Vector2 Share { get; private set; } = Vector2.One;

    protected override void LateTick()
    {
        if (GetComponent<Camera>() is not { } camera || gui is null) return;
        float w = Input.ScreenWidth, h = Input.ScreenHeight;
        if (w <= 0 || h <= 0) return;
        float top = 0, bottom = h, left = 0, right = w;
        if (Shown(gui.topSecond) is { } bar) top = Math.Clamp(bar.ScreenRect.yMax, 0, h);
        if (Shown(gui.ModelButtons) is { } panel) bottom = Math.Clamp(panel.ScreenRect.yMin, top, h);
        if (Shown(gui.partsListPanel) is { } side)
        {
            // a side panel takes the side it stands on
            if (side.ScreenRect.center.X >= w / 2) right = Math.Clamp(side.ScreenRect.xMin, 0, w);
            else left = Math.Clamp(side.ScreenRect.xMax, 0, w);
        }
        if (bottom - top < h * 0.2f || right - left < w * 0.2f) (top, bottom, left, right) = (0, h, 0, w); // a window too small for panels
        Area = new Rect(left, top, right - left, bottom - top);
        Share = new Vector2(Area.width / w, Area.height / h);
        camera.lensShift = new Vector2((Area.center.X - w / 2) / (w / 2), -(Area.center.Y - h / 2) / (h / 2));
    }

    static RectLayout? Shown(SceneObject? o) =>
        o is { ActiveInHierarchy: true } && o.GetComponent<RectLayout>() is { LayoutFrame: >= 0 } r && r.ScreenRect.width > 0 ? r : null;
}
