namespace Kolbex.Services;

/// <summary>Every interface text of one language by key. The English table holds every key.</summary>
public sealed class TextTable(string language, IReadOnlyDictionary<string, string> texts)
{
    public string Language { get; } = language;
    public IReadOnlyDictionary<string, string> Texts { get; } = texts;

    /// <summary>The text of the key, or null when this table lacks it.</summary>
    public string? Find(string key) => Texts.TryGetValue(key, out var t) ? t : null;

    /// <summary>The keys of the reference table this table has no text for, in the reference table's order.</summary>
    public IReadOnlyList<string> MissingAgainst(TextTable reference) =>
        reference.Texts.Keys.Where(k => !Texts.TryGetValue(k, out var t) || string.IsNullOrWhiteSpace(t)).ToList();
}
