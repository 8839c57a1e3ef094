using Kolbex.Core.Ui;

namespace Kolbex.Builder;

/// <summary>The component of "groupParent": pressed in move or turn mode, the picked child object joins the group's own parent.</summary>
public sealed class GroupParent : Component, IPointerDownHandler
{
    public STARTUP? startupScript;

    protected override void Start() => startupScript ??= Scene.Find("GeneralScripts")?.GetComponent<STARTUP>();

    public void OnPointerDown(PointerEventData e)
    {
        var mode = Scene.Find("GeneralScripts")?.GetComponent<Builder>()?.GizmoFunc ?? GizmoMode.Connection;
        if (mode is GizmoMode.Position or GizmoMode.Rotation && startupScript?.gizmoChildPiece is { } child)
            child.Transform.SetParent(Transform.Parent, worldPositionStays: true);
    }
}
