using System.CommandLine;
using System.Text.Json;
using Kolbex.Core.Logging;
using Kolbex.Core.Platform;
using Kolbex.Core.Rendering;
using Kolbex.Core.Stores;
using Kolbex.Desktop;
using Kolbex.Scenes;
using Kolbex.Viewer;

namespace Kolbex.Commands;

/// <summary>
/// `kolbex content pictures [--only SET] [--size PIXELS] [--out FOLDER]`: renders the pictures the viewer shows
/// (one per piece of "Configs/newPiecesList" and the few special ones) with the program's own renderer, in a
/// hidden window, into the resource store. Each kind of picture is one <see cref="PictureSet"/> of
/// <see cref="Sets"/>: a new kind (model or package pictures) is one more entry there.
/// </summary>
public static class PicturesCommand
{
    /// <summary>A thing to picture: the file name (without ".png") and how to put it into the picture scene.</summary>
    /// <param name="Build">Makes the objects to frame (active, at any place); they are destroyed after the picture.</param>
    public sealed record PictureSubject(string FileName, Func<Scene, NoloGUI, IReadOnlyList<SceneObject>> Build);

    /// <summary>One kind of picture: its name for --only, its resource folder, and the subjects of a resource store.</summary>
    /// <param name="OnlyWhenAsked">Made only with --only (sets that belong outside the resource store, such as the maker server's).</param>
    public sealed record PictureSet(string Name, string Folder, Func<ResourceStore, IEnumerable<PictureSubject>> Subjects, bool OnlyWhenAsked = false);

    /// <summary>Every kind of picture the command makes, in order. Add a set here to extend the command.</summary>
    public static readonly List<PictureSet> Sets = [PiecePictures(), .. Catalogue.CataloguePictures.Sets(), .. Model.UserModelPictures.Sets()];

    /// <summary>Pictures larger than this in either side are refused (pixels).</summary>
    const int MaxSize = 2048;

    public static Command Create()
    {
        var only = new Option<string?>("--only") { Description = "Render only this set: " + string.Join(", ", Sets.Select(s => s.Name)) };
        var size = new Option<int>("--size") { Description = "Width and height of each picture, pixels", DefaultValueFactory = _ => 256 };
        var output = new Option<string?>("--out") { Description = "Root folder to write into (default: the resource store root)" };
        var command = new Command("pictures", "Render the piece pictures (and the other picture sets) into the resource store");
        command.Options.Add(only);
        command.Options.Add(size);
        command.Options.Add(output);
        command.SetAction(parse => Run(parse.GetValue(GlobalOptions.Content), parse.GetValue(only), parse.GetValue(size),
            parse.GetValue(output), Console.Out, Console.Error));
        return command;
    }

