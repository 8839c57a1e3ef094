using Kolbex.Core.Logging;
using Kolbex.Core.Stores;

namespace Kolbex.Core.Scene;

/// <summary>
/// The runtime a host drives: clock, input, log, stores, the platform kind and the active scene.
/// Scenes are built by named builders; a load request takes effect at the end of the frame.
/// </summary>
public sealed partial class Runtime
{
    readonly Dictionary<string, Action<Scene>> builders = new(StringComparer.OrdinalIgnoreCase);
    string? pendingScene;

    public Runtime(ResourceStore resources, SettingsStore settings, Log? log = null)
    {
        Log = log ?? new Log();
        Resources = resources;
        Settings = settings;
        ActiveScene = new Scene(this, "Empty");
    }

    public Clock Time { get; } = new();
    public InputState Input { get; } = new();
    public Log Log { get; }
    public ResourceStore Resources { get; }
    public SettingsStore Settings { get; }

    /// <summary>Desktop by default; set to Mobile to run the touch paths (tests do so on desktop).</summary>
    public PlatformKind Platform { get; set; } = PlatformKind.Desktop;

    public Scene ActiveScene { get; private set; }

    /// <summary>Set by <see cref="Quit"/>; the host ends its loop after the frame.</summary>
    public bool QuitRequested { get; private set; }

    public void Quit() => QuitRequested = true;

    public void RegisterScene(string name, Action<Scene> builder) => builders[name] = builder;

    public bool HasScene(string name) => builders.ContainsKey(name);

    /// <summary>Asks for the named scene; it replaces the active one at the end of the current frame.</summary>
    public void LoadScene(string name) => pendingScene = name;

    /// <summary>Unloads the active scene and builds the named one now.</summary>
    public Scene LoadSceneNow(string name)
    {
        if (!builders.TryGetValue(name, out var build))
            throw new ArgumentException($"no scene named '{name}'; known scenes: {string.Join(", ", builders.Keys)}");
        ActiveScene.DestroyAll();
        ActiveScene.Dispose();
        var scene = new Scene(this, name);
        ActiveScene = scene;
        build(scene);
        return scene;
    }

    /// <summary>
    /// Builds the named scene, starts its components and joins their bodies to the physics world, without running
    /// a frame or advancing the clock: what the first frame would do before its ticks. A window host does it on a
    /// worker while the window opens; nothing else may touch the runtime until it returns. <paramref name="startsBegin"/>
    /// is called when the built scene begins to start: the moment the first frame's clock stands at, as a frame's
    /// clock stands at its beginning while its starts run.
    /// </summary>
    public Scene PrepareSceneNow(string name, Action? startsBegin = null)
    {
        var scene = LoadSceneNow(name);
        startsBegin?.Invoke();
        scene.RunStarts();
        scene.JoinPendingBodies();
        return scene;
    }

    /// <summary>Tells the active scene's components that this thread runs its frames from now on (see <see cref="PrepareSceneNow"/>).</summary>
    public void AdoptActiveScene() => ActiveScene.Adopt();

    /// <summary>Runs one frame of the active scene with the given frame time in seconds.</summary>
    public void Frame(float deltaTime)
    {
        Time.Advance(deltaTime);
        ActiveScene.RunFrame();
        Input.EndFrame();
        if (pendingScene is not null)
        {
            var name = pendingScene;
            pendingScene = null;
            try { LoadSceneNow(name); }
            catch (Exception e) { Log.Exception(e, $"loading scene '{name}'"); }
        }
    }
}
