namespace Kolbex.Core.Scene;

/// <summary>
/// Frame timing, advanced once per frame by the host with the frame time it measured (or a fixed step in tests).
/// Features read time only from here, never from the wall clock.
/// </summary>
public sealed class Clock
{
    double runningTime;

    /// <summary>Seconds the current frame covers.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Seconds since the runtime started, at the start of this frame.</summary>
    public float RunningTime => (float)runningTime;

    /// <summary>The running time in double precision; scheduling compares against it to avoid float drift.</summary>
    public double RunningTimePrecise => runningTime;

    /// <summary>Frames begun so far; the first frame is 1.</summary>
    public int FrameCount { get; private set; }

    /// <summary>Frames per second the host should aim for; −1 asks for no limit.</summary>
    public int TargetFrameRate { get; set; } = -1;

    /// <summary>Vertical sync request for the host: 0 off, 1 every refresh.</summary>
    public int VSyncCount { get; set; } = 1;

    internal void Advance(float deltaTime)
    {
        DeltaTime = deltaTime;
        runningTime += deltaTime;
        FrameCount++;
    }
}
