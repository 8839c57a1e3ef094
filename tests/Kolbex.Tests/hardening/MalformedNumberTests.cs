/*
 * Puts numbers that are not finite, or out of range, into model text, catalogue lines and mesh
 * text, and checks that each is refused with a message naming it. The Models table drives two
 * theories, so each row is checked at ModelFileReader and again through the JSON report of
 * ModelReportCommand. A model fault fails the load, while a catalogue fault drops only its own
 * line and the other lines still load. The last test takes one of the same faults through the
 * viewer, down to the message the user sees.
 */
using System.Text.Json;
using Kolbex.Commands;
using Kolbex.Core.Stores;
using Kolbex.Model;
using Kolbex.Tests.Model;
using static Kolbex.Tests.Model.TestModels;

namespace Kolbex.Tests.Hardening;

/// <summary>Numbers a file may not carry: each makes its line malformed, and nothing downstream sees it.</summary>
public class MalformedNumberTests
{
    /// <summary>
    /// Builds one piece line whose defaults are all acceptable, so a row that replaces one field
    /// knows the fault comes from that field. The fourth colour component is fixed at 1 and cannot
    /// be varied here.
    /// </summary>
    static string Line(string colour = "0.4@0.4@0.4", string pos = "0@0@0", string rot = "0@0@0@1", string special = "0") =>
        $"pin;({colour}@1);({pos});({rot});{special}";

    /// <summary>
    /// Only the last component of the rope's scale varies. A sound pin follows the rope block, so
    /// the scale is the only thing the reader can object to.
    /// </summary>
    static string RopeWith(string scale) =>
        $"RopeParentStart\nrope(Clone)[0@0@0])[0@0@0@1])[1@1@{scale})])\nRopeParentEnd\n<EndRope>" + Pieces(Piece("pin", Vector3.Zero));

    /// <summary>
    /// The wording tells two checks apart. Text with no finite 32-bit value is quoted as written:
    /// 3.5e38 counts, because the largest float is about 3.4e38. A value that is finite but too
    /// large, such as 1e19, is named without quotes together with its range. The 60-zero row
    /// expects a long number to be cut with an ellipsis. The 16777217 rows need every digit intact,
    /// since a float would turn it into 16777216.
    /// </summary>
    public static TheoryData<string, string> Models => new()
    {
        // model text, the words of the fault
        { Pieces(Line(pos: "NaN@0@0")), "position \"NaN\" is not a finite number" },
        { Pieces(Line(pos: "0@Infinity@0")), "position \"Infinity\" is not a finite number" },
        { Pieces(Line(pos: "0@0@1e309")), "position \"1e309\" is not a finite number" },
        { Pieces(Line(pos: "3.5e38@0@0")), "position \"3.5e38\" is not a finite number" },
        { Pieces(Line(pos: "1e19@0@0")), "position 1e19 is outside -10000 to 10000" },
        { Pieces(Line(pos: "10001." + new string('0', 60) + "@0@0")), "position 10001.0000000000000000000000000000000000… is outside" },
        { Pieces(Line(rot: "0@0@0@NaN")), "rotation component \"NaN\" is not a finite number" },
        { Pieces(Line(rot: "0@0@0@0")), "has length 0" },
        { Pieces(Line(rot: "1e19@0@0@1")), "rotation component 1e19 is outside" },
        { Pieces(Line(colour: "-Infinity@0@0")), "colour component \"-Infinity\" is not a finite number" },
        { Pieces(Line(colour: "2@0@0")), "colour component 2 is outside 0 to 1" },
        { Pieces(Line(special: "1e30")), "special value 1e30 is outside" },
        { RopeWith("-1e309"), "scale \"-1e309\" is not a finite number" },
        { RopeWith("3e38"), "scale 3e38 is outside" },
        { RubberBand("small", "large").Replace("[0.1@", "[NaN@") + Pieces(Piece("pin", Vector3.Zero)), "position \"NaN\" is not a finite number" },
        { Pieces(Piece("pin", Vector3.Zero, joints: (0, 16777217, 0))), "piece 16777217" },
        { Pieces(Piece("pin", Vector3.Zero, joints: (16777217, 0, 0))), "connector 16777217" },
        { Pieces(Piece("pin", Vector3.Zero, joints: (0, 0, -1))), "connector -1" },
    };

    /// <summary>
    /// Rows hold only part of the message, so the fault may stand anywhere in it, but the line
    /// prefix must open it. The line number itself is not compared.
    /// </summary>
    [Theory]
    [MemberData(nameof(Models))]
    public void The_reader_names_the_number_and_its_line(string text, string fault)
    {
        var r = ModelFileReader.ReadPackaged(text);
        Assert.NotNull(r.Error);
        Assert.Contains(fault, r.Error);
        Assert.Matches("^line [0-9]+: ", r.Error);
    }

