using Kolbex.Core.Logging;
using Kolbex.Core.Platform;
using Kolbex.Core.Rendering;
using Kolbex.Core.Stores;
using Kolbex.Desktop;
using Kolbex.Scenes;
using Kolbex.Viewer;

namespace Kolbex.Tests.Window;

/// <summary>
/// A road walked by injected clicks in the real window: the scene of that name (the viewer or the partner's)
/// with a <see cref="RoadDriver"/> over the steps made for its controller. Each step's screenshot is kept, and
/// the exceptions logged on the way.
/// </summary>
internal sealed class RoadRun
{
    public required NoloGUI Gui { get; init; }
    public required Dictionary<string, Texture> Shots { get; init; }
    public required List<string> Faults { get; init; }
    public required List<string> Exceptions { get; init; }
    public required Runtime Runtime { get; init; }

    /// <summary>
    /// Walks the road; <paramref name="road"/> makes the steps once the scene's controller exists, and
    /// <paramref name="setup"/> adds what this road needs beyond them.
    /// </summary>
    public static RoadRun Walk(string sceneName, Func<NoloGUI, List<RoadStep>> road, string? shotsFolder = null, RoadSetup? setup = null)
    {
        Assert.True(WindowHost.CanOpenWindow(out string why), "window tests run under a display (scripts/test.sh gives them one): " + why);
        NoloGUI.allowSelectionBox = false;
        var log = setup?.Log ?? TestScenes.Log();
        var exceptions = new List<string>();
        log.AddReceiver((m, _, kind) => { if (kind == LogKind.Exception) exceptions.Add(m); });
        var settings = SettingsStore.InMemory(log);
        setup?.Settings?.Invoke(settings);
        var runtime = new Runtime(new ResourceStore(TestContent.Root, log), settings, log);
        SceneRegistry.RegisterAll(runtime, StartOptions.None);
        RoadDriver? driver = null;
        NoloGUI? gui = null;
        runtime.RegisterScene("road-" + sceneName, scene =>
        {
            if (sceneName == VelmoScene.Name) VelmoScene.Build(scene);
            else ViewerScene.Build(scene);
            gui = scene.Find("Canvas")!.GetComponent<NoloGUI>()!;
            driver = scene.CreateObject("RoadDriver").AddComponent<RoadDriver>();
            driver.Steps = road(gui);
            setup?.Furnish?.Invoke(scene);
        });
        var shots = new Dictionary<string, Texture>();
        var host = new WindowHost(runtime, new WindowHostOptions { Width = 1280, Height = 800 });
        var painter = Kolbex.Desktop.Ui.UiPainter.Install(host);
        host.OverlayPainters.Add(_ =>
        {
            if (driver?.ShotWanted is not { } name) return;
            shots[name] = WindowHost.CaptureScreen();
            setup?.Photographed?.Invoke(name, gui!, painter);
            driver.ShotTaken();
        });
        runtime.Services.Browser = new RecordingBrowser();
        Assert.Equal(0, host.Run("road-" + sceneName));
        if (shotsFolder is not null)
        {
            string folder = Path.Combine(AppContext.BaseDirectory, shotsFolder);
            Directory.CreateDirectory(folder);
            foreach (var (name, picture) in shots) ImageCodec.Save(picture, Path.Combine(folder, name + ".png"));
        }
        return new RoadRun { Gui = gui!, Shots = shots, Faults = driver!.Faults, Exceptions = exceptions, Runtime = runtime };
    }
}
