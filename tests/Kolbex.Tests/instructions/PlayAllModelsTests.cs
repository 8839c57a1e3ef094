using Kolbex.Commands;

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

    [Fact]
    public void Every_committed_model_plays_to_its_last_step_with_each_piece_shown_in_place()
    {
        var viewer = ModelReportCommand.StartViewer(TestContent.Root);
        viewer.Host.FrameTime = 1f; // coarse frames: a fly-in or a join ends in one tick, and motions never overshoot
        var faults = new List<string>();
        int models = 0, steps = 0;
        foreach (var model in Models())
        {
            var errors = ModelReportCommand.LoadModel(viewer, model);
            if (errors.Count > 0) { faults.Add($"{model}: {string.Join("; ", errors)}"); continue; }
            models++;
            int played = 0;
            PlayCommand.Play(viewer.Host, viewer.Gui, step =>
            {
                played++;
                if (!step.AtRest) faults.Add($"{model} step {step.Step}: did not come to rest");
                foreach (var (name, position, assembled, shown) in step.Resting)
                {
                    if (!shown) faults.Add($"{model} step {step.Step}: {name} is not shown");
                    if (Vector3.Distance(position, assembled) > 1e-3f) faults.Add($"{model} step {step.Step}: {name} rests at {position}, not {assembled}");
                }
            });
            if (played != viewer.Gui.steps.Count) faults.Add($"{model}: played {played} of {viewer.Gui.steps.Count} steps");
            steps += played;
            faults.AddRange(viewer.Exceptions.Select(e => $"{model}: {e}"));
        }
        Assert.True(models > 0);
        Assert.True(faults.Count == 0, $"{faults.Count} fault(s) over {models} models and {steps} steps:\n" + string.Join("\n", faults.Take(30)));
    }
}
