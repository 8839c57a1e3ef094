using Kolbex.Core.Rendering;
using Kolbex.Core.Ui;
using Kolbex.Viewer;

namespace Kolbex.CameraRig;

/// <summary>
/// Lens zoom of the camera by a two-finger pinch, unsmoothed: closing the fingers widens the field of view
/// (degrees, within [5, start_zoom + 50]) or grows the orthographic size (at least 0.1). Does nothing while the
/// pointer lies over a UI element. Frame tick.
/// </summary>
public sealed class PinchZoom : Component
{
    /// <summary>Degrees of field of view per pixel of pinch change; default 0.001.</summary>
    public float perspectiveZoomSpeed = 0.001f;

    /// <summary>Orthographic size per pixel of pinch change; default 0.25.</summary>
    public float orthoZoomSpeed = 0.25f;

    protected override void Tick()
    {
        if (Input.TouchCount != 2 || EventSystem.Of(Scene)?.IsPointerOverUi() == true) return;
        var cam = GetComponent<Camera>();
        if (cam is null) return;
        float delta = PincZoom.PinchChange(Input.GetTouch(0), Input.GetTouch(1));
        if (cam.orthographic)
        {
            cam.orthographicSize = MathF.Max(cam.orthographicSize + delta * orthoZoomSpeed, 0.1f);
            return;
        }
        float startZoom = NoloGUI.Instance?.start_zoom ?? 80f;
        cam.fieldOfView = Mathx.Clamp(cam.fieldOfView + delta * perspectiveZoomSpeed, 5f, startZoom + 50f);
    }
}
