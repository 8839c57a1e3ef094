using Kolbex.Scenes;
using Kolbex.Viewer;

namespace Kolbex.Tests;

/// <summary>Scenario builders: the real scenes, headless, built and started.</summary>
internal static class TestScenes
{
    /// <summary>The viewer scene over the committed content (or another root), after its first frame.</summary>
    public static HeadlessHost Viewer(string? contentRoot = null)
    {
        var host = HeadlessHost.Create(contentRoot ?? TestContent.Root);
        host.Runtime.Log.MirrorToStandardError = false;
        host.Runtime.RegisterScene(ViewerScene.Name, ViewerScene.Build);
        host.Runtime.LoadSceneNow(ViewerScene.Name);
        host.Run(1);
        return host;
    }

    /// <summary>The viewer's controller.</summary>
    public static NoloGUI Gui(this HeadlessHost host) =>
        host.Scene.Find("Canvas")?.GetComponent<NoloGUI>() ?? throw new InvalidOperationException("no viewer controller in the scene");
}
