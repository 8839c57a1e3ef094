using Kolbex.CameraRig;
using Kolbex.Catalogue;
using Kolbex.Core.Rendering;
using Kolbex.Core.Stores;
using Kolbex.Core.Ui;
using Kolbex.Services;
using Kolbex.Viewer;

namespace Kolbex.Scenes;

/// <summary>
/// The road through the catalogue, built into the viewer's canvas: the categories screen (22 product lines),
/// the packages screen, the model library, the search results, the viewer's top bars with the buy buttons, the
/// back control and the exit panel. Every list is a grid of picture cards in a scroll view that reflows with the
/// window; the pools hold as many cards as the committed catalogue can ask for. Canvas units throughout.
/// </summary>
public static class CatalogueScreens
{
    public const float TopBarHeight = 64f;
    const float CardWidth = 212f, CardHeight = 224f;

    /// <summary>Behind every picture of a card: a slate a little lighter than the card, against which models stand out.</summary>
    public static readonly Color PictureWell = new(0.20f, 0.27f, 0.38f, 1f);

    /// <summary>Height of a category card, canvas units.</summary>
    public const float CategoryHeight = 200f;

    /// <summary>Display name of each category number; 7 has no range of its own and reopens the last product line.</summary>
    public static readonly IReadOnlyList<string> CategoryNames =
    [
        "Starter", "Mechanics", "Mechanics Pro", "Solar", "Structures", "Robotics", "Classroom", "Last opened",
        "Pulleys", "Vehicles", "Megaworks", "Engineering", "Farm", "Construction", "Space", "Deep Space",
        "Marine", "Motion", "Flight", "Figures", "Figures Club", "Workshop",
    ];

    /// <summary>Replaces the placeholder catalogue screens of the canvas and wires the road; called once while the scene is built.</summary>
    public static void Build(Scene scene, NoloGUI gui)
    {
        var canvas = gui.Owner.GetComponent<Canvas>()!;
        var resources = scene.Runtime.Resources;
        var sizes = PoolSizes.Of(resources);

        int at = gui.categoriesScreen?.Transform.GetSiblingIndex() ?? canvas.Transform.ChildCount;
        foreach (var old in new[] { gui.categoriesScreen, gui.packagesScreen, gui.packageModelsScreen, gui.searchPackagesScreen })
            if (old is not null) scene.DestroyImmediate(old);

        var nav = gui.Owner.AddComponent<CatalogueNavigation>();
        nav.gui = gui;

        gui.categoriesScreen = CategoriesScreen(canvas, gui, nav, resources).Owner;
        gui.packagesScreen = Screen(canvas, "packagesScreen", "Packages", out nav.packagesHeading, out var packagesBack).Owner;
        gui.packageScrollContent = Grid(gui.packagesScreen, "packageScrollContent", CardWidth, CardHeight, out _);
        for (int i = 0; i < sizes.PackagePool; i++) PanelCard(gui.packageScrollContent, "package" + i);
        NoResults(gui.packagesScreen);
        packagesBack.onClick.AddListener(nav.BackFromPackages);

        gui.packageModelsScreen = Screen(canvas, "packageModelsScreen", "Models", out nav.modelsHeading, out var modelsBack).Owner;
        gui.packageModelScrollContent = Grid(gui.packageModelsScreen, "packageModelScrollContent", CardWidth, CardHeight, out _);
        bool velmo = scene.Name == NoloGUI.VelmoSceneName;
        for (int i = 0; i < sizes.ModelPool; i++)
            if (velmo) DirectCard(gui.packageModelScrollContent, "model" + i, hiddenName: false);
            else PanelCard(gui.packageModelScrollContent, "model" + i);
        modelsBack.onClick.AddListener(nav.BackFromModels);
        var shopSet = UiFactory.Button(gui.packageModelsScreen.GetComponent<UiImage>()!, "Buy this set", gui.OpenShop, ButtonStyle.Primary, "ShopThisSet");
        shopSet.Rect().Place(new Vector2(1, 1), new Vector2(160, Theme.ButtonHeightSmall), new Vector2(-32, -20));
        var pdf = UiFactory.Button(gui.packageModelsScreen.GetComponent<UiImage>()!, "Printed instructions", gui.OpenPDF, ButtonStyle.Secondary, "OpenPDF");
        pdf.Rect().Place(new Vector2(1, 1), new Vector2(210, Theme.ButtonHeightSmall), new Vector2(-204, -20));

        gui.searchPackagesScreen = Screen(canvas, "searchPackagesScreen", "Search results", out nav.searchHeading, out var searchBack).Owner;
        gui.searchModelScrollContent = Grid(gui.searchPackagesScreen, "searchModelScrollContent", CardWidth, CardHeight, out _);
        for (int i = 0; i < sizes.SearchPool; i++) DirectCard(gui.searchModelScrollContent, "hit" + i, hiddenName: true);
        searchBack.onClick.AddListener(nav.BackFromSearch);

        foreach (var (s, k) in new[] { gui.categoriesScreen, gui.packagesScreen, gui.packageModelsScreen, gui.searchPackagesScreen }.Select((s, k) => (s, k)))
            s.Transform.SetSiblingIndex(at + k);
        gui.packagesScreen.SetActive(false);
        gui.packageModelsScreen.SetActive(false);
        gui.searchPackagesScreen.SetActive(false);

        gui.Owner.AddComponent<SelectionBoxGesture>();
        DecorateTopFirst(gui, nav);
        DecorateTopSecond(scene, gui, nav);
        ExitPanel(canvas, gui);
    }

