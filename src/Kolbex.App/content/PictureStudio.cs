using Kolbex.Core.Platform;
using Kolbex.Core.Rendering;
using Kolbex.Core.Stores;
using Kolbex.Viewer;

namespace Kolbex.Content;

/// <summary>
/// Renders the subjects one after another, each on the frame after it was made, removes the stale pictures of the
/// sets that own their folder, then quits.
/// </summary>
public sealed class PictureStudio : Component
{
    public List<PictureSet> sets = new();
    public int size = 256;
    public string root = "";
    public List<string> written = new();
    /// <summary>The stale pictures removed from the folders of the sets that own theirs, relative to <see cref="root"/>.</summary>
    public List<string> removed = new();
    public NoloGUI? gui;

    protected override void Start() => StartTask(Run());

    System.Collections.IEnumerator Run()
    {
        yield return null; // every component of the scene has started, the parts library included
        var cameraObject = Scene.CreateObject("PictureCamera");
        var camera = cameraObject.AddComponent<Camera>();
        camera.Enabled = false;
        camera.fieldOfView = 28f;
        camera.nearClipPlane = 0.01f;
        camera.farClipPlane = 200f;
        foreach (var set in sets)
        {
            string folder = Path.Combine(root, set.Folder.TrimEnd('/'));
            Directory.CreateDirectory(folder);
            var names = new List<string>();
            foreach (var subject in set.Subjects(Resources))
            {
                names.Add(subject.FileName);
                var objects = gui is null ? [] : subject.Build(Scene, gui);
                if (objects.Count == 0)
                {
                    Log.Warning($"picture '{subject.FileName}': nothing to picture");
                    continue;
                }
                yield return null;
                if (Frame(camera, objects, subject.Label is null ? 0f : LabelBand) && Shoot(camera) is { } picture)
                {
                    if (subject.Label is { } label) CodeLabel.Paint(picture, label, LabelBand);
                    // The names come from content lists: each must stay one file inside its folder.
                    if (FileNames.Inside(folder, subject.FileName, ".png", out string refused) is not { } file)
                        Log.Warning($"picture not written: {refused}");
                    else if (ImageCodec.Save(picture, file, Log)) written.Add(Path.GetRelativePath(root, file));
                }
                foreach (var o in objects) Scene.DestroyImmediate(o);
            }
            if (set.Prunes) removed.AddRange(StalePictures.Prune(root, folder, names, text => Log.Warning(text)));
        }
        Runtime.Quit();
    }

    /// <summary>Share of the picture's height kept free at the bottom for a label.</summary>
    const float LabelBand = 0.2f;

    /// <summary>
    /// Points the camera at the subjects from above front left, at a distance that frames their bounds in the
    /// picture above a free band of <paramref name="band"/> of its height.
    /// </summary>
    static bool Frame(Camera camera, IReadOnlyList<SceneObject> objects, float band)
    {
        // a sheet the model stands on (paper under a plotter, a road mat) is left out of the framing when there is
        // more to see: the model, not the sheet, fills the picture
        if ((DrawnBounds(objects, sheets: false) ?? DrawnBounds(objects, sheets: true)) is not { } box) return false;
        var direction = Vector3.Normalize(new Vector3(-0.9f, 0.75f, -1.25f));
        camera.Transform.Position = box.Center + direction;
        camera.Transform.LookAt(box.Center, Vector3.UnitY);
        // The nearest distance at which every corner of the box lies inside the view, with a small margin.
        var (r, u, f) = (camera.Transform.Right, camera.Transform.Up, camera.Transform.Forward);
        float half = MathF.Tan(camera.fieldOfView * 0.5f * MathF.PI / 180f);
        float t = half * 0.9f * (1f - band);
        float distance = 0.05f;
        for (int k = 0; k < 8; k++)
        {
            var c = new Vector3((k & 1) == 0 ? -1 : 1, (k & 2) == 0 ? -1 : 1, (k & 4) == 0 ? -1 : 1) * box.Extents;
            float z = Vector3.Dot(c, f);
            distance = MathF.Max(distance, MathF.Max(MathF.Abs(Vector3.Dot(c, r)), MathF.Abs(Vector3.Dot(c, u))) / t - z);
        }
        // lower the camera so the subject's centre sits in the middle of the part above the band
        camera.Transform.Position = box.Center - f * distance - u * (band * distance * half);
        return true;
    }

    /// <summary>The drawn bounds of the subjects, with or without the sheets they stand on; null when nothing is drawn.</summary>
    static Bounds? DrawnBounds(IReadOnlyList<SceneObject> objects, bool sheets)
    {
        Bounds? all = null;
        foreach (var o in objects)
            foreach (var mr in o.GetComponentsInChildren<MeshRenderer>())
            {
                if (!mr.IsActiveAndEnabled || mr.Mesh is null || (!sheets && IsSheet(mr.Owner.Name))) continue;
                var b = mr.bounds;
                if (all is { } a) { a.Encapsulate(b); all = a; }
                else all = b;
            }
        return all;
    }

    static bool IsSheet(string name) =>
        name.StartsWith("PrinterPaper#", StringComparison.Ordinal) || name.StartsWith("road#", StringComparison.Ordinal);

    /// <summary>
    /// Renders twice, over black and over white: the difference gives each pixel's coverage, so the picture has a
    /// transparent background with soft edges and can be tinted in the interface.
    /// </summary>
    Texture? Shoot(Camera camera)
    {
        int big = size * Supersample;
        camera.clearColor = new Color(0f, 0f, 0f, 1f);
        var black = camera.RenderToPicture(big, big);
        camera.clearColor = new Color(1f, 1f, 1f, 1f);
        var white = camera.RenderToPicture(big, big);
        if (black is null || white is null) return null;
        var rgba = new byte[size * size * 4];
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                // Premultiplied sums over the block: colour over black is colour × coverage.
                float red = 0, g = 0, b = 0, a = 0;
                for (int sy = 0; sy < Supersample; sy++)
                    for (int sx = 0; sx < Supersample; sx++)
                    {
                        int k = ((y * Supersample + sy) * big + x * Supersample + sx) * 4;
                        int diff = Math.Max(white.Rgba[k] - black.Rgba[k], Math.Max(white.Rgba[k + 1] - black.Rgba[k + 1], white.Rgba[k + 2] - black.Rgba[k + 2]));
                        a += Math.Clamp(255 - diff, 0, 255);
                        red += black.Rgba[k];
                        g += black.Rgba[k + 1];
                        b += black.Rgba[k + 2];
                    }
                int o = (y * size + x) * 4;
                if (a <= 0f) continue;
                rgba[o] = (byte)Math.Clamp(red * 255f / a, 0f, 255f);
                rgba[o + 1] = (byte)Math.Clamp(g * 255f / a, 0f, 255f);
                rgba[o + 2] = (byte)Math.Clamp(b * 255f / a, 0f, 255f);
                rgba[o + 3] = (byte)Math.Clamp(a / (Supersample * Supersample), 0f, 255f);
            }
        return new Texture("picture", size, size, rgba);
    }

    /// <summary>Each picture is rendered this many times larger per side and averaged down, for smooth edges.</summary>
    const int Supersample = 2;
}
