/*
 * Checks that line breaking keeps words joined by a no-break space together and returns that space
 * as an ordinary one, by breaking one text with and without them.
 */
using Kolbex.Core.Ui;

namespace Kolbex.Tests.Core.Ui;

public class TextLinesTests
{
    static readonly HeadlessTextMeasure Measure = new();

    [Fact]
    public void A_no_break_space_keeps_its_words_on_one_line_and_comes_out_as_a_space()
    {
        const char nb = TextLines.NoBreakSpace;
        string text = $"about{nb}15{nb}min · no{nb}sub-assemblies";
        float width = Measure.Width("no sub-assemblies", 14, false) + 1; // room for the longer phrase, not for both

        var lines = TextLines.Break(text, 14, width, wrap: true, bold: false, Measure);
        Assert.Equal(["about 15 min ·", "no sub-assemblies"], lines);

        var plain = TextLines.Break(text.Replace(nb, ' '), 14, width, wrap: true, bold: false, Measure);
        Assert.Equal(["about 15 min · no", "sub-assemblies"], plain); // what the phrases would do without it

        // A width of 0 means no limit, so the text stays on one line although wrap is on.
        Assert.Equal(["about 15 min · no sub-assemblies"], TextLines.Break(text, 14, 0, wrap: true, bold: false, Measure));
    }
}
