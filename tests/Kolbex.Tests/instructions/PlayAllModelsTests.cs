using System.Collections.Concurrent;
using Kolbex.Viewer;

namespace Kolbex.Tests.Instructions;

public class PlayAllModelsTests
{
    /// <summary>
    /// Every packaged model file of the committed content (the "-list" files are model lists), one of each text:
    /// packages share many models word for word, and the same text plays the same way.
    /// </summary>
    static IEnumerable<string> Models() =>
        Directory.EnumerateFiles(Path.Combine(TestContent.Root, "Instructor"), "*.txt", SearchOption.AllDirectories)
            .Where(f => f.Contains("ModelsLibrary", StringComparison.Ordinal) && !f.EndsWith("-list.txt", StringComparison.Ordinal))
            .Order(StringComparer.Ordinal)
            .DistinctBy(File.ReadAllText)
            .Select(f => Path.GetRelativePath(TestContent.Root, f).Replace('\\', '/')[..^4]);

    /// <summary>Viewers that sweep the models side by side, each on a thread of its own.</summary>
    internal static int Sweepers => Math.Clamp(Environment.ProcessorCount / 2, 2, 8);

    [Fact]
    public void Every_committed_model_plays_to_its_last_step_with_each_piece_shown_in_place()
    {
        var faults = new ConcurrentQueue<string>();
        int models = 0, steps = 0;
        Parallel.ForEach(Models(), new ParallelOptions { MaxDegreeOfParallelism = Sweepers }, () =>
        {
            var viewer = TestScenes.StartViewer();
            viewer.Host.FrameTime = 1f; // coarse frames: a fly-in or a join ends in one tick, and motions never overshoot
            return viewer;
        }, (model, _, viewer) =>
        {
            var errors = viewer.OpenModel(model);
            if (errors.Count > 0) { faults.Enqueue($"{model}: {string.Join("; ", errors)}"); return viewer; }
            Interlocked.Increment(ref models);
            foreach (var entry in viewer.Gui.partsList.Where(e => e.number < 1))
                faults.Enqueue($"{model}: the parts list counts {entry.number} of {entry.name}");
            int played = 0;
            viewer.Play(step =>
            {
                played++;
                if (!step.AtRest) faults.Enqueue($"{model} step {step.Step}: did not come to rest");
                foreach (var (name, position, assembled, shown) in step.Resting)
                {
                    if (!shown) faults.Enqueue($"{model} step {step.Step}: {name} is not shown");
                    if (Vector3.Distance(position, assembled) > 1e-3f) faults.Enqueue($"{model} step {step.Step}: {name} rests at {position}, not {assembled}");
                }
            });
            if (played != viewer.Gui.steps.Count) faults.Enqueue($"{model}: played {played} of {viewer.Gui.steps.Count} steps");
            Interlocked.Add(ref steps, played);
            foreach (var e in viewer.Exceptions) faults.Enqueue($"{model}: {e}");
            return viewer;
        }, _ => { });
        Assert.True(models > 0);
        Assert.True(faults.IsEmpty, $"{faults.Count} fault(s) over {models} models and {steps} steps:\n" + string.Join("\n", faults.Take(30)));
    }
}
