using Kolbex.Core.Rendering;
using Kolbex.Core.Ui;

namespace Kolbex.Scenes;

/// <summary>
/// The picture cards of the catalogue's lists and the grid that holds them: a grid of cards in a scroll view that
/// reflows with the window. Canvas units throughout.
/// </summary>
public static class CatalogueCards
{
    public const float CardWidth = 212f, CardHeight = 224f;

    /// <summary>Height the model facts add under a model card's name: up to three small lines (a longer language wraps the second).</summary>
    public const float FactsHeight = 52f;

    /// <summary>Name of a model card's facts label.</summary>
    public const string FactsName = "Facts";

    /// <summary>Height of a category card, canvas units.</summary>
    public const float CategoryHeight = 200f;

    /// <summary>Behind every picture of a card: a slate a little lighter than the card, against which models stand out.</summary>
    public static readonly Color PictureWell = new(0.20f, 0.27f, 0.38f, 1f);

    /// <summary>A scroll view under the heading whose content lays its cards in a grid that reflows with the width.</summary>
    public static SceneObject Grid(SceneObject screen, string contentName, float cellW, float cellH, out ScrollView scroll, float top = 76f, float bottom = 16f)
    {
        var root = UiFactory.Element(screen.Transform, "Scroll View");
        root.Stretch(24, bottom, 24, top);
        var hit = root.AddComponent<UiImage>();
        hit.color = Color.Clear;
        scroll = root.AddComponent<ScrollView>();
        var viewport = UiFactory.Element(root, "Viewport");
        viewport.Stretch(0, 0, Theme.ScrollbarWidth + 10, 0);
        viewport.AddComponent<UiMask>();
        var content = UiFactory.Element(viewport, contentName);
        content.anchorMin = new Vector2(0, 1);
        content.anchorMax = new Vector2(1, 1);
        content.pivot = new Vector2(0, 1);
        content.sizeDelta = Vector2.Zero;
        var grid = content.AddComponent<GridLayoutGroup>();
        grid.cellSize = new Vector2(cellW, cellH);
        grid.spacing = new Vector2(Theme.Spacing + 4, Theme.Spacing + 4);
        grid.padding = new Padding(8);
        // the cards start at the left edge of the heading above them
        grid.childAlignment = TextAnchor.UpperLeft;
        content.AddComponent<ContentSizeFitter>().verticalFit = FitMode.PreferredSize;
        var handle = ScreenParts.ScrollBar(root);
        scroll.viewport = viewport;
        scroll.content = content;
        scroll.verticalHandle = handle;
        return content.Owner;
    }

    /// <summary>
    /// A picture card: the button's own rounded surface, child 0 the picture well, child 1 a rule, child 2 a
    /// panel holding the label (0) and the picture (1).
    /// </summary>
    public static void PanelCard(SceneObject pool, string name, bool withFacts = false)
    {
        float facts = withFacts ? FactsHeight : 0f;
        var (card, _) = CardBase(pool.Transform, name, CardHeight + facts, facts);
        Rule(card, facts);
        var panel = UiFactory.Element(card, "Panel");
        panel.Stretch();
        var label = UiFactory.Label(panel, "", Theme.BodySize, alignment: TextAnchor.MiddleCenter, bold: true, name: "Label");
        label.Rect().Place(new Vector2(0.5f, 0f), new Vector2(CardWidth - 20, 52), new Vector2(0, 6 + facts), new Vector2(0.5f, 0f));
        label.overflow = TextOverflow.Ellipsis;
        label.fontSize = Theme.SmallSize + 1;
        Picture(panel, facts);
        if (withFacts) Facts(card);
        card.Owner.SetActive(false);
    }

    /// <summary>The model facts under a model card's name ("32 pieces · 32 steps" over "about 25 min · 1 sub-assembly").</summary>
    static void Facts(Component card)
    {
        var facts = UiFactory.Label(card, "", Theme.SmallSize, Theme.TextMuted, TextAnchor.UpperCenter, name: FactsName);
        facts.Rect().Place(new Vector2(0.5f, 0f), new Vector2(CardWidth - 16, FactsHeight), new Vector2(0, 8), new Vector2(0.5f, 0f));
        facts.lineSpacing = 1f;
        facts.overflow = TextOverflow.Ellipsis;
        facts.raycastTarget = false;
    }

