/*
 * Holds four margins and sums opposite sides, so layout groups can subtract them from their area
 * or add them to a preferred size.
 */
namespace Kolbex.Core.Ui;

/// <summary>Inner margins of a layout group, canvas units.</summary>
public struct Padding
{
    public float left, right, top, bottom;

    public Padding(float all) { left = right = top = bottom = all; }
    public Padding(float horizontal, float vertical) { left = right = horizontal; top = bottom = vertical; }
    /// <summary>
    /// Opposite sides are paired: left, right, then top, bottom.
    /// </summary>
    public Padding(float left, float right, float top, float bottom) { this.left = left; this.right = right; this.top = top; this.bottom = bottom; }

    public readonly float Horizontal => left + right;
    public readonly float Vertical => top + bottom;
}
