using Kolbex.Core.Ui;
using Kolbex.Viewer;

namespace Kolbex.Scenes;

public static partial class ViewerScene
{
    const float TopBarHeight = 64f;
    const float ToolbarHeight = 96f;

    /// <summary>"Canvas" with the controller and every screen and widget it refers to, in their start states.</summary>
    static NoloGUI BuildCanvas(Scene scene)
    {
        var canvas = UiFactory.Canvas(scene, "Canvas");
        var gui = canvas.Owner.AddComponent<NoloGUI>();

        var background = UiFactory.Panel(canvas, "UI_Background", Theme.Background, 0f);
        background.Rect().Stretch(0, 0, 0, TopBarHeight);
        gui.UI_Background = background.Owner;

        BuildTopFirst(canvas, gui);
        BuildTopSecond(canvas, gui);
        gui.categoriesScreen = ListScreen(canvas, "categoriesScreen", "Product lines", out _).Owner;
        gui.packagesScreen = ListScreen(canvas, "packagesScreen", "Packages", out var packages).Owner;
        gui.packageScrollContent = packages;
        gui.packageModelsScreen = ListScreen(canvas, "packageModelsScreen", "Models", out var models).Owner;
        gui.packageModelScrollContent = models;
        gui.userModelsScreen = ListScreen(canvas, "userModelsScreen", "Models made by users", out var users).Owner;
        gui.userModelsScrollContent = users;
        gui.searchPackagesScreen = ListScreen(canvas, "searchPackagesScreen", "Search results", out var search).Owner;
        gui.searchModelScrollContent = search;
        gui.PackageButtonImage = BuildPackageBadge(gui.packageModelsScreen.GetComponent<UiImage>()!);
        foreach (var s in new[] { gui.packagesScreen, gui.packageModelsScreen, gui.userModelsScreen, gui.searchPackagesScreen })
            s.SetActive(false);

        BuildModelButtons(canvas, gui);
        BuildPartsList(canvas, gui);
        BuildRowTemplates(canvas, gui);

        gui.RateUsPopup = Dialog(canvas, "RateUsPopup", "Enjoying Kolbex Instructions?", out _).Owner;
        gui.CreatingPDFPanel = Dialog(canvas, "CreatingPDFPanel", "Preparing the printed instructions…", out _).Owner;
        gui.RateUsPopup.SetActive(false);
        gui.CreatingPDFPanel.SetActive(false);

        var loading = UiFactory.Panel(canvas, "LoadingScreen", Theme.Scrim, 0f);
        loading.Rect().Stretch();
        var loadingCard = UiFactory.Panel(loading, "Card", Theme.SurfaceRaised, Theme.CornerRadius, shadow: true);
        loadingCard.Rect().Place(new Vector2(0.5f, 0.5f), new Vector2(300, 90), Vector2.Zero);
        UiFactory.Label(loadingCard, "Building the model…", Theme.HeadingSize, alignment: TextAnchor.MiddleCenter).Rect().Stretch(12, 0, 12, 0);
        gui.LoadingScreen = loading.Owner;
        loading.Owner.SetActive(false);

        var message = Dialog(canvas, "MessagePanel", "This model could not be opened.", out var messageText, out var messageCard);
        UiFactory.Button(messageCard, "OK", gui.HideLoadMessage, ButtonStyle.Secondary).Rect()
            .Place(new Vector2(0.5f, 0f), new Vector2(120, Theme.ButtonHeightSmall), new Vector2(0, 16), new Vector2(0.5f, 0f));
        gui.MessagePanel = message.Owner;
        gui.messageText = messageText;
        message.Owner.SetActive(false);
        return gui;
    }

    /// <summary>The top bar of the catalogue: the product name and the model search.</summary>
    static void BuildTopFirst(Canvas canvas, NoloGUI gui)
    {
        var bar = TopBar(canvas, "topFirst");
        UiFactory.Label(bar, "Kolbex Instructions", Theme.TitleSize, bold: true).Rect()
            .Place(new Vector2(0, 0.5f), new Vector2(360, 40), new Vector2(24, 0));
        var input = UiFactory.TextInput(bar, "Search models…", "searchModelInput");
        input.Rect().Place(new Vector2(1, 0.5f), new Vector2(320, Theme.InputHeight - 4), new Vector2(-24, 0));
        gui.searchModelInput = input;
        gui.searchText = input.textComponent;
        gui.topFirst = bar.Owner;
    }

