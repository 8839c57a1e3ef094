/*
 * Checks how the rig reads touches on mobile: one finger orbits, two fingers pan, and some states
 * block both. Each test hands Host.SetTouches the complete set of fingers for the coming frames,
 * runs them, and reads the pivot's rotation or Rig.targetPos. Rig.notRotating carries the block on
 * orbiting from frame to frame, while the static NoloGUI.allowSelectionBox holds back the whole
 * rig.
 */
using Kolbex.Viewer;

namespace Kolbex.Tests.CameraRig;

public class TouchInputTests
{
    /// <summary>
    /// The default position is the middle of a 1280 by 800 screen; a second finger is given another
    /// x to keep the two apart.
    /// </summary>
    static Touch Finger(int id, TouchPhase phase, float dx = 0, float dy = 0, float x = 640, float y = 400) =>
        new() { fingerId = id, phase = phase, deltaPosition = new Vector2(dx, dy), position = new Vector2(x, y) };

    [Fact]
    public void A_one_finger_drag_orbits_five_pixels_per_degree()
    {
        var rig = new RigScene(mobile: true);
        rig.Host.SetTouches(Finger(0, TouchPhase.Moved, dx: -25f));
        rig.Host.Run(1);
        // x = 0.02 × (50 × (−25 × −1)) = 25, turned by −x / 5.
        Assert.Equal(360f - 5f, rig.Pivot.EulerAngles.Y, 3);
    }

    [Fact]
    public void After_two_fingers_the_remaining_finger_does_not_orbit_until_all_are_lifted()
    {
        var rig = new RigScene(mobile: true);
        rig.Host.SetTouches(Finger(0, TouchPhase.Began), Finger(1, TouchPhase.Began, x: 800));
        rig.Host.Run(1);
        // A second finger sets the block, and it outlasts that finger. Without it, lifting one
        // finger at the end of a pan would swing the view with the other.
        Assert.True(rig.Rig.notRotating);

        var before = rig.Pivot.Rotation;
        rig.Host.SetTouches(Finger(0, TouchPhase.Moved, dx: 40f));
        rig.Host.Run(3);
        Assert.Equal(before, rig.Pivot.Rotation);

        // An empty set means that no finger is down; one such frame releases the block.
        rig.Host.SetTouches();
        rig.Host.Run(1);
        Assert.False(rig.Rig.notRotating);
        rig.Host.SetTouches(Finger(0, TouchPhase.Moved, dx: 40f));
        rig.Host.Run(1);
        Assert.NotEqual(before, rig.Pivot.Rotation);
    }

    /// <summary>
    /// The pan goes against the finger motion and its size does not depend on the speed: 10 pixels
    /// from one finger and 4 from both give the same step.
    /// </summary>
    [Theory]
    [InlineData(10f, 0f, 0f, 0f, -1f, 0f)] // a.x = 1 > 0.6: along −x
    [InlineData(-4f, 0f, -4f, 0f, 1f, 0f)]
    [InlineData(0f, 7f, 0f, 0f, 0f, -1f)] // a.y > 0.6: along −y
    [InlineData(3f, 0f, -3f, 0f, 0f, 0f)] // x signs differ, y (both zero) agree, but a is below the threshold
    public void Two_fingers_pan_a_fixed_step_per_frame(float d0x, float d0y, float d1x, float d1y, float right, float up)
    {
        var rig = new RigScene(mobile: true);
        rig.Host.SetTouches(Finger(0, TouchPhase.Moved, d0x, d0y), Finger(1, TouchPhase.Moved, d1x, d1y, x: 900));
        rig.Host.Run(1);
        var moved = rig.Rig.targetPos;
        // A single frame was run, so the target has moved by one step of 0.04 at most.
        Assert.Equal(right * 0.04f, moved.X, 4);
        Assert.Equal(up * 0.04f, moved.Y, 4);
    }

    [Fact]
    public void Opposite_fingers_on_both_axes_do_not_pan()
    {
        var rig = new RigScene(mobile: true);
        // The sum is 15 pixels on each axis, more than the 10 that pan in the cases above, so it
        // is the opposite signs that stop the pan and not the threshold.
        rig.Host.SetTouches(Finger(0, TouchPhase.Moved, 20f, 20f), Finger(1, TouchPhase.Moved, -5f, -5f, x: 900));
        rig.Host.Run(1);
        Assert.Equal(Vector3.Zero, rig.Rig.targetPos);
    }

    [Fact]
    public void The_selection_box_mode_stops_touch_orbit_and_the_glide()
    {
        var rig = new RigScene(mobile: true);
        // Gives the rig a glide to perform, so that a pivot still at the origin after five frames
        // proves that the mode held it.
        rig.Rig.Set_Target_Pos(new Vector3(2, 0, 0));
        try
        {
            NoloGUI.allowSelectionBox = true;
            rig.Host.SetTouches(Finger(0, TouchPhase.Moved, dx: 40f));
            rig.Host.Run(5);
            Assert.Equal(Vector3.Zero, rig.Pivot.Position);
            Assert.Equal(Quaternion.Identity, rig.Pivot.Rotation);
        }
        finally
        {
            // The flag is static and would carry over into other tests if an assertion failed
            // before it was cleared.
            NoloGUI.allowSelectionBox = false;
        }
        rig.Host.SetTouches();
        rig.Host.Run(5);
        // The target outlived the mode: the glide was only held up and now goes on toward x = 2.
        Assert.True(rig.Pivot.Position.X > 0f);
    }

    [Fact]
    public void Touch_motion_gathered_while_orbit_is_blocked_is_thrown_away()
    {
        var rig = new RigScene(mobile: true);
        // Set by hand, so that one finger meets the block without a two-finger gesture first.
        rig.Rig.notRotating = true;
        rig.Host.SetTouches(Finger(0, TouchPhase.Moved, dx: 40f));
        rig.Host.Run(1);
        // Motion kept here would be applied in one jump as soon as orbiting was allowed again.
        Assert.Equal(0f, rig.Rig.x);
        Assert.Equal(0f, rig.Rig.y);
    }
}
