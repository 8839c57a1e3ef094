/*
 * Drives the viewer along roads of clicks and checks what is on screen at the stops. Each test
 * gives RoadRun.Walk a list of steps: a picture name, a function that finds the object to click
 * (null for no click) and a condition that tells when the step is done. Some conditions also store
 * measurements in the test's locals, because the live state has moved on by the time Walk returns.
 * Each step starts from the screen the one before it left, so their order matters. Measure runs
 * inside the walk, and AssertFramed compares its result with the picture afterwards.
 */
using Kolbex.CameraRig;
using Kolbex.Core.Rendering;
using Kolbex.Core.Ui;
using Kolbex.Instructions;
using Kolbex.Scenes;
using Kolbex.Viewer;
using static Kolbex.Tests.Window.RoadLookups;

namespace Kolbex.Tests.Window;

/// <summary>
/// The instruction screen as a user meets it, in the real window and driven by clicks: a clean start for the
/// next model, the partner edition's road, steps framed in the free area, the finished state, the selection
/// box and the view reset. Screenshots go to the tests' output folder "instruction-road-shots".
/// </summary>
[Collection(WindowTests.Name)]
public class InstructionRoadWindowTests
{
    /// <summary>
    /// The colour behind the model, in bytes. The pixel checks take anything close to it as empty,
    /// so it has to match what the viewer draws there.
    /// </summary>
    static readonly (byte R, byte G, byte B) Backdrop = (204, 214, 227);

    /// <summary>The rig has glided to its target and the lens to its angle: the picture no longer changes.</summary>
    static bool Settled(NoloGUI gui) =>
        gui.instrCam is { } rig && Vector3.Distance(rig.Transform.Position, rig.targetPos) < 1e-3f && !rig.allow_slerp
        && gui.cameraMovement is { } zoom && MathF.Abs(gui.Scene.Find("mainCam")!.GetComponent<Camera>()!.fieldOfView - zoom.target) < 0.05f;

    /// <summary>The opening road to a model: the product line that holds the set, the set, the model, found by their names.</summary>
    static IEnumerable<RoadStep> OpenModel(NoloGUI gui, string set, string model, string prefix) =>
    [
        new(prefix + "-line", () => Card(Child(gui.categoriesScreen, Grid + "categoryButtons"),
            Kolbex.Commands.CatalogueCommand.CategoryOf(gui.packageNames.FindIndex(n => n.StartsWith(set, StringComparison.Ordinal)))), () => On(gui.packagesScreen)),
        new(prefix + "-set", () => CardNamed(gui.packageScrollContent, set), () => On(gui.packageModelsScreen)),
        new(prefix + "-model", () => gui.packageModelScrollContent?.Transform.Children.Select(t => t.Owner).FirstOrDefault(o => o.ActiveSelf && o.Name.Equals(model, StringComparison.OrdinalIgnoreCase)),
            () => ModelReady(gui)),
    ];

    /// <summary>
    /// Clicks the start button and is done when step 1 is ready.
    /// </summary>
    static RoadStep Start(NoloGUI gui, string shot) => new(shot, () => Child(gui.ModelButtons, "StartInstructionsButton"), () => StepReady(gui, 1));

    /// <summary>
    /// The step number is the one expected after the click; it does not choose where to go, so
    /// calls must follow the model's order.
    /// </summary>
    static RoadStep Next(NoloGUI gui, string shot, int step) => new(shot, () => Child(gui.ModelButtons, "StepButtons/NextButton"), () => StepReady(gui, step));

    /// <summary>Where the step's piece and the neighbour it joins are on screen (window pixels, top left), once at rest.</summary>
    sealed record Framing(Rect Free, Vector2 Piece, Vector2 Neighbour);

