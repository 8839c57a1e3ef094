namespace Kolbex.Services;

/// <summary>
/// The colour names in the languages besides English, by the English name of the content's colour table. Greek
/// names are the neuter forms, which stand alone and agree with «κομμάτι»; Portuguese names are the masculine
/// forms that stand alone, turned feminine before «peça». A name missing here reads in English.
/// </summary>
public static class ColourNameTables
{
    static readonly Dictionary<string, string> Portuguese = new(StringComparer.Ordinal)
    {
        ["red"] = "vermelho", ["bright red"] = "vermelho-vivo", ["yellow"] = "amarelo", ["blue"] = "azul",
        ["light blue"] = "azul-claro", ["dark blue"] = "azul-escuro", ["clear blue"] = "azul transparente",
        ["green"] = "verde", ["dark green"] = "verde-escuro", ["lime"] = "verde-lima", ["white"] = "branco",
        ["off-white"] = "branco-marfim", ["warm white"] = "branco quente", ["orange"] = "cor de laranja",
        ["light grey"] = "cinzento-claro", ["grey"] = "cinzento", ["dark grey"] = "cinzento-escuro",
        ["stone grey"] = "cinzento-pedra", ["steel grey"] = "cinzento-aço", ["black"] = "preto", ["tan"] = "castanho-claro",
        ["brown"] = "castanho", ["beige"] = "bege", ["purple"] = "roxo", ["steel"] = "cor de aço", ["silver"] = "prateado",
        ["gold"] = "dourado", ["clear"] = "transparente", ["wood"] = "cor de madeira",
    };

    static readonly Dictionary<string, string> Greek = new(StringComparer.Ordinal)
    {
        ["red"] = "κόκκινο", ["bright red"] = "έντονο κόκκινο", ["yellow"] = "κίτρινο", ["blue"] = "μπλε",
        ["light blue"] = "γαλάζιο", ["dark blue"] = "σκούρο μπλε", ["clear blue"] = "διάφανο μπλε",
        ["green"] = "πράσινο", ["dark green"] = "σκούρο πράσινο", ["lime"] = "λαχανί", ["white"] = "λευκό",
        ["off-white"] = "υπόλευκο", ["warm white"] = "ζεστό λευκό", ["orange"] = "πορτοκαλί",
        ["light grey"] = "ανοιχτό γκρι", ["grey"] = "γκρι", ["dark grey"] = "σκούρο γκρι", ["stone grey"] = "σταχτί",
        ["steel grey"] = "ατσαλί γκρι", ["black"] = "μαύρο", ["tan"] = "ανοιχτό καφέ", ["brown"] = "καφέ",
        ["beige"] = "μπεζ", ["purple"] = "μωβ", ["steel"] = "ατσαλί", ["silver"] = "ασημί", ["gold"] = "χρυσό",
        ["clear"] = "διάφανο", ["wood"] = "ξύλινο",
    };

    static Dictionary<string, string>? TableOf(string language) =>
        string.Equals(language, Languages.Portuguese, StringComparison.OrdinalIgnoreCase) ? Portuguese
        : string.Equals(language, Languages.Greek, StringComparison.OrdinalIgnoreCase) ? Greek : null;

    /// <summary>The English colour name in the language (the English name when the language has no line for it).</summary>
    public static string Translate(string language, string englishName) =>
        TableOf(language) is { } t && t.TryGetValue(englishName, out var name) ? name : englishName;

    /// <summary>The colour name as it stands before the language's word for "piece".</summary>
    public static string BeforePiece(string language, string englishName)
    {
        string name = Translate(language, englishName);
        if (!string.Equals(language, Languages.Portuguese, StringComparison.OrdinalIgnoreCase) || name.StartsWith("cor ", StringComparison.Ordinal))
            return name;
        // «peça» is feminine: each adjective ending in -o takes -a ("cinzento-claro" → "cinzenta-clara"); "aço" is a noun.
        var words = name.Split(' ');
        for (int i = 0; i < words.Length; i++)
        {
            var parts = words[i].Split('-');
            for (int j = 0; j < parts.Length; j++)
                if (parts[j].EndsWith('o') && parts[j] != "aço") parts[j] = parts[j][..^1] + "a";
            words[i] = string.Join('-', parts);
        }
        return string.Join(' ', words);
    }

    /// <summary>The English names a language translates.</summary>
    public static IReadOnlyCollection<string> Names(string language) => (IReadOnlyCollection<string>?)TableOf(language)?.Keys ?? [];
}
