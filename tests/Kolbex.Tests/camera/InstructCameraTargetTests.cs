/*
 * Checks the pivot that the viewer's camera orbits: its glide to a target, the limits of that
 * target, orbiting, panning, the turntable and the turn towards a piece. RigScene supplies the
 * host and the rig, and each test sets input or calls the rig, then runs frames. Position follows
 * targetPos, while LookAtPiece turns the pivot over several frames for as long as allow_slerp is
 * set. The two work separately, so a turn can be ended without losing the place.
 */
using Kolbex.Instructions;

namespace Kolbex.Tests.CameraRig;

public class InstructCameraTargetTests
{
    /// <summary>The critically damped step as written for the rig, used as the oracle of the glide.</summary>
    static float Damp(float current, float target, ref float v, float T, float dt)
    {
        // The floor on T keeps the division below finite when the smoothing time is zero.
        T = MathF.Max(0.0001f, T);
        float w = 2f / T, k = w * dt;
        // This fraction approximates exp(−k). From rest at 0 towards 4 with T = 0.7 and dt = 0.07,
        // k is 0.2 and e about 0.819; c is −4 and t is −0.8, so r is 4 − 4.8 × 0.819 ≈ 0.07 and v
        // becomes about 1.87.
        float e = 1f / (1f + k + 0.48f * k * k + 0.235f * k * k * k);
        float c = current - target, t = (v + w * c) * dt;
        v = (v - w * t) * e;
        float r = target + (c + t) * e;
        // A step that passes the target lands on it and loses its speed, so the glide cannot swing
        // back.
        if ((target > current && r > target) || (target < current && r < target)) { r = target; v = 0f; }
        return r;
    }

    [Fact]
    public void The_pivot_glides_to_its_target_by_smooth_damp_per_axis()
    {
        var rig = new RigScene();
        rig.Rig.Set_Target_Pos(new Vector3(4f, -2f, 1f));
        // Each axis keeps its own velocity from frame to frame. Resetting or sharing one would
        // make the oracle drift from the rig.
        float x = 0, y = 0, z = 0, vx = 0, vy = 0, vz = 0;
        for (int frame = 0; frame < 90; frame++)
        {
            rig.Host.Run(1);
            // Desktop: the frame tick glides once; the late tick's glide is for phones only.
            x = Damp(x, 4f, ref vx, 0.7f, RigScene.Dt);
            y = Damp(y, -2f, ref vy, 0.7f, RigScene.Dt);
            z = Damp(z, 1f, ref vz, 0.7f, RigScene.Dt);
            // Compared without a tolerance, so even a reordering of the arithmetic in Damp can
            // break the match.
            Assert.Equal(new Vector3(x, y, z), rig.Pivot.Position);
        }
        Assert.InRange(rig.Pivot.Position.X, 3.5f, 4f);
    }

    [Fact]
    public void The_target_is_held_inside_the_model_box_and_at_the_origin_before_measuring()
    {
        var rig = new RigScene(box: 1f);
        rig.Rig.Set_Target_Pos(new Vector3(5f, -7f, 0.5f));
        rig.Host.Run(1);
        // Each axis is held separately: 5 becomes 1, −7 becomes −1, and 0.5 is already inside.
        Assert.Equal(new Vector3(1f, -1f, 0.5f), rig.Rig.targetPos);

        // Equal corners at zero stand for a model not yet measured, and the requested centre then
        // falls back to the origin.
        rig.Gui.theMin = rig.Gui.theMax = Vector3.Zero;
        rig.Rig.rotateToGroupCenter(new Vector3(3f, 3f, 3f));
        rig.Host.Run(1);
        Assert.Equal(Vector3.Zero, rig.Rig.targetPos);
    }

