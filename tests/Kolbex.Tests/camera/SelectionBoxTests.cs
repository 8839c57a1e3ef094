/*
 * Checks how NoloGUI.findSelectables turns a screen rectangle into a new camera target and
 * distance. Scene() builds a rig with a known view, Piece() adds tagged objects, and Gui()
 * converts their world positions into the coordinates the rectangle uses. Most tests set
 * marqueeRect by hand and call findSelectables directly, while the last one goes through
 * SelectionBoxGesture with mouse input. The mode flag NoloGUI.allowSelectionBox is static, so it
 * is shared by all rigs in the process.
 */
using Kolbex.CameraRig;
using Kolbex.Core.Ui;
using Kolbex.Viewer;

namespace Kolbex.Tests.CameraRig;

public class SelectionBoxTests
{
    /// <summary>The rig looking along +z at the origin from 10 units, with the selection button at its path.</summary>
    static (RigScene Rig, Button Button) Scene()
    {
        // RigScene has already run a frame, so the pose is set afterwards to give each test the
        // same start: pivot at the origin, unturned, camera 10 units back.
        var rig = new RigScene();
        rig.Pivot.Rotation = Quaternion.Identity;
        rig.Pivot.Position = Vector3.Zero;
        rig.Gui.theMin = rig.Gui.theMax = Vector3.Zero;
        var top = rig.Host.Scene.CreateObject("TopSecond", rig.Gui.Transform);
        var button = rig.Host.Scene.CreateObject("SelectionBox", top.Transform).AddComponent<Button>();
        rig.Gui.instrCam = rig.Rig;
        rig.Host.Run(1);
        return (rig, button);
    }

    /// <summary>
    /// The tag marks the object as a piece; no collider is added, so selection here works from
    /// position alone.
    /// </summary>
    static SceneObject Piece(RigScene rig, Vector3 at)
    {
        var p = rig.Host.Scene.CreateObject("piece");
        p.Tag = "Piece";
        p.Transform.Position = at;
        return p;
    }

    /// <summary>GUI point (y down) of a world point through the main camera.</summary>
    static Vector2 Gui(RigScene rig, Vector3 world)
    {
        var s = rig.Camera.WorldToScreenPoint(world);
        // Screen points count y from the bottom and GUI rectangles from the top. On a screen 800
        // high, a screen y of 300 becomes a GUI y of 500.
        return new Vector2(s.X, rig.Host.Input.ScreenHeight - s.Y);
    }

    /// <summary>
    /// The edges are half-open: a point at x is held when left &lt;= x &lt; right, and likewise
    /// from top to bottom, so two touching rectangles cannot both hold a piece on their shared
    /// edge.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, true)]   // on the left and top edges: in
    [InlineData(-1f, 0f, false)] // on the right edge: out
    [InlineData(0f, -1f, false)] // on the bottom edge: out
    public void The_rectangle_holds_its_left_and_top_edges_only(float onRight, float onBottom, bool selected)
    {
        var (rig, _) = Scene();
        var piece = Piece(rig, new Vector3(0.5f, 0.25f, 0));
        var p = Gui(rig, piece.Transform.Position);
        // rectangle whose left/top corner is the piece, or whose right/bottom edge passes through it
        float x = onRight < 0 ? p.X - 50 : p.X, y = onBottom < 0 ? p.Y - 50 : p.Y;
        // For onRight = -1 the rectangle starts at p.X - 50 and is 50 wide, so its right edge
        // falls exactly on p.X and the piece is left out.
        rig.Gui.marqueeRect = new Rect(x, y, 50, 50);
        rig.Gui.findSelectables();
        Assert.Equal(selected ? 0.5f : 0f, rig.Rig.targetPos.X, 4);
        // One selected piece gives a distance of 1 / 1.5, about 0.667; with none selected the
        // camera stays at -10.
        Assert.Equal(selected ? -1f / 1.5f : -10f, rig.Camera.Transform.LocalPosition.Z, 4);
    }

