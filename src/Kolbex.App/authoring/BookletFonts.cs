using PdfSharp.Fonts;

namespace Kolbex.Authoring;

/// <summary>
/// Gives the booklet the faces the program draws with (DejaVu Sans, regular and bold, found the way the desktop
/// finds its font). Every family name the booklet asks for resolves to them.
/// </summary>
public sealed class BookletFonts : IFontResolver
{
    /// <summary>The family name the booklet's fonts use.</summary>
    public const string Family = "Kolbex Sans";

    readonly string regularPath, boldPath;

    BookletFonts(string regularPath, string boldPath)
    {
        this.regularPath = regularPath;
        this.boldPath = boldPath;
    }

    /// <summary>The faces of this machine, or null with a message when no font file is found.</summary>
    public static BookletFonts? Find(out string message)
    {
        string? regular = Desktop.Ui.FontBook.FindFace(false);
        string? bold = Desktop.Ui.FontBook.FindFace(true) ?? regular;
        if (regular is null || bold is null)
        {
            message = "no font for the booklet: install DejaVu Sans (fonts-dejavu-core) or set KOLBEX_FONT to a TrueType file";
            return null;
        }
        message = "";
        return new BookletFonts(regular, bold);
    }

    /// <summary>
    /// Installs the resolver for this process (PDFsharp keeps it in a static of its own and takes it once, before
    /// the first font is made; a process makes its booklets with one resolver).
    /// </summary>
    public static void Install(BookletFonts fonts) => GlobalFontSettings.FontResolver = fonts;

    public FontResolverInfo? ResolveTypeface(string familyName, bool bold, bool italic) =>
        new(bold ? "bold" : "regular", false, italic);

    public byte[]? GetFont(string faceName) => File.ReadAllBytes(faceName == "bold" ? boldPath : regularPath);
}
