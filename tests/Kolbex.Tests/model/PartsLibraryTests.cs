/*
 * Checks how catalogue lines become piece templates, and how copies of a template get their
 * connectors and slots. Library writes a small content root into the temporary folder, with the
 * catalogue text a test passes, and starts a headless viewer on it; the files must exist first,
 * since the viewer reads them while it starts. Startup then gives the component that holds
 * PiecesLibrary and MaterialsLibrary. xUnit makes a new instance for each test case, so cases
 * share no folder, and Dispose deletes it afterwards. The destroyPiece test takes ViewerFixture
 * instead and so runs on the default viewer content.
 */
using Kolbex.Core.Physics;
using Kolbex.Core.Rendering;
using Kolbex.Instructions;
using Kolbex.Model;

namespace Kolbex.Tests.Model;

public sealed class PartsLibraryTests : IDisposable
{
    /// <summary>
    /// Four vertices and four triangles, so in fact a tetrahedron; face indices in this format
    /// count from 1.
    /// </summary>
    const string Cube = "o cube\nusemtl a\nv 0 0 0\nv 1 0 0\nv 0 1 0\nv 0 0 1\nf 1 2 3\nf 1 3 4\nf 1 4 2\nf 2 4 3\n";

    readonly string root = Directory.CreateTempSubdirectory("kolbex-parts-").FullName;

    /// <summary>A content root with the given catalogue, meshes named "stick" and "block", and three materials.</summary>
    HeadlessHost Library(string catalogue)
    {
        Directory.CreateDirectory(Path.Combine(root, "Configs"));
        Directory.CreateDirectory(Path.Combine(root, "Pieces"));
        File.WriteAllText(Path.Combine(root, "Configs", "allPieces.txt"), catalogue);
        // Two of the three lines are named red, with different colours and shader words, so the
        // catalogue is loaded against a list with a duplicate name.
        File.WriteAllText(Path.Combine(root, "Configs", "materials.txt"),
            "red;1,0,0,1;standard\nblue;0,0,1,1;standard\nred;0.5,0,0,1;diffuse\n");
        File.WriteAllText(Path.Combine(root, "Pieces", "stick.obj"), Cube);
        // Only the object name inside the mesh text differs; the geometry is the same as in stick.
        File.WriteAllText(Path.Combine(root, "Pieces", "block.obj"), Cube.Replace("o cube", "o block"));
        LogNet.ExpectNoCatalogue(); // the fixture holds pieces only
        return TestScenes.Viewer(root);
    }

    static instructSTARTUP Startup(HeadlessHost host) => host.Scene.Find("GeneralScripts")!.GetComponent<instructSTARTUP>()!;

    public void Dispose()
    {
        // A file that is still held open leaves the folder behind without failing the test;
        // exceptions of other kinds still surface.
        try { Directory.Delete(root, true); } catch (IOException) { }
    }

    [Fact]
    public void Each_usable_line_makes_one_inactive_template_with_its_parts()
    {
        // Each connector field is a name, a position x,y,z and a rotation x,y,z,w. The second one
        // sits at 0.2 on y, turned a quarter about y (0.7071 is the sine and cosine of 45°).
        var host = Library("stick;red,blue;conn09,0.1,0,0,0,0,0,1;conn01,0,0.2,0,0,0.70710677,0,0.70710677;\n");
        var template = Assert.Single(Startup(host).PiecesLibrary);
        Assert.Equal("stick", template.Name);
        Assert.Equal("Piece", template.Tag);
        Assert.False(template.ActiveSelf);
        Assert.Equal(Vector3.Zero, template.Transform.Position);
        Assert.True(template.GetComponent<BoxCollider>()!.IsTrigger);
        var body = template.GetComponent<Rigidbody>()!;
        Assert.Equal((1f, false, 0.25f, 50f, true, true), (body.Mass, body.UseGravity, body.AngularDrag, body.Drag, body.IsKinematic, body.FreezeRotation));

        // the connectors are records the template shares with its copies, not objects
        var pieces = template.GetComponent<instructPieces>()!;
        Assert.Equal(["conn09", "conn01"], pieces.connectorLayout.Select(d => d.name)); // the trailing ";" gives an empty field that takes no index
        Assert.Equal(new Vector3(1, 0, 0), pieces.connectorLayout[0].position); // 10 × 0.1
        Assert.Equal(Quaternion.Identity, pieces.connectorLayout[0].rotation);
        // One null per connector from the start, so an index means the same connector in
        // connectorLayout, connectorsList and connectorsSlotsList.
        Assert.Equal([null, null], pieces.connectorsList);
        Assert.Equal([null, null], pieces.connectorsSlotsList);
        Assert.Equal(0, template.Transform.ChildCount);

        // a placed copy makes the one a connection asks for: its slot on the piece and the connector at it
        var copy = host.Scene.Instantiate(template, new Vector3(5, 0, 0), Quaternion.Identity);
        var placed = copy.GetComponent<instructPieces>()!;
        // Made before any connector is, so that a list shared between the two copies would show up
        // in the sibling checks below.
        var sibling = host.Scene.Instantiate(template).GetComponent<instructPieces>()!;
        Assert.Same(pieces.connectorLayout, placed.connectorLayout);
        var connector = PieceConnectors.Make(placed, 1)!;
        Assert.Equal([null, null], sibling.connectorsList); // copies made together keep apart what each one makes
        Assert.Equal([null, null], sibling.connectorsSlotsList);
        // A second call for the same index gives back the existing connector instead of making
        // another.
        Assert.Same(connector, PieceConnectors.Make(placed, 1));
        // Index 2 is one past the two connectors: the answer is null, not an exception.
        Assert.Null(PieceConnectors.Make(placed, 2));
        Assert.Null(placed.connectorsList[0]);
        Assert.Equal(2, pieces.connectorsList.Count);
        Assert.All(pieces.connectorsList, Assert.Null); // the template keeps none
        var slot = placed.connectorsSlotsList[1]!;
        Assert.Equal("connectorSlot", slot.Name);
        Assert.Same(copy.Transform, slot.Transform.Parent);
        // 10 × 0.2 on y, relative to the piece; the slot is its child and moves with it.
        Assert.Equal(new Vector3(0, 2, 0), slot.Transform.LocalPosition);
        Assert.Equal("conn01", connector.Name);
        Assert.Equal("Connector", connector.Tag);
        Assert.False(connector.ActiveSelf);
        Assert.Null(connector.Transform.Parent);
        // The connector has no parent, so this is its place in the world: the piece at (5, 0, 0)
        // plus the slot at (0, 2, 0).
        Assert.Equal(new Vector3(5, 2, 0), connector.Transform.Position);
        var c = connector.GetComponent<instructConnectors>()!;
        Assert.Same(copy, c.parentPiece);
        Assert.Same(slot, c.connectorSlot);

        // a copy of the placed piece points at its own copied slot, and what it makes stays its own
        var again = host.Scene.Instantiate(copy).GetComponent<instructPieces>()!;
        // The copied list must refer to the slot under the new piece; a plain copy of the
        // reference would still lead to the slot of the first one.
        Assert.Same(again.Transform, again.connectorsSlotsList[1]!.Transform.Parent);
        Assert.NotNull(PieceConnectors.Make(again, 0));
        Assert.Null(placed.connectorsList[0]);
        Assert.Null(placed.connectorsSlotsList[0]);
    }