    // ---- screens ----

    /// <summary>A full screen below the top bar: a back button, a heading and room for a grid.</summary>
    internal static UiImage Screen(Canvas canvas, string name, string title, out UiText heading, out Button back)
    {
        var screen = UiFactory.Panel(canvas, name, Theme.Background, 0f);
        screen.Rect().Stretch(0, 0, 0, TopBarHeight);
        back = UiFactory.Button(screen, "‹ Back", null, ButtonStyle.Secondary, "BackButton");
        back.Rect().Place(new Vector2(0, 1), new Vector2(104, Theme.ButtonHeightSmall), new Vector2(32, -20));
        heading = UiFactory.Label(screen, title, Theme.TitleSize, bold: true, name: "Heading");
        heading.Rect().Place(new Vector2(0, 1), new Vector2(760, 44), new Vector2(152, -15));
        heading.wrap = false;
        heading.overflow = TextOverflow.Ellipsis;
        return screen;
    }

    static UiImage CategoriesScreen(Canvas canvas, NoloGUI gui, CatalogueNavigation nav, ResourceStore resources)
    {
        var screen = UiFactory.Panel(canvas, "categoriesScreen", Theme.Background, 0f);
        screen.Rect().Stretch(0, 0, 0, TopBarHeight);
        UiFactory.Label(screen, "Choose a product line", Theme.TitleSize, bold: true, name: "Heading").Rect()
            .Place(new Vector2(0, 1), new Vector2(600, 44), new Vector2(32, -15));
        var hint = UiFactory.Label(screen, "Pick a line, then a set, then a model to build it step by step.", Theme.BodySize, Theme.TextMuted, name: "Hint");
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
        for (int c = 0; c < CategoryNames.Count; c++)
        {
            int category = c;
            var range = CatalogueTables.CategoryRanges[c];
            string subtitle = range is { } r ? $"{r.End - r.Start + 1} {(r.End == r.Start ? "set" : "sets")}" : "the line you opened last";
            Texture? picture = range is { } rr ? PackagePicture(gui, resources, rr.Start) : null;
            var card = Card(content, "category" + c, CategoryNames[c], subtitle, picture, CategoryHeight, c == 7 ? "«" : null);
            card.onClick.AddListener(() => nav.OpenCategory(category));
        }
        Footer(screen, gui);
        return screen;
    }

    /// <summary>The package picture of a package index (package pictures are named after the package).</summary>
    static Texture? PackagePicture(NoloGUI gui, ResourceStore resources, int index)
    {
        var names = resources.LoadText("Configs/packageNames")?.Split('\n');
        if (names is null || index >= names.Length) return null;
        return gui.packageImages.FindIgnoringCase(names[index], ignoreSpaces: true);
    }

