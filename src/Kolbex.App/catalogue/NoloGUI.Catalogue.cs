using Kolbex.Catalogue;
using Kolbex.Core.Rendering;
using Kolbex.Core.Ui;
using Kolbex.Instructions;
using Kolbex.Services;

namespace Kolbex.Viewer;

/// <summary>
/// The package catalogue, the categories, the package button pool, the package identification and the model
/// library screen. Package button: child 2 is a panel with the label (child 0) and the picture (child 1).
/// Model button: the same in the main scene; in the "Velmo" scene child 2 is the label and child 3 the picture.
/// </summary>
public partial class NoloGUI
{
    /// <summary>How many package buttons, from the first, the last category or search filled; the live filter works on these.</summary>
    int packageButtonsFilled;

    /// <summary>Scene name of the partner-branded viewer, whose model buttons are laid out differently.</summary>
    public const string VelmoSceneName = "Velmo";

    /// <summary>Reads "Configs/packageNames" (trimmed) and "Configs/packageUrls" (as they stand) and builds the model list table.</summary>
    public void loadPackages()
    {
        string? names = Resources.LoadText("Configs/packageNames");
        string? urls = Resources.LoadText("Configs/packageUrls");
        if (names is null) Log.Error("the package catalogue \"Configs/packageNames\" is missing; no packages are shown");
        if (urls is null) Log.Error("the shop addresses \"Configs/packageUrls\" are missing; the buy buttons open the shop home page");
        if (names is not null)
            foreach (string line in names.Split('\n')) packageNames.Add(line.Trim());
        if (urls is not null)
            foreach (string line in urls.Split('\n')) packUrls.Add(line);
        string? printed = Resources.LoadText(InstructionAddresses.ResourcePath);
        if (printed is null) Log.Warning($"the printed-instructions addresses \"{InstructionAddresses.ResourcePath}\" are missing; the sets offer none");
        pdfUrls = InstructionAddresses.Parse(printed);

        var folders = ProductLineFolderFields;
        int index = 0;
        for (int f = 0; f < CatalogueTables.RunLengths.Count; f++)
            for (int k = 0; k < CatalogueTables.RunLengths[f]; k++, index++)
                packageModels.Add(folders[f] + CatalogueTables.ListFileNames[index]);
    }

    /// <summary>Fills the package buttons with the packages of one category; 7 and numbers outside 0 to 21 keep the last range.</summary>
    public void LoadSpecificPackage(int packageNum)
    {
        CameFromSearchResults = false;
        if (packageNum >= 0 && packageNum < CatalogueTables.CategoryRanges.Count && CatalogueTables.CategoryRanges[packageNum] is { } range)
            (startIdx, endIdx) = range;
        packageButtonsFilled = Math.Max(packageButtonsFilled, Math.Max(0, Math.Min(endIdx, packageNames.Count - 1) - startIdx + 1));
        if (packageScrollContent is null) return;
        MakeCards(ref makePackageCards);
        var pool = packageScrollContent.Transform;
        for (int i = startIdx; i <= endIdx && i < packageNames.Count; i++)
        {
            int k = i - startIdx;
            if (k >= pool.ChildCount) break;
            var button = pool.GetChild(k).Owner;
            button.SetActive(true);
            button.Transform.LocalScale = Vector3.One;
            button.Name = packageNames[i];
            SetPanelButton(button, packageNames[i].ToUpperInvariant(), FindPackagePicture(packageNames[i]));
            if (button.GetComponent<Button>() is { } b)
            {
                b.onClick.RemoveAllListeners();
                b.onClick.AddListener(() => GoToPackageModelScreen(button.Transform.GetSiblingIndex(), startIdx, button.Name));
            }
        }
    }

    /// <summary>Hides every package button and empties the library's picture and name lists.</summary>
    public void ClearPackages()
    {
        if (packageScrollContent is not null)
            foreach (var child in packageScrollContent.Transform.Children) child.Owner.SetActive(false);
        packageButtonsFilled = 0;
        libraryModelImages.Clear();
        libraryModelNames.Clear();
    }

