namespace Kolbex.Viewer;

/// <summary>
/// The device's back key (reported as the key "escape"): it closes the topmost open panel (a dialog, the exit
/// panel, the parts list, the search results) and, when none is open, shows the exit panel. On the desktop the key does
/// this only when <see cref="desktopEscape"/> is set (the viewer scene sets it). Frame tick.
/// </summary>
public sealed class BackKey : Component
{
    /// <summary>The panel that asks whether to leave the app (scene).</summary>
    public SceneObject? ExitPanel;

    /// <summary>Lets the Escape key toggle the panel on the desktop too; off by default.</summary>
    public bool desktopEscape;

    /// <summary>Dialogs the key closes before anything else, the last added first (features add theirs).</summary>
    public readonly List<SceneObject> dialogs = new();

    /// <summary>What closing a dialog means where it is more than hiding it (the newsletter's "not now" is counted).</summary>
    public readonly Dictionary<SceneObject, Action> closeActions = new();

    /// <summary>Closes the topmost open panel of the screens and tells whether it found one (scene).</summary>
    public Func<bool>? closeTopmost;

    protected override void Tick()
    {
        if (Runtime.Platform != PlatformKind.Mobile && !desktopEscape) return;
        if (!Input.GetKeyDown("escape") || ExitPanel is null) return;
        // the dialogs stand over the exit panel (asking to leave brings the rating prompt over it): they go first
        for (int i = dialogs.Count - 1; i >= 0; i--)
            if (dialogs[i] is { ActiveInHierarchy: true } dialog)
            {
                if (closeActions.TryGetValue(dialog, out var close)) close();
                else dialog.SetActive(false);
                return;
            }
        if (ExitPanel.ActiveSelf)
        {
            ExitPanel.SetActive(false);
            return;
        }
        if (closeTopmost?.Invoke() == true) return;
        ExitPanel.SetActive(true);
    }

    /// <summary>Hides the exit panel.</summary>
    public void NoExit() => ExitPanel?.SetActive(false);

    /// <summary>Quits the application.</summary>
    public void YesExit() => Runtime.Quit();
}
