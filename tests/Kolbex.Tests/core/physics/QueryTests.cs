/*
 * Checks the physics world's ray and sphere queries against small scenes whose hits can be worked
 * out by hand. Most rays come from Down, which starts at y = 10 and points straight down, so a hit
 * distance is 10 minus the height of the surface. No test here advances the host: objects are
 * created, moved, disabled or destroyed and then queried at once, so queries have to see such
 * changes without a physics step.
 */
using Kolbex.Core.Physics;
using static Kolbex.Tests.Core.Physics.PhysicsScenes;

namespace Kolbex.Tests.Core.Physics;

public class QueryTests
{
    /// <summary>
    /// A new host for each test, as xUnit creates the class anew for each one.
    /// </summary>
    readonly HeadlessHost host = TestScenes.Host();
    Scene Scene => host.Scene;
    PhysicsWorld World => Scene.Physics;

    [Theory]
    [InlineData(9.6f, true)]   // the box top is at y = 0.5, 9.5 below the origin
    [InlineData(9.4f, false)]
    public void A_ray_hits_the_box_only_within_its_length(float length, bool hits)
    {
        var piece = Piece(Scene, "rod#1", Vector3.Zero);

        bool hit = World.Raycast(Down(0.2f, 0.1f), length, PhysicsWorld.AllLayers, out var info);

        Assert.Equal(hits, hit);
        // On a miss there is no hit to describe, so the checks below apply to the longer ray only.
        if (!hits) return;
        Assert.Same(piece, info.Owner);
        Assert.Same(piece.GetComponent<Rigidbody>(), info.Rigidbody);
        Assert.Equal(9.5f, info.Distance, 3);
        Assert.Equal(new Vector3(0.2f, 0.5f, 0.1f), info.Point, new Vec3Comparer(1e-3f));
        Assert.Equal(Vector3.UnitY, info.Normal, new Vec3Comparer(1e-3f));
    }

    [Fact]
    public void The_nearest_collider_is_returned_and_all_hits_come_nearest_first()
    {
        var low = Box(Scene, "low", new Vector3(0, 0, 0));
        var high = Box(Scene, "high", new Vector3(0, 3, 0));

        Assert.True(World.Raycast(Down(0, 0), 200f, out var hit));
        Assert.Same(high, hit.Owner);
        Assert.Equal(new[] { high, low }, World.RaycastAll(Down(0, 0), 200f).Select(h => h.Owner));
        // The tops are at y = 3.5 and 0.5, which is 6.5 and 9.5 along the ray; a length of 8
        // reaches only the upper box.
        Assert.Equal(new[] { high }, World.RaycastAll(Down(0, 0), 8f).Select(h => h.Owner));
    }

    [Fact]
    public void A_layer_mask_excludes_objects_on_other_layers_and_triggers_can_be_skipped()
    {
        Box(Scene, "upper", new Vector3(0, 3, 0), layer: 11, trigger: true);
        var lower = Box(Scene, "lower", Vector3.Zero, layer: 0);

        // A mask has one bit for each layer. The upper box is nearer but lies on layer 11, so this
        // ray must go through it.
        Assert.True(World.Raycast(Down(0, 0), 200f, 1 << 0, out var hit));
        Assert.Same(lower, hit.Owner);
        Assert.True(World.Raycast(Down(0, 0), 200f, 1 << 11, out hit));
        Assert.Equal("upper", hit.Owner.Name);
        // All layers are allowed here, so only the trigger flag makes the ray skip the upper box.
        Assert.True(World.Raycast(Down(0, 0), 200f, PhysicsWorld.AllLayers, out hit, hitTriggers: false));
        Assert.Same(lower, hit.Owner);
        Assert.False(World.Raycast(Down(0, 0), 200f, 1 << 5, out _));
    }

