/*
 * Collects log messages for tests by hooking a receiver to its own log.
 */
using Kolbex.Core.Logging;

namespace Kolbex.Tests.Core.Stores;

/// <summary>A quiet log that keeps every message with its kind.</summary>
public sealed class LogRecorder
{
    public LogRecorder()
    {
        Log = new Log { MirrorToStandardError = false };
        Log.AddReceiver((message, _, kind) => Messages.Add((kind, message)));
    }

    public Log Log { get; }

    public List<(LogKind Kind, string Message)> Messages { get; } = new();

    /// <summary>
    /// Evaluated anew on each enumeration, so a kept result also shows messages logged later.
    /// </summary>
    public IEnumerable<string> Of(LogKind kind) => Messages.Where(m => m.Kind == kind).Select(m => m.Message);
}
