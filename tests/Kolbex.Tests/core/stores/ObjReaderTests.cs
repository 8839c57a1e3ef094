/*
 * Feeds short Wavefront OBJ texts to ObjReader.Read and checks the mesh and the fault count that
 * come back. The cube text serves two tests, one on grouping with flat normals and one on negative
 * indices; the others bring their own text, small enough to count triangles and shared corners by
 * hand. Two rules run through them: an unusable line is skipped and counted, and a text that
 * yields no face gives a null mesh instead of an exception.
 */
using Kolbex.Core.Stores;

namespace Kolbex.Tests.Core.Stores;

public sealed class ObjReaderTests
{
    // A unit cube from 0 to 1 without normals: four faces as quads in "red", two as triangles in "blue", and one
    // more "red" quad after the blue group (it joins the red sub-mesh). Negative indices on the top face.
    const string Cube = """
        # a test cube
        o TestCube
        v 0 0 0
        v 1 0 0
        v 1 1 0
        v 0 1 0
        v 0 0 1
        v 1 0 1
        v 1 1 1
        v 0 1 1
        vt 0 0
        usemtl red
        f 1 4 3 2
        f 5 6 7 8
        f 1 5 8 4
        usemtl blue
        f 2 3 7
        f 2 7 6
        this line is garbage
        usemtl red
        f -5 -1 -2 -6
        """;

    [Fact]
    public void Groups_become_sub_meshes_in_order_of_first_use_with_flat_computed_normals()
    {
        // With CRLF line ends, a carriage return left on a line would show up in the object name
        // or the material names compared below.
        var result = ObjReader.Read(Cube.Replace("\n", "\r\n"), "cube");
        var mesh = result.Mesh;

        Assert.NotNull(mesh);
        Assert.Equal("TestCube", result.ObjectName);
        Assert.Equal(1, result.Faults);
        // Line numbers count from 1 and include the comment line, which makes the garbage line the
        // 19th.
        Assert.Contains("line 19", result.FaultSamples[0]);
        Assert.Equal<string>(["red", "blue"], mesh.SubMeshes.Select(s => s.MaterialName));
        // Red has four quads of two triangles each, counting the one after the blue group, hence
        // 8.
        Assert.Equal<int>([8, 2], mesh.SubMeshes.Select(s => s.TriangleCount));
        Assert.Equal(new Vector3(0.5f), mesh.Bounds.Center);
        Assert.Equal(new Vector3(1f), mesh.Bounds.Size);
        // sharp box edges: each of the 5 faces has its own 4 corners
        Assert.Equal(20, mesh.VertexCount);
        // The text has a vt line, but no face corner refers to it, so no UVs are made.
        Assert.Empty(mesh.UV);

        foreach (var sub in mesh.SubMeshes)
        {
            for (int i = 0; i < sub.Triangles.Length; i += 3)
            {
                var a = mesh.Vertices[sub.Triangles[i]];
                // The cross product of two edges is the normal that the winding implies. Every
                // face is axis-aligned, so exact comparison works.
                var face = Vector3.Normalize(Vector3.Cross(mesh.Vertices[sub.Triangles[i + 1]] - a, mesh.Vertices[sub.Triangles[i + 2]] - a));
                for (int k = 0; k < 3; k++) Assert.Equal(face, mesh.Normals[sub.Triangles[i + k]]);
            }
        }
    }

    [Fact]
    public void The_top_face_given_by_negative_indices_faces_up()
    {
        var mesh = ObjReader.Read(Cube, "cube").Mesh!;
        var red = mesh.SubMeshes[0].Triangles;
        // The last quad ends the red index list as two triangles, six indices. With eight vertices
        // read, -5 -1 -2 -6 mean vertices 4, 8, 7 and 3, which lie at y = 1.
        var top = red[^6..].Select(i => mesh.Vertices[i]).ToArray();
        Assert.All(top, v => Assert.Equal(1f, v.Y));
        Assert.All(red[^6..], i => Assert.Equal(Vector3.UnitY, mesh.Normals[i]));
    }

    [Fact]
    public void Given_normals_and_uvs_are_kept_and_corners_shared_per_triple()
    {
        const string obj = """
            v 0 0 0
            v 1 0 0
            v 1 1 0
            v 0 1 0
            v 0.5 1.5 0
            vt 0 0
            vt 1 1
            vn 0 0 -2
            vn 0 0 1
            f 1/1/1 2/1/1 3/2/1 5/2/1 4/1/1
            f 1/1/2 3/2/2 2/1/1
            """;
        var mesh = ObjReader.Read(obj, "pentagon").Mesh!;
        var sub = Assert.Single(mesh.SubMeshes);
        Assert.Equal(ObjReader.DefaultMaterialName, sub.MaterialName);
        // A pentagon splits into 5 - 2 = 3 triangles, and the second face adds one.
        Assert.Equal(4, mesh.TriangleCount);
        // five corners of the pentagon, plus 1/1/2 and 3/2/2; 2/1/1 is shared
        Assert.Equal(7, mesh.VertexCount);
        Assert.Equal(mesh.VertexCount, mesh.UV.Length);
        Assert.Contains(new Vector2(1, 1), mesh.UV);
        // Both faces wind against their given normals, so normals computed from the winding would
        // have the opposite sign. The given length of 2 is reduced to 1.
        Assert.Equal(new Vector3(0, 0, -1), mesh.Normals[sub.Triangles[0]]);
        // Index 9 is the first corner of the fourth triangle, 1/1/2, which uses the second normal.
        Assert.Equal(Vector3.UnitZ, mesh.Normals[sub.Triangles[9]]);
    }

