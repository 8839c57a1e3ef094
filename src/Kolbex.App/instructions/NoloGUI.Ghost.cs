using Kolbex.Core.Rendering;

namespace Kolbex.Viewer;

/// <summary>The see-through ghost that shows where the next piece goes.</summary>
public partial class NoloGUI
{
    /// <summary>Where the ghost waits when there is no next piece (world units, out of view).</summary>
    static readonly Vector3 GhostAway = new(1000f, 1000f, 1000f);

    /// <summary>The ghost takes the world position, rotation and mesh of the object named _piece_name.</summary>
    void Set_Ghosted_Piece(string _piece_name)
    {
        if (!Ghosted_Gameobject.Exists() || Scene.Find(_piece_name) is not { } piece) return;
        Ghosted_Gameobject!.Transform.SetPositionAndRotation(piece.Transform.Position, piece.Transform.Rotation);
        GhostedPieceName = piece.Name;
        if (Ghosted_Gameobject.GetComponent<MeshRenderer>() is { } ghost && piece.GetComponent<MeshRenderer>() is { } source)
            ghost.Mesh = source.Mesh;
    }

    /// <summary>Moves the ghost out of view.</summary>
    void Reset_Ghosted_Piece()
    {
        if (Ghosted_Gameobject.Exists()) Ghosted_Gameobject!.Transform.Position = GhostAway;
        GhostedPieceName = null;
    }

    /// <summary>The name of the object the ghost shows now, or none when it is out of view.</summary>
    public string? GhostedPieceName { get; private set; }
}
