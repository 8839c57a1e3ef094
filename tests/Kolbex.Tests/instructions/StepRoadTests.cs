/*
 * Compares the scene after different ways of arriving at a step, using a three-group model or a
 * beam with two pieces joined to it. Started brings each viewer to step 1 with the controls free;
 * the tests then walk, jump, explode or reset, and read which pieces are shown, the step count,
 * the scale and the lock. Steps count from 1, so step n is entry n - 1 of the list. Many checks
 * follow an action without running the host, which requires the effect to be immediate.
 */
using Kolbex.Core.Ui;
using Kolbex.Instructions;
using Kolbex.Tests.Model;
using static Kolbex.Tests.Instructions.StepScenes;
using static Kolbex.Tests.Model.TestModels;

namespace Kolbex.Tests.Instructions;

/// <summary>How a step is reached: by walking, by a jump, during an explode, after the closing join, after a new model.</summary>
public class StepRoadTests
{
    /// <summary>Steps: pin (Group0), beam5 (Group1), join Group1, rod (Group2), join Group2, and a rope after them.</summary>
    static ViewerFixture ThreeGroups(bool rope = false) => Loaded((rope ? Rope(Vector3.One) + "\n" : "") + Ordered(
        Piece("pin>Group0&x0", new Vector3(0, 0, 0)),
        Piece("beam5>Group1&y0", new Vector3(1, 0, 0)),
        Piece("rod_long>Group2&z1", new Vector3(2, 0, 0)))).Started();

    /// <summary>
    /// Sorted by name, so that two viewers can be compared whatever order their pieces come in.
    /// </summary>
    static string[] ShownPieces(ViewerFixture v) => v.Pieces.Where(p => p.Shown()).Select(p => p.Name).Order().ToArray();

    /// <summary>
    /// Fails the test if the controls are still locked when the 300 runs are used up.
    /// </summary>
    static void WaitForControls(ViewerFixture v) => Assert.True(v.Host.RunUntil(() => !v.Gui.ControlsLocked, 300));

    /// <summary>Each step of the three-group model, walked with next from step 1, against the same step reached by a jump.</summary>
    [Theory]
    [InlineData("slider")]
    [InlineData("show")]
    public void Every_step_reached_by_a_jump_shows_what_walking_to_it_shows(string road)
    {
        using var walked = ThreeGroups();
        // Filled in step order, so the pieces expected at step n are at index n - 1.
        var expected = new List<string[]>();
        walked.Gui.ShowStep(1);
        for (int n = 1; n <= walked.Gui.steps.Count; n++)
        {
            if (n > 1) walked.Gui.NextStep();
            // Recorded before waiting for the controls. The jumped viewer is also read without
            // running the host, so both sides are compared at the same moment.
            expected.Add(ShownPieces(walked));
            WaitForControls(walked);
        }

        for (int n = walked.Gui.steps.Count; n >= 1; n--)
        {
            // A new viewer for each target keeps an earlier jump from leaving anything shown. Each
            // jump therefore starts at step 1, and for n = 1 it lands where it already stands.
            using var jumped = ThreeGroups();
            var gui = jumped.Gui;
            if (road == "slider")
            {
                gui.ChangeFromButtonNotSlider();
                gui.instructionsSlider!.value = n;
            }
            else gui.ShowStep(n);
            Assert.Equal(n, gui.stepsCount);
            // Drops the running number, which belongs to the scene: a "pin#4" and a "pin#9" both
            // become "pin". A name without "#" would throw here.
            var names = expected[n - 1].Select(e => e[..e.IndexOf('#')]);
            Assert.Equal(names, ShownPieces(jumped).Select(e => e[..e.IndexOf('#')]));
        }
    }

    [Fact]
    public void The_final_join_reached_with_end_shows_every_group_of_the_model()
    {
        using var v = ThreeGroups();
        // The count is also the number of the last step, since steps are numbered from 1.
        v.Gui.ShowStep(v.Gui.steps.Count);
        Assert.Equal("Group2", v.StepNames()[^1]);
        Assert.Equal(3, v.Pieces.Count(p => p.Shown()));
    }

