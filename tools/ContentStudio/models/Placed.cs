using Kolbex.ContentStudio.Pieces;

namespace Kolbex.ContentStudio.Models;

/// <summary>One placed piece of a model being assembled (world placement, colour, group, connections).</summary>
internal sealed class Placed
{
    public required int Index { get; init; }
    public required PieceDesign Design { get; init; }
    public required Vector3 Position { get; init; }
    public required Quaternion Rotation { get; init; }
    public required Paint Color { get; init; }
    public string? Group { get; init; }
    public string? Direction { get; init; }
    public float Special { get; set; }

    /// <summary>Connection records written on this piece: (own connector, other piece, other connector).</summary>
    public List<(int A, int B, int C)> Joins { get; } = new();

    public Vector3 WorldConnector(int i) => Position + Vector3.Transform(Design.Connectors[i].LocalPosition, Rotation);

    public Vector3 WorldAxis(int i, bool yAxis = false) =>
        Vector3.Transform(yAxis ? Design.Connectors[i].YAxis : Design.Connectors[i].XAxis, Rotation);

    /// <summary>World position of a point given in piece space.</summary>
    public Vector3 World(Vector3 local) => Position + Vector3.Transform(local, Rotation);

    public Vector3 Dir(Vector3 localDir) => Vector3.Transform(localDir, Rotation);
}
