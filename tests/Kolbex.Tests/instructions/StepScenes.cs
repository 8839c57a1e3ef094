using Kolbex.Core.Rendering;
using Kolbex.Instructions;
using Kolbex.Tests.Model;
using static Kolbex.Tests.Model.TestModels;

namespace Kolbex.Tests.Instructions;

/// <summary>Scenario helpers for the instruction engine: small models, and the instructions started on them.</summary>
internal static class StepScenes
{
    /// <summary>A piece section marked as already in building order.</summary>
    public static string Ordered(params string[] lines) => Pieces([.. lines, "ordered"]);

    /// <summary>The viewer with the model loaded and measured.</summary>
    public static ViewerFixture Loaded(string text)
    {
        var v = new ViewerFixture();
        v.Load(text);
        return v;
    }

    /// <summary>Orders the steps and runs the countdown to its end (step 1 shown, controls free).</summary>
    public static ViewerFixture Started(this ViewerFixture v)
    {
        v.Gui.OrderSteps();
        Assert.True(v.Host.RunUntil(() => !v.Gui.IsScheduled(nameof(Kolbex.Viewer.NoloGUI.StepsAnimation)), 2_000));
        return v;
    }

    /// <summary>Runs until every piece has stopped flying in (at most a few seconds of scene time).</summary>
    public static void Settle(this ViewerFixture v) =>
        Assert.True(v.Host.RunUntil(() => v.Pieces.All(p => p.GetComponent<instructPieces>() is not { allowAnimation: true }), 600));

    public static Camera MainCameraOf(this Kolbex.Viewer.NoloGUI gui) => gui.Scene.Find("mainCam")!.GetComponent<Camera>()!;

    public static bool Shown(this SceneObject o) => o.GetComponent<MeshRenderer>() is { Enabled: true };

    /// <summary>The piece made from the model line with that index (pieces are numbered in line order from the scene's running number).</summary>
    public static SceneObject Nth(this ViewerFixture v, int line) =>
        v.Scene.Objects.Where(o => o.GetComponent<instructPieces>() is not null && o.Name.Contains('#') && !o.Name.EndsWith("#picture"))
            .ElementAt(line);

    public static string[] StepNames(this ViewerFixture v) => v.Gui.steps.Select(s => s.Name).ToArray();

    /// <summary>Base names of the step objects ("Group2" stays as it is).</summary>
    public static string[] StepBases(this ViewerFixture v) =>
        v.Gui.steps.Select(s => Kolbex.Viewer.NoloGUI.BaseNameOf(s.Name)).ToArray();
}
