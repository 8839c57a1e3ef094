namespace Kolbex.Builder;

/// <summary>The free builds saved in the data folder's builds.</summary>
public static class SavedBuilds
{
    /// <summary>The ".kol" files of the builds folder, newest first; empty when there is none or no data folder.</summary>
    public static List<string> List(string? dataDirectory)
    {
        if (string.IsNullOrEmpty(dataDirectory)) return [];
        string dir = Path.Combine(dataDirectory, BuildSaver.BuildsFolder);
        if (!Directory.Exists(dir)) return [];
        try
        {
            return Directory.GetFiles(dir, "*.kol")
                .OrderByDescending(File.GetLastWriteTimeUtc).ThenByDescending(f => f, StringComparer.Ordinal).ToList();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return [];
        }
    }
}
