using Kolbex.Core.Rendering;
using Kolbex.Instructions;

namespace Kolbex.Viewer;

/// <summary>Playing the steps: the reset, the opening countdown, showing a step, next / previous / replay / jump.</summary>
public partial class NoloGUI
{
    /// <summary>Countdown: first call after this delay, then every <see cref="CountdownPeriod"/>, seconds.</summary>
    const float CountdownDelay = 0.3f, CountdownPeriod = 0.02f;

    /// <summary>A model with this many steps or more skips the countdown.</summary>
    const int CountdownLimit = 299;

    /// <summary>
    /// Resets the instruction display: ghost away, blank pictures, group and step lists cleared, explode scale 1,
    /// ropes and rubber bands shown, every piece in place, shown, still and in its own material, camera on the model.
    /// </summary>
    public void resetScaling()
    {
        HideFinished();
        Reset_Ghosted_Piece();
        ShowBlank(NextPieceImage);
        ShowBlank(PreviousPieceImage);
        openedGroups.Clear();
        closedGroups.Clear();
        orderedPieces.Clear();
        steps.Clear();
        stepObjects.Clear();
        startScale = tempScale = targetScale = 1f;
        tParam = 0f;
        SetRopesAndBandsActive(true);
        foreach (var o in Scene.FindAllWithTag("Piece"))
        {
            if (o.GetComponent<instructPieces>() is not { } p) continue;
            o.Transform.Position = p.originalPosition;
            SetShown(o, true);
            p.StopAnimation();
            p.backOriginalPiece();
            p.Set_Highlight_Piece_Off();
        }
        CentreCameraOnModel();
    }

    // ---- playback ----

    /// <summary>
    /// The opening countdown, a repeating scheduled call: hides the model piece by piece while the counter runs
    /// down, then shows step 1, unlocks the controls and cancels itself.
    /// </summary>
    public void StepsAnimation()
    {
        if (stepsCount >= 2 && stepsCount <= CountdownLimit)
        {
            if (currStepTxt is not null) currStepTxt.text = Num(stepsCount);
            stepsCount--;
            fromButtonNotSlider = true;
            StepPieces.Clear();
            if (allPieces is not null && stepsCount < allPieces.Length && allPieces[stepsCount].GetComponent<MeshRenderer>() is { } r)
                r.Enabled = false;
            return;
        }

        SetRopesAndBandsActive(false);
        foreach (var o in Scene.FindAllWithTag("Piece"))
        {
            var p = o.GetComponent<instructPieces>();
            p?.StopAnimationAway();
            if (o.GetComponent<MeshRenderer>() is { } r) r.Enabled = false;
            if (p is not null) o.Transform.Position = p.originalPosition;
        }
        if (MainCameraObject?.GetComponent<Camera>() is { } cam) cam.fieldOfView = 35f;
        if (Scene.FindWithTag("Piece")?.GetComponent<MeshRenderer>() is { } first) first.Enabled = true;
        CancelScheduled(nameof(StepsAnimation));
        stepsCount = 1;
        instrCam?.EnableAllowRotation(false);
        SetControlsInteractable(true);
        if (currStepTxt is not null) currStepTxt.text = "1";
        // The slider follows the cursor without showing the step again.
        instructionsSlider?.SetValueWithoutNotify(Math.Min(1, steps.Count));

        // Step 1 is on screen: its group is the one being built, as if it had been reached with next.
        if (StepObject(0)?.GetComponent<instructPieces>() is { } first1) PieceGroupBookkeeping(first1.itsGroupName ?? "");

        var second = orderedPieces.Count > 1 ? orderedPieces[1] : null;
        if (second.Exists() && second!.GetComponent<MeshRenderer>() is not null)
        {
            Set_Ghosted_Piece(second.Name);
            ShowPiecePicture(NextPieceImage, second, restart: false, atCountdownEnd: true);
        }
        else ShowBlank(NextPieceImage);
        Schedule(nameof(FindCenterMass), MeasureDelay);
    }

    /// <summary>
    /// Shows step "Step" + N, N = <see cref="stepsCount"/>: next and previous pictures and the ghost, a cleared
    /// stage, the step's object brought in (fly-in, pulse, camera), the earlier steps of the open group in place,
    /// and the fly-in offset.
    /// </summary>
    public void ViewStepFromPanel(string itsName)
    {
        HideFinished();
        var next = stepsCount >= 0 && stepsCount < orderedPieces.Count ? orderedPieces[stepsCount] : null;
        if (next.Exists() && next!.GetComponent<MeshRenderer>() is not null)
        {
            Set_Ghosted_Piece(next.Name);
            ShowPiecePicture(NextPieceImage, next, restart: false);
        }
        else
        {
            Reset_Ghosted_Piece();
            ShowBlank(NextPieceImage);
        }

        var previous = stepsCount > 1 && stepsCount - 2 < orderedPieces.Count ? orderedPieces[stepsCount - 2] : null;
        if (previous.Exists() && previous!.GetComponent<MeshRenderer>() is not null) ShowPiecePicture(PreviousPieceImage, previous, restart: true);
        else ShowBlank(PreviousPieceImage);

        ClearStage();
        instructionsSlider?.SetValueWithoutNotify(stepsCount);
        ShowStepObject(itsName, alwaysTurn: false);
        ShowEarlierSteps(stepsCount);
        ExplodeIt();
    }

    /// <summary>Next step; at the last step it only gives every piece its own material again. Page Down, N.</summary>
    public void NextStep()
    {
        if (finishedShown) return;
        from_replay = false;
        if (stepsCount < steps.Count)
        {
            stepsCount++;
            if (currStepTxt is not null) currStepTxt.text = Num(stepsCount);
            ViewStepFromPanel("Step" + Num(stepsCount));
            return;
        }
        foreach (var o in Scene.FindAllWithTag("Piece")) o.GetComponent<instructPieces>()?.backOriginalPiece();
        if (steps.Count > 0) ShowFinished();
    }

    /// <summary>Previous step, down to step 0 (an empty stage with the ghost on the first piece). Page Up, P.</summary>
    public void PreviousStep()
    {
        from_replay = false;
        if (stepsCount > 0) stepsCount--;
        if (currStepTxt is not null) currStepTxt.text = Num(stepsCount);
        ViewStepFromPanel("Step" + Num(stepsCount));
    }

    /// <summary>Shows the current step again: the piece flies in again and the camera re-centres without turning. R.</summary>
    public void ReplayStep()
    {
        from_replay = true;
        ViewStepFromPanel("Step" + Num(stepsCount));
    }

    /// <summary>
    /// Shows step n (clamped to 0 … number of steps) as the buttons do, with the groups as walking there with
    /// next would leave them; Home and End use it.
    /// </summary>
    public void ShowStep(int n)
    {
        from_replay = false;
        stepsCount = Math.Clamp(n, 0, steps.Count);
        RebuildGroupBookkeeping(stepsCount);
        if (currStepTxt is not null) currStepTxt.text = Num(stepsCount);
        ViewStepFromPanel("Step" + Num(stepsCount));
    }

    /// <summary>The user touched the slider: its next value change shows a step.</summary>
    public void ChangeFromButtonNotSlider() => fromButtonNotSlider = false;

    /// <summary>Makes every button and slider of the controller's interface interactable again; scheduled by a join.</summary>
    public void EnableTheButtons() => SetControlsInteractable(true);
}
