using Kolbex.Core.Rendering;

namespace Kolbex.ContentTools;

/// <summary>
/// How alike two model pictures are: both are reduced to <see cref="Side"/>×<see cref="Side"/> cells (the mean
/// colour of each cell) and compared cell by cell; a cell differs when one of its channels differs by more than
/// <see cref="ChannelThreshold"/> of 255. Two pictures are alike when fewer than <see cref="AlikeFraction"/> of the
/// cells differ.
/// </summary>
public static class ModelPictureLikeness
{
    public const int Side = 64;
    public const int ChannelThreshold = 24;
    public const double AlikeFraction = 0.03;

    /// <summary>Two pictures, by their index in the list given, that are alike, with the fraction of cells that differ.</summary>
    public readonly record struct AlikePair(int First, int Second, double Fraction);

    /// <summary>How many of the pictures are unlike every picture before them that was counted; missing pictures are not counted.</summary>
    public static int DistinctCount(IEnumerable<Texture?> pictures)
    {
        var kept = new List<byte[]>();
        foreach (var t in pictures)
        {
            if (Reduced(t) is not { } cells) continue;
            if (!kept.Any(k => Alike(k, cells))) kept.Add(cells);
        }
        return kept.Count;
    }

    /// <summary>
    /// Every alike pair among the pictures (first index lower), in index order; missing pictures pair with
    /// nothing. Each picture is reduced once; a pair's comparison stops once it is plainly unlike.
    /// </summary>
    public static List<AlikePair> AlikePairs(IReadOnlyList<Texture?> pictures)
    {
        var cells = pictures.Select(Reduced).ToList();
        var pairs = new List<AlikePair>();
        for (int i = 0; i < cells.Count; i++)
        {
            if (cells[i] is not { } a) continue;
            for (int j = i + 1; j < cells.Count; j++)
                if (cells[j] is { } b && Alike(a, b)) pairs.Add(new(i, j, DifferingFraction(a, b)));
        }
        return pairs;
    }

    /// <summary>The fraction of cells that differ between two pictures.</summary>
    public static double Difference(Texture a, Texture b) => DifferingFraction(Reduce(a), Reduce(b));

    /// <summary>Cells that may differ in an alike pair: fewer than <see cref="AlikeFraction"/> of them.</summary>
    static readonly int AlikeLimit = (int)Math.Ceiling(AlikeFraction * Side * Side);

    static bool Alike(byte[] a, byte[] b) => CountDiffering(a, b, AlikeLimit) < AlikeLimit;

    static double DifferingFraction(byte[] a, byte[] b) => CountDiffering(a, b, int.MaxValue) / (double)(Side * Side);

    /// <summary>The differing cells, counted up to <paramref name="stopAt"/>.</summary>
    static int CountDiffering(byte[] a, byte[] b, int stopAt)
    {
        int differing = 0;
        for (int i = 0; i < a.Length && differing < stopAt; i += 3)
            if (Math.Abs(a[i] - b[i]) > ChannelThreshold || Math.Abs(a[i + 1] - b[i + 1]) > ChannelThreshold || Math.Abs(a[i + 2] - b[i + 2]) > ChannelThreshold)
                differing++;
        return differing;
    }

    static byte[]? Reduced(Texture? t) => t is null || t.Width == 0 || t.Height == 0 ? null : Reduce(t);

    static byte[] Reduce(Texture t)
    {
        var rgba = t.Rgba;
        var sums = new long[Side * Side * 3];
        var counts = new int[Side * Side];
        for (int y = 0; y < t.Height; y++)
            for (int x = 0; x < t.Width; x++)
            {
                int cell = y * Side / t.Height * Side + x * Side / t.Width;
                int p = (y * t.Width + x) * 4;
                sums[cell * 3] += rgba[p];
                sums[cell * 3 + 1] += rgba[p + 1];
                sums[cell * 3 + 2] += rgba[p + 2];
                counts[cell]++;
            }
        var cells = new byte[Side * Side * 3];
        for (int c = 0; c < counts.Length; c++)
            for (int k = 0; k < 3; k++)
                cells[c * 3 + k] = counts[c] == 0 ? (byte)0 : (byte)(sums[c * 3 + k] / counts[c]);
        return cells;
    }
}
