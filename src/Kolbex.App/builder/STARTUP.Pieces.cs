using Kolbex.Core.Physics;
using Kolbex.Core.Rendering;
using Kolbex.Model;

namespace Kolbex.Builder;

public partial class STARTUP
{
    /// <summary>Every piece to the scene root, its body dynamic.</summary>
    public void MakeAllPiecesFree()
    {
        foreach (var p in Scene.FindAllWithTag("Piece"))
        {
            p.Transform.SetParent(null, worldPositionStays: true);
            if (p.GetComponent<Rigidbody>() is { } rb) rb.IsKinematic = false;
        }
    }

    /// <summary>Marks the piece and, depth first through its joined connectors, the whole assembly it belongs to.</summary>
    public static void MarkForCloning(SceneObject? aPiece)
    {
        if (!aPiece.Exists() || !aPiece!.CompareTag("Piece") || aPiece.GetComponent<Pieces>() is not { } pieces) return;
        var stack = new Stack<Pieces>();
        pieces.toClone = true;
        stack.Push(pieces);
        while (stack.Count > 0)
        {
            var p = stack.Pop();
            foreach (var c in p.connectorsList)
            {
                if (!c.Exists() || c.GetComponent<connectors>()?.connectedToConnector is not { } partner || !partner.Exists()) continue;
                var other = partner.GetComponent<connectors>()?.parentPiece?.GetComponent<Pieces>();
                if (other is null || other.toClone) continue;
                other.toClone = true;
                stack.Push(other);
            }
        }
    }

    /// <summary>
    /// Builds <see cref="cloneList"/>: per marked piece, in scene order, its record (name, colour, world placement,
    /// one joint slot per connector). Each joint is stored once, on the piece met first, as (own connector,
    /// partner's index in the list, partner's connector); unjoined connectors keep (0, 0, 0).
    /// </summary>
    public List<pieceLoadEntry> SaveCloneList()
    {
        var marked = Scene.FindAllWithTag("Piece").Where(p => p.GetComponent<Pieces>()?.toClone == true).ToList();
        var index = new Dictionary<SceneObject, int>();
        for (int i = 0; i < marked.Count; i++) index[marked[i]] = i;
        cloneList = new List<pieceLoadEntry>();
        cloneJoined = new List<bool[]>();
        foreach (var piece in marked)
        {
            var pieces = piece.GetComponent<Pieces>()!;
            var entry = new pieceLoadEntry
            {
                name = piece.Name,
                color = piece.GetComponent<MeshRenderer>()?.sharedMaterial?.color ?? Color.White,
                pos = piece.Transform.Position,
                rot = piece.Transform.Rotation,
                specialProperty = 0f,
                joints = new ConnectionRecord[pieces.connectorsList.Count],
            };
            var joined = new bool[pieces.connectorsList.Count];
            for (int i = 0; i < pieces.connectorsList.Count; i++)
            {
                var c = pieces.connectorsList[i].Exists() ? pieces.connectorsList[i].GetComponent<connectors>() : null;
                if (c is not { isConnected: true, isSaved: false } || !c.connectedToConnector.Exists()) continue;
                var partner = c.connectedToConnector!.GetComponent<connectors>();
                if (partner?.parentPiece is not { } other || !index.TryGetValue(other, out int b)) continue;
                int a = other.GetComponent<Pieces>()!.connectorsList.IndexOf(c.connectedToConnector);
                if (a < 0) continue;
                c.isSaved = true;
                partner.isSaved = true;
                entry.joints[i] = new ConnectionRecord(i, b, a);
                joined[i] = true;
            }
            cloneList.Add(entry);
            cloneJoined.Add(joined);
        }
        foreach (var o in Scene.FindAllWithTag("Connector"))
            if (o.GetComponent<connectors>() is { } c) c.isSaved = false;
        return cloneList;
    }

    /// <summary>
    /// Removes a piece with its connectors and sensors; a joined partner becomes free again. A piece that was in
    /// the model (not the mini window) takes one off <see cref="piecesUsed"/>. The remaining sensors search again.
    /// </summary>
    public static void destroyPiece(SceneObject? pieceGO)
    {
        if (!pieceGO.Exists()) return;
        var scene = pieceGO!.Scene;
        if (pieceGO.GetComponent<Pieces>() is { } pieces)
        {
            for (int i = 0; i < pieces.connectorsList.Count; i++)
            {
                var conn = pieces.connectorsList[i];
                if (conn.Exists() && conn.GetComponent<connectors>() is { isConnected: true, isSaved: false } c
                    && c.connectedToConnector?.GetComponent<connectors>() is { } partner)
                {
                    partner.isConnected = false;
                    partner.connectedToConnector = null;
                }
                if (i < pieces.autoConnectorsList.Count) scene.Destroy(pieces.autoConnectorsList[i]);
                scene.Destroy(conn);
            }
        }
        var startup = scene.Find("GeneralScripts")?.GetComponent<STARTUP>();
        if (pieceGO.Transform.Parent is not null && !Builder.InMiniWindow(pieceGO) && startup is not null) startup.piecesUsed--;
        DropJointsTo(scene, pieceGO);
        foreach (var sensor in scene.FindAllWithTag("autoConnector"))
            if (sensor.ActiveInHierarchy && !sensor.IsDestroyed && sensor.GetComponent<autoConnectEntity>() is { } e && e.parentPiece != pieceGO)
                e.detectAutoConnections();
        scene.Destroy(pieceGO);
    }

    /// <summary>Joints on other pieces that hold this one go with it.</summary>
    static void DropJointsTo(Scene scene, SceneObject piece)
    {
        var body = piece.GetComponent<Rigidbody>();
        if (body is null) return;
        foreach (var j in scene.FindAll<SixAxisJoint>())
            if (j.connectedBody == body) scene.Destroy(j);
    }

    /// <summary>Hides the piece and its connectors (and their lines); joined partners become free.</summary>
    public static void hidePiece(SceneObject? pieceGO)
    {
        if (!pieceGO.Exists()) return;
        if (pieceGO!.GetComponent<Pieces>() is { } pieces)
            foreach (var conn in pieces.connectorsList)
            {
                if (!conn.Exists()) continue;
                if (conn.GetComponent<connectors>() is { isConnected: true, isSaved: false } c
                    && c.connectedToConnector?.GetComponent<connectors>() is { } partner)
                    partner.isConnected = false;
                if (conn.GetComponent<MeshRenderer>() is { } r) r.Enabled = false;
                if (conn.GetComponent<LineRenderer>() is { } lr) lr.Enabled = false;
            }
        if (pieceGO.GetComponent<MeshRenderer>() is { } pr) pr.Enabled = false;
    }

    /// <summary>Shows the piece and its connectors' lines again; the partners' flags are not restored.</summary>
    public static void showPiece(SceneObject? pieceGO)
    {
        if (!pieceGO.Exists()) return;
        if (pieceGO!.GetComponent<Pieces>() is { } pieces)
            foreach (var conn in pieces.connectorsList)
                if (conn.Exists() && conn.GetComponent<LineRenderer>() is { } lr) lr.Enabled = true;
        if (pieceGO.GetComponent<MeshRenderer>() is { } pr) pr.Enabled = true;
    }
}
