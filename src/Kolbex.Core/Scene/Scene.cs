namespace Kolbex.Core.Scene;

/// <summary>
/// A scene: its objects in creation order, the per-tag index, the component lists the frame walks,
/// scheduled calls and resumable tasks. All of it runs on the one frame thread.
/// </summary>
public sealed partial class Scene
{
    static long nextObjectId;

    readonly List<SceneObject> objects = new();
    readonly Dictionary<string, List<SceneObject>> byTag = new(StringComparer.Ordinal);
    readonly HashSet<List<SceneObject>> tagListsWithDead = new(ReferenceEqualityComparer.Instance);
    readonly List<Component> tickers = new(), lateTickers = new(), guiComponents = new();
    List<Component> pendingStart = new();
    readonly List<SceneObject> pendingDestroy = new();
    readonly List<Component> pendingComponentDestroy = new();
    readonly HashSet<SceneObject> suspended = new();
    int deadObjects, deadComponents;

    public Scene(Runtime runtime, string name)
    {
        Runtime = runtime;
        Name = name;
        Calls = new ScheduledCalls(this);
        Tasks = new TaskRunner(this);
    }

    public Runtime Runtime { get; }
    public string Name { get; }

    /// <summary>The scene's enabled canvases and text inputs, and its last UI layout pass.</summary>
    public Kolbex.Core.Ui.UiRegistry Ui { get; } = new();
    internal ScheduledCalls Calls { get; }
    internal TaskRunner Tasks { get; }

    /// <summary>Runs after the starts and before the frame ticks (event system, physics sync).</summary>
    public event Action? BeforeTicks;

    /// <summary>Every object of the scene that is not destroyed, in creation order.</summary>
    public IEnumerable<SceneObject> Objects
    {
        get
        {
            foreach (var o in objects)
                if (!o.IsDestroyed) yield return o;
        }
    }

    /// <summary>Top-level objects that are not destroyed, in creation order.</summary>
    public IEnumerable<SceneObject> Roots => Objects.Where(o => o.Transform.Parent is null);

    // ---- making objects ----

    /// <summary>Makes an empty active object at the origin, at the top level or under parent (local placement zero).</summary>
    public SceneObject CreateObject(string name, Transform? parent = null)
    {
        var o = NewObject(name);
        if (parent is not null) o.Transform.SetParent(parent, false);
        o.RefreshActive();
        return o;
    }

    SceneObject NewObject(string name)
    {
        var o = new SceneObject(this, name, Interlocked.Increment(ref nextObjectId));
        objects.Add(o);
        IndexTag(o, o.Tag);
        return o;
    }

    internal bool IsSuspended(SceneObject o) => suspended.Count > 0 && suspended.Contains(o);

    internal int RootIndexOf(SceneObject o)
    {
        int i = 0;
        foreach (var r in objects)
        {
            if (r == o) return i;
            if (r.Transform.Parent is null && !r.IsDestroyed) i++;
        }
        return -1;
    }

    // ---- finding ----

    /// <summary>The first active object with that name, or at the end of a path of child names "A/B/C".</summary>
    public SceneObject? Find(string nameOrPath)
    {
        if (nameOrPath.Contains('/'))
        {
            var parts = nameOrPath.Split('/');
            foreach (var o in objects)
            {
                if (o.IsDestroyed || o.Name != parts[0]) continue;
                var t = o.Transform.Find(string.Join('/', parts.Skip(1)));
                if (t is not null && t.Owner.isActiveInHierarchy) return t.Owner;
            }
            return null;
        }
        foreach (var o in objects)
            if (o.isActiveInHierarchy && o.Name == nameOrPath) return o;
        return null;
    }

    /// <summary>The first active object with the tag, in creation order.</summary>
    public SceneObject? FindWithTag(string tag)
    {
        if (tag == UntaggedTag) return objects.FirstOrDefault(o => o.isActiveInHierarchy && o.Tag == UntaggedTag);
        if (!byTag.TryGetValue(tag, out var list)) return null;
        foreach (var o in list)
            if (o.isActiveInHierarchy) return o;
        return null;
    }

