/*
 * Checks clipping, wheel scrolling and dragging on a scroll list of ten clickable rows. TenRows
 * builds the list and returns a record of clicked row numbers, so each test can tell whether
 * pointer input reached a row or only moved the content.
 */
using Kolbex.Core.Ui;

namespace Kolbex.Tests.Core.Ui;

public class ScrollViewTests
{
    static (HeadlessHost host, ScrollView view, List<int> clicks) TenRows()
    {
        var (host, canvas) = UiTestScenes.Canvas();
        var view = UiFactory.ScrollList(canvas, spacing: 0f).At(100, 100, 300, 216); // viewport 216 = 8 padding + 4 rows of 50 + 8
        var clicks = new List<int>();
        for (int i = 0; i < 10; i++)
        {
            // The copy gives each handler its own number; capturing i would make every row report
            // 10.
            int n = i;
            UiFactory.ListRow(view.content!, "Row " + i).Prefer(-1, 50).onClick.AddListener(() => clicks.Add(n));
        }
        host.Run(2);
        return (host, view, clicks);
    }

    [Fact]
    public void Rows_outside_the_viewport_are_clipped_from_the_pointer()
    {
        var (host, view, clicks) = TenRows();
        var row5 = view.content!.Transform.GetChild(5).Owner.Rect();
        // Row 5 starts at 100 + 8 + 5 * 50 = 358, below the viewport's end at 316. ScreenRect
        // still reports its place although it is clipped.
        Assert.True(row5.ScreenRect.y > 316, "row 5 lies below the viewport");
        host.ClickAt(200, row5.ScreenRect.center.Y);
        Assert.Empty(clicks);
        host.ClickAt(200, 100 + 8 + 25); // row 0, inside
        Assert.Equal<int>([0], clicks);
    }

    [Fact]
    public void The_wheel_and_a_drag_scroll_within_the_content_and_a_drag_does_not_click()
    {
        var (host, view, clicks) = TenRows();
        // A position of 1 is the start of the list and 0 its end.
        Assert.Equal(1f, view.verticalNormalizedPosition, 3);
        host.PointAt(200, 200);
        host.SetAxis("Mouse ScrollWheel", -0.1f); // one notch towards the end
        host.Run(2);
        Assert.Equal(48f, view.content!.anchoredPosition.Y, 2);

        // drag up by 400 px: far past the end, so it stops at the end
        host.MouseDown(0);
        host.Run(1);
        // The press lands on row 2, and the steps carry the pointer up to y = -200. The drag keeps
        // its hold outside the view.
        for (int i = 1; i <= 8; i++) { host.PointAt(200, 200 - i * 50); host.Run(1); }
        host.MouseUp(0);
        host.Run(3);
        // The content is 516 high and the viewport 216, leaving 300 to scroll; 48 from the wheel
        // plus 400 from the drag is cut to that.
        float range = 8 + 10 * 50 + 8 - 216;
        Assert.Equal(range, view.content.anchoredPosition.Y, 2);
        Assert.Equal(0f, view.verticalNormalizedPosition, 3);
        Assert.Empty(clicks);

        view.verticalNormalizedPosition = 1f;
        host.Run(1);
        Assert.Equal(0f, view.content.anchoredPosition.Y, 2);
    }
}
