/*
 * Drives the builder through a simulated host and checks the transform gizmo, piece selection, the
 * gliding camera pivot, the mini window and the light. Each test opens a fresh session from
 * BuilderFixture and adds what it needs. Where input is involved, axes, buttons or the pointer are
 * set on the host first, then frames are run so the components react. Positions and rotations that
 * serve as a baseline are therefore read before the run and compared after it.
 */
using Kolbex.Builder;
using Kolbex.Core.Rendering;

namespace Kolbex.Tests.Builder;

public class GizmoAndCameraTests
{
    /// <summary>
    /// Inactive handles are searched too, so the lookup does not depend on which handles are
    /// showing. Single throws unless exactly one handle has the axis.
    /// </summary>
    static GizmoHandle Handle(BuildSession s, GizmoAxis a) =>
        s.Scene.Find("Gizmo")!.GetComponentsInChildren<GizmoHandle>(includeInactive: true).Single(h => h.axis == a);

    [Fact]
    public void Gizmo_handles_move_and_turn_the_group_only_in_their_modes()
    {
        var s = BuilderFixture.Session();
        var beam = s.Add("beam5")!;
        Assert.True(s.Select(1));
        // Selecting hangs the piece under this group, so the gizmo moves and turns the group and
        // the piece follows as its child.
        var group = s.Scene.Find("groupParent")!.Transform;
        Assert.Equal(group, beam.Transform.Parent);
        Assert.True(beam.P().isSelected);
        var z = Handle(s, GizmoAxis.Z);
        z.mouseDown = true;

        // The Z handle is held and the mouse moves, yet in Connection mode the group must stay at
        // the origin.
        s.Builder.GizmoFunc = GizmoMode.Connection;
        s.Host.SetAxis("Mouse X", 0.5f);
        s.Host.Run(1);
        Assert.Equal(Vector3.Zero, group.Position);

        s.Builder.GizmoFunc = GizmoMode.Position;              // a Z handle with positive input goes along −z
        // Apply acts at once, without a frame. An input of 0.5 gives −1, so one unit of input is
        // worth two units of travel.
        z.Apply(0.5f);
        Assert.Equal(-1f, group.Position.Z, 4);

        s.Builder.GizmoFunc = GizmoMode.Rotation;              // 0.5 units of horizontal movement in 1/50 s: 0.64°
        var y = Handle(s, GizmoAxis.Y);
        y.mouseDown = true;
        // The frame time enters the turn: 0.5 × 1/50 × 64 = 0.64, so the expected angle holds only
        // for this frame length.
        s.Host.FrameTime = 1f / 50f;
        s.Host.SetAxis("Mouse X", 0.5f);
        s.Host.SetAxis("Mouse Y", 0f);
        s.Host.MouseDown(0);
        var before = group.Rotation;
        s.Host.Run(1);
        Assert.Equal(0.64f, Quat.Angle(before, group.Rotation), 2);
        s.Host.MouseUp(0);
        s.Host.SetAxis("Mouse X", 0f);
        // The handle lets go during a frame that sees the button up, so one must run before
        // mouseDown is read.
        s.Host.Run(1);
        Assert.False(y.mouseDown);

        s.Select(1);                                            // unselecting: back to the root with its own look
        Assert.Null(beam.Transform.Parent);
        Assert.False(beam.P().isSelected);
        Assert.NotEqual("SelectedPiece", beam.GetComponent<MeshRenderer>()!.sharedMaterial!.Name);
    }

    [Fact]
    public void A_piece_that_already_has_a_parent_is_not_selected()
    {
        var s = BuilderFixture.Session();
        s.Add("beam5");
        var pin = s.Add("pin")!;
        // The second piece waits in the mini window under a parent, and selectPiece leaves it
        // unselected for that reason. The beam in the test above has no parent and is accepted.
        pin.P().selectPiece();
        Assert.False(pin.P().isSelected);
        Assert.True(Kolbex.Builder.Builder.InMiniWindow(pin));
    }

