/*
 * Builds the booklet in one in-memory PDF and saves it to disk at the end. Write drives it: for
 * each page in turn, NewPage appends an A4 page, draws its footer and passes the open graphics
 * object to the method that fills the page. The footers print the page total, so it is worked out
 * before the first page is drawn. The document and the progress counter live as long as the writer
 * and are not reset, so one instance serves one Write call, followed by Dispose.
 */
using Kolbex.Model;
using PdfSharp;
using PdfSharp.Drawing;
using PdfSharp.Pdf;

namespace Kolbex.Authoring;

/// <summary>
/// Lays out the printed booklet of a model on A4 pages (points, origin top left): a cover, the parts pages, then
/// the steps three to a page, each with its picture and the piece it adds; every page carries its number.
/// </summary>
public sealed partial class BookletWriter : IDisposable
{
    /// <summary>
    /// The margin of 36 points is half an inch, which leaves a text width of 595.28 - 72 = 523.28.
    /// </summary>
    public const double PageWidth = 595.28, PageHeight = 841.89, Margin = 36;
    const double FooterHeight = 28;

    static readonly XColor Ink = XColor.FromArgb(0x1B, 0x24, 0x33), Muted = XColor.FromArgb(0x6B, 0x77, 0x8C),
        Accent = XColor.FromArgb(0xF0, 0x7A, 0x2A), Panel = XColor.FromArgb(0xEE, 0xF2, 0xF8),
        Band = XColor.FromArgb(0x17, 0x22, 0x34), Teal = XColor.FromArgb(0x1F, 0x9E, 0x96), Rule = XColor.FromArgb(0xD5, 0xDC, 0xE6);

    readonly ModelSnapshot model;
    readonly BookletPictures pictures;
    readonly PieceDisplayNames pieceNames;
    readonly ColourNames colourNames;
    readonly Func<int, string?> stepPicture;
    readonly string? coverPicture;
    readonly PdfDocument document = new();
    /// <summary>
    /// Unicode encoding lets titles and names use characters outside the Western code page.
    /// </summary>
    readonly XPdfFontOptions unicode = new(PdfFontEncoding.Unicode);
    int pageCount, pagesDone;

    /// <param name="stepPicture">The picture file of step N, or null when the step maker wrote none.</param>
    public BookletWriter(ModelSnapshot model, BookletPictures pictures, PieceDisplayNames pieceNames, ColourNames colourNames,
        Func<int, string?> stepPicture, string? coverPicture)
    {
        this.model = model;
        this.pictures = pictures;
        this.pieceNames = pieceNames;
        this.colourNames = colourNames;
        this.stepPicture = stepPicture;
        this.coverPicture = coverPicture;
    }

    /// <summary>Pages of the booklet: the cover, the parts pages and the step pages.</summary>
    public int PageCount => 1 + PartsPageCount + StepPageCount;

    /// <summary>Writes the booklet to the file; reports (pages done, of all) after each page. Returns the number of pages.</summary>
    public int Write(string file, Action<int, int>? progress = null)
    {
        // Must come before the first NewPage, or the footers would read "of 0".
        pageCount = PageCount;
        document.Info.Title = model.Title;
        document.Info.Subject = "Building instructions" + (model.Set.Length > 0 ? " — " + model.Set : "");
        document.Info.Creator = "Kolbex Instructions";
        DrawCover(NewPage());
        progress?.Invoke(++pagesDone, pageCount);
        for (int p = 0; p < PartsPageCount; p++)
        {
            DrawPartsPage(NewPage(), p);
            progress?.Invoke(++pagesDone, pageCount);
        }
        for (int p = 0; p < StepPageCount; p++)
        {
            DrawStepPage(NewPage(), p);
            progress?.Invoke(++pagesDone, pageCount);
        }
        int pages = document.PageCount;
        // Nothing reaches the disk before this call, so the last progress report (all pages of
        // all) arrives while the file is still unwritten, and an exception while drawing leaves no
        // file from this run.
        document.Save(file);
        return pages;
    }

    public void Dispose() => document.Dispose();

    /// <summary>
    /// The graphics object is returned open and the receiver must dispose it; PDFsharp allows one
    /// at a time per page.
    /// </summary>
    XGraphics NewPage()
    {
        var page = document.AddPage();
        page.Size = PageSize.A4;
        page.Orientation = PageOrientation.Portrait;
        var g = XGraphics.FromPdfPage(page);
        // The count already includes the page just added, so numbering starts at 1 with the cover.
        DrawFooter(g, document.PageCount);
        return g;
    }