    public static int Run(string? contentDir, string? only, int size, string? outRoot, TextWriter output, TextWriter error)
    {
        string? root = ContentLocator.FindContent(contentDir, out string message);
        if (root is null) { error.WriteLine("kolbex content pictures: " + message); return 2; }
        if (size is < 16 or > MaxSize) { error.WriteLine($"kolbex content pictures: --size must be 16 to {MaxSize}"); return 2; }
        var sets = only is null ? Sets.Where(s => !s.OnlyWhenAsked).ToList() : Sets.Where(s => s.Name == only).ToList();
        if (sets.Count == 0)
        {
            error.WriteLine($"kolbex content pictures: unknown set '{only}'; known sets: {string.Join(", ", Sets.Select(s => s.Name))}");
            return 2;
        }
        if (!WindowHost.CanOpenWindow(out string why)) { error.WriteLine("kolbex content pictures: " + why); return 1; }

        var log = new Log { MirrorToStandardError = false };
        var problems = new List<string>();
        log.AddReceiver((text, _, kind) =>
        {
            if (kind is LogKind.Exception) problems.Add(text);
            if (kind is LogKind.Warning or LogKind.Exception) error.WriteLine(text);
        });
        var resources = new ResourceStore(root, log);
        var runtime = new Runtime(resources, SettingsStore.InMemory(log), log);
        var written = new List<string>();
        string target = outRoot ?? root;
        runtime.RegisterScene("PictureStudio", scene =>
        {
            ViewerScene.Build(scene);
            var canvas = scene.Find("Canvas");
            canvas?.SetActive(false); // the screens are not part of the pictures
            var studio = scene.CreateObject("PictureStudio").AddComponent<Studio>();
            studio.sets = sets;
            studio.size = size;
            studio.root = target;
            studio.written = written;
            studio.gui = canvas?.GetComponent<NoloGUI>();
        });
        var host = new WindowHost(runtime, new WindowHostOptions { Hidden = true, Width = 320, Height = 240, Title = "Kolbex pictures" });
        int code = host.Run("PictureStudio");

        using var w = new Utf8JsonWriter(Console.OpenStandardOutput(), new JsonWriterOptions { Indented = true });
        w.WriteStartObject();
        w.WriteNumber("written", written.Count);
        w.WriteStartArray("files");
        foreach (var f in written) w.WriteStringValue(f);
        w.WriteEndArray();
        w.WriteStartArray("errors");
        foreach (var p in problems) w.WriteStringValue(p);
        w.WriteEndArray();
        w.WriteEndObject();
        w.Flush();
        output.WriteLine();
        return code != 0 ? code : problems.Count > 0 ? 1 : 0;
    }

    /// <summary>The pieces of "Configs/newPiecesList" and the pictures the parts list and the steps add to them.</summary>
    static PictureSet PiecePictures() => new("pieces", "PieceImages/", resources =>
    {
        var names = new List<string>();
        foreach (var line in (resources.LoadText("Configs/newPiecesList") ?? "").Split('\n'))
        {
            string name = line.Split(';')[0].Trim();
            if (name.Length > 0 && !names.Contains(name)) names.Add(name);
        }
        var special = new List<PictureSubject>
        {
            new("KatoMiniBlue", (scene, _) => Piece(scene, "KatoMini", new Color(0.16f, 0.42f, 0.92f, 1f))),
            new("rubber_band(Clone)", (scene, gui) => Copy(scene, gui.RubberBandPrefab)),
            new("lastixo", (scene, gui) => Copy(scene, gui.RubberBandPrefab, new Color(0.2f, 0.55f, 0.95f, 1f))),
            new("rope(Clone)", Rope),
        };
        var subjects = names.Where(n => special.All(s => s.FileName != n))
            .Select(n => new PictureSubject(n, (scene, _) => Piece(scene, n))).ToList();
        subjects.AddRange(special);
        return subjects;
    });

    /// <summary>A copy of the piece template of that name; tinted slot 0 for the coloured variants.</summary>
    static IReadOnlyList<SceneObject> Piece(Scene scene, string templateName, Color? tint = null)
    {
        var library = scene.Find("GeneralScripts")?.GetComponent<Model.instructSTARTUP>();
        var template = library?.PiecesLibrary.FirstOrDefault(t => t.Name == templateName);
        if (template is null) return [];
        var copy = scene.Instantiate(template);
        copy.Name = templateName + "#picture";
        copy.SetActive(true);
        if (tint is { } c && copy.GetComponent<MeshRenderer>() is { } r) r.material.color = c;
        return [copy];
    }

    static IReadOnlyList<SceneObject> Copy(Scene scene, SceneObject? template, Color? tint = null)
    {
        if (!template.Exists()) return [];
        var copy = scene.Instantiate(template!);
        copy.Transform.SetParent(null, true);
        copy.SetActive(true);
        // A rubber band template carries every end size; the picture shows the medium one.
        HideVariants(copy.Transform);
        if (tint is { } c)
            foreach (var r in copy.GetComponentsInChildren<MeshRenderer>()) r.material.color = c;
        return [copy];
    }

    static void HideVariants(Transform t)
    {
        foreach (var child in t.Children)
        {
            if (child.Name.StartsWith("endSmall", StringComparison.Ordinal) || child.Name.StartsWith("endLarge", StringComparison.Ordinal))
                child.Owner.SetActive(false);
            HideVariants(child);
        }
    }

