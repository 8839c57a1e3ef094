using Kolbex.Core.Logging;
using Kolbex.Core.Rendering;
using Kolbex.Core.Stores;
using Kolbex.Desktop;
using Kolbex.Scenes;
using Kolbex.Viewer;

namespace Kolbex.Authoring;

/// <summary>
/// Runs the step maker over one model in a hidden window (the pictures need the renderer): the viewer scene with
/// its authoring panel and a <see cref="StepMakerDriver"/>, stepped at a fixed frame time so that the run waits
/// for the renderer, not for the clock.
/// </summary>
public static class StepMakerRun
{
    public const string SceneName = "StepMaker";

    /// <summary>Scene time of one frame, seconds: each of the step maker's half-second waits takes one frame.</summary>
    const float FrameTime = 0.5f;

    public static StepMakerResult Run(StepMakerJob job, Log log)
    {
        if (!WindowHost.CanOpenWindow(out string why)) return new StepMakerResult(1, "", [], null, [why]);
        var runtime = new Runtime(new ResourceStore(job.ContentRoot, log), new SettingsStore(job.DataFolder, log), log);
        StepMakerDriver? driver = null;
        NoloGUI? gui = null;
        runtime.RegisterScene(SceneName, scene =>
        {
            ViewerScene.Build(scene);
            gui = scene.Find("Canvas")?.GetComponent<NoloGUI>();
            var panel = gui?.GetComponent<AuthoringPanel>();
            // The window itself shows nothing: only the off-screen camera's pictures count.
            if (scene.Find("mainCam")?.GetComponent<Camera>() is { } main) main.cullingMask = 0;
            driver = scene.CreateObject("StepMakerDriver").AddComponent<StepMakerDriver>();
            driver.job = job;
            driver.gui = gui;
            driver.panel = panel;
        });
        runtime.Time.VSyncCount = 0;
        var host = new WindowHost(runtime, new WindowHostOptions
        {
            Hidden = true, Width = 320, Height = 240, Title = "Kolbex step maker", FixedFrameTime = FrameTime,
        });
        int code = host.Run(SceneName);
        var errors = driver?.errors ?? ["the step maker scene did not start"];
        var files = gui?.stepPictures ?? [];
        string folder = files.Count > 0 ? Path.GetDirectoryName(files[0].Path) ?? "" : job.PicturesFolder ?? "";
        return new StepMakerResult(code != 0 ? code : errors.Count > 0 ? 2 : 0, folder, files, driver?.snapshot, errors);
    }
}
