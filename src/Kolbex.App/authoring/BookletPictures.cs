using Kolbex.Core.Platform;
using Kolbex.Core.Rendering;
using Kolbex.Core.Stores;
using PdfSharp.Drawing;

namespace Kolbex.Authoring;

/// <summary>
/// The pictures of a booklet as PDF images: the piece pictures of the resource store, tinted with the piece's
/// colour the way the parts list tints them (each picture and colour made once), and the step pictures, which the
/// booklet's run of the step maker writes smaller and at a lower JPEG quality so that a long booklet stays a
/// reasonable file.
/// </summary>
public sealed class BookletPictures : IDisposable
{
    /// <summary>
    /// Size (against 1836 × 1200) and JPEG quality of the step pictures in the booklet: 734 × 480 pixels over
    /// the picture's 352 points is about 150 dots an inch; a 2,000-step booklet is then about 100 MB.
    /// </summary>
    public const float StepPictureScale = 0.4f;
    public const int StepPictureQuality = 75;

    readonly ResourceStore resources;
    readonly string piecesFolder;
    readonly Dictionary<string, XImage?> pieces = new(StringComparer.Ordinal);
    readonly List<XImage> owned = new();

    public BookletPictures(ResourceStore resources, string piecesFolder = "PieceImages/")
    {
        this.resources = resources;
        this.piecesFolder = piecesFolder;
    }

    /// <summary>The picture of a piece (by picture name), tinted when its picture takes the piece's colour; null when there is none.</summary>
    public XImage? Piece(string pictureName, Color colour, bool tinted)
    {
        var tint = tinted ? TintFor(colour) : Color.White;
        string key = FormattableString.Invariant($"{pictureName}|{tint.r:0.000},{tint.g:0.000},{tint.b:0.000}");
        if (pieces.TryGetValue(key, out var known)) return known;
        XImage? image = null;
        if (resources.LoadPicture(piecesFolder + pictureName) is { IsEmpty: false } picture)
        {
            var rgba = (byte[])picture.Rgba.Clone();
            for (int i = 0; i < rgba.Length; i += 4)
            {
                rgba[i] = (byte)Math.Clamp(rgba[i] * tint.r, 0f, 255f);
                rgba[i + 1] = (byte)Math.Clamp(rgba[i + 1] * tint.g, 0f, 255f);
                rgba[i + 2] = (byte)Math.Clamp(rgba[i + 2] * tint.b, 0f, 255f);
            }
            if (ImageCodec.EncodePng(new Texture(pictureName, picture.Width, picture.Height, rgba)) is { } png) image = Keep(png);
        }
        pieces[key] = image;
        return image;
    }

    /// <summary>A step picture file (a JPEG the booklet's step maker run wrote at booklet size) as it is; null when it cannot be read.</summary>
    public XImage? Step(string file)
    {
        try { return Keep(System.IO.File.ReadAllBytes(file)); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException) { return null; }
    }

    /// <summary>A picture file as it is (the cover).</summary>
    public XImage? File(string file) =>
        System.IO.File.Exists(file) && ImageCodec.Load(file) is { } p && ImageCodec.EncodeJpeg(p, 88) is { } jpeg ? Keep(jpeg) : null;

    /// <summary>
    /// The tint of a piece picture: the colour lifted by a fifth; a black piece shows in a dark grey so that its
    /// shading stays readable on paper.
    /// </summary>
    public static Color TintFor(Color c)
    {
        if (c.r < 0.16f && c.g < 0.16f && c.b < 0.16f) return new Color(0.26f, 0.26f, 0.27f, 1f);
        return new Color(Math.Min(c.r * 1.2f, 1f), Math.Min(c.g * 1.2f, 1f), Math.Min(c.b * 1.2f, 1f), 1f);
    }

    XImage Keep(byte[] bytes)
    {
        var image = XImage.FromStream(new MemoryStream(bytes, writable: false));
        owned.Add(image);
        return image;
    }

    public void Dispose()
    {
        foreach (var image in owned) image.Dispose();
        owned.Clear();
        pieces.Clear();
    }
}
