using Kolbex.Core.Ui;
using Kolbex.Scenes;
using Kolbex.Services;
using Kolbex.Tests.Server;
using Kolbex.Viewer;
using static Kolbex.Tests.Window.RoadLookups;

namespace Kolbex.Tests.Window;

/// <summary>
/// The maker server's road in the real window, against the real maker server on loopback, driven by injected
/// clicks: the catalogue with the house ad and the seasonal theme (snow falling), the community screen with the
/// server's pictures, a user model opened and its instructions started. Screenshots go to "community-shots".
/// </summary>
[Collection(WindowTests.Name)]
public class CommunityWindowTests
{
    [Fact]
    public void The_ad_the_snow_the_community_pictures_a_user_model_and_its_instructions_show_in_the_window()
    {
        using var server = new MakerServerHost();
        var flakes = new List<Vector2>();
        var run = RoadRun.Walk(ViewerScene.Name, Road, "community-shots", new RoadSetup
        {
            Settings = settings =>
            {
                settings.SetString(MakerServerLinks.ModelServerKey, server.BaseAddress);
                settings.SetString(MakerServerLinks.WebServerKey, server.BaseAddress);
            },
            Photographed = (name, gui, _) => { if (name == "1-catalogue-ad-snow") flakes.AddRange(FlakesOnScreen(gui)); },
        });

        var (gui, shots) = (run.Gui, run.Shots);
        Assert.Empty(run.Faults);
        Assert.Equal(["1-catalogue-ad-snow", "2-community", "3-user-model", "4-instructions"], shots.Keys);

        // the ad's picture is drawn in its panel: the orange of its sign is there
        var ad = gui.categoriesScreen!.Transform.Find("AdPanel")!.Owner.GetComponent<RectLayout>()!.ScreenRect;
        Assert.True(PictureChecks.Count(shots["1-catalogue-ad-snow"], c => c.R > 200 && c.G is > 90 and < 170 && c.B < 90, ad) > 500, "no ad picture in the ad panel");
        // snowflakes are bright where they are
        Assert.True(flakes.Count >= 10, $"only {flakes.Count} flakes on screen");
        int bright = flakes.Count(p => PictureChecks.Pixels(shots["1-catalogue-ad-snow"], new Rect(p.X - 1, p.Y - 1, 3, 3)).Any(c => c.R > 150 && c.G > 150 && c.B > 150));
        Assert.True(bright >= flakes.Count * 0.8, $"{bright} of {flakes.Count} flakes visible");
        // each community card shows the server's picture
        var cards = gui.userModelsScrollContent!.Transform.Children.Select(t => t.Owner).ToList();
        Assert.True(cards.Count >= 12);
        Assert.All(cards, c => Assert.NotNull(c.Transform.GetChild(0).Owner.GetComponent<UiImage>()!.texture));
        Assert.True(PictureChecks.DistinctColours(shots["2-community"], new Rect(60, 180, 1150, 460)) > 200, "the community pictures are not drawn");
        Assert.True(PictureChecks.DistinctColours(shots["3-user-model"], new Rect(440, 250, 400, 250)) > 20, "no model in the middle of the viewer");
        Assert.Empty(run.Exceptions);
    }

    /// <summary>The centres of the snowflakes wholly inside the window (window pixels).</summary>
    static IEnumerable<Vector2> FlakesOnScreen(NoloGUI gui) =>
        gui.Owner.GetComponentsInChildren<Snowing>()
            .Where(s => s.Owner.ActiveInHierarchy && s.Rect().ScreenRect is var r && r.xMin > 0 && r.yMin > 0 && r.xMax < 1280 && r.yMax < 800)
            .Select(s => s.Rect().ScreenRect.center);

    static List<RoadStep> Road(NoloGUI gui)
    {
        Kolbex_Ad? Ad() => Child(gui.categoriesScreen, "AdPanel")?.GetComponent<Kolbex_Ad>();
        SceneObject? Snow() => gui.Owner.Transform.Find("ChristmasOverlay/SnowFlakes")?.Owner;
        SceneObject? Card(string name) => gui.userModelsScrollContent?.Transform.Children.Select(t => t.Owner).FirstOrDefault(o => o.Name == "UserModel " + name);
        return
        [
            // the flakes fall in from above: the picture is taken once enough of them are in view
            new("1-catalogue-ad-snow", () => null, () => On(gui.categoriesScreen) && Ad() is { State: AdState.Shown } && On(Snow())
                && FlakesOnScreen(gui).Count() >= 10),
            new("2-community", () => Child(gui.categoriesScreen, "UserModelsButton"),
                () => On(gui.userModelsScreen) && gui.filesList.Count >= 12 && gui.userModelsPicturesDone == gui.filesList.Count),
            new("3-user-model", () => Card("Ballista with Winding Rope"),
                () => !gui.userModelLoading && gui.allPieces is { Length: > 0 } && !gui.IsScheduled(nameof(NoloGUI.FindCenterMass)) && On(gui.topSecond)),
            new("4-instructions", () => Child(gui.ModelButtons, "StartInstructionsButton"),
                () => gui.steps.Count > 0 && !gui.IsScheduled("StepsAnimation") && Child(gui.ModelButtons, "StepButtons/NextButton") is { ActiveInHierarchy: true }),
        ];
    }
}
