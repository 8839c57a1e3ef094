/*
 * Turns a command line into one StepMakerJob and reports how it went. Run settles the content
 * folder and the output folder first, since a bad one ends the command with code 2 before any work
 * starts. StepMakerRun then makes the pictures, and its result supplies the errors, the summary
 * and the exit code. Progress, log lines and errors go to the error stream, which leaves the JSON
 * summary alone on the output stream.
 */
using System.CommandLine;
using System.Text.Json;
using Kolbex.Authoring;
using Kolbex.Core.Logging;

namespace Kolbex.Commands;

/// <summary>
/// `kolbex stepmaker MODEL [--out DIR]`: walks every step of the model with the step maker in a hidden window and
/// writes "step" N ".jpg" (1836 × 1200) and "whole" N ".jpg" (168 × 168) for each; prints a JSON summary.
/// </summary>
public static class StepMakerCommand
{
    public static Command Create()
    {
        var model = new Argument<string>("MODEL") { Description = "A resource path (\"Instructor/<line>/Resources/ModelsLibrary/<name>\") or a model file" };
        var output = new Option<string?>("--out") { Description = "Folder for the pictures (default: \"Kolbex Models/TempImages\" in the desktop folder of the data folder)" };
        var command = new Command("stepmaker", "Write the step and square pictures of every step of a model (needs a display)");
        command.Arguments.Add(model);
        command.Options.Add(output);
        command.SetAction(parse => Run(parse.GetValue(model)!, parse.GetValue(GlobalOptions.Content), parse.GetValue(GlobalOptions.Data),
            parse.GetValue(output), Console.Out, Console.Error));
        return command;
    }

    public static int Run(string model, string? contentDir, string? dataDir, string? outDir, TextWriter output, TextWriter error)
    {
        string? root = ContentLocator.FindContent(contentDir, out string message);
        if (root is null) { error.WriteLine("kolbex stepmaker: " + message); return 2; }
        // Stays null without --out, which leaves the choice of the default folder to the job.
        string? folder = null;
        if (outDir is not null)
        {
            // A relative path is resolved against the current directory. This only checks the form
            // of the path and creates no folder, and the filter lets other kinds of exception
            // through.
            try { folder = Path.GetFullPath(outDir); }
            catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
            {
                error.WriteLine($"kolbex stepmaker: --out '{outDir}': {e.Message}");
                return 2;
            }
        }
        var wall = new Kolbex.Core.Platform.SystemWallClock();
        var started = wall.Now;
        // Shared by the progress bar and the summary, so both count from the same start, before
        // the model is loaded.
        double Elapsed() => (wall.Now - started).TotalSeconds;
        // The last argument is true only when error is the console's own error stream and that
        // stream is not redirected. A writer passed in by another caller, or a redirect to a file,
        // makes it false.
        var bar = new TerminalProgressBar(error, Elapsed, !Console.IsErrorRedirected && ReferenceEquals(error, Console.Error));
        var log = CommandLog(error);
        var result = StepMakerRun.Run(new StepMakerJob(root, ContentLocator.DataFolder(dataDir), model, folder, Progress: bar.Report), log);
        foreach (var e in result.Errors) error.WriteLine("kolbex stepmaker: " + e);
        // Written after a failed run as well, so the errors appear both as plain lines and in the
        // JSON.
        WriteSummary(output, model, result, Elapsed());
        if (result.Files.Count > 0) error.WriteLine($"kolbex stepmaker: {result.Files.Count} pictures written to {result.Folder}");
        return result.ExitCode;
    }

    /// <summary>A log that shows warnings and errors on the error stream and keeps the rest quiet.</summary>
    internal static Log CommandLog(TextWriter error)
    {
        // With mirroring off, the receiver below decides alone what reaches the error stream.
        var log = new Log { MirrorToStandardError = false };
        log.AddReceiver((text, _, kind) =>
        {
            if (kind is LogKind.Warning or LogKind.Error or LogKind.Exception) error.WriteLine(text);
        });
        return log;
    }

    static void WriteSummary(TextWriter output, string model, StepMakerResult result, double seconds)
    {
        var buffer = new MemoryStream();
        // The writer must be disposed before the buffer is read, because disposal flushes what it
        // still holds; without this inner block the end of the JSON could be missing.
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteString("model", model);
            w.WriteString("folder", result.Folder);
            // A result without a model counts as 0 steps.
            w.WriteNumber("steps", result.Model?.Steps.Count ?? 0);
            w.WriteNumber("seconds", Math.Round(seconds, 2));
            w.WriteStartArray("files");
            foreach (var f in result.Files)
            {
                w.WriteStartObject();
                // Just the file name, as the folder is already given once above.
                w.WriteString("file", Path.GetFileName(f.Path));
                w.WriteNumber("step", f.Step);
                w.WriteNumber("width", f.Width);
                w.WriteNumber("height", f.Height);
                w.WriteNumber("time", Math.Round(f.Time, 3));
                w.WriteEndObject();
            }
            w.WriteEndArray();
            w.WriteStartArray("errors");
            foreach (var e in result.Errors) w.WriteStringValue(e);
            w.WriteEndArray();
            w.WriteEndObject();
        }
        output.WriteLine(System.Text.Encoding.UTF8.GetString(buffer.ToArray()));
    }
}
