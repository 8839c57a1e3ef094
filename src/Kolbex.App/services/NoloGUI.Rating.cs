using Kolbex.Services;

namespace Kolbex.Viewer;

/// <summary>The rating prompt's entry points, bound to controls of the scene.</summary>
public partial class NoloGUI
{
    /// <summary>Straight to the store.</summary>
    public void OpenRateUs_Force()
    {
        CheckInitVariable();
        RateUsPopup?.GetComponent<RateApp>()?.ForceRate();
    }

    /// <summary>The counted prompt.</summary>
    public void OpenRateUs_Check()
    {
        CheckInitVariable();
        RateUsPopup?.GetComponent<RateApp>()?.CheckPopUp();
    }

    /// <summary>The prompt without counting, for leaving the app.</summary>
    public void OpenRateUs_Exit()
    {
        CheckInitVariable();
        RateUsPopup?.GetComponent<RateApp>()?.ForcePopUp();
    }

    /// <summary>Makes sure "Rate_MaxClicks" exists (7 when missing).</summary>
    public void CheckInitVariable() => RateApp.CheckInitVariable(Settings);
}
