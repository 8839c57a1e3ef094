/*
 * Checks that the steps slider acts on a change of its value only when the change comes from the
 * user. The flag fromButtonNotSlider tells the two apart: touching the slider clears it, so that a
 * new value shows that step, while NextStep sets it and then moves the slider merely to keep up.
 */
using Kolbex.Tests.Model;
using static Kolbex.Tests.Instructions.StepScenes;
using static Kolbex.Tests.Model.TestModels;

namespace Kolbex.Tests.Instructions;

public class SliderTests
{
    static ViewerFixture Chain() => Loaded(Ordered(
        Piece("beam5", Vector3.Zero),
        Piece("pin", Vector3.Zero, joints: (0, 0, 1)),
        Piece("pin", Vector3.Zero, joints: (0, 0, 2)),
        Piece("pin", Vector3.Zero, joints: (0, 0, 3)))).Started();

    [Fact]
    public void A_drag_shows_the_step_the_slider_points_at_but_leaves_the_pictures_and_the_ghost()
    {
        using var v = Chain();
        var gui = v.Gui;
        string? ghost = gui.GhostedPieceName;
        var next = gui.NextPieceImage!.texture;
        // The press has to come before the value, or the change would be taken for one that
        // follows a button and show nothing.
        gui.instructionsSlider!.onPress.Invoke(); // the user touches the slider
        gui.instructionsSlider.value = 3;

        Assert.Equal(3, gui.stepsCount);
        Assert.Equal("3", gui.currStepTxt!.text);
        Assert.Equal([v.Nth(0).Name, v.Nth(1).Name, v.Nth(2).Name], v.Pieces.Where(p => p.Shown()).Select(p => p.Name));
        Assert.Equal(ghost, gui.GhostedPieceName);
        Assert.Same(next, gui.NextPieceImage.texture);
        Assert.True(gui.instrCam!.allow_slerp); // the slider always turns the camera
        Assert.NotNull(gui.lastFlyOffset);
    }

    [Fact]
    public void Dragging_to_0_empties_the_stage()
    {
        using var v = Chain();
        // Despite its name this call clears the flag, so the next value counts as a drag.
        v.Gui.ChangeFromButtonNotSlider();
        v.Gui.instructionsSlider!.value = 0;
        Assert.Equal("0", v.Gui.currStepTxt!.text);
        Assert.DoesNotContain(v.Pieces, p => p.Shown());
    }

    [Fact]
    public void After_a_button_the_slider_follows_without_showing_the_step_again()
    {
        using var v = Chain();
        var gui = v.Gui;
        gui.ChangeFromButtonNotSlider();
        gui.instructionsSlider!.value = 2;
        gui.NextStep(); // sets the flag again and moves the slider to 3
        Assert.True(gui.fromButtonNotSlider);
        Assert.Equal(3f, gui.instructionsSlider.value);
        // Read in mid-flight, with no frame run since. Showing a step again would move this pin,
        // so an unchanged position proves that the slider's change was ignored.
        var flying = v.Nth(2).Transform.Position;
        gui.instructionsSlider.value = 1; // a change the user did not make
        Assert.Equal(3, gui.stepsCount);
        Assert.Equal(flying, v.Nth(2).Transform.Position);
    }
}
