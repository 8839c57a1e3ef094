namespace Kolbex.ContentTools;

/// <summary>
/// Read access to a resource store folder: a resource is addressed by its path without extension and
/// found whatever the letter case of the stored file. Text lookups prefer the ".txt" file of a name
/// that also has a picture or mesh.
/// </summary>
public sealed class ContentStore
{
    readonly Dictionary<string, List<string>> files = new(StringComparer.OrdinalIgnoreCase);

    public ContentStore(string root)
    {
        Root = Path.GetFullPath(root);
        // Linked folders are skipped: a link back to the root would otherwise be walked without end.
        var options = new EnumerationOptions { RecurseSubdirectories = true, AttributesToSkip = FileAttributes.ReparsePoint };
        foreach (string f in Directory.EnumerateFiles(Root, "*", options).Order(StringComparer.Ordinal))
        {
            string rel = Path.GetRelativePath(Root, f).Replace('\\', '/');
            string key = rel[..^Path.GetExtension(rel).Length];
            if (!files.TryGetValue(key, out var list)) files[key] = list = new List<string>();
            list.Add(f);
        }
    }

    public string Root { get; }

    public bool Exists(string resource) => files.ContainsKey(resource);

    /// <summary>The text of the resource, or null when the store has none of that name.</summary>
    public string? ReadText(string resource)
    {
        if (!files.TryGetValue(resource, out var paths)) return null;
        string path = paths.FirstOrDefault(p => p.EndsWith(".txt", StringComparison.OrdinalIgnoreCase)) ?? paths[0];
        return File.ReadAllText(path);
    }

    /// <summary>Text resources (paths without extension) under a folder prefix such as "Instructor/Cranes/".</summary>
    public IEnumerable<string> TextUnder(string prefix) =>
        files.Where(kv => kv.Key.StartsWith(prefix, StringComparison.OrdinalIgnoreCase)
                          && kv.Value.Any(p => p.EndsWith(".txt", StringComparison.OrdinalIgnoreCase)))
             .Select(kv => kv.Key).Order(StringComparer.Ordinal);
}
