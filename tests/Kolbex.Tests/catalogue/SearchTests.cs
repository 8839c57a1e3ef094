/*
 * Covers the catalogue's searches, first as plain functions over text and then through a scene.
 * The info search reads two comma-separated tables and shows its hits on the package buttons; the
 * index search reads one path a line and fills the model search list; the live filter shows or
 * hides the buttons of the opened category. Package 3, "Gear Lab", appears in the package table
 * and the index, so a click on its hit can be followed to the right list and shop index.
 */
using Kolbex.Catalogue;
using Kolbex.Viewer;

namespace Kolbex.Tests.Catalogue;

public class SearchTests
{
    /// <summary>
    /// Columns are code, name and address. "Gear" stands in P2's address and in P3's name, so a
    /// search must look in both.
    /// </summary>
    const string PackagesInfo =
        "P1,P1 Set,https://shop.test/p1\n" +
        "P2,P2 Set,https://shop.test/gearbox\n" +
        "P3,Gear Lab,https://shop.test/p3\n";

    /// <summary>
    /// Columns are the shown name, the name searched, the shop address and the folder. The second
    /// line has its searched name in lower case; the last has no commas and must not stop the
    /// reading.
    /// </summary>
    const string ModelsInfo =
        "Gear Car,GEAR CAR STARTER,https://shop.test/p1,Starter\n" +
        "quiet one,gear lower,https://shop.test/p2,Starter\n" +
        "Gear Crane,GEAR CRANE CRANES,https://shop.test/p3,Cranes\n" +
        "broken line\n";

    /// <summary>
    /// Mixes both line endings and both kinds of line: model paths with the library marker, and
    /// package pictures with "@" before the code and folder. The notes line has no marker.
    /// </summary>
    const string Index =
        "Starter/Resources/ModelsLibrary/Gear Car\r\n" +
        "PackageImages/P2 Set@P2 STARTER\n" +
        "Cranes/Resources/ModelsLibrary/Gear Crane\n" +
        "Starter/Gear notes\n" +
        "PackageImages/Gear Lab@P3 CRANES\n";

    static Dictionary<string, string> Files()
    {
        // Names 1 to 3 agree with the info table, since a package hit is opened by its name. ST120
        // and ST130 below are the lists of packages 2 and 3.
        var files = CatalogueScene.Packages(name: i => i switch { 1 => "P1 Set", 2 => "P2 Set", 3 => "Gear Lab", _ => $"P{i} Set" });
        files["packages-info.txt"] = PackagesInfo;
        files["allmodels-info.txt"] = ModelsInfo;
        files["Instructor/allmodels.txt"] = Index;
        files["Instructor/Starter/Resources/ModelsLibrary/ST130-list.txt"] = "Lab Model";
        files["Instructor/Starter/Resources/ModelsLibrary/ST120-list.txt"] = "Two Model";
        return files;
    }

    [Theory]
    [InlineData("gear")]
    [InlineData("GEAR")]
    [InlineData("GeAr")]
    public void Package_hits_come_first_in_file_order_then_model_hits_and_case_rules_hold(string query)
    {
        // All three spellings give the same hits, so the query's case is levelled while the
        // models' searched names are taken as written.
        var hits = CatalogueSearch.FindInfoHits(query, PackagesInfo, ModelsInfo);
        // P2 is found by its address alone; the lower-case search name "gear lower" is never found
        Assert.Equal([(ResultID.PACKAGE, "P2 Set"), (ResultID.PACKAGE, "Gear Lab"), (ResultID.MODEL, "Gear Car"), (ResultID.MODEL, "Gear Crane")],
            hits.Select(h => (h.ID, h.description)));
        var car = hits[2];
        Assert.Equal(("GEAR CAR STARTER", "https://shop.test/p1", "Starter"), (car.code, car.storeURL, car.info1));
        Assert.Equal(("P2", "https://shop.test/gearbox"), (hits[0].code, hits[0].storeURL));
    }