    /// <summary>
    /// Returns null while there is no step piece to measure. Callers use that in their ready
    /// conditions, so a step is not done before it has been measured.
    /// </summary>
    static Framing? Measure(NoloGUI gui)
    {
        var cam = gui.Scene.Find("mainCam")!.GetComponent<Camera>()!;
        if (gui.StepPieces.FirstOrDefault()?.GetComponent<instructPieces>() is not { } piece) return null;
        // Takes the first joined piece whose renderer is enabled, so neighbours that are not drawn
        // are passed over.
        var neighbour = piece.connectorsList.Select(c => c?.GetComponent<instructConnectors>()?.connectedToPiece)
            .FirstOrDefault(p => p?.GetComponent<MeshRenderer>() is { Enabled: true });
        // Projects the centre of the object's bounds and flips y to count from the top, as the
        // pictures do: with a height of 800, a y of 500 becomes 300.
        Vector2 Screen(SceneObject o)
        {
            var s = cam.WorldToScreenPoint(o.GetComponent<MeshRenderer>()!.bounds.Center);
            return new Vector2(s.X, gui.Input.ScreenHeight - s.Y);
        }
        // Without a visible neighbour the piece's own point stands in for it, so the later check
        // on the neighbour then asks nothing more than the one on the piece.
        return new Framing(cam.GetComponent<FreeArea>()!.Area, Screen(piece.Owner), neighbour is null ? Screen(piece.Owner) : Screen(neighbour));
    }

    static void AssertFramed(RoadRun run, string shot, Framing? f)
    {
        Assert.NotNull(f);
        Assert.True(f.Free.Contains(f.Piece) && f.Free.Contains(f.Neighbour), $"{shot}: piece at {f.Piece}, neighbour at {f.Neighbour}, free area {f.Free.x},{f.Free.y} {f.Free.width}x{f.Free.height}");
        // the piece is drawn where it is computed to be: its pixels are not the backdrop (near the centre of its
        // box: a thin rod seen at a slant does not cover the box's very centre)
        var p = run.Shots[shot];
        // Largest colour distance from the backdrop, the three channel differences added up, in a
        // square of 25 by 25 pixels cut off at the picture's edges. A pixel of (190, 200, 220)
        // gives 14 + 14 + 7 = 35, which is enough to pass.
        int far = 0;
        for (int y = Math.Max(0, (int)f.Piece.Y - 12); y <= Math.Min(p.Height - 1, (int)f.Piece.Y + 12); y++)
            for (int x = Math.Max(0, (int)f.Piece.X - 12); x <= Math.Min(p.Width - 1, (int)f.Piece.X + 12); x++)
            {
                // Four bytes per pixel, rows from the top, in the same coordinates as the measured
                // points.
                int i = (y * p.Width + x) * 4;
                far = Math.Max(far, Math.Abs(p.Rgba[i] - Backdrop.R) + Math.Abs(p.Rgba[i + 1] - Backdrop.G) + Math.Abs(p.Rgba[i + 2] - Backdrop.B));
            }
        Assert.True(far > 30, $"{shot}: the backdrop shows at the piece's place {f.Piece}");
    }

