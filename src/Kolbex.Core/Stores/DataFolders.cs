using Kolbex.Core.Logging;

namespace Kolbex.Core.Stores;

/// <summary>
/// Where the persistent data folder (settings store, caches) lives: $XDG_DATA_HOME/kolbex, else
/// ~/.local/share/kolbex; on Windows the local application data folder, "Kolbex".
/// </summary>
public static class DataFolders
{
    /// <summary>The default data folder as a full path (not created).</summary>
    public static string DefaultPath =>
        DefaultPathFor(OperatingSystem.IsWindows(), Environment.GetEnvironmentVariable,
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile),
            Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData));

    /// <summary>
    /// The requested folder (a --data option) or else the default, as a full path, created when missing.
    /// A folder that cannot be created is logged; the path is returned anyway and the stores report their own failures.
    /// </summary>
    public static string Resolve(string? requested, Log? log = null)
    {
        string dir = string.IsNullOrWhiteSpace(requested) ? DefaultPath : requested;
        try
        {
            dir = Path.GetFullPath(dir);
            if (File.Exists(dir))
            {
                log?.Error($"the data folder '{dir}' is a file, not a folder");
                return dir; // the settings store says what it does instead
            }
            Directory.CreateDirectory(dir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            log?.Error($"could not create the data folder '{dir}': {e.Message}");
        }
        return dir;
    }

    /// <summary>The default for a given environment; XDG_DATA_HOME counts only when it is an absolute path.</summary>
    internal static string DefaultPathFor(bool windows, Func<string, string?> environment, string home, string localAppData)
    {
        if (windows)
            return Path.Combine(localAppData.Length > 0 ? localAppData : home, "Kolbex");
        string? xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg))
            return Path.Combine(xdg, "kolbex");
        return Path.Combine(home, ".local", "share", "kolbex");
    }
}
