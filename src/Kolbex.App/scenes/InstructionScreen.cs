using Kolbex.Core.Rendering;
using Kolbex.Core.Ui;
using Kolbex.Instructions;
using Kolbex.Viewer;

namespace Kolbex.Scenes;

/// <summary>
/// The instruction screen of the viewer: the playback toolbar "ModelButtons" (the start control, previous /
/// replay / next, the step slider with the "current of all" counter, the next- and previous-piece pictures,
/// the explode / implode / reset and parts-list controls and the keyboard help), the parts list panel with
/// its row template, and the keyboard shortcuts.
/// </summary>
public static class InstructionScreen
{
    /// <summary>Keyboard help shown on the toolbar.</summary>
    public const string KeysHint = "PgDn / N next   PgUp / P previous   Home / End first / last   R replay";

    const float ToolbarHeight = 104f;

    /// <summary>Width of the step slider and of the timeline under it, and their centre's offset from the toolbar's middle.</summary>
    const float SliderWidth = 490f, SliderCentre = -45f;

    /// <summary>Light tile behind piece pictures (toolbar and parts list rows), and the ink of texts on it.</summary>
    static readonly Color PictureTile = new(0.90f, 0.92f, 0.95f, 1f), CaptionInk = new(0.32f, 0.36f, 0.44f, 1f);

    /// <summary>
    /// The components of the instruction screen on the controller's object: the keys, and the demo when the
    /// command line asked for a picture of a step or of the parts list.
    /// </summary>
    public static void AddControls(NoloGUI gui, StartOptions options)
    {
        gui.Owner.AddComponent<InstructionKeys>();
        gui.Owner.AddComponent<SelfPacedStep>().gui = gui;
        if (options.ShowStep > 0 || options.ShowPartsList)
        {
            var demo = gui.Owner.AddComponent<InstructionsDemo>();
            demo.step = options.ShowStep;
            demo.partsList = options.ShowPartsList;
        }
    }

    /// <summary>
    /// The toolbar "ModelButtons" at the bottom: the piece pictures at its ends, the playback row "StepButtons"
    /// and the start control in its middle (the toolbar shows one or the other), the slider row under them, and
    /// the tool row and keyboard help above it. Hidden until a model opens.
    /// </summary>
    public static UiImage BuildToolbar(Canvas canvas, NoloGUI gui)
    {
        var bar = UiFactory.Panel(canvas, "ModelButtons", Theme.Surface.WithAlpha(0.92f), Theme.CornerRadius, shadow: true);
        bar.Rect().Place(new Vector2(0.5f, 0f), new Vector2(860, ToolbarHeight), new Vector2(0, 16), new Vector2(0.5f, 0f));

        gui.PreviousPieceImage = PiecePicture(bar, "PreviousPieceImage", "Previous", new Vector2(0, 0.5f), new Vector2(12, 0));
        gui.NextPieceImage = PiecePicture(bar, "NextPieceImage", "Next piece", new Vector2(1, 0.5f), new Vector2(-12, 0));

        var row = ScreenParts.ButtonRow(bar, "StepButtons", TextAnchor.MiddleCenter);
        row.Rect().Place(new Vector2(0.5f, 1f), new Vector2(420, Theme.ButtonHeightSmall), new Vector2(0, -10), new Vector2(0.5f, 1f));
        ScreenParts.RowButton(row, "Previous", gui.PreviousStep, ButtonStyle.Secondary, "PreviousButton", 120);
        ScreenParts.RowButton(row, "Replay", gui.ReplayStep, ButtonStyle.Secondary, "ReplayButton", 100);
        ScreenParts.RowButton(row, "Next", gui.NextStep, ButtonStyle.Primary, "NextButton", 120).AddComponent<PacedNextButton>();

        var start = UiFactory.Button(bar, "Start the building instructions", gui.OrderSteps, ButtonStyle.Primary, "StartInstructionsButton");
        start.Rect().Place(new Vector2(0.5f, 0.5f), new Vector2(360, Theme.ButtonHeight), Vector2.Zero);

        var toolbar = bar.AddComponent<InstructionToolbar>();
        toolbar.startControl = start.Owner;
        toolbar.playbackRow = row.Owner;
        // the piece tiles have nothing to show before the steps start
        toolbar.pieceTiles = [gui.PreviousPieceImage!.Transform.Parent!.Owner, gui.NextPieceImage!.Transform.Parent!.Owner];
        toolbar.sliderRow = SliderRow(bar, gui).Owner;

        var tools = ScreenParts.ButtonRow(bar, "ModelTools", TextAnchor.MiddleLeft);
        tools.Rect().Place(new Vector2(0f, 1f), new Vector2(560, Theme.ButtonHeightSmall), new Vector2(0, 10), new Vector2(0f, 0f));
        ScreenParts.RowButton(tools, "Explode", gui.ExplodeTheModelButton, ButtonStyle.Secondary, "ExplodeButton", 104);
        ScreenParts.RowButton(tools, "Implode", gui.ImplodeTheModelButton, ButtonStyle.Secondary, "ImplodeButton", 104);
        ScreenParts.RowButton(tools, "Reset", gui.resetScalingInInstructions, ButtonStyle.Secondary, "ResetButton", 120);
        ScreenParts.RowButton(tools, "Parts list", gui.TogglePartsList, ButtonStyle.Secondary, "PartsListButton", 120);

        // the hint stands above the toolbar, on the light 3D view: dark ink, as on the picture tiles
        var hint = UiFactory.Label(bar, KeysHint, Theme.SmallSize, CaptionInk, TextAnchor.MiddleRight, name: "KeysHint");
        hint.wrap = false;
        // right of the tool row, never over it: a longer language draws the help a little smaller
        hint.minFontSize = Theme.SmallSize * 0.75f;
        hint.overflow = TextOverflow.Ellipsis;
        hint.Rect().Place(new Vector2(1f, 1f), new Vector2(386, Theme.ButtonHeightSmall), new Vector2(0, 10), new Vector2(1f, 0f));

        gui.ModelButtons = bar.Owner;
        bar.Owner.SetActive(false);
        return bar;
    }

