namespace Kolbex.Model;

/// <summary>One rope segment line: its first ten numbers.</summary>
public sealed record RopeSegmentRecord(IReadOnlyList<float> Numbers)
{
    /// <summary>World position of the segment.</summary>
    public Vector3 Position => new(Numbers[0], Numbers[1], Numbers[2]);

    /// <summary>World rotation of the segment.</summary>
    public Quaternion Rotation => new(Numbers[3], Numbers[4], Numbers[5], Numbers[6]);

    /// <summary>Local scale of the segment.</summary>
    public Vector3 Scale => new(Numbers[7], Numbers[8], Numbers[9]);
}