    /// <summary>The package title a package or model name belongs to, or " "; sets <see cref="urlCount"/> when a row applies.</summary>
    public string CheckModelsPackage(string modelname) =>
        PackageIdentification.CheckModelsPackage(modelname, packageNames, ref urlCount);

    /// <summary>
    /// Opens the model library of the package named theString (count + startIndex is its package index): reads
    /// its list, shows the screen, points the buy buttons at the package's shop page and settles the title.
    /// A name that is not a package changes nothing and is logged.
    /// </summary>
    public void GoToPackageModelScreen(int count, int startIndex, string theString)
    {
        string trimmed = (theString ?? "").Trim();
        int index = packageNames.IndexOf(trimmed);
        if (index < 0 || index >= packageModels.Count)
        {
            Log.Warning($"no package named '{trimmed}'; its models cannot be shown");
            return;
        }
        ModelPackage = trimmed;
        urlCount = count + startIndex;
        ShowPrintedInstructionsControl();
        ScrollListToTop(packageModelScrollContent);
        LoadModelsLibrary(resourcesDirectory + packageModels[index]);
        packageModelsScreen?.SetActive(true);
        packagesScreen?.SetActive(false);
        searchPackagesScreen?.SetActive(false);
        foreach (var b in new[] { BuyButton, BuyButton1 })
            if (b is not null) Rewire(b, OpenShop);
        ModelPackage = CheckModelsPackage(theString ?? "");
    }

    /// <summary>Opens the model library of package index theposition; the package buttons of the "Velmo" scene call it.</summary>
    public void GoToPackageModelScreen_Velmo(int theposition)
    {
        if (theposition < 0 || theposition >= packageNames.Count || theposition >= packageModels.Count)
        {
            Log.Warning($"no package at index {theposition}; its models cannot be shown");
            return;
        }
        ModelPackage = packageNames[theposition];
        ScrollListToTop(packageModelScrollContent);
        LoadModelsLibrary(resourcesDirectory + packageModels[theposition]);
        packageModelsScreen?.SetActive(true);
        packagesScreen?.SetActive(false);
        // The partner edition lists its sets on its first screen: that screen gives way to the models too.
        categoriesScreen?.SetActive(false);
        searchPackagesScreen?.SetActive(false);
        if (BuyButton is not null) Rewire(BuyButton, OpenShop);
        if (BuyButton1 is not null) Rewire(BuyButton1, OpenShop);
        ModelPackage = CheckModelsPackage(packageNames[theposition]);
    }

    /// <summary>
    /// Fills the model buttons from the list file at modelsList (".txt" removed for the lookup): one button per
    /// line, trailing white space dropped, in file order; the back control returns to this list afterwards.
    /// </summary>
    public void LoadModelsLibrary(string modelsList)
    {
        previousPanelScreen = packageModelsScreen;
        currentModelType = modelsList[..(modelsList.LastIndexOf('/') + 1)];
        clearPackageModelsTextures();
        string path = modelsList.Replace(".txt", "");
        string? text = Resources.LoadText(path);
        if (text is null)
        {
            Log.Error($"the model list '{path}' is missing; the package shows no models");
            return;
        }
        if (packageModelScrollContent is null) return;
        MakeCards(ref makeModelCards);
        var pool = packageModelScrollContent.Transform;
        bool velmo = Scene.Name == VelmoSceneName;
        string[] lines = text.Split('\n');
        libraryModelNames.Clear();
        foreach (var line in lines.Take(pool.ChildCount)) libraryModelNames.Add(line.TrimEnd());
        if (lines.Length > pool.ChildCount)
            Log.Warning($"the model list '{path}' has {lines.Length} lines but the screen holds {pool.ChildCount} buttons");
        for (int k = 0; k < lines.Length && k < pool.ChildCount; k++)
        {
            string name = lines[k].TrimEnd();
            var picture = FindModelPicture(name);
            var button = pool.GetChild(k).Owner;
            button.SetActive(true);
            button.Transform.LocalScale = Vector3.One;
            button.Name = name.ToUpperInvariant();
            if (velmo) SetDirectButton(button, name, picture);
            else SetPanelButton(button, name.ToUpperInvariant(), picture);
            ProgressMark.Show(button, name.Length > 0 ? ModelProgress.Read(Runtime.Settings, name) : null);
            ShowFacts(button, name.Length > 0 ? FactsOfListedModel(name) : null);
            if (button.GetComponent<Button>() is { } b)
            {
                b.onClick.RemoveAllListeners();
                // an empty line makes a button with nothing to open
                if (name.Length > 0) b.onClick.AddListener(() => LoadTheModelToTheScene(button.Name, false));
            }
        }
    }

