using Kolbex.Core.Scene;

namespace Kolbex.Core.Ui;

/// <summary>
/// The root of a tree of UI elements drawn over the 3D view. Its rectangle covers the window; one canvas unit
/// is <see cref="ScaleFactor"/> window pixels, chosen so that the reference resolution fills the window,
/// matching width (0) or height (1) or between (a geometric blend). Canvases draw by <see cref="sortOrder"/>
/// (higher on top), then creation order; inside a canvas later siblings draw on top of earlier ones.
/// </summary>
public sealed class Canvas : Component
{
    /// <summary>Canvas units the layout is designed for; default 1280 × 800.</summary>
    public Vector2 referenceResolution = new(1280f, 800f);
    /// <summary>0 matches the width, 1 the height; default 0.5.</summary>
    public float matchWidthOrHeight = 0.5f;
    /// <summary>False keeps one canvas unit per <see cref="constantScale"/> pixels whatever the window size.</summary>
    public bool scaleWithScreen = true;
    public float constantScale = 1f;
    public int sortOrder;

    readonly List<RectLayout> elements = new();

    /// <summary>Window pixels per canvas unit, from the last layout pass.</summary>
    public float ScaleFactor { get; private set; } = 1f;

    /// <summary>The canvas size in canvas units, from the last layout pass.</summary>
    public Vector2 Size { get; private set; }

    /// <summary>The window size in pixels the last layout pass used.</summary>
    public Vector2 ScreenSize { get; private set; }

    /// <summary>Every laid-out element of this canvas, in draw order (first drawn first), from the last pass.</summary>
    public IReadOnlyList<RectLayout> Elements => elements;

    protected override void Created()
    {
        var rl = Owner.GetComponent<RectLayout>() ?? AddComponent<RectLayout>();
        rl.Stretch();
    }

    protected override void OnEnabled() => Scene.Ui.Add(this);
    protected override void OnDisabled() => Scene.Ui.Remove(this);
    protected override void OnDestroyed() => Scene.Ui.Remove(this);

    /// <summary>Scale for a window of the given pixel size.</summary>
    public float ScaleFor(Vector2 screen)
    {
        if (!scaleWithScreen) return MathF.Max(constantScale, 1e-3f);
        float w = MathF.Max(screen.X, 1f) / MathF.Max(referenceResolution.X, 1f);
        float h = MathF.Max(screen.Y, 1f) / MathF.Max(referenceResolution.Y, 1f);
        float m = Mathx.Clamp01(matchWidthOrHeight);
        return MathF.Pow(2f, Mathx.Lerp(MathF.Log2(w), MathF.Log2(h), m));
    }

    /// <summary>Lays out every element under this canvas for a window of the given pixel size.</summary>
    public void UpdateLayout(Vector2 screen)
    {
        ScreenSize = screen;
        ScaleFactor = ScaleFor(screen);
        Size = screen / ScaleFactor;
        elements.Clear();
        UiLayout.LayoutCanvas(this, elements);
    }

    /// <summary>Converts window pixels (top-left origin) to canvas units (bottom-left origin, y up).</summary>
    public Vector2 ScreenToCanvas(Vector2 screenTopLeft) =>
        new(screenTopLeft.X / ScaleFactor, (ScreenSize.Y - screenTopLeft.Y) / ScaleFactor);
}