    void DrawCover(XGraphics g)
    {
        using (g)
        {
            g.DrawRectangle(new XSolidBrush(Band), 0, 0, PageWidth, 176);
            g.DrawRectangle(new XSolidBrush(Accent), 0, 176, PageWidth, 6);
            g.DrawString("KOLBEX INSTRUCTIONS", Font(10, true), new XSolidBrush(XColor.FromArgb(0x93, 0xA1, 0xB8)), Margin, Margin + 10);
            double y = Margin + 30;
            // Two title lines are the limit, and further ones are dropped. With two, y ends at 138
            // and the set line sits at 160, still inside the band that ends at 176.
            foreach (string line in Wrap(g, model.Title, Font(30, true), PageWidth - 2 * Margin).Take(2))
            {
                g.DrawString(line, Font(30, true), XBrushes.White, Margin, y + 28);
                y += 36;
            }
            if (model.Set.Length > 0) g.DrawString("Set " + model.Set, Font(15, false), new XSolidBrush(Accent), Margin, y + 22);

            const double pictureTop = 206;
            // 1.53 is 1836 / 1200, the shape of a full step picture, so one of those fills the
            // 523.28 × 342.01 box without gaps.
            double width = PageWidth - 2 * Margin, height = width / 1.53;
            var box = new XRect(Margin, pictureTop, width, height);
            g.DrawRoundedRectangle(new XSolidBrush(Panel), box, new XSize(14, 14));
            // With no cover picture the panel stays as an empty frame.
            if (coverPicture is not null && pictures.File(coverPicture) is { } cover) DrawFitted(g, cover, box);
            g.DrawRoundedRectangle(new XPen(Rule, 0.75), box, new XSize(14, 14));

            double figuresTop = pictureTop + height + 24;
            // Ropes and rubber bands are counted too, as they have entries in Parts; join steps
            // have none.
            int pieces = model.Parts.Sum(p => p.Count);
            // Joins are left out because their group can fall back to the object's own name, which
            // would add to the count. Piece steps in groups A, A, B and "" give 2.
            int groups = model.Steps.Where(s => s.Kind == SnapshotStepKind.Piece && s.Group.Length > 0).Select(s => s.Group).Distinct().Count();
            var figures = new List<(string Number, string Label)> { (Num(pieces), pieces == 1 ? "piece" : "pieces"), (Num(model.Steps.Count), model.Steps.Count == 1 ? "step" : "steps") };
            if (groups > 0) figures.Add((Num(groups), groups == 1 ? "sub-assembly" : "sub-assemblies"));
            // Two figures get cells of (523.28 - 12) / 2 = 255.64 points, three get (523.28 - 24)
            // / 3 = 166.43.
            double cell = (width - 12 * (figures.Count - 1)) / figures.Count;
            for (int i = 0; i < figures.Count; i++)
            {
                var r = new XRect(Margin + i * (cell + 12), figuresTop, cell, 84);
                g.DrawRoundedRectangle(new XSolidBrush(Panel), r, new XSize(10, 10));
                g.DrawString(figures[i].Number, Font(30, true), new XSolidBrush(Ink), new XRect(r.X, r.Y + 10, r.Width, 40), XStringFormats.Center);
                g.DrawString(figures[i].Label, Font(12, false), new XSolidBrush(Muted), new XRect(r.X, r.Y + 52, r.Width, 20), XStringFormats.Center);
            }

            double noteTop = figuresTop + 108;
            g.DrawString("How to build from this booklet", Font(12, true), new XSolidBrush(Ink), Margin, noteTop);
            string note = "Each step shows the model so far. The new piece sits just out of its place: push it in along the red line. "
                + "The box beside the picture shows which piece to take. Build the sub-assemblies apart and join them where the booklet says.";
            double ny = noteTop + 8;
            foreach (string line in Wrap(g, note, Font(10.5, false), width))
            {
                // DrawString places text by its baseline, so y moves down before the line is
                // drawn.
                ny += 15;
                g.DrawString(line, Font(10.5, false), new XSolidBrush(Muted), Margin, ny);
            }
        }
    }

    void DrawFooter(XGraphics g, int page)
    {
        // The text baseline is at 841.89 - 36 + 8 = 813.89 and the rule 18 points above it, at
        // 795.89; page content has to end above that.
        double y = PageHeight - Margin + 8;
        g.DrawLine(new XPen(Rule, 0.75), Margin, y - FooterHeight + 10, PageWidth - Margin, y - FooterHeight + 10);
        g.DrawString(model.Title, Font(8.5, false), new XSolidBrush(Muted), Margin, y);
        g.DrawString($"Page {Num(page)} of {Num(pageCount)}", Font(8.5, true), new XSolidBrush(Ink),
            new XRect(PageWidth - Margin - 200, y - 10, 200, 12), XStringFormats.CenterRight);
    }

    // ---- shared drawing ----

    XFont Font(double size, bool bold) => new(BookletFonts.Family, size, bold ? XFontStyleEx.Bold : XFontStyleEx.Regular, unicode);

    /// <summary>Draws an image as large as fits in the box, centred, keeping its proportions.</summary>
    static void DrawFitted(XGraphics g, XImage image, XRect box)
    {
        double w = image.PixelWidth, h = image.PixelHeight;
        // An image without pixels would divide by zero below, so nothing is drawn.
        if (w <= 0 || h <= 0) return;
        // The tighter side decides, and small images are enlarged. In the cover box a 1000 × 1000
        // image scales by 0.342 to 342.01 square, with 90.63 points free on the left and right.
        double scale = Math.Min(box.Width / w, box.Height / h);
        double dw = w * scale, dh = h * scale;
        g.DrawImage(image, box.X + (box.Width - dw) / 2, box.Y + (box.Height - dh) / 2, dw, dh);
    }

    /// <summary>Breaks a text into lines no wider than the width (words longer than a line stay whole).</summary>
    static List<string> Wrap(XGraphics g, string text, XFont font, double width)
    {
        var lines = new List<string>();
        string line = "";
        // Runs of spaces collapse to one, and a blank text gives no lines.
        foreach (string word in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            string candidate = line.Length == 0 ? word : line + " " + word;
            // The length test keeps an overlong first word from adding an empty line ahead of
            // itself.
            if (line.Length > 0 && g.MeasureString(candidate, font).Width > width)
            {
                lines.Add(line);
                line = word;
            }
            else line = candidate;
        }
        // The loop stores a line only when the next word overflows it, so the last one is added
        // here.
        if (line.Length > 0) lines.Add(line);
        return lines;
    }

    /// <summary>
    /// The invariant culture keeps the printed numbers the same whatever the system's regional
    /// settings.
    /// </summary>
    static string Num(int n) => n.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
