/*
 * Runs the viewer in a real window and checks it in two ways. The road test hands RoadRun.Walk the
 * steps made by Road, which also fills a table of checks keyed by screenshot name; a check runs as
 * its picture is taken, and the verdicts are asserted once the run has returned. The layout test
 * opens the window at a given size, on the catalogue or on a model, then measures the controls'
 * rectangles in the scene the run leaves behind. Both start with the static selection flag
 * cleared, since its value outlives a run.
 */
using Kolbex.Core.Rendering;
using Kolbex.Core.Stores;
using Kolbex.Core.Ui;
using Kolbex.Desktop;
using Kolbex.Scenes;
using Kolbex.Viewer;
using static Kolbex.Tests.Window.RoadLookups;

namespace Kolbex.Tests.Window;

/// <summary>
/// The whole road in the real window under the virtual screen, driven by injected clicks: a category, a package,
/// a model, its instructions, the next step, and back to the model library, with a screenshot of each screen
/// (written to tests' output folder "road-shots").
/// </summary>
[Collection(WindowTests.Name)]
public class RoadWindowTests
{
    /// <summary>The start-up state other tests may leave behind: no selection mode.</summary>
    static void PlainStart()
    {
        NoloGUI.allowSelectionBox = false;
    }

    [Fact]
    public void The_road_from_a_category_to_the_next_step_and_back_shows_each_screen_with_pictures()
    {
        // Still empty when handed to Walk: Road fills it while the scene is being built, because
        // the checks need that scene's controller.
        var seen = new Dictionary<string, Func<bool>>();
        var checks = new Dictionary<string, bool>();
        // The check has to run at the moment of the picture, since later steps reuse the same
        // screens and would change its answer. Only the verdict is stored here, and a screenshot
        // without a check counts as passed.
        var run = RoadRun.Walk(ViewerScene.Name, gui => Road(gui, seen), "road-shots", new RoadSetup
        {
            Photographed = (name, _, _) => checks[name] = !seen.TryGetValue(name, out var check) || check(),
        });

        var shots = run.Shots;
        Assert.Empty(run.Faults);
        // Compares order as well as names: the dictionary lists its keys as they were added, so a
        // skipped or swapped step fails here.
        Assert.Equal(["1-categories", "2-packages", "3-models", "4-model", "5-instructions", "6-next-step", "7-back-to-models",
            "8-typed", "9-search", "10-shop-search"], shots.Keys);
        foreach (var (name, ok) in checks) Assert.True(ok, $"screen '{name}' does not show what it should");
        foreach (var (name, picture) in shots) Assert.True(Distinct(picture) > 40, $"screen '{name}' looks blank");
        // the model is drawn in the middle of the viewer, over the light backdrop of the 3D view
        Assert.True(Distinct(Crop(shots["4-model"], 440, 250, 400, 250)) > 20, "no model in the middle of the viewer");
        Assert.Empty(run.Exceptions);
    }