    [Fact]
    public void A_second_model_starts_clean_steps_sit_in_the_free_area_and_the_last_step_leads_to_the_finished_state()
    {
        // Filled by the ready conditions under the picture's name, so that each measurement can be
        // matched with its picture.
        var framed = new Dictionary<string, Framing?>();
        bool cleanKart = false;
        var run = RoadRun.Walk(ViewerScene.Name, gui =>
        {
            var steps = new List<RoadStep> { new("1-categories", () => null, () => On(gui.categoriesScreen)) };
            steps.AddRange(OpenModel(gui, "ST100", "ST100 Coupe", "2"));
            steps.Add(Start(gui, "3-coupe-step-1"));
            // The replaced condition measures only once the step is ready and the camera is at
            // rest; measured earlier, the points would not match the picture.
            steps.Add(Next(gui, "4-coupe-step-2", 2) with { Ready = () => StepReady(gui, 2) && Settled(gui) && (framed["4-coupe-step-2"] = Measure(gui)) is not null });
            steps.Add(Next(gui, "5-coupe-step-3", 3));
            // Leaves the coupe in the middle of its instructions, so there is state for the next
            // model to clear.
            steps.Add(new("6-back-to-models", () => Child(gui.topSecond, "BackButton"), () => On(gui.packageModelsScreen)));
            steps.Add(new("7-kart", () => Card(gui.packageModelScrollContent, 1), () =>
            {
                // The clean state is judged only when the model is ready, and the step then counts
                // as done whatever the result. Leftover state thus fails its own assertion after
                // the walk instead of holding the walk up.
                if (!ModelReady(gui)) return false;
                cleanKart = gui.steps.Count == 0 && gui.stepsCount == 0 && gui.currStepTxt!.text == "0" && gui.NextPieceImage!.texture == gui.Maska
                    && gui.GhostedPieceName is null && gui.openedGroups.Count == 0 && gui.targetScale == 1f && !gui.finishedShown;
                return true;
            }));
            steps.Add(Start(gui, "8-kart-step-1"));
            // End shows the last step; next then finishes
            steps.Add(new("9-kart-last-step", () => null, () => gui.stepsCount == gui.steps.Count && !gui.ControlsLocked) { Key = KeyCode.End });
            // Next on the last step has no further step to show, so the finished panel is awaited
            // instead of a step number.
            steps.Add(new("10-finished", () => Child(gui.ModelButtons, "StepButtons/NextButton"), () => gui.finishedShown && On(gui.FinishedPanel)));
            // a finished model may bring the rating prompt; "Maybe later" closes it
            steps.Add(new("10b-rating-closed", () => On(gui.RateUsPopup) ? gui.RateUsPopup!.GetComponentsInChildren<Button>().FirstOrDefault(b => b.Owner.Name == "MaybeLater")?.Owner : null,
                () => !On(gui.RateUsPopup)));
            steps.Add(new("11-built-again", () => Child(gui.FinishedPanel, "FinishedButtons/BuildAgainButton"), () => StepReady(gui, 1)));
            steps.Add(new("12-parts-list", () => Child(gui.ModelButtons, "ModelTools/PartsListButton"), () => On(gui.partsListPanel)));
            return steps;
        }, "instruction-road-shots");

        Assert.Empty(run.Faults);
        Assert.Empty(run.Exceptions);
        Assert.True(cleanKart, "the kart did not start from a clean instruction state");
        AssertFramed(run, "4-coupe-step-2", framed["4-coupe-step-2"]);
        Assert.True(run.Shots.ContainsKey("10-finished"));

        // the parts list reads like a printed one: names for people, kinds then sizes, "×n"
        var names = Kolbex.Model.PieceDisplayNames.Load(run.Runtime.Resources);
        // Inactive rows are left out, as they are not part of the list the user sees.
        var rows = run.Gui.partsListScrollContent!.Transform.Children.Select(t => t.Owner).Where(o => o.ActiveSelf).ToList();
        Assert.True(rows.Count >= 5);
        // In each row child 2 holds the title and child 1 the count.
        var titles = rows.Select(r => r.Transform.GetChild(2).Owner.GetComponent<UiText>()!.text).ToList();
        Assert.All(rows, r => Assert.StartsWith("×", r.Transform.GetChild(1).Owner.GetComponent<UiText>()!.text, StringComparison.Ordinal));
        Assert.Contains(titles, t => t.StartsWith("Beam, ", StringComparison.Ordinal) && t.EndsWith(" holes", StringComparison.Ordinal)); // "Beam, 9 holes", not "beam9"
        // The comparison is case-sensitive: "beam9" has the lower-case word and no space and would
        // fail, while "Beam, 9 holes" passes.
        Assert.DoesNotContain(titles, t => t.Contains("beam", StringComparison.Ordinal) && !t.Contains(' ', StringComparison.Ordinal));
        // Sorting the titles must leave them as they are, which proves the rows are already in
        // order.
        Assert.Equal(titles.Order(NaturalOrder.Instance), titles);
    }

    [Fact]
    public void A_tall_model_step_sits_in_the_free_area()
    {
        var framed = new Dictionary<string, Framing?>();
        var run = RoadRun.Walk(ViewerScene.Name, gui =>
        {
            var steps = new List<RoadStep> { new("1-categories", () => null, () => On(gui.categoriesScreen)) };
            steps.AddRange(OpenModel(gui, "TW600", "TW600 Radio Mast II", "2"));
            steps.Add(Start(gui, "3-mast-step-1"));
            for (int n = 2; n <= 5; n++)
            {
                // A copy for each round: the condition runs after the loop has ended, when n
                // itself would be 6.
                int step = n;
                // Numbers the pictures after the three before them: step 2 gives "4-mast-step-2"
                // and step 5 gives "7-mast-step-5".
                string shot = $"{2 + n}-mast-step-{n}";
                steps.Add(Next(gui, shot, step) with { Ready = () => StepReady(gui, step) && (framed[shot] = Measure(gui)) is not null });
            }
            return steps;
        }, "instruction-road-shots");
        Assert.Empty(run.Faults);
        AssertFramed(run, "7-mast-step-5", framed["7-mast-step-5"]);
    }

