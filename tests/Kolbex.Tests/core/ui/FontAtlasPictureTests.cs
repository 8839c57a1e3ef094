using Kolbex.Desktop.Ui;

namespace Kolbex.Tests.Core.Ui;

/// <summary>
/// The font atlas keeps only the alpha of raylib's grey-and-alpha packing; where the GL cannot read it as the alpha
/// of white it is turned back. Both steps must keep every glyph's coverage byte, or text edges change.
/// </summary>
public sealed class FontAtlasPictureTests
{
    [Fact]
    public void Alpha_is_kept_and_comes_back_as_white_with_alpha()
    {
        var coverage = Enumerable.Range(0, 16).Select(i => (byte)(i * 17)).ToArray();
        var packed = coverage.SelectMany(a => new byte[] { 255, a }).ToArray();

        var alpha = new byte[coverage.Length];
        FontAtlases.AlphaOf(packed, alpha);
        Assert.Equal(coverage, alpha);

        var back = new byte[packed.Length];
        FontAtlases.WhiteWith(alpha, back);
        Assert.Equal(packed, back);
    }
}
