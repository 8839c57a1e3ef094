using System.Diagnostics;
using Kolbex.Core.Platform;
using Kolbex.Core.Stores;
using Kolbex.Desktop;
using Kolbex.Scenes;
using Kolbex.Viewer;

namespace Kolbex.Tests.Window;

/// <summary>A press and its release inside one frame, as a quick click at a low frame rate gives them, still count as a click.</summary>
[Collection(WindowTests.Name)]
public class QuickClickWindowTests
{
    /// <summary>
    /// Once the product lines are on screen, has xdotool click the "Mechanics" card for real (press and release
    /// at once, so both fall between two polls of the window's input), then ends the run when the line opens.
    /// </summary>
    sealed class RealClicker : Component
    {
        public NoloGUI? gui;
        public bool opened;
        Process? xdotool;
        int frames;
        // a time limit, not a frame count: an unchanged screen is shown again from its copy in a few milliseconds
        readonly Stopwatch running = Stopwatch.StartNew();

        protected override void Tick()
        {
            if (gui is null) return;
            if ((++frames > 1200 && running.Elapsed.TotalSeconds > 20) || gui.packagesScreen is { ActiveInHierarchy: true })
            {
                opened = gui.packagesScreen is { ActiveInHierarchy: true };
                Runtime.Quit();
                return;
            }
            if (xdotool is not null || gui.categoriesScreen is not { ActiveInHierarchy: true } || frames < 30) return;
            var card = gui.categoriesScreen.Transform.Find("Scroll View/Viewport/categoryButtons")!.GetChild(1).Owner.GetComponent<Kolbex.Core.Ui.RectLayout>()!;
            var c = card.ScreenRect.center;
            var start = new ProcessStartInfo("xdotool") { UseShellExecute = false };
            foreach (var a in new[] { "mousemove", ((int)c.X).ToString(System.Globalization.CultureInfo.InvariantCulture), ((int)c.Y).ToString(System.Globalization.CultureInfo.InvariantCulture), "click", "1" })
                start.ArgumentList.Add(a);
            xdotool = Process.Start(start);
        }

        protected override void OnDestroyed() => xdotool?.Dispose();
    }

    [Fact]
    public void A_click_whose_press_and_release_fall_in_one_frame_opens_the_product_line()
    {
        Assert.True(WindowHost.CanOpenWindow(out string why), "window tests run under a display (scripts/test.sh gives them one): " + why);
        var log = TestScenes.Log();
        var runtime = new Runtime(new ResourceStore(TestContent.Root, log), SettingsStore.InMemory(log), log);
        SceneRegistry.RegisterAll(runtime, StartOptions.None);
        RealClicker? clicker = null;
        runtime.RegisterScene("quick-click", scene =>
        {
            ViewerScene.Build(scene);
            clicker = scene.CreateObject("RealClicker").AddComponent<RealClicker>();
            clicker.gui = scene.Find("Canvas")!.GetComponent<NoloGUI>();
        });
        var host = new WindowHost(runtime, new WindowHostOptions { Width = 1280, Height = 800 });
        Kolbex.Desktop.Ui.UiPainter.Install(host);
        runtime.Services.Browser = new RecordingBrowser();
        Assert.Equal(0, host.Run("quick-click"));
        Assert.True(clicker!.opened, "the quick click on the Mechanics card did not open the line");
    }
}
