namespace Kolbex.Services;

/// <summary>
/// The piece names of the parts list in the languages besides English, by template name. English names are the
/// content's own ("Configs/pieceNames"); a template missing here reads in English.
/// </summary>
public static partial class PieceNameTables
{
    static readonly Dictionary<string, IReadOnlyDictionary<string, string>> ByLanguage = new(StringComparer.OrdinalIgnoreCase)
    {
        [Languages.Portuguese] = PortugueseNames(),
        [Languages.Greek] = GreekNames(),
    };

    /// <summary>The name of a template in the language, or null when the language has none (English, or a missing line).</summary>
    public static string? Find(string language, string template) =>
        ByLanguage.TryGetValue(language, out var names) && names.TryGetValue(template, out var name) ? name : null;

    /// <summary>The templates the language names.</summary>
    public static IReadOnlyCollection<string> Templates(string language) =>
        ByLanguage.TryGetValue(language, out var names) ? names.Keys.ToArray() : [];
}
