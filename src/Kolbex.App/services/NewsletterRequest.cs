using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Kolbex.Services;

/// <summary>
/// The mailing-list member request: PUT to the member address of the list on the API host of the key's data
/// centre (the text after the key's last "-"), with "Content-Type: application/json", "Authorization: apikey KEY",
/// and a compact UTF-8 JSON body: the address, "status" "pending", and the two marketing permissions enabled.
/// </summary>
public static class NewsletterRequest
{
    /// <summary>The member address's path under the API host; {0} is the list id.</summary>
    public const string MemberPath = "/3.0/lists/{0}/members";

    static readonly System.Text.CompositeFormat MemberFormat = System.Text.CompositeFormat.Parse(MemberPath);

    public const string ContentType = "application/json";

    /// <summary>The texts of the two marketing permissions, in the body's order.</summary>
    public static readonly IReadOnlyList<string> PermissionTexts = ["Email", "Customized Online Advertising"];

    // The body is sent to a JSON API, never embedded in a page: quotes become \" and letters stay as they are.
    static readonly JsonWriterOptions Compact = new() { Indented = false, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>The key's data centre, or null when the key has no "-" or nothing after its last one.</summary>
    public static string? DataCentre(string apiKey)
    {
        int dash = (apiKey ?? "").LastIndexOf('-');
        return dash < 0 || dash == apiKey!.Length - 1 ? null : apiKey[(dash + 1)..];
    }

    /// <summary>The member address; null when the key names no data centre.</summary>
    public static string? Address(NewsletterSettings settings)
    {
        if (DataCentre(settings.ApiKey) is not { } dc) return null;
        string host = settings.ApiHost.Replace("{0}", Uri.EscapeDataString(dc), StringComparison.Ordinal).TrimEnd('/');
        return host + string.Format(System.Globalization.CultureInfo.InvariantCulture, MemberFormat, Uri.EscapeDataString(settings.ListId));
    }

    /// <summary>The two headers besides the content type.</summary>
    public static IReadOnlyDictionary<string, string> Headers(NewsletterSettings settings) =>
        new Dictionary<string, string>(StringComparer.Ordinal) { ["Authorization"] = "apikey " + settings.ApiKey };

    /// <summary>The body bytes for a bare address, with no white space between tokens.</summary>
    public static byte[] Body(string address, IReadOnlyList<string> permissionIds)
    {
        using var stream = new MemoryStream();
        using (var json = new Utf8JsonWriter(stream, Compact))
        {
            json.WriteStartObject();
            json.WriteString("email_address", address);
            json.WriteString("status", "pending");
            json.WriteStartArray("marketing_permissions");
            for (int i = 0; i < PermissionTexts.Count; i++)
            {
                json.WriteStartObject();
                json.WriteString("marketing_permission_id", i < permissionIds.Count ? permissionIds[i] : "");
                json.WriteString("text", PermissionTexts[i]);
                json.WriteBoolean("enabled", true);
                json.WriteEndObject();
            }
            json.WriteEndArray();
            json.WriteEndObject();
        }
        return stream.ToArray();
    }

    /// <summary>The body as text (for tests and the log-free command output).</summary>
    public static string BodyText(string address, IReadOnlyList<string> permissionIds) => Encoding.UTF8.GetString(Body(address, permissionIds));
}
