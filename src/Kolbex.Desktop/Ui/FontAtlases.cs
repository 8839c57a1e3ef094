using Kolbex.Desktop.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Kolbex.Desktop.Ui;

/// <summary>
/// The half of loading the UI fonts that needs no window: finding the faces and, for the sizes and weights the
/// first screens draw with, rasterising the glyphs and packing them into an atlas picture, all on workers (one
/// after another on the window thread they took about a tenth of a second of start-up). Any other size and weight
/// is rasterised when first asked for (<see cref="Take"/>): a model view draws with three of the six, and each
/// atlas is up to 2 MB. The window thread then only uploads each atlas (<see cref="Upload"/>). The same raylib
/// steps as loading a font from its file, so the same glyphs. raylib packs the glyphs as grey and alpha with the
/// grey all white; the atlas keeps only the alpha (one byte a pixel instead of two, for pictures of up to
/// 2048×1024) and the GPU copy reads it as the alpha of white.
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

    // the atlases made beforehand, until taken; null where the face has no glyphs at that size
    readonly Dictionary<(int Size, bool Bold), Atlas?> made = new();

    /// <summary>Finds the faces and makes the atlases of the given sizes and weights on workers.</summary>
    public static Task<FontAtlases> Prepare(IReadOnlyList<(int Size, bool Bold)> faces) => Task.Run(() => Make(faces));

    static FontAtlases Make(IReadOnlyList<(int Size, bool Bold)> faces)
    {
        var findBold = Task.Run(() => FontBook.FindFace(true));
        string? regularPath = FontBook.FindFace(false);
        string? boldPath = findBold.Result ?? regularPath;
        var atlases = new FontAtlases(regularPath, boldPath);
        if (regularPath is null) return atlases;
        int[] codepoints = FontBook.CodePoints();
        byte[] regular = File.ReadAllBytes(regularPath);
        byte[] bold = boldPath == regularPath ? regular : File.ReadAllBytes(boldPath!);
        var made = new Atlas?[faces.Count];
        Parallel.For(0, made.Length, i => made[i] = Rasterise(faces[i].Bold ? bold : regular, faces[i].Size, codepoints));
        for (int i = 0; i < made.Length; i++) atlases.made[faces[i]] = made[i];
        return atlases;
    }

    /// <summary>
    /// The atlas of a size and weight: the one made beforehand, else rasterised now on the calling thread; null
    /// when there is no face or it has no glyphs at that size. Each is taken once (its picture goes with it).
    /// </summary>
    public Atlas? Take(int size, bool bold)
    {
        lock (made)
            if (made.Remove((size, bold), out var ready)) return ready;
        string? path = bold ? BoldPath : RegularPath;
        if (path is null) return null;
        try { return Rasterise(File.ReadAllBytes(path), size, FontBook.CodePoints()); }
        catch (IOException) { return null; }
        catch (UnauthorizedAccessException) { return null; }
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
        return new Atlas { Size = size, Count = codepoints.Length, Glyphs = glyphs, Recs = recs, Picture = AlphaOnly(picture) };
    }

    /// <summary>The alpha of a grey-and-alpha picture as a one-channel picture; the given one is freed.</summary>
    static Image AlphaOnly(Image greyAlpha)
    {
        if (greyAlpha.Format != PixelFormat.UncompressedGrayAlpha || greyAlpha.Data == null) return greyAlpha;
        int n = greyAlpha.Width * greyAlpha.Height;
        var alpha = (byte*)MemAlloc((uint)n);
        AlphaOf(new ReadOnlySpan<byte>(greyAlpha.Data, 2 * n), new Span<byte>(alpha, n));
        var picture = greyAlpha with { Data = alpha, Format = PixelFormat.UncompressedGrayscale };
        UnloadImage(greyAlpha);
        return picture;
    }

    /// <summary>White grey and the one channel as alpha again, for a GL where the swizzle cannot be set; the given picture is freed.</summary>
    static Image WhiteWithAlpha(Image alpha)
    {
        int n = alpha.Width * alpha.Height;
        var pairs = (byte*)MemAlloc((uint)(2 * n));
        WhiteWith(new ReadOnlySpan<byte>(alpha.Data, n), new Span<byte>(pairs, 2 * n));
        var picture = alpha with { Data = pairs, Format = PixelFormat.UncompressedGrayAlpha };
        UnloadImage(alpha);
        return picture;
    }

    /// <summary>The alpha bytes of grey-and-alpha pairs.</summary>
    internal static void AlphaOf(ReadOnlySpan<byte> greyAlpha, Span<byte> alpha)
    {
        for (int i = 0; i < alpha.Length; i++) alpha[i] = greyAlpha[2 * i + 1];
    }

    /// <summary>Grey-and-alpha pairs of white with the given alphas.</summary>
    internal static void WhiteWith(ReadOnlySpan<byte> alpha, Span<byte> greyAlpha)
    {
        for (int i = 0; i < alpha.Length; i++)
        {
            greyAlpha[2 * i] = 255;
            greyAlpha[2 * i + 1] = alpha[i];
        }
    }

    /// <summary>
    /// The font of an atlas not uploaded yet, to measure with only: raylib measures nothing with a font that has no
    /// texture, so it carries a stand-in texture number that is never drawn.
    /// </summary>
    public static Font Metrics(Atlas atlas) => new()
    {
        BaseSize = atlas.Size, GlyphCount = atlas.Count, GlyphPadding = GlyphPadding,
        Texture = new Texture2D { Id = uint.MaxValue }, Recs = atlas.Recs, Glyphs = atlas.Glyphs,
    };

    /// <summary>Frees an atlas that was never uploaded.</summary>
    public static void Free(Atlas atlas)
    {
        UnloadImage(atlas.Picture);
        atlas.Picture = default;
        UnloadFontData(atlas.Glyphs, atlas.Count);
        MemFree(atlas.Recs);
        atlas.Glyphs = null;
        atlas.Recs = null;
    }

    /// <summary>Uploads an atlas (window thread) and returns its font, filtered bilinearly; the atlas picture is freed.</summary>
    public static Font Upload(Atlas atlas)
    {
        bool oneChannel = atlas.Picture.Format == PixelFormat.UncompressedGrayscale;
        if (oneChannel && !GlTextureSwizzle.Available)
        {
            atlas.Picture = WhiteWithAlpha(atlas.Picture);
            oneChannel = false;
        }
        var texture = LoadTextureFromImage(atlas.Picture);
        UnloadImage(atlas.Picture);
        atlas.Picture = default;
        if (oneChannel) GlTextureSwizzle.RedAsWhiteAlpha(texture.Id);
        SetTextureFilter(texture, TextureFilter.Bilinear);
        return new Font
        {
            BaseSize = atlas.Size, GlyphCount = atlas.Count, GlyphPadding = GlyphPadding,
            Texture = texture, Recs = atlas.Recs, Glyphs = atlas.Glyphs,
        };
    }
}
