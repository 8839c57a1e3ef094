namespace Kolbex.Core.Stores;

/// <summary>Spelling rules of resource paths: "/" or "\" separators; surrounding blanks, leading, trailing and doubled separators and "." segments dropped.</summary>
public static class ResourcePath
{
    /// <summary>The path in its plain form ("" for the root). Letter case is kept; lookups ignore it.</summary>
    public static string Normalize(string? path)
    {
        if (string.IsNullOrEmpty(path)) return "";
        var parts = path.Trim().Replace('\\', '/').Split('/', StringSplitOptions.RemoveEmptyEntries);
        var kept = new List<string>(parts.Length);
        foreach (var p in parts)
            if (p != ".") kept.Add(p);
        return string.Join('/', kept);
    }

    /// <summary>
    /// Whether a resource name stays inside the store: no ".." segment, no drive or UNC prefix, no NUL. A leading
    /// "/" is a separator like any other and is dropped by <see cref="Normalize"/>.
    /// </summary>
    public static bool StaysInside(string? path)
    {
        if (string.IsNullOrEmpty(path)) return true;
        if (path.Contains('\0') || (path.Length >= 2 && path[1] == ':')) return false;
        foreach (var p in path.Trim().Replace('\\', '/').Split('/'))
            if (p.Trim() == "..") return false;
        return true;
    }

    /// <summary>The folder part of a normalized path ("" at the top).</summary>
    public static string Parent(string path)
    {
        int slash = path.LastIndexOf('/');
        return slash < 0 ? "" : path[..slash];
    }

    /// <summary>The last segment of a normalized path.</summary>
    public static string LastSegment(string path) => path[(path.LastIndexOf('/') + 1)..];
}
