namespace Kolbex.Viewer;

/// <summary>Jumping to a step with the step slider.</summary>
public partial class NoloGUI
{
    /// <summary>
    /// Shows the step the slider points at, with the same stage as the buttons but without touching the pictures
    /// or the ghost; the camera always turns to the piece. Bound to the slider's value change; does nothing while
    /// the value was set by the system. The groups are rebuilt from the step order first, so that a jump shows
    /// what walking to the step with next shows.
    /// </summary>
    public void ViewStepFromSlider()
    {
        if (fromButtonNotSlider || steps.Count == 0 || instructionsSlider is null) return;
        HideFinished();
        EndExplode();
        int value = (int)MathF.Round(instructionsSlider.value);
        string name = "Step" + Num(value);

        StepPieces.Clear();
        var pieces = Scene.FindAllWithTag("Piece");
        foreach (var o in pieces) SetShown(o, false);
        SetRopesAndBandsActive(false);
        foreach (var o in pieces)
        {
            if (o.GetComponent<Instructions.instructPieces>() is not { } p) continue;
            p.BackToOriginalPosition();
            p.Set_Highlight_Piece_Off();
        }

        stepsCount = Math.Clamp(value, 0, steps.Count);
        RebuildGroupBookkeeping(stepsCount);
        instructionsSlider.SetValueWithoutNotify(stepsCount);
        if (currStepTxt is not null) currStepTxt.text = Num(stepsCount);
        ShowStepObject(name, alwaysTurn: true);
        ShowEarlierSteps(stepsCount);
        ExplodeIt();
    }
}
