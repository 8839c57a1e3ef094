using System.Globalization;
using Kolbex.Core.Logging;
using Kolbex.Core.Stores;
using Kolbex.Desktop;
using Kolbex.Scenes;
using Kolbex.Services;
using Kolbex.Tests.Server;
using Kolbex.Viewer;
using Xunit.Abstractions;

namespace Kolbex.Tests.Window;

/// <summary>
/// The real window with the maker server healthy, stopped, answering after 15 s, or answering garbage: the same
/// walk (a product line, back, the community screen) with the window's own frame log, whose frame times are
/// printed side by side. A frame that waited for the slow server would take its 15 s and fails the test.
/// </summary>
[Collection(AloneTests.Name)] // measures frame times: alone, not beside the parallel tests (and so not beside another window)
public class ServerFaultWindowTests(ITestOutputHelper output)
{
    public enum Server { Healthy, Stopped, Slow15s, Garbage }

    /// <summary>Frames on which the walk acts.</summary>
    static readonly int[] WalkSteps = [40, 100, 140];

    /// <summary>Opens a product line, goes back and opens the community screen, a few frames apart.</summary>
    sealed class Walk : Component
    {
        public NoloGUI? gui;
        int frame;

        protected override void Tick()
        {
            if (gui?.Owner.GetComponent<CatalogueNavigation>() is not { } nav) return;
            frame++;
            if (frame == WalkSteps[0]) nav.OpenCategory(1);
            if (frame == WalkSteps[1]) nav.BackFromPackages();
            if (frame == WalkSteps[2]) CommunityScreen.Open(gui);
        }
    }

    [Theory]
    [InlineData(Server.Healthy)]
    [InlineData(Server.Stopped)]
    [InlineData(Server.Slow15s)]
    [InlineData(Server.Garbage)]
    public void No_frame_of_the_window_waits_on_the_maker_server(Server server)
    {
        Assert.True(WindowHost.CanOpenWindow(out string why), "window tests run under a display (scripts/test.sh gives them one): " + why);
        using var real = new MakerServerHost();
        using var stand = new StandInServer(server switch
        {
            Server.Slow15s => StandInServer.Routes(("/", StandInServer.Slow(TimeSpan.FromSeconds(15), "{}"))),
            _ => StandInServer.Routes(("/", StandInServer.Bytes([0x89, 0x50, 0x4E, 0x47, 0x00, 0xFF, 0x7B]))),
        });
        string address = server switch { Server.Healthy => real.BaseAddress, Server.Stopped => StandInServer.DeadAddress(), _ => stand.BaseAddress };

        var log = LogNet.Watch(new Log { MirrorToStandardError = false });
        var settings = SettingsStore.InMemory(log);
        settings.SetString(MakerServerLinks.ModelServerKey, address);
        settings.SetString(MakerServerLinks.WebServerKey, address);
        var runtime = new Runtime(new ResourceStore(TestContent.Root, log), settings, log);
        NoloGUI? gui = null;
        runtime.RegisterScene("walk", scene =>
        {
            ViewerScene.Build(scene);
            gui = scene.Find("Canvas")!.GetComponent<NoloGUI>()!;
            scene.CreateObject("Walk").AddComponent<Walk>().gui = gui;
        });
        string frameLog = Path.Combine(Path.GetTempPath(), $"kolbex-frames-{Guid.NewGuid():N}.txt");
        try
        {
            var host = new WindowHost(runtime, new WindowHostOptions { Width = 1280, Height = 800, FrameLogPath = frameLog, FrameLogFramesAfterShown = 300 });
            Kolbex.Desktop.Ui.UiPainter.Install(host);
            Assert.Equal(0, host.Run("walk"));
            var frames = File.ReadAllLines(frameLog).Select(l => double.Parse(l.Split(' ')[3], CultureInfo.InvariantCulture)).Skip(3).ToList();
            var sorted = frames.Order().ToList();
            double p99 = sorted[(int)(sorted.Count * 0.99)], max = sorted[^1];
            int at = frames.IndexOf(max) + 3;
            // the frames of the walk's own steps (building a screen's cards) apart, what is left is waiting time
            var idle = frames.Where((_, i) => !WalkSteps.Any(step => Math.Abs(i + 3 - step) <= 3)).Order().ToList();
            output.WriteLine($"{server}: {frames.Count} frames, median {sorted[sorted.Count / 2]:0.0} ms, 99th {p99:0.0} ms, longest {max:0.0} ms (frame {at}); " +
                $"outside the walk's steps longest {idle[^1]:0.0} ms");
            Assert.True(gui!.userModelsScreen!.ActiveSelf);
            Assert.Equal(server == Server.Healthy, gui.filesList.Count > 0);
            // the slow server answers after 15 s: a frame that waited for it takes that long; shorter spikes are the
            // machine's (other tests run beside this one) and are what the printed figures are for
            Assert.True(max < 10_000, $"frame {at} took {max:0} ms: it waited on the server");
        }
        finally
        {
            File.Delete(frameLog);
        }
    }
}
