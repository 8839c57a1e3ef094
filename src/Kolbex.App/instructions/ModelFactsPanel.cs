using Kolbex.Catalogue;
using Kolbex.Core.Ui;
using Kolbex.Services;
using Kolbex.Viewer;

namespace Kolbex.Instructions;

/// <summary>
/// The card at the left of the viewer while a model is open and its instructions have not started: the set it
/// belongs to, its pieces and steps, its sub-assemblies and the estimated building time. The step card takes
/// its place once the steps run.
/// </summary>
public sealed class ModelFactsPanel : Component
{
    const float Width = 300f, Pad = 14f;

    public NoloGUI? gui;
    public SceneObject? card;
    public UiText? title, set, counts, timeAndGroups;

    ModelFacts? shownFacts;
    string shownSet = "", shownTitle = "", shownPackage = "";

    /// <summary>Builds the card, hidden, on the canvas.</summary>
    public static ModelFactsPanel Build(Canvas canvas, NoloGUI gui)
    {
        var panel = UiFactory.Panel(canvas, "ModelFactsPanel", Theme.Surface.WithAlpha(0.94f), Theme.CornerRadius, shadow: true);
        panel.Rect().Place(new Vector2(0f, 1f), new Vector2(Width, 2 * Pad + 24 + 3 * 22), new Vector2(16, -(Scenes.ScreenParts.TopBarHeight + 16)), new Vector2(0f, 1f));
        panel.raycastTarget = false;
        var c = gui.Owner.AddComponent<ModelFactsPanel>();
        c.gui = gui;
        c.card = panel.Owner;
        c.title = Line(panel, "FactsTitle", 0, Theme.SmallSize, Theme.TextMuted, bold: false);
        c.title.Localize("facts.title");
        c.set = Line(panel, "FactsSet", 24, Theme.BodySize, Theme.Text, bold: true);
        c.counts = Line(panel, "FactsCounts", 24 + 22, Theme.BodySize, Theme.Text, bold: false);
        c.timeAndGroups = Line(panel, "FactsTime", 24 + 44, Theme.BodySize, Theme.Text, bold: false);
        panel.Owner.SetActive(false);
        return c;
    }

    static UiText Line(UiImage panel, string name, float top, float size, Color colour, bool bold)
    {
        var label = UiFactory.Label(panel, "", size, colour, TextAnchor.MiddleLeft, bold, name);
        label.Rect().Place(new Vector2(0f, 1f), new Vector2(Width - 2 * Pad, 22), new Vector2(Pad, -(Pad + top)), new Vector2(0f, 1f));
        label.wrap = false;
        label.overflow = TextOverflow.Ellipsis;
        label.raycastTarget = false;
        return label;
    }

    protected override void Tick()
    {
        if (gui is null) return;
        var facts = gui.OpenModelFacts;
        bool shown = facts is not null && gui.steps.Count == 0 && gui.ModelButtons is { ActiveInHierarchy: true };
        if (card.Exists() && card!.ActiveSelf != shown) card.SetActive(shown);
        if (!shown) return;
        // the set is looked up in the catalogue only when what it depends on changed, not every frame
        string title = gui.hierarchyTitle ?? "", package = gui.ModelPackage ?? "";
        if (ReferenceEquals(facts, shownFacts) && title == shownTitle && package == shownPackage) return;
        shownTitle = title;
        shownPackage = package;
        string setName = gui.SetOfModel(title);
        if (ReferenceEquals(facts, shownFacts) && setName == shownSet) return;
        shownFacts = facts;
        shownSet = setName;
        set?.LocalizeWith(language => setName.Length > 0 ? Localization.TextIn(language, "facts.set", setName) : "");
        counts?.LocalizeWith(language => NoloGUI.FactsCounts(facts!, language));
        timeAndGroups?.LocalizeWith(language => NoloGUI.FactsTimeAndGroups(facts!, language));
    }
}
