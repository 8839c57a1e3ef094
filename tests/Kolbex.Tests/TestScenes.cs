using Kolbex.Core.Logging;
using Kolbex.Core.Stores;
using Kolbex.Scenes;
using Kolbex.Viewer;

namespace Kolbex.Tests;

/// <summary>Scenario builders: the real scenes, headless, built and started.</summary>
internal static class TestScenes
{
    /// <summary>One resource store per content root, shared by the tests so that meshes and pictures are read once.</summary>
    static readonly Dictionary<string, ResourceStore> stores = new();

    /// <summary>
    /// The viewer scene over the committed content (or another root, read afresh), after its first frame.
    /// </summary>
    public static HeadlessHost Viewer(string? contentRoot = null)
    {
        var log = new Log { MirrorToStandardError = false };
        ResourceStore store;
        if (contentRoot is null)
        {
            lock (stores)
                if (!stores.TryGetValue(TestContent.Root, out store!))
                    stores[TestContent.Root] = store = new ResourceStore(TestContent.Root, new Log { MirrorToStandardError = false });
        }
        else store = new ResourceStore(contentRoot, log);
        var host = new HeadlessHost(new Runtime(store, SettingsStore.InMemory(log), log));
        host.Runtime.RegisterScene(ViewerScene.Name, ViewerScene.Build);
        host.Runtime.LoadSceneNow(ViewerScene.Name);
        host.Run(1);
        return host;
    }

    /// <summary>The viewer's controller.</summary>
    public static NoloGUI Gui(this HeadlessHost host) =>
        host.Scene.Find("Canvas")?.GetComponent<NoloGUI>() ?? throw new InvalidOperationException("no viewer controller in the scene");
}
