using System.Diagnostics;

namespace Kolbex.Commands;

/// <summary>Runs headless frames while a background transfer finishes, pausing a little between them.</summary>
public static class RealTimeWait
{
    /// <summary>Frames until the condition holds or the time is up; returns whether it held.</summary>
    public static bool Until(HeadlessHost host, Func<bool> condition, TimeSpan limit)
    {
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            if (watch.Elapsed > limit) return false;
            host.Run(1);
            Thread.Sleep(2);
        }
        return true;
    }
}
