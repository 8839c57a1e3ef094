/*
 * Converts core colours and rectangles into raylib's types; rectangles keep their fractions.
 */
namespace Kolbex.Desktop.Ui;

/// <summary>Runtime colours (floats 0 to 1) to raylib's bytes.</summary>
internal static class RaylibColors
{
    /// <summary>
    /// Clamped before the cast because a tint can push a channel past 1; 0.5 gives 127.5, rounded
    /// to 128.
    /// </summary>
    public static Raylib_cs.Color ToRl(this Kolbex.Core.Numerics.Color c) => new(
        (byte)MathF.Round(Math.Clamp(c.r, 0f, 1f) * 255f), (byte)MathF.Round(Math.Clamp(c.g, 0f, 1f) * 255f),
        (byte)MathF.Round(Math.Clamp(c.b, 0f, 1f) * 255f), (byte)MathF.Round(Math.Clamp(c.a, 0f, 1f) * 255f));

    public static Raylib_cs.Rectangle ToRl(this Kolbex.Core.Numerics.Rect r) => new(r.x, r.y, r.width, r.height);
}