    [Theory]
    [InlineData(1024, 640, false)]
    [InlineData(1024, 640, true)]
    [InlineData(1920, 1080, false)]
    [InlineData(1920, 1080, true)]
    public void The_top_bars_and_the_cards_fit_the_window_without_overlapping(int width, int height, bool viewer)
    {
        Assert.True(WindowHost.CanOpenWindow(out string why), "window tests run under a display (scripts/test.sh gives them one): " + why);
        var log = TestScenes.Log();
        var runtime = new Runtime(new ResourceStore(TestContent.Root, log), SettingsStore.InMemory(log), log);
        // A model given at the start opens the viewer with its own top bar; with null the run
        // stays on the categories, so the two cases measure different bars.
        SceneRegistry.RegisterAll(runtime, new StartOptions { Model = viewer ? "Instructor/Starter/Resources/ModelsLibrary/ST100 Coupe" : null });
        PlainStart();
        string shot = Path.Combine(Path.GetTempPath(), $"kolbex-layout-{Guid.NewGuid():N}.png");
        try
        {
            var host = new WindowHost(runtime, new WindowHostOptions { Width = width, Height = height, ScreenshotPath = shot, ScreenshotFrames = 30 });
            Kolbex.Desktop.Ui.UiPainter.Install(host);
            Assert.Equal(0, host.Run(ViewerScene.Name));
        }
        finally
        {
            // Runs even when the window fails, so neither the static flag nor the picture is left
            // to later tests. Deleting a picture that was never written does not throw.
            PlainStart();
            File.Delete(shot);
        }
        var gui = runtime.ActiveScene.Find("Canvas")!.GetComponent<NoloGUI>()!;
        var bar = viewer ? gui.topSecond! : gui.topFirst!;
        Assert.True(bar.ActiveInHierarchy);
        var controls = bar.GetComponentsInChildren<Selectable>().Select(c => c.Owner.GetComponent<RectLayout>()!).ToList();
        // Guards the loops below, which would pass without checking anything if the bar had no
        // controls.
        Assert.True(controls.Count >= 3);
        foreach (var c in controls) Assert.True(Inside(c.ScreenRect, width, height), $"'{c.Owner.Name}' leaves the window: {c.ScreenRect}");
        // Takes each pair once, so 4 controls give 6 comparisons. Pairs where one control sits
        // inside the other are skipped, because a nested control naturally overlaps its parent.
        for (int i = 0; i < controls.Count; i++)
            for (int j = i + 1; j < controls.Count; j++)
                if (!controls[j].Transform.IsChildOf(controls[i].Transform) && !controls[i].Transform.IsChildOf(controls[j].Transform))
                    Assert.False(controls[i].ScreenRect.Overlaps(controls[j].ScreenRect), $"'{controls[i].Owner.Name}' overlaps '{controls[j].Owner.Name}'");
        if (!viewer)
        {
            var cards = gui.categoriesScreen!.Transform.Find(Grid + "categoryButtons")!.Children.Select(t => t.Owner.GetComponent<RectLayout>()!).ToList();
            Assert.Equal(22, cards.Count);
            // Only the left and right edges are checked: the cards lie in a scroll view, so rows
            // below the window's bottom edge are no fault.
            Assert.All(cards, c => Assert.True(c.ScreenRect.xMin >= 0 && c.ScreenRect.xMax <= width, $"card '{c.Owner.Name}' is cut: {c.ScreenRect}"));
        }
    }

    /// <summary>
    /// Allows half a pixel at the right and bottom for rounding in the layout: at width 1024 an
    /// xMax of 1024.5 passes and 1024.6 fails. The left and top edges get no such margin.
    /// </summary>
    static bool Inside(Rect r, int width, int height) => r.xMin >= 0 && r.yMin >= 0 && r.xMax <= width + 0.5f && r.yMax <= height + 0.5f;

