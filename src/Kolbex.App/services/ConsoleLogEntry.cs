using Kolbex.Core.Logging;

namespace Kolbex.Services;

/// <summary>One message of the log console: its text, stack trace and kind.</summary>
public sealed record ConsoleLogEntry(string message, string stackTrace, LogKind type);
