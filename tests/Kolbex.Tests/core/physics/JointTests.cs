/*
 * Checks the six-axis joint in four situations: settings kept on a kinematic piece, a hinge to a
 * kinematic body, a weld between two dynamic bodies, and a joint removed while it holds a body.
 * The moving tests step the scene one run at a time and keep the worst error seen, so a joint that
 * slips and recovers still fails. Angles are compared through Degrees, which gives the size of a
 * rotation but not its direction.
 */
using Kolbex.Core.Physics;
using static Kolbex.Tests.Core.Physics.PhysicsScenes;

namespace Kolbex.Tests.Core.Physics;

public class JointTests
{
    readonly HeadlessHost host = TestScenes.Host();
    Scene Scene => host.Scene;

    /// <summary>
    /// A quaternion's W is the cosine of half the angle: W = 0.7071 gives 2 · 45 = 90 degrees. The
    /// absolute value makes q and -q, which are the same rotation, give one result from 0 to 180.
    /// The clamp keeps a W rounded to just above 1 from giving NaN.
    /// </summary>
    static float Degrees(Quaternion q) => 2f * MathF.Acos(Math.Clamp(MathF.Abs(q.W), 0f, 1f)) * 180f / MathF.PI;

    [Fact]
    public void The_joint_keeps_every_setting_and_a_kinematic_piece_does_not_move()
    {
        var piece = Piece(Scene, "rod#1", new Vector3(1, 2, 3));
        var joint = piece.AddComponent<SixAxisJoint>();
        joint.anchor = new Vector3(0.5f, 0, 0);
        joint.axis = Vector3.UnitZ;
        joint.secondaryAxis = Vector3.UnitX;
        joint.xMotion = AxisMotion.Free;
        joint.yMotion = joint.zMotion = AxisMotion.Locked;
        joint.angularXMotion = AxisMotion.Limited;
        joint.lowAngularXLimit = new SixAxisLimit(-90f, 0.5f);
        joint.highAngularXLimit = new SixAxisLimit(90f);
        joint.angularYLimit = new SixAxisLimit(10f, 0.2f, 1f);
        joint.linearLimit = new SixAxisLimit(0.3f);
        joint.angularXDrive = new SixAxisDrive(15000f);
        joint.angularYZDrive = new SixAxisDrive(5000f, 2f, 100f);
        joint.xDrive = new SixAxisDrive(30000f);
        joint.projectionMode = JointProjectionMode.PositionAndRotation;
        joint.projectionDistance = 0.1f;
        joint.projectionAngle = 5f;
        joint.targetRotation = joint.targetRotation * Quat.AngleAxis(-30f, Vector3.UnitY);
        joint.targetAngularVelocity = Vector3.Zero;

        host.Run(30);

        Assert.Equal(AxisMotion.Limited, joint.angularXMotion);
        Assert.Equal(-90f, joint.lowAngularXLimit.limit);
        Assert.Equal(0.5f, joint.lowAngularXLimit.bounciness);
        Assert.Equal(1f, joint.angularYLimit.contactDistance);
        Assert.Equal(100f, joint.angularYZDrive.maximumForce);
        // This drive was made from one argument, so its force limit must be the default, which is
        // unlimited in effect.
        Assert.Equal(float.MaxValue, joint.angularXDrive.maximumForce);
        // Never set above, so this checks the default, as do the connected body and collision
        // checks below.
        Assert.Equal(RotationDriveMode.XYAndZ, joint.rotationDriveMode);
        // The target was turned by -30 degrees; Degrees drops the sign.
        Assert.Equal(30f, Degrees(joint.targetRotation), 2);
        Assert.Null(joint.connectedBody);
        Assert.False(joint.enableCollision);
        // The only body here is kinematic and is connected to nothing, so the joint has nothing to
        // hold.
        Assert.False(joint.IsActing);
        Assert.Equal(new Vector3(1, 2, 3), piece.Transform.Position);
        Assert.Equal(0, Scene.Physics.DynamicBodyCount);
    }

