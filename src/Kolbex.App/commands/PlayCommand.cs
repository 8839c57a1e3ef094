using System.CommandLine;
using Kolbex.Viewer;

namespace Kolbex.Commands;

/// <summary>
/// `kolbex play MODEL`: loads the model headless as the viewer does, orders its steps, plays the countdown and
/// then every step from 1 to the last with next, letting each step's motion end, and prints one JSON line per
/// step. Exits 2 when the model has a fault, 1 when a step could not be played.
/// </summary>
public static class PlayCommand
{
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

    public static Command Create()
    {
        var model = new Argument<string>("MODEL") { Description = "A resource path (\"Instructor/<line>/Resources/ModelsLibrary/<name>\") or a model file" };
        var frame = new Option<float>("--frame-time")
        {
            Description = "Scene seconds per frame (the motions move by speed × frame time and never overshoot, so coarse frames give the same end)",
            DefaultValueFactory = _ => DefaultFrameTime,
        };
        var language = new Option<string>("--language")
        {
            Description = "Language of the step sentences and piece names: English, Portuguese or Greek",
            DefaultValueFactory = _ => Kolbex.Services.Languages.English,
        };
        var command = new Command("play", "Order a model's steps and play them headless, one JSON line per step");
        command.Arguments.Add(model);
        command.Options.Add(frame);
        command.Options.Add(language);
        command.SetAction(parse => Run(parse.GetValue(model)!, parse.GetValue(GlobalOptions.Content), Console.Out, Console.Error,
            parse.GetValue(frame), parse.GetValue(language)));
        return command;
    }

    /// <summary>
    /// Scene seconds per frame while playing: one second, so a fly-in or a join ends in one frame. The motions
    /// never overshoot, so the steps end where finer frames end them (the same output), four times faster.
    /// </summary>
    public const float DefaultFrameTime = 1f;

    public static int Run(string model, string? contentDir, TextWriter output, TextWriter error, float frameTime = DefaultFrameTime,
        string? language = null)
    {
        if (language is not null && Kolbex.Services.TextTables.Find(language) is null)
        {
            error.WriteLine("kolbex play: --language must be one of " + string.Join(", ", Kolbex.Services.TextTables.All.Select(t => t.Language)));
            return 1;
        }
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
        var viewer = HeadlessViewer.Start(root);
        var faults = viewer.OpenModel(model);
        viewer.Host.FrameTime = frameTime;
        if (faults.Count > 0)
        {
            foreach (var e in faults) error.WriteLine("kolbex play: " + Kolbex.Core.Logging.ControlText.Escape(e));
            return 2;
        }
        int stuck = 0;
        var naming = viewer.Gui.NamingIn(language ?? Kolbex.Services.Languages.English);
        viewer.Play(step =>
        {
            step.Describe(viewer.Gui.FactsOfStep(step.Step), naming);
            output.WriteLine(step.ToJson());
            if (!step.AtRest) stuck++;
        });
        if (stuck > 0)
        {
            error.WriteLine($"kolbex play: {stuck} step(s) did not come to rest within {HeadlessViewer.MaxStepSeconds} s");
            return 1;
        }
        return 0;
    }
}