    [Fact]
    public void Smooth_surfaces_without_normals_get_shared_averaged_normals()
    {
        // two triangles bending by 20 degrees along the edge 1-2: the edge corners are shared
        float y = MathF.Tan(20f * MathF.PI / 180f);
        // The invariant culture keeps the decimal point; a culture with a decimal comma would
        // break the vertex line.
        string obj = $"v 0 0 0\nv 0 0 1\nv -1 0 0\nv 1 {y.ToString(System.Globalization.CultureInfo.InvariantCulture)} 0\nf 1 3 2\nf 1 2 4\n";
        var mesh = ObjReader.Read(obj, "bend").Mesh!;
        Assert.Equal(4, mesh.VertexCount);
        var edge = mesh.Normals[mesh.SubMeshes[0].Triangles[0]];
        // The face normals are (0, 1, 0) and one tilted by 20 degrees, so their average tilts by
        // about 10 and has Y near 0.985. The tilted face alone would give 0.940.
        Assert.True(edge.Y > 0.98f && MathF.Abs(edge.Length() - 1f) < 1e-5f);
    }

    [Theory]
    [InlineData("v 0 0 0\nv 1 0 0\nv 0 1 0\nf 1 2 4\nf 1 2 3\n", 1, 1)]      // index past the end
    [InlineData("v 0 0 0\nv 1 0 0\nv 0 1 0\nf 1 2 -4\nf 1 2 3\n", 1, 1)]     // negative index before the start
    [InlineData("v 0 0 0\nv 1 0 0\nv 0 1 0\nf 1 2\nf 0 1 2\nf 1 2 3\n", 2, 1)] // too few corners, index 0
    [InlineData("v 0 0 0\nv x 0 0\nv 0 1 0\nv 1 1 0\nf 1 3 4\n", 1, 1)]      // bad vertex keeps the numbering
    [InlineData("v 0 0 0\nv 1 0 0\nv 0 1 0\nf 1/9 2 3\nf 1/1/1/1 2 3\nf 1 2 3\n", 2, 1)]
    [InlineData("v 0 0 NaN\nv 1 0 0\nv 0 1 0\nf 1 2 3\n", 1, 1)]
    public void Faulty_lines_are_skipped_and_counted(string obj, int faults, int triangles)
    {
        // A face with one bad corner is dropped whole, while a bad vertex line still fills its
        // slot: in the NaN case the line counts as a fault, yet the face that uses that vertex
        // gives its triangle.
        var result = ObjReader.Read(obj, "faulty");
        Assert.Equal(faults, result.Faults);
        Assert.Equal(triangles, result.Mesh!.TriangleCount);
        Assert.All(result.Mesh.Vertices, v => Assert.True(float.IsFinite(v.X)));
    }

    [Fact]
    public void A_bad_vertex_line_does_not_shift_later_indices()
    {
        var mesh = ObjReader.Read("v 0 0 0\nv x 0 0\nv 0 1 0\nv 1 1 0\nf 1 3 4\n", "m").Mesh!;
        // The corner (1, 1, 0) is vertex 4 only if the bad line still counts as vertex 2.
        Assert.Equal(new Vector3(1, 1, 0), mesh.Bounds.Max);
    }

    [Theory]
    [InlineData("")]
    [InlineData("# only a comment\nv 0 0 0\n")]
    [InlineData("\u0089PNG\r\n\u001a\n\0\0\0\rIHDR\0\0\0\u0002")]
    public void Text_without_readable_faces_gives_no_mesh(string obj)
    {
        var result = ObjReader.Read(obj, "none");
        Assert.Null(result.Mesh);
    }

    [Fact]
    public void Continued_lines_and_ignored_statements_read_cleanly()
    {
        // The backslash joins the last two lines into "f 1 2 3"; read separately, neither would be
        // a valid statement.
        var result = ObjReader.Read("mtllib a.mtl\ns 1\nv 0 0 0\nv 1 0 0\nv 0 1 0\nf 1 \\\n 2 3\n", "m");
        Assert.Equal(0, result.Faults);
        Assert.Equal(1, result.Mesh!.TriangleCount);
    }
}
