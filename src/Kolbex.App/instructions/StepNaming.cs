using Kolbex.Core.Rendering;
using Kolbex.Model;
using Kolbex.Services;

namespace Kolbex.Instructions;

/// <summary>
/// The names a reader sees for pieces and colours in one language: the content's display names and colour names
/// (English), translated through the language's piece-name and colour-name tables where they have a line.
/// </summary>
public sealed class StepNaming(PieceDisplayNames pieces, ColourNames colours, string language)
{
    public string Language { get; } = TextTables.Find(language)?.Language ?? Languages.English;

    /// <summary>The display name of a template in the language.</summary>
    public string Display(string template)
    {
        string key = NoloGUIBaseName(template);
        return PieceNameTables.Find(Language, key) ?? pieces.For(key);
    }

    /// <summary>The name of a colour in the language ("" when the content has no colour table).</summary>
    public string Colour(Color colour) => ColourNameTables.Translate(Language, colours.For(colour));

    /// <summary>The colour's name as it stands before the word for "piece" in a sentence (agreeing with it where the language needs that).</summary>
    public string ColourBeforePiece(Color colour) => ColourNameTables.BeforePiece(Language, colours.For(colour));

    /// <summary>The text of a key of the text tables in the language, placeholders filled.</summary>
    public string Text(string key, params object?[] arguments) => Localization.TextIn(Language, key, arguments);

    static string NoloGUIBaseName(string name)
    {
        int hash = name.IndexOf('#');
        return (hash >= 0 ? name[..hash] : name).Replace("(Clone)", "", StringComparison.Ordinal).Trim();
    }
}
