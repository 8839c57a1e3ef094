using Kolbex.Core.Logging;
using Kolbex.Core.Stores;
using Kolbex.Viewer;

namespace Kolbex.Tests;

/// <summary>Scenario builders: the real scenes, headless, built and started, with their logs under the <see cref="LogNet"/>.</summary>
internal static class TestScenes
{
    /// <summary>One resource store per content root, shared by the tests so that meshes and pictures are read once.</summary>
    static readonly Dictionary<string, ResourceStore> stores = new();

    /// <summary>A log for a test scene: quiet, and watched by the test net.</summary>
    public static Log Log() => LogNet.Watch(new Log { MirrorToStandardError = false });

    /// <summary>A headless host over a content folder (or none), its log watched by the test net.</summary>
    public static HeadlessHost Host(string? contentRoot = null, float frameTime = 1f / 60f)
    {
        var host = HeadlessHost.Create(contentRoot, frameTime);
        LogNet.Watch(host.Runtime.Log);
        return host;
    }

    /// <summary>
    /// The headless viewer over the committed content (or another root, read afresh), after its first frame;
    /// <paramref name="prepare"/> runs on the runtime before the scene is built.
    /// </summary>
    public static HeadlessViewer StartViewer(string? contentRoot = null, Action<Runtime>? prepare = null)
    {
        var log = Log();
        ResourceStore store;
        if (contentRoot is null)
        {
            lock (stores)
                if (!stores.TryGetValue(TestContent.Root, out store!))
                    stores[TestContent.Root] = store = new ResourceStore(TestContent.Root, new Log { MirrorToStandardError = false });
        }
        else store = new ResourceStore(contentRoot, log);
        return HeadlessViewer.Start(store, log, prepare: prepare);
    }

    /// <summary>The viewer scene's host (see <see cref="StartViewer"/>).</summary>
    public static HeadlessHost Viewer(string? contentRoot = null, Action<Runtime>? prepare = null) => StartViewer(contentRoot, prepare).Host;

    /// <summary>The viewer's controller.</summary>
    public static NoloGUI Gui(this HeadlessHost host) =>
        host.Scene.Find("Canvas")?.GetComponent<NoloGUI>() ?? throw new InvalidOperationException("no viewer controller in the scene");
}
