using Kolbex.Core.Ui;

namespace Kolbex.Tests.Core.Ui;

/// <summary>
/// The scene's list of canvases and text inputs follows their enable, disable and destroy calls, so the layout
/// pass and the painter find exactly the live ones without walking the scene; and the pointer is routed against
/// the pass painted at the end of the previous frame when there was one.
/// </summary>
public class UiRegistryTests
{
    [Fact]
    public void Top_canvases_follow_activation_and_destruction_in_sort_then_creation_order()
    {
        var (host, first) = UiTestScenes.Canvas();
        var scene = host.Scene;
        var onTop = UiFactory.Canvas(scene, "OnTop", sortOrder: 5);
        var second = UiFactory.Canvas(scene, "Second");
        var nested = UiFactory.Canvas(scene, "Nested");
        nested.Transform.SetParent(second.Transform, false);

        Assert.Equal(new[] { first, second, onTop }, UiLayout.TopCanvases(scene));

        second.Owner.SetActive(false);
        Assert.Equal(new[] { first, onTop }, UiLayout.TopCanvases(scene));
        // with its parent canvas gone the nested one is a top canvas of its own, until the parent returns
        nested.Transform.SetParent(null, false);
        Assert.Equal(new[] { first, nested, onTop }, UiLayout.TopCanvases(scene));
        nested.Transform.SetParent(second.Transform, false);
        second.Owner.SetActive(true);
        first.Enabled = false;
        Assert.Equal(new[] { second, onTop }, UiLayout.TopCanvases(scene));
        first.Enabled = true;
        scene.DestroyImmediate(onTop.Owner);
        Assert.Equal(new[] { first, second }, UiLayout.TopCanvases(scene));
        Assert.DoesNotContain(onTop, scene.Ui.Canvases);
    }

    [Fact]
    public void Text_inputs_are_listed_while_enabled_on_active_objects()
    {
        var (host, canvas) = UiTestScenes.Canvas();
        var a = UiFactory.TextInput(canvas, "a");
        var b = UiFactory.TextInput(canvas, "b");
        Assert.Equal(new[] { a, b }, host.Scene.Ui.TextInputs);
        a.Owner.SetActive(false);
        b.Enabled = false;
        Assert.Empty(host.Scene.Ui.TextInputs);
        a.Owner.SetActive(true);
        Assert.Equal(new[] { a }, host.Scene.Ui.TextInputs);
    }

    [Fact]
    public void The_pointer_reuses_only_the_pass_painted_in_the_frame_before_at_the_same_window_size()
    {
        var (host, canvas) = UiTestScenes.Canvas();
        var scene = host.Scene;
        host.Run(1);
        int frame = host.Runtime.Time.FrameCount;
        var screen = host.Input.ScreenSize;
        Assert.Null(scene.Ui.LayoutOfPreviousFrame(frame + 1, screen)); // nothing painted yet: the pointer lays out itself

        var painted = UiLayout.Update(scene); // the painter, after the frame's ticks
        Assert.Equal(new[] { canvas }, painted);
        Assert.Same(painted, scene.Ui.LayoutOfPreviousFrame(frame + 1, screen));
        Assert.Null(scene.Ui.LayoutOfPreviousFrame(frame + 2, screen));
        Assert.Null(scene.Ui.LayoutOfPreviousFrame(frame + 1, new Vector2(800, 600)));
    }
}
