/*
 * Loads model texts into a viewer and checks the scene objects and GUI state that result: names,
 * groups, colours, ropes, bands, connectors, joints, bounds and camera. A test writes its text
 * with the helpers imported from TestModels, passes it to ViewerFixture.Load and then looks
 * objects up by name, tag or list. Loading happens in two stages: objects are built at once, and
 * measuring follows after a short delay, which sets the box and the zoom and drops some pieces.
 * Load goes through both unless measure is false, which lets a test see the state in between. The
 * fixture is created per test, so nothing carries over.
 */
using Kolbex.Core.Physics;
using Kolbex.Core.Rendering;
using Kolbex.Instructions;
using Kolbex.Viewer;
using static Kolbex.Tests.Model.TestModels;

namespace Kolbex.Tests.Model;

public class ModelLoadingTests
{
    [Fact]
    public void A_grouped_piece_is_named_by_the_running_number_and_goes_into_its_group_object()
    {
        using var v = new ViewerFixture();
        // Must be read before loading, because aNumber rises by one per piece. The three pieces
        // are named with n, n + 1 and n + 2.
        int n = v.Gui.aNumber;
        v.Load(Pieces(
            Piece("rod_mm>Group3&x0", new Vector3(1, 0, 0)),
            Piece("pin>Group3&y1", new Vector3(2, 0, 0)),
            Piece("beam5", new Vector3(0, 1, 0))));

        var rod = v.Scene.Find("rod_mm#" + n)!;
        var group = v.Scene.Find("Group3")!;
        Assert.Same(group.Transform, rod.Transform.Parent);
        Assert.Equal("group", group.Tag);
        Assert.Equal(new Vector3(1, 0, 0), rod.Transform.Position); // world placement kept
        Assert.Equal("Group3", rod.GetComponent<instructPieces>()!.itsGroupName);
        Assert.Equal("", v.Piece("beam5").GetComponent<instructPieces>()!.itsGroupName);
        Assert.Null(v.Piece("beam5").Transform.Parent);

        // The second piece of the group reuses the object and its direction code wins.
        Assert.Same(group.Transform, v.Scene.Find("pin#" + (n + 1))!.Transform.Parent);
        // The code is an axis letter and a digit, and digit 1 points against the axis: y1 gives
        // (0, -1, 0). The first piece asked for x0, so this value can only come from the second.
        Assert.Equal(new Vector3(0, -1, 0), group.GetComponent<GroupPosition>()!.upVector);
        // Two pieces name the group, yet it is listed once.
        Assert.Equal([group], v.Gui.availableGroups);
        Assert.Equal(n + 3, v.Gui.aNumber);
    }

    [Fact]
    public void An_unknown_direction_code_leaves_the_group_direction_as_it_was()
    {
        using var v = new ViewerFixture();
        // Both pieces share one group. The first sets its direction with z1, and "up" matches no
        // code, so it must neither reset nor replace that value.
        v.Load(Pieces(
            Piece("pin>Group4&z1", new Vector3(0, 0, 0)),
            Piece("pin>Group4&up", new Vector3(1, 0, 0))));
        Assert.Equal(new Vector3(0, 0, -1), v.Scene.Find("Group4")!.GetComponent<GroupPosition>()!.upVector);
    }

