namespace Kolbex.Core.Scene;

/// <summary>Yield from a resumable task to resume it once this many seconds of running time have passed.</summary>
public sealed class WaitSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}

/// <summary>Yield to resume at the end of the current frame, after the GUI pass.</summary>
public sealed class WaitForEndOfFrame
{
    public static readonly WaitForEndOfFrame Instance = new();
}

/// <summary>Yield to resume on the first frame on which the condition holds.</summary>
public sealed class WaitUntil(Func<bool> condition)
{
    public Func<bool> Condition { get; } = condition;
}

/// <summary>Yield to resume once a background task has finished (successfully or not).</summary>
public sealed class WaitForTask(Task task)
{
    public Task Task { get; } = task;
}
