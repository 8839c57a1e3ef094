using Kolbex.Core.Gui;
using Kolbex.Core.Ui;
using static Raylib_cs.Raylib;
using CoreScene = Kolbex.Core.Scene.Scene;

namespace Kolbex.Desktop.Ui;

/// <summary>
/// Draws the UI over the 3D frame: every canvas (by sort order) with its elements in hierarchy order, then the
/// immediate-mode GUI commands of the frame. Installs the real font metrics for layouts when the window opens.
/// </summary>
public static class UiPainter
{
    static FontBook? fonts;

    /// <summary>The fonts while the window is open (null before).</summary>
    public static FontBook? Fonts => fonts;

    /// <summary>Adds the UI overlay painter to the host; fonts load when the window opens (or now if it is open).</summary>
    public static void Install(WindowHost host)
    {
        if (IsWindowReady()) Open(host);
        else host.Opened += Open;
        host.Closing += _ =>
        {
            TextMetrics.Reset();
            fonts?.Dispose();
            fonts = null;
        };
        host.OverlayPainters.Add(Paint);
    }

    static void Open(WindowHost host)
    {
        if (fonts is not null) return;
        fonts = new FontBook(host.Runtime.Log);
        TextMetrics.Install(fonts);
    }

    static void Paint(CoreScene scene)
    {
        if (fonts is null) return;
        var canvases = UiLayout.Update(scene);
        var clip = new ScissorState();
        foreach (var canvas in canvases) CanvasPainter.Draw(canvas, fonts, clip);
        clip.Set(null);
        if (Gui.Existing(scene.Runtime) is { } gui) GuiPainter.Draw(gui, fonts, clip);
        clip.Set(null);
    }
}