    /// <summary>
    /// Repeats the reader's colour rules at the level of the painted material. The 0.5 rows for
    /// beam5 and GHwindow differ only in name, so the 0.2 alpha comes from the name and not from
    /// the line.
    /// </summary>
    [Theory]
    // name field, colour written, expected main colour of slot 0
    [InlineData("beam5", 0.1568628f, 0.205f, 1f)]
    [InlineData("beam5", 0.156862745f, 0.215f, 1f)] // a different 32-bit value: falls to the dark rule
    [InlineData("beam5", 0.16f, 0.215f, 1f)] // 0.16 parses just below 0.16
    [InlineData("beam5", 0.5f, 0.5f, 1f)]
    [InlineData("rod_mm", 0.9f, 0.35f, 1f)]
    [InlineData("rod_mm>Group2&x0", 0.9f, 0.9f, 1f)] // the suffix makes it differ from "rod_mm"
    [InlineData("rod_medium", 0.4f, 0.6f, 1f)]
    [InlineData("GHwindow", 0.5f, 0.5f, 0.2f)]
    public void A_piece_takes_the_normalised_colour_of_its_line(string nameField, float written, float expected, float alpha)
    {
        using var v = new ViewerFixture();
        v.Load(Pieces(Piece(nameField, Vector3.Zero, new Color(written, written, written))));
        var renderer = v.Pieces.Single().GetComponent<MeshRenderer>()!;
        Assert.Equal(new Color(expected, expected, expected, alpha), renderer.materials[0].color);
    }

    /// <summary>
    /// The line asks for a strong red that must not show up. The expected colour is taken from the
    /// material library by name, so a changed material needs no change here.
    /// </summary>
    [Theory]
    [InlineData("Servo", "servo_blue")]
    [InlineData("motorBox", "motor_grey")]
    [InlineData("bottle", "bottle_clear")]
    [InlineData("LumbraLamp", "lamp_black")]
    [InlineData("large_left_side_wing", "wing_white")]
    public void Pieces_that_carry_their_own_colours_keep_the_template_materials(string name, string material)
    {
        using var v = new ViewerFixture();
        v.Load(Pieces(Piece(name, Vector3.Zero, new Color(0.9f, 0.1f, 0.1f))));
        var renderer = v.Pieces.Single().GetComponent<MeshRenderer>()!;
        var library = MaterialLibrary.Load(v.Host.Runtime.Resources, v.Host.Runtime.Log);
        Assert.Equal(library.Find(material)!.color, renderer.materials[0].color);
    }

    /// <summary>
    /// These pieces take the line colour on slot 1 and not on slot 0. The colour is read both as a
    /// property and through the shader's main colour, because the two must agree.
    /// </summary>
    [Theory]
    [InlineData("plugFemale")]
    [InlineData("RJFinal")]
    public void A_plug_is_tinted_on_its_second_slot_with_the_diffuse_shader(string name)
    {
        using var v = new ViewerFixture();
        var colour = new Color(0.9f, 0.5f, 0.1f);
        v.Load(Pieces(Piece(name, Vector3.Zero, colour)));
        var materials = v.Pieces.Single().GetComponent<MeshRenderer>()!.materials;
        Assert.Equal(colour, materials[1].color);
        Assert.Equal(colour, materials[1].GetColor(Material.MainColorProperty));
        Assert.Equal(ShaderKind.LegacyDiffuse, materials[1].shader);
        Assert.NotEqual(colour, materials[0].color);
    }

    /// <summary>
    /// True means that the piece may be painted with its line's colour. "large_left_side_wing" has
    /// to match in full, since one more letter makes it paintable, while "ServoGear" is refused for
    /// merely containing a listed word.
    /// </summary>
    [Fact]
    public void Check_Name_lists_the_pieces_that_keep_their_template_colours()
    {
        using var v = new ViewerFixture();
        Assert.True(NoloGUI.Check_Name("beam5#3"));
        Assert.True(NoloGUI.Check_Name("large_left_side_wingX#1"));
        Assert.False(NoloGUI.Check_Name("large_left_side_wing#1"));
        Assert.False(NoloGUI.Check_Name("ServoGear#9"));
        Assert.True(NoloGUI.Check_Name("beam5#motor")); // only the part before "#" counts
        Assert.True(NoloGUI.Check_Name("Motor#1")); // case-sensitive
    }

