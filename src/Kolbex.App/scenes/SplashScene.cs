using Kolbex.Core.Rendering;
using Kolbex.Core.Ui;
using Kolbex.Viewer;

namespace Kolbex.Scenes;

/// <summary>The first scene: the product name on the theme's background while <see cref="splashScreen"/> waits.</summary>
public static class SplashScene
{
    public const string Name = "Splash";

    public static void Build(Scene scene) => Build(scene, StartOptions.None);

    public static void Build(Scene scene, StartOptions options)
    {
        var cam = scene.CreateObject("SplashCamera");
        cam.Tag = Camera.MainCameraTag;
        cam.AddComponent<Camera>().clearColor = Theme.BackgroundDeep;

        var canvas = UiFactory.Canvas(scene, "SplashCanvas");
        Services.ServicesSetup.LocalizeScreens(canvas);
        var backdrop = UiFactory.Panel(canvas, "Backdrop", Theme.BackgroundDeep, 0f);
        backdrop.Rect().Stretch();
        var title = UiFactory.Label(backdrop, "Kolbex Instructions", 44f, Theme.Text, TextAnchor.MiddleCenter, bold: true, name: "Title");
        title.Rect().Place(new Vector2(0.5f, 0.5f), new Vector2(800, 70), new Vector2(0, 24));
        var tagline = UiFactory.Label(backdrop, "Build it step by step", Theme.HeadingSize, Theme.Accent, TextAnchor.MiddleCenter, name: "Tagline");
        tagline.Rect().Place(new Vector2(0.5f, 0.5f), new Vector2(800, 40), new Vector2(0, -30));

        var splashObject = scene.CreateObject("Splash");
        var splash = splashObject.AddComponent<splashScreen>();
        splash.nextScene = ViewerScene.Name;
        // A model named on the command line is what the user asked to see: go to it without the pause (and
        // without warming catalogue pictures it does not show; they decode when first shown).
        if (options.Model is { Length: > 0 }) splash.waitSeconds = 0f;
        else splashObject.AddComponent<PictureWarmer>();
    }
}
