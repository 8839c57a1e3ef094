namespace Kolbex.CameraRig;

/// <summary>
/// The orbit pivot of the viewer, on "CameraTarget": glides to <see cref="targetPos"/> and turns about itself,
/// with the main camera under it on its local negative z axis.
/// </summary>
public partial class instructCameraTarget : Component
{
    /// <summary>The pivot; set when the component is created.</summary>
    [ThreadStatic] public static instructCameraTarget? instance;

    /// <summary>Smooth time of the glide to <see cref="targetPos"/>, seconds.</summary>
    public float smoothTime = 0.7f;

    /// <summary>Mouse orbit gains, degrees per unit of mouse axis per second.</summary>
    public float xSpeed = 200f, ySpeed = 200f;

    /// <summary>Touch orbit gains.</summary>
    public float touchxSpeed = 50f, touchySpeed = 50f;

    /// <summary>Common factor on touch motion.</summary>
    public float touchSmooth = 0.02f;

    /// <summary>Sign applied to horizontal touch motion.</summary>
    public int xsign = -1;

    /// <summary>Distance of one keyboard or button pan step, scene units.</summary>
    public float delta = 0.01f;

    /// <summary>Distance of one two-finger pan step, scene units.</summary>
    public float delta2 = 0.04f;

    /// <summary>The world point the pivot glides to; its position when created.</summary>
    public Vector3 targetPos;

    /// <summary>Smoothing velocities, one per axis.</summary>
    public float xVelocity, yVelocity, zVelocity;

    /// <summary>The smoothed position written in the last glide.</summary>
    public float newPositionX, newPositionY, newPositionZ;

    /// <summary>Touch motion gathered in the current late frame tick.</summary>
    public float x, y;

    /// <summary>The single touch is still a tap.</summary>
    public bool tap;

    /// <summary>One-finger orbit is blocked until all fingers are lifted.</summary>
    public bool notRotating = true;

    /// <summary>Set when the component starts.</summary>
    public bool isMobile;

    /// <summary>Turntable spin is on (2 degrees per frame).</summary>
    public bool allowRotation;

    /// <summary>A turn towards a piece is in progress.</summary>
    public bool allow_slerp;

    /// <summary>The piece the turn is aimed at.</summary>
    public SceneObject? thePiece;

    /// <summary>Stored with the turn, not read by the rig.</summary>
    public Transform? piece;

    /// <summary>Stored with the turn, not read by the rig.</summary>
    public int sign;

    /// <summary>Auxiliary empty object used to compute the orientation of a turn (scene).</summary>
    public SceneObject? fake_GO;

    /// <summary>Direction of the repeating pan: 0 up, 1 down, 2 left, 3 right.</summary>
    public int theChoice;
}