    [Theory]
    [MemberData(nameof(Models))]
    public void Inspect_exits_2_with_valid_json_that_names_the_fault(string text, string fault)
    {
        // The file name has a space in it and is looked for again in the error, so the report must
        // carry the name unbroken.
        using var folder = new Kolbex.Tests.Core.Stores.TempFolder();
        string file = folder.Write("bad model.txt", text);
        var output = new StringWriter();
        // The last argument gets a writer of its own, so nothing sent there can mix with the JSON
        // parsed below.
        int code = ModelReportCommand.Run(file, TestContent.Root, output, new StringWriter());
        Assert.Equal(2, code);
        using var json = JsonDocument.Parse(output.ToString());
        var errors = json.RootElement.GetProperty("errors").EnumerateArray().Select(e => e.GetString()!).ToList();
        // One and the same error must hold both the fault and the file name; two errors with one
        // each would not pass.
        Assert.Contains(errors, e => e.Contains(fault) && e.Contains("bad model.txt"));
        // JSON has no literal for NaN or infinity, so the field must still be an ordinary number
        // when the model was refused.
        Assert.Equal(JsonValueKind.Number, json.RootElement.GetProperty("fieldOfView").ValueKind);
    }

    [Fact]
    public void Connection_indexes_are_read_as_integers_without_a_float_round_trip()
    {
        // 16777217 is the first integer a 32-bit float cannot hold; read as a float it came back as 16777216.
        var lines = Enumerable.Range(0, 3).Select(i => Piece("pin", new Vector3(i, 0, 0))).ToList();
        // Adds a joint from connector 65535 of piece 0 to connector 1 of piece 2, the last of the
        // three pieces. The record must come back with exactly these integers and no error.
        lines[0] += ";(65535@2@1)";
        var r = ModelFileReader.ReadPackaged(Pieces([.. lines]));
        Assert.Null(r.Error);
        Assert.Equal(new ConnectionRecord(65535, 2, 1), r.Pieces[0].joints.Single());
    }

    /// <summary>
    /// Four rows fail on a single number. The last has only finite numbers, but its rotation is
    /// 0,0,0,0 with length 0, so the length check has to catch it.
    /// </summary>
    [Theory]
    [InlineData("pin;plastic;conn01,NaN,0,0,0,0,0,1", "connector position \"NaN\" is not a finite number")]
    [InlineData("pin;plastic;conn01,0,1e309,0,0,0,0,1", "connector position \"1e309\" is not a finite number")]
    [InlineData("pin;plastic;conn01,0,0,5000,0,0,0,1", "connector position 5000 is outside")]
    [InlineData("pin;plastic;conn01,0,0,0,0,0,0,Infinity", "rotation component \"Infinity\" is not a finite number")]
    [InlineData("pin;plastic;conn01,0,0,0,0,0,0,0", "rotation whose length is not near 1")]
    public void A_catalogue_line_with_a_bad_number_is_left_out_and_reported(string line, string fault)
    {
        // The sound beam3 line comes first, which makes the bad line number 2 and shows that
        // reading keeps what the fault does not touch.
        var catalogue = PartsCatalogueReader.Read("beam3;plastic;conn02,0,0,0,0,0,0,1\n" + line + "\n");
        Assert.Equal("beam3", Assert.Single(catalogue.Pieces).templateName);
        Assert.Contains(fault, Assert.Single(catalogue.Errors));
        Assert.StartsWith("line 2:", catalogue.Errors[0]);
    }

    /// <summary>
    /// Each row is a complete triangle but for one number. 1e30 fits in a float, so only the
    /// MaxCoordinate limit can refuse it. The reader may give no mesh or a mesh without the bad
    /// value, hence the check on Mesh.
    /// </summary>
    [Theory]
    [InlineData("v NaN 0 0\nv 1 0 0\nv 0 1 0\nf 1 2 3\n")]
    [InlineData("v 1e309 0 0\nv 1 0 0\nv 0 1 0\nf 1 2 3\n")]
    [InlineData("v 1e30 0 0\nv 1 0 0\nv 0 1 0\nf 1 2 3\n")]
    [InlineData("v 0 0 0\nv 1 0 0\nv 0 1 0\nvn 0 Infinity 0\nf 1//1 2//1 3//1\n")]
    public void A_mesh_number_that_is_not_finite_or_too_large_is_a_fault_and_never_reaches_the_mesh(string obj)
    {
        var r = ObjReader.Read(obj, "bad");
        Assert.True(r.Faults >= 1);
        Assert.Contains("line", r.FaultSamples[0]);
        if (r.Mesh is { } mesh)
        {
            // The bad vertex numbers in the rows all stand in X, so X is the coordinate tested.
            Assert.All(mesh.Vertices, v => Assert.True(float.IsFinite(v.X) && MathF.Abs(v.X) <= ObjReader.MaxCoordinate));
            Assert.All(mesh.Normals, n => Assert.True(float.IsFinite(n.X) && float.IsFinite(n.Y) && float.IsFinite(n.Z)));
        }
    }

    [Fact]
    public void Play_and_the_window_get_the_message_too_not_a_crash()
    {
        // The expected log message is declared before the load that produces it.
        LogNet.Expect("Model could not be loaded: ");
        using var v = new ViewerFixture();
        v.Load(RopeWith("-1e309"), "rope.txt");
        Assert.Contains("scale \"-1e309\" is not a finite number", v.Gui.lastLoadError);
        Assert.True(v.Gui.MessagePanel!.ActiveSelf);
        Assert.Contains("rope.txt", v.Gui.messageText!.text);
        // The refused model must leave no rope object behind in the scene.
        Assert.Empty(v.Scene.FindAllWithTag("rope"));
    }
}
