/*
 * Lays out the step pages, each a stack of equal blocks with the step's picture on the left and a
 * text column on the right. DrawStepPage picks the steps of its zero-based page index and DrawStep
 * draws one block from the top down: number, optional sub-assembly note, then a card that takes
 * the height left over. What the step adds decides how the card is filled: a notice for nothing, a
 * large picture for one kind, or a list for several. Piece pictures and step pictures may be
 * missing, and the layout then keeps its places without them.
 */
using Kolbex.Instructions;
using PdfSharp.Drawing;

namespace Kolbex.Authoring;

public sealed partial class BookletWriter
{
    const int StepsPerPage = 3;
    /// <summary>
    /// A block is 18 points taller than its picture; the rule between two steps runs in that gap,
    /// 10 points below the picture.
    /// </summary>
    const double StepBlockHeight = 248, StepPictureWidth = 352, StepPictureHeight = 230;

    /// <summary>
    /// Rounds up, so 7 steps take (7 + 2) / 3 = 3 pages. Without steps the result is 0, unlike the
    /// parts, which keep at least one page.
    /// </summary>
    int StepPageCount => (model.Steps.Count + StepsPerPage - 1) / StepsPerPage;

    /// <summary>Three steps: the picture on the left, the step number, sub-assembly notes and the piece to take on the right.</summary>
    void DrawStepPage(XGraphics g, int index)
    {
        // Disposes the graphics object passed in once the page is drawn, so it belongs to this
        // method from here on.
        using (g)
        {
            for (int k = 0; k < StepsPerPage; k++)
            {
                int i = index * StepsPerPage + k;
                if (i >= model.Steps.Count) break;
                double top = Margin + k * StepBlockHeight;
                DrawStep(g, model.Steps[i], i, top);
                // No rule follows the last block of a page or the last step of the model.
                if (k < StepsPerPage - 1 && i + 1 < model.Steps.Count)
                    g.DrawLine(new XPen(Rule, 0.75), Margin, top + StepBlockHeight - 8, PageWidth - Margin, top + StepBlockHeight - 8);
            }
        }
    }

    void DrawStep(XGraphics g, SnapshotStep step, int index, double top)
    {
        var pictureBox = new XRect(Margin, top, StepPictureWidth, StepPictureHeight);
        g.DrawRoundedRectangle(new XSolidBrush(Panel), pictureBox, new XSize(10, 10));
        // The picture is looked up by the step's own number, not by its index in the list. Without
        // a readable file the plain panel stays visible. The outline is drawn afterwards so that
        // the picture does not cover it.
        if (stepPicture(step.Number) is { } file && pictures.Step(file) is { } image) DrawFitted(g, image, pictureBox);
        g.DrawRoundedRectangle(new XPen(Rule, 0.75), pictureBox, new XSize(10, 10));

        double x = Margin + StepPictureWidth + 14, width = PageWidth - Margin - x;
        g.DrawString(Num(step.Number), Font(34, true), new XSolidBrush(Ink), x, top + 32);
        g.DrawString("of " + Num(model.Steps.Count), Font(9, false), new XSolidBrush(Muted), x + 2, top + 46);
        double y = top + 58;
        // A note pushes the card down and shortens it: one line makes a tag of 22 points, so the
        // card starts at 88 instead of 58 and is 142 high instead of 172.
        if (SubAssemblyNote(step, index) is { } note)
        {
            var lines = Wrap(g, note.Text, Font(9, true), width - 16);
            var tag = new XRect(x, y, width, 10 + 12 * lines.Count);
            g.DrawRoundedRectangle(new XSolidBrush(note.Colour), tag, new XSize(6, 6));
            for (int l = 0; l < lines.Count; l++) g.DrawString(lines[l], Font(9, true), XBrushes.White, x + 8, y + 16 + 12 * l);
            y += tag.Height + 8;
        }
        var card = new XRect(x, y, width, top + StepPictureHeight - y);
        g.DrawRoundedRectangle(new XPen(Rule, 0.75), new XSolidBrush(XColors.White), card, new XSize(8, 8));
        if (step.Adds.Count == 0)
        {
            g.DrawString("Nothing new to take.", Font(9, false), new XSolidBrush(Muted), card.X + 8, card.Y + 18);
            return;
        }
        g.DrawString(step.Kind == SnapshotStepKind.Join ? "The sub-assembly holds" : "Take", Font(9, false), new XSolidBrush(Muted), card.X + 8, card.Y + 16);
        if (step.Adds.Count == 1) DrawOneToTake(g, step.Adds[0], card);
        else DrawListToTake(g, step.Adds, card);
    }

