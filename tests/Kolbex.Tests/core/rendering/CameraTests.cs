/*
 * Checks the camera's geometry and selection without a window. MakeCamera builds a camera in the
 * headless host's scene with fixed lens values (50 degrees vertical field of view, near 0.3, far
 * 100), and the tests derive their expected numbers from these. Projection is checked by round
 * trips and by hand-worked points, the frustum by testing points against its planes. Tests that
 * depend on the window's shape set the screen size before they project.
 */
using Kolbex.Core.Logging;
using Kolbex.Core.Rendering;

namespace Kolbex.Tests.Core.Rendering;

public class CameraTests
{
    readonly HeadlessHost host = TestScenes.Host();

    static void Near(Vector3 expected, Vector3 actual, float tol = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tol, $"expected {expected}, got {actual}");

    /// <summary>
    /// Without a rect the camera keeps its default viewport. The orthographic size of 3 is set in
    /// both modes but matters only when orthographic is true.
    /// </summary>
    Camera MakeCamera(Vector3 position, Vector3 euler, bool orthographic = false, Rect? rect = null)
    {
        var o = host.Scene.CreateObject("cam");
        o.Transform.Position = position;
        o.Transform.EulerAngles = euler;
        var c = o.AddComponent<Camera>();
        c.fieldOfView = 50f;
        c.orthographic = orthographic;
        c.orthographicSize = 3f;
        c.nearClipPlane = 0.3f;
        c.farClipPlane = 100f;
        if (rect is { } r) c.rect = r;
        return c;
    }

    public static TheoryData<bool, float, float, float, float> Views => new()
    {
        // orthographic, yaw (degrees), world x, y, z
        { false, 0f, 0.7f, -0.4f, 6f },
        { false, 35f, -1.5f, 2.0f, 9f },
        { true, 0f, 1.2f, 0.9f, 4f },
        { true, -60f, -2f, -1f, 7f },
    };

    [Theory]
    [MemberData(nameof(Views))]
    public void World_to_screen_and_back_returns_the_point(bool ortho, float yaw, float x, float y, float z)
    {
        host.SetScreenSize(1280, 800);
        // The pitch and the off-centre viewport (896 by 480 pixels of 1280 by 800) make a
        // forgotten offset or a wrong aspect show up, which a full-screen camera could hide.
        var cam = MakeCamera(new Vector3(0.5f, 1f, -3f), new Vector3(10f, yaw, 0f), ortho, new Rect(0.1f, 0.2f, 0.7f, 0.6f));
        var world = new Vector3(x, y, z);
        var screen = cam.WorldToScreenPoint(world);
        Assert.True(screen.Z > 0, "the point is in front of the camera");
        // Screen Z carries the depth, without which a pixel would stand for a whole line of world
        // points.
        Near(world, cam.ScreenToWorldPoint(screen));
        // the ray through that pixel passes through the point
        var ray = cam.ScreenPointToRay(screen);
        // The dot product with the ray's direction gives the distance to the ray's nearest point
        // to the target, so the check holds wherever the ray starts.
        var along = Vector3.Dot(world - ray.Origin, ray.Direction);
        Near(world, ray.GetPoint(along), 2e-3f);
    }

    [Fact]
    public void Left_handed_view_puts_plus_x_right_and_plus_y_up_on_the_screen()
    {
        host.SetScreenSize(1000, 500);
        var cam = MakeCamera(Vector3.Zero, Vector3.Zero);
        var centre = cam.WorldToScreenPoint(new Vector3(0, 0, 10));
        // X and Y are pixels, here half of 1000 by 500, while Z is the distance in world units
        // along the view, not a 0 to 1 depth.
        Near(new Vector3(500, 250, 10), centre);
        Assert.True(cam.WorldToScreenPoint(new Vector3(1, 0, 10)).X > 500);
        Assert.True(cam.WorldToScreenPoint(new Vector3(0, 1, 10)).Y > 250);
        // half the vertical field of view reaches the top edge
        float top = 10f * MathF.Tan(25f * MathF.PI / 180f);
        // At depth 10 the half height is 10 * tan(25°), about 4.66 units, and it lands on Y = 500:
        // screen Y grows upwards.
        Assert.Equal(500f, cam.WorldToScreenPoint(new Vector3(0, top, 10)).Y, 2);
        Assert.Equal(2f, cam.aspect, 4);
    }

