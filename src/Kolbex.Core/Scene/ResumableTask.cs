using System.Collections;

namespace Kolbex.Core.Scene;

/// <summary>
/// A routine that waits across frames. It yields null (one frame), <see cref="WaitSeconds"/>,
/// <see cref="WaitForEndOfFrame"/>, <see cref="WaitUntil"/>, <see cref="WaitForTask"/>, another routine
/// (run to its end first) or another <see cref="ResumableTask"/> (wait for it to finish).
/// </summary>
public sealed class ResumableTask
{
    internal readonly Stack<IEnumerator> stack = new();
    internal object? waitingOn;
    internal double resumeAt;
    internal int yieldFrame;

    internal ResumableTask(Component owner, IEnumerator routine)
    {
        Owner = owner;
        stack.Push(routine);
    }

    public Component Owner { get; }

    /// <summary>True once the routine has run to its end or was stopped.</summary>
    public bool IsDone { get; internal set; }
}
