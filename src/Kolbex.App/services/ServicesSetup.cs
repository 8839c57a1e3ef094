using Kolbex.Core.Ui;
using Kolbex.Viewer;

namespace Kolbex.Services;

/// <summary>
/// Adds the services to the viewer's canvas once its screens are built: the problem report on the instruction
/// toolbar, the rating pop-up and where it is asked for, the newsletter popup of the catalogue, the language drop-down
/// in the catalogue's top bar, the log console, and the localization of every screen text. Drawn above the screens in
/// this order.
/// </summary>
public static class ServicesSetup
{
    public static void Build(NoloGUI gui)
    {
        var canvas = gui.Owner.GetComponent<Canvas>()!;
        var localization = Localization.Of(gui.Scene) ?? LanguageSwitch.Create(canvas);
        if (gui.topFirst?.GetComponent<UiImage>() is { } bar)
        {
            var dropdown = LanguageSwitch.Dropdown(bar, localization);
            dropdown.Rect().Place(new Vector2(1f, 0.5f), new Vector2(150, Theme.ButtonHeightSmall), new Vector2(-584, 0), new Vector2(1f, 0.5f));
        }
        ReportPanels.Build(canvas, gui);
        var rate = RatePopup.Build(canvas, gui);
        var subscriber = NewsletterPopup.Build(canvas);
        var prompt = subscriber.AddComponent<NewsletterPrompt>();
        prompt.subscriber = subscriber;
        prompt.gui = gui;
        var panels = Inpsector_Constants.instance;
        var prompts = RatePrompts.Wire(gui, new[] { subscriber.Transform.GetChild(0).Owner, rate.Owner, panels?.Report_Instruction_Panel_Warning,
            panels?.Report_Instruction_Panel_Tutorial, panels?.No_Internet_Warning }.OfType<SceneObject>());
        // the back key on the newsletter means "not now": it is counted, so the popup does not come straight back
        if (prompts.backKey is { } back) back.closeActions[subscriber.Transform.GetChild(0).Owner] = subscriber.CloseSubscribePanel;
        canvas.AddComponent<ConsoleLog>();
        canvas.AddComponent<ScreenLocalizer>();
    }

    /// <summary>
    /// For the other scenes: their screen texts in the stored language, following a switch, and, when asked, the log
    /// console. Call once the canvas exists; the texts are taken up at the scene's start.
    /// </summary>
    public static void LocalizeScreens(Canvas canvas, bool withConsole = false)
    {
        if (Localization.Of(canvas.Scene) is null) LanguageSwitch.Create(canvas);
        canvas.AddComponent<ScreenLocalizer>();
        if (withConsole) canvas.AddComponent<ConsoleLog>();
    }
}
