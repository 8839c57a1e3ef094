using Kolbex.Core.Rendering;
using Kolbex.Core.Ui;
using Kolbex.Viewer;

namespace Kolbex.Scenes;

/// <summary>
/// The two top bars of the viewer: "topFirst" over the catalogue (the product name that leads home, the search
/// field and both searches) and "TopSecond" over a model (back, the package badge, the view tools, the shop buttons).
/// </summary>
public static class TopBars
{
    /// <summary>The catalogue's top bar: the title, the search field, the model search and the shop-list search.</summary>
    public static void BuildTopFirst(Canvas canvas, NoloGUI gui, CatalogueNavigation nav, string title)
    {
        var bar = ScreenParts.TopBar(canvas, "topFirst");
        UiFactory.Label(bar, title, Theme.TitleSize, bold: true).Rect()
            .Place(new Vector2(0, 0.5f), new Vector2(360, 40), new Vector2(24, 0));
        var input = UiFactory.TextInput(bar, "Find a set or a model…", "searchModelInput");
        input.Rect().Place(new Vector2(1, 0.5f), new Vector2(300, Theme.InputHeight - 6), new Vector2(-268, 0));
        input.onEndEdit.AddListener(_ => nav.RunModelSearch());
        gui.searchModelInput = input;
        gui.searchText = input.textComponent;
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
        gui.topFirst = bar.Owner;
    }

    /// <summary>
    /// The viewer's top bar ("TopSecond"): back to the list, the package badge, the view tools (selection box,
    /// zoom in and out while held, reset) and the shop buttons (topSecondButtons). Hidden until a model opens.
    /// </summary>
    public static void BuildTopSecond(Canvas canvas, NoloGUI gui, CatalogueNavigation nav)
    {
        var bar = ScreenParts.TopBar(canvas, "TopSecond");
        var buttons = ScreenParts.ButtonRow(bar, "topSecondButtons", TextAnchor.MiddleRight);
        buttons.Rect().Place(new Vector2(1, 0.5f), new Vector2(440, Theme.ButtonHeightSmall), new Vector2(-24, 0));
        gui.BuyButton = ScreenParts.RowButton(buttons, "Shop", null, ButtonStyle.Secondary, "BuyButton", 96);
        gui.BuyButton1 = ScreenParts.RowButton(buttons, "Buy this set", null, ButtonStyle.Primary, "BuyButton1", 140);
        // the set's printed instructions (or the booklet the program makes); the instructions on screen start
        // from the big control of the toolbar
        gui.InstructionsViewerButton = ScreenParts.RowButton(buttons, "Printed instructions", gui.OpenPDF, ButtonStyle.Secondary, "InstructionsViewerButton", 180).Owner;
        gui.topSecondButtons = buttons.Owner;

        UiFactory.Button(bar, "‹ Models", nav.BackFromViewer, ButtonStyle.Secondary, "BackButton").Rect()
            .Place(new Vector2(0, 0.5f), new Vector2(118, Theme.ButtonHeightSmall), new Vector2(16, 0));
        gui.PackageButtonImage = PackageBadge(bar, gui);

        var tools = ScreenParts.ButtonRow(bar, "ViewTools", TextAnchor.MiddleCenter);
        // the selection-box button keeps its own name under "TopSecond" (its path is fixed), so it sits beside the group
        UiFactory.Button(bar, "Frame pieces", gui.SetAllowSelectionBox, ButtonStyle.Secondary, "SelectionBox").Rect()
            .Place(new Vector2(0.5f, 0.5f), new Vector2(132, Theme.ButtonHeightSmall), new Vector2(-134, 0));
        HoldZoom(ScreenParts.RowButton(tools, "+", null, ButtonStyle.Secondary, "ZoomIn", 40), 1);
        HoldZoom(ScreenParts.RowButton(tools, "–", null, ButtonStyle.Secondary, "ZoomOut", 40), 0);
        ScreenParts.RowButton(tools, "Reset view", gui.Reset_Camera, ButtonStyle.Secondary, "ResetCamera", 112);
        tools.Rect().Place(new Vector2(0.5f, 0.5f), new Vector2(210, Theme.ButtonHeightSmall), new Vector2(52, 0));

        gui.topSecond = bar.Owner;
        bar.Owner.SetActive(false);
    }

    /// <summary>The package badge: child 0 its frame (a button to the shop), child 1 the package picture, child 2 its title; the loader fills 1 and 2.</summary>
    static SceneObject PackageBadge(UiImage bar, NoloGUI gui)
    {
        var badge = UiFactory.Element(bar, "PackageButtonImage");
        badge.Place(new Vector2(0, 0.5f), new Vector2(240, 50), new Vector2(146, 0));
        var frame = UiFactory.Panel(badge, "Frame", Theme.SurfaceRaised, Theme.CornerRadiusSmall);
        frame.Rect().Stretch();
        var badgeButton = frame.AddComponent<Button>();
        badgeButton.targetGraphic = frame;
        badgeButton.colors = Theme.NeutralTints;
        badgeButton.onClick.AddListener(gui.OpenShop);
        var picture = UiFactory.Image(badge, null, "Picture");
        picture.Rect().Place(new Vector2(0, 0.5f), new Vector2(42, 42), new Vector2(4, 0));
        picture.hideWithoutTexture = true;
        var label = UiFactory.Label(badge, "", Theme.SmallSize, bold: true, name: "Title");
        label.Rect().Stretch(54, 0, 8, 0);
        label.overflow = TextOverflow.Ellipsis;
        return badge.Owner;
    }

    /// <summary>Press starts the button zoom of the camera's dolly, release stops it.</summary>
    static void HoldZoom(Button button, int choice)
    {
        var hold = button.Owner.AddComponent<HoldButton>();
        hold.onDown.AddListener(() => (NoloGUI.Instance?.pinchZoom)?.Zoom(choice));
        hold.onUp.AddListener(() => (NoloGUI.Instance?.pinchZoom)?.CancelRepeat());
    }
}
