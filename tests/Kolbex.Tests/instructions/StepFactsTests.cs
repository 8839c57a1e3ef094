/*
 * Checks what a step is said to add, in two stages. FactsOfStep gives facts free of any language:
 * the kind of step, its pieces, the neighbour and the groups joined. A naming made by NamingIn
 * then turns them into words, as a list through Adds or as one sentence through StepSentence.
 * Three small models supply a piece, a join and a rope step, and the last test reads the same
 * results from the output of the play command.
 */
using System.Text.Json;
using Kolbex.Tests.Model;
using Kolbex.Instructions;
using Kolbex.Services;
using static Kolbex.Tests.Instructions.StepScenes;
using static Kolbex.Tests.Model.TestModels;

namespace Kolbex.Tests.Instructions;

/// <summary>What each step adds and the sentence that says it, for a piece, a join and a rope, in English and Greek.</summary>
public class StepFactsTests
{
    /// <summary>
    /// The colour words in the expected texts are worked out from these numbers, so a changed value
    /// can change a sentence.
    /// </summary>
    static readonly Color Red = new(0.8f, 0.1f, 0.08f, 1f), Black = new(0.05f, 0.05f, 0.05f, 1f), Yellow = new(0.96f, 0.76f, 0.08f, 1f);

    /// <summary>A red beam, then a black pin in its first hole and a yellow pin in its second.</summary>
    static ViewerFixture PieceModel() => Loaded(Ordered(
        Piece("beam5", Vector3.Zero, Red),
        Piece("pin", new Vector3(0.5f, 0, 0), Black, joints: (0, 0, 1)),
        Piece("pin", new Vector3(1, 0, 0), Yellow, joints: (0, 0, 2)))).Started();

    /// <summary>Steps: pin (Group0), two beams (Group1), join Group1, rod (Group2), join Group2.</summary>
    static ViewerFixture GroupModel() => Loaded(Ordered(
        Piece("pin>Group0&x0", new Vector3(0, 0, 0), Black),
        Piece("beam5>Group1&y0", new Vector3(1, 0, 0), Red),
        Piece("beam5>Group1&y0", new Vector3(1, 1, 0), Red),
        Piece("rod_long>Group2&z1", new Vector3(2, 0, 0)))).Started();

    /// <summary>
    /// The pin is step 1 and the rope step 2, although the rope stands first in the text.
    /// </summary>
    static ViewerFixture RopeModel() => Loaded(Rope(Vector3.One, new Vector3(2, 1, 1)) + "\n" + Ordered(Piece("pin", Vector3.Zero, Black))).Started();

    /// <summary>
    /// Reduces the added pieces to plain tuples, so that a whole list, with its order and length,
    /// can be compared with a literal.
    /// </summary>
    static (string Template, string Display, string Colour, int Count)[] Lines(IReadOnlyList<StepAddedPiece> adds) =>
        adds.Select(a => (a.Template, a.Display, a.Colour, a.Count)).ToArray();

    [Fact]
    public void A_piece_step_adds_its_one_piece_and_names_the_earlier_piece_it_joins()
    {
        using var v = PieceModel();
        var gui = v.Gui;
        var first = gui.FactsOfStep(1)!;
        Assert.Equal(StepKind.Piece, first.Kind);
        // Nothing stands before step 1, so it has no neighbour.
        Assert.Null(first.Neighbour);
        var third = gui.FactsOfStep(3)!;
        // The neighbour is the piece the joint names, the beam of step 1, and not the pin added
        // just before.
        Assert.Equal(new StepPieceFact("beam5", Red), third.Neighbour);
        Assert.Equal([("pin", "Pin", "yellow", 1)], Lines(third.Adds(gui.NamingIn(Languages.English))));
        Assert.Equal([("pin", "Πείρος", "κίτρινο", 1)], Lines(third.Adds(gui.NamingIn(Languages.Greek))));
        // Steps count from 1; 0 and one past the last give null instead of throwing.
        Assert.Null(gui.FactsOfStep(0));
        Assert.Null(gui.FactsOfStep(4));
    }

    [Fact]
    public void A_join_step_adds_the_pieces_of_the_joined_group_counted_by_kind_and_colour()
    {
        using var v = GroupModel();
        var gui = v.Gui;
        // Four pieces give six steps, because each group after the first is followed by a step
        // that joins it.
        Assert.Equal(["pin", "beam5", "beam5", "Group1", "rod_long", "Group2"], v.StepBases());
        var join = gui.FactsOfStep(4)!;
        Assert.Equal(StepKind.Join, join.Kind);
        Assert.Equal(("Group1", "Group0"), (join.JoinedGroup, join.TargetGroup));
        // The two red beams share kind and colour, so they become one entry with a count of 2.
        Assert.Equal([("beam5", "Beam, 5 holes", "red", 2)], Lines(join.Adds(gui.NamingIn(Languages.English))));
        var last = gui.FactsOfStep(6)!;
        Assert.Equal(("Group2", ""), (last.JoinedGroup, last.TargetGroup)); // it joins groups 0 and 1 together: the rest of the model
        // A join lists only the pieces of the group that comes in, not those already standing.
        Assert.Equal("rod_long", Assert.Single(last.Pieces).Template);
    }

