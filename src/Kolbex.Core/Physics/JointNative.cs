/*
 * Groups the solver constraints of one built joint by role, so they can be taken out together and
 * their load read back. Loads sums the Linear and Angular lists only, so impulses of constraints
 * in Drives don't count towards it. Remove also gives back the joint's entry in the world's pair
 * filter.
 */
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;

namespace Kolbex.Core.Physics;

/// <summary>The solver constraints that make up one acting <see cref="SixAxisJoint"/>, and the bodies they join.</summary>
internal sealed class JointNative
{
    public JointNative(PhysicsBody owner, PhysicsBody? connected, RigidBody body1, bool filtersPair)
    {
        Owner = owner;
        Connected = connected;
        Body1 = body1;
        FiltersPair = filtersPair;
    }

    public PhysicsBody Owner { get; }
    public PhysicsBody? Connected { get; }
    public RigidBody Body1 { get; }
    public bool FiltersPair { get; }
    public readonly List<Constraint> Linear = new();
    public readonly List<Constraint> Angular = new();
    public readonly List<Constraint> Drives = new();

    public bool Uses(PhysicsBody b) => b == Owner || b == Connected;

    public void Remove(PhysicsWorld w)
    {
        // Done before the early return, so the pair's count drops even when no solver world is
        // left. The filter counts per pair: a second joint between the same bodies keeps them from
        // colliding.
        if (FiltersPair) w.Filter.Remove(Body1, Owner.Native);
        if (!w.HasSolverWorld) return;
        foreach (var list in new[] { Linear, Angular, Drives })
            foreach (var c in list)
                if (c.IsValid) w.Native.Remove(c);
    }

    /// <summary>Force (newtons) and torque (newton metres) the locks carried in the last solver substep of length h.</summary>
    public (float Force, float Torque) Loads(float h)
    {
        // Lengths are summed, so opposing impulses add up instead of cancelling. Impulse over time
        // gives force: 0.5 N·s with h = 0.01 s is 50 N, so h must not be zero.
        float f = 0f, t = 0f;
        foreach (var c in Linear) f += Impulse(c);
        foreach (var c in Angular) t += Impulse(c);
        return (f / h, t / h);
    }

    static float Impulse(Constraint c) => c switch
    {
        BallSocket b => ((System.Numerics.Vector3)b.Impulse).Length(),
        PointOnLine p => ((System.Numerics.Vector3)p.Impulse).Length(),
        PointOnPlane p => MathF.Abs(p.Impulse),
        FixedAngle a => ((System.Numerics.Vector3)a.Impulse).Length(),
        HingeAngle a => ((System.Numerics.Vector3)a.Impulse).Length(),
        TwistAngle a => MathF.Abs(a.Impulse),
        EllipticalConeLimit a => MathF.Abs(a.Impulse),
        _ => 0f,
    };
}
