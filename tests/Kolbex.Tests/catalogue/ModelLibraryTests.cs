/*
 * Drives the model library through a scene built from in-memory catalogue files: a package is
 * opened by its button or by a direct call, its list file becomes a row of model buttons, and a
 * click on one picks the model. The tests pass their list files to Files, then read the shown
 * buttons and the state on Gui: urlCount for the package whose shop page opens, currentModelType
 * for the folder, modelName for the choice.
 */
using Kolbex.Viewer;

namespace Kolbex.Tests.Catalogue;

public class ModelLibraryTests
{
    const string StarterLists = "Instructor/Starter/Resources/ModelsLibrary/";

    static Dictionary<string, string> Files(params (string Path, string Text)[] extra)
    {
        var files = CatalogueScene.Packages();
        foreach (var (p, t) in extra) files[p] = t;
        return files;
    }

    [Fact]
    public void A_package_button_opens_its_models_with_CRLF_lists_read_like_LF_lists()
    {
        // The closing line break leaves a fourth, empty entry, which still gets a button. Spaces
        // after a name go, as in "big Digger  ", while the one before "Tower" stays.
        using var s = new CatalogueScene(Files((StarterLists + "ST110-list.txt", "Crane 2 Mk\r\nbig Digger  \r\n Tower\r\n")));
        var picture = CatalogueScene.Picture("BIG DIGGER");
        // The first picture's name ends in a space, so "CRANE 2 MK" finds none; only the exact
        // "BIG DIGGER" matches.
        s.Gui.modelsImages.Images.AddRange([CatalogueScene.Picture("Crane 2 Mk "), picture]);
        s.Gui.LoadSpecificPackage(0);
        CatalogueScene.Click(CatalogueScene.Shown(s.Gui.packageScrollContent)[1]);

        var models = CatalogueScene.Shown(s.Gui.packageModelScrollContent);
        Assert.Equal(["CRANE 2 MK", "BIG DIGGER", " TOWER", ""], models.Select(b => b.Name));
        Assert.Equal([("CRANE 2 MK", null), ("BIG DIGGER", picture), (" TOWER", null), ("", null)],
            models.Select(CatalogueScene.PanelOf));
        Assert.Equal(StarterLists, s.Gui.currentModelType);
        Assert.Equal(1, s.Gui.urlCount);
        Assert.True(s.Gui.packageModelsScreen!.ActiveSelf);
        Assert.False(s.Gui.packagesScreen!.ActiveSelf);
        Assert.Same(s.Gui.packageModelsScreen, s.Gui.previousPanelScreen);

        s.Gui.BuyButton!.Press();
        Assert.Equal(["https://shop.test/p1"], s.Browser.OpenedUrls);
    }

    [Fact]
    public void A_shorter_list_after_a_longer_one_shows_only_its_own_models()
    {
        string twelve = string.Join("\n", Enumerable.Range(1, 12).Select(i => "M" + i));
        // Twelve names, then four: the eight buttons left over must be hidden or the old models
        // would still show.
        using var s = new CatalogueScene(Files((StarterLists + "ST100-list.txt", twelve), (StarterLists + "ST120-list.txt", "A\nB\nC\nD")));
        s.Gui.GoToPackageModelScreen(0, 0, "P0 Set");
        Assert.Equal(12, CatalogueScene.Shown(s.Gui.packageModelScrollContent).Count);
        s.Gui.GoToPackageModelScreen(2, 0, "P2 Set");
        Assert.Equal(["A", "B", "C", "D"], CatalogueScene.Shown(s.Gui.packageModelScrollContent).Select(b => b.Name));
    }