    [Fact]
    public void A_rope_step_adds_the_rope()
    {
        using var v = RopeModel();
        var gui = v.Gui;
        var rope = gui.FactsOfStep(2)!;
        Assert.Equal(StepKind.Rope, rope.Kind);
        // The colour is left out of this comparison, which looks at the template, name and count
        // alone.
        Assert.Equal(("rope", "Rope", 1), Lines(rope.Adds(gui.NamingIn(Languages.English))).Select(l => (l.Template, l.Display, l.Count)).Single());
        Assert.Equal("Σχοινί", rope.Adds(gui.NamingIn(Languages.Greek))[0].Display);
    }

    /// <summary>
    /// Each row gives the model, step, language and sentence. A first step says "start with", a
    /// piece with a neighbour "attach ... to", and one without, like the second beam of a group,
    /// "add". Groups are numbered from 1 in the text, so Group1 is read as sub-assembly 2. Greek
    /// and Portuguese put the piece's name in quotation marks after their word for "piece", and the
    /// colour agrees with that word and not with the name.
    /// </summary>
    public static TheoryData<string, int, string, string> Sentences => new()
    {
        { "piece", 1, Languages.English, "Step 1 of 3: start with the red beam, 5 holes." },
        { "piece", 3, Languages.English, "Step 3 of 3: attach the yellow pin to the red beam, 5 holes." },
        { "piece", 3, Languages.Greek, "Βήμα 3 από 3: στερεώστε το κίτρινο κομμάτι «Πείρος» στο κόκκινο κομμάτι «Δοκός, 5 τρύπες»." },
        { "piece", 3, Languages.Portuguese, "Passo 3 de 3: prenda a peça amarela «Pino» à peça vermelha «Viga, 5 furos»." },
        { "group", 3, Languages.English, "Step 3 of 6: add the red beam, 5 holes." },
        { "group", 4, Languages.English, "Step 4 of 6: join sub-assembly 2 to sub-assembly 1." },
        { "group", 6, Languages.English, "Step 6 of 6: join sub-assembly 3 to the rest of the model." },
        { "group", 4, Languages.Greek, "Βήμα 4 από 6: ενώστε το υποσύνολο 2 με το υποσύνολο 1." },
        { "group", 6, Languages.Greek, "Βήμα 6 από 6: ενώστε το υποσύνολο 3 με το υπόλοιπο μοντέλο." },
        { "rope", 2, Languages.English, "Step 2 of 2: add the rope." },
        { "rope", 2, Languages.Greek, "Βήμα 2 από 2: προσθέστε το σχοινί." },
    };

    [Theory]
    [MemberData(nameof(Sentences))]
    public void Each_step_is_said_in_one_sentence_in_the_language(string model, int step, string language, string expected)
    {
        // Any name other than "piece" and "group" gets the rope model.
        using var v = model switch { "piece" => PieceModel(), "group" => GroupModel(), _ => RopeModel() };
        Assert.Equal(expected, StepSentence.For(v.Gui.FactsOfStep(step)!, v.Gui.NamingIn(language)));
    }

    [Fact]
    public void Play_prints_what_each_step_adds_and_its_sentence_in_the_asked_language()
    {
        // A fresh identifier in the name keeps runs at the same time from sharing the file, which
        // the finally block deletes.
        string file = Path.Combine(Path.GetTempPath(), $"kolbex-stepfacts-{Guid.NewGuid():N}.txt");
        File.WriteAllText(file, Ordered(Piece("beam5", Vector3.Zero, Red), Piece("pin", new Vector3(0.5f, 0, 0), Black, joints: (0, 0, 1))));
        try
        {
            var output = new StringWriter();
            Assert.Equal(0, Kolbex.Commands.PlayCommand.Run(file, TestContent.Root, output, new StringWriter(), language: "greek"));
            // The command prints one JSON object per line and step; empty entries are dropped
            // because the text ends in a line break.
            var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => JsonDocument.Parse(l).RootElement).ToArray();
            Assert.Equal(2, lines.Length);
            var adds = Assert.Single(lines[1].GetProperty("adds").EnumerateArray().ToArray());
            Assert.Equal(("pin", "Πείρος", "μαύρο", 1), (adds.GetProperty("template").GetString(), adds.GetProperty("display").GetString(),
                adds.GetProperty("colour").GetString(), adds.GetProperty("count").GetInt32()));
            Assert.Equal("Βήμα 2 από 2: στερεώστε το μαύρο κομμάτι «Πείρος» στο κόκκινο κομμάτι «Δοκός, 5 τρύπες».", lines[1].GetProperty("text").GetString());

            var error = new StringWriter();
            // An unknown language ends with code 1, and the message on the error writer names the
            // option to correct.
            Assert.Equal(1, Kolbex.Commands.PlayCommand.Run(file, TestContent.Root, new StringWriter(), error, language: "Klingon"));
            Assert.Contains("--language", error.ToString());
        }
        finally { File.Delete(file); }
    }
}