    /// <summary>The maker's links along the bottom of the categories screen.</summary>
    static void Footer(UiImage screen, NoloGUI gui)
    {
        var row = UiFactory.Group<HorizontalLayoutGroup>(screen, "Footer", Theme.SpacingSmall);
        row.Rect().Place(new Vector2(0.5f, 0f), new Vector2(1030, Theme.ButtonHeightSmall), new Vector2(0, 14), new Vector2(0.5f, 0f));
        row.childAlignment = TextAnchor.MiddleCenter;
        UiFactory.Button(row, "Visit the shop", gui.OpenGeneralShop, ButtonStyle.Primary, "OpenGeneralShop").Prefer(170, Theme.ButtonHeightSmall);
        UiFactory.Button(row, "Videos", gui.OpenYoutube, ButtonStyle.Ghost, "OpenYoutube").Prefer(110, Theme.ButtonHeightSmall);
        UiFactory.Button(row, "Community", gui.OpenFacebook, ButtonStyle.Ghost, "OpenFacebook").Prefer(140, Theme.ButtonHeightSmall);
        UiFactory.Button(row, "Privacy policy", gui.OpenPrivacyPolicy, ButtonStyle.Ghost, "OpenPrivacyPolicy").Prefer(160, Theme.ButtonHeightSmall);
        UiFactory.Button(row, "Free build", () => gui.Runtime.LoadScene(BuilderScene.Name), ButtonStyle.Secondary, "OpenBuilder").Prefer(130, Theme.ButtonHeightSmall);
        var builds = MyBuildsScreen.Build(gui.Scene, gui, screen);
        UiFactory.Button(row, "My builds", builds.Open, ButtonStyle.Ghost, "OpenMyBuilds").Prefer(120, Theme.ButtonHeightSmall);
    }

    /// <summary>The notice shown when a search finds nothing; the last child of the packages screen.</summary>
    static void NoResults(SceneObject screen)
    {
        var notice = UiFactory.Panel(screen.GetComponent<UiImage>()!, "NoResults", Theme.SurfaceRaised, Theme.CornerRadius, shadow: true);
        notice.Rect().Place(new Vector2(0.5f, 0.55f), new Vector2(460, 120), Vector2.Zero);
        UiFactory.Label(notice, "Nothing found", Theme.HeadingSize, bold: true, alignment: TextAnchor.MiddleCenter).Rect().Stretch(16, 56, 16, 16);
        UiFactory.Label(notice, "Try a set code, a set name or a model name.", Theme.BodySize, Theme.TextMuted, TextAnchor.MiddleCenter).Rect().Stretch(16, 16, 16, 60);
        notice.Owner.SetActive(false);
    }

    /// <summary>A scroll view under the heading whose content lays its cards in a grid that reflows with the width.</summary>
    internal static SceneObject Grid(SceneObject screen, string contentName, float cellW, float cellH, out ScrollView scroll, float top = 76f, float bottom = 16f)
    {
        var root = UiFactory.Element(screen.Transform, "Scroll View");
        root.Stretch(24, bottom, 24, top);
        var hit = root.AddComponent<UiImage>();
        hit.color = Color.Clear;
        scroll = root.AddComponent<ScrollView>();
        var viewport = UiFactory.Element(root, "Viewport");
        viewport.Stretch(0, 0, Theme.ScrollbarWidth + 10, 0);
        viewport.AddComponent<UiMask>();
        var content = UiFactory.Element(viewport, contentName);
        content.anchorMin = new Vector2(0, 1);
        content.anchorMax = new Vector2(1, 1);
        content.pivot = new Vector2(0, 1);
        content.sizeDelta = Vector2.Zero;
        var grid = content.AddComponent<GridLayoutGroup>();
        grid.cellSize = new Vector2(cellW, cellH);
        grid.spacing = new Vector2(Theme.Spacing + 4, Theme.Spacing + 4);
        grid.padding = new Padding(8);
        grid.childAlignment = TextAnchor.UpperCenter;
        content.AddComponent<ContentSizeFitter>().verticalFit = FitMode.PreferredSize;
        var bar = UiFactory.Element(root, "Scrollbar");
        bar.anchorMin = new Vector2(1, 0);
        bar.anchorMax = new Vector2(1, 1);
        bar.pivot = new Vector2(1, 0.5f);
        bar.sizeDelta = new Vector2(Theme.ScrollbarWidth, -16);
        var handle = UiFactory.Element(bar, "Handle");
        handle.Stretch();
        var handleImg = handle.AddComponent<UiImage>();
        handleImg.color = Theme.TextMuted.WithAlpha(0.55f);
        handleImg.cornerRadius = Theme.ScrollbarWidth / 2f;
        handleImg.raycastTarget = false;
        scroll.viewport = viewport;
        scroll.content = content;
        scroll.verticalHandle = handle;
        return content.Owner;
    }

