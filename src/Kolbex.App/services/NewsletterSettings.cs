using Kolbex.Core.Stores;

namespace Kolbex.Services;

/// <summary>
/// The deployment's mailing-list settings: the service's API key (a secret: never logged, printed or put into an
/// error message), the list id, the list's two marketing-permission ids (comma-separated), the API host pattern
/// with "{0}" where the data centre goes, and the list's public sign-up page.
/// </summary>
public sealed class NewsletterSettings
{
    public const string ApiKeyKey = "Newsletter_ApiKey";
    public const string ListIdKey = "Newsletter_ListId";
    public const string PermissionIdsKey = "Newsletter_PermissionIds";
    public const string ApiHostKey = "Newsletter_ApiHost";
    public const string SignupPageKey = "Newsletter_SignupPage";

    public const string DefaultApiHost = "https://{0}.api.mailing-list.example";
    public const string DefaultSignupPage = "https://news.kolbex-toys.example/signup";

    public string ApiKey { get; init; } = "";
    public string ListId { get; init; } = "";
    public IReadOnlyList<string> PermissionIds { get; init; } = ["", ""];
    public string ApiHost { get; init; } = DefaultApiHost;
    public string SignupPage { get; init; } = DefaultSignupPage;

    public static NewsletterSettings From(SettingsStore settings)
    {
        var ids = settings.GetString(PermissionIdsKey, "").Split(',').Select(s => s.Trim()).ToList();
        while (ids.Count < 2) ids.Add("");
        return new NewsletterSettings
        {
            ApiKey = settings.GetString(ApiKeyKey, "").Trim(),
            ListId = settings.GetString(ListIdKey, "").Trim(),
            PermissionIds = ids.Take(2).ToArray(),
            ApiHost = Read(settings, ApiHostKey, DefaultApiHost),
            SignupPage = Read(settings, SignupPageKey, DefaultSignupPage),
        };
    }

    static string Read(SettingsStore settings, string key, string fallback)
    {
        string value = settings.GetString(key, "").Trim();
        return value.Length == 0 ? fallback : value;
    }

    /// <summary>Keeps the key out of every printed form.</summary>
    public override string ToString() => $"list {ListId} at {ApiHost}";
}