    [Fact]
    public void Holding_Rotate_orbits_about_world_up_then_the_pivots_own_x()
    {
        var rig = new RigScene();
        rig.Host.SetButton("Rotate", true);
        rig.Host.SetAxis("Mouse X", 1f);
        rig.Host.Run(1);
        Assert.Equal(200f * RigScene.Dt, rig.Pivot.EulerAngles.Y, 3);

        rig.Host.SetAxis("Mouse X", 0f);
        rig.Host.SetAxis("Mouse Y", 1.5f);
        rig.Host.Run(1);
        // Moving the mouse up pitches the pivot negatively, and Euler angles are read from 0 to
        // 360, so the small negative angle appears just below 360.
        Assert.Equal(360f - 1.5f * 200f * RigScene.Dt, rig.Pivot.EulerAngles.X, 3);

        rig.Host.SetButton("Rotate", false);
        var before = rig.Pivot.Rotation;
        // Mouse Y is still 1.5 here, so only the released button can be what stops the orbit.
        rig.Host.Run(3);
        Assert.Equal(before, rig.Pivot.Rotation);
    }

    [Theory]
    [InlineData(KeyCode.UpArrow, 0f, 1f)]
    [InlineData(KeyCode.DownArrow, 0f, -1f)]
    [InlineData(KeyCode.LeftArrow, -1f, 0f)]
    [InlineData(KeyCode.RightArrow, 1f, 0f)]
    public void An_arrow_key_pans_one_step_along_the_pivots_own_axes_per_frame(KeyCode key, float right, float up)
    {
        var rig = new RigScene();
        rig.Pivot.EulerAngles = new Vector3(0f, 90f, 0f); // own right is world −z
        rig.Host.KeyDown(key);
        rig.Host.Run(3);
        // Three frames of 0.01 each make 0.03. With the pivot yawed by 90 degrees, the right arrow
        // ends at about (0, 0, −0.03), which a pan along world axes would miss.
        var expected = (rig.Pivot.Right * right + rig.Pivot.Up * up) * 0.03f;
        Assert.Equal(expected.X, rig.Pivot.Position.X, 4);
        Assert.Equal(expected.Y, rig.Pivot.Position.Y, 4);
        Assert.Equal(expected.Z, rig.Pivot.Position.Z, 4);
        // The target moves along with the pan; otherwise the glide would pull the pivot back.
        Assert.Equal(rig.Pivot.LocalPosition, rig.Rig.targetPos);
    }

    [Theory]
    [InlineData(0f, 0f, 1f)]
    [InlineData(0.6f, 0.1f, -0.8f)]
    [InlineData(0f, -0.9f, 0.44f)] // points down: the turn aims along world x instead
    public void LookAtPiece_turns_smoothly_and_ends_when_under_one_degree(float dx, float dy, float dz)
    {
        var rig = new RigScene();
        var piece = rig.Host.Scene.CreateObject("rod_mm#3");
        var behaviour = piece.AddComponent<instructPieces>();
        behaviour.direction_r = Vector3.Normalize(new Vector3(dx, dy, dz));
        rig.Host.Run(1);
        var start = rig.Pivot.Rotation;

        rig.Rig.LookAtPiece(piece.Transform, -1, piece);
        rig.Host.Run(1);
        Assert.True(rig.Rig.allow_slerp);
        Assert.NotEqual(start, rig.Pivot.Rotation);
        // RunUntil gives up after 600 frames, so a turn that never ends fails here instead of
        // hanging.
        Assert.True(rig.Host.RunUntil(() => !rig.Rig.allow_slerp, 600));

        // The turn ends on the angle between the two Euler triples taken as vectors, below 1 degree; the
        // rotation has then come most of the way to the aim (45 degrees up and round from the approach).
        var fake = rig.Rig.fake_GO!.Transform;
        Assert.True(Mathx.Angle(rig.Pivot.LocalEulerAngles, fake.LocalEulerAngles) < 1f);
        var d = dy < -0.2f ? Vector3.UnitX : behaviour.direction_r;
        var e = Quat.ToEuler(Quat.LookRotation(d, Vector3.UnitY));
        // For the direction (0, 0, 1) the look rotation is zero, so the aim is (45, 45, 0). The
        // downward case starts from world x instead.
        var wanted = Quat.Euler(e.X + 45f, e.Y + 45f, e.Z);
        Assert.Equal(0f, Quat.Angle(fake.Rotation, wanted), 2);
        Assert.True(Quat.Angle(rig.Pivot.Rotation, wanted) < 10f);
        // Measured against the starting angle as well, because a pivot that began near the aim
        // would pass the 10 degree check without turning much.
        Assert.True(Quat.Angle(rig.Pivot.Rotation, wanted) < Quat.Angle(start, wanted) / 4f);
        Assert.Equal(-1, rig.Rig.sign);
        Assert.Same(piece.Transform, rig.Rig.piece);
    }

