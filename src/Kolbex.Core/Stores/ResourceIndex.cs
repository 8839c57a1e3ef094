namespace Kolbex.Core.Stores;

/// <summary>
/// The files under a resource root, indexed once: by resource path without extension and by path with extension,
/// both ignoring letter case, and the resources and sub-folders of each folder.
/// </summary>
internal sealed class ResourceIndex
{
    internal readonly record struct Entry(string ResourcePath, string RelativeFile, string FullPath, string Extension);

    readonly Dictionary<string, List<Entry>> byPath = new(StringComparer.OrdinalIgnoreCase);
    readonly Dictionary<string, Entry> byFile = new(StringComparer.OrdinalIgnoreCase);
    readonly Dictionary<string, SortedSet<string>> resourcesByFolder = new(StringComparer.OrdinalIgnoreCase);
    readonly Dictionary<string, SortedSet<string>> foldersByFolder = new(StringComparer.OrdinalIgnoreCase);

    public static ResourceIndex Build(string? root)
    {
        var index = new ResourceIndex();
        if (root is null || !Directory.Exists(root)) return index;
        // Linked files and folders are left out: a link could lead outside the store (or back into it without end).
        var options = new EnumerationOptions
        {
            RecurseSubdirectories = true, IgnoreInaccessible = true,
            AttributesToSkip = FileAttributes.Hidden | FileAttributes.System | FileAttributes.ReparsePoint,
        };
        var files = new List<string>(Directory.EnumerateFiles(root, "*", options));
        files.Sort(StringComparer.Ordinal); // a stable choice when two files differ only in letter case
        foreach (var file in files) index.Add(root, file);
        return index;
    }

    /// <summary>Adds a file that lies under the root; other files are ignored.</summary>
    public void Add(string root, string fullPath)
    {
        string relative = Path.GetRelativePath(root, fullPath).Replace('\\', '/');
        if (relative.StartsWith("../", StringComparison.Ordinal) || relative == ".." || Path.IsPathRooted(relative)) return;
        if (byFile.ContainsKey(relative)) return;
        string ext = Path.GetExtension(relative);
        string resource = relative[..^ext.Length];
        var entry = new Entry(resource, relative, fullPath, ext.ToLowerInvariant());
        byFile[relative] = entry;
        if (!byPath.TryGetValue(resource, out var list)) byPath[resource] = list = new List<Entry>();
        list.Add(entry);

        string folder = ResourcePath.Parent(resource);
        Set(resourcesByFolder, folder).Add(resource);
        for (string child = folder; child.Length > 0; child = ResourcePath.Parent(child))
            Set(foldersByFolder, ResourcePath.Parent(child)).Add(child);
    }

    /// <summary>
    /// The file a normalized path names: an exact file name first (of a wanted extension, or of any when
    /// <paramref name="anyExactFile"/>), then the first file of the resource path in the wanted extension order.
    /// </summary>
    public Entry? Find(string path, IReadOnlyList<string>? extensions, bool anyExactFile = false)
    {
        if (byFile.TryGetValue(path, out var exact) && (extensions is null || anyExactFile || Contains(extensions, exact.Extension))) return exact;
        if (!byPath.TryGetValue(path, out var list)) return null;
        if (extensions is null) return list[0];
        foreach (var ext in extensions)
            foreach (var e in list)
                if (e.Extension == ext) return e;
        return null;
    }

    public bool Exists(string path) => byPath.ContainsKey(path) || byFile.ContainsKey(path);

    public IReadOnlyList<string> Resources(string folder) => Sorted(resourcesByFolder, folder);

    public IReadOnlyList<string> Folders(string folder) => Sorted(foldersByFolder, folder);

    public IReadOnlyList<string> ResourcesBelow(string folder)
    {
        var all = new List<string>();
        foreach (var (key, set) in resourcesByFolder)
            if (folder.Length == 0 || key.Equals(folder, StringComparison.OrdinalIgnoreCase) ||
                key.StartsWith(folder + "/", StringComparison.OrdinalIgnoreCase))
                all.AddRange(set);
        all.Sort(StringComparer.OrdinalIgnoreCase);
        return all;
    }

    static SortedSet<string> Set(Dictionary<string, SortedSet<string>> map, string key)
    {
        if (!map.TryGetValue(key, out var set)) map[key] = set = new SortedSet<string>(StringComparer.OrdinalIgnoreCase);
        return set;
    }

    static IReadOnlyList<string> Sorted(Dictionary<string, SortedSet<string>> map, string key) =>
        map.TryGetValue(key, out var set) ? new List<string>(set) : Array.Empty<string>();

    static bool Contains(IReadOnlyList<string> list, string value)
    {
        foreach (var s in list)
            if (s == value) return true;
        return false;
    }
}
