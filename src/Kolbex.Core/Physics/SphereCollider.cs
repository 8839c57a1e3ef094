using Jitter2.Collision.Shapes;

namespace Kolbex.Core.Physics;

/// <summary>A sphere collider: local centre and radius; the radius scales with the largest axis of the object's scale.</summary>
public sealed class SphereCollider : Collider
{
    Vector3 center;
    float radius = 0.5f;

    /// <summary>Local centre. Default (0, 0, 0).</summary>
    public Vector3 Center { get => center; set { center = value; ShapeChanged(); } }

    /// <summary>Radius in local scene units. Default 0.5.</summary>
    public float Radius { get => radius; set { radius = value; ShapeChanged(); } }

    float WorldRadius => MathF.Abs(radius) * MaxAbs(Transform.LossyScale);

    public override Bounds Bounds =>
        new(Transform.TransformPoint(center), new Vector3(2f * WorldRadius));

    internal override RigidBodyShape CreateShape(Vector3 scale, out Vector3 offset)
    {
        offset = center * scale;
        return new SphereShape(MathF.Max(MathF.Abs(radius) * MaxAbs(scale), 1e-4f));
    }

    static float MaxAbs(Vector3 v) => MathF.Max(MathF.Abs(v.X), MathF.Max(MathF.Abs(v.Y), MathF.Abs(v.Z)));
}
