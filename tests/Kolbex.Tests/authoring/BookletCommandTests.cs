using System.Text.Json;
using Kolbex.Core.Rendering;
using Kolbex.Tests.Window;

namespace Kolbex.Tests.Authoring;

/// <summary>The booklet command end to end, under the display: the PDF is read back with a real PDF reader.</summary>
[Collection(WindowTests.Name)]
public class BookletCommandTests
{
    const string TugBoat = "Marine/Resources/ModelsLibrary/MR801 Tug Boat II";

    /// <summary>Points of the layout: the first step picture of a page and the distance between step blocks.</summary>
    static readonly Rect FirstStepPicture = new(36, 36, 352, 230);
    const float StepBlock = 248;

    [Fact]
    public void ABookletOfAFortySixStepModelHasItsCoverPartsAndStepPagesWithPicturesThatChange()
    {
        using var work = new BookletRun(TugBoat);
        Assert.Equal(46, work.Summary.GetProperty("steps").GetInt32());
        // A cover, one parts page, then 46 steps three to a page.
        Assert.Equal(18, work.Summary.GetProperty("pages").GetInt32());
        Assert.Equal(18, PdfTools.Pages(work.Pdf));
        Assert.Contains("Title:           MR801 Tug Boat II", PdfTools.Info(work.Pdf));
        Assert.Equal(new FileInfo(work.Pdf).Length, work.Summary.GetProperty("bytes").GetInt64());

        string cover = PdfTools.Text(work.Pdf, 1);
        Assert.Contains("MR801 Tug Boat II", cover);
        Assert.Contains("Set MR801 Harbour Tug", cover);
        Assert.Contains("pieces", cover);
        Assert.Contains("Page 1 of 18", cover);
        string parts = PdfTools.Text(work.Pdf, 2);
        Assert.Contains("Parts", parts);
        Assert.Contains("22×", parts);
        Assert.Contains("Pin", parts);
        Assert.Contains("Beam, 15 holes", parts);
        Assert.Contains("blue", parts);

        // Sub-assemblies: each begins once and the join step says so.
        var all = string.Join("\n", Enumerable.Range(3, 16).Select(p => PdfTools.Text(work.Pdf, p)));
        Assert.Single(System.Text.RegularExpressions.Regex.Matches(all, "Sub-assembly 1 begins"));
        Assert.Contains("Join sub-assembly 2", all);
        // a join step lists the pieces of the sub-assembly that joins, as the step card does
        string joinPage = Enumerable.Range(3, 16).Select(p => PdfTools.Text(work.Pdf, p)).First(t => t.Contains("Join sub-assembly 2"));
        Assert.Contains("The sub-assembly holds", joinPage);
        Assert.True(System.Text.RegularExpressions.Regex.Count(joinPage, @"\d+×") >= 3, joinPage);
        Assert.Contains("Page 18 of 18", PdfTools.Text(work.Pdf, 18));

        // The step pictures are there and differ from step to step (steps 1 to 6, two pages).
        var pictures = new List<Texture>();
        foreach (int page in new[] { 3, 4 })
        {
            var rendered = PdfTools.Render(work.Pdf, page);
            Assert.Equal((595, 842), (rendered.Width, rendered.Height));
            for (int k = 0; k < 3; k++) pictures.Add(Crop(rendered, FirstStepPicture with { y = FirstStepPicture.y + k * StepBlock }));
        }
        Assert.All(pictures, p => Assert.True(PictureChecks.DistinctColours(p) > 20, "a step picture is blank"));
        for (int k = 1; k < pictures.Count; k++)
            Assert.True(StepMakerCommandTests.PixelDifference(pictures[k - 1].Rgba, pictures[k].Rgba) > 0.002, $"the pictures of steps {k} and {k + 1} are the same");
        var coverPage = PdfTools.Render(work.Pdf, 1);
        Assert.True(PictureChecks.DistinctColours(Crop(coverPage, new Rect(60, 230, 475, 300))) > 40, "the cover shows the finished model");
    }

