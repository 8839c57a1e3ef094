using Kolbex.Core.Ui;
using Kolbex.Viewer;

namespace Kolbex.Instructions;

/// <summary>
/// Drives the instruction screen by itself for a picture of it: once the model is measured it starts the
/// instructions, waits for the countdown, steps on to <see cref="step"/> (or opens the parts list) and, a
/// moment into that step's fly-in, holds the piece where it is so that the picture shows it on its way.
/// </summary>
public class InstructionsDemo : Component
{
    /// <summary>The step to show; 0 shows none.</summary>
    public int step;

    /// <summary>Open the parts list panel instead of stepping.</summary>
    public bool partsList;

    /// <summary>Seconds of fly-in before the piece is held.</summary>
    public float holdAfter = 0.12f;

    protected override void Start() => StartTask(Run());

    System.Collections.IEnumerator Run()
    {
        var gui = GetComponent<NoloGUI>();
        if (gui is null) yield break;
        while (gui.allPieces is null || gui.LoadingScreen is { ActiveSelf: true }) yield return null;
        if (partsList)
        {
            gui.ShowPartsList(true);
            yield break;
        }
        gui.OrderSteps();
        while (gui.IsScheduled(nameof(NoloGUI.StepsAnimation))) yield return null;
        yield return new WaitSeconds(0.3f);
        while (gui.stepsCount < Math.Min(step, gui.steps.Count)) gui.NextStep();
        yield return new WaitSeconds(holdAfter);
        foreach (var o in gui.StepPieces) o.GetComponent<instructPieces>()?.StopAnimation();
    }
}
