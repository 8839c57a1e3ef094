using Kolbex.Catalogue;
using Kolbex.Core.Rendering;
using Kolbex.Core.Ui;

namespace Kolbex.Viewer;

/// <summary>
/// Search across the catalogue: the info-file search shown on the packages screen, the model index search with
/// its own list, and the live filter of the package buttons. Search list button: child 1 is a hidden label that
/// carries the exact package display name of a package hit, child 2 the shown label, child 3 the picture.
/// </summary>
public partial class NoloGUI
{
    /// <summary>Searches "packages-info" and "allmodels-info" for theText and shows the hits in the package pool.</summary>
    public void OnSearchClick(string theText)
    {
        if (theText is null || theText.Length < 2) return;
        ClearPackages();
        searchResults = CatalogueSearch.FindInfoHits(theText, Resources.LoadText("packages-info"), Resources.LoadText("allmodels-info"));

        categoriesScreen?.SetActive(false);
        packageModelsScreen?.SetActive(false);
        packagesScreen?.SetActive(true);
        var notice = NoResultsNotice;
        notice?.SetActive(searchResults.Count == 0);
        if (searchResults.Count == 0 || packageScrollContent is null) return;
        MakeCards(ref makePackageCards);

        var pool = packageScrollContent.Transform;
        packageButtonsFilled = Math.Min(searchResults.Count, pool.ChildCount);
        if (searchResults.Count > pool.ChildCount)
            Log.Warning($"the search found {searchResults.Count} hits but the screen holds {pool.ChildCount} buttons");
        for (int k = 0; k < searchResults.Count && k < pool.ChildCount; k++)
        {
            var result = searchResults[k];
            var button = pool.GetChild(k).Owner;
            button.SetActive(true);
            button.Transform.LocalScale = Vector3.One;
            button.Name = result.description;
            var b = button.GetComponent<Button>();
            b?.onClick.RemoveAllListeners();
            if (result.ID == ResultID.PACKAGE)
            {
                SetPanelButton(button, result.description.ToUpperInvariant(), FindPackagePicture(result.description));
                b?.onClick.AddListener(() => OpenPackageHit(button.Name));
            }
            else
            {
                SetPanelButton(button, result.description.ToUpperInvariant(), FindModelPicture(result.description));
                string folder = result.info1 ?? "";
                b?.onClick.AddListener(() =>
                {
                    currentModelType = resourcesDirectory + folder + CatalogueTables.ModelsLibrarySuffix;
                    LoadTheModelToTheScene(button.Name, false);
                    previousPanelScreen = packagesScreen;
                });
            }
        }
    }

    /// <summary>
    /// Make the cards of the package list, the model list and the model search list; the first fill of each list
    /// calls its own, once (the scene sets them). Until then a list's content holds no cards.
    /// </summary>
    public Action? makePackageCards, makeModelCards, makeSearchCards;

    /// <summary>Makes a list's cards if they are not made yet.</summary>
    static void MakeCards(ref Action? make)
    {
        var pending = make;
        make = null;
        pending?.Invoke();
    }

