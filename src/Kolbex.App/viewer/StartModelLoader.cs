namespace Kolbex.Viewer;

/// <summary>
/// Opens the model named on the command line once the viewer has started: the catalogue screens give way
/// to the model view and the controller builds the model.
/// </summary>
public class StartModelLoader : Component
{
    /// <summary>A resource path or a file (".kol" files are user models).</summary>
    public string model = "";

    /// <summary>
    /// Opens the model when every component of the scene has started (the parts library included), in the same
    /// start phase, so its pieces start there too. A window host runs that phase while its window opens: the
    /// model is built by the first frame.
    /// </summary>
    protected override void Start()
    {
        // A named model skips the splash, which asks for this frame timing.
        Time.VSyncCount = 0;
        Time.TargetFrameRate = 60;
        Scene.AfterStarts(this, Open);
    }

    void Open()
    {
        var gui = GetComponent<NoloGUI>() ?? NoloGUI.Instance;
        if (gui is null || model.Length == 0) return;
        ShowModelView(gui);
        gui.OpenModel(model);
    }

    /// <summary>
    /// Puts the screens as the model view shows them while a model builds, when the scene is made: its first
    /// frame then draws that, not the catalogue (whose pictures and texts would be made for one frame and hidden
    /// at once). A user model (".kol") opens without the loading screen.
    /// </summary>
    public static void ShowModelView(NoloGUI gui, string model)
    {
        ShowModelView(gui);
        if (!Path.GetExtension(model).Equals(".kol", StringComparison.OrdinalIgnoreCase)) gui.LoadingScreen?.SetActive(true);
    }

    static void ShowModelView(NoloGUI gui)
    {
        gui.categoriesScreen?.SetActive(false);
        gui.topFirst?.SetActive(false);
        gui.topSecond?.SetActive(true);
        gui.topSecondButtons?.SetActive(true);
    }
}
