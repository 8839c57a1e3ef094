using Kolbex.Core.Physics;
using Kolbex.Core.Rendering;
using Kolbex.Core.Ui;

namespace Kolbex.Builder;

/// <summary>
/// One handle of the gizmo "Gizmo": dragged with the mouse, it moves or turns <see cref="otherTrans"/> along or
/// about its own axis, as the builder's gizmo mode says; in connection mode a drag does nothing.
/// </summary>
public sealed class GizmoHandle : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler
{
    public float moveSensitivity = 2f;
    /// <summary>Degrees per unit of input.</summary>
    public float rotationSensitivity = 64f;
    public GizmoControl control = GizmoControl.Both;
    public GizmoAxis axis;
    public Transform? otherTrans;
    public Material? highlightedHandlerMaterial;
    public Material? originalMaterial;
    public bool mouseDown;
    public bool mouseOver;
    public bool mouseLeft = true;
    public bool needUpdate;

    Builder? builder;

    protected override void Created() => otherTrans = Transform.Parent;

    protected override void Start()
    {
        originalMaterial ??= GetComponent<MeshRenderer>()?.sharedMaterial;
        builder = Scene.Find("GeneralScripts")?.GetComponent<Builder>();
    }

    public void setParent(Transform? other) => otherTrans = other;

    GizmoMode Mode => builder?.GizmoFunc ?? GizmoMode.Connection;

    public void OnPointerEnter(PointerEventData e)
    {
        if (!Input.GetMouseButton(0)) Show(highlightedHandlerMaterial);
        mouseOver = true;
    }

    public void OnPointerExit(PointerEventData e)
    {
        mouseLeft = true;
        if (!Input.GetMouseButton(0)) Show(originalMaterial);
        mouseOver = false;
    }

    public void OnPointerDown(PointerEventData e) => mouseDown = true;

    public void OnPointerUp(PointerEventData e) => Release();

    void Release()
    {
        mouseDown = false;
        needUpdate = true;
        if (mouseLeft && !Input.GetMouseButton(0))
        {
            Show(originalMaterial);
            mouseLeft = false;
        }
        if (builder is not null) builder.GizmoDrag = false;
    }

    protected override void Tick()
    {
        if (Input.GetMouseButtonDown(0) && Camera.MainOf(Scene) is { } cam)
            foreach (var hit in Scene.Physics.RaycastAll(cam.ScreenPointToRay(Input.MousePosition)))
                if (hit.Owner == Owner)
                {
                    mouseDown = true;
                    DragStep();
                    return;
                }
        if (mouseDown && Input.GetMouseButton(0)) DragStep();
        else if (mouseDown) Release();
    }

    /// <summary>One drag step with this frame's mouse movement.</summary>
    public void DragStep()
    {
        if (builder is not null) builder.GizmoDrag = true;
        if (!mouseDown) return;
        float dt = Time.DeltaTime;
        float h = Input.GetAxis("Mouse X"), v = Input.GetAxis("Mouse Y");
        float u = control switch
        {
            GizmoControl.Vertical => v * dt,
            GizmoControl.Horizontal => h * dt,
            _ => (h + v) * dt,
        };
        Apply(u);
    }

    /// <summary>Moves or turns the target by an input of <paramref name="u"/> units, as the mode says (connection mode: nothing).</summary>
    public void Apply(float u)
    {
        if (otherTrans is null || (int)axis is < 0 or > 5) return;
        switch (Mode)
        {
            case GizmoMode.Rotation:
                otherTrans.Rotate(TurnAxis(axis), u * rotationSensitivity, Space.Self);
                break;
            case GizmoMode.Position:
                otherTrans.Translate(MoveDirection(axis) * (u * moveSensitivity), Space.Self);
                break;
        }
    }

    /// <summary>The handle's move direction in the target's own axes (the z pair opposite to its name).</summary>
    public static Vector3 MoveDirection(GizmoAxis a) => a switch
    {
        GizmoAxis.X => Vector3.UnitX,
        GizmoAxis.negX => -Vector3.UnitX,
        GizmoAxis.Y => Vector3.UnitY,
        GizmoAxis.negY => -Vector3.UnitY,
        GizmoAxis.Z => -Vector3.UnitZ,
        _ => Vector3.UnitZ,
    };

    /// <summary>The handle's turn axis in the target's own axes.</summary>
    public static Vector3 TurnAxis(GizmoAxis a) => a switch
    {
        GizmoAxis.X or GizmoAxis.negX => Vector3.UnitX,
        GizmoAxis.Y or GizmoAxis.negY => Vector3.UnitY,
        _ => Vector3.UnitZ,
    };

    void Show(Material? m)
    {
        if (m is not null && GetComponent<MeshRenderer>() is { } r) r.sharedMaterial = m;
    }
}
