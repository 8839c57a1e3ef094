/*
 * Feeds hand-built model texts to ModelFileReader and checks the pieces, ropes, rubber bands,
 * ordered flag or error that come back. A text runs in a fixed order: band lines closed by
 * <EndRubber>, rope lines closed by <EndRope>, then piece lines, with both leading sections
 * optional. Pieces and Band build the sections, and a test joins them in that order before calling
 * ReadPackaged or ReadUser, which differ in colour, group and rope rules. Faults come back as text
 * in Error instead of being thrown, so a test that expects success checks Error for null before it
 * looks at the content.
 */
using Kolbex.Model;

namespace Kolbex.Tests.Model;

public class ModelFileReaderTests
{
    /// <summary>
    /// Holds the five fields a piece line needs: name, colour, position, rotation and one number.
    /// It has no connection record, so it can stand beside any other line without referring to a
    /// piece that is absent.
    /// </summary>
    const string Beam = "beam5;(0.8@0.1@0.1@1);(1@2@3);(0@0@0@1);0";

    /// <summary>
    /// The three closing newlines become three empty items when the text is split, so even a single
    /// line yields the four items the piece section requires.
    /// </summary>
    static string Pieces(params string[] lines) => string.Join("\n", lines) + "\n\n\n";

    [Fact]
    public void FileWithoutMarkersIsAllPieceSectionAndIndexesFromZero()
    {
        // The second line also covers a three-number colour, a number padded with spaces and a
        // connection record, which reads as own connector, piece index, other connector. Its piece
        // index 0 is the beam above it.
        var r = ModelFileReader.ReadPackaged(Pieces(Beam, "pin;(0.05@0.05@0.05);(1@3@3);(0@0@0@1); 0 ;(0@0@4)"));
        Assert.Null(r.Error);
        Assert.Equal(2, r.Pieces.Count);
        Assert.Equal(new Vector3(1, 2, 3), r.Pieces[0].pos);
        Assert.Equal(new ConnectionRecord(0, 0, 4), Assert.Single(r.Pieces[1].joints));
        Assert.Empty(r.RubberBands);
        Assert.Empty(r.Ropes);
    }

    [Fact]
    public void TextAfterEndRopeIsAnEmptyLineThatTakesNoIndex()
    {
        // Splitting leaves an empty item between <EndRope> and its newline. Were it counted as a
        // piece, the beams would no longer be pieces 0 and 1. The "x" after the last scale number
        // is the one character the packaged reader cuts off.
        string text = "RopeParentStart\nrope[1@2@3])[0@0@0@1])[1@1@2x])\nRopeParentEnd\n<EndRope>\n" + Pieces(Beam, Beam + ";(0@0@1)");
        var r = ModelFileReader.ReadPackaged(text);
        Assert.Null(r.Error);
        Assert.Equal(2, r.Pieces.Count);
        var seg = Assert.Single(Assert.Single(r.Ropes).Segments);
        Assert.Equal(new Vector3(1, 2, 3), seg.Position);
        Assert.Equal(new Vector3(1, 1, 2), seg.Scale);
    }

    /// <summary>
    /// Two rules compete here. The exact match has to be tried first, because 0.1568628 is also
    /// below 0.16 and would otherwise become 0.215 instead of 0.205. From 0.161 up the value passes
    /// through unchanged.
    /// </summary>
    [Theory]
    [InlineData("0.1568628", 0.205f)]   // the 40/255 grey
    [InlineData("0.156862745", 0.215f)] // a different 32-bit value: falls to the dark rule
    [InlineData("0.16", 0.215f)]        // 0.16f lies just below 0.16 in double
    [InlineData("0.05", 0.215f)]
    [InlineData("0.161", 0.161f)]
    public void PackagedDarkColours(string component, float expected)
    {
        string line = $"beam5;({component}@{component}@{component}@1);(0@0@0);(0@0@0@1);0";
        var c = ModelFileReader.ReadPackaged(Pieces(line, Beam)).Pieces[0].color;
        Assert.Equal(expected, c.r);
        Assert.Equal(expected, c.b);
        Assert.Equal(1f, c.a);
    }

