namespace Kolbex.Builder;

/// <summary>What a gizmo drag does, and whether connector clicks make connections.</summary>
public enum GizmoMode
{
    Position = 0,
    Rotation = 1,
    /// <summary>Drags do nothing; connector clicks make connections.</summary>
    Connection = 2,
}
