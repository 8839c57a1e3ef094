namespace Kolbex.Core.Platform;

/// <summary>Test stand-in: remembers the addresses it was asked to open (valid ones only) and opens nothing.</summary>
public sealed class RecordingBrowser : IBrowser
{
    public List<string> OpenedUrls { get; } = new();

    /// <summary>Addresses refused by the check, in order.</summary>
    public List<string> RefusedUrls { get; } = new();

    /// <summary>Local files it was asked to open (existing ones only), in order.</summary>
    public List<string> OpenedFiles { get; } = new();

    public bool OpenFile(string path)
    {
        if (!File.Exists(path)) return false;
        OpenedFiles.Add(Path.GetFullPath(path));
        return true;
    }

    public bool OpenUrl(string url)
    {
        if (!UrlCheck.IsOpenable(url, out _))
        {
            RefusedUrls.Add(url);
            return false;
        }
        OpenedUrls.Add(url);
        return true;
    }
}
