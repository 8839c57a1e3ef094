using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Kolbex.Desktop.Ui;

/// <summary>
/// The half of loading the UI fonts that needs no window: finding the faces and, for every size and weight,
/// rasterising the glyphs and packing them into an atlas picture, all on workers (one after another on the
/// window thread they took about a tenth of a second of start-up). The window thread then only uploads each
/// atlas (<see cref="Upload"/>). The same raylib steps as loading a font from its file, so the same glyphs.
/// </summary>
public sealed unsafe class FontAtlases
{
    /// <summary>Padding around each glyph in its atlas, in pixels (what raylib gives a TrueType font).</summary>
    const int GlyphPadding = 4;

    /// <summary>One size of one face: its glyphs (pictures already freed), their atlas rectangles and the atlas.</summary>
    public sealed class Atlas
    {
        internal int Size, Count;
        internal GlyphInfo* Glyphs;
        internal Rectangle* Recs;
        internal Image Picture;
    }

    FontAtlases(string? regularPath, string? boldPath)
    {
        RegularPath = regularPath;
        BoldPath = boldPath;
    }

    public string? RegularPath { get; }
    public string? BoldPath { get; }

    /// <summary>The regular and bold atlases by size, smallest first; a size whose face has no glyphs is left out.</summary>
    public List<Atlas> Regular { get; } = new();
    public List<Atlas> Bold { get; } = new();

    /// <summary>Finds the faces and makes the atlases of the given sizes on workers.</summary>
    public static Task<FontAtlases> Prepare(int[] sizes) => Task.Run(() => Make(sizes));

    static FontAtlases Make(int[] sizes)
    {
        var findBold = Task.Run(() => FontBook.FindFace(true));
        string? regularPath = FontBook.FindFace(false);
        string? boldPath = findBold.Result ?? regularPath;
        var atlases = new FontAtlases(regularPath, boldPath);
        if (regularPath is null) return atlases;
        int[] codepoints = FontBook.CodePoints();
        byte[] regular = File.ReadAllBytes(regularPath);
        byte[] bold = boldPath is null ? regular : File.ReadAllBytes(boldPath);
        var made = new Atlas?[sizes.Length * 2];
        Parallel.For(0, made.Length, i => made[i] = Rasterise(i % 2 == 0 ? regular : bold, sizes[i / 2], codepoints));
        for (int i = 0; i < made.Length; i++)
            if (made[i] is { } atlas) (i % 2 == 0 ? atlases.Regular : atlases.Bold).Add(atlas);
        return atlases;
    }

    static Atlas? Rasterise(byte[] face, int size, int[] codepoints)
    {
        GlyphInfo* glyphs;
        fixed (byte* data = face)
        fixed (int* points = codepoints)
            glyphs = LoadFontData(data, face.Length, size, points, codepoints.Length, FontType.Default);
        if (glyphs is null) return null;
        Rectangle* recs = null;
        var picture = GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, GlyphPadding, 0);
        // measuring and drawing read only the rectangles, advances and the atlas: the glyph pictures go now
        for (int i = 0; i < codepoints.Length; i++)
        {
            ref var glyph = ref glyphs[i];
            if (glyph.Image.Data == null) continue;
            MemFree(glyph.Image.Data);
            glyph.Image.Data = null;
        }
        return new Atlas { Size = size, Count = codepoints.Length, Glyphs = glyphs, Recs = recs, Picture = picture };
    }

    /// <summary>Uploads an atlas (window thread) and returns its font, filtered bilinearly; the atlas picture is freed.</summary>
    public static Font Upload(Atlas atlas)
    {
        var texture = LoadTextureFromImage(atlas.Picture);
        UnloadImage(atlas.Picture);
        atlas.Picture = default;
        SetTextureFilter(texture, TextureFilter.Bilinear);
        return new Font
        {
            BaseSize = atlas.Size, GlyphCount = atlas.Count, GlyphPadding = GlyphPadding,
            Texture = texture, Recs = atlas.Recs, Glyphs = atlas.Glyphs,
        };
    }
}
