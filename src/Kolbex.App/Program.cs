/*
 * Builds one command tree, parses the arguments against it and returns the exit code of whatever
 * ran. The root holds the option lists and an action of its own, which runs when no subcommand is
 * named, while each subcommand comes complete from the Create method of its class. Everything has
 * to be attached before the parse at the end of Main, because the parser knows only what the tree
 * holds by then.
 */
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
        foreach (var option in ServerOptions.All) root.Options.Add(option);
        // The root takes these two options as well, so they are accepted when the window opens
        // without a subcommand.
        root.Options.Add(PlayCommand.ShowStepOption);
        root.Options.Add(PlayCommand.ShowPartsListOption);
        root.SetAction(WindowCommand.Run);
        // Each feature adds its command here.
        root.Subcommands.Add(ContentCommand.Create());
        root.Subcommands.Add(ModelReportCommand.Create());
        root.Subcommands.Add(PlayCommand.Create());
        root.Subcommands.Add(CatalogueCommand.Create());
        root.Subcommands.Add(IdentifyCommand.Create());
        root.Subcommands.Add(SearchCommand.Create());
        root.Subcommands.Add(ModelsCommand.Create());
        root.Subcommands.Add(ReportCommand.Create());
        root.Subcommands.Add(SubscribeCommand.Create());
        root.Subcommands.Add(StringsCommand.Create());
        root.Subcommands.Add(BuildCommand.Create());
        root.Subcommands.Add(UsersCommand.Create());
        root.Subcommands.Add(AdCommand.Create());
        root.Subcommands.Add(RemoteSettingsCommand.Create());
        root.Subcommands.Add(StepMakerCommand.Create());
        root.Subcommands.Add(BookletCommand.Create());
        root.Subcommands.Add(ExportCommand.Create());
        return root.Parse(args).Invoke();
    }
}
