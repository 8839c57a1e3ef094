using Kolbex.Core.Rendering;

namespace Kolbex.Core.Platform;

/// <summary>
/// One web request running in the background. <see cref="IsDone"/> turns true once, after the reply or the failure
/// has been stored; read the other members only then. A reply status outside 200–299 counts as an error.
/// </summary>
public sealed class WebRequest
{
    /// <summary>Seconds a request may take before it fails with "timed out".</summary>
    public const float DefaultTimeout = 30f;

    readonly TaskCompletionSource completion = new(TaskCreationOptions.RunContinuationsAsynchronously);
    volatile bool done;
    Texture? picture;
    bool pictureDecoded;

    public WebRequest(string method, string url)
    {
        Method = method;
        Url = url;
    }

    public string Method { get; }
    public string Url { get; }

    public bool IsDone => done;

    /// <summary>Finishes when the request is done, successfully or not (never faults); for <see cref="WaitForTask"/>.</summary>
    public Task Completion => completion.Task;

    /// <summary>The error message, or null on success (e.g. "timed out", "offline", "HTTP 404 Not Found").</summary>
    public string? Error { get; private set; }

    public bool IsError => Error is not null;

    /// <summary>The HTTP status of the reply; 0 when no reply came.</summary>
    public int StatusCode { get; private set; }

    /// <summary>The reply body; empty when there is none.</summary>
    public byte[] Bytes { get; private set; } = [];

    /// <summary>The reply body as UTF-8 text.</summary>
    public string Text => System.Text.Encoding.UTF8.GetString(Bytes);

    /// <summary>The reply decoded as a PNG or JPEG picture, or null when it is not one (decoded once, on first read).</summary>
    public Texture? Picture
    {
        get
        {
            if (!pictureDecoded && done)
            {
                picture = Bytes.Length > 0 ? ImageCodec.Decode(Bytes, Url) : null;
                pictureDecoded = true;
            }
            return picture;
        }
    }

    /// <summary>Stores the outcome and marks the request done; the first call wins. Any thread.</summary>
    public void Finish(int statusCode, byte[]? body, string? error)
    {
        lock (completion)
        {
            if (done) return;
            StatusCode = statusCode;
            Bytes = body ?? [];
            Error = error;
            done = true;
        }
        completion.TrySetResult();
    }

    /// <summary>A request that has already failed with the message.</summary>
    public static WebRequest Failed(string method, string url, string error)
    {
        var r = new WebRequest(method, url);
        r.Finish(0, null, error);
        return r;
    }

    public override string ToString() => $"{Method} {Url}: " + (!done ? "running" : Error ?? $"HTTP {StatusCode}");
}
