namespace Kolbex.Builder;

/// <summary>Which mouse movement drives a gizmo handle.</summary>
public enum GizmoControl
{
    Horizontal = 0,
    Vertical = 1,
    /// <summary>The sum of both.</summary>
    Both = 2,
}
