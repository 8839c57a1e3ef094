using System.Text.Json;
using Kolbex.Core.Stores;

namespace Kolbex.Model;

/// <summary>
/// The model server's listing reply: a JSON object whose member names are ignored and whose member values are
/// objects with the string members "post_file" (a user model file name ending in ".kol") and "post_img" (its
/// picture's file name), taken in the order of the text. An entry whose names are not plain file names (a
/// separator, "..", a control character, or longer than <see cref="MaxNameLength"/>) is left out and counted,
/// since the names become download addresses and cache file names.
/// </summary>
public static class UserModelListing
{
    /// <summary>Largest reply read, bytes; a real listing of a few hundred models is a few tens of KB.</summary>
    public const int MaxReplyLength = 4 << 20;

    /// <summary>Longest file name accepted.</summary>
    public const int MaxNameLength = 200;

    /// <summary>One listed model: its file name and its picture's file name.</summary>
    public readonly record struct Entry(string File, string Picture);

    /// <summary>What a reply yields: the usable entries, how many were left out and why the reply failed, if it did.</summary>
    public sealed record Result(IReadOnlyList<Entry> Entries, int Skipped, string? Error);

    public static Result Read(string? text)
    {
        var entries = new List<Entry>();
        if (text is null) return new Result(entries, 0, "no reply");
        if (text.Length > MaxReplyLength) return new Result(entries, 0, $"the reply is longer than {MaxReplyLength} characters");
        int skipped = 0;
        try
        {
            using var doc = JsonDocument.Parse(text, new JsonDocumentOptions { MaxDepth = 8 });
            if (doc.RootElement.ValueKind != JsonValueKind.Object) return new Result(entries, 0, "the reply is not a JSON object");
            foreach (var member in doc.RootElement.EnumerateObject())
            {
                var v = member.Value;
                if (v.ValueKind == JsonValueKind.Object
                    && v.TryGetProperty("post_file", out var file) && file.ValueKind == JsonValueKind.String
                    && v.TryGetProperty("post_img", out var img) && img.ValueKind == JsonValueKind.String
                    && file.GetString() is { } f && img.GetString() is { } p
                    && IsPlainFileName(f) && f.EndsWith(".kol", StringComparison.OrdinalIgnoreCase) && IsPlainFileName(p))
                    entries.Add(new Entry(f, p));
                else skipped++;
            }
        }
        catch (JsonException e)
        {
            return new Result(entries, skipped, "the reply is not JSON: " + e.Message);
        }
        return new Result(entries, skipped, null);
    }

    /// <summary>A single file name (see <see cref="FileNames.IsPlain"/>), at most <see cref="MaxNameLength"/> long.</summary>
    public static bool IsPlainFileName(string name) => name.Length <= MaxNameLength && FileNames.IsPlain(name);
}
