/*
 * Checks the viewer's main controller on a headless host: its start, the scaling between exploded
 * and assembled views, the selection box and quitting. Tests set the controller's public fields
 * directly and then run a known number of frames, so the expected values follow from the tick
 * length of 1/60 second. For the device plug-in, a recording fake is put into the services before
 * the scene starts.
 */
using Kolbex.CameraRig;
using Kolbex.Core.Platform;
using Kolbex.Core.Ui;
using Kolbex.Model;
using Kolbex.Viewer;

namespace Kolbex.Tests.Viewer;

public class NoloGUITests
{
    [Fact]
    public void At_start_the_controller_finds_its_collaborators_by_object_name()
    {
        var host = TestScenes.Viewer();
        var gui = host.Gui();
        Assert.Same(gui, NoloGUI.Instance);
        Assert.Same(host.Scene.Find("mainCam")!.GetComponent<PincZoom>(), gui.pinchZoom);
        Assert.Same(host.Scene.Find("mainCam")!.GetComponent<CameraMovement>(), gui.cameraMovement);
        Assert.Same(host.Scene.Find("CameraTarget")!.GetComponent<instructCameraTarget>(), gui.instrCam);
        Assert.Same(host.Scene.Find("GeneralScripts")!.GetComponent<instructSTARTUP>(), gui.startupScript);
        Assert.Same(host.Scene.Find("GeneralScripts")!.GetComponent<instructBuilder>(), gui.builderScript);
        Assert.NotEmpty(gui.startupScript!.PiecesLibrary);
        // Exactly one listener: a second registration at start would run the purchase action twice
        // on one click.
        Assert.Equal(1, gui.BuyButton!.onClick.ListenerCount);
        Assert.Equal(1, gui.BuyButton1!.onClick.ListenerCount);
    }

    [Fact]
    public void On_desktop_the_device_plugin_call_fails_and_the_start_ends_without_it()
    {
        var host = TestScenes.Viewer();
        var gui = host.Gui();
        Assert.Null(gui.functionsTest);
        Assert.Null(gui.activityContext);
        // Steps before the plug-in were done and the viewer works on.
        Assert.NotNull(gui.instrCam);
        host.Run(5);
    }

    /// <summary>
    /// Stands in for a device and keeps, in order, the calls made on it and the class handles it
    /// gave out, so a test can check both the sequence and the release.
    /// </summary>
    sealed class FakeHost : DeviceHost
    {
        public readonly List<string> Calls = new();
        public readonly List<HostClass> Classes = new();
        public bool FailSetContext;

        public override HostClass FindClass(string className)
        {
            var c = new FakeClass(this, className);
            Classes.Add(c);
            return c;
        }

        /// <summary>
        /// Writes into the list of the enclosing host, so calls on different classes end up in one
        /// common order.
        /// </summary>
        sealed class FakeClass(FakeHost host, string name) : HostClass(name)
        {
            public override HostObject GetStatic(string field) { host.Calls.Add($"{Name}.{field}"); return new HostObject(Name); }
            public override HostObject CallStatic(string method) { host.Calls.Add($"{Name}.{method}()"); return new HostObject(Name); }
            public override void Invoke(HostObject target, string method, params object?[] args)
            {
                // Logged before the possible exception, which is why the expected list is the same
                // for both cases of the test.
                host.Calls.Add($"{Name}.{method}");
                if (host.FailSetContext) throw new HostCallException("setContext refused");
            }
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Where_a_host_exists_the_plugin_gets_the_activity_and_every_class_handle_is_released(bool fail)
    {
        var fake = new FakeHost { FailSetContext = fail };
        // The fake has to be in place before the scene starts, since the controller makes its
        // plug-in calls during the start.
        var gui = TestScenes.Viewer(prepare: r => r.Services.Device = fake).Gui();
        Assert.Equal(
            [$"{NoloGUI.PlayerActivityClass}.currentActivity", $"{NoloGUI.DeviceFunctionsClass}.instance()", $"{NoloGUI.DeviceFunctionsClass}.setContext"],
            fake.Calls);
        // Holds in the failing case too, so the handles must be released even when setContext
        // throws.
        Assert.All(fake.Classes, c => Assert.True(c.Released));
        // Both objects are obtained before setContext is called, so they stay set when that call
        // fails.
        Assert.NotNull(gui.functionsTest);
        Assert.NotNull(gui.activityContext);
    }

