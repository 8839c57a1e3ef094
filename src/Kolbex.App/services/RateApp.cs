using Kolbex.Core.Ui;

namespace Kolbex.Services;

/// <summary>
/// The rating prompt on the pop-up <c>RateUsPopup</c>: shown now and then by a count of checks, never again once
/// the user went to the store ("Rate_MaxClicks" 0), and not again in this scene after "No thanks". The pop-up's
/// child 1 plays its "Panel" state when it opens. On a phone "Rate" opens the app's store link; on desktop, where
/// there is no app store, it opens the app's page on the maker's site.
/// </summary>
public sealed class RateApp : Component
{
    public const string SettingsKey = "Rate_MaxClicks";
    public const int MAX_CLICKS = 7;
    public const string PanelState = "Panel";

    /// <summary>Checks to skip between two showings; 0 means never again while the component lives.</summary>
    public int maxClicks = MAX_CLICKS;

    /// <summary>Checks still to skip before the next showing.</summary>
    public int clicksLeft;

    /// <summary>Stores the default under "Rate_MaxClicks" when the key is missing.</summary>
    public static void CheckInitVariable(Kolbex.Core.Stores.SettingsStore settings)
    {
        if (settings.HasKey(SettingsKey)) return;
        settings.SetInt(SettingsKey, MAX_CLICKS);
        settings.Save();
    }

    /// <summary>The counted prompt: skips <see cref="clicksLeft"/> checks, then shows.</summary>
    public void CheckPopUp()
    {
        if (clicksLeft != 0)
        {
            clicksLeft--;
            return;
        }
        if (maxClicks == 0) return;
        if (Settings.GetInt(SettingsKey, 0) != 0) Open();
    }

    /// <summary>The prompt without counting (when leaving the app).</summary>
    public void ForcePopUp()
    {
        if (Settings.GetInt(SettingsKey, 0) != 0 && maxClicks != 0) Open();
    }

    /// <summary>Straight to the store.</summary>
    public void ForceRate()
    {
        clicksLeft = maxClicks;
        Rate();
    }

    /// <summary>Hides the pop-up, ends the prompt for good and opens the store page.</summary>
    public void Rate()
    {
        Owner.SetActive(false);
        maxClicks = 0;
        Settings.SetInt(SettingsKey, 0);
        Settings.Save();
        var links = new OutsideLinks(Settings);
        string address = Runtime.Platform == Core.Scene.PlatformKind.Mobile ? links.AppStoreLink : links.StorePage;
        if (Runtime.Services.Browser.OpenUrl(address)) return;
        Log.Warning($"the store page '{address}' could not be opened");
        Viewer.NoloGUI.Instance?.ShowNotice("notice.pageFailed", address); // the button would seem to do nothing
    }

    public void MaybeLater() => Owner.SetActive(false);

    /// <summary>Ends the prompt until the scene is loaded again; nothing is stored.</summary>
    public void NoThanks()
    {
        maxClicks = 0;
        Owner.SetActive(false);
    }

    void Open()
    {
        Owner.SetActive(true);
        if (Transform.ChildCount > 1 && Transform.GetChild(1).Owner.GetComponent<UiAnimator>() is { } animator) animator.Play(PanelState);
        clicksLeft = maxClicks;
    }
}
