using Kolbex.CameraRig;
using Kolbex.Core.Logging;
using Kolbex.Core.Rendering;
using Kolbex.Core.Stores;
using Kolbex.Core.Ui;
using Kolbex.Instructions;
using Kolbex.Model;
using Kolbex.Services;

namespace Kolbex.Viewer;

/// <summary>Opening a packaged model: removing the previous one, reading, placing, colouring, grouping, joining, measuring.</summary>
public partial class NoloGUI
{
    /// <summary>Pieces this far (local units) from the origin or farther are left out of the model box.</summary>
    public const float FarDistance = 30f;

    /// <summary>Delay between building a model and measuring it, seconds.</summary>
    const float MeasureDelay = 0.2f;

    /// <summary>The fault of the last model load ("file: line n: reason"), or none when it loaded.</summary>
    public string? lastLoadError;

    /// <summary>Panel and text of the short message shown when a model cannot be loaded (scene).</summary>
    public SceneObject? MessagePanel;
    public UiText? messageText;

    /// <summary>Opens a model picked from a model button; cond is true when it was picked from the model search.</summary>
    public void LoadTheModelToTheScene(string modelName, bool cond)
    {
        ModelPackage = ProperModelName(modelName.Trim());
        LoadingScreen?.SetActive(true);
        UI_Background?.SetActive(false);
        LoadSpecificModelFromSearch = cond;
        InstructionsViewerButton?.SetActive(true);
        // every list gives way to the model (a search's results too); the back control shows the one it came from
        foreach (var list in new[] { categoriesScreen, packagesScreen, packageModelsScreen, searchPackagesScreen, userModelsScreen })
            list?.SetActive(false);
        ModelButtons?.SetActive(true);

        RemoveCurrentModel();
        loadModel(modelName);
    }

    /// <summary>
    /// Destroys every placed piece (with its connectors), rope and rubber band, and forgets the instructions of
    /// the model, so that the next one starts from a clean instruction state by every road.
    /// </summary>
    void RemoveCurrentModel()
    {
        ResetInstructionState();
        allPieces = Scene.FindAllWithTag("Piece");
        foreach (var p in allPieces) startupScript?.destroyPiece(p);
        foreach (var r in Scene.FindAllWithTag("rope")) Scene.Destroy(r);
        foreach (var r in Scene.FindAllWithTag("rubber")) Scene.Destroy(r);
    }

    /// <summary>
    /// Reads the model file currentModelType + modelNameString and builds it. A file that cannot be read
    /// builds nothing: the fault is logged and shown, and the loading screen is hidden.
    /// </summary>
    public void loadModel(string modelNameString)
    {
        BeginPackagedBuild(modelNameString);
        string path = currentModelType + modelNameString;
        string? text = Resources.LoadText(path);
        if (text is null)
        {
            FailLoad($"{path}: model file not found");
            return;
        }
        if (BuildModelText(text, path, ModelFileKind.Packaged) is not null) AfterModelBuilt(modelNameString);
    }

    /// <summary>The first steps of a packaged build: screens, camera default view, folder and titles.</summary>
    void BeginPackagedBuild(string modelNameString)
    {
        packagesScreen?.SetActive(false);
        instrCam?.Reset_To_Default_Position();
        if (LoadSpecificModelFromSearch) currentModelType = "Instructor/";
        modelName = modelNameString;
        hierarchyTitle = modelNameString;
    }

