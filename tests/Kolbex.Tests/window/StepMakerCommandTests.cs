/*
 * Runs the stepmaker command as a separate process and judges it from outside, by its exit code,
 * its two output streams and the pictures it leaves on disk. One test feeds it a three-step model
 * in a temporary folder that is deleted afterwards; the other names a model that does not exist
 * and expects a refusal.
 */
using System.Text.Json;
using Kolbex.Core.Platform;
using Kolbex.Tests.Authoring;

namespace Kolbex.Tests.Window;

[Collection(WindowTests.Name)]
public class StepMakerCommandTests
{
    [Fact]
    public void TheCommandWritesBothPicturesOfEveryStepWithTheRendererAndShowsItsProgress()
    {
        var work = Directory.CreateTempSubdirectory("kolbex-stepmaker-cmd");
        try
        {
            string model = Path.Combine(work.FullName, "three.txt");
            File.WriteAllText(model, StepMakerScene.ThreeSteps);
            string output = Path.Combine(work.FullName, "pictures");
            var (code, stdout, stderr) = KolbexProcess.Run(
                [Path.Combine(AppContext.BaseDirectory, "kolbex.dll"), "stepmaker", model, "--out", output,
                 "--content", Path.Combine(KolbexProcess.RepositoryRoot, "content"), "--data", Path.Combine(work.FullName, "data")], 120);
            // Checked before the output is parsed, so a failed run reports the command's own error
            // text and not a JSON error.
            Assert.True(code == 0, stderr);
            // The whole of standard output must be one JSON document, so progress and messages
            // have to go to standard error, where the lines below look for them.
            using var summary = JsonDocument.Parse(stdout);
            Assert.Equal(3, summary.RootElement.GetProperty("steps").GetInt32());
            // Two pictures, step and whole, for each of the 3 steps.
            Assert.Equal(6, summary.RootElement.GetProperty("files").GetArrayLength());
            Assert.Contains("3/3 steps", stderr);
            Assert.Contains("left", stderr);
            Assert.Contains("6 pictures written to " + output, stderr);

            var steps = new List<byte[]>();
            for (int n = 1; n <= 3; n++)
            {
                var step = ImageCodec.Load(Path.Combine(output, $"step{n}.jpg"))!;
                var whole = ImageCodec.Load(Path.Combine(output, $"whole{n}.jpg"))!;
                Assert.Equal((1836, 1200), (step.Width, step.Height));
                Assert.Equal((168, 168), (whole.Width, whole.Height));
                Assert.True(PictureChecks.DistinctColours(step) > 20, $"step{n}.jpg looks blank");
                steps.Add(step.Rgba);
            }
            // Compares neighbouring steps only. The sizes asserted above also keep the arrays
            // equally long, as PixelDifference needs.
            Assert.True(PixelDifference(steps[0], steps[1]) > 0.01 && PixelDifference(steps[1], steps[2]) > 0.01, "the step pictures do not change from step to step");
        }
        finally { work.Delete(true); }
    }

    [Fact]
    public void AMissingModelIsRefusedWithAClearMessage()
    {
        var (code, _, stderr) = KolbexProcess.Run(
            [Path.Combine(AppContext.BaseDirectory, "kolbex.dll"), "stepmaker", "Nowhere/NoSuchModel",
             "--content", Path.Combine(KolbexProcess.RepositoryRoot, "content"), "--data", Path.Combine(Path.GetTempPath(), "kolbex-stepmaker-none")], 60);
        Assert.NotEqual(0, code);
        Assert.Contains("NoSuchModel", stderr);
    }

    /// <summary>Share of bytes that differ by more than 24 between two pictures of the same size.</summary>
    internal static double PixelDifference(byte[] a, byte[] b)
    {
        int n = 0;
        // Counts bytes, not pixels, so alpha weighs in the share too. Bytes are subtracted as int,
        // so the difference cannot wrap: 100 against 124 is not counted, 100 against 125 is. A
        // shorter second array throws, and two empty ones give NaN.
        for (int i = 0; i < a.Length; i++) if (Math.Abs(a[i] - b[i]) > 24) n++;
        return n / (double)a.Length;
    }
}
