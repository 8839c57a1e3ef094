using System.CommandLine;
using Kolbex.Builder;

namespace Kolbex.Commands;

/// <summary>
/// `kolbex build SCRIPT [--out FILE.kol]`: runs a builder session without a window from a script of builder
/// actions and prints one JSON line per action; with --out the build is saved as a user model at the end.
/// Exits 2 with the line number on a bad line, 1 when the script or the content cannot be read.
/// </summary>
public static class BuildCommand
{
    public static Command Create()
    {
        var script = new Argument<string>("SCRIPT") { Description = "A text file of builder actions, one per line (see the README)" };
        var output = new Option<string?>("--out") { Description = "Save the build as this user model file (\".kol\") when the script ends" };
        var command = new Command("build", "Run a builder script headless and print one JSON line per action");
        command.Arguments.Add(script);
        command.Options.Add(output);
        command.SetAction(parse => Run(parse.GetValue(script)!, parse.GetValue(output), parse.GetValue(GlobalOptions.Content), Console.Out, Console.Error));
        return command;
    }

    public static int Run(string scriptFile, string? outFile, string? contentDir, TextWriter output, TextWriter error)
    {
        // A regular file within the text limit only: a FIFO or a device would block or fill the memory.
        if (Kolbex.Core.Stores.BoundedFile.TryReadText(scriptFile, Kolbex.Core.Stores.FileLimits.Text, out string why) is not { } text)
        {
            error.WriteLine($"kolbex build: cannot read {scriptFile}: it {why}");
            return 1;
        }
        string? root = ContentLocator.FindContent(contentDir, out string message);
        if (root is null)
        {
            error.WriteLine("kolbex build: " + message);
            return 1;
        }
        var session = BuildSession.Start(root);
        var run = new BuildScript(session, output, Path.GetDirectoryName(Path.GetFullPath(scriptFile)) ?? ".");
        if (run.Run(text) is { } problem)
        {
            error.WriteLine($"kolbex build: {scriptFile}: {problem}");
            return 2;
        }
        if (outFile is not null && run.Save(Path.GetFullPath(outFile)) is { } saveProblem)
        {
            error.WriteLine("kolbex build: " + saveProblem);
            return 2;
        }
        return 0;
    }
}
