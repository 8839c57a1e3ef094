using Kolbex.Core.Rendering;
using Kolbex.Viewer;

namespace Kolbex.Instructions;

public partial class instructConnectors
{
    /// <summary>Width and height scale of the segments over the template's.</summary>
    const float SegmentThickness = 2.5f;

    /// <summary>Tag of the guide-line segments.</summary>
    public const string LineTag = "lineCollider";

    /// <summary>
    /// Finds the controller, takes the slot's placement and, on the joint-owning side, makes the three segments;
    /// a connector without a slot or without a connected piece removes itself.
    /// </summary>
    protected override void Start()
    {
        lineColor = new Color(1f, 0f, 0f, 1f);
        guiScript = Scene.Find("Canvas")?.GetComponent<NoloGUI>() ?? NoloGUI.Instance;
        if (!connectorSlot.Exists())
        {
            Scene.Destroy(Owner);
            return;
        }
        Transform.SetPositionAndRotation(connectorSlot!.Transform.Position, connectorSlot.Transform.Rotation);
        dist = Transform.Right / 10f;
        if (jointRef is not null && guiScript?.LineCubePrefab is { } prefab && prefab.Exists())
        {
            line1 = MakeSegment(prefab, "line1");
            line2 = MakeSegment(prefab, "line2");
            line3 = MakeSegment(prefab, "line3");
        }
        if (!connectedToPiece.Exists()) Scene.DestroyImmediate(Owner);
    }

    SceneObject MakeSegment(SceneObject prefab, string name)
    {
        var s = Scene.Instantiate(prefab);
        s.Name = name;
        s.Transform.SetParent(Transform, true);
        s.Tag = LineTag;
        // A little thicker than the template so the line reads beside pins and rods (the length scale is set per frame).
        s.Transform.LocalScale = new Vector3(SegmentThickness, SegmentThickness, 1f);
        s.SetActive(false);
        return s;
    }

    /// <summary>Frame tick: follows the slot on the piece (also while the piece flies in or the model is exploded).</summary>
    protected override void Tick()
    {
        if (!connectorSlot.Exists())
        {
            Scene.Destroy(Owner);
            return;
        }
        Transform.SetPositionAndRotation(connectorSlot!.Transform.Position, connectorSlot.Transform.Rotation);
        dist = Transform.Right / 10f;
    }

    /// <summary>
    /// Late frame tick: the guide line from this connector to the other one, three segments bent out along the
    /// connector's axis, shown while the other piece is visible and the connectors are apart.
    /// </summary>
    protected override void LateTick()
    {
        theRight = Transform.Right;
        if (connectedToConnector is { } other && other.Exists())
        {
            if (parentPiece.Exists())
            {
                bool wanted = Shown(parentPiece) && Shown(connectedToPiece);
                SetLinesActive(wanted);
            }
            float d = Vector3.Distance(Transform.Position, other.Transform.Position);
            dist = theRight / 3.5f * d;
            if (Name is "conn01" or "conn09" or "conn07") dist = -dist;
            if (Name == "conn06") dist = Transform.Up / 10f * d;
            else if (Name == "conn05") dist = -Transform.Up / 10f * d;
        }
        if (jointRef is not null)
        {
            if (!connectedToPiece.Exists())
            {
                Scene.DestroyImmediate(Owner);
                return;
            }
            if (Shown(connectedToPiece) && connectedToConnector.Exists()) LayOut(connectedToConnector!.Transform.Position);
        }
        if (dist.Length() < 0.05f) SetLinesActive(false);
    }

    /// <summary>Puts the segments on the corner points A, B, C, E (world), each as long as its leg.</summary>
    void LayOut(Vector3 e)
    {
        var a = Transform.Position;
        var b = a - dist;
        var c = e + dist;
        SetLinesActive(true);
        Place(line1, a, b);
        Place(line2, b, c);
        Place(line3, c, e);
    }

    static void Place(SceneObject? segment, Vector3 from, Vector3 to)
    {
        if (!segment.Exists()) return;
        var t = segment!.Transform;
        t.Position = from;
        if ((to - from).LengthSquared() > 1e-12f) t.LookAt(to, Vector3.UnitZ);
        var s = t.LocalScale;
        t.LocalScale = new Vector3(s.X, s.Y, Vector3.Distance(from, to) * 100f);
    }

    void SetLinesActive(bool on)
    {
        foreach (var l in (SceneObject?[])[line1, line2, line3])
            if (l.Exists() && l!.ActiveSelf != on) l.SetActive(on);
    }

    static bool Shown(SceneObject? piece) => piece.Exists() && piece!.GetComponent<MeshRenderer>() is { Enabled: true };

    /// <summary>Kept for the line segments' colliders; has no effect.</summary>
    public void addColliderToLine() { }
}
