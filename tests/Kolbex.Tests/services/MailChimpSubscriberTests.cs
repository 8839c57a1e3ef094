using System.Text;
using Kolbex.Commands;
using Kolbex.Core.Logging;
using Kolbex.Core.Platform;
using Kolbex.Core.Stores;
using Kolbex.Services;

namespace Kolbex.Tests.Services;

/// <summary>The newsletter sign-up against a loopback stand-in of the mailing-list service, and the popup counter.</summary>
public class MailChimpSubscriberTests
{
    /// <summary>
    /// The part after the dash, us7, names the data centre and is put into the host pattern.
    /// </summary>
    const string Key = "0123456789abcdef0123456789abcdef-us7";
    const string Permissions = "0a1b2c3d4e,f9e8d7c6b5";

    /// <summary>
    /// The body is compared byte for byte, so field order and spacing count. The two permission ids
    /// keep the order of the setting: the first goes with Email, the second with Customized Online
    /// Advertising.
    /// </summary>
    static string ExpectedBody(string jsonAddress) =>
        "{\"email_address\":" + jsonAddress + ",\"status\":\"pending\",\"marketing_permissions\":["
        + "{\"marketing_permission_id\":\"0a1b2c3d4e\",\"text\":\"Email\",\"enabled\":true},"
        + "{\"marketing_permission_id\":\"f9e8d7c6b5\",\"text\":\"Customized Online Advertising\",\"enabled\":true}]}";

    sealed record Run(HeadlessHost Host, MailChimpSubscriber Subscriber, List<string> Lines, List<string> Successes, List<string> Errors, HttpWebRequests Web);

    static Run Start(MailingListStandIn? standIn, string key = Key, SettingsStore? settings = null)
    {
        var (host, lines) = ServiceScenes.Empty(settings);
        var s = host.Runtime.Settings;
        s.SetString(NewsletterSettings.ApiKeyKey, key);
        s.SetString(NewsletterSettings.ListIdKey, "list42");
        s.SetString(NewsletterSettings.PermissionIdsKey, Permissions);
        s.SetString(NewsletterSettings.ApiHostKey, $"http://{{0}}.api.test:{standIn?.Port ?? 1}");
        var web = new HttpWebRequests(standIn?.Handler());
        host.Runtime.Services.Web = web;
        var holder = host.Scene.CreateObject("Newsletter");
        // The popup must be the holder's first child, since the tests fetch it with GetChild(0).
        // It starts inactive, so a popup that is active later was shown by the subscriber.
        host.Scene.CreateObject("Popup", holder.Transform).SetActive(false);
        var subscriber = holder.AddComponent<MailChimpSubscriber>();
        var ok = new List<string>();
        var failed = new List<string>();
        // The listeners are added before the first frame and before any Subscribe call, so that no
        // event is missed.
        subscriber.SubscribeSuccess.AddListener(ok.Add);
        subscriber.SubscribeError.AddListener(failed.Add);
        host.Run(1);
        return new Run(host, subscriber, lines, ok, failed, web);
    }

    /// <summary>
    /// The answer comes over a real socket, so a fixed number of frames would not do. The wait ends
    /// when an event has been raised and no request is pending; after 20 s the assert fails.
    /// </summary>
    static void WaitForAnswer(Run r) =>
        Assert.True(RealTimeWait.Until(r.Host, () => r.Successes.Count + r.Errors.Count > 0 && r.Subscriber.Pending == 0, TimeSpan.FromSeconds(20)));

    [Theory]
    [InlineData("ann@example.com", "\"ann@example.com\"")]
    [InlineData("Ann Lee <ann@example.com>", "\"ann@example.com\"")]                 // the display name is left out
    [InlineData("\"ann \\\"q\\\" lee\"@example.com", "\"\\\"ann \\\\\\\"q\\\\\\\" lee\\\"@example.com\"")] // quotes escaped as JSON requires
    public async Task A_sign_up_sends_the_exact_member_request(string typed, string jsonAddress)
    {
        await using var standIn = await MailingListStandIn.Start();
        var r = Start(standIn);
        r.Subscriber.Subscribe(typed);
        WaitForAnswer(r);

        var request = Assert.Single(standIn.Requests);
        Assert.Equal("PUT", request.Method);
        Assert.Equal("/3.0/lists/list42/members", request.Path);
        // The Host header keeps the name built from the pattern, although the handler connects to
        // the loopback address.
        Assert.Equal($"us7.api.test:{standIn.Port}", request.Host);
        Assert.Equal("application/json", request.ContentType);
        Assert.Equal("apikey " + Key, request.Authorization);
        Assert.Equal(ExpectedBody(jsonAddress), Encoding.UTF8.GetString(request.Body));
        Assert.Single(r.Successes);
        Assert.Empty(r.Errors);
        // A successful sign-up replaces the popup counter with the mark.
        Assert.Equal(MailChimpSubscriber.SubscribedMark, r.Host.Runtime.Settings.GetInt(MailChimpSubscriber.SettingsKey));
        // The key belongs in the Authorization header and must not turn up in the log.
        Assert.DoesNotContain(r.Lines, l => l.Contains(Key, StringComparison.Ordinal));
        r.Web.Dispose();
    }

