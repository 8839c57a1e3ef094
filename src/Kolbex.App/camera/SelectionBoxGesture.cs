using Kolbex.Core.Ui;
using Kolbex.Viewer;

namespace Kolbex.CameraRig;

/// <summary>
/// The marking gesture of the selection box, on the controller's object: while the mode is on, a press that
/// does not land on the UI starts a box at the pointer, dragging moves its far corner (the GUI pass draws it),
/// and the release fills <c>marqueeRect</c> (start corner and signed size, GUI coordinates) and
/// <c>backupRect</c> (the same box with its corners sorted) and calls <c>findSelectables</c>. Mouse with the
/// left button on desktop, the first touch on phones. Runs in the frame tick.
/// </summary>
public sealed class SelectionBoxGesture : Component
{
    bool marking;

    protected override void Tick()
    {
        var gui = GetComponent<NoloGUI>();
        if (gui is null) return;
        if (!NoloGUI.allowSelectionBox)
        {
            if (marking) { marking = false; gui.selectionBox = false; }
            return;
        }
        bool touch = Input.TouchCount > 0;
        Vector2 p = touch ? Input.GetTouch(0).position : Input.MousePosition;
        bool down = touch ? Input.GetTouch(0).phase == TouchPhase.Began : Input.GetMouseButtonDown(0);
        bool up = touch ? Input.GetTouch(0).phase is TouchPhase.Ended or TouchPhase.Canceled : Input.GetMouseButtonUp(0);

        if (!marking)
        {
            if (!down || EventSystem.Of(Scene)?.IsPointerOverUi() == true) return;
            marking = true;
            gui.startX = gui.endX = p.X;
            gui.startY = gui.endY = p.Y;
            gui.selectionBox = true;
            return;
        }
        gui.endX = p.X;
        gui.endY = p.Y;
        if (!up) return;
        marking = false;
        gui.selectionBox = false;
        Finish(gui, Input.ScreenHeight);
    }

    /// <summary>Fills both rectangles from the box corners (pointer pixels, y up) and runs the selection.</summary>
    public static void Finish(NoloGUI gui, float screenHeight)
    {
        gui.marqueeRect = new Rect(gui.startX, screenHeight - gui.startY, gui.endX - gui.startX, gui.startY - gui.endY);
        float x0 = MathF.Min(gui.startX, gui.endX), x1 = MathF.Max(gui.startX, gui.endX);
        float top = screenHeight - MathF.Max(gui.startY, gui.endY), bottom = screenHeight - MathF.Min(gui.startY, gui.endY);
        gui.backupRect = new Rect(x0, top, x1 - x0, bottom - top);
        gui.findSelectables();
    }
}