    /// <summary>A short loop of rope segments.</summary>
    static IReadOnlyList<SceneObject> Rope(Scene scene, NoloGUI gui)
    {
        if (!gui.ropePrefab.Exists()) return [];
        var parent = scene.CreateObject("RopePicture");
        const int Segments = 14;
        for (int i = 0; i < Segments; i++)
        {
            float a = i * MathF.Tau / Segments, b = (i + 1) * MathF.Tau / Segments;
            var p = new Vector3(MathF.Cos(a), 0.25f * MathF.Sin(2 * a), MathF.Sin(a)) * 1.2f;
            var q = new Vector3(MathF.Cos(b), 0.25f * MathF.Sin(2 * b), MathF.Sin(b)) * 1.2f;
            var s = scene.Instantiate(gui.ropePrefab!);
            s.Transform.SetParent(parent.Transform, false);
            s.Transform.Position = p;
            s.Transform.LookAt(q);
            s.Transform.LocalScale = new Vector3(1f, 1f, Vector3.Distance(p, q));
            s.SetActive(true);
        }
        return [parent];
    }

    /// <summary>Renders the subjects one after another, each on the frame after it was made, then quits.</summary>
    sealed class Studio : Component
    {
        public List<PictureSet> sets = new();
        public int size = 256;
        public string root = "";
        public List<string> written = new();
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
                foreach (var subject in set.Subjects(Resources))
                {
                    var objects = gui is null ? [] : subject.Build(Scene, gui);
                    if (objects.Count == 0)
                    {
                        Log.Warning($"picture '{subject.FileName}': nothing to picture");
                        continue;
                    }
                    yield return null;
                    if (Frame(camera, objects) && Shoot(camera) is { } picture)
                    {
                        // The names come from content lists: each must stay one file inside its folder.
                        if (FileNames.Inside(folder, subject.FileName, ".png", out string refused) is not { } file)
                            Log.Warning($"picture not written: {refused}");
                        else if (ImageCodec.Save(picture, file, Log)) written.Add(Path.GetRelativePath(root, file));
                    }
                    foreach (var o in objects) Scene.DestroyImmediate(o);
                }
            }
            Runtime.Quit();
        }

        /// <summary>Points the camera at the subjects from above front left, at a distance that frames their bounds.</summary>
        static bool Frame(Camera camera, IReadOnlyList<SceneObject> objects)
        {
            Bounds? all = null;
            foreach (var o in objects)
                foreach (var mr in o.GetComponentsInChildren<MeshRenderer>())
                {
                    if (!mr.IsActiveAndEnabled || mr.Mesh is null) continue;
                    var b = mr.bounds;
                    if (all is { } a) { a.Encapsulate(b); all = a; }
                    else all = b;
                }
            if (all is not { } box) return false;
            var direction = Vector3.Normalize(new Vector3(-0.9f, 0.75f, -1.25f));
            camera.Transform.Position = box.Center + direction;
            camera.Transform.LookAt(box.Center, Vector3.UnitY);
            // The nearest distance at which every corner of the box lies inside the view, with a small margin.
            var (r, u, f) = (camera.Transform.Right, camera.Transform.Up, camera.Transform.Forward);
            float t = MathF.Tan(camera.fieldOfView * 0.5f * MathF.PI / 180f) * 0.9f;
            float distance = 0.05f;
            for (int k = 0; k < 8; k++)
            {
                var c = new Vector3((k & 1) == 0 ? -1 : 1, (k & 2) == 0 ? -1 : 1, (k & 4) == 0 ? -1 : 1) * box.Extents;
                float z = Vector3.Dot(c, f);
                distance = MathF.Max(distance, MathF.Max(MathF.Abs(Vector3.Dot(c, r)), MathF.Abs(Vector3.Dot(c, u))) / t - z);
            }
            camera.Transform.Position = box.Center - f * distance;
            return true;
        }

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
}
