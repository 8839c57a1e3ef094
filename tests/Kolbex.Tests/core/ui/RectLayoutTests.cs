/*
 * Compares the screen rectangles computed by the UI layout with values worked out by hand.
 * Elements are placed in canvas units with y pointing up, whereas ScreenRect is in pixels with y
 * pointing down, so the expected values flip and scale the offsets. Layout happens when a frame
 * runs, so rectangles are read only after host.Run; the draw-order test calls UiLayout.Update
 * directly.
 */
using Kolbex.Core.Ui;

namespace Kolbex.Tests.Core.Ui;

public class RectLayoutTests
{
    [Theory]
    [InlineData(1280, 800)]
    [InlineData(640, 400)]
    [InlineData(2560, 800)]
    public void Anchors_and_pivots_give_the_expected_rectangles_at_each_window_size(int w, int h)
    {
        var (host, canvas) = UiTestScenes.Canvas(w, h);
        var corner = UiFactory.Element(canvas, "TopRight");
        // The anchor is the top right corner, so the offset (-10, -20) moves the element left and
        // down: its left edge ends up 10 + 200 = 210 units from the right side.
        corner.Place(new Vector2(1, 1), new Vector2(200, 50), new Vector2(-10, -20));
        // The margins are left, bottom, right and top: 10 + 30 come off the width and 20 + 40 off
        // the height.
        var stretched = UiFactory.Element(canvas, "Stretched").Stretch(10, 20, 30, 40);
        var centred = UiFactory.Element(canvas, "Centre", new Vector2(100, 60));
        // With the pivot at its lower left, the element extends right and up from the canvas
        // centre, hence h / 2 - 60 * k for its top edge.
        centred.pivot = new Vector2(0, 0);
        host.Run(1);

        // matching width and height half each is the geometric mean of the two ratios
        float k = MathF.Sqrt(w / 1280f * (h / 800f));
        AssertRect(new Rect(w - 210 * k, 20 * k, 200 * k, 50 * k), corner.ScreenRect);
        AssertRect(new Rect(10 * k, 40 * k, w - 40 * k, h - 60 * k), stretched.ScreenRect);
        AssertRect(new Rect(w / 2f, h / 2f - 60 * k, 100 * k, 60 * k), centred.ScreenRect);
    }

    [Fact]
    public void A_window_resize_is_seen_on_the_next_frame()
    {
        var (host, canvas) = UiTestScenes.Canvas();
        var e = UiFactory.Element(canvas, "E").Stretch();
        host.Run(1);
        Assert.Equal(1280, e.ScreenRect.width, 2);
        host.SetScreenSize(1000, 700);
        host.Run(1);
        Assert.Equal(1000, e.ScreenRect.width, 2);
        Assert.Equal(700, e.ScreenRect.height, 2);
    }

    [Fact]
    public void A_vertical_group_stacks_children_with_padding_and_spacing_and_a_fitter_grows_its_parent()
    {
        var (host, canvas) = UiTestScenes.Canvas();
        var column = UiFactory.Element(canvas, "Column").At(100, 50, 300, 10);
        var group = column.AddComponent<VerticalLayoutGroup>();
        group.padding = new Padding(8);
        group.spacing = 10;
        // Without this, rows could be stretched instead of keeping their preferred height of 40.
        group.childForceExpandHeight = false;
        column.AddComponent<ContentSizeFitter>().verticalFit = FitMode.PreferredSize;
        var rows = Enumerable.Range(0, 3).Select(i => UiFactory.Element(column, "Row" + i).Prefer(-1, 40)).ToArray();
        host.Run(1);

        // Rows start at 50 + 8 = 58 and repeat every 40 + 10 units; their width is 300 less 8 on
        // each side.
        for (int i = 0; i < 3; i++) AssertRect(new Rect(108, 58 + i * 50, 284, 40), rows[i].Rect().ScreenRect);
        // The sum is 156, replacing the initial height of 10. The top edge stays at 50, so the
        // column grows downwards.
        Assert.Equal(8 + 3 * 40 + 2 * 10 + 8, column.ScreenRect.height, 2);
        Assert.Equal(50, column.ScreenRect.y, 2);
    }

    [Fact]
    public void Later_siblings_draw_after_earlier_ones_and_a_higher_sort_order_canvas_draws_last()
    {
        var (host, canvas) = UiTestScenes.Canvas();
        var front = UiFactory.Canvas(host.Scene, "Front", sortOrder: 5);
        var a = UiFactory.Element(canvas, "A");
        UiFactory.Element(canvas, "B");
        UiFactory.Element(a, "A child");
        UiFactory.Element(front, "F");
        // Each element is followed by its own children before its next sibling, so "A child"
        // precedes B although it was created later. Front was created before A and B but comes
        // last through its sort order.
        var order = UiLayout.Update(host.Scene).SelectMany(c => c.Elements).Select(r => r.Name).ToList();
        Assert.Equal<string>(["Canvas", "A", "A child", "B", "Front", "F"], order);
    }

    /// <summary>
    /// Allows 0.01 pixel per value, since scaling by a square root leaves rounding errors.
    /// </summary>
    static void AssertRect(Rect expected, Rect actual)
    {
        Assert.True(MathF.Abs(expected.x - actual.x) < 0.01f && MathF.Abs(expected.y - actual.y) < 0.01f
            && MathF.Abs(expected.width - actual.width) < 0.01f && MathF.Abs(expected.height - actual.height) < 0.01f,
            $"expected {expected}, got {actual}");
    }
}