    /// <summary>A card whose child 0 is the well, child 1 a hidden name label (search) or a spacer (partner scene), child 2 the label, child 3 the picture.</summary>
    public static void DirectCard(SceneObject pool, string name, bool hiddenName, bool withFacts = false)
    {
        float facts = withFacts ? FactsHeight : 0f;
        var (card, _) = CardBase(pool.Transform, name, CardHeight + facts, facts);
        if (hiddenName)
        {
            var hidden = UiFactory.Label(card, "", Theme.SmallSize, name: "PackageName");
            hidden.Enabled = false; // carries the package name of a package hit; never drawn
        }
        else UiFactory.Element(card, "Spacer", Vector2.Zero);
        var label = UiFactory.Label(card, "", Theme.SmallSize + 1, alignment: TextAnchor.MiddleCenter, bold: true, name: "Label");
        label.Rect().Place(new Vector2(0.5f, 0f), new Vector2(CardWidth - 20, 52), new Vector2(0, 6 + facts), new Vector2(0.5f, 0f));
        label.overflow = TextOverflow.Ellipsis;
        Picture(card, facts);
        Rule(card, facts);
        if (withFacts) Facts(card);
        card.Owner.SetActive(false);
    }

    /// <summary>The surface every card of the catalogue has: a raised, outlined panel that is its own button.</summary>
    public static (UiImage Card, Button Button) CardSurface(Transform parent, string name, Vector2 size)
    {
        var bg = UiFactory.Element(parent, name, size).AddComponent<UiImage>();
        bg.color = Theme.Surface;
        bg.cornerRadius = Theme.CornerRadius;
        bg.outlineColor = Theme.Outline;
        bg.outlineWidth = 1f;
        bg.shadow = 4f;
        var b = bg.AddComponent<Button>();
        b.targetGraphic = bg;
        b.colors = Theme.NeutralTints;
        return (bg, b);
    }

    static (UiImage Card, Button Button) CardBase(Transform parent, string name, float height, float below = 0f)
    {
        var (bg, b) = CardSurface(parent, name, new Vector2(CardWidth, height));
        // the well has the pictures' own backdrop, so a picture of another shape still fills it seamlessly
        var well = UiFactory.Panel(bg, "Well", PictureWell, Theme.CornerRadiusSmall);
        well.Rect().Stretch(10, 58 + below, 10, 10);
        well.raycastTarget = false;
        return (bg, b);
    }

    /// <summary>The thin rule between a card's picture and its label.</summary>
    static void Rule(Component card, float below = 0f)
    {
        var rule = UiFactory.Panel(card, "Rule", Theme.Outline, 0f);
        rule.Rect().Place(new Vector2(0.5f, 0f), new Vector2(CardWidth - 40, 1), new Vector2(0, 54 + below), new Vector2(0.5f, 0.5f));
        rule.raycastTarget = false;
    }

    static void Picture(Component parent, float below = 0f)
    {
        var pic = UiFactory.Image(parent, null, "Picture");
        pic.Rect().Stretch(10, 58 + below, 10, 10);
        pic.hideWithoutTexture = true;
        pic.cornerRadius = Theme.CornerRadiusSmall;
    }

    /// <summary>A category card: picture, name and a subtitle; a glyph stands in where there is no picture.</summary>
    /// <remarks>
    /// A <paramref name="longTitle"/> (a set's full name) wraps onto a second line over a lower subtitle; a short one
    /// (a product line) stays on one line and, longer in another language, is drawn smaller rather than cut.
    /// </remarks>
    public static Button Card(SceneObject pool, string name, string title, string subtitle, Texture? picture, float height = CategoryHeight,
        string? glyph = null, bool longTitle = false)
    {
        var (card, b) = CardBase(pool.Transform, name, height);
        var t = UiFactory.Label(card, title, longTitle ? Theme.SmallSize : Theme.BodySize, alignment: TextAnchor.MiddleCenter, bold: true, name: "Label");
        // two lines of a long title sit between the subtitle and the rule under the picture, touching neither
        t.Rect().Place(new Vector2(0.5f, 0f), longTitle ? new Vector2(176, 34) : new Vector2(176, 26), new Vector2(0, longTitle ? 19 : 26), new Vector2(0.5f, 0f));
        t.overflow = TextOverflow.Ellipsis;
        t.wrap = longTitle;
        t.lineSpacing = 1f;
        t.minFontSize = Theme.SmallSize - 1;
        var s = UiFactory.Label(card, subtitle, Theme.SmallSize, Theme.TextMuted, TextAnchor.MiddleCenter, name: "Subtitle");
        s.Rect().Place(new Vector2(0.5f, 0f), new Vector2(176, longTitle ? 16 : 20), new Vector2(0, longTitle ? 4 : 6), new Vector2(0.5f, 0f));
        s.wrap = false;
        if (glyph is not null)
            UiFactory.Label(card, glyph, 54f, Theme.Accent, TextAnchor.MiddleCenter, true, "Glyph").Rect().Stretch(10, 58, 10, 10);
        else
        {
            var pic = UiFactory.Image(card, picture, "Picture");
            pic.Rect().Stretch(10, 58, 10, 10);
            pic.hideWithoutTexture = true;
        }
        Rule(card);
        return b;
    }
}
