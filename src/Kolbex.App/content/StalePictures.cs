namespace Kolbex.Content;

/// <summary>
/// Removes the pictures of a set's folder that no subject of the set names any more: the picture of a model or a
/// package the content no longer holds. Only ".png" files directly in the folder are the set's own; any other
/// file, and every subfolder, is left as it is.
/// </summary>
public static class StalePictures
{
    public const string Extension = ".png";

    /// <summary>
    /// Deletes the pictures in <paramref name="folder"/> whose name (without ".png") is not in <paramref name="kept"/>
    /// and returns them relative to <paramref name="root"/>, in name order. With nothing to keep it removes nothing: an
    /// empty list of subjects means the store could not be read, not that every picture is stale.
    /// </summary>
    public static List<string> Prune(string root, string folder, IEnumerable<string> kept, Action<string> warn)
    {
        var keep = new HashSet<string>(kept, StringComparer.Ordinal);
        var removed = new List<string>();
        if (keep.Count == 0)
        {
            warn($"pictures of {folder} kept: the set names no subject");
            return removed;
        }
        if (!Directory.Exists(folder)) return removed;
        foreach (string file in Directory.EnumerateFiles(folder, "*" + Extension, SearchOption.TopDirectoryOnly).Order(StringComparer.Ordinal))
        {
            string name = Path.GetFileName(file);
            if (!name.EndsWith(Extension, StringComparison.Ordinal) || keep.Contains(name[..^Extension.Length])) continue;
            try
            {
                File.Delete(file);
                removed.Add(Path.GetRelativePath(root, file));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                warn($"stale picture not removed: {Path.GetRelativePath(root, file)}: {e.Message}");
            }
        }
        return removed;
    }
}
