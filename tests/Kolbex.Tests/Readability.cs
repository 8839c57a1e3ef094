using Kolbex.Core.Rendering;

namespace Kolbex.Tests;

/// <summary>How well a text reads on its background.</summary>
internal static class Readability
{
    /// <summary>The contrast ratio of two colours as the readability guidelines define it (1 to 21; 4.5 reads as body text).</summary>
    public static float Contrast(Color a, Color b)
    {
        static float Channel(float c) => c <= 0.03928f ? c / 12.92f : MathF.Pow((c + 0.055f) / 1.055f, 2.4f);
        static float Luminance(Color c) => 0.2126f * Channel(c.r) + 0.7152f * Channel(c.g) + 0.0722f * Channel(c.b);
        float la = Luminance(a), lb = Luminance(b);
        return (MathF.Max(la, lb) + 0.05f) / (MathF.Min(la, lb) + 0.05f);
    }
}