    // ---- cards ----

    /// <summary>
    /// A picture card: the button's own rounded surface, child 0 the picture well, child 1 a rule, child 2 a
    /// panel holding the label (0) and the picture (1).
    /// </summary>
    static void PanelCard(SceneObject pool, string name)
    {
        var (card, _) = CardBase(pool.Transform, name, CardHeight);
        Rule(card);
        var panel = UiFactory.Element(card, "Panel");
        panel.Stretch();
        var label = UiFactory.Label(panel, "", Theme.BodySize, alignment: TextAnchor.MiddleCenter, bold: true, name: "Label");
        label.Rect().Place(new Vector2(0.5f, 0f), new Vector2(CardWidth - 20, 52), new Vector2(0, 6), new Vector2(0.5f, 0f));
        label.overflow = TextOverflow.Ellipsis;
        label.fontSize = Theme.SmallSize + 1;
        Picture(panel);
        card.Owner.SetActive(false);
    }

    /// <summary>A card whose child 0 is the well, child 1 a hidden name label (search) or a spacer (partner scene), child 2 the label, child 3 the picture.</summary>
    static void DirectCard(SceneObject pool, string name, bool hiddenName)
    {
        var (card, _) = CardBase(pool.Transform, name, CardHeight);
        if (hiddenName)
        {
            var hidden = UiFactory.Label(card, "", Theme.SmallSize, name: "PackageName");
            hidden.Enabled = false; // carries the package name of a package hit; never drawn
        }
        else UiFactory.Element(card, "Spacer", Vector2.Zero);
        var label = UiFactory.Label(card, "", Theme.SmallSize + 1, alignment: TextAnchor.MiddleCenter, bold: true, name: "Label");
        label.Rect().Place(new Vector2(0.5f, 0f), new Vector2(CardWidth - 20, 52), new Vector2(0, 6), new Vector2(0.5f, 0f));
        label.overflow = TextOverflow.Ellipsis;
        Picture(card);
        Rule(card);
        card.Owner.SetActive(false);
    }

    static (UiImage Card, Button Button) CardBase(Transform parent, string name, float height)
    {
        var bg = UiFactory.Element(parent, name, new Vector2(CardWidth, height)).AddComponent<UiImage>();
        bg.color = Theme.Surface;
        bg.cornerRadius = Theme.CornerRadius;
        bg.outlineColor = Theme.Outline;
        bg.outlineWidth = 1f;
        bg.shadow = 4f;
        var b = bg.AddComponent<Button>();
        b.targetGraphic = bg;
        b.colors = Theme.NeutralTints;
        // the well has the pictures' own backdrop, so a picture of another shape still fills it seamlessly
        var well = UiFactory.Panel(bg, "Well", PictureWell, Theme.CornerRadiusSmall);
        well.Rect().Stretch(10, 58, 10, 10);
        well.raycastTarget = false;
        return (bg, b);
    }

    /// <summary>The thin rule between a card's picture and its label.</summary>
    static void Rule(Component card)
    {
        var rule = UiFactory.Panel(card, "Rule", Theme.Outline, 0f);
        rule.Rect().Place(new Vector2(0.5f, 0f), new Vector2(CardWidth - 40, 1), new Vector2(0, 54), new Vector2(0.5f, 0.5f));
        rule.raycastTarget = false;
    }

    static void Picture(Component parent)
    {
        var pic = UiFactory.Image(parent, null, "Picture");
        pic.Rect().Stretch(10, 58, 10, 10);
        pic.hideWithoutTexture = true;
        pic.cornerRadius = Theme.CornerRadiusSmall;
    }

