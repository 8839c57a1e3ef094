using System.CommandLine;
using Kolbex.ContentTools;
using Kolbex.Core.Logging;

namespace Kolbex.Commands;

/// <summary>"kolbex content validate" and "kolbex content stats": checks and counts of the resource store.</summary>
public static class ContentCommand
{
    public static Command Create()
    {
        var content = new Command("content", "Check and count the resource store");
        var validate = new Command("validate", "Check the whole resource store; prints a table of faults and exits 1 when there is one");
        validate.SetAction(parse => Validate(parse.GetValue(GlobalOptions.Content), Console.Out, Console.Error));
        var stats = new Command("stats", "Print the counts of the resource store as one JSON object");
        stats.SetAction(parse => Stats(parse.GetValue(GlobalOptions.Content), Console.Out, Console.Error));
        content.Subcommands.Add(validate);
        content.Subcommands.Add(stats);
        content.Subcommands.Add(PicturesCommand.Create());
        return content;
    }

    /// <summary>Runs the checks; 0 when the store has no fault, 1 when it has, 2 when there is no store.</summary>
    public static int Validate(string? contentDir, TextWriter output, TextWriter error)
    {
        string? root = ContentLocator.FindContent(contentDir, out string message);
        if (root is null) { error.WriteLine(message); return 2; }
        // Faults quote the files; nothing of theirs may act on the terminal.
        var faults = ContentValidator.Validate(root)
            .Select(f => f with { Resource = ControlText.Escape(f.Resource), Message = ControlText.Escape(f.Message) }).ToList();
        if (faults.Count == 0)
        {
            output.WriteLine($"{root}: no fault");
            return 0;
        }
        int kindWidth = Math.Max(4, faults.Max(f => f.Kind.Length));
        int resWidth = Math.Max(8, faults.Max(f => f.Resource.Length));
        output.WriteLine($"{"Kind".PadRight(kindWidth)}  {"Resource".PadRight(resWidth)}  Fault");
        output.WriteLine($"{new string('-', kindWidth)}  {new string('-', resWidth)}  -----");
        foreach (var f in faults)
            output.WriteLine($"{f.Kind.PadRight(kindWidth)}  {f.Resource.PadRight(resWidth)}  {f.Message}");
        output.WriteLine($"{faults.Count} fault(s)");
        return 1;
    }

    /// <summary>Prints the counts as JSON; 2 when there is no store.</summary>
    public static int Stats(string? contentDir, TextWriter output, TextWriter error)
    {
        string? root = ContentLocator.FindContent(contentDir, out string message);
        if (root is null) { error.WriteLine(message); return 2; }
        output.WriteLine(ContentStats.Compute(new ContentCatalogue(new ContentStore(root))).ToJson());
        return 0;
    }
}
