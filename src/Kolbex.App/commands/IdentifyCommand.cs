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

    /// <summary>Prints the title and package index; a name no row of the table applies to exits 1 with a message.</summary>
    public static int Run(string name, string? contentDir, TextWriter output, TextWriter error)
    {
        var gui = CatalogueSession.Open(contentDir, out string message);
        if (gui is null)
        {
            error.WriteLine("kolbex identify: " + message);
            return 2;
        }
        string title = gui.CheckModelsPackage(name);
        if (string.IsNullOrWhiteSpace(title))
        {
            // the table's " " for no match would read as a title, and urlCount 0 as the first set
            error.WriteLine($"kolbex identify: no set is known for '{Kolbex.Core.Logging.ControlText.Escape(name)}'");
            return 1;
        }
        output.WriteLine(JsonSerializer.Serialize(new { title, gui.urlCount }));
        return 0;
    }
}
