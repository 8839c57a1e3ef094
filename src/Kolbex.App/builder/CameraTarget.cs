/*
 * Keeps a pivot moving towards one shared goal, targetPos, which view buttons, arrow keys and
 * picks on objects only overwrite. Start takes the current position as the goal and fixes the
 * input path: Tick serves mouse and keyboard, LateTick serves touch, and each returns at once on
 * the other's platform. Both end their movement in Glide, which carries its velocities from frame
 * to frame.
 */
using Kolbex.CameraRig;
using Kolbex.Core.Rendering;

namespace Kolbex.Builder;

/// <summary>
/// The builder's camera pivot "CameraTarget": glides to <see cref="targetPos"/> by smooth damp and turns about
/// itself under the mouse (or one finger); a middle click on an object makes it the new target. Unlike the
/// viewer's rig it has no pan gesture, no pause over the interface and no clamp to the model.
/// </summary>
public sealed class CameraTarget : Component
{
    public float smoothTime = 0.4f;
    public float xSpeed = 3f, ySpeed = 3f;
    public float touchxSpeed = 50f, touchySpeed = 50f;
    public float touchSmooth = 0.02f;
    public int xsign = -1;
    public float delta = 0.01f;
    public Camera? minicam;
    public Vector3 targetPos;
    public float xVelocity, yVelocity, zVelocity;
    public float x, y;
    /// <summary>
    /// True while the current touch still counts as a tap, so that lifting the finger picks an
    /// object.
    /// </summary>
    public bool tap;
    /// <summary>
    /// Blocks one-finger turning and picking until a frame without touches clears it.
    /// </summary>
    public bool notRotating = true;
    public bool isMobile;
    public SceneObject? liner;

    protected override void Start()
    {
        targetPos = Transform.Position;
        isMobile = GeneralMethods.isMobile(Runtime);
        liner = Scene.Find("LineRenderer");
    }

    /// <summary>
    /// Changes the goal position only; the pivot's rotation stays as it is, despite the name.
    /// </summary>
    public void rotateToTop() => GlideTo("camera_View_top");
    public void rotateToLeft() => GlideTo("camera_View_left");
    public void rotateToFront() => GlideTo("camera_View_front");

    void GlideTo(string viewName)
    {
        if (Scene.Find(viewName) is not { } view) return;
        var next = view.Transform.Position;
        Log.Info(Transform.Position + " ->" + next);
        targetPos = next;
    }

    protected override void Tick()
    {
        if (isMobile) return;
        float dt = Time.DeltaTime;
        // The goal becomes the hit object's own position, not the point struck; a miss within 200
        // units keeps the old goal.
        if (Input.GetMouseButtonDown(2) && Camera.MainOf(Scene) is { } cam
            && Scene.Physics.Raycast(cam.ScreenPointToRay(Input.MousePosition), 200f, out var hit))
            targetPos = hit.Owner.Transform.Position;

        foreach (var (key, dir) in new[] { (KeyCode.UpArrow, Vector3.UnitY), (KeyCode.DownArrow, -Vector3.UnitY), (KeyCode.LeftArrow, -Vector3.UnitX), (KeyCode.RightArrow, Vector3.UnitX) })
            if (Input.GetKey(key))
            {
                Transform.Translate(dir * delta, Space.Self);
                // The goal follows the key step, otherwise Glide would pull the pivot back.
                targetPos = Transform.LocalPosition;
            }

        Glide(dt);
        // Tested after Glide, so a pointer in the mini window stops turning but not gliding.
        if (PointerInMiniWindow()) return;
        if (Input.GetButton("Rotate"))
        {
            // Yaw uses the world's up axis and pitch the pivot's own x axis, which keeps roll from
            // building up.
            Transform.RotateAround(Transform.Position, Vector3.UnitY, Input.GetAxis("Mouse X") * xSpeed * 10f * dt);
            Transform.Rotate(Vector3.UnitX, -(Input.GetAxis("Mouse Y") * ySpeed * 10f * dt), Space.Self);
        }
    }

    protected override void LateTick()
    {
        if (!isMobile) return;
        foreach (var t in Input.Touches)
            if (t.phase == TouchPhase.Moved)
            {
                // With the defaults a 10-unit move to the right gives 0.02 * (50 * -10) = -10,
                // applied below as a 10 degree yaw.
                x += touchSmooth * (touchxSpeed * (t.deltaPosition.X * xsign));
                y += t.deltaPosition.Y * touchySpeed * touchSmooth;
            }
        float X = x, Y = y;
        x = y = 0f;
        // After a two-finger gesture the finger left down must not turn the view, so the block
        // lasts until all are lifted.
        if (Input.TouchCount >= 2) notRotating = true;
        if (Input.TouchCount == 1 && !notRotating)
        {
            Transform.RotateAround(Transform.Position, Vector3.UnitY, -X);
            Transform.Rotate(Vector3.UnitX, -Y, Space.Self);
            var touch = Input.GetTouch(0);
            // A move of over 2 units in one frame (squared, over 4) cancels the tap.
            if (touch.phase == TouchPhase.Began) tap = true;
            else if (touch.phase == TouchPhase.Moved && touch.deltaPosition.LengthSquared() > 4f) tap = false;
            else if (touch.phase == TouchPhase.Ended && tap && Camera.MainOf(Scene) is { } cam
                     && Scene.Physics.Raycast(cam.ScreenPointToRay(touch.position), 200f, out var hit))
                targetPos = hit.Owner.Transform.Position;
        }
        if (Input.TouchCount == 0) notRotating = false;
        Glide(Time.DeltaTime);
    }

    void Glide(float dt)
    {
        var p = Transform.Position;
        p.X = Mathx.SmoothDamp(p.X, targetPos.X, ref xVelocity, smoothTime, dt);
        p.Y = Mathx.SmoothDamp(p.Y, targetPos.Y, ref yVelocity, smoothTime, dt);
        p.Z = Mathx.SmoothDamp(p.Z, targetPos.Z, ref zVelocity, smoothTime, dt);
        if (p != Transform.Position) Transform.Position = p;
    }

    /// <summary>Whether the pointer, as a fraction of the screen, lies in the mini window's viewport.</summary>
    public bool PointerInMiniWindow() => minicam is not null && MiniWindow.Contains(minicam, Input);
}