    /// <summary>A category card: picture, name and a subtitle; a glyph stands in where there is no picture.</summary>
    public static Button Card(SceneObject pool, string name, string title, string subtitle, Texture? picture, float height = CategoryHeight, string? glyph = null)
    {
        var (card, b) = CardBase(pool.Transform, name, height);
        var t = UiFactory.Label(card, title, Theme.BodySize, alignment: TextAnchor.MiddleCenter, bold: true, name: "Label");
        t.Rect().Place(new Vector2(0.5f, 0f), new Vector2(176, 26), new Vector2(0, 26), new Vector2(0.5f, 0f));
        t.overflow = TextOverflow.Ellipsis;
        t.wrap = false;
        var s = UiFactory.Label(card, subtitle, Theme.SmallSize, Theme.TextMuted, TextAnchor.MiddleCenter, name: "Subtitle");
        s.Rect().Place(new Vector2(0.5f, 0f), new Vector2(176, 20), new Vector2(0, 6), new Vector2(0.5f, 0f));
        s.wrap = false;
        if (glyph is not null)
            UiFactory.Label(card, glyph, 54f, Theme.Accent, TextAnchor.MiddleCenter, true, "Glyph").Rect().Stretch(10, 58, 10, 10);
        else
        {
            var pic = UiFactory.Image(card, picture, "Picture");
            pic.Rect().Stretch(10, 58, 10, 10);
            pic.hideWithoutTexture = true;
        }
        Rule(card);
        return b;
    }

    // ---- top bars ----

    /// <summary>The catalogue's top bar: the search field, the model search and the shop-list search.</summary>
    static void DecorateTopFirst(NoloGUI gui, CatalogueNavigation nav)
    {
        if (gui.topFirst is null || gui.searchModelInput is null) return;
        var bar = gui.topFirst.GetComponent<UiImage>()!;
        gui.searchModelInput.Rect().Place(new Vector2(1, 0.5f), new Vector2(300, Theme.InputHeight - 6), new Vector2(-268, 0));
        if (gui.searchModelInput.placeholder is { } ph) ph.text = "Find a set or a model…";
        gui.searchModelInput.onEndEdit.AddListener(_ => nav.RunModelSearch());
        UiFactory.Button(bar, "Search", nav.RunModelSearch, ButtonStyle.Primary, "SearchButton").Rect()
            .Place(new Vector2(1, 0.5f), new Vector2(110, Theme.ButtonHeightSmall), new Vector2(-144, 0));
        UiFactory.Button(bar, "In shop", nav.RunShopSearch, ButtonStyle.Secondary, "ShopSearchButton").Rect()
            .Place(new Vector2(1, 0.5f), new Vector2(104, Theme.ButtonHeightSmall), new Vector2(-24, 0));
        // the product name leads home; it shows no surface of its own
        var home = UiFactory.Element(bar, "HomeButton");
        home.Place(new Vector2(0, 0.5f), new Vector2(280, 48), new Vector2(16, 0));
        var homeHit = home.AddComponent<UiImage>();
        homeHit.color = Color.Clear;
        home.AddComponent<Button>().onClick.AddListener(nav.Home);
    }

