/*
 * Checks how a slider turns pointer positions into values and in which order it raises its events.
 * One test records events through a whole drag, the other covers a locked slider and values set
 * from code.
 */
using Kolbex.Core.Ui;

namespace Kolbex.Tests.Core.Ui;

public class SliderTests
{
    [Fact]
    public void Dragging_moves_in_whole_numbers_and_the_pointer_down_notice_comes_before_any_change()
    {
        var (host, canvas) = UiTestScenes.Canvas();
        var slider = UiFactory.Slider(canvas, 0, 10, 0, wholeNumbers: true).At(100, 100, 422, 28);
        var events = new List<string>();
        slider.onPress.AddListener(() => events.Add("down"));
        slider.onValueChanged.AddListener(v => events.Add("value " + v));
        host.Run(1);
        // The track rectangle is read after a frame so that layout has placed it; pointer
        // positions are then fractions of its width.
        var track = slider.TrackScreenRect;

        host.PointAt(track.x + track.width * 0.31f, 114); // 3.1 → 3
        host.MouseDown(0);
        host.Run(1);
        foreach (var f in new[] { 0.5f, 0.74f, 0.76f, 1.4f })
        {
            host.PointAt(track.x + track.width * f, 114 + 30); // leaving the track sideways keeps the drag
            host.Run(1);
        }
        host.MouseUp(0);
        host.Run(1);

        // The fractions mean 3.1, 5, 7.4, 7.6 and 14, which round to 3, 5, 7 and 8, with the last
        // limited to 10. The press itself already moves the value, so "down" must precede "value
        // 3".
        Assert.Equal<string>(["down", "value 3", "value 5", "value 7", "value 8", "value 10"], events);
        Assert.Equal(10f, slider.value);
        Assert.Equal(slider.Owner, EventSystem.Of(host.Scene)!.CurrentSelected);
    }

    [Fact]
    public void A_locked_slider_ignores_the_pointer_and_a_new_maximum_clamps_the_value()
    {
        var (host, canvas) = UiTestScenes.Canvas();
        var slider = UiFactory.Slider(canvas, 0, 20, 15, wholeNumbers: true).At(100, 100, 400, 28);
        int downs = 0;
        slider.onPress.AddListener(() => downs++);
        // The lock stops the pointer only; the assignments below still take effect.
        slider.interactable = false;
        host.ClickAt(110, 114);
        Assert.Equal((0, 15f), (downs, slider.value));
        // Lowering the maximum below the current 15 pulls the value down at once, without a frame.
        slider.maxValue = 12;
        Assert.Equal(12f, slider.value);
        slider.value = 4.5f; // halves round to even
        Assert.Equal(4f, slider.value);
    }
}
