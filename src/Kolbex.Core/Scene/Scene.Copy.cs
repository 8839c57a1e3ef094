namespace Kolbex.Core.Scene;

public sealed partial class Scene
{
    // The template side of the copy in progress; each entry's twin points at its copy until the copy is done.
    readonly List<SceneObject> copySources = new();
    readonly List<Component> copyComponents = new();

    /// <summary>
    /// Copies a template with its whole hierarchy and components. References that pointed inside the template's
    /// hierarchy point at the copy's counterparts; the copy keeps the template's active flags and local
    /// placement, and goes under parent (local placement kept) or to the top level.
    /// </summary>
    public SceneObject Instantiate(SceneObject template, Transform? parent = null) =>
        Copy(template, parent, null, default);

    /// <summary>Copies a template and places the copy at a world position and rotation.</summary>
    public SceneObject Instantiate(SceneObject template, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        Copy(template, parent, position, rotation);

    public T Instantiate<T>(T templateComponent, Transform? parent = null) where T : Component
    {
        var copy = Instantiate(templateComponent.Owner, parent);
        int index = templateComponent.Owner.componentList.IndexOf(templateComponent);
        return (T)copy.componentList[index];
    }

    SceneObject Copy(SceneObject template, Transform? parent, Vector3? position, Quaternion rotation)
    {
        if (template.IsDestroyed) throw new ArgumentException($"'{template.Name}' is destroyed and cannot be copied");
        SceneObject root;
        try
        {
            root = CopyTree(template);
            suspended.Add(root);
            foreach (var c in copyComponents) CopyRemapper.Remap(c.copyTwin!);
            if (parent is not null) root.Transform.SetParentRaw(parent);
            if (position is { } p)
            {
                root.Transform.Position = p;
                root.Transform.Rotation = rotation;
            }
        }
        finally
        {
            foreach (var o in copySources) o.copyTwin = null;
            foreach (var c in copyComponents) c.copyTwin = null;
            copySources.Clear();
            copyComponents.Clear();
        }
        suspended.Remove(root);
        root.RefreshActive();
        return root;
    }

    SceneObject CopyTree(SceneObject source)
    {
        var o = NewObject(source.Name);
        // Copies start inactive in the hierarchy (the root is suspended), so no lifecycle call sees a half-made copy.
        if (!source.ActiveSelf) o.SetActiveSelfRaw(false);
        o.Layer = source.Layer;
        o.Tag = source.Tag;
        o.Transform.CopyLocalFrom(source.Transform);
        source.copyTwin = o;
        copySources.Add(source);
        foreach (var c in source.componentList)
        {
            if (c.IsDestroyed) continue;
            var copy = c.CloneInternal();
            copy.Attach(o);
            o.componentList.Add(copy);
            Register(copy);
            c.copyTwin = copy;
            copyComponents.Add(c);
        }
        foreach (var child in source.Transform.childList)
            CopyTree(child.Owner).Transform.SetParentRaw(o.Transform);
        return o;
    }
}
