/*
 * Drives the immediate-mode GUI through a headless host and checks what one test component draws
 * and how it reacts to the mouse. Panel issues its controls from its Gui method and keeps their
 * state in public fields; the tests move the pointer, run frames, then read those fields and the
 * recorded draw commands.
 */
using Kolbex.Core.Gui;

namespace Kolbex.Tests.Core.Ui;

public class ImmediateGuiTests
{
    sealed class Panel : Component
    {
        public int clicks;
        public bool toggled;
        public Rect window = new(300, 300, 300, 200);

        protected override void Gui()
        {
            // The full name is needed because plain Gui means the method itself inside this class.
            var gui = Kolbex.Core.Gui.Gui.For(Runtime);
            gui.Box(new Rect(10, 10, 200, 100), "Box");
            if (gui.Button(new Rect(20, 40, 120, 30), "Press")) clicks++;
            // The window call returns the rectangle after any drag; without storing it, the window
            // would not move.
            window = gui.Window(123456, window, _ =>
            {
                toggled = gui.Toggle(toggled, "Collapse");
                // The drag area is relative to the window: its top 20 pixels, and wider than any
                // width used here.
                gui.DragWindow(new Rect(0, 0, 10000, 20));
            }, "Console");
        }
    }

    static (HeadlessHost host, Panel panel) Setup()
    {
        var host = TestScenes.Host();
        var panel = host.Scene.CreateObject("Panel").AddComponent<Panel>();
        // One frame has to run before there are any draw commands to read.
        host.Run(1);
        return (host, panel);
    }

    [Theory]
    [InlineData(60, 50, 1)]   // on the button
    [InlineData(180, 50, 0)]  // on the box beside it
    public void A_button_returns_true_once_for_a_click_on_it(float x, float y, int expected)
    {
        var (host, panel) = Setup();
        host.ClickAt(x, y);
        // The extra frames would raise the count above 1 if a click were reported more than once.
        host.Run(2);
        Assert.Equal(expected, panel.clicks);
        var commands = Gui.For(host.Runtime).Commands;
        Assert.Contains(commands, c => c.Kind == GuiCommandKind.Button && c.Text == "Press" && c.Rect == new Rect(20, 40, 120, 30));
    }

    [Fact]
    public void A_window_moves_by_its_drag_rectangle_and_lays_out_its_toggle_below_the_title()
    {
        var (host, panel) = Setup();
        var toggle = Gui.For(host.Runtime).Commands.Single(c => c.Kind == GuiCommandKind.Toggle);
        // Commands hold screen coordinates, so the toggle lies beyond the window's corner at (300,
        // 300) plus a 20-pixel title.
        Assert.True(toggle.Rect.y > 300 + 20 && toggle.Rect.x >= 300, $"toggle inside the window under its title: {toggle.Rect}");

        host.ClickAt(toggle.Rect.x + 10, toggle.Rect.center.Y);
        Assert.True(panel.toggled);

        // The press at (400, 310) is 10 pixels below the window's top, inside the drag strip.
        // Moving to (450, 350) shifts the window by (50, 40), from (300, 300) to (350, 340).
        host.PointAt(400, 310);
        host.Run(1);
        host.MouseDown(0);
        host.Run(1);
        host.PointAt(450, 350);
        host.Run(1);
        host.MouseUp(0);
        host.Run(1);
        Assert.Equal(new Rect(350, 340, 300, 200), panel.window);
    }

    [Fact]
    public void The_skin_belongs_to_one_runtime()
    {
        var a = TestScenes.Host();
        var b = TestScenes.Host();
        Gui.For(a.Runtime).Skin.label.fontSize = 25;
        Assert.NotEqual(25, Gui.For(b.Runtime).Skin.label.fontSize);
    }
}