    [Fact]
    public void A_hinge_keeps_its_anchor_while_the_body_swings_under_gravity()
    {
        var a = Box(Scene, "A", new Vector3(0, 5, 0));
        var ra = a.AddComponent<Rigidbody>();
        ra.IsKinematic = true;
        var b = Box(Scene, "B", new Vector3(1, 5, 0));
        Dynamic(b);
        var hinge = b.AddComponent<SixAxisJoint>();
        hinge.connectedBody = ra;
        // In world space this is (1, 5, 0) + (-0.5, 0.5, 0) = (0.5, 5.5, 0), where the two unit
        // boxes meet.
        hinge.anchor = new Vector3(-0.5f, 0.5f, 0);            // the shared top edge
        hinge.axis = Vector3.UnitZ;
        hinge.xMotion = hinge.yMotion = hinge.zMotion = AxisMotion.Locked;
        hinge.angularXMotion = AxisMotion.Free;
        hinge.angularYMotion = hinge.angularZMotion = AxisMotion.Locked;
        var start = hinge.WorldAnchor;

        float drift = 0f, swing = 0f, offAxis = 0f;
        for (int i = 0; i < 120; i++)
        {
            host.Run();
            drift = MathF.Max(drift, Vector3.Distance(hinge.WorldAnchor, start));
            var r = b.Transform.Rotation;
            swing = MathF.Max(swing, Degrees(r));
            // The hinge axis is z, so X or Y in the rotation would mean a turn about a locked
            // axis.
            offAxis = MathF.Max(offAxis, MathF.Max(MathF.Abs(r.X), MathF.Abs(r.Y)));
        }

        Assert.True(hinge.IsActing);
        Assert.InRange(drift, 0f, 0.005f);
        // B's centre hangs straight below the hinge after a turn of 45 degrees, so more than that
        // means it swung through the lowest point. B turns into the space of A on the way, which
        // works only while the joined boxes do not collide.
        Assert.True(swing > 45f, $"swing {swing}° (the touching boxes must not block it)");
        Assert.InRange(offAxis, 0f, 1e-3f);
        Assert.Equal(new Vector3(0, 5, 0), a.Transform.Position);
    }

    [Fact]
    public void A_locked_joint_keeps_two_dynamic_bodies_together()
    {
        Scene.Physics.Gravity = new Vector3(0, -9.81f, 0);
        var a = Box(Scene, "A", new Vector3(0, 5, 0));
        var ra = Dynamic(a);
        var b = Box(Scene, "B", new Vector3(1, 5, 0));
        Dynamic(b);
        var weld = b.AddComponent<SixAxisJoint>();
        weld.connectedBody = ra;
        weld.xMotion = weld.yMotion = weld.zMotion = AxisMotion.Locked;
        weld.angularXMotion = weld.angularYMotion = weld.angularZMotion = AxisMotion.Locked;
        host.Run();
        // Only A is given a spin; B can turn only if the joint passes the motion on.
        ra.AngularVelocity = new Vector3(0, 0, 8f);

        float worstGap = 0f, worstTurn = 0f;
        for (int i = 0; i < 90; i++)
        {
            host.Run();
            // The centres start 1 apart, so this is how far the weld has stretched or shrunk.
            worstGap = MathF.Max(worstGap, MathF.Abs(Vector3.Distance(a.Transform.Position, b.Transform.Position) - 1f));
            // B's rotation as seen from A. Both start unturned, so it should stay close to the
            // identity.
            var rel = Quaternion.Inverse(a.Transform.Rotation) * b.Transform.Rotation;
            worstTurn = MathF.Max(worstTurn, Degrees(rel));
        }

        Assert.InRange(worstGap, 0f, 0.01f);
        Assert.InRange(worstTurn, 0f, 1f);
        Assert.True(Degrees(a.Transform.Rotation) > 60f, "A turned, so B had to swing round with it");
        Assert.True(b.Transform.Position.Y < 4f, "both fell");
    }

    [Fact]
    public void Breaking_and_removing_the_joint_lets_the_body_go()
    {
        // With no connected body, the locked joint holds the box to its place in the world.
        var b = Box(Scene, "B", new Vector3(0, 5, 0));
        var rb = Dynamic(b);
        var joint = b.AddComponent<SixAxisJoint>();
        joint.xMotion = joint.yMotion = joint.zMotion = AxisMotion.Locked;
        host.Run(30);
        Assert.Equal(5f, b.Transform.Position.Y, 1);

        Scene.DestroyComponentImmediate(joint);
        host.Run(30);
        // Half a second of free fall covers about 1.2 units, from 5 to 3.8, and reaches a speed of
        // about 4.9. The body must therefore start to fall as soon as the joint is gone.
        Assert.True(b.Transform.Position.Y < 4f);
        Assert.True(rb.Velocity.Y < -3f);
    }
}
