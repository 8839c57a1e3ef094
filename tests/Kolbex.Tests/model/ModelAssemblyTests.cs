/*
 * Checks the plan worked out from a model text before anything is built: which lines are placed,
 * which connection records are tried, and what is reported. Library stands in for the parts
 * catalogue and answers with the shape of each template, or Missing for a name it does not know.
 * Most tests write lines with Piece, pass them through the Plan helper and compare the placements,
 * joins, fault and warnings. The last ones call the small naming rules of ModelAssembly directly,
 * for template, tint and direction.
 */
using Kolbex.Model;
using static Kolbex.Tests.Model.TestModels;

namespace Kolbex.Tests.Model;

/// <summary>The build plan of a model file against a pieces library, without a scene.</summary>
public class ModelAssemblyTests
{
    /// <summary>A small library: connectors and slots per template; "double" has two templates; unknown names have none.</summary>
    static TemplateShape Library(string name) => name switch
    {
        "beam5" => new(1, 4, 4, true),
        "pin" => new(1, 2, 2, true),
        "double" => new(2, 3, 3, true),
        "short" => new(1, 3, 1, true), // three connectors but one slot
        "rod_extMale" => new(1, 2, 2, true),
        _ => TemplateShape.Missing,
    };

    /// <summary>
    /// Reads the lines as a packaged model. Problems come back in the plan as Fault, Warning or
    /// ConnectorWarnings, so the tests read them there.
    /// </summary>
    static ModelAssembly Plan(params string[] lines) => ModelAssembly.Plan(Pieces(lines), ModelFileKind.Packaged, Library);