    [Fact]
    public void A_query_under_two_characters_changes_nothing()
    {
        using var s = new CatalogueScene(Files());
        s.Gui.LoadSpecificPackage(0);
        // Two characters are the least that searches; one leaves the five buttons of category 0
        // and the empty result list as they were.
        s.Gui.OnSearchClick("g");
        Assert.Equal(5, CatalogueScene.Shown(s.Gui.packageScrollContent).Count);
        Assert.Empty(s.Gui.searchResults);
    }

    [Fact]
    public void Info_hits_fill_the_package_pool_and_each_opens_its_own_package_or_folder()
    {
        using var s = new CatalogueScene(Files());
        s.Gui.LoadSpecificPackage(1); // startIdx 5: a package hit must still open its own package
        s.Gui.OnSearchClick("gear");
        var shown = CatalogueScene.Shown(s.Gui.packageScrollContent);
        Assert.Equal(["P2 Set", "Gear Lab", "Gear Car", "Gear Crane"], shown.Select(b => b.Name));
        Assert.Equal("GEAR LAB", CatalogueScene.PanelOf(shown[1]).Label);
        Assert.True(s.Gui.packagesScreen!.ActiveSelf);
        Assert.False(s.Gui.categoriesScreen!.ActiveSelf);

        // The hit stands at position 1 but its package is 3; the position added to startIdx would
        // give 6.
        CatalogueScene.Click(shown[1]);
        Assert.Equal(["LAB MODEL"], CatalogueScene.Shown(s.Gui.packageModelScrollContent).Select(b => b.Name));
        Assert.Equal(3, s.Gui.urlCount);

        s.Gui.packagesScreen.SetActive(true); // back on the hits
        CatalogueScene.Click(shown[3]);
        // The folder comes from the hit's fourth column and the name is kept as written, not
        // upper-cased as from a package's model list.
        Assert.Equal("Instructor/Cranes/Resources/ModelsLibrary/", s.Gui.currentModelType);
        Assert.Equal("Gear Crane", s.Gui.modelName);
        Assert.Same(s.Gui.packagesScreen, s.Gui.previousPanelScreen);
        s.Gui.packagesScreen.SetActive(true);
        CatalogueScene.Click(shown[2]);
        Assert.Equal("Instructor/Starter/Resources/ModelsLibrary/", s.Gui.currentModelType);
    }

    [Fact]
    public void No_hit_shows_the_no_results_notice()
    {
        using var s = new CatalogueScene(Files());
        s.Gui.OnSearchClick("zzz");
        // The notice is found by place, as the last child of the packages screen; a child added
        // after it would break this lookup.
        var notice = s.Gui.packagesScreen!.Transform.GetChild(s.Gui.packagesScreen.Transform.ChildCount - 1).Owner;
        Assert.True(notice.ActiveSelf);
        Assert.Empty(CatalogueScene.Shown(s.Gui.packageScrollContent));
    }

    [Fact]
    public void Index_hits_keep_file_order_and_package_lines_match_after_the_at_sign()
    {
        // The query's outer spaces are cut. "Starter" in the Gear Car line stands before the
        // marker and does not count, so only the package line with it after "@" is a hit.
        var hits = CatalogueSearch.FindIndexHits(" starter ", Index);
        Assert.Equal([new CatalogueSearch.IndexHit("PackageImages/P2 Set@P2 STARTER", "P2 Set", true)], hits);
        Assert.Equal(["Gear Car", "Gear Crane", "Gear Lab"], CatalogueSearch.FindIndexHits("gear", Index).Select(h => h.Shown));
        Assert.Equal("Starter/Resources/ModelsLibrary/Gear Car", CatalogueSearch.FindIndexHits("gear", Index)[0].Line);
    }