    [Fact]
    public void A_rope_block_builds_its_segments_and_the_last_two_items_are_ignored()
    {
        // The three positions passed to Rope come back as three children, so the two items the
        // reader ignores are the block's closing ones and not segments.
        using var v = new ViewerFixture();
        string text = Rope(new Vector3(1, 2, 3), new Vector3(2, 2, 3), new Vector3(3, 2, 3)) + "\n"
            + Pieces(Piece("pin", Vector3.Zero));
        v.Load(text);
        var rope = v.Scene.FindAllWithTag("rope").Single();
        Assert.Equal("RopeParent", rope.Name);
        Assert.Equal(3, rope.Transform.ChildCount);
        var segment = rope.Transform.GetChild(0);
        Assert.Equal(new Vector3(1, 2, 3), segment.Position);
        Assert.Equal(new Vector3(1, 1, 2.5f), segment.LocalScale); // the extra closing character dropped
        Assert.Same(rope, v.Gui.ropeParent);
        Assert.Equal([rope], v.Gui.tempRopes);
    }

    /// <summary>
    /// The first child holds the strands, and its children 0 and 3 are the two ends, whose scales
    /// come from the numbers of the line. The fields at the end of the line choose which size of an
    /// end is shown.
    /// </summary>
    [Fact]
    public void A_rubber_band_is_placed_by_its_numbers_and_keeps_only_the_named_end_sizes()
    {
        using var v = new ViewerFixture();
        v.Load(RubberBand("a small and large end", "medium") + Pieces(Piece("pin", Vector3.Zero)));
        var band = v.Scene.FindAllWithTag("rubber").Single();
        var strands = band.Transform.GetChild(0);
        Assert.Equal(new Vector3(0.1f, 0.2f, 0.3f), strands.Position);
        Assert.Equal(new Vector3(2.1f, 2.2f, 2.3f), band.Transform.GetChild(2).Position);
        Assert.Equal(new Vector3(3.1f, 3.2f, 3.3f), strands.GetChild(0).LocalScale);
        Assert.Equal(new Vector3(3.4f, 3.5f, 3.6f), strands.GetChild(3).LocalScale);
        // An end has one child per size in the order small, medium, large, and only the chosen one
        // stays active. The first field names two sizes and resolves to small.
        bool[] first = [.. strands.GetChild(0).Children.Select(c => c.Owner.ActiveSelf)];
        bool[] second = [.. strands.GetChild(3).Children.Select(c => c.Owner.ActiveSelf)];
        Assert.Equal([true, false, false], first); // "small" is tested first
        Assert.Equal([false, true, false], second);
    }

    [Fact]
    public void The_ordered_marker_counts_only_in_the_last_four_lines()
    {
        using var v = new ViewerFixture();
        v.Load(Piece("pin", Vector3.Zero) + "\nordered\n\n\n");
        Assert.True(v.Gui.isOrdered);
        // Four newlines push the marker to fifth from the end. "reordered" contains the searched
        // word, so only its place rules it out, and the second load must clear the flag that the
        // first one set.
        v.Load(Piece("pin", Vector3.Zero) + "\nreordered\n\n\n\n");
        Assert.False(v.Gui.isOrdered);
    }

    /// <summary>
    /// The limit itself counts as far. A far piece loses its tag and its group parent and is left
    /// out of the box, so theMax.X falls back to 1, the x of the second piece. At 29.99 the piece
    /// stays in and sets the maximum.
    /// </summary>
    [Theory]
    [InlineData(30f, true)]
    [InlineData(29.99f, false)]
    public void A_piece_at_thirty_or_more_from_the_origin_is_far_untagged_and_detached(float x, bool far)
    {
        using var v = new ViewerFixture();
        int n = v.Gui.aNumber;
        v.Load(Pieces(
            Piece("pin>Group2&x0", new Vector3(x, 0, 0)),
            Piece("pin", new Vector3(1, 1, 1))));
        // Looked up by its numbered name, which works whether or not the piece kept its tag.
        var piece = v.Scene.Find("pin#" + n)!;
        Assert.Equal(far ? "Untagged" : "Piece", piece.Tag);
        Assert.Equal(far, piece.Transform.Parent is null);
        Assert.Equal(far ? 1f : x, v.Gui.theMax.X);
        Assert.Equal(far ? 1 : 2, v.Gui.allPieces!.Count(p => p.Tag == "Piece"));
    }

