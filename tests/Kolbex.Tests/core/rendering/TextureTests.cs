/*
 * Checks the texture's pixel buffer through its public calls: pixels are written as colours and
 * compared both as raw bytes in Rgba and as colours read back. Between them the tests fix the row
 * order, the rounding to bytes and the handling of coordinates outside the picture. The last two
 * cover the shared empty picture and buffers whose size does not fit.
 */
using Kolbex.Core.Rendering;

namespace Kolbex.Tests.Core.Rendering;

public sealed class TextureTests
{
    [Fact]
    public void Pixels_are_addressed_from_the_top_left_in_rgba_order()
    {
        var t = Texture.Create(3, 2, Color.Clear, "t");
        t.SetPixel(2, 0, new Color(1, 0.5f, 0, 1));
        // Pixel (2, 0) in a row of 3 starts at byte (0 × 3 + 2) × 4 = 8; 0.5 × 255 = 127.5 is
        // stored as 128.
        Assert.Equal(new byte[] { 255, 128, 0, 255 }, t.Rgba[8..12]);
        Assert.Equal(new Color(1, 128 / 255f, 0, 1), t.GetPixel(2, 0));
        Assert.Equal(Color.Clear, t.GetPixel(2, 1));
        Assert.Equal(t.GetPixel(2, 0), t.GetPixel(7, -3)); // clamped to the edge
    }

    [Fact]
    public void Writes_bump_the_version_and_out_of_range_writes_are_ignored()
    {
        var t = Texture.Create(2, 2, Color.White);
        int v = t.Version;
        t.SetPixel(5, 5, Color.Black);
        Assert.All(Enumerable.Range(0, 4), i => Assert.Equal(Color.White, t.GetPixel(i % 2, i / 2)));
        t.SetPixel(1, 1, new Color(2, -1, 0.5f, 1));
        // Pixel (1, 1) starts at byte (1 × 2 + 1) × 4 = 12, and channels outside 0 to 1 are
        // clamped: 2 gives 255, −1 gives 0.
        Assert.Equal(new byte[] { 255, 0, 128, 255 }, t.Rgba[12..16]);
        Assert.True(t.Version > v);
    }

    [Fact]
    public void The_empty_picture_is_transparent_and_cannot_be_changed()
    {
        Assert.Equal((1, 1), (Texture.Empty.Width, Texture.Empty.Height));
        Assert.Equal(Color.Clear, Texture.Empty.GetPixel(0, 0));
        Assert.True(Texture.Empty.IsEmpty);
        // A created 1 × 1 clear texture looks the same, so IsEmpty must not be judged by size or
        // content.
        Assert.False(Texture.Create(1, 1, Color.Clear).IsEmpty);
        var e = Assert.Throws<InvalidOperationException>(() => Texture.Empty.SetPixel(0, 0, Color.Red));
        Assert.Contains("Texture.Create", e.Message);
    }

    [Fact]
    public void A_buffer_of_the_wrong_size_is_refused()
    {
        Assert.Throws<ArgumentException>(() => Texture.FromRgba(2, 2, new byte[15]));
        Assert.Throws<ArgumentException>(() => Texture.FromRgba(-1, 2, Array.Empty<byte>()));
    }
}
