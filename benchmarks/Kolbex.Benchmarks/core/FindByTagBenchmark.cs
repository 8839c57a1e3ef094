/*
 * Setup builds the scene outside the measured time, tagging every tenth object, and the benchmark
 * returns the match count so the search result is used.
 */
using BenchmarkDotNet.Attributes;
using Kolbex.Core.Scene;

namespace Kolbex.Benchmarks.Core;

/// <summary>Find-by-tag over 2,000 tagged objects among 20,000.</summary>
public class FindByTagBenchmark
{
    Scene scene = null!;

    [GlobalSetup]
    public void Setup()
    {
        scene = HeadlessHost.Create().Scene;
        for (int i = 0; i < 20_000; i++)
        {
            var o = scene.CreateObject("o" + i);
            if (i % 10 == 0) o.Tag = "Piece";
        }
    }

    [Benchmark]
    public int FindAllWithTag() => scene.FindAllWithTag("Piece").Length;
}
