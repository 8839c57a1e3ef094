/*
 * Drives a text field and a dropdown with simulated mouse and keyboard input on a headless host,
 * then checks text, caret, selection and events. Focused supplies a clicked field that already
 * holds some text, and Press turns one written chord into key events. The selection tests chain
 * the two. Keys and typed text are given to the host first and a frame is run before the result is
 * asserted, so the order of input, Run and assert matters throughout.
 */
using Kolbex.Core.Ui;

namespace Kolbex.Tests.Core.Ui;

public class TextInputTests
{
    [Fact]
    public void Typing_editing_and_pasting_go_into_a_focused_field_and_return_ends_the_edit()
    {
        var (host, canvas) = UiTestScenes.Canvas();
        // The field spans x 100 to 400 and y 100 to 144 from the top left, so the click at (150,
        // 120) lands inside it.
        var input = UiFactory.TextInput(canvas, "Search models…").At(100, 100, 300, 44);
        var ended = new List<string>();
        input.onEndEdit.AddListener(ended.Add);
        host.Runtime.Services.Clipboard.SetText("Κράνος");

        // Typed before the click, while the field has no focus, so none of it may arrive.
        host.Type("ignored");
        host.Run(1);
        Assert.Equal("", input.text);

        host.ClickAt(150, 120);
        Assert.True(input.isFocused);
        host.Type("crane");
        host.Run(1);
        // Backspace turns "crane" into "cran", and the clipboard word is then pasted at the caret
        // behind it.
        host.TapKey(KeyCode.Backspace);
        host.Run(1);
        host.KeyDown(KeyCode.LeftControl);
        host.TapKey(KeyCode.V);
        host.Run(1);
        host.KeyUp(KeyCode.LeftControl);
        Assert.Equal("cranΚράνος", input.text);
        Assert.Equal("cranΚράνος", input.textComponent!.text);
        Assert.False(input.placeholder!.Enabled);

        host.TapKey(KeyCode.Return);
        host.Run(1);
        Assert.False(input.isFocused);
        // The listener ran exactly once, with the finished text.
        Assert.Equal<string>(["cranΚράνος"], ended);
    }

    /// <summary>A focused field holding <paramref name="text"/>, the caret at its end.</summary>
    static (HeadlessHost Host, TextInput Input) Focused(string text)
    {
        var (host, canvas) = UiTestScenes.Canvas();
        var input = UiFactory.TextInput(canvas, "Search models…").At(100, 100, 300, 44);
        host.ClickAt(150, 120);
        host.Type(text);
        host.Run(1);
        return (host, input);
    }

    /// <summary>Presses a chord such as "ctrl+shift+left" for one frame; a word that is no key is typed instead.</summary>
    static void Press(HeadlessHost host, string chord)
    {
        // The quotes only mark typed text and are stripped; the frame run here lets the text land
        // before the next chord.
        if (chord.StartsWith('\'')) { host.Type(chord.Trim('\'')); host.Run(1); return; }
        // "ctrl+shift+left" becomes LeftControl, LeftShift, LeftArrow. A name outside the table is
        // parsed as a KeyCode without regard to case, so "a" gives A, and an unknown name throws.
        var keys = chord.Split('+').Select(k => k switch
        {
            "ctrl" => KeyCode.LeftControl, "shift" => KeyCode.LeftShift, "left" => KeyCode.LeftArrow, "right" => KeyCode.RightArrow,
            "backspace" => KeyCode.Backspace, "delete" => KeyCode.Delete, "home" => KeyCode.Home, "end" => KeyCode.End,
            _ => Enum.Parse<KeyCode>(k, ignoreCase: true),
        }).ToArray();
        // All keys but the last are held, and must be down before the frame in which the last one
        // is tapped.
        foreach (var k in keys[..^1]) host.KeyDown(k);
        host.TapKey(keys[^1]);
        host.Run(1);
        foreach (var k in keys[..^1]) host.KeyUp(k);
        host.Run(1); // a frame with the keys up, so that the same key pressed next counts again
    }

