using Kolbex.Catalogue;
using Kolbex.Core.Platform;
using Kolbex.Core.Ui;
using Kolbex.Services;

namespace Kolbex.Viewer;

/// <summary>Outside links: the shop through the two buy buttons, printed instructions, the maker's pages, screen switches.</summary>
public partial class NoloGUI
{
    /// <summary>Analytics event of the shop home page.</summary>
    public const string ShopGeneralEvent = "shop General";

    /// <summary>Prefix of the analytics event of a given shop address (the address follows without a space).</summary>
    public const string ShopEvent = "shop";

    /// <summary>The outside addresses that are settings (shop home, privacy policy, video channel, social page).</summary>
    public OutsideLinks Links => links ??= new OutsideLinks(Settings);
    OutsideLinks? links;

    /// <summary>Records "shop General" and opens the shop home page.</summary>
    public void OpenGeneralShop()
    {
        Analytics.For(Runtime).CustomEvent(ShopGeneralEvent);
        OpenPage(Links.ShopHome);
    }

    /// <summary>Opens the current package's shop page, or the shop home page when there is no current package.</summary>
    public void OpenShop()
    {
        if (urlCount >= 0 && urlCount < packUrls.Count) OpenPage(packUrls[urlCount]);
        else OpenPage(Links.ShopHome);
    }

    /// <summary>Records "shop" + the address and opens it.</summary>
    public void OpenPackageShop(string theUrl)
    {
        Analytics.For(Runtime).CustomEvent(ShopEvent + theUrl);
        OpenPage(theUrl);
    }

    /// <summary>Sets the address the buy buttons open after <see cref="ChangeListenerToPackageUrl"/>.</summary>
    public void SetPackageURL(string u) => packageUrl = u;

    /// <summary>
    /// Points the buy buttons at the shop home page. Without <see cref="BuyButton"/> nothing changes,
    /// <see cref="BuyButton1"/> included.
    /// </summary>
    public void ChangeListenerToGeneral()
    {
        if (BuyButton is null) return;
        Rewire(BuyButton, OpenGeneralShop);
        if (BuyButton1 is not null) Rewire(BuyButton1, OpenGeneralShop);
    }

    /// <summary>Points the buy buttons at <see cref="packageUrl"/>, read when clicked; same pattern as the general mode.</summary>
    public void ChangeListenerToPackageUrl()
    {
        if (BuyButton is null) return;
        Rewire(BuyButton, OpenPackageUrl);
        if (BuyButton1 is not null) Rewire(BuyButton1, OpenPackageUrl);
    }

    void OpenPackageUrl() => OpenPackageShop(packageUrl ?? "");

    /// <summary>Shows the screen the back control returns to.</summary>
    public void OpenPreviousPanel() => previousPanelScreen?.SetActive(true);

    /// <summary>Back to the search results: hides the package screens and points the buy buttons at the shop home page.</summary>
    public void OpenSearchPanel()
    {
        if (!CameFromSearchResults) return;
        packagesScreen?.SetActive(false);
        packageModelsScreen?.SetActive(false);
        ChangeListenerToGeneral();
    }

    /// <summary>Opens the printed instructions of the current package at its address, or else the booklet the program makes.</summary>
    public void OpenPDF()
    {
        if (PrintedInstructionsAddress() is { } address) OpenPage(address);
        else OpenPrintedInstructionsBooklet();
    }

    /// <summary>The printed-instructions address of the current package (on the base the settings give), or null.</summary>
    public string? PrintedInstructionsAddress() => InstructionAddresses.For(pdfUrls, urlCount, Links.PrintedInstructionsBase);

    /// <summary>The model library's "Printed instructions" control; null until the screens are built.</summary>
    public Button? printedInstructionsButton;


    /// <summary>Enables the printed-instructions control where the set has an address; elsewhere it is disabled and says why.</summary>
    void ShowPrintedInstructionsControl()
    {
        if (printedInstructionsButton is null) return;
        bool has = PrintedInstructionsAddress() is not null;
        printedInstructionsButton.interactable = has;
        if (printedInstructionsButton.Owner.GetComponentInChildren<UiText>() is { } label)
            label.text = Localization.TextFor(Scene, has ? "models.printed" : "models.noPrinted");
    }

    public void OpenPrivacyPolicy() => OpenPage(Links.PrivacyPolicy);

    /// <summary>Opens the maker's video channel (one request is enough).</summary>
    public void OpenYoutube() => OpenPage(Links.VideoChannel);

    /// <summary>
    /// Asks the device plug-in, on the host's user-interface thread, to open the maker's social-network page in
    /// the network's app or on the web. Where there is no plug-in (desktop) the web page opens in the browser.
    /// </summary>
    public void OpenFacebook()
    {
        string appId = Links.SocialAppId, appLink = Links.SocialAppLink, webPage = Links.SocialWebPage;
        if (functionsTest is not null && activityContext is not null)
        {
            try
            {
                var plugin = functionsTest;
                using var activity = Runtime.Services.Device.FindClass(PlayerActivityClass);
                activity.Invoke(activityContext, "runOnUiThread", new Action(() =>
                {
                    using var functions = Runtime.Services.Device.FindClass(DeviceFunctionsClass);
                    functions.Invoke(plugin, "OpenApps", appId, appLink, webPage);
                }));
                return;
            }
            catch (HostCallException e)
            {
                Log.Warning("the device could not open the social page: " + e.Message);
            }
        }
        OpenPage(webPage);
    }

    /// <summary>
    /// Hands an address to the platform's browser. White space around it (a carriage return left by a list
    /// written with CRLF line ends) is not part of the address; an address the browser refuses is logged.
    /// </summary>
    void OpenPage(string? url)
    {
        string address = (url ?? "").Trim();
        if (Runtime.Services.Browser.OpenUrl(address)) return;
        Log.Warning($"the address '{address}' could not be opened");
        if (address.Length == 0) ShowNotice("notice.noAddress");
        else ShowNotice("notice.pageFailed", address);
    }

    /// <summary>Removes a button's click actions and gives it the one action.</summary>
    static void Rewire(Button button, Action action)
    {
        button.onClick.RemoveAllListeners();
        button.onClick.AddListener(action);
    }
}
