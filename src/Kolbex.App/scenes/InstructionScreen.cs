using Kolbex.Core.Ui;
using Kolbex.Instructions;
using Kolbex.Viewer;

namespace Kolbex.Scenes;

/// <summary>
/// The instruction screen of the viewer: wires the playback toolbar (start, previous / replay / next, the
/// step slider and the "current of all" counter, the next- and previous-piece pictures), adds the explode /
/// implode / reset and parts-list controls, the parts list heading and row names, and the keyboard shortcuts.
/// </summary>
public static class InstructionScreen
{
    /// <summary>For pictures of the screen (hidden command-line options): the step to play to, or 0.</summary>
    public static int DemoStep { get; set; }

    /// <summary>For pictures of the screen: open the parts list once the model is measured.</summary>
    public static bool DemoPartsList { get; set; }

    /// <summary>Keyboard help shown on the toolbar.</summary>
    public const string KeysHint = "PgDn / N next   PgUp / P previous   Home / End first / last   R replay";

    public static void Build(NoloGUI gui)
    {
        if (gui.ModelButtons?.GetComponent<UiImage>() is not { } bar) return;
        WirePlayback(bar, gui);
        BuildStartControl(bar, gui);
        BuildTools(bar, gui);
        BuildPartsListPanel(gui);
        FinishedPanel.Build(gui, bar);
        gui.Owner.AddComponent<InstructionKeys>();
        if (DemoStep > 0 || DemoPartsList)
        {
            var demo = gui.Owner.AddComponent<InstructionsDemo>();
            demo.step = DemoStep;
            demo.partsList = DemoPartsList;
        }
    }

    static void WirePlayback(UiImage bar, NoloGUI gui)
    {
        var row = bar.Transform.Find("StepButtons");
        Listen(row?.Find("PreviousButton"), gui.PreviousStep);
        Listen(row?.Find("ReplayButton"), gui.ReplayStep);
        Listen(row?.Find("NextButton"), gui.NextStep);
        if (gui.instructionsSlider is { } slider)
        {
            slider.onPress.AddListener(gui.ChangeFromButtonNotSlider);
            slider.onValueChanged.AddListener(_ => gui.ViewStepFromSlider());
        }

        // "current of all": the current step, "of", the number of steps, right of the slider.
        gui.currStepTxt?.Rect().Place(new Vector2(0.5f, 0f), new Vector2(44, Theme.SliderHeight), new Vector2(240, 12), new Vector2(0f, 0f));
        UiFactory.Label(bar, "of", Theme.BodySize, Theme.TextMuted, TextAnchor.MiddleCenter, name: "StepsOf").Rect()
            .Place(new Vector2(0.5f, 0f), new Vector2(28, Theme.SliderHeight), new Vector2(286, 12), new Vector2(0f, 0f));
        gui.allStepsTxt?.Rect().Place(new Vector2(0.5f, 0f), new Vector2(60, Theme.SliderHeight), new Vector2(316, 12), new Vector2(0f, 0f));
        if (gui.allStepsTxt is not null) gui.allStepsTxt.text = "0";

        // The piece pictures sit on light tiles so that dark pieces stay visible, with a caption under them.
        foreach (var picture in new[] { gui.NextPieceImage, gui.PreviousPieceImage })
        {
            if (picture?.Transform.Parent?.Owner.GetComponent<UiImage>() is not { } frame) continue;
            frame.color = PictureTile;
            picture.Rect().Stretch(6, 18, 6, 4);
            var caption = UiFactory.Label(frame, picture == gui.NextPieceImage ? "Next piece" : "Previous", 12f, CaptionInk,
                TextAnchor.MiddleCenter, name: "Caption");
            caption.wrap = false;
            caption.Rect().Place(new Vector2(0.5f, 0f), new Vector2(76, 16), new Vector2(0, 2), new Vector2(0.5f, 0f));
        }
    }

    /// <summary>Light tile behind piece pictures (toolbar and parts list rows), and the ink of texts on it.</summary>
    static readonly Color PictureTile = new(0.90f, 0.92f, 0.95f, 1f), CaptionInk = new(0.32f, 0.36f, 0.44f, 1f);

