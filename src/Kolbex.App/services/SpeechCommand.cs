using System.Diagnostics;

namespace Kolbex.Services;

/// <summary>
/// Speaks a text through the platform's speech program when one is installed: espeak-ng, espeak or spd-say
/// (found on the search path given), or "say" on macOS. The text goes to the program as one argument, never
/// through a shell; the program runs beside the frame loop (nothing waits for it), and a new text stops the one
/// still being spoken. Without a program nothing is spoken and nothing fails.
/// </summary>
public sealed class SpeechCommand : IDisposable
{
    /// <summary>The programs tried, in order.</summary>
    public static readonly IReadOnlyList<string> Programs = ["espeak-ng", "espeak", "spd-say", "say"];

    readonly Kolbex.Core.Logging.Log log;
    Process? speaking;

    /// <summary>The full path of the speech program found, or none.</summary>
    public string? Program { get; }

    /// <param name="searchPath">The directories to look in, as the PATH variable lists them.</param>
    public SpeechCommand(string? searchPath, Kolbex.Core.Logging.Log log)
    {
        this.log = log;
        Program = Find(searchPath);
    }

    public bool Available => Program is not null;

    static string? Find(string? searchPath)
    {
        if (string.IsNullOrEmpty(searchPath)) return null;
        foreach (var name in Programs)
            foreach (var dir in searchPath.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
            {
                string full = Path.Combine(dir, name);
                if (File.Exists(full) && (OperatingSystem.IsWindows() || (File.GetUnixFileMode(full) & UnixFileMode.UserExecute) != 0)) return full;
            }
        return null;
    }

    /// <summary>Starts speaking the text in the language (stopping the last text); false when it cannot be spoken.</summary>
    public bool Say(string text, string language)
    {
        if (Program is null || string.IsNullOrWhiteSpace(text)) return false;
        Stop();
        var start = new ProcessStartInfo(Program) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true, CreateNoWindow = true };
        string name = Path.GetFileName(Program);
        string voice = VoiceOf(language);
        if (name.StartsWith("espeak", StringComparison.Ordinal)) { start.ArgumentList.Add("-v"); start.ArgumentList.Add(voice); }
        else if (name == "spd-say") { start.ArgumentList.Add("-l"); start.ArgumentList.Add(voice); }
        // a text that begins with a dash must not read as an option
        if (name != "say") start.ArgumentList.Add("--");
        start.ArgumentList.Add(text);
        try
        {
            speaking = Process.Start(start);
            // the program's own output is read off and dropped, so it can never block on a full pipe
            speaking?.StandardOutput.ReadToEndAsync();
            speaking?.StandardError.ReadToEndAsync();
            return speaking is not null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            log.Warning($"the speech program {Program} could not be started: {e.Message}");
            speaking = null;
            return false;
        }
    }

    /// <summary>Stops the text being spoken, if any.</summary>
    public void Stop()
    {
        var p = speaking;
        speaking = null;
        if (p is null) return;
        try { if (!p.HasExited) p.Kill(); }
        catch (InvalidOperationException) { }
        catch (System.ComponentModel.Win32Exception) { }
        p.Dispose();
    }

    public void Dispose() => Stop();

    /// <summary>The voice of a language for the speech programs: "en", "pt", "el".</summary>
    public static string VoiceOf(string language) => language switch
    {
        Languages.Portuguese => "pt",
        Languages.Greek => "el",
        _ => "en",
    };
}
