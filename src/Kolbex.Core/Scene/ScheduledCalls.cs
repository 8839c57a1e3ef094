using System.Collections.Concurrent;
using System.Reflection;

namespace Kolbex.Core.Scene;

/// <summary>
/// Calls of a component's parameterless method by name, after a delay and optionally repeating.
/// A call is due on the first frame whose running time has reached its due time (within 1e-6 s);
/// a repeating call fires at most once per frame and its next due time is the previous one plus the period,
/// so it does not drift with the frame rate.
/// </summary>
internal sealed class ScheduledCalls
{
    const double Tolerance = 1e-6;
    static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Methods = new();

    sealed class Entry
    {
        public required Component Target;
        public required string Method;
        public required MethodInfo Info;
        public double Due;
        public float Period;
        public bool Cancelled;
    }

    readonly Scene scene;
    readonly List<Entry> entries = new();

    public ScheduledCalls(Scene scene) => this.scene = scene;

    public void Add(Component target, string method, float delay, float period)
    {
        var info = Methods.GetOrAdd((target.GetType(), method), static key =>
            key.Item1.GetMethod(key.Item2, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes));
        if (info is null)
        {
            scene.Runtime.Log.Error($"Trying to schedule the method {target.GetType().Name}.{method}, which does not exist or takes arguments.");
            return;
        }
        entries.Add(new Entry
        {
            Target = target, Method = method, Info = info, Period = period,
            Due = scene.Runtime.Time.RunningTimePrecise + Math.Max(0f, delay),
        });
    }

    public void Cancel(Component target, string? method)
    {
        foreach (var e in entries)
            if (e.Target == target && (method is null || e.Method == method)) e.Cancelled = true;
        entries.RemoveAll(static e => e.Cancelled);
    }

    public bool IsScheduled(Component target, string? method)
    {
        foreach (var e in entries)
            if (!e.Cancelled && e.Target == target && (method is null || e.Method == method)) return true;
        return false;
    }

    public void RunDue()
    {
        if (entries.Count == 0) return;
        double now = scene.Runtime.Time.RunningTimePrecise;
        foreach (var e in entries.ToArray())
        {
            if (e.Cancelled || e.Due > now + Tolerance) continue;
            if (e.Target.IsDestroyed) { e.Cancelled = true; continue; }
            if (e.Period > 0f) e.Due += e.Period;
            else e.Cancelled = true;
            try { e.Info.Invoke(e.Target, null); }
            catch (TargetInvocationException ex) when (ex.InnerException is not null)
            {
                scene.Runtime.Log.Exception(ex.InnerException, $"{e.Target.GetType().Name}.{e.Method} (scheduled)");
            }
        }
        entries.RemoveAll(static e => e.Cancelled);
    }
}