    [Fact]
    public void An_explode_from_one_to_two_rises_over_half_a_second_then_snaps_and_frees_the_buttons()
    {
        var host = TestScenes.Viewer();
        var gui = host.Gui();
        var canvas = gui.GetComponent<Canvas>()!;
        var buttons = new[] { UiFactory.Button(canvas, "probe one"), UiFactory.Button(canvas, "probe two") };
        var hidden = UiFactory.Button(canvas, "hidden probe");
        hidden.Owner.SetActive(false);
        // Disabled by hand, so that a button found enabled later can only have been freed by the
        // end of the animation.
        foreach (var b in buttons.Append(hidden)) b.interactable = false;

        gui.targetScale = 2f;
        var scales = new List<float>();
        for (int i = 0; i < 40; i++)
        {
            host.Run(1);
            scales.Add(gui.tempScale);
            if (i < 30) Assert.All(buttons, b => Assert.False(b.interactable));
        }
        // 30 ticks of 1/60 s carry tParam to 1; the tick after snaps to the target.
        Assert.Equal(1f + 2f / 60f, scales[0], 4);
        // Pairs each of the first 30 values with the next, 29 pairs in all; a scale that stalls or
        // falls back for one tick fails.
        Assert.True(scales.Take(30).Zip(scales.Skip(1).Take(29)).All(p => p.Second > p.First));
        Assert.Equal(2f, scales[29], 3);
        // At rest all three scales are equal and tParam is 0, so the next change of targetScale
        // starts a fresh run.
        Assert.Equal((2f, 2f, 2f, 0f), (gui.startScale, gui.tempScale, gui.targetScale, gui.tParam));
        Assert.All(buttons, b => Assert.True(b.interactable));
        Assert.False(hidden.interactable); // only active buttons are freed
    }

    [Fact]
    public void An_implode_lowers_the_scale_the_same_way()
    {
        var host = TestScenes.Viewer();
        var gui = host.Gui();
        // All three are set to 3 first so that the controller is at rest there; lowering only the
        // target then starts the run.
        gui.startScale = gui.tempScale = gui.targetScale = 3f;
        gui.targetScale = 2f;
        // 15 ticks carry tParam to 15 * 2 / 60 = 0.5, half way from 3 to 2. The 20 ticks after
        // that go past the 30 needed and include the snap.
        host.Run(15);
        Assert.Equal(2.5f, gui.tempScale, 3);
        host.Run(20);
        Assert.Equal(2f, gui.startScale);
    }

    [Fact]
    public void The_gui_pass_draws_the_selection_box_only_while_one_is_being_drawn()
    {
        var host = TestScenes.Viewer();
        var gui = host.Gui();
        var context = Kolbex.Core.Gui.Gui.For(host.Runtime);
        // The selection's y counts up from the bottom of the 800 high window, while the drawn box
        // counts down from the top: 800 - 700 = 100. Width is 300 - 100 and height 700 - 500, both
        // 200.
        var expected = new Rect(100, 800 - 700, 200, 200);
        (gui.startX, gui.startY, gui.endX, gui.endY) = (100f, 700f, 300f, 500f);
        host.Run(1);
        // The corners are already set here, so the absence of the box shows that the flag alone
        // decides.
        Assert.DoesNotContain(context.Commands, c => c.Kind == Kolbex.Core.Gui.GuiCommandKind.Box && c.Rect == expected);

        gui.selectionBox = true;
        host.Run(1);
        Assert.Single(context.Commands, c => c.Kind == Kolbex.Core.Gui.GuiCommandKind.Box && c.Rect == expected);
    }

    [Fact]
    public void ExitApplication_asks_the_runtime_to_quit()
    {
        var host = TestScenes.Viewer();
        Assert.False(host.Runtime.QuitRequested);
        // Only records the request on the runtime, so the host can still be used by the checks
        // below.
        host.Gui().ExitApplication();
        Assert.True(host.Runtime.QuitRequested);
        Assert.Equal(host.Gui().currentModelType, host.Gui().CurrentModelType);
        host.Gui().modelName = "Crane";
        Assert.Equal("Crane", host.Gui().ModelNameString);
    }
}
