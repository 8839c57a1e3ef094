using Kolbex.Core.Scene;

namespace Kolbex.Core.Physics;

/// <summary>
/// Makes its object (and the colliders on it and its children) one body of the physics world.
/// A kinematic body follows its transform and pushes dynamic ones; a dynamic body is moved by the world's fixed
/// steps, run before the frame ticks, which write its placement back to the transform.
/// Rotation freezes act about the body's own axes (through its inverse inertia), not the world's.
/// </summary>
public sealed class Rigidbody : Component
{
    float mass = 1f, drag, angularDrag = 0.05f;
    bool useGravity = true, isKinematic;
    bool freezeX, freezeY, freezeZ;
    internal Vector3 storedVelocity, storedAngularVelocity;
    internal Vector3 pendingForce, pendingTorque;
    internal PhysicsBody? body;
    internal PhysicsWorld? world;
    internal bool pending;

    /// <summary>Total mass in kilograms. Default 1; values at or below zero are taken as 1e-4.</summary>
    public float Mass { get => mass; set { mass = MathF.Max(value, 1e-4f); Changed(); } }

    /// <summary>Linear drag per second: each fixed step scales the velocity by 1 / (1 + dt · drag). Default 0.</summary>
    public float Drag { get => drag; set { drag = MathF.Max(value, 0f); Changed(); } }

    /// <summary>Angular drag per second, used like <see cref="Drag"/>. Default 0.05.</summary>
    public float AngularDrag { get => angularDrag; set { angularDrag = MathF.Max(value, 0f); Changed(); } }

    /// <summary>Whether the world's gravity pulls the body. Default true.</summary>
    public bool UseGravity { get => useGravity; set { useGravity = value; Changed(); } }

    /// <summary>A kinematic body is placed by its transform only. Default false.</summary>
    public bool IsKinematic { get => isKinematic; set { if (isKinematic == value) return; isKinematic = value; Changed(); } }

    /// <summary>No turning about the body's own x axis. Default false.</summary>
    public bool FreezeRotationX { get => freezeX; set { freezeX = value; Changed(); } }

    public bool FreezeRotationY { get => freezeY; set { freezeY = value; Changed(); } }

    public bool FreezeRotationZ { get => freezeZ; set { freezeZ = value; Changed(); } }

    /// <summary>All three rotation freezes at once: true only when all are set.</summary>
    public bool FreezeRotation
    {
        get => freezeX && freezeY && freezeZ;
        set { freezeX = freezeY = freezeZ = value; Changed(); }
    }

    /// <summary>World velocity, scene units per second.</summary>
    public Vector3 Velocity
    {
        get => body is null ? storedVelocity : (Vector3)body.Native.Velocity;
        set
        {
            storedVelocity = value;
            if (body is not null) { body.Native.Velocity = value; body.Native.SetActivationState(true); }
        }
    }

    /// <summary>World angular velocity, radians per second about each world axis.</summary>
    public Vector3 AngularVelocity
    {
        get => body is null ? storedAngularVelocity : (Vector3)body.Native.AngularVelocity;
        set
        {
            storedAngularVelocity = value;
            if (body is not null) { body.Native.AngularVelocity = value; body.Native.SetActivationState(true); }
        }
    }

    /// <summary>Whether the body is in the world and asleep (a sleeping body is not moved until woken).</summary>
    public bool IsSleeping => body is not null && !body.Native.IsActive;

    /// <summary>World position of the body's origin.</summary>
    public Vector3 Position => body is null ? Transform.Position : (Vector3)body.Native.Position;

    /// <summary>Pushes the body at its centre of mass. Force and acceleration act over the next fixed step only.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (isKinematic) return;
        switch (mode)
        {
            case ForceMode.Force: pendingForce += force; break;
            case ForceMode.Acceleration: pendingForce += force * mass; break;
            case ForceMode.Impulse: Velocity += force / mass; break;
            case ForceMode.VelocityChange: Velocity += force; break;
        }
        WakeUp();
    }

    /// <summary>Turns the body; torque in newton metres about world axes, over the next fixed step.</summary>
    public void AddTorque(Vector3 torque)
    {
        if (isKinematic) return;
        pendingTorque += torque;
        WakeUp();
    }

    /// <summary>Moves the body and its transform to a world position now (a teleport for a dynamic body).</summary>
    public void MovePosition(Vector3 position)
    {
        Transform.Position = position;
        world?.SyncBodyNow(this);
    }

    /// <summary>Turns the body and its transform to a world rotation now.</summary>
    public void MoveRotation(Quaternion rotation)
    {
        Transform.Rotation = rotation;
        world?.SyncBodyNow(this);
    }

    public void WakeUp() => body?.Native.SetActivationState(true);

    public void Sleep() => body?.Native.SetActivationState(false);

    void Changed() => world?.RigidbodySettingsChanged(this);

    protected override void OnEnabled() => Scene.Physics.Enqueue(this);
    protected override void OnDisabled() => world?.Remove(this);
    protected override void OnDestroyed() => world?.Remove(this);

    /// <summary>A copy gets no solver body of its own until it becomes active; it keeps the settings.</summary>
    protected override Component CloneForCopy()
    {
        var c = (Rigidbody)base.CloneForCopy();
        if (body is not null)
        {
            c.storedVelocity = body.Native.Velocity;
            c.storedAngularVelocity = body.Native.AngularVelocity;
        }
        c.body = null;
        c.world = null;
        c.pending = false;
        c.pendingForce = c.pendingTorque = Vector3.Zero;
        return c;
    }
}
