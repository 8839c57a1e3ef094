/*
 * Checks the libraries that a session loads at start and the operations that follow joints between
 * pieces. Catalogue and category tests compare the loaded templates with the text files, either
 * the committed ones or a small set written to a temporary folder. The piece tests join, mark,
 * delete or hide pieces and then read the partner's connector flags, since a joint is recorded on
 * both connectors and both records must stay in step.
 */
using Kolbex.Builder;
using Kolbex.Core.Physics;

namespace Kolbex.Tests.Builder;

public class BuilderLibraryTests
{
    [Fact]
    public void Every_catalogue_piece_gets_a_template_with_parallel_lists_and_collider_parts()
    {
        var s = BuilderFixture.Session();
        // Blank lines are left out of the count, as they describe no piece.
        var lines = File.ReadAllText(Path.Combine(TestContent.Root, "Configs/allPieces.txt")).Split('\n').Count(l => l.Length > 0);
        Assert.Equal(lines, s.Startup.PiecesLibrary.Count);
        var frame = s.Startup.Template("frame3x5")!;
        Assert.False(frame.ActiveSelf);
        Assert.Equal(8, frame.Layer);
        var p = frame.P();
        // The three lists are parallel: one index stands for the same connector in all of them, as
        // other tests rely on when they pair a connector with its slot or sensor.
        Assert.Equal(p.connectorsList.Count, p.connectorsSlotsList.Count);
        Assert.Equal(p.connectorsList.Count, p.autoConnectorsList.Count);
        // connectors and sensors sit at the root; the slots are the piece's children
        Assert.All(p.connectorsList, c => Assert.Null(c.Transform.Parent));
        Assert.All(p.autoConnectorsList, c => { Assert.Null(c.Transform.Parent); Assert.Equal(11, c.Layer); Assert.Equal("autoConnector", c.Tag); });
        Assert.All(p.connectorsSlotsList, c => Assert.Equal(frame.Transform, c.Transform.Parent));
        // a frame is concave: several convex parts, none covering its open middle
        var parts = frame.GetComponentsInChildren<MeshCollider>(includeInactive: true);
        Assert.True(parts.Count >= 4, $"{parts.Count} parts");
        var middle = new Vector3(1f, 2f, 0f);
        // Bounds is a box around a part, so a point outside the box is outside the part as well.
        Assert.DoesNotContain(parts, c => c.Bounds.Contains(middle));
        Assert.Single(s.Startup.Template("beam5")!.GetComponentsInChildren<MeshCollider>(includeInactive: true));
    }

