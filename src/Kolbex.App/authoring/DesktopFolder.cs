namespace Kolbex.Authoring;

/// <summary>
/// Where the step maker writes on a desktop computer. The desktop folder is the application's data path up to
/// its first "Desktop", followed by "Desktop/"; a data path without "Desktop" gets "Desktop/" inside it (the path
/// is read as a folder, so ".../kolbex" gives ".../kolbex/Desktop/"). In it the tool keeps "Kolbex Models/",
/// and the step and square pictures go to "Kolbex Models/TempImages/".
/// </summary>
public static class DesktopFolder
{
    public const string ModelsFolderName = "Kolbex Models";
    public const string PicturesFolderName = "TempImages";

    /// <summary>The desktop folder for a data path, ending with a separator.</summary>
    public static string For(string dataPath)
    {
        int at = dataPath.IndexOf("Desktop", StringComparison.Ordinal);
        string head = at >= 0 ? dataPath[..at] : WithSeparator(dataPath);
        return head + "Desktop/";
    }

    /// <summary>The "Kolbex Models/" folder in the desktop folder of a data path (the tool's `modelsDirectory`).</summary>
    public static string ModelsDirectoryFor(string dataPath) => For(dataPath) + ModelsFolderName + "/";

    /// <summary>The folder of the step and square pictures for a data path.</summary>
    public static string PicturesFolderFor(string dataPath) => ModelsDirectoryFor(dataPath) + PicturesFolderName + "/";

    static string WithSeparator(string path) =>
        path.Length == 0 || path.EndsWith('/') || path.EndsWith(Path.DirectorySeparatorChar) ? path : path + "/";
}
