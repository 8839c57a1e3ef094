using System.Net;

namespace Kolbex.MakerServer;

/// <summary>The one address form the server listens on: http on a loopback address with an explicit port.</summary>
public static class ServerAddress
{
    public static bool TryLoopback(string text, out string address, out string reason)
    {
        address = "";
        if (!Uri.TryCreate(text.Trim(), UriKind.Absolute, out var uri) || uri.Scheme != Uri.UriSchemeHttp)
        {
            reason = $"'{text}' is not an http address such as http://127.0.0.1:8080";
            return false;
        }
        if (!IPAddress.TryParse(uri.Host.Trim('[', ']'), out var ip) || !IPAddress.IsLoopback(ip))
        {
            reason = $"'{uri.Host}' is not a loopback address; the server listens on 127.0.0.1 only";
            return false;
        }
        address = $"http://{uri.Host}:{uri.Port}";
        reason = "";
        return true;
    }
}
