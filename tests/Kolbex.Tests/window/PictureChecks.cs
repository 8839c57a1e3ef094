using Kolbex.Core.Rendering;

namespace Kolbex.Tests.Window;

/// <summary>What a person would notice on a screenshot, as numbers.</summary>
public static class PictureChecks
{
    /// <summary>Number of distinct colours after dropping the low bits (so noise does not count).</summary>
    public static int DistinctColours(Texture t, Rect? area = null, int shift = 3)
    {
        var set = new HashSet<int>();
        foreach (var c in Pixels(t, area)) set.Add(((c.R >> shift) << 16) | ((c.G >> shift) << 8) | (c.B >> shift));
        return set.Count;
    }

    /// <summary>Share of pixels in the area whose colour is near the given one (each channel within tolerance).</summary>
    public static float ShareNear(Texture t, (byte R, byte G, byte B) colour, int tolerance = 12, Rect? area = null)
    {
        int n = 0, hit = 0;
        foreach (var c in Pixels(t, area))
        {
            n++;
            if (Math.Abs(c.R - colour.R) <= tolerance && Math.Abs(c.G - colour.G) <= tolerance && Math.Abs(c.B - colour.B) <= tolerance) hit++;
        }
        return n == 0 ? 0 : (float)hit / n;
    }

    /// <summary>The pixels of the area (x, y from the top left, in pixels), whole picture by default.</summary>
    public static IEnumerable<(byte R, byte G, byte B)> Pixels(Texture t, Rect? area = null)
    {
        var r = area ?? new Rect(0, 0, t.Width, t.Height);
        int x0 = Math.Max(0, (int)r.x), y0 = Math.Max(0, (int)r.y);
        int x1 = Math.Min(t.Width, (int)r.xMax), y1 = Math.Min(t.Height, (int)r.yMax);
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
            {
                int i = (y * t.Width + x) * 4;
                yield return (t.Rgba[i], t.Rgba[i + 1], t.Rgba[i + 2]);
            }
    }

    /// <summary>How many pixels of the area pass the test.</summary>
    public static int Count(Texture t, Func<(byte R, byte G, byte B), bool> test, Rect? area = null) => Pixels(t, area).Count(test);

    /// <summary>How many pixels are "reddish" (red well above green and blue), with their shades counted.</summary>
    public static (int Count, int Shades) Reddish(Texture t)
    {
        int count = 0;
        var shades = new HashSet<int>();
        foreach (var c in Pixels(t))
            if (c.R > 60 && c.R > c.G * 2 && c.R > c.B * 2)
            {
                count++;
                shades.Add(c.R >> 3);
            }
        return (count, shades.Count);
    }
}