    [Fact]
    public void A_fixture_catalogue_gives_one_or_two_materials_and_empty_lists()
    {
        string root = Path.Combine(Path.GetTempPath(), "kolbex-builder-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(root, "Configs"));
        File.Copy(Path.Combine(TestContent.Root, "Configs/materials.txt"), Path.Combine(root, "Configs/materials.txt"));
        // Fields are split by semicolons: name, materials split by commas, then connectors. The
        // 0.1 becomes a local X of 1, a factor of ten. The line without a materials field yields
        // no template.
        File.WriteAllText(Path.Combine(root, "Configs/allPieces.txt"),
            "bare;plastic\ntwo;plastic,hole_dark;conn02,0.1,0,0,0,0,0,1;\nnomaterial\n");
        // The spaces after the second name must be trimmed, or it would not match its template.
        File.WriteAllText(Path.Combine(root, "Configs/categories.txt"), "#Beams\nbare\ntwo   \n");
        try
        {
            // Started without the fixture's shared store, which is bound to the committed content
            // and not to this folder.
            var s = BuildSession.Start(root);
            Assert.Equal(["bare", "two"], s.Startup.PiecesLibrary.Select(t => t.Name));
            var bare = s.Startup.Template("bare")!.P();
            Assert.Empty(bare.connectorsList);
            Assert.Empty(bare.connectorsSlotsList);
            Assert.Empty(bare.autoConnectorsList);
            Assert.Equal("plastic", s.Startup.Template("bare")!.GetComponent<Kolbex.Core.Rendering.MeshRenderer>()!.sharedMaterial!.Name);
            var two = s.Startup.Template("two")!;
            Assert.Equal(2, two.GetComponent<Kolbex.Core.Rendering.MeshRenderer>()!.sharedMaterials.Length);
            Assert.Single(two.P().connectorsList);   // the empty trailing field takes no index
            Assert.Equal(new Vector3(1, 0, 0), two.P().connectorsSlotsList[0].Transform.LocalPosition);
            var category = Assert.Single(s.Startup.PiecesCategories);
            Assert.Equal("#Beams", category.categoryName);
            Assert.Equal(["bare", "two"], category.pieceName);
        }
        finally { Directory.Delete(root, true); }
    }

    /// <summary>
    /// In the second case the name before the first header is dropped, the header keeps its
    /// carriage return, and the one-letter line is skipped, leaving xx. In the third a bare # opens
    /// no category, so #Z is the first.
    /// </summary>
    [Theory]
    [InlineData("#Beams\nbeam3\nbeam5 \n", 1, "#Beams", "beam3,beam5")]
    [InlineData("orphan\n#A\r\nxx\nq\n#B\n\nyy\n", 2, "#A\r", "xx")]
    [InlineData("#\n#Z\nqq\n", 1, "#Z", "qq")]
    public void Categories_are_read_from_their_header_lines(string text, int count, string firstName, string firstPieces)
    {
        var list = STARTUP.ParseCategories(text);
        Assert.Equal(count, list.Count);
        Assert.Equal(firstName, list[0].categoryName);
        Assert.Equal(firstPieces, string.Join(",", list[0].pieceName));
    }

    [Fact]
    public void The_committed_categories_name_only_catalogue_pieces()
    {
        var s = BuilderFixture.Session();
        Assert.True(s.Startup.PiecesCategories.Count >= 5);
        foreach (var c in s.Startup.PiecesCategories)
            Assert.All(c.pieceName, n => Assert.NotNull(s.Startup.Template(n)));
    }

    [Fact]
    public void Marking_a_ring_of_three_marks_all_three_and_stops()
    {
        var s = BuilderFixture.Session();
        var a = s.Placer.Add("beam3")!;
        // Later pieces start in the mini window; clearing the parent moves them to the scene root.
        var b = s.Placer.Add("beam3")!; b.Transform.SetParent(null);
        var c = s.Placer.Add("beam3")!; c.Transform.SetParent(null);
        var lone = s.Placer.Add("beam3")!; lone.Transform.SetParent(null);
        s.Host.Run(1);
        void Link(SceneObject x, int i, SceneObject y, int k)
        {
            // Writes the two-way record of a joint by hand, without clicks or a physics joint.
            // Both directions are needed, since marking walks from connector to connector.
            x.C(i).connectedToConnector = y.P().connectorsList[k];
            y.C(k).connectedToConnector = x.P().connectorsList[i];
            x.C(i).isConnected = y.C(k).isConnected = true;
        }
        Link(a, 0, b, 1);
        Link(b, 4, c, 5);
        // This link closes the ring, a to b to c and back to a, so a walk that did not stop at
        // marked pieces would go round without end.
        Link(c, 8, a, 9);
        STARTUP.MarkForCloning(b);
        Assert.True(a.P().toClone && b.P().toClone && c.P().toClone);
        Assert.False(lone.P().toClone);
        var list = s.Startup.SaveCloneList();
        Assert.Equal(3, list.Count);
        // Three joints have six ends, so a total of 3 shows that a joint is noted at one end and
        // skipped at the other.
        Assert.Equal(3, s.Startup.cloneJoined.Sum(j => j.Count(x => x)));   // each joint once
        // The marks used while saving must be cleared afterwards. Tagged objects without a
        // connectors component count as unmarked.
        Assert.All(s.Scene.FindAllWithTag("Connector"), o => Assert.False(o.GetComponent<connectors>()?.isSaved ?? false));
    }

    [Fact]
    public void Destroying_a_joined_piece_frees_its_partner_for_a_new_joint()
    {
        var s = BuilderFixture.Session();
        var beam = s.Add("beam5")!;
        s.Add("pin");
        s.MustClick(2, 1);
        s.MustClick(1, 0);
        Assert.True(beam.C(0).isConnected);
        // Read after the joint is made, so that the difference below comes from the deletion
        // alone.
        int used = s.Startup.piecesUsed;
        s.Placer.Delete(s.Placer.Piece(2));
        s.Host.Run(1);
        Assert.False(beam.C(0).isConnected);
        Assert.Equal(used - 1, s.Startup.piecesUsed);
        Assert.Empty(s.Scene.FindAll<SixAxisJoint>());
        s.Add("pin");
        // The new pin is number 3: the deleted piece's number is not given out again.
        s.MustClick(3, 1);
        s.MustClick(1, 0);
        Assert.True(beam.C(0).isConnected);
    }

    [Fact]
    public void Hiding_a_piece_frees_its_partners_and_showing_does_not_join_them_again()
    {
        var s = BuilderFixture.Session();
        var beam = s.Add("beam5")!;
        var pin = s.Add("pin")!;
        s.MustClick(2, 1);
        s.MustClick(1, 0);
        STARTUP.hidePiece(pin);
        Assert.False(pin.GetComponent<Kolbex.Core.Rendering.MeshRenderer>()!.Enabled);
        // No frame has run since the hide, so the partner is freed within the call itself.
        Assert.False(beam.C(0).isConnected);
        STARTUP.showPiece(pin);
        Assert.True(pin.GetComponent<Kolbex.Core.Rendering.MeshRenderer>()!.Enabled);
        Assert.False(beam.C(0).isConnected);
    }

    [Fact]
    public void The_connector_library_holds_every_connector_mesh_with_its_scales()
    {
        var s = BuilderFixture.Session();
        s.Startup.LoadConnectors();
        int files = Directory.GetFiles(Path.Combine(TestContent.Root, "Connectors"), "*.obj").Length;
        Assert.Equal(files, s.Startup.ConnectorsLibrary.Count);
        // conn26 is scaled evenly, while conn27 below has a larger X; a single common factor would
        // fail one of the two.
        Assert.Equal(new Vector3(2f), s.Startup.ConnectorsLibrary.Single(c => c.Name == "conn26").Transform.LocalScale);
        Assert.Equal(new Vector3(3f, 2f, 2f), s.Startup.ConnectorsLibrary.Single(c => c.Name == "conn27").Transform.LocalScale);
        Assert.NotNull(s.Startup.ConnectorsLibrary.Single(c => c.Name == "conn24").GetComponent<MeshCollider>());
        Assert.All(s.Startup.ConnectorsLibrary, c => Assert.Equal(9, c.Layer));
        // A missing picture gives a texture 2 wide instead of an exception.
        Assert.Equal(2, s.Startup.loadTex("/nonexistent/picture.png").Width);
    }
}