    /// <summary>Marks the model cards on the list again with the progress kept now (after coming back from a model).</summary>
    public void RefreshProgressMarks()
    {
        if (packageModelScrollContent is null) return;
        foreach (var child in packageModelScrollContent.Transform.Children)
            if (child.Owner.ActiveSelf && child.Owner.Name.Length > 0)
                ProgressMark.Show(child.Owner, ModelProgress.Read(Runtime.Settings, child.Owner.Name));
    }

    /// <summary>The model facts on a model card that has room for them (in the language), or none.</summary>
    static void ShowFacts(SceneObject button, ModelFacts? facts)
    {
        if (button.Transform.Find(Scenes.CatalogueCards.FactsName)?.Owner.GetComponent<UiText>() is not { } label) return;
        if (facts is null) { label.KeepAsSet().text = ""; return; }
        label.LocalizeWith(language => CardFacts(facts, language));
    }

    /// <summary>
    /// The facts as a card shows them: the counts over the time and the sub-assemblies. Each phrase keeps its words
    /// together, so a language too long for one line breaks only between the time and the sub-assemblies.
    /// </summary>
    public static string CardFacts(ModelFacts facts, string language)
    {
        static string Together(string phrase) => phrase.Replace(' ', Core.Ui.TextLines.NoBreakSpace);
        var second = FactsTimeAndGroups(facts, language).Split(" · ");
        return Together(FactsCounts(facts, language)) + "\n" + string.Join(" · ", second.Select(Together));
    }

    /// <summary>Hides every model button and removes its click actions.</summary>
    public void clearPackageModelsTextures()
    {
        if (packageModelScrollContent is null) return;
        foreach (var child in packageModelScrollContent.Transform.Children)
        {
            child.Owner.SetActive(false);
            child.Owner.GetComponent<Button>()?.onClick.RemoveAllListeners();
        }
    }

    Texture? FindPackagePicture(string packageName) => packageImages.FindIgnoringCase(packageName, ignoreSpaces: true);

    Texture? FindModelPicture(string modelName) => modelsImages.FindIgnoringCase(modelName);

    /// <summary>Label and picture of a button whose child 2 is a panel holding the label (0) and the picture (1).</summary>
    static void SetPanelButton(SceneObject button, string label, Texture? picture)
    {
        var t = button.Transform;
        if (t.ChildCount <= 2) return;
        var panel = t.GetChild(2);
        if (panel.ChildCount > 0 && panel.GetChild(0).Owner.GetComponent<UiText>() is { } text) text.text = label;
        if (panel.ChildCount > 1 && panel.GetChild(1).Owner.GetComponent<UiImage>() is { } image) image.texture = picture;
    }

    /// <summary>Label and picture of a button whose child 2 is the label and child 3 the picture.</summary>
    static void SetDirectButton(SceneObject button, string label, Texture? picture)
    {
        var t = button.Transform;
        if (t.ChildCount > 2 && t.GetChild(2).Owner.GetComponent<UiText>() is { } text) text.text = label;
        if (t.ChildCount > 3 && t.GetChild(3).Owner.GetComponent<UiImage>() is { } image) image.texture = picture;
    }

    /// <summary>Puts a list's content back at its top (the world y of the content is 0 for a list at rest).</summary>
    static void ScrollListToTop(SceneObject? content)
    {
        if (content is null) return;
        // On this canvas the content's rest position is its anchored top; the scroll view keeps it in range.
        if (content.GetComponent<RectLayout>() is { } rl) rl.anchoredPosition = new Vector2(rl.anchoredPosition.X, 0f);
        else
        {
            var p = content.Transform.Position;
            content.Transform.Position = new Vector3(p.X, 0f, p.Z);
        }
    }
}
