namespace Kolbex.Core.Scene;

public sealed partial class Scene
{
    /// <summary>
    /// Copies a template with its whole hierarchy and components. References that pointed inside the template's
    /// hierarchy point at the copy's counterparts; the copy keeps the template's active flags and local
    /// placement, and goes under parent (local placement kept) or to the top level.
    /// </summary>
    public SceneObject Instantiate(SceneObject template, Transform? parent = null)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var root = CopyTree(template, map);
        suspended.Add(root);
        try
        {
            foreach (var pair in map)
                if (pair.Value is Component copy) CopyRemapper.Remap(copy, map);
            if (parent is not null) root.Transform.SetParentRaw(parent);
        }
        finally { suspended.Remove(root); }
        root.RefreshActive();
        return root;
    }

    /// <summary>Copies a template and places the copy at a world position and rotation.</summary>
    public SceneObject Instantiate(SceneObject template, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var root = CopyTree(template, map);
        suspended.Add(root);
        try
        {
            foreach (var pair in map)
                if (pair.Value is Component copy) CopyRemapper.Remap(copy, map);
            if (parent is not null) root.Transform.SetParentRaw(parent);
            root.Transform.Position = position;
            root.Transform.Rotation = rotation;
        }
        finally { suspended.Remove(root); }
        root.RefreshActive();
        return root;
    }

    public T Instantiate<T>(T templateComponent, Transform? parent = null) where T : Component
    {
        var copy = Instantiate(templateComponent.Owner, parent);
        int index = templateComponent.Owner.components.IndexOf(templateComponent);
        return (T)copy.components[index];
    }

    SceneObject CopyTree(SceneObject source, Dictionary<object, object> map)
    {
        var o = NewObject(source.Name);
        // Copies start suspended-inactive so no lifecycle call sees a half-made hierarchy.
        if (!source.ActiveSelf) o.SetActiveSelfRaw(false);
        o.Layer = source.Layer;
        o.Tag = source.Tag;
        o.Transform.CopyLocalFrom(source.Transform);
        map[source] = o;
        map[source.Transform] = o.Transform;
        foreach (var c in source.components)
        {
            if (c.IsDestroyed) continue;
            var copy = c.CloneForCopy();
            copy.Attach(o);
            o.components.Add(copy);
            Register(copy);
            map[c] = copy;
        }
        foreach (var child in source.Transform.children)
        {
            var childCopy = CopyTree(child.Owner, map);
            childCopy.Transform.SetParentRaw(o.Transform);
        }
        return o;
    }
}
