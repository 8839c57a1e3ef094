namespace Kolbex.Desktop;

/// <summary>How the window host opens its window and when it stops by itself.</summary>
public sealed record WindowHostOptions
{
    /// <summary>Initial client size in pixels.</summary>
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 800;
    public string Title { get; init; } = "Kolbex Instructions";

    /// <summary>When set, the window is saved to this PNG (or JPEG) file after <see cref="ScreenshotFrames"/> frames, and the host quits.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>Frames drawn before the screenshot; at least 1.</summary>
    public int ScreenshotFrames { get; init; } = 60;

    /// <summary>Opens the window hidden (off-screen work, benchmarks).</summary>
    public bool Hidden { get; init; }

    /// <summary>Longest frame time handed to the runtime, seconds; longer stalls are clamped to it.</summary>
    public float MaxFrameTime { get; init; } = 0.1f;
}
