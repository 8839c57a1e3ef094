using Kolbex.Builder;
using Kolbex.Core.Physics;
using Kolbex.Core.Rendering;
using Kolbex.Core.Ui;

namespace Kolbex.Scenes;

/// <summary>
/// Builds the free-build scene in code: "GeneralScripts" with the library loader, the connection mechanics and
/// the placer, the camera rig "CameraTarget" / "mainCam", the mini window "miniCam" with its holder and
/// "miniWindowAnchorPoint", the rubber band "LineRenderer", the marker "autoConnectSphere", "groupParent",
/// "Gizmo" with its six handles, the light, the three view points and, when asked, the side panel.
/// </summary>
public static partial class BuilderScene
{
    public const string Name = "Builder";

    /// <summary>Layer of the gizmo's handles.</summary>
    public const int GizmoLayer = 12;

    /// <summary>The mini window's viewport, bottom left, as fractions of the screen.</summary>
    public static readonly Rect MiniViewport = new(0.01f, 0.04f, 0.26f, 0.34f);

    /// <summary>Where the mini window's world lies, far from the model.</summary>
    static readonly Vector3 MiniWorld = new(0f, -1000f, 0f);

    public static void Build(Scene scene) => Build(scene, withPanel: true);

    /// <summary>The scene; without the panel for headless sessions (build scripts, tests, benchmarks).</summary>
    public static void Build(Scene scene, bool withPanel)
    {
        var resources = scene.Runtime.Resources;
        var library = MaterialLibrary.Load(resources, scene.Runtime.Log);
        RenderSettings.Of(scene).ambientLight = new Color(0.42f, 0.43f, 0.47f, 1f);

        var general = scene.CreateObject("GeneralScripts");
        var startup = general.AddComponent<STARTUP>();
        startup.MaterialsLibrary = library.Materials.ToArray();
        startup.connectorsMaterial = (library.Find("connector_marker") ?? new Material("connector_marker", new Color(0.2f, 0.9f, 0.3f, 0.8f), ShaderKind.Transparent)).Copy("connector_marker");
        general.AddComponent<Kolbex.Builder.Builder>();
        general.AddComponent<PiecePlacer>();
        general.AddComponent<MaterialFlasher>();
        general.AddComponent<ConnectorPointer>();

        var (pivot, mainCam) = BuildCameraRig(scene);
        var light = scene.CreateObject("Directional Light");
        light.Transform.EulerAngles = new Vector3(50f, -30f, 0f);
        light.AddComponent<Light>().intensity = 1.05f;
        light.AddComponent<Lighting>().MainCamera = mainCam.Owner;
        var miniCamera = BuildMiniWindow(scene, mainCam);
        pivot.minicam = miniCamera;

        var line = scene.CreateObject("LineRenderer");
        var lr = line.AddComponent<LineRenderer>();
        lr.startWidth = lr.endWidth = 0.03f;
        lr.color = new Color(1f, 0.55f, 0.1f, 1f);
        lr.positionCount = 2;
        line.AddComponent<Lines>().lr = lr;

        var marker = scene.CreateObject("autoConnectSphere");
        var mr = marker.AddComponent<MeshRenderer>();
        mr.Mesh = Mesh.Sphere(1f, 16, 10);
        mr.sharedMaterial = new Material("autoConnectMarker", new Color(1f, 0.8f, 0.1f, 0.8f), ShaderKind.Transparent);
        var pulse = marker.AddComponent<autoConnectionSphere>();
        // large enough to show through the faces of the pieces that meet there
        pulse.minRadius = 0.5f;
        pulse.maxRadius = 0.75f;

        var group = scene.CreateObject("groupParent");
        group.AddComponent<GroupParent>();
        BuildGizmo(scene, group);

        foreach (var (name, pos) in new[] { ("camera_View_top", new Vector3(0f, 6f, 0f)), ("camera_View_left", new Vector3(-6f, 0f, 0f)), ("camera_View_front", new Vector3(0f, 0f, -6f)) })
            scene.CreateObject(name).Transform.Position = pos;

        if (withPanel) BuilderPanel.Build(scene, library);
    }

