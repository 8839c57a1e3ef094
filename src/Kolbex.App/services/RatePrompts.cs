using Kolbex.Core.Ui;
using Kolbex.Viewer;

namespace Kolbex.Services;

/// <summary>
/// Where the viewer asks for a rating: "Rate the app" in the catalogue's footer goes straight to the store, a model
/// built to its last step is a counted check (the user has just enjoyed the app), and the panel that asks whether to
/// leave the app brings the prompt without counting. The back key closes the service dialogs before anything else.
/// Frame tick: watches the finished panel and the exit panel.
/// </summary>
public sealed class RatePrompts : Component
{
    public NoloGUI? gui;
    public BackKey? backKey;

    bool exitWasShown, finishedWasShown;

    /// <summary>Wires the controls of the built screens; the component itself watches the exit panel.</summary>
    public static RatePrompts Wire(NoloGUI gui, IEnumerable<SceneObject> dialogs)
    {
        var prompts = gui.AddComponent<RatePrompts>();
        prompts.gui = gui;
        prompts.backKey = gui.GetComponent<BackKey>() ?? gui.Scene.FindFirst<BackKey>();
        if (gui.categoriesScreen?.Transform.Find("Footer")?.Owner.GetComponent<HorizontalLayoutGroup>() is { } footer)
            UiFactory.Button(footer, "", gui.OpenRateUs_Force, ButtonStyle.Ghost, "OpenRateUs").Prefer(180, Theme.ButtonHeightSmall).LocalizeCaption("rate.open");
        if (prompts.backKey is not null)
            foreach (var d in dialogs) prompts.backKey.dialogs.Add(d);
        return prompts;
    }

    protected override void Tick()
    {
        bool shown = backKey?.ExitPanel is { ActiveInHierarchy: true };
        if (shown && !exitWasShown) gui?.OpenRateUs_Exit();
        exitWasShown = shown;
        bool finished = gui?.FinishedPanel is { ActiveInHierarchy: true };
        if (finished && !finishedWasShown) gui?.OpenRateUs_Check();
        finishedWasShown = finished;
    }
}
