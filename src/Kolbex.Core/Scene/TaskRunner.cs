/*
 * Keeps one list of tasks, each a stack of enumerators whose top is the one running. Start takes
 * the first step itself; afterwards RunDue resumes tasks whose wait is over, and RunEndOfFrame
 * resumes those holding a WaitForEndOfFrame. Both go through Step, which runs a task to its next
 * real wait and records it for IsReady to test. Ending a task only sets IsDone; the two passes
 * remove it from the list.
 */
using System.Collections;

namespace Kolbex.Core.Scene;

/// <summary>
/// Runs the resumable tasks of a scene between frame ticks. Every wait lasts at least until the next frame,
/// except the end-of-frame wait, which resumes at the end of the frame it was made in.
/// Tasks stop when their component is destroyed or its object deactivated.
/// </summary>
internal sealed class TaskRunner
{
    const double Tolerance = 1e-6;
    readonly Scene scene;
    readonly List<ResumableTask> tasks = new();

    public TaskRunner(Scene scene) => this.scene = scene;

    /// <summary>
    /// The routine runs up to its first wait before this returns, so the task handed back may
    /// already be done.
    /// </summary>
    public ResumableTask Start(Component owner, IEnumerator routine)
    {
        var task = new ResumableTask(owner, routine);
        if (owner.IsDestroyed || !owner.Owner.isActiveInHierarchy)
        {
            scene.Runtime.Log.Error($"Task on '{owner.Owner.Name}' cannot start because the object is inactive or destroyed.");
            task.IsDone = true;
            return task;
        }
        tasks.Add(task);
        Step(task);
        return task;
    }

    public void StopAll(Component owner)
    {
        foreach (var t in tasks)
            if (t.Owner == owner) t.IsDone = true;
    }

    public void RunDue()
    {
        if (tasks.Count == 0) return;
        // The copy lets a step start further tasks, which add to the list during the loop.
        foreach (var t in tasks.ToArray())
            if (!t.IsDone && t.waitingOn is not WaitForEndOfFrame && IsReady(t)) Step(t);
        tasks.RemoveAll(static t => t.IsDone);
    }

    public void RunEndOfFrame()
    {
        if (tasks.Count == 0) return;
        foreach (var t in tasks.ToArray())
            if (!t.IsDone && t.waitingOn is WaitForEndOfFrame) Step(t);
        tasks.RemoveAll(static t => t.IsDone);
    }

    bool IsReady(ResumableTask t)
    {
        var time = scene.Runtime.Time;
        // A wait made in frame 10 is first tested in frame 11, even for zero seconds.
        if (time.FrameCount <= t.yieldFrame) return false;
        return t.waitingOn switch
        {
            null => true,
            WaitSeconds => time.RunningTimePrecise + Tolerance >= t.resumeAt,
            WaitUntil w => Check(t, w.Condition),
            WaitForTask w => w.Task.IsCompleted,
            ResumableTask other => other.IsDone,
            _ => true,
        };
    }

    /// <summary>
    /// A condition that throws is logged and ends its task, so it is not evaluated again.
    /// </summary>
    bool Check(ResumableTask t, Func<bool> condition)
    {
        try { return condition(); }
        catch (Exception e)
        {
            scene.Runtime.Log.Exception(e, $"task condition on '{t.Owner.Owner.Name}'");
            t.IsDone = true;
            return false;
        }
    }

    void Step(ResumableTask t)
    {
        while (!t.IsDone)
        {
            if (t.Owner.IsDestroyed) { t.IsDone = true; return; }
            var routine = t.stack.Peek();
            bool more;
            try { more = routine.MoveNext(); }
            catch (Exception e)
            {
                scene.Runtime.Log.Exception(e, $"task on '{t.Owner.Owner.Name}'");
                // Enclosing routines on the stack are abandoned too; they don't see the exception.
                t.IsDone = true;
                return;
            }
            if (!more)
            {
                t.stack.Pop();
                if (t.stack.Count == 0) { t.IsDone = true; return; }
                continue; // the enclosing routine goes on at once
            }
            var y = routine.Current;
            if (y is IEnumerator nested)
            {
                // The nested routine takes its first step in this same call, costing no frame.
                t.stack.Push(nested);
                continue;
            }
            t.waitingOn = y;
            t.yieldFrame = scene.Runtime.Time.FrameCount;
            // Half a second requested at 2.0 is due at 2.5.
            if (y is WaitSeconds ws) t.resumeAt = scene.Runtime.Time.RunningTimePrecise + ws.Seconds;
            return;
        }
    }
}
