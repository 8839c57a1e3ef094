using Kolbex.Core.Ui;

namespace Kolbex.Tests.CameraRig;

/// <summary>A mouse drag or a wheel turn over a panel belongs to the panel: the view behind it stays put.</summary>
public class PointerOverPanelTests
{
    /// <summary>The rig with a panel over the left half of an 800 × 600 window.</summary>
    static RigScene WithLeftPanel()
    {
        var rig = new RigScene();
        rig.Host.SetScreenSize(800, 600);
        var canvas = UiFactory.Canvas(rig.Host.Scene);
        UiFactory.Panel(canvas, "Dialog").Rect().Stretch(0, 0, 400, 0);
        rig.Host.Run(1);
        return rig;
    }

    [Theory]
    [InlineData(200f, false)] // pressed on the panel
    [InlineData(600f, true)] // pressed on the free view
    public void A_drag_turns_the_view_only_when_it_began_off_the_panels(float pressX, bool turns)
    {
        var rig = WithLeftPanel();
        rig.Host.MoveMouse(new Vector2(pressX, 300f));
        rig.Host.Run(1);
        var before = rig.Pivot.Rotation;

        rig.Host.SetButton("Rotate", true);
        rig.Host.SetAxis("Mouse X", 1f);
        rig.Host.Run(3);
        // the drag keeps its owner even when the pointer crosses to the other side
        rig.Host.MoveMouse(new Vector2(800f - pressX, 300f));
        rig.Host.Run(3);
        Assert.Equal(turns, before != rig.Pivot.Rotation);

        // released and pressed again on the free view, the view turns
        rig.Host.SetButton("Rotate", false);
        rig.Host.Run(1);
        rig.Host.MoveMouse(new Vector2(600f, 300f));
        rig.Host.SetButton("Rotate", true);
        rig.Host.SetAxis("Mouse X", 1f);
        var again = rig.Pivot.Rotation;
        rig.Host.Run(2);
        Assert.NotEqual(again, rig.Pivot.Rotation);
    }

    [Theory]
    [InlineData(200f, false)]
    [InlineData(600f, true)]
    public void The_wheel_zooms_only_off_the_panels(float x, bool zooms)
    {
        var rig = WithLeftPanel();
        rig.Host.MoveMouse(new Vector2(x, 300f));
        rig.Host.Run(1);
        float before = rig.Movement.target;
        rig.Host.SetAxis("Mouse ScrollWheel", 0.1f);
        rig.Host.Run(1);
        Assert.Equal(zooms, rig.Movement.target != before);
    }
}
