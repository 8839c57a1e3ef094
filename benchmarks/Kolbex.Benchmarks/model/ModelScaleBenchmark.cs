using BenchmarkDotNet.Attributes;
using Kolbex.Model;
using Kolbex.Viewer;

namespace Kolbex.Benchmarks.Model;

/// <summary>
/// Whether reading and building a model stay linear in its size: the reader alone, and the whole road of the
/// `inspect` command (read, place, join, measure) in a started headless viewer, at 1k, 4k and 16k pieces of the
/// largest committed model laid out side by side (see <see cref="LoadModelBenchmark.ModelOf"/>). Linear means
/// the time per piece stays flat from 1k to 16k.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(launchCount: 1, warmupCount: 1, iterationCount: 3, invocationCount: 1)]
public class ModelScaleBenchmark
{
    [Params(1000, 4000, 16000)]
    public int Pieces;

    string text = "";
    string file = "";
    HeadlessViewer viewer = null!;

    [GlobalSetup]
    public void Setup()
    {
        string content = RepositoryPaths.Content;
        text = LoadModelBenchmark.ModelOf(LoadModelBenchmark.LargestModel(content), Pieces);
        file = Path.Combine(Path.GetTempPath(), $"kolbex-scale-{Pieces}.txt");
        File.WriteAllText(file, text);
        viewer = HeadlessViewer.Start(content);
    }

    [GlobalCleanup]
    public void Cleanup() => File.Delete(file);

    [Benchmark]
    public int Read() => ModelFileReader.ReadPackaged(text).Pieces.Count;

    /// <summary>Opens the model as `inspect` does and runs the frames until it is measured.</summary>
    [Benchmark]
    public int Build()
    {
        var errors = viewer.OpenModel(file);
        if (errors.Count > 0) throw new InvalidOperationException(errors[0]);
        return viewer.Gui.allPieces!.Length;
    }
}
