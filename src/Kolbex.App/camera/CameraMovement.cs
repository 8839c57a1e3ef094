namespace Kolbex.CameraRig;

/// <summary>Field-of-view zoom of the main camera "mainCam" by mouse wheel (desktop only).</summary>
public partial class CameraMovement : Component
{
    /// <summary>Smooth time of the field of view, seconds.</summary>
    public float smoothTime = 0.3f;

    /// <summary>Change of the target field of view per frame of wheel movement, degrees.</summary>
    public float step = 0.2f;

    /// <summary>Target vertical field of view, degrees; 50 when the component starts.</summary>
    public float target;

    /// <summary>Smoothing velocity, degrees per second.</summary>
    public float velocity;

    /// <summary>Set when the component starts.</summary>
    public bool isMobile;
}
