namespace Kolbex.Core.Logging;

/// <summary>
/// The whole log of one run in a file of the data folder ("kolbex.log", begun anew each run), every line with
/// its kind, trace lines included: what a user sends along when something went wrong. Written as lines come;
/// past <see cref="MaxBytes"/> it stops with a closing line, so a runaway log cannot fill the disk.
/// </summary>
public sealed class LogFile : IDisposable
{
    public const string Name = "kolbex.log";

    /// <summary>Most bytes written to the file in one run.</summary>
    public const long MaxBytes = 16L * 1024 * 1024;

    readonly StreamWriter writer;
    readonly Log log;
    long written;

    LogFile(StreamWriter writer, Log log)
    {
        this.writer = writer;
        this.log = log;
        log.AddReceiver(Receive);
    }

    /// <summary>Starts the file at the path and hooks it to the log; none (and a warning) when it cannot be written.</summary>
    public static LogFile? Open(string path, Log log)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            return new LogFile(new StreamWriter(path, append: false) { AutoFlush = true }, log);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            log.Warning($"the log file {path} cannot be written: {e.Message}");
            return null;
        }
    }

    void Receive(string message, string stackTrace, LogKind kind)
    {
        if (written > MaxBytes) return;
        string line = $"[{kind}] {message}" + (kind == LogKind.Exception && stackTrace.Length > 0 ? "\n" + stackTrace : "");
        written += line.Length + 1;
        try
        {
            writer.WriteLine(written > MaxBytes ? "[Log] the log file is full; later lines are left out" : line);
        }
        catch (IOException)
        {
            written = MaxBytes + 1; // a full disk: stop trying
        }
    }

    public void Dispose()
    {
        log.RemoveReceiver(Receive);
        writer.Dispose();
    }
}
