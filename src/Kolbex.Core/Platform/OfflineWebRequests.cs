namespace Kolbex.Core.Platform;

/// <summary>Test stand-in: every request fails at once with the error "offline".</summary>
public sealed class OfflineWebRequests : IWebRequests
{
    /// <summary>Requests asked for, in order.</summary>
    public List<WebRequest> Requests { get; } = new();

    public WebRequest Get(string url, IReadOnlyDictionary<string, string>? headers = null, float timeoutSeconds = WebRequest.DefaultTimeout) =>
        Record(WebRequest.Failed("GET", url, "offline"));

    public WebRequest Put(string url, byte[] body, string contentType, IReadOnlyDictionary<string, string>? headers = null,
        float timeoutSeconds = WebRequest.DefaultTimeout) => Record(WebRequest.Failed("PUT", url, "offline"));

    WebRequest Record(WebRequest r)
    {
        Requests.Add(r);
        return r;
    }
}
