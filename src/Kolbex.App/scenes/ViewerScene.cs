using Kolbex.CameraRig;
using Kolbex.Core.Physics;
using Kolbex.Core.Rendering;
using Kolbex.Instructions;
using Kolbex.Model;
using Kolbex.Services;
using Kolbex.Viewer;

namespace Kolbex.Scenes;

/// <summary>
/// Builds the viewer scene in code: the controller "Canvas" with its screens, "GeneralScripts", the camera
/// rig "CameraTarget" / "mainCam", the light, the ghost, the object templates and the picture sets, with
/// every reference the components expect from the scene wired here.
/// </summary>
public static partial class ViewerScene
{
    public const string Name = "Viewer";

    /// <summary>The viewer scene of a run that asked for nothing at start.</summary>
    public static void Build(Scene scene) => Build(scene, StartOptions.None);

    public static void Build(Scene scene, StartOptions options) => Build(scene, options, ViewerEdition.Catalogue);

    /// <summary>The viewer scene of an edition (the product's own, or a partner's).</summary>
    public static void Build(Scene scene, StartOptions options, ViewerEdition edition)
    {
        var resources = scene.Runtime.Resources;
        var log = scene.Runtime.Log;
        PrepareAhead(resources);
        var library = MaterialLibrary.Load(resources, log);

        var light = scene.CreateObject("Directional Light");
        light.Transform.EulerAngles = new Vector3(50f, -30f, 0f);
        light.AddComponent<Light>().intensity = 1.05f;
        RenderSettings.Of(scene).ambientLight = new Color(0.42f, 0.43f, 0.47f, 1f);

        var general = scene.CreateObject("GeneralScripts");
        var startup = general.AddComponent<instructSTARTUP>();
        startup.MaterialsLibrary = library.Materials.ToArray();
        general.AddComponent<instructBuilder>();

        BuildCameraRig(scene);
        var groupParent = scene.CreateObject("groupParent");
        var virtua = scene.CreateObject("virtuaCamera");
        var virtuaCamera = virtua.AddComponent<Camera>();
        virtuaCamera.Enabled = false; // only the step maker renders through it, once, on demand

        var ghost = BuildGhost(scene, library);
        var templates = scene.CreateObject("Templates");
        templates.SetActive(false); // templates live inactive and are only copied

        var (gui, nav) = BuildController(scene, options);
        gui.groupParent = groupParent;
        gui.virtuaCamera = virtuaCamera;
        gui.Ghosted_Gameobject = ghost;
        gui.LineCubePrefab = BuildLineCube(scene, resources, library, templates);
        gui.RubberBandPrefab = BuildRubberBand(scene, resources, library, templates);
        gui.ropePrefab = BuildRopeSegment(scene, resources, library, templates);
        gui.piecesImages = PictureSets.Load(resources, gui.imagesDirectory);
        gui.packageImages = PictureSets.Load(resources, "PackageImages/");
        gui.modelsImages = PictureSets.Load(resources, gui.modelsDirectory);
        gui.Maska = new Texture("Maska", 1, 1, [255, 255, 255, 0]);
        BuildScreens(gui, nav, edition);
        MyBuildsScreen.AddToCommunity(gui);
        Services.ServicesSetup.Build(gui);
        NoticePanel.Build(gui);
        var servers = MakerServerLinks.From(scene.Runtime.Settings, options.ModelServer, options.WebServer);
        gui.appURL = servers.ModelServer;
        AdPanel.Build(gui, servers.WebServer);
        SeasonalOverlay.Build(gui, servers.WebServer);
        Authoring.StepMakerSetup.Build(scene, gui, options.Authoring);

        if (options.Model is { Length: > 0 } model)
        {
            gui.Owner.AddComponent<StartModelLoader>().model = model;
            StartModelLoader.ShowModelView(gui, model);
        }
    }

    /// <summary>
    /// What the build needs later and takes long to make the first time, made on workers while the build goes on:
    /// the text index of the screens and the meshes of the object templates (the store shares them).
    /// </summary>
    static void PrepareAhead(Core.Stores.ResourceStore resources)
    {
        ScreenLocalizer.PrepareAhead();
        Core.Threading.WorkAhead.Start(() =>
        {
            foreach (var path in resources.ListFolderRecursive("Templates/")) resources.LoadMesh(path);
        });
    }

