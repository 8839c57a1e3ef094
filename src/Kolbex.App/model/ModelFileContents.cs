namespace Kolbex.Model;

/// <summary>
/// What a model file yields: rubber bands, ropes and piece lines in file order, the ordered flag, and the
/// first fault (null when the file is well formed). Records read before a fault are kept.
/// </summary>
public sealed class ModelFileContents
{
    public List<RubberBandRecord> RubberBands { get; } = new();
    public List<RopeBlock> Ropes { get; } = new();
    public List<pieceLoadEntry> Pieces { get; } = new();
    public bool IsOrdered { get; set; }

    /// <summary>"line N: what is wrong" for the first fault met; reading stopped there.</summary>
    public string? Error { get; set; }
}
