/*
 * Sets up a NoloGUI that catalogue tests can drive without the real content or a real browser. The
 * constructor writes the given files to a temporary folder, loads an empty scene over it, builds
 * the screens and button pools by hand, and runs one frame once everything is wired. Tests then
 * call Gui, press buttons with Click(), and read the outcome through Shown(), PanelOf(),
 * DirectOf() and Browser. The readers find labels and pictures by child index, so they depend on
 * the order in which PanelButton() and DirectButton() add children.
 */
using Kolbex.Core.Rendering;
using Kolbex.Core.Stores;
using Kolbex.Core.Ui;
using Kolbex.Viewer;

namespace Kolbex.Tests.Catalogue;

/// <summary>
/// A controller with the catalogue's screens and pools over a small content folder of its own: package buttons
/// (child 2 a panel with label and picture), model buttons (same, or label/picture at 2/3 in "Velmo"),
/// search list buttons (hidden name 1, label 2, picture 3), two buy buttons and a recording browser.
/// </summary>
internal sealed class CatalogueScene : IDisposable
{
    readonly string folder;

    public CatalogueScene(Dictionary<string, string> files, string sceneName = "Viewer", int pool = 20, bool buyButtons = true, bool buyButton0 = true)
    {
        // A new GUID for each scene keeps tests that run at the same time out of each other's
        // files.
        folder = Path.Combine(Path.GetTempPath(), "kolbex-catalogue-" + Guid.NewGuid().ToString("N"));
        foreach (var (path, text) in files)
        {
            string full = Path.Combine(folder, path);
            // The keys may contain subfolders such as "Configs/", and WriteAllText does not create
            // them.
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            File.WriteAllText(full, text);
        }
        var log = new Kolbex.Core.Logging.Log { MirrorToStandardError = false };
        var runtime = new Runtime(new ResourceStore(folder, log), SettingsStore.InMemory(log), log);
        Host = new HeadlessHost(runtime);
        Browser = new Kolbex.Core.Platform.RecordingBrowser();
        // Replaced before the scene loads, so that opened addresses are recorded and no real
        // browser starts.
        runtime.Services.Browser = Browser;
        // The builder does nothing because the objects are created below; the scene is registered
        // for its name, which also selects the button layout.
        runtime.RegisterScene(sceneName, _ => { });
        var scene = runtime.LoadSceneNow(sceneName);

        var canvas = UiFactory.Canvas(scene, "Canvas");
        Gui = canvas.Owner.AddComponent<NoloGUI>();
        Gui.categoriesScreen = Screen(canvas, "categoriesScreen");
        Gui.packagesScreen = Screen(canvas, "packagesScreen");
        Gui.packageScrollContent = UiFactory.Element(Gui.packagesScreen.Transform, "Content").Owner;
        UiFactory.Element(Gui.packagesScreen.Transform, "NoResults").Owner.SetActive(false);
        Gui.packageModelsScreen = Screen(canvas, "packageModelsScreen");
        Gui.packageModelScrollContent = UiFactory.Element(Gui.packageModelsScreen.Transform, "Content").Owner;
        Gui.searchPackagesScreen = Screen(canvas, "searchPackagesScreen");
        Gui.searchModelScrollContent = UiFactory.Element(Gui.searchPackagesScreen.Transform, "Content").Owner;
        // Every pool gets the same number of buttons, all inactive, so whatever Shown() returns
        // later was switched on by the controller.
        for (int i = 0; i < pool; i++)
        {
            PanelButton(Gui.packageScrollContent, "package" + i);
            if (sceneName == NoloGUI.VelmoSceneName) DirectButton(Gui.packageModelScrollContent, "model" + i, hiddenName: false);
            else PanelButton(Gui.packageModelScrollContent, "model" + i);
            DirectButton(Gui.searchModelScrollContent, "hit" + i, hiddenName: true);
        }
        Gui.searchModelInput = UiFactory.TextInput(canvas);
        Gui.searchText = UiFactory.Label(canvas, "");
        if (buyButtons)
        {
            // With buyButton0 false only BuyButton1 exists; with buyButtons false both stay
            // unassigned, whatever buyButton0 says.
            if (buyButton0) Gui.BuyButton = UiFactory.Button(canvas, "Shop");
            Gui.BuyButton1 = UiFactory.Button(canvas, "Buy");
        }
        // The first frame must come after the wiring, so that the controller does not run with its
        // screens unassigned.
        Host.Run(1);
    }

