using Kolbex.Core.Rendering;
using Kolbex.Core.Ui;
using Kolbex.Instructions;
using Kolbex.Scenes;
using Kolbex.Viewer;
using static Kolbex.Tests.Window.RoadLookups;

namespace Kolbex.Tests.Window;

/// <summary>
/// The step card, the model list's marks and facts, and the keyboard's focus ring, in the real window and driven
/// by clicks and keys. Screenshots go to the tests' output folder "step-card-shots".
/// </summary>
[Collection(WindowTests.Name)]
public class StepCardWindowTests
{
    /// <summary>Share of the pixels of a band just outside the rectangle (window pixels) that have the focus ring's colour.</summary>
    static float RingShare(Texture shot, Rect r)
    {
        int ring = 0, all = 0;
        var ringColour = Theme.FocusRing;
        for (int y = (int)r.y - 8; y <= (int)r.yMax + 8; y++)
            for (int x = (int)r.x - 8; x <= (int)r.xMax + 8; x++)
            {
                if (x < 0 || y < 0 || x >= shot.Width || y >= shot.Height || r.Contains(new Vector2(x, y))) continue;
                all++;
                int i = (y * shot.Width + x) * 4;
                if (Math.Abs(shot.Rgba[i] - ringColour.r * 255) + Math.Abs(shot.Rgba[i + 1] - ringColour.g * 255) + Math.Abs(shot.Rgba[i + 2] - ringColour.b * 255) < 40) ring++;
            }
        return all == 0 ? 0 : ring / (float)all;
    }

    [Fact]
    public void A_step_shows_its_card_the_model_list_marks_it_in_progress_with_its_facts_and_Tab_shows_the_focus()
    {
        Rect focusedRect = default, coupeRect = default;
        string? focusedName = null, markText = null, factsText = null, offerText = null;
        var run = RoadRun.Walk(ViewerScene.Name, gui =>
        [
            new("1-categories", () => null, () => On(gui.categoriesScreen)),
            new("2-line", () => Child(gui.categoriesScreen, Grid + "categoryButtons")?.Transform.GetChild(0).Owner, () => On(gui.packagesScreen)),
            new("3-set", () => CardNamed(gui.packageScrollContent, "ST100"), () => On(gui.packageModelsScreen)),
            new("4-model", () => CardNamed(gui.packageModelScrollContent, "ST100 Coupe"), () => ModelReady(gui)),
            new("5-step-1", () => Child(gui.ModelButtons, "StartInstructionsButton"), () => StepReady(gui, 1)),
            new("6-step-2", () => Child(gui.ModelButtons, "StepButtons/NextButton"), () => StepReady(gui, 2)),
            new("7-step-3", () => Child(gui.ModelButtons, "StepButtons/NextButton"), () => StepReady(gui, 3)),
            new("8-back-to-models", () => Child(gui.topSecond, "BackButton"), () =>
            {
                if (!On(gui.packageModelsScreen) || CardNamed(gui.packageModelScrollContent, "ST100 Coupe") is not { } coupe) return false;
                coupeRect = coupe.GetComponent<RectLayout>()!.ScreenRect;
                markText = coupe.Transform.Find(ProgressMark.Name) is { Owner.ActiveInHierarchy: true } mark ? mark.Owner.GetComponentInChildren<UiText>()!.text : null;
                factsText = coupe.Transform.Find(CatalogueCards.FactsName)!.Owner.GetComponent<UiText>()!.text;
                return true;
            }),
            new("9-tab", () => null, () =>
            {
                if (FocusManager.Of(gui.Scene)?.Focused is not { } f || gui.Scene.Ui.FocusRing is null) return false;
                focusedRect = f.Layout!.ScreenRect;
                focusedName = f.Owner.Name;
                return true;
            }) { Key = KeyCode.Tab },
            // opening the model again offers to go on where the user stopped; "Continue" goes there
            new("10-resume-offer", () => CardNamed(gui.packageModelScrollContent, "ST100 Coupe"),
                () =>
                {
                    if (gui.GetComponent<ResumeOffer>()?.Offered is null || gui.LoadingScreen is not { ActiveSelf: false }) return false;
                    offerText = gui.GetComponent<ResumeOffer>()!.continueButton!.Owner.GetComponentInChildren<UiText>()!.text;
                    return true;
                }),
            new("11-continued", () => gui.GetComponent<ResumeOffer>()!.continueButton!.Owner, () => StepReady(gui, 3)),
        ], "step-card-shots");
        Assert.Empty(run.Faults);
        Assert.Empty(run.Exceptions);
        var gui = run.Gui;

        // the step card: the sentence and the piece the step adds, drawn at the left
        var panel = gui.GetComponent<StepPiecesPanel>()!;
        Assert.StartsWith("Step 3 of ", panel.Sentence);
        var card = panel.card!.GetComponent<RectLayout>()!.ScreenRect;
        Assert.True(PictureChecks.DistinctColours(run.Shots["7-step-3"], card) > 20, "the step card is drawn with its picture and texts");

        // the model list: the coupe is marked in progress at step 3, and every card carries its facts
        Assert.StartsWith("In progress: step 3 of ", markText);
        // each phrase keeps its words together with no-break spaces
        Assert.Matches(@"^\d+ pieces · \d+ steps\nabout \d+ min · ", factsText?.Replace(TextLines.NoBreakSpace, ' '));
        Assert.True(PictureChecks.DistinctColours(run.Shots["8-back-to-models"], coupeRect) > 30);

        // Tab gave a control the focus, and its ring is drawn around it
        Assert.NotNull(focusedName);
        Assert.True(RingShare(run.Shots["9-tab"], focusedRect) > 0.15f, $"no focus ring around '{focusedName}' at {focusedRect.x},{focusedRect.y}");
        Assert.True(RingShare(run.Shots["8-back-to-models"], focusedRect) < 0.02f, "the ring shows before Tab was pressed");

        // resume: the offer named the step, and continuing showed it (the card says so)
        Assert.StartsWith("Continue at step 3 of ", offerText);
        Assert.StartsWith("Step 3 of ", panel.Sentence);
    }
}
