using Kolbex.Core.Rendering;
using Kolbex.Core.Ui;

namespace Kolbex.Scenes;

/// <summary>The parts the viewer's screens share: the top bar, a full screen under it, rows of buttons, a scroll bar, a dialog card.</summary>
public static class ScreenParts
{
    /// <summary>Height of the top bars; the screens start under it. Canvas units.</summary>
    public const float TopBarHeight = 64f;

    /// <summary>A bar across the top of the canvas.</summary>
    public static UiImage TopBar(Canvas canvas, string name)
    {
        var bar = UiFactory.Panel(canvas, name, Theme.Surface, 0f, shadow: true);
        var rect = bar.Rect();
        rect.anchorMin = new Vector2(0, 1);
        rect.anchorMax = new Vector2(1, 1);
        rect.pivot = new Vector2(0.5f, 1f);
        rect.sizeDelta = new Vector2(0, TopBarHeight);
        rect.anchoredPosition = Vector2.Zero;
        return bar;
    }

    /// <summary>A screen filling the canvas under the top bar.</summary>
    public static UiImage Screen(Canvas canvas, string name)
    {
        var screen = UiFactory.Panel(canvas, name, Theme.Background, 0f);
        screen.Rect().Stretch(0, 0, 0, TopBarHeight);
        return screen;
    }

    /// <summary>A horizontal row for buttons; fill it with <see cref="RowButton"/>.</summary>
    public static HorizontalLayoutGroup ButtonRow(Component parent, string name, TextAnchor alignment, float spacing = Theme.SpacingSmall)
    {
        var row = UiFactory.Group<HorizontalLayoutGroup>(parent, name, spacing);
        row.childAlignment = alignment;
        return row;
    }

    /// <summary>A small button of a row, of the given width.</summary>
    public static Button RowButton(HorizontalLayoutGroup row, string text, Action? onClick, ButtonStyle style, string name, float width) =>
        UiFactory.Button(row, text, onClick, style, name).Prefer(width, Theme.ButtonHeightSmall);

    /// <summary>The thin vertical scroll bar at the right of a scroll view ("Scrollbar" with its "Handle").</summary>
    public static RectLayout ScrollBar(RectLayout root)
    {
        var bar = UiFactory.Element(root, "Scrollbar");
        bar.anchorMin = new Vector2(1, 0);
        bar.anchorMax = new Vector2(1, 1);
        bar.pivot = new Vector2(1, 0.5f);
        bar.sizeDelta = new Vector2(Theme.ScrollbarWidth, -16);
        var handle = UiFactory.Element(bar, "Handle");
        handle.Stretch();
        var handleImg = handle.AddComponent<UiImage>();
        handleImg.color = Theme.TextMuted.WithAlpha(0.55f);
        handleImg.cornerRadius = Theme.ScrollbarWidth / 2f;
        handleImg.raycastTarget = false;
        return handle;
    }

    /// <summary>A scrim over the whole canvas holding a centred card of the given size.</summary>
    public static UiImage Scrim(Canvas canvas, string name, Vector2 cardSize, out UiImage card)
    {
        var scrim = UiFactory.Panel(canvas, name, Theme.Scrim, 0f);
        scrim.Rect().Stretch();
        card = UiFactory.Panel(scrim, "Card", Theme.SurfaceRaised, Theme.CornerRadius, shadow: true);
        card.Rect().Place(new Vector2(0.5f, 0.5f), cardSize, Vector2.Zero);
        return scrim;
    }

    /// <summary>A centred dialog card with a message text.</summary>
    public static UiImage Dialog(Canvas canvas, string name, string text, out UiText label, out UiImage card)
    {
        var scrim = Scrim(canvas, name, new Vector2(520, 200), out card);
        label = UiFactory.Label(card, text, Theme.BodySize, alignment: TextAnchor.UpperLeft, name: "Message");
        label.Rect().Stretch(24, 64, 24, 24);
        return scrim;
    }
}
