/*
 * Runs the model report command on small model files written by the tests and on the packaged
 * models, and reads its JSON back. Exit code 0 goes with a loaded model, even one with warnings,
 * and 2 with a malformed or missing one, whose errors are in the JSON too. Inspect is the common
 * path for these; only the sweep over all packaged models opens them directly in viewers, to reuse
 * a viewer for many models.
 */
using System.Text.Json;
using Kolbex.Commands;
using Kolbex.Tests.Model;
using static Kolbex.Tests.Model.TestModels;

namespace Kolbex.Tests.Viewer;

public sealed class ModelReportCommandTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test, so each one has a folder of its own and fixed
    /// file names cannot collide.
    /// </summary>
    readonly string folder = Directory.CreateTempSubdirectory("kolbex-inspect-").FullName;

    public void Dispose()
    {
        // A file still in use must not turn a passed test into a failed one, so an IOException
        // leaves the folder behind.
        try { Directory.Delete(folder, true); } catch (IOException) { }
    }

    /// <summary>
    /// Parses the output whatever the exit code, so the command must write valid JSON for a failed
    /// load as well. The error text is returned to serve as the assertion message.
    /// </summary>
    static (int Code, JsonElement Json, string Errors) Inspect(string model)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        int code = ModelReportCommand.Run(model, TestContent.Root, output, error);
        return (code, JsonDocument.Parse(output.ToString()).RootElement, error.ToString());
    }

    /// <summary>Every packaged model file of the content, as the resource path the viewer reads.</summary>
    public static IEnumerable<string> CommittedModels() =>
        Directory.EnumerateFiles(Path.Combine(TestContent.Root, "Instructor"), "*.txt", SearchOption.AllDirectories)
            .Where(f => f.Contains("ModelsLibrary") && !f.EndsWith("-list.txt", StringComparison.Ordinal))
            .Select(f => Path.GetRelativePath(TestContent.Root, f).Replace('\\', '/')[..^4])
            .Order(StringComparer.Ordinal);

    [Fact]
    public void A_connector_index_out_of_range_loads_with_a_warning_and_exit_0()
    {
        string file = Path.Combine(folder, "bad-connector.txt");
        File.WriteAllText(file, Pieces(Piece("pin", Vector3.Zero), Piece("beam5", Vector3.One, joints: (20, 0, 0))));
        LogNet.Expect("does not exist");
        var (code, json, errors) = Inspect(file);
        Assert.True(code == 0, errors);
        Assert.Equal(0, json.GetProperty("errors").GetArrayLength());
        var warning = Assert.Single(json.GetProperty("warnings").EnumerateArray().Select(w => w.GetString()!));
        Assert.Contains("bad-connector.txt: line 2: connector 20 of beam5", warning, StringComparison.Ordinal);
        // The bad joint costs only a warning: both pieces are still loaded.
        Assert.Equal(2, json.GetProperty("pieces").GetArrayLength());
    }

    [Fact]
    public void One_committed_model_inspects_cleanly_through_the_command()
    {
        // The list is sorted by ordinal comparison, so the first model is the same on each machine
        // with the same content.
        var (code, json, errors) = Inspect(CommittedModels().First());
        Assert.True(code == 0, errors);
        Assert.Equal(0, json.GetProperty("errors").GetArrayLength());
        Assert.Equal(0, json.GetProperty("warnings").GetArrayLength());
        Assert.NotEqual(0, json.GetProperty("pieces").GetArrayLength());
    }

    [Fact]
    public void Every_committed_model_inspects_cleanly()
    {
        var models = CommittedModels().ToList();
        Assert.NotEmpty(models);
        // A few viewers open them all in turn, side by side, as a user would; each load is the inspect command's.
        var faults = new System.Collections.Concurrent.ConcurrentQueue<string>();
        // Each worker starts its own viewer and hands it on from model to model, so no viewer is
        // used by two threads at once. A model therefore also opens after others in the same
        // viewer, which shows up anything left over from the one before.
        Parallel.ForEach(models, new ParallelOptions { MaxDegreeOfParallelism = Kolbex.Tests.Instructions.PlayAllModelsTests.Sweepers },
            () => TestScenes.StartViewer(), (model, _, viewer) =>
            {
                var errors = viewer.OpenModel(model);
                int pieces = viewer.Scene.FindAllWithTag("Piece").Length;
                // Faults are queued rather than asserted here, so the sweep goes on and the final
                // message names all failing models. The queue is a concurrent one because several
                // workers write to it. A load without errors but with no pieces counts as a fault
                // too.
                if (errors.Count > 0 || pieces == 0) faults.Enqueue($"{model}: {pieces} pieces, errors: {string.Join("; ", errors)}");
                return viewer;
            }, _ => { });
        Assert.True(faults.IsEmpty, string.Join("\n", faults));
    }

    [Fact]
    public void The_report_lists_pieces_joints_groups_ropes_and_bounds()
    {
        string file = Path.Combine(folder, "small.txt");
        // The scene is built so that each part of the report has something to show: a rope, a pin
        // in a group joined by its connector 1 to connector 0 of piece 1, and a third piece 40
        // units away with no joint.
        File.WriteAllText(file, Rope(Vector3.One, Vector3.One) + "\n" + Pieces(
            Piece("pin>Group2&z0", new Vector3(1, 0, 0), joints: (1, 1, 0)),
            Piece("beam5", Vector3.Zero),
            Piece("pin", new Vector3(40, 0, 0))));
        var (code, json, _) = Inspect(file);
        Assert.Equal(0, code);
        Assert.Equal(file, json.GetProperty("model").GetString());
        Assert.False(json.GetProperty("ordered").GetBoolean());

        var pieces = json.GetProperty("pieces").EnumerateArray().ToList();
        Assert.Equal(3, pieces.Count);
        var pin = pieces[0];
        Assert.StartsWith("pin#", pin.GetProperty("name").GetString());
        // The name field "pin>Group2&z0" is taken apart: the template is what precedes the ">",
        // and the group appears separately as Group2.
        Assert.Equal("pin", pin.GetProperty("template").GetString());
        Assert.Equal("Group2", pin.GetProperty("group").GetString());
        Assert.Equal([1.0, 0, 0], pin.GetProperty("position").EnumerateArray().Select(e => e.GetDouble()));
        Assert.Equal(4, pin.GetProperty("rotation").GetArrayLength());
        var joint = pin.GetProperty("joints").EnumerateArray().Single();
        Assert.Equal(1, joint.GetProperty("connector").GetInt32());
        Assert.Equal(pieces[1].GetProperty("name").GetString(), joint.GetProperty("toPiece").GetString());
        Assert.Equal(0, joint.GetProperty("toConnector").GetInt32());
        // Both ends of a connection list it.
        Assert.Equal(pin.GetProperty("name").GetString(), pieces[1].GetProperty("joints")[0].GetProperty("toPiece").GetString());
        Assert.False(pieces[2].GetProperty("tagged").GetBoolean()); // the far piece stays, untagged

        var group = json.GetProperty("groups").EnumerateArray().Single();
        Assert.Equal("Group2", group.GetProperty("name").GetString());
        Assert.Equal([0.0, 0, 1], group.GetProperty("upVector").EnumerateArray().Select(e => e.GetDouble()));
        Assert.Equal(2, json.GetProperty("ropes")[0].GetProperty("segments").GetInt32());
        Assert.Equal(0, json.GetProperty("rubberBands").GetInt32());
        // The maximum is the pin's x of 1, not 40, so the untagged far piece does not stretch the
        // bounds.
        Assert.Equal([1.0, 0, 0], json.GetProperty("bounds").GetProperty("max").EnumerateArray().Select(e => e.GetDouble()));
        Assert.True(json.GetProperty("fieldOfView").GetDouble() > 0);
        Assert.Equal(0, json.GetProperty("errors").GetArrayLength());
    }

    /// <summary>
    /// Reuses the first column of the malformed model rows, so a fault added there is tried on the
    /// command as well.
    /// </summary>
    public static TheoryData<string> MalformedFixtures => new(MalformedModelTests.Faults.Select(row => (string)row[0]));

    [Theory]
    [MemberData(nameof(MalformedFixtures))]
    public void A_malformed_model_exits_2_with_one_error(string text)
    {
        string file = Path.Combine(folder, "broken.txt");
        File.WriteAllText(file, text);
        var (code, json, _) = Inspect(file);
        Assert.Equal(2, code);
        // Exactly one error with file and line is expected, and no pieces: a malformed model is
        // not reported in part.
        var error = Assert.Single(json.GetProperty("errors").EnumerateArray()).GetString()!;
        Assert.Contains("broken.txt", error);
        Assert.Contains("line ", error);
        Assert.Equal(0, json.GetProperty("pieces").GetArrayLength());
    }

    [Fact]
    public void A_missing_model_exits_2_naming_it()
    {
        var (code, json, _) = Inspect("Instructor/Starter/Resources/ModelsLibrary/No Such Model");
        Assert.Equal(2, code);
        Assert.Contains("No Such Model", json.GetProperty("errors")[0].GetString());
    }

    [Fact]
    public void A_kol_file_is_read_with_the_user_reader()
    {
        string file = Path.Combine(folder, "mine.kol");
        // The user reader scales colours by 1 / 1.1 and takes the whole name field as the template name.
        File.WriteAllText(file, Pieces(Piece("pin", Vector3.Zero, new Color(0.55f, 0.55f, 0.55f))));
        var (code, json, _) = Inspect(file);
        Assert.Equal(0, code);
        var colour = json.GetProperty("pieces")[0].GetProperty("color").EnumerateArray().Select(e => e.GetDouble()).ToArray();
        // 0.55 / 1.1 = 0.5, compared to four decimals because the colour passes through floats.
        Assert.Equal(0.5, colour[0], 4);
    }
}
