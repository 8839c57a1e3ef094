namespace Kolbex.Core.Logging;

/// <summary>
/// The program's log. Every message goes, with its stack trace and kind, to each registered receiver
/// (the in-app console is one) and is mirrored to standard error.
/// </summary>
public sealed class Log
{
    public delegate void Receiver(string message, string stackTrace, LogKind kind);

    readonly List<Receiver> receivers = new();
    // The first scene is built on a worker while the window opens, and both may write.
    readonly Lock gate = new();

    /// <summary>When false, messages are not mirrored to standard error (tests keep the output short).</summary>
    public bool MirrorToStandardError { get; set; } = true;

    /// <summary>When false, plain log lines are not mirrored; errors, warnings and exceptions still are.</summary>
    public bool MirrorPlainLines { get; set; } = true;

    /// <summary>When set, every line is mirrored, trace lines (<see cref="Trace"/>) and plain ones included.</summary>
    public bool Verbose { get; set; }

    public void AddReceiver(Receiver r)
    {
        lock (gate) receivers.Add(r);
    }

    public void RemoveReceiver(Receiver r)
    {
        lock (gate) receivers.Remove(r);
    }

    public void Info(string message) => Write(message, "", LogKind.Log);
    public void Warning(string message) => Write(message, "", LogKind.Warning);
    public void Error(string message) => Write(message, "", LogKind.Error);
    public void Assert(string message) => Write(message, "", LogKind.Assert);

    /// <summary>
    /// A diagnostic line at its kind for the receivers (the log console shows it as such), which reaches standard
    /// error only when <see cref="Verbose"/> is set: it tells a developer what happened, not a user what to do.
    /// </summary>
    public void Trace(LogKind kind, string message) => Write(message, "", kind, mirror: Verbose);

    public void Exception(Exception e, string? context = null) =>
        Write((context is null ? "" : context + ": ") + e.GetType().Name + ": " + e.Message, e.StackTrace ?? "", LogKind.Exception);

    /// <summary>Sends a message to the receivers and standard error, its control characters escaped (it may quote a file).</summary>
    public void Write(string message, string stackTrace, LogKind kind) => Write(message, stackTrace, kind, mirror: true);

    void Write(string message, string stackTrace, LogKind kind, bool mirror)
    {
        message = ControlText.Escape(message);
        if (mirror && MirrorToStandardError && (kind != LogKind.Log || MirrorPlainLines || Verbose))
            Console.Error.WriteLine($"[{kind}] {message}" + (stackTrace.Length > 0 && kind == LogKind.Exception ? "\n" + stackTrace : ""));
        Receiver[] all;
        lock (gate) all = receivers.ToArray();
        foreach (var r in all)
        {
            try { r(message, stackTrace, kind); }
            catch (System.Exception) { /* a faulty receiver must not silence the others */ }
        }
    }
}
