namespace Kolbex.Core.Scene;

public sealed partial class Scene
{
    /// <summary>Destroys the object with its children at the end of this frame.</summary>
    public void Destroy(SceneObject? o)
    {
        if (o is null || o.IsDestroyed || o.destroyQueued) return;
        o.destroyQueued = true;
        pendingDestroy.Add(o);
    }

    /// <summary>Destroys the component at the end of this frame.</summary>
    public void Destroy(Component? c)
    {
        if (c is null || c.IsDestroyed || c.destroyQueued) return;
        c.destroyQueued = true;
        pendingComponentDestroy.Add(c);
    }

    /// <summary>Destroys the object and its children now: they are disabled, told, detached and gone.</summary>
    public void DestroyImmediate(SceneObject? o)
    {
        if (o is null || o.IsDestroyed) return;
        DestroyTree(o);
        o.Transform.SetParentRaw(null);
    }

    /// <summary>
    /// Destroys the object and its subtree, children first. The children leave the child list of their (dying)
    /// parent in one pass at the end rather than one removal each, which shifted the list every time.
    /// </summary>
    void DestroyTree(SceneObject o)
    {
        var children = o.Transform.childList;
        if (children.Count > 0)
        {
            foreach (var child in children.ToArray())
                if (!child.Owner.IsDestroyed) DestroyTree(child.Owner);
            o.Transform.DropDestroyedChildren();
        }
        bool wasActive = o.isActiveInHierarchy;
        foreach (var c in o.componentList.ToArray())
        {
            if (c.IsDestroyed) continue;
            if (wasActive && c.wasCreated && c.Enabled) Guard(c, "OnDisabled", c.RunOnDisabled);
            KillComponent(c);
        }
        o.isActiveInHierarchy = false;
        o.IsDestroyed = true;
        // Leaves the tag list at once in effect (finding skips destroyed objects); the list is compacted at the
        // end of the frame, so destroying thousands of tagged objects costs one pass instead of a shift each.
        if (byTag.TryGetValue(o.Tag, out var list)) tagListsWithDead.Add(list);
        deadObjects++;
    }

    public void DestroyComponentImmediate(Component c)
    {
        if (c.IsDestroyed) return;
        if (c.wasCreated && c.IsActiveAndEnabled) Guard(c, "OnDisabled", c.RunOnDisabled);
        KillComponent(c);
        c.Owner.componentList.Remove(c);
    }

    void KillComponent(Component c)
    {
        Tasks.StopAll(c);
        Calls.Cancel(c, null);
        if (c.wasCreated) Guard(c, "OnDestroyed", c.RunOnDestroyed);
        c.IsDestroyed = true;
        c.UpdateTickable();
        deadComponents++;
    }

    /// <summary>Destroys every object of the scene at once (scene unload).</summary>
    internal void DestroyAll()
    {
        foreach (var o in objects.ToArray())
            if (o.Transform.Parent is null) DestroyImmediate(o);
        objects.Clear();
    }
}
