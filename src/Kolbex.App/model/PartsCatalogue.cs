namespace Kolbex.Model;

/// <summary>The parsed parts catalogue: the usable lines in order and one message per faulty line.</summary>
public sealed class PartsCatalogue
{
    public List<PieceDefinition> Pieces { get; } = new();

    /// <summary>"line N: …" for each line that was left out because a record was malformed.</summary>
    public List<string> Errors { get; } = new();
}
