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

    /// <summary>
    /// 4× multisampling: on, off, or (none) only where the GL is likely hardware. A software rasteriser pays for
    /// every extra sample with CPU time, 13 to 45% of a frame here.
    /// </summary>
    public bool? Multisampling { get; init; }

    /// <summary>Opens the window hidden (off-screen work, benchmarks).</summary>
    public bool Hidden { get; init; }

    /// <summary>
    /// When set, one line per presented frame is appended to this file ("frame N UNIX_MS FRAME_MS SHOWN"), frames
    /// run uncapped, and the host quits <see cref="FrameLogFramesAfterShown"/> frames after <see cref="Shown"/>
    /// first held: what the window benchmark reads.
    /// </summary>
    public string? FrameLogPath { get; init; }

    /// <summary>Frames logged after the content is first shown before the host quits.</summary>
    public int FrameLogFramesAfterShown { get; init; } = 120;

    /// <summary>Whether the scene shows what the user waits for (for the frame log); none means from the first frame.</summary>
    public Func<Kolbex.Core.Scene.Scene, bool>? Shown { get; init; }

    /// <summary>
    /// Whether a frame whose camera passes and overlay are the same as the frame before's is shown again from a
    /// saved copy of the window (a model at rest under a still camera costs one picture then, not its meshes).
    /// Off, every frame draws its meshes: what the window benchmark compares with a bare loop.
    /// </summary>
    public bool ShowUnchangedFramesAgain { get; init; } = true;

    /// <summary>Longest frame time handed to the runtime, seconds; longer stalls are clamped to it.</summary>
    public float MaxFrameTime { get; init; } = 0.1f;

    /// <summary>
    /// When above 0, every frame advances the scene by this many seconds, however long it really took: a
    /// screenshot after N frames then shows the same moment on a busy machine as on an idle one.
    /// </summary>
    public float FixedFrameTime { get; init; }
}
