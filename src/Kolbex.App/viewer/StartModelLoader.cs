using System.Collections;

namespace Kolbex.Viewer;

/// <summary>
/// Opens the model named on the command line once the viewer has started: the catalogue screens give way
/// to the model view and the controller builds the model.
/// </summary>
public class StartModelLoader : Component
{
    /// <summary>A resource path or a file (".kol" files are user models).</summary>
    public string model = "";

    protected override void Start() => StartTask(OpenAfterStart());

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

    IEnumerator OpenAfterStart()
    {
        // Every component of the scene has started by the next frame, the parts library included.
        yield return null;
        var gui = GetComponent<NoloGUI>() ?? NoloGUI.Instance;
        if (gui is null || model.Length == 0) yield break;
        ShowModelView(gui);
        gui.OpenModel(model);
    }
}
