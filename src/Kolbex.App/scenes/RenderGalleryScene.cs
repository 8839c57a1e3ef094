using Kolbex.Core.Rendering;

namespace Kolbex.Scenes;

/// <summary>
/// The renderer sample "render-gallery": lit meshes of every shader kind, a transparent sphere in front, a two-slot
/// mesh, an emissive cube, a guide line and a camera turning around them, plus a board showing a picture that a
/// second camera rendered off-screen. Open it to judge the look; the window
/// test screenshots it.
/// </summary>
public static class RenderGalleryScene
{
    public const string Name = "render-gallery";

    /// <summary>Clear colour of the off-screen snapshot camera (pale pink, so its picture stands out).</summary>
    public static readonly Color SnapshotClearColor = new(0.95f, 0.72f, 0.8f);

    public static void Build(Scene scene)
    {
        AddTurningMeshes(scene);
        AddSnapshotBoard(scene);
    }

    /// <summary>A disabled camera looking down on the meshes, rendered once into a picture shown on a board at the back.</summary>
    static void AddSnapshotBoard(Scene scene)
    {
        var camObject = scene.CreateObject("snapshotCam");
        camObject.Transform.Position = new Vector3(0, 4.5f, -4f);
        camObject.Transform.LookAt(new Vector3(0, 0, 0.5f));
        var snapshot = camObject.AddComponent<Camera>();
        snapshot.fieldOfView = 50f;
        snapshot.clearColor = SnapshotClearColor;
        snapshot.Enabled = false;

        var board = Add(scene, scene.Find("Gallery")!, "SnapshotBoard", Mesh.Quad(3.2f, 2f), new Vector3(-0.4f, 1.6f, 4.2f),
            new Material("board", Color.White, ShaderKind.LegacyDiffuse));
        board.Transform.Rotation = Quat.Euler(0, 0, 0);
        var taker = board.AddComponent<SnapshotBoard>();
        taker.source = snapshot;
        taker.board = board.GetComponent<MeshRenderer>();
    }

    /// <summary>
    /// Adds the sample meshes around the origin, a sun light and the turning main camera "mainCam" (tagged
    /// "MainCamera"); returns the camera. Other sample scenes put their UI over this.
    /// </summary>
    public static Camera AddTurningMeshes(Scene scene)
    {
        var root = scene.CreateObject("Gallery");

        var sun = scene.CreateObject("Sun", root.Transform);
        sun.Transform.Rotation = Quat.Euler(50f, -35f, 0f);
        var light = sun.AddComponent<Light>();
        light.intensity = 0.95f;
        light.color = new Color(1f, 0.97f, 0.9f);
        RenderSettings.Of(scene).ambientLight = new Color(0.3f, 0.32f, 0.38f);

        Add(scene, root, "Floor", Mesh.Plane(9f, 9f), new Vector3(0, -0.5f, 0), new Material("floor", new Color(0.55f, 0.56f, 0.58f), ShaderKind.LegacyDiffuse));
        Add(scene, root, "StandardCube", Mesh.Cube(1f), new Vector3(-2.2f, 0, 0.4f), new Material("red", new Color(0.85f, 0.15f, 0.12f)))
            .Transform.Rotation = Quat.Euler(0, 30f, 0);
        Add(scene, root, "StandardSphere", Mesh.Sphere(0.6f, 32, 20), new Vector3(0, 0.1f, 0.9f), new Material("blue", new Color(0.15f, 0.35f, 0.9f)));
        Add(scene, root, "DiffuseCylinder", Mesh.Cylinder(0.45f, 1.2f, 28), new Vector3(2.1f, 0.1f, 0.5f),
            new Material("green", new Color(0.2f, 0.7f, 0.25f), ShaderKind.LegacyDiffuse));
        Add(scene, root, "VertexLitSphere", Mesh.Sphere(0.5f, 10, 7), new Vector3(-1.1f, 0, -1.4f),
            new Material("yellow", new Color(0.95f, 0.8f, 0.15f), ShaderKind.VertexLit));

        var glow = new Material("glow", new Color(0.3f, 0.15f, 0.05f));
        glow.SetColor(Material.EmissionColorProperty, new Color(0.7f, 0.35f, 0.05f));
        Add(scene, root, "EmissiveCube", Mesh.Cube(0.45f), new Vector3(1.3f, -0.27f, -1.6f), glow);

        var twoSlot = Add(scene, root, "TwoSlotCube", TopSlotCube(0.8f), new Vector3(0.3f, -0.1f, 2.6f),
            new Material("white", new Color(0.92f, 0.92f, 0.92f)), new Material("orange", new Color(1f, 0.5f, 0.1f)));
        twoSlot.Transform.Rotation = Quat.Euler(0, -20f, 0);

        Add(scene, root, "GlassSphere", Mesh.Sphere(0.55f, 32, 20), new Vector3(0.9f, 0.05f, -0.6f),
            new Material("glass", new Color(0.3f, 0.9f, 1f, 0.4f), ShaderKind.Transparent));

        var guide = scene.CreateObject("GuideLine", root.Transform);
        var line = guide.AddComponent<LineRenderer>();
        line.SetPositions([new(-2.2f, 0.9f, 0.4f), new(-1.1f, 1.3f, -0.2f), new(0.9f, 1.1f, -0.6f), new(2.1f, 1.2f, 0.5f)]);
        line.startWidth = 0.06f;
        line.endWidth = 0.02f;
        line.startColor = new Color(1f, 0.1f, 0.6f);
        line.endColor = new Color(1f, 0.9f, 0.2f);

        var camObject = scene.CreateObject("mainCam");
        camObject.Tag = Camera.MainCameraTag;
        camObject.Transform.Position = new Vector3(0, 3.2f, -7f);
        var pivot = new Vector3(0, 0.2f, 0.3f);
        camObject.Transform.LookAt(pivot);
        var camera = camObject.AddComponent<Camera>();
        camera.fieldOfView = 45f;
        camera.clearColor = new Color(0.16f, 0.19f, 0.25f);
        var turner = camObject.AddComponent<OrbitTurner>();
        turner.pivot = pivot;
        return camera;
    }

    static SceneObject Add(Scene scene, SceneObject root, string name, Mesh mesh, Vector3 position, params Material[] materials)
    {
        var o = scene.CreateObject(name, root.Transform);
        o.Transform.LocalPosition = position;
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.sharedMaterials = materials;
        return o;
    }

    /// <summary>A cube whose top face is a second sub-mesh, to show two material slots on one mesh.</summary>
    static Mesh TopSlotCube(float size)
    {
        var cube = Mesh.Cube(size);
        var tris = cube.SubMeshes[0].Triangles;
        var sides = new List<int>();
        var top = new List<int>();
        for (int t = 0; t < tris.Length; t += 3)
            (cube.Normals[tris[t]].Y > 0.5f ? top : sides).AddRange(tris.AsSpan(t, 3));
        return new Mesh("TopSlotCube", cube.Vertices, cube.Normals, cube.UV,
            [new SubMesh(sides.ToArray(), "sides"), new SubMesh(top.ToArray(), "top")]);
    }
}
