/*
 * Turns one model into a PDF and keeps two streams apart: progress bars, faults and the closing
 * line go to the error writer, while the output writer gets nothing but the JSON summary. Create
 * declares the arguments and hands the parsed values to Run, which settles the content folder, the
 * data folder and the target file before BookletMaker.Make does the work. Unusable folders or
 * paths end with code 2; after that the exit code is the one Make returns.
 */
using System.CommandLine;
using System.Text.Json;
using Kolbex.Authoring;

namespace Kolbex.Commands;

/// <summary>
/// `kolbex booklet MODEL [--out FILE.pdf]`: makes the printed booklet of a model (cover, parts pages, the steps
/// three to a page) with progress bars for the pictures and the pages; prints a JSON summary.
/// </summary>
public static class BookletCommand
{
    public static Command Create()
    {
        var model = new Argument<string>("MODEL") { Description = "A resource path (\"Instructor/<line>/Resources/ModelsLibrary/<name>\") or a model file" };
        var output = new Option<string?>("--out") { Description = "The PDF file to write (default: \"Booklets/<model>.pdf\" in the data folder)" };
        var command = new Command("booklet", "Make the printed booklet (PDF) of a model (needs a display)");
        command.Arguments.Add(model);
        command.Options.Add(output);
        command.SetAction(parse => Run(parse.GetValue(model)!, parse.GetValue(GlobalOptions.Content), parse.GetValue(GlobalOptions.Data),
            parse.GetValue(output), Console.Out, Console.Error));
        return command;
    }

    public static int Run(string model, string? contentDir, string? dataDir, string? outFile, TextWriter output, TextWriter error)
    {
        string? root = ContentLocator.FindContent(contentDir, out string message);
        if (root is null) { error.WriteLine("kolbex booklet: " + message); return 2; }
        string data = ContentLocator.DataFolder(dataDir);
        string file;
        // Resolved before any picture is made, so a bad path fails at once. An empty --out is not
        // null, so it reaches GetFullPath and is refused there instead of falling back to the
        // default.
        try { file = Path.GetFullPath(outFile ?? BookletMaker.CachedFileFor(data, model)); }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            error.WriteLine($"kolbex booklet: --out '{outFile}': {e.Message}");
            return 2;
        }
        if (Directory.Exists(file)) { error.WriteLine($"kolbex booklet: --out '{file}' is a folder; give a file name"); return 2; }
        var wall = new Kolbex.Core.Platform.SystemWallClock();
        var started = wall.Now;
        double Elapsed() => (wall.Now - started).TotalSeconds;
        // True only when the error writer is the process's own and is not redirected; a caller
        // that passes a StringWriter gets false even inside a terminal.
        bool terminal = !Console.IsErrorRedirected && ReferenceEquals(error, Console.Error);
        var steps = new TerminalProgressBar(error, Elapsed, terminal);
        // Offset of the pages bar on the shared clock, set when page 1 is reported. The bar's
        // lambda reads it at each call: with page 1 at 40 s, a report at 46 s counts 6 s.
        var pagesStarted = 0.0;
        var pages = new TerminalProgressBar(error, () => Elapsed() - pagesStarted, terminal, "pages");
        var result = BookletMaker.Make(new BookletJob(root, data, model, file, steps.Report,
            (done, all) => { if (done == 1) pagesStarted = Elapsed(); pages.Report(done, all); }), StepMakerCommand.CommandLog(error));
        foreach (var e in result.Errors) error.WriteLine("kolbex booklet: " + e);
        double seconds = Elapsed();
        // The summary is written for a failed run too, with the errors repeated in it, so a script
        // must look at the exit code or the errors array.
        var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteString("model", model);
            w.WriteString("file", result.File);
            w.WriteNumber("steps", result.Steps);
            w.WriteNumber("pages", result.Pages);
            w.WriteNumber("bytes", result.Bytes);
            w.WriteNumber("seconds", Math.Round(seconds, 2));
            w.WriteStartArray("errors");
            foreach (var e in result.Errors) w.WriteStringValue(e);
            w.WriteEndArray();
            w.WriteEndObject();
        }
        output.WriteLine(System.Text.Encoding.UTF8.GetString(buffer.ToArray()));
        if (result.ExitCode == 0) error.WriteLine($"kolbex booklet: {result.Pages} pages, {result.Bytes / 1024} KB, written to {result.File} in {seconds:0.0} s");
        return result.ExitCode;
    }
}