    [Fact]
    public void Ray_through_the_viewport_centre_goes_along_forward_from_the_near_plane()
    {
        var cam = MakeCamera(new Vector3(2, 3, 4), new Vector3(20f, 70f, 0f));
        var ray = cam.ViewportPointToRay(new Vector3(0.5f, 0.5f, 0f));
        Near(cam.Transform.Forward, ray.Direction);
        // A viewport Z of 0 starts the ray on the near plane, 0.3 in front of the camera, not at
        // the camera itself.
        Near(cam.Transform.Position + cam.Transform.Forward * 0.3f, ray.Origin);
        var screenRay = cam.ScreenPointToRay(new Vector2(host.Input.ScreenWidth / 2f, host.Input.ScreenHeight / 2f));
        Near(cam.Transform.Forward, screenRay.Direction);
    }

    [Fact]
    public void Frustum_planes_hold_a_point_in_front_and_exclude_behind_beyond_and_beside()
    {
        var cam = MakeCamera(new Vector3(0, 0, -5), new Vector3(0, 30f, 0));
        var planes = cam.CalculateFrustumPlanes();
        Assert.Equal(6, planes.Length);
        // The normals point inwards, so a point is inside when its signed distance to all six
        // planes is zero or more.
        bool Inside(Vector3 p) => planes.All(pl => Vector3.Dot(pl.Normal, p) + pl.D >= 0);
        var f = cam.Transform.Forward;
        var p0 = cam.Transform.Position;
        Assert.True(Inside(p0 + f * 5));
        Assert.False(Inside(p0 - f * 5));
        // 150 lies beyond the far plane at 100; the 0.1 below lies before the near plane at 0.3.
        Assert.False(Inside(p0 + f * 150));
        Assert.False(Inside(p0 + f * 0.1f));
        Assert.False(Inside(p0 + f * 5 + cam.Transform.Right * 20));
        // near then far plane: their normals face forward and back
        Assert.True(Vector3.Dot(planes[4].Normal, f) > 0.99f);
        Assert.True(Vector3.Dot(planes[5].Normal, f) < -0.99f);
        // The box is centred 20 units to the side, outside the view, but its half size of 22.5
        // reaches back over the visible point straight ahead. Testing only the centre would
        // wrongly cull it.
        Assert.True(cam.IsVisible(new Bounds(p0 + f * 5 + cam.Transform.Right * 20, new Vector3(45))));
        Assert.False(cam.IsVisible(new Bounds(p0 - f * 5, Vector3.One)));
    }

    [Fact]
    public void Main_is_the_enabled_camera_tagged_main_camera_else_the_first()
    {
        var first = MakeCamera(Vector3.Zero, Vector3.Zero);
        var tagged = MakeCamera(Vector3.One, Vector3.Zero);
        Assert.Same(first, Camera.MainOf(host.Scene));
        tagged.Owner.Tag = Camera.MainCameraTag;
        Assert.Same(tagged, Camera.MainOf(host.Scene));
        // A disabled camera loses its claim even with the tag, and the choice falls back to the
        // first one. Once that one's object is inactive too, no candidate is left and the result
        // is null.
        tagged.Enabled = false;
        Assert.Same(first, Camera.MainOf(host.Scene));
        first.Owner.SetActive(false);
        Assert.Null(Camera.MainOf(host.Scene));
    }

    [Fact]
    public void Render_to_picture_without_a_window_logs_a_warning_and_gives_null()
    {
        var warnings = new List<string>();
        host.Runtime.Log.AddReceiver((m, _, k) => { if (k == LogKind.Warning) warnings.Add(m); });
        var cam = MakeCamera(Vector3.Zero, Vector3.Zero);
        Assert.Null(cam.RenderToPicture(64, 32));
        // A width of zero also ends in null and a warning rather than an exception, hence two
        // warnings in total.
        Assert.Null(cam.RenderToPicture(0, 32));
        Assert.Equal(2, warnings.Count);
        Assert.Contains("window", warnings[0]);
    }

    [Fact]
    public void Set_aspect_drives_the_projection_until_reset()
    {
        host.SetScreenSize(800, 800);
        var cam = MakeCamera(Vector3.Zero, Vector3.Zero);
        var right = new Vector3(1, 0, 10);
        // With aspect 1 the point sits at about 0.5 + 0.5 * 1 / (10 * tan 25°) = 0.607. Aspect 2
        // halves the offset from the centre, giving about 0.554.
        float square = cam.WorldToViewportPoint(right).X;
        cam.aspect = 2f;
        // A set aspect wins over the size passed in: 300 by 300 would otherwise give 1.
        Assert.Equal(2f, cam.AspectFor(new Vector2(300, 300)));
        Assert.True(cam.WorldToViewportPoint(right).X < square);
        cam.ResetAspect();
        Assert.Equal(square, cam.WorldToViewportPoint(right).X, 5);
    }
}
