namespace Kolbex.Services;

/// <summary>What the last press of the report's send button came to.</summary>
public enum ReportOutcomeKind
{
    /// <summary>Nothing pressed yet, or a send is still running.</summary>
    None,
    Sent,
    /// <summary>The allowance is used up: the waiting time is shown.</summary>
    Refused,
    /// <summary>The hour had passed: the allowance starts again and the next press sends.</summary>
    Renewed,
    Failed,
}

/// <summary>The outcome with the minutes still to wait (when refused) and the failure's message (when failed).</summary>
public sealed record ReportOutcome(ReportOutcomeKind Kind, int? WaitMinutes = null, string? Error = null);
