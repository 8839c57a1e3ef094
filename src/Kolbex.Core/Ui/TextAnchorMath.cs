namespace Kolbex.Core.Ui;

/// <summary>Fractions of an anchor: x 0 left to 1 right, y 0 top to 1 bottom (GUI orientation).</summary>
public static class TextAnchorMath
{
    public static float Horizontal(this TextAnchor a) => (int)a % 3 * 0.5f;
    public static float Vertical(this TextAnchor a) => (int)a / 3 * 0.5f;
}