    [Fact]
    public void A_sphere_overlap_finds_exactly_the_colliders_it_touches()
    {
        var near = Box(Scene, "near", new Vector3(1, 0, 0));
        var sensor = Scene.CreateObject("autoConnector");
        sensor.Layer = 11;
        sensor.Transform.Position = new Vector3(0, 0, 0.3f);
        sensor.AddComponent<SphereCollider>().Radius = 0.025f;
        Box(Scene, "far", new Vector3(3, 0, 0));
        // The corner region: within the sphere's box but outside the sphere itself.
        Box(Scene, "corner", new Vector3(-1.2f, 1.2f, 0), size: new Vector3(1f, 1f, 1f));

        // The near box begins at x = 0.5, inside the radius of 0.6, and the far one only at x =
        // 2.5. The corner box comes no closer than (-0.7, 0.7, 0), about 0.99 away. Names are
        // sorted so that the test does not depend on the order of the results.
        var found = World.OverlapSphere(Vector3.Zero, 0.6f).Select(c => c.Owner.Name).OrderBy(n => n);

        Assert.Equal<string>(["autoConnector", "near"], found);
        // The sensor ends at z = 0.325 and this sphere begins at 0.32, so they overlap by 0.005.
        Assert.Equal<string>(["autoConnector"], World.OverlapSphere(new Vector3(0, 0, 0.33f), 0.01f, 1 << 11).Select(c => c.Owner.Name));
        // This sphere begins at z = 0.35, just past the sensor's end, and the near box is 0.5 away
        // to the side.
        Assert.False(World.CheckSphere(new Vector3(0, 0, 0.4f), 0.05f));
        Assert.Same(near, World.OverlapSphere(new Vector3(1.5f, 0, 0), 0.1f).Single().Owner);
    }

    [Fact]
    public void Inactive_disabled_and_destroyed_objects_are_not_hit()
    {
        var a = Piece(Scene, "a", new Vector3(0, 0, 0));
        var b = Box(Scene, "b", new Vector3(5, 0, 0));
        var c = Box(Scene, "c", new Vector3(10, 0, 0));
        // Shows that the ray does hit before the change, so the misses below have a meaning.
        Assert.True(World.Raycast(Down(0, 0), 200f, out _));

        a.SetActive(false);
        b.GetComponent<BoxCollider>()!.Enabled = false;
        Scene.DestroyImmediate(c);

        Assert.False(World.Raycast(Down(0, 0), 200f, out _));
        Assert.False(World.Raycast(Down(5, 0), 200f, out _));
        Assert.False(World.Raycast(Down(10, 0), 200f, out _));
        // The radius of 3 covers b alone, as a and c are 4.5 away, so this shows that a disabled
        // collider is hidden from overlaps too.
        Assert.Empty(World.OverlapSphere(new Vector3(5, 0, 0), 3f));

        a.SetActive(true);
        Assert.True(World.Raycast(Down(0, 0), 200f, out var hit));
        Assert.Same(a, hit.Owner);
    }

    [Fact]
    public void A_collider_moved_turned_or_scaled_by_its_transform_is_found_at_its_new_place()
    {
        var piece = Piece(Scene, "p", Vector3.Zero);
        Assert.True(World.Raycast(Down(0, 0), 200f, out _));

        piece.Transform.Position = new Vector3(4, 0, 0);
        Assert.False(World.Raycast(Down(0, 0), 200f, out _));
        Assert.True(World.Raycast(Down(4, 0), 200f, out var hit));
        Assert.Same(piece, hit.Owner);

        // A long box turned by 90° about y now covers z instead of x.
        piece.GetComponent<BoxCollider>()!.Size = new Vector3(4, 1, 1);
        // Centred on x = 4 and 4 long, the box covers x from 2 to 6. After the turn it covers only
        // 3.5 to 4.5 in x, but -2 to 2 in z.
        Assert.True(World.Raycast(Down(5.5f, 0), 200f, out _));
        piece.Transform.Rotation = Quat.Euler(0, 90, 0);
        Assert.False(World.Raycast(Down(5.5f, 0), 200f, out _));
        Assert.True(World.Raycast(Down(4, 1.5f), 200f, out _));

        piece.Transform.LocalScale = new Vector3(1, 2, 1);
        Assert.True(World.Raycast(Down(4, 0), 200f, out hit));
        // Doubling the height puts the top at y = 1, so the ray travels 10 - 1 = 9.
        Assert.Equal(9f, hit.Distance, 3);
    }

