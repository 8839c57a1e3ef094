using System.Collections;
using Kolbex.CameraRig;
using Kolbex.Catalogue;
using Kolbex.Core.Rendering;
using Kolbex.Core.Ui;
using Kolbex.Model;

namespace Kolbex.Viewer;

/// <summary>
/// Models made by users, from the model server: the listing, one picture per model (through the image cache,
/// one download at a time, in listing order), a button per model, and building a model from its ".kol" file
/// with the user reader. Everything waits in resumable tasks, so no frame waits for the server.
/// </summary>
public partial class NoloGUI
{
    /// <summary>Seconds of frame time the listing may take before the run gives up.</summary>
    public const float ListingTimeout = 10f;

    /// <summary>Seconds a user model file may take to arrive.</summary>
    public const float UserModelTimeout = 30f;

    public const string ListingPath = "viewer/gethighscores.php?";
    public const string UserPicturesPath = "users/Resources/ModelsLibrary/";
    public const string UserModelsPath = "users/Resources/Models/";

    /// <summary>Size in pixels to which the community pictures are scaled.</summary>
    public const int UserPictureSize = 192;

    /// <summary>The pictures of the user-model buttons; made on the first listing run.</summary>
    public ImageCache? userModelsCache;

    /// <summary>True while the listing of the current run is awaited.</summary>
    public bool userModelsListing;

    /// <summary>Why the last listing run gave no entries ("timed out", "not JSON", …); none when it listed them.</summary>
    public string? userModelsFault;

    /// <summary>Number of entries whose picture step has finished in the current run (arrived or failed).</summary>
    public int userModelsPicturesDone;

    /// <summary>The user model being fetched or last built; a later click wins over an earlier download.</summary>
    public string? userModelRequested;

    /// <summary>True while a user model file is awaited.</summary>
    public bool userModelLoading;

    /// <summary>Why the last user model file could not be fetched; none when it arrived.</summary>
    public string? userModelFetchFault;

    int userModelsRun;

    /// <summary>Starts a listing run (<see cref="loaduser"/>); bound to the user-models screen. An earlier run still going stops.</summary>
    public void LoadUserModelsLibrary()
    {
        userModelsRun++;
        userModelsCache ??= new ImageCache(itemsPerRow: 4, visibleItems: 12, UserPictureSize, UserPictureSize, this);
        StartTask(loaduser());
    }

    /// <summary>The listing task: empties the screen, fetches the listing (10 s of frames at most), then the first picture.</summary>
    public IEnumerator loaduser()
    {
        int run = userModelsRun;
        filesList.Clear();
        imgsList.Clear();
        coroutineCounter = 0;
        userModelsPicturesDone = 0;
        userModelsFault = null;
        if (userModelsScrollContent.Exists())
            foreach (var child in userModelsScrollContent!.Transform.Children.ToList()) Scene.Destroy(child.Owner);

        userModelsListing = true;
        var request = Runtime.Services.Web.Get(appURL + ListingPath, timeoutSeconds: ListingTimeout + 5f);
        float elapsed = 0f;
        while (!request.IsDone && elapsed <= ListingTimeout)
        {
            yield return null;
            elapsed += Time.DeltaTime;
        }
        if (run != userModelsRun) yield break;
        userModelsListing = false;
        if (!request.IsDone)
        {
            userModelsFault = $"the model server did not answer within {ListingTimeout:0} s";
            yield break;
        }
        var listing = UserModelListing.Read(request.IsError ? null : request.Text);
        if (listing.Error is not null)
        {
            userModelsFault = request.IsError ? request.Error : listing.Error;
            Log.Warning($"User models: no listing from {request.Url}: {userModelsFault}");
            yield break;
        }
        if (listing.Skipped > 0) Log.Warning($"User models: {listing.Skipped} listing entries left out: their names are not plain file names");
        foreach (var (file, picture) in listing.Entries)
        {
            filesList.Add(file);
            imgsList.Add(picture);
        }
        if (filesList.Count == 0) yield break;
        StartTask(coDownloadImage(filesList[0], imgsList[0], filesList.Count));
    }

