using System.CommandLine;

namespace Kolbex.Commands;

/// <summary>Opens the window: the desktop host runs the chosen scene.</summary>
public static class WindowCommand
{
    /// <summary>Replaced by the desktop start-up once the window host is wired in.</summary>
    public static Func<ParseResult, int> Runner { get; set; } = _ =>
    {
        Console.Error.WriteLine("kolbex: the window is not available in this build");
        return 1;
    };

    public static int Run(ParseResult parse) => Runner(parse);
}
