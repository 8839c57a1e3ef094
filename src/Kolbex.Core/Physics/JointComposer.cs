using Jitter2;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;
using Jitter2.LinearMath;

namespace Kolbex.Core.Physics;

/// <summary>
/// Turns a <see cref="SixAxisJoint"/>'s settings into solver constraints. Body 1 is the connected body (or the
/// world's null body), body 2 the owner. The constraints are initialised with the owner placed in its rest pose
/// relative to the connected end, so limits and targets keep their meaning across rebuilds.
/// Linear: a ball socket when all three axes are locked, a point-on-line when one is not, otherwise one
/// point-on-plane per axis that is not free. Angular: a fixed angle when all are locked, a hinge when one is not,
/// otherwise a twist limit about the primary axis and an elliptical swing cone.
/// </summary>
internal static class JointComposer
{
    const float FreeSwingDegrees = 179f, LockedSwingDegrees = 0.5f;
    // The solver takes no cone of zero width; the swing drive leaves this much slack about its target.
    const float SwingDriveSlackDegrees = 0.05f;

    public static JointNative Build(SixAxisJoint j, PhysicsWorld w, PhysicsBody own, Rigidbody? connected)
    {
        var world = w.Native;
        var other = connected?.body;
        var b2 = own.Native;
        var b1 = other?.Native ?? world.NullBody;
        Quaternion q1 = other is null ? Quaternion.Identity : b1.Orientation;
        Quaternion q2 = b2.Orientation;
        Vector3 p2 = b2.Position;
        var ownerT = j.Transform;
        Vector3 anchorWorld = ownerT.TransformPoint(j.anchor);

        if (!j.hasRestPose || j.restConnected != connected)
        {
            j.restRelativeRotation = Quaternion.Normalize(Quaternion.Inverse(q1) * q2);
            j.restConnected = connected;
            j.hasRestPose = true;
            if (j.autoConfigureConnectedAnchor)
                j.connectedAnchor = connected is null ? anchorWorld : connected.Transform.InverseTransformPoint(anchorWorld);
        }
        Vector3 connectedWorld = connected is null ? j.connectedAnchor : connected.Transform.TransformPoint(j.connectedAnchor);

        // The owner's rest pose: rest rotation relative to body 1, anchor on the connected anchor.
        var anchorInBody = Vector3.Transform(anchorWorld - p2, Quaternion.Inverse(q2));
        var qRef = Quaternion.Normalize(q1 * j.restRelativeRotation);
        var pRef = connectedWorld - Vector3.Transform(anchorInBody, qRef);

        var frame = JointFrame(j.axis, j.secondaryAxis);
        var ax = new[]
        {
            Vector3.Transform(Vector3.Transform(Vector3.UnitX, frame), qRef),
            Vector3.Transform(Vector3.Transform(Vector3.UnitY, frame), qRef),
            Vector3.Transform(Vector3.Transform(Vector3.UnitZ, frame), qRef),
        };

        bool filters = !j.enableCollision && other is not null;
        var result = new JointNative(own, other, b1, filters);
        if (filters) w.Filter.Add(b1, b2);

        b2.Position = pRef;
        b2.Orientation = qRef;
        try
        {
            JVector a = connectedWorld;
            AddLinear(j, world, b1, b2, ax, a, result);
            AddAngular(j, world, b1, b2, ax, result);
            AddDrives(j, w, world, b1, b2, ax, a, frame, result);
        }
        finally
        {
            b2.Position = p2;
            b2.Orientation = q2;
        }
        b2.SetActivationState(true);
        return result;
    }

