using Kolbex.Core.Ui;
using Kolbex.Viewer;

namespace Kolbex.Services;

/// <summary>
/// Adds the services to the viewer's canvas once its screens are built: the problem report on the instruction
/// toolbar, the rating pop-up, the newsletter popup of the catalogue, the language drop-down in the catalogue's
/// top bar and the log console. Drawn above the screens in this order.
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
        RatePopup.Build(canvas, gui);
        var subscriber = NewsletterPopup.Build(canvas);
        var prompt = subscriber.AddComponent<NewsletterPrompt>();
        prompt.subscriber = subscriber;
        prompt.gui = gui;
        canvas.AddComponent<ConsoleLog>();
        canvas.AddComponent<ScreenLocalizer>();
    }
}
