using Kolbex.Core.Logging;
using Kolbex.Core.Platform;
using Kolbex.Core.Rendering;
using Kolbex.Core.Stores;
using Kolbex.Scenes;
using Kolbex.Viewer;
using static Kolbex.Tests.Model.TestModels;

namespace Kolbex.Tests.Authoring;

/// <summary>
/// The viewer scene headless over a data folder of its own, with stand-ins for the renderer (a flat picture of
/// the asked size, a shade per render) and for the screen, and a small model loaded and ordered.
/// </summary>
internal sealed class StepMakerScene : IDisposable
{
    public readonly string Work = Directory.CreateTempSubdirectory("kolbex-stepmaker-").FullName;

    public StepMakerScene(string dataFolderBelowWork = "Desktop/kolbex-data", Vector2? screen = null)
    {
        DataFolder = Path.Combine(Work, dataFolderBelowWork);
        Directory.CreateDirectory(DataFolder);
        var log = TestScenes.Log();
        log.AddReceiver((text, _, kind) => { if (kind is LogKind.Exception) Exceptions.Add(text); });
        var runtime = new Runtime(new ResourceStore(TestContent.Root, log), new SettingsStore(DataFolder, log), log);
        runtime.Services.Rendering = Renderer;
        Host = new HeadlessHost(runtime);
        if (screen is { } size) runtime.Input.ScreenSize = size;
        runtime.RegisterScene(ViewerScene.Name, ViewerScene.Build);
        runtime.LoadSceneNow(ViewerScene.Name);
        Host.Run(1);
    }

    public string DataFolder { get; }
    public HeadlessHost Host { get; }
    public NoloGUI Gui => Host.Gui();
    public FlatRenderer Renderer { get; } = new();
    public List<string> Exceptions { get; } = new();

    /// <summary>Three pieces in building order: three steps.</summary>
    public static string ThreeSteps => Pieces(
        Piece("beam5", new Vector3(0, 0.45f, 0), new Color(0.8f, 0.1f, 0.08f)),
        Piece("pin", new Vector3(0, 0.95f, 0)),
        Piece("beam3", new Vector3(0, 1.45f, 0), new Color(0.1f, 0.3f, 0.78f)),
        "ordered");

    /// <summary>Writes the model, opens it and lets it be measured: the whole model on screen, no steps yet.</summary>
    public StepMakerScene Load(string text)
    {
        string file = Path.Combine(Work, "model.txt");
        File.WriteAllText(file, text);
        Gui.OpenModel(file);
        Host.RunSeconds(0.3f);
        return this;
    }

    /// <summary>Writes the model, opens it, lets it be measured, orders the steps and runs the countdown to its end.</summary>
    public StepMakerScene LoadAndOrder(string text)
    {
        Load(text);
        Gui.OrderSteps();
        Assert.True(Host.RunUntil(() => !Gui.IsScheduled(nameof(NoloGUI.StepsAnimation)), 2_000));
        return this;
    }

    public void Dispose()
    {
        try { Directory.Delete(Work, true); } catch (IOException) { }
    }

    /// <summary>Answers every off-screen render with a flat picture of the asked size, a different shade each time.</summary>
    public sealed class FlatRenderer : IOffscreenRenderer
    {
        public List<(string Camera, int Width, int Height)> Renders { get; } = new();

        public Texture? RenderToPicture(Camera camera, int width, int height)
        {
            Renders.Add((camera.Name, width, height));
            float shade = (Renders.Count * 37 % 200 + 30) / 255f;
            return Texture.Create(width, height, new Color(shade, shade, shade, 1f));
        }
    }

    /// <summary>A screen that answers each read with a picture of the screen's size.</summary>
    public sealed class FlatScreen(Vector2 size) : IScreenCapture
    {
        public int Reads { get; private set; }

        public void RequestCapture(Action<Texture?> done)
        {
            Reads++;
            done(Texture.Create((int)size.X, (int)size.Y, new Color(0.2f, 0.4f, 0.6f, 1f)));
        }
    }
}
