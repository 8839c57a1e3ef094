using Kolbex.Core.Rendering;
using Kolbex.Viewer;

namespace Kolbex.CameraRig;

public partial class CameraMovement
{
    Camera? cam;

    protected override void Start()
    {
        target = 50f;
        isMobile = GeneralMethods.isMobile(Runtime);
        cam = GetComponent<Camera>();
    }

    /// <summary>Frame tick, desktop only: the wheel moves the target field of view, the lens glides to it.</summary>
    protected override void Tick()
    {
        if (isMobile) return;
        float wheel = Input.GetAxis("Mouse ScrollWheel");
        // the wheel over a list or a panel scrolls that, not the lens
        if (wheel != 0f && Core.Ui.EventSystem.Of(Scene)?.IsPointerOverUi() == true) wheel = 0f;
        if (wheel < 0f) target -= step;
        else if (wheel > 0f) target += step;

        cam ??= GetComponent<Camera>();
        if (cam is not null)
            cam.fieldOfView = Mathx.SmoothDamp(cam.fieldOfView, target, ref velocity, smoothTime, Time.DeltaTime);

        // Clamped after the smoothing, so the lens may move towards an unclamped target for one frame.
        float startZoom = NoloGUI.Instance?.start_zoom ?? 80f;
        target = Mathx.Clamp(target, 5f, startZoom + 50f);
    }

    /// <summary>Puts the camera object at the world origin; nothing in the viewer calls it.</summary>
    public void rotateToTop() => Transform.Position = Vector3.Zero;

    /// <summary>Puts the camera object at the world origin; nothing in the viewer calls it.</summary>
    public void rotateToLeft() => Transform.Position = Vector3.Zero;

    /// <summary>Puts the camera object at the world origin; nothing in the viewer calls it.</summary>
    public void rotateToFront() => Transform.Position = Vector3.Zero;
}
