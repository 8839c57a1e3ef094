using Jitter2.Collision.Shapes;
using Kolbex.Core.Scene;

namespace Kolbex.Core.Physics;

/// <summary>
/// Base of the shapes the physics world knows. A collider joins its scene's <see cref="PhysicsWorld"/> while it is
/// active and enabled, attached to the nearest <see cref="Rigidbody"/> on its object or an ancestor; without one it
/// is static. A trigger takes part in ray casts and overlaps but in no contact.
/// Shape settings (centre, size, radius, points) are in the object's local frame and scale with it.
/// </summary>
public abstract class Collider : Component
{
    internal PhysicsBody? body;
    internal RigidBodyShape? shape;
    internal Matrix4x4 lastMatrix;
    internal PhysicsWorld? world;
    internal bool pending;

    /// <summary>A trigger reports no contact and pushes nothing; ray casts and overlaps still find it unless asked not to.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger == value) return;
            isTrigger = value;
            ShapeChanged(); // the broad phase keeps no pairs for triggers: re-enter it under the new kind
        }
    }

    bool isTrigger;

    /// <summary>The body this collider moves with; null for a static collider (or one not in the world yet).</summary>
    public Rigidbody? AttachedRigidbody => body?.Rigidbody ?? FindRigidbody();

    /// <summary>World-space box holding the collider, from its transform (valid whether or not it is in the world).</summary>
    public abstract Bounds Bounds { get; }

    /// <summary>
    /// The solver shape in the collider's own axes with the object's scale already applied, and its offset from the
    /// object's origin (scaled, in the object's axes).
    /// </summary>
    internal abstract RigidBodyShape CreateShape(Vector3 scale, out Vector3 offset);

    /// <summary>Call after a shape setting changed; rebuilds the solver shape if the collider is in the world.</summary>
    protected void ShapeChanged() => world?.ColliderShapeChanged(this);

    Rigidbody? FindRigidbody()
    {
        for (var t = Owner.Transform; t is not null; t = t.Parent)
            foreach (var c in t.Owner.Components)
                if (c is Rigidbody rb && !rb.IsDestroyed) return rb;
        return null;
    }

    protected override void OnEnabled() => Scene.Physics.Enqueue(this);
    protected override void OnDisabled() => world?.Remove(this);
    protected override void OnDestroyed() => world?.Remove(this);

    /// <summary>A copy gets no solver state: it makes its own shape when it becomes active.</summary>
    protected override Component CloneForCopy()
    {
        var c = (Collider)base.CloneForCopy();
        c.body = null;
        c.shape = null;
        c.world = null;
        c.pending = false;
        return c;
    }

    internal static Vector3 Abs(Vector3 v) => Vector3.Abs(v);
}
