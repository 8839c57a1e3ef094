/*
 * Setup fills a headless scene with Spinner objects, and the benchmark then advances that same
 * scene by one frame per call.
 */
using BenchmarkDotNet.Attributes;
using Kolbex.Core.Scene;

namespace Kolbex.Benchmarks.Core;

/// <summary>One frame over 10,000 objects that each carry one ticking component.</summary>
[MemoryDiagnoser]
public class FrameBenchmark
{
    sealed class Spinner : Component
    {
        public float angle;
        protected override void Tick() => angle += Time.DeltaTime;
    }

    HeadlessHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = HeadlessHost.Create();
        for (int i = 0; i < 10_000; i++) host.Scene.CreateObject("o" + i).AddComponent<Spinner>();
        // These frames keep first-frame work, such as component starts, out of the measurement.
        host.Run(2);
    }

    [Benchmark]
    public void OneFrame() => host.Run(1);
}
