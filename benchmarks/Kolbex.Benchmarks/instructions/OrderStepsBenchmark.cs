using BenchmarkDotNet.Attributes;
using Kolbex.Viewer;

namespace Kolbex.Benchmarks.Instructions;

/// <summary>Ordering the steps of the 2,000-piece model (walk, join steps, items, locking the controls). Aim: under 20 ms.</summary>
[MemoryDiagnoser]
public class OrderStepsBenchmark
{
    HeadlessViewer viewer = null!;

    [GlobalSetup]
    public void Setup() => viewer = BigModelViewer.Open();

    [Benchmark]
    public int OrderSteps()
    {
        viewer.Gui.OrderSteps();
        return viewer.Gui.steps.Count;
    }
}
