using System.CommandLine;
using Kolbex.Commands;

namespace Kolbex;

/// <summary>The `kolbex` command: with no command it opens the window; the commands print JSON or tables.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var root = new RootCommand("Kolbex Instructions: interactive 3D building instructions.");
        foreach (var option in GlobalOptions.All) root.Options.Add(option);
        root.SetAction(parse => WindowCommand.Run(parse));
        // Each feature adds its command here.
        root.Subcommands.Add(ContentCommand.Create());
        root.Subcommands.Add(InspectCommand.Create());
        return root.Parse(args).Invoke();
    }
}