    /// <summary>
    /// The viewer's top bar ("TopSecond"): back to the list, the package badge, the view tools (selection box,
    /// zoom in and out while held, reset) and the shop buttons (topSecondButtons).
    /// </summary>
    static void DecorateTopSecond(Scene scene, NoloGUI gui, CatalogueNavigation nav)
    {
        if (gui.topSecond is null) return;
        gui.topSecond.Name = "TopSecond";
        var bar = gui.topSecond.GetComponent<UiImage>()!;
        if (gui.topSecond.Transform.Find("Title")?.GetComponent<RectLayout>() is { } title) title.Owner.SetActive(false);

        var back = UiFactory.Button(bar, "‹ Models", nav.BackFromViewer, ButtonStyle.Secondary, "BackButton");
        back.Rect().Place(new Vector2(0, 0.5f), new Vector2(118, Theme.ButtonHeightSmall), new Vector2(16, 0));

        // the package badge: child 0 frame, child 1 picture, child 2 title (the loader fills 1 and 2)
        if (gui.PackageButtonImage is not null) scene.DestroyImmediate(gui.PackageButtonImage);
        var badgeBg = UiFactory.Element(bar, "PackageButtonImage");
        badgeBg.Place(new Vector2(0, 0.5f), new Vector2(240, 50), new Vector2(146, 0));
        var frame = UiFactory.Panel(badgeBg, "Frame", Theme.SurfaceRaised, Theme.CornerRadiusSmall);
        frame.Rect().Stretch();
        var badgeButton = frame.AddComponent<Button>();
        badgeButton.targetGraphic = frame;
        badgeButton.colors = Theme.NeutralTints;
        badgeButton.onClick.AddListener(gui.OpenShop);
        var pic = UiFactory.Image(badgeBg, null, "Picture");
        pic.Rect().Place(new Vector2(0, 0.5f), new Vector2(42, 42), new Vector2(4, 0));
        pic.hideWithoutTexture = true;
        var label = UiFactory.Label(badgeBg, "", Theme.SmallSize, bold: true, name: "Title");
        label.Rect().Stretch(54, 0, 8, 0);
        label.overflow = TextOverflow.Ellipsis;
        gui.PackageButtonImage = badgeBg.Owner;

        var tools = UiFactory.Group<HorizontalLayoutGroup>(bar, "ViewTools", Theme.SpacingSmall);
        tools.childAlignment = TextAnchor.MiddleCenter;
        // the selection-box button keeps its own name under "TopSecond" (its path is fixed), so it sits beside the group
        var select = UiFactory.Button(bar, "Frame pieces", gui.SetAllowSelectionBox, ButtonStyle.Secondary, "SelectionBox");
        select.Rect().Place(new Vector2(0.5f, 0.5f), new Vector2(132, Theme.ButtonHeightSmall), new Vector2(-134, 0));
        var zoomIn = UiFactory.Button(tools, "+", null, ButtonStyle.Secondary, "ZoomIn").Prefer(40, Theme.ButtonHeightSmall);
        var zoomOut = UiFactory.Button(tools, "–", null, ButtonStyle.Secondary, "ZoomOut").Prefer(40, Theme.ButtonHeightSmall);
        UiFactory.Button(tools, "Reset view", gui.Reset_Camera, ButtonStyle.Ghost, "ResetCamera").Prefer(112, Theme.ButtonHeightSmall);
        tools.Rect().Place(new Vector2(0.5f, 0.5f), new Vector2(210, Theme.ButtonHeightSmall), new Vector2(52, 0));
        HoldZoom(zoomIn, 1);
        HoldZoom(zoomOut, 0);

        gui.BuyButton?.Owner.SetActive(true);
        if (gui.BuyButton is not null && UiFactory.CaptionOf(gui.BuyButton) is { } shop) shop.text = "Shop";
        if (gui.BuyButton1 is not null && UiFactory.CaptionOf(gui.BuyButton1) is { } buy) buy.text = "Buy this set";
    }

    /// <summary>Press starts the button zoom of the camera's dolly, release stops it.</summary>
    static void HoldZoom(Button button, int choice)
    {
        var hold = button.Owner.AddComponent<HoldButton>();
        hold.onDown.AddListener(() => (NoloGUI.Instance?.pinchZoom)?.Zoom(choice));
        hold.onUp.AddListener(() => (NoloGUI.Instance?.pinchZoom)?.CancelRepeat());
    }

    /// <summary>The panel that asks whether to leave, toggled by the back key (Escape on the desktop).</summary>
    static void ExitPanel(Canvas canvas, NoloGUI gui)
    {
        var scrim = UiFactory.Panel(canvas, "ExitPanel", Theme.Scrim, 0f);
        scrim.Rect().Stretch();
        var card = UiFactory.Panel(scrim, "Card", Theme.SurfaceRaised, Theme.CornerRadius, shadow: true);
        card.Rect().Place(new Vector2(0.5f, 0.5f), new Vector2(440, 180), Vector2.Zero);
        UiFactory.Label(card, "Leave Kolbex Instructions?", Theme.HeadingSize, bold: true, alignment: TextAnchor.MiddleCenter).Rect().Stretch(20, 90, 20, 24);
        var back = gui.Owner.AddComponent<BackKey>();
        back.ExitPanel = scrim.Owner;
        back.desktopEscape = true;
        back.closeTopmost = gui.Owner.GetComponent<CatalogueNavigation>() is { } nav ? nav.CloseTopmost : null;
        UiFactory.Button(card, "Stay", back.NoExit, ButtonStyle.Secondary, "NoExit").Rect()
            .Place(new Vector2(0.5f, 0f), new Vector2(150, Theme.ButtonHeight), new Vector2(-84, 24), new Vector2(0.5f, 0f));
        UiFactory.Button(card, "Leave", back.YesExit, ButtonStyle.Primary, "YesExit").Rect()
            .Place(new Vector2(0.5f, 0f), new Vector2(150, Theme.ButtonHeight), new Vector2(84, 24), new Vector2(0.5f, 0f));
        scrim.Owner.SetActive(false);
    }
}
