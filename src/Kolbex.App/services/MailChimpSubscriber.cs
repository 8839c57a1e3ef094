using System.Collections;
using Kolbex.Core.Platform;
using Kolbex.Core.Ui;
using MimeKit;

namespace Kolbex.Services;

/// <summary>
/// Invites the user to the maker's newsletter: a popup (child 0) on the first start and every third start after
/// it until the user has subscribed. The typed address goes to the mailing-list service as a new member; the popup
/// can also open the list's public sign-up page. The popup counter lives under "Subscribe": −1 never counted,
/// 0 due, 1 and 2 waiting, −999999 subscribed.
/// </summary>
public sealed class MailChimpSubscriber : Component
{
    public const string SettingsKey = "Subscribe";
    public const int SubscribedMark = -999999;

    /// <summary>Raised with the address once the service accepted it.</summary>
    public UiEvent<string> SubscribeSuccess = new();

    /// <summary>Raised after any failure: with the entered text, the parsed address, or no text without an input field.</summary>
    public UiEvent<string> SubscribeError = new();

    /// <summary>The service's API key; from the settings when the scene leaves it empty.</summary>
    public string _apiKey = "";

    /// <summary>The mailing list's id; from the settings when the scene leaves it empty.</summary>
    public string _listId = "";

    /// <summary>Where the user types the address; may be absent.</summary>
    public TextInput? emailField;

    /// <summary>The popup counter, mirrored under "Subscribe".</summary>
    public int timesLeft;

    /// <summary>When set the popup is never shown.</summary>
    public bool subscribed;

    /// <summary>Seconds a sign-up request may take.</summary>
    public float timeoutSeconds = 15f;

    /// <summary>When false, creating the component does not count a start (a sign-up from the command line).</summary>
    public bool countsStart = true;

    /// <summary>Sign-up requests started and not yet answered.</summary>
    public int Pending { get; private set; }

    /// <summary>Why the last sign-up failed (never naming the key); null after a success.</summary>
    public string? LastError { get; private set; }

    SceneObject? Popup => Transform.ChildCount > 0 ? Transform.GetChild(0).Owner : null;

    /// <summary>
    /// Advances the popup counter: below 2 it goes up by one, otherwise it starts again at 0; saved with the first
    /// frame (writing the settings file while the scene is built held the first picture back some 15 ms).
    /// </summary>
    protected override void Created()
    {
        if (!countsStart)
        {
            timesLeft = Settings.GetInt(SettingsKey, -1);
            return;
        }
        int stored = Settings.GetInt(SettingsKey, -1);
        timesLeft = stored < 2 ? stored + 1 : 0;
        Settings.SetInt(SettingsKey, timesLeft);
        Schedule(nameof(SaveCounter), 0f);
    }

    void SaveCounter() => Settings.Save();

    /// <summary>Shows the popup when it is due and the user has not subscribed.</summary>
    public void EnablePopup()
    {
        if (timesLeft == 0 && !subscribed) Popup?.SetActive(true);
    }

    /// <summary>Hides the popup and moves the counter on by one.</summary>
    public void CloseSubscribePanel()
    {
        Popup?.SetActive(false);
        timesLeft++;
        Settings.SetInt(SettingsKey, timesLeft);
        Settings.Save();
    }

    /// <summary>Subscribes the text of the input field; without one, raises the error event with no text.</summary>
    public void Subscribe()
    {
        if (emailField is null || emailField.IsDestroyed)
        {
            RaiseError("", "there is no address field");
            return;
        }
        Subscribe(emailField.text);
    }

    /// <summary>Subscribes the given text: checks the key and the address, then sends the request in the background.</summary>
    public void Subscribe(string email)
    {
        email ??= "";
        var settings = Current();
        string? address;
        string bare;
        try
        {
            address = NewsletterRequest.Address(settings);
            if (settings.ApiKey.Any(c => char.IsControl(c) || char.IsWhiteSpace(c)))
            {
                RaiseError(email, $"the setting {NewsletterSettings.ApiKeyKey} is not a usable key");
                return;
            }
            if (address is null)
            {
                RaiseError(email, $"the setting {NewsletterSettings.ApiKeyKey} names no data centre (the part after its last \"-\")");
                return;
            }
            if (!MailboxAddress.TryParse(email.Trim(), out var mailbox) || string.IsNullOrEmpty(mailbox.Address) || !mailbox.Address.Contains('@', StringComparison.Ordinal))
            {
                RaiseError(email, $"'{email}' is not an e-mail address");
                return;
            }
            bare = mailbox.Address;
        }
        catch (Exception e) when (e is ArgumentException or FormatException or ParseException)
        {
            RaiseError(email, $"'{email}' is not an e-mail address");
            return;
        }
        StartTask(Send(address, bare, settings));
    }

    /// <summary>
    /// Opens the list's public sign-up page in the browser, then counts the user as subscribed. A page that could
    /// not be opened is said so in the window and counts for nothing: the pop-up may come back another time.
    /// </summary>
    public void OpenSubURL()
    {
        var page = Current().SignupPage;
        if (!Runtime.Services.Browser.OpenUrl(page))
        {
            Log.Warning($"the newsletter sign-up page '{page}' could not be opened");
            Viewer.NoloGUI.Instance?.ShowNotice("notice.pageFailed", page);
            return;
        }
        SubscribedSuccessfully("");
    }

    /// <summary>Marks the user as subscribed for good; the value is not used.</summary>
    public void SubscribedSuccessfully(string value)
    {
        _ = value;
        timesLeft = SubscribedMark;
        Settings.SetInt(SettingsKey, timesLeft);
        Settings.Save();
    }

    IEnumerator Send(string url, string address, NewsletterSettings settings)
    {
        Pending++;
        var request = Runtime.Services.Web.Put(url, NewsletterRequest.Body(address, settings.PermissionIds), NewsletterRequest.ContentType,
            NewsletterRequest.Headers(settings), timeoutSeconds);
        yield return new WaitForTask(request.Completion);
        Pending--;
        if (request.IsError)
        {
            // The request's message names the address and the status only; the key is in a header and stays there.
            string reason = Scrub(request.Error ?? "", settings.ApiKey);
            Log.Warning("newsletter sign-up failed: " + reason);
            RaiseError(address, "the mailing-list service refused or could not be reached: " + reason);
            yield break;
        }
        LastError = null;
        SubscribedSuccessfully(address);
        Raise(SubscribeSuccess, address);
    }

    NewsletterSettings Current()
    {
        var stored = NewsletterSettings.From(Settings);
        return new NewsletterSettings
        {
            ApiKey = _apiKey.Length > 0 ? _apiKey : stored.ApiKey,
            ListId = _listId.Length > 0 ? _listId : stored.ListId,
            PermissionIds = stored.PermissionIds,
            ApiHost = stored.ApiHost,
            SignupPage = stored.SignupPage,
        };
    }

    /// <summary>The message with the key blotted out, should a transport ever quote it.</summary>
    static string Scrub(string message, string key) =>
        key.Length == 0 ? message : message.Replace(key, "[key]", StringComparison.Ordinal);

    void RaiseError(string text, string reason)
    {
        LastError = reason;
        Raise(SubscribeError, text);
    }

    void Raise(UiEvent<string> e, string text)
    {
        try { e.Invoke(text); }
        catch (UiListenerException x) { Log.Exception(x.InnerException ?? x, "newsletter event listener"); }
    }
}