    /// <summary>
    /// The name is compared with its group suffix still attached, so "rod_mm&gt;Group3&amp;x0"
    /// escapes the rod_mm rule. For rod_medium the red component decides: between the 0.4 and 0.5
    /// rows only red changes, and only the lower one is replaced by 0.6. The fourth colour number,
    /// 7 here, does not reach the alpha, which comes out as 1.
    /// </summary>
    [Theory]
    [InlineData("rod_mm", "0.9@0.1@0.1", 0.35f)]
    [InlineData("rod_mm>Group3&x0", "0.9@0.1@0.1", 0.9f)]
    [InlineData("rod_medium", "0.4@0.9@0.9", 0.6f)]
    [InlineData("rod_medium", "0.5@0.9@0.9", 0.5f)]
    [InlineData("rod_medium", "0.31@0.31@0.31", 0.6f)]
    public void PackagedNameColourRules(string name, string colour, float expectedRed)
    {
        var c = ModelFileReader.ReadPackaged(Pieces($"{name};({colour}@7);(0@0@0);(0@0@0@1);0", Beam)).Pieces[0].color;
        Assert.Equal(expectedRed, c.r);
        Assert.Equal(1f, c.a);
    }

    /// <summary>
    /// User files have their own outcomes: black is raised to 0.136 and a 0.55 grey drops to 0.5,
    /// while the 0.1568628 grey gives 0.205 as in packaged files. The comparison is rounded to six
    /// decimals.
    /// </summary>
    [Theory]
    [InlineData("0@0@0", 0.136f)]
    [InlineData("0.1568628@0.1568628@0.1568628", 0.205f)]
    [InlineData("0.55@0.55@0.55", 0.5f)]
    public void UserColourRules(string colour, float expected)
    {
        var c = ModelFileReader.ReadUser(Pieces($"beam5;({colour});(0@0@0);(0@0@0@1);0", Beam)).Pieces[0].color;
        Assert.Equal(expected, c.r, 6);
    }

    /// <summary>
    /// The marker is found as a substring, which is why "#unordered notes" counts as well.
    /// </summary>
    [Theory]
    [InlineData("ordered", true)]
    [InlineData("#unordered notes", true)]
    [InlineData("", false)]
    public void OrderedMarkerInTheLastFourLines(string marker, bool expected)
    {
        // the marker line is the fourth item from the end: marker, "", "", ""
        string text = Beam + "\n" + Beam + "\n" + marker + "\n\n\n";
        Assert.Equal(expected, ModelFileReader.ReadPackaged(text).IsOrdered);
    }

    [Fact]
    public void OrderedMarkerInTheFifthLineFromTheEndDoesNotCount()
    {
        // Splits into beam, marker, beam and three empty items, which puts the marker fifth from
        // the end. It has a single field, so the piece loop skips it without an error.
        string text = Beam + "\nordered\n" + Beam + "\n\n\n";
        var r = ModelFileReader.ReadPackaged(text);
        Assert.Null(r.Error);
        Assert.False(r.IsOrdered);
    }

    /// <summary>
    /// The name field keeps the whole text, which the colour rules depend on; TemplateName is the
    /// part before "&gt;".
    /// </summary>
    [Fact]
    public void GroupSuffixStaysInTheNameField()
    {
        var r = ModelFileReader.ReadPackaged(Pieces("rod_mm>Group3&x0;(0.9@0.1@0.1);(0@0@0);(0@0@0@1);0", Beam));
        Assert.Equal("rod_mm>Group3&x0", r.Pieces[0].name);
        Assert.Equal("rod_mm", r.Pieces[0].TemplateName);
    }

    /// <summary>
    /// In a packaged file this name would be an error for lack of "&amp;". The user reader takes
    /// "&gt;" as an ordinary character of the name.
    /// </summary>
    [Fact]
    public void UserFilesDoNotRecogniseGroupSuffixes()
    {
        var r = ModelFileReader.ReadUser(Pieces("beam5>Group1;(0.9@0.1@0.1);(0@0@0);(0@0@0@1);0", Beam));
        Assert.Null(r.Error);
        Assert.Equal("beam5>Group1", r.Pieces[0].name);
    }