    [Fact]
    public void A_one_sided_model_has_a_box_that_reaches_the_origin()
    {
        using var v = new ViewerFixture();
        v.Load(Pieces(Piece("pin", new Vector3(2, 1, 0)), Piece("pin", new Vector3(6, 3, 4))));
        // The smallest coordinates among the pieces are (2, 1, 0), but the box still starts at the
        // origin. The centroid is therefore half of theMax, (3, 1.5, 2), and not the middle of the
        // two pieces.
        Assert.Equal(Vector3.Zero, v.Gui.theMin);
        Assert.Equal(new Vector3(6, 3, 4), v.Gui.theMax);
        Assert.Equal(new Vector3(3, 1.5f, 2), v.Gui.centroid);
        // The lens and the value it moves towards must both equal start_zoom, otherwise the view
        // would go on zooming after the load.
        Assert.Equal(v.Gui.start_zoom, v.Gui.cameraMovement!.target);
        Assert.Equal(v.Gui.start_zoom, v.Scene.Find("mainCam")!.GetComponent<Camera>()!.fieldOfView);
        AssertTheViewHoldsEveryPiece(v);
        // The instruction camera and the group parent are both placed on the centroid, so they
        // have to follow whenever its calculation changes.
        Assert.Equal(v.Gui.centroid, v.Gui.instrCam!.targetPos);
        Assert.Equal(v.Gui.centroid, v.Gui.groupParent!.Transform.Position);
    }

    /// <summary>
    /// Once the rig has come to rest on the model, every corner of every piece's drawn box projects into the part
    /// of the window the panels leave free, at a lens no wider than 50 degrees.
    /// </summary>
    static void AssertTheViewHoldsEveryPiece(ViewerFixture v)
    {
        v.Host.RunSeconds(4f);
        var cam = v.Scene.Find("mainCam")!.GetComponent<Camera>()!;
        var area = cam.GetComponent<Kolbex.CameraRig.FreeArea>()!.Area;
        Assert.InRange(v.Gui.start_zoom, 12f, 50f);
        Assert.True(area.width > 0 && area.height > 0);
        foreach (var p in v.Pieces)
        {
            // Uses the drawn box and not the piece's origin, because a long beam can stick out of
            // view while its origin is inside. Eight corners are enough: the box and the free area
            // are both convex, so what lies between the corners fits if they do.
            var b = p.GetComponent<MeshRenderer>()!.bounds;
            foreach (var x in new[] { b.Min.X, b.Max.X })
                foreach (var y in new[] { b.Min.Y, b.Max.Y })
                    foreach (var z in new[] { b.Min.Z, b.Max.Z })
                    {
                        var s = cam.WorldToScreenPoint(new Vector3(x, y, z));
                        // Screen points count y from the bottom and the GUI area counts it from
                        // the top, hence the flip. The depth test that follows is needed because a
                        // point behind the camera can still project to coordinates inside the
                        // area.
                        var gui = new Vector2(s.X, v.Host.Input.ScreenHeight - s.Y);
                        Assert.True(s.Z > 0 && area.Contains(gui), $"{p.Name} corner ({x}, {y}, {z}) at {gui}, free area {area.x},{area.y} {area.width}x{area.height}");
                    }
        }
    }

    /// <summary>
    /// A zoom worked out from the origins alone would have zero size to go by. The drawn boxes
    /// still have extent, and the lens is held at 12 degrees or more.
    /// </summary>
    [Fact]
    public void A_model_whose_pieces_share_one_point_still_gets_a_field_of_view_that_shows_it()
    {
        using var v = new ViewerFixture();
        v.Load(Pieces(Piece("pin", Vector3.Zero), Piece("beam5", Vector3.Zero)));
        Assert.Equal(Vector3.Zero, v.Gui.theMax - v.Gui.theMin); // the box of the origins is a point
        Assert.True(v.Gui.start_zoom >= 12f);
        AssertTheViewHoldsEveryPiece(v);
    }

