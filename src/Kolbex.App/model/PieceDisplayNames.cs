using Kolbex.Core.Stores;

namespace Kolbex.Model;

/// <summary>
/// The names a person reads for the pieces ("Configs/pieceNames": one "template;display name" per line), for the
/// booklet, the parts list and the builder. A template without a line reads as its own template name.
/// </summary>
public sealed class PieceDisplayNames
{
    public const string ResourcePath = "Configs/pieceNames";

    readonly Dictionary<string, string> names;

    PieceDisplayNames(Dictionary<string, string> names) => this.names = names;

    /// <summary>No names: every piece reads as its template name.</summary>
    public static PieceDisplayNames Empty { get; } = new(new Dictionary<string, string>(StringComparer.Ordinal));

    /// <summary>The table of the resource store; empty when it is missing.</summary>
    public static PieceDisplayNames Load(ResourceStore resources) => Parse(resources.LoadText(ResourcePath) ?? "");

    /// <summary>Reads the table text; blank lines, lines without ";" and empty names are passed over, the first line of a template wins.</summary>
    public static PieceDisplayNames Parse(string text)
    {
        var names = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (string raw in text.Split('\n'))
        {
            string line = raw.TrimEnd('\r');
            int semi = line.IndexOf(';');
            if (semi <= 0) continue;
            string template = line[..semi].Trim(), name = line[(semi + 1)..].Trim();
            if (template.Length > 0 && name.Length > 0) names.TryAdd(template, name);
        }
        return new PieceDisplayNames(names);
    }

    public int Count => names.Count;

    /// <summary>The display name of a template or of a placed piece (its base name is looked up).</summary>
    public string For(string templateOrPieceName)
    {
        int hash = templateOrPieceName.IndexOf('#');
        string key = hash >= 0 ? templateOrPieceName[..hash] : templateOrPieceName;
        return names.TryGetValue(key, out var name) ? name : key;
    }

    public bool Has(string template) => names.ContainsKey(template);
}
