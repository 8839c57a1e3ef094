using System.Diagnostics;
using Kolbex.Scenes;
using Kolbex.Services;
using Kolbex.Tests.Server;
using Xunit.Abstractions;

namespace Kolbex.Tests.Viewer;

/// <summary>
/// The viewer with its maker server gone, answering every request after 15 s, or answering garbage: it starts,
/// the catalogue works, the community screen stays usable, and the frames keep their pace (each frame's wall
/// time is measured and printed; the pace itself is the benchmark's business, a frame that waited on the server
/// would take the slow server's 15 s and fails here).
/// </summary>
[Collection(AloneTests.Name)] // measures frame times
public class ServerFaultFrameTests(ITestOutputHelper output)
{
    public enum Fault { Stopped, Slow15s, Garbage }

    [Theory]
    [InlineData(Fault.Stopped)]
    [InlineData(Fault.Slow15s)]
    [InlineData(Fault.Garbage)]
    public void The_catalogue_works_and_no_frame_waits_on_a_faulty_server(Fault fault)
    {
        using var stand = new StandInServer(fault switch
        {
            Fault.Slow15s => StandInServer.Routes(("/", StandInServer.Slow(TimeSpan.FromSeconds(15), "{}"))),
            _ => StandInServer.Routes(("/", StandInServer.Bytes([0x89, 0x50, 0x4E, 0x47, 0x00, 0xFF, 0x7B]))),
        });
        string address = fault == Fault.Stopped ? StandInServer.DeadAddress() : stand.BaseAddress;
        var start = Stopwatch.StartNew();
        var host = ServerScenes.Viewer(address, address);
        double startMs = start.Elapsed.TotalMilliseconds;
        var gui = host.Gui();
        var nav = gui.Owner.GetComponent<CatalogueNavigation>()!;

        var frames = new List<double>();
        void Frames(int n)
        {
            for (int i = 0; i < n; i++)
            {
                var w = Stopwatch.StartNew();
                host.Run(1);
                frames.Add(w.Elapsed.TotalMilliseconds);
                Thread.Sleep(5);
            }
        }
        Frames(60);
        nav.OpenCategory(1);
        Frames(30);
        Assert.True(gui.packagesScreen!.ActiveSelf);
        Assert.NotEmpty(CatalogueOf(gui.packageScrollContent));
        nav.BackFromPackages();
        CommunityScreen.Open(gui);
        Frames(120);

        Assert.True(gui.userModelsScreen!.ActiveSelf);
        Assert.Empty(gui.UserButtons());
        var ad = host.Scene.Find("AdPanel")?.GetComponent<Kolbex_Ad>();
        Assert.True(ad is null || ad.State != AdState.Shown);
        Assert.False(host.Scene.Find("ChristmasOverlay")!.GetComponent<RemoteTuningVariables>()!.IsChristmasMode);

        frames.Sort();
        double median = frames[frames.Count / 2], p99 = frames[(int)(frames.Count * 0.99)], max = frames[^1];
        output.WriteLine($"{fault}: scene start {startMs:0} ms; {frames.Count} frames: median {median:0.0} ms, 99th {p99:0.0} ms, max {max:0.0} ms");
        // a frame that waited for the slow server would take its 15 s; shorter spikes belong to the busy machine
        Assert.True(max < 10_000, $"a frame took {max:0} ms: it waited on the server");
    }

    static List<SceneObject> CatalogueOf(SceneObject? pool) =>
        pool is null ? [] : pool.Transform.Children.Select(t => t.Owner).Where(o => o.ActiveSelf).ToList();
}
