/*
 * Checks how rigid bodies follow their scene objects: when a body exists, when it moves and what
 * stops it. The tests build small scenes with the PhysicsScenes helpers, advance them with
 * host.Run, then read transforms, body counts and ray hits. The timing sums rest on 60 runs making
 * one second.
 */
using Kolbex.Core.Physics;
using static Kolbex.Tests.Core.Physics.PhysicsScenes;

namespace Kolbex.Tests.Core.Physics;

public class BodyTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so no scene is shared between tests.
    /// </summary>
    readonly HeadlessHost host = TestScenes.Host();
    Scene Scene => host.Scene;

    [Fact]
    public void A_template_copy_gets_its_own_body_and_the_template_none()
    {
        var template = Piece(Scene, "rod", Vector3.Zero);
        var joint = template.AddComponent<SixAxisJoint>();
        joint.angularXMotion = AxisMotion.Limited;
        template.SetActive(false);
        // The inactive template has no body, and its copies get theirs only once they are
        // activated below.
        Assert.Equal(0, Scene.Physics.BodyCount);

        var first = Scene.Instantiate(template, new Vector3(3, 0, 0), Quaternion.Identity);
        var second = Scene.Instantiate(template, new Vector3(6, 0, 0), Quaternion.Identity);
        first.SetActive(true);
        second.SetActive(true);

        Assert.Equal(2, Scene.Physics.BodyCount);
        // The template still stands at the origin, so a hit here would mean that it kept a
        // collider in the world.
        Assert.False(Scene.Physics.Raycast(Down(0, 0), 200f, out _));
        Assert.True(Scene.Physics.Raycast(Down(3, 0), 200f, out var hit));
        Assert.Same(first, hit.Owner);
        Assert.Same(first.GetComponent<Rigidbody>(), hit.Rigidbody);
        Assert.Equal(AxisMotion.Limited, second.GetComponent<SixAxisJoint>()!.angularXMotion);

        Scene.DestroyImmediate(first);
        Assert.True(Scene.Physics.Raycast(Down(6, 0), 200f, out hit));
        Assert.Same(second, hit.Owner);
        Assert.Equal(1, Scene.Physics.BodyCount);
        Scene.DestroyImmediate(second);
        // The inactive template still exists, yet it must not keep the solver world alive.
        Assert.False(Scene.Physics.HasSolverWorld);
    }

    [Fact]
    public void Kinematic_pieces_leave_the_frame_alone_and_dynamic_ones_fall()
    {
        var piece = Piece(Scene, "piece", new Vector3(0, 2, 0));
        var ball = Scene.CreateObject("ball");
        ball.Transform.Position = new Vector3(5, 10, 0);
        ball.AddComponent<SphereCollider>();
        host.Run(30);
        Assert.Equal(new Vector3(0, 2, 0), piece.Transform.Position);
        // The ball has only a collider so far and the piece is kinematic, so neither counts as
        // dynamic.
        Assert.Equal(0, Scene.Physics.DynamicBodyCount);

        var rb = Dynamic(ball);
        rb.Mass = 2f;
        host.Run(60); // one second of free fall: 4.9 units
        // Precision 0 rounds both sides to whole units: 5.1 becomes 5, so heights from about 4.5
        // to 5.5 pass.
        Assert.Equal(10f - 4.9f, ball.Transform.Position.Y, 0);
        Assert.Equal(new Vector3(0, 2, 0), piece.Transform.Position);

        rb.IsKinematic = true;
        var y = ball.Transform.Position.Y;
        host.Run(10);
        Assert.Equal(y, ball.Transform.Position.Y);
    }

    [Fact]
    public void A_dynamic_body_rests_on_a_static_box_but_passes_through_a_trigger()
    {
        // The ground's top is at y = 0.5, so a ball of radius 0.5 comes to rest with its centre at
        // y = 1. The ground ends at x = 5, which leaves only the trigger under the second ball at
        // x = 8.
        Box(Scene, "ground", Vector3.Zero, size: new Vector3(10, 1, 10));
        Box(Scene, "sensor", new Vector3(8, 0, 0), size: new Vector3(2, 1, 2), trigger: true);
        var ball = Scene.CreateObject("ball");
        ball.Transform.Position = new Vector3(0, 3, 0);
        ball.AddComponent<SphereCollider>().Radius = 0.5f;
        Dynamic(ball);
        var through = Scene.CreateObject("through");
        through.Transform.Position = new Vector3(8, 1.5f, 0);
        through.AddComponent<SphereCollider>().Radius = 0.25f;
        Dynamic(through);

        host.Run(120);

        Assert.Equal(1f, ball.Transform.Position.Y, 1);
        Assert.True(through.Transform.Position.Y < -1f);
    }

    [Fact]
    public void Frozen_rotation_stops_turning_about_the_body_axes()
    {
        var o = Box(Scene, "box", Vector3.Zero);
        var rb = Dynamic(o, gravity: false);
        rb.FreezeRotationX = rb.FreezeRotationY = true;
        host.Run();
        for (int i = 0; i < 60; i++)
        {
            rb.AddTorque(new Vector3(5, 5, 5));
            host.Run();
        }
        var e = o.Transform.Rotation;
        // A turn purely about z has a quaternion with X and Y at zero. A Z above 0.1 means a turn
        // of more than about 11 degrees.
        Assert.InRange(MathF.Abs(e.X) + MathF.Abs(e.Y), 0f, 1e-3f);
        Assert.True(MathF.Abs(e.Z) > 0.1f);
    }
}
