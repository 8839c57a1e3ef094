namespace Kolbex.Core.Logging;

/// <summary>The kinds of a log message, with the numbers the log console shows.</summary>
public enum LogKind
{
    Error = 0,
    Assert = 1,
    Warning = 2,
    Log = 3,
    Exception = 4,
}
