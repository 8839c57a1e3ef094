/*
 * Answers each question about a PDF by starting one poppler tool as a child process. The public
 * methods build the arguments and pass them to Run, which returns the standard output or fails the
 * test. Render differs in taking its result from a temporary file. Nothing is kept between calls,
 * and pages count from 1.
 */
using System.Diagnostics;
using Kolbex.Core.Platform;
using Kolbex.Core.Rendering;

namespace Kolbex.Tests.Authoring;

/// <summary>
/// Reads a PDF with a real reader (poppler's pdfinfo, pdftotext and pdftoppm; the test script installs
/// poppler-utils when they are missing): its page count, a page's text, a page rendered at 72 dpi (1 pixel a point).
/// </summary>
internal static class PdfTools
{
    public static int Pages(string pdf)
    {
        string info = Run("pdfinfo", pdf);
        var line = info.Split('\n').First(l => l.StartsWith("Pages:", StringComparison.Ordinal));
        // The line pads its number with spaces, so the label is cut off and the rest trimmed
        // before parsing.
        return int.Parse(line["Pages:".Length..].Trim(), System.Globalization.CultureInfo.InvariantCulture);
    }

    public static string Info(string pdf) => Run("pdfinfo", pdf);

    /// <summary>
    /// The same number as first and last page limits the output to that page, and the closing "-"
    /// sends the text to standard output.
    /// </summary>
    public static string Text(string pdf, int page) => Run("pdftotext", "-f", N(page), "-l", N(page), "-layout", pdf, "-");

    public static Texture Render(string pdf, int page)
    {
        string stem = Path.Combine(Path.GetTempPath(), "kolbex-pdf-" + Guid.NewGuid().ToString("N"));
        // With -singlefile the tool adds ".png" to the stem but no page number, so the file name
        // is known beforehand.
        Run("pdftoppm", "-r", "72", "-f", N(page), "-l", N(page), "-singlefile", "-png", pdf, stem);
        try { return ImageCodec.Load(stem + ".png") ?? throw new InvalidOperationException("pdftoppm wrote no picture"); }
        finally { File.Delete(stem + ".png"); }
    }

    static string N(int n) => n.ToString(System.Globalization.CultureInfo.InvariantCulture);

    static string Run(string tool, params string[] args)
    {
        var start = new ProcessStartInfo(tool) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) start.ArgumentList.Add(a);
        Process process;
        try { process = Process.Start(start)!; }
        catch (System.ComponentModel.Win32Exception)
        {
            Assert.Fail($"{tool} is missing: install poppler-utils (scripts/test.sh does so when it runs as root)");
            // Assert.Fail has already thrown; this line shows the compiler that process is
            // assigned whenever the code below is reached.
            throw;
        }
        using (process)
        {
            // Both streams are read before the wait. A child that fills an unread pipe stops, and
            // the wait would then run to its limit.
            var output = process.StandardOutput.ReadToEndAsync();
            var errors = process.StandardError.ReadToEndAsync();
            Assert.True(process.WaitForExit(120_000), tool + " did not finish");
            Assert.True(process.ExitCode == 0, $"{tool} failed: {errors.Result}");
            return output.Result;
        }
    }
}
