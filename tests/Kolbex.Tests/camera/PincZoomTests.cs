/*
 * Checks the camera dolly, which moves the camera along its local z between −135 and −1, by a
 * two-finger pinch or by a repeated zoom step. Touches are placed on a mobile rig and frames are
 * run; the step is started with Zoom, ended with CancelRepeat, or called directly as ZoomIt.
 */
using Kolbex.CameraRig;

namespace Kolbex.Tests.CameraRig;

public class PincZoomTests
{
    /// <summary>
    /// The delta is the movement that led to the given position, so position minus delta is where
    /// the finger was before.
    /// </summary>
    static Touch Finger(int id, Vector2 position, Vector2 delta) =>
        new() { fingerId = id, phase = TouchPhase.Moved, position = position, deltaPosition = delta };

    /// <summary>Two fingers moving apart (spread, positive) or together (negative) by that many pixels each.</summary>
    static Touch[] Pinch(float spreadEach) =>
    [
        Finger(0, new Vector2(500 - 50 - spreadEach, 400), new Vector2(-spreadEach, 0)),
        Finger(1, new Vector2(700 + 50 + spreadEach, 400), new Vector2(spreadEach, 0)),
    ];

    [Theory]
    [InlineData(20f, -1f)]    // spreading comes nearer, at most to −1
    [InlineData(-40f, -135f)] // closing goes away, at most to −135
    public void The_pinch_dolly_stays_within_its_limits(float spreadEach, float limit)
    {
        var rig = new RigScene(mobile: true);
        var zoom = rig.Camera.Owner.AddComponent<PincZoom>();
        rig.Host.SetTouches(Pinch(spreadEach));
        rig.Host.Run(1);
        // The difference is the old gap minus the new one. With 20 each way the gap grows from 300
        // to 340, giving −40, so spreading is negative.
        Assert.Equal(-2f * spreadEach, zoom.deltaMagnitudeDiff, 3);
        float first = rig.Camera.Transform.LocalPosition.Z;
        Assert.True(spreadEach > 0 ? first > -10f : first < -10f);
        // The touches stay set with the same deltas, so the pinch repeats in each frame until the
        // limit holds it.
        rig.Host.Run(400);
        Assert.Equal(limit, rig.Camera.Transform.LocalPosition.Z, 4);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void One_or_three_fingers_leave_the_camera_alone(int fingers)
    {
        var rig = new RigScene(mobile: true);
        rig.Camera.Owner.AddComponent<PincZoom>();
        // Both zooms are attached, so the dolly and the lens are shown to need exactly two
        // fingers.
        rig.Camera.Owner.AddComponent<PinchZoom>();
        var touches = Pinch(20f).ToList();
        if (fingers == 1) touches.RemoveAt(1);
        else touches.Add(Finger(2, new Vector2(600, 100), new Vector2(0, 30)));
        float fov = rig.Camera.fieldOfView;
        rig.Host.SetTouches(touches.ToArray());
        rig.Host.Run(5);
        Assert.Equal(-10f, rig.Camera.Transform.LocalPosition.Z);
        Assert.Equal(fov, rig.Camera.fieldOfView);
    }

    [Fact]
    public void Holding_zoom_in_steps_0_05_per_repetition_up_to_the_nearest_limit()
    {
        var rig = new RigScene();
        var zoom = rig.Camera.Owner.AddComponent<PincZoom>();
        // X and Y are not zero, so the check at the limit also shows that zooming leaves them
        // alone.
        rig.Camera.Transform.LocalPosition = new Vector3(1, 2, -1.2f);
        rig.Host.FrameTime = 0.01f;
        zoom.Zoom(1);
        rig.Host.Run(2);
        Assert.Equal(-1.1f, rig.Camera.Transform.LocalPosition.Z, 4);
        // Ten more steps would reach −0.6 without the limit at −1.
        rig.Host.Run(10);
        Assert.Equal(new Vector3(1, 2, -1f), rig.Camera.Transform.LocalPosition);

        zoom.Zoom(0); // replaces the running repetition
        // Four frames give four steps of 0.05, from −1 to −1.2. A second repetition still running
        // would have doubled that.
        rig.Host.Run(4);
        Assert.Equal(-1.2f, rig.Camera.Transform.LocalPosition.Z, 4);
        zoom.CancelRepeat();
        Assert.Equal(3, zoom.theChoice);
        rig.Host.Run(5);
        Assert.Equal(-1.2f, rig.Camera.Transform.LocalPosition.Z, 4);
    }

    [Fact]
    public void Zoom_out_stops_at_the_farthest_limit()
    {
        var rig = new RigScene();
        var zoom = rig.Camera.Owner.AddComponent<PincZoom>();
        // The first step reaches −134.98 and the second would reach −135.03, so only the second
        // meets the limit.
        rig.Camera.Transform.LocalPosition = new Vector3(0, 0, -134.93f);
        zoom.theChoice = 0;
        zoom.ZoomIt();
        zoom.ZoomIt();
        Assert.Equal(-135f, rig.Camera.Transform.LocalPosition.Z);
    }
}
