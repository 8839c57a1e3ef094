namespace Kolbex.Core.Scene;

public sealed partial class Scene
{
    /// <summary>
    /// One frame: starts, frame ticks, due scheduled calls and resumable tasks, late frame ticks, the GUI pass,
    /// then the end of the frame (end-of-frame waits, deferred destroys).
    /// </summary>
    internal void RunFrame()
    {
        RunStarts();
        BeforeTicks?.Invoke();
        Walk(tickers, static c => c.RunTick(), "Tick");
        Calls.RunDue();
        Tasks.RunDue();
        Walk(lateTickers, static c => c.RunLateTick(), "LateTick");
        RunGuiPass();
        EndOfFrame();
    }

    /// <summary>The GUI pass alone; the window host calls it inside its drawing.</summary>
    internal void RunGuiPass() => Walk(guiComponents, static c => c.RunGui(), "Gui");

    /// <summary>Every live component's <see cref="Component.Adopted"/> hook, objects in creation order.</summary>
    internal void Adopt()
    {
        foreach (var o in objects.ToArray())
        {
            if (o.IsDestroyed) continue;
            foreach (var c in o.componentList.ToArray())
                if (!c.IsDestroyed) Guard(c, "Adopted", c.RunAdopted);
        }
    }

    readonly List<(Component Owner, Action Call)> afterStarts = new();

    /// <summary>
    /// Calls the action when every component waiting to start has started (at the end of the next start phase);
    /// what it makes starts in the same phase.
    /// </summary>
    public void AfterStarts(Component owner, Action call) => afterStarts.Add((owner, call));

    internal void RunStarts()
    {
        // Starts may create objects whose components start in the same phase.
        for (int round = 0; round < 64; round++)
        {
            if (pendingStart.Count == 0)
            {
                if (afterStarts.Count == 0) break;
                var calls = afterStarts.ToArray();
                afterStarts.Clear();
                foreach (var (owner, call) in calls)
                    if (!owner.IsDestroyed) Guard(owner, "AfterStarts", call);
                continue;
            }
            var batch = pendingStart;
            pendingStart = new List<Component>();
            foreach (var c in batch)
            {
                c.startQueued = false;
                if (c.started || !c.IsActiveAndEnabled) continue;
                c.started = true;
                Guard(c, "Start", c.RunStart);
                c.UpdateTickable();
            }
        }
    }

    void Walk(List<Component> list, Action<Component> call, string phase)
    {
        // Components added during the walk wait for the next frame.
        int n = list.Count;
        for (int i = 0; i < n; i++)
        {
            var c = list[i];
            if (!c.tickable) continue;
            try { call(c); }
            catch (Exception e) { Runtime.Log.Exception(e, $"{c.GetType().Name}.{phase} on '{c.Owner.Name}'"); }
        }
    }

    void EndOfFrame()
    {
        Tasks.RunEndOfFrame();
        if (pendingComponentDestroy.Count > 0)
        {
            var comps = pendingComponentDestroy.ToArray();
            pendingComponentDestroy.Clear();
            foreach (var c in comps) DestroyComponentImmediate(c);
        }
        if (pendingDestroy.Count > 0)
        {
            var batch = pendingDestroy.ToArray();
            pendingDestroy.Clear();
            foreach (var o in batch) DestroyImmediate(o);
        }
        Compact();
    }

    void Compact()
    {
        if (tagListsWithDead.Count > 0)
        {
            foreach (var list in tagListsWithDead) list.RemoveAll(static o => o.IsDestroyed);
            tagListsWithDead.Clear();
        }
        if (deadComponents > 0)
        {
            tickers.RemoveAll(static c => c.IsDestroyed);
            lateTickers.RemoveAll(static c => c.IsDestroyed);
            guiComponents.RemoveAll(static c => c.IsDestroyed);
            deadComponents = 0;
        }
        if (deadObjects > 64 && deadObjects > objects.Count / 8)
        {
            objects.RemoveAll(static o => o.IsDestroyed);
            deadObjects = 0;
        }
    }
}
