namespace Kolbex.Model;

/// <summary>One rope: the segments of one "RopeParentStart" block, in line order.</summary>
public sealed record RopeBlock(IReadOnlyList<RopeSegmentRecord> Segments);
