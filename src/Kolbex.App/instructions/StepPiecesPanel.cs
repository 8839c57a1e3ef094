using Kolbex.Core.Rendering;
using Kolbex.Core.Ui;
using Kolbex.Services;
using Kolbex.Viewer;

namespace Kolbex.Instructions;

/// <summary>
/// The card at the left of the instruction screen: the sentence of the step on screen and, under it, the pieces
/// the step adds (picture, display name, colour name, "×n"); for a join, the pieces of the sub-assembly that
/// joins. It follows the step however it was reached (next, previous, the slider, a jump) and the language.
/// </summary>
public sealed class StepPiecesPanel : Component
{
    /// <summary>Rows the card shows; a join of more kinds says how many more there are.</summary>
    public const int MaxRows = 6;

    const float Width = 300f, Pad = 14f, TextHeight = 86f, TitleHeight = 22f, RowHeight = 52f, ChoiceHeight = 34f;

    /// <summary>Light tile behind a piece picture (dark pieces stay visible on it).</summary>
    static readonly Color PictureTile = new(0.90f, 0.92f, 0.95f, 1f);

    public NoloGUI? gui;
    public UiText? stepText, title;
    public RectLayout? rows;
    public SceneObject? card;
    /// <summary>The choices at the foot of the card: hold the camera, read the steps aloud.</summary>
    public Toggle? holdCamera, speak;

    int shownStep = -1, shownSteps = -1, shownRevision = -1;
    string shownLanguage = "";

    /// <summary>The lines the card shows now, and the sentence above them (empty before the first step).</summary>
    public IReadOnlyList<StepAddedPiece> Lines { get; private set; } = [];
    public string Sentence => stepText?.text ?? "";

    /// <summary>Builds the card, hidden, on the canvas.</summary>
    public static StepPiecesPanel Build(Canvas canvas, NoloGUI gui)
    {
        var panel = UiFactory.Panel(canvas, "StepPiecesPanel", Theme.Surface.WithAlpha(0.94f), Theme.CornerRadius, shadow: true);
        panel.Rect().Place(new Vector2(0f, 1f), new Vector2(Width, 200), new Vector2(16, -(Scenes.ScreenParts.TopBarHeight + 16)), new Vector2(0f, 1f));
        var text = UiFactory.Label(panel, "", Theme.BodySize, Theme.Text, TextAnchor.UpperLeft, bold: true, name: "StepText").KeepAsSet();
        text.Rect().Place(new Vector2(0f, 1f), new Vector2(Width - 2 * Pad, TextHeight), new Vector2(Pad, -Pad), new Vector2(0f, 1f));
        var heading = UiFactory.Label(panel, "", Theme.SmallSize, Theme.TextMuted, TextAnchor.MiddleLeft, name: "StepPiecesTitle").KeepAsSet();
        heading.Rect().Place(new Vector2(0f, 1f), new Vector2(Width - 2 * Pad, TitleHeight), new Vector2(Pad, -(Pad + TextHeight)), new Vector2(0f, 1f));
        var list = UiFactory.Element(panel, "StepPiecesRows");
        list.Place(new Vector2(0f, 1f), new Vector2(Width - 2 * Pad, RowHeight * MaxRows), new Vector2(Pad, -(Pad + TextHeight + TitleHeight + 4)), new Vector2(0f, 1f));
        var c = gui.Owner.AddComponent<StepPiecesPanel>();
        c.gui = gui;
        c.holdCamera = Choice(panel, "HoldCameraToggle", "steps.holdCamera", 1, gui.HoldCamera, on => gui.HoldCamera = on);
        c.speak = Choice(panel, "SpeakToggle", "steps.speak", 0, gui.SpeakSteps, on => gui.SpeakSteps = on);
        if (!gui.Speech.Available)
        {
            // no speech program here: the switch says what it needs and cannot be turned on
            c.speak.interactable = false;
            c.speak.Owner.GetComponentInChildren<UiText>()!.Localize("steps.noSpeech", SpeechCommand.Programs[0]);
        }
        c.stepText = text;
        c.title = heading;
        c.rows = list;
        c.card = panel.Owner;
        // The component ticks on the always active controller object; the card itself is switched on and off.
        c.SetShown(false);
        return c;
    }

    protected override void Tick()
    {
        if (gui is null) return;
        bool running = gui.steps.Count > 0 && gui.stepsCount >= 1 && gui.ModelButtons is { ActiveInHierarchy: true };
        SetShown(running);
        if (!running)
        {
            shownStep = -1;
            return;
        }
        var localization = Localization.Of(Scene);
        string language = localization?.CurrentLanguage ?? Localization.StoredLanguage(Scene);
        int revision = localization?.Revision ?? 0;
        if (gui.stepsCount == shownStep && gui.steps.Count == shownSteps && language == shownLanguage && revision == shownRevision) return;
        shownStep = gui.stepsCount;
        shownSteps = gui.steps.Count;
        shownLanguage = language;
        shownRevision = revision;
        Refresh(language);
    }

