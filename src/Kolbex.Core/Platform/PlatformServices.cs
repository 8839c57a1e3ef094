using Kolbex.Core.Rendering;
using Kolbex.Core.Ui;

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

    /// <summary>The text measure every layout of this runtime uses; the window host installs its fonts' metrics.</summary>
    public ITextMeasure Text { get; set; } = new HeadlessTextMeasure();

    /// <summary>The device host's classes; on desktop every call fails with <see cref="HostCallException"/>.</summary>
    public DeviceHost Device { get; set; } = new();

    /// <summary>Local date and time for settings that store a date; fixed at 1 June 2026, noon, until the host sets the machine's.</summary>
    public IWallClock Clock { get; set; } = new SettableWallClock(new DateTime(2026, 6, 1, 12, 0, 0, DateTimeKind.Local));

    /// <summary>Off-screen rendering of cameras; null without a window.</summary>
    public IOffscreenRenderer? Rendering { get; set; }

    /// <summary>Reading the drawn window; null without a window.</summary>
    public IScreenCapture? Screen { get; set; }
}
