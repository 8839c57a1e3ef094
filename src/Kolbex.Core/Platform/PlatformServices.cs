using Kolbex.Core.Rendering;

namespace Kolbex.Core.Platform;

/// <summary>
/// The outside services the runtime offers features. By default test stand-ins (a recording browser, an in-memory
/// clipboard, web requests that fail with "offline", a clock set to a fixed date, no off-screen rendering); the
/// desktop host replaces them.
/// </summary>
public sealed class PlatformServices
{
    public IBrowser Browser { get; set; } = new RecordingBrowser();
    public IClipboard Clipboard { get; set; } = new InMemoryClipboard();
    public IWebRequests Web { get; set; } = new OfflineWebRequests();

    /// <summary>Local date and time for settings that store a date; fixed at 1 June 2026, noon, until the host sets the machine's.</summary>
    public IWallClock Clock { get; set; } = new SettableWallClock(new DateTime(2026, 6, 1, 12, 0, 0, DateTimeKind.Local));

    /// <summary>Off-screen rendering of cameras; null without a window.</summary>
    public IOffscreenRenderer? Rendering { get; set; }
}
