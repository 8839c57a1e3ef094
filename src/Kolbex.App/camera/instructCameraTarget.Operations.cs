using Kolbex.Core.Physics;
using Kolbex.Core.Rendering;

namespace Kolbex.CameraRig;

public partial class instructCameraTarget
{
    /// <summary>World Euler angles of the default view, degrees.</summary>
    static readonly Vector3 DefaultEuler = new(20f, -40f, 0f);

    public void Set_Target_Pos(Vector3 pos) => targetPos = pos;

    /// <summary>Makes the pivot glide to centre the given world point; it does not rotate.</summary>
    public void rotateToGroupCenter(Vector3 GroupCenter) => targetPos = GroupCenter;

    /// <summary>Turns the pivot at once so that its own x axis points along the given direction.</summary>
    public void LookAtPiece(Vector3 piece) => Transform.Rotation = Quat.FromToRotation(Vector3.UnitX, piece);

    /// <summary>Starts the smooth turn towards the approach direction of <paramref name="_thePiece"/>.</summary>
    public void LookAtPiece(Transform? _conn, int _sign, SceneObject? _thePiece)
    {
        piece = _conn;
        sign = _sign;
        thePiece = _thePiece;
        allow_slerp = true;
    }

    /// <summary>Ends a turn towards a piece where it is.</summary>
    public void StopTurn() => allow_slerp = false;

    /// <summary>Turntable spin of 2 degrees per frame, on or off.</summary>
    public void EnableAllowRotation(bool value) => allowRotation = value;

    /// <summary>Ends a turn and puts the pivot at the default view angles; position and target stay.</summary>
    public void Reset_To_Default_Position()
    {
        allow_slerp = false;
        Transform.EulerAngles = DefaultEuler;
    }

    /// <summary>Starts a pan repetition every 0.01 s; a running one is not stopped, so two run at twice the rate.</summary>
    public void Pan(int choice)
    {
        theChoice = choice;
        ScheduleRepeating(nameof(PanIt), 0.01f, 0.01f);
    }

    /// <summary>One pan step of <see cref="delta"/> along the pivot's own axes.</summary>
    public void PanIt()
    {
        switch (theChoice)
        {
            case 0: Transform.Position += Transform.Up * delta; break;
            case 1: Transform.Position -= Transform.Up * delta; break;
            case 2: Transform.Position -= Transform.Right * delta; break;
            case 3: Transform.Position += Transform.Right * delta; break;
            default: return;
        }
        targetPos = Transform.LocalPosition;
    }

    /// <summary>Stops every pan repetition.</summary>
    public void CancelRepeat() => CancelScheduled(nameof(PanIt));

    /// <summary>The object whose collider the ray from the main camera through a screen point hits first, within 200 units.</summary>
    SceneObject? PickObjectAt(Vector2 screenPoint)
    {
        var cam = Camera.MainOf(Scene);
        if (cam is null) return null;
        var ray = cam.ScreenPointToRay(screenPoint);
        return Scene.Physics.Raycast(ray, PickDistance, out var hit) ? hit.Owner : null;
    }

    /// <summary>True when the step slider is being dragged, or the first touch lies over a UI element.</summary>
    bool TouchBlockedByUi()
    {
        var events = Core.Ui.EventSystem.Of(Scene);
        if (events is null) return false;
        if (events.CurrentSelected?.GetComponent<Core.Ui.Slider>() is not null) return true;
        return Input.TouchCount > 0 && events.IsPointerOverUi(Input.GetTouch(0).fingerId);
    }
}
