using Kolbex.Core.Logging;
using Kolbex.Core.Stores;
using Kolbex.Model;

namespace Kolbex.Authoring;

/// <summary>A booklet to make: the model, where it goes, and who hears of the progress (steps pictured, then pages laid out).</summary>
public sealed record BookletJob(string ContentRoot, string DataFolder, string Model, string OutputFile,
    Action<int, int>? StepProgress = null, Action<int, int>? PageProgress = null);

/// <summary>What making a booklet gave: the exit code, the file, its pages and size, the model's steps and the faults met.</summary>
public sealed record BookletResult(int ExitCode, string File, int Pages, long Bytes, int Steps, IReadOnlyList<string> Errors);

/// <summary>
/// Makes the printed booklet of a model: the step maker pictures every step (and the finished model) into a work
/// folder of the data folder, the writer lays out the pages, and the file replaces the old one only once it is
/// complete. Needs a display, as the step maker does.
/// </summary>
public static class BookletMaker
{
    /// <summary>The folder of the booklets the viewer keeps, in the data folder.</summary>
    public const string FolderName = "Booklets";

    /// <summary>Where the viewer keeps the booklet of a model: "Booklets/" + the model's name + ".pdf" in the data folder.</summary>
    public static string CachedFileFor(string dataFolder, string model) => Path.Combine(dataFolder, FolderName, SafeName(model) + ".pdf");

    public static BookletResult Make(BookletJob job, Log log)
    {
        var fonts = BookletFonts.Find(out string fontMessage);
        if (fonts is null) return Failed(job, fontMessage);
        string work = Path.Combine(job.DataFolder, FolderName, ".work-" + SafeName(job.Model) + "-" + Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture));
        string partial = job.OutputFile + ".part";
        try
        {
            Directory.CreateDirectory(work);
            string? outFolder = Path.GetDirectoryName(Path.GetFullPath(job.OutputFile));
            if (outFolder is not null) Directory.CreateDirectory(outFolder);
            string cover = Path.Combine(work, "cover.jpg");
            var run = StepMakerRun.Run(new StepMakerJob(job.ContentRoot, job.DataFolder, job.Model, work, SquarePictures: false,
                CoverPicture: cover, Progress: job.StepProgress, StepPictureScale: BookletPictures.StepPictureScale, StepPictureQuality: BookletPictures.StepPictureQuality), log);
            if (run.ExitCode != 0 || run.Model is null)
                return new BookletResult(run.ExitCode != 0 ? run.ExitCode : 2, job.OutputFile, 0, 0, 0, run.Errors.Count > 0 ? run.Errors : ["the model could not be pictured"]);

            BookletFonts.Install(fonts);
            var resources = new ResourceStore(job.ContentRoot, log);
            var steps = run.Files.Where(f => f.Kind == StepPictureKind.Step).GroupBy(f => f.Step).ToDictionary(g => g.Key, g => g.Last().Path);
            using var pictures = new BookletPictures(resources);
            using var writer = new BookletWriter(run.Model, pictures, PieceDisplayNames.Load(resources), ColourNames.Load(resources),
                n => steps.TryGetValue(n, out var f) ? f : null, File.Exists(cover) ? cover : null);
            int pages = writer.Write(partial, job.PageProgress);
            File.Move(partial, job.OutputFile, overwrite: true);
            return new BookletResult(0, job.OutputFile, pages, new FileInfo(job.OutputFile).Length, run.Model.Steps.Count, []);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException or ArgumentException)
        {
            log.Error($"booklet of {job.Model}: {e.Message}");
            return Failed(job, e.Message);
        }
        finally
        {
            TryDelete(partial);
            try { if (Directory.Exists(work)) Directory.Delete(work, true); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { log.Warning($"could not remove {work}: {e.Message}"); }
        }
    }

    static BookletResult Failed(BookletJob job, string message) => new(2, job.OutputFile, 0, 0, 0, [message]);

    static void TryDelete(string file)
    {
        try { if (File.Exists(file)) File.Delete(file); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { _ = e; }
    }

    /// <summary>The model's name (the text after its last "/", without ".txt" or ".kol") as a file name.</summary>
    public static string SafeName(string model)
    {
        string name = model.Replace('\\', '/').TrimEnd('/');
        name = name[(name.LastIndexOf('/') + 1)..];
        if (name.EndsWith(".txt", StringComparison.OrdinalIgnoreCase) || name.EndsWith(".kol", StringComparison.OrdinalIgnoreCase)) name = name[..^4];
        var invalid = Path.GetInvalidFileNameChars();
        var chars = name.Select(c => invalid.Contains(c) || c < ' ' ? '_' : c).ToArray();
        string safe = new string(chars).Trim().TrimStart('.');
        return safe.Length == 0 ? "model" : safe;
    }
}
