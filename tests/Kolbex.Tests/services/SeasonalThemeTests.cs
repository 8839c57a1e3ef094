using Kolbex.Core.Logging;
using Kolbex.Core.Platform;
using Kolbex.Core.Stores;
using Kolbex.Core.Ui;
using Kolbex.Scenes;
using Kolbex.Services;
using Kolbex.Tests.Server;

namespace Kolbex.Tests.Services;

/// <summary>The seasonal theme: the remote flag, the overlay switch, the snowflakes, the figure, and the theme in the viewer scene.</summary>
public sealed class SeasonalThemeTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so every case has its own
    /// server, which Dispose closes.
    /// </summary>
    readonly StandInServer web = new();

    public void Dispose() => web.Dispose();

    (HeadlessHost Host, RemoteTuningVariables Tuning, RemoteSettings Service) Remote(string? settings, bool defaultValue, string? address = null)
    {
        // With null settings no route is registered, so the request finds no settings file.
        web.Handle = settings is null ? StandInServer.Routes() : StandInServer.Routes(("/apps/settings.json", StandInServer.Text(settings)));
        var log = LogNet.Watch(new Log { MirrorToStandardError = false });
        var runtime = new Runtime(new ResourceStore(null, log), SettingsStore.InMemory(log), log);
        runtime.Services.Web = new HttpWebRequests();
        RemoteTuningVariables? tuning = null;
        RemoteSettings? service = null;
        // The callback runs during LoadSceneNow, which is why the two locals it fills are read
        // only after that call.
        runtime.RegisterScene("Remote", scene =>
        {
            service = scene.CreateObject(RemoteSettings.ObjectName).AddComponent<RemoteSettings>();
            // The address and the default are set while the scene is being built, before the first
            // frame runs.
            service.webServer = address ?? web.BaseAddress;
            tuning = scene.CreateObject("Tuning").AddComponent<RemoteTuningVariables>();
            tuning.ChristmasModeValue = defaultValue;
        });
        runtime.LoadSceneNow("Remote");
        var host = new HeadlessHost(runtime);
        host.Run(1);
        Assert.Equal(defaultValue, tuning!.IsChristmasMode); // the default holds until the settings arrive
        host.RunUntil(() => service!.IsFinished, 10f, "the settings fetch ends");
        // One more frame runs after the fetch ends, so callers read the flag only once the scene
        // has had a full frame with the result.
        host.Run(1);
        return (host, tuning, service!);
    }

    /// <summary>
    /// A boolean Christmas_Mode overrides the scene default in either direction, and a missing key
    /// keeps the default. The text "yes" does not count as true. In all five cases the settings
    /// themselves count as arrived, since the JSON object was readable.
    /// </summary>
    [Theory]
    [InlineData("""{"Christmas_Mode": true}""", false, true)]
    [InlineData("""{"Christmas_Mode": false, "Other": 3}""", true, false)]
    [InlineData("""{"Other": true}""", true, true)]
    [InlineData("""{"Other": true}""", false, false)]
    [InlineData("""{"Christmas_Mode": "yes"}""", false, false)]
    public void The_flag_follows_Christmas_Mode_with_the_scene_default(string settings, bool defaultValue, bool expected)
    {
        var (_, tuning, service) = Remote(settings, defaultValue);
        Assert.True(service.HasArrived);
        Assert.Equal(expected, tuning.IsChristmasMode);
        Assert.Equal(expected, RemoteTuningVariables.ChristmasMode);
        Assert.Equal(0f, RemoteTuningVariables.EnemySpeedFactor);
    }

    /// <summary>
    /// Three ways to fail: no settings file, valid JSON that is not an object, and text that is not
    /// JSON. Each has to set Fault and leave HasArrived false.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("[true]")]
    [InlineData("Christmas_Mode=true")]
    public void Settings_that_do_not_arrive_keep_the_default(string? settings)
    {
        // Both defaults are tried, because a failure that simply reset the flag to false would go
        // unnoticed with a default of false.
        foreach (bool defaultValue in new[] { false, true })
        {
            var (_, tuning, service) = Remote(settings, defaultValue);
            Assert.False(service.HasArrived);
            Assert.NotNull(service.Fault);
            Assert.Equal(defaultValue, tuning.IsChristmasMode);
        }
    }

    [Fact]
    public void No_server_at_all_keeps_the_default()
    {
        // The served text says true while the default is false, so a flag that stays false shows
        // that the dead address was used and the default kept.
        var (_, tuning, service) = Remote("""{"Christmas_Mode": true}""", false, StandInServer.DeadAddress());
        Assert.False(tuning.IsChristmasMode);
        Assert.NotNull(service.Fault);
    }

    [Fact]
    public void A_flake_below_minus_500_comes_back_50_above_the_top_with_a_new_size_and_fall_rate()
    {
        var host = HeadlessHost.Create();
        host.Runtime.RegisterScene("Snow", scene =>
        {
            var canvas = UiFactory.Canvas(scene);
            var flake = UiFactory.Panel(canvas, "Flake").AddComponent<Snowing>();
            flake.random = new Random(7);
        });
        host.Runtime.LoadSceneNow("Snow");
        host.SetScreenSize(1280, 800);
        host.Run(2);
        var flake = host.Scene.Find("Flake")!.GetComponent<Snowing>()!;
        var rect = flake.Rect();
        float top = rect.Canvas!.Size.Y;
        flake.ResetFlake();
        Assert.Equal(top + 50f, rect.anchoredPosition.Y, 3);
        Assert.InRange(rect.sizeDelta.X, 10f, 39f);
        Assert.Equal(rect.sizeDelta.X, rect.sizeDelta.Y);
        Assert.InRange(flake.gravityScale, 0.5f, 5f);
        host.Run(10);
        Assert.True(rect.anchoredPosition.Y < top + 50f, "it falls");

        var seen = new HashSet<(float, float)>();
        for (int round = 0; round < 4; round++)
        {
            // One unit past the limit of -500 is enough for the next frame to send the flake back
            // to the top.
            rect.anchoredPosition = new Vector2(rect.anchoredPosition.X, -501f);
            host.Run(1);
            Assert.Equal(top + 50f, rect.anchoredPosition.Y, 3);
            // The velocity is cleared along with the position; otherwise the flake would start its
            // new fall at the speed it had gathered in the old one.
            Assert.Equal(0f, flake.velocity);
            Assert.InRange(rect.anchoredPosition.X, 0f, rect.Canvas.Size.X);
            seen.Add((rect.sizeDelta.X, flake.gravityScale));
        }
        // The pairs are gathered over four resets, and one differing pair is enough, so a chance
        // repeat does not fail the test.
        Assert.True(seen.Count > 1, "each reset draws a new size and fall rate");
    }

    [Fact]
    public void Switching_the_overlay_off_makes_it_transparent_without_deactivating_it()
    {
        var host = HeadlessHost.Create();
        host.Runtime.RegisterScene("Overlay", scene => UiFactory.Element(UiFactory.Canvas(scene), "Overlay").AddComponent<Christmas_Mode_Script>());
        host.Runtime.LoadSceneNow("Overlay");
        var overlay = host.Scene.Find("Overlay")!.GetComponent<Christmas_Mode_Script>()!;
        overlay.IsChristmas = true;
        Assert.Equal(1f, overlay.GetComponent<UiGroup>()!.alpha);
        overlay.IsChristmas = false;
        Assert.Equal(0f, overlay.GetComponent<UiGroup>()!.alpha);
        Assert.False(overlay.IsChristmas);
        // The script sits on the object it hides, so it works through the group's alpha and leaves
        // the object active.
        Assert.True(overlay.Owner.ActiveSelf);
    }

    [Fact]
    public void The_figure_peeks_first_within_4_s_and_then_every_10_to_14_s()
    {
        var host = HeadlessHost.Create();
        host.Runtime.RegisterScene("Figure", scene =>
        {
            var figure = UiFactory.Element(UiFactory.Canvas(scene), "Figure");
            // A peek of 0.5 s is far shorter than the pause of at least 10 s, so IsPlaying drops
            // to false between peeks and each one is counted separately.
            figure.AddComponent<UiAnimator>().Add(new UiAnimState { name = PlaySantaAnimation.PeekState, duration = 0.5f, offset = (Vector2.Zero, Vector2.One) });
            figure.AddComponent<PlaySantaAnimation>().random = new Random(3);
        });
        host.Runtime.LoadSceneNow("Figure");
        var animator = host.Scene.Find("Figure")!.GetComponent<UiAnimator>()!;
        var peeks = new List<float>();
        bool wasPlaying = false;
        // At 60 frames a second this is 40 s, enough for three peeks even with the longest waits:
        // 4 s, then 18 s, then 32 s.
        for (int f = 0; f < 60 * 40; f++)
        {
            host.Run(1);
            // Only the change from still to playing is recorded, so a peek lasting many frames
            // adds one time.
            if (animator.IsPlaying && !wasPlaying) peeks.Add(host.Runtime.Time.RunningTime);
            wasPlaying = animator.IsPlaying;
        }
        Assert.InRange(peeks[0], 0f, 4.1f);
        // The limits are 0.1 s wider than the real 10 to 14 s, because a peek can only be noticed
        // on a frame.
        for (int i = 1; i < peeks.Count; i++) Assert.InRange(peeks[i] - peeks[i - 1], 9.9f, 14.1f);
        Assert.True(peeks.Count >= 3);
    }

    [Fact]
    public void In_the_viewer_the_theme_shows_with_falling_snow_when_the_maker_switches_it_on()
    {
        using var server = new MakerServerHost(); // its seeded settings switch the theme on
        // The first address is dead, so only the maker's server can deliver the flag.
        var host = ServerScenes.Viewer(StandInServer.DeadAddress(), server.BaseAddress);
        var overlay = host.Scene.Find("ChristmasOverlay")!;
        var snow = overlay.Transform.Find("SnowFlakes")!.Owner;
        // The overlay starts transparent with its snow inactive, so the later asserts prove a
        // change and not just the initial state.
        Assert.Equal(0f, overlay.GetComponent<UiGroup>()!.alpha);
        Assert.False(snow.ActiveSelf);

        var tuning = overlay.GetComponent<RemoteTuningVariables>()!;
        host.RunUntil(() => tuning.IsChristmasMode, 10f, "the remote flag arrives");
        host.Run(2);
        Assert.Equal(1f, overlay.GetComponent<UiGroup>()!.alpha);
        Assert.True(snow.ActiveSelf);
        Assert.Equal(SeasonalOverlay.FlakeCount, snow.Transform.ChildCount);
        // The overlay must let the pointer through even while visible, or it would keep clicks
        // from the viewer beneath it.
        Assert.False(overlay.GetComponent<UiGroup>()!.blocksPointer);
        var flake = snow.Transform.GetChild(0).Owner.Rect();
        float y = flake.anchoredPosition.Y;
        host.Run(30);
        Assert.True(flake.anchoredPosition.Y < y);
    }
}
