using Kolbex.Core.Scene;
namespace Kolbex.Core.Rendering;

/// <summary>
/// A view into the scene from the object's position along its forward axis. Screen points are pixels with the
/// origin at the bottom left of the screen (size from <see cref="InputState.ScreenSize"/>) and z = distance in
/// front of the camera along its forward axis, in scene units. Viewport points are 0 to 1 over the camera's
/// <see cref="rect"/>. The projection follows GL clip conventions (depth −1 at the near plane, +1 at the far one)
/// in left-handed camera space, so the backend uses these matrices as they are.
/// </summary>
public sealed partial class Camera : Component
{
    /// <summary>The tag that marks the main camera.</summary>
    public const string MainCameraTag = "MainCamera";

    internal int registryIndex = -1;
    float? aspectOverride;

    /// <summary>Vertical field of view, degrees (perspective only). Default 60.</summary>
    public float fieldOfView = 60f;

    /// <summary>Parallel projection instead of perspective.</summary>
    public bool orthographic;

    /// <summary>
    /// Where the view axis meets the viewport, as a shift from its middle in half-extents (−1 to 1; x right,
    /// y up). (0, 0) by default; a shift frames the free part of a window that panels partly cover.
    /// </summary>
    public Vector2 lensShift;

    /// <summary>Half the view height in scene units (orthographic only). Default 5.</summary>
    public float orthographicSize = 5f;

    /// <summary>Distances of the near and far clip planes in front of the camera, scene units.</summary>
    public float nearClipPlane = 0.1f, farClipPlane = 1000f;

    /// <summary>The part of the screen drawn into, normalised (0..1, origin bottom left). Default the whole screen.</summary>
    public Rect rect = new(0, 0, 1, 1);

    public CameraClear clearFlags = CameraClear.SolidColor;

    /// <summary>Colour the viewport is cleared to (with <see cref="CameraClear.SolidColor"/>).</summary>
    public Color clearColor = new(0.19f, 0.22f, 0.27f, 1f);

    /// <summary>Cameras draw in increasing depth; later ones draw over earlier ones.</summary>
    public float depth;

    /// <summary>Bit mask of the object layers this camera draws; all by default.</summary>
    public int cullingMask = -1;

    /// <summary>Width over height. Follows the pixel rectangle unless set; <see cref="ResetAspect"/> undoes a set.</summary>
    public float aspect
    {
        get => aspectOverride ?? AspectOf(PixelRectFor(ScreenSize));
        set => aspectOverride = value > 0f && float.IsFinite(value) ? value : null;
    }

    public void ResetAspect() => aspectOverride = null;

    /// <summary>The aspect used when drawing into a target of that pixel size: the set one, else the rectangle's.</summary>
    public float AspectFor(Vector2 targetSize) => aspectOverride ?? AspectOf(PixelRectFor(targetSize));

    /// <summary>The main camera of a scene: its first enabled camera tagged "MainCamera", else its first enabled camera; null for none.</summary>
    public static Camera? MainOf(Kolbex.Core.Scene.Scene scene)
    {
        Camera? first = null, tagged = null;
        foreach (var c in RenderRegistry.Of(scene).Cameras)
        {
            if (!c.IsActiveAndEnabled) continue;
            if (c.Owner.CompareTag(MainCameraTag) && (tagged is null || c.Owner.id < tagged.Owner.id)) tagged = c;
            if (first is null || c.Owner.id < first.Owner.id) first = c;
        }
        return tagged ?? first;
    }

    /// <summary>The enabled cameras of the scene in drawing order (depth, then creation).</summary>
    public static List<Camera> AllCameras(Kolbex.Core.Scene.Scene scene)
    {
        var list = new List<Camera>();
        foreach (var c in RenderRegistry.Of(scene).Cameras)
            if (c.IsActiveAndEnabled) list.Add(c);
        list.Sort(static (a, b) => a.depth != b.depth ? a.depth.CompareTo(b.depth) : a.Owner.id.CompareTo(b.Owner.id));
        return list;
    }

    Vector2 ScreenSize => Runtime.Input.ScreenSize;

    /// <summary>The pixel rectangle on the screen, origin bottom left.</summary>
    public Rect pixelRect => PixelRectFor(ScreenSize);

    public int pixelWidth => (int)MathF.Round(pixelRect.width);
    public int pixelHeight => (int)MathF.Round(pixelRect.height);

    /// <summary>The camera rectangle laid over a target of the given pixel size (clipped to it).</summary>
    public Rect PixelRectFor(Vector2 targetSize)
    {
        float x0 = Mathx.Clamp01(rect.xMin), y0 = Mathx.Clamp01(rect.yMin);
        float x1 = Mathx.Clamp01(rect.xMax), y1 = Mathx.Clamp01(rect.yMax);
        return Rect.MinMax(x0 * targetSize.X, y0 * targetSize.Y, MathF.Max(x0, x1) * targetSize.X, MathF.Max(y0, y1) * targetSize.Y);
    }

    static float AspectOf(Rect r) => r.height > 0f && r.width > 0f ? r.width / r.height : 1f;

    protected override void OnEnabled() => RenderRegistry.Of(Scene).Add(this);

    protected override void OnDisabled() => RenderRegistry.Of(Scene).Remove(this);

    protected override Component CloneForCopy()
    {
        var c = (Camera)base.CloneForCopy();
        c.registryIndex = -1;
        return c;
    }

    /// <summary>
    /// Renders this camera once into an off-screen target of width × height pixels and returns the picture (rows
    /// top-down, opaque), whether or not the camera is enabled. The aspect follows the target unless set. Headless
    /// (no window) it logs a warning and returns null; a size outside 1 to 8192 is refused the same way.
    /// </summary>
    public Texture? RenderToPicture(int width, int height)
    {
        if (width is < 1 or > 8192 || height is < 1 or > 8192)
        {
            Log.Warning($"camera '{Name}': off-screen size {width}x{height} is outside 1 to 8192; nothing rendered");
            return null;
        }
        var service = Runtime.Services.Rendering;
        if (service is null)
        {
            Log.Warning($"camera '{Name}': off-screen rendering needs the window; nothing rendered");
            return null;
        }
        return service.RenderToPicture(this, width, height);
    }
}
