// The component keeps the name the builder's scenes and tools know it by.
#pragma warning disable CS8981
using Kolbex.Core.Physics;
using Kolbex.Core.Rendering;
using Kolbex.Core.Ui;

namespace Kolbex.Builder;

/// <summary>
/// The component of every builder connector. It lives at the scene root and follows its slot on the piece each
/// frame (a connector without a slot removes itself), shows itself while the pointer is over it, and starts or
/// completes a connection when the left button goes down on it in connection mode.
/// </summary>
public sealed class connectors : Component, IPointerDownHandler, IPointerEnterHandler, IPointerExitHandler
{
    public SceneObject? parentPiece;
    public SceneObject? connectorSlot;
    public SceneObject? connectedToConnector;
    public SixAxisJoint? jointRef;
    public bool isConnected;
    public bool isSaved;
    public bool isSelected;

    public Builder? builderScript;

    /// <summary>Scene units a hidden connector may lag behind its slot.</summary>
    public const float FollowTolerance = 0.002f;

    protected override void Start()
    {
        if (Name is "conn23" or "conn24" or "conn25") Transform.LocalScale *= 2f;
        builderScript = Scene.Find("GeneralScripts")?.GetComponent<Builder>();
    }

    protected override void Tick()
    {
        if (!connectorSlot.Exists())
        {
            Scene.Destroy(Owner);
            return;
        }
        // nothing to do while the piece has not moved (a build at rest costs next to nothing)
        if (parentPiece.Exists())
        {
            var m = parentPiece!.Transform.LocalToWorldMatrix;
            if (m == lastPieceMatrix && hasFollowed) return;
            lastPieceMatrix = m;
            hasFollowed = true;
        }
        Follow();
    }

    Matrix4x4 lastPieceMatrix;
    bool hasFollowed;

    /// <summary>
    /// Takes the slot's world placement. A piece from the mini window hangs under its own source connector:
    /// then the piece is held where it is while the connector moves, so the two do not chase each other.
    /// </summary>
    internal void Follow(bool exact = false)
    {
        var slot = connectorSlot!.Transform;
        var pos = slot.Position;
        var rot = slot.Rotation;
        if (pos == Transform.Position && rot == Transform.Rotation) return;
        // Hidden connectors skip the jitter of a settling body: moving a collider costs the physics world.
        var r = GetComponent<MeshRenderer>();
        if (!exact && r is not { Enabled: true } && !isSelected && Vector3.DistanceSquared(pos, Transform.Position) < FollowTolerance * FollowTolerance
            && MathF.Abs(Quaternion.Dot(rot, Transform.Rotation)) > 0.99999f)
            return;
        if (parentPiece.Exists() && parentPiece!.Transform.Parent == Transform)
        {
            var pt = parentPiece.Transform;
            var (pp, pr) = (pt.Position, pt.Rotation);
            Transform.SetPositionAndRotation(pos, rot);
            pt.SetPositionAndRotation(pp, pr);
        }
        else Transform.SetPositionAndRotation(pos, rot);
    }

    /// <summary>A click on the connector: hands it to <see cref="Builder.Connect"/> in connection mode.</summary>
    public void Click()
    {
        builderScript ??= Scene.Find("GeneralScripts")?.GetComponent<Builder>();
        if (builderScript is null || builderScript.GizmoFunc != GizmoMode.Connection) return;
        builderScript.newPiece = parentPiece;
        builderScript.newConnector = Owner;
        builderScript.Connect();
        isSelected = true;
    }

    public void OnPointerDown(PointerEventData e)
    {
        if (Input.GetMouseButtonDown(0)) Click();
    }

    public void OnPointerEnter(PointerEventData e)
    {
        if (GetComponent<MeshRenderer>() is { } r) r.Enabled = true;
    }

    public void OnPointerExit(PointerEventData e)
    {
        if (GetComponent<MeshRenderer>() is { } r) r.Enabled = false;
    }

    /// <summary>The connector's collider is enabled (it can be clicked).</summary>
    public bool Clickable => GetComponent<ConnectorCollider>() is { Enabled: true };
}
