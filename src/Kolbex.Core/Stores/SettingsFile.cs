using System.Text.Json;

namespace Kolbex.Core.Stores;

/// <summary>
/// The settings file format: UTF-8 JSON, { "format": 1, "ints": {…}, "floats": {…}, "strings": {…} }, keys sorted.
/// A file whose frame is not that (not JSON, no object, no known format number, a section that is not an object)
/// is damaged as a whole; within a sound frame an entry of the wrong kind is only that entry's loss. A leading
/// byte order mark is allowed.
/// </summary>
internal static class SettingsFile
{
    const int Format = 1;

    public static byte[] Write(IReadOnlyDictionary<string, object> values)
    {
        var keys = new List<string>(values.Keys);
        keys.Sort(StringComparer.Ordinal);
        using var stream = new MemoryStream();
        using (var w = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteNumber("format", Format);
            w.WriteStartObject("ints");
            foreach (var k in keys)
                if (values[k] is int i) w.WriteNumber(k, i);
            w.WriteEndObject();
            w.WriteStartObject("floats");
            foreach (var k in keys)
                if (values[k] is float f) w.WriteNumber(k, f);
            w.WriteEndObject();
            w.WriteStartObject("strings");
            foreach (var k in keys)
                if (values[k] is string s) w.WriteString(k, s);
            w.WriteEndObject();
            w.WriteEndObject();
        }
        stream.WriteByte((byte)'\n');
        return stream.ToArray();
    }

    /// <summary>
    /// The values of a file's bytes, or null with the reason when its frame is damaged. Entries that cannot be read
    /// are left out and named in <paramref name="unreadable"/> ("ints.Language", …).
    /// </summary>
    public static Dictionary<string, object>? TryRead(byte[] bytes, out string error, out List<string> unreadable)
    {
        var values = new Dictionary<string, object>(StringComparer.Ordinal);
        unreadable = new List<string>();
        try
        {
            int skip = bytes.Length >= 3 && bytes[0] == 0xEF && bytes[1] == 0xBB && bytes[2] == 0xBF ? 3 : 0;
            using var doc = JsonDocument.Parse(bytes.AsMemory(skip));
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) return Fail("the top level is not an object", out error);
            if (!root.TryGetProperty("format", out var format) || !format.TryGetInt32(out int f) || f != Format)
                return Fail("no known format number", out error);
            foreach (var section in root.EnumerateObject())
            {
                if (section.NameEquals("format")) continue;
                if (section.Value.ValueKind != JsonValueKind.Object) return Fail($"section '{section.Name}' is not an object", out error);
                foreach (var p in section.Value.EnumerateObject())
                {
                    object? value = section.Name switch
                    {
                        "ints" => p.Value.ValueKind == JsonValueKind.Number && p.Value.TryGetInt32(out int i) ? i : null,
                        "floats" => p.Value.ValueKind == JsonValueKind.Number && p.Value.TryGetSingle(out float x) && float.IsFinite(x) ? x : null,
                        "strings" => p.Value.ValueKind == JsonValueKind.String ? p.Value.GetString() : null,
                        _ => null,
                    };
                    if (value is null) unreadable.Add(section.Name + "." + p.Name);
                    else values[p.Name] = value;
                }
            }
            error = "";
            return values;
        }
        catch (Exception e) when (e is JsonException or ArgumentException or InvalidOperationException)
        {
            return Fail(e.Message, out error);
        }
    }

    static Dictionary<string, object>? Fail(string reason, out string error)
    {
        error = reason;
        return null;
    }
}
