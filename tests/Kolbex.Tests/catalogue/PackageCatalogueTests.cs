/*
 * Covers the package side of the catalogue: which packages a category shows, how their names,
 * pictures and addresses are read, and where the shop, printed instructions and outside links
 * lead. The scene is built from generated package files and records opened addresses in Browser,
 * so a test presses a button or calls Gui and then reads that record. urlCount picks the package
 * whose addresses are used, with -1 for none. The two buy buttons carry listeners that are swapped
 * between the shop's home page and the package's address.
 */
using Kolbex.Catalogue;
using Kolbex.Services;
using Kolbex.Viewer;

namespace Kolbex.Tests.Catalogue;

public class PackageCatalogueTests
{
    /// <summary>
    /// A category fills one run of indexes, both ends included: category 1 starts at 5 with 17
    /// packages and ends at 5 + 17 - 1 = 21, so category 2 starts at 22. Category 21 ends at 150,
    /// the last row of the model list table. The single 7 shows the range before any category is
    /// chosen, 0 to 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1 }, 5, 17)]
    [InlineData(new[] { 2 }, 22, 1)]
    [InlineData(new[] { 10 }, 81, 1)]
    [InlineData(new[] { 21 }, 146, 5)]
    [InlineData(new[] { 1, 7 }, 5, 17)]
    [InlineData(new[] { 2, 22 }, 22, 1)]
    [InlineData(new[] { 10, -1 }, 81, 1)]
    [InlineData(new[] { 7 }, 0, 1)]
    public void Categories_fill_their_range_and_7_or_out_of_range_keep_the_last(int[] categories, int first, int count)
    {
        using var s = new CatalogueScene(CatalogueScene.Packages());
        foreach (int c in categories) s.Gui.LoadSpecificPackage(c);
        var shown = CatalogueScene.Shown(s.Gui.packageScrollContent);
        Assert.Equal(first, s.Gui.startIdx);
        Assert.Equal(first + count - 1, s.Gui.endIdx);
        // a larger category shown before may leave buttons beyond the range; the range itself comes first
        Assert.Equal(Enumerable.Range(first, count).Select(i => $"P{i} Set"), shown.Take(count).Select(b => b.Name));
        Assert.Equal($"P{first} SET", CatalogueScene.PanelOf(shown[0]).Label);
    }

    [Fact]
    public void Names_are_trimmed_and_pictures_found_whatever_their_letter_case()
    {
        // Category 1 starts at 5, so package 6 is its second button. The picture "Gear Lab" comes
        // first in the set to show that the start of a name is not enough.
        using var s = new CatalogueScene(CatalogueScene.Packages(name: i => i == 6 ? "  Gear Lab 6 \t" : $"P{i} Set"));
        var picture = CatalogueScene.Picture("gear LAB 6");
        s.Gui.packageImages.Images.AddRange([CatalogueScene.Picture("Gear Lab"), picture]);
        s.Gui.LoadSpecificPackage(1);
        var button = CatalogueScene.Shown(s.Gui.packageScrollContent)[1];
        Assert.Equal("Gear Lab 6", s.Gui.packageNames[6]);
        Assert.Equal("Gear Lab 6", button.Name);
        Assert.Equal(("GEAR LAB 6", picture), CatalogueScene.PanelOf(button));
        Assert.Null(CatalogueScene.PanelOf(CatalogueScene.Shown(s.Gui.packageScrollContent)[0]).Picture);
    }

    [Fact]
    public void An_address_keeps_its_carriage_return_and_still_opens()
    {
        using var s = new CatalogueScene(CatalogueScene.Packages(url: i => $"https://shop.test/p{i}\r"));
        // The stored address still ends in the carriage return; it is gone when the browser gets
        // it.
        Assert.Equal("https://shop.test/p3\r", s.Gui.packUrls[3]);
        s.Gui.urlCount = 3;
        s.Gui.OpenShop();
        Assert.Equal(["https://shop.test/p3"], s.Browser.OpenedUrls);
    }

    [Fact]
    public void Without_a_package_the_shop_opens_its_home_page_and_no_printed_instructions()
    {
        using var s = new CatalogueScene(CatalogueScene.Packages());
        s.Gui.pdfUrls = ["https://docs.test/p0.pdf"];
        // With -1 the shop falls back to its home page and the PDF call does nothing, although an
        // address is loaded; neither leaves an analytics event.
        s.Gui.urlCount = -1;
        s.Gui.OpenShop();
        s.Gui.OpenPDF();
        Assert.Equal([OutsideLinks.DefaultShopHome], s.Browser.OpenedUrls);
        Assert.Empty(Analytics.For(s.Host.Runtime).Events);

        s.Gui.urlCount = 0;
        s.Gui.OpenPDF();
        Assert.Equal("https://docs.test/p0.pdf", s.Browser.OpenedUrls[^1]);
    }

    [Fact]
    public void The_shop_home_page_is_a_setting()
    {
        using var s = new CatalogueScene(CatalogueScene.Packages());
        // Set after the scene was built, so the address must be read at the time of the call.
        s.Host.Runtime.Settings.SetString(OutsideLinks.ShopHomeKey, "https://elsewhere.test/shop");
        s.Gui.OpenGeneralShop();
        Assert.Equal(["https://elsewhere.test/shop"], s.Browser.OpenedUrls);
        Assert.Equal([NoloGUI.ShopGeneralEvent], Analytics.For(s.Host.Runtime).Events);
    }