    /// <summary>Change of the lens per wheel notch, degrees.</summary>
    public const float WheelStep = 4f;

    /// <summary>"CameraTarget" (the pivot, with its fake_GO) and "mainCam" under it on the pivot's negative z axis.</summary>
    static instructCameraTarget BuildCameraRig(Scene scene)
    {
        var pivot = scene.CreateObject("CameraTarget");
        var rig = pivot.AddComponent<instructCameraTarget>();
        rig.fake_GO = scene.CreateObject("fake_GO");

        var cam = MainCamera.Build(scene, pivot.Transform, distance: 10f, farClip: 500f).Owner;
        // one wheel notch changes the view by about a tenth of the usual lens
        cam.AddComponent<CameraMovement>().step = WheelStep;
        cam.AddComponent<PincZoom>();
        cam.AddComponent<FreeArea>();
        rig.Reset_To_Default_Position();
        return rig;
    }

    /// <summary>The see-through ghost that shows where the next piece goes; parked out of view.</summary>
    static SceneObject BuildGhost(Scene scene, MaterialLibrary library)
    {
        var ghost = scene.CreateObject("Ghosted_Gameobject");
        ghost.Transform.Position = new Vector3(1000f, 1000f, 1000f);
        var r = ghost.AddComponent<MeshRenderer>();
        r.sharedMaterials = [library.Find("ghost_glass") ?? new Material("ghost_glass", new Color(0.7f, 0.85f, 1f, 0.2f), ShaderKind.Transparent)];
        return ghost;
    }

    /// <summary>An object with a mesh of the resource store and its library materials.</summary>
    static SceneObject MeshObject(Scene scene, string name, Transform parent, Mesh? mesh, MaterialLibrary library)
    {
        var o = scene.CreateObject(name, parent);
        if (mesh is null) return o;
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.sharedMaterials = library.ForMesh(mesh);
        return o;
    }

    static SceneObject BuildLineCube(Scene scene, Core.Stores.ResourceStore resources, MaterialLibrary library, SceneObject templates) =>
        MeshObject(scene, "LineCubePrefab", templates.Transform, resources.LoadMesh("Templates/lineSegment"), library);

    static SceneObject BuildRopeSegment(Scene scene, Core.Stores.ResourceStore resources, MaterialLibrary library, SceneObject templates)
    {
        var rope = MeshObject(scene, "ropePrefab", templates.Transform, resources.LoadMesh("Templates/ropeSegment"), library);
        var box = rope.AddComponent<BoxCollider>();
        box.Center = new Vector3(0f, 0f, 0.5f);
        box.Size = new Vector3(0.12f, 0.12f, 1f);
        box.IsTrigger = true;
        return rope;
    }

    /// <summary>
    /// The rubber band: children 0 (strands, with end holders 0 and 3, each holding the small, medium and
    /// large end), 1 and 2 (the clips at the two posts). Tagged "rubber".
    /// </summary>
    static SceneObject BuildRubberBand(Scene scene, Core.Stores.ResourceStore resources, MaterialLibrary library, SceneObject templates)
    {
        var band = scene.CreateObject("rubber_band", templates.Transform);
        band.Tag = "rubber";
        var strands = MeshObject(scene, "strands", band.Transform, resources.LoadMesh("Templates/rubberBand/strands"), library);
        string[] sizes = ["Small", "Medium", "Large"];
        var first = scene.CreateObject("firstEnd", strands.Transform);
        foreach (var s in sizes) MeshObject(scene, "end" + s, first.Transform, resources.LoadMesh($"Templates/rubberBand/end{s}"), library);
        scene.CreateObject("spare1", strands.Transform);
        scene.CreateObject("spare2", strands.Transform);
        var second = scene.CreateObject("secondEnd", strands.Transform);
        second.Transform.LocalPosition = new Vector3(0f, 0f, 1f);
        foreach (var s in sizes) MeshObject(scene, "end" + s + "Back", second.Transform, resources.LoadMesh($"Templates/rubberBand/end{s}Back"), library);
        var clip = resources.LoadMesh("Templates/rubberBand/clip");
        MeshObject(scene, "clip1", band.Transform, clip, library);
        MeshObject(scene, "clip2", band.Transform, clip, library);
        return band;
    }
}
