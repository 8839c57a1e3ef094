namespace Kolbex.Catalogue;

/// <summary>
/// A 5 × 7 pixel font of capitals, digits and "-", for spelling set codes in blocks. Each glyph is 35 bits,
/// row by row from the top, the leftmost pixel the highest bit. Other characters draw as a gap.
/// </summary>
public static class PixelFont
{
    const int GlyphWidth = 5, GlyphHeight = 7, Advance = 6;

    static readonly Dictionary<char, long> Glyphs = new()
    {
        ['0'] = 0x3A33AE62E, ['1'] = 0x11842108E, ['2'] = 0x3A211111F, ['3'] = 0x78217043E, ['4'] = 0x08CA97C42, ['5'] = 0x7E1E0862E,
        ['6'] = 0x1910F462E, ['7'] = 0x7C2222108, ['8'] = 0x3A317462E, ['9'] = 0x3A317844C, ['A'] = 0x3A31FC631, ['B'] = 0x7A31F463E,
        ['C'] = 0x3A308422E, ['D'] = 0x72518C65C, ['E'] = 0x7E10F421F, ['F'] = 0x7E10F4210, ['G'] = 0x3A30BC62F, ['H'] = 0x4631FC631,
        ['I'] = 0x38842108E, ['J'] = 0x1C4210A4C, ['K'] = 0x4654C5251, ['L'] = 0x42108421F, ['M'] = 0x4775AC631, ['N'] = 0x4639ACE31,
        ['O'] = 0x3A318C62E, ['P'] = 0x7A31F4210, ['Q'] = 0x3A318D64D, ['R'] = 0x7A31F5251, ['S'] = 0x3E107043E, ['T'] = 0x7C8421084,
        ['U'] = 0x46318C62E, ['V'] = 0x46318C544, ['W'] = 0x4631AD6AA, ['X'] = 0x462A22A31, ['Y'] = 0x463151084, ['Z'] = 0x7C222221F,
        ['-'] = 0x0000F8000,
    };

    /// <summary>Width in font pixels of a text (before scaling).</summary>
    public static int Width(string text) => text.Length == 0 ? 0 : text.Length * Advance - 1;

    /// <summary>The lit font pixels of a text: column (from the left) and row (from the top), one font pixel each.</summary>
    public static IEnumerable<(int Column, int Row)> Pixels(string text)
    {
        int x = 0;
        foreach (char ch in text.ToUpperInvariant())
        {
            if (Glyphs.TryGetValue(ch, out long bits))
                for (int row = 0; row < GlyphHeight; row++)
                    for (int col = 0; col < GlyphWidth; col++)
                        if (((bits >> ((GlyphHeight - 1 - row) * GlyphWidth + (GlyphWidth - 1 - col))) & 1) != 0)
                            yield return (x + col, row);
            x += Advance;
        }
    }
}
