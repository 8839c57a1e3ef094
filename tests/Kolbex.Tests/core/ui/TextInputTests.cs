using Kolbex.Core.Ui;

namespace Kolbex.Tests.Core.Ui;

public class TextInputTests
{
    [Fact]
    public void Typing_editing_and_pasting_go_into_a_focused_field_and_return_ends_the_edit()
    {
        var (host, canvas) = UiTestScenes.Canvas();
        var input = UiFactory.TextInput(canvas, "Search models…").At(100, 100, 300, 44);
        var ended = new List<string>();
        input.onEndEdit.AddListener(ended.Add);
        host.Runtime.Services.Clipboard.SetText("Κράνος");

        host.Type("ignored");
        host.Run(1);
        Assert.Equal("", input.text);

        host.ClickAt(150, 120);
        Assert.True(input.isFocused);
        host.Type("crane");
        host.Run(1);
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
        Assert.Equal<string>(["cranΚράνος"], ended);
    }

    [Fact]
    public void A_dropdown_opens_on_click_and_a_chosen_option_sets_its_value()
    {
        var (host, canvas) = UiTestScenes.Canvas();
        var d = UiFactory.Dropdown(canvas, ["English", "Ελληνικά", "Français"]).At(100, 100, 240, 44);
        int changed = -1;
        d.onValueChanged.AddListener(v => changed = v);
        host.ClickAt(150, 120);
        Assert.True(d.IsExpanded);
        host.Run(1);
        var item = d.ListObject!.GetComponentsInChildren<Button>().Single(b => b.Name.StartsWith("Item 2"));
        var r = item.Rect().ScreenRect;
        host.ClickAt(r.center.X, r.center.Y);
        Assert.Equal((2, 2, "Français"), (d.value, changed, d.captionText!.text));
        Assert.False(d.IsExpanded);
    }
}
