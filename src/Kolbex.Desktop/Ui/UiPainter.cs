using Kolbex.Core.Gui;
using Kolbex.Core.Ui;
using static Raylib_cs.Raylib;
using CoreScene = Kolbex.Core.Scene.Scene;

namespace Kolbex.Desktop.Ui;

/// <summary>
/// Draws the UI over the 3D frame: every canvas (by sort order) with its elements in hierarchy order, then the
/// immediate-mode GUI commands of the frame. One painter per window host; it gives the runtime the real font
/// metrics for layouts while the window is open.
/// The frame's UI is listed before the 3D passes. When its opaque fills hide the whole window (the catalogue
/// screens), the passes are skipped. When the list is the same as the frame before and so is what lies beneath it
/// (nothing, or 3D passes the same as the frame before's), the window is shown again from a saved copy instead of
/// drawn anew: the copy is read back from the first such frame and shown from the next.
/// </summary>
public sealed class UiPainter : IDisposable
{
    readonly WindowHost host;
    readonly UiDrawList[] lists = [new(), new()];
    readonly ScreenCopy copy = new();
    FontBook? fonts;
    int current;
    bool listed, hidesScene, stable, shownAgain;

    /// <summary>The font atlases being made on workers while the window opens (taken when it has opened).</summary>
    Task<FontAtlases>? preparing;

    UiPainter(WindowHost host) => this.host = host;

    /// <summary>The fonts while the window is open (null before).</summary>
    public FontBook? Fonts => fonts;

    /// <summary>Frames shown from the saved copy of an unchanged screen.</summary>
    public int FramesShownAgain { get; private set; }

    /// <summary>
    /// Adds a UI overlay painter to the host; fonts load when the window opens (or now if it is open): the sizes and
    /// weights of <paramref name="firstFaces"/> (all of them when not given) made while the window opens, any other
    /// when first used.
    /// </summary>
    public static UiPainter Install(WindowHost host, IReadOnlyList<(int Size, bool Bold)>? firstFaces = null)
    {
        var painter = new UiPainter(host);
        if (IsWindowReady()) painter.Open();
        else
        {
            painter.preparing = FontAtlases.Prepare(firstFaces ?? FontBook.EveryFace);
            host.Opened += _ => painter.Open();
        }
        host.Closing += _ => painter.Close();
        host.OverlayPainters.Add(painter.Paint);
        host.OverlayHidesScene = painter.Prepare;
        host.OverlayShowsAgain = painter.ShowAgain;
        return painter;
    }

    void Open()
    {
        if (fonts is not null) return;
        fonts = preparing is null ? new FontBook(host.Runtime.Log) : new FontBook(host.Runtime.Log, preparing.Result);
        preparing = null;
        host.Runtime.Services.Text = fonts;
    }

    /// <summary>Releases the fonts; the host's closing does it too.</summary>
    public void Dispose() => Close();

    void Close()
    {
        host.Runtime.Services.Text = new HeadlessTextMeasure();
        copy.Dispose();
        fonts?.Dispose();
        fonts = null;
    }

    /// <summary>Lists this frame's UI; true when it hides the whole window (the host then skips the 3D passes).</summary>
    bool Prepare(CoreScene scene)
    {
        if (fonts is null) return false;
        current ^= 1;
        var list = lists[current];
        int width = GetScreenWidth(), height = GetScreenHeight();
        list.Begin(width);
        foreach (var canvas in UiLayout.Update(scene)) CanvasPainter.Draw(canvas, fonts, list);
        if (scene.Ui.FocusRing is { IsDestroyed: false } focused && focused.Owner.ActiveInHierarchy) CanvasPainter.DrawFocusRing(focused, list);
        list.Clip(null);
        if (Gui.Existing(scene.Runtime) is { } gui) GuiPainter.Draw(gui, fonts, list);
        list.Clip(null);
        listed = true;
        // a window whose drawing is scaled (high DPI) keeps the plain road
        hidesScene = GetRenderWidth() == width && GetRenderHeight() == height && list.CoversWindow(height);
        return hidesScene;
    }

    /// <summary>
    /// With the 3D passes listed: shows the saved copy when this frame's list and what lies beneath it are the same
    /// as the frame before's and the copy is there; true when it did (the host then draws no passes).
    /// </summary>
    bool ShowAgain(bool sceneSame)
    {
        shownAgain = false;
        if (fonts is null || !listed) return false;
        // a window whose drawing is scaled (high DPI) keeps the plain road
        stable = sceneSame && GetRenderWidth() == GetScreenWidth() && GetRenderHeight() == GetScreenHeight()
            && lists[current].SameAs(lists[current ^ 1]);
        if (!stable || !copy.Valid || !copy.Fits(GetScreenWidth(), GetScreenHeight())) return false;
        copy.Show();
        FramesShownAgain++;
        shownAgain = true;
        return true;
    }

    void Paint(CoreScene scene)
    {
        if (fonts is null) return;
        if (!listed)
        {
            // a host that asks neither question: the list is drawn every frame
            Prepare(scene);
            stable = shownAgain = false;
        }
        listed = false;
        if (shownAgain)
        {
            shownAgain = false;
            return;
        }
        lists[current].Play(fonts);
        if (!stable) copy.Invalidate();
        else if (!copy.Valid || !copy.Fits(GetScreenWidth(), GetScreenHeight())) copy.Save();
        stable = false;
    }
}
