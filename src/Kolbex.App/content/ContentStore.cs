namespace Kolbex.ContentTools;

/// <summary>
/// Read access to a resource store folder: a resource is addressed by its path without extension and
/// found whatever the letter case of the stored file.
/// </summary>
public sealed class ContentStore
{
    readonly Dictionary<string, string> files = new(StringComparer.OrdinalIgnoreCase);

    public ContentStore(string root)
    {
        Root = Path.GetFullPath(root);
        foreach (string f in Directory.EnumerateFiles(Root, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            string rel = Path.GetRelativePath(Root, f).Replace('\\', '/');
            string key = rel[..^Path.GetExtension(rel).Length];
            files.TryAdd(key, f);
        }
    }

    public string Root { get; }

    public bool Exists(string resource) => files.ContainsKey(resource);

    /// <summary>The text of the resource, or null when the store has none of that name.</summary>
    public string? ReadText(string resource) =>
        files.TryGetValue(resource, out var path) ? File.ReadAllText(path) : null;

    /// <summary>Resources (paths without extension) under a folder prefix such as "Instructor/Cranes/".</summary>
    public IEnumerable<string> Under(string prefix) =>
        files.Keys.Where(k => k.StartsWith(prefix, StringComparison.OrdinalIgnoreCase)).Order(StringComparer.Ordinal);
}