    /// <summary>Fills the card for the step on screen in the language.</summary>
    public void Refresh(string language)
    {
        if (gui?.FactsOfStep(gui.stepsCount) is not { } facts) return;
        var naming = gui.NamingIn(language);
        Lines = facts.Adds(naming);
        string sentence = StepSentence.For(facts, naming);
        float textHeight = TextHeight;
        if (stepText is not null)
        {
            stepText.text = sentence;
            // a long sentence (a long piece name, a longer language) pushes the pieces down rather than over them
            textHeight = MathF.Max(TextHeight, stepText.LinesFor(Width - 2 * Pad, 10_000f).Count * stepText.LineHeight + 4);
            stepText.Rect().sizeDelta = new Vector2(Width - 2 * Pad, textHeight);
        }
        if (title?.GetComponent<RectLayout>() is { } heading) heading.anchoredPosition = new Vector2(Pad, -(Pad + textHeight));
        if (rows is not null) rows.anchoredPosition = new Vector2(Pad, -(Pad + textHeight + TitleHeight + 4));
        gui.SpeakStep(sentence, language);
        if (title is not null)
            title.text = facts.Kind == StepKind.Join
                ? naming.Text("stepPieces.subassembly", StepOrder.GroupNumber(facts.JoinedGroup) is { } g ? (g + 1).ToString(System.Globalization.CultureInfo.InvariantCulture) : facts.JoinedGroup)
                : naming.Text("stepPieces.title");
        if (rows is null) return;
        foreach (var row in rows.Transform.Children.ToArray()) Scene.Destroy(row.Owner);
        int shown = Math.Min(Lines.Count, MaxRows);
        for (int k = 0; k < shown; k++)
        {
            bool more = k == MaxRows - 1 && Lines.Count > MaxRows;
            Row(k, Lines[k], more ? Lines.Skip(k).Sum(l => l.Count) : 0, naming);
        }
        if (card?.GetComponent<RectLayout>() is { } rect)
            rect.Place(new Vector2(0f, 1f), new Vector2(Width, Pad * 2 + textHeight + TitleHeight + 4 + RowHeight * shown + 2 * ChoiceHeight),
                new Vector2(16, -(Scenes.ScreenParts.TopBarHeight + 16)), new Vector2(0f, 1f));
    }

    /// <summary>One row: the picture on a light tile (tinted where the piece takes its colour), the names and the count.</summary>
    void Row(int k, StepAddedPiece line, int restCount, StepNaming naming)
    {
        var row = UiFactory.Element(rows!, "StepPiece" + k);
        row.Place(new Vector2(0f, 1f), new Vector2(Width - 2 * Pad, RowHeight - 6), new Vector2(0, -k * RowHeight), new Vector2(0f, 1f));
        var tile = UiFactory.Panel(row, "Tile", PictureTile, Theme.CornerRadiusSmall);
        tile.Rect().Place(new Vector2(0f, 0.5f), new Vector2(46, 46), Vector2.Zero, new Vector2(0f, 0.5f));
        string pictureName = line.Template switch { "rope" => "rope(Clone)", "rubber_band" => "rubber_band(Clone)", _ => line.Template };
        var picture = UiFactory.Image(tile, gui!.piecesImages.Find(pictureName), "Picture");
        picture.Rect().Stretch(4, 4, 4, 4);
        picture.hideWithoutTexture = true;
        if (NoloGUI.Check_Name(line.Template)) picture.color = PartsListBuilder.PictureTint(line.Tint, out _);
        var name = UiFactory.Label(row, restCount > 0 ? naming.Text("stepPieces.more", restCount) : line.Display,
            Theme.SmallSize + 1f, Theme.Text, bold: true, name: "PieceName").KeepAsSet();
        name.wrap = false;
        name.overflow = TextOverflow.Ellipsis;
        name.Rect().Place(new Vector2(0f, 0.5f), new Vector2(Width - 2 * Pad - 110, 20), new Vector2(56, 10), new Vector2(0f, 0.5f));
        var colour = UiFactory.Label(row, restCount > 0 ? "" : line.Colour, Theme.SmallSize, Theme.TextMuted, name: "ColourName").KeepAsSet();
        colour.wrap = false;
        colour.Rect().Place(new Vector2(0f, 0.5f), new Vector2(Width - 2 * Pad - 110, 18), new Vector2(56, -10), new Vector2(0f, 0.5f));
        var count = UiFactory.Label(row, naming.Text("stepPieces.count", restCount > 0 ? restCount : line.Count),
            Theme.BodySize, Theme.Accent, TextAnchor.MiddleRight, bold: true, name: "Count").KeepAsSet();
        count.Rect().Place(new Vector2(1f, 0.5f), new Vector2(50, 24), Vector2.Zero, new Vector2(1f, 0.5f));
    }

    /// <summary>A switch at the foot of the card (row 0 the lowest), its text in the language, its choice kept by the setter.</summary>
    static Toggle Choice(UiImage panel, string name, string key, int row, bool on, Action<bool> keep)
    {
        var toggle = UiFactory.Toggle(panel, "", on, name);
        toggle.Rect().Place(new Vector2(0f, 0f), new Vector2(Width - 2 * Pad, ChoiceHeight - 4), new Vector2(Pad, Pad / 2 + row * ChoiceHeight), new Vector2(0f, 0f));
        var label = toggle.Owner.GetComponentInChildren<UiText>()!;
        label.fontSize = Theme.SmallSize + 1f;
        // a longer language draws the caption a little smaller rather than past the card's edge
        label.minFontSize = Theme.SmallSize - 3f;
        label.overflow = TextOverflow.Ellipsis;
        label.Localize(key);
        toggle.onValueChanged.AddListener(v => keep(v));
        return toggle;
    }

    void SetShown(bool shown)
    {
        if (card.Exists() && card!.ActiveSelf != shown) card.SetActive(shown);
    }
}