    /// <summary>The steps: what to click, when the screen has come, and what it must show when photographed.</summary>
    static List<RoadStep> Road(NoloGUI gui, Dictionary<string, Func<bool>> seen)
    {
        int Shown(SceneObject? content) => content?.Transform.Children.Count(t => t.Owner.ActiveSelf) ?? 0;
        // True when no card is shown, and fails on null content, so the checks below test the
        // number of shown cards first and let && stop before this call.
        bool Pictured(SceneObject? content) => content!.Transform.Children.Where(t => t.Owner.ActiveSelf)
            .All(t => t.Owner.GetComponentsInChildren<UiImage>().Any(i => i.Owner.Name == "Picture" && i.texture is not null));
        string Label(SceneObject? card) => card?.Transform.GetChild(2).GetChild(0).Owner.GetComponent<UiText>()?.text ?? "";

        // Of the 22 category cards exactly 21 must carry a picture, so Pictured, which wants one
        // on every shown card, cannot be used here.
        seen["1-categories"] = () => Shown(Child(gui.categoriesScreen, Grid + "categoryButtons")) == 22
            && Child(gui.categoriesScreen, Grid + "categoryButtons")!.Transform.Children.Count(t => t.Owner.GetComponentsInChildren<UiImage>().Any(i => i.Owner.Name == "Picture" && i.texture is not null)) == 21;
        seen["2-packages"] = () => Shown(gui.packageScrollContent) == 5 && Pictured(gui.packageScrollContent) && string.Equals(Label(Card(gui.packageScrollContent, 0)), gui.packageNames[0].ToUpperInvariant(), StringComparison.Ordinal);
        seen["3-models"] = () => Shown(gui.packageModelScrollContent) >= 3 && Pictured(gui.packageModelScrollContent) && gui.currentModelType.StartsWith("Instructor/Starter/");
        seen["4-model"] = () => gui.allPieces is { Length: > 0 } && On(gui.topSecond) && !On(gui.topFirst) && On(gui.ModelButtons);
        seen["5-instructions"] = () => gui.steps.Count > 0 && Child(gui.ModelButtons, "StepButtons/NextButton") is { ActiveInHierarchy: true };
        // Shared by the closures below: step 5 writes the step number it settled on, and both the
        // wait and the check of step 6 compare against it.
        int stepAtInstructions = 0;
        seen["6-next-step"] = () => gui.stepsCount > stepAtInstructions;
        seen["7-back-to-models"] = () => On(gui.packageModelsScreen) && Shown(gui.packageModelScrollContent) >= 3 && On(gui.topFirst);
        seen["8-typed"] = () => gui.searchModelInput!.isFocused;
        // every hit of the model search names a crane, model or package, and shows its picture
        seen["9-search"] = () => Shown(gui.searchModelScrollContent) > 0 && Pictured(gui.searchModelScrollContent)
            && gui.searchModelScrollContent!.Transform.Children.Where(t => t.Owner.ActiveSelf)
                .All(t => t.GetChild(2).Owner.GetComponent<UiText>()!.text.Contains("crane", StringComparison.OrdinalIgnoreCase) || t.Owner.Name.Contains('@'));
        seen["10-shop-search"] = () => Shown(gui.packageScrollContent) == gui.searchResults.Count && gui.searchResults.Count > 0 && Pictured(gui.packageScrollContent);

        // Targets and conditions are functions because they are looked up when called: a card of a
        // later screen need not exist yet when this list is built.
        return
        [
            new("1-categories", () => null, () => On(gui.categoriesScreen)),
            new("2-packages", () => Card(Child(gui.categoriesScreen, Grid + "categoryButtons"), 0), () => On(gui.packagesScreen)),
            new("3-models", () => Card(gui.packageScrollContent, 0), () => On(gui.packageModelsScreen)),
            new("4-model", () => Card(gui.packageModelScrollContent, 0), () => gui.LoadingScreen is { ActiveSelf: false } && On(gui.topSecond) && gui.allPieces is { Length: > 0 }),
            new("5-instructions", () => Child(gui.ModelButtons, "StartInstructionsButton"), () =>
            {
                bool ready = gui.steps.Count > 0 && Child(gui.ModelButtons, "StepButtons/NextButton")?.GetComponent<Button>() is { } next && next.IsInteractable()
                    && !gui.IsScheduled("StepsAnimation");
                // Stored only once the button can be clicked and the step animation is no longer
                // scheduled, so the number is a settled one. If the instructions open at step 1,
                // the next road step waits for 2 or more.
                if (ready) stepAtInstructions = gui.stepsCount;
                return ready;
            }),
            new("6-next-step", () => Child(gui.ModelButtons, "StepButtons/NextButton"), () => gui.stepsCount > stepAtInstructions),
            new("7-back-to-models", () => Child(gui.topSecond, "BackButton"), () => On(gui.packageModelsScreen)),
            new("8-typed", () => gui.searchModelInput?.Owner, () => gui.searchModelInput?.text == "crane", "crane"),
            new("9-search", () => Child(gui.topFirst, "SearchButton"), () => On(gui.searchPackagesScreen)),
            new("10-shop-search", () => Child(gui.topFirst, "ShopSearchButton"), () => On(gui.packagesScreen)),
        ];
    }

    /// <summary>How many distinct colours (quantised to 4 bits a channel) the picture holds.</summary>
    static int Distinct(Texture t)
    {
        var set = new HashSet<int>();
        // Advances 28 bytes, which is every seventh pixel at 4 bytes a pixel, and leaves alpha
        // out. The top 4 bits of each channel are packed into one number: (255, 128, 16) gives
        // 0xF81, and shades that differ only in the low 4 bits count as one colour.
        for (int i = 0; i < t.Rgba.Length; i += 4 * 7)
            set.Add((t.Rgba[i] >> 4) << 8 | (t.Rgba[i + 1] >> 4) << 4 | t.Rgba[i + 2] >> 4);
        return set.Count;
    }

    /// <summary>
    /// Copies row by row, so the rectangle must lie inside the picture: one too wide would silently
    /// take pixels from the start of the next row, and one too low would make Array.Copy throw.
    /// </summary>
    static Texture Crop(Texture t, int x, int y, int w, int h)
    {
        var rgba = new byte[w * h * 4];
        for (int row = 0; row < h; row++)
            Array.Copy(t.Rgba, ((y + row) * t.Width + x) * 4, rgba, row * w * 4, w * 4);
        return Texture.FromRgba(w, h, rgba);
    }
}
