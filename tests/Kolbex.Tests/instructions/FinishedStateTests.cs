/*
 * Follows the instructions past their last step into the finished state and out again through the
 * build-again button. The finished state is a flag beside the step number: stepsCount stays at 3
 * while the panel is open, the camera may turn and next is disabled.
 */
using Kolbex.Core.Ui;
using Kolbex.Instructions;
using static Kolbex.Tests.Instructions.StepScenes;
using static Kolbex.Tests.Model.TestModels;

namespace Kolbex.Tests.Instructions;

public class FinishedStateTests
{
    [Fact]
    public void Next_at_the_last_step_shows_the_finished_model_turning_and_a_closing_message_until_another_step()
    {
        using var v = Loaded(Ordered(Piece("beam5", Vector3.Zero), Piece("pin", new Vector3(0.5f, 0, 0), joints: (0, 0, 4)),
            Piece("pin", new Vector3(1, 0, 0), joints: (0, 0, 6)))).Started();
        var gui = v.Gui;
        // Showing the last step is not yet finishing; it takes one more NextStep.
        gui.ShowStep(3);
        Assert.False(gui.finishedShown);
        gui.NextStep();

        Assert.True(gui.finishedShown);
        Assert.Equal(3, gui.stepsCount);
        Assert.True(gui.FinishedPanel!.ActiveSelf);
        Assert.Equal("3 steps, 3 pieces: the model is built.", gui.finishedText!.text);
        Assert.All(v.Pieces, p => Assert.True(p.Shown()));
        // Pieces must be at their assembled places, not at the offset from which a step brings
        // them in.
        Assert.All(v.Pieces, p => Assert.Equal(p.GetComponent<instructPieces>()!.originalPosition, p.Transform.Position));
        Assert.Null(gui.GhostedPieceName);
        Assert.True(gui.instrCam!.allowRotation);
        Assert.False(gui.nextStepButton!.interactable);

        // next does nothing more; the key neither
        gui.NextStep();
        v.Host.TapKey(KeyCode.N);
        v.Host.Run(1);
        Assert.True(gui.finishedShown);

        // Invokes the button's own handler, so its wiring is tested too. It leads back to step 1.
        gui.Owner.GetComponentsInChildren<Button>().First(b => b.Owner.Name == "BuildAgainButton").onClick.Invoke();
        Assert.False(gui.finishedShown);
        Assert.False(gui.FinishedPanel.ActiveSelf);
        Assert.Equal(1, gui.stepsCount);
        Assert.False(gui.instrCam.allowRotation);
        Assert.True(gui.nextStepButton.interactable);
    }
}
