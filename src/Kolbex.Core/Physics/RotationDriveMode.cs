namespace Kolbex.Core.Physics;

/// <summary>Which angular drives of a <see cref="SixAxisJoint"/> act.</summary>
public enum RotationDriveMode
{
    /// <summary>The twist drive about the primary axis and the swing drive about the other two.</summary>
    XYAndZ,
    /// <summary>One drive for the whole rotation, <see cref="SixAxisJoint.slerpDrive"/>.</summary>
    Slerp,
}
