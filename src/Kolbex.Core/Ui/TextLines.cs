namespace Kolbex.Core.Ui;

/// <summary>
/// Breaks a text into the lines it is drawn in: at line feeds, and with wrapping at spaces so each line fits
/// the width (a word longer than the width is broken between letters). Shared by layout and drawing. A no-break
/// space (U+00A0) keeps the words on either side on one line and comes out of the lines as a plain space, so it is
/// measured and drawn as one whatever the font gives that letter.
/// </summary>
public static class TextLines
{
    public const char NoBreakSpace = '\u00A0';

    public static List<string> Break(string text, float fontSize, float maxWidth, bool wrap, bool bold, ITextMeasure m)
    {
        var lines = new List<string>();
        foreach (var paragraph in text.Replace("\r\n", "\n").Split('\n'))
        {
            if (!wrap || maxWidth <= 0 || m.Width(Plain(paragraph), fontSize, bold) <= maxWidth)
            {
                lines.Add(Plain(paragraph));
                continue;
            }
            var line = "";
            foreach (var word in paragraph.Split(' ').Select(Plain))
            {
                var candidate = line.Length == 0 ? word : line + " " + word;
                if (m.Width(candidate, fontSize, bold) <= maxWidth) { line = candidate; continue; }
                if (line.Length > 0) lines.Add(line);
                line = word;
                while (line.Length > 1 && m.Width(line, fontSize, bold) > maxWidth)
                {
                    int n = FitCount(line, fontSize, maxWidth, bold, m);
                    lines.Add(line[..n]);
                    line = line[n..];
                }
            }
            lines.Add(line);
        }
        return lines;
    }

    static string Plain(string s) => s.Replace(NoBreakSpace, ' ');

    /// <summary>Shortens a line to fit the width with a trailing "…".</summary>
    public static string Ellipsize(string line, float fontSize, float maxWidth, bool bold, ITextMeasure m)
    {
        if (m.Width(line, fontSize, bold) <= maxWidth) return line;
        for (int n = line.Length - 1; n > 0; n--)
        {
            var s = line[..n].TrimEnd() + "…";
            if (m.Width(s, fontSize, bold) <= maxWidth) return s;
        }
        return "…";
    }

    static int FitCount(string s, float fontSize, float maxWidth, bool bold, ITextMeasure m)
    {
        int n = 1;
        while (n < s.Length && m.Width(s[..(n + 1)], fontSize, bold) <= maxWidth) n++;
        return n;
    }
}
