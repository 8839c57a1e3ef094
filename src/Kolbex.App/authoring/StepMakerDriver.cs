using Kolbex.Core.Platform;
using Kolbex.Viewer;

namespace Kolbex.Authoring;

/// <summary>
/// Runs the step maker from the command line inside the viewer scene: opens the model, starts a run of every
/// step through the authoring panel, reports each step picture, writes the picture of the finished model when
/// asked, and quits.
/// </summary>
public sealed class StepMakerDriver : Component
{
    public StepMakerJob? job;
    public NoloGUI? gui;
    public AuthoringPanel? panel;

    /// <summary>Filled when the run ends.</summary>
    public ModelSnapshot? snapshot;
    public List<string> errors = new();

    /// <summary>Longest run, seconds of scene time per step, before the driver gives up.</summary>
    const float SecondsPerStepLimit = 10f;

    protected override void Start() => StartTask(Run());

    System.Collections.IEnumerator Run()
    {
        if (job is null || gui is null || panel is null)
        {
            errors.Add("the viewer scene has no step maker");
            Runtime.Quit();
            yield break;
        }
        yield return null; // every component of the scene has started
        gui.OpenModel(job.Model);
        yield return new WaitSeconds(0.3f); // the build and the measuring 0.2 s after it
        if (gui.lastLoadError is { } fault || gui.allPieces is not { Length: > 0 })
        {
            errors.Add(gui.lastLoadError ?? $"{job.Model}: the model has no pieces");
            Runtime.Quit();
            yield break;
        }
        gui.stepPicturesFolder = job.PicturesFolder;
        gui.skipSquarePictures = !job.SquarePictures;
        gui.stepPictureScale = job.StepPictureScale;
        gui.stepPictureQuality = job.StepPictureQuality;
        gui.instrCam?.Reset_To_Default_Position();
        panel.StartRun(true);
        yield return new WaitUntil(() => gui.stepMakerRunning || gui.stepPictures.Count > 0 || !string.IsNullOrEmpty(gui.stepMakerMessage));
        snapshot = ModelSnapshot.Of(gui, job.Model);
        int reported = 0;
        float started = Time.RunningTime;
        while (gui.stepMakerRunning)
        {
            int done = gui.stepPictures.Count(f => f.Kind == StepPictureKind.Step);
            if (done != reported) job.Progress?.Invoke(reported = done, gui.steps.Count);
            if (Time.RunningTime - started > SecondsPerStepLimit * (gui.steps.Count + 1))
            {
                errors.Add("the step maker stopped before the last step");
                break;
            }
            yield return null;
        }
        job.Progress?.Invoke(gui.stepPictures.Count(f => f.Kind == StepPictureKind.Step), gui.steps.Count);
        if (gui.stepPictures.Count == 0) errors.Add(gui.stepMakerMessage.Length > 0 ? gui.stepMakerMessage : "no picture was written");
        if (job.CoverPicture is { } cover && errors.Count == 0)
        {
            var picture = gui.RenderFinishedModel(NoloGUI.StepPictureWidth, NoloGUI.StepPictureHeight);
            if (picture is null || !ImageCodec.Save(picture, cover, Log)) errors.Add("the picture of the finished model could not be made");
        }
        Runtime.Quit();
    }
}
