namespace Kolbex.Core.Platform;

/// <summary>Opens an address in the browser or the program registered for it.</summary>
public interface IBrowser
{
    /// <summary>Opens an http, https or mailto address; returns false (and opens nothing) for any other or a malformed one.</summary>
    bool OpenUrl(string url);
}
