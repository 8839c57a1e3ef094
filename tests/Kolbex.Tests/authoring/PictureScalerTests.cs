/*
 * Checks PictureScaler.ScaleTexture on a tiny picture whose result can be worked out by hand, and
 * on a large one by its size and the colours far from its edges.
 */
using Kolbex.Authoring;
using Kolbex.Core.Rendering;

namespace Kolbex.Tests.Authoring;

public class PictureScalerTests
{
    [Fact]
    public void ShrinkingSamplesBilinearlyBetweenTexelCentres()
    {
        // 4×1 source 0, 100, 200, 250 (red): target pixel x samples at u = x/2, that is source x = 2x − 0.5.
        var source = new Texture("src", 4, 1, [0, 0, 0, 255, 100, 0, 0, 255, 200, 0, 0, 255, 250, 0, 0, 255]);
        // Pixel 0 samples at -0.5, which is clamped to the first texel; pixel 1 samples at 1.5, so
        // (100 + 200) / 2 = 150. Index 4 is its red and index 7 its alpha.
        var scaled = PictureScaler.ScaleTexture(source, 2, 1)!;
        Assert.Equal((2, 1), (scaled.Width, scaled.Height));
        Assert.Equal(0, scaled.Rgba[0]);      // clamped at the left edge
        Assert.Equal(150, scaled.Rgba[4]);    // halfway between 100 and 200
        Assert.Equal(255, scaled.Rgba[7]);
    }

    [Fact]
    public void ABigPictureShrinksToTheAskedSizeKeepingItsQuarters()
    {
        var source = Texture.Create(2048, 2048, new Color(1f, 1f, 1f, 1f));
        for (int y = 0; y < 1024; y++)
            for (int x = 0; x < 1024; x++) source.SetPixel(x, y, new Color(1f, 0f, 0f, 1f));
        var scaled = PictureScaler.ScaleTexture(source, 168, 168)!;
        Assert.Equal((168, 168), (scaled.Width, scaled.Height));
        // Pixel 20 comes from about 244 in the source and pixel 150 from about 1829, both well
        // away from the colour border at 1024.
        Assert.Equal(new Color(1f, 0f, 0f, 1f), scaled.GetPixel(20, 20));
        Assert.Equal(new Color(1f, 1f, 1f, 1f), scaled.GetPixel(150, 150));
        // A width of zero gives null, not an exception.
        Assert.Null(PictureScaler.ScaleTexture(source, 0, 10));
    }
}