    /// <summary>"SliderRow": the step slider and, right of it, "current of all" (the current step, "of", the number of steps).</summary>
    static RectLayout SliderRow(UiImage bar, NoloGUI gui)
    {
        var sliderRow = UiFactory.Element(bar, "SliderRow");
        sliderRow.Stretch();
        var slider = UiFactory.Slider(sliderRow, 0f, 1f, 0f, wholeNumbers: true, name: "instructionsSlider");
        slider.Rect().Place(new Vector2(0.5f, 0f), new Vector2(SliderWidth, Theme.SliderHeight), new Vector2(SliderCentre, 18), new Vector2(0.5f, 0f));
        slider.onPress.AddListener(gui.ChangeFromButtonNotSlider);
        slider.onValueChanged.AddListener(_ => gui.ViewStepFromSlider());
        gui.instructionsSlider = slider;
        gui.currStepTxt = UiFactory.Label(sliderRow, "0", Theme.BodySize, alignment: TextAnchor.MiddleRight, bold: true, name: "currStepTxt");
        // "current of all" between the slider's end and the next-piece tile, room for four digits on each side
        float counter = SliderCentre + SliderWidth / 2 + 4;
        gui.currStepTxt.Rect().Place(new Vector2(0.5f, 0f), new Vector2(44, Theme.SliderHeight), new Vector2(counter, 18), new Vector2(0f, 0f));
        gui.allStepsTxt = UiFactory.Label(sliderRow, "0", Theme.BodySize, Theme.TextMuted, TextAnchor.MiddleLeft, name: "allStepsTxt");
        gui.allStepsTxt.Rect().Place(new Vector2(0.5f, 0f), new Vector2(44, Theme.SliderHeight), new Vector2(counter + 86, 18), new Vector2(0f, 0f));
        // room for the longest word of the three languages ("από") with a space on each side
        UiFactory.Label(sliderRow, "of", Theme.BodySize, Theme.TextMuted, TextAnchor.MiddleCenter, name: "StepsOf").Rect()
            .Place(new Vector2(0.5f, 0f), new Vector2(40, Theme.SliderHeight), new Vector2(counter + 45, 18), new Vector2(0f, 0f));
        StepTimeline(sliderRow, gui);
        return sliderRow;
    }

