/*
 * Serves the scene tests as a component that writes down what the scene does to it. Each lifecycle
 * override adds its name to Calls, and Start and Tick then run a delegate through which a test
 * acts from inside a frame.
 */
namespace Kolbex.Tests.Core.SceneGraph;

/// <summary>A component that records its lifecycle calls and the frames of its scheduled calls.</summary>
public sealed class Probe : Component
{
    public readonly List<string> Calls = new();
    public readonly List<int> FiredOnFrames = new();
    /// <summary>
    /// The reference fields exist for the template copy test, which checks where they point
    /// afterwards.
    /// </summary>
    public Probe? Other;
    public SceneObject? Target;
    public List<SceneObject> Targets = new();
    public Action<Probe>? OnTick;
    public Action<Probe>? OnStart;

    protected override void Created() => Calls.Add("Created");
    protected override void OnEnabled() => Calls.Add("OnEnabled");
    protected override void Start()
    {
        Calls.Add("Start");
        OnStart?.Invoke(this);
    }
    protected override void Tick()
    {
        // Recorded before the delegate runs, so a Tick that throws is still counted.
        Calls.Add("Tick");
        OnTick?.Invoke(this);
    }
    protected override void LateTick() => Calls.Add("LateTick");
    protected override void OnDisabled() => Calls.Add("OnDisabled");
    protected override void OnDestroyed() => Calls.Add("OnDestroyed");
    protected override void Adopted() => Calls.Add("Adopted on " + Environment.CurrentManagedThreadId);

    public void Fire() => FiredOnFrames.Add(Time.FrameCount);
    public void Throw()
    {
        Calls.Add("Throw");
        throw new InvalidOperationException("boom");
    }
}
