/*
 * Checks which widget receives a click, what becomes selected and when the pointer or a touch
 * counts as over the UI. Each test builds a canvas, simulates input on the headless host and reads
 * click counters or the scene's EventSystem. Input takes effect when a frame runs, so the manual
 * steps each run one, while ClickAt needs no extra call.
 */
using Kolbex.Core.Ui;

namespace Kolbex.Tests.Core.Ui;

public class PointerEventTests
{
    /// <summary>
    /// The ways in which the upper button is altered before the click. Disabling it or its group
    /// still blocks the click from the button below; only a non-blocking group or an inactive
    /// object lets it through.
    /// </summary>
    public enum TopSetup { Plain, NotInteractable, GroupNotBlocking, GroupNotInteractable, Inactive }

    [Theory]
    [InlineData(TopSetup.Plain, 1, 0)]
    [InlineData(TopSetup.NotInteractable, 0, 0)]
    [InlineData(TopSetup.GroupNotBlocking, 0, 1)]
    [InlineData(TopSetup.GroupNotInteractable, 0, 0)]
    [InlineData(TopSetup.Inactive, 0, 1)]
    public void A_click_reaches_the_top_most_widget_that_catches_the_pointer(TopSetup setup, int topClicks, int bottomClicks)
    {
        var (host, canvas) = UiTestScenes.Canvas();
        int top = 0, bottom = 0;
        UiFactory.Button(canvas, "Bottom", () => bottom++).At(100, 100, 200, 60);
        // Created later, this button lies above the first where they overlap, from x 150 to 300
        // and y 110 to 160.
        var topButton = UiFactory.Button(canvas, "Top", () => top++).At(150, 110, 200, 60);
        switch (setup)
        {
            case TopSetup.NotInteractable: topButton.interactable = false; break;
            case TopSetup.GroupNotBlocking: topButton.AddComponent<UiGroup>().blocksPointer = false; break;
            case TopSetup.GroupNotInteractable: topButton.AddComponent<UiGroup>().interactable = false; break;
            case TopSetup.Inactive: topButton.Owner.SetActive(false); break;
        }
        host.ClickAt(200, 130); // inside both
        Assert.Equal((topClicks, bottomClicks), (top, bottom));
    }

    [Fact]
    public void A_click_that_ends_elsewhere_clicks_nothing_and_the_pointer_over_ui_is_reported()
    {
        var (host, canvas) = UiTestScenes.Canvas();
        int clicks = 0;
        UiFactory.Button(canvas, "B", () => clicks++).At(100, 100, 200, 60);
        var events = EventSystem.Of(host.Scene)!;
        host.PointAt(150, 120);
        host.Run(1);
        Assert.True(events.IsPointerOverUi());
        host.MouseDown(0);
        host.Run(1);
        // The button is released far from where it was pressed, so press and release do not form a
        // click.
        host.PointAt(600, 500);
        host.Run(1);
        Assert.False(events.IsPointerOverUi());
        host.MouseUp(0);
        host.Run(1);
        Assert.Equal(0, clicks);
        Assert.Equal("B", events.CurrentSelected?.Name); // the press selected it; only a press elsewhere deselects
        // Nothing lies at this point, so the press clears the selection.
        host.ClickAt(700, 600);
        Assert.Null(events.CurrentSelected);
    }

    [Fact]
    public void A_touch_over_a_widget_is_over_the_ui_by_its_finger_id()
    {
        var (host, canvas) = UiTestScenes.Canvas();
        UiFactory.Panel(canvas).At(0, 0, 400, 800);
        // The finger ids 3 and 7 differ from the array positions 0 and 1, so a lookup by position
        // would fail. The panel ends at x = 400, which puts only finger 3 over it.
        host.SetTouches(
            new Touch { fingerId = 3, position = new Vector2(100, 400), phase = TouchPhase.Began },
            new Touch { fingerId = 7, position = new Vector2(900, 400), phase = TouchPhase.Began });
        host.Run(1);
        var events = EventSystem.Of(host.Scene)!;
        Assert.True(events.IsPointerOverUi(3));
        Assert.False(events.IsPointerOverUi(7));
        // An id that belongs to no current touch gives false.
        Assert.False(events.IsPointerOverUi(99));
    }
}
