using Kolbex.Core.Rendering;
using Kolbex.Core.Stores;
using Kolbex.Desktop;

namespace Kolbex.Tests.Window;

/// <summary>
/// Ties the drawn picture to the camera maths: markers on the +x, +y and +z axes, each of its own colour, are
/// drawn at the screen points <see cref="Camera.WorldToScreenPoint"/> gives, not at their mirror images, and a
/// one-sided quad facing the camera shows its front face. A wrong sign in the one mirror between scene space
/// (left-handed, y up) and the renderer moves a marker to the other side or culls the quad.
/// </summary>
[Collection(WindowTests.Name)]
public class CameraMirrorWindowTests
{
    const int Width = 800, Height = 600;

    /// <summary>Where each marker sits (scene units) and its colour.</summary>
    static readonly (string Name, Vector3 At, Color Colour)[] Markers =
    [
        ("+x", new Vector3(3, 0, 0), new Color(1, 0, 0, 1)),
        ("+y", new Vector3(0, 3, 0), new Color(0, 1, 0, 1)),
        ("+z", new Vector3(0, 0, 3), new Color(0, 0, 1, 1)),
    ];

    static readonly Color Backdrop = new(0.1f, 0.1f, 0.1f, 1f), Front = new(1f, 1f, 0f, 1f);

    [Fact]
    public void Each_axis_marker_is_drawn_at_its_computed_screen_point_and_a_front_face_shows()
    {
        Assert.True(WindowHost.CanOpenWindow(out string why), "window tests run under a display (scripts/test.sh gives them one): " + why);
        var log = TestScenes.Log();
        var runtime = new Runtime(new ResourceStore(null, log), SettingsStore.InMemory(log), log);
        Camera? camera = null;
        runtime.RegisterScene("axes", scene =>
        {
            // Lit by a white ambient only, so that every surface shows its material's colour as it is.
            RenderSettings.Of(scene).ambientLight = new Color(1f, 1f, 1f, 1f);
            scene.CreateObject("Light").AddComponent<Light>().intensity = 0f;
            foreach (var (name, at, colour) in Markers) Solid(scene, name, Mesh.Cube(0.8f), at, colour);
            Solid(scene, "front", Mesh.Quad(1.2f, 1.2f), Vector3.Zero, Front); // faces −z, towards the camera
            var eye = scene.CreateObject("camera");
            eye.Transform.Position = new Vector3(6f, 5f, -10f);
            eye.Transform.LookAt(Vector3.Zero);
            camera = eye.AddComponent<Camera>();
            camera.fieldOfView = 40f;
            camera.clearColor = Backdrop;
        });

        Texture? shot = null;
        var points = new Dictionary<string, Vector3>();
        var host = new WindowHost(runtime, new WindowHostOptions { Width = Width, Height = Height, FixedFrameTime = 1f / 60f });
        int frames = 0;
        host.OverlayPainters.Add(_ =>
        {
            if (++frames < 5 || shot is not null) return;
            shot = WindowHost.CaptureScreen();
            foreach (var (name, at, _) in Markers)
            {
                points[name] = camera!.WorldToScreenPoint(at);
                points["mirror " + name] = camera.WorldToScreenPoint(-at);
            }
            points["front"] = camera!.WorldToScreenPoint(Vector3.Zero);
            runtime.Quit();
        });
        Assert.Equal(0, host.Run("axes"));
        Assert.NotNull(shot);
        Assert.Equal((Width, Height), (shot.Width, shot.Height));

        foreach (var (name, _, colour) in Markers)
        {
            var p = points[name];
            Assert.True(p.Z > 0 && p.X is > 20 and < Width - 20 && p.Y is > 20 and < Height - 20, $"marker {name} at {p} is in view");
            Assert.True(Near(PixelAt(shot, p), colour), $"marker {name}: the pixel at its screen point {p} is {PixelAt(shot, p)}, not its colour");
            // its mirror image (the point through the origin) is empty backdrop: nothing is drawn mirrored
            var m = points["mirror " + name];
            Assert.True(Near(PixelAt(shot, m), Backdrop), $"marker {name}: the pixel at the mirror point {m} is {PixelAt(shot, m)}, not the backdrop");
        }
        Assert.True(Near(PixelAt(shot, points["front"]), Front), $"the quad's front face shows: the pixel at the origin is {PixelAt(shot, points["front"])}");
    }

    static void Solid(Scene scene, string name, Mesh mesh, Vector3 at, Color colour)
    {
        var o = scene.CreateObject(name);
        o.Transform.Position = at;
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.sharedMaterials = [new Material(name, colour, ShaderKind.LegacyDiffuse)];
    }

    /// <summary>The pixel at a screen point (origin bottom left, as the camera gives it) of a picture stored top-down.</summary>
    static (byte R, byte G, byte B) PixelAt(Texture shot, Vector3 screen)
    {
        int x = Math.Clamp((int)MathF.Round(screen.X), 0, shot.Width - 1);
        int y = Math.Clamp(shot.Height - 1 - (int)MathF.Round(screen.Y), 0, shot.Height - 1);
        int i = (y * shot.Width + x) * 4;
        return (shot.Rgba[i], shot.Rgba[i + 1], shot.Rgba[i + 2]);
    }

    static bool Near((byte R, byte G, byte B) pixel, Color colour, int tolerance = 40) =>
        Math.Abs(pixel.R - colour.r * 255f) <= tolerance && Math.Abs(pixel.G - colour.g * 255f) <= tolerance
        && Math.Abs(pixel.B - colour.b * 255f) <= tolerance;
}
