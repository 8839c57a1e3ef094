namespace Kolbex.Core.Scene;

/// <summary>
/// An object of the scene graph: name, tag, layer, active flag, transform and components.
/// Objects are made through <see cref="Scene.CreateObject"/> or by copying a template with
/// <see cref="Scene.Instantiate(SceneObject, Transform?)"/>, and removed with <see cref="Scene.Destroy(SceneObject)"/>.
/// </summary>
public sealed class SceneObject
{
    internal readonly long id;
    internal readonly List<Component> componentList = new();
    bool activeSelf = true;
    internal bool isActiveInHierarchy;
    string tag = "Untagged";
    internal SceneObject? copyTwin;
    internal bool destroyQueued;

    internal SceneObject(Scene scene, string name, long id)
    {
        Scene = scene;
        Name = name;
        this.id = id;
        Transform = new Transform(this);
    }

    public Scene Scene { get; }
    public string Name { get; set; }
    public Transform Transform { get; }

    /// <summary>Layer number 0 to 31, used by physics masks and cameras' culling.</summary>
    public int Layer { get; set; }

    /// <summary>True once the object has been destroyed; a destroyed object reads as gone.</summary>
    public bool IsDestroyed { get; internal set; }

    public string Tag
    {
        get => tag;
        set
        {
            value ??= "Untagged";
            if (value == tag) return;
            Scene.RetagObject(this, tag, value);
            tag = value;
        }
    }

    public bool CompareTag(string t) => tag == t;

    public bool ActiveSelf => activeSelf;
    public bool ActiveInHierarchy => isActiveInHierarchy;

    public void SetActive(bool value)
    {
        if (activeSelf == value || IsDestroyed) return;
        activeSelf = value;
        RefreshActive();
    }

    internal void SetActiveSelfRaw(bool value) => activeSelf = value;

    internal void OnParentChanged() => RefreshActive();

    /// <summary>Recomputes the hierarchy flag and runs the lifecycle calls a change brings, parents first.</summary>
    internal void RefreshActive()
    {
        bool now = activeSelf && !IsDestroyed && !Scene.IsSuspended(this)
                   && (Transform.Parent is null || Transform.Parent.Owner.isActiveInHierarchy);
        if (now == isActiveInHierarchy) return; // nothing changed here, so nothing changes below
        isActiveInHierarchy = now;
        if (componentList.Count > 0)
            foreach (var c in componentList.ToArray())
            {
                if (c.IsDestroyed) continue;
                if (now) c.Activate();
                else c.Deactivate();
            }
        var children = Transform.childList;
        // lifecycle calls may reparent children; walk by index and re-check the bound
        for (int i = 0; i < children.Count; i++) children[i].Owner.RefreshActive();
    }

    // ---- components ----

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Type type) =>
        AddComponent((Component)(Activator.CreateInstance(type)
            ?? throw new InvalidOperationException($"cannot create a component of type {type.Name}")));

    internal Component AddComponent(Component c)
    {
        if (IsDestroyed) throw new InvalidOperationException($"'{Name}' is destroyed; components cannot be added to it");
        c.Attach(this);
        componentList.Add(c);
        Scene.Register(c);
        if (isActiveInHierarchy) c.Activate();
        return c;
    }

    public IReadOnlyList<Component> Components => componentList;

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in componentList)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in componentList)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        return list;
    }

    /// <summary>The first T on this object or a descendant (depth first); inactive ones only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !isActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in Transform.childList)
        {
            var found = child.Owner.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Every T on this object and its descendants, depth first.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !isActiveInHierarchy) return;
        foreach (var c in componentList)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        foreach (var child in Transform.childList) child.Owner.CollectInChildren(list, includeInactive);
    }

    /// <summary>The first T on this object or an ancestor.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var found = t.Owner.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    public override string ToString() => IsDestroyed ? $"{Name} (destroyed)" : Name;
}
