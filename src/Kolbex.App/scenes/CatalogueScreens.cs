using Kolbex.Catalogue;
using Kolbex.Core.Rendering;
using Kolbex.Core.Stores;
using Kolbex.Core.Ui;
using Kolbex.Services;
using Kolbex.Viewer;
using static Kolbex.Scenes.CatalogueCards;

namespace Kolbex.Scenes;

/// <summary>
/// The road through the catalogue, built into the viewer's canvas: the first screen (the 22 product lines, or
/// the sets of an edition), the packages screen, the model library and the search results. Every list is a
/// grid of picture cards in a scroll view that reflows with the window; the pools hold as many cards as the
/// committed catalogue can ask for. Canvas units throughout.
/// </summary>
public static class CatalogueScreens
{
    /// <summary>Display name of each category number; 7 has no range of its own and reopens the last product line.</summary>
    public static readonly IReadOnlyList<string> CategoryNames =
    [
        "Starter", "Mechanics", "Mechanics Pro", "Solar", "Structures", "Robotics", "Classroom", "Last opened",
        "Pulleys", "Vehicles", "Megaworks", "Engineering", "Farm", "Construction", "Space", "Deep Space",
        "Marine", "Motion", "Flight", "Figures", "Figures Club", "Workshop",
    ];

    /// <summary>The four catalogue screens, in drawing order; all but the first start hidden.</summary>
    public static void Build(Canvas canvas, NoloGUI gui, CatalogueNavigation nav, ViewerEdition edition)
    {
        var resources = gui.Scene.Runtime.Resources;
        // The pools are sized from every list file of the catalogue and hold hundreds of cards: both are made the
        // first time a list is filled, not with the scene (a model opened from the command line shows no list).
        PoolSizes? known = null;
        PoolSizes Sizes() => known ??= PoolSizes.Of(resources);

        gui.categoriesScreen = FirstScreen(canvas, gui, nav, resources, edition).Owner;

        gui.packagesScreen = ListScreen(canvas, "packagesScreen", "Packages", out nav.packagesHeading, out var packagesBack).Owner;
        gui.packageScrollContent = Grid(gui.packagesScreen, "packageScrollContent", CardWidth, CardHeight, out _);
        var packageContent = gui.packageScrollContent;
        gui.makePackageCards = () =>
        {
            for (int i = 0; i < Sizes().PackagePool; i++) PanelCard(packageContent, "package" + i);
        };
        NoResults(gui.packagesScreen);
        packagesBack.onClick.AddListener(nav.BackFromPackages);

        gui.packageModelsScreen = ListScreen(canvas, "packageModelsScreen", "Models", out nav.modelsHeading, out var modelsBack).Owner;
        gui.packageModelScrollContent = Grid(gui.packageModelsScreen, "packageModelScrollContent", CardWidth, CardHeight + FactsHeight, out _);
        var modelContent = gui.packageModelScrollContent;
        gui.makeModelCards = () =>
        {
            for (int i = 0; i < Sizes().ModelPool; i++)
                if (edition.DirectModelCards) DirectCard(modelContent, "model" + i, hiddenName: false, withFacts: true);
                else PanelCard(modelContent, "model" + i, withFacts: true);
        };
        modelsBack.onClick.AddListener(nav.BackFromModels);
        var modelsScreen = gui.packageModelsScreen.GetComponent<UiImage>()!;
        UiFactory.Button(modelsScreen, "Buy this set", gui.OpenShop, ButtonStyle.Primary, "ShopThisSet").Rect()
            .Place(new Vector2(1, 1), new Vector2(160, Theme.ButtonHeightSmall), new Vector2(-32, -20));
        gui.printedInstructionsButton = UiFactory.Button(modelsScreen, "Printed instructions", gui.OpenPDF, ButtonStyle.Secondary, "OpenPDF");
        gui.printedInstructionsButton.Rect().Place(new Vector2(1, 1), new Vector2(260, Theme.ButtonHeightSmall), new Vector2(-204, -20));

        gui.searchPackagesScreen = ListScreen(canvas, "searchPackagesScreen", "Search results", out nav.searchHeading, out var searchBack).Owner;
        gui.searchModelScrollContent = Grid(gui.searchPackagesScreen, "searchModelScrollContent", CardWidth, CardHeight + FactsHeight, out _);
        var searchContent = gui.searchModelScrollContent;
        gui.makeSearchCards = () =>
        {
            for (int i = 0; i < Sizes().SearchPool; i++) DirectCard(searchContent, "hit" + i, hiddenName: true, withFacts: true);
        };
        NoResults(gui.searchPackagesScreen);
        searchBack.onClick.AddListener(nav.BackFromSearch);

        gui.packagesScreen.SetActive(false);
        gui.packageModelsScreen.SetActive(false);
        gui.searchPackagesScreen.SetActive(false);
    }

