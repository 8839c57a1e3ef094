using Kolbex.Core.Gui;
using Kolbex.Core.Ui;
using static Raylib_cs.Raylib;
using CoreScene = Kolbex.Core.Scene.Scene;

namespace Kolbex.Desktop.Ui;

/// <summary>
/// Draws the UI over the 3D frame: every canvas (by sort order) with its elements in hierarchy order, then the
/// immediate-mode GUI commands of the frame. One painter per window host; it gives the runtime the real font
/// metrics for layouts while the window is open.
/// </summary>
public sealed class UiPainter : IDisposable
{
    readonly WindowHost host;
    FontBook? fonts;

    UiPainter(WindowHost host) => this.host = host;

    /// <summary>The fonts while the window is open (null before).</summary>
    public FontBook? Fonts => fonts;

    /// <summary>Adds a UI overlay painter to the host; fonts load when the window opens (or now if it is open).</summary>
    public static UiPainter Install(WindowHost host)
    {
        var painter = new UiPainter(host);
        if (IsWindowReady()) painter.Open();
        else host.Opened += _ => painter.Open();
        host.Closing += _ => painter.Close();
        host.OverlayPainters.Add(painter.Paint);
        return painter;
    }

    void Open()
    {
        if (fonts is not null) return;
        fonts = new FontBook(host.Runtime.Log);
        host.Runtime.Services.Text = fonts;
    }

    /// <summary>Releases the fonts; the host's closing does it too.</summary>
    public void Dispose() => Close();

    void Close()
    {
        host.Runtime.Services.Text = new HeadlessTextMeasure();
        fonts?.Dispose();
        fonts = null;
    }

    void Paint(CoreScene scene)
    {
        if (fonts is null) return;
        var canvases = UiLayout.Update(scene);
        var clip = new ScissorState();
        foreach (var canvas in canvases) CanvasPainter.Draw(canvas, fonts, clip);
        if (scene.Ui.FocusRing is { IsDestroyed: false } focused && focused.Owner.ActiveInHierarchy) CanvasPainter.DrawFocusRing(focused, clip);
        clip.Set(null);
        if (Gui.Existing(scene.Runtime) is { } gui) GuiPainter.Draw(gui, fonts, clip);
        clip.Set(null);
    }
}
