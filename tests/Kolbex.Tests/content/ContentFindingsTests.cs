using Kolbex.ContentTools;
using Kolbex.Model;
using Kolbex.Viewer;

namespace Kolbex.Tests.Content;

/// <summary>
/// The geometry and instruction checks on a small model that plants one of each fault: gear8 and gear40 set
/// closer than their pitch, so they overlap deeper than their teeth, a beam hangs far off joined to nothing, and the ordered file joins Group2 while its gear is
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

    [Theory]
    [InlineData(null, "missing")]
    [InlineData("# a collider with no part\nv 0 0 0\n", "unreadable")]
    public void GeometryCheckReportsPiecesItCannotCheckInsteadOfPassingThem(string? gearCollider, string why)
    {
        // Without the gears' colliders the meshing pair cannot be seen: the model says so rather than reading clean.
        var store = new ContentStore(TestContent.Root);
        var check = new GeometryCheck(name => name.StartsWith("gear", StringComparison.Ordinal) ? gearCollider
            : store.Resources.FileOf("Colliders/" + name, [".obj"]) is { } file ? File.ReadAllText(file) : null);
        var faults = check.Check(Planted(), out int overlaps, out _);
        Assert.Equal(0, overlaps);
        var missing = Assert.Single(faults, f => f.Kind == "collider");
        Assert.Contains($"gear40 ({why}", missing.Message);
        Assert.Contains($"gear8 ({why}", missing.Message);
    }

    [Fact]
    public void GeometryCheckTellsAGapFromFloatingAndSparesJoinedPieces()
    {
        // The clock the fixture comes from: every piece joined and its gears at their pitch, teeth between teeth.
        var clock = new ContentCatalogue(new ContentStore(TestContent.Root)).Models.Single(m => m.Name == "Class Lab Kit Wall Clock");
        var check = GeometryCheck.For(new ContentStore(TestContent.Root));
        Assert.Empty(check.Check(clock, out _, out _));
        // The same beam held a little over the top of the frame, touching nothing: a gap, with its height.
        string text = File.ReadAllText(Fixture).Replace("(20@10@15)", "(2@7.3@0)", StringComparison.Ordinal);
        var above = new ContentModel(Fixture, "Classroom", "Planted Findings", ModelFileReader.ReadPackaged(text));
        var gap = Assert.Single(check.Check(above, out _, out _), f => f.Kind is "gap" or "floating");
        Assert.Equal("gap", gap.Kind);
        Assert.Contains("line 6 beam5: 0.4 above", gap.Message); // the beam's underside at 6.85, the frame's top at 6.45
    }

    [Fact]
    public void ARubberBeltOverTwoPulleysIsNoOverlap()
    {
        // The belt hangs on the pulley it joins; its loop lies in the groove of its twin three units on, which it
        // cannot join (the belt has one connector): a bendable piece, like a rope, not a solid one inside a pulley.
        var store = new ContentStore(TestContent.Root);
        var model = new ContentCatalogue(store).Models.Single(m => m.Name == "Mechanic 607 Spindle Set II");
        var pieces = model.Contents.Pieces;
        int belt = pieces.FindIndex(p => p.TemplateName == "belt_rubber");
        Assert.True(belt >= 0, "the model holds no rubber belt");
        var joinedToBelt = pieces[belt].joints.Select(j => j.Piece)
            .Concat(pieces.Select((p, i) => (p, i)).Where(e => e.p.joints.Any(j => j.Piece == belt)).Select(e => e.i)).ToHashSet();
        Assert.Contains(pieces.Select((p, i) => (p, i)), e => e.p.TemplateName == "pulleySmall" && !joinedToBelt.Contains(e.i)
            && MathF.Abs(Vector3.Distance(e.p.pos, pieces[belt].pos) - 3) < 0.01f);
        var faults = GeometryCheck.For(store).Check(model, out int overlaps, out _);
        Assert.Equal(0, overlaps);
        Assert.DoesNotContain(faults, f => f.Message.Contains("belt_rubber", StringComparison.Ordinal));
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

    [Theory]
    [InlineData("(0@3.3@-1)", "(0@3.3@-29)", null)]                // the gear on its axle, 29.2 from the origin
    [InlineData("(0@3.3@-1)", "(0@3.3@-30)", "gear40 at 30.2")]    // joined, and set aside by the viewer
    [InlineData("(20@10@15)", "(20@10@20)", null)]                 // the loose beam out at 30: a spare in the box
    public void JoinedPiecesAtTheFarDistanceAreReportedAsSetAside(string from, string to, string? first)
    {
        string text = File.ReadAllText(Fixture).Replace(from, to, StringComparison.Ordinal);
        var model = new ContentModel(Fixture, "Classroom", "Planted Findings", ModelFileReader.ReadPackaged(text));
        var fault = ContentFindings.FarPieceFault(model, out int count);
        Assert.Equal(first is null ? 0 : 1, count);
        Assert.Equal(first is not null, fault is not null);
        if (fault is not null)
        {
            Assert.Equal("far-pieces", fault.Kind);
            Assert.Contains($"1 of 6 pieces joined into the model lie 30 units or more from the origin (first: {first})", fault.Message);
        }
    }
}
