using System.Collections;
using Kolbex.Core.Rendering;
using Kolbex.Core.Ui;

namespace Kolbex.Services;

/// <summary>
/// The house ad on an ad panel: when the panel is created it asks the maker's web server whether an ad is
/// running ("apps/ad/test"), downloads its picture ("apps/ad/" + picture name), shows it by raising the panel's
/// fader, and opens the ad's link in the browser when pressed. No ad, or any fault, makes the panel inactive.
/// </summary>
public sealed class Kolbex_Ad : Component
{
    public const string AnnouncementPath = "apps/ad/test";
    public const string PicturePath = "apps/ad/";

    /// <summary>Seconds the announcement and the picture may each take.</summary>
    public const float RequestTimeout = 15f;

    public UiImage? img;
    public string url = "";
    public UiGroup? my_canvasgroup;
    public string png_name = "";
    public string US_png_name = "";
    public string country_specific = "";
    public string country_code = "";
    public string url_click_link = "null";
    public string US_url_click_link = "null";
    public bool US_Ad;

    /// <summary>The web server's base address, ending in "/"; set with the scene.</summary>
    public string webServer = MakerServerLinks.DefaultWebServer;

    int _ad_counter_US, _ad_counter_other;

    public int Ad_Counter_US { get => _ad_counter_US; set => _ad_counter_US = value; }
    public int Ad_Counter_Other { get => _ad_counter_other; set => _ad_counter_other = value; }

    /// <summary>Where the ad stands: checking, loading, shown, or none (inactive).</summary>
    public AdState State { get; private set; } = AdState.Checking;

    /// <summary>Why there is no ad when a fault ended it (transfer error, bad picture); none otherwise.</summary>
    public string? Fault { get; private set; }

    protected override void Created() => my_canvasgroup = GetComponent<UiGroup>() ?? AddComponent<UiGroup>();

    protected override void Start() => StartTask(Check());

    /// <summary>Asks whether an ad runs; on "true" takes the picture name and link from line 1 and loads the picture.</summary>
    public IEnumerator Check()
    {
        State = AdState.Checking;
        var request = Runtime.Services.Web.Get(webServer + AnnouncementPath, timeoutSeconds: RequestTimeout);
        yield return new WaitUntil(() => request.IsDone);
        if (request.IsError)
        {
            Log.Info("Error .. " + request.Error);
            NoAd(request.Error);
            yield break;
        }
        if (!AdAnnouncement.IsText(request.Bytes))
        {
            Log.Warning("No ad: the announcement is not text");
            NoAd("the announcement is not text");
            yield break;
        }
        string reply = request.Text;
        Log.Info("Found ... ==>" + reply + "<==");
        var announcement = AdAnnouncement.Read(reply);
        if (!announcement.Running || announcement.Incomplete is not null)
        {
            // a "true" without a picture and a link is no ad: there is nothing to show
            if (announcement.Incomplete is { } why) Log.Info("No ad: " + why);
            NoAd(null);
            yield break;
        }
        png_name = announcement.Picture;
        url_click_link = announcement.Link;
        StartTask(Load_Ad());
    }

    /// <summary>Downloads the ad picture, puts the whole of it into the picture element and raises the panel.</summary>
    public IEnumerator Load_Ad()
    {
        State = AdState.Loading;
        url = webServer + PicturePath + Uri.EscapeDataString(png_name);
        var request = Runtime.Services.Web.Get(url, timeoutSeconds: RequestTimeout);
        yield return new WaitUntil(() => request.IsDone);
        Texture? picture = request.IsError ? null : request.Picture;
        if (picture is null)
        {
            // a panel without its picture would show an empty frame
            Log.Warning($"Ad picture '{url}' not shown: {request.Error ?? "it is not a picture"}");
            NoAd(request.Error ?? "the ad picture is not a picture");
            yield break;
        }
        if (img is not null) img.texture = picture;
        if (my_canvasgroup is not null)
        {
            my_canvasgroup.alpha = 1f;
            my_canvasgroup.interactable = true;
            my_canvasgroup.blocksPointer = true;
        }
        State = AdState.Shown;
    }

    /// <summary>The press of the ad: the analytics event, then the link in the browser unless it is "null".</summary>
    public void open_url()
    {
        Analytics.For(Runtime).CustomEvent(US_Ad ? "US_AD_PRESSED" : "AD_PRESSED");
        if (url_click_link == "null") return;
        if (!Runtime.Services.Browser.OpenUrl("https://" + url_click_link))
            Log.Warning($"Ad link 'https://{url_click_link}' is not an address that can be opened");
    }

    /// <summary>Puts the text on the system clipboard.</summary>
    public void CopyText(string textToCopy) => Runtime.Services.Clipboard.SetText(textToCopy ?? "");

    void NoAd(string? fault)
    {
        Fault = fault;
        State = AdState.None;
        Owner.SetActive(false);
    }
}
