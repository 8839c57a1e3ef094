/*
 * Checks the card that lists the pieces of the current step, and the parts list beside it, on a
 * running viewer. Each test builds a small model in building order, and Started leaves it at step
 * 1 with the countdown over. The test then moves through the gui or switches the language, runs
 * the host where the panel has to catch up, and reads the resulting texts and rectangles. Nothing
 * is shared between tests except the colours.
 */
using Kolbex.Core.Ui;
using Kolbex.Instructions;
using Kolbex.Services;
using Kolbex.Tests.Model;
using static Kolbex.Tests.Instructions.StepScenes;
using static Kolbex.Tests.Model.TestModels;

namespace Kolbex.Tests.Instructions;

public class StepPiecesPanelTests
{
    /// <summary>
    /// The tests expect these values back as the words red, black and yellow, so changing a value
    /// can change the name the card gives it.
    /// </summary>
    static readonly Color Red = new(0.8f, 0.1f, 0.08f, 1f), Black = new(0.05f, 0.05f, 0.05f, 1f), Yellow = new(0.96f, 0.76f, 0.08f, 1f);

    /// <summary>
    /// One viewer goes through every way of moving in turn, so each check starts from the step the
    /// previous one left: 0, 1, 3, 2, then 1 again.
    /// </summary>
    [Fact]
    public void The_card_follows_next_previous_the_slider_a_jump_and_the_language()
    {
        // A joint reads own connector, target line, target connector, with lines counted from 0:
        // the black pin sits on connector 1 of the beam, the yellow one on connector 2.
        using var v = Loaded(Ordered(
            Piece("beam5", Vector3.Zero, Red),
            Piece("pin", new Vector3(0.5f, 0, 0), Black, joints: (0, 0, 1)),
            Piece("pin", new Vector3(1, 0, 0), Yellow, joints: (0, 0, 2)))).Started();
        var gui = v.Gui;
        var panel = gui.Owner.GetComponentsInChildren<StepPiecesPanel>(includeInactive: true).Single();
        (string, string, int) Shown()
        {
            // The host runs before anything is read, so callers can move a step and compare at
            // once. Each step here adds one piece, hence the single line.
            v.Host.Run(1);
            var line = Assert.Single(panel.Lines);
            Assert.True(panel.stepText!.Owner.ActiveInHierarchy);
            var row = panel.rows!.Transform.GetChild(0).Owner;
            Assert.Equal(line.Display, row.Transform.Find("PieceName")!.Owner.GetComponent<UiText>()!.text);
            Assert.Equal("×" + line.Count, row.Transform.Find("Count")!.Owner.GetComponent<UiText>()!.text);
            return (line.Template, line.Colour, panel.rows.Transform.ChildCount);
        }

        gui.ShowStep(0);
        v.Host.Run(1);
        Assert.False(panel.card!.ActiveSelf); // nothing to show before step 1

        gui.NextStep();
        Assert.Equal(("beam5", "red", 1), Shown());
        Assert.Equal("Step 1 of 3: start with the red beam, 5 holes.", panel.Sentence);
        gui.ShowStep(3); // a jump
        Assert.Equal(("pin", "yellow", 1), Shown());
        gui.PreviousStep();
        // The slider is used next, so the test first waits until stepping back has made it
        // interactable again.
        Assert.True(v.Host.RunUntil(() => gui.instructionsSlider!.interactable, 200));
        Assert.Equal(("pin", "black", 1), Shown());
        // The press is raised before the value changes, the order a pointer on the slider would
        // give.
        gui.instructionsSlider!.onPress.Invoke();
        gui.instructionsSlider.value = 1;
        Assert.Equal(("beam5", "red", 1), Shown());

        // No step is taken after the switch, so the card must redraw itself for the language
        // alone. The template name stays "beam5"; the colour word, sentence and heading change.
        Localization.Of(v.Scene)!.SetCurrentLanguage(Languages.Greek);
        Assert.Equal(("beam5", "κόκκινο", 1), Shown());
        Assert.Equal("Βήμα 1 από 3: ξεκινήστε με το κόκκινο κομμάτι «Δοκός, 5 τρύπες».", panel.Sentence);
        Assert.Equal("Κομμάτια αυτού του βήματος", panel.title!.text);
    }

    [Fact]
    public void Parts_list_rows_name_the_colour_of_the_pieces_in_the_language()
    {
        using var v = Loaded(Ordered(Piece("beam5", Vector3.Zero, Red), Piece("pin", new Vector3(0.5f, 0, 0), Black, joints: (0, 0, 1)))).Started();
        v.Gui.ModelPartsList();
        // Reads the rows afresh on each call, so the Greek check sees the list as it stands after
        // the switch, without opening it again. A row lacking a ColourName gives an empty colour,
        // while one lacking a PieceName throws.
        string[] Names() => v.Gui.partsListScrollContent!.Transform.Children
            .Select(r => r.Owner.Transform.Find("PieceName")!.Owner.GetComponent<Kolbex.Core.Ui.UiText>()!.text + " · "
                + r.Owner.Transform.Find("ColourName")?.Owner.GetComponent<Kolbex.Core.Ui.UiText>()!.text).ToArray();
        Assert.Contains("Beam, 5 holes · red", Names());
        Assert.Contains("Pin · black", Names());
        Localization.Of(v.Scene)!.SetCurrentLanguage(Languages.Greek);
        Assert.Contains("Δοκός, 5 τρύπες · κόκκινο", Names());
    }

    /// <summary>
    /// Compares screen rectangles, where y grows downwards, so "under" means a larger y. Half a
    /// pixel of slack absorbs rounding.
    /// </summary>
    [Theory]
    [InlineData("English")]
    [InlineData("Greek")]
    public void A_long_sentence_pushes_the_pieces_down_instead_of_running_over_them(string language)
    {
        using var v = Loaded(Ordered(
            Piece("rod_extMale", Vector3.Zero),
            Piece("rod_extFemale", new Vector3(0, 0, 1), joints: (0, 0, 1)))).Started();
        Localization.Of(v.Scene)!.SetCurrentLanguage(language);
        var panel = v.Gui.Owner.GetComponentsInChildren<StepPiecesPanel>(includeInactive: true).Single();
        v.Gui.NextStep();
        v.Host.Run(2);
        var text = panel.stepText!;
        var textRect = text.Rect().ScreenRect;
        float ppu = text.Rect().PixelsPerUnit.Y;
        // The screen width is divided by the pixels per unit because lines are broken in the
        // text's own units; the heights below are multiplied back into pixels.
        int lines = text.LinesFor(textRect.width / text.Rect().PixelsPerUnit.X, 10_000f).Count;
        // Guards the test itself: a sentence of one or two lines might leave the heading clear
        // without any pushing, and the checks below would prove nothing.
        Assert.True(lines >= 3, $"the sentence '{panel.Sentence}' takes {lines} lines");
        float sentenceBottom = textRect.y + lines * text.LineHeight * ppu;
        Assert.True(panel.title!.Rect().ScreenRect.y >= sentenceBottom - 0.5f, "the heading of the pieces stands under the sentence");
        // Each row counts as 52 units, so with one row at 1 pixel per unit the card must reach at
        // least 51.5 pixels below the top of the rows.
        Assert.True(panel.card!.Rect().ScreenRect.yMax >= panel.rows!.ScreenRect.y + panel.rows.Transform.ChildCount * 52f * ppu - 0.5f, "the card holds its rows");
    }
}
