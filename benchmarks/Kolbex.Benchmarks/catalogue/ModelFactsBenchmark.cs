using BenchmarkDotNet.Attributes;
using Kolbex.Catalogue;

namespace Kolbex.Benchmarks.Catalogue;

/// <summary>
/// Reading a model's facts from its file, as a model card does the first time its list opens: the largest
/// model of the content and the coupe. A list of a dozen models must fill within a frame or two
/// (target: the largest model under 10 ms, the coupe under 0.5 ms).
/// </summary>
public class ModelFactsBenchmark
{
    string text = "";

    [Params("largest", "coupe")]
    public string Model = "";

    [GlobalSetup]
    public void Setup()
    {
        var root = Path.Combine(RepositoryPaths.Content, "Instructor");
        var files = Directory.EnumerateFiles(root, "*.txt", SearchOption.AllDirectories)
            .Where(f => f.Replace('\\', '/').Contains("/ModelsLibrary/") && !f.EndsWith("-list.txt", StringComparison.Ordinal));
        string file = Model == "coupe" ? files.Single(f => f.EndsWith("ST100 Coupe.txt", StringComparison.Ordinal)) : files.MaxBy(f => new FileInfo(f).Length)!;
        text = File.ReadAllText(file);
    }

    [Benchmark]
    public int Of() => ModelFacts.Of(text)?.Steps ?? 0;
}
