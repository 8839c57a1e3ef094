/*
 * Runs the build command end to end, from a script to a saved model, and checks its error reports.
 * The long test feeds the saved file to the report and play commands, so a fault in any of the
 * three can fail it; the joints found in the report then serve to judge the play order. The second
 * test gives the command short broken scripts and expects exit code 2 with a message naming the
 * line.
 */
using System.Text.Json;
using Kolbex.Commands;

namespace Kolbex.Tests.Builder;

public class BuildCommandTests
{
    static readonly string[] AxisWords = ["locked", "limited", "free"];

    static string Script => Path.Combine(TestContent.Repository, "docs", "builds", "tower.build");

    [Fact]
    public void A_scripted_build_of_33_pieces_is_saved_inspected_with_every_joint_and_played_step_by_step()
    {
        // A fresh GUID in the name keeps parallel or repeated runs from sharing a file.
        string file = Path.Combine(Path.GetTempPath(), "kolbex-tower-" + Guid.NewGuid().ToString("N") + ".kol");
        try
        {
            var output = new StringWriter();
            var error = new StringWriter();
            Assert.Equal(0, BuildCommand.Run(Script, file, TestContent.Root, output, error));
            Assert.Equal("", error.ToString());
            // The command writes one JSON object per line, so each line is parsed on its own.
            var actions = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => JsonDocument.Parse(l).RootElement).ToList();
            int added = actions.Count(a => a.GetProperty("action").GetString() == "add");
            var joins = actions.Where(a => a.GetProperty("action").GetString() == "join").ToList();
            Assert.Equal(33, added);
            // 33 pieces held together by 32 joints form a tree: one joint fewer than pieces, with
            // no ring.
            Assert.Equal(32, joins.Count);
            Assert.All(joins, j =>
            {
                Assert.Equal(3, j.GetProperty("linear").GetArrayLength());
                Assert.All(j.GetProperty("angular").EnumerateArray(), m => Assert.Contains(m.GetString(), AxisWords));
            });
            Assert.Contains(joins, j => j.GetProperty("source").GetString() == "conn06");   // the figure on the plate
            var save = actions.Last();
            Assert.Equal("save", save.GetProperty("action").GetString());
            Assert.Equal(33, save.GetProperty("pieces").GetInt32());

            var report = new StringWriter();
            Assert.Equal(0, ModelReportCommand.Run(file, TestContent.Root, report, new StringWriter()));
            var pieces = JsonDocument.Parse(report.ToString()).RootElement.GetProperty("pieces").EnumerateArray().ToList();
            Assert.Equal(33, pieces.Count);
            Assert.All(pieces, p => Assert.True(p.GetProperty("tagged").GetBoolean()));
            // Maps a piece name to the names it is joined to. ToDictionary throws on a repeated
            // key, so this also requires unique piece names.
            var neighbours = pieces.ToDictionary(p => p.GetProperty("name").GetString()!,
                p => p.GetProperty("joints").EnumerateArray().Select(j => j.GetProperty("toPiece").GetString()!).ToHashSet());
            // The sets drop repeats, so the sum reaches 2 * 32 = 64 when the joints link 32
            // different pairs and both ends report them.
            Assert.Equal(2 * joins.Count, neighbours.Values.Sum(n => n.Count));   // every joint, seen from both pieces

            var played = new StringWriter();
            Assert.Equal(0, PlayCommand.Run(file, TestContent.Root, played, new StringWriter()));
            var steps = played.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => JsonDocument.Parse(l).RootElement).ToList();
            Assert.Equal(33, steps.Count);
            var shown = new HashSet<string>();
            foreach (var step in steps)
            {
                string piece = step.GetProperty("object").GetString()!;
                // The first step has nothing to attach to and is exempt; a later piece must touch
                // something shown in an earlier step.
                if (shown.Count > 0) Assert.True(neighbours[piece].Overlaps(shown), $"{piece} is joined to none of the pieces already shown");
                // Added after the check, so that a piece cannot count as its own neighbour.
                shown.UnionWith(step.GetProperty("visible").EnumerateArray().Select(v => v.GetString()!));
            }
            Assert.Equal(33, shown.Count);
        }
        finally { File.Delete(file); }
    }

    [Theory]
    [InlineData("add beam5\nfrobnicate 3\n", "line 2: unknown action \"frobnicate\"")]
    [InlineData("# comment\n\nadd nosuchpiece\n", "line 3: no piece template \"nosuchpiece\"")]
    [InlineData("add beam5\nclick 1 x\n", "line 2: click needs a piece number and a connector index")]
    [InlineData("add beam5\nclick 7 0\n", "line 2: there is no piece 7")]
    [InlineData("add beam5\nclick 1 999\n", "line 2: piece 1 (beam5#0) has no connector 999")]
    [InlineData("add beam5\naccept\n", "line 2: there is no suggested connection to accept")]
    [InlineData("add beam5\nturn w 5\n", "line 2: unknown axis \"w\"")]
    [InlineData("save out.kol\n", "line 1: the build has no piece to save")]
    public void A_bad_line_stops_the_build_with_its_number_and_exit_code_2(string script, string message)
    {
        string file = Path.Combine(Path.GetTempPath(), "kolbex-bad-" + Guid.NewGuid().ToString("N") + ".build");
        File.WriteAllText(file, script);
        try
        {
            var error = new StringWriter();
            // No output file is passed, and the error text goes to its own writer, apart from the
            // action lines.
            Assert.Equal(2, BuildCommand.Run(file, null, TestContent.Root, new StringWriter(), error));
            Assert.Contains(message, error.ToString());
        }
        finally { File.Delete(file); }
    }
}
