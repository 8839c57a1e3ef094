using System.CommandLine;
using Kolbex.Viewer;

namespace Kolbex.Commands;

/// <summary>
/// `kolbex inspect MODEL` (the class is named for the report it prints): builds the viewer scene headless,
/// loads the model exactly as the viewer does, runs the frames until it is measured and prints one JSON object
/// (<see cref="ModelReport"/>). Exits 2 when the model has a fault.
/// </summary>
public static class ModelReportCommand
{
    public static Command Create()
    {
        var model = new Argument<string>("MODEL") { Description = "A resource path (\"Instructor/<line>/Resources/ModelsLibrary/<name>\") or a model file; \".kol\" files are read as user models" };
        var command = new Command("inspect", "Load a model as the viewer does and print it as JSON");
        command.Arguments.Add(model);
        var steps = new Option<bool>("--steps") { Description = "Also order the steps and play the countdown to step 1" };
        command.Options.Add(steps);
        command.SetAction(parse => Run(parse.GetValue(model)!, parse.GetValue(GlobalOptions.Content), Console.Out, Console.Error, parse.GetValue(steps)));
        return command;
    }

    public static int Run(string model, string? contentDir, TextWriter output, TextWriter error, bool steps = false)
    {
        string? root = ContentLocator.FindContent(contentDir, out string message);
        if (root is null)
        {
            error.WriteLine("kolbex inspect: " + message);
            return 1;
        }
        var viewer = HeadlessViewer.Start(root);
        var faults = viewer.OpenModel(model);
        if (steps && faults.Count == 0) viewer.OrderAndCountDown();
        output.WriteLine(ModelReport.Of(model, viewer, faults).ToJson());
        return faults.Count > 0 ? 2 : 0;
    }
}