    [Fact]
    public void Each_line_with_a_template_is_placed_with_its_pose_colour_group_and_extension()
    {
        var rot = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.5f);
        var plan = Plan(
            Piece("beam5>Group2&y1", new Vector3(1, 2, 3), new Color(0.5f, 0.25f, 1f), rot),
            Piece("ghostly", Vector3.Zero),
            Piece("rod_extMale", Vector3.One, special: 3.7f),
            Piece("double", Vector3.UnitX));
        Assert.Null(plan.Fault);
        // Placements keep the index of their line, counted from 0. "ghostly" has no template, so
        // index 1 is missing here, though Lines still holds all four; the position in Placements
        // and the line number part ways from there.
        Assert.Equal([0, 2, 3], plan.Placements.Select(p => p.Line));
        var beam = plan.Placements[0];
        Assert.Equal(("beam5", new Vector3(1, 2, 3), "Group2", "y1", (int?)null), (beam.TemplateName, beam.Position, beam.Group, beam.GroupDirection, beam.ExtendablePosition));
        Assert.Equal(rot, beam.Rotation);
        // Compared with the colour as read from the text, not with the one handed to Piece.
        Assert.Equal(plan.Lines[0].color, beam.Colour);
        Assert.Equal(3, plan.Placements[1].ExtendablePosition); // the extension is truncated
        Assert.Null(plan.Placements[2].Group);
        Assert.Equal(4, plan.Lines.Count);
    }

    [Fact]
    public void A_user_model_line_names_its_template_whole_and_has_no_group()
    {
        // A user line is read by the user reader; its name field is the template name as it stands.
        var packaged = Plan(Piece("pin>Group1&x0", Vector3.Zero));
        Assert.Equal(("pin", "Group1"), (packaged.Placements[0].TemplateName, packaged.Placements[0].Group));
        // Built by hand, so that both kinds get the very same name: the user kind keeps it whole,
        // the packaged kind cuts it at ">".
        var entry = new pieceLoadEntry { name = "pin>Group1&x0" };
        Assert.Equal("pin>Group1&x0", ModelAssembly.TemplateNameOf(entry, ModelFileKind.User));
        Assert.Equal("pin", ModelAssembly.TemplateNameOf(entry, ModelFileKind.Packaged));
    }

    public static TheoryData<string[], string> Connections => new()
    {
        // piece lines (template;joints)                  records tried: source.connector→target.connector, "x" = skipped
        { ["beam5:0.1.1", "pin"],                         "0.0→1.1" },
        { ["beam5:0.1.1,3.2.0", "pin", "pin:1.0.2"],       "0.0→1.1 0.3→2.0 2.1→0.2" },
        { ["beam5:0.1.0,1.2.1", "ghost", "pin"],           "0.0→1.0x 0.1→2.1" },      // towards an unplaced line: skipped, the next is tried
        { ["ghost:0.1.0", "pin"],                          "" },                       // an unplaced line tries nothing
        { ["short:0.1.0,2.1.1,0.1.1", "pin"],              "0.0→1.0 0.2→1.1x" },       // no slot for connector 2: the line's records stop
        { ["pin:0.0.1"],                                   "0.0→0.1" },                // a piece joined to itself
    };

    [Theory]
    [MemberData(nameof(Connections))]
    public void Connection_records_are_tried_in_file_order_and_stop_at_a_connector_without_a_slot(string[] lines, string expected)
    {
        var plan = Plan(lines.Select((l, i) =>
        {
            var parts = l.Split(':');
            // A line without ":" has no joints. Each record becomes the three numbers Piece
            // expects, and the line's index serves as its x position.
            var joints = parts.Length > 1
                ? parts[1].Split(',').Select(j => j.Split('.').Select(int.Parse).ToArray()).Select(v => (v[0], v[1], v[2])).ToArray()
                : [];
            return Piece(parts[0], new Vector3(i, 0, 0), joints: joints);
        }).ToArray());
        Assert.Null(plan.Fault);
        // Joins also holds the records that were tried and did not connect; their Joins flag is
        // false, shown as "x".
        Assert.Equal(expected, string.Join(" ", plan.Joins.Select(j =>
            $"{j.Source}.{j.SourceConnector}→{j.Target}.{j.TargetConnector}" + (j.Joins ? "" : "x"))));
    }

    /// <summary>
    /// Tests both sides of the limit. beam5 has 4 connectors, so 3 is its last valid index and 4
    /// the first bad one; pin has 2, so 1 is valid and 2 is not. The message counts lines from 1
    /// and pieces from 0, which is why the pin on the second line is "piece 1".
    /// </summary>
    [Theory]
    [InlineData(4, 0, "line 1: connector 4 of beam5 does not exist (it has 4); the rest of the line's joints are left out")]
    [InlineData(0, 2, "line 1: connector 2 of piece 1 (pin) does not exist (it has 2); the rest of the line's joints are left out")]
    [InlineData(3, 1, null)]
    public void A_connector_index_outside_its_piece_ends_the_joining_of_its_line_and_the_model_loads(int own, int other, string? warning)
    {
        // The second record is valid by itself, so its absence from the joins shows that the first
        // one ended the line.
        var plan = Plan(Piece("beam5", Vector3.Zero, joints: [(own, 1, other), (0, 1, 0)]), Piece("pin", Vector3.One));
        Assert.Null(plan.Fault);
        Assert.Equal(warning is null ? [] : [warning], plan.ConnectorWarnings);
        Assert.Equal(2, plan.Placements.Count);
        // a bad record is tried, does not join, and the line's later records are left out
        Assert.Equal(warning is null ? [true, true] : [false], plan.Joins.Select(j => j.Joins));
    }

    [Fact]
    public void Records_towards_a_line_without_a_template_are_not_checked_and_a_read_fault_comes_first()
    {
        // The beam alone is enough for a plan without a fault, although its record names connector
        // 9 at a line that is not placed.
        Assert.Null(Plan(Piece("beam5", Vector3.Zero, joints: (9, 1, 9)), Piece("ghost", Vector3.One)).Fault);
        var broken = ModelAssembly.Plan("beam5;(1@1@1@1);(0@0)\n\n\n", ModelFileKind.Packaged, Library);
        // The last field has two numbers where a position takes three. Reading stops there, so the
        // fault carries the line number and nothing is placed, although Library knows beam5.
        Assert.StartsWith("line 1:", broken.Fault);
        Assert.Empty(broken.Placements);
    }

    /// <summary>
    /// One known piece decides between fault and warning: "ghost ghost phantom" has none and fails,
    /// while adding a pin turns the same unknown names into a warning. The count covers all lines,
    /// here 3, but each unknown name is listed once.
    /// </summary>
    [Theory]
    // templates of the piece lines        fault                                                                          warning
    [InlineData("",                      "the file holds no piece line; it is not a model file", null)]
    [InlineData("ghost ghost phantom",   "none of its 3 piece lines names a piece of the parts catalogue (ghost, phantom)", null)]
    [InlineData("pin ghost phantom",     null, "pieces not in the parts catalogue are left out: ghost, phantom")]
    [InlineData("pin beam5",             null, null)]
    public void A_file_without_a_piece_the_library_knows_is_a_fault_and_unknown_pieces_are_named(string templates, string? fault, string? warning)
    {
        var lines = templates.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select((n, i) => Piece(n, new Vector3(i, 0, 0))).ToArray();
        // With no templates there is no line to write, so the text is given directly as blank
        // lines.
        var plan = lines.Length == 0 ? ModelAssembly.Plan("\n\n\n", ModelFileKind.Packaged, Library) : Plan(lines);
        Assert.Equal((fault, warning), (plan.Fault, plan.Warning));
    }

    /// <summary>
    /// The name is passed with its "#" number, as a placed piece carries it. Case matters: GHwindow
    /// is see-through, ghwindow keeps its own colour. A longer name does not inherit the rule
    /// either: large_left_side_wing takes no colour, large_left_side_wingX does.
    /// </summary>
    [Theory]
    [InlineData("beam5#3", PieceTint.Own)]
    [InlineData("plugMaleMotor#1", PieceTint.SecondMaterial)]
    [InlineData("RJFinal#2", PieceTint.SecondMaterial)]
    [InlineData("water_bottle#4", PieceTint.None)]
    [InlineData("LUMBRA_head#5", PieceTint.None)]
    [InlineData("GHwindow#6", PieceTint.SeeThrough)]
    [InlineData("ghwindow#6", PieceTint.Own)]
    [InlineData("motor_box#7", PieceTint.None)]
    [InlineData("large_left_side_wing#8", PieceTint.None)]
    [InlineData("large_left_side_wingX#8", PieceTint.Own)]
    public void The_name_of_a_placed_piece_decides_how_it_takes_its_colour(string name, PieceTint tint) =>
        Assert.Equal(tint, ModelAssembly.TintOf(name));

    /// <summary>
    /// The letter picks the axis and the digit the sign: 0 is positive, 1 negative, so "y1" is (0,
    /// -1, 0).
    /// </summary>
    [Theory]
    [InlineData("x0", 1, 0, 0)]
    [InlineData("x1", -1, 0, 0)]
    [InlineData("y0", 0, 1, 0)]
    [InlineData("y1", 0, -1, 0)]
    [InlineData("z0", 0, 0, 1)]
    [InlineData("z1", 0, 0, -1)]
    public void Group_direction_codes_name_the_axes(string code, float x, float y, float z) =>
        Assert.Equal(new Vector3(x, y, z), ModelAssembly.DirectionOf(code));

    /// <summary>
    /// An unknown code gives null, not a zero vector, so callers can tell that there is no
    /// direction. Capital letters and digits other than 0 and 1 do not count.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("X0")]
    [InlineData("x2")]
    public void Other_direction_codes_name_none(string code) => Assert.Null(ModelAssembly.DirectionOf(code));
}
