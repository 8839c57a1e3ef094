using Kolbex.CameraRig;
using Kolbex.Core.Ui;
using Kolbex.Viewer;

namespace Kolbex.Scenes;

public static partial class ViewerScene
{
    /// <summary>"Canvas" with the controller and the components that drive its screens (the screens come later, once the pictures are there).</summary>
    static (NoloGUI Gui, CatalogueNavigation Navigation) BuildController(Scene scene, StartOptions options)
    {
        var canvas = UiFactory.Canvas(scene, "Canvas");
        var gui = canvas.Owner.AddComponent<NoloGUI>();
        InstructionScreen.AddControls(gui, options);
        var nav = gui.Owner.AddComponent<CatalogueNavigation>();
        nav.gui = gui;
        gui.Owner.AddComponent<SelectionBoxGesture>();
        return (gui, nav);
    }

    /// <summary>
    /// Every screen and widget of the controller, each built once and in drawing order: the background, the two
    /// top bars, the catalogue screens, the user models screen, the instruction toolbar, the parts list, the row
    /// templates, the dialogs, the loading screen, the load-fault message, the closing message and the exit panel.
    /// </summary>
    static void BuildScreens(NoloGUI gui, CatalogueNavigation nav, ViewerEdition edition)
    {
        var canvas = gui.Owner.GetComponent<Canvas>()!;
        var background = UiFactory.Panel(canvas, "UI_Background", Theme.Background, 0f);
        background.Rect().Stretch(0, 0, 0, ScreenParts.TopBarHeight);
        gui.UI_Background = background.Owner;

        TopBars.BuildTopFirst(canvas, gui, nav, edition.Title);
        TopBars.BuildTopSecond(canvas, gui, nav);
        CatalogueScreens.Build(canvas, gui, nav, edition);
        CommunityScreen.Build(canvas, gui, nav);

        var toolbar = InstructionScreen.BuildToolbar(canvas, gui);
        InstructionScreen.BuildPartsList(canvas, gui);
        Kolbex.Instructions.StepPiecesPanel.Build(canvas, gui);
        Kolbex.Instructions.ModelFactsPanel.Build(canvas, gui);
        Kolbex.Instructions.ResumeOffer.Build(canvas, gui);
        var templates = UiFactory.Element(canvas, "RowTemplates");
        templates.Owner.SetActive(false);
        gui.partsListButton = InstructionScreen.PartsListRow(templates);
        gui.packageModelButton = CommunityScreen.Card(templates.Transform);

        gui.RateUsPopup = ScreenParts.Dialog(canvas, "RateUsPopup", "Enjoying Kolbex Instructions?", out _, out _).Owner;
        gui.CreatingPDFPanel = ScreenParts.Dialog(canvas, "CreatingPDFPanel", "Preparing the printed instructions…", out _, out _).Owner;
        gui.RateUsPopup.SetActive(false);
        gui.CreatingPDFPanel.SetActive(false);

        var loading = ScreenParts.Scrim(canvas, "LoadingScreen", new Vector2(300, 90), out var loadingCard);
        UiFactory.Label(loadingCard, "Building the model…", Theme.HeadingSize, alignment: TextAnchor.MiddleCenter).Rect().Stretch(12, 0, 12, 0);
        gui.LoadingScreen = loading.Owner;
        loading.Owner.SetActive(false);

        var message = ScreenParts.Dialog(canvas, "MessagePanel", "This model could not be opened.", out var messageText, out var messageCard);
        UiFactory.Button(messageCard, "OK", gui.HideLoadMessage, ButtonStyle.Secondary).Rect()
            .Place(new Vector2(0.5f, 0f), new Vector2(120, Theme.ButtonHeightSmall), new Vector2(0, 16), new Vector2(0.5f, 0f));
        gui.MessagePanel = message.Owner;
        gui.messageText = messageText;
        message.Owner.SetActive(false);

        FinishedPanel.Build(gui, toolbar);
        CatalogueScreens.ExitPanel(canvas, gui, nav);
    }
}
