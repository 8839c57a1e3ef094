using Kolbex.Instructions;

namespace Kolbex.Tests.Instructions;

/// <summary>The step order on a model written as text, without a scene.</summary>
public class StepOrderTests
{
    /// <summary>
    /// A model in a line: "a:b,c" joins a to b then c, "a>Group2" puts a in Group2, "a!" puts a too far from its
    /// origin to take a step, "Group2" alone (no colon) is a group object; entries are separated by ";".
    /// </summary>
    sealed class TextModel : IStepModel<string>
    {
        readonly Dictionary<string, List<string>> joins = new();
        readonly Dictionary<string, string> groupOf = new();
        readonly HashSet<string> far = new(), groups = new();
        public readonly List<string> Pieces = new();

        public TextModel(string text)
        {
            foreach (var raw in text.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
            {
                if (!raw.Contains(':') && raw.StartsWith("Group", StringComparison.Ordinal))
                {
                    groups.Add(raw);
                    continue;
                }
                var (head, tail) = raw.Contains(':') ? (raw[..raw.IndexOf(':')], raw[(raw.IndexOf(':') + 1)..]) : (raw, "");
                string name = head.TrimEnd('!');
                string group = "";
                if (name.Contains('>')) (name, group) = (name[..name.IndexOf('>')], name[(name.IndexOf('>') + 1)..]);
                if (head.EndsWith('!')) far.Add(name);
                groupOf[name] = group;
                Pieces.Add(name);
                joins[name] = tail.Split(',', StringSplitOptions.RemoveEmptyEntries).ToList();
            }
        }

        public IEnumerable<string> Neighbours(string piece) => joins.TryGetValue(piece, out var n) ? n : [];
        public bool TakesStep(string o) => !far.Contains(o);
        public string? GroupOf(string o) => groupOf.TryGetValue(o, out var g) ? g : null;
        public string? FindGroup(string name) => groups.Contains(name) ? name : null;
    }

    public static TheoryData<string, string> Walks => new()
    {
        // joins                                   visiting order from the first piece
        { "a:b,c; b:d; c:e; d; e",                  "a b c d e" },   // level by level, not d before c
        { "a:c,b; b; c",                           "a c b" },       // connector order, not name order
        { "a:b; b:a,c; c:a,b",                     "a b c" },       // cycles visit each piece once
        { "a:b,b,a; b:a",                          "a b" },         // a piece joined twice comes once
        { "a:b; b:c; c:d; d:b",                    "a b c d" },
        { "a; b:a",                                "a" },           // joins lead one way only
        { "a:x; b",                                "a x" },         // a neighbour outside the piece list is walked too
    };

    [Theory]
    [MemberData(nameof(Walks))]
    public void The_walk_is_breadth_first_from_the_start_in_connector_order(string joins, string expected)
    {
        var model = new TextModel(joins);
        Assert.Equal(expected.Split(' '), StepOrder.BreadthFirst(model.Pieces[0], model));
    }

    [Fact]
    public void Pieces_the_walk_misses_follow_it_in_their_own_order()
    {
        var model = new TextModel("a:c; b; c; d:a; e");
        var walked = StepOrder.BreadthFirst("a", model);
        Assert.Equal(["a", "c", "b", "d", "e"], StepOrder.WithUnreached(walked, model.Pieces));
    }

    public static TheoryData<string, string> Joins => new()
    {
        // pieces in order with groups, group objects        order with the join steps
        { "a>Group1; b>Group2; Group1; Group2",               "a Group1 b Group2" },
        { "a>Group1; b>Group2; c>Group3; d>Group2; Group1; Group2",
                                                              "a Group1 b Group2 c Group1 d Group2" },
        { "a; b>Group0; Group0",                              "a b Group0" },
        { "a>Group0; b>Group1; c>Group2; Group0; Group1; Group2", "a b Group1 c Group2" },
        { "a>Group2; b>Group2; c>Group2; Group1; Group2",     "Group1 a b c Group2" },   // one join per run
        { "a>Group4; b>Group4; Group2; Group4",               "a b Group4" },            // no group 3: no join
        { "a>Group2!; b>Group3; Group1; Group2; Group3",      "a Group2 b Group3" },     // a far piece starts no run
        { "a>Group2; b!; Group1; Group2",                     "Group1 a b" },            // the last is far: nothing closes
        { "a>Groupx; b>Group2; Group1; Group2",               "a Group1 b Group2" },     // a group without a number
        { "a; b",                                             "a b" },
        { "",                                                 "" },
    };

    [Theory]
    [MemberData(nameof(Joins))]
    public void Each_run_of_a_group_starts_with_the_join_of_the_group_before_and_the_last_group_closes(string text, string expected)
    {
        var model = new TextModel(text);
        var ordered = new List<string>(model.Pieces);
        StepOrder.InsertJoinSteps(ordered, model);
        Assert.Equal(expected.Split(' ', StringSplitOptions.RemoveEmptyEntries), ordered);
    }

    [Fact]
    public void Steps_are_the_near_objects_in_order_then_the_ropes_then_the_rubber_bands()
    {
        var model = new TextModel("a; b!; c; Group1");
        Assert.Equal(["a", "c", "Group1", "rope1", "rope2", "band1"],
            StepOrder.Steps(["a", "b", "c", "Group1"], ["rope1", "rope2"], ["band1"], model));
    }

    [Theory]
    [InlineData("Group0", 0)]
    [InlineData("Group12", 12)]
    [InlineData("Group007", 7)]
    [InlineData("Group", null)]
    [InlineData("Groupx", null)]
    [InlineData("Group1a", null)]
    public void A_group_number_is_the_decimal_after_the_word(string name, int? expected) =>
        Assert.Equal(expected, StepOrder.GroupNumber(name));
}