    /// <summary>
    /// "StepTimeline": a slim track under the step slider showing how far the step's fly-in has come; dragging
    /// on it moves the piece along its path, forward and back, and letting go ends the motion at rest.
    /// </summary>
    static void StepTimeline(RectLayout sliderRow, NoloGUI gui)
    {
        var timeline = UiFactory.Slider(sliderRow, 0f, 1f, 1f, name: "StepTimeline");
        timeline.Rect().Place(new Vector2(0.5f, 0f), new Vector2(SliderWidth, 16), new Vector2(SliderCentre, 3), new Vector2(0.5f, 0f));
        if (timeline.handleRect is { } handle) handle.sizeDelta = new Vector2(12, 12);
        if (timeline.fillRect?.Owner.GetComponent<UiImage>() is { } fill) fill.color = Theme.Secondary;
        if (gui.GetComponent<SelfPacedStep>() is not { } paced) return;
        paced.timeline = timeline;
        timeline.onPress.AddListener(() => paced.Begin());
        timeline.onValueChanged.AddListener(paced.Set);
        timeline.onRelease.AddListener(paced.End);
    }

    /// <summary>A piece picture on a light tile (so that dark pieces stay visible), with its caption under it; it fades in.</summary>
    static UiImage PiecePicture(Component parent, string name, string caption, Vector2 anchor, Vector2 position)
    {
        var frame = UiFactory.Panel(parent, name + "Frame", PictureTile, Theme.CornerRadiusSmall);
        frame.Rect().Place(anchor, new Vector2(76, 76), position);
        var picture = UiFactory.Image(frame, null, name);
        picture.Rect().Stretch(6, 18, 6, 4);
        picture.hideWithoutTexture = true;
        picture.Owner.AddComponent<UiAnimator>().Add(UiAnimState.FadeIn("FadeInPieceImage"));
        var label = UiFactory.Label(frame, caption, 12f, CaptionInk, TextAnchor.MiddleCenter, name: "Caption");
        label.wrap = false;
        label.Rect().Place(new Vector2(0.5f, 0f), new Vector2(76, 16), new Vector2(0, 2), new Vector2(0.5f, 0f));
        return picture;
    }

    /// <summary>The parts list panel "PartsList" at the right, hidden until asked for, with its heading above it; its rows are copies of partsListButton.</summary>
    public static void BuildPartsList(Canvas canvas, NoloGUI gui)
    {
        var list = UiFactory.ScrollList(canvas, "PartsList");
        list.Rect().Place(new Vector2(1, 0.5f), new Vector2(300, 460), new Vector2(-16, 0));
        gui.partsListScrollContent = list.content!.Owner;
        gui.partsListPanel = list.Owner;
        list.Owner.SetActive(false);

        var heading = UiFactory.Panel(list.GetComponent<UiImage>()!, "PartsListHeading", Theme.SurfaceRaised, Theme.CornerRadiusSmall);
        heading.Rect().Place(new Vector2(0f, 1f), new Vector2(300, 40), new Vector2(0, 6), new Vector2(0f, 0f));
        UiFactory.Label(heading, "Parts in this model", Theme.BodySize, bold: true, name: "Title").Rect().Stretch(14, 0, 60, 0);
        UiFactory.Button(heading, "×", () => gui.ShowPartsList(false), ButtonStyle.Ghost, "ClosePartsList").Rect()
            .Place(new Vector2(1f, 0.5f), new Vector2(36, 32), new Vector2(-4, 0), new Vector2(1f, 0.5f));
    }

    /// <summary>
    /// The template of a parts list row, light like a printed parts list so that dark and black pieces stay
    /// readable: child 0 the picture, child 1 the count (named after the entry by the list), child 2 the piece's name.
    /// </summary>
    public static SceneObject PartsListRow(Component holder)
    {
        var card = UiFactory.Panel(holder, "partsListButton", PictureTile, Theme.CornerRadiusSmall);
        card.Prefer(-1, Theme.RowHeight);
        var button = card.AddComponent<Button>();
        button.targetGraphic = card;
        button.colors = Theme.NeutralTints;
        UiFactory.Image(card, null, "Picture").Rect().Place(new Vector2(0, 0.5f), new Vector2(44, 44), new Vector2(8, 0));
        var count = UiFactory.Label(card, "", Theme.BodySize, Theme.AccentPressed, TextAnchor.MiddleRight, bold: true, name: "Label");
        count.Rect().Stretch(0, 0, 14, 0);
        var name = UiFactory.Label(card, "", Theme.SmallSize + 1f, Theme.BackgroundDeep, name: "PieceName");
        name.wrap = false;
        name.overflow = TextOverflow.Ellipsis;
        name.Rect().Stretch(62, 0, 52, 0);
        return card.Owner;
    }
}
