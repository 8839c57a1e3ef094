/*
 * Plays small text-made models in a headless viewer and checks, after each command, which pieces
 * are shown, where they stand and what the step text, slider, pictures and ghost say. Loaded reads
 * a model and Started takes it on to step 1; a test that checks the countdown calls OrderSteps
 * itself instead. Time passes in the frames a test runs, so a value read straight after NextStep
 * is the start of a fly-in, and one read after Settle is its end. The later tests cover where a
 * fly-in starts from and how rope steps take turns.
 */
using Kolbex.Core.Rendering;
using Kolbex.Instructions;
using static Kolbex.Tests.Instructions.StepScenes;
using static Kolbex.Tests.Model.TestModels;

namespace Kolbex.Tests.Instructions;

public class PlaybackTests
{
    /// <summary>A chain of pins on one beam: every pin joined to one of the beam's connectors, so each flies in from it.</summary>
    static string Chain(int pins)
    {
        // The beam comes first and so becomes step 1, which makes Chain(n) a model of n + 1 steps.
        var lines = new List<string> { Piece("beam5", Vector3.Zero) };
        // The last number of a joint is the connector's index on the neighbour. The remainder
        // keeps it within 0 to 19 for a chain of any length: pin 19 takes connector 19 and pin 20
        // starts again at 0.
        for (int i = 0; i < pins; i++) lines.Add(Piece("pin", new Vector3(0.1f * i, 0, 0), joints: (0, 0, i % 20)));
        return Ordered([.. lines]);
    }

    [Fact]
    public void The_countdown_of_ten_steps_runs_from_11_down_to_2_then_shows_step_1()
    {
        // Nine pins and the beam make ten steps, and the countdown starts one above that, at 11.
        using var v = Loaded(Chain(9));
        var gui = v.Gui;
        // Short frames, since the loop reads the text once a frame and would miss a number that
        // came and went within one.
        v.Host.FrameTime = 0.02f;
        gui.OrderSteps();
        var shown = new List<string>();
        // The limit of 60 frames ends the loop if the text never reaches "1"; the comparison below
        // then fails instead of the test hanging.
        for (int frame = 0; frame < 60 && (shown.Count == 0 || shown[^1] != "1"); frame++)
        {
            v.Host.Run(1);
            // A number that stays for several frames is noted once. The leading "0" is the text
            // still standing before the countdown writes its first number.
            if (shown.Count == 0 || shown[^1] != gui.currStepTxt!.text) shown.Add(gui.currStepTxt!.text);
        }
        Assert.Equal(["0", "11", "10", "9", "8", "7", "6", "5", "4", "3", "2", "1"], shown);
        Assert.Equal(1, gui.stepsCount);
        Assert.Equal([v.Nth(0).Name], v.Pieces.Where(p => p.Shown()).Select(p => p.Name));
        // The ghost is the piece of the step to come, here the first pin.
        Assert.Equal(v.Nth(1).Name, gui.GhostedPieceName);
        Assert.False(gui.instrCam!.allowRotation);
        Assert.Equal(35f, gui.MainCameraOf().fieldOfView);
    }

    [Fact]
    public void A_model_of_300_steps_skips_the_countdown()
    {
        using var v = Loaded(Chain(299));
        var gui = v.Gui;
        gui.OrderSteps();
        // The count starts at steps + 1 as in a short model, but 0.32 seconds later it is already
        // 1 and nothing is scheduled any more.
        Assert.Equal(301, gui.stepsCount);
        v.Host.RunSeconds(0.32f);
        Assert.Equal(1, gui.stepsCount);
        Assert.Equal("1", gui.currStepTxt!.text);
        Assert.False(gui.IsScheduled(nameof(gui.StepsAnimation)));
    }

