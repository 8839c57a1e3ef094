using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Kolbex.Core.Scene;

namespace Kolbex.Core.Physics;

/// <summary>
/// The physics of one scene (<see cref="Kolbex.Core.Scene.Scene.Physics"/>): bodies and colliders registered by their
/// components, queries (ray casts, sphere overlaps) and fixed-step simulation. Components join lazily: the work
/// is done before the next query or step, in one batch. Static and kinematic bodies follow their transforms,
/// synced before each query or step and only where the world matrix changed. The world steps, before the frame
/// ticks, only while it holds a dynamic body, so a scene of kinematic pieces costs nothing per frame.
/// The solver's buffers are released whenever the last body leaves (which also covers a scene unload).
/// </summary>
public sealed partial class PhysicsWorld : IDisposable
{
    /// <summary>A layer mask that takes every layer.</summary>
    public const int AllLayers = -1;

    readonly List<PhysicsBody> bodies = new();
    readonly List<Rigidbody> pendingRigidbodies = new();
    readonly List<Collider> pendingColliders = new();
    readonly List<SixAxisJoint> joints = new();
    readonly HashSet<SixAxisJoint> jointSet = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<RigidBodyShape, Collider> shapeOwners = new(ReferenceEqualityComparer.Instance);
    readonly PairFilter filter;
    World? native;
    Vector3 gravity = new(0f, -9.81f, 0f);
    int solverSubsteps = 4;
    int dynamicCount;
    float accumulator;

    public PhysicsWorld(Kolbex.Core.Scene.Scene scene)
    {
        Scene = scene;
        filter = new PairFilter(shapeOwners);
    }

    public Kolbex.Core.Scene.Scene Scene { get; }

    /// <summary>World gravity, scene units per second squared. Default (0, −9.81, 0).</summary>
    public Vector3 Gravity
    {
        get => gravity;
        set { gravity = value; if (native is not null) native.Gravity = value; }
    }

    /// <summary>Seconds per fixed step. Default 1/60; the solver needs it fixed and at most 1/60.</summary>
    public float FixedTimeStep { get; set; } = 1f / 60f;

    /// <summary>Most fixed steps one frame may run; time beyond that is dropped so a slow frame cannot snowball. Default 8.</summary>
    public int MaxStepsPerFrame { get; set; } = 8;

    /// <summary>Solver substeps inside each fixed step (stiffer joints for more work). Default 4.</summary>
    public int SolverSubsteps
    {
        get => solverSubsteps;
        set { solverSubsteps = Math.Max(1, value); if (native is not null) native.SubstepCount = solverSubsteps; }
    }

    /// <summary>Bodies in the world (static collider bodies included), after pending joins are done.</summary>
    public int BodyCount { get { Flush(); return bodies.Count; } }

    /// <summary>Dynamic bodies in the world; the world steps only while there is one.</summary>
    public int DynamicBodyCount { get { Flush(); return dynamicCount; } }

    /// <summary>True while a collider is in the world or waiting to join it (a ray cast can hit only then).</summary>
    internal bool HoldsColliders => shapeOwners.Count > 0 || pendingColliders.Count > 0;

    /// <summary>True while the solver world exists (it is made for the first body and released after the last).</summary>
    public bool HasSolverWorld => native is not null;

    internal World Native => native ??= CreateNative();

    internal PairFilter Filter => filter;

    internal IEnumerable<PhysicsBody> Bodies => bodies;

    World CreateNative()
    {
        var w = new World
        {
            Gravity = gravity,
            SubstepCount = solverSubsteps,
            BroadPhaseFilter = filter,
        };
        // Triggers touch nothing, so the broad phase keeps no pairs for them: a pile of pieces at one place
        // (every viewer piece is a trigger) would otherwise store a pair for every two of them.
        var keep = w.DynamicTree.Filter;
        w.DynamicTree.Filter = (a, b) => !filter.IsTrigger(a) && !filter.IsTrigger(b) && keep(a, b);
        return w;
    }

    /// <summary>Removes everything from the solver and releases its buffers; components may join again later.</summary>
    public void Dispose()
    {
        foreach (var j in joints) j.Teardown(this);
        foreach (var b in bodies)
        {
            foreach (var c in b.Colliders) { c.body = null; c.shape = null; }
            if (b.Rigidbody is not null) b.Rigidbody.body = null;
        }
        bodies.Clear();
        shapeOwners.Clear();
        dynamicCount = 0;
        native?.Dispose();
        native = null;
    }

    void ReleaseIfEmpty()
    {
        if (native is null || bodies.Count > 0 || pendingColliders.Count > 0 || pendingRigidbodies.Count > 0) return;
        foreach (var j in joints) j.Teardown(this);
        native.Dispose();
        native = null;
    }

    // ---- the frame ----

    /// <summary>Called once per frame before the frame ticks with the frame time in seconds.</summary>
    internal void FrameUpdate()
    {
        if (pendingRigidbodies.Count > 0 || pendingColliders.Count > 0) Flush();
        if (dynamicCount == 0) return;
        Step(Scene.Runtime.Time.DeltaTime);
    }

    /// <summary>
    /// Advances the simulation by dt seconds in fixed steps (leftover time carries to the next call), then writes
    /// the dynamic bodies' placement to their transforms. Does nothing while there is no dynamic body.
    /// </summary>
    public void Step(float dt)
    {
        Flush();
        if (dynamicCount == 0 || !(dt > 0f)) { accumulator = 0f; return; }
        SyncFromTransforms();
        accumulator += dt;
        int steps = 0;
        float h = FixedTimeStep;
        while (accumulator >= h * 0.999f && steps < MaxStepsPerFrame)
        {
            foreach (var j in joints) j.Refresh(this);
            if (steps == 0) ApplyPendingForces();
            Native.Step(h, multiThread: false);
            foreach (var j in joints) { j.CheckBreak(this, h); JointProjection.Apply(j); }
            accumulator -= h;
            steps++;
        }
        if (accumulator > h) accumulator = 0f;
        if (steps > 0) WriteBack();
    }

    void ApplyPendingForces()
    {
        foreach (var b in bodies)
        {
            var rb = b.Rigidbody;
            if (rb is null || !b.IsDynamic) continue;
            if (rb.pendingForce != Vector3.Zero) { b.Native.Force += (JVector)rb.pendingForce; rb.pendingForce = Vector3.Zero; }
            if (rb.pendingTorque != Vector3.Zero) { b.Native.Torque += (JVector)rb.pendingTorque; rb.pendingTorque = Vector3.Zero; }
        }
    }

    void WriteBack()
    {
        foreach (var b in bodies)
        {
            if (!b.IsDynamic || !b.Native.IsActive) continue;
            b.Transform.SetPositionAndRotation(b.Native.Position, b.Native.Orientation);
            b.LastMatrix = b.Transform.LocalToWorldMatrix;
            foreach (var c in b.Colliders)
                if (c.Transform != b.Transform) c.lastMatrix = c.Transform.LocalToWorldMatrix;
        }
    }
}
