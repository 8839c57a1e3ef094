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
        var validate = new Command("validate",
            "Check the whole resource store; prints a table of faults and exits 1 when there is one, then the findings of the geometry and instruction checks");
        var strict = new Option<bool>("--strict")
        {
            Description = "Count the geometry and instruction findings as faults (the default; --strict false only lists them)",
            DefaultValueFactory = _ => true,
        };
        validate.Options.Add(strict);
        validate.SetAction(parse => Validate(parse.GetValue(GlobalOptions.Content), Console.Out, Console.Error, parse.GetValue(strict)));
        var stats = new Command("stats", "Print the counts of the resource store as one JSON object");
        stats.SetAction(parse => Stats(parse.GetValue(GlobalOptions.Content), Console.Out, Console.Error));
        content.Subcommands.Add(validate);
        content.Subcommands.Add(stats);
        content.Subcommands.Add(PicturesCommand.Create());
        var sheet = new Command("contact-sheet", "Write every model picture with its name on pages of a contact sheet (PNG)");
        var sheetOut = new Option<string>("--out") { Description = "The first page's file; later pages get -2, -3, … before the extension", DefaultValueFactory = _ => "docs/contact-sheet.png" };
        sheet.Options.Add(sheetOut);
        sheet.SetAction(parse => WriteContactSheet(parse.GetValue(GlobalOptions.Content), parse.GetValue(sheetOut)!, Console.Out, Console.Error));
        content.Subcommands.Add(sheet);
        return content;
    }

    /// <summary>
    /// Runs the checks; 0 when the store has no fault, 1 when it has, 2 when there is no store. The geometry and
    /// instruction findings follow in a section of their own; they make the exit code 1 when <paramref name="strict"/>
    /// (the command's default); <paramref name="findings"/> false leaves them out.
    /// </summary>
    public static int Validate(string? contentDir, TextWriter output, TextWriter error, bool strict = true, bool findings = true)
    {
        string? root = ContentLocator.FindContent(contentDir, out string message);
        if (root is null) { error.WriteLine(message); return 2; }
        var catalogue = new ContentCatalogue(new ContentStore(root));
        var faults = Escaped(ContentValidator.Validate(catalogue));
        if (faults.Count == 0) output.WriteLine($"{root}: no fault");
        else
        {
            WriteTable(faults, output);
            output.WriteLine($"{faults.Count} fault(s)");
        }
        if (!findings) return faults.Count > 0 ? 1 : 0;
        var found = ContentFindings.Compute(catalogue);
        output.WriteLine();
        output.WriteLine($"Findings of the geometry and instruction checks{(strict ? "" : " (not counted as faults: --strict false)")}:");
        if (found.Faults.Count > 0) WriteTable(Escaped(found.Faults), output);
        output.WriteLine($"{found.Overlaps} overlapping pair(s), {found.Floating} floating piece(s), {found.UnsoundSteps} unsound step(s), "
            + $"{found.UnusedPieces.Count} unused piece type(s), {found.FarPieces} far piece(s), {found.AlikePictures} alike picture pair(s), in {found.ModelsWithFindings} of {catalogue.Models.Count} model(s)");
        // A check that could not run is a failure, not a clean result: it fails the run with or without --strict.
        if (found.Unchecked > 0)
            output.WriteLine($"the geometry of {found.Unchecked} model(s) was not checked: collider meshes are missing or unreadable");
        return faults.Count > 0 || found.Unchecked > 0 || (strict && found.Faults.Count > 0) ? 1 : 0;
    }

    // Faults quote the files; nothing of theirs may act on the terminal.
    static List<ContentFault> Escaped(IEnumerable<ContentFault> faults) =>
        faults.Select(f => f with { Resource = ControlText.Escape(f.Resource), Message = ControlText.Escape(f.Message) }).ToList();

    static void WriteTable(List<ContentFault> faults, TextWriter output)
    {
        int kindWidth = Math.Max(4, faults.Max(f => f.Kind.Length));
        int resWidth = Math.Max(8, faults.Max(f => f.Resource.Length));
        output.WriteLine($"{"Kind".PadRight(kindWidth)}  {"Resource".PadRight(resWidth)}  Fault");
        output.WriteLine($"{new string('-', kindWidth)}  {new string('-', resWidth)}  -----");
        foreach (var f in faults)
            output.WriteLine($"{f.Kind.PadRight(kindWidth)}  {f.Resource.PadRight(resWidth)}  {f.Message}");
    }

    /// <summary>Writes the contact sheet pages and prints their files; 1 when they could not be written, 2 when there is no store.</summary>
    public static int WriteContactSheet(string? contentDir, string file, TextWriter output, TextWriter error)
    {
        string? root = ContentLocator.FindContent(contentDir, out string message);
        if (root is null) { error.WriteLine(message); return 2; }
        var written = ContactSheet.Write(new ContentCatalogue(new ContentStore(root)), file, null, out string? problem);
        foreach (string f in written) output.WriteLine(f);
        if (problem is null) return 0;
        error.WriteLine("kolbex content contact-sheet: " + problem);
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
