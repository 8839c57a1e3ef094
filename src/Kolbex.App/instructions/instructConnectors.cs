using Kolbex.Core.Physics;
using Kolbex.Viewer;

namespace Kolbex.Instructions;

/// <summary>
/// Component of a connector object of a viewer piece: follows its slot on the piece, records what it is joined
/// to and, on the joint-owning side, draws the guide line to the other connector while the two are apart.
/// </summary>
public partial class instructConnectors : Component
{
    /// <summary>The piece that carries this connector.</summary>
    public SceneObject? parentPiece;

    /// <summary>The piece at the other end of the connection, or none.</summary>
    public SceneObject? connectedToPiece;

    /// <summary>The slot on <see cref="parentPiece"/> where this connector sits.</summary>
    public SceneObject? connectorSlot;

    /// <summary>The connector at the other end, or none.</summary>
    public SceneObject? connectedToConnector;

    /// <summary>The joint of the connection; set on the source connector of each connection only.</summary>
    public SixAxisJoint? jointRef;

    /// <summary>The viewer leaves these false.</summary>
    public bool isConnected, isSaved;

    /// <summary>The viewer leaves these zero.</summary>
    public Vector3 distanceStart, distanceEnd;

    /// <summary>Arrow template; the viewer leaves it unset.</summary>
    public SceneObject? arrowPrefab;

    /// <summary>The viewer leaves it unset.</summary>
    public SceneObject? clone;

    /// <summary>The viewer leaves it zero.</summary>
    public float startingDistance;

    /// <summary>World offset of the guide line's corner points from the two connectors.</summary>
    public Vector3 dist;

    /// <summary>The viewer controller, found on "Canvas" when the connector starts.</summary>
    public NoloGUI? guiScript;

    /// <summary>World right axis of the connector, refreshed each late frame tick.</summary>
    public Vector3 theRight;

    /// <summary>The three guide-line segments, copies of the line segment template.</summary>
    public SceneObject? line1, line2, line3;

    /// <summary>The viewer leaves it unset.</summary>
    public SceneObject? line4;

    /// <summary>Shared by all connectors; not applied to the segments.</summary>
    [ThreadStatic] public static bool hide_Lines;

    /// <summary>Shared by all connectors; set to opaque red when a connector starts.</summary>
    [ThreadStatic] public static Color lineColor;
}
