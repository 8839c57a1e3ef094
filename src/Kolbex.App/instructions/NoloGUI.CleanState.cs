using Kolbex.Core.Ui;

namespace Kolbex.Viewer;

/// <summary>The instruction state a model starts from, whichever road opened it.</summary>
public partial class NoloGUI
{
    /// <summary>
    /// Forgets the instructions of the model on screen: no steps, the slider and the counter at 0, blank piece
    /// pictures, the ghost away, explode scale 1, no open or closed group, no countdown or join running, the
    /// controls free and the finished state closed, so that the start control shows again.
    /// </summary>
    public void ResetInstructionState()
    {
        CancelScheduled(nameof(StepsAnimation));
        CancelScheduled(nameof(EnableTheButtons));
        steps.Clear();
        stepObjects.Clear();
        orderedPieces.Clear();
        StepPieces.Clear();
        PreviousStepPieces.Clear();
        openedGroups.Clear();
        closedGroups.Clear();
        stepsCount = 0;
        stepCount = 1;
        closingJoinStep = 0;
        from_replay = false;
        fromButtonNotSlider = true;
        lastFlyOffset = null;
        latestPiece = null;
        startScale = tempScale = targetScale = 1f;
        tParam = 0f;
        if (instructionsSlider is not null)
        {
            instructionsSlider.maxValue = 0;
            instructionsSlider.SetValueWithoutNotify(0);
        }
        if (currStepTxt is not null) currStepTxt.text = "0";
        if (allStepsTxt is not null) allStepsTxt.text = "0";
        Reset_Ghosted_Piece();
        ShowBlank(NextPieceImage);
        ShowBlank(PreviousPieceImage);
        HideFinished();
        instrCam?.EnableAllowRotation(false);
        SetControlsInteractable(true);
    }
}
