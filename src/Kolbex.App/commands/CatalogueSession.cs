using Kolbex.Core.Logging;
using Kolbex.Core.Stores;
using Kolbex.Viewer;

namespace Kolbex.Commands;

/// <summary>
/// The viewer controller alone, headless, over a content folder: started for one frame so that it has read the
/// package catalogue as the viewer does. The catalogue commands ask it their questions.
/// </summary>
public static class CatalogueSession
{
    /// <summary>The started controller, or null with a message when there is no content folder.</summary>
    public static NoloGUI? Open(string? contentDir, out string message)
    {
        string? root = ContentLocator.FindContent(contentDir, out message);
        if (root is null) return null;
        var log = new Log { MirrorToStandardError = false };
        var runtime = new Runtime(new ResourceStore(root, log), SettingsStore.InMemory(log), log);
        runtime.RegisterScene("Catalogue", _ => { });
        var scene = runtime.LoadSceneNow("Catalogue");
        var gui = scene.CreateObject("Canvas").AddComponent<NoloGUI>();
        new HeadlessHost(runtime).Run(1);
        if (gui.packageNames.Count == 0) message = "the content folder has no package catalogue (Configs/packageNames)";
        return gui;
    }
}
