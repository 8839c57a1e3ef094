using Kolbex.Catalogue;
using Kolbex.Core.Rendering;
using Kolbex.Core.Ui;

namespace Kolbex.Content;

/// <summary>
/// A set code printed on a rendered picture: dark blocks of the pixel font on an accent plate, centred in the
/// band at the bottom. Its size follows the picture's size only, so every package picture shows its code alike.
/// </summary>
public static class CodeLabel
{
    /// <summary>Picture pixels per font pixel for a picture <paramref name="size"/> wide (4 at 256).</summary>
    public static int Scale(int size) => Math.Max(1, size / 64);

    /// <summary>Paints <paramref name="code"/> into the bottom <paramref name="band"/> of the picture (rows from the top).</summary>
    public static void Paint(Texture picture, string code, float band)
    {
        int scale = Scale(picture.Width);
        const int Padding = 2;
        int textWidth = PixelFont.Width(code), textHeight = 7;
        int plateWidth = (textWidth + Padding * 2) * scale, plateHeight = (textHeight + Padding * 2) * scale;
        int bandTop = picture.Height - (int)(picture.Height * band);
        int x0 = (picture.Width - plateWidth) / 2;
        int y0 = bandTop + Math.Max(0, (picture.Height - bandTop - plateHeight) / 2);
        Fill(picture, x0, y0, plateWidth, plateHeight, Theme.Accent);
        var ink = new Color(0.10f, 0.07f, 0.04f, 1f);
        foreach (var (col, row) in PixelFont.Pixels(code))
            Fill(picture, x0 + (col + Padding) * scale, y0 + (row + Padding) * scale, scale, scale, ink);
    }

    static void Fill(Texture t, int x0, int y0, int w, int h, Color c)
    {
        byte r = (byte)(c.r * 255f + 0.5f), g = (byte)(c.g * 255f + 0.5f), b = (byte)(c.b * 255f + 0.5f);
        for (int y = Math.Max(0, y0); y < Math.Min(t.Height, y0 + h); y++)
            for (int x = Math.Max(0, x0); x < Math.Min(t.Width, x0 + w); x++)
            {
                int k = (y * t.Width + x) * 4;
                t.Rgba[k] = r;
                t.Rgba[k + 1] = g;
                t.Rgba[k + 2] = b;
                t.Rgba[k + 3] = 255;
            }
    }
}
