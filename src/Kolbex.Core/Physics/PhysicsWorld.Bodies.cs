/*
 * Keeps solver bodies and shapes in step with the scene's rigid bodies and colliders. Components
 * queue through Enqueue; Flush then makes the bodies, attaches each collider to the nearest one
 * above it or to a static body of its own, and settles mass last. Later changes arrive through
 * ApplySettings and RebuildShape, and SyncFromTransforms carries moved transforms into the solver.
 * Shared state has to agree throughout: bodies with each Index, shapeOwners with the attached
 * shapes, dynamicCount with CountedDynamic.
 */
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Kolbex.Core.Scene;

namespace Kolbex.Core.Physics;

public sealed partial class PhysicsWorld
{
    // ---- joining and leaving (called by the components' lifecycle) ----

    internal void Enqueue(Collider c)
    {
        c.world = this;
        // Remove clears pending but leaves the list entry, so a collider removed and queued again
        // before a flush is listed twice. Flush clears the flag at the first entry and skips the
        // second.
        if (c.pending || c.body is not null) return;
        c.pending = true;
        pendingColliders.Add(c);
    }

    internal void Enqueue(Rigidbody rb)
    {
        rb.world = this;
        if (rb.pending || rb.body is not null) return;
        rb.pending = true;
        pendingRigidbodies.Add(rb);
    }

    internal void Remove(Collider c)
    {
        c.pending = false; // a stale list entry is skipped by the flush
        if (c.body is not null) DetachCollider(c, removeEmptyStatic: true);
        ReleaseIfEmpty();
    }

    internal void Remove(Rigidbody rb)
    {
        rb.pending = false;
        if (rb.body is { } body)
        {
            // A copy, because DetachCollider takes each collider out of body.Colliders, and the
            // list is needed again below to queue them. By the time they are flushed rb.body is
            // null, so NearestRigidbody passes this one over.
            var colliders = body.Colliders.ToArray();
            foreach (var c in colliders) DetachCollider(c, removeEmptyStatic: false);
            RemoveBody(body);
            rb.storedVelocity = Vector3.Zero;
            rb.body = null;
            // Its colliders stay in the world: static, or on a body further up.
            foreach (var c in colliders)
                if (c.IsActiveAndEnabled) Enqueue(c);
        }
        ReleaseIfEmpty();
    }

    internal void AddJoint(SixAxisJoint j)
    {
        if (jointSet.Add(j)) joints.Add(j); // the set keeps a model of many joints linear to build
    }

    internal void RemoveJoint(SixAxisJoint j)
    {
        j.Teardown(this);
        if (jointSet.Remove(j)) joints.Remove(j);
    }

    /// <summary>Does the pending joins, rigid bodies first so colliders find their body.</summary>
    internal void Flush()
    {
        if (pendingRigidbodies.Count == 0 && pendingColliders.Count == 0) return;
        // Copied and cleared before the work starts, so anything queued meanwhile lands in the
        // emptied list and waits for the next flush.
        var rbs = pendingRigidbodies.ToArray();
        pendingRigidbodies.Clear();
        var made = new List<PhysicsBody>();
        foreach (var rb in rbs)
        {
            if (!rb.pending) continue;
            rb.pending = false;
            if (rb.IsActiveAndEnabled && rb.body is null) made.Add(CreateBody(rb));
        }
        var cols = pendingColliders.ToArray();
        pendingColliders.Clear();
        foreach (var c in cols)
        {
            if (!c.pending) continue;
            c.pending = false;
            if (c.IsActiveAndEnabled && c.body is null) AttachCollider(c, updateMass: false);
        }
        // Attaching preserved the old mass data, so new bodies are settled once here, when all
        // their shapes are on.
        foreach (var b in made) ApplySettings(b);
        // a set, not a search of the list: a model of thousands of pieces joins thousands of bodies at once
        var settled = new HashSet<PhysicsBody>(made, ReferenceEqualityComparer.Instance);
        // Bodies that existed before this flush and gained a collider need their mass worked out
        // again; static bodies have none to settle.
        foreach (var c in cols)
            if (c.body is { Rigidbody: not null } b && !settled.Contains(b)) ApplySettings(b);
        ReleaseIfEmpty();
    }

    PhysicsBody CreateBody(Rigidbody rb)
    {
        var t = rb.Transform;
        var body = NewBody(t, rb);
        // Set before the scan below, since NearestRigidbody only accepts a Rigidbody that has a
        // body. A child collider that had its own static body is then found, loses that body and
        // joins this one.
        rb.body = body;
        body.Native.Velocity = rb.storedVelocity;
        body.Native.AngularVelocity = rb.storedAngularVelocity;
        // Colliders already in the world whose nearest body this now is move onto it.
        foreach (var c in rb.Owner.GetComponentsInChildren<Collider>())
            if (c.body is not null && c.body.Rigidbody != rb && NearestRigidbody(c) == rb)
            {
                DetachCollider(c, removeEmptyStatic: true);
                AttachCollider(c, updateMass: false);
            }
        return body;
    }

