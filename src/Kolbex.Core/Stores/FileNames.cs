using Kolbex.Core.Logging;

namespace Kolbex.Core.Stores;

/// <summary>
/// Checks for file names made from outside text (content names, server replies) before anything is written or
/// read under them: a plain name is one segment, and the path it makes must stay inside its folder.
/// </summary>
public static class FileNames
{
    /// <summary>Longest plain name accepted, characters.</summary>
    public const int MaxLength = 200;

    /// <summary>
    /// One file name: not empty, not "." or "..", no "/", "\", ":" or NUL, no control character, no blanks at
    /// its ends, at most <see cref="MaxLength"/> characters.
    /// </summary>
    public static bool IsPlain(string? name)
    {
        if (string.IsNullOrEmpty(name) || name.Length > MaxLength || name is "." or "..") return false;
        foreach (char c in name)
            if (c is '/' or '\\' or ':' or '\0' or '\n' or '\t' || ControlText.IsUnsafe(c)) return false;
        return name.Trim().Length == name.Length;
    }

    /// <summary>
    /// The full path of folder/name + extension when the name is plain and the path, after normalisation, lies
    /// inside the folder; else null with the reason.
    /// </summary>
    public static string? Inside(string folder, string name, string extension, out string reason)
    {
        reason = "";
        if (!IsPlain(name))
        {
            reason = $"'{ControlText.Escape(name)}' is not a plain file name";
            return null;
        }
        string root = Path.GetFullPath(folder);
        string full = Path.GetFullPath(Path.Combine(root, name + extension));
        string prefix = root.EndsWith(Path.DirectorySeparatorChar) ? root : root + Path.DirectorySeparatorChar;
        if (!full.StartsWith(prefix, StringComparison.Ordinal))
        {
            reason = $"'{ControlText.Escape(name)}' leads outside '{root}'";
            return null;
        }
        return full;
    }
}
