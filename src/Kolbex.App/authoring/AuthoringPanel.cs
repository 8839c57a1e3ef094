using Kolbex.Core.Ui;
using Kolbex.Services;
using Kolbex.Viewer;

namespace Kolbex.Authoring;

/// <summary>
/// The small authoring panel of the viewer (desktop): start a run of the step maker (every step, or one step per
/// press of "Capture step"), take a full-screen shot, and read where the pictures went. Opened from the "Step
/// pictures" control over a model or at start with --authoring. A run on a model whose steps are not
/// ordered yet orders them first and starts once the opening countdown is over.
/// </summary>
public sealed class AuthoringPanel : Component
{
    public NoloGUI? gui;
    public UiText? status;
    public Toggle? everyStep;
    public SceneObject? panel;

    /// <summary>The control that opens the panel; shown over a model while the panel is closed.</summary>
    public SceneObject? opener;

    bool startWhenReady;

    /// <summary>The view to go back to when the run started from the panel ends; null while none is running.</summary>
    ViewBeforeRun? before;
    bool runBegun;

    /// <summary>Shows or hides the panel.</summary>
    public void Toggle() => panel?.SetActive(!panel.ActiveSelf);

    /// <summary>Starts a run at step 1; with <paramref name="allSteps"/> it captures every step by itself.</summary>
    public void StartRun(bool allSteps)
    {
        if (gui is null) return;
        if (!gui.stepMakerRunning && before is null) before = ViewBeforeRun.Take(gui);
        if (everyStep is not null) everyStep.SetIsOnWithoutNotify(allSteps);
        gui.captureEveryStep = allSteps;
        if (gui.steps.Count == 0 || gui.IsScheduled(nameof(NoloGUI.StepsAnimation)))
        {
            if (gui.steps.Count == 0) gui.OrderSteps();
            startWhenReady = true;
            return;
        }
        Begin();
    }

    /// <summary>The "Start" control: a run with the "Every step" choice.</summary>
    public void StartFromPanel() => StartRun(everyStep?.isOn ?? true);

    /// <summary>The "Capture step" control: the pictures of the step on screen, then the next step.</summary>
    public void CaptureStep()
    {
        if (gui is null) return;
        if (!gui.stepMakerRunning)
        {
            StartRun(false);
            return;
        }
        gui.MakeSquarePngFromOurVirtualThingy();
    }

    public void Screenshot() => gui?.waitForScreenshot();

    void Begin()
    {
        if (gui is null) return;
        gui.SaveScrennshots();
        runBegun = gui.stepMakerRunning;
        if (gui.captureEveryStep || gui.stepsCount == 1) gui.MakeSquarePngFromOurVirtualThingy();
    }

    protected override void Tick()
    {
        if (gui is null) return;
        if (startWhenReady && gui.steps.Count > 0 && !gui.IsScheduled(nameof(NoloGUI.StepsAnimation)))
        {
            startWhenReady = false;
            Begin();
        }
        if (runBegun && !gui.stepMakerRunning)
        {
            runBegun = false;
            before?.Restore(gui);
            before = null;
        }
        else if (!runBegun && !startWhenReady) before = null;
        opener?.SetActive(gui.ModelButtons is { ActiveInHierarchy: true } && panel is { ActiveSelf: false });
        if (status is null || panel is not { ActiveInHierarchy: true }) return;
        string progress = gui.stepMakerRunning ? $"Step {gui.stepsCount} of {gui.steps.Count}" : gui.steps.Count > 0 ? $"{gui.steps.Count} steps" : "No steps ordered yet";
        string detail = gui.stepMakerMessage.Length > 0 ? gui.stepMakerMessage : "Pictures go to " + gui.StepPicturesDestination;
        status.text = progress + "\n" + detail;
    }

    /// <summary>The panel (hidden unless <paramref name="open"/>) at the top right, and its entry among the model tools.</summary>
    public static AuthoringPanel Build(Scene scene, NoloGUI gui, bool open)
    {
        _ = scene;
        var canvas = gui.GetComponent<Canvas>()!;
        var card = UiFactory.Panel(canvas, "AuthoringPanel", Theme.SurfaceRaised, Theme.CornerRadius, shadow: true);
        card.Rect().Place(new Vector2(1f, 1f), new Vector2(380, 236), new Vector2(-16, -80), new Vector2(1f, 1f));
        var component = gui.Owner.AddComponent<AuthoringPanel>();
        component.gui = gui;
        component.panel = card.Owner;

        UiFactory.Label(card, "Step pictures", Theme.HeadingSize, bold: true, name: "Title").Localize("authoring.title").Rect()
            .Place(new Vector2(0f, 1f), new Vector2(260, 32), new Vector2(16, -12), new Vector2(0f, 1f));
        UiFactory.Button(card, "×", component.Toggle, ButtonStyle.Ghost, "CloseAuthoring").Rect()
            .Place(new Vector2(1f, 1f), new Vector2(36, 32), new Vector2(-8, -12), new Vector2(1f, 1f));
        var row = UiFactory.Group<HorizontalLayoutGroup>(card, "AuthoringButtons", Theme.SpacingSmall);
        row.Rect().Place(new Vector2(0f, 1f), new Vector2(348, Theme.ButtonHeightSmall), new Vector2(16, -54), new Vector2(0f, 1f));
        UiFactory.Button(row, "Start", component.StartFromPanel, ButtonStyle.Primary, "StartStepMaker").LocalizeCaption("authoring.start").Prefer(100, Theme.ButtonHeightSmall);
        UiFactory.Button(row, "Capture step", component.CaptureStep, ButtonStyle.Secondary, "CaptureStep").LocalizeCaption("authoring.capture").Prefer(128, Theme.ButtonHeightSmall);
        UiFactory.Button(row, "Screenshot", component.Screenshot, ButtonStyle.Secondary, "FullScreenshot").LocalizeCaption("authoring.screenshot").Prefer(112, Theme.ButtonHeightSmall);
        component.everyStep = UiFactory.Toggle(card, "Every step", isOn: true, name: "EveryStep").LocalizeCaption("authoring.everyStep");
        component.everyStep.Rect().Place(new Vector2(0f, 1f), new Vector2(200, 30), new Vector2(16, -100), new Vector2(0f, 1f));
        component.status = UiFactory.Label(card, "", Theme.SmallSize, Theme.TextMuted, TextAnchor.UpperLeft, name: "AuthoringStatus").KeepAsSet();
        component.status.Rect().Place(new Vector2(0f, 1f), new Vector2(348, 90), new Vector2(16, -138), new Vector2(0f, 1f));
        card.Owner.SetActive(open);

        // The control that opens it, in the bottom-left corner beside the toolbar, over a model.
        var opener = UiFactory.Button(canvas, "Step pictures", component.Toggle, ButtonStyle.Secondary, "StepPicturesButton").LocalizeCaption("authoring.title");
        opener.Rect().Place(new Vector2(0f, 0f), new Vector2(184, Theme.ButtonHeightSmall), new Vector2(16, 16), new Vector2(0f, 0f));
        opener.Owner.SetActive(false);
        component.opener = opener.Owner;
        // built after the dialogs, both go among the model's panels (right after the parts list) so that every
        // dialog and its dimmed backdrop draw over them
        if (gui.partsListPanel?.Transform is { } parts && parts.Parent == card.Transform.Parent)
        {
            card.Transform.SetSiblingIndex(parts.GetSiblingIndex() + 1);
            opener.Transform.SetSiblingIndex(card.Transform.GetSiblingIndex() + 1);
        }
        return component;
    }
}