    PhysicsBody NewBody(Transform t, Rigidbody? rb)
    {
        var n = Native.CreateRigidBody();
        var body = new PhysicsBody(n, t, rb);
        n.Position = t.Position;
        n.Orientation = t.Rotation;
        if (rb is null) n.MotionType = MotionType.Static;
        else n.MotionType = rb.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        // Recorded now so the next sync doesn't take the new body for a moved one.
        body.LastMatrix = t.LocalToWorldMatrix;
        body.LastScale = t.LossyScale;
        body.Index = bodies.Count;
        bodies.Add(body);
        return body;
    }

    void RemoveBody(PhysicsBody body)
    {
        // Joints hear of it first, while the body is still in the solver and in the list.
        foreach (var j in joints) j.BodyLeaving(this, body);
        if (body.CountedDynamic) { dynamicCount--; body.CountedDynamic = false; }
        native?.Remove(body.Native);
        // Swap-remove, which keeps removal constant in time but not the list's order. With A, B,
        // C, D, removing B puts D in slot 1 with Index 1 and drops the last slot. Index −1 then
        // marks the body as gone.
        int last = bodies.Count - 1;
        var moved = bodies[last];
        bodies[body.Index] = moved;
        moved.Index = body.Index;
        bodies.RemoveAt(last);
        body.Index = -1;
    }

    static Rigidbody? NearestRigidbody(Collider c)
    {
        // Starts at the collider's own object and climbs. A Rigidbody without a solver body is
        // passed over, so one further up can win.
        for (var t = c.Transform; t is not null; t = t.Parent)
            foreach (var comp in t.Owner.Components)
                if (comp is Rigidbody { body: not null } rb) return rb;
        return null;
    }

    void AttachCollider(Collider c, bool updateMass)
    {
        var rb = NearestRigidbody(c);
        var body = rb?.body ?? NewBody(c.Transform, null);
        c.shape = BuildShape(c, body);
        shapeOwners[c.shape] = c; // known before the shape enters the broad phase, whose filter looks it up
        body.Native.AddShape(c.shape, MassInertiaUpdateMode.Preserve);
        body.Colliders.Add(c);
        c.body = body;
        c.lastMatrix = c.Transform.LocalToWorldMatrix;
        if (updateMass && rb is not null) ApplySettings(body);
    }

    void DetachCollider(Collider c, bool removeEmptyStatic)
    {
        var body = c.body!;
        if (c.shape is not null)
        {
            body.Native.RemoveShape(c.shape, MassInertiaUpdateMode.Preserve);
            shapeOwners.Remove(c.shape);
        }
        body.Colliders.Remove(c);
        c.body = null;
        c.shape = null;
        // A static body serves one collider and goes with it when asked. A rigid body stays and
        // has its mass worked out from the remaining shapes, unless it has already left the list.
        if (body.Rigidbody is null) { if (removeEmptyStatic) RemoveBody(body); }
        else if (body.Index >= 0) ApplySettings(body);
    }

    /// <summary>The solver shape of a collider placed in its body's frame (unscaled, at the body's origin).</summary>
    static RigidBodyShape BuildShape(Collider c, PhysicsBody body)
    {
        var ct = c.Transform;
        var core = c.CreateShape(ct.LossyScale, out var offset);
        Quaternion relRot = Quaternion.Identity;
        Vector3 relPos = Vector3.Zero;
        if (ct != body.Transform)
        {
            // Undoes the body's rotation to get the collider's place in the body's frame. With the
            // body turned 180° about Y, a collider 2 units along world +Z gets relPos (0, 0, −2).
            // Scale is already in the core shape through LossyScale.
            var inv = Quaternion.Inverse(body.Transform.Rotation);
            relRot = Quaternion.Normalize(inv * ct.Rotation);
            relPos = Vector3.Transform(ct.Position - body.Transform.Position, inv);
        }
        var total = relPos + Vector3.Transform(offset, relRot);
        // W is the cosine of half the angle, and its sign is dropped because q and −q are the same
        // rotation. Turns under about 0.16° count as none, but the wrapper is left out only when
        // the offset is negligible too.
        bool turned = MathF.Abs(relRot.W) < 0.999999f;
        if (!turned && total.LengthSquared() < 1e-14f) return core;
        var m = JMatrix.CreateFromQuaternion(relRot);
        return new TransformedShape(core, total, m);
    }

    // ---- settings changes ----

    internal void RigidbodySettingsChanged(Rigidbody rb)
    {
        // Without a body there is nothing to update yet; Flush applies the settings as they stand
        // when it makes one.
        if (rb.body is not null) ApplySettings(rb.body);
    }

    internal void ColliderShapeChanged(Collider c)
    {
        if (c.body is null) return;
        RebuildShape(c);
    }

