using Kolbex.Core.Rendering;
using Kolbex.Viewer;

namespace Kolbex.Authoring;

/// <summary>
/// What the viewer showed when a run of the step maker was started from the authoring panel: the step on screen,
/// the turn of the camera rig and the lens. The run walks every step its own way (no turns, no pictures of the next
/// piece) and leaves the view at the rig's default turn, which faces the model's unlit side; when it ends the
/// viewer goes back to this, so the author finds the model as it was.
/// </summary>
internal sealed class ViewBeforeRun
{
    /// <summary>The step on screen, or null when the steps were not shown yet (the run ordered them itself).</summary>
    readonly int? step;
    readonly Quaternion turn;
    readonly Vector3 cameraPlace;
    readonly float lens, lensTarget;

    ViewBeforeRun(int? step, Quaternion turn, Vector3 cameraPlace, float lens, float lensTarget)
    {
        this.step = step;
        this.turn = turn;
        this.cameraPlace = cameraPlace;
        this.lens = lens;
        this.lensTarget = lensTarget;
    }

    public static ViewBeforeRun? Take(NoloGUI gui)
    {
        if (gui.instrCam is not { } rig) return null;
        bool stepsShown = gui.steps.Count > 0 && !gui.IsScheduled(nameof(NoloGUI.StepsAnimation));
        var movement = gui.cameraMovement;
        var camera = movement?.GetComponent<Camera>();
        return new ViewBeforeRun(stepsShown ? gui.stepsCount : null, rig.Transform.Rotation,
            movement?.Transform.LocalPosition ?? Vector3.Zero, camera?.fieldOfView ?? 0f, movement?.target ?? 0f);
    }

    /// <summary>
    /// Shows the step of before the run the way the step buttons show it (a run begun over the whole model ends on
    /// the last step, where the whole model stands), then puts the rig's turn and the lens back.
    /// </summary>
    public void Restore(NoloGUI gui)
    {
        if (gui.steps.Count > 0) gui.ShowStep(step ?? gui.steps.Count);
        if (gui.instrCam is { } rig)
        {
            rig.StopTurn();
            rig.Transform.Rotation = turn;
        }
        if (gui.cameraMovement is not { } movement) return;
        movement.Transform.LocalPosition = cameraPlace;
        movement.target = lensTarget;
        movement.velocity = 0f;
        if (movement.GetComponent<Camera>() is { } camera && lens > 0f) camera.fieldOfView = lens;
    }
}