    /// <summary>The one kind of piece a step adds: a large picture, "n×", its name and its colour.</summary>
    void DrawOneToTake(XGraphics g, StepAddedPiece add, XRect card)
    {
        // Keeps 78 points of the card for the caption and the texts below: a card of 172 leaves 94
        // for the picture, one of 142 leaves 64. The picture area never goes below 30.
        double pictureHeight = Math.Max(30, card.Height - 78);
        if (pictures.Piece(PictureOf(add), add.Tint, Tinted(add)) is { } piece)
            DrawFitted(g, piece, new XRect(card.X + 8, card.Y + 22, card.Width - 16, pictureHeight));
        double ty = card.Y + 22 + pictureHeight + 14;
        g.DrawString(Num(add.Count) + "×", Font(14, true), new XSolidBrush(Accent), card.X + 8, ty + 2);
        var name = Wrap(g, add.Display, Font(9, true), card.Width - 46);
        for (int l = 0; l < Math.Min(2, name.Count); l++) g.DrawString(name[l], Font(9, true), new XSolidBrush(Ink), card.X + 38, ty - 2 + 11 * l);
        if (add.Template is not ("rope" or "rubber_band"))
            g.DrawString(add.Colour, Font(8.5, false), new XSolidBrush(Muted), card.X + 38, ty + 22);
    }

    /// <summary>Several kinds (a sub-assembly that joins): one row each with a small picture, "n×", the name and colour; the rows that do not fit are counted.</summary>
    void DrawListToTake(XGraphics g, IReadOnlyList<StepAddedPiece> adds, XRect card)
    {
        const double rowHeight = 24;
        // When not all kinds fit, the last row is given up for the closing line. A card of 172
        // fits (172 - 30) / 24 = 5 rows, so 7 kinds show 4 rows and the line sums the piece counts
        // of the other 3.
        int fit = Math.Max(1, (int)((card.Height - 30) / rowHeight));
        int shown = adds.Count > fit ? fit - 1 : adds.Count;
        double y = card.Y + 24;
        for (int k = 0; k < shown; k++, y += rowHeight)
        {
            var add = adds[k];
            if (pictures.Piece(PictureOf(add), add.Tint, Tinted(add)) is { } piece) DrawFitted(g, piece, new XRect(card.X + 6, y, 22, 22));
            g.DrawString(Num(add.Count) + "×", Font(9, true), new XSolidBrush(Accent), card.X + 32, y + 14);
            string text = add.Display + (add.Template is "rope" or "rubber_band" ? "" : ", " + add.Colour);
            var line = Wrap(g, text, Font(8, false), card.Width - 62);
            // Only the first wrapped line is drawn, since a row has room for one; the rest of a
            // long name is left out.
            g.DrawString(line.Count > 0 ? line[0] : text, Font(8, false), new XSolidBrush(Ink), card.X + 54, y + 14);
        }
        if (shown < adds.Count)
            g.DrawString($"and {Num(adds.Skip(shown).Sum(a => a.Count))} more pieces", Font(8, false), new XSolidBrush(Muted), card.X + 8, y + 14);
    }

    /// <summary>
    /// Ropes and rubber bands have pictures stored under a name that differs from their template;
    /// other templates are picture names already.
    /// </summary>
    static string PictureOf(StepAddedPiece add) => add.Template switch
    {
        "rope" => "rope(Clone)",
        "rubber_band" => "rubber_band(Clone)",
        _ => add.Template,
    };

    /// <summary>
    /// Asks the viewer's own check, so the booklet tints by the same rule on template names.
    /// </summary>
    static bool Tinted(StepAddedPiece add) => Viewer.NoloGUI.Check_Name(add.Template);

    /// <summary>
    /// The note of a step that begins a sub-assembly (the first piece of its group) or joins one to the model (a
    /// join step).
    /// </summary>
    (string Text, XColor Colour)? SubAssemblyNote(SnapshotStep step, int index)
    {
        // Tested first, so a join step gets its note whatever its group holds.
        if (step.Kind == SnapshotStepKind.Join)
            return ($"Join sub-assembly {GroupNumber(step.Group)} to the model", Teal);
        if (step.Group.Length == 0 || step.Kind != SnapshotStepKind.Piece) return null;
        // Looks through the steps before this one, so only the first piece step of a group carries
        // the note: if a group's pieces are steps 4, 5 and 6, only step 4 does. This relies on
        // index being the step's position in model.Steps.
        if (model.Steps.Take(index).Any(s => s.Kind == SnapshotStepKind.Piece && s.Group == step.Group)) return null;
        return ($"Sub-assembly {GroupNumber(step.Group)} begins: build it apart", Accent);
    }

    /// <summary>The number a person reads for a group: "Group" N counts from 0 in the file, from 1 in the booklet.</summary>
    static string GroupNumber(string group) =>
        group.StartsWith("Group", StringComparison.Ordinal) && int.TryParse(group.AsSpan(5), System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out int n)
            ? Num(n + 1) : group;
}
