/*
 * Checks when the rating prompt appears, what its three answers store, and how the language
 * drop-down picks a language. Start builds a canvas with the prompt over a given settings store,
 * and a second Start over the same store plays a restart: what is in the settings survives, what
 * the components hold does not. The last test runs the full viewer to show that its panels and its
 * footer button lead to the same calls.
 */
using Kolbex.Core.Logging;
using Kolbex.Core.Platform;
using Kolbex.Core.Stores;
using Kolbex.Core.Ui;
using Kolbex.Services;
using Kolbex.Viewer;

namespace Kolbex.Tests.Services;

/// <summary>The rating prompt's counter and store link, and the language drop-down, over "starts" that share one settings store.</summary>
public class RateAppTests
{
    static (HeadlessHost Host, NoloGUI Gui, RateApp Rate) Start(SettingsStore settings)
    {
        var (host, _) = ServiceScenes.Empty(settings);
        var canvas = UiFactory.Canvas(host.Scene, "Canvas");
        var gui = canvas.AddComponent<NoloGUI>();
        var rate = RatePopup.Build(canvas, gui);
        host.Run(1);
        return (host, gui, rate);
    }

    static bool Shown(NoloGUI gui) => gui.RateUsPopup!.ActiveSelf;

    static SettingsStore Fresh() => SettingsStore.InMemory(new Log { MirrorToStandardError = false });

    [Fact]
    public void A_fresh_install_shows_the_prompt_at_the_first_check_and_again_at_the_ninth()
    {
        var settings = Fresh();
        var (host, gui, rate) = Start(settings);
        var shownAt = new List<int>();
        // Seventeen checks are just enough to see two full rounds of eight after the first prompt.
        for (int check = 1; check <= 17; check++)
        {
            gui.OpenRateUs_Check();
            // The first check on a fresh store writes the full count, from which later checks
            // work.
            if (check == 1) Assert.Equal(RateApp.MAX_CLICKS, settings.GetInt(RateApp.SettingsKey));
            if (Shown(gui))
            {
                shownAt.Add(check);
                // The animator needs frames to arrive in the panel's state; child 1 of the popup
                // is the part that is animated.
                host.Run(2);
                Assert.Equal(RateApp.PanelState, gui.RateUsPopup!.Transform.GetChild(1).Owner.GetComponent<UiAnimator>()!.CurrentState);
                // The prompt must be closed each time, or it would still be active at the next
                // check and that check would be listed too.
                rate.MaybeLater();
            }
        }
        Assert.Equal([1, 9, 17], shownAt);
    }

    [Fact]
    public void After_rating_neither_the_check_nor_the_exit_shows_the_prompt_also_after_a_restart()
    {
        var settings = Fresh();
        var (_, gui, rate) = Start(settings);
        gui.OpenRateUs_Check();
        Assert.True(Shown(gui));
        rate.Rate();
        Assert.False(Shown(gui));
        // Zero is the stored sign that the prompt is done with. It is kept in the settings, so it
        // also holds after the restart below.
        Assert.Equal(0, settings.GetInt(RateApp.SettingsKey));
        Assert.Equal([OutsideLinks.DefaultStorePage], ((RecordingBrowser)gui.Runtime.Services.Browser).OpenedUrls);

        var (_, again, _) = Start(settings);
        // Ten rounds are more than the eight checks that lie between two prompts, so a count still
        // running would show itself.
        for (int i = 0; i < 10; i++)
        {
            again.OpenRateUs_Check();
            again.OpenRateUs_Exit();
            Assert.False(Shown(again));
        }
    }

    [Fact]
    public void After_no_thanks_the_exit_prompt_stays_away_until_the_scene_is_loaded_again()
    {
        var settings = Fresh();
        var (_, gui, rate) = Start(settings);
        gui.OpenRateUs_Exit();
        Assert.True(Shown(gui));
        rate.NoThanks();
        gui.OpenRateUs_Exit();
        gui.OpenRateUs_Check();
        Assert.False(Shown(gui));
        // The refusal leaves the stored count at its full value and is not written as a final
        // answer like the 0 after rating. It lives in the scene's objects, so the next Start asks
        // again.
        Assert.Equal(RateApp.MAX_CLICKS, settings.GetInt(RateApp.SettingsKey));

        var (_, again, _) = Start(settings);
        again.OpenRateUs_Exit();
        Assert.True(Shown(again));
    }

