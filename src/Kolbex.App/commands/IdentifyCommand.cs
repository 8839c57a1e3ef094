using System.CommandLine;
using System.Text.Json;

namespace Kolbex.Commands;

/// <summary>`kolbex identify NAME`: the package title and package index the identification table gives a name.</summary>
public static class IdentifyCommand
{
    public static Command Create()
    {
        var name = new Argument<string>("NAME") { Description = "A package display name or a model name" };
        var command = new Command("identify", "Print {\"title\", \"urlCount\"} as the package identification gives them for NAME");
        command.Arguments.Add(name);
        command.SetAction(parse => Run(parse.GetValue(name) ?? "", parse.GetValue(GlobalOptions.Content), Console.Out, Console.Error));
        return command;
    }

    /// <summary>urlCount starts at the controller's start value (0) and keeps it when no row applies.</summary>
    public static int Run(string name, string? contentDir, TextWriter output, TextWriter error)
    {
        var gui = CatalogueSession.Open(contentDir, out string message);
        if (gui is null)
        {
            error.WriteLine("kolbex identify: " + message);
            return 2;
        }
        string title = gui.CheckModelsPackage(name);
        output.WriteLine(JsonSerializer.Serialize(new { title, gui.urlCount }));
        return 0;
    }
}
