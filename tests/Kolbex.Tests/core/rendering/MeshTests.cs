/*
 * Checks the built-in shapes and the rules a Mesh keeps about its arrays. Shapes pairs a name with
 * the expected size and Make builds the mesh for it; the theory then walks over the triangles and
 * checks winding against normals. The other tests cover computed normals, the MarkChanged call
 * needed after editing vertices, deep copies and refused input.
 */
using Kolbex.Core.Rendering;

namespace Kolbex.Tests.Core.Rendering;

public sealed class MeshTests
{
    public static TheoryData<string, Vector3> Shapes => new()
    {
        { "cube", new Vector3(2, 2, 2) },
        { "sphere", new Vector3(2, 2, 2) },
        { "plane", new Vector3(3, 0, 2) },
        { "quad", new Vector3(3, 2, 0) },
        { "cylinder", new Vector3(2, 3, 2) },
    };

    /// <summary>
    /// Sizes must agree with Shapes: a radius of 1 gives a width of 2. A name without an arm of its
    /// own builds a cylinder, so a new shape needs an entry in both places.
    /// </summary>
    static Mesh Make(string shape) => shape switch
    {
        "cube" => Mesh.Cube(2),
        "sphere" => Mesh.Sphere(1, 16, 8),
        "plane" => Mesh.Plane(3, 2),
        "quad" => Mesh.Quad(3, 2),
        _ => Mesh.Cylinder(1, 3, 12),
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Built_shapes_are_centred_with_outward_fronts_and_unit_normals(string shape, Vector3 size)
    {
        var mesh = Make(shape);
        Assert.Equal(Vector3.Zero, mesh.Bounds.Center, new VectorTolerance(1e-5f));
        Assert.Equal(size, mesh.Bounds.Size, new VectorTolerance(1e-5f));
        Assert.Equal(mesh.VertexCount, mesh.UV.Length);
        Assert.All(mesh.Normals, n => Assert.InRange(n.Length(), 0.9999f, 1.0001f));
        var t = Assert.Single(mesh.SubMeshes).Triangles;
        Assert.True(t.Length >= 6);
        for (int i = 0; i < t.Length; i += 3)
        {
            var a = mesh.Vertices[t[i]];
            // The cross product of two edges points to the side the winding makes the front, and
            // its length is twice the area, so a near-zero length means a collapsed triangle.
            var face = Vector3.Cross(mesh.Vertices[t[i + 1]] - a, mesh.Vertices[t[i + 2]] - a);
            Assert.True(face.Length() > 1e-6f, $"degenerate triangle {i / 3}");
            Assert.True(Vector3.Dot(face, mesh.Normals[t[i]]) > 0, $"triangle {i / 3} faces away from its normal");
            var centre = (a + mesh.Vertices[t[i + 1]] + mesh.Vertices[t[i + 2]]) / 3;
            // These solids are convex and centred on the origin, so the triangle's centre itself
            // points outwards. Plane and quad run through the origin, where this product is zero
            // and says nothing.
            if (shape is not ("plane" or "quad")) Assert.True(Vector3.Dot(face, centre) > 0, $"triangle {i / 3} faces inwards");
        }
    }

    [Fact]
    public void The_quad_faces_a_camera_that_looks_along_z()
    {
        var q = Mesh.Quad();
        Assert.All(q.Normals, n => Assert.Equal(-Vector3.UnitZ, n));
        Assert.All(Mesh.Plane().Normals, n => Assert.Equal(Vector3.UnitY, n));
    }

    [Fact]
    public void Missing_normals_are_computed_and_changes_move_bounds_and_version()
    {
        var mesh = new Mesh("tri", new[] { Vector3.Zero, Vector3.UnitY, Vector3.UnitX }, Array.Empty<Vector3>(), Array.Empty<Vector2>(),
            [new SubMesh([0, 1, 2], "m")]);
        // With an empty normal array the normals come from the winding: the edges are Y then X,
        // and Y × X = -Z.
        Assert.All(mesh.Normals, n => Assert.Equal(-Vector3.UnitZ, n));
        Assert.Equal(new Vector3(1, 1, 0), mesh.Bounds.Max);

        int version = mesh.Version;
        mesh.Vertices[2] = new Vector3(4, 0, 0);
        // The mesh cannot notice a write into its array. This call raises the version by one and
        // recomputes the bounds, whose maximum goes from (1, 1, 0) to (4, 1, 0).
        mesh.MarkChanged();
        Assert.Equal(version + 1, mesh.Version);
        Assert.Equal(new Vector3(4, 1, 0), mesh.Bounds.Max);
    }

    [Fact]
    public void A_copy_owns_its_arrays()
    {
        var cube = Mesh.Cube();
        var copy = cube.Copy("other");
        copy.Vertices[0] = new Vector3(9);
        // The index arrays inside the submeshes must be copied too, not only the outer list.
        copy.SubMeshes[0].Triangles[0] = 5;
        Assert.NotEqual(new Vector3(9), cube.Vertices[0]);
        Assert.NotEqual(5, cube.SubMeshes[0].Triangles[0]);
        Assert.Equal("other", copy.Name);
        Assert.Equal(cube.TriangleCount, copy.TriangleCount);
    }

    /// <summary>
    /// One fault per row: a negative index, two normals for three vertices, two UVs for three
    /// vertices, an index equal to the vertex count, and an index count that is no multiple of
    /// three. Zero UVs are allowed.
    /// </summary>
    [Theory]
    [InlineData(3, 3, 0, new[] { 0, -1, 2 })]
    [InlineData(3, 2, 0, new[] { 0, 1, 2 })]
    [InlineData(3, 3, 2, new[] { 0, 1, 2 })]
    [InlineData(3, 3, 0, new[] { 0, 1, 3 })]
    [InlineData(3, 3, 0, new[] { 0, 1 })]
    public void Inconsistent_arrays_are_refused(int vertices, int normals, int uvs, int[] triangles)
    {
        Assert.Throws<ArgumentException>(() => new Mesh("bad", new Vector3[vertices], new Vector3[normals], new Vector2[uvs],
            new[] { new SubMesh(triangles, "m") }));
    }

    sealed class VectorTolerance(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
        /// <summary>
        /// Vectors that count as equal within the tolerance must share a hash code; a constant is a
        /// simple way to guarantee that.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
