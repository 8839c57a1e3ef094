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
        foreach (var child in o.Transform.children.ToArray()) DestroyImmediate(child.Owner);
        bool wasActive = o.activeInHierarchy;
        foreach (var c in o.components.ToArray())
        {
            if (c.IsDestroyed) continue;
            if (wasActive && c.created && c.Enabled) Guard(c, "OnDisabled", c.RunOnDisabled);
            KillComponent(c);
        }
        o.activeInHierarchy = false;
        o.Transform.SetParentRaw(null);
        o.IsDestroyed = true;
        if (byTag.TryGetValue(o.Tag, out var list)) RemoveById(list, o);
        deadObjects++;
    }

    public void DestroyComponentImmediate(Component c)
    {
        if (c.IsDestroyed) return;
        if (c.created && c.IsActiveAndEnabled) Guard(c, "OnDisabled", c.RunOnDisabled);
        KillComponent(c);
        c.Owner.components.Remove(c);
    }

    void KillComponent(Component c)
    {
        Tasks.StopAll(c);
        Calls.Cancel(c, null);
        if (c.created) Guard(c, "OnDestroyed", c.RunOnDestroyed);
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