    /// <summary>Every active object with the tag, in creation order.</summary>
    public SceneObject[] FindAllWithTag(string tag)
    {
        if (tag == UntaggedTag) return objects.Where(o => o.isActiveInHierarchy && o.Tag == UntaggedTag).ToArray();
        if (!byTag.TryGetValue(tag, out var list)) return Array.Empty<SceneObject>();
        int n = 0;
        foreach (var o in list)
            if (o.isActiveInHierarchy) n++;
        var result = new SceneObject[n];
        int i = 0;
        foreach (var o in list)
            if (o.isActiveInHierarchy) result[i++] = o;
        return result;
    }

    /// <summary>Every component of type T on active objects (or all objects), in creation order of the objects.</summary>
    public List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        foreach (var o in objects)
        {
            if (o.IsDestroyed || (!includeInactive && !o.isActiveInHierarchy)) continue;
            foreach (var c in o.componentList)
                if (c is T t && !c.IsDestroyed) list.Add(t);
        }
        return list;
    }

    public T? FindFirst<T>(bool includeInactive = false) where T : class
    {
        foreach (var o in objects)
        {
            if (o.IsDestroyed || (!includeInactive && !o.isActiveInHierarchy)) continue;
            foreach (var c in o.componentList)
                if (c is T t && !c.IsDestroyed) return t;
        }
        return null;
    }

    readonly Dictionary<Type, Component> sceneWide = new();

    /// <summary>
    /// The scene-wide component of a type (one per scene and looked up by many others, such as the language):
    /// the first one not destroyed, inactive objects included, remembered until it is destroyed so that
    /// each lookup costs one dictionary read instead of a walk of the scene.
    /// </summary>
    public T? FindSceneWide<T>() where T : Component
    {
        if (sceneWide.TryGetValue(typeof(T), out var known) && !known.IsDestroyed) return (T)known;
        var found = FindFirst<T>(includeInactive: true);
        if (found is null) sceneWide.Remove(typeof(T));
        else sceneWide[typeof(T)] = found;
        return found;
    }

    const string UntaggedTag = "Untagged";

    internal void RetagObject(SceneObject o, string oldTag, string newTag)
    {
        if (byTag.TryGetValue(oldTag, out var list)) RemoveById(list, o);
        IndexTag(o, newTag);
    }

    void IndexTag(SceneObject o, string tag)
    {
        if (tag == UntaggedTag || o.IsDestroyed) return; // nobody searches for the default tag; skipping it keeps copies cheap
        if (!byTag.TryGetValue(tag, out var list)) byTag[tag] = list = new List<SceneObject>();
        // keep creation order: ids grow, so most inserts append
        if (list.Count == 0 || list[^1].id < o.id) { list.Add(o); return; }
        int lo = 0, hi = list.Count;
        while (lo < hi)
        {
            int mid = (lo + hi) / 2;
            if (list[mid].id < o.id) lo = mid + 1; else hi = mid;
        }
        list.Insert(lo, o);
    }

    static void RemoveById(List<SceneObject> list, SceneObject o)
    {
        int lo = 0, hi = list.Count - 1;
        while (lo <= hi)
        {
            int mid = (lo + hi) / 2;
            if (list[mid].id == o.id) { list.RemoveAt(mid); return; }
            if (list[mid].id < o.id) lo = mid + 1; else hi = mid - 1;
        }
    }

    // ---- component registry ----

    internal void Register(Component c)
    {
        var t = c.GetType();
        var hooks = ComponentHooks.For(t);
        if (hooks.Tick) tickers.Add(c);
        if (hooks.LateTick) lateTickers.Add(c);
        if (hooks.Gui) guiComponents.Add(c);
    }

    internal void QueueStart(Component c) => pendingStart.Add(c);

    /// <summary>Runs one lifecycle call, logging an exception instead of letting it end the frame.</summary>
    internal void Guard(Component c, string phase, Action call)
    {
        try { call(); }
        catch (Exception e) { Runtime.Log.Exception(e, $"{c.GetType().Name}.{phase} on '{c.Owner.Name}'"); }
    }
}