    /// <summary>Searches "Instructor/allmodels" with the text of the model search input and fills the search list.</summary>
    public void GoToSearchModelScreen()
    {
        ChangeListenerToGeneral();
        CameFromSearchResults = true;
        string input = (searchModelInput?.text ?? "").Trim();
        if (input.Length == 0) return;
        MakeCards(ref makeSearchCards);

        var pool = searchModelScrollContent?.Transform;
        if (pool is not null)
            foreach (var child in pool.Children)
            {
                if (!child.Owner.ActiveSelf) continue;
                child.Owner.SetActive(false);
                child.Owner.GetComponent<Button>()?.onClick.RemoveAllListeners();
            }
        foreach (var b in new[] { BuyButton, BuyButton1 })
            if (b is not null) Rewire(b, OpenGeneralShop);
        currentModelType = resourcesDirectory;
        clearPackageModelsTextures();

        var hits = CatalogueSearch.FindIndexHits(input, Resources.LoadText(resourcesDirectory + "allmodels"));
        SearchNoResultsNotice?.SetActive(hits.Count == 0); // says so rather than showing an empty screen
        if (pool is null) return;
        if (hits.Count > pool.ChildCount)
            Log.Warning($"the model search found {hits.Count} hits but the screen holds {pool.ChildCount} buttons");
        for (int k = 0; k < hits.Count && k < pool.ChildCount; k++)
        {
            var hit = hits[k];
            var button = pool.GetChild(k).Owner;
            var picture = hit.IsPackage ? packageImages.FindIgnoringCase(hit.Shown) : modelsImages.FindIgnoringCase(hit.Shown);
            button.SetActive(true);
            button.Transform.LocalScale = Vector3.One;
            button.Name = hit.Line;
            var t = button.Transform;
            if (t.ChildCount > 3 && t.GetChild(3).Owner.GetComponent<UiImage>() is { } image) image.texture = picture;
            if (t.ChildCount > 2 && t.GetChild(2).Owner.GetComponent<UiText>() is { } label) label.text = hit.Shown;
            // the hidden label carries the package's exact display name for the click to read
            if (t.ChildCount > 1 && t.GetChild(1).Owner.GetComponent<UiText>() is { } hidden) hidden.text = hit.IsPackage ? hit.Shown : "";
            ShowFacts(button, hit.IsPackage ? null : FactsOfListedModel(hit.Line));
            var b = button.GetComponent<Button>();
            if (b is null) continue;
            if (hit.IsPackage)
                b.onClick.AddListener(() =>
                {
                    string name = t.ChildCount > 1 && t.GetChild(1).Owner.GetComponent<UiText>() is { } l ? l.text : "";
                    OpenPackageHit(name);
                });
            else b.onClick.AddListener(() =>
            {
                LoadTheModelToTheScene(button.Name, true);
                previousPanelScreen = searchPackagesScreen;
            });
        }
        if (searchModelScrollContent?.GetComponent<ContentSizeFitter>() is { } fitter)
        {
            fitter.verticalFit = FitMode.MinSize;
            fitter.verticalFit = FitMode.PreferredSize;
        }
    }

    /// <summary>
    /// Shows the package buttons whose name holds the search text (any case); an empty text shows them all. Only
    /// the buttons the last category or search filled take part: the rest of the pool holds nothing to show.
    /// </summary>
    public void Search()
    {
        string text = searchText?.text ?? "";
        if (text == tempText) return;
        tempText = text;
        if (packageScrollContent is null) return;
        var pool = packageScrollContent.Transform;
        int shown = 0;
        for (int k = 0; k < pool.ChildCount; k++)
        {
            var button = pool.GetChild(k).Owner;
            bool passes = k < packageButtonsFilled && CatalogueSearch.PassesFilter(button.Name, text);
            button.SetActive(passes);
            if (passes) shown++;
        }
        // a filter that leaves none of the line's sets says so rather than showing an empty screen
        NoResultsNotice?.SetActive(packageButtonsFilled > 0 && shown == 0);
    }

    /// <summary>Marks the screens as reached from search results; bound to the controls of the search screen.</summary>
    public void SetCameFromSearchResults() => CameFromSearchResults = true;

    /// <summary>
    /// A package hit of either search opens the package it names: the name is looked up in the catalogue and
    /// handed on with the position that makes count + startIndex that package's index, so the buy buttons and the
    /// printed instructions follow the package even when no identification row names it.
    /// </summary>
    void OpenPackageHit(string packageName)
    {
        int index = packageNames.IndexOf((packageName ?? "").Trim());
        if (index < 0)
        {
            Log.Warning($"the search hit '{packageName}' is not a package of the catalogue");
            return;
        }
        GoToPackageModelScreen(index - startIdx, startIdx, packageName!);
    }

    /// <summary>The no-results notice: the last child of the packages screen.</summary>
    SceneObject? NoResultsNotice =>
        packagesScreen is { } s && s.Transform.ChildCount > 0 ? s.Transform.GetChild(s.Transform.ChildCount - 1).Owner : null;

    /// <summary>The search screen's own notice, "NoResults", when the screen has one.</summary>
    SceneObject? SearchNoResultsNotice => searchPackagesScreen?.Transform.Find("NoResults")?.Owner;
}
