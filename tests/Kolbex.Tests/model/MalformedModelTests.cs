/*
 * Loads damaged model files into a real viewer and checks what the user and the scene are left
 * with. A fault in the text stops the whole load: the scene is emptied, and the error names the
 * file and the line. A connector index that does not exist only gives a warning, and the model
 * still loads. Every test goes through the gui's own loading and then reads its last error or
 * warnings, its panels and the pieces in the scene.
 */
using static Kolbex.Tests.Model.TestModels;

namespace Kolbex.Tests.Model;

public class MalformedModelTests
{
    public static TheoryData<string, string, int> Faults => new()
    {
        // text, a word of the reason, the line named
        { Pieces(Piece("pin", Vector3.Zero), "beam5;(1@1@1@1);(0@0@0);(0@0@0@1)"), "fields", 2 },
        { Pieces(Piece("pin", Vector3.Zero), "beam5;(1@x@1@1);(0@0@0);(0@0@0@1);0"), "parse", 2 },
        { Pieces("pin>Group2x0;(1@1@1@1);(0@0@0);(0@0@0@1);0"), "&", 1 },
        { Pieces(Piece("pin", Vector3.Zero, joints: (0, 5, 0))), "piece 5", 1 },
        { Pieces(Piece("pin", Vector3.Zero, joints: (0, -1, 0))), "piece -1", 1 },
        { "rubber_band&[1@2@3])&small\n<EndRubber>\n" + Pieces(Piece("pin", Vector3.Zero)), "44", 1 },
        { "RopeParentStart\nrope[1@2@3])[0@0@0@1])\nRopeParentEnd\n<EndRope>\n" + Pieces(Piece("pin", Vector3.Zero)), "10", 2 },
        { "RopeParentStart\nrope[1@2@3])[0@0])[1@1@1)])\nRopeParentEnd\n<EndRope>\n" + Pieces(Piece("pin", Vector3.Zero)), "parts", 2 },
        { "pin;(1@1@1@1);(0@0@0);(0@0@0@1);0", "needs at least 4", 1 },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_malformed_model_builds_nothing_and_names_the_file_and_line(string text, string reason, int line)
    {
        LogNet.Expect("Model could not be loaded: ");
        using var v = new ViewerFixture();
        var errors = new List<string>();
        // Keeps error entries only, so a warning or plain message with the same words cannot
        // satisfy the last check on the log.
        v.Host.Runtime.Log.AddReceiver((m, _, kind) => { if (kind == Kolbex.Core.Logging.LogKind.Error) errors.Add(m); });
        // A good model goes in first; otherwise an empty scene after the broken load would not
        // show that the old pieces were removed.
        v.Load(Pieces(Piece("beam5", Vector3.Zero)), "previous.txt");
        Assert.Single(v.Pieces);

        v.Load(text, "broken.txt");

        string fault = v.Gui.lastLoadError!;
        Assert.Contains("broken.txt", fault);
        Assert.Contains($"line {line}:", fault);
        Assert.Contains(reason, fault);
        Assert.Empty(v.Pieces); // the previous model went, nothing of the broken one was built
        Assert.Empty(v.Scene.FindAllWithTag("rope"));
        Assert.Empty(v.Scene.FindAllWithTag("rubber"));
        Assert.Empty(v.Gui.allPieces!);
        Assert.False(v.Gui.LoadingScreen!.ActiveSelf);
        Assert.True(v.Gui.MessagePanel!.ActiveSelf);
        Assert.Contains("broken.txt", v.Gui.messageText!.text);
        // File and line must stand in the same log entry, not in two separate ones.
        Assert.Contains(errors, e => e.Contains("broken.txt") && e.Contains($"line {line}"));

        // The viewer keeps working: the next good model loads.
        v.Load(Pieces(Piece("pin", Vector3.Zero)), "good.txt");
        Assert.Null(v.Gui.lastLoadError);
        Assert.Single(v.Pieces);
    }

    /// <summary>
    /// Here the model name itself cannot be resolved, so the message gives the name asked for
    /// instead of a line.
    /// </summary>
    [Fact]
    public void A_missing_model_resource_is_reported_and_the_loading_screen_hidden()
    {
        LogNet.Expect("Model could not be loaded: ");
        using var v = new ViewerFixture();
        v.Gui.currentModelType = "Instructor/Starter/Resources/ModelsLibrary/";
        v.Gui.LoadTheModelToTheScene("No Such Model", false);
        Assert.Contains("not found", v.Gui.lastLoadError);
        Assert.Contains("No Such Model", v.Gui.lastLoadError);
        Assert.False(v.Gui.LoadingScreen!.ActiveSelf);
        // Running on before counting the pieces catches anything the failed load might still build
        // later.
        v.Host.RunSeconds(0.3f);
        Assert.Empty(v.Pieces);
    }

    [Fact]
    public void The_load_message_goes_away_by_itself()
    {
        LogNet.Expect("Model could not be loaded: ");
        using var v = new ViewerFixture();
        v.Load("nonsense", "broken.txt");
        Assert.True(v.Gui.MessagePanel!.ActiveSelf);
        // The message must be up right after the load and gone once 6.5 seconds of scene time have
        // passed; nothing dismisses it.
        v.Host.RunSeconds(6.5f);
        Assert.False(v.Gui.MessagePanel.ActiveSelf);
    }

    /// <summary>A record naming a connector its piece lacks ends that line's joining; the model loads and says so.</summary>
    [Theory]
    [InlineData(20, 0, "connector 20 of beam5")]
    [InlineData(0, 2, "connector 2 of piece 0 (pin)")]
    public void A_connector_index_out_of_range_leaves_out_the_rest_of_its_line_and_the_model_loads(int source, int target, string reason)
    {
        using var v = new ViewerFixture();
        // The bad record comes first on the beam's line, followed by a sound one from connector 4
        // to the first pin. The last pin then joins connector 6 of the beam from its own line.
        v.Load(Pieces(Piece("pin", Vector3.Zero), Piece("beam5", Vector3.One, joints: [(source, 0, target), (4, 0, 0)]),
            Piece("pin", new Vector3(2, 0, 0), joints: (0, 1, 6))));
        Assert.Null(v.Gui.lastLoadError);
        Assert.Equal(3, v.Pieces.Length);
        var warning = Assert.Single(v.Gui.lastLoadWarnings);
        Assert.Contains("fixture.txt: line 2: " + reason, warning, StringComparison.Ordinal);
        // the line's later record is left out; the next line still joins
        var beam = v.Piece("beam5").GetComponent<Kolbex.Instructions.instructPieces>()!;
        // Connector 4 would hold the first pin if reading had gone on past the bad record.
        Assert.Null(beam.connectorsList[4]?.GetComponent<Kolbex.Instructions.instructConnectors>()?.connectedToPiece);
        Assert.Equal(v.Pieces[2], beam.connectorsList[6]!.GetComponent<Kolbex.Instructions.instructConnectors>()!.connectedToPiece);
    }
}
