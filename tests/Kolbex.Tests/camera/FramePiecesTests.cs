/*
 * Loads a two-piece model into the viewer and checks that selection mode takes over the drag that
 * would otherwise turn the view, and that zooming to a selected piece leaves the camera outside
 * it.
 */
using Kolbex.Core.Rendering;
using Kolbex.Viewer;
using static Kolbex.Tests.Instructions.StepScenes;
using static Kolbex.Tests.Model.TestModels;

namespace Kolbex.Tests.CameraRig;

public class FramePiecesTests
{
    [Fact]
    public void A_drag_in_the_selection_mode_does_not_turn_the_view_and_the_zoom_stays_outside_the_piece()
    {
        using var v = Loaded(Ordered(Piece("plate5x9", Vector3.Zero), Piece("pin", new Vector3(1, 0, 0), joints: (0, 0, 4))));
        var gui = v.Gui;
        v.Host.RunSeconds(2f);
        // Read after two seconds of frames, so movement during loading is not mistaken for a turn
        // caused by the drag.
        var turn = gui.instrCam!.Transform.Rotation;
        gui.SetAllowSelectionBox();
        v.Host.SetButton("Rotate", true);
        v.Host.SetAxis("Mouse X", 3f);
        v.Host.SetAxis("Mouse Y", 2f);
        v.Host.Run(10);
        v.Host.SetButton("Rotate", false);
        v.Host.SetAxis("Mouse X", 0f);
        v.Host.SetAxis("Mouse Y", 0f);
        Assert.Equal(turn, gui.instrCam.Transform.Rotation);

        gui.selectedPieces = [v.Nth(0)];
        gui.ZoomToSelected();
        // Zooming also leaves selection mode. The flag is static, so it belongs to no single
        // viewer.
        Assert.False(NoloGUI.allowSelectionBox);
        var box = v.Nth(0).GetComponent<MeshRenderer>()!.bounds;
        // The camera sits on the negative z side of its parent, hence the sign. The length of the
        // extents is half the box's diagonal, so a greater distance from the box's centre is
        // outside it in whatever direction the camera looks.
        float distance = -v.Scene.Find("mainCam")!.Transform.LocalPosition.Z;
        Assert.True(distance > box.Extents.Length(), $"camera {distance} from the pivot, inside a piece {box.Extents.Length()} across from its centre");
    }
}
