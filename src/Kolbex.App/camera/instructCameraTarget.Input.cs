using Kolbex.Core.Rendering;
using Kolbex.Core.Ui;
using Kolbex.Instructions;
using Kolbex.Viewer;

namespace Kolbex.CameraRig;

public partial class instructCameraTarget
{
    /// <summary>Longest ray of the middle-click and tap centring, scene units.</summary>
    const float PickDistance = 200f;

    /// <summary>The orbit button went down over an element of the user interface; the drag does not turn the view.</summary>
    bool rotateBeganOverUi;

    protected override void Created()
    {
        instance = this;
        targetPos = Transform.Position;
    }

    protected override void Adopted() => instance = this;

    protected override void Start()
    {
        targetPos = Transform.Position;
        isMobile = GeneralMethods.isMobile(Runtime);
    }

    /// <summary>Frame tick, desktop only: middle-click centring, arrow-key pan, clamp, glide, mouse orbit.</summary>
    protected override void Tick()
    {
        if (isMobile) return;

        if (Input.GetMouseButtonDown(2) && PickObjectAt(Input.MousePosition) is { } hitObject)
            targetPos = hitObject.Transform.Position;

        // while a control has the keyboard's focus the arrows move the focus, not the view
        if (FocusManager.Of(Scene) is not { KeyboardActive: true })
        {
            if (Input.GetKey("up")) PanStep(Transform.Up, delta);
            if (Input.GetKey("down")) PanStep(-Transform.Up, delta);
            if (Input.GetKey("left")) PanStep(-Transform.Right, delta);
            if (Input.GetKey("right")) PanStep(Transform.Right, delta);
        }

        ClampAndGlide();

        // a drag that begins on a panel, a dialog or the step slider belongs to that control, not to the view
        if (Input.GetButtonDown("Rotate")) rotateBeganOverUi = EventSystem.Of(Scene)?.IsPointerOverUi() == true;

        // in the selection-box mode a drag marks the box and does not turn the view
        if (Input.GetButton("Rotate") && !rotateBeganOverUi && !NoloGUI.allowSelectionBox)
        {
            float dt = Time.DeltaTime;
            float mx = Input.GetAxis("Mouse X"), my = Input.GetAxis("Mouse Y");
            Transform.RotateAround(Transform.Position, Vector3.UnitY, mx * xSpeed * dt);
            Transform.Rotate(Vector3.UnitX, -(my * ySpeed * dt), Space.Self);
        }
    }

    /// <summary>Late frame tick, every platform: the turn towards a piece, the turntable, then touch input.</summary>
    protected override void LateTick()
    {
        if (allow_slerp) TurnTowardsPiece();
        if (allowRotation)
        {
            var e = Transform.EulerAngles;
            Transform.EulerAngles = new Vector3(e.X, e.Y + 2f, e.Z);
        }

        if (!isMobile || NoloGUI.allowSelectionBox || TouchBlockedByUi()) return;

        foreach (var touch in Input.Touches)
        {
            if (touch.phase != TouchPhase.Moved) continue;
            x += touchSmooth * (touchxSpeed * (touch.deltaPosition.X * xsign));
            y += touch.deltaPosition.Y * touchySpeed * touchSmooth;
        }
        float gx = x, gy = y;
        x = 0f;
        y = 0f;

        int count = Input.TouchCount;
        if (count >= 2) notRotating = true;
        if (count == 1 && !notRotating)
        {
            Transform.RotateAround(Transform.Position, Vector3.UnitY, -gx / 5f);
            Transform.Rotate(Vector3.UnitX, -gy / 5f, Space.Self);
            TapTest(Input.GetTouch(0));
        }
        else if (count == 0)
        {
            notRotating = false;
        }

        if (count == 2) TwoFingerPan(Input.GetTouch(0).deltaPosition, Input.GetTouch(1).deltaPosition);

        ClampAndGlide();
    }

    void TurnTowardsPiece()
    {
        var d = thePiece.Exists() ? thePiece!.GetComponent<instructPieces>()?.direction_r ?? Vector3.Zero : Vector3.Zero;
        if (d.Y < -0.2f) d = Vector3.UnitX;
        if (fake_GO.Exists())
        {
            var fake = fake_GO!.Transform;
            fake.Rotation = Quat.LookRotation(d, Vector3.UnitY);
            var we = fake.EulerAngles;
            fake.LocalEulerAngles = new Vector3(we.X + 45f, we.Y + 45f, we.Z);
            Transform.Rotation = Quat.Slerp(Transform.Rotation, fake.Rotation, MathF.Min(1f, 8f * Time.DeltaTime));
            float angle = Mathx.Angle(Transform.LocalEulerAngles, fake.LocalEulerAngles);
            Log.Info(angle.ToString(System.Globalization.CultureInfo.InvariantCulture));
            if (angle < 1f) allow_slerp = false;
        }
    }

    void TapTest(Touch touch)
    {
        switch (touch.phase)
        {
            case TouchPhase.Began: tap = true; break;
            case TouchPhase.Moved: tap = false; break;
            case TouchPhase.Canceled: tap = false; break;
            case TouchPhase.Ended when tap:
                if (PickObjectAt(touch.position) is { } hitObject) targetPos = hitObject.Transform.Position;
                break;
        }
    }

    void TwoFingerPan(Vector2 d0, Vector2 d1)
    {
        var a = new Vector2((d1.X + d0.X) / 10f, (d1.Y + d0.Y) / 10f);
        bool sameX = (d0.X >= 0f) == (d1.X >= 0f);
        bool sameY = (d0.Y >= 0f) == (d1.Y >= 0f);
        if (!sameX && !sameY) return;
        if (a.Y > 0.6f) PanStep(-Transform.Up, delta2);
        if (a.Y < -0.6f) PanStep(Transform.Up, delta2);
        if (a.X > 0.6f) PanStep(-Transform.Right, delta2);
        if (a.X < -0.6f) PanStep(Transform.Right, delta2);
    }

    /// <summary>Moves the pivot along a world direction and makes its local position the new target.</summary>
    void PanStep(Vector3 direction, float distance)
    {
        Transform.Position += direction * distance;
        targetPos = Transform.LocalPosition;
    }

    void ClampAndGlide()
    {
        var gui = NoloGUI.Instance;
        // an exploded model spreads about the origin, which its box holds: the box spreads with it
        float spread = MathF.Max(gui?.tempScale ?? 1f, 1f);
        Vector3 min = (gui?.theMin ?? Vector3.Zero) * spread, max = (gui?.theMax ?? Vector3.Zero) * spread;
        targetPos = new Vector3(
            Mathx.Clamp(targetPos.X, min.X, max.X),
            Mathx.Clamp(targetPos.Y, min.Y, max.Y),
            Mathx.Clamp(targetPos.Z, min.Z, max.Z));

        float dt = Time.DeltaTime;
        var p = Transform.Position;
        newPositionX = Mathx.SmoothDamp(p.X, targetPos.X, ref xVelocity, smoothTime, dt);
        newPositionY = Mathx.SmoothDamp(p.Y, targetPos.Y, ref yVelocity, smoothTime, dt);
        newPositionZ = Mathx.SmoothDamp(p.Z, targetPos.Z, ref zVelocity, smoothTime, dt);
        Transform.Position = new Vector3(newPositionX, newPositionY, newPositionZ);
    }
}
