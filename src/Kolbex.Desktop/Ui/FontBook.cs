using System.Diagnostics;
using Kolbex.Core.Logging;
using Kolbex.Core.Ui;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Kolbex.Desktop.Ui;

/// <summary>
/// The UI fonts: a sans-serif face with Latin, accented Latin and Greek, loaded at a few pixel sizes (regular
/// and bold) with bilinear filtering; text is drawn from the smallest size not below the wanted one. The face is
/// the file named by the environment variable KOLBEX_FONT (and KOLBEX_FONT_BOLD), else DejaVu Sans as
/// fontconfig finds it, else raylib's built-in font (Latin only). Window thread only.
/// Also the real <see cref="ITextMeasure"/> for layouts.
/// </summary>
public sealed class FontBook : ITextMeasure, IDisposable
{
    /// <summary>The pixel sizes of each weight.</summary>
    public static readonly int[] Sizes = { 18, 32, 56 };

    /// <summary>Every size in both weights.</summary>
    public static readonly (int Size, bool Bold)[] EveryFace = Sizes.SelectMany(s => new[] { (s, false), (s, true) }).ToArray();

    /// <summary>The sizes and weights every screen draws with (a model view draws with these alone).</summary>
    public static readonly (int Size, bool Bold)[] CommonFaces = [(18, false), (18, true), (32, false)];

    const float Spacing = 0f;

    /// <summary>One size of one weight: its atlas is taken and uploaded on first use.</summary>
    sealed class Face(int size)
    {
        public readonly int Size = size;
        public bool Taken, Uploaded;
        public FontAtlases.Atlas? Atlas;
        public Font Font;
    }

    readonly Face[] regular = Sizes.Select(s => new Face(s)).ToArray(), bold = Sizes.Select(s => new Face(s)).ToArray();
    readonly FontAtlases? atlases;
    readonly int windowThread = Environment.CurrentManagedThreadId;

    /// <summary>Finds the faces and loads the fonts now (window thread).</summary>
    public FontBook(Log log) : this(log, FontAtlases.Prepare(CommonFaces).Result) { }

    /// <summary>
    /// The fonts of atlases made beforehand (<see cref="FontAtlases.Prepare"/>), uploaded now (window thread); a
    /// size or weight not made beforehand is made when first measured or drawn.
    /// </summary>
    public FontBook(Log log, FontAtlases atlases)
    {
        FacePath = atlases.RegularPath;
        if (atlases.RegularPath is not null) this.atlases = atlases;
        foreach (var (size, isBold) in CommonFaces)
            if (Array.Find(isBold ? bold : regular, f => f.Size == size) is { } face) Ready(face, isBold);
        if (!Array.Exists(regular, f => f.Atlas is not null || f.Uploaded))
        {
            this.atlases = null;
            log.Warning("UI font: no TrueType face found (set KOLBEX_FONT to a .ttf file); using the built-in font, which has no Greek.");
        }
    }

    /// <summary>The TrueType file in use; null for the built-in font.</summary>
    public string? FacePath { get; }

    /// <summary>Single symbols the interface draws: euro, trade mark, arrows, ticks, triangles, stars, bullet.</summary>
    static readonly int[] Symbols = [0x20AC, 0x2122, 0x2190, 0x2191, 0x2192, 0x2193, 0x2713, 0x2715, 0x25B2, 0x25B4, 0x25B6, 0x25BC, 0x25BE, 0x25C0, 0x2605, 0x2606, 0x25CF];

    public static int[] CodePoints()
    {
        var list = new List<int>();
        void Range(int a, int b) { for (int c = a; c <= b; c++) list.Add(c); }
        Range(0x20, 0x7E);    // ASCII
        Range(0xA0, 0xFF);    // Latin-1
        Range(0x100, 0x17F);  // Latin Extended-A
        Range(0x370, 0x3FF);  // Greek
        Range(0x2010, 0x2027); // dashes, quotes, bullet, ellipsis
        Range(0x2030, 0x203A);
        list.AddRange(Symbols);
        return list.ToArray();
    }