    [Fact]
    public void Force_goes_straight_to_the_store_page_set_in_the_settings()
    {
        var settings = Fresh();
        // The address must be set before the link is opened; without this setting the default
        // store page is used, as the test of rating shows.
        settings.SetString(OutsideLinks.StorePageKey, "https://apps.kolbex.test/viewer");
        var (_, gui, rate) = Start(settings);
        gui.OpenRateUs_Force();
        Assert.Equal(["https://apps.kolbex.test/viewer"], ((RecordingBrowser)gui.Runtime.Services.Browser).OpenedUrls);
        // Going to the store by force counts as having rated: both the stored count and the
        // component's own are 0.
        Assert.Equal(0, settings.GetInt(RateApp.SettingsKey));
        Assert.Equal(0, rate.maxClicks);
    }

    [Theory]
    [InlineData(2, "Greek", 2)]
    [InlineData(1, "Portuguese", 1)]
    [InlineData(3, "English", 3)] // no language has number 3: the texts stay, the number is stored
    public void The_language_drop_down_sets_the_language_by_name_and_stores_the_number(int choice, string language, int stored)
    {
        var settings = Fresh();
        var (host, _) = ServiceScenes.Empty(settings);
        var canvas = UiFactory.Canvas(host.Scene, "Canvas");
        var localization = LanguageSwitch.Create(canvas);
        var dropdown = LanguageSwitch.Dropdown(canvas, localization);
        dropdown.options.Add("(none)"); // a fourth option, so that the drop-down can hold 3
        // A localized label shows whether the switch reaches the texts on screen and not just the
        // CurrentLanguage value.
        var caption = UiFactory.Label(canvas, "").Localize("report.send");
        host.Run(1);

        // Setting the value stands for the user's choice and triggers the switch. Choice 2 gives
        // Greek and stores 2; choice 3 stores 3 while the language stays English.
        dropdown.value = choice;
        Assert.Equal(language, localization.CurrentLanguage);
        Assert.Equal(stored, settings.GetInt(Languages.SettingsKey));
        Assert.Equal(TextTables.Find(language)!.Find("report.send"), caption.text);
    }

    [Fact]
    public void In_the_viewer_the_footer_rates_a_finished_model_checks_and_the_exit_panel_asks()
    {
        var host = TestScenes.Viewer();
        var gui = host.Gui();
        var browser = (RecordingBrowser)host.Runtime.Services.Browser;

        // Making the finished panel active sets off the check; no test code calls OpenRateUs_Check
        // here.
        gui.FinishedPanel!.SetActive(true);
        host.Run(1);
        Assert.True(Shown(gui), "the first counted check shows the prompt");
        gui.FinishedPanel.SetActive(false);
        // Closing the prompt first makes sure that the next Shown is the work of the exit panel.
        gui.RateUsPopup!.GetComponent<RateApp>()!.MaybeLater();

        gui.GetComponent<BackKey>()!.ExitPanel!.SetActive(true);
        host.Run(1);
        Assert.True(Shown(gui), "leaving the app brings the prompt without counting");
        gui.RateUsPopup.GetComponent<RateApp>()!.MaybeLater();

        // The footer button goes straight to the store page without showing the prompt, and leaves
        // the count at 0 as a rating does.
        gui.categoriesScreen!.Transform.Find("Footer/OpenRateUs")!.Owner.GetComponent<Button>()!.onClick.Invoke();
        Assert.Equal([OutsideLinks.DefaultStorePage], browser.OpenedUrls);
        Assert.Equal(0, host.Runtime.Settings.GetInt(RateApp.SettingsKey));
    }
}