    [Fact]
    public void ABookletOfTheLargestModelHasEveryStepAndReadsBack()
    {
        // The committed model with the most piece lines (a few minutes of pictures under the virtual screen).
        string largest = Directory.EnumerateFiles(Path.Combine(TestContent.Root, "Instructor"), "*.txt", SearchOption.AllDirectories)
            .Where(f => f.Contains("ModelsLibrary", StringComparison.Ordinal))
            .MaxBy(f => File.ReadLines(f).Count(l => l.Contains('>') && l.Contains(';')))!;
        string model = Path.GetRelativePath(Path.Combine(TestContent.Root, "Instructor"), largest)[..^4].Replace('\\', '/');
        using var work = new BookletRun(model);
        int steps = work.Summary.GetProperty("steps").GetInt32(), pages = work.Summary.GetProperty("pages").GetInt32();
        Assert.True(steps > 1000, $"{model}: {steps} steps");
        Assert.Equal(pages, PdfTools.Pages(work.Pdf));
        Assert.InRange(pages - 1 - (steps + 2) / 3, 1, 3); // the cover, a parts page or a few, the steps three to a page
        Assert.Contains($"{steps}", PdfTools.Text(work.Pdf, pages));
        Assert.Contains($"Page {pages} of {pages}", PdfTools.Text(work.Pdf, pages));
        var first = PdfTools.Render(work.Pdf, pages - (steps + 2) / 3 + 1);
        var a = Crop(first, FirstStepPicture);
        var b = Crop(first, FirstStepPicture with { y = FirstStepPicture.y + StepBlock });
        Assert.True(StepMakerCommandTests.PixelDifference(a.Rgba, b.Rgba) > 0.002, "the first two step pictures are the same");
        var last = PdfTools.Render(work.Pdf, pages);
        Assert.True(PictureChecks.DistinctColours(Crop(last, FirstStepPicture)) > 20, "the last page shows its step picture");
    }

    [Fact]
    public void ABadModelOrOutputIsRefusedWithAClearMessageAndNoFile()
    {
        var folder = Directory.CreateTempSubdirectory("kolbex-booklet-bad");
        try
        {
            var (code, _, stderr) = Kolbex("booklet", "Nowhere/NoSuchModel", "--out", Path.Combine(folder.FullName, "x.pdf"), "--data", Path.Combine(folder.FullName, "data"));
            Assert.NotEqual(0, code);
            Assert.Contains("NoSuchModel", stderr);
            Assert.False(File.Exists(Path.Combine(folder.FullName, "x.pdf")));
            (code, _, stderr) = Kolbex("booklet", TugBoat, "--out", folder.FullName, "--data", Path.Combine(folder.FullName, "data"));
            Assert.Equal(2, code);
            Assert.Contains("is a folder", stderr);
        }
        finally { folder.Delete(true); }
    }

    internal static (int Code, string Output, string Errors) Kolbex(params string[] args) =>
        KolbexProcess.Run([ProgramAsBuilt, .. args, "--content", Path.Combine(KolbexProcess.RepositoryRoot, "content")], 1800);

    /// <summary>
    /// The program in its own output folder. The copy beside the tests lacks the logging abstractions the PDF
    /// library loads: the test project takes them from the web framework, which the program does not run on.
    /// </summary>
    internal static string ProgramAsBuilt
    {
        get
        {
            var here = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
            string built = Path.Combine(KolbexProcess.RepositoryRoot, "src", "Kolbex.App", "bin", here.Parent!.Name, here.Name, "kolbex.dll");
            return File.Exists(built) ? built : Path.Combine(AppContext.BaseDirectory, "kolbex.dll");
        }
    }

    internal static Texture Crop(Texture t, Rect r)
    {
        int x0 = (int)r.x, y0 = (int)r.y, w = (int)r.width, h = (int)r.height;
        var rgba = new byte[w * h * 4];
        for (int y = 0; y < h; y++) Array.Copy(t.Rgba, ((y0 + y) * t.Width + x0) * 4, rgba, y * w * 4, w * 4);
        return new Texture("crop", w, h, rgba);
    }

    /// <summary>One run of `kolbex booklet` into a temporary folder, its JSON summary and the PDF.</summary>
    internal sealed class BookletRun : IDisposable
    {
        readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("kolbex-booklet");
        readonly JsonDocument summary;

        public BookletRun(string model)
        {
            Pdf = Path.Combine(folder.FullName, "booklet.pdf");
            var (code, output, errors) = Kolbex("booklet", model, "--out", Pdf, "--data", Path.Combine(folder.FullName, "data"));
            Assert.True(code == 0, errors);
            Errors = errors;
            summary = JsonDocument.Parse(output);
            Assert.True(File.Exists(Pdf));
            Assert.Empty(Directory.GetFiles(folder.FullName, "*.part"));
        }

        public string Pdf { get; }
        public string Errors { get; }
        public JsonElement Summary => summary.RootElement;

        public void Dispose()
        {
            summary.Dispose();
            folder.Delete(true);
        }
    }
}