    /// <summary>The regular or bold face the program draws with: KOLBEX_FONT(_BOLD), else DejaVu Sans through fontconfig, else its usual place; null when none is found.</summary>
    public static string? FindFace(bool wantBold)
    {
        var env = Environment.GetEnvironmentVariable(wantBold ? "KOLBEX_FONT_BOLD" : "KOLBEX_FONT");
        if (!string.IsNullOrEmpty(env) && File.Exists(env)) return env;
        try
        {
            var psi = new ProcessStartInfo("fc-match", $"-f %{{file}} \"DejaVu Sans{(wantBold ? ":bold" : "")}\"")
            {
                RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false,
            };
            using var p = Process.Start(psi);
            if (p is not null)
            {
                var path = p.StandardOutput.ReadToEnd().Trim();
                p.WaitForExit(3000);
                if (path.Length > 0 && File.Exists(path) && path.Contains("DejaVu", StringComparison.OrdinalIgnoreCase)) return path;
            }
        }
        catch (Exception) { /* no fontconfig: try the usual place */ }
        var known = wantBold ? "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf" : "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";
        return File.Exists(known) ? known : null;
    }

    /// <summary>
    /// The font best suited to draw at the given pixel size: the smallest size not below it (5% spare), else the
    /// largest; a size whose face has no glyphs is passed over, and bold without any falls back to regular.
    /// </summary>
    public Font For(float pixelSize, bool isBold)
    {
        if (atlases is null) return GetFontDefault();
        var set = isBold ? bold : regular;
        for (int i = 0; i < set.Length; i++)
            if (set[i].Size >= pixelSize * 0.95f && Ready(set[i], isBold)) return set[i].Font;
        for (int i = set.Length - 1; i >= 0; i--)
            if (Ready(set[i], isBold)) return set[i].Font;
        return isBold ? For(pixelSize, false) : GetFontDefault();
    }

    /// <summary>
    /// True when the face has glyphs at its size, taking its atlas on first use and uploading it on the window
    /// thread; another thread (a layout measuring on a worker) gets a font to measure with until then.
    /// </summary>
    bool Ready(Face face, bool isBold)
    {
        if (face.Uploaded) return true;
        lock (face)
        {
            if (!face.Taken)
            {
                face.Atlas = atlases?.Take(face.Size, isBold);
                if (face.Atlas is { } a) face.Font = FontAtlases.Metrics(a);
                face.Taken = true;
            }
            if (face.Atlas is null) return face.Uploaded;
            if (Environment.CurrentManagedThreadId == windowThread)
            {
                face.Font = FontAtlases.Upload(face.Atlas);
                face.Atlas = null;
                face.Uploaded = true;
            }
            return true;
        }
    }

    /// <summary>
    /// Advance width of one line, remembered: the layouts and painters measure the same texts every frame, and each
    /// measure crosses into the native library with the text. Forgotten wholesale when it grows large (typing).
    /// </summary>
    public float Width(string text, float fontSize, bool bold)
    {
        if (string.IsNullOrEmpty(text)) return 0f;
        if (widths.TryGetValue((text, fontSize, bold), out float known)) return known;
        if (widths.Count >= MaxRememberedWidths) widths.Clear();
        float w = MeasureTextEx(For(fontSize, bold), text, fontSize, Spacing).X;
        widths[(text, fontSize, bold)] = w;
        return w;
    }

    const int MaxRememberedWidths = 8192;
    readonly Dictionary<(string Text, float Size, bool Bold), float> widths = new();

    public float LineHeight(float fontSize) => fontSize * 1.2f;

    /// <summary>Draws one line with its top-left at the position (pixels); the glyphs sit centred in the 1.2 em line.</summary>
    public void Draw(string text, Vector2 topLeft, float pixelSize, bool isBold, Raylib_cs.Color color)
    {
        if (string.IsNullOrEmpty(text) || color.A == 0) return;
        var pos = new Vector2(MathF.Round(topLeft.X), MathF.Round(topLeft.Y + pixelSize * 0.1f));
        DrawTextEx(For(pixelSize, isBold), text, pos, pixelSize, Spacing, color);
    }

    /// <summary>True when every letter of the text has a glyph of its own (not the '?' stand-in).</summary>
    public bool HasGlyphs(string text)
    {
        var f = For(32, false);
        int question = GetGlyphIndex(f, '?');
        foreach (var rune in text.EnumerateRunes())
            if (rune.Value != '?' && rune.Value > ' ' && GetGlyphIndex(f, rune.Value) == question) return false;
        return true;
    }

    public void Dispose()
    {
        widths.Clear();
        foreach (var face in regular.Concat(bold))
            lock (face)
            {
                if (face.Uploaded) UnloadFont(face.Font);
                else if (face.Atlas is { } a) FontAtlases.Free(a);
                face.Atlas = null;
                face.Uploaded = false;
                face.Taken = true;
            }
    }
}
