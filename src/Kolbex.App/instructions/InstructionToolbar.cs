using Kolbex.Viewer;

namespace Kolbex.Instructions;

/// <summary>
/// Shows the start control on the instruction toolbar until the steps are ordered, then the playback row, the
/// step slider and the piece pictures in its place. Frame tick of the toolbar object.
/// </summary>
public class InstructionToolbar : Component
{
    /// <summary>The control that starts the instructions, and what takes its place once they run.</summary>
    public SceneObject? startControl, playbackRow, sliderRow;

    /// <summary>The tiles of the previous and next piece pictures, shown once the steps run.</summary>
    public SceneObject[] pieceTiles = [];

    protected override void Tick()
    {
        var gui = NoloGUI.Instance;
        if (gui is null) return;
        bool running = gui.steps.Count > 0;
        Set(startControl, !running);
        Set(playbackRow, running);
        Set(sliderRow, running);
        foreach (var tile in pieceTiles) Set(tile, running);
    }

    static void Set(SceneObject? o, bool active)
    {
        if (o.Exists() && o!.ActiveSelf != active) o.SetActive(active);
    }
}
