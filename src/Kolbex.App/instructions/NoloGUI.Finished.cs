using Kolbex.Core.Rendering;
using Kolbex.Core.Ui;
using Kolbex.Instructions;
using Kolbex.Services;

namespace Kolbex.Viewer;

/// <summary>The finished state after the last step: the whole model turning slowly and a short closing message.</summary>
public partial class NoloGUI
{
    /// <summary>The closing message panel and its text (scene); shown only in the finished state.</summary>
    public SceneObject? FinishedPanel;
    public UiText? finishedText;

    /// <summary>The next-step control; it is off while the finished state is shown.</summary>
    public Button? nextStepButton;

    /// <summary>True from a press of next at the last step until another step is shown.</summary>
    public bool finishedShown;

    /// <summary>
    /// Next at the last step: every piece in place and shown with its ropes and rubber bands, no ghost and no
    /// pictures, the rig on the model and turning slowly, the closing message with the number of steps and
    /// pieces, and the next control off.
    /// </summary>
    public void ShowFinished()
    {
        finishedShown = true;
        EndExplode();
        Reset_Ghosted_Piece();
        ShowBlank(NextPieceImage);
        ShowBlank(PreviousPieceImage);
        StepPieces.Clear();
        int pieces = 0;
        foreach (var o in Scene.FindAllWithTag("Piece"))
        {
            if (o.GetComponent<instructPieces>() is not { } p) continue;
            pieces++;
            p.StopAnimation();
            p.BackToOriginalPosition();
            p.Set_Highlight_Piece_Off();
            p.backOriginalPiece();
            SetShown(o, true);
        }
        foreach (var set in new[] { tempRopes, tempRubbers })
            foreach (var o in set ?? [])
            {
                if (!o.Exists()) continue;
                o.Transform.Position = Vector3.Zero;
                foreach (var child in o.Transform.Children)
                {
                    child.Owner.SetActive(true);
                    if (!o.CompareTag("rubber")) SetShown(child.Owner, true);
                }
            }
        // the whole model, framed as it opened, turning slowly
        instrCam?.rotateToGroupCenter(centroid);
        SetViewDistance(openingDistance);
        if (cameraMovement is not null) cameraMovement.target = start_zoom;
        if (MainCameraObject?.GetComponent<Camera>() is { } cam) cam.fieldOfView = start_zoom;
        instrCam?.EnableAllowRotation(true);
        int stepCountShown = steps.Count;
        finishedText?.LocalizeWith(language => Localization.TextIn(language, "finished.summary",
            Localization.TextIn(language, stepCountShown == 1 ? "finished.oneStep" : "finished.steps", stepCountShown),
            Localization.TextIn(language, pieces == 1 ? "finished.onePiece" : "finished.pieces", pieces)));
        FinishedPanel?.SetActive(true);
        if (nextStepButton is not null) nextStepButton.interactable = false;
    }

    /// <summary>Leaves the finished state (another step is shown, the steps are ordered again, a model is opened).</summary>
    void HideFinished()
    {
        FinishedPanel?.SetActive(false);
        if (!finishedShown) return;
        finishedShown = false;
        instrCam?.EnableAllowRotation(false);
        if (nextStepButton is not null) nextStepButton.interactable = true;
    }

    /// <summary>"Build it again" of the finished state: back to step 1.</summary>
    public void BuildAgain() => ShowStep(1);
}