    [Fact]
    public void A_child_collider_moves_with_its_parent_body_and_reports_it()
    {
        var parent = Scene.CreateObject("piece");
        var rb = parent.AddComponent<Rigidbody>();
        rb.IsKinematic = true;
        var child = Box(Scene, "part", Vector3.Zero);
        // Passing false keeps the local values instead of the world position; the offset of 2 is
        // then set relative to the parent.
        child.Transform.SetParent(parent.Transform, false);
        child.Transform.LocalPosition = new Vector3(2, 0, 0);

        Assert.True(World.Raycast(Down(2, 0), 200f, out var hit));
        // The owner is the object with the collider, while the rigidbody is the one found on its
        // parent. Both together make a single body.
        Assert.Same(child, hit.Owner);
        Assert.Same(rb, hit.Rigidbody);
        Assert.Equal(1, World.BodyCount);

        // Only the parent is moved; the child's box goes along from (2, 0, 0) to (2, 0, 3).
        parent.Transform.Position = new Vector3(0, 0, 3);
        Assert.True(World.Raycast(Down(2, 3), 200f, out _));
        Assert.False(World.Raycast(Down(2, 0), 200f, out _));
    }

    [Fact]
    public void A_mesh_collider_is_the_hull_of_its_points_even_off_centre()
    {
        var o = Scene.CreateObject("hull");
        var mesh = o.AddComponent<MeshCollider>();
        // A tetrahedron standing on the xz plane around x = 3.
        mesh.Points = new[] { new Vector3(2, 0, -1), new Vector3(4, 0, -1), new Vector3(3, 0, 1), new Vector3(3, 2, 0) };

        Assert.True(World.Raycast(Down(3, 0), 200f, out var hit));
        // The ray comes down right on the tip at y = 2, so the height is only checked roughly.
        Assert.InRange(hit.Point.Y, 0.9f, 2f);
        // Near the base edge the sloped face is only 2 · 0.05 high.
        Assert.True(World.Raycast(Down(3f, -0.95f), 200f, out hit));
        Assert.Equal(0.1f, hit.Point.Y, 2);
        // The object itself stands at the origin, but its points begin at x = 2; a hull moved to
        // the object's centre would be hit here.
        Assert.False(World.Raycast(Down(0, 0), 200f, out _));
        // This is the middle of the box around the points, not their average, which would be (3,
        // 0.5, -0.25).
        Assert.Equal(new Vector3(3, 1, 0), mesh.Bounds.Center, new Vec3Comparer(1e-4f));
    }

    [Fact]
    public void Bad_points_and_empty_worlds_do_not_throw()
    {
        Assert.False(World.Raycast(Down(0, 0), 200f, out _));
        var o = Scene.CreateObject("flat");
        // The four points form a flat unit square at y = 0. It has no volume, yet a ray through
        // its middle must still hit it.
        o.AddComponent<MeshCollider>().Points = new[] { Vector3.Zero, Vector3.UnitX, Vector3.UnitZ, Vector3.One with { Y = 0 } };
        Assert.True(World.Raycast(Down(0.5f, 0.5f), 200f, out _));
        // A ray without a direction hits nothing, even though it starts on a corner of the square.
        Assert.False(World.Raycast(new Ray(Vector3.Zero, Vector3.Zero), 200f, out _));
        Assert.Empty(World.OverlapSphere(Vector3.Zero, -1f));
    }
}