    /// <summary>
    /// The pieces lie within 30 of the origin, so none is dropped as far. The lens stops at its
    /// upper limit of 50, and the rest of the fit has to come from distance: the camera starts at
    /// local z -10 and must end up further back.
    /// </summary>
    [Fact]
    public void A_model_too_big_for_the_widest_view_pulls_the_camera_back_until_it_fits()
    {
        using var v = new ViewerFixture();
        v.Load(Pieces(Piece("beam15", new Vector3(-12, 0, 0)), Piece("beam15", new Vector3(12, 0, 0)), Piece("pin", new Vector3(0, 9, 0))));
        Assert.Equal(50f, v.Gui.start_zoom);
        float z = v.Scene.Find("mainCam")!.Transform.LocalPosition.Z;
        Assert.True(z < -10f, $"camera local z {z}");
        AssertTheViewHoldsEveryPiece(v);
    }

    /// <summary>
    /// The removal belongs to measuring, so it shows only after a full load. The spacer stands 1
    /// from the origin, well inside the far limit, and so is not just an untagged far piece.
    /// </summary>
    [Fact]
    public void Round_spacers_near_the_model_are_removed_when_it_is_measured()
    {
        using var v = new ViewerFixture();
        v.Load(Pieces(Piece("round_spacer", new Vector3(1, 0, 0)), Piece("pin", Vector3.Zero)));
        Assert.DoesNotContain(v.Scene.Objects, o => o.Name.StartsWith("round_spacer#"));
        Assert.Single(v.Pieces);
    }

    /// <summary>
    /// Checks both sides of the 0.2 second delay. At 0.15 the box is still zero and the loading
    /// screen is up; at 0.25 both have changed. The camera is already at its starting distance
    /// before measuring begins.
    /// </summary>
    [Fact]
    public void Measuring_waits_two_tenths_of_a_second_and_then_hides_the_loading_screen()
    {
        using var v = new ViewerFixture();
        v.Load(Pieces(Piece("pin", new Vector3(3, 0, 0))), measure: false);
        Assert.True(v.Gui.LoadingScreen!.ActiveSelf);
        Assert.Equal(-10f, v.Scene.Find("mainCam")!.Transform.LocalPosition.Z);
        v.Host.RunSeconds(0.15f);
        Assert.True(v.Gui.LoadingScreen.ActiveSelf);
        Assert.Equal(Vector3.Zero, v.Gui.theMax);
        v.Host.RunSeconds(0.1f);
        Assert.False(v.Gui.LoadingScreen.ActiveSelf);
        Assert.Equal(new Vector3(3, 0, 0), v.Gui.theMax);
    }

    [Fact]
    public void Connectors_become_free_standing_copies_that_know_their_piece_and_slot()
    {
        using var v = new ViewerFixture();
        // The record joins pin connector 1 to connector 0 of piece 1, the beam. Without it the
        // pin's connector would be removed as unused and there would be nothing to inspect.
        v.Load(Pieces(Piece("pin", new Vector3(1, 0, 0), joints: (1, 1, 0)), Piece("beam5", Vector3.Zero)));
        var pin = v.Piece("pin").GetComponent<instructPieces>()!;
        // The list keeps both places although connector 0 is unused, so an index from a connection
        // record still finds the right connector.
        Assert.Equal(2, pin.connectorsList.Count);
        var connector = pin.connectorsList[1]!;
        // The connector itself hangs free in the scene while its slot stays a child of the piece.
        // The slot is what marks where the connector belongs as the piece moves.
        Assert.Null(connector.Transform.Parent);
        Assert.Equal("conn01", connector.Name);
        var c = connector.GetComponent<instructConnectors>()!;
        Assert.Same(pin.Owner, c.parentPiece);
        Assert.Same(pin.connectorsSlotsList[1], c.connectorSlot);
        Assert.Same(pin.Transform, c.connectorSlot!.Transform.Parent);
        Assert.Equal(new Vector3(1.5f, 0, 0), connector.Transform.Position); // 10 × 0.05 from the piece
    }