    void RebuildShape(Collider c)
    {
        var body = c.body!;
        if (c.shape is not null)
        {
            body.Native.RemoveShape(c.shape, MassInertiaUpdateMode.Preserve);
            shapeOwners.Remove(c.shape);
        }
        c.shape = BuildShape(c, body);
        shapeOwners[c.shape] = c;
        body.Native.AddShape(c.shape, MassInertiaUpdateMode.Preserve);
        // Refreshed so SyncFromTransforms doesn't rebuild the same shape again at the next sync.
        c.lastMatrix = c.Transform.LocalToWorldMatrix;
        if (body.Rigidbody is not null) ApplySettings(body);
    }

    /// <summary>Motion type, gravity, drag, mass and rotation freezes of a rigid body's solver body.</summary>
    void ApplySettings(PhysicsBody b)
    {
        var rb = b.Rigidbody;
        if (rb is null) return;
        var n = b.Native;
        n.MotionType = rb.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        bool dynamic = !rb.IsKinematic;
        // This method runs many times per body, so CountedDynamic makes sure a body enters
        // dynamicCount once. RemoveBody takes it out again.
        if (dynamic != b.CountedDynamic)
        {
            dynamicCount += dynamic ? 1 : -1;
            b.CountedDynamic = dynamic;
            accumulator = 0f;
        }
        n.AffectedByGravity = rb.UseGravity;
        float h = FixedTimeStep;
        // The factors hold for the step length read here: drag 2 with h = 0.02 gives 1 − 1 / 1.04,
        // about 0.038.
        n.Damping = (Damping(rb.Drag, h), Damping(rb.AngularDrag, h));
        if (!dynamic) { n.Velocity = JVector.Zero; n.AngularVelocity = JVector.Zero; return; }
        if (n.Shapes.Count > 0) n.SetMassInertia(rb.Mass);
        else
        {
            // No shape: the inertia of a unit box of that mass.
            var inertia = JSymmetricMatrix.CreateScale(rb.Mass / 6f, rb.Mass / 6f, rb.Mass / 6f);
            // A unit box has inertia m · (1² + 1²) / 12 = m / 6 about each axis, so a mass of 3
            // gives 0.5.
            n.SetMassInertia(in inertia, rb.Mass, setAsInverse: false);
        }
        if (rb.FreezeRotationX || rb.FreezeRotationY || rb.FreezeRotationZ)
        {
            // Has to follow the mass step above, which would overwrite it. A zero row in the
            // inverse inertia means no torque can turn the body about that axis; the matrix is
            // symmetric, so M12 also stands for M21.
            var inv = n.InverseInertia;
            if (rb.FreezeRotationX) { inv.M11 = 0; inv.M12 = 0; inv.M13 = 0; }
            if (rb.FreezeRotationY) { inv.M12 = 0; inv.M22 = 0; inv.M23 = 0; }
            if (rb.FreezeRotationZ) { inv.M13 = 0; inv.M23 = 0; inv.M33 = 0; }
            n.SetMassInertia(in inv, rb.Mass, setAsInverse: true);
        }
        n.SetActivationState(true);
    }

    /// <summary>The solver's per-step damping factor for a drag per second: 1 − 1 / (1 + h · drag).</summary>
    static float Damping(float drag, float h) => Math.Clamp(1f - 1f / (1f + h * drag), 0f, 1f);

    // ---- transform sync ----

    /// <summary>Moves every body whose transform changed since the last sync, and reshapes what was rescaled.</summary>
    internal void SyncFromTransforms()
    {
        foreach (var b in bodies)
        {
            var m = b.Transform.LocalToWorldMatrix;
            if (m != b.LastMatrix) Moved(b, m);
            // A single collider on the body's own transform moves with the body, and Moved handles
            // its rescaling, so the matrix compare below is only for colliders on other
            // transforms.
            if (b.Colliders.Count == 0 || (b.Colliders.Count == 1 && b.Colliders[0].Transform == b.Transform)) continue;
            foreach (var c in b.Colliders)
                if (c.Transform != b.Transform && c.Transform.LocalToWorldMatrix != c.lastMatrix) RebuildShape(c);
        }
    }

    void Moved(PhysicsBody b, Matrix4x4 m)
    {
        var t = b.Transform;
        b.Native.Position = t.Position;
        b.Native.Orientation = t.Rotation;
        b.LastMatrix = m;
        var scale = t.LossyScale;
        if (scale != b.LastScale)
        {
            b.LastScale = scale;
            // Scale is baked into the shapes, so a new scale means new ones. This also refreshes
            // each lastMatrix, which spares child colliders a second rebuild in the same sync.
            foreach (var c in b.Colliders.ToArray()) RebuildShape(c);
        }
        // A sleeping body would otherwise stay put at its new place, even in mid-air.
        if (b.IsDynamic) b.Native.SetActivationState(true);
    }

    /// <summary>
    /// Brings one body up to date without walking the whole list. Child colliders moved on their
    /// own still wait for SyncFromTransforms.
    /// </summary>
    internal void SyncBodyNow(Rigidbody rb)
    {
        if (rb.body is not { } b) return;
        var m = b.Transform.LocalToWorldMatrix;
        if (m != b.LastMatrix) Moved(b, m);
    }
}