    /// <summary>
    /// Builds a band line whose numbers count up from 1, so a value tells its own place in the
    /// line. extraNumbers must be a multiple of three, because the surplus is written in threes and
    /// any other count would leave the fixed layout short. The group sizes below add up to 44.
    /// </summary>
    static string Band(int extraNumbers, string size1 = "small", string size2 = "large")
    {
        var nums = Enumerable.Range(1, 44 + extraNumbers).Select(i => i.ToString()).ToList();
        var groups = new List<string>();
        int k = 0;
        // extra numbers first, in groups of three
        while (nums.Count - k > 44) { groups.Add($"[{nums[k]}@{nums[k + 1]}@{nums[k + 2]}])"); k += 3; }
        // Groups of four are rotations: unit quaternions (0.5 each), which still take their four places.
        foreach (int size in new[] { 3, 4, 3, 3, 4, 3, 3, 4, 3, 3, 3, 4, 4 })
        {
            groups.Add("[" + string.Join("@", size == 4 ? ["0.5", "0.5", "0.5", "0.5"] : nums.Skip(k).Take(size)) + "])");
            // Advances past rotations too, although they print 0.5, so that later values still
            // match their places. With three extra numbers, index 35 holds 35 + 3 + 1 = 39.
            k += size;
        }
        return "rubber_band(Clone)&" + string.Concat(groups) + $"&x&x&x&x&x&x&{size1}&{size2}\n";
    }

    [Fact]
    public void RubberBandUsesTheLast44NumbersAndSizeWords()
    {
        var r = ModelFileReader.ReadPackaged(Band(3) + "<EndRubber>\n" + Pieces(Beam, Beam));
        Assert.Null(r.Error);
        var band = Assert.Single(r.RubberBands);
        Assert.Equal(4f, band.Numbers[0]);   // numbers 1..3 are dropped
        Assert.Equal(39f, band.Numbers[35]); // the last number before the end rotations
        Assert.Equal(0.5f, band.Numbers[43]);
        Assert.Equal(new Vector3(4, 5, 6), band.PartPosition(0));
        Assert.Equal(0, band.SizeVariant(0));
        Assert.Equal(2, band.SizeVariant(1));
    }

    /// <summary>
    /// Words are searched for inside the field with "small" tried first, so a field naming two
    /// sizes gives 0. The search is case-sensitive, and -1 means that no word was found.
    /// </summary>
    [Theory]
    [InlineData("small and large", 0)]
    [InlineData("medium", 1)]
    [InlineData("LARGE", -1)]
    public void SizeWords(string field, int variant) => Assert.Equal(variant, RubberBandRecord.SizeOf(field));

    [Fact]
    public void NumberGroupWithFivePartsGivesThreeNumbersAndWithFourGivesFour()
    {
        // A rope line needs ten numbers: three for position, four for rotation, three for scale.
        // If the five-part group gave all five, the 9s would slide into the rotation and shift
        // everything after them.
        string five = "rope[1@2@3@9@9])[0.5@0.5@0.5@0.5])[8@9@10x])";
        var r = ModelFileReader.ReadPackaged("RopeParentStart\n" + five + "\nend\n<EndRope>\n" + Pieces(Beam, Beam));
        Assert.Null(r.Error);
        var seg = r.Ropes[0].Segments[0];
        Assert.Equal(new Vector3(1, 2, 3), seg.Position);
        Assert.Equal(new Quaternion(0.5f, 0.5f, 0.5f, 0.5f), seg.Rotation);
        Assert.Equal(10f, seg.Numbers[9]);
    }

    /// <summary>
    /// The newline before &lt;EndRope&gt; leaves an empty last item, so the two ignored items are
    /// that one and the line above it. Three segment lines therefore give two segments, and two
    /// give one.
    /// </summary>
    [Fact]
    public void RopeBlockIgnoresItsLastTwoItems()
    {
        string seg(int i) => $"rope[{i}@0@0])[0@0@0@1])[1@1@1x])";
        string withC = "RopeParentStart\n" + seg(1) + "\n" + seg(2) + "\n" + seg(3) + "\n";
        string withoutC = "RopeParentStart\n" + seg(1) + "\n" + seg(2) + "\n";
        var a = ModelFileReader.ReadPackaged(withC + "<EndRope>\n" + Pieces(Beam, Beam));
        var b = ModelFileReader.ReadPackaged(withoutC + "<EndRope>\n" + Pieces(Beam, Beam));
        Assert.Equal(2, a.Ropes[0].Segments.Count);
        Assert.Single(b.Ropes[0].Segments);
    }

    /// <summary>
    /// The packaged reader cuts the last character of the tenth number whatever it is, so 25
    /// becomes 2. The user reader parses the number whole.
    /// </summary>
    [Fact]
    public void UserRopeNumberTenKeepsItsLastCharacter()
    {
        string rope = "RopeParentStart\nrope[1@2@3])[0@0@0@1])[1@1@25])\nend\n<EndRope>\n";
        Assert.Equal(25f, ModelFileReader.ReadUser(rope + Pieces(Beam, Beam)).Ropes[0].Segments[0].Numbers[9]);
        Assert.Equal(2f, ModelFileReader.ReadPackaged(rope + Pieces(Beam, Beam)).Ropes[0].Segments[0].Numbers[9]);
    }