    static (CameraTarget Pivot, Camera Main) BuildCameraRig(Scene scene)
    {
        var pivot = scene.CreateObject("CameraTarget");
        var rig = pivot.AddComponent<CameraTarget>();
        pivot.Transform.Rotation = Quat.Euler(25f, -35f, 0f);
        return (rig, MainCamera.Build(scene, pivot.Transform, distance: 14f, farClip: 400f));
    }

    /// <summary>"miniCam" far below the model, its holder (first child) at the zoom distance, and the band's anchor.</summary>
    static Camera BuildMiniWindow(Scene scene, Camera main)
    {
        var mini = scene.CreateObject("miniCam");
        mini.Transform.Position = MiniWorld;
        var camera = mini.AddComponent<Camera>();
        camera.rect = MiniViewport;
        camera.depth = 1f;
        camera.fieldOfView = 40f;
        camera.nearClipPlane = 0.05f;
        camera.farClipPlane = 60f;
        camera.clearColor = new Color(0.93f, 0.95f, 0.98f, 1f);
        mini.AddComponent<miniCam>();
        var holder = scene.CreateObject("miniHolder", mini.Transform);
        holder.Transform.LocalPosition = new Vector3(0f, 0f, 9f);
        holder.Transform.LocalRotation = Quat.Euler(20f, 30f, 0f);

        // The band starts where the mini window's top-right corner lies in the main view, just beyond the near plane.
        var anchor = scene.CreateObject("miniWindowAnchorPoint", main.Transform);
        float depth = 1f, tan = MathF.Tan(main.fieldOfView * 0.5f * Mathx.Deg2Rad), aspect = 1280f / 800f;
        float vx = MiniViewport.x + MiniViewport.width, vy = MiniViewport.y + MiniViewport.height;
        anchor.Transform.LocalPosition = new Vector3((2f * vx - 1f) * tan * aspect * depth, (2f * vy - 1f) * tan * depth, depth);
        return camera;
    }

    /// <summary>"Gizmo": two arrows per axis, each a handle that moves or turns "groupParent".</summary>
    static void BuildGizmo(Scene scene, SceneObject group)
    {
        var gizmo = scene.CreateObject("Gizmo");
        var colours = new[] { new Color(0.9f, 0.2f, 0.2f, 1f), new Color(0.2f, 0.8f, 0.3f, 1f), new Color(0.2f, 0.4f, 0.95f, 1f) };
        var highlight = new Material("gizmoHighlight", new Color(1f, 0.9f, 0.2f, 1f), ShaderKind.Standard);
        var axes = new[] { GizmoAxis.X, GizmoAxis.negX, GizmoAxis.Y, GizmoAxis.negY, GizmoAxis.Z, GizmoAxis.negZ };
        var arrow = Mesh.Cube(1f);
        foreach (var a in axes)
        {
            var dir = GizmoHandle.MoveDirection(a);
            var handle = scene.CreateObject("handle_" + a, gizmo.Transform);
            handle.Layer = GizmoLayer;
            handle.Transform.LocalPosition = dir * 1.2f;
            handle.Transform.LocalScale = Vector3.One * 0.18f + Vector3.Abs(dir) * 0.9f;
            var r = handle.AddComponent<MeshRenderer>();
            r.Mesh = arrow;
            r.sharedMaterial = new Material("gizmo_" + a, colours[(int)a / 2], ShaderKind.Standard);
            var box = handle.AddComponent<BoxCollider>();
            box.IsTrigger = true;
            var h = handle.AddComponent<GizmoHandle>();
            h.axis = a;
            h.highlightedHandlerMaterial = highlight;
            h.setParent(group.Transform);
        }
        foreach (var r in gizmo.GetComponentsInChildren<MeshRenderer>()) r.Enabled = false; // shown while a group is selected
    }
}
