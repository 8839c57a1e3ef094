using System.CommandLine;
using Kolbex.Instructions;
using Kolbex.Viewer;

namespace Kolbex.Commands;

/// <summary>
/// `kolbex play MODEL`: loads the model headless as the viewer does, orders its steps, plays the countdown and
/// then every step from 1 to the last with next, letting each step's motion end, and prints one JSON line per
/// step. Exits 2 when the model has a fault, 1 when a step could not be played.
/// </summary>
public static class PlayCommand
{
    /// <summary>Scene seconds a step may take to come to rest (a fly-in is 0.67 s, a join 1 s).</summary>
    const float MaxStepSeconds = 6f;

    /// <summary>Hidden, for pictures of the instruction screen: play to this step once the model is measured.</summary>
    public static readonly Option<int> ShowStepOption = new("--show-step")
    {
        Description = "Start the instructions and hold the given step's piece a moment into its fly-in (for screenshots)",
        Hidden = true,
    };

    /// <summary>Hidden, for pictures of the instruction screen: open the parts list once the model is measured.</summary>
    public static readonly Option<bool> ShowPartsListOption = new("--show-parts-list")
    {
        Description = "Open the parts list once the model is measured (for screenshots)",
        Hidden = true,
    };

    /// <summary>Hands the hidden screenshot options to the instruction screen before the window opens.</summary>
    public static void ApplyScreenOptions(ParseResult parse)
    {
        Scenes.InstructionScreen.DemoStep = parse.GetValue(ShowStepOption);
        Scenes.InstructionScreen.DemoPartsList = parse.GetValue(ShowPartsListOption);
    }

    public static Command Create()
    {
        var model = new Argument<string>("MODEL") { Description = "A resource path (\"Instructor/<line>/Resources/ModelsLibrary/<name>\") or a model file" };
        var frame = new Option<float>("--frame-time")
        {
            Description = "Scene seconds per frame (the motions move by speed × frame time and never overshoot, so coarse frames give the same end)",
            DefaultValueFactory = _ => DefaultFrameTime,
        };
        var command = new Command("play", "Order a model's steps and play them headless, one JSON line per step");
        command.Arguments.Add(model);
        command.Options.Add(frame);
        command.SetAction(parse => Run(parse.GetValue(model)!, parse.GetValue(GlobalOptions.Content), Console.Out, Console.Error, parse.GetValue(frame)));
        return command;
    }

    /// <summary>Scene seconds per frame while playing: a fly-in takes 7 frames, a join 10.</summary>
    public const float DefaultFrameTime = 0.1f;

    public static int Run(string model, string? contentDir, TextWriter output, TextWriter error, float frameTime = DefaultFrameTime)
    {
        if (!(frameTime is > 0f and <= 1f))
        {
            error.WriteLine("kolbex play: --frame-time must be above 0 and at most 1 second");
            return 1;
        }
        string? root = ContentLocator.FindContent(contentDir, out string message);
        if (root is null)
        {
            error.WriteLine("kolbex play: " + message);
            return 1;
        }
        var viewer = ModelReportCommand.StartViewer(root);
        var errors = ModelReportCommand.LoadModel(viewer, model);
        var (host, gui) = (viewer.Host, viewer.Gui);
        host.FrameTime = frameTime;
        if (errors.Count > 0)
        {
            foreach (var e in errors) error.WriteLine("kolbex play: " + Kolbex.Core.Logging.ControlText.Escape(e));
            return 2;
        }
        int stuck = 0;
        Play(host, gui, step =>
        {
            output.WriteLine(step.ToJson());
            if (!step.AtRest) stuck++;
        });
        if (stuck > 0)
        {
            error.WriteLine($"kolbex play: {stuck} step(s) did not come to rest within {MaxStepSeconds} s");
            return 1;
        }
        return 0;
    }

    /// <summary>
    /// Orders the steps of the model on screen, runs the countdown and the measuring after it, then shows step 0
    /// and goes on with next to the last step; after each step's motion ends it hands over what the step shows.
    /// </summary>
    public static void Play(HeadlessHost host, NoloGUI gui, Action<PlayedStep> onStep)
    {
        OrderAndCountDown(host, gui);
        gui.ShowStep(0);
        while (gui.stepsCount < gui.steps.Count)
        {
            int before = gui.stepsCount;
            gui.NextStep();
            if (gui.stepsCount == before) break;
            var snapshot = PlayedStep.Begin(gui);
            bool rest = host.RunUntil(() => AtRest(host, gui), (int)MathF.Ceiling(MaxStepSeconds / host.FrameTime));
            onStep(snapshot.End(host, gui, rest));
        }
    }

    /// <summary>Orders the steps and runs the countdown to step 1 and the measuring scheduled 0.2 s after it.</summary>
    public static void OrderAndCountDown(HeadlessHost host, NoloGUI gui)
    {
        gui.OrderSteps();
        host.RunUntil(() => !gui.IsScheduled(nameof(NoloGUI.StepsAnimation)), 100_000);
        host.RunSeconds(0.3f);
    }

    /// <summary>No piece flying in, every group at the origin and the controls unlocked (a join is over).</summary>
    static bool AtRest(HeadlessHost host, NoloGUI gui)
    {
        foreach (var p in host.Scene.FindAllWithTag("Piece"))
            if (p.GetComponent<instructPieces>() is { allowAnimation: true }) return false;
        foreach (var g in gui.availableGroups)
            if (g.Exists() && g.Transform.Position.LengthSquared() > 1e-8f) return false;
        return gui.instructionsSlider is not { interactable: false };
    }
}