    /// <summary>
    /// A line with three or four fields is an error, whereas fewer than three would be skipped as a
    /// note. Connection records are numbered from 1 in messages, and a piece index must exist in
    /// the file: 7 is refused where only pieces 0 and 1 are present.
    /// </summary>
    [Theory]
    [InlineData("beam5;(1@1@1);(0@0@0)", 3, "3 fields")]
    [InlineData("beam5;(1@1@1);(0@0@0);(0@0@0@1)", 3, "4 fields")]
    [InlineData("beam5;(1@1@x);(0@0@0);(0@0@0@1);0", 3, "\"x\" does not parse")]
    [InlineData("beam5;(1@1@1);(0@0);(0@0@0@1);0", 3, "position")]
    [InlineData("beam5;(1@1@1);(0@0@0);(0@0@0);0", 3, "rotation")]
    [InlineData("beam5;(1@1@1);(0@0@0);(0@0@0@1);0;(1@0)", 3, "connection record 1")]
    [InlineData("beam5;(1@1@1);(0@0@0);(0@0@0@1);0;(1@0@z)", 3, "\"z\"")]
    [InlineData("beam5;(1@1@1);(0@0@0);(0@0@0@1);0;(1@7@0)", 3, "names piece 7")]
    [InlineData("beam5>Group1;(1@1@1);(0@0@0);(0@0@0@1);0", 3, "no \"&\"")]
    public void MalformedPieceLinesNameTheLine(string bad, int line, string what)
    {
        string text = "<EndRubber>\n" + Beam + "\n" + bad + "\n\n\n"; // line 1 marker, 2 beam, 3 bad
        var r = ModelFileReader.ReadPackaged(text);
        Assert.NotNull(r.Error);
        Assert.StartsWith($"line {line}:", r.Error);
        Assert.Contains(what, r.Error);
    }

    [Fact]
    public void RubberBandWithTooFewNumbersIsMalformed()
    {
        var r = ModelFileReader.ReadPackaged("\nrubber_band&[1@2@3])&small&large\n<EndRubber>\n" + Pieces(Beam, Beam));
        Assert.StartsWith("line 2:", r.Error);
        Assert.Contains("needs 44", r.Error);
    }

    [Fact]
    public void RopeLineWithTooFewNumbersIsMalformed()
    {
        // "end" and the empty item after it fill the two ignored places, so the short rope line is
        // really read.
        var r = ModelFileReader.ReadPackaged("RopeParentStart\nrope[1@2@3])\nend\n<EndRope>\n" + Pieces(Beam, Beam));
        Assert.StartsWith("line 2:", r.Error);
        Assert.Contains("needs 10", r.Error);
    }

    [Fact]
    public void PieceSectionOfFewerThanFourItemsIsMalformed()
    {
        var r = ModelFileReader.ReadPackaged(Beam + "\n" + Beam);
        Assert.NotNull(r.Error);
        Assert.Contains("at least 4", r.Error);
    }

    [Fact]
    public void ReadingStopsAtTheFirstFault()
    {
        var r = ModelFileReader.ReadPackaged(Pieces(Beam, "beam5;(1@1@1);(0@0@0)", "beam5;x;y;z"));
        Assert.StartsWith("line 2:", r.Error);
        Assert.Single(r.Pieces);
    }

    /// <summary>
    /// Skipped notes take no piece index but still count as lines, hence line number 3 for the
    /// first piece.
    /// </summary>
    [Fact]
    public void LinesWithFewerThanThreeFieldsAreSkipped()
    {
        var r = ModelFileReader.ReadPackaged(Pieces("just a note", "a;b", Beam, Beam + ";(0@0@0)"));
        Assert.Null(r.Error);
        Assert.Equal(2, r.Pieces.Count);
        Assert.Equal(3, r.Pieces[0].lineNumber);
    }

    [Fact]
    public void SecondRubberMarkerEndsTheRemainder()
    {
        // The line after the second marker has five fields and would fail to parse, so a null
        // Error shows that it was not read.
        string text = Band(0) + "<EndRubber>\n" + Pieces(Beam, Beam) + "<EndRubber>\nbeam5;broken;x;y;z\n";
        var r = ModelFileReader.ReadPackaged(text);
        Assert.Null(r.Error);
        Assert.Equal(2, r.Pieces.Count);
    }
}
