using Jitter2.Collision.Shapes;

namespace Kolbex.Core.Physics;

/// <summary>A box collider: centre and full size in the object's local frame (scene units before scale).</summary>
public sealed class BoxCollider : Collider
{
    Vector3 center;
    Vector3 size = Vector3.One;

    /// <summary>Local centre of the box. Default (0, 0, 0).</summary>
    public Vector3 Center { get => center; set { center = value; ShapeChanged(); } }

    /// <summary>Full local extents of the box. Default (1, 1, 1).</summary>
    public Vector3 Size { get => size; set { size = value; ShapeChanged(); } }

    public override Bounds Bounds => new Bounds(center, size).Transformed(Transform.LocalToWorldMatrix);

    internal override RigidBodyShape CreateShape(Vector3 scale, out Vector3 offset)
    {
        offset = center * scale;
        // The solver cannot take a flat box; keep a sliver so a plane-like piece can still be hit.
        var extents = Vector3.Max(Abs(size * scale), new Vector3(1e-4f));
        return new BoxShape(extents.X, extents.Y, extents.Z);
    }
}
