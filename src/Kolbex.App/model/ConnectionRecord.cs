namespace Kolbex.Model;

/// <summary>One connection record of a piece line, read as integers.</summary>
/// <param name="Connector">Index of the connector on this piece (its place among the template's connector records).</param>
/// <param name="Piece">Index of the other piece line, from 0.</param>
/// <param name="OtherConnector">Index of the connector on the other piece.</param>
public readonly record struct ConnectionRecord(int Connector, int Piece, int OtherConnector);