    [Fact]
    public void The_partner_edition_walks_from_its_sets_to_a_model_and_its_instructions()
    {
        // This road has no product line screen: a click on a set leads straight to its models.
        var run = RoadRun.Walk(VelmoScene.Name, gui =>
        [
            new("1-velmo-sets", () => null, () => On(gui.categoriesScreen)),
            new("2-velmo-models", () => Card(Child(gui.categoriesScreen, Grid + "categoryButtons"), 0), () => On(gui.packageModelsScreen)),
            new("3-velmo-model", () => Card(gui.packageModelScrollContent, 0), () => ModelReady(gui)),
            Start(gui, "4-velmo-step-1"),
        ], "instruction-road-shots");
        Assert.Empty(run.Faults);
        Assert.Empty(run.Exceptions);
        var gui = run.Gui;
        Assert.False(On(gui.categoriesScreen) || On(gui.packageModelsScreen));
        // the model shows: the middle of the view is not all backdrop
        var shot = run.Shots["3-velmo-model"];
        // The area is 400 by 250 pixels around (640, 375); more than a tenth of it must differ
        // from the backdrop.
        Assert.True(PictureChecks.ShareNear(shot, Backdrop, area: new Rect(440, 250, 400, 250)) < 0.9f, "no model in the middle of the view");
    }

    [Fact]
    public void Frame_pieces_does_not_turn_the_view_and_reset_view_brings_back_the_opening_picture()
    {
        // Both are overwritten at each check of their step, so they end with the rotation seen
        // when that step was done.
        Quaternion turnBefore = default, turnAfterBox = default;
        var run = RoadRun.Walk(ViewerScene.Name, gui =>
        {
            var rig = () => gui.instrCam!.Transform.Rotation;
            var steps = new List<RoadStep> { new("1-categories", () => null, () => On(gui.categoriesScreen)) };
            steps.AddRange(OpenModel(gui, "ST100", "ST100 Coupe", "2"));
            steps.Add(new("3-opening", () => null, () =>
            {
                turnBefore = rig();
                return Settled(gui);
            }));
            // The click switches the selection box on and the drag draws it; the step is done when
            // the mode has switched itself off again.
            steps.Add(new("4-box-drawn", () => Child(gui.topSecond, "SelectionBox"), () =>
            {
                turnAfterBox = rig();
                return !NoloGUI.allowSelectionBox;
            })
            {
                Drag = [new(520, 300), new(600, 340), new(700, 400), new(760, 440)],
            });
            // Drags without the selection box, which turns the view, and zooms with the wheel, so
            // the reset has both to undo.
            steps.Add(new("5-turned-and-zoomed", () => null, () => Settled(gui))
            {
                Drag = [new(300, 500), new(420, 470), new(560, 430), new(700, 400)],
                Wheel = -6,
            });
            steps.Add(new("6-reset", () => Child(gui.topSecond, "ViewTools/ResetCamera"), () => Settled(gui)));
            return steps;
        }, "instruction-road-shots");
        Assert.Empty(run.Faults);
        // No tolerance is given here: framing the pieces may move the camera but must leave its
        // rotation alone.
        Assert.Equal(turnBefore, turnAfterBox);
        float moved = Difference(run.Shots["3-opening"], run.Shots["5-turned-and-zoomed"]);
        float back = Difference(run.Shots["3-opening"], run.Shots["6-reset"]);
        Assert.True(moved > 8f, $"turning and zooming changed the picture by {moved}");
        // The limit follows the size of the change, up to a cap: if turning moved the picture by
        // 10, the reset must come within 2.5; if by 20, within 3.
        Assert.True(back < moved / 4f && back < 3f, $"the reset picture differs from the opening one by {back} (turned: {moved})");
    }

    /// <summary>Mean difference of the channels over the 3D view (0 to 255).</summary>
    static float Difference(Texture a, Texture b)
    {
        // Samples every second pixel in both directions and leaves alpha out; a picture 1280 wide
        // gives 250 rows of 640 pixels, so 480,000 values. Both pictures must have the same width,
        // because one index serves both, and at least 599 rows.
        long sum = 0, n = 0;
        for (int y = 100; y < 600; y += 2)
            for (int x = 0; x < a.Width; x += 2)
            {
                int i = (y * a.Width + x) * 4;
                for (int c = 0; c < 3; c++) sum += Math.Abs(a.Rgba[i + c] - b.Rgba[i + c]);
                n += 3;
            }
        return sum / (float)n;
    }
}
