namespace Kolbex.Model;

/// <summary>One connector record of a catalogue line.</summary>
/// <param name="name">The connector's kind ("conn01" … "conn27").</param>
/// <param name="position">Position relative to the piece's origin in scene units (the catalogue value times 10).</param>
/// <param name="rotation">Rotation relative to the piece; its local x axis is the insertion axis.</param>
public sealed record ConnectorDefinition(string name, Vector3 position, Quaternion rotation);