    /// <summary>A list screen: a back button, a heading and room for a grid.</summary>
    public static UiImage ListScreen(Canvas canvas, string name, string title, out UiText heading, out Button back)
    {
        var screen = ScreenParts.Screen(canvas, name);
        back = UiFactory.Button(screen, "‹ Back", null, ButtonStyle.Secondary, "BackButton");
        back.Rect().Place(new Vector2(0, 1), new Vector2(104, Theme.ButtonHeightSmall), new Vector2(32, -20));
        heading = UiFactory.Label(screen, title, Theme.TitleSize, bold: true, name: "Heading");
        heading.Rect().Place(new Vector2(0, 1), new Vector2(760, 44), new Vector2(152, -15));
        heading.wrap = false;
        heading.overflow = TextOverflow.Ellipsis;
        return screen;
    }

    /// <summary>The first screen ("categoriesScreen"): the edition's heading and hint, its cards, and the maker's links.</summary>
    static UiImage FirstScreen(Canvas canvas, NoloGUI gui, CatalogueNavigation nav, ResourceStore resources, ViewerEdition edition)
    {
        var screen = ScreenParts.Screen(canvas, "categoriesScreen");
        UiFactory.Label(screen, edition.Heading, Theme.TitleSize, bold: true, name: "Heading").Rect()
            .Place(new Vector2(0, 1), new Vector2(600, 44), new Vector2(32, -15));
        var hint = UiFactory.Label(screen, edition.Hint, Theme.BodySize, Theme.TextMuted, name: "Hint");
        hint.Rect().Place(new Vector2(0, 1), new Vector2(720, 28), new Vector2(34, -56));
        var content = Grid(screen.Owner, "categoryButtons", 196f, CategoryHeight, out _, top: 96f, bottom: 60f);
        if (string.IsNullOrWhiteSpace(resources.LoadText("Configs/packageNames")))
        {
            // without a catalogue there is nothing to choose: say so instead of showing empty lines
            if (resources.Root is { } root) hint.Localize("catalogue.noCatalogue", root, "Configs/packageNames", "--content");
            else hint.Localize("catalogue.noContent", "--content");
            hint.color = Theme.Accent;
            hint.Rect().sizeDelta = new Vector2(1180, 56);
            hint.wrap = true;
            Footer(screen, gui);
            return screen;
        }
        foreach (var card in edition.Cards(gui, nav, resources))
            Card(content, card.Name, card.Title, card.Subtitle, card.Picture, CategoryHeight, card.Glyph, card.LongTitle).onClick.AddListener(card.OnClick);
        Footer(screen, gui);
        return screen;
    }

    /// <summary>The product lines of the catalogue: one card per category with the picture of its first set.</summary>
    public static IEnumerable<FirstScreenCard> CategoryCards(NoloGUI gui, CatalogueNavigation nav, ResourceStore resources)
    {
        var names = resources.LoadText("Configs/packageNames")?.Split('\n');
        for (int c = 0; c < CategoryNames.Count; c++)
        {
            int category = c;
            var range = CatalogueTables.CategoryRanges[c];
            string subtitle = range is { } r ? $"{r.End - r.Start + 1} {(r.End == r.Start ? "set" : "sets")}" : "the line you opened last";
            Texture? picture = range is { } rr && names is not null && rr.Start < names.Length
                ? gui.packageImages.FindIgnoringCase(names[rr.Start], ignoreSpaces: true) : null;
            yield return new FirstScreenCard("category" + c, CategoryNames[c], subtitle, picture, c == 7 ? "«" : null, () => nav.OpenCategory(category));
        }
    }