    /// <summary>
    /// Fetches one picture, then makes the model's button (picture, label, click) and starts the next picture.
    /// A picture that does not arrive still gives a button.
    /// </summary>
    public IEnumerator coDownloadImage(string file, string picture, int count)
    {
        int run = userModelsRun;
        string name = UserModelListing.ModelName(file);
        int position = coroutineCounter;
        Texture? texture = null;
        string pictures = appURL + UserPicturesPath;
        if (userModelsCache is { } cache && picture.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
        {
            string key = picture[..^4];
            yield return cache.Fetch(pictures, key, position);
            if (cache.imageName[cache.getMyArrayIndex(position)] == key) texture = cache.getImage2(position);
        }
        else
        {
            // not a PNG name: the cache stores PNGs only, so this one is fetched and shown without being kept
            var request = Runtime.Services.Web.Get(pictures + Uri.EscapeDataString(picture));
            yield return new WaitUntil(() => request.IsDone);
            texture = request.IsError ? null : request.Picture;
        }
        if (run != userModelsRun) yield break;

        AddUserModelButton(name, texture);
        userModelsPicturesDone++;
        if (coroutineCounter < count - 1)
        {
            coroutineCounter++;
            StartTask(coDownloadImage(filesList[coroutineCounter], imgsList[coroutineCounter], filesList.Count));
        }
    }

    /// <summary>A copy of the model-button template under the user-model list: picture (child 0), label (child 1), click.</summary>
    void AddUserModelButton(string modelName, Texture? picture)
    {
        if (!packageModelButton.Exists() || !userModelsScrollContent.Exists()) return;
        var button = Scene.Instantiate(packageModelButton!, userModelsScrollContent!.Transform);
        button.Transform.LocalScale = Vector3.One;
        // named after its model: a copy named like the controller's object would be found in its place
        button.Name = "UserModel " + modelName;
        button.SetActive(true);
        var t = button.Transform;
        if (t.ChildCount > 0 && t.GetChild(0).Owner.GetComponent<UiImage>() is { } image) image.texture = picture;
        if (t.ChildCount > 1 && t.GetChild(1).Owner.GetComponent<UiText>() is { } label) label.text = modelName;
        if (t.ChildCount > 2) t.GetChild(2).Owner.SetActive(picture is null); // the notice of a picture that did not arrive
        button.GetComponent<Button>()?.onClick.AddListener(() => LoadUserModelToTheScene(modelName));
    }

    /// <summary>The click of a user-model button: the viewer's screens, the previous model removed, the download started.</summary>
    public void LoadUserModelToTheScene(string modelName)
    {
        ShowUserModelScreens();
        RemoveCurrentModel();
        userModelRequested = modelName;
        StartTask(loadUserModel(modelName));
    }

    /// <summary>Downloads the user model file and builds it with the user reader; a file that cannot be fetched builds nothing.</summary>
    public IEnumerator loadUserModel(string modelName)
    {
        lastLoadError = null;
        userModelFetchFault = null;
        userModelLoading = true;
        // the name is escaped so that it stays one path segment under the models folder
        string address = appURL + UserModelsPath + Uri.EscapeDataString(modelName) + ".kol";
        var request = Runtime.Services.Web.Get(address, timeoutSeconds: UserModelTimeout);
        yield return new WaitUntil(() => request.IsDone);
        if (userModelRequested != modelName) yield break;
        userModelLoading = false;
        if (request.IsError)
        {
            userModelFetchFault = $"{address}: {request.Error}";
            FailLoad($"{modelName}: the model could not be fetched ({request.Error})");
            yield break;
        }
        BuildUserModelText(request.Text, address);
    }

    /// <summary>Screens of a user model: the instructions button and the viewer's bar on, the community screen and catalogue bar off.</summary>
    void ShowUserModelScreens()
    {
        InstructionsViewerButton?.SetActive(true);
        userModelsScreen?.SetActive(false);
        topFirst?.SetActive(false);
        topSecond?.SetActive(true);
        topSecondButtons?.SetActive(true);
        UI_Background?.SetActive(false);
        ModelButtons?.SetActive(true);
        // a user model belongs to no package: its badge would stand empty
        PackageButtonImage?.SetActive(false);
        previousPanelScreen = userModelsScreen;
    }

    /// <summary>Builds a user model text: no loading screen, no titles, badge or buy buttons; camera at −10; measured 0.2 s later.</summary>
    void BuildUserModelText(string text, string source)
    {
        if (BuildModelText(text, source, ModelFileKind.User) is null) return;
        if (GeneralMethods.isMobile(Runtime) && MainCameraObject is { } cam) cam.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        else SetMainCameraDistance();
        Schedule(nameof(FindCenterMass), MeasureDelay);
    }
}
