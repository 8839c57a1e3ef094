namespace Kolbex.Viewer;

/// <summary>
/// The device's back key (reported as the key "escape"): on phones it shows or hides the exit panel. On the
/// desktop the same key does this only when <see cref="desktopEscape"/> is set (the viewer scene sets it, so
/// Escape asks whether to leave). Frame tick.
/// </summary>
public sealed class BackKey : Component
{
    /// <summary>The panel that asks whether to leave the app (scene).</summary>
    public SceneObject? ExitPanel;

    /// <summary>Lets the Escape key toggle the panel on the desktop too; off by default.</summary>
    public bool desktopEscape;

    protected override void Tick()
    {
        if (Runtime.Platform != PlatformKind.Mobile && !desktopEscape) return;
        if (Input.GetKeyDown("escape") && ExitPanel is not null) ExitPanel.SetActive(!ExitPanel.ActiveSelf);
    }

    /// <summary>Hides the exit panel.</summary>
    public void NoExit() => ExitPanel?.SetActive(false);

    /// <summary>Quits the application.</summary>
    public void YesExit() => Runtime.Quit();
}