    [Fact]
    public void Without_BuyButton_ChangeListenerToGeneral_keeps_BuyButton1s_action()
    {
        // With BuyButton missing, the switch to the general shop leaves BuyButton1 alone too. Its
        // own listener therefore still runs and logs "shop" followed directly by the address.
        using var s = new CatalogueScene(CatalogueScene.Packages(), buyButton0: false);
        s.Gui.SetPackageURL("https://shop.test/given");
        s.Gui.BuyButton1!.onClick.RemoveAllListeners();
        s.Gui.BuyButton1.onClick.AddListener(() => s.Gui.OpenPackageShop(s.Gui.packageUrl!));
        s.Gui.ChangeListenerToGeneral();
        s.Gui.BuyButton1.Press();
        Assert.Equal(["https://shop.test/given"], s.Browser.OpenedUrls);
        Assert.Equal(["shophttps://shop.test/given"], Analytics.For(s.Host.Runtime).Events);
    }

    [Fact]
    public void The_package_address_mode_reads_the_address_when_clicked()
    {
        using var s = new CatalogueScene(CatalogueScene.Packages());
        // The listeners are attached before the address is given, so one that captured it at this
        // moment would miss the later page.
        s.Gui.ChangeListenerToPackageUrl();
        s.Gui.SetPackageURL("https://shop.test/later");
        s.Gui.BuyButton!.Press();
        s.Gui.BuyButton1!.Press();
        Assert.Equal(["https://shop.test/later", "https://shop.test/later"], s.Browser.OpenedUrls);
    }

    [Fact]
    public void Back_to_search_results_hides_both_screens_and_the_buy_buttons_open_the_shop_home()
    {
        using var s = new CatalogueScene(CatalogueScene.Packages());
        s.Gui.packagesScreen!.SetActive(true);
        s.Gui.packageModelsScreen!.SetActive(true);
        s.Gui.OpenSearchPanel();
        Assert.True(s.Gui.packagesScreen.ActiveSelf); // not reached from search: nothing happens

        // OpenSearchPanel acts once this mark is set; it then also points both buy buttons at the
        // general shop.
        s.Gui.SetCameFromSearchResults();
        s.Gui.OpenSearchPanel();
        Assert.False(s.Gui.packagesScreen.ActiveSelf);
        Assert.False(s.Gui.packageModelsScreen.ActiveSelf);
        s.Gui.BuyButton!.Press();
        s.Gui.BuyButton1!.Press();
        Assert.Equal([OutsideLinks.DefaultShopHome, OutsideLinks.DefaultShopHome], s.Browser.OpenedUrls);
        Assert.Equal([NoloGUI.ShopGeneralEvent, NoloGUI.ShopGeneralEvent], Analytics.For(s.Host.Runtime).Events);
    }

    [Fact]
    public void The_social_page_opens_in_the_browser_without_the_device_plug_in()
    {
        using var s = new CatalogueScene(CatalogueScene.Packages());
        s.Gui.OpenFacebook();
        s.Gui.OpenYoutube();
        s.Gui.OpenPrivacyPolicy();
        Assert.Equal([OutsideLinks.DefaultSocialWebPage, OutsideLinks.DefaultVideoChannel, OutsideLinks.MakerSite + "privacy-policy"],
            s.Browser.OpenedUrls);
    }

    [Fact]
    public void Analytics_events_go_to_the_events_file_of_the_data_folder()
    {
        // A fresh folder name keeps out events of another run, which would spoil the exact
        // comparison below.
        string data = Path.Combine(Path.GetTempPath(), "kolbex-analytics-" + Guid.NewGuid().ToString("N"));
        try
        {
            var log = new Kolbex.Core.Logging.Log { MirrorToStandardError = false };
            var lines = new List<string>();
            log.AddReceiver((m, _, _) => lines.Add(m));
            var runtime = new Runtime(new Kolbex.Core.Stores.ResourceStore(null, log), new Kolbex.Core.Stores.SettingsStore(data, log), log);
            Analytics.For(runtime).CustomEvent("shop General");
            Analytics.For(runtime).CustomEvent("shophttps://a.test/x\r");
            var file = File.ReadAllLines(Path.Combine(data, Analytics.EventsFileName));
            // The event name is the second tab-separated field. Its carriage return is written as
            // a space, so one event stays one line and the file has two.
            Assert.Equal(["shop General", "shophttps://a.test/x "], file.Select(l => l.Split('\t')[1]));
            Assert.Contains("analytics event: shop General", lines);
        }
        finally
        {
            if (Directory.Exists(data)) Directory.Delete(data, true);
        }
    }

    [Fact]
    public void The_model_list_table_follows_the_runs_of_the_folders()
    {
        using var s = new CatalogueScene(CatalogueScene.Packages());
        // One list for each package index: 151 rows give 0 to 150. Row 22, checked below, is also
        // where category 2 starts.
        Assert.Equal(151, s.Gui.packageModels.Count);
        Assert.Equal("Starter/Resources/ModelsLibrary/ST100-list.txt", s.Gui.packageModels[0]);
        Assert.Equal("Mechanics/Resources/ModelsLibrary/MC370-list.txt", s.Gui.packageModels[22]);
        Assert.Equal("Workshop/Resources/ModelsLibrary/WS342-list.txt", s.Gui.packageModels[150]);
        Assert.Equal(CatalogueTables.PackageModels(), s.Gui.packageModels);
    }
}