    [Fact]
    public void A_model_button_loads_the_upper_cased_name_from_the_package_folder()
    {
        using var s = new CatalogueScene(Files((StarterLists + "ST100-list.txt", "Tip Truck")));
        s.Gui.GoToPackageModelScreen(0, 0, "P0 Set");
        CatalogueScene.Click(CatalogueScene.Shown(s.Gui.packageModelScrollContent)[0]);
        // The list writes "Tip Truck"; the button's upper-cased name is what is loaded.
        Assert.Equal("TIP TRUCK", s.Gui.modelName);
        Assert.Equal(StarterLists, s.Gui.currentModelType);
        Assert.False(s.Gui.LoadSpecificModelFromSearch);
        Assert.False(s.Gui.packageModelsScreen!.ActiveSelf);
    }

    [Fact]
    public void The_name_is_trimmed_for_the_list_and_passed_untrimmed_to_the_identification()
    {
        // row "ST100 " needs the space after the code: only the untrimmed name still holds it
        var files = Files((StarterLists + "ST110-list.txt", "X"));
        Replace(files, "Configs/packageNames.txt", 0, "ST100 First Builds");
        Replace(files, "Configs/packageNames.txt", 1, "Kit ST100");
        using var s = new CatalogueScene(files);
        // Without a space after the code no row matches, so ModelPackage becomes a space and
        // urlCount keeps the 1 of the opened package. With the outer spaces below, "ST100 "
        // matches its row, whose package stands at index 0, and urlCount moves there although the
        // models shown are still those of package 1.
        s.Gui.GoToPackageModelScreen(1, 0, "Kit ST100");
        Assert.Equal(["X"], CatalogueScene.Shown(s.Gui.packageModelScrollContent).Select(b => b.Name));
        Assert.Equal(" ", s.Gui.ModelPackage);
        Assert.Equal(1, s.Gui.urlCount);

        s.Gui.GoToPackageModelScreen(1, 0, "  Kit ST100  ");
        Assert.Equal(["X"], CatalogueScene.Shown(s.Gui.packageModelScrollContent).Select(b => b.Name));
        Assert.Equal("ST100 First Builds", s.Gui.ModelPackage);
        Assert.Equal(0, s.Gui.urlCount);
    }

    [Fact]
    public void A_name_that_is_no_package_changes_nothing()
    {
        using var s = new CatalogueScene(Files());
        // Neither 0, the index passed below, nor a failed lookup's -1, so either of them written
        // to urlCount would show.
        s.Gui.urlCount = 4;
        s.Gui.packagesScreen!.SetActive(true);
        s.Gui.GoToPackageModelScreen(0, 0, "No Such Set");
        Assert.Equal(4, s.Gui.urlCount);
        Assert.True(s.Gui.packagesScreen.ActiveSelf);
    }

    [Fact]
    public void Velmo_labels_keep_the_names_own_case()
    {
        using var s = new CatalogueScene(Files((StarterLists + "ST130-list.txt", "Mixed Case 3b\nother")), NoloGUI.VelmoSceneName);
        var picture = CatalogueScene.Picture("MIXED case 3B");
        s.Gui.modelsImages.Images.Add(picture);
        s.Gui.GoToPackageModelScreen_Velmo(3);
        var models = CatalogueScene.Shown(s.Gui.packageModelScrollContent);
        Assert.Equal("MIXED CASE 3B", models[0].Name);
        // The button's name is upper-cased, but the label keeps the list's letters; the picture is
        // matched in any case.
        Assert.Equal(("Mixed Case 3b", picture), CatalogueScene.DirectOf(models[0]));
        Assert.Equal(("other", null), CatalogueScene.DirectOf(models[1]));
        Assert.Equal("P3 Set", s.Gui.packageNames[3]);
        s.Gui.BuyButton1!.Press();
        Assert.Equal("https://shop.test/p0", s.Browser.OpenedUrls[^1]); // urlCount untouched by Velmo without a row
    }

    /// <summary>
    /// Changes the dictionary in place and returns the same one, so callers may ignore the result.
    /// The line counts from 0 and must exist in the file, otherwise the array access throws.
    /// </summary>
    static Dictionary<string, string> Replace(Dictionary<string, string> files, string path, int line, string text)
    {
        var lines = files[path].Split('\n');
        lines[line] = text;
        files[path] = string.Join("\n", lines);
        return files;
    }
}
