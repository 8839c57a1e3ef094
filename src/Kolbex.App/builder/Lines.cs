using Kolbex.Core.Rendering;

namespace Kolbex.Builder;

/// <summary>The rubber band of a pending connection, on "LineRenderer": from <see cref="startPos"/> to the pointer.</summary>
public sealed class Lines : Component
{
    /// <summary>The fixed end of the band.</summary>
    public Vector3 startPos;
    public LineRenderer? lr;

    protected override void Start()
    {
        lr ??= GetComponent<LineRenderer>();
        if (lr is not null) lr.Enabled = false;
    }

    protected override void LateTick()
    {
        if (lr is not { Enabled: true } || Camera.MainOf(Scene) is not { } cam) return;
        var p = Input.MousePosition;
        lr.positionCount = 2;
        lr.SetPosition(0, startPos);
        lr.SetPosition(1, cam.ScreenToWorldPoint(new Vector3(p.X, p.Y, cam.nearClipPlane + 0.01f)));
    }
}
