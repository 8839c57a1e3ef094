namespace Kolbex.MakerServer;

/// <summary>
/// The folder of files the server answers from. Every name asked for is checked before it touches the disk:
/// one plain file name, no separators, no "..", no control characters, at most <see cref="MaxNameLength"/>
/// characters, and the resolved path must still lie inside its folder.
/// </summary>
public sealed class DataFolder
{
    public const int MaxNameLength = 120;

    public DataFolder(string root) => Root = Path.GetFullPath(root);

    public string Root { get; }

    /// <summary>The seeded data folder: "data" beside MakerServer.csproj, found from the program's folder or the working folder.</summary>
    public static string? FindSeeded()
    {
        foreach (string start in new[] { AppContext.BaseDirectory, Directory.GetCurrentDirectory() })
            for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
            {
                if (System.IO.File.Exists(Path.Combine(dir.FullName, "MakerServer.csproj")) && Directory.Exists(Path.Combine(dir.FullName, "data")))
                    return Path.Combine(dir.FullName, "data");
                string nested = Path.Combine(dir.FullName, "server", "MakerServer");
                if (System.IO.File.Exists(Path.Combine(nested, "MakerServer.csproj")) && Directory.Exists(Path.Combine(nested, "data")))
                    return Path.Combine(nested, "data");
            }
        return null;
    }

    /// <summary>True for a name that may become a file name inside a folder.</summary>
    public static bool IsSafeName(string? name)
    {
        if (string.IsNullOrWhiteSpace(name) || name.Length > MaxNameLength) return false;
        if (name is "." or ".." || name.Contains("..", StringComparison.Ordinal)) return false;
        foreach (char c in name)
            if (char.IsControl(c) || c is '/' or '\\' or ':' or '*' or '?' or '"' or '<' or '>' or '|') return false;
        return name.Trim() == name;
    }

    /// <summary>The full path of the named file in the sub-folder, or null when the name is unsafe or the file is missing.</summary>
    public string? File(string folder, string name)
    {
        if (!IsSafeName(name)) return null;
        string dir = Path.GetFullPath(Path.Combine(Root, folder));
        string path = Path.GetFullPath(Path.Combine(dir, name));
        if (!path.StartsWith(dir + Path.DirectorySeparatorChar, StringComparison.Ordinal)) return null;
        return System.IO.File.Exists(path) ? path : null;
    }

    /// <summary>The plain file names of a sub-folder with the extension, in ordinal order (none when it is missing).</summary>
    public IReadOnlyList<string> Files(string folder, string extension)
    {
        string dir = Path.Combine(Root, folder);
        if (!Directory.Exists(dir)) return [];
        return Directory.EnumerateFiles(dir, "*" + extension)
            .Select(Path.GetFileName).OfType<string>()
            .Where(n => n.EndsWith(extension, StringComparison.Ordinal) && IsSafeName(n))
            .Order(StringComparer.Ordinal).ToList();
    }
}
