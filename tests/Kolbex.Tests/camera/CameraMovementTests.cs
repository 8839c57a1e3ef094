/*
 * Checks the wheel zoom of the camera: the wheel moves a target field of view, and the lens glides
 * towards that target over the following frames. Tests read Movement.target for the immediate
 * effect and Camera.fieldOfView for the smoothed one.
 */
namespace Kolbex.Tests.CameraRig;

public class CameraMovementTests
{
    /// <summary>
    /// Sets the axis before each frame and leaves it at its last value. One notch is 0.1 on the
    /// axis, and the sign gives the direction.
    /// </summary>
    static void Wheel(RigScene rig, float notches, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            rig.Host.SetAxis("Mouse ScrollWheel", notches * 0.1f);
            rig.Host.Run(1);
        }
    }

    [Fact]
    public void The_target_starts_at_fifty_and_the_lens_glides_to_it()
    {
        var rig = new RigScene();
        Assert.Equal(50f, rig.Movement.target);
        float before = MathF.Abs(rig.Camera.fieldOfView - 50f);
        rig.Host.RunSeconds(0.3f);
        Assert.True(MathF.Abs(rig.Camera.fieldOfView - 50f) < before);
        rig.Host.RunSeconds(3f);
        Assert.Equal(50f, rig.Camera.fieldOfView, 2);
    }

    [Fact]
    public void Only_the_sign_of_the_wheel_counts_one_step_per_frame()
    {
        var rig = new RigScene();
        // Three frames add 3 × 0.2 whatever the notch count, giving 50.6. The tiny turn back still
        // takes off a full 0.2.
        Wheel(rig, 5f, 3);
        Assert.Equal(50.6f, rig.Movement.target, 4);
        Wheel(rig, -0.01f, 1);
        Assert.Equal(50.4f, rig.Movement.target, 4);
    }

    [Theory]
    [InlineData(20f)]
    [InlineData(80f)]
    public void The_wheel_keeps_the_target_within_five_and_start_zoom_plus_fifty(float startZoom)
    {
        var rig = new RigScene();
        rig.Gui.start_zoom = startZoom;
        // 600 frames could add 120, while the larger limit of 130 is 80 away. The way back down to
        // 5 is at most 125, and 1200 frames allow 240.
        Wheel(rig, 1f, 600);
        Assert.Equal(startZoom + 50f, rig.Movement.target, 4);

        Wheel(rig, -1f, 1200);
        Assert.Equal(5f, rig.Movement.target, 4);
    }

    [Fact]
    public void The_clamp_comes_after_the_smoothing()
    {
        var rig = new RigScene();
        rig.Gui.start_zoom = 0f; // limit 50: the start target sits on it
        rig.Camera.fieldOfView = 50f;
        // With the lens at rest on the limit, only a target above 50 can move it. Clamping before
        // smoothing would leave it at exactly 50.
        rig.Movement.velocity = 0f;
        Wheel(rig, 1f, 1);
        // The lens moved towards 50.2 before the target was pulled back to 50.
        Assert.True(rig.Camera.fieldOfView > 50f);
        Assert.Equal(50f, rig.Movement.target);
    }

    [Fact]
    public void On_phones_the_wheel_does_nothing()
    {
        var rig = new RigScene(mobile: true);
        Wheel(rig, 1f, 10);
        Assert.Equal(50f, rig.Movement.target);
    }
}
