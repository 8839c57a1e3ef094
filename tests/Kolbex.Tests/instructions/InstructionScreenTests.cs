/*
 * Runs the instructions screen of a loaded three piece model through its buttons, keys and layout.
 * Playback needs two stages: OrderSteps, or a press of the start button, builds the steps, then
 * Started carries the screen past the countdown. Tests on stepping read stepsCount from the gui,
 * while tests on layout find widgets by object name and compare their screen rectangles or text
 * widths.
 */
using Kolbex.Core.Ui;
using Kolbex.Tests.Model;
using static Kolbex.Tests.Instructions.StepScenes;
using static Kolbex.Tests.Model.TestModels;

namespace Kolbex.Tests.Instructions;

public class InstructionScreenTests
{
    /// <summary>
    /// A beam with two pins on its connectors 1 and 2: the last two numbers of a joint are the
    /// other piece's line, counted from 0, and its connector. Three pieces give three steps.
    /// </summary>
    static ViewerFixture Model() => Loaded(Ordered(
        Piece("beam5", Vector3.Zero), Piece("pin", Vector3.Zero, joints: (0, 0, 1)), Piece("pin", Vector3.Zero, joints: (0, 0, 2))));

    /// <summary>
    /// Inactive objects are searched too, since the start button is looked up again after playback
    /// hides it; Single fails on a missing or a doubled name.
    /// </summary>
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
        // The explode button locks the parts list until the spread ends; 0.6 seconds is enough for
        // that, and the same press then opens the panel.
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
        // Ordering leaves stepsCount at the number of steps plus one, 3 + 1 = 4, so a 4 here means
        // the key was ignored.
        Assert.Equal(4, v.Gui.stepsCount);
    }

    static Rect RectOf(ViewerFixture v, string name) =>
        v.Gui.Owner.GetComponentsInChildren<RectLayout>(includeInactive: true).Single(r => r.Owner.Name == name).ScreenRect;

    [Fact]
    public void The_step_counter_of_a_long_model_keeps_clear_of_the_slider_and_of_the_next_piece_tile()
    {
        using var v = Model().Started();
        // The texts are overwritten directly to get four digits without a model of 1024 pieces,
        // and a tick follows before the rectangles are read.
        v.Gui.allStepsTxt!.text = "1024";
        v.Gui.currStepTxt!.text = "1024";
        v.Host.Run(1);
        var tile = RectOf(v, "NextPieceImageFrame");
        var track = v.Gui.instructionsSlider!.TrackScreenRect;
        var current = RectOf(v, "currStepTxt");
        var all = RectOf(v, "allStepsTxt");
        var measure = v.Host.Runtime.Services.Text;
        Assert.True(all.xMax <= tile.x, $"the number of steps ends at {all.xMax}, the tile starts at {tile.x}");
        Assert.True(measure.Width("1024", v.Gui.allStepsTxt.fontSize, false) <= all.width, "four digits fit the number of steps");
        Assert.True(current.x >= track.xMax, $"the current step starts at {current.x}, the track ends at {track.xMax}");
        Assert.True(measure.Width("1024", v.Gui.currStepTxt.fontSize, true) <= current.width, "four digits fit the current step");
    }

    [Fact]
    public void The_keyboard_help_above_the_toolbar_reads_on_the_light_model_view()
    {
        using var v = Model();
        var hint = v.Gui.Owner.GetComponentsInChildren<UiText>(includeInactive: true).Single(t => t.Owner.Name == "KeysHint");
        // The hint has the model view behind it, so its contrast is measured against the main
        // camera's clear colour.
        var view = v.Scene.FindWithTag(Kolbex.Core.Rendering.Camera.MainCameraTag)!.GetComponent<Kolbex.Core.Rendering.Camera>()!.clearColor;
        Assert.True(Readability.Contrast(hint.color, view) >= 4.5f, $"contrast {Readability.Contrast(hint.color, view):0.0} of the help on the view");
    }

    [Theory]
    [InlineData("English")]
    [InlineData("Portuguese")]
    [InlineData("Greek")]
    public void The_keyboard_help_reads_whole_beside_the_tool_row_in_every_language(string language)
    {
        using var v = Model();
        Kolbex.Services.Localization.Of(v.Scene)!.SetCurrentLanguage(language);
        v.Host.Run(1);
        var hint = v.Gui.Owner.GetComponentsInChildren<UiText>(includeInactive: true).Single(t => t.Owner.Name == "KeysHint");
        var rect = RectOf(v, "KeysHint");
        // Dividing by the pixels per unit turns the screen width into canvas units, in which the
        // text is measured: 200 pixels at 2 per unit make a width of 100. The half unit added
        // below absorbs rounding.
        float width = rect.width / hint.Rect().PixelsPerUnit.X;
        Assert.True(v.Host.Runtime.Services.Text.Width(hint.text, hint.FittedFontSize(width), hint.bold) <= width + 0.5f, $"'{hint.text}' is cut short");
        foreach (var tool in new[] { "ExplodeButton", "ImplodeButton", "ResetButton", "PartsListButton" })
            Assert.True(RectOf(v, tool).xMax <= rect.x, $"{tool} ends at {RectOf(v, tool).xMax}, the help starts at {rect.x}");
    }
}
