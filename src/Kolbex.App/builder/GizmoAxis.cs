namespace Kolbex.Builder;

/// <summary>A gizmo handle's direction, in the moved object's own axes. The z pair moves opposite to its name.</summary>
public enum GizmoAxis
{
    X = 0,
    negX = 1,
    Y = 2,
    negY = 3,
    /// <summary>Moves along −z.</summary>
    Z = 4,
    /// <summary>Moves along +z.</summary>
    negZ = 5,
}
