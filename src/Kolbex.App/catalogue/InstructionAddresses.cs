namespace Kolbex.Catalogue;

/// <summary>
/// The printable instructions of the sets ("Configs/instructionUrls"): one address per package, in the order of
/// "Configs/packageNames". A setting may move them to another site: the part of an address before its file name
/// (the base) is then replaced by the setting's value.
/// </summary>
public static class InstructionAddresses
{
    public const string ResourcePath = "Configs/instructionUrls";

    /// <summary>The addresses of the text, one per line, trimmed; an empty line is a package without one.</summary>
    public static string[] Parse(string? text) =>
        text is null ? [] : text.Split('\n').Select(l => l.Trim()).ToArray();

    /// <summary>True for an absolute web address (http or https).</summary>
    public static bool IsAddress(string? text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp);

    /// <summary>The address of package <paramref name="index"/>, on the base <paramref name="baseOverride"/> when one is set; null when the package has none.</summary>
    public static string? For(IReadOnlyList<string> addresses, int index, string? baseOverride)
    {
        if (index < 0 || index >= addresses.Count || !IsAddress(addresses[index])) return null;
        string address = addresses[index];
        if (string.IsNullOrWhiteSpace(baseOverride) || !IsAddress(baseOverride)) return address;
        string file = address[(address.LastIndexOf('/') + 1)..];
        return baseOverride.TrimEnd('/') + "/" + file;
    }
}