    [Fact]
    public void Only_connectors_that_a_connection_uses_go_live_the_others_are_gone_before_the_first_frame()
    {
        using var v = new ViewerFixture();
        // Measuring is left out so that no time passes before the checks: the unused connectors
        // must be gone already, not at the end of a later frame.
        v.Load(Pieces(Piece("pin", new Vector3(1, 0, 0), joints: (1, 1, 0)), Piece("beam5", Vector3.Zero)), measure: false);
        var pin = v.Piece("pin").GetComponent<instructPieces>()!;
        var beam = v.Piece("beam5").GetComponent<instructPieces>()!;
        var joined = new[] { pin.connectorsList[1]!, beam.connectorsList[0]! };

        Assert.All(joined, c => Assert.True(c.ActiveSelf));
        Assert.False(pin.connectorsList[0].Exists());
        Assert.All(beam.connectorsList.Skip(1), c => Assert.False(c.Exists()));
        Assert.Equal(joined, v.Scene.FindAllWithTag("Connector"));
        v.Host.Run(2);
        Assert.Equal(joined, v.Scene.FindAllWithTag("Connector"));
        // After two frames the free connectors still sit exactly on their slots, although they
        // have no parent to carry them.
        Assert.All(joined, c => Assert.Equal(c.GetComponent<instructConnectors>()!.connectorSlot!.Transform.Position, c.Transform.Position));
    }

    /// <summary>
    /// The link is recorded on both connectors, but the joint exists once, on the piece whose line
    /// holds the record. Code that looks for it from the target side finds a null jointRef and has
    /// to go through connectedToConnector.
    /// </summary>
    [Fact]
    public void A_connection_joins_both_connectors_and_puts_a_joint_on_the_source_piece()
    {
        using var v = new ViewerFixture();
        v.Load(Pieces(
            Piece("rod_mm", Vector3.Zero, joints: (1, 1, 0)),
            Piece("pin", new Vector3(0, 0, 1))));
        var rod = v.Piece("rod_mm");
        var pin = v.Piece("pin");
        var source = rod.GetComponent<instructPieces>()!.connectorsList[1]!.GetComponent<instructConnectors>()!;
        var target = pin.GetComponent<instructPieces>()!.connectorsList[0]!.GetComponent<instructConnectors>()!;
        Assert.Same(pin, source.connectedToPiece);
        Assert.Same(target.Owner, source.connectedToConnector);
        Assert.Same(rod, target.connectedToPiece);
        Assert.Same(source.Owner, target.connectedToConnector);
        Assert.Null(target.jointRef);

        var joint = Assert.Single(rod.GetComponents<SixAxisJoint>());
        Assert.Same(joint, source.jointRef);
        // After loading, the joint has its axes and target set but is not attached to the other
        // piece's body.
        Assert.Null(joint.connectedBody);
        Assert.Empty(pin.GetComponents<SixAxisJoint>());
        // "conn09" slides along its x axis only.
        Assert.Equal(AxisMotion.Free, joint.xMotion);
        Assert.Equal(AxisMotion.Locked, joint.yMotion);
        Assert.Equal(AxisMotion.Locked, joint.zMotion);
        Assert.Equal(AxisMotion.Free, joint.angularXMotion);
        Assert.Equal(JointProjectionMode.PositionAndRotation, joint.projectionMode);
        Assert.Equal(RotationDriveMode.XYAndZ, joint.rotationDriveMode);
        Assert.Equal(Vector3.Zero, joint.anchor);
        Assert.Equal(Vector3.UnitX, joint.axis);
        Assert.Equal(Vector3.UnitZ, joint.secondaryAxis);
        // pin connector 0 turns its x axis 180° about y: the joint's target turns back by that angle.
        Assert.Equal(180f, Quat.Angle(Quaternion.Identity, joint.targetRotation), 2);
    }

