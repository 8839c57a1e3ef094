using Kolbex.Core.Logging;
using Kolbex.Core.Stores;
using Kolbex.Instructions;
using Kolbex.Scenes;

namespace Kolbex.Viewer;

/// <summary>
/// The viewer scene without a window, driven frame by frame: start it, open a model as the viewer does, order the
/// steps and count down, play a step and run it to rest. The `inspect` and `play` commands, the tests and the
/// benchmarks all drive the viewer through it. The exceptions and the errors the scene logs are kept in
/// <see cref="Exceptions"/> and <see cref="Errors"/>.
/// </summary>
public sealed class HeadlessViewer
{
    /// <summary>Scene seconds that cover a model's build and the measuring scheduled 0.2 s after it.</summary>
    public const float MeasureSeconds = 0.25f;

    /// <summary>Scene seconds a step may take to come to rest (a fly-in is 0.67 s, a join 1 s).</summary>
    public const float MaxStepSeconds = 6f;

    HeadlessViewer(HeadlessHost host, NoloGUI gui, List<string> exceptions, List<string> errors)
    {
        Host = host;
        Gui = gui;
        Exceptions = exceptions;
        Errors = errors;
    }

    public HeadlessHost Host { get; }
    public NoloGUI Gui { get; }
    public Runtime Runtime => Host.Runtime;
    public Scene Scene => Host.Scene;

    /// <summary>The exceptions the scene logged, in order, since the start or the last model opened.</summary>
    public List<string> Exceptions { get; }

    /// <summary>The errors the scene logged, in order, since the start or the last model opened.</summary>
    public List<string> Errors { get; }

    /// <summary>Builds the viewer scene over a content root and runs its first frame.</summary>
    public static HeadlessViewer Start(string contentRoot, StartOptions? options = null, Action<Runtime>? prepare = null)
    {
        var log = new Log { MirrorToStandardError = false };
        return Start(new ResourceStore(contentRoot, log), log, options, prepare);
    }

    /// <summary>
    /// Builds the viewer scene over a resource store (which may be shared by several viewers) and runs its first
    /// frame; <paramref name="prepare"/> runs on the runtime before the scene is built (to set its services).
    /// </summary>
    public static HeadlessViewer Start(ResourceStore store, Log log, StartOptions? options = null, Action<Runtime>? prepare = null)
    {
        var runtime = new Runtime(store, SettingsStore.InMemory(log), log);
        List<string> exceptions = new(), errors = new();
        log.AddReceiver((text, _, kind) =>
        {
            if (kind is LogKind.Exception) lock (exceptions) exceptions.Add(text);
            else if (kind is LogKind.Error) lock (errors) errors.Add(text);
        });
        prepare?.Invoke(runtime);
        var start = options ?? StartOptions.None;
        runtime.RegisterScene(ViewerScene.Name, scene => ViewerScene.Build(scene, start));
        runtime.LoadSceneNow(ViewerScene.Name);
        var host = new HeadlessHost(runtime);
        host.Run(1);
        var gui = host.Scene.Find("Canvas")?.GetComponent<NoloGUI>() ?? throw new InvalidOperationException("the viewer scene has no controller");
        return new HeadlessViewer(host, gui, exceptions, errors);
    }

    /// <summary>
    /// Opens the model as the viewer does and runs until it is measured; returns the faults met: the load error
    /// first, then the exceptions logged on the way.
    /// </summary>
    public List<string> OpenModel(string model)
    {
        lock (Exceptions) Exceptions.Clear();
        lock (Errors) Errors.Clear();
        Gui.OpenModel(model);
        Host.RunSeconds(MeasureSeconds);
        List<string> faults;
        lock (Exceptions) faults = new List<string>(Exceptions);
        if (Gui.lastLoadError is { } fault) faults.Insert(0, fault);
        return faults;
    }

    /// <summary>Orders the steps and runs the countdown to step 1 and the measuring scheduled 0.2 s after it.</summary>
    public void OrderAndCountDown()
    {
        Gui.OrderSteps();
        Host.RunUntil(() => !Gui.IsScheduled(nameof(NoloGUI.StepsAnimation)), 100_000);
        Host.RunSeconds(0.3f);
    }

    /// <summary>Goes on to the next step and runs until its motion ends; null when there is no next step.</summary>
    public PlayedStep? PlayNextStep()
    {
        int before = Gui.stepsCount;
        Gui.NextStep();
        if (Gui.stepsCount == before) return null;
        var snapshot = PlayedStep.Begin(Gui);
        bool rest = RunToRest();
        return snapshot.End(Host, Gui, rest);
    }

    /// <summary>
    /// Orders the steps of the model on screen, runs the countdown and the measuring after it, then shows step 0
    /// and goes on with next to the last step; after each step's motion ends it hands over what the step shows.
    /// </summary>
    public void Play(Action<PlayedStep> onStep)
    {
        OrderAndCountDown();
        Gui.ShowStep(0);
        while (Gui.stepsCount < Gui.steps.Count && PlayNextStep() is { } step) onStep(step);
    }

    /// <summary>Runs frames until no piece flies, every group is home and the controls are unlocked; false after <see cref="MaxStepSeconds"/>.</summary>
    public bool RunToRest() => Host.RunUntil(AtRest, (int)MathF.Ceiling(MaxStepSeconds / Host.FrameTime));

    /// <summary>No piece flying in, every group at the origin and the controls unlocked (a join is over).</summary>
    public bool AtRest()
    {
        foreach (var p in Scene.FindAllWithTag("Piece"))
            if (p.GetComponent<instructPieces>() is { allowAnimation: true }) return false;
        foreach (var g in Gui.availableGroups)
            if (g.Exists() && g.Transform.Position.LengthSquared() > 1e-8f) return false;
        return Gui.instructionsSlider is not { interactable: false };
    }
}
