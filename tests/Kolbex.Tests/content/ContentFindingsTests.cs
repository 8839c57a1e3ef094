using Kolbex.ContentTools;
using Kolbex.Model;
using Kolbex.Viewer;

namespace Kolbex.Tests.Content;

/// <summary>
/// The geometry and instruction checks on a small model that plants one of each fault: gear8 and gear40 overlap
/// where they mesh, a beam hangs far off joined to nothing, and the ordered file joins Group2 while its gear is
/// still to come.
/// </summary>
public class ContentFindingsTests
{
    static readonly string Fixture = Path.Combine(TestContent.Repository, "tests", "Kolbex.Tests", "content", "findings", "Planted Findings.txt");

    static ContentModel Planted() =>
        new(Fixture, "Classroom", "Planted Findings", ModelFileReader.ReadPackaged(File.ReadAllText(Fixture)));

    [Fact]
    public void GeometryCheckReportsTheOverlapAndTheFloatingPiece()
    {
        var faults = GeometryCheck.For(new ContentStore(TestContent.Root)).Check(Planted(), out int overlaps, out int floating);
        var overlap = Assert.Single(faults, f => f.Kind == "overlap");
        Assert.Contains("line 4 gear8 and line 5 gear40", overlap.Message);
        var loose = Assert.Single(faults, f => f.Kind == "floating");
        Assert.Contains("line 6 beam5", loose.Message);
        Assert.Equal(2, faults.Count);
        Assert.Equal((1, 1), (overlaps, floating));
    }

    [Fact]
    public void GeometryCheckTellsAGapFromFloatingAndSparesJoinedPieces()
    {
        // The clock the fixture comes from: every piece joined, so only the meshing gears are reported.
        var clock = new ContentCatalogue(new ContentStore(TestContent.Root)).Models.Single(m => m.Name == "Class Lab Kit Wall Clock");
        var check = GeometryCheck.For(new ContentStore(TestContent.Root));
        Assert.Equal(["overlap"], check.Check(clock, out _, out _).Select(f => f.Kind));
        // The same beam held a little over the top of the frame, touching nothing: a gap, with its height.
        string text = File.ReadAllText(Fixture).Replace("(20@10@15)", "(2@7.3@0)", StringComparison.Ordinal);
        var above = new ContentModel(Fixture, "Classroom", "Planted Findings", ModelFileReader.ReadPackaged(text));
        var gap = Assert.Single(check.Check(above, out _, out _), f => f.Kind is "gap" or "floating");
        Assert.Equal("gap", gap.Kind);
        Assert.Contains("line 6 beam5: 0.397 above", gap.Message);
    }

    [Fact]
    public void InstructionCheckReportsTheEarlyJoinByStep()
    {
        var viewer = HeadlessViewer.Start(TestContent.Root);
        var faults = InstructionCheck.Check(viewer, Planted());
        Assert.All(faults, f => Assert.Equal("unsound-step", f.Kind));
        Assert.Contains(faults, f => f.Message.Contains("joins Group2 before it is finished (1 of its pieces come later)", StringComparison.Ordinal));
        // The loose beam joins nothing shown; the last step shows every piece.
        Assert.Contains(faults, f => f.Message.Contains("beam5", StringComparison.Ordinal) && f.Message.Contains("joins no piece already shown", StringComparison.Ordinal));
        Assert.DoesNotContain(faults, f => f.Message.Contains("the last step shows", StringComparison.Ordinal));
    }
}