    [Fact]
    public void A_line_without_a_mesh_or_name_makes_no_template_and_a_line_without_connectors_makes_an_empty_one()
    {
        // No mesh file is named nomesh, and the last line is empty, so only block yields a
        // template. Its line ends after the materials, which must give empty lists rather than
        // null ones.
        var host = Library("nomesh;red\nblock;red\n\n");
        var template = Assert.Single(Startup(host).PiecesLibrary);
        Assert.Equal("block", template.Name);
        Assert.Empty(template.GetComponent<instructPieces>()!.connectorsList);
        Assert.Empty(template.GetComponent<instructPieces>()!.connectorsSlotsList);
    }

    /// <summary>
    /// Names are taken in order, and each match in the library (red, blue, red) fills the next free
    /// slot. With "red,blue", red matches twice and both slots are full before blue has its turn;
    /// with "green,blue", green takes no slot, so blue lands in slot 0 and slot 1 stays null.
    /// </summary>
    [Theory]
    [InlineData("red", new[] { "red" })]
    [InlineData("red,blue", new[] { "red", "red" })] // two library materials named red fill both slots
    [InlineData("blue,red", new[] { "blue", "red" })]
    [InlineData("green,blue", new[] { "blue", null })] // no match: the last slot stays empty
    public void Material_names_fill_the_renderer_slots_from_the_library(string names, string?[] expected)
    {
        var host = Library($"stick;{names}\n");
        var startup = Startup(host);
        // The library may hold several materials of one name; each fills the next free slot.
        startup.MaterialsLibrary = [new Material("red", Color.Red), new Material("blue", Color.Blue), new Material("red", Color.Gray)];
        // The pieces were already loaded once during start-up, with the materials from the file;
        // loading again applies the list set above.
        startup.LoadPieces();
        var renderer = startup.PiecesLibrary[0].GetComponent<MeshRenderer>()!;
        Assert.Equal(expected, renderer.sharedMaterials.Select(m => m?.Name));
    }

    [Fact]
    public void Two_lines_of_one_name_make_two_templates_and_a_model_line_places_a_copy_of_each()
    {
        var host = Library("stick;red;conn01,0,0,0,0,0,0,1\nstick;blue\n");
        Assert.Equal(2, Startup(host).PiecesLibrary.Count);
        var gui = host.Gui();
        // The model text has a single stick line, so the two pieces found below come from the two
        // templates of that name.
        gui.BuildModelText(TestModels.Pieces(TestModels.Piece("stick", Vector3.One)), "two", ModelFileKind.Packaged);
        host.Run(1);
        var placed = host.Scene.FindAllWithTag("Piece");
        Assert.Equal(2, placed.Length);
        Assert.NotEqual(placed[0].Name, placed[1].Name);
    }

    [Fact]
    public void destroyPiece_removes_the_piece_and_its_connectors_and_frees_the_other_end()
    {
        using var v = new ViewerFixture();
        v.Load(TestModels.Pieces(
            TestModels.Piece("pin", Vector3.Zero, joints: (1, 1, 0)),
            TestModels.Piece("pin", new Vector3(1, 0, 0))));
        var first = v.Pieces[0].GetComponent<instructPieces>()!;
        var second = v.Pieces[1].GetComponent<instructPieces>()!;
        var other = second.connectorsList[0]!.GetComponent<instructConnectors>()!;
        // Set by hand, so that the false expected at the end can only come from destroyPiece.
        other.isConnected = true;
        // Collected before the piece goes, as the checks need the objects afterwards; OfType drops
        // the null entries of connectors not yet made.
        var connectors = first.connectorsList.OfType<SceneObject>().ToArray();
        Assert.Single(connectors); // the joined one; the free one was never made

        Startup(v.Host).destroyPiece(first.Owner);
        // A frame passes before the checks, so that destruction put off to the end of a frame
        // counts too.
        v.Host.Run(1);
        Assert.True(first.Owner.IsDestroyed);
        Assert.All(connectors, c => Assert.True(c.IsDestroyed));
        Assert.False(other.isConnected);
        Assert.False(second.Owner.IsDestroyed);
    }
}