    /// <summary>The big start control over the playback row; shown until the steps are ordered.</summary>
    static void BuildStartControl(UiImage bar, NoloGUI gui)
    {
        var start = UiFactory.Button(bar, "Start the building instructions", gui.OrderSteps, ButtonStyle.Primary, "StartInstructionsButton");
        start.Rect().Place(new Vector2(0.5f, 0.5f), new Vector2(360, Theme.ButtonHeight), Vector2.Zero);
        Listen(gui.InstructionsViewerButton?.Transform, gui.OrderSteps);

        var toolbar = bar.AddComponent<InstructionToolbar>();
        toolbar.startControl = start.Owner;
        toolbar.playbackRow = bar.Transform.Find("StepButtons")?.Owner;
        var slider = UiFactory.Element(bar, "SliderRow");
        slider.Stretch();
        foreach (var part in new Component?[] { gui.instructionsSlider, gui.currStepTxt, gui.allStepsTxt })
            part?.Transform.SetParent(slider.Transform, false);
        bar.Transform.Find("StepsOf")?.SetParent(slider.Transform, false);
        toolbar.sliderRow = slider.Owner;
    }

    /// <summary>Explode / implode / reset and the parts list toggle, a row above the toolbar, with the keyboard help.</summary>
    static void BuildTools(UiImage bar, NoloGUI gui)
    {
        var tools = UiFactory.Group<HorizontalLayoutGroup>(bar, "ModelTools", Theme.SpacingSmall);
        tools.Rect().Place(new Vector2(0f, 1f), new Vector2(560, Theme.ButtonHeightSmall), new Vector2(0, 10), new Vector2(0f, 0f));
        tools.childAlignment = TextAnchor.MiddleLeft;
        UiFactory.Button(tools, "Explode", gui.ExplodeTheModelButton, ButtonStyle.Secondary, "ExplodeButton").Prefer(104, Theme.ButtonHeightSmall);
        UiFactory.Button(tools, "Implode", gui.ImplodeTheModelButton, ButtonStyle.Secondary, "ImplodeButton").Prefer(104, Theme.ButtonHeightSmall);
        UiFactory.Button(tools, "Reset", gui.resetScalingInInstructions, ButtonStyle.Secondary, "ResetButton").Prefer(90, Theme.ButtonHeightSmall);
        UiFactory.Button(tools, "Parts list", gui.TogglePartsList, ButtonStyle.Secondary, "PartsListButton").Prefer(120, Theme.ButtonHeightSmall);

        var hint = UiFactory.Label(bar, KeysHint, Theme.SmallSize, Theme.TextMuted, TextAnchor.MiddleRight, name: "KeysHint");
        hint.wrap = false;
        hint.Rect().Place(new Vector2(1f, 1f), new Vector2(420, Theme.ButtonHeightSmall), new Vector2(0, 10), new Vector2(1f, 0f));
    }

    /// <summary>The parts list panel: a heading above it, and rows that show picture, name and count.</summary>
    static void BuildPartsListPanel(NoloGUI gui)
    {
        var viewport = gui.partsListScrollContent?.Transform.Parent;
        var panel = viewport?.Parent?.Owner;
        if (panel is null) return;
        gui.partsListPanel = panel;
        var root = panel.GetComponent<UiImage>()!;
        var heading = UiFactory.Panel(root, "PartsListHeading", Theme.SurfaceRaised, Theme.CornerRadiusSmall);
        heading.Rect().Place(new Vector2(0f, 1f), new Vector2(300, 40), new Vector2(0, 6), new Vector2(0f, 0f));
        UiFactory.Label(heading, "Parts in this model", Theme.BodySize, bold: true, name: "Title").Rect().Stretch(14, 0, 60, 0);
        UiFactory.Button(heading, "×", () => gui.ShowPartsList(false), ButtonStyle.Ghost, "ClosePartsList").Rect()
            .Place(new Vector2(1f, 0.5f), new Vector2(36, 32), new Vector2(-4, 0), new Vector2(1f, 0.5f));

        if (gui.partsListButton?.Transform is { ChildCount: >= 2 } row && row.Owner.GetComponent<UiImage>() is { } card)
        {
            // Light rows, like a printed parts list: dark and black pieces stay readable.
            card.color = PictureTile;
            row.GetChild(0).Owner.Rect().Place(new Vector2(0, 0.5f), new Vector2(44, 44), new Vector2(8, 0));
            if (row.GetChild(1).Owner.GetComponent<UiText>() is { } count)
            {
                count.alignment = TextAnchor.MiddleRight;
                count.bold = true;
                count.color = Theme.AccentPressed;
                count.Rect().Stretch(0, 0, 14, 0);
            }
            var name = UiFactory.Label(card, "", Theme.SmallSize + 1f, Theme.BackgroundDeep, name: "PieceName");
            name.wrap = false;
            name.overflow = TextOverflow.Ellipsis;
            name.Rect().Stretch(62, 0, 52, 0);
        }
    }

    static void Listen(Transform? t, Action action)
    {
        if (t?.Owner.GetComponent<Button>() is { } b) b.onClick.AddListener(action);
    }
}
