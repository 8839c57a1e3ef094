namespace Kolbex.Model;

/// <summary>One usable line of the parts catalogue.</summary>
/// <param name="templateName">Name of the mesh, the template and the pieces in model files.</param>
/// <param name="materialNames">Material names in renderer slot order.</param>
/// <param name="connectors">Connectors in record order; the position in this list is the connector index.</param>
/// <param name="lineNumber">1-based line of the catalogue.</param>
public sealed record PieceDefinition(
    string templateName, IReadOnlyList<string> materialNames, IReadOnlyList<ConnectorDefinition> connectors, int lineNumber);
