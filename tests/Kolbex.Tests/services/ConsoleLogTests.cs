/*
 * Drives the log console through a headless host: keys and mouse go in as a user would send them,
 * and the results are read from the console's fields and from the GUI commands drawn in the last
 * frame. Each test builds its own host with Start, so counters and messages do not carry over.
 * Input and show take effect when frames run, which is why the tests call Run before they look at
 * what was drawn.
 */
using Kolbex.Core.Gui;
using Kolbex.Core.Logging;
using Kolbex.Services;

namespace Kolbex.Tests.Services;

/// <summary>The log console: the ten-press toggle with its 2 s window, collapse, the cap, colours, drawing and dragging.</summary>
public class ConsoleLogTests
{
    static (HeadlessHost Host, ConsoleLog Console) Start()
    {
        var (host, _) = ServiceScenes.Empty();
        var console = host.Scene.CreateObject("Console").AddComponent<ConsoleLog>();
        host.Run(1);
        return (host, console);
    }

    /// <summary>
    /// The waits of ten presses add up to one second, so a full series fits in the 2 s window.
    /// </summary>
    static void Press(HeadlessHost host, int times)
    {
        for (int i = 0; i < times; i++)
        {
            host.TapKey(KeyCode.BackQuote);
            host.Run(6); // a tenth of a second between presses
        }
    }

    [Fact]
    public void Nine_quick_presses_do_nothing_the_tenth_opens_and_one_press_closes()
    {
        var (host, console) = Start();
        Press(host, 9);
        Assert.False(console.show);
        Press(host, 1);
        Assert.True(console.show);
        // Opening also clears the counter, so the single press that follows closes the console and
        // does not count as an eleventh.
        Assert.Equal(0, console.clickCounter);
        Press(host, 1);
        Assert.False(console.show);
    }

    [Fact]
    public void A_pause_of_more_than_two_seconds_starts_the_count_again()
    {
        var (host, console) = Start();
        Press(host, 5);
        host.RunSeconds(2.1f);
        // The counter is back at 0 before another key is pressed, so the passing of time resets it
        // and not the next press.
        Assert.Equal(0, console.clickCounter);
        // Ten presses have been made by now, but only these five count. The next five complete a
        // series of ten after the pause.
        Press(host, 5);
        Assert.False(console.show);
        Press(host, 5);
        Assert.True(console.show);
    }

    /// <summary>
    /// A message is compared with its direct predecessor: three equal ones leave one label, while
    /// "same, other, same" keeps all three. With collapse off nothing is left out.
    /// </summary>
    [Theory]
    [InlineData(new[] { "same", "same", "same" }, true, 1)]
    [InlineData(new[] { "same", "other", "same" }, true, 3)]
    [InlineData(new[] { "same", "same", "same" }, false, 3)]
    public void Collapse_leaves_out_a_message_that_repeats_the_one_before(string[] messages, bool collapse, int labels)
    {
        var (host, console) = Start();
        foreach (var m in messages) host.Runtime.Log.Info(m);
        console.collapse = collapse;
        console.show = true;
        host.Run(1);
        // The counts also require that Start leaves no message of its own in the list.
        Assert.Equal(labels, console.VisibleLogs().Count);
        var drawn = Gui.For(host.Runtime).Commands.Where(c => c.Kind == GuiCommandKind.Label).ToList();
        Assert.Equal(labels, drawn.Count);
        Assert.Contains(Gui.For(host.Runtime).Commands, c => c.Kind == GuiCommandKind.Window && c.Text == "Console");
        Assert.Contains(Gui.For(host.Runtime).Commands, c => c.Kind == GuiCommandKind.Button && c.Text == "Clear");
        Assert.Contains(Gui.For(host.Runtime).Commands, c => c.Kind == GuiCommandKind.Toggle && c.Text == "Collapse" && c.On == collapse);
    }

    [Fact]
    public void Every_log_message_arrives_coloured_by_kind_and_clear_empties_the_list()
    {
        var (host, console) = Start();
        var log = host.Runtime.Log;
        LogNet.Expect("broken");
        LogNet.Expect("boom");
        log.Info("plain");
        log.Warning("careful");
        log.Error("broken");
        log.Exception(new InvalidOperationException("boom"));
        Assert.Equal([LogKind.Log, LogKind.Warning, LogKind.Error, LogKind.Exception], console.logs.Select(l => l.type));
        console.show = true;
        host.Run(1);
        // Labels are drawn in the order of the log, so index 1 is the warning and index 2 the
        // error.
        var labels = Gui.For(host.Runtime).Commands.Where(c => c.Kind == GuiCommandKind.Label).ToList();
        Assert.Equal(4, labels.Count);
        Assert.True(labels[1].TextColor.r > 0.9f && labels[1].TextColor.b < 0.1f, "a warning is yellow");
        Assert.True(labels[2].TextColor.r > 0.9f && labels[2].TextColor.g < 0.1f, "an error is red");
        Assert.Equal(25f, labels[0].FontSize);

        // The button's place is taken from the frame just drawn, so the click follows the layout;
        // the console must be shown and a frame run before this.
        var clear = Gui.For(host.Runtime).Commands.Single(c => c.Kind == GuiCommandKind.Button && c.Text == "Clear").Rect;
        Click(host, clear.center);
        Assert.Empty(console.logs);
    }

    [Fact]
    public void The_list_keeps_the_newest_thousand_messages()
    {
        var (host, console) = Start();
        for (int i = 0; i < ConsoleLog.MaxLogs + 5; i++) host.Runtime.Log.Info("line " + i);
        Assert.Equal(ConsoleLog.MaxLogs, console.logs.Count);
        Assert.Equal("line 5", console.logs[0].message);
    }

    [Fact]
    public void The_window_moves_when_dragged_by_its_title_bar_and_a_disabled_console_hears_nothing()
    {
        var (host, console) = Start();
        console.show = true;
        host.Run(1);
        var start = console.windowRect;
        // Eight units below the top edge lies in the title bar, the part that takes hold of the
        // window.
        var grab = new Vector2(start.x + 200, start.y + 8);
        host.MoveMouse(ToPointer(host, grab));
        host.MouseDown(0);
        host.Run(1);
        // The press has had a frame of its own before the pointer moves, so the drag starts at the
        // grab point and the whole offset of (60, 40) counts.
        host.MoveMouse(ToPointer(host, grab + new Vector2(60, 40)));
        host.Run(1);
        host.MouseUp(0);
        host.Run(1);
        Assert.Equal(start.x + 60, console.windowRect.x, 2);
        Assert.Equal(start.y + 40, console.windowRect.y, 2);

        console.Enabled = false;
        host.Runtime.Log.Info("after");
        Assert.DoesNotContain(console.logs, l => l.message == "after");
    }

    /// <summary>
    /// GUI y counts down from the top and pointer y up from the bottom, so y is flipped: on a
    /// screen 600 high, GUI y 8 becomes pointer y 592.
    /// </summary>
    static Vector2 ToPointer(HeadlessHost host, Vector2 gui) => new(gui.X, host.Input.ScreenSize.Y - gui.Y);

    /// <summary>
    /// Press and release fall in separate frames, so that the GUI sees the button go down and then
    /// come up.
    /// </summary>
    static void Click(HeadlessHost host, Vector2 gui)
    {
        host.MoveMouse(ToPointer(host, gui));
        host.MouseDown(0);
        host.Run(1);
        host.MouseUp(0);
        host.Run(1);
    }
}
