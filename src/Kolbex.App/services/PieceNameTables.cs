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

    /// <summary>
    /// The name of a template in the language, or null when the language has none (English, or a missing line). A
    /// coloured template ("sur_panel3x5_red") reads as the template it is made from; the colour is named apart.
    /// </summary>
    public static string? Find(string language, string template)
    {
        if (!ByLanguage.TryGetValue(language, out var names)) return null;
        for (string name = template; ; )
        {
            if (names.TryGetValue(name, out var found)) return found;
            int cut = name.LastIndexOf('_');
            if (cut <= 0) return null;
            name = name[..cut];
        }
    }

    /// <summary>The templates the language names.</summary>
    public static IReadOnlyCollection<string> Templates(string language) =>
        ByLanguage.TryGetValue(language, out var names) ? names.Keys.ToArray() : [];
}
