using System.CommandLine;
using Kolbex.Core.Logging;
using Kolbex.Core.Stores;
using Kolbex.Desktop;
using Kolbex.Scenes;

namespace Kolbex.Commands;

/// <summary>Opens the window: builds the runtime over the content and data folders and runs the chosen scene.</summary>
public static class WindowCommand
{
    /// <summary>The scene shown when none is asked for (if registered; else the first registered one).</summary>
    public const string DefaultScene = "Splash";

    public static int Run(ParseResult parse)
    {
        var log = new Log { MirrorPlainLines = false };
        var content = ContentLocator.FindContent(parse.GetValue(GlobalOptions.Content), out var contentMessage);
        if (content is null)
        {
            if (parse.GetValue(GlobalOptions.Content) is not null)
            {
                Console.Error.WriteLine("kolbex: " + contentMessage);
                return 2;
            }
            log.Warning(contentMessage);
        }
        log.Verbose = parse.GetValue(GlobalOptions.Verbose);
        string data = ContentLocator.DataFolder(parse.GetValue(GlobalOptions.Data));
        using var logFile = LogFile.Open(Path.Combine(data, LogFile.Name), log);
        var runtime = new Runtime(new ResourceStore(content, log), new SettingsStore(data, log), log);
        runtime.Resources.ListAhead();
        if (ServerOptions.Check(parse) is { } badAddress)
        {
            Console.Error.WriteLine("kolbex: " + badAddress);
            return 2;
        }
        string? model = parse.GetValue(GlobalOptions.Model);
        SceneRegistry.RegisterAll(runtime, new StartOptions
        {
            Model = model,
            ShowStep = parse.GetValue(PlayCommand.ShowStepOption),
            ShowPartsList = parse.GetValue(PlayCommand.ShowPartsListOption),
            ModelServer = parse.GetValue(ServerOptions.Server),
            WebServer = parse.GetValue(ServerOptions.Web),
            Authoring = parse.GetValue(GlobalOptions.Authoring),
        });

        string? scene = parse.GetValue(GlobalOptions.Scene);
        // A model named on the command line opens straight in the viewer: the splash would only be a frame before it.
        if (scene is null && model is { Length: > 0 } && runtime.HasScene(ViewerScene.Name)) scene = ViewerScene.Name;
        if (scene is null) scene = runtime.HasScene(DefaultScene) ? DefaultScene : runtime.SceneNames.FirstOrDefault();
        if (scene is null || !runtime.HasScene(scene))
        {
            Console.Error.WriteLine(scene is null
                ? "kolbex: no scenes are registered"
                : $"kolbex: unknown scene '{scene}'; known scenes: {string.Join(", ", runtime.SceneNames)}");
            return 2;
        }
        int frames = parse.GetValue(GlobalOptions.Frames);
        string? screenshot = parse.GetValue(GlobalOptions.Screenshot);
        if (screenshot is not null && frames < 1)
        {
            Console.Error.WriteLine("kolbex: --frames must be at least 1");
            return 2;
        }

        var host = new WindowHost(runtime, new WindowHostOptions
        {
            ScreenshotPath = screenshot, ScreenshotFrames = frames,
            // A screenshot shows the moment N frames of 1/60 s into the run, whatever the machine's speed.
            FixedFrameTime = screenshot is not null ? 1f / 60f : 0f,
            // The settings key "Multisampling": 1 on, 0 off; missing, only where the GL is likely hardware.
            Multisampling = runtime.Settings.GetInt("Multisampling", -1) switch { 1 => true, 0 => false, _ => null },
            // The window benchmark (benchmarks/window/run.sh) asks for a frame log through the environment.
            FrameLogPath = Environment.GetEnvironmentVariable("KOLBEX_FRAME_LOG"),
            FrameLogFramesAfterShown = int.TryParse(Environment.GetEnvironmentVariable("KOLBEX_FRAME_LOG_FRAMES"), out int logged) ? logged : 120,
            Shown = model is { Length: > 0 } ? Viewer.NoloGUI.ShowsMeasuredModel : null,
            // KOLBEX_DRAW_EVERY_FRAME=1: an unchanged frame is drawn anew instead of shown again (what the window
            // benchmark compares with a bare loop that draws every frame).
            ShowUnchangedFramesAgain = Environment.GetEnvironmentVariable("KOLBEX_DRAW_EVERY_FRAME") != "1",
        });
        // a model opened from the command line shows the instruction screens first: they draw with three of the six
        // sizes and weights, and the others are made if the user goes on to the catalogue
        Kolbex.Desktop.Ui.UiPainter.Install(host, model is { Length: > 0 } ? Kolbex.Desktop.Ui.FontBook.CommonFaces : null);
        return host.Run(scene);
    }
}
