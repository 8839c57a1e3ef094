/*
 * Runs the ad panel against a loopback web server and checks what it shows, logs and opens. Panel
 * sets the server's answers, builds a scene with the ad in it, loads the scene and runs frames
 * until the ad is either Shown or None. The tests then read the ad's state, the paths the server
 * was asked for, the log lines, and the events and opened addresses that a press leaves behind.
 */
using Kolbex.Core.Logging;
using Kolbex.Core.Platform;
using Kolbex.Core.Stores;
using Kolbex.Core.Ui;
using Kolbex.Services;
using Kolbex.Tests.Server;

namespace Kolbex.Tests.Services;

/// <summary>The house ad against a stand-in web server: the announcement's forms, the picture, the press.</summary>
public sealed class HouseAdTests : IDisposable
{
    static readonly byte[] Png = File.ReadAllBytes(Path.Combine(MakerServerHost.SeededData, "apps", "ad", "kolbex-fire-engine.png"));

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so the server and the collected
    /// lines start empty, and Dispose stops the server after the case.
    /// </summary>
    readonly StandInServer web = new();
    readonly List<string> lines = new();

    public void Dispose() => web.Dispose();

    (HeadlessHost Host, Kolbex_Ad Ad) Panel(string announcement, string? address = null)
    {
        // The answers must be in place before the scene loads, because the ad asks for them from
        // then on. Paths that start with neither prefix get a 404.
        web.Handle = StandInServer.Routes(("/apps/ad/test", StandInServer.Text(announcement)), ("/apps/ad/banner.png", StandInServer.Bytes(Png)));
        var log = LogNet.Watch(new Log { MirrorToStandardError = false });
        log.AddReceiver((m, _, _) => lines.Add(m));
        var runtime = new Runtime(new ResourceStore(null, log), SettingsStore.InMemory(log), log);
        runtime.Services.Web = new HttpWebRequests();
        Kolbex_Ad? ad = null;
        runtime.RegisterScene("Ad", scene =>
        {
            var canvas = UiFactory.Canvas(scene);
            var panel = UiFactory.Panel(canvas, "AdPanel");
            // The panel starts invisible, so an alpha of 1 later on proves that the ad itself
            // turned it on.
            panel.AddComponent<UiGroup>().alpha = 0f;
            ad = panel.AddComponent<Kolbex_Ad>();
            ad.img = UiFactory.Image(panel, null, "AdPicture");
            ad.webServer = address ?? web.BaseAddress;
        });
        runtime.LoadSceneNow("Ad");
        var host = new HeadlessHost(runtime);
        // Both end states stop the wait, so an ad that fails still reaches the test's own asserts
        // and does not run into the 10 s limit.
        host.RunUntil(() => ad!.State is AdState.Shown or AdState.None, 10f, "the ad settles");
        return (host, ad!);
    }

    [Fact]
    public void True_with_a_picture_and_null_shows_the_picture_and_a_press_only_sends_the_event()
    {
        // The first line says whether there is an ad; the second holds the picture's name and the
        // link, parted by a comma. The word null as link means that a press opens nothing.
        var (host, ad) = Panel("true\nbanner.png,null\n");
        Assert.Equal(AdState.Shown, ad.State);
        Assert.True(ad.Owner.ActiveSelf);
        Assert.NotNull(ad.img!.texture);
        Assert.Equal((1f, true, true), (ad.my_canvasgroup!.alpha, ad.my_canvasgroup.interactable, ad.my_canvasgroup.blocksPointer));
        Assert.Contains("/apps/ad/banner.png", web.PathsAsked());
        Assert.Contains(lines, l => l == "Found ... ==>true\nbanner.png,null\n<==");

        ad.open_url();
        Assert.Equal(["AD_PRESSED"], Analytics.For(host.Runtime).Events);
        var browser = (RecordingBrowser)host.Runtime.Services.Browser;
        Assert.Empty(browser.OpenedUrls);
    }

    [Fact]
    public void A_link_opens_with_https_in_front_and_the_country_variant_sends_its_own_event()
    {
        // The link comes without a scheme, and the third field must not end up in the opened
        // address.
        var (host, ad) = Panel("true\nbanner.png,shop.kolbex-toys.example/sets/cr400,ignored");
        ad.open_url();
        ad.US_Ad = true;
        ad.open_url();
        // Both presses open the same page; US_Ad changes only the event that is sent.
        Assert.Equal(["https://shop.kolbex-toys.example/sets/cr400", "https://shop.kolbex-toys.example/sets/cr400"],
            ((RecordingBrowser)host.Runtime.Services.Browser).OpenedUrls);
        Assert.Equal(["AD_PRESSED", "US_AD_PRESSED"], Analytics.For(host.Runtime).Events);
        ad.CopyText("https://shop.kolbex-toys.example/sets/cr400");
        Assert.Equal("https://shop.kolbex-toys.example/sets/cr400", host.Runtime.Services.Clipboard.GetText());
    }

    /// <summary>
    /// The first line must be exactly "true": a carriage return left at its end or capital letters
    /// already rule the ad out. A missing second line, a second line without a link and an empty
    /// answer do so too.
    /// </summary>
    [Theory]
    [InlineData("false\nbanner.png,null")]
    [InlineData("true\r\nbanner.png,null")]
    [InlineData("TRUE\nbanner.png,null")]
    [InlineData("true")]
    [InlineData("true\nbanner.png")]
    [InlineData("")]
    public void Anything_but_a_complete_true_announcement_makes_the_panel_inactive_and_asks_for_no_picture(string announcement)
    {
        var (_, ad) = Panel(announcement);
        Assert.Equal(AdState.None, ad.State);
        Assert.False(ad.Owner.ActiveSelf);
        // A refused announcement is a normal outcome and leaves Fault null, unlike the transfer
        // errors in the tests below.
        Assert.Null(ad.Fault);
        Assert.DoesNotContain(web.PathsAsked(), p => p.Contains("banner", StringComparison.Ordinal));
    }

    [Fact]
    public void A_transfer_error_is_logged_and_makes_the_panel_inactive()
    {
        // The announcement text plays no part here: the ad is pointed at a port where nobody
        // listens, so its first request already fails.
        var (_, ad) = Panel("true\nbanner.png,null", StandInServer.DeadAddress());
        Assert.Equal(AdState.None, ad.State);
        Assert.False(ad.Owner.ActiveSelf);
        Assert.NotNull(ad.Fault);
        Assert.Contains(lines, l => l.StartsWith("Error .. ", StringComparison.Ordinal));
    }

    [Fact]
    public void An_ad_picture_that_is_not_a_picture_shows_no_empty_panel()
    {
        // The announcement is complete, so the ad goes on to ask for the picture. No route matches
        // missing.png, and the 404 it gets ends up in Fault.
        var (_, ad) = Panel("true\nmissing.png,null");
        Assert.Equal(AdState.None, ad.State);
        Assert.False(ad.Owner.ActiveSelf);
        Assert.Contains("404", ad.Fault);
    }
}
