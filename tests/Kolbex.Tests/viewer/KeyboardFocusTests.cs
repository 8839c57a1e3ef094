using Kolbex.Core.Scene;
using Kolbex.Core.Ui;
using Kolbex.Viewer;

namespace Kolbex.Tests.Viewer;

public class KeyboardFocusTests
{
    const string Coupe = "Instructor/Starter/Resources/ModelsLibrary/ST100 Coupe";

    /// <summary>Every control a user sees on screen and could click: active, interactable, with an area inside the window.</summary>
    static List<Selectable> ControlsOnScreen(HeadlessViewer v)
    {
        v.Host.Run(1);
        var screen = v.Runtime.Input.ScreenSize;
        var list = new List<Selectable>();
        foreach (var o in v.Scene.Objects)
            foreach (var s in o.Components.OfType<Selectable>())
            {
                if (!o.ActiveInHierarchy || !s.IsInteractable() || s.Layout is not { } rl) continue;
                var r = rl.ScreenRect;
                bool inWindow = r.width >= 1 && r.height >= 1 && r.xMax > 0 && r.yMax > 0 && r.x < screen.X && r.y < screen.Y;
                // a catcher that covers the whole window (a drop-down's) is no control of its own
                bool catcher = r.x <= 0.5f && r.y <= 0.5f && r.xMax >= screen.X - 0.5f && r.yMax >= screen.Y - 0.5f;
                if (inWindow && !catcher && (rl.ClipRect is not { } c || (c.width > 0 && c.height > 0))) list.Add(s);
            }
        return list;
    }

    /// <summary>Presses Tab until the focus comes back to the first control it reached; gives the controls in order, the first twice.</summary>
    static List<Selectable> TabRound(HeadlessViewer v)
    {
        var seen = new List<Selectable>();
        while (seen.Count < 2 || seen[^1] != seen[0])
        {
            Assert.True(seen.Count < 400, "Tab goes round without coming back");
            v.Host.TapKey(KeyCode.Tab);
            v.Host.Run(2);
            var f = FocusManager.Of(v.Scene)!;
            Assert.True(f.KeyboardActive);
            Assert.Same(f.Focused!.Layout, v.Scene.Ui.FocusRing); // the painter rings the focused control
            seen.Add(f.Focused!);
        }
        return seen;
    }

    static void Tap(HeadlessViewer v, KeyCode k)
    {
        v.Host.TapKey(k);
        v.Host.Run(2);
    }

    [Fact]
    public void Tab_reaches_every_control_of_the_catalogue_and_Enter_and_the_arrows_work_its_grid()
    {
        var v = TestScenes.StartViewer();
        var gui = v.Gui;
        v.Host.RunSeconds(0.5f);
        var expected = ControlsOnScreen(v);
        Assert.True(expected.Count > 20, $"{expected.Count} controls on the product lines");
        var seen = TabRound(v);
        Assert.Empty(expected.Except(seen).Select(s => s.Owner.Name));

        // the arrows in the grid of product lines: right goes along the row, down to the row under it
        var cards = gui.categoriesScreen!.GetComponentsInChildren<Button>().Where(b => b.Owner.GetComponentInParent<ScrollView>() is not null).ToList();
        FocusManager.Of(v.Scene)!.Focus(cards[0]);
        v.Host.Run(2);
        var first = cards[0].Layout!.ScreenRect;
        Tap(v, KeyCode.RightArrow);
        var right = FocusManager.Of(v.Scene)!.Focused!.Layout!.ScreenRect;
        Assert.True(right.x > first.x && MathF.Abs(right.y - first.y) < 1f);
        Tap(v, KeyCode.DownArrow);
        var below = FocusManager.Of(v.Scene)!.Focused!.Layout!.ScreenRect;
        Assert.True(below.y > right.y && MathF.Abs(below.x - right.x) < 1f);

        // Enter opens the focused product line; the sets' screen's controls are reachable in their turn
        Tap(v, KeyCode.Return);
        v.Host.RunSeconds(0.3f);
        Assert.True(gui.packagesScreen!.ActiveInHierarchy);
        expected = ControlsOnScreen(v);
        seen = TabRound(v);
        Assert.Empty(expected.Except(seen).Select(s => s.Owner.Name));

        // a press of the mouse hands the arrows back to the view: the ring goes
        v.Host.ClickButton(0);
        v.Host.Run(2);
        Assert.False(FocusManager.Of(v.Scene)!.KeyboardActive);
        Assert.Null(v.Scene.Ui.FocusRing);
    }

    [Fact]
    public void Tab_reaches_every_control_of_the_instruction_screen_and_the_keys_work_them()
    {
        var v = TestScenes.StartViewer();
        Assert.Empty(v.OpenModel(Coupe));
        var gui = v.Gui;
        var expected = ControlsOnScreen(v);
        Assert.Contains(expected, s => s.Owner.Name == "StartInstructionsButton");
        var seen = TabRound(v);
        Assert.Empty(expected.Except(seen).Select(s => s.Owner.Name));

        // Enter on the start control starts the instructions
        FocusManager.Of(v.Scene)!.Focus(expected.Single(s => s.Owner.Name == "StartInstructionsButton"));
        Tap(v, KeyCode.Return);
        Assert.True(v.Host.RunUntil(() => !gui.IsScheduled(nameof(NoloGUI.StepsAnimation)) && gui.stepsCount >= 1, 100_000));
        v.Host.RunSeconds(1.5f);

        expected = ControlsOnScreen(v);
        foreach (var name in new[] { "PreviousButton", "ReplayButton", "NextButton", "instructionsSlider", "ExplodeButton", "PartsListButton" })
            Assert.Contains(expected, s => s.Owner.Name == name);
        seen = TabRound(v);
        Assert.Empty(expected.Except(seen).Select(s => s.Owner.Name));

        // Space on Next shows the next step; the arrows on the focused slider move a step
        var focus = FocusManager.Of(v.Scene)!;
        focus.Focus(expected.Single(s => s.Owner.Name == "NextButton"));
        int before = gui.stepsCount;
        Tap(v, KeyCode.Space);
        Assert.Equal(before + 1, gui.stepsCount);
        v.Host.RunSeconds(1.5f);
        focus.Focus(gui.instructionsSlider);
        Tap(v, KeyCode.RightArrow);
        Assert.Equal(before + 2, gui.stepsCount);
    }
}
