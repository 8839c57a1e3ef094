using Jitter2.Dynamics;
using Kolbex.Core.Scene;

namespace Kolbex.Core.Physics;

/// <summary>
/// One solver body: the rigid body of a <see cref="Physics.Rigidbody"/> with the colliders attached to it, or the
/// static body of a lone collider. Holds the transform matrix last synced, so unmoved bodies cost one compare.
/// </summary>
internal sealed class PhysicsBody
{
    public PhysicsBody(RigidBody native, Transform transform, Rigidbody? rigidbody)
    {
        Native = native;
        Transform = transform;
        Rigidbody = rigidbody;
        native.Tag = this;
    }

    public RigidBody Native { get; }
    public Transform Transform { get; }
    public Rigidbody? Rigidbody { get; }
    public readonly List<Collider> Colliders = new(1);
    public Matrix4x4 LastMatrix;
    public Vector3 LastScale;
    public int Index = -1;
    public bool CountedDynamic;

    public bool IsDynamic => Native.MotionType == MotionType.Dynamic;
}