    /// <summary>
    /// Here the source is pin connector 0, which is not a "conn09", so the sliding restriction of
    /// the previous test must not apply.
    /// </summary>
    [Fact]
    public void Other_connector_kinds_leave_all_linear_axes_free()
    {
        using var v = new ViewerFixture();
        v.Load(Pieces(Piece("pin", Vector3.Zero, joints: (0, 1, 0)), Piece("pin", new Vector3(0, 0, 1))));
        var joint = v.Pieces[0].GetComponent<SixAxisJoint>()!;
        Assert.Equal([AxisMotion.Free, AxisMotion.Free, AxisMotion.Free], new[] { joint.xMotion, joint.yMotion, joint.zMotion });
    }

    /// <summary>
    /// The two records describe the same pair from either side: connector 1 of piece 0 and
    /// connector 0 of piece 1. They are not merged, so the file decides how many joints arise.
    /// </summary>
    [Fact]
    public void Two_records_for_one_connector_pair_make_two_joints_one_on_each_piece()
    {
        using var v = new ViewerFixture();
        v.Load(Pieces(
            Piece("pin", Vector3.Zero, joints: (1, 1, 0)),
            Piece("pin", new Vector3(1, 0, 0), joints: (0, 0, 1))));
        Assert.All(v.Pieces, p => Assert.Single(p.GetComponents<SixAxisJoint>()));
    }

    /// <summary>
    /// The second line parses and holds index 1, so the record is valid to the reader. The piece is
    /// missing only in the scene, which drops the joint without reporting a load error.
    /// </summary>
    [Fact]
    public void A_connection_to_a_line_without_a_template_is_skipped()
    {
        using var v = new ViewerFixture();
        v.Load(Pieces(Piece("pin", Vector3.Zero, joints: (0, 1, 0)), Piece("no_such_piece", Vector3.One)));
        Assert.Single(v.Pieces);
        Assert.Empty(v.Pieces[0].GetComponents<SixAxisJoint>());
        Assert.Null(v.Gui.lastLoadError);
    }

    /// <summary>
    /// The number is cut and not rounded, so 3.9 becomes 3. A rod that cannot extend ignores its
    /// number and stays at 1 even when the line says 5.
    /// </summary>
    [Fact]
    public void An_extendable_rod_keeps_its_special_value_truncated()
    {
        using var v = new ViewerFixture();
        v.Load(Pieces(Piece("rod_extMale", Vector3.Zero, special: 3.9f), Piece("rod_mm", Vector3.One, special: 5f)));
        var ext = v.Piece("rod_extMale").GetComponent<instructPieces>()!;
        Assert.Equal(3, ext.extendablePosition);
        Assert.Equal(3, ext.loadedExtendablePosition);
        Assert.Equal(1, v.Piece("rod_mm").GetComponent<instructPieces>()!.extendablePosition);
    }

    /// <summary>
    /// The second text contains only a rod, so whatever else is found came from the first. The name
    /// is compared up to "#" because the running number goes on from one load to the next.
    /// </summary>
    [Fact]
    public void The_next_model_removes_pieces_ropes_and_bands_but_leaves_groups()
    {
        using var v = new ViewerFixture();
        v.Load(Rope(Vector3.One, Vector3.One) + "\n" + Pieces(Piece("pin>Group2&x0", Vector3.Zero), Piece("beam5", Vector3.One)));
        v.Load(Pieces(Piece("rod_mm", Vector3.Zero)));
        Assert.Equal("rod_mm", v.Pieces.Single().Name.Split('#')[0]);
        Assert.Empty(v.Scene.FindAllWithTag("rope"));
        Assert.NotNull(v.Scene.Find("Group2"));
        Assert.DoesNotContain(v.Scene.Objects, o => o.Name.StartsWith("beam5#"));
    }
}
