namespace Kolbex.Core.Platform;

/// <summary>
/// Starts web requests in the background. Each call returns at once; a resumable task waits on the request with
/// <c>yield return new WaitUntil(() => request.IsDone)</c> (or <c>new WaitForTask(request.Completion)</c>) and then
/// reads its result on the frame thread.
/// </summary>
public interface IWebRequests
{
    /// <summary>A GET of the address with the given extra headers; timeout in seconds (default 30).</summary>
    WebRequest Get(string url, IReadOnlyDictionary<string, string>? headers = null, float timeoutSeconds = WebRequest.DefaultTimeout);

    /// <summary>A PUT of the raw body with the given content type and extra headers; timeout in seconds.</summary>
    WebRequest Put(string url, byte[] body, string contentType, IReadOnlyDictionary<string, string>? headers = null,
        float timeoutSeconds = WebRequest.DefaultTimeout);
}
