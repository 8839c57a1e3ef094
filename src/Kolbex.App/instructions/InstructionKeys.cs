using Kolbex.Core.Ui;
using Kolbex.Viewer;

namespace Kolbex.Instructions;

/// <summary>
/// Keyboard shortcuts of the instruction screen, on the controller's object. Page Down or N shows the next step,
/// Page Up or P the previous one, Home the first and End the last step, R replays the current step. The arrow
/// keys are left to the camera, which pans with them, so that one key never does two things. Keys act only
/// while the playback controls are unlocked (not during the countdown, a join or an explode) and no text field
/// has focus.
/// </summary>
public class InstructionKeys : Component
{
    /// <summary>Frame tick: one action per key press.</summary>
    protected override void Tick()
    {
        var gui = GetComponent<NoloGUI>();
        if (gui is null || gui.steps.Count == 0 || !gui.ModelButtons.Exists() || !gui.ModelButtons!.ActiveInHierarchy) return;
        if (gui.ControlsLocked) return;
        if (EventSystem.Of(Scene)?.CurrentSelected?.GetComponent<TextInput>() is not null) return;

        if (Input.GetKeyDown(KeyCode.PageDown) || Input.GetKeyDown(KeyCode.N)) gui.NextStep();
        else if (Input.GetKeyDown(KeyCode.PageUp) || Input.GetKeyDown(KeyCode.P)) gui.PreviousStep();
        else if (Input.GetKeyDown(KeyCode.Home)) gui.ShowStep(1);
        else if (Input.GetKeyDown(KeyCode.End)) gui.ShowStep(gui.steps.Count);
        else if (Input.GetKeyDown(KeyCode.R)) gui.ReplayStep();
    }
}
