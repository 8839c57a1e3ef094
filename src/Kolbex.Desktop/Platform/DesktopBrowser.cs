using System.Diagnostics;
using Kolbex.Core.Logging;
using Kolbex.Core.Platform;

namespace Kolbex.Desktop.Platform;

/// <summary>
/// Opens addresses with the system's opener program (xdg-open on Linux, open on macOS, explorer on Windows). The
/// address is checked first and passed as one argument, never through a shell, so it cannot run anything else.
/// </summary>
public sealed class DesktopBrowser : IBrowser
{
    readonly Log log;

    public DesktopBrowser(Log log) => this.log = log;

    /// <summary>The opener program for this system.</summary>
    public static string Opener =>
        OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";

    /// <summary>Hands a local file (checked to exist, as a full path) to the system's opener.</summary>
    public bool OpenFile(string path)
    {
        string full;
        try { full = Path.GetFullPath(path); }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException) { return false; }
        if (!File.Exists(full))
        {
            log.Warning($"not opening '{path}': no such file");
            return false;
        }
        return Start(full);
    }

    public bool OpenUrl(string url)
    {
        if (!UrlCheck.IsOpenable(url, out var reason))
        {
            log.Warning($"not opening '{url}': {reason}");
            return false;
        }
        return Start(url);
    }

    bool Start(string url)
    {
        var start = new ProcessStartInfo(Opener) { UseShellExecute = false, CreateNoWindow = true };
        start.ArgumentList.Add(url);
        try
        {
            using var process = Process.Start(start);
            return process is not null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            log.Warning($"could not open '{url}' with {Opener}: {e.Message}");
            return false;
        }
    }
}
