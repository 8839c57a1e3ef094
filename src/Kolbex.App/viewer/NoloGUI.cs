using Kolbex.CameraRig;
using Kolbex.Catalogue;
using Kolbex.Core.Platform;
using Kolbex.Core.Rendering;
using Kolbex.Core.Ui;
using Kolbex.Instructions;
using Kolbex.Model;

namespace Kolbex.Viewer;

/// <summary>
/// The one controller of the viewer scene, on the object "Canvas": catalogue lists, screens and widgets,
/// the loaded model, the step sequence, the explode scale and the links to the other components. This file
/// and NoloGUI.Lifecycle.cs hold its state, creation, start, frame tick and GUI pass; each feature is a partial
/// in the folder of its subsystem: step order, playback, slider, parts list, groups and explode in
/// instructions/, loading and assembly in model/, catalogue, search and links in catalogue/, the selection box
/// in camera/. Those partials keep the namespace Kolbex.Viewer: the one exception to namespaces that follow
/// folders, because a partial class lives in one namespace.
/// </summary>
public partial class NoloGUI : Component
{
    /// <summary>
    /// The controller; overwritten by the last one created. One per thread (as are the other named statics of the
    /// viewer): the window runs its frames on one thread, and headless viewers on other threads keep their own.
    /// </summary>
    [ThreadStatic] public static NoloGUI? Instance;

    /// <summary>Selection-box mode: while set, the camera's touch handling stops.</summary>
    [ThreadStatic] public static bool allowSelectionBox;

    // ---- links to other components (found at start) ----

    public instructSTARTUP? startupScript;
    public instructBuilder? builderScript;
    public instructCameraTarget? instrCam;
    public CameraMovement? cameraMovement;
    public PincZoom? pinchZoom;

    /// <summary>The device plug-in object of the host; stays unset where the host has none (desktop).</summary>
    public HostObject? functionsTest;

    /// <summary>The host's current activity; stays unset where the host has none (desktop).</summary>
    public HostObject? activityContext;

    /// <summary>Picture sets of pieces, packages and models (scene).</summary>
    public ImagesInventory piecesImages = new(), packageImages = new(), modelsImages = new();

    // ---- resource folders and addresses ----

    /// <summary>The model server's base address; user-model addresses begin with it.</summary>
    public string appURL = "http://localhost:8080/";

    // The product-line folders: folder name + "/Resources/ModelsLibrary/", in package-index order of their runs.
    public string starterFolder = CatalogueTables.ProductLineFolderFields[0];
    public string mechanicsFolder = CatalogueTables.ProductLineFolderFields[1];
    public string solarFolder = CatalogueTables.ProductLineFolderFields[2];
    public string cranesFolder = CatalogueTables.ProductLineFolderFields[3];
    public string bridgesFolder = CatalogueTables.ProductLineFolderFields[4];
    public string towersFolder = CatalogueTables.ProductLineFolderFields[5];
    public string millsFolder = CatalogueTables.ProductLineFolderFields[6];
    public string roboticsFolder = CatalogueTables.ProductLineFolderFields[7];
    public string classroomFolder = CatalogueTables.ProductLineFolderFields[8];
    public string pulleysFolder = CatalogueTables.ProductLineFolderFields[9];
    public string vehiclesFolder = CatalogueTables.ProductLineFolderFields[10];
    public string megaworksFolder = CatalogueTables.ProductLineFolderFields[11];
    public string engineeringFolder = CatalogueTables.ProductLineFolderFields[12];
    public string farmFolder = CatalogueTables.ProductLineFolderFields[13];
    public string constructionFolder = CatalogueTables.ProductLineFolderFields[14];
    public string spaceFolder = CatalogueTables.ProductLineFolderFields[15];
    public string marineFolder = CatalogueTables.ProductLineFolderFields[16];
    public string motionFolder = CatalogueTables.ProductLineFolderFields[17];
    public string flightFolder = CatalogueTables.ProductLineFolderFields[18];
    public string figuresFolder = CatalogueTables.ProductLineFolderFields[19];
    public string workshopFolder = CatalogueTables.ProductLineFolderFields[20];

    /// <summary>The 21 product-line folder fields in run order, as they stand now.</summary>
    public string[] ProductLineFolderFields =>
    [
        starterFolder, mechanicsFolder, solarFolder, cranesFolder, bridgesFolder, towersFolder, millsFolder,
        roboticsFolder, classroomFolder, pulleysFolder, vehiclesFolder, megaworksFolder, engineeringFolder,
        farmFolder, constructionFolder, spaceFolder, marineFolder, motionFolder, flightFolder, figuresFolder,
        workshopFolder,
    ];

    /// <summary>Folder of the current package's model files, under <see cref="resourcesDirectory"/>; "Instructor/" for a search hit.</summary>
    public string currentModelType = CatalogueTables.ResourcesDirectory + CatalogueTables.ProductLineFolderFields[0];

    /// <summary>Folder of model pictures written by the step maker.</summary>
    public string modelsDirectory = "ModelsLibrary/";

    /// <summary>Name of the model on screen.</summary>
    public string modelName = "";

    /// <summary>Resource folder of model lists and model files.</summary>
    public string resourcesDirectory = "Instructor/";

    /// <summary>Resource folder of piece pictures.</summary>
    public string imagesDirectory = "PieceImages/";

    /// <summary>Printed-instruction addresses by package index (scene).</summary>
    public string[] pdfUrls = [];

    /// <summary>Shop address set by SetPackageURL.</summary>
    public string? packageUrl;

    /// <summary>Package index of the current package; −1 when the identification found none.</summary>
    public int urlCount;

    // ---- catalogue and search state ----

