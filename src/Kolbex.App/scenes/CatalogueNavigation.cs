using Kolbex.Core.Ui;
using Kolbex.Services;
using Kolbex.Viewer;

namespace Kolbex.Scenes;

/// <summary>
/// The controls of the catalogue road that only switch screens: opening a category, the back buttons, the two
/// searches of the top bar and the home button. Its frame tick shows the catalogue's top bar over the lists and
/// the viewer's top bar over a model, keeps the headings, and runs the live filter while a category is shown.
/// </summary>
public sealed class CatalogueNavigation : Component
{
    public NoloGUI? gui;
    public UiText? packagesHeading, modelsHeading, searchHeading;

    /// <summary>The list screen the model library was opened from; its back button returns there.</summary>
    SceneObject? libraryOpenedFrom;
    SceneObject? lastList;
    bool showingSearchHits;
    int lastCategory = -1;
    bool modelsWasOpen;

    /// <summary>Settings key of the product line opened last, so that "Last opened" has a line on the next start.</summary>
    public const string LastLineKey = "Catalogue_LastLine";

    public void OpenCategory(int category)
    {
        if (gui is null) return;
        if (lastCategory < 0) lastCategory = Runtime.Settings.GetInt(LastLineKey, -1);
        // "Last opened" before any line was ever opened shows the first line whole, not a part of it
        if (category == 7 && lastCategory < 0) category = 0;
        else if (category == 7) category = lastCategory;
        gui.ClearPackages();
        gui.LoadSpecificPackage(category);
        if (category != 7 && category >= 0 && category < CatalogueScreens.CategoryNames.Count && category != lastCategory)
        {
            lastCategory = category;
            Runtime.Settings.SetInt(LastLineKey, category);
        }
        if (packagesHeading is not null)
            packagesHeading.Localize("category." + Math.Max(0, lastCategory).ToString(System.Globalization.CultureInfo.InvariantCulture));
        showingSearchHits = false;
        gui.tempText = null; // the live filter applies the field's text to the new buttons
        Show(gui.packagesScreen);
        NoResults()?.SetActive(false);
        TopOf(gui.packageScrollContent);
    }

    public void BackFromPackages()
    {
        if (gui is null) return;
        gui.ClearPackages();
        Show(gui.categoriesScreen);
        gui.ChangeListenerToGeneral();
    }

    public void BackFromModels()
    {
        if (gui is null) return;
        gui.OpenSearchPanel();
        Show(libraryOpenedFrom.Exists() ? libraryOpenedFrom : gui.packagesScreen);
    }

    public void BackFromSearch()
    {
        if (gui is null) return;
        gui.ChangeListenerToGeneral();
        // the search is done: its text would go on filtering the next line's sets down to nothing
        if (gui.searchModelInput is { } input) input.text = "";
        Show(gui.categoriesScreen);
    }

    /// <summary>From the model in the viewer back to the list it was opened from.</summary>
    public void BackFromViewer()
    {
        if (gui is null) return;
        gui.ModelButtons?.SetActive(false);
        gui.partsListScrollContent?.Transform.Parent?.Parent?.Owner.SetActive(false);
        gui.UI_Background?.SetActive(true);
        gui.OpenPreviousPanel();
        if (!AnyListShown()) Show(gui.packageModelsScreen);
        // the model just left may be in progress or built now
        gui.RefreshProgressMarks();
    }

    /// <summary>The model index search with the top bar's text; a blank text changes nothing.</summary>
    public void RunModelSearch()
    {
        if (gui is null) return;
        string text = (gui.searchModelInput?.text ?? "").Trim();
        gui.GoToSearchModelScreen();
        if (text.Length == 0) return;
        searchHeading?.Localize("search.resultsFor", text);
        Show(gui.searchPackagesScreen);
        TopOf(gui.searchModelScrollContent);
    }

    /// <summary>The info-file search (sets with their shop pages, and models) shown on the packages screen.</summary>
    public void RunShopSearch()
    {
        if (gui is null) return;
        string text = (gui.searchModelInput?.text ?? "").Trim();
        if (text.Length < 2) return;
        gui.OnSearchClick(text);
        gui.SetCameFromSearchResults();
        showingSearchHits = true;
        packagesHeading?.Localize("search.inShopList", text);
        gui.searchPackagesScreen?.SetActive(false);
        TopOf(gui.packageScrollContent);
    }

    /// <summary>The back key's first duty: closes the parts list, else leaves the search results; false when neither is open.</summary>
    public bool CloseTopmost()
    {
        if (gui is null) return false;
        if (gui.partsListPanel is { ActiveInHierarchy: true })
        {
            gui.ShowPartsList(false);
            return true;
        }
        if (gui.searchPackagesScreen is { ActiveInHierarchy: true })
        {
            BackFromSearch();
            return true;
        }
        return false;
    }

    public void Home()
    {
        if (gui is null) return;
        gui.ChangeListenerToGeneral();
        gui.ClearPackages();
        Show(gui.categoriesScreen);
    }

    protected override void Tick()
    {
        if (gui is null) return;
        bool lists = AnyListShown();
        gui.topFirst?.SetActive(lists);
        gui.topSecond?.SetActive(!lists);

        foreach (var s in new[] { gui.categoriesScreen, gui.packagesScreen, gui.searchPackagesScreen })
            if (s is { ActiveSelf: true }) lastList = s;
        bool modelsOpen = gui.packageModelsScreen is { ActiveSelf: true };
        if (modelsOpen && !modelsWasOpen)
        {
            libraryOpenedFrom = lastList;
            if (modelsHeading is not null && gui.urlCount >= 0 && gui.urlCount < gui.packageNames.Count)
                modelsHeading.KeepAsSet().text = gui.packageNames[gui.urlCount];
            else modelsHeading?.Localize("models.heading");
        }
        modelsWasOpen = modelsOpen;

        if (gui.packagesScreen is { ActiveSelf: true } && !showingSearchHits) gui.Search();
    }

    bool AnyListShown() =>
        gui is not null && new[] { gui.categoriesScreen, gui.packagesScreen, gui.packageModelsScreen, gui.searchPackagesScreen, gui.userModelsScreen }
            .Any(s => s is { ActiveSelf: true });

    /// <summary>Shows one list screen and hides the others.</summary>
    public void Show(SceneObject? screen)
    {
        if (gui is null) return;
        foreach (var s in new[] { gui.categoriesScreen, gui.packagesScreen, gui.packageModelsScreen, gui.searchPackagesScreen, gui.userModelsScreen })
            s?.SetActive(s == screen);
    }

    SceneObject? NoResults() =>
        gui?.packagesScreen is { } s && s.Transform.ChildCount > 0 ? s.Transform.GetChild(s.Transform.ChildCount - 1).Owner : null;

    static void TopOf(SceneObject? content)
    {
        if (content?.GetComponent<RectLayout>() is { } rl) rl.anchoredPosition = new Vector2(rl.anchoredPosition.X, 0f);
    }
}
