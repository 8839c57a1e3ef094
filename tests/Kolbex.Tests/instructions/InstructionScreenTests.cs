using Kolbex.Core.Ui;
using Kolbex.Tests.Model;
using static Kolbex.Tests.Instructions.StepScenes;
using static Kolbex.Tests.Model.TestModels;

namespace Kolbex.Tests.Instructions;

public class InstructionScreenTests
{
    static ViewerFixture Model() => Loaded(Ordered(
        Piece("beam5", Vector3.Zero), Piece("pin", Vector3.Zero, joints: (0, 0, 1)), Piece("pin", Vector3.Zero, joints: (0, 0, 2))));

    static Button ButtonNamed(ViewerFixture v, string name) =>
        v.Gui.Owner.GetComponentsInChildren<Button>(includeInactive: true).Single(b => b.Owner.Name == name);

    [Fact]
    public void The_start_control_orders_the_steps_and_the_toolbar_buttons_step_through_them()
    {
        using var v = Model();
        ButtonNamed(v, "StartInstructionsButton").Press();
        Assert.Equal(3, v.Gui.steps.Count);
        v.Started();
        v.Host.Run(1);
        Assert.False(ButtonNamed(v, "StartInstructionsButton").Owner.ActiveSelf); // playback takes its place
        ButtonNamed(v, "NextButton").Press();
        Assert.Equal(2, v.Gui.stepsCount);
        ButtonNamed(v, "ReplayButton").Press();
        Assert.True(v.Gui.from_replay);
        ButtonNamed(v, "PreviousButton").Press();
        Assert.Equal(1, v.Gui.stepsCount);
        ButtonNamed(v, "ExplodeButton").Press();
        Assert.Equal(2f, v.Gui.targetScale);
        ButtonNamed(v, "PartsListButton").Press(); // locked while the model spreads
        Assert.False(v.Gui.partsListPanel!.ActiveSelf);
        v.Host.RunSeconds(0.6f);
        ButtonNamed(v, "PartsListButton").Press();
        Assert.True(v.Gui.partsListPanel!.ActiveSelf);
    }

    [Theory]
    [InlineData(KeyCode.PageDown, 2)]
    [InlineData(KeyCode.N, 2)]
    [InlineData(KeyCode.End, 3)]
    [InlineData(KeyCode.RightArrow, 1)] // the arrows pan the camera and leave the steps alone
    public void Keys_step_through_the_instructions(KeyCode key, int step)
    {
        using var v = Model().Started();
        v.Host.TapKey(key);
        v.Host.Run(1);
        Assert.Equal(step, v.Gui.stepsCount);
        v.Host.TapKey(KeyCode.Home);
        v.Host.Run(1);
        Assert.Equal(1, v.Gui.stepsCount);
    }

    [Fact]
    public void Keys_do_nothing_during_the_countdown()
    {
        using var v = Model();
        v.Gui.OrderSteps();
        v.Host.TapKey(KeyCode.PageDown);
        v.Host.Run(1);
        Assert.Equal(4, v.Gui.stepsCount);
    }
}