    /// <summary>
    /// The query "lab@p" reaches across the sign, so the name and what follows it are searched as
    /// one text though only the name is shown.
    /// </summary>
    [Theory]
    // query, index line, what the hit shows (null: no hit)
    [InlineData("car", "Starter/Resources/ModelsLibrary/Gear Car", "Gear Car")]
    [InlineData("starter", "Starter/Resources/ModelsLibrary/Gear Car", null)] // the folder before the marker is not searched
    [InlineData("lab", "X/Resources/ModelsLibrary/Gear Lab/Resources/ModelsLibrary/Other", "Gear Lab/")] // up to a second marker
    [InlineData("other", "X/Resources/ModelsLibrary/Gear Lab/Resources/ModelsLibrary/Other", null)]
    [InlineData("p3 cr", "PackageImages/Gear Lab@P3 CRANES", "Gear Lab")] // a package line is searched past its "@"
    [InlineData("lab@p", "PackageImages/Gear Lab@P3 CRANES", "Gear Lab")]
    [InlineData("lab", "PackageImages/Gear Lab", "Gear Lab")]
    [InlineData("gear", "Starter/Gear notes", null)] // no marker: never a hit
    [InlineData("  CAR\t", "Starter/Resources/ModelsLibrary/Gear Car \r", "Gear Car")] // both ends trimmed
    [InlineData("gear car", "Starter/Resources/ModelsLibrary/GEAR CAR", "GEAR CAR")] // shown as written
    public void The_index_search_matches_the_name_after_the_marker_in_any_case(string query, string line, string? shown)
    {
        var hits = CatalogueSearch.FindIndexHits(query.Replace("\\t", "\t"), line.Replace("\\r", "\r"));
        // Without a hit SingleOrDefault gives a default IndexHit, whose Shown is null and so
        // equals the expected null; two hits would throw.
        Assert.Equal(shown, hits.SingleOrDefault().Shown);
        if (shown is not null) Assert.Equal(line.Replace("\\r", "").TrimEnd(), hits[0].Line);
    }

    /// <summary>
    /// The text is not trimmed: " lab" fits the space inside "GEAR LAB", but "lab " finds no space
    /// after the B. An empty text keeps the button.
    /// </summary>
    [Theory]
    [InlineData("GEAR LAB", "lab", true)]
    [InlineData("GEAR LAB", "LaB", true)]
    [InlineData("GEAR LAB", "", true)]
    [InlineData("GEAR LAB", "labs", false)]
    [InlineData("GEAR LAB", " lab", true)]
    [InlineData("GEAR LAB", "lab ", false)]
    public void The_live_filter_keeps_the_buttons_whose_name_holds_the_text(string button, string text, bool kept) =>
        Assert.Equal(kept, CatalogueSearch.PassesFilter(button, text));

    [Theory]
    // name, spaces ignored, the picture found
    [InlineData("gear lab", false, "Gear Lab")]
    [InlineData("GEAR LAB", false, "Gear Lab")]
    [InlineData("GEAR LAB ", false, null)]
    [InlineData("GEAR LAB ", true, "Gear Lab")]
    [InlineData("tower", false, null)] // a picture named with a space is found only with spaces ignored
    [InlineData(" TOWER", true, "Tower ")]
    [InlineData("Gear", true, null)]
    [InlineData("Gear Lab 2", true, null)]
    public void Catalogue_pictures_are_found_by_name_in_any_case(string name, bool ignoreSpaces, string? found)
    {
        var set = new Kolbex.Instructions.ImagesInventory();
        // The null entry must be stepped over, and the two spellings of Gear Lab show that the
        // earlier one wins.
        set.Images.AddRange([null, CatalogueScene.Picture("Gear Lab"), CatalogueScene.Picture("gear lab"), CatalogueScene.Picture("Tower ")]);
        var picture = set.FindIgnoringCase(name, ignoreSpaces);
        Assert.Equal(found, picture?.Name);
        if (found is not null) Assert.Same(set.Images.First(t => t?.Name == found), picture); // the first of equal names
    }

