using System.Text.Json;
using Kolbex.Core.Stores;

namespace Kolbex.Model;

/// <summary>
/// The model server's listing reply: a JSON object whose member names are ignored and whose member values are
/// objects with the string members "post_file" (the user model's file name, normally ending in ".kol") and
/// "post_img" (its picture's file name), taken in the order of the text. A reply that is not such an object,
/// or one of whose member values is not such an object, is not read at all. An entry whose names are not plain
/// file names (a separator, "..", a control character, or longer than <see cref="MaxNameLength"/>) is left out
/// and counted, since the names become download addresses and cache file names.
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
        if (text is null) return Failed("no reply");
        if (text.Length > MaxReplyLength) return Failed($"the reply is longer than {MaxReplyLength} characters");
        var entries = new List<Entry>();
        int skipped = 0;
        try
        {
            using var doc = JsonDocument.Parse(text, new JsonDocumentOptions { MaxDepth = 8 });
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
                return Failed($"the reply is a JSON {doc.RootElement.ValueKind.ToString().ToLowerInvariant()}, not an object");
            foreach (var member in doc.RootElement.EnumerateObject())
            {
                var v = member.Value;
                if (v.ValueKind != JsonValueKind.Object
                    || !v.TryGetProperty("post_file", out var file) || file.ValueKind != JsonValueKind.String
                    || !v.TryGetProperty("post_img", out var img) || img.ValueKind != JsonValueKind.String)
                    return Failed($"listing member \"{member.Name}\" is not an object with the strings \"post_file\" and \"post_img\"");
                string f = file.GetString()!, p = img.GetString()!;
                if (IsPlainFileName(f) && IsPlainFileName(p)) entries.Add(new Entry(f, p));
                else skipped++;
            }
        }
        catch (JsonException e)
        {
            return Failed("the reply is not JSON: " + e.Message);
        }
        return new Result(entries, skipped, null);
    }

    /// <summary>A single file name (see <see cref="FileNames.IsPlain"/>), at most <see cref="MaxNameLength"/> long.</summary>
    public static bool IsPlainFileName(string name) => name.Length <= MaxNameLength && FileNames.IsPlain(name);

    /// <summary>The model name of a "post_file" value: the value with every ".kol" removed.</summary>
    public static string ModelName(string file) => file.Replace(".kol", "", StringComparison.Ordinal);

    static Result Failed(string why) => new([], 0, why);
}
