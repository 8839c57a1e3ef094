namespace Kolbex.Core.Platform;

/// <summary>Opens an address in the browser or the program registered for it.</summary>
public interface IBrowser
{
    /// <summary>Opens an http, https or mailto address; returns false (and opens nothing) for any other or a malformed one.</summary>
    bool OpenUrl(string url);

    /// <summary>Opens an existing local file (a booklet) in the program registered for it; false when it cannot.</summary>
    bool OpenFile(string path) => false;
}
