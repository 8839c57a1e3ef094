/*
 * Copies a joint's settings into value tuples, so record equality compares two snapshots element
 * by element. Arrays here would be compared by reference, and equal settings would look changed.
 */
namespace Kolbex.Core.Physics;

/// <summary>Every setting of a <see cref="SixAxisJoint"/> at one moment, compared to find changes that need a rebuild.</summary>
internal sealed record JointSettings
{
    /// <summary>
    /// A setting missing from these tuples can't make two snapshots differ. The projection mode,
    /// distance and angle are not captured; JointProjection reads them from the joint whenever it
    /// is applied.
    /// </summary>
    public JointSettings(SixAxisJoint j)
    {
        Motions = (j.xMotion, j.yMotion, j.zMotion, j.angularXMotion, j.angularYMotion, j.angularZMotion);
        Limits = (j.linearLimit, j.lowAngularXLimit, j.highAngularXLimit, j.angularYLimit, j.angularZLimit);
        Drives = (j.xDrive, j.yDrive, j.zDrive, j.angularXDrive, j.angularYZDrive, j.slerpDrive);
        Targets = (j.rotationDriveMode, j.targetRotation, j.targetPosition, j.targetVelocity, j.targetAngularVelocity);
        Frame = (j.anchor, j.axis, j.secondaryAxis, j.autoConfigureConnectedAnchor, j.connectedAnchor);
        Ends = (j.connectedBody, j.enableCollision);
    }

    public (AxisMotion, AxisMotion, AxisMotion, AxisMotion, AxisMotion, AxisMotion) Motions { get; }
    public (SixAxisLimit, SixAxisLimit, SixAxisLimit, SixAxisLimit, SixAxisLimit) Limits { get; }
    public (SixAxisDrive, SixAxisDrive, SixAxisDrive, SixAxisDrive, SixAxisDrive, SixAxisDrive) Drives { get; }
    public (RotationDriveMode, Quaternion, Vector3, Vector3, Vector3) Targets { get; }
    public (Vector3, Vector3, Vector3, bool, Vector3) Frame { get; }
    public (Rigidbody?, bool) Ends { get; }
}
