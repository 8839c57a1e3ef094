namespace Kolbex.Services;

/// <summary>
/// The text tables of the interface languages. Keys name the place of a text ("report.send"); the English
/// table is the reference that every other table must match key for key. A text may hold numbered
/// placeholders ({0}) that the caller fills.
/// </summary>
public static partial class TextTables
{
    public static TextTable English { get; } = new(Languages.English, EnglishTexts());
    public static TextTable Portuguese { get; } = new(Languages.Portuguese, PortugueseTexts());
    public static TextTable Greek { get; } = new(Languages.Greek, GreekTexts());

    public static IReadOnlyList<TextTable> All { get; } = [English, Portuguese, Greek];

    /// <summary>The table of a language name (as <see cref="Languages"/> names them, letter case ignored), or null.</summary>
    public static TextTable? Find(string? language) =>
        All.FirstOrDefault(t => string.Equals(t.Language, language?.Trim(), StringComparison.OrdinalIgnoreCase));
}