    [Fact]
    public void Reset_to_the_default_position_ends_a_turn_and_keeps_the_place()
    {
        var rig = new RigScene();
        var piece = rig.Host.Scene.CreateObject("p#1");
        piece.AddComponent<instructPieces>().direction_r = Vector3.UnitZ;
        rig.Rig.Set_Target_Pos(new Vector3(1, 1, 1));
        rig.Host.Run(20);
        rig.Rig.LookAtPiece(piece.Transform, 1, piece);
        rig.Host.Run(2);
        var place = rig.Pivot.Position;

        rig.Rig.Reset_To_Default_Position();
        // No frame runs after the reset, so the flag and the new angles must be in place when the
        // call returns.
        Assert.False(rig.Rig.allow_slerp);
        Assert.Equal(place, rig.Pivot.Position);
        Assert.Equal(new Vector3(1, 1, 1), rig.Rig.targetPos);
        var e = rig.Pivot.EulerAngles;
        Assert.Equal(20f, e.X, 3);
        // 320 is −40 degrees of yaw as read from 0 to 360.
        Assert.Equal(320f, e.Y, 3);
    }

    [Fact]
    public void The_turntable_turns_two_degrees_per_frame_whatever_the_frame_time()
    {
        var rig = new RigScene();
        rig.Rig.EnableAllowRotation(true);
        rig.Host.Run(10);
        Assert.Equal(20f, rig.Pivot.EulerAngles.Y, 3);
        rig.Host.FrameTime = 0.25f;
        // Five frames of a quarter second still add only 5 × 2 = 10 degrees, because the step
        // counts frames and not time.
        rig.Host.Run(5);
        Assert.Equal(30f, rig.Pivot.EulerAngles.Y, 3);
        rig.Rig.EnableAllowRotation(false);
        rig.Host.Run(5);
        Assert.Equal(30f, rig.Pivot.EulerAngles.Y, 3);
    }

    [Fact]
    public void A_second_Pan_doubles_the_rate_in_the_last_direction_and_one_CancelRepeat_stops_both()
    {
        var single = new RigScene();
        single.Rig.Pan(0);
        single.Host.RunSeconds(0.5f);
        float once = single.Pivot.Position.Y;
        Assert.True(once > 0.1f);

        var twice = new RigScene();
        twice.Rig.Pan(1);
        // Both repetitions read the same current choice, so the later call redirects the earlier
        // one. Two steps to the right per interval give twice the distance of the single pan.
        twice.Rig.Pan(3); // both repetitions now pan right
        twice.Host.RunSeconds(0.5f);
        Assert.Equal(2f * once, twice.Pivot.Position.X, 2);
        Assert.Equal(0f, twice.Pivot.Position.Y, 4);

        twice.Rig.CancelRepeat();
        var stopped = twice.Pivot.Position;
        twice.Host.RunSeconds(0.5f);
        Assert.Equal(stopped, twice.Pivot.Position);
    }

    [Fact]
    public void PanIt_with_an_unknown_choice_does_nothing()
    {
        var rig = new RigScene();
        rig.Rig.theChoice = 7;
        // The target is set apart from the pivot, so a PanIt that copied the position into
        // targetPos would be noticed. No frame runs, so the glide cannot move the pivot either.
        rig.Rig.targetPos = new Vector3(0.5f, 0, 0);
        rig.Rig.PanIt();
        Assert.Equal(Vector3.Zero, rig.Pivot.Position);
        Assert.Equal(new Vector3(0.5f, 0, 0), rig.Rig.targetPos);
    }
}
