using Kolbex.CameraRig;
using Kolbex.Core.Rendering;
using Kolbex.Instructions;

namespace Kolbex.Viewer;

/// <summary>The view of the model: back to the opening view, the view following an explode, fitting distances.</summary>
public partial class NoloGUI
{
    /// <summary>The camera's distance from the pivot chosen when the model was framed, scene units.</summary>
    public float openingDistance = ModelFraming.ViewDistance;

    /// <summary>
    /// "Reset view": back to the view the model opened with (the default turn, the pivot on the model's
    /// centre, the opening distance and lens). During the instructions the pivot goes to the step's piece and
    /// turns towards it as the step did.
    /// </summary>
    public void Reset_Camera()
    {
        instrCam?.Reset_To_Default_Position();
        var stepObject = stepsCount >= 1 && stepsCount <= steps.Count && !finishedShown ? StepObject(stepsCount - 1) : null;
        if (stepObject?.GetComponent<instructPieces>() is { } p)
        {
            instrCam?.rotateToGroupCenter(p.originalPosition);
            instrCam?.LookAtPiece(stepObject.Transform, p.sign, stepObject);
        }
        else instrCam?.rotateToGroupCenter(centroid * MathF.Max(tempScale, 1f));
        SetViewDistance(openingDistance * MathF.Max(tempScale, 1f));
        if (cameraMovement is not null) cameraMovement.target = start_zoom;
        if (MainCameraObject?.GetComponent<Camera>() is { } cam) cam.fieldOfView = start_zoom;
    }

    /// <summary>
    /// Keeps an exploded model in view: the pivot follows the model's centre and the camera moves back in
    /// proportion to the scale, returning to the opening view at scale 1. Called with each explode frame.
    /// </summary>
    void FollowExplode(float scale)
    {
        float s = MathF.Max(scale, 1f);
        instrCam?.rotateToGroupCenter(centroid * s);
        SetViewDistance(openingDistance * s);
    }

    /// <summary>The distance (scene units) from which a ball of that radius fits the free area at the current lens.</summary>
    float FittingDistance(float radius)
    {
        var cam = MainCameraObject?.GetComponent<Camera>();
        var share = MainCameraObject?.GetComponent<FreeArea>()?.Share ?? Vector2.One;
        float across = ModelFraming.Across(share, cam?.aspect ?? 1.6f);
        float half = MathF.Atan(MathF.Tan((cam?.fieldOfView ?? ModelFraming.DefaultViewAngle) * MathF.PI / 360f) * across);
        return radius > 0f ? radius / MathF.Sin(half) : 0f;
    }

    void SetViewDistance(float distance)
    {
        if (MainCameraObject is not { } cam) return;
        var p = cam.Transform.LocalPosition;
        cam.Transform.LocalPosition = new Vector3(p.X, p.Y, -Math.Clamp(distance, 1f, ModelFraming.FarthestViewDistance));
    }
}