    /// <summary>
    /// The three keys have no dash, nothing after the dash, and no text at all.
    /// </summary>
    [Theory]
    [InlineData("nodatacentre")]
    [InlineData("abcdef-")]
    [InlineData("")]
    public async Task A_key_that_names_no_data_centre_fails_before_any_request(string key)
    {
        await using var standIn = await MailingListStandIn.Start();
        var r = Start(standIn, key);
        r.Subscriber.Subscribe("ann@example.com");
        // No frame has run since Subscribe, so the error is raised within the call itself.
        Assert.Equal(["ann@example.com"], r.Errors);
        Assert.Equal(0, r.Subscriber.Pending);
        // Five frames give a request that was wrongly queued the chance to start before the list
        // is checked.
        r.Host.Run(5);
        Assert.Empty(standIn.Requests);
        Assert.Equal(0, r.Host.Runtime.Settings.GetInt(MailChimpSubscriber.SettingsKey));
        r.Web.Dispose();
    }

    [Theory]
    [InlineData(false)] // HTTP 400
    [InlineData(true)]  // the connection is dropped
    public async Task A_refused_or_dropped_request_raises_the_error_and_keeps_the_counter(bool drop)
    {
        await using var standIn = await MailingListStandIn.Start();
        standIn.Status = 400;
        // When Drop is set the connection is cut before a status is written, so the 400 matters in
        // the first case only.
        standIn.Drop = drop;
        var r = Start(standIn);
        r.Subscriber.Subscribe("Ann <ann@example.com>");
        WaitForAnswer(r);
        // The event carries the bare address and not the text as typed with its display name.
        Assert.Equal(["ann@example.com"], r.Errors);
        Assert.Empty(r.Successes);
        Assert.Equal(0, r.Host.Runtime.Settings.GetInt(MailChimpSubscriber.SettingsKey));
        Assert.DoesNotContain(Key, r.Subscriber.LastError!, StringComparison.Ordinal);
        Assert.DoesNotContain(r.Lines, l => l.Contains(Key, StringComparison.Ordinal));
        Assert.Contains(r.Lines, l => l.StartsWith("newsletter sign-up failed", StringComparison.Ordinal));
        r.Web.Dispose();
    }

    [Fact]
    public void Text_that_is_no_address_and_a_missing_field_raise_the_error_without_a_request()
    {
        var r = Start(null);
        r.Subscriber.Subscribe("not an address");
        r.Subscriber.emailField = null;
        r.Subscriber.Subscribe();
        // Text that cannot be read as an address is handed back as typed; a missing field counts
        // as empty text.
        Assert.Equal(["not an address", ""], r.Errors);
        Assert.Equal(0, r.Subscriber.Pending);
        r.Web.Dispose();
    }

    [Fact]
    public void The_popup_is_due_on_the_first_start_and_every_third_start_after_it()
    {
        var log = TestScenes.Log();
        // One store serves all four starts, as the settings file would; a new store each time
        // would make every start the first.
        var settings = SettingsStore.InMemory(log);
        var stored = new List<int>();
        var shown = new List<bool>();
        for (int start = 0; start < 4; start++)
        {
            var r = Start(null, settings: settings);
            stored.Add(settings.GetInt(MailChimpSubscriber.SettingsKey));
            r.Subscriber.EnablePopup();
            var popup = r.Subscriber.Transform.GetChild(0).Owner;
            shown.Add(popup.ActiveSelf);
            // Only the first popup is closed, and closing moves the counter from 0 to 1. That
            // extra step explains the numbers below.
            if (start == 0)
            {
                r.Subscriber.CloseSubscribePanel();
                Assert.False(popup.ActiveSelf);
                Assert.Equal(1, settings.GetInt(MailChimpSubscriber.SettingsKey));
            }
            r.Web.Dispose();
        }
        // The popup shows when a start leaves the counter at 0. The first start gives 0 and
        // closing makes it 1; the second counts to 2; the third wraps to 0 and shows the popup
        // again; the fourth, with no close before it, gives 1.
        Assert.Equal([0, 2, 0, 1], stored);
        Assert.Equal([true, false, true, false], shown);
    }

    [Fact]
    public void The_counted_start_reaches_the_settings_file_with_the_first_frame()
    {
        var dir = Directory.CreateTempSubdirectory("kolbex-newsletter").FullName;
        try
        {
            var log = TestScenes.Log();
            var r = Start(null, settings: new SettingsStore(dir, log)); // builds the popup and runs one frame
            // A second store on the same folder sees only what has reached the disk. The default
            // of -1 tells a counter that was never written from a stored 0.
            Assert.Equal(0, new SettingsStore(dir, log).GetInt(MailChimpSubscriber.SettingsKey, -1));
            r.Web.Dispose();
        }
        finally { Directory.Delete(dir, recursive: true); }
    }

    [Fact]
    public void After_the_sign_up_page_was_opened_the_popup_never_shows_again()
    {
        var log = TestScenes.Log();
        var settings = SettingsStore.InMemory(log);
        var first = Start(null, settings: settings);
        first.Subscriber.OpenSubURL();
        Assert.Equal([NewsletterSettings.DefaultSignupPage], ((RecordingBrowser)first.Host.Runtime.Services.Browser).OpenedUrls);
        first.Web.Dispose();
        for (int start = 0; start < 6; start++)
        {
            var r = Start(null, settings: settings);
            r.Subscriber.EnablePopup();
            Assert.False(r.Subscriber.Transform.GetChild(0).Owner.ActiveSelf);
            // The value lies so far below zero that counting at each start does not bring it back
            // to 0, where the popup would show.
            Assert.True(settings.GetInt(MailChimpSubscriber.SettingsKey) < -999000);
            r.Web.Dispose();
        }
    }
}
