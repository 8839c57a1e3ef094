/*
 * Checks what the viewer tells the user when something cannot be done or is remembered from
 * before. A browser that refuses each page stands in for the real one, and the notice bar must
 * then appear and go away by itself. Other tests reload the scene on the same settings to imitate
 * a restart, or start on an empty content folder.
 */
using Kolbex.Core.Platform;
using Kolbex.Core.Ui;
using Kolbex.Scenes;

namespace Kolbex.Tests.Viewer;

public class FeedbackTests
{
    /// <summary>
    /// Reports failure for each address, which callers must read from the return value since
    /// nothing is thrown.
    /// </summary>
    sealed class RefusingBrowser : IBrowser
    {
        public bool OpenUrl(string url) => false;
    }

    [Fact]
    public void A_page_that_cannot_be_opened_is_told_in_the_window_for_a_few_seconds()
    {
        var host = TestScenes.Viewer();
        var gui = host.Gui();
        host.Runtime.Services.Browser = new RefusingBrowser();
        gui.OpenGeneralShop();
        Assert.True(gui.noticeBar!.Owner.ActiveSelf);
        Assert.Contains("could not be opened", gui.noticeBar.text!.text, StringComparison.Ordinal);
        // A tenth of a second beyond the display time, so the check does not fall on the very
        // frame the bar closes.
        host.RunSeconds(Kolbex.Viewer.NoticeBar.ShowSeconds + 0.1f);
        Assert.False(gui.noticeBar.Owner.ActiveSelf);
    }

    [Fact]
    public void A_store_or_sign_up_page_that_cannot_be_opened_is_told_and_the_sign_up_is_not_counted()
    {
        var host = TestScenes.Viewer();
        var gui = host.Gui();
        host.Runtime.Services.Browser = new RefusingBrowser();
        var subscriber = gui.Scene.FindFirst<Kolbex.Services.MailChimpSubscriber>(includeInactive: true)!;
        // Read before the attempt, so the test holds whatever value the settings start with.
        int before = host.Runtime.Settings.GetInt(Kolbex.Services.MailChimpSubscriber.SettingsKey);
        subscriber.OpenSubURL();
        Assert.True(gui.noticeBar!.Owner.ActiveSelf, "the sign-up button would seem to do nothing");
        Assert.Equal(before, host.Runtime.Settings.GetInt(Kolbex.Services.MailChimpSubscriber.SettingsKey));

        // The first notice must be gone before the next attempt; otherwise the bar still showing
        // would pass for a new one.
        host.RunSeconds(Kolbex.Viewer.NoticeBar.ShowSeconds + 0.1f);
        Assert.False(gui.noticeBar.Owner.ActiveSelf);
        gui.Scene.FindFirst<Kolbex.Services.RateApp>(includeInactive: true)!.ForceRate();
        Assert.True(gui.noticeBar.Owner.ActiveSelf, "the rate button would seem to do nothing");
        Assert.Contains("could not be opened", gui.noticeBar.text!.text, StringComparison.Ordinal);
    }

    [Fact]
    public void Last_opened_on_a_first_start_shows_a_whole_line_and_later_the_line_opened_last_even_after_a_restart()
    {
        var host = TestScenes.Viewer();
        var gui = host.Gui();
        var nav = gui.Owner.GetComponent<CatalogueNavigation>()!;
        // Category 7 stands for the line opened last. With none stored yet it falls back to the
        // range of category 0.
        nav.OpenCategory(7);
        var first = Kolbex.Catalogue.CatalogueTables.CategoryRanges[0]!.Value;
        Assert.Equal((first.Start, first.End), (gui.startIdx, gui.endIdx));

        nav.OpenCategory(3);
        var third = Kolbex.Catalogue.CatalogueTables.CategoryRanges[3]!.Value;
        Assert.Equal(3, host.Runtime.Settings.GetInt(CatalogueNavigation.LastLineKey, -1));

        // a new scene on the same settings: the line is remembered
        host.Runtime.LoadSceneNow(ViewerScene.Name);
        host.Run(1);
        var again = host.Gui();
        // The controller has to be fetched again after the reload, because the earlier one belongs
        // to the scene that was replaced.
        again.Owner.GetComponent<CatalogueNavigation>()!.OpenCategory(7);
        Assert.Equal((third.Start, third.End), (again.startIdx, again.endIdx));
    }

    [Fact]
    public void A_content_folder_without_a_catalogue_says_so_instead_of_showing_empty_lines()
    {
        // Both log messages are announced beforehand, as they are an expected result of the empty
        // folder.
        LogNet.ExpectNoCatalogue();
        LogNet.Expect("parts catalogue \"Configs/allPieces\" not found");
        var root = Directory.CreateTempSubdirectory("kolbex-empty-").FullName;
        try
        {
            var host = TestScenes.Viewer(root);
            var screen = host.Gui().categoriesScreen!.Transform;
            // A missing button container counts as zero buttons, so either form of an empty list
            // passes.
            Assert.Equal(0, screen.Find("Scroll View/Viewport/categoryButtons")?.ChildCount ?? 0);
            Assert.Contains("no catalogue", screen.Find("Hint")!.Owner.GetComponent<UiText>()!.text, StringComparison.Ordinal);
        }
        finally { Directory.Delete(root, true); }
    }
}