    /// <summary>The top bar over a model: its title and the shop buttons (topSecondButtons).</summary>
    static void BuildTopSecond(Canvas canvas, NoloGUI gui)
    {
        var bar = TopBar(canvas, "topSecond");
        UiFactory.Label(bar, "Kolbex Instructions", Theme.HeadingSize, bold: true, name: "Title").Rect()
            .Place(new Vector2(0, 0.5f), new Vector2(420, 40), new Vector2(24, 0));
        var buttons = UiFactory.Group<HorizontalLayoutGroup>(bar, "topSecondButtons", Theme.SpacingSmall);
        buttons.Rect().Place(new Vector2(1, 0.5f), new Vector2(440, Theme.ButtonHeightSmall), new Vector2(-24, 0));
        buttons.childAlignment = TextAnchor.MiddleRight;
        gui.BuyButton = UiFactory.Button(buttons, "Shop", null, ButtonStyle.Secondary, "BuyButton").Prefer(110, Theme.ButtonHeightSmall);
        gui.BuyButton1 = UiFactory.Button(buttons, "Buy this set", null, ButtonStyle.Primary, "BuyButton1").Prefer(150, Theme.ButtonHeightSmall);
        var instructions = UiFactory.Button(buttons, "Instructions", null, ButtonStyle.Secondary, "InstructionsViewerButton").Prefer(140, Theme.ButtonHeightSmall);
        gui.InstructionsViewerButton = instructions.Owner;
        gui.topSecondButtons = buttons.Owner;
        gui.topSecond = bar.Owner;
        bar.Owner.SetActive(false);
    }

    /// <summary>
    /// The instruction screen's toolbar (ModelButtons): previous / replay / next, the step slider with the
    /// step counters, and the next- and previous-piece pictures.
    /// </summary>
    static void BuildModelButtons(Canvas canvas, NoloGUI gui)
    {
        var bar = UiFactory.Panel(canvas, "ModelButtons", Theme.Surface.WithAlpha(0.92f), Theme.CornerRadius, shadow: true);
        bar.Rect().Place(new Vector2(0.5f, 0f), new Vector2(860, ToolbarHeight), new Vector2(0, 16), new Vector2(0.5f, 0f));

        gui.PreviousPieceImage = PiecePicture(bar, "PreviousPieceImage", new Vector2(0, 0.5f), new Vector2(12, 0));
        gui.NextPieceImage = PiecePicture(bar, "NextPieceImage", new Vector2(1, 0.5f), new Vector2(-12, 0));

        var row = UiFactory.Group<HorizontalLayoutGroup>(bar, "StepButtons", Theme.SpacingSmall);
        row.Rect().Place(new Vector2(0.5f, 1f), new Vector2(420, Theme.ButtonHeightSmall), new Vector2(0, -10), new Vector2(0.5f, 1f));
        row.childAlignment = TextAnchor.MiddleCenter;
        UiFactory.Button(row, "Previous", null, ButtonStyle.Secondary, "PreviousButton").Prefer(120, Theme.ButtonHeightSmall);
        UiFactory.Button(row, "Replay", null, ButtonStyle.Ghost, "ReplayButton").Prefer(100, Theme.ButtonHeightSmall);
        UiFactory.Button(row, "Next", null, ButtonStyle.Primary, "NextButton").Prefer(120, Theme.ButtonHeightSmall);

        var slider = UiFactory.Slider(bar, 0f, 1f, 0f, wholeNumbers: true, name: "instructionsSlider");
        slider.Rect().Place(new Vector2(0.5f, 0f), new Vector2(520, Theme.SliderHeight), new Vector2(-30, 12), new Vector2(0.5f, 0f));
        gui.instructionsSlider = slider;
        gui.currStepTxt = UiFactory.Label(bar, "0", Theme.BodySize, alignment: TextAnchor.MiddleRight, bold: true, name: "currStepTxt");
        gui.currStepTxt.Rect().Place(new Vector2(0.5f, 0f), new Vector2(48, Theme.SliderHeight), new Vector2(262, 12), new Vector2(0f, 0f));
        gui.allStepsTxt = UiFactory.Label(bar, "0", Theme.BodySize, Theme.TextMuted, TextAnchor.MiddleLeft, name: "allStepsTxt");
        gui.allStepsTxt.Rect().Place(new Vector2(0.5f, 0f), new Vector2(60, Theme.SliderHeight), new Vector2(316, 12), new Vector2(0f, 0f));
        gui.ModelButtons = bar.Owner;
        bar.Owner.SetActive(false);
    }

    static UiImage PiecePicture(Component parent, string name, Vector2 anchor, Vector2 position)
    {
        var frame = UiFactory.Panel(parent, name + "Frame", Theme.BackgroundDeep, Theme.CornerRadiusSmall);
        frame.Rect().Place(anchor, new Vector2(76, 76), position);
        var picture = UiFactory.Image(frame, null, name);
        picture.Rect().Stretch(6, 6, 6, 6);
        picture.hideWithoutTexture = true;
        picture.Owner.AddComponent<UiAnimator>().Add(UiAnimState.FadeIn("FadeInPieceImage"));
        return picture;
    }