    [Fact]
    public void The_model_search_list_opens_models_from_search_and_packages_by_their_name()
    {
        using var s = new CatalogueScene(Files());
        s.Gui.packageImages.Images.Add(CatalogueScene.Picture("gear lab"));
        s.Gui.searchModelInput!.text = "  gear ";
        s.Gui.GoToSearchModelScreen();
        Assert.True(s.Gui.CameFromSearchResults);
        // The folder stays at the root because an index line already holds the rest of the path;
        // the clicked model's name below is that whole line.
        Assert.Equal("Instructor/", s.Gui.currentModelType);
        var shown = CatalogueScene.Shown(s.Gui.searchModelScrollContent);
        Assert.Equal(["Gear Car", "Gear Crane", "Gear Lab"], shown.Select(b => CatalogueScene.DirectOf(b).Label));
        Assert.NotNull(CatalogueScene.DirectOf(shown[2]).Picture);
        s.Gui.BuyButton!.Press();
        Assert.Equal(Kolbex.Services.OutsideLinks.DefaultShopHome, s.Browser.OpenedUrls[^1]);

        // A package hit is resolved to package 3 by its name, opens that list and sets urlCount,
        // where the model hit after it loads directly.
        CatalogueScene.Click(shown[2]);
        Assert.Equal(["LAB MODEL"], CatalogueScene.Shown(s.Gui.packageModelScrollContent).Select(b => b.Name));
        Assert.Equal(3, s.Gui.urlCount);
        Assert.False(s.Gui.searchPackagesScreen!.ActiveSelf);

        s.Gui.searchPackagesScreen.SetActive(true); // back on the hits
        CatalogueScene.Click(shown[1]);
        Assert.True(s.Gui.LoadSpecificModelFromSearch);
        Assert.Equal("Cranes/Resources/ModelsLibrary/Gear Crane", s.Gui.modelName);

        s.Gui.searchModelInput.text = "starter";
        s.Gui.GoToSearchModelScreen();
        Assert.Equal(["P2 Set"], CatalogueScene.Shown(s.Gui.searchModelScrollContent).Select(b => CatalogueScene.DirectOf(b).Label));
    }

    [Fact]
    public void A_blank_model_search_changes_no_list()
    {
        using var s = new CatalogueScene(Files());
        s.Gui.searchModelInput!.text = "gear";
        s.Gui.GoToSearchModelScreen();
        // Spaces count as no query, so the three hits of the first search stay instead of the list
        // being emptied.
        s.Gui.searchModelInput.text = "   ";
        s.Gui.GoToSearchModelScreen();
        Assert.Equal(3, CatalogueScene.Shown(s.Gui.searchModelScrollContent).Count);
    }

    [Fact]
    public void The_live_filter_acts_again_after_the_field_was_emptied()
    {
        // The filter remembers the text it last applied and does nothing while it is unchanged.
        // Emptying the field must replace that memory, or the second "lab" would be taken as
        // already applied and all five buttons would stay.
        using var s = new CatalogueScene(Files());
        s.Gui.LoadSpecificPackage(0);
        s.Gui.searchText!.text = "lab";
        s.Gui.Search();
        Assert.Equal(["Gear Lab"], CatalogueScene.Shown(s.Gui.packageScrollContent).Select(b => b.Name));

        // the same text again is not re-applied: a button shown meanwhile stays shown
        s.Gui.packageScrollContent!.Transform.GetChild(0).Owner.SetActive(true);
        s.Gui.Search();
        Assert.Equal(2, CatalogueScene.Shown(s.Gui.packageScrollContent).Count);

        s.Gui.searchText.text = "";
        s.Gui.Search();
        // every button of the category again, and none of the pool's unfilled ones
        Assert.Equal(["P0 Set", "P1 Set", "P2 Set", "Gear Lab", "P4 Set"], CatalogueScene.Shown(s.Gui.packageScrollContent).Select(b => b.Name));
        s.Gui.searchText.text = "lab";
        s.Gui.Search();
        Assert.Equal(["Gear Lab"], CatalogueScene.Shown(s.Gui.packageScrollContent).Select(b => b.Name));
    }
}