    [Fact]
    public void Next_shows_the_step_with_the_earlier_ones_the_pictures_and_the_ghost()
    {
        // Two NextStep calls from step 1 lead to step 3 of 4, which leaves one piece over to be
        // the ghost.
        using var v = Loaded(Chain(3)).Started();
        var gui = v.Gui;
        gui.NextStep();
        gui.NextStep();
        v.Settle();

        Assert.Equal(3, gui.stepsCount);
        Assert.Equal("3", gui.currStepTxt!.text);
        Assert.Equal(3f, gui.instructionsSlider!.value);
        Assert.Equal([v.Nth(0).Name, v.Nth(1).Name, v.Nth(2).Name], v.Pieces.Where(p => p.Shown()).Select(p => p.Name));
        // Earlier pieces stay shown, but StepPieces holds just what this step brings in.
        Assert.Equal([v.Nth(2).Name], gui.StepPieces.Select(p => p.Name));
        Assert.Equal(v.Nth(3).Name, gui.GhostedPieceName);
        Assert.Equal(v.Nth(3).Transform.Position, gui.Ghosted_Gameobject!.Transform.Position);
        Assert.Same(gui.piecesImages.Find("pin"), gui.NextPieceImage!.texture);
        Assert.Same(gui.piecesImages.Find("pin"), gui.PreviousPieceImage!.texture);
        Assert.Equal("FadeInPieceImage", gui.NextPieceImage.GetComponent<Kolbex.Core.Ui.UiAnimator>()!.CurrentState);
    }

    [Fact]
    public void Next_at_the_last_step_stays_and_previous_goes_down_to_an_empty_step_0()
    {
        // Three steps in all, so the third NextStep below has nowhere to go and must leave count
        // and text at 3.
        using var v = Loaded(Chain(2)).Started();
        var gui = v.Gui;
        gui.NextStep();
        gui.NextStep();
        gui.NextStep(); // past the end
        Assert.Equal(3, gui.stepsCount);
        Assert.Equal("3", gui.currStepTxt!.text);

        gui.ShowStep(1);
        gui.PreviousStep();
        Assert.Equal(0, gui.stepsCount);
        Assert.Equal("0", gui.currStepTxt.text);
        Assert.DoesNotContain(v.Pieces, p => p.Shown());
        // At step 0 the piece to come is the one of step 1, and with no piece before it the
        // previous picture falls back to the Maska texture.
        Assert.Equal(v.Nth(0).Name, gui.GhostedPieceName);
        Assert.Same(gui.Maska, gui.PreviousPieceImage!.texture);
        // 0 is the lower end: another PreviousStep leaves the count there.
        gui.PreviousStep();
        Assert.Equal(0, gui.stepsCount);
    }

    [Fact]
    public void Replay_flies_the_piece_in_again_from_the_same_place_without_turning_the_camera()
    {
        using var v = Loaded(Chain(2)).Started();
        var gui = v.Gui;
        gui.NextStep();
        // Read before any frame runs, so this is the place the fly-in starts from and not where
        // the piece ends.
        var start = v.Nth(1).Transform.Position;
        Assert.True(gui.instrCam!.allow_slerp);
        v.Settle();
        // Cleared by hand, so that finding it true after ReplayStep could only mean that the
        // replay had turned the camera.
        gui.instrCam.allow_slerp = false;

        gui.ReplayStep();
        Assert.True(gui.from_replay);
        Assert.Equal(start, v.Nth(1).Transform.Position);
        Assert.True(v.Nth(1).GetComponent<instructPieces>()!.allowAnimation);
        Assert.False(gui.instrCam.allow_slerp);
        gui.NextStep();
        Assert.False(gui.from_replay);
    }

    [Fact]
    public void The_first_step_of_a_model_has_no_visible_neighbour_and_does_not_fly()
    {
        // A fly-in takes its direction from a neighbour already shown. Step 1 has none, so the
        // offset is null and the piece stands at its original position without a frame being run.
        using var v = Loaded(Chain(2)).Started();
        v.Gui.ShowStep(1);
        Assert.Null(v.Gui.lastFlyOffset);
        Assert.Equal(v.Nth(0).GetComponent<instructPieces>()!.originalPosition, v.Nth(0).Transform.Position);
    }