    /// <summary>The maker's links along the bottom of the first screen.</summary>
    static void Footer(UiImage screen, NoloGUI gui)
    {
        var row = ScreenParts.ButtonRow(screen, "Footer", TextAnchor.MiddleCenter);
        row.Rect().Place(new Vector2(0.5f, 0f), new Vector2(1200, Theme.ButtonHeightSmall), new Vector2(0, 14), new Vector2(0.5f, 0f));
        ScreenParts.RowButton(row, "Visit the shop", gui.OpenGeneralShop, ButtonStyle.Primary, "OpenGeneralShop", 170);
        ScreenParts.RowButton(row, "Videos", gui.OpenYoutube, ButtonStyle.Ghost, "OpenYoutube", 100);
        ScreenParts.RowButton(row, "Community", gui.OpenFacebook, ButtonStyle.Ghost, "OpenFacebook", 140);
        ScreenParts.RowButton(row, "Privacy policy", gui.OpenPrivacyPolicy, ButtonStyle.Ghost, "OpenPrivacyPolicy", 200);
        ScreenParts.RowButton(row, "Free build", () => gui.Runtime.LoadScene(BuilderScene.Name), ButtonStyle.Secondary, "OpenBuilder", 170);
        var builds = MyBuildsScreen.Build(gui.Scene, gui, screen);
        ScreenParts.RowButton(row, "My builds", builds.Open, ButtonStyle.Ghost, "OpenMyBuilds", 190);
    }

    /// <summary>The notice shown when a search finds nothing; the last child of the packages and the search screens.</summary>
    static void NoResults(SceneObject screen)
    {
        var notice = UiFactory.Panel(screen.GetComponent<UiImage>()!, "NoResults", Theme.SurfaceRaised, Theme.CornerRadius, shadow: true);
        notice.Rect().Place(new Vector2(0.5f, 0.55f), new Vector2(460, 120), Vector2.Zero);
        UiFactory.Label(notice, "Nothing found", Theme.HeadingSize, bold: true, alignment: TextAnchor.MiddleCenter).Rect().Stretch(16, 56, 16, 16);
        UiFactory.Label(notice, "Try a set code, a set name or a model name.", Theme.BodySize, Theme.TextMuted, TextAnchor.MiddleCenter).Rect().Stretch(16, 16, 16, 60);
        notice.Owner.SetActive(false);
    }

    /// <summary>The panel that asks whether to leave, toggled by the back key (Escape on the desktop) once no other panel is open.</summary>
    public static void ExitPanel(Canvas canvas, NoloGUI gui, CatalogueNavigation nav)
    {
        var scrim = ScreenParts.Scrim(canvas, "ExitPanel", new Vector2(440, 180), out var card);
        UiFactory.Label(card, "Leave Kolbex Instructions?", Theme.HeadingSize, bold: true, alignment: TextAnchor.MiddleCenter).Rect().Stretch(20, 90, 20, 24);
        var back = gui.Owner.AddComponent<BackKey>();
        back.ExitPanel = scrim.Owner;
        back.desktopEscape = true;
        back.closeTopmost = nav.CloseTopmost;
        UiFactory.Button(card, "Stay", back.NoExit, ButtonStyle.Secondary, "NoExit").Rect()
            .Place(new Vector2(0.5f, 0f), new Vector2(150, Theme.ButtonHeight), new Vector2(-84, 24), new Vector2(0.5f, 0f));
        UiFactory.Button(card, "Leave", back.YesExit, ButtonStyle.Primary, "YesExit").Rect()
            .Place(new Vector2(0.5f, 0f), new Vector2(150, Theme.ButtonHeight), new Vector2(84, 24), new Vector2(0.5f, 0f));
        scrim.Owner.SetActive(false);
    }
}