    public List<string> packageNames = new(), packUrls = new(), packageModels = new();
    public List<Texture?> libraryModelImages = new();
    public List<string> libraryModelNames = new();
    public int startIdx, endIdx;
    public List<int> searchResultsIndexes = new();
    public List<SearchResult> searchResults = new();
    public bool CameFromSearchResults;
    public bool LoadSpecificModelFromSearch;
    public string? ModelPackage;
    public string? hierarchyTitle;
    public List<string> filesList = new(), imgsList = new();
    public int coroutineCounter;

    // ---- screens and widgets (scene) ----

    public SceneObject? UI_Background, ModelButtons, packageModelButton, partsListButton, packageScrollContent,
        userModelsScrollContent, packageModelsScreen, categoriesScreen, packagesScreen, packageModelScrollContent,
        partsListScrollContent, topFirst, topSecond, topSecondButtons, searchModelScrollContent, userModelsScreen,
        searchPackagesScreen, previousPanelScreen, InstructionsViewerButton, PackageButtonImage, RateUsPopup,
        LoadingScreen, CreatingPDFPanel, Ghosted_Gameobject;

    public UiText? searchText, currStepTxt, allStepsTxt;
    public TextInput? searchModelInput;
    public Button? BuyButton, BuyButton1;
    public Slider? instructionsSlider;
    public UiImage? NextPieceImage, PreviousPieceImage;

    /// <summary>The blank picture shown when there is no piece to show.</summary>
    public Texture? Maska;

    /// <summary>The off-screen camera of the step maker.</summary>
    public Camera? virtuaCamera;

    /// <summary>Object templates: a guide-line segment, a rubber band, a rope segment.</summary>
    public SceneObject? LineCubePrefab, RubberBandPrefab, ropePrefab;

    /// <summary>Moved to the model centre when the model is measured.</summary>
    public SceneObject? groupParent;

    /// <summary>The last text the live package filter applied.</summary>
    public string? tempText;

    // ---- loaded model ----

    /// <summary>The placed pieces (objects tagged "Piece") as of the last measuring.</summary>
    public SceneObject[]? allPieces;

    /// <summary>The pieces' behaviour components, same order as <see cref="allPieces"/>.</summary>
    public List<instructPieces>? pieceScripts;

    /// <summary>Number texts of rubber-band and rope records; <see cref="stringList"/> is never emptied.</summary>
    public List<string> stringList = new(), stringListRope = new();

    /// <summary>The rope object being built.</summary>
    public SceneObject? ropeParent;

    /// <summary>Running number appended to piece names; never reset while the scene lives.</summary>
    public int aNumber;

    /// <summary>The model file carries the ordered marker.</summary>
    public bool isOrdered;

    /// <summary>Group objects made by the loader.</summary>
    public List<SceneObject> availableGroups = new();

    public SceneObject[]? tempRubbers, tempRopes;

    /// <summary>Model box and its centre (world units), from the last measuring.</summary>
    public Vector3 centroid, theMax, theMin;

    /// <summary>Field of view chosen for the model, degrees; the wheel zoom limit is this plus 50.</summary>
    public float start_zoom = 80f;

    /// <summary>Piece count kept by the expansion, reused as a working count.</summary>
    public int numObjects;

    /// <summary>Explode scale animation: where it started, where it is, where it goes.</summary>
    public float startScale = 1f, tempScale = 1f, targetScale = 1f;

    /// <summary>Progress of the scale animation, 0 to 1.</summary>
    public float tParam;

    /// <summary>Piece positions at scale 1.</summary>
    public Vector3[]? originalPositions;

    // ---- steps ----

    public List<SceneObject> orderedPieces = new();
    public int stepCount = 1;
    public Item? stepItem;
    public List<Item> steps = new();
    public List<SceneObject> StepPieces = new(), PreviousStepPieces = new();
    public List<SceneObject> closed = new(), opened = new(), temp = new();
    public int stepsCount;
    public bool from_replay, fromButtonNotSlider;
    public List<string> openedGroups = new(), closedGroups = new();
    public SceneObject? latestPiece;
    public List<PartsListEntry> partsList = new();
    public PartsListEntry? aentry;
    public Vector3 positionScreenshot;

    // ---- selection box (GUI coordinates) ----

    public float startX, startY, endX, endY;
    public bool selectionBox;
    public Rect marqueeRect, backupRect;
    public List<SceneObject> selectedPieces = new();

    /// <summary>The bar that shows short notices to the user (scene).</summary>
    public NoticeBar? noticeBar;

    /// <summary>Tells the user, in the window and in the current language, what could not be done; the log has the details.</summary>
    public void ShowNotice(string key, params object?[] arguments) => noticeBar?.Show(key, arguments);

    // ---- properties ----

    public string CurrentModelType => currentModelType;
    public string ModelNameString => modelName;

    /// <summary>Quits the application; bound to a control of the scene.</summary>
    public void ExitApplication() => Runtime.Quit();

    // ---- helpers shared by the features ----

    /// <summary>Every button and slider under the controller's interface, inactive ones included.</summary>
    void SetControlsInteractable(bool on)
    {
        foreach (var b in Owner.GetComponentsInChildren<Button>(includeInactive: true)) b.interactable = on;
        foreach (var s in Owner.GetComponentsInChildren<Slider>(includeInactive: true)) s.interactable = on;
    }

    /// <summary>The rig glides to the model centre and the main camera goes back to the distance the model opened with.</summary>
    void CentreCameraOnModel()
    {
        instrCam?.rotateToGroupCenter(centroid);
        // the distance the model was framed from: 10 for most, farther for a model too big for that
        SetViewDistance(openingDistance);
    }

    static string Num(int n) => n.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
