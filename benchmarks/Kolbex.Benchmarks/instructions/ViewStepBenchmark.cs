using BenchmarkDotNet.Attributes;
using Kolbex.Viewer;

namespace Kolbex.Benchmarks.Instructions;

/// <summary>
/// Showing one step of the 2,000-piece model from the buttons (pictures, ghost, the cleared stage, the step's piece,
/// the earlier steps, the fly-in offset), in the middle and at the end of the model. Aim: under 2 ms.
/// </summary>
[MemoryDiagnoser]
public class ViewStepBenchmark
{
    HeadlessViewer viewer = null!;

    [Params(0.5f, 1f)]
    public float Position;

    int step;

    [GlobalSetup]
    public void Setup()
    {
        viewer = BigModelViewer.Open();
        viewer.OrderAndCountDown();
        step = Math.Max(1, (int)(viewer.Gui.steps.Count * Position));
        viewer.Gui.stepsCount = step;
    }

    [Benchmark]
    public void ViewStepFromPanel()
    {
        viewer.Gui.stepsCount = step;
        viewer.Gui.ViewStepFromPanel("Step" + step);
    }

    /// <summary>One frame of the scene while a step plays (every piece, connector and guide line ticks).</summary>
    [Benchmark]
    public void FrameDuringStep() => viewer.Host.Run(1);
}