    public static TheoryData<string, int, string, string> FlyIns => new()
    {
        // neighbour (step 1), its connector, the step's piece, the expected axis
        { "beam5", 4, "pin", "-right" },   // conn02: back along the right axis
        { "pin", 0, "beam5", "+right" },   // conn01 is reversed
        { "KatoMini", 0, "katoCap", "-up" }, // conn06: the up axis
        { "plate2x4", 2, "pin", "+up" },   // conn05: the opposite of the up axis
    };

    [Theory]
    [MemberData(nameof(FlyIns))]
    public void A_piece_flies_in_along_its_neighbours_connector(string neighbour, int connector, string piece, string axis)
    {
        // Both pieces lie at the origin, so the start of the fly-in depends on the connector's
        // axis and not on a distance between the pieces.
        using var v = Loaded(Ordered(Piece(neighbour, Vector3.Zero), Piece(piece, Vector3.Zero, joints: (0, 0, connector)))).Started();
        var gui = v.Gui;
        var conn = v.Nth(0).GetComponent<instructPieces>()!.connectorsList[connector]!.Transform;
        gui.NextStep();

        // The axis is read from the connector's own transform, so the expectation follows however
        // that connector is turned. The last arm serves "+up".
        var expected = axis switch
        {
            "-right" => -conn.Right,
            "+right" => conn.Right,
            "-up" => -conn.Up,
            _ => conn.Up,
        };
        var stepPiece = v.Nth(1);
        var p = stepPiece.GetComponent<instructPieces>()!;
        AssertNear(expected, gui.lastFlyOffset!.Value);
        AssertNear(p.originalPosition + expected, stepPiece.Transform.Position);
        // The start is the original position plus the offset, one unit long, and direction_r
        // points the opposite way, back home. For "+up" the piece starts one unit along Up and
        // moves along -Up.
        AssertNear(-expected, p.direction_r);

        v.Settle();
        AssertNear(p.originalPosition, stepPiece.Transform.Position);
        Assert.True(stepPiece.Shown());
    }

    [Fact]
    public void A_piece_whose_visible_neighbour_is_a_rope_flies_in_along_world_right()
    {
        using var v = Loaded(Ordered(Piece("beam5", Vector3.Zero), Piece("pin", Vector3.Zero, joints: (0, 0, 4)))).Started();
        v.Nth(0).Tag = "rope"; // still shown, and the stage clearing leaves it alone
        v.Gui.NextStep();
        // The joint still names connector 4, but beside a rope the expected offset is a fixed
        // world vector, (-1, 0, 0).
        AssertNear(-Vector3.UnitX, v.Gui.lastFlyOffset!.Value);
    }

    [Fact]
    public void Each_rope_step_shows_its_own_rope_and_hides_the_other()
    {
        // The end mark is cut from the first rope so that both ropes stand before a single
        // <EndRope>.
        string ropes = Rope(Vector3.One, new Vector3(2, 1, 1)).Replace("<EndRope>", "") + Rope(new Vector3(0, 2, 0));
        using var v = Loaded(ropes + "\n" + Ordered(Piece("pin", Vector3.Zero))).Started();
        var gui = v.Gui;
        // Ropes come after the pieces in step order although their text stands first: the pin is
        // step 1 and the ropes are steps 2 and 3.
        gui.NextStep();
        Assert.All(gui.tempRopes![0].Transform.Children, c => Assert.True(c.Owner.ActiveSelf && c.Owner.Shown()));
        Assert.All(gui.tempRopes[1].Transform.Children, c => Assert.False(c.Owner.ActiveSelf));
        gui.NextStep();
        Assert.All(gui.tempRopes[0].Transform.Children, c => Assert.False(c.Owner.ActiveSelf));
        Assert.All(gui.tempRopes[1].Transform.Children, c => Assert.True(c.Owner.ActiveSelf));
        Assert.True(v.Nth(0).Shown()); // the pieces built before stay
    }

    /// <summary>
    /// Compares by distance, since values that come out of rotations and motion can differ from the
    /// exact ones in the last digits; less than 0.0001 apart passes.
    /// </summary>
    static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
