using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Kolbex.Authoring;

/// <summary>
/// Makes a booklet for the running viewer in a process of its own (`kolbex booklet`, which pictures the steps in
/// a hidden window of its own at full speed) and follows its progress lines. The viewer polls it once a frame.
/// </summary>
public sealed partial class BookletProcess
{
    readonly Process process;
    int done, total;

    BookletProcess(Process process)
    {
        this.process = process;
        process.ErrorDataReceived += (_, e) => Follow(e.Data);
        process.OutputDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        process.BeginOutputReadLine();
    }

    /// <summary>Steps pictured so far and of all (0 and 0 until the first progress line).</summary>
    public (int Done, int Total) Progress => (Volatile.Read(ref done), Volatile.Read(ref total));

    public bool HasExited => process.HasExited;

    public int ExitCode => process.HasExited ? process.ExitCode : -1;

    /// <summary>Starts this program's booklet command for the model; null with a message when it cannot be started.</summary>
    public static BookletProcess? Start(string model, string file, string? contentRoot, string dataFolder, out string message)
    {
        var start = ThisProgram();
        if (start is null)
        {
            message = "the program's own executable was not found";
            return null;
        }
        foreach (var a in new[] { "booklet", model, "--out", file, "--data", dataFolder }) start.ArgumentList.Add(a);
        if (contentRoot is not null)
        {
            start.ArgumentList.Add("--content");
            start.ArgumentList.Add(contentRoot);
        }
        start.RedirectStandardError = true;
        start.RedirectStandardOutput = true;
        start.UseShellExecute = false;
        start.CreateNoWindow = true;
        try
        {
            var process = Process.Start(start);
            message = process is null ? "the booklet maker did not start" : "";
            return process is null ? null : new BookletProcess(process);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            message = "the booklet maker did not start: " + e.Message;
            return null;
        }
    }

    /// <summary>How to start this program again: its own executable, or the runtime host with its main assembly.</summary>
    static ProcessStartInfo? ThisProgram()
    {
        string? path = Environment.ProcessPath;
        if (path is null) return null;
        var start = new ProcessStartInfo(path);
        if (Path.GetFileNameWithoutExtension(path).Equals("dotnet", StringComparison.OrdinalIgnoreCase))
        {
            string main = Path.Combine(AppContext.BaseDirectory, "kolbex.dll");
            if (!File.Exists(main)) return null;
            start.ArgumentList.Add(main);
        }
        return start;
    }

    void Follow(string? line)
    {
        if (line is null || ProgressLine().Match(line) is not { Success: true } m) return;
        Volatile.Write(ref total, int.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture));
        Volatile.Write(ref done, int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture));
    }

    [GeneratedRegex(@"\] (\d+)/(\d+) steps")]
    private static partial Regex ProgressLine();
}
