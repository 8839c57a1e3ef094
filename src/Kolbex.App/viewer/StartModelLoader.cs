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

    IEnumerator OpenAfterStart()
    {
        // Every component of the scene has started by the next frame, the parts library included.
        yield return null;
        var gui = GetComponent<NoloGUI>() ?? NoloGUI.Instance;
        if (gui is null || model.Length == 0) yield break;
        gui.categoriesScreen?.SetActive(false);
        gui.topFirst?.SetActive(false);
        gui.topSecond?.SetActive(true);
        gui.topSecondButtons?.SetActive(true);
        gui.OpenModel(model);
    }
}
