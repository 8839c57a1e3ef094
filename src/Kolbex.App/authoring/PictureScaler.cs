using Kolbex.Core.Rendering;

namespace Kolbex.Authoring;

/// <summary>Resizes a picture by sampling it bilinearly, the way the step maker shrinks its square pictures.</summary>
public static class PictureScaler
{
    /// <summary>
    /// A new picture of width × height: target pixel i (row by row from 0; x = i mod width, y = i div width) takes
    /// the source sampled bilinearly at the normalised point (x / width, y / height), texel centres at (k + 0.5) / size,
    /// edges clamped. Widths and heights below 1 give null.
    /// </summary>
    public static Texture? ScaleTexture(Texture source, int width, int height)
    {
        if (width < 1 || height < 1 || source.Width < 1 || source.Height < 1) return null;
        var rgba = new byte[width * height * 4];
        var src = source.Rgba;
        int sw = source.Width, sh = source.Height;
        for (int i = 0; i < width * height; i++)
        {
            int x = i % width, y = i / width;
            float u = (float)x / width * sw - 0.5f, v = (float)y / height * sh - 0.5f;
            int x0 = (int)MathF.Floor(u), y0 = (int)MathF.Floor(v);
            float fx = u - x0, fy = v - y0;
            int xa = Math.Clamp(x0, 0, sw - 1), xb = Math.Clamp(x0 + 1, 0, sw - 1);
            int ya = Math.Clamp(y0, 0, sh - 1), yb = Math.Clamp(y0 + 1, 0, sh - 1);
            for (int c = 0; c < 4; c++)
            {
                float top = src[(ya * sw + xa) * 4 + c] * (1 - fx) + src[(ya * sw + xb) * 4 + c] * fx;
                float bottom = src[(yb * sw + xa) * 4 + c] * (1 - fx) + src[(yb * sw + xb) * 4 + c] * fx;
                rgba[i * 4 + c] = (byte)Math.Clamp(MathF.Round(top * (1 - fy) + bottom * fy), 0f, 255f);
            }
        }
        return new Texture(source.Name + " scaled", width, height, rgba);
    }
}
