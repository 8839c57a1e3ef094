using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using CoreScene = Kolbex.Core.Scene.Scene;

namespace Kolbex.Desktop;

/// <summary>
/// The window benchmark's view of a run: when each frame was presented (Unix milliseconds, so a script can
/// subtract the moment it started the process), how long it took since the one before, and whether the scene
/// showed what the user waits for, then the processor time all the process's threads spent since the frame before
/// (with a software GL, its rasterising threads too: the work a frame costs, less moved by other load than the
/// wall time) and the part of it the window thread spent (it issues the draws; a software GL shades vertices and
/// bins triangles there, so this is the frame's critical path when the rasterising threads keep up; "-" where the
/// system cannot tell), and the frame's split into the runtime's frame, issuing the draws and presenting (see
/// <see cref="WindowHost.LastFrameTimes"/>) with the part of the draws that issued the 3D passes
/// (<see cref="WindowHost.LastPassesTime"/>), and 1 when the frame was an unchanged one shown again from its saved
/// copy (always the last column). Written when the run ends.
/// </summary>
internal sealed class FrameLog
{
    readonly string path;
    readonly int framesAfterShown;
    readonly Func<CoreScene, bool>? shown;
    readonly System.Text.StringBuilder lines = new();
    readonly Stopwatch sinceLast = new();
    readonly Process process = Process.GetCurrentProcess();
    TimeSpan lastCpu;
    double lastThreadCpu = ThreadCpuMs();
    int frame, shownAt = -1;

    public FrameLog(string path, int framesAfterShown, Func<CoreScene, bool>? shown)
    {
        this.path = path;
        this.framesAfterShown = Math.Max(1, framesAfterShown);
        this.shown = shown;
    }

    /// <summary>Records a presented frame; true when the run has logged enough frames after the content showed.</summary>
    public bool Presented(CoreScene scene, (double Logic, double Draw, double Present) split, double passes, bool shownAgain)
    {
        double frameMs = sinceLast.IsRunning ? sinceLast.Elapsed.TotalMilliseconds : 0;
        sinceLast.Restart();
        bool isShown = shownAt >= 0 || shown is null || shown(scene);
        if (isShown && shownAt < 0) shownAt = frame;
        double unixMs = (DateTime.UtcNow - DateTime.UnixEpoch).TotalMilliseconds;
        process.Refresh();
        var cpu = process.TotalProcessorTime;
        double cpuMs = frame == 0 ? 0 : (cpu - lastCpu).TotalMilliseconds;
        lastCpu = cpu;
        double threadCpu = ThreadCpuMs(), threadMs = frame == 0 ? 0 : threadCpu - lastThreadCpu;
        lastThreadCpu = threadCpu;
        string thread = double.IsNaN(threadMs) ? "-" : threadMs.ToString("F2", CultureInfo.InvariantCulture);
        lines.Append(CultureInfo.InvariantCulture, $"frame {frame} {unixMs:F1} {frameMs:F2} {(isShown ? 1 : 0)} {cpuMs:F2} {thread} {split.Logic:F2} {split.Draw:F2} {split.Present:F2} {passes:F2} {(shownAgain ? 1 : 0)}\n");
        frame++;
        return shownAt >= 0 && frame - shownAt > framesAfterShown;
    }

    /// <summary>Processor time of the calling thread so far, milliseconds (NaN where it cannot be read).</summary>
    static double ThreadCpuMs()
    {
        if (!OperatingSystem.IsLinux()) return double.NaN;
        try { return clock_gettime(ClockThreadCpuTime, out var t) == 0 ? t.Seconds * 1000.0 + t.Nanoseconds / 1e6 : double.NaN; }
        catch (DllNotFoundException) { return double.NaN; }
        catch (EntryPointNotFoundException) { return double.NaN; }
    }

    const int ClockThreadCpuTime = 3;

    [StructLayout(LayoutKind.Sequential)]
    struct TimeSpec
    {
        public long Seconds, Nanoseconds;
    }

    [DllImport("libc", SetLastError = false)]
    static extern int clock_gettime(int clock, out TimeSpec time);

    public void Save()
    {
        try { File.WriteAllText(path, lines.ToString()); }
        catch (IOException e) { Console.Error.WriteLine($"kolbex: cannot write the frame log {path}: {e.Message}"); }
    }
}