    public HeadlessHost Host { get; }
    public NoloGUI Gui { get; }
    public Kolbex.Core.Platform.RecordingBrowser Browser { get; }

    /// <summary>
    /// The pixels are the same for every picture, so tests have to tell them apart by name or
    /// reference.
    /// </summary>
    public static Texture Picture(string name) => Texture.Create(2, 2, Color.White, name);

    static SceneObject Screen(Canvas canvas, string name) => UiFactory.Element(canvas, name).Owner;

    /// <summary>
    /// Frame and Shade take children 0 and 1, which puts the panel at 2; inside it the label is 0
    /// and the picture 1. Adding a child earlier would break PanelOf().
    /// </summary>
    static void PanelButton(SceneObject pool, string name)
    {
        var b = UiFactory.Element(pool.Transform, name);
        b.AddComponent<Button>();
        UiFactory.Element(b, "Frame");
        UiFactory.Element(b, "Shade");
        var panel = UiFactory.Element(b, "Panel");
        UiFactory.Label(panel, "");
        UiFactory.Image(panel, null);
        b.Owner.SetActive(false);
    }

    static void DirectButton(SceneObject pool, string name, bool hiddenName)
    {
        var b = UiFactory.Element(pool.Transform, name);
        b.AddComponent<Button>();
        UiFactory.Element(b, "Frame");
        // Child 1 is either the hidden name or a plain element. One of them must be there to keep
        // the label at 2 and the picture at 3, where DirectOf() looks.
        if (hiddenName) UiFactory.Label(b, "", name: "PackageName");
        else UiFactory.Element(b, "Shade");
        UiFactory.Label(b, "");
        UiFactory.Image(b, null);
        b.Owner.SetActive(false);
    }

    /// <summary>The active buttons of a pool, in order.</summary>
    public static List<SceneObject> Shown(SceneObject? pool) =>
        pool!.Transform.Children.Select(t => t.Owner).Where(o => o.ActiveSelf).ToList();

    /// <summary>Label and picture of a panel button (child 2: label 0, picture 1).</summary>
    public static (string Label, Texture? Picture) PanelOf(SceneObject button)
    {
        var panel = button.Transform.GetChild(2);
        return (panel.GetChild(0).Owner.GetComponent<UiText>()!.text, panel.GetChild(1).Owner.GetComponent<UiImage>()!.texture);
    }

    /// <summary>Label (child 2) and picture (child 3) of a direct button.</summary>
    public static (string Label, Texture? Picture) DirectOf(SceneObject button) =>
        (button.Transform.GetChild(2).Owner.GetComponent<UiText>()!.text, button.Transform.GetChild(3).Owner.GetComponent<UiImage>()!.texture);

    /// <summary>
    /// Presses the component directly, so neither the pointer position nor the layout matters.
    /// </summary>
    public static void Click(SceneObject button) => button.GetComponent<Button>()!.Press();

    /// <summary>A catalogue of n packages named "P{i} Set" with addresses "https://shop.test/p{i}".</summary>
    public static Dictionary<string, string> Packages(int n = 151, Func<int, string>? name = null, Func<int, string>? url = null)
    {
        name ??= i => $"P{i} Set";
        url ??= i => $"https://shop.test/p{i}";
        return new Dictionary<string, string>
        {
            ["Configs/packageNames.txt"] = string.Join("\n", Enumerable.Range(0, n).Select(name)),
            ["Configs/packageUrls.txt"] = string.Join("\n", Enumerable.Range(0, n).Select(url)),
        };
    }

    public void Dispose()
    {
        // A folder that cannot be removed because of an IOException stays in the temp directory
        // and does not fail the test.
        try { Directory.Delete(folder, true); }
        catch (IOException) { }
    }
}
