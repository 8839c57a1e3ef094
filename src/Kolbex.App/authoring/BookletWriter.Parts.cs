/*
 * Lays out the parts pages of the booklet as a grid of cells filled row by row. The page count and
 * every page read the same cached, sorted list, so a part keeps one place across pages.
 * DrawPartsPage picks the slice of that list for its zero-based page index and hands each part to
 * DrawPartCell with the rectangle it may use.
 */
using PdfSharp.Drawing;

namespace Kolbex.Authoring;

public sealed partial class BookletWriter
{
    const int PartColumns = 4, PartRows = 6;
    const double PartsTop = Margin + 64, PartCellHeight = 114;

    /// <summary>
    /// Rounds up to whole pages of 24 cells: 24 parts give 1 page, 25 give (25 + 23) / 24 = 2. A
    /// model without parts still gets one page.
    /// </summary>
    int PartsPageCount => Math.Max(1, (SortedParts.Count + PartColumns * PartRows - 1) / (PartColumns * PartRows));

    /// <summary>The parts in the order of the page: by display name, then colour name.</summary>
    List<SnapshotPart> SortedParts => sortedParts ??= model.Parts
        .OrderBy(PartName, StringComparer.CurrentCulture).ThenBy(p => colourNames.For(p.Colour), StringComparer.Ordinal).ToList();

    /// <summary>
    /// Filled on the first read of SortedParts and kept, so later changes to model.Parts would not
    /// show.
    /// </summary>
    List<SnapshotPart>? sortedParts;

    string PartName(SnapshotPart p) => p.Kind switch
    {
        SnapshotStepKind.Rope => pieceNames.For("rope"),
        SnapshotStepKind.RubberBand => pieceNames.For("rubber_band"),
        _ => pieceNames.For(p.PictureName),
    };

    /// <summary>Every part with its picture, count, display name and colour name, four to a row.</summary>
    void DrawPartsPage(XGraphics g, int index)
    {
        // Takes over the graphics object and disposes it when the page is drawn, so the caller
        // must not draw on it afterwards.
        using (g)
        {
            int total = model.Parts.Sum(p => p.Count);
            g.DrawString(PartsPageCount > 1 ? $"Parts ({Num(index + 1)} of {Num(PartsPageCount)})" : "Parts", Font(24, true), new XSolidBrush(Ink), Margin, Margin + 24);
            g.DrawString($"Everything this model needs: {Num(total)} {(total == 1 ? "piece" : "pieces")} of {Num(SortedParts.Count)} kinds. Lay them out before you start.",
                Font(10.5, false), new XSolidBrush(Muted), Margin, Margin + 46);
            double cellWidth = (PageWidth - 2 * Margin) / PartColumns;
            int first = index * PartColumns * PartRows;
            for (int k = first; k < Math.Min(SortedParts.Count, first + PartColumns * PartRows); k++)
            {
                // The cell's place on this page: on page index 1, part 29 has slot 5, which is
                // column 1 of row 1.
                int slot = k - first;
                var cell = new XRect(Margin + slot % PartColumns * cellWidth, PartsTop + slot / PartColumns * PartCellHeight, cellWidth, PartCellHeight);
                DrawPartCell(g, SortedParts[k], cell);
            }
        }
    }

    void DrawPartCell(XGraphics g, SnapshotPart part, XRect cell)
    {
        var card = new XRect(cell.X + 4, cell.Y + 4, cell.Width - 8, cell.Height - 8);
        g.DrawRoundedRectangle(new XPen(Rule, 0.75), new XSolidBrush(XColors.White), card, new XSize(8, 8));
        var picture = new XRect(card.X + 6, card.Y + 6, card.Width - 12, 56);
        if (pictures.Piece(part.PictureName, part.Colour, part.Tinted) is { } image) DrawFitted(g, image, picture);
        string count = Num(part.Count) + "×";
        g.DrawString(count, Font(13, true), new XSolidBrush(Accent), card.X + 8, card.Y + 76);
        double nameX = card.X + 8 + g.MeasureString(count, Font(13, true)).Width + 5;
        // The name gets the width left beside the count, so a longer count narrows it. Only the
        // first two wrapped lines are drawn.
        var lines = Wrap(g, PartName(part), Font(8.5, true), card.X + card.Width - 6 - nameX);
        double y = card.Y + 76;
        for (int l = 0; l < Math.Min(2, lines.Count); l++)
            g.DrawString(lines[l], Font(8.5, true), new XSolidBrush(Ink), nameX, y - 1 + 11 * l);
        // Ropes and rubber bands get no colour line.
        if (part.Kind == SnapshotStepKind.Piece)
            g.DrawString(colourNames.For(part.Colour), Font(8, false), new XSolidBrush(Muted), new XRect(card.X + 8, card.Y + card.Height - 16, card.Width - 16, 12), XStringFormats.CenterLeft);
    }
}