    /// <summary>The parts list panel at the right; its rows are copies of partsListButton.</summary>
    static void BuildPartsList(Canvas canvas, NoloGUI gui)
    {
        var list = UiFactory.ScrollList(canvas, "PartsList");
        list.Rect().Place(new Vector2(1, 0.5f), new Vector2(300, 460), new Vector2(-16, 0));
        gui.partsListScrollContent = list.content!.Owner;
        list.Owner.SetActive(false);
    }

    /// <summary>Templates of the list rows: a parts-list row and a model button (child 0 picture, child 1 text).</summary>
    static void BuildRowTemplates(Canvas canvas, NoloGUI gui)
    {
        var holder = UiFactory.Element(canvas, "RowTemplates");
        holder.Owner.SetActive(false);
        gui.partsListButton = PictureRow(holder, "partsListButton");
        gui.packageModelButton = PictureRow(holder, "packageModelButton");
    }

    static SceneObject PictureRow(Component parent, string name)
    {
        var bg = UiFactory.Panel(parent, name, Theme.SurfaceRaised, Theme.CornerRadiusSmall);
        bg.Prefer(-1, Theme.RowHeight);
        var button = bg.AddComponent<Button>();
        button.targetGraphic = bg;
        button.colors = Theme.NeutralTints;
        var picture = UiFactory.Image(bg, null, "Picture");
        picture.Rect().Place(new Vector2(0, 0.5f), new Vector2(44, 44), new Vector2(8, 0));
        var label = UiFactory.Label(bg, "", Theme.BodySize, name: "Label");
        label.Rect().Stretch(62, 0, 12, 0);
        return bg.Owner;
    }

    /// <summary>The package badge of the model screen: child 0 its frame, child 1 the package picture, child 2 its title.</summary>
    static SceneObject BuildPackageBadge(UiImage screen)
    {
        var badge = UiFactory.Element(screen, "PackageButtonImage");
        badge.Place(new Vector2(1, 1), new Vector2(220, 64), new Vector2(-16, -12));
        UiFactory.Panel(badge, "Frame", Theme.SurfaceRaised, Theme.CornerRadiusSmall).Rect().Stretch();
        UiFactory.Image(badge, null, "Picture").Rect().Place(new Vector2(0, 0.5f), new Vector2(52, 52), new Vector2(6, 0));
        UiFactory.Label(badge, "", Theme.SmallSize, name: "Title").Rect().Stretch(64, 0, 8, 0);
        return badge.Owner;
    }

    static UiImage TopBar(Canvas canvas, string name)
    {
        var bar = UiFactory.Panel(canvas, name, Theme.Surface, 0f, shadow: true);
        bar.Rect().anchorMin = new Vector2(0, 1);
        bar.Rect().anchorMax = new Vector2(1, 1);
        bar.Rect().pivot = new Vector2(0.5f, 1f);
        bar.Rect().sizeDelta = new Vector2(0, TopBarHeight);
        bar.Rect().anchoredPosition = Vector2.Zero;
        return bar;
    }

    /// <summary>A screen below the top bar: a heading and a scrolling list whose content holds the button pool.</summary>
    static UiImage ListScreen(Canvas canvas, string name, string title, out SceneObject content)
    {
        var screen = UiFactory.Panel(canvas, name, Theme.Background, 0f);
        screen.Rect().Stretch(0, 0, 0, TopBarHeight);
        UiFactory.Label(screen, title, Theme.HeadingSize, bold: true, name: "Heading").Rect()
            .Place(new Vector2(0, 1), new Vector2(600, 40), new Vector2(32, -16));
        var list = UiFactory.ScrollList(screen, "List");
        list.Rect().Stretch(32, 24, 32, 72);
        content = list.content!.Owner;
        return screen;
    }

    /// <summary>A centred dialog card with a message text; hidden by the caller as needed.</summary>
    static UiImage Dialog(Canvas canvas, string name, string text, out UiText label) => Dialog(canvas, name, text, out label, out _);

    static UiImage Dialog(Canvas canvas, string name, string text, out UiText label, out UiImage card)
    {
        var scrim = UiFactory.Panel(canvas, name, Theme.Scrim, 0f);
        scrim.Rect().Stretch();
        card = UiFactory.Panel(scrim, "Card", Theme.SurfaceRaised, Theme.CornerRadius, shadow: true);
        card.Rect().Place(new Vector2(0.5f, 0.5f), new Vector2(520, 200), Vector2.Zero);
        label = UiFactory.Label(card, text, Theme.BodySize, alignment: TextAnchor.UpperLeft, name: "Message");
        label.Rect().Stretch(24, 64, 24, 24);
        return scrim;
    }
}
