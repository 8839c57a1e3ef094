using Kolbex.Core.Rendering;

namespace Kolbex.Core.Platform;

/// <summary>
/// The outside services the runtime offers features. By default test stand-ins (a recording browser, an in-memory
/// clipboard, web requests that fail with "offline", no off-screen rendering); the desktop host replaces them.
/// </summary>
public sealed class PlatformServices
{
    public IBrowser Browser { get; set; } = new RecordingBrowser();
    public IClipboard Clipboard { get; set; } = new InMemoryClipboard();
    public IWebRequests Web { get; set; } = new OfflineWebRequests();

    /// <summary>Off-screen rendering of cameras; null without a window.</summary>
    public IOffscreenRenderer? Rendering { get; set; }
}
