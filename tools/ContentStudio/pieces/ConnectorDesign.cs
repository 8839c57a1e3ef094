namespace Kolbex.ContentStudio.Pieces;

/// <summary>
/// One connector of a piece: its kind ("conn01" … "conn27"), the catalogue numbers (position in tenths of
/// scene units, rotation quaternion) and the piece-space placement the reader derives from them.
/// </summary>
internal sealed record ConnectorDesign(string Kind, Vector3 CataloguePosition, Quaternion Rotation)
{
    /// <summary>Position in piece space, scene units: the catalogue value times 10, as the reader computes it.</summary>
    public Vector3 LocalPosition => CataloguePosition * 10f;

    /// <summary>The axis along which the partner goes in, piece space.</summary>
    public Vector3 XAxis => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 YAxis => Vector3.Transform(Vector3.UnitY, Rotation);
}
