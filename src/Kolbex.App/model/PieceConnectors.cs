using Kolbex.Instructions;

namespace Kolbex.Model;

/// <summary>
/// The connectors of a placed piece, made from its shared layout only where a connection needs them: the slot (a
/// child of the piece at the connector's place) and the free-standing connector at the slot's world placement,
/// tagged "Connector", knowing its piece and its slot, inactive until the build settles which ones go live.
/// </summary>
public static class PieceConnectors
{
    /// <summary>The connector of index <paramref name="d"/> of a placed piece, made on first ask; none when the piece has no such connector.</summary>
    public static SceneObject? Make(instructPieces piece, int d)
    {
        if (d < 0 || d >= piece.connectorsList.Count) return null;
        if (piece.connectorsList[d] is { } made) return made;
        if (d >= piece.connectorLayout.Count) return null;
        var (name, position, rotation) = piece.connectorLayout[d];
        var scene = piece.Scene;

        var slot = scene.CreateObject("connectorSlot", piece.Transform);
        slot.Transform.LocalPosition = position;
        slot.Transform.LocalRotation = rotation;

        var connector = scene.CreateObject(name);
        connector.SetActive(false);
        connector.Tag = "Connector";
        connector.Transform.SetPositionAndRotation(slot.Transform.Position, slot.Transform.Rotation);
        var c = connector.AddComponent<instructConnectors>();
        c.parentPiece = piece.Owner;
        c.connectorSlot = slot;

        piece.OwnConnectorLists();
        piece.connectorsList[d] = connector;
        if (d < piece.connectorsSlotsList.Count) piece.connectorsSlotsList[d] = slot;
        return connector;
    }
}
