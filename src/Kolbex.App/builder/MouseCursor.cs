using Kolbex.Core.Rendering;
using Kolbex.Core.Ui;

namespace Kolbex.Builder;

/// <summary>
/// The drawn pointer: the paint picture in paint mode, the normal one otherwise, drawn with its top-left corner
/// at the pointer and its own size, on top of everything (through <see cref="image"/>, set with the scene).
/// </summary>
public sealed class MouseCursor : Component
{
    public Texture? normalCursor, paintCursor, currentCursor;
    public STARTUP? startupScript;
    /// <summary>The picture element that shows the pointer.</summary>
    public UiImage? image;

    protected override void Start() => startupScript ??= Scene.Find("GeneralScripts")?.GetComponent<STARTUP>();

    protected override void Gui()
    {
        currentCursor = startupScript?.paintMode == true ? paintCursor : normalCursor;
        if (image is null || image.GetComponent<RectLayout>() is not { } rect) return;
        image.texture = currentCursor;
        image.Enabled = currentCursor is not null;
        if (currentCursor is null) return;
        float scale = rect.Canvas?.ScaleFactor is > 0f and var s ? s : 1f;
        var p = Input.MousePosition;
        // The canvas's origin is its bottom left; the picture hangs below the pointer's tip.
        rect.anchorMin = rect.anchorMax = Vector2.Zero;
        rect.pivot = new Vector2(0f, 1f);
        rect.sizeDelta = new Vector2(currentCursor.Width, currentCursor.Height);
        rect.anchoredPosition = new Vector2(p.X, p.Y) / scale;
    }
}
