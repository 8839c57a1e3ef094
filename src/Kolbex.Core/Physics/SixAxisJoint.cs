using Kolbex.Core.Scene;

namespace Kolbex.Core.Physics;

/// <summary>
/// A configurable joint between its object's <see cref="Rigidbody"/> and <see cref="connectedBody"/> (null: the
/// world). Its frame is <see cref="axis"/> (x, primary), <see cref="secondaryAxis"/> (y) and their cross product
/// (z), in the owner's local frame, at <see cref="anchor"/>. Each of the six axes is locked, limited or free.
/// The joint acts only while both ends are in the world and at least one is dynamic; between kinematic pieces it
/// only holds its settings. The rest pose is the relative placement when the joint first acted; limits and
/// targets are measured from it. Changing a setting rebuilds the solver constraints before the next fixed step.
/// Angular limits map onto hinge, twist and swing-cone limits (not per Euler angle); limits are soft and may
/// overshoot by a few degrees. Projection puts the owner back onto its locked axes after a step when it has drifted
/// past the projection distance or angle (<see cref="JointProjection"/>).
/// </summary>
public sealed class SixAxisJoint : Component
{
    // ---- per-axis motion ----
    public AxisMotion xMotion = AxisMotion.Free, yMotion = AxisMotion.Free, zMotion = AxisMotion.Free;
    public AxisMotion angularXMotion = AxisMotion.Free, angularYMotion = AxisMotion.Free, angularZMotion = AxisMotion.Free;

    // ---- limits ----
    /// <summary>Largest offset of the anchor along each limited linear axis, scene units.</summary>
    public SixAxisLimit linearLimit;
    /// <summary>Twist limits about the primary axis, degrees (low ≤ 0 ≤ high).</summary>
    public SixAxisLimit lowAngularXLimit, highAngularXLimit;
    /// <summary>Swing limits about y and z, degrees (symmetric).</summary>
    public SixAxisLimit angularYLimit, angularZLimit;

    // ---- drives ----
    public SixAxisDrive xDrive = SixAxisDrive.Default, yDrive = SixAxisDrive.Default, zDrive = SixAxisDrive.Default;
    public SixAxisDrive angularXDrive = SixAxisDrive.Default, angularYZDrive = SixAxisDrive.Default, slerpDrive = SixAxisDrive.Default;
    public RotationDriveMode rotationDriveMode = RotationDriveMode.XYAndZ;
    /// <summary>Rotation the drives turn the owner to, relative to the rest pose, in the joint frame. Default identity.</summary>
    public Quaternion targetRotation = Quaternion.Identity;
    /// <summary>Anchor offset the linear drives move to, in the joint frame, scene units.</summary>
    public Vector3 targetPosition;
    /// <summary>Linear velocity target of the drives' dampers, joint frame, scene units per second.</summary>
    public Vector3 targetVelocity;
    /// <summary>Angular velocity target of the drives' dampers, joint frame, radians per second.</summary>
    public Vector3 targetAngularVelocity;

    // ---- projection ----
    public JointProjectionMode projectionMode = JointProjectionMode.None;
    /// <summary>Scene units. Default 0.1.</summary>
    public float projectionDistance = 0.1f;
    /// <summary>Degrees. Default 180.</summary>
    public float projectionAngle = 180f;

    // ---- frame and ends ----
    /// <summary>Joint origin in the owner's local frame.</summary>
    public Vector3 anchor;
    /// <summary>Primary (x) axis in the owner's local frame. Default (1, 0, 0).</summary>
    public Vector3 axis = Vector3.UnitX;
    /// <summary>Secondary (y) axis in the owner's local frame. Default (0, 1, 0).</summary>
    public Vector3 secondaryAxis = Vector3.UnitY;
    /// <summary>When set, the connected anchor is taken from where the anchor lies when the joint first acts.</summary>
    public bool autoConfigureConnectedAnchor = true;
    /// <summary>The anchor's place in the connected body's local frame (world space without a connected body).</summary>
    public Vector3 connectedAnchor;
    /// <summary>The other end; null joins the owner to the world.</summary>
    public Rigidbody? connectedBody;
    /// <summary>Newtons beyond which the joint breaks. Default infinity.</summary>
    public float breakForce = float.PositiveInfinity;
    /// <summary>Newton metres beyond which the joint breaks. Default infinity.</summary>
    public float breakTorque = float.PositiveInfinity;
    /// <summary>Whether the two joined bodies still collide with each other. Default false.</summary>
    public bool enableCollision;

    internal JointNative? native;
    internal JointSettings? builtWith;
    internal bool dirty = true;
    internal bool hasRestPose;
    internal Quaternion restRelativeRotation = Quaternion.Identity;
    internal Rigidbody? restConnected;
    PhysicsWorld? world;

    /// <summary>True once the joint broke under <see cref="breakForce"/> or <see cref="breakTorque"/>; it no longer acts.</summary>
    public bool IsBroken { get; internal set; }

    /// <summary>Whether solver constraints currently act for this joint.</summary>
    public bool IsActing => native is not null;

    /// <summary>Rebuild the solver constraints before the next fixed step (setting changes are also found by themselves).</summary>
    public void Rebuild() => dirty = true;

    /// <summary>World position of the anchor on the owner.</summary>
    public Vector3 WorldAnchor => Transform.TransformPoint(anchor);

    internal JointSettings Snapshot() => new(this);

    protected override void OnEnabled()
    {
        world = Scene.Physics;
        world.AddJoint(this);
        dirty = true;
    }

    protected override void OnDisabled() => world?.RemoveJoint(this);
    protected override void OnDestroyed() => world?.RemoveJoint(this);

    /// <summary>Called before each fixed step: builds, rebuilds or drops the constraints as the ends and settings need.</summary>
    internal void Refresh(PhysicsWorld w)
    {
        if (IsBroken) return;
        var own = Owner.GetComponent<Rigidbody>();
        var other = connectedBody is { IsDestroyed: false } ? connectedBody : null;
        bool ready = own?.body is not null && (connectedBody is null || other?.body is not null)
                     && (own.body.IsDynamic || other?.body?.IsDynamic == true);
        if (!ready) { Teardown(w); return; }
        if (native is not null && !dirty && Snapshot() == builtWith) return;
        Teardown(w);
        native = JointComposer.Build(this, w, own!.body!, other);
        builtWith = Snapshot(); // after the build, which may fill in the connected anchor
        dirty = false;
    }

    internal void CheckBreak(PhysicsWorld w, float h)
    {
        if (native is null || (float.IsPositiveInfinity(breakForce) && float.IsPositiveInfinity(breakTorque))) return;
        var (force, torque) = native.Loads(h);
        if (force > breakForce || torque > breakTorque)
        {
            Teardown(w);
            IsBroken = true;
        }
    }

    internal void BodyLeaving(PhysicsWorld w, PhysicsBody body)
    {
        if (native is not null && native.Uses(body)) Teardown(w);
    }

    internal void Teardown(PhysicsWorld w)
    {
        if (native is null) return;
        native.Remove(w);
        native = null;
        dirty = true;
    }

    /// <summary>A copy gets no constraints of its own and takes its own rest pose when it first acts.</summary>
    protected override Component CloneForCopy()
    {
        var c = (SixAxisJoint)base.CloneForCopy();
        c.native = null;
        c.builtWith = null;
        c.dirty = true;
        c.hasRestPose = false;
        c.restRelativeRotation = Quaternion.Identity;
        c.restConnected = null;
        c.world = null;
        c.IsBroken = false;
        return c;
    }
}
