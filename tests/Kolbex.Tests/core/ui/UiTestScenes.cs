using Kolbex.Core.Ui;

namespace Kolbex.Tests.Core.Ui;

/// <summary>Scenario builders for the UI tests: a headless runtime with one canvas at the reference size.</summary>
internal static class UiTestScenes
{
    public static (HeadlessHost host, Canvas canvas) Canvas(int width = 1280, int height = 800)
    {
        var host = TestScenes.Host();
        host.SetScreenSize(width, height);
        var canvas = UiFactory.Canvas(host.Scene);
        return (host, canvas);
    }

    /// <summary>An element placed by its top-left corner in reference pixels (top-left origin).</summary>
    public static T At<T>(this T c, float x, float y, float w, float h) where T : Kolbex.Core.Scene.Component
    {
        c.Rect().Place(new Vector2(0, 1), new Vector2(w, h), new Vector2(x, -y), new Vector2(0, 1));
        return c;
    }

    /// <summary>Moves the pointer to a point given with a top-left origin (the input wants bottom-left).</summary>
    public static void PointAt(this HeadlessHost host, float x, float yTop) =>
        host.MoveMouse(new Vector2(x, host.Input.ScreenSize.Y - yTop));

    /// <summary>A full click at a top-left point: press on one frame, release on the next.</summary>
    public static void ClickAt(this HeadlessHost host, float x, float yTop)
    {
        host.PointAt(x, yTop);
        host.Run(1);
        host.ClickButton(0);
        host.Run(2);
    }
}
