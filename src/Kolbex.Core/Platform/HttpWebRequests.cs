using System.Net.Http.Headers;

namespace Kolbex.Core.Platform;

/// <summary>
/// Web requests over HttpClient. The request runs on the thread pool; its continuation only stores the outcome
/// into the <see cref="WebRequest"/>, which the frame thread polls. Nothing else is touched off the frame thread.
/// </summary>
public sealed class HttpWebRequests : IWebRequests, IDisposable
{
    readonly HttpMessageHandler? handler;
    readonly object gate = new();
    HttpClient? client;
    bool disposed;

    public HttpWebRequests(HttpMessageHandler? handler = null) => this.handler = handler;

    /// <summary>
    /// The client, made by the first request (on the pool): setting up the HTTP stack takes a window's start-up
    /// some 12 ms, and most runs make their first request later, if ever.
    /// </summary>
    HttpClient Client()
    {
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(disposed, this);
            if (client is not null) return client;
            client = handler is null ? new HttpClient() : new HttpClient(handler);
            // Per-request time-outs come from a cancellation token; the client's own limit stays out of the way.
            client.Timeout = Timeout.InfiniteTimeSpan;
            return client;
        }
    }

    public WebRequest Get(string url, IReadOnlyDictionary<string, string>? headers = null, float timeoutSeconds = WebRequest.DefaultTimeout) =>
        Start(HttpMethod.Get, url, null, null, headers, timeoutSeconds);

    public WebRequest Put(string url, byte[] body, string contentType, IReadOnlyDictionary<string, string>? headers = null,
        float timeoutSeconds = WebRequest.DefaultTimeout) => Start(HttpMethod.Put, url, body, contentType, headers, timeoutSeconds);

    WebRequest Start(HttpMethod method, string url, byte[]? body, string? contentType, IReadOnlyDictionary<string, string>? headers,
        float timeoutSeconds)
    {
        var request = new WebRequest(method.Method, url);
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            request.Finish(0, null, $"not an http or https address: '{url}'");
            return request;
        }
        HttpRequestMessage message;
        try { message = BuildMessage(method, uri, body, contentType, headers); }
        catch (FormatException e)
        {
            request.Finish(0, null, "bad header: " + e.Message);
            return request;
        }
        var timeout = TimeSpan.FromSeconds(timeoutSeconds > 0 && float.IsFinite(timeoutSeconds) ? timeoutSeconds : WebRequest.DefaultTimeout);
        // started on the pool: setting up the first connection takes the caller's thread for milliseconds
        _ = Task.Run(() => Run(request, message, timeout));
        return request;
    }

    static HttpRequestMessage BuildMessage(HttpMethod method, Uri uri, byte[]? body, string? contentType,
        IReadOnlyDictionary<string, string>? headers)
    {
        var message = new HttpRequestMessage(method, uri);
        if (body is not null)
        {
            message.Content = new ByteArrayContent(body);
            if (!string.IsNullOrEmpty(contentType)) message.Content.Headers.ContentType = MediaTypeHeaderValue.Parse(contentType);
        }
        if (headers is not null)
            foreach (var (name, value) in headers)
            {
                // Values such as a raw Authorization token are sent exactly as given.
                if (message.Headers.TryAddWithoutValidation(name, value)) continue;
                if (message.Content is null || !message.Content.Headers.TryAddWithoutValidation(name, value))
                    throw new FormatException($"header '{name}' cannot be sent");
            }
        return message;
    }

    async Task Run(WebRequest request, HttpRequestMessage message, TimeSpan timeout)
    {
        using var cts = new CancellationTokenSource(timeout);
        try
        {
            using (message)
            using (var response = await Client().SendAsync(message, cts.Token).ConfigureAwait(false))
            {
                var bytes = await response.Content.ReadAsByteArrayAsync(cts.Token).ConfigureAwait(false);
                int status = (int)response.StatusCode;
                string? error = response.IsSuccessStatusCode ? null : $"HTTP {status} {response.ReasonPhrase}".TrimEnd();
                request.Finish(status, bytes, error);
            }
        }
        catch (OperationCanceledException)
        {
            request.Finish(0, null, "timed out");
        }
        catch (Exception e)
        {
            request.Finish(0, null, e is HttpRequestException h && h.InnerException is { } inner ? $"{h.Message} ({inner.Message})" : e.Message);
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            disposed = true;
            client?.Dispose();
        }
    }
}
