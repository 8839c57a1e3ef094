using Kolbex.Core.Stores;

namespace Kolbex.Services;

/// <summary>
/// The addresses of the maker's two servers, settings of the settings store: <see cref="ModelServerKey"/> (user
/// models: listing, pictures, model files) and <see cref="WebServerKey"/> (house ad, remote settings). Each ends
/// in "/". An address given for one run (the --server and --web options) wins over the setting and is not saved;
/// an empty or missing setting keeps the default, the maker server of <c>scripts/run.sh</c> on its usual port.
/// </summary>
public sealed record MakerServerLinks(string ModelServer, string WebServer)
{
    public const string ModelServerKey = "Links_ModelServer";
    public const string WebServerKey = "Links_WebServer";

    public const string DefaultModelServer = "http://127.0.0.1:8080/";
    public const string DefaultWebServer = "http://127.0.0.1:8080/";

    /// <summary>The addresses in force: the run's own, else the settings, else the defaults; each with a final "/".</summary>
    public static MakerServerLinks From(SettingsStore settings, string? modelServerForRun = null, string? webServerForRun = null) =>
        new(Pick(modelServerForRun, settings.GetString(ModelServerKey, ""), DefaultModelServer),
            Pick(webServerForRun, settings.GetString(WebServerKey, ""), DefaultWebServer));

    /// <summary>Checks an address given on the command line: an absolute http or https address.</summary>
    public static bool IsValid(string? address, out string reason)
    {
        if (!Uri.TryCreate(address?.Trim(), UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            reason = $"'{address}' is not an http or https address";
            return false;
        }
        reason = "";
        return true;
    }

    static string Pick(string? forRun, string setting, string fallback)
    {
        string value = !string.IsNullOrWhiteSpace(forRun) ? forRun.Trim() : !string.IsNullOrWhiteSpace(setting) ? setting.Trim() : fallback;
        return value.EndsWith('/') ? value : value + "/";
    }
}
