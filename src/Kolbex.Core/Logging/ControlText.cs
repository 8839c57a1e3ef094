using System.Text;

namespace Kolbex.Core.Logging;

/// <summary>
/// Makes text taken from files safe to write to a terminal or a log: control characters (C0 but line feed and
/// tab, DEL, C1) and the bidirectional overrides that reorder what a reader sees are written as "\u001B"-style
/// escapes, so an escape sequence or a bell in a file cannot act on the terminal or forge a log line's look.
/// </summary>
public static class ControlText
{
    /// <summary>The text with every unsafe character escaped; the same instance when there is none.</summary>
    public static string Escape(string? text)
    {
        if (string.IsNullOrEmpty(text)) return text ?? "";
        int first = -1;
        for (int i = 0; i < text.Length; i++)
            if (IsUnsafe(text[i])) { first = i; break; }
        if (first < 0) return text;
        var b = new StringBuilder(text.Length + 16);
        b.Append(text, 0, first);
        for (int i = first; i < text.Length; i++)
        {
            char c = text[i];
            if (IsUnsafe(c)) b.Append("\\u").Append(((int)c).ToString("X4", System.Globalization.CultureInfo.InvariantCulture));
            else b.Append(c);
        }
        return b.ToString();
    }

    /// <summary>Whether a character would act on a terminal or hide text rather than show itself.</summary>
    public static bool IsUnsafe(char c) =>
        (c < 0x20 && c != '\n' && c != '\t') || (c >= 0x7F && c <= 0x9F)
        || (c >= '\u202A' && c <= '\u202E') || (c >= '\u2066' && c <= '\u2069');
}
