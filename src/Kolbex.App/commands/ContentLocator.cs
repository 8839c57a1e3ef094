namespace Kolbex.Commands;

/// <summary>Finds the resource store root and the persistent data folder for the commands.</summary>
public static class ContentLocator
{
    /// <summary>
    /// The content folder: the given one (it must exist), else "content" next to the executable, else the first
    /// folder holding "content/Configs" found walking up from the current directory and then from the executable's.
    /// Null with a message when none is found.
    /// </summary>
    public static string? FindContent(string? given, out string message)
    {
        message = "";
        if (!string.IsNullOrEmpty(given))
        {
            if (Directory.Exists(given)) return Path.GetFullPath(given);
            message = $"content folder '{given}' does not exist";
            return null;
        }
        var besideExe = Path.Combine(AppContext.BaseDirectory, "content");
        if (Directory.Exists(Path.Combine(besideExe, "Configs"))) return besideExe;
        foreach (var start in new[] { Directory.GetCurrentDirectory(), AppContext.BaseDirectory })
            for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
            {
                var candidate = Path.Combine(dir.FullName, "content");
                if (Directory.Exists(Path.Combine(candidate, "Configs"))) return candidate;
            }
        message = "no content folder found (looked for content/Configs beside the executable and in the folders above it); use --content DIR";
        return null;
    }

    /// <summary>The given data folder, else the user's default data folder (created when missing).</summary>
    public static string DataFolder(string? given) => Kolbex.Core.Stores.DataFolders.Resolve(given);
}
