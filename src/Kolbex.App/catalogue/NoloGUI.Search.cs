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
    const string ModelsLibraryMarker = "Resources/ModelsLibrary/";
    const string PackageImagesMarker = "PackageImages/";

    /// <summary>Searches "packages-info" and "allmodels-info" for theText and shows the hits in the package pool.</summary>
    public void OnSearchClick(string theText)
    {
        if (theText is null || theText.Length < 2) return;
        ClearPackages();
        searchResults = FindInfoHits(theText, Resources.LoadText("packages-info"), Resources.LoadText("allmodels-info"));

        categoriesScreen?.SetActive(false);
        packageModelsScreen?.SetActive(false);
        packagesScreen?.SetActive(true);
        var notice = NoResultsNotice;
        notice?.SetActive(searchResults.Count == 0);
        if (searchResults.Count == 0 || packageScrollContent is null) return;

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
    /// The hits of the info-file search, package hits first, then model hits, each in file order. A package line
    /// is a hit when its upper-cased text holds the upper-cased query anywhere; a model line when its search name
    /// (field 1, as written) holds it. Lines are split at line feeds; a model line needs at least 2 fields.
    /// </summary>
    public static List<SearchResult> FindInfoHits(string theText, string? packagesInfo, string? allModelsInfo)
    {
        var results = new List<SearchResult>();
        string query = theText.ToUpperInvariant();
        if (packagesInfo is not null)
            foreach (string line in packagesInfo.Split('\n'))
            {
                if (!line.ToUpperInvariant().Contains(query, StringComparison.Ordinal)) continue;
                string[] f = line.Split(',');
                results.Add(new SearchResult(ResultID.PACKAGE, f[0], f.Length > 1 ? f[1] : "", f.Length > 2 ? f[2] : ""));
            }
        if (allModelsInfo is not null)
            foreach (string line in allModelsInfo.Split('\n'))
            {
                string[] f = line.Split(',');
                if (f.Length < 2 || !f[1].Trim().Contains(query, StringComparison.Ordinal)) continue;
                results.Add(new SearchResult(ResultID.MODEL, f[1].Trim(), f[0].Trim(),
                    f.Length > 2 ? f[2].Trim() : "", f.Length > 3 ? f[3].Trim() : ""));
            }
        return results;
    }

    /// <summary>Searches "Instructor/allmodels" with the text of the model search input and fills the search list.</summary>
    public void GoToSearchModelScreen()
    {
        ChangeListenerToGeneral();
        CameFromSearchResults = true;
        string input = (searchModelInput?.text ?? "").Trim();
        if (input.Length == 0) return;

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

        var hits = FindIndexHits(input, Resources.LoadText(resourcesDirectory + "allmodels"));
        if (pool is null) return;
        if (hits.Count > pool.ChildCount)
            Log.Warning($"the model search found {hits.Count} hits but the screen holds {pool.ChildCount} buttons");
        for (int k = 0; k < hits.Count && k < pool.ChildCount; k++)
        {
            var hit = hits[k];
            var button = pool.GetChild(k).Owner;
            var picture = hit.IsPackage ? FindPictureByUpperName(packageImages, hit.Shown) : FindPictureByUpperName(modelsImages, hit.Shown);
            button.SetActive(true);
            button.Transform.LocalScale = Vector3.One;
            button.Name = hit.Line;
            var t = button.Transform;
            if (t.ChildCount > 3 && t.GetChild(3).Owner.GetComponent<UiImage>() is { } image) image.texture = picture;
            if (t.ChildCount > 2 && t.GetChild(2).Owner.GetComponent<UiText>() is { } label) label.text = hit.Shown;
            // the hidden label carries the package's exact display name for the click to read
            if (t.ChildCount > 1 && t.GetChild(1).Owner.GetComponent<UiText>() is { } hidden) hidden.text = hit.IsPackage ? hit.Shown : "";
            var b = button.GetComponent<Button>();
            if (b is null) continue;
            if (hit.IsPackage)
                b.onClick.AddListener(() =>
                {
                    string name = t.ChildCount > 1 && t.GetChild(1).Owner.GetComponent<UiText>() is { } l ? l.text : "";
                    OpenPackageHit(name);
                });
            else b.onClick.AddListener(() => LoadTheModelToTheScene(button.Name, true));
        }
        if (searchModelScrollContent?.GetComponent<ContentSizeFitter>() is { } fitter)
        {
            fitter.verticalFit = FitMode.MinSize;
            fitter.verticalFit = FitMode.PreferredSize;
        }
    }

    /// <summary>One hit of the model index search: the whole index line, the shown name, and whether it is a package line.</summary>
    public readonly record struct IndexHit(string Line, string Shown, bool IsPackage);

    /// <summary>
    /// The hits of the model index search in file order: a model line (holds "Resources/ModelsLibrary/") shows the
    /// text after that marker; a package line (holds "PackageImages/" only) is searched in all its text after the
    /// marker, "@" part included, and shows the part before the first "@". Case is ignored.
    /// </summary>
    public static List<IndexHit> FindIndexHits(string input, string? index)
    {
        var hits = new List<IndexHit>();
        if (index is null) return hits;
        string query = input.Trim().ToUpperInvariant();
        foreach (string raw in index.Split('\n'))
        {
            string line = raw.TrimEnd();
            string searched;
            bool package = false;
            int m = line.IndexOf(ModelsLibraryMarker, StringComparison.Ordinal);
            if (m >= 0)
            {
                searched = line[(m + ModelsLibraryMarker.Length)..];
                int second = searched.IndexOf(ModelsLibraryMarker, StringComparison.Ordinal);
                if (second >= 0) searched = searched[..second];
            }
            else if (line.IndexOf(PackageImagesMarker, StringComparison.Ordinal) is var p and >= 0)
            {
                searched = line[(p + PackageImagesMarker.Length)..];
                package = true;
            }
            else continue;
            if (!searched.ToUpperInvariant().Contains(query, StringComparison.Ordinal)) continue;
            string shown = package && searched.IndexOf('@') is var at and >= 0 ? searched[..at] : searched;
            hits.Add(new IndexHit(line, shown, package));
        }
        return hits;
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
        string upper = text.ToUpperInvariant();
        var pool = packageScrollContent.Transform;
        for (int k = 0; k < pool.ChildCount; k++)
        {
            var button = pool.GetChild(k).Owner;
            button.SetActive(k < packageButtonsFilled
                && (text.Length == 0 || button.Name.ToUpperInvariant().Contains(upper, StringComparison.Ordinal)));
        }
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

    /// <summary>The first picture whose upper-cased name equals the upper-cased name given.</summary>
    static Texture? FindPictureByUpperName(Instructions.ImagesInventory set, string name)
    {
        string wanted = name.ToUpperInvariant();
        foreach (var t in set.Images)
            if (t is not null && t.Name.Equals(wanted, StringComparison.OrdinalIgnoreCase)) return t;
        return null;
    }
}