    /// <summary>
    /// Opens a model named from outside (the --model option, the inspect command): a file on disk, read as a
    /// user model when its extension is ".kol", or a resource path such as
    /// "Instructor/Starter/Resources/ModelsLibrary/Crane" (the "Instructor/" prefix may be left out).
    /// </summary>
    public void OpenModel(string model)
    {
        if (File.Exists(model))
        {
            // Only a regular file within the size limit: a device, a FIFO or a huge file is a clear fault.
            string? text = BoundedFile.TryReadText(model, FileLimits.Text, out string error);
            if (text is null)
            {
                FailLoad($"{model}: the model file {error}");
                return;
            }
            string name = Path.GetFileNameWithoutExtension(model);
            if (Path.GetExtension(model).Equals(".kol", StringComparison.OrdinalIgnoreCase)) OpenUserModelText(text, model);
            else
            {
                PointAtOwnSet(name);
                OpenPackagedModelText(text, name, model);
            }
            return;
        }
        if (Directory.Exists(model) && !Resources.Exists(model))
        {
            FailLoad($"{model}: is a folder, not a model file");
            return;
        }

        string resource = model.Replace('\\', '/');
        if (resource.EndsWith(".txt", StringComparison.OrdinalIgnoreCase)) resource = resource[..^4];
        if (!Resources.Exists(resource) && Resources.Exists(resourcesDirectory + resource)) resource = resourcesDirectory + resource;
        int slash = resource.LastIndexOf('/');
        currentModelType = slash >= 0 ? resource[..(slash + 1)] : "";
        PointAtOwnSet(resource[(slash + 1)..]);
        LoadTheModelToTheScene(resource[(slash + 1)..], false);
    }

    /// <summary>
    /// A model opened by its path came from no set's list: the set the identification table gives it (or none)
    /// is the one whose picture the top bar shows and whose shop page the buy buttons open, not the first set's.
    /// </summary>
    void PointAtOwnSet(string modelName)
    {
        urlCount = -1;
        CheckModelsPackage(modelName.Trim());
    }

    /// <summary>A packaged model whose text comes from a file: the same steps as a model button.</summary>
    void OpenPackagedModelText(string text, string name, string source)
    {
        ModelPackage = name.Trim();
        LoadingScreen?.SetActive(true);
        UI_Background?.SetActive(false);
        LoadSpecificModelFromSearch = false;
        InstructionsViewerButton?.SetActive(true);
        // every list gives way to the model (a search's results too); the back control shows the one it came from
        foreach (var list in new[] { categoriesScreen, packagesScreen, packageModelsScreen, searchPackagesScreen, userModelsScreen })
            list?.SetActive(false);
        ModelButtons?.SetActive(true);
        RemoveCurrentModel();
        BeginPackagedBuild(name);
        if (BuildModelText(text, source, ModelFileKind.Packaged) is not null) AfterModelBuilt(name);
    }

    /// <summary>
    /// A user model whose text comes from a file: built with the user reader, without the loading screen
    /// and without touching the titles, the package badge or the buy buttons.
    /// </summary>
    void OpenUserModelText(string text, string source)
    {
        ShowUserModelScreens();
        RemoveCurrentModel();
        BuildUserModelText(text, source);
    }

    /// <summary>Steps after the build: camera distance, the measuring call, package title and picture, buy buttons.</summary>
    void AfterModelBuilt(string modelNameString)
    {
        SetMainCameraDistance();
        Schedule(nameof(FindCenterMass), MeasureDelay);

        if (LoadSpecificModelFromSearch)
        {
            string shortName = modelNameString[(modelNameString.LastIndexOf('/') + 1)..];
            ModelPackage = Catalogue.PackageIdentification.CheckModelsPackage(shortName, packageNames, ref urlCount);
        }

        PackageButtonImage?.SetActive(true);
        if (PackageButtonImage.Exists())
        {
            var t = PackageButtonImage!.Transform;
            if (t.ChildCount > 2 && t.GetChild(2).Owner.GetComponent<UiText>() is { } label) label.text = ModelPackage ?? "";
            // the package's own picture: by the title, else by the package the model was opened from; never
            // the picture of an earlier model
            var picture = PackagePicture(ModelPackage) ?? (urlCount >= 0 && urlCount < packageNames.Count ? PackagePicture(packageNames[urlCount]) : null);
            if (t.ChildCount > 1 && t.GetChild(1).Owner.GetComponent<UiImage>() is { } image) image.texture = picture;
        }

        foreach (var b in new[] { BuyButton, BuyButton1 })
        {
            if (b is null) continue;
            b.onClick.RemoveAllListeners();
            b.onClick.AddListener(OpenShop);
        }
    }

