using Kolbex.CameraRig;
using Kolbex.Core.Platform;
using Kolbex.Core.Ui;
using Kolbex.Model;

namespace Kolbex.Viewer;

/// <summary>Creation, scene start, the explode-scale frame tick and the GUI pass of the controller.</summary>
public partial class NoloGUI
{
    /// <summary>Host class of the engine's player activity, which holds the current activity.</summary>
    public const string PlayerActivityClass = "com.kolbex.player.PlayerActivity";

    /// <summary>Host class of the device plug-in.</summary>
    public const string DeviceFunctionsClass = "com.nolo.functions.Functions";

    protected override void Created() => Instance = this;

    protected override void Adopted() => Instance = this;

    /// <summary>
    /// Reads the package catalogue, finds the camera rig and the parts library by object name, wires the buy
    /// buttons, then obtains the device plug-in; a failing host call ends the start-up there.
    /// </summary>
    protected override void Start()
    {
        loadPackages();

        mainCamObject = Scene.Find("mainCam");
        pinchZoom = mainCamObject?.GetComponent<PincZoom>();
        cameraMovement = mainCamObject?.GetComponent<CameraMovement>();
        if (mainCamObject?.GetComponent<FreeArea>() is { } freeArea) freeArea.gui = this;
        instrCam = Scene.Find("CameraTarget")?.GetComponent<instructCameraTarget>();
        var general = Scene.Find("GeneralScripts");
        startupScript = general?.GetComponent<instructSTARTUP>();
        builderScript = general?.GetComponent<instructBuilder>();

        BuyButton?.onClick.AddListener(OpenGeneralShop);
        BuyButton1?.onClick.AddListener(OpenGeneralShop);

        if (functionsTest is null)
        {
            try
            {
                ConnectDevicePlugin();
            }
            catch (HostCallException e)
            {
                // The viewer works without the device functions; only the outside links that need them fail.
                Log.Info("device functions not available: " + e.Message);
            }
        }
    }

    /// <summary>Takes the host's current activity, then the plug-in object, and hands it the activity.</summary>
    void ConnectDevicePlugin()
    {
        using (var player = Runtime.Services.Device.FindClass(PlayerActivityClass))
            activityContext = player.GetStatic("currentActivity");
        using var functions = Runtime.Services.Device.FindClass(DeviceFunctionsClass);
        functionsTest = functions.CallStatic("instance");
        functions.Invoke(functionsTest, "setContext", activityContext);
    }

    /// <summary>Frame tick: moves the explode scale by one unit over half a second, then snaps to the target.</summary>
    protected override void Tick()
    {
        if (startScale < targetScale && tParam < 1f)
        {
            tParam += 2f * Time.DeltaTime;
            tempScale = startScale + Mathx.Clamp01(tParam);
            expandModel(tempScale);
            FollowExplode(tempScale);
            return;
        }
        if (startScale > targetScale && tParam < 1f)
        {
            tParam += 2f * Time.DeltaTime;
            tempScale = startScale - Mathx.Clamp01(tParam);
            expandModel(tempScale);
            FollowExplode(tempScale);
            return;
        }
        if (startScale != targetScale && tParam >= 1f)
        {
            foreach (var b in Owner.GetComponentsInChildren<Button>())
                b.interactable = true;
            tParam = 0f;
            startScale = tempScale = targetScale;
        }
    }

    /// <summary>GUI pass: the selection box outline while a box is being drawn (GUI coordinates, y down).</summary>
    protected override void Gui()
    {
        var gui = Core.Gui.Gui.For(Runtime);
        gui.depth = 0;
        if (selectionBox)
            gui.Box(new Rect(startX, Input.ScreenHeight - startY, endX - startX, startY - endY), "");
    }
}
