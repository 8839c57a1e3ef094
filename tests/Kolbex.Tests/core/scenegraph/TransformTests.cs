/*
 * Checks how a transform combines its local values with its parent's, how it turns and moves, and
 * how it reports movement. The expected vectors are worked out by hand from 90° turns, under which
 * the axes map onto each other: +90° about y takes x to −z and z to +x, and +90° about z takes x
 * to y. Near compares by distance, since turned vectors carry small rounding errors. Every test
 * works in its own new scene.
 */
namespace Kolbex.Tests.Core.SceneGraph;

public class TransformTests
{
    static void Near(Vector3 expected, Vector3 actual, float tol = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tol, $"expected {expected}, got {actual}");

    readonly Scene scene = TestScenes.Host().Scene;

    [Fact]
    public void Points_pass_through_a_rotated_non_uniformly_scaled_parent()
    {
        var parent = scene.CreateObject("parent").Transform;
        parent.Position = new Vector3(1, 2, 3);
        parent.Rotation = Quat.Euler(0, 90, 0);
        parent.LocalScale = new Vector3(2, 1, 3);
        var child = scene.CreateObject("child", parent).Transform;
        child.LocalPosition = new Vector3(1, 1, 1);

        // scale first (2,1,3), then +90° about y (x → −z, z → +x), then move by the parent's position
        Near(new Vector3(1 + 3, 2 + 1, 3 - 2), child.Position);
        // The way back undoes the steps in reverse: (4, 3, 1) less the position is (3, 1, −2),
        // turned back (2, 1, 3), divided by the scale (1, 1, 1).
        Near(new Vector3(1, 1, 1), parent.InverseTransformPoint(child.Position));
        Near(new Vector3(0, 0, -1), parent.TransformDirection(Vector3.UnitX));
        // A direction is only turned, while a vector is also scaled, here by the 2 on x; the
        // parent's position enters neither.
        Near(new Vector3(0, 0, -2), parent.TransformVector(Vector3.UnitX));
        Near(Vector3.UnitX, parent.InverseTransformDirection(new Vector3(0, 0, -1)));
    }

    [Fact]
    public void Axes_are_the_rotation_of_the_unit_vectors()
    {
        var t = scene.CreateObject("t").Transform;
        t.EulerAngles = new Vector3(0, 90, 0);
        Near(new Vector3(0, 0, -1), t.Right);
        Near(Vector3.UnitY, t.Up);
        Near(Vector3.UnitX, t.Forward);
    }

    [Fact]
    public void Set_parent_keeps_world_placement_or_local_values()
    {
        var parent = scene.CreateObject("parent").Transform;
        parent.Position = new Vector3(10, 0, 0);
        parent.Rotation = Quat.Euler(0, 0, 90);
        var a = scene.CreateObject("a").Transform;
        a.Position = new Vector3(1, 2, 3);
        a.SetParent(parent, worldPositionStays: true);
        Near(new Vector3(1, 2, 3), a.Position);

        var b = scene.CreateObject("b").Transform;
        b.Position = new Vector3(1, 0, 0);
        b.SetParent(parent, worldPositionStays: false);
        // The local values are kept, so the world position changes: the parent's turn takes (1, 0,
        // 0) to (0, 1, 0) and its position adds (10, 0, 0).
        Near(new Vector3(1, 0, 0), b.LocalPosition);
        Near(new Vector3(10, 1, 0), b.Position);
        // A new child goes to the end of the list, so b comes after a.
        Assert.Same(b, parent.GetChild(1));
        Assert.Equal(2, parent.ChildCount);
    }

    [Fact]
    public void Rotate_in_own_and_world_space_and_around_a_point()
    {
        var t = scene.CreateObject("t").Transform;
        t.Rotation = Quat.Euler(90, 0, 0); // forward now points down
        t.Rotate(Vector3.UnitY, 90, Space.Self); // about its own up, which points along +z
        // Forward is (0, −1, 0) before this turn, and 90° about +z takes it to +x; a turn about
        // the world's y would have left it pointing down.
        Near(new Vector3(1, 0, 0), t.Forward);

        var w = scene.CreateObject("w").Transform;
        w.Rotate(new Vector3(0, 90, 0), Space.World);
        Near(Vector3.UnitX, w.Forward);

        var o = scene.CreateObject("o").Transform;
        o.Position = new Vector3(2, 0, 0);
        o.RotateAround(Vector3.Zero, Vector3.UnitY, 90);
        // The turn about the point applies to both placement and facing, so the position swings
        // round and forward turns with it.
        Near(new Vector3(0, 0, -2), o.Position);
        Near(Vector3.UnitX, o.Forward);
    }

    [Fact]
    public void Translate_and_look_at()
    {
        var t = scene.CreateObject("t").Transform;
        t.EulerAngles = new Vector3(0, 90, 0);
        // Without a space argument the step follows the object's own axes, and its forward points
        // along world x.
        t.Translate(Vector3.UnitZ);
        Near(Vector3.UnitX, t.Position);
        t.Translate(Vector3.UnitZ, Space.World);
        Near(new Vector3(1, 0, 1), t.Position);

        // The target is straight above, so world up would be parallel to the view direction and
        // could not fix the roll; z is given as up instead.
        t.LookAt(new Vector3(1, 5, 1), Vector3.UnitZ);
        Near(Vector3.UnitY, t.Forward);
    }

    [Fact]
    public void A_child_cannot_become_the_parent_of_its_ancestor()
    {
        var a = scene.CreateObject("a").Transform;
        var b = scene.CreateObject("b", a).Transform;
        // Accepting this would close a loop of parents, and a walk towards the root would never
        // end.
        Assert.Throws<InvalidOperationException>(() => a.SetParent(b));
    }

    [Fact]
    public void A_move_token_sees_moves_of_the_transform_and_its_ancestors_and_nothing_else()
    {
        var root = scene.CreateObject("root").Transform;
        var mid = scene.CreateObject("mid", root).Transform;
        var leaf = scene.CreateObject("leaf", mid).Transform;
        // The caller owns the token and MovedSince updates it, so each observer keeps its own and
        // a look by one does not use up the move for another.
        int token = 0;
        Assert.True(leaf.MovedSince(ref token)); // a fresh token sees the first placement
        Assert.False(leaf.MovedSince(ref token));

        root.Position = new Vector3(1, 0, 0);
        Assert.True(leaf.MovedSince(ref token));
        Assert.False(leaf.MovedSince(ref token));
        // two moves of an ancestor between looks, the second while the leaf is still stale: one move seen
        mid.LocalRotation = Quat.Euler(0, 30, 0);
        root.Position = new Vector3(2, 0, 0);
        Assert.True(leaf.MovedSince(ref token));
        Near(new Vector3(2, 0, 0), leaf.Position);

        // setting what it already is, and moving a sibling subtree, are no moves
        root.Position = new Vector3(2, 0, 0);
        // Setters compare with the present value first; without that, code that writes the same
        // placement every frame would look like constant movement.
        leaf.LocalScale = Vector3.One;
        scene.CreateObject("other", root).Transform.LocalPosition = new Vector3(5, 5, 5);
        Assert.False(leaf.MovedSince(ref token));

        leaf.SetParent(null, worldPositionStays: false);
        // The local values stay the same, but the leaf loses its ancestors' shift and turn, so its
        // world placement changes and counts as a move.
        Assert.True(leaf.MovedSince(ref token));
    }
}
