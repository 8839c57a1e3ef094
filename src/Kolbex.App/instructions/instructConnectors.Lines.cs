using Kolbex.Core.Rendering;
using Kolbex.Viewer;

namespace Kolbex.Instructions;

public partial class instructConnectors
{
    /// <summary>Below this corner offset (world units) the connectors count as together and the line is hidden.</summary>
    const float MinimumOffset = 0.05f;

    /// <summary>Width and height scale of the segments over the template's.</summary>
    const float SegmentThickness = 2.5f;

    /// <summary>Tag of the guide-line segments.</summary>
    public const string LineTag = "lineCollider";

    static readonly Color LineColour = new(1f, 0f, 0f, 1f);

    protected override void Adopted() => lineColor = LineColour;

    /// <summary>
    /// Finds the controller, takes the slot's placement and, on the joint-owning side, makes the three segments;
    /// a connector without a slot or without a connected piece removes itself.
    /// </summary>
    protected override void Start()
    {
        lineColor = LineColour;
        // The controller of this scene: the static one when it is, else looked up (thousands of connectors start at once).
        guiScript = NoloGUI.Instance is { } g && g.Exists() && g.Owner.Scene == Scene ? g : Scene.Find("Canvas")?.GetComponent<NoloGUI>();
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
        // Only a moved slot moves the connector (and its segments): most pieces rest most of the time, and then
        // nothing here needs recomputing.
        var slot = connectorSlot!.Transform;
        bool slotMoved = slot.MovedSince(ref slotSeen), moved = Transform.MovedSince(ref tickSeen);
        if (!slotMoved && !moved) return;
        var (p, q) = (slot.Position, slot.Rotation);
        if (p != Transform.Position || q != Transform.Rotation) Transform.SetPositionAndRotation(p, q);
        dist = Transform.Right / 10f;
    }

    // What the ticks saw last: the slot's, this connector's and the other connector's placements, and the
    // visibility the late tick decided on.
    int slotSeen, tickSeen, lateSeen, otherSeen;
    (bool Shown, bool Apart, SceneObject? Other) lateState;

    /// <summary>
    /// Late frame tick: the guide line from this connector to the other one, three segments bent out along the
    /// connector's axis, shown while the other piece is visible and the connectors are apart. The segments are
    /// switched at most once a frame, to the state the tests below settle on (a joined model's lines stay off
    /// without being switched on and off again every frame).
    /// </summary>
    protected override void LateTick()
    {
        if (jointRef is not null && !connectedToPiece.Exists())
        {
            Scene.DestroyImmediate(Owner);
            return;
        }
        // Nothing moved and nothing was shown or hidden: the line stays as it is.
        var other = connectedToConnector is { } o && o.Exists() ? o : null;
        bool moved = Transform.MovedSince(ref lateSeen);
        bool otherMoved = other is not null && other.Transform.MovedSince(ref otherSeen);
        var state = (Shown(parentPiece, ref parentRenderer) && Shown(connectedToPiece, ref connectedRenderer), NoloGUI.Instance is { tempScale: > 1f }, other);
        if (!moved && !otherMoved && state == lateState) return;
        lateState = state;
        theRight = Transform.Right;
        bool? linesOn = null;
        if (other is not null)
        {
            if (parentPiece.Exists() && HasLines)
                linesOn = Shown(parentPiece, ref parentRenderer) && Shown(connectedToPiece, ref connectedRenderer);
            float d = Vector3.Distance(Transform.Position, other.Transform.Position);
            dist = theRight / 3.5f * d;
            switch (Name)
            {
                case "conn01" or "conn09" or "conn07": dist = -dist; break;
                case "conn06": dist = Transform.Up / 10f * d; break;
                case "conn05": dist = -Transform.Up / 10f * d; break;
            }
        }
        if (jointRef is not null)
        {
            // Segments that the length test below hides at once need no layout.
            if (Shown(connectedToPiece, ref connectedRenderer) && connectedToConnector.Exists() && dist.Length() >= MinimumOffset)
            {
                LayOut(connectedToConnector!.Transform.Position);
                linesOn = true;
            }
        }
        if (HasLines && dist.Length() < MinimumOffset) linesOn = false;
        // pieces apart from an explode are not flying in: lines would only cross the view
        if (HasLines && NoloGUI.Instance is { tempScale: > 1f }) linesOn = false;
        if (linesOn is { } on) SetLinesActive(on);
    }

    bool HasLines => line1 is not null || line2 is not null || line3 is not null;

    // The renderers of the two pieces, looked up once: the late tick asks for them every frame.
    MeshRenderer? parentRenderer, connectedRenderer;

    /// <summary>Puts the segments on the corner points A, B, C, E (world), each as long as its leg.</summary>
    void LayOut(Vector3 e)
    {
        var a = Transform.Position;
        var b = a - dist;
        var c = e + dist;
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
        SetActive(line1, on);
        SetActive(line2, on);
        SetActive(line3, on);
    }

    static void SetActive(SceneObject? line, bool on)
    {
        if (line.Exists() && line!.ActiveSelf != on) line.SetActive(on);
    }

    /// <summary>Whether the piece exists and its renderer is enabled; the renderer is kept between calls.</summary>
    static bool Shown(SceneObject? piece, ref MeshRenderer? renderer)
    {
        if (!piece.Exists()) return false;
        if (renderer is null || renderer.IsDestroyed || renderer.Owner != piece) renderer = piece!.GetComponent<MeshRenderer>();
        return renderer is { Enabled: true };
    }

    /// <summary>Kept for the line segments' colliders; has no effect.</summary>
    public static void addColliderToLine() { }
}
