/*
 * Computes a column and row count from the number of children and a width, then uses it both to
 * report a preferred size and to place the children. PreferredSize works from the element's
 * current width, while ArrangeChildren works from the rectangle the layout pass has already set.
 * Cells take their size from cellSize alone, whatever the children would prefer.
 */
namespace Kolbex.Core.Ui;

/// <summary>Children in cells of one size, row by row from the top left. Canvas units.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public Vector2 cellSize = new(100f, 100f);
    public Vector2 spacing;
    public GridConstraint constraint = GridConstraint.Flexible;
    public int constraintCount = 2;

    (int cols, int rows) Shape(int n, float width)
    {
        if (n == 0) return (0, 0);
        // Flexible adds one spacing to the width because the last column has none after it: width
        // 320, cells of 100 and spacing 10 without padding give 330 / 110 = 3 columns.
        int cols = constraint switch
        {
            GridConstraint.FixedColumnCount => Math.Max(1, constraintCount),
            GridConstraint.FixedRowCount => (int)Math.Ceiling(n / (double)Math.Max(1, constraintCount)),
            _ => Math.Max(1, (int)MathF.Floor((width - padding.Horizontal + spacing.X) / MathF.Max(1e-3f, cellSize.X + spacing.X))),
        };
        // Columns beyond the child count would widen the block and shift its alignment.
        cols = Math.Min(cols, n);
        return (cols, (int)Math.Ceiling(n / (double)cols));
    }

    public override Vector2 PreferredSize(RectLayout self)
    {
        var (cols, rows) = Shape(LayoutChildren(self).Count, UiLayout.CurrentSize(self).X);
        return new Vector2(
            padding.Horizontal + cols * cellSize.X + Math.Max(0, cols - 1) * spacing.X,
            padding.Vertical + rows * cellSize.Y + Math.Max(0, rows - 1) * spacing.Y);
    }

    public override void ArrangeChildren(RectLayout self)
    {
        var kids = LayoutChildren(self);
        var (cols, rows) = Shape(kids.Count, self.LocalRect.width);
        if (cols == 0) return;
        float blockW = cols * cellSize.X + (cols - 1) * spacing.X, blockH = rows * cellSize.Y + (rows - 1) * spacing.Y;
        // A block larger than the group starts at the padding and overflows right and down.
        float x0 = padding.left + MathF.Max(0, self.LocalRect.width - padding.Horizontal - blockW) * childAlignment.Horizontal();
        float y0 = padding.top + MathF.Max(0, self.LocalRect.height - padding.Vertical - blockH) * childAlignment.Vertical();
        for (int i = 0; i < kids.Count; i++)
        {
            int c = i % cols, r = i / cols;
            Put(kids[i], x0 + c * (cellSize.X + spacing.X), y0 + r * (cellSize.Y + spacing.Y), cellSize.X, cellSize.Y);
        }
    }
}