    /// <summary>Rotation taking x, y, z to the joint's primary axis, orthogonalised secondary axis and their cross.</summary>
    internal static Quaternion JointFrame(Vector3 axis, Vector3 secondary)
    {
        var x = axis.LengthSquared() > 1e-12f ? Vector3.Normalize(axis) : Vector3.UnitX;
        var y = secondary - Vector3.Dot(secondary, x) * x;
        if (y.LengthSquared() < 1e-10f)
        {
            var pick = MathF.Abs(x.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitZ;
            y = pick - Vector3.Dot(pick, x) * x;
        }
        y = Vector3.Normalize(y);
        var z = Vector3.Cross(x, y);
        var m = new Matrix4x4(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }

    static void AddLinear(SixAxisJoint j, World world, RigidBody b1, RigidBody b2, Vector3[] ax, JVector a, JointNative r)
    {
        var motion = new[] { j.xMotion, j.yMotion, j.zMotion };
        int locked = motion.Count(static m => m == AxisMotion.Locked);
        float l = MathF.Abs(j.linearLimit.limit);
        if (locked == 3)
        {
            var c = world.CreateConstraint<BallSocket>(b1, b2);
            c.Initialize(a);
            r.Linear.Add(c);
            return;
        }
        if (locked == 2)
        {
            int i = Array.FindIndex(motion, static m => m != AxisMotion.Locked);
            var c = world.CreateConstraint<PointOnLine>(b1, b2);
            c.Initialize(ax[i], a, a, motion[i] == AxisMotion.Free ? LinearLimit.Full : new LinearLimit(-l, l));
            r.Linear.Add(c);
            return;
        }
        for (int i = 0; i < 3; i++)
        {
            if (motion[i] == AxisMotion.Free) continue;
            var c = world.CreateConstraint<PointOnPlane>(b1, b2);
            c.Initialize(ax[i], a, a, motion[i] == AxisMotion.Locked ? LinearLimit.Fixed : new LinearLimit(-l, l));
            r.Linear.Add(c);
        }
    }

    static void AddAngular(SixAxisJoint j, World world, RigidBody b1, RigidBody b2, Vector3[] ax, JointNative r)
    {
        var motion = new[] { j.angularXMotion, j.angularYMotion, j.angularZMotion };
        int locked = motion.Count(static m => m == AxisMotion.Locked);
        if (locked == 3)
        {
            var c = world.CreateConstraint<FixedAngle>(b1, b2);
            c.Initialize();
            r.Angular.Add(c);
            return;
        }
        if (locked == 2)
        {
            int i = Array.FindIndex(motion, static m => m != AxisMotion.Locked);
            var c = world.CreateConstraint<HingeAngle>(b1, b2);
            c.Initialize(ax[i], motion[i] == AxisMotion.Free ? AngularLimit.Full : HingeLimit(j, i));
            r.Angular.Add(c);
            return;
        }
        if (motion[0] != AxisMotion.Free)
        {
            var c = world.CreateConstraint<TwistAngle>(b1, b2);
            if (motion[0] == AxisMotion.Locked) c.Initialize(ax[0], ax[0]);
            else c.Initialize(ax[0], ax[0], HingeLimit(j, 0));
            r.Angular.Add(c);
        }
        if (motion[1] != AxisMotion.Free || motion[2] != AxisMotion.Free)
        {
            // Tilting the primary axis towards y is a turn about z, and towards z a turn about y.
            var c = world.CreateConstraint<EllipticalConeLimit>(b1, b2);
            c.Initialize(ax[0], ax[1], Swing(motion[2], j.angularZLimit.limit), Swing(motion[1], j.angularYLimit.limit));
            r.Angular.Add(c);
        }
    }

    static AngularLimit HingeLimit(SixAxisJoint j, int axis) => axis switch
    {
        0 => AngularLimit.FromDegree(MathF.Min(j.lowAngularXLimit.limit, j.highAngularXLimit.limit),
                                     MathF.Max(j.lowAngularXLimit.limit, j.highAngularXLimit.limit)),
        1 => AngularLimit.FromDegree(-MathF.Abs(j.angularYLimit.limit), MathF.Abs(j.angularYLimit.limit)),
        _ => AngularLimit.FromDegree(-MathF.Abs(j.angularZLimit.limit), MathF.Abs(j.angularZLimit.limit)),
    };

    static AngularLimit Swing(AxisMotion m, float limit) => m switch
    {
        AxisMotion.Free => AngularLimit.FromDegree(0f, FreeSwingDegrees),
        AxisMotion.Locked => AngularLimit.FromDegree(0f, LockedSwingDegrees),
        _ => AngularLimit.FromDegree(0f, Math.Clamp(MathF.Abs(limit), LockedSwingDegrees, FreeSwingDegrees)),
    };

    static void AddDrives(SixAxisJoint j, PhysicsWorld w, World world, RigidBody b1, RigidBody b2, Vector3[] ax, JVector a,
        Quaternion frame, JointNative r)
    {
        float h = w.FixedTimeStep / w.SolverSubsteps;
        var linear = new[] { (j.xMotion, j.xDrive, j.targetPosition.X), (j.yMotion, j.yDrive, j.targetPosition.Y), (j.zMotion, j.zDrive, j.targetPosition.Z) };
        for (int i = 0; i < 3; i++)
        {
            var (motion, drive, goal) = linear[i];
            if (motion == AxisMotion.Locked || !drive.IsActive) continue;
            var c = world.CreateConstraint<LinearAxisServo>(b1, b2);
            c.Initialize(ax[i], a, a, goal);
            (c.Softness, c.Bias) = Spring(drive, h);
            c.MaximumForce = MathF.Min(drive.maximumForce, 1e30f);
            r.Drives.Add(c);
        }

        bool turnable = j.angularXMotion != AxisMotion.Locked || j.angularYMotion != AxisMotion.Locked || j.angularZMotion != AxisMotion.Locked;
        if (!turnable) return;
        // The owner's target orientation relative to body 1: the rest rotation turned by the target in the joint frame.
        var target = Quaternion.Normalize(j.targetRotation.LengthSquared() > 1e-12f ? j.targetRotation : Quaternion.Identity);
        var relTarget = Quaternion.Normalize(j.restRelativeRotation * frame * target * Quaternion.Inverse(frame));
        var whole = j.rotationDriveMode == RotationDriveMode.Slerp ? j.slerpDrive : j.angularYZDrive;
        bool swingLocked = j.angularYMotion == AxisMotion.Locked && j.angularZMotion == AxisMotion.Locked;
        if (j.rotationDriveMode == RotationDriveMode.XYAndZ && whole.IsActive && swingLocked)
        {
            // The locks already hold the swing at its rest: a swing drive would add nothing.
        }
        else if (j.rotationDriveMode == RotationDriveMode.XYAndZ && whole.IsActive && j.angularXMotion != AxisMotion.Locked)
        {
            // Swing only, so the free or driven twist is left alone: a soft cone of zero width pulls the
            // primary axis towards its target direction and lets the body turn about it.
            var primaryLocal = Vector3.Transform(Vector3.UnitX, frame);
            Quaternion q1 = b1.Orientation;
            var goal = Vector3.Normalize(Vector3.Transform(primaryLocal, q1 * relTarget));
            var c = world.CreateConstraint<ConeLimit>(b1, b2);
            c.Initialize(goal, ax[0], AngularLimit.FromDegree(0f, SwingDriveSlackDegrees));
            (c.Softness, c.Bias) = Spring(whole, h);
            r.Drives.Add(c);
        }
        else if (whole.IsActive)
        {
            // The solver has no swing-only servo: the swing drive holds the whole target rotation.
            var c = world.CreateConstraint<AngularServo>(b1, b2);
            c.Initialize(relTarget);
            (c.Softness, c.Bias) = Spring(whole, h);
            c.MaximumTorque = MathF.Min(whole.maximumForce, 1e30f);
            r.Drives.Add(c);
        }
        if (j.rotationDriveMode == RotationDriveMode.XYAndZ && j.angularXDrive.IsActive && j.angularXMotion != AxisMotion.Locked)
        {
            float twist = 2f * MathF.Atan2(target.X, target.W);
            if (twist > MathF.PI) twist -= 2f * MathF.PI;
            if (twist < -MathF.PI) twist += 2f * MathF.PI;
            var c = world.CreateConstraint<TwistServo>(b1, b2);
            c.Initialize(ax[0], JAngle.FromRadian(twist));
            (c.Softness, c.Bias) = Spring(j.angularXDrive, h);
            c.MaximumTorque = MathF.Min(j.angularXDrive.maximumForce, 1e30f);
            r.Drives.Add(c);
        }
    }

    /// <summary>Spring k and damper c as the solver's soft-constraint terms for a substep h: 1/(c + hk) and hk/(c + hk).</summary>
    static (float Softness, float Bias) Spring(SixAxisDrive d, float h)
    {
        float k = MathF.Max(d.positionSpring, 0f), c = MathF.Max(d.positionDamper, 0f);
        float denom = c + h * k;
        if (denom <= 0f) return (1e6f, 0f);
        return (1f / denom, h * k / denom);
    }
}
