/*
 * Checks the pinch that zooms the lens itself: the field of view in perspective, or the size of
 * the view in orthographic mode. A pinch is placed on a mobile rig, one or two frames run, and the
 * lens is compared with its limits. The last test adds the dolly to show that only the lens zoom
 * gives way to the UI.
 */
using Kolbex.CameraRig;
using Kolbex.Core.Ui;

namespace Kolbex.Tests.CameraRig;

public class PinchZoomTests
{
    /// <summary>
    /// Positive values close the fingers here. The old gap is 600, and closing by 100 each leaves
    /// 400, a difference of +200.
    /// </summary>
    static Touch[] Pinch(float closeEach, float y = 400) =>
    [
        new() { fingerId = 0, phase = TouchPhase.Moved, position = new Vector2(300 + closeEach, y), deltaPosition = new Vector2(closeEach, 0) },
        new() { fingerId = 1, phase = TouchPhase.Moved, position = new Vector2(900 - closeEach, y), deltaPosition = new Vector2(-closeEach, 0) },
    ];

    [Theory]
    [InlineData(false, 100f, 50f, 50f + 0.001f * 200f)] // closing by 200 px widens by 0.2 degrees
    [InlineData(false, 200f, 129.9f, 80f + 50f)]        // never beyond start_zoom + 50
    [InlineData(false, -30000f, 50f, 5f)]               // never below 5
    [InlineData(true, 10f, 50f, 5f + 0.25f * 20f)]
    [InlineData(true, -100f, 50f, 0.1f)]                // orthographic size at least 0.1
    public void The_lens_zoom_follows_the_pinch_within_its_limits(bool orthographic, float closeEach, float fieldOfView, float expected)
    {
        var rig = new RigScene(mobile: true);
        rig.Camera.Owner.AddComponent<PinchZoom>();
        // Both lens values are set in each case, and the mode decides which one the pinch changes.
        rig.Camera.fieldOfView = fieldOfView;
        rig.Camera.orthographic = orthographic;
        rig.Camera.orthographicSize = 5f;
        rig.Host.SetTouches(Pinch(closeEach));
        rig.Host.Run(1);
        // In the second row 129.9 + 0.4 is cut to 130, and in the third 50 − 60 is raised to 5. In
        // the last row 5 − 50 is raised to 0.1.
        Assert.Equal(expected, orthographic ? rig.Camera.orthographicSize : rig.Camera.fieldOfView, 3);
    }

    [Fact]
    public void Over_the_UI_the_lens_zoom_waits_but_the_dolly_follows()
    {
        var rig = new RigScene(mobile: true);
        var canvas = UiFactory.Canvas(rig.Host.Scene);
        UiFactory.Panel(canvas, "Bar").Rect().Stretch(0, 0, 0, 0); // covers the whole screen
        rig.Camera.Owner.AddComponent<PinchZoom>();
        rig.Camera.Owner.AddComponent<PincZoom>();
        rig.Camera.fieldOfView = 50f;
        rig.Host.SetTouches(Pinch(100f));
        rig.Host.Run(2);
        Assert.Equal(50f, rig.Camera.fieldOfView);
        // The dolly has moved away from its start at −10, which proves that the pinch did arrive
        // and that the panel held back only the lens.
        Assert.True(rig.Camera.Transform.LocalPosition.Z < -10f);
    }
}
