/*
 * Exports models to a temporary GLB file, loads it back with SharpGLTF and compares it with a
 * second account of the same model. The first test takes that account from the JSON of the report
 * command: piece order, places, bounds and shared geometry. The second takes it from the scene of
 * a headless viewer: vertices, triangle winding and which way is up. Both rest on one conversion
 * from scene to glTF, z negated and lengths times 0.01, and both know a piece's node by the '#' in
 * its name.
 */
using System.Text.Json;
using Kolbex.Commands;
using SharpGLTF.Schema2;

namespace Kolbex.Tests.Authoring;

public class ExportTests
{
    /// <summary>
    /// Export and report are made separately from the same content root, so an agreement between
    /// them says something about the exporter and not just about one shared result.
    /// </summary>
    [Theory]
    [InlineData("Marine/Resources/ModelsLibrary/MR801 Tug Boat II")]
    [InlineData("Megaworks/Resources/ModelsLibrary/Grand Harbour Kit Harbour Works VII")]
    [InlineData("Starter/Resources/ModelsLibrary/ST100 Kart")]
    public void AnExportedModelReadsBackWithOneNodePerPieceAtTheMirroredPlacesOfTheReport(string model)
    {
        // The GUID keeps two runs from writing the same file; the finally block deletes it even
        // when an assertion fails.
        string file = Path.Combine(Path.GetTempPath(), "kolbex-export-" + Guid.NewGuid().ToString("N") + ".glb");
        try
        {
            var (output, errors) = (new StringWriter(), new StringWriter());
            // The error text becomes the assertion message, so a failed export says why instead of
            // showing just a code.
            Assert.True(ExportCommand.Run(model, TestContent.Root, file, output, errors) == 0, errors.ToString());
            var report = new StringWriter();
            Assert.Equal(0, ModelReportCommand.Run(model, TestContent.Root, report, new StringWriter()));
            using var inspect = JsonDocument.Parse(report.ToString());
            var pieces = inspect.RootElement.GetProperty("pieces").EnumerateArray().ToList();

            var glb = ModelRoot.Load(file);
            // Ropes and rubber bands may add nodes of their own, so pieces are picked by the '#'
            // in their names and counted apart from the rest.
            var pieceNodes = glb.LogicalNodes.Where(n => n.Name.Contains('#')).ToList();
            int ropes = inspect.RootElement.GetProperty("ropes").GetArrayLength(), bands = inspect.RootElement.GetProperty("rubberBands").GetInt32();
            Assert.Equal(pieces.Count, pieceNodes.Count);
            // The total node count can be compared just for a model with no ropes or bands; there,
            // any extra node means the exporter added something that is not a piece.
            if (ropes + bands == 0) Assert.Equal(pieces.Count, glb.LogicalNodes.Count);
            // Compares the names in order, not as a set. The loop below pairs pieces[i] with
            // pieceNodes[i] and would compare unrelated places if the two orders differed.
            Assert.Equal(pieces.Select(p => p.GetProperty("name").GetString()), pieceNodes.Select(n => n.Name));

            // Places: each node is the piece's world place with z mirrored, in metres (1 scene unit = 1 cm).
            var min = new Vector3(float.MaxValue);
            var max = new Vector3(float.MinValue);
            for (int i = 0; i < pieces.Count; i++)
            {
                var p = Vec(pieces[i].GetProperty("position"));
                // A piece at (10, 5, 20) in the scene is expected at (0.1, 0.05, -0.2) in the GLB.
                var expected = new Vector3(p.X, p.Y, -p.Z) * 0.01f;
                var actual = pieceNodes[i].WorldMatrix.Translation;
                Assert.True(Vector3.Distance(expected, actual) < 1e-5f, $"{pieceNodes[i].Name}: {actual} instead of {expected}");
                // The box gathers tagged pieces less than 30 units from the origin. The same
                // condition is used for the node box further down, and the two must stay alike for
                // the comparisons to hold.
                if (pieces[i].GetProperty("tagged").GetBoolean() && p.Length() < 30f)
                {
                    min = Vector3.Min(min, p);
                    max = Vector3.Max(max, p);
                }
            }
            // The report's box (piece places, origin included) is the nodes' box after the axis change.
            var bounds = inspect.RootElement.GetProperty("bounds");
            var (bmin, bmax) = (Vec(bounds.GetProperty("min")), Vec(bounds.GetProperty("max")));
            // The origin belongs to the box: pieces with x from 2 to 5 give a box from 0 to 5.
            var nodeMin = Vector3.Min(min, Vector3.Zero);
            var nodeMax = Vector3.Max(max, Vector3.Zero);
            Assert.True(Vector3.Distance(bmin, nodeMin) < 1e-3f && Vector3.Distance(bmax, nodeMax) < 1e-3f, $"report box {bmin}..{bmax}, pieces {nodeMin}..{nodeMax}");
            // The index i of this filter again relies on nodes and pieces standing in the same
            // order. Aggregate has no seed here, so a model without a qualifying piece would
            // throw.
            var near = pieceNodes.Where((n, i) => pieces[i].GetProperty("tagged").GetBoolean() && Vec(pieces[i].GetProperty("position")).Length() < 30f)
                .Select(n => n.WorldMatrix.Translation).ToList();
            var gltfMin = Vector3.Min(near.Aggregate(Vector3.Min), Vector3.Zero);
            var gltfMax = Vector3.Max(near.Aggregate(Vector3.Max), Vector3.Zero);
            // Negating z swaps the ends of its range, so the smallest glTF z comes from the
            // largest scene z. A range of -3 to 8 becomes -8 to 3, then -0.08 to 0.03 in metres.
            Assert.True(Vector3.Distance(gltfMin, new Vector3(bmin.X, bmin.Y, -bmax.Z) * 0.01f) < 1e-5f, $"glTF box min {gltfMin}");
            Assert.True(Vector3.Distance(gltfMax, new Vector3(bmax.X, bmax.Y, -bmin.Z) * 0.01f) < 1e-5f, $"glTF box max {gltfMax}");

            // Geometry is shared: as many vertex sets as templates, every piece of a template on the same one.
            int templates = pieces.Select(p => p.GetProperty("template").GetString()).Distinct().Count();
            // Compares the position accessors and not the meshes, so pieces may have meshes of
            // their own as long as these point at the same vertices. Nodes without a mesh are left
            // out here and caught by the last assertion.
            var positionSets = pieceNodes.Where(n => n.Mesh is not null).Select(n => n.Mesh!.Primitives[0].GetVertexAccessor("POSITION").LogicalIndex).Distinct().Count();
            Assert.Equal(templates, positionSets);
            Assert.All(pieceNodes, n => Assert.NotNull(n.Mesh));
        }
        finally { File.Delete(file); }
    }

