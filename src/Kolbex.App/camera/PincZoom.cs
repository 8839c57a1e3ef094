namespace Kolbex.CameraRig;

/// <summary>
/// Dolly zoom of the main camera under the orbit pivot: a two-finger pinch, or the zoom buttons while held,
/// move the camera along its local z within [<see cref="minZoom"/>, <see cref="maxZoom"/>]. The pinch runs in the
/// frame tick on any platform, over UI elements too; the buttons run a scheduled repetition.
/// </summary>
public class PincZoom : Component
{
    /// <summary>Smooth time of the pinch dolly, seconds.</summary>
    const float PinchSmoothTime = 0.3f;

    /// <summary>Distance of one button step along the camera's local z, scene units.</summary>
    const float ButtonStep = 0.05f;

    /// <summary>Period of the button repetition, seconds.</summary>
    const float RepeatPeriod = 0.01f;

    /// <summary>Nearest allowed camera local z (scene units); default −1.</summary>
    public float maxZoom = -1f;

    /// <summary>Farthest allowed camera local z (scene units); default −135.</summary>
    public float minZoom = -135f;

    /// <summary>The camera local position being written.</summary>
    public Vector3 destPos;

    /// <summary>Smoothing velocity of the pinch dolly.</summary>
    public float velocity;

    /// <summary>The last pinch change, in pixels (positive when the fingers close).</summary>
    public float deltaMagnitudeDiff;

    /// <summary>Direction of the button zoom: 1 in, 0 out, 3 stopped.</summary>
    public int theChoice;

    /// <summary>
    /// The pinch change of two touches, pixels: their distance a frame ago minus their distance now; positive
    /// when the fingers close.
    /// </summary>
    public static float PinchChange(Touch t0, Touch t1)
    {
        var before = (t0.position - t0.deltaPosition) - (t1.position - t1.deltaPosition);
        var now = t0.position - t1.position;
        return before.Length() - now.Length();
    }

    protected override void Tick()
    {
        if (Input.TouchCount != 2) return;
        deltaMagnitudeDiff = PinchChange(Input.GetTouch(0), Input.GetTouch(1));
        destPos = Transform.LocalPosition;
        float z = Mathx.SmoothDamp(destPos.Z, destPos.Z - deltaMagnitudeDiff, ref velocity, PinchSmoothTime, Time.DeltaTime);
        Transform.LocalPosition = new Vector3(destPos.X, destPos.Y, Mathx.Clamp(z, minZoom, maxZoom));
    }

    /// <summary>Starts the button zoom (1 in, 0 out), replacing a running one; a button's press calls it.</summary>
    public void Zoom(int choice)
    {
        CancelRepeat();
        theChoice = choice;
        ScheduleRepeating(nameof(ZoomIt), RepeatPeriod, RepeatPeriod);
    }

    /// <summary>One button step: 0.05 towards the pivot (choice 1) or away (choice 0), within the limits.</summary>
    public void ZoomIt()
    {
        float step = theChoice switch { 1 => ButtonStep, 0 => -ButtonStep, _ => 0f };
        if (step == 0f) return;
        var p = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(p.X, p.Y, Mathx.Clamp(p.Z + step, minZoom, maxZoom));
    }

    /// <summary>Stops the button zoom; a button's release calls it.</summary>
    public void CancelRepeat()
    {
        theChoice = 3;
        CancelScheduled(nameof(ZoomIt));
    }
}