    [Fact]
    public void A_negative_rectangle_uses_the_backup_rectangle()
    {
        var (rig, _) = Scene();
        Piece(rig, new Vector3(0.2f, 0, 0));
        var p = Gui(rig, new Vector3(0.2f, 0, 0));
        // From p + 20 with a size of -40 the corners span p - 20 to p + 20, so a version that
        // normalised the rectangle would select the piece and move the camera off -10.
        rig.Gui.marqueeRect = new Rect(p.X + 20, p.Y + 20, -40, -40); // would hold the piece as a flipped box
        rig.Gui.backupRect = new Rect(0, 0, 10, 10);                  // holds nothing
        rig.Gui.findSelectables();
        Assert.Equal(-10f, rig.Camera.Transform.LocalPosition.Z);

        // A pass ends the mode even when it selects nothing, so the mode is switched on again
        // before the second one.
        NoloGUI.allowSelectionBox = true;
        rig.Gui.backupRect = new Rect(p.X - 20, p.Y - 20, 40, 40);
        rig.Gui.findSelectables();
        Assert.Equal(-1f / 1.5f, rig.Camera.Transform.LocalPosition.Z, 4);
    }

    [Fact]
    public void Ten_pieces_put_the_camera_at_minus_6_67_and_end_the_mode()
    {
        var (rig, button) = Scene();
        for (int i = 0; i < 10; i++) Piece(rig, new Vector3(i * 0.1f, 0, 0));
        rig.Gui.SetAllowSelectionBox();
        Assert.True(NoloGUI.allowSelectionBox);
        Assert.False(button.interactable);
        rig.Gui.marqueeRect = new Rect(0, 0, 1280, 800);
        rig.Gui.findSelectables();
        // The distance is the piece count divided by 1.5: 10 / 1.5 = 6.667. The target is the mean
        // position, (0 + 0.1 + ... + 0.9) / 10 = 0.45.
        Assert.Equal(-6.67f, rig.Camera.Transform.LocalPosition.Z, 2);
        Assert.Equal(0.45f, rig.Rig.targetPos.X, 4);
        Assert.False(NoloGUI.allowSelectionBox);
        Assert.True(button.interactable);
        Assert.Empty(rig.Gui.selectedPieces);
    }

    [Fact]
    public void Selecting_nothing_keeps_the_view_and_still_ends_the_mode()
    {
        var (rig, button) = Scene();
        Piece(rig, Vector3.Zero);
        rig.Gui.SetAllowSelectionBox();
        // The piece projects to the middle of the screen, far from this 5 by 5 rectangle in the
        // top left corner.
        rig.Gui.marqueeRect = new Rect(0, 0, 5, 5);
        var target = rig.Rig.targetPos;
        rig.Gui.findSelectables();
        Assert.Equal(target, rig.Rig.targetPos);
        Assert.Equal(-10f, rig.Camera.Transform.LocalPosition.Z);
        Assert.False(NoloGUI.allowSelectionBox);
        Assert.True(button.interactable);
    }

    [Fact]
    public void The_marking_gesture_fills_both_rectangles_and_selects_on_release()
    {
        var (rig, _) = Scene();
        rig.Gui.Owner.AddComponent<SelectionBoxGesture>();
        Piece(rig, Vector3.Zero);
        rig.Gui.SetAllowSelectionBox();
        rig.Host.MoveMouse(new Vector2(700, 300)); // pointer pixels, y up: right of and below the centre
        rig.Host.MouseDown(0);
        // Each stage of the gesture gets its own frame, so that press, drag and release are seen
        // one after the other.
        rig.Host.Run(1);
        Assert.True(rig.Gui.selectionBox);
        rig.Host.MoveMouse(new Vector2(600, 500));
        rig.Host.Run(1);
        Assert.Equal((700f, 300f, 600f, 500f), (rig.Gui.startX, rig.Gui.startY, rig.Gui.endX, rig.Gui.endY));
        rig.Host.MouseUp(0);
        rig.Host.Run(1);

        Assert.False(rig.Gui.selectionBox);
        // The marquee keeps the drag direction: it starts at GUI y 800 - 300 = 500 and has size
        // (600 - 700, 300 - 500) = (-100, -200). The backup is the same area from its top left
        // corner, (600, 300) with size (100, 200). It holds the screen centre (640, 400), where
        // the piece is, and so the selection succeeds through the backup.
        Assert.Equal(new Rect(700, 500, -100, -200), rig.Gui.marqueeRect);
        Assert.Equal(new Rect(600, 300, 100, 200), rig.Gui.backupRect);
        Assert.Equal(-1f / 1.5f, rig.Camera.Transform.LocalPosition.Z, 4);
        Assert.False(NoloGUI.allowSelectionBox);
    }

}
