using Kolbex.Core.Ui;

namespace Kolbex.Services;

/// <summary>
/// The dialogs of the services in the product's look: a dimmed backdrop over the whole window (child 0) and a
/// raised card (child 1) with a bold title and a message, both from the text tables. Buttons go along the card's
/// bottom edge with <see cref="Buttons"/>.
/// </summary>
public static class ServiceDialog
{
    /// <summary>The dialog root (hidden), its card, and the message text.</summary>
    public static SceneObject Create(Component parent, string name, string titleKey, string bodyKey, Vector2 size, out UiImage card, out UiText body)
    {
        var root = UiFactory.Element(parent, name);
        root.Stretch();
        var scrim = UiFactory.Panel(root, "Backdrop", Theme.Scrim, 0f);
        scrim.Rect().Stretch();
        card = UiFactory.Panel(root, "Card", Theme.SurfaceRaised, Theme.CornerRadius, shadow: true);
        card.Rect().Place(new Vector2(0.5f, 0.5f), size, Vector2.Zero);
        card.outlineColor = Theme.Outline;
        card.outlineWidth = 1f;
        var accent = UiFactory.Panel(card, "Accent", Theme.Accent, 2f);
        accent.Rect().Place(new Vector2(0f, 1f), new Vector2(56, 4), new Vector2(24, -18), new Vector2(0f, 1f));
        var title = UiFactory.Label(card, "", Theme.HeadingSize, bold: true, name: "Title").Localize(titleKey);
        title.Rect().Place(new Vector2(0f, 1f), new Vector2(size.X - 48, 36), new Vector2(24, -28), new Vector2(0f, 1f));
        body = UiFactory.Label(card, "", Theme.BodySize, Theme.TextMuted, TextAnchor.UpperLeft, name: "Message");
        if (bodyKey.Length > 0) body.Localize(bodyKey);
        body.Rect().Stretch(24, 72, 24, 72);
        root.Owner.SetActive(false);
        return root.Owner;
    }

    /// <summary>A row of buttons along the bottom of the card, right-aligned, in the given order.</summary>
    public static HorizontalLayoutGroup Buttons(UiImage card, float width)
    {
        var row = UiFactory.Group<HorizontalLayoutGroup>(card, "Buttons", Theme.SpacingSmall);
        row.Rect().Place(new Vector2(1f, 0f), new Vector2(width, Theme.ButtonHeightSmall + 4), new Vector2(-20, 18), new Vector2(1f, 0f));
        row.childAlignment = TextAnchor.MiddleRight;
        return row;
    }

    /// <summary>A localized button in a row, with its preferred width.</summary>
    public static Button Button(Component row, string key, Action onClick, ButtonStyle style, string name, float width) =>
        UiFactory.Button(row, "", onClick, style, name).Prefer(width, Theme.ButtonHeightSmall + 4).LocalizeCaption(key);
}