    [Fact]
    public void A_rope_after_the_closing_join_shows_the_whole_model()
    {
        using var v = ThreeGroups(rope: true);
        var gui = v.Gui;
        // pin, beam5, Group1, rod_long and Group2 make the closing join the fifth step; the rope
        // comes after it, so the last step is no longer the join.
        Assert.Equal(5, gui.closingJoinStep);
        Assert.Equal("RopeParent", v.StepNames()[^1]);
        gui.ShowStep(gui.steps.Count);
        Assert.Equal(3, v.Pieces.Count(p => p.Shown()));
        // The three pieces counted above do not include the rope, so its parts are checked
        // separately.
        Assert.All(gui.tempRopes![0].Transform.Children, c => Assert.True(c.Owner.ActiveSelf));
    }

    /// <summary>
    /// Takes the same key through both states: ignored at step 1 while the controls are locked,
    /// then moving from step 2 to 3 once the jump has freed them.
    /// </summary>
    [Fact]
    public void A_step_shown_while_the_model_explodes_ends_the_explode_and_frees_the_controls()
    {
        using var v = Loaded(Ordered(Piece("beam5", new Vector3(1, 0, 0)), Piece("pin", new Vector3(2, 0, 0), joints: (0, 0, 4)),
            Piece("pin", new Vector3(3, 0, 0), joints: (0, 0, 6)))).Started();
        var gui = v.Gui;
        gui.ExplodeTheModelButton();
        // Short enough that the explode is still under way and holds the lock.
        v.Host.RunSeconds(0.1f);
        Assert.True(gui.ControlsLocked);

        // keys respect the lock of the buttons
        v.Host.TapKey(KeyCode.N);
        v.Host.Run(1);
        Assert.Equal(1, gui.stepsCount);

        // the slider is free during an explode: a jump ends it
        gui.ChangeFromButtonNotSlider();
        gui.instructionsSlider!.value = 2;
        Assert.Equal(2, gui.stepsCount);
        Assert.False(gui.ControlsLocked);
        Assert.All(gui.Owner.GetComponentsInChildren<Button>(), b => Assert.True(b.interactable));
        // Gives an explode that had only been hidden time to go on; the scale must still be 1 and
        // the buttons free.
        v.Host.RunSeconds(1f);
        Assert.Equal(1f, gui.tempScale);
        Assert.All(gui.Owner.GetComponentsInChildren<Button>(), b => Assert.True(b.interactable));
        v.Host.TapKey(KeyCode.N);
        v.Host.Run(1);
        Assert.Equal(3, gui.stepsCount);
    }

    /// <summary>
    /// At step 2 of 3 the pin is current, so the previous picture is beam5 and the next picture and
    /// the ghost are rod_long, the third line.
    /// </summary>
    [Fact]
    public void Reset_at_a_step_puts_the_scale_back_and_keeps_the_pictures_and_the_ghost()
    {
        using var v = Loaded(Ordered(Piece("beam5", new Vector3(1, 0, 0)), Piece("pin", new Vector3(2, 0, 0), joints: (0, 0, 4)),
            Piece("rod_long", new Vector3(3, 0, 0), joints: (0, 0, 6)))).Started();
        var gui = v.Gui;
        gui.NextStep();
        gui.ExplodeTheModelButton();
        // Lets the explode reach its full scale of 2, so the return to 1 is a real change.
        v.Host.RunSeconds(0.6f);
        Assert.Equal(2f, gui.tempScale);
        gui.resetScalingInInstructions();

        Assert.Equal(1f, gui.tempScale);
        Assert.Equal(v.Nth(2).Name, gui.GhostedPieceName);
        Assert.Same(gui.piecesImages.Find("rod_long"), gui.NextPieceImage!.texture);
        Assert.Same(gui.piecesImages.Find("beam5"), gui.PreviousPieceImage!.texture);
        // The positions must match exactly and straight after the reset, as the host is not run in
        // between.
        Assert.Equal(v.Nth(0).GetComponent<instructPieces>()!.originalPosition, v.Nth(0).Transform.Position);
    }
}
