using System.Collections;
using Kolbex.Core.Logging;
using Kolbex.Core.Stores;

namespace Kolbex.Core.Scene;

/// <summary>
/// Base of every behaviour attached to a scene object. Lifecycle, in the order the runtime calls it:
/// <list type="number">
/// <item><see cref="Created"/>: once, the first time the object is active in the hierarchy (at once when the
/// component is added to an active object, otherwise when the object is first activated; copies of an inactive
/// template are not created until activated).</item>
/// <item><see cref="OnEnabled"/>: after Created, and whenever the component is enabled or its object activated.</item>
/// <item><see cref="Start"/>: once, at the start of the first frame on which the object is active and the
/// component enabled, before that frame's ticks.</item>
/// <item>Every frame while active and enabled: <see cref="Tick"/>, then (after scheduled calls and resumable
/// tasks) <see cref="LateTick"/>, then <see cref="Gui"/>.</item>
/// <item><see cref="OnDisabled"/>: when the component is disabled or its object deactivated or destroyed.</item>
/// <item><see cref="OnDestroyed"/>: once, when the component or its object is destroyed (if it was created).</item>
/// </list>
/// An exception thrown by any of these calls is logged as an exception and the frame goes on.
/// Components are made with a parameterless constructor; public fields hold their tuning values.
/// </summary>
public abstract class Component
{
    bool enabled = true;
    internal bool wasCreated, started, startQueued, tickable;
    SceneObject? owner;
    internal Component? copyTwin;
    internal bool destroyQueued;

    /// <summary>The object this component is attached to.</summary>
    public SceneObject Owner => owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object");

    public Transform Transform => Owner.Transform;
    public string Name => Owner.Name;
    public Scene Scene => Owner.Scene;
    public Runtime Runtime => Owner.Scene.Runtime;
    public Clock Time => Runtime.Time;
    public InputState Input => Runtime.Input;
    public Log Log => Runtime.Log;
    public SettingsStore Settings => Runtime.Settings;
    public ResourceStore Resources => Runtime.Resources;

    public bool IsDestroyed { get; internal set; }

    /// <summary>Enabled components tick; disabling one calls <see cref="OnDisabled"/> (its tasks keep running).</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (!wasCreated || IsDestroyed || !Owner.isActiveInHierarchy) return;
            if (value) EnableNow();
            else Scene.Guard(this, "OnDisabled", OnDisabled);
            UpdateTickable();
        }
    }

    public bool IsActiveAndEnabled => enabled && !IsDestroyed && owner is { isActiveInHierarchy: true };

    // ---- lifecycle hooks ----

    protected virtual void Created() { }
    protected virtual void OnEnabled() { }
    protected virtual void Start() { }
    protected virtual void Tick() { }
    protected virtual void LateTick() { }
    protected virtual void Gui() { }
    protected virtual void OnDisabled() { }
    protected virtual void OnDestroyed() { }

    /// <summary>
    /// Called on the thread that runs the frames when the scene was built and started on another one (a window
    /// host does that while its window opens): what a component keeps per thread is set again here.
    /// </summary>
    protected virtual void Adopted() { }

    // The runtime calls the hooks through these, so overrides are plain "protected override" everywhere.
    internal void RunStart() => Start();
    internal void RunTick() => Tick();
    internal void RunLateTick() => LateTick();
    internal void RunGui() => Gui();
    internal void RunOnDisabled() => OnDisabled();
    internal void RunOnDestroyed() => OnDestroyed();
    internal void RunAdopted() => Adopted();
    internal Component CloneInternal() => CloneForCopy();

    internal void Attach(SceneObject o)
    {
        if (owner is not null) throw new InvalidOperationException($"{GetType().Name} is already attached to '{owner.Name}'");
        owner = o;
    }

    internal void Activate()
    {
        if (!wasCreated)
        {
            wasCreated = true;
            Scene.Guard(this, "Created", Created);
            if (IsDestroyed || !Owner.isActiveInHierarchy) return;
        }
        if (enabled) EnableNow();
        UpdateTickable();
    }

    void EnableNow()
    {
        Scene.Guard(this, "OnEnabled", OnEnabled);
        if (!started && !startQueued)
        {
            startQueued = true;
            Scene.QueueStart(this);
        }
    }

    internal void Deactivate()
    {
        if (wasCreated && enabled) Scene.Guard(this, "OnDisabled", OnDisabled);
        Scene.Tasks.StopAll(this);
        UpdateTickable();
    }

    internal void UpdateTickable() => tickable = started && enabled && !IsDestroyed && owner is { isActiveInHierarchy: true };

    // ---- scheduled calls by method name ----

    /// <summary>Calls the parameterless method of that name once after delay seconds.</summary>
    public void Schedule(string methodName, float delay) => Scene.Calls.Add(this, methodName, delay, 0f);

    /// <summary>Calls the method after delay seconds and then every period seconds until cancelled.</summary>
    public void ScheduleRepeating(string methodName, float delay, float period) =>
        Scene.Calls.Add(this, methodName, delay, MathF.Max(period, 1e-4f));

    public void CancelScheduled(string methodName) => Scene.Calls.Cancel(this, methodName);
    public void CancelScheduled() => Scene.Calls.Cancel(this, null);
    public bool IsScheduled(string methodName) => Scene.Calls.IsScheduled(this, methodName);
    public bool IsScheduled() => Scene.Calls.IsScheduled(this, null);

    // ---- resumable tasks ----

    /// <summary>Starts a routine that runs at once up to its first wait, then resumes between frames.</summary>
    public ResumableTask StartTask(IEnumerator routine) => Scene.Tasks.Start(this, routine);

    /// <summary>Stops a task this component started; a task of another component is left running.</summary>
    public void StopTask(ResumableTask? task)
    {
        if (task is not null && task.Owner == this) task.IsDone = true;
    }

    public void StopAllTasks() => Scene.Tasks.StopAll(this);

    // ---- conveniences ----

    public T? GetComponent<T>() where T : class => Owner.GetComponent<T>();
    public T AddComponent<T>() where T : Component, new() => Owner.AddComponent<T>();

    /// <summary>
    /// Copies this component's state onto a fresh instance for a template copy. The default copies every field;
    /// the scene then points references into the copied hierarchy at their copies.
    /// </summary>
    protected virtual Component CloneForCopy()
    {
        var c = (Component)MemberwiseClone();
        c.owner = null;
        c.copyTwin = null;
        c.destroyQueued = false;
        c.wasCreated = c.started = c.startQueued = c.tickable = false;
        c.IsDestroyed = false;
        return c;
    }

    public override string ToString() => $"{GetType().Name} on {owner?.Name ?? "(none)"}";
}
