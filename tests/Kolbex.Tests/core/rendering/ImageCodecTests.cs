/*
 * Round-trips textures through ImageCodec in memory and through files, and feeds it damaged bytes.
 * PNG is compared byte for byte, JPEG only by mean error because it is lossy. Pattern supplies the
 * pixels where exactness matters.
 */
using Kolbex.Core.Platform;
using Kolbex.Core.Rendering;
using Kolbex.Tests.Core.Stores;

namespace Kolbex.Tests.Core.Rendering;

public sealed class ImageCodecTests
{
    static Texture Pattern(int w, int h)
    {
        var rgba = new byte[w * h * 4];
        // The cast wraps past 255 (i = 7 gives 260, stored as 4). Values differ between channels
        // and rows, so swapped channels, flipped rows or a lost alpha would show.
        for (int i = 0; i < rgba.Length; i++) rgba[i] = (byte)(i * 37 + i / 7);
        return Texture.FromRgba(w, h, rgba, "pattern");
    }

    [Fact]
    public void Png_round_trips_every_byte_including_alpha_and_row_order()
    {
        var original = Pattern(7, 5);
        var decoded = ImageCodec.Decode(ImageCodec.EncodePng(original)!, "back");
        Assert.NotNull(decoded);
        Assert.Equal((7, 5), (decoded.Width, decoded.Height));
        Assert.Equal(original.Rgba, decoded.Rgba);
        Assert.Equal("back", decoded.Name);
    }

    [Fact]
    public void Jpeg_round_trips_closely_and_opaque()
    {
        var smooth = Texture.Create(16, 8, Color.Clear);
        // A smooth gradient suits JPEG's lossy compression; the alpha of 0.2 is there to be lost.
        for (int y = 0; y < 8; y++)
            for (int x = 0; x < 16; x++) smooth.SetPixel(x, y, new Color(x / 15f, y / 7f, 0.5f, 0.2f));
        var decoded = ImageCodec.Decode(ImageCodec.EncodeJpeg(smooth, 95)!)!;
        double error = 0;
        for (int i = 0; i < smooth.Rgba.Length; i++)
        {
            // Each fourth byte is alpha, which JPEG cannot store, so it must come back as 255 and
            // stays out of the error sum.
            if (i % 4 == 3) Assert.Equal(255, decoded.Rgba[i]);
            else error += Math.Abs(decoded.Rgba[i] - smooth.Rgba[i]);
        }
        // The divisor is the number of colour bytes, 384, so the average may be off by less than 4
        // levels of 255.
        Assert.True(error / (16 * 8 * 3) < 4, $"mean error {error / (16 * 8 * 3)}");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Damaged_input_gives_null(int kind)
    {
        var png = ImageCodec.EncodePng(Pattern(8, 8))!;
        // The last case keeps only the 8-byte PNG signature and the start of the header chunk up
        // to width and height: it looks like a PNG but holds no pixels.
        byte[] bytes = kind switch
        {
            0 => Array.Empty<byte>(),
            1 => "definitely not a picture"u8.ToArray(),
            2 => png[..(png.Length / 2)],
            _ => png[..24],
        };
        Assert.Null(ImageCodec.Decode(bytes));
        Assert.False(ImageCodec.TryDecode(bytes, "x", out _, out var error));
        Assert.NotEmpty(error);
    }

    [Fact]
    public void Save_chooses_the_format_by_extension_and_load_reads_it_back()
    {
        using var folder = new TempFolder();
        var log = new LogRecorder();
        var picture = Pattern(4, 4);
        Assert.True(ImageCodec.Save(picture, folder.File("sub/p.png"), log.Log));
        Assert.True(ImageCodec.Save(picture, folder.File("p.jpg"), log.Log));
        Assert.Equal(picture.Rgba, ImageCodec.Load(folder.File("sub/p.png"))!.Rgba);
        // FF D8 is the marker that opens a JPEG file, proof that the extension chose the encoder.
        Assert.Equal(new byte[] { 0xFF, 0xD8 }, File.ReadAllBytes(folder.File("p.jpg"))[..2]);
        Assert.Null(ImageCodec.Load(folder.File("missing.png"), log.Log));
        // Only the missing file is logged; the two saves that worked leave no message.
        Assert.Single(log.Messages);
    }
}
