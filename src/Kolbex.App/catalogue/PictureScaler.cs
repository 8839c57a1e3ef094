/*
 * Maps each output pixel back to a fractional source position and blends the four pixels around
 * it, channel by channel, into a new RGBA array; rows write separate parts of that array, so the
 * workers need no lock.
 */
using Kolbex.Core.Rendering;

namespace Kolbex.Catalogue;

/// <summary>Bilinear scaling of a picture, its rows shared out over worker threads. Touches no shared state.</summary>
public static class PictureScaler
{
    /// <summary>A new picture of the given size (pixels, 1 to 4096 each) scaled bilinearly from the source.</summary>
    public static Texture Bilinear(Texture source, int width, int height)
    {
        if (width is < 1 or > 4096 || height is < 1 or > 4096)
            throw new ArgumentOutOfRangeException(nameof(width), $"cannot scale to {width} x {height}");
        if (source.Width < 1 || source.Height < 1) throw new ArgumentException("the picture has no pixels", nameof(source));
        var src = source.Rgba;
        int sw = source.Width, sh = source.Height;
        var dst = new byte[width * height * 4];
        // Corner pixels map onto corner pixels: 5 wide to 3 gives 4 / 2 = 2, reading columns 0, 2
        // and 4. A target side of 1 would divide by zero, so it takes ratio 0 and samples the
        // first column or row.
        float xRatio = width > 1 ? (sw - 1f) / (width - 1f) : 0f, yRatio = height > 1 ? (sh - 1f) / (height - 1f) : 0f;
        Parallel.For(0, height, y =>
        {
            float fy = y * yRatio;
            // The cap keeps the lower neighbour inside the picture on the last row.
            int y0 = (int)fy, y1 = Math.Min(y0 + 1, sh - 1);
            float ty = fy - y0;
            for (int x = 0; x < width; x++)
            {
                float fx = x * xRatio;
                int x0 = (int)fx, x1 = Math.Min(x0 + 1, sw - 1);
                float tx = fx - x0;
                int o = (y * width + x) * 4;
                for (int c = 0; c < 4; c++)
                {
                    float top = src[(y0 * sw + x0) * 4 + c] * (1 - tx) + src[(y0 * sw + x1) * 4 + c] * tx;
                    float bottom = src[(y1 * sw + x0) * 4 + c] * (1 - tx) + src[(y1 * sw + x1) * 4 + c] * tx;
                    dst[o + c] = (byte)Math.Clamp(MathF.Round(top * (1 - ty) + bottom * ty), 0f, 255f);
                }
            }
        });
        return new Texture(source.Name, width, height, dst);
    }
}
