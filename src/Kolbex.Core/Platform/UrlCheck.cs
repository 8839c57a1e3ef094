namespace Kolbex.Core.Platform;

/// <summary>The one check every browser opener makes before handing an address to the system.</summary>
public static class UrlCheck
{
    /// <summary>True for an absolute http, https or mailto address without control characters or spaces.</summary>
    public static bool IsOpenable(string? url, out string reason)
    {
        if (string.IsNullOrWhiteSpace(url))
        {
            reason = "the address is empty";
            return false;
        }
        foreach (char ch in url)
            if (char.IsControl(ch) || char.IsWhiteSpace(ch))
            {
                reason = "the address holds spaces or control characters";
                return false;
            }
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri))
        {
            reason = "the address is not absolute";
            return false;
        }
        if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeMailto)
        {
            reason = $"'{uri.Scheme}' addresses are not opened (only http, https and mailto)";
            return false;
        }
        if (uri.Scheme != Uri.UriSchemeMailto && string.IsNullOrEmpty(uri.Host))
        {
            reason = "the address has no host";
            return false;
        }
        reason = "";
        return true;
    }
}
