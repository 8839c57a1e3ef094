using Kolbex.Commands;
using Kolbex.Core.Logging;
using Kolbex.Core.Platform;
using Kolbex.Core.Stores;
using Kolbex.Scenes;
using Kolbex.Services;
using Kolbex.Viewer;

namespace Kolbex.Tests.Server;

/// <summary>The viewer scene talking to servers on loopback: real web requests, the addresses as settings, an optional data folder.</summary>
internal static class ServerScenes
{
    public static HeadlessHost Viewer(string modelServer, string? webServer = null, string? dataFolder = null, Log? log = null)
    {
        log ??= LogNet.Watch(new Log { MirrorToStandardError = false });
        var settings = new SettingsStore(dataFolder, log);
        settings.SetString(MakerServerLinks.ModelServerKey, modelServer);
        settings.SetString(MakerServerLinks.WebServerKey, webServer ?? modelServer);
        var runtime = new Runtime(new ResourceStore(TestContent.Root, log), settings, log);
        runtime.Services.Web = new HttpWebRequests();
        var host = new HeadlessHost(runtime);
        runtime.RegisterScene(ViewerScene.Name, ViewerScene.Build);
        runtime.LoadSceneNow(ViewerScene.Name);
        host.Run(1);
        return host;
    }

    /// <summary>
    /// Frames at window pace until the condition holds; fails the test when it does not within three times the
    /// seconds. The parallel test run can hold loopback replies back for seconds (every core busy, the thread
    /// pool short); the wait ends as soon as the condition holds, so the allowance only bounds a failure.
    /// </summary>
    public static void RunUntil(this HeadlessHost host, Func<bool> condition, float seconds, string what)
    {
        if (!ServerSession.RunUntil(host, condition, 3f * seconds)) Assert.Fail($"not within {3f * seconds} s: {what}");
    }

    /// <summary>The user-model list run to its end: the listing has failed or every picture step has finished.</summary>
    public static NoloGUI ListUserModels(this HeadlessHost host, float seconds = 20f)
    {
        var gui = host.Gui();
        CommunityScreen.Open(gui);
        host.RunUntil(() => !gui.userModelsListing && (gui.userModelsFault is not null || gui.userModelsPicturesDone >= gui.filesList.Count),
            seconds, "the listing run ends");
        return gui;
    }

    /// <summary>The buttons of the user-model list, in order.</summary>
    public static List<SceneObject> UserButtons(this NoloGUI gui) =>
        gui.userModelsScrollContent!.Transform.Children.Select(t => t.Owner).Where(o => !o.IsDestroyed).ToList();
}
