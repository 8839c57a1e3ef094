using Jitter2.LinearMath;

namespace Kolbex.Core.Physics;

/// <summary>
/// Projection of an acting <see cref="SixAxisJoint"/>: after a fixed step, when the owner has drifted further
/// than <see cref="SixAxisJoint.projectionDistance"/> along its locked linear axes, it is put back onto them;
/// when both swing axes are locked and its primary axis has tilted more than
/// <see cref="SixAxisJoint.projectionAngle"/> from its rest direction, it is turned back about the anchor.
/// Only a dynamic owner is moved; velocities are kept, so the solver carries on from the corrected pose.
/// </summary>
internal static class JointProjection
{
    public static void Apply(SixAxisJoint j)
    {
        if (j.projectionMode != JointProjectionMode.PositionAndRotation || j.native is not { } n || !n.Owner.IsDynamic) return;
        var body = n.Owner.Native;
        Quaternion q1 = n.Connected is null ? Quaternion.Identity : n.Body1.Orientation;
        Vector3 p1 = n.Connected is null ? Vector3.Zero : n.Body1.Position;
        Quaternion q2 = body.Orientation;
        Vector3 p2 = body.Position;
        var frame = JointComposer.JointFrame(j.axis, j.secondaryAxis);

        // The anchor as the owner carries it, and where the connected end wants it.
        var anchorLocal = AnchorInBody(j);
        var anchorWorld = p2 + Vector3.Transform(anchorLocal, q2);
        var wanted = n.Connected is null ? j.connectedAnchor : p1 + Vector3.Transform(ConnectedLocal(j), q1);

        // Angular: the primary axis back to its rest direction when the swing is locked.
        if (j.angularYMotion == AxisMotion.Locked && j.angularZMotion == AxisMotion.Locked)
        {
            var primary = Vector3.Transform(Vector3.UnitX, frame);
            var now = Vector3.Transform(primary, q2);
            var rest = Vector3.Transform(primary, Quaternion.Normalize(q1 * j.restRelativeRotation));
            if (Mathx.Angle(now, rest) > j.projectionAngle)
            {
                var turn = Quat.FromToRotation(now, rest);
                q2 = Quaternion.Normalize(turn * q2);
                p2 = anchorWorld - Vector3.Transform(anchorLocal, q2);
                body.Orientation = q2;
            }
        }

        // Linear: only the part of the error along the locked axes.
        var axes = new[] { Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ };
        var motions = new[] { j.xMotion, j.yMotion, j.zMotion };
        var error = wanted - (p2 + Vector3.Transform(anchorLocal, q2));
        var correction = Vector3.Zero;
        for (int i = 0; i < 3; i++)
        {
            if (motions[i] != AxisMotion.Locked) continue;
            var a = Vector3.Transform(Vector3.Transform(axes[i], frame), q2);
            correction += Vector3.Dot(error, a) * a;
        }
        if (correction.Length() > j.projectionDistance) p2 += correction;
        body.Position = (JVector)p2;
    }

    static Vector3 AnchorInBody(SixAxisJoint j) => j.anchor * j.Transform.LossyScale;

    /// <summary>The connected anchor in the connected body's own frame (its transform's scale applied).</summary>
    static Vector3 ConnectedLocal(SixAxisJoint j) =>
        j.connectedBody is { } c ? j.connectedAnchor * c.Transform.LossyScale : j.connectedAnchor;
}
