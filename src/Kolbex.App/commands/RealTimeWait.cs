namespace Kolbex.Commands;

/// <summary>Runs headless frames while a background transfer finishes, pausing a little between them.</summary>
public static class RealTimeWait
{
    const int PauseMilliseconds = 2;

    /// <summary>
    /// Frames until the condition holds or the limit is spent; returns whether it held. The limit counts the
    /// pauses between frames (no clock is read), so the wait lasts at least that long.
    /// </summary>
    public static bool Until(HeadlessHost host, Func<bool> condition, TimeSpan limit)
    {
        long pauses = (long)Math.Ceiling(limit.TotalMilliseconds / PauseMilliseconds);
        for (long k = 0; !condition(); k++)
        {
            if (k >= pauses) return false;
            host.Run(1);
            Thread.Sleep(PauseMilliseconds);
        }
        return true;
    }
}
