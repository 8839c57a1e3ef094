/*
 * Loads the splash scene on a test host, checks its frame settings, and steps time to either side
 * of the handover.
 */
using Kolbex.Scenes;

namespace Kolbex.Tests.Viewer;

public class SplashSceneTests
{
    [Fact]
    public void The_splash_switches_vsync_off_asks_for_60_fps_and_hands_over_to_the_viewer_after_two_seconds()
    {
        var host = TestScenes.Host(TestContent.Root);
        SceneRegistry.RegisterAll(host.Runtime, StartOptions.None);
        host.Runtime.LoadSceneNow(SplashScene.Name);
        host.Run(1);
        Assert.Equal(0, host.Runtime.Time.VSyncCount);
        Assert.Equal(60, host.Runtime.Time.TargetFrameRate);

        // With the frame already run, 1.9 s stays short of two seconds; 0.2 s more passes them.
        host.RunSeconds(1.9f);
        Assert.Equal(SplashScene.Name, host.Scene.Name);
        host.RunSeconds(0.2f);
        Assert.Equal(ViewerScene.Name, host.Scene.Name);
        Assert.NotNull(host.Scene.Find("Canvas"));
    }
}
