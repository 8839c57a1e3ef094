namespace Kolbex.Catalogue;

/// <summary>
/// The file name under which the image cache stores a model's picture: the name with every space as "%20",
/// then ".png". A name from the server becomes a file name only when it is one plain name: no separators, no
/// "..", no control characters and at most <see cref="MaxLength"/> characters.
/// </summary>
public static class CachedPictureName
{
    public const int MaxLength = 100;

    /// <summary>The stored (and downloaded) file name of a model name, as the cache forms it.</summary>
    public static string StoredFileName(string modelName) => modelName.Replace(" ", "%20", StringComparison.Ordinal) + ".png";

    /// <summary>True when the model name may name a file in the cache folder.</summary>
    public static bool IsSafe(string? modelName, out string reason)
    {
        reason = "";
        if (string.IsNullOrEmpty(modelName)) reason = "it is empty";
        else if (modelName.Length > MaxLength) reason = $"it is longer than {MaxLength} characters";
        else if (modelName.Contains("..", StringComparison.Ordinal)) reason = "it holds \"..\"";
        else if (modelName.IndexOfAny(['/', '\\', ':']) >= 0) reason = "it holds a path separator";
        else if (modelName.Any(char.IsControl)) reason = "it holds control characters";
        else if (modelName.Trim() != modelName || modelName.EndsWith('.')) reason = "it starts or ends with a space or ends with a dot";
        return reason.Length == 0;
    }
}
