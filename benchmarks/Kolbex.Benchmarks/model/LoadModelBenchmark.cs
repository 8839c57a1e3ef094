using System.Globalization;
using BenchmarkDotNet.Attributes;
using Kolbex.Core.Scene;
using Kolbex.Scenes;
using Kolbex.Viewer;

namespace Kolbex.Benchmarks.Model;

/// <summary>
/// Opening a model in the viewer, headless: removing the previous one, reading, placing, colouring, grouping,
/// joining and measuring (<c>LoadTheModelToTheScene</c> up to the end of <c>FindCenterMass</c>, which includes the
/// parts list and its forced collection). The model is the
/// largest committed one, cut to the piece count or, when it is smaller, laid out several times side by side
/// with its connections kept within each copy.
/// </summary>
[MemoryDiagnoser]
public class LoadModelBenchmark
{
    [Params(500, 1000, 2000)]
    public int Pieces;

    HeadlessHost host = null!;
    NoloGUI gui = null!;
    string file = "";

    [GlobalSetup]
    public void Setup()
    {
        string content = RepositoryPaths.Content;
        var viewer = HeadlessViewer.Start(content);
        (host, gui) = (viewer.Host, viewer.Gui);
        file = Path.Combine(Path.GetTempPath(), $"kolbex-bench-{Pieces}.txt");
        File.WriteAllText(file, ModelOf(LargestModel(content), Pieces));
    }

    [GlobalCleanup]
    public void Cleanup() => File.Delete(file);

    [Benchmark]
    public int LoadAndMeasure()
    {
        gui.OpenModel(file);
        gui.FindCenterMass();
        return gui.allPieces!.Length;
    }

    /// <summary>
    /// Each load starts from an empty viewer: the previous model is removed and its frame ended (deferred
    /// destroys, component starts) outside the measured time, as the frames between two loads do in the window.
    /// </summary>
    [IterationSetup]
    public void EmptyTheViewer()
    {
        foreach (var piece in host.Scene.FindAllWithTag("Piece")) gui.startupScript!.destroyPiece(piece);
        gui.CancelScheduled(nameof(NoloGUI.FindCenterMass));
        host.Run(1);
    }


    /// <summary>The committed model file with the most piece lines.</summary>
    internal static string LargestModel(string content) =>
        Directory.EnumerateFiles(Path.Combine(content, "Instructor"), "*.txt", SearchOption.AllDirectories)
            .Where(f => f.Contains("ModelsLibrary") && !f.EndsWith("-list.txt", StringComparison.Ordinal))
            .MaxBy(f => PieceLines(File.ReadAllText(f)).Count)!;

    /// <summary>Lines of the piece section with at least five fields (rubber bands and ropes are left out).</summary>
    static List<string> PieceLines(string text)
    {
        int rope = text.IndexOf("<EndRope>", StringComparison.Ordinal);
        if (rope >= 0) text = text[(rope + "<EndRope>".Length)..];
        return text.Split('\n').Where(l => l.Split(';').Length >= 5).ToList();
    }

    /// <summary>
    /// A model of exactly n pieces: the source's piece lines, repeated with an x offset per copy; connection
    /// records point into their own copy and records past the cut are dropped.
    /// </summary>
    internal static string ModelOf(string sourceFile, int n)
    {
        var lines = PieceLines(File.ReadAllText(sourceFile));
        var model = new List<string>(n);
        float width = 0.3f; // copies stay near the origin, inside the measured box
        for (int copy = 0; model.Count < n; copy++)
        {
            int baseIndex = copy * lines.Count;
            foreach (var line in lines)
            {
                if (model.Count == n) break;
                var fields = line.Split(';');
                var kept = new List<string>(fields.Length) { fields[0], fields[1], Shift(fields[2], copy * width), fields[3], fields[4] };
                for (int f = 5; f < fields.Length; f++)
                {
                    var record = fields[f].Trim();
                    var abc = record[1..^1].Split('@');
                    int b = int.Parse(abc[1], CultureInfo.InvariantCulture) + baseIndex;
                    if (b < n) kept.Add($"{record[0]}{abc[0]}@{b}@{abc[2]}{record[^1]}");
                }
                model.Add(string.Join(';', kept));
            }
        }
        return string.Join('\n', model) + "\n\n\n\n";
    }

    /// <summary>Moves a wrapped "(x@y@z)" position along x.</summary>
    static string Shift(string field, float dx)
    {
        var parts = field[1..^1].Split('@');
        float x = float.Parse(parts[0], CultureInfo.InvariantCulture) + dx;
        parts[0] = x.ToString("R", CultureInfo.InvariantCulture);
        return field[0] + string.Join('@', parts) + field[^1];
    }
}
