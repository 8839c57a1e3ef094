/*
 * Brings the instructions of one model to a given moment, loads a second model over it, and checks
 * that no step, group, scale, picture or lock of the first remains. The second model's steps are
 * not ordered, so every step counter must read zero and the toolbar must offer its start control.
 */
using Kolbex.Core.Ui;
using Kolbex.Instructions;
using static Kolbex.Tests.Instructions.StepScenes;
using static Kolbex.Tests.Model.TestModels;

namespace Kolbex.Tests.Instructions;

public class CleanStateTests
{
    /// <summary>
    /// One beam and the given number of pins, each joined to the beam as piece 0. The remainder
    /// keeps the connector index within 0 to 19 however many pins are asked for.
    /// </summary>
    static string Chain(int pins, string group = "")
    {
        var lines = new List<string> { Piece("beam5" + group, Vector3.Zero) };
        for (int i = 0; i < pins; i++) lines.Add(Piece("pin" + group, new Vector3(0.1f * i, 0, 0), joints: (0, 0, i % 20)));
        return Ordered([.. lines]);
    }

    /// <summary>
    /// The test compares these words, so a changed one must be changed there too. "at step 3"
    /// matches no branch and gets only the two steps forward.
    /// </summary>
    public static TheoryData<string> Moments => new() { "at step 3", "during the countdown", "exploded", "finished" };

    [Theory]
    [MemberData(nameof(Moments))]
    public void Opening_another_model_starts_from_a_clean_instruction_state(string moment)
    {
        using var v = Loaded(Chain(5, ">Group1&x0"));
        var gui = v.Gui;
        gui.OrderSteps();
        if (moment != "during the countdown")
        {
            v.Started();
            gui.NextStep();
            gui.NextStep();
        }
        else v.Host.RunSeconds(0.35f);
        // Started has not been called for the countdown case, so its 0.35 seconds end with the
        // countdown still running.
        if (moment == "exploded") gui.ExplodeTheModelButton();
        if (moment == "finished") gui.ShowStep(gui.steps.Count);
        // The finished state is reached only by going on from the last step, so ShowStep has to
        // come first.
        if (moment == "finished") gui.NextStep();

        v.Load(Chain(2));

        Assert.Empty(gui.steps);
        Assert.Equal(0, gui.stepsCount);
        Assert.Equal(0f, gui.instructionsSlider!.maxValue);
        Assert.Equal("0", gui.currStepTxt!.text);
        Assert.Equal("0", gui.allStepsTxt!.text);
        Assert.Same(gui.Maska, gui.NextPieceImage!.texture);
        Assert.Same(gui.Maska, gui.PreviousPieceImage!.texture);
        Assert.Null(gui.GhostedPieceName);
        Assert.Equal(1f, gui.targetScale);
        Assert.Empty(gui.openedGroups);
        Assert.Empty(gui.closedGroups);
        Assert.False(gui.IsScheduled(nameof(gui.StepsAnimation)));
        Assert.False(gui.finishedShown);
        Assert.All(gui.Owner.GetComponentsInChildren<Button>(includeInactive: true), b => Assert.True(b.interactable));
        // The toolbar is read after one more frame, which lets it follow the new state.
        v.Host.Run(1);
        var toolbar = gui.ModelButtons!.GetComponent<InstructionToolbar>()!;
        Assert.True(toolbar.startControl!.ActiveSelf);
        Assert.False(toolbar.playbackRow!.ActiveSelf);
        // the new model's pieces are all on screen, in place
        Assert.Equal(3, v.Pieces.Length);
        Assert.All(v.Pieces, p => Assert.True(p.Shown()));
    }
}
