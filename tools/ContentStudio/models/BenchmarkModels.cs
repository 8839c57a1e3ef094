using Kolbex.ContentStudio.Output;

namespace Kolbex.ContentStudio.Models;

/// <summary>
/// Synthetic models for the window benchmark: N eleven-hole beams of the piece library stacked in a block (rows
/// along x, layers in y, ranks in z, one unit apart, so neighbouring beams touch without sharing a hole), in a few
/// colours. They are written beside the benchmark, not into the resource store, so the shipped content stays as
/// it is.
/// </summary>
internal static class BenchmarkModels
{
    public const string Beam = "beam11";
    public static readonly int[] Sizes = [500, 2000, 8000];
    static readonly Paint[] Colours = [Paint.Red, Paint.Yellow, Paint.Blue, Paint.Green, Paint.White, Paint.Orange];

    /// <summary>The model of <paramref name="count"/> beams, in the packaged model file grammar.</summary>
    public static string Model(int count)
    {
        var m = new ModelBuilder("beams" + count);
        int side = (int)MathF.Ceiling(MathF.Sqrt(count / 2f));
        for (int i = 0; i < count; i++)
        {
            int row = i % 2, layer = i / 2 % side, rank = i / 2 / side;
            var position = new Vector3(row * 12f, layer, rank);
            m.Place(Beam, Colours[(row + layer + rank) % Colours.Length], position, Quaternion.Identity);
        }
        return ModelWriter.Write(m);
    }

    /// <summary>Writes "beams500.txt", "beams2000.txt", … into <paramref name="folder"/>; returns a summary.</summary>
    public static string WriteTo(string folder)
    {
        Directory.CreateDirectory(folder);
        foreach (int n in Sizes)
            File.WriteAllText(Path.Combine(folder, $"beams{n}.txt"), Model(n), new System.Text.UTF8Encoding(false));
        return $"{Sizes.Length} benchmark models of {Beam} ({string.Join(", ", Sizes)} pieces)";
    }
}
