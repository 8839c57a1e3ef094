using Kolbex.Builder;
using Kolbex.Core.Physics;

namespace Kolbex.Tests.Builder;

/// <summary>The builder's joints under load: two pieces joined through the protocol, the physics stepped.</summary>
public class JointSimulationTests
{
    /// <summary>
    /// A piece in the model and a second one joined to it through the protocol by the first connectors of the
    /// given kinds. The new piece is first turned to meet the target straight (so no rotation freeze is added).
    /// </summary>
    static (BuildSession S, SceneObject Target, SceneObject Source, SixAxisJoint Joint) Joined(string target, string targetKind, string source, string sourceKind)
    {
        var s = BuilderFixture.Session();
        var t = s.Add(target)!;
        var p = s.Add(source)!;
        int tc = t.P().connectorsList.FindIndex(c => c.Name == targetKind);
        int sc = p.P().connectorsList.FindIndex(c => c.Name == sourceKind);
        var slot = p.P().connectorsSlotsList[sc].Transform;
        p.Transform.Rotation = t.P().connectorsList[tc].Transform.Rotation * Quaternion.Inverse(slot.LocalRotation);
        s.Host.Run(1);
        s.MustClick(2, sc);
        s.MustClick(1, tc);
        var joint = p.GetComponent<SixAxisJoint>()!;
        s.Host.Run(2);
        Assert.True(joint.IsActing);
        return (s, t, p, joint);
    }

    static Vector3 Axis(SixAxisJoint j, Vector3 local) => j.Transform.TransformDirection(Vector3.Transform(local, JointFrameOf(j)));

    static Quaternion JointFrameOf(SixAxisJoint j)
    {
        var x = Vector3.Normalize(j.axis);
        var y = Vector3.Normalize(j.secondaryAxis - Vector3.Dot(j.secondaryAxis, x) * x);
        var z = Vector3.Cross(x, y);
        return Quaternion.CreateFromRotationMatrix(new Matrix4x4(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1));
    }

    static float TurnAbout(Quaternion from, Quaternion to, Vector3 worldAxis)
    {
        var d = Quaternion.Normalize(to * Quaternion.Inverse(from));
        var v = new Vector3(d.X, d.Y, d.Z);
        float twist = 2f * MathF.Atan2(Vector3.Dot(v, worldAxis), d.W) * Mathx.Rad2Deg;
        return twist > 180f ? twist - 360f : twist < -180f ? twist + 360f : twist;
    }

    [Fact]
    public void A_locked_axis_holds_under_load()
    {
        var (s, beam, pin, joint) = Joined("beam5", "conn02", "pin", "conn01");
        var rb = pin.GetComponent<Rigidbody>()!;
        var y = Axis(joint, Vector3.UnitY);
        var hole = beam.P().connectorsSlotsList[0].Transform;
        float drift = 0f;
        for (int i = 0; i < 120; i++)
        {
            rb.AddForce(y * 50f);                                // the whole model is pushed along, the pin stays in its hole
            s.Host.Run(1);
            drift = MathF.Max(drift, Vector3.Distance(joint.WorldAnchor, hole.Position));
        }
        Assert.True(Vector3.Distance(beam.Transform.Position, Vector3.Zero) > 1f, "the load moved the model");
        Assert.True(drift < 0.02f, $"drift {drift}");
    }

    [Fact]
    public void A_free_axis_turns_under_a_torque()
    {
        var (s, beam, pin, joint) = Joined("beam5", "conn02", "pin", "conn01");   // a pin in a hole: free about its z
        var rb = pin.GetComponent<Rigidbody>()!;
        var z = Axis(joint, Vector3.UnitZ);
        var start = pin.Transform.Rotation;
        for (int i = 0; i < 60; i++) { rb.AddTorque(z * 2f); s.Host.Run(1); }
        Assert.True(MathF.Abs(TurnAbout(start, pin.Transform.Rotation, z)) > 20f, $"turned {TurnAbout(start, pin.Transform.Rotation, z)}°");
        Assert.True(Vector3.Distance(joint.WorldAnchor, beam.P().connectorsSlotsList[0].Transform.Position) < 0.02f);
    }

    [Fact]
    public void A_limited_axis_stops_at_its_limit()
    {
        var (s, _, rod, joint) = Joined("rod_extFemale", "conn03", "rod_extMale", "conn04");   // conn04 into conn03: swing limited to 0
        Assert.Equal(AxisMotion.Limited, joint.angularYMotion);
        var rb = rod.GetComponent<Rigidbody>()!;
        rb.FreezeRotation = false;
        var y = Axis(joint, Vector3.UnitY);
        var start = rod.Transform.Rotation;
        float worst = 0f;
        for (int i = 0; i < 120; i++)
        {
            rb.AddTorque(y * 20f);
            s.Host.Run(1);
            worst = MathF.Max(worst, MathF.Abs(TurnAbout(start, rod.Transform.Rotation, y)));
        }
        Assert.InRange(worst, 0f, 5f);   // soft limits overshoot by a few degrees at most
    }

    [Fact]
    public void A_driven_axis_returns_to_its_target_and_rotate_joint_moves_the_target()
    {
        var (s, _, pin, joint) = Joined("beam5", "conn02", "pin", "conn01");   // the twist about x has a 5000 spring
        var rb = pin.GetComponent<Rigidbody>()!;
        var x = Axis(joint, Vector3.UnitX);
        var rest = pin.Transform.Rotation;
        rb.AngularVelocity = x * 6f;
        s.Host.Run(3);
        s.Host.RunSeconds(3f);
        Assert.InRange(MathF.Abs(TurnAbout(rest, pin.Transform.Rotation, x)), 0f, 2f);

        s.RotateJoint(45f);
        s.Host.RunSeconds(3f);
        Assert.Equal(45f, s.Builder.jointRotationAngle);
        Assert.InRange(MathF.Abs(TurnAbout(rest, pin.Transform.Rotation, x)), 40f, 50f);
        Assert.True(rb.FreezeRotationZ);
    }
}