    /// <summary>
    /// Traced for "home ctrl+right shift+right '_'": the caret goes to 0, then to 5 behind "crane",
    /// the space is selected, and the underscore replaces it.
    /// </summary>
    [Theory]
    // text in the field  keys pressed and 'typed' text, in order          text after
    [InlineData("crane tower", "ctrl+a 'tug'", "tug")]
    [InlineData("crane tower", "ctrl+a backspace", "")]
    [InlineData("crane tower", "ctrl+a delete 'x'", "x")]
    [InlineData("crane tower", "ctrl+backspace", "crane ")]
    [InlineData("crane tower", "ctrl+backspace ctrl+backspace", "")]
    [InlineData("crane tower", "home ctrl+delete", " tower")]
    [InlineData("crane tower", "shift+left shift+left delete", "crane tow")]
    [InlineData("crane tower", "home shift+end 'x'", "x")]
    [InlineData("crane tower", "home ctrl+right shift+right '_'", "crane_tower")]
    [InlineData("crane tower", "ctrl+left ctrl+shift+right 'mast'", "crane mast")]
    [InlineData("crane tower", "shift+home left 'x'", "xcrane tower")]        // an arrow without shift drops the selection at its end
    [InlineData("crane tower", "shift+home right 'x'", "crane towerx")]
    [InlineData("crane tower", "ctrl+a ctrl+x 'tug ' ctrl+v", "tug crane tower")]
    [InlineData("crane tower", "ctrl+a ctrl+c end ctrl+v", "crane towercrane tower")]
    [InlineData("", "ctrl+a backspace delete ctrl+backspace 'ok'", "ok")]
    public void Selections_are_replaced_by_typing_and_removed_by_backspace_and_delete(string text, string keys, string expected)
    {
        var (host, input) = Focused(text);
        // The quoted alternative comes first in the pattern, so 'tug ' stays one piece with its
        // space, while other chords split at white space.
        foreach (var chord in System.Text.RegularExpressions.Regex.Matches(keys, "'[^']*'|\\S+").Select(m => m.Value)) Press(host, chord);
        Assert.Equal(expected, input.text);
        // A caret equal to the text length is valid, as it stands behind the last character.
        Assert.InRange(input.caretPosition, 0, input.text.Length);
        Assert.True(input.isFocused);
    }

    [Fact]
    public void A_selection_keeps_to_the_character_limit_and_ends_with_the_edit()
    {
        var (host, input) = Focused("");
        input.characterLimit = 5;
        host.Type("crane");
        host.Run(1);
        // Selects the final "e", which leaves room for one new letter under the limit of 5.
        Press(host, "shift+left");
        Press(host, "'tower'"); // one letter replaces the selected one, the rest would go over the limit
        Assert.Equal("crant", input.text);
        Press(host, "ctrl+a");
        Assert.Equal((0, 5), (input.SelectionStart, input.SelectionEnd));
        host.TapKey(KeyCode.Return);
        host.Run(1);
        Assert.False(input.HasSelection);
    }

    [Fact]
    public void A_dropdown_opens_on_click_and_a_chosen_option_sets_its_value()
    {
        var (host, canvas) = UiTestScenes.Canvas();
        var d = UiFactory.Dropdown(canvas, ["English", "Ελληνικά", "Français"]).At(100, 100, 240, 44);
        // No option has index -1, so the value shows whether the listener ran.
        int changed = -1;
        d.onValueChanged.AddListener(v => changed = v);
        host.ClickAt(150, 120);
        Assert.True(d.IsExpanded);
        host.Run(1);
        // Items are numbered from zero, so "Item 2" is the third option. Single fails if the list
        // holds none or several.
        var item = d.ListObject!.GetComponentsInChildren<Button>().Single(b => b.Name.StartsWith("Item 2"));
        var r = item.Rect().ScreenRect;
        host.ClickAt(r.center.X, r.center.Y);
        Assert.Equal((2, 2, "Français"), (d.value, changed, d.captionText!.text));
        Assert.False(d.IsExpanded);
    }
}