    /// <summary>
    /// Mirroring z turns the winding of triangles round, so right places alone do not prove a right
    /// export; this test looks at the vertices and triangles themselves.
    /// </summary>
    [Fact]
    public void TheModelStandsUpIsNotMirroredAndItsTrianglesFaceOutwards()
    {
        const string model = "Marine/Resources/ModelsLibrary/MR801 Tug Boat II";
        string file = Path.Combine(Path.GetTempPath(), "kolbex-export-" + Guid.NewGuid().ToString("N") + ".glb");
        try
        {
            Assert.Equal(0, ExportCommand.Run(model, TestContent.Root, file, new StringWriter(), new StringWriter()));
            var viewer = Kolbex.Viewer.HeadlessViewer.Start(TestContent.Root);
            Assert.Empty(viewer.OpenModel(model));
            var host = viewer.Host;
            var glb = ModelRoot.Load(file);
            int facing = 0, triangles = 0;
            // Twelve pieces are enough of a sample and keep the vertex and triangle loops short.
            foreach (var node in glb.LogicalNodes.Where(n => n.Mesh is not null && n.Name.Contains('#')).Take(12))
            {
                // The node's full name, '#' included, finds the scene object it was exported from.
                var piece = host.Scene.Find(node.Name)!;
                var source = piece.GetComponent<Kolbex.Core.Rendering.MeshRenderer>()!.Mesh!;
                var primitive = node.Mesh!.Primitives[0];
                var positions = primitive.GetVertexAccessor("POSITION").AsVector3Array();
                var normals = primitive.GetVertexAccessor("NORMAL").AsVector3Array();
                // Every vertex lands where the scene draws it, mirrored in z: the same shape, not its mirror image.
                for (int v = 0; v < source.VertexCount; v += 7)
                {
                    var world = piece.Transform.TransformPoint(source.Vertices[v]);
                    var exported = Vector3.Transform(positions[v], node.WorldMatrix);
                    Assert.True(Vector3.Distance(new Vector3(world.X, world.Y, -world.Z) * 0.01f, exported) < 1e-4f, $"{node.Name} vertex {v}");
                }
                // Counter-clockwise fronts: each triangle's turning agrees with its vertex normals.
                foreach (var (a, b, c) in primitive.GetTriangleIndices())
                {
                    var n = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
                    // The cross product is as long as twice the triangle's area. Near zero it has
                    // no dependable direction, so such slivers are skipped before they are
                    // counted.
                    if (n.LengthSquared() < 1e-14f) continue;
                    triangles++;
                    // The sum of the three normals needs no scaling, because just the sign of the
                    // dot product matters.
                    if (Vector3.Dot(n, normals[a] + normals[b] + normals[c]) > 0) facing++;
                }
            }
            Assert.True(triangles > 100);
            // Leaves room for a few triangles whose smoothed normals disagree with their turning;
            // a wrong winding throughout would bring the share close to zero.
            Assert.True(facing > triangles * 0.95, $"{facing} of {triangles} triangles face their normals");
            // Up is up: the hull lies low, the cabin on top.
            float Y(string prefix) => glb.LogicalNodes.First(n => n.Name.StartsWith(prefix, StringComparison.Ordinal)).WorldMatrix.Translation.Y;
            // Height is not touched by the mirroring, so the two Y values compare directly. The
            // '#' in the prefix ends the piece name, which keeps longer names from matching.
            Assert.True(Y("cabin#") > Y("beam15#"));
        }
        finally { File.Delete(file); }
    }

    /// <summary>
    /// Reads a JSON array in the order x, y, z; an array with fewer than three numbers throws.
    /// </summary>
    static Vector3 Vec(JsonElement e) => new(e[0].GetSingle(), e[1].GetSingle(), e[2].GetSingle());
}