    /// <summary>True once the scene's viewer has a model measured and its loading screen hidden: the model is on screen.</summary>
    public static bool ShowsMeasuredModel(Scene scene) =>
        scene.Find("Canvas")?.GetComponent<NoloGUI>() is { allPieces.Length: > 0 } gui && gui.LoadingScreen is not { ActiveSelf: true };

    Texture? PackagePicture(string? title)
    {
        string wanted = (title ?? "").Trim();
        return wanted.Length == 0 ? null : packageImages.FindIgnoringCase(wanted, ignoreSpaces: true);
    }

    /// <summary>
    /// A model name as its list writes it: model buttons carry the name in upper case, and the title should
    /// read the same whichever road opened the model.
    /// </summary>
    string ProperModelName(string name) =>
        libraryModelNames.FirstOrDefault(n => string.Equals(n, name, StringComparison.OrdinalIgnoreCase)) ?? name;

    /// <summary>The main camera's local z becomes −10 (its distance from the pivot), x and y stay.</summary>
    void SetMainCameraDistance()
    {
        if (MainCameraObject is not { } cam) return;
        var p = cam.Transform.LocalPosition;
        cam.Transform.LocalPosition = new Vector3(p.X, p.Y, -10f);
    }

    /// <summary>The object "mainCam" under the pivot, found at start.</summary>
    SceneObject? MainCameraObject => mainCamObject.Exists() ? mainCamObject : mainCamObject = Scene.Find("mainCam");
    SceneObject? mainCamObject;

    /// <summary>Gives up a load: logs and shows the fault, leaves an empty, usable model state, hides the loading screen.</summary>
    void FailLoad(string fault)
    {
        fault = ControlText.Escape(fault); // it quotes the file, and goes to the log, the window and the terminal
        lastLoadError = fault;
        Log.Error("Model could not be loaded: " + fault);
        allPieces = [];
        pieceScripts = new List<instructPieces>();
        tempRopes = [];
        tempRubbers = [];
        LoadingScreen?.SetActive(false);
        // the headline follows the language; the fault names the file and what is wrong with it
        messageText?.LocalizeWith(language => Localization.TextIn(language, "viewer.openFailed") + "\n" + fault);
        MessagePanel?.SetActive(true);
        if (MessagePanel is not null) Schedule(nameof(HideLoadMessage), 6f);
    }

    /// <summary>Hides the load-fault message; scheduled a few seconds after it shows.</summary>
    public void HideLoadMessage() => MessagePanel?.SetActive(false);

    /// <summary>True when a piece takes the colour of its piece line; false when it keeps its template's colours.</summary>
    public static bool Check_Name(string theName) => ModelAssembly.TakesLineColour(theName);

    /// <summary>Puts a placed piece into its group, making the group object (tagged "group") on first use.</summary>
    public void AssignGroup(string groupName, string groupDirection, SceneObject piece)
    {
        if (!groupsThisBuild.TryGetValue(groupName, out var group) || !group.Exists() || !group.ActiveInHierarchy)
        {
            group = Scene.Find(groupName);
            if (group is null)
            {
                group = Scene.CreateObject(groupName);
                group.AddComponent<GroupPosition>();
                group.Tag = "group";
                availableGroups.Add(group);
            }
            groupsThisBuild[groupName] = group;
        }
        var position = group.GetComponent<GroupPosition>();
        if (position is not null && ModelAssembly.DirectionOf(groupDirection) is { } up) position.upVector = up;
        piece.Transform.SetParent(group.Transform, true);
    }