    [Fact]
    public void The_pivot_glides_to_a_view_point_and_to_a_middle_clicked_piece_without_a_clamp()
    {
        var s = BuilderFixture.Session();
        var pivot = s.Scene.Find("CameraTarget")!.GetComponent<CameraTarget>()!;
        pivot.rotateToTop();
        s.Host.RunSeconds(3f);
        Assert.True(Vector3.Distance(pivot.Transform.Position, s.Scene.Find("camera_View_top")!.Transform.Position) < 0.01f);

        var beam = s.Add("beam5")!;
        beam.Transform.Position = new Vector3(40f, -30f, 25f);  // far outside any model box
        s.Host.Run(1);
        var cam = Camera.MainOf(s.Scene)!;
        // The click is aimed half a unit beside the beam's origin. The pivot must still end within
        // 0.05 of the origin itself, which shows that it goes to the piece's position and not to
        // the point that was hit.
        var screen = cam.WorldToScreenPoint(beam.Transform.Position + new Vector3(0.5f, 0, 0));
        s.Host.SetScreenSize(1280, 800);
        s.Host.MoveMouse(new Vector2(screen.X, screen.Y));
        s.Host.MouseDown(2);
        s.Host.Run(1);
        s.Host.MouseUp(2);
        s.Host.RunSeconds(4f);
        Assert.True(Vector3.Distance(pivot.Transform.Position, beam.Transform.Position) < 0.05f, pivot.Transform.Position.ToString());
    }

    [Fact]
    public void The_mini_window_turns_and_zooms_its_piece_and_the_main_view_stays()
    {
        var s = BuilderFixture.Session();
        s.Add("beam5");
        var pin = s.Add("pin")!;
        var mini = s.Scene.Find("miniCam")!;
        // The holder is the first child of the mini camera and the parent of the waiting piece.
        // Zooming moves the holder, while turning shows in the piece's own rotation.
        var holder = mini.Transform.GetChild(0);
        var pivot = s.Scene.Find("CameraTarget")!.Transform;
        s.Host.SetScreenSize(1280, 800);
        s.Host.MoveMouse(new Vector2(100, 100));                // inside the mini window (bottom left)
        s.Host.Run(1);
        var pinBefore = pin.Transform.Rotation;
        var viewBefore = pivot.Rotation;
        s.Host.SetButton("Rotate", true);
        s.Host.SetAxis("Mouse X", 1f);
        s.Host.Run(5);
        Assert.True(Quat.Angle(pinBefore, pin.Transform.Rotation) > 0.2f, $"turned {Quat.Angle(pinBefore, pin.Transform.Rotation)}");
        // The same button and axis also drive the main view, so its pivot has to stay still while
        // the pointer is over the mini window.
        Assert.True(Quat.Angle(viewBefore, pivot.Rotation) < 1e-3f);
        // the rate is kept: with the mouse still the piece keeps turning while the button is held
        s.Host.SetAxis("Mouse X", 0f);
        var still = pin.Transform.Rotation;
        s.Host.Run(5);
        Assert.True(Quat.Angle(still, pin.Transform.Rotation) > 0.2f);
        s.Host.SetButton("Rotate", false);

        float z = holder.LocalPosition.Z;
        s.Host.SetAxis("Mouse ScrollWheel", -0.1f);
        s.Host.Run(1);
        s.Host.SetAxis("Mouse ScrollWheel", 0f);
        // A wheel value of −0.1 moves the holder by −0.2, a factor of two, in the single frame
        // that was run.
        Assert.Equal(z - 0.2f, holder.LocalPosition.Z, 4);
        Assert.Equal(holder, pin.Transform.Parent);
    }

    [Fact]
    public void The_light_turns_with_the_camera_and_the_spin_is_a_degree_a_frame()
    {
        var s = BuilderFixture.Session();
        var pivot = s.Scene.Find("CameraTarget")!.Transform;
        pivot.Rotate(Vector3.UnitY, 40f);
        s.Host.Run(1);
        Assert.True(Quat.Angle(s.Scene.Find("Directional Light")!.Transform.Rotation, s.Scene.Find("mainCam")!.Transform.Rotation) < 0.01f);
        var spinner = s.Scene.CreateObject("spinner").AddComponent<Kolbex.Builder.Rotate>();
        // One frame runs before the baseline is read, so the ten measured frames do not include
        // the spinner's first one.
        s.Host.Run(1);
        var r0 = spinner.Transform.Rotation;
        s.Host.Run(10);
        // The step is slightly more than a degree: ten frames give 10 × (1 + 1/60) ≈ 10.17. At one
        // decimal that rounds to 10.2, so a plain 10 would fail.
        Assert.Equal(10f * (1f + 1f / 60f), Quat.Angle(r0, spinner.Transform.Rotation), 1);
    }
}
