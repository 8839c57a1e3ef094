using System.Diagnostics;
using System.Text.Json;

namespace Kolbex.Tests.Window;

/// <summary>A press and its release inside one frame, as a quick click at a low frame rate gives them, still count as a click.</summary>
public class QuickClickWindowTests
{
    [Fact]
    public void A_click_whose_press_and_release_fall_in_one_frame_opens_the_product_line()
    {
        Assert.False(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "window tests need a display");
        var work = Directory.CreateTempSubdirectory("kolbex-click");
        try
        {
            string data = Path.Combine(work.FullName, "data");
            var start = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
            foreach (var a in new[]
            {
                Path.Combine(AppContext.BaseDirectory, "kolbex.dll"), "--content", Path.Combine(KolbexProcess.RepositoryRoot, "content"),
                "--data", data, "--scene", "Viewer", "--screenshot", Path.Combine(work.FullName, "shot.png"), "--frames", "400",
            }) start.ArgumentList.Add(a);
            using var kolbex = Process.Start(start)!;
            _ = kolbex.StandardOutput.ReadToEndAsync();
            _ = kolbex.StandardError.ReadToEndAsync();
            try
            {
                // xdotool presses and releases at once: both fall between two polls of the window's input
                Assert.Equal(0, Xdotool("search", "--sync", "--onlyvisible", "--name", "Kolbex Instructions"));
                Thread.Sleep(1500);
                Assert.Equal(0, Xdotool("mousemove", "424", "250", "click", "1")); // the "Mechanics" card
                Assert.True(kolbex.WaitForExit(120_000), "kolbex did not finish its frames");
            }
            finally
            {
                if (!kolbex.HasExited) kolbex.Kill(entireProcessTree: true);
            }
            using var settings = JsonDocument.Parse(File.ReadAllText(Path.Combine(data, "settings.json")));
            Assert.Equal(1, settings.RootElement.GetProperty("ints").GetProperty(Kolbex.Scenes.CatalogueNavigation.LastLineKey).GetInt32());
        }
        finally { work.Delete(true); }
    }

    static int Xdotool(params string[] arguments)
    {
        var start = new ProcessStartInfo("xdotool") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in arguments) start.ArgumentList.Add(a);
        using var p = Process.Start(start)!;
        p.StandardOutput.ReadToEnd();
        if (!p.WaitForExit(60_000))
        {
            p.Kill();
            return -1;
        }
        return p.ExitCode;
    }
}
