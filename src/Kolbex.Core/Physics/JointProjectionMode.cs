namespace Kolbex.Core.Physics;

/// <summary>Whether a joint snaps a body back when its error grows past the projection distance and angle.</summary>
public enum JointProjectionMode
{
    None,
    PositionAndRotation,
}