    /// <summary>
    /// The radius (scene units) of the ball about the centre that holds the drawn boxes of the given pieces, or 0
    /// when none of them draws anything.
    /// </summary>
    static float DrawnRadius(Vector3 centre, List<SceneObject> pieces)
    {
        float radius = 0f;
        foreach (var p in pieces)
        {
            if (p.IsDestroyed || p.GetComponent<MeshRenderer>() is not { Mesh: not null } r) continue;
            var b = r.bounds;
            for (int corner = 0; corner < 8; corner++)
            {
                var c = new Vector3((corner & 1) == 0 ? b.Min.X : b.Max.X, (corner & 2) == 0 ? b.Min.Y : b.Max.Y, (corner & 4) == 0 ? b.Min.Z : b.Max.Z);
                radius = MathF.Max(radius, Vector3.Distance(c, centre));
            }
        }
        return radius;
    }

    /// <summary>
    /// Measures the model and frames it: rebuilds the parts list, collects pieces, ropes and rubber bands,
    /// widens the box (which always holds the origin) by every near piece, detaches far pieces, glides the
    /// rig to the centre, sets the field of view and hides the loading screen. Scheduled 0.2 s after a build.
    /// </summary>
    public void FindCenterMass()
    {
        ModelPartsList();
        allPieces = Scene.FindAllWithTag("Piece");
        pieceScripts = new List<instructPieces>(allPieces.Length);
        foreach (var p in allPieces) pieceScripts.Add(p.GetComponent<instructPieces>()!);
        tempRopes = Scene.FindAllWithTag("rope");
        tempRubbers = Scene.FindAllWithTag("rubber");

        float maxX = 0, maxY = 0, maxZ = 0, minX = 0, minY = 0, minZ = 0;
        var far = new List<SceneObject>();
        var near = new List<SceneObject>();
        foreach (var piece in allPieces)
        {
            var p = piece.Transform.LocalPosition;
            if (p.Length() < FarDistance)
            {
                maxX = MathF.Max(maxX, p.X); maxY = MathF.Max(maxY, p.Y); maxZ = MathF.Max(maxZ, p.Z);
                minX = MathF.Min(minX, p.X); minY = MathF.Min(minY, p.Y); minZ = MathF.Min(minZ, p.Z);
                if (piece.Name.ToUpperInvariant().Contains("ROUND_SPACER", StringComparison.Ordinal))
                    Scene.DestroyImmediate(piece);
                else near.Add(piece);
            }
            else far.Add(piece);
        }
        for (int k = far.Count - 1; k >= 0; k--)
        {
            far[k].Tag = "Untagged";
            far[k].Transform.SetParent(null, true);
        }

        theMax = new Vector3(maxX, maxY, maxZ);
        theMin = new Vector3(minX, minY, minZ);
        centroid = new Vector3(
            (MathF.Abs(maxX) - MathF.Abs(minX)) / 2f,
            (MathF.Abs(maxY) - MathF.Abs(minY)) / 2f,
            (MathF.Abs(maxZ) - MathF.Abs(minZ)) / 2f);

        instrCam?.rotateToGroupCenter(centroid);
        if (groupParent.Exists()) groupParent!.Transform.Position = centroid;

        var cam = MainCameraObject?.GetComponent<Camera>();
        var share = MainCameraObject?.GetComponent<FreeArea>()?.Share ?? Vector2.One;
        var (viewAngle, distance) = ModelFraming.For(DrawnRadius(centroid, near), share, cam?.aspect ?? 1.6f);
        if (MainCameraObject is { } camObject)
        {
            var local = camObject.Transform.LocalPosition;
            camObject.Transform.LocalPosition = new Vector3(local.X, local.Y, -distance);
        }
        if (cameraMovement is not null) cameraMovement.target = viewAngle;
        if (cam is not null) cam.fieldOfView = viewAngle;
        start_zoom = viewAngle;
        openingDistance = distance;
        LoadingScreen?.SetActive(false);
    }
}
