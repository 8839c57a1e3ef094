using Kolbex.Core.Rendering;
using Kolbex.Core.Stores;
using Kolbex.Viewer;
using Kolbex.Content;

namespace Kolbex.Catalogue;

/// <summary>
/// The catalogue's picture sets for <c>kolbex content pictures</c>: every model of "allmodels-info", assembled
/// by the viewer's own loader, into "ModelsLibrary/" (named after the model), and every package into
/// "PackageImages/" (named after the package): the first model of its list (the one its name promises) above a
/// plate that spells the package's code, the same size in every package picture. The command frames and renders
/// what these subjects build; pieces lying far from the model (packaging, a far prop) are left out of the picture
/// as the viewer leaves them out of its framing. Both sets own their folders: the picture of a model or package the
/// content no longer holds is removed.
/// </summary>
public static class CataloguePictures
{
    /// <summary>Picture-set folders the model library and the package screens read.</summary>
    public const string ModelFolder = "ModelsLibrary/", PackageFolder = "PackageImages/";

    public static IEnumerable<PictureSet> Sets() => [Models(), Packages()];

    static PictureSet Models() => new("models", ModelFolder, resources =>
        ModelEntries(resources).Select(m => new PictureSubject(m.Name, (scene, gui) => Assemble(scene, gui, m.Name, m.Folder))), Prunes: true);

    static PictureSet Packages() => new("packages", PackageFolder, resources =>
    {
        var names = (resources.LoadText("Configs/packageNames") ?? "").Split('\n').Select(n => n.Trim()).ToArray();
        var subjects = new List<PictureSubject>();
        var tables = CatalogueTables.PackageModels();
        for (int i = 0; i < names.Length && i < tables.Count; i++)
        {
            if (names[i].Length == 0) continue;
            string list = (CatalogueTables.ResourcesDirectory + tables[i]).Replace(".txt", "");
            string first = (resources.LoadText(list) ?? "").Split('\n')[0].TrimEnd();
            string folder = CatalogueTables.ProductLineFolders[CatalogueTables.FolderIndexOfPackage(i)];
            string code = CatalogueTables.ListFileNames[i].Replace("-list.txt", "");
            subjects.Add(new PictureSubject(names[i], (scene, gui) => first.Length > 0 ? Assemble(scene, gui, first, folder) : [], code));
        }
        return subjects;
    }, Prunes: true);

    /// <summary>Every model of "allmodels-info": its name and product-line folder, in file order.</summary>
    public static List<(string Name, string Folder)> ModelEntries(ResourceStore resources)
    {
        var list = new List<(string, string)>();
        foreach (string line in (resources.LoadText("allmodels-info") ?? "").Split('\n'))
        {
            string[] f = line.Split(',');
            if (f.Length >= 4 && f[0].Trim().Length > 0) list.Add((f[0].Trim(), f[3].Trim()));
        }
        return list;
    }

    /// <summary>
    /// Builds a model with the viewer's loader and returns the top-level objects it made (loose pieces, groups,
    /// ropes, rubber bands), which the picture command destroys after the picture. The measuring is not needed.
    /// </summary>
    internal static List<SceneObject> Assemble(Scene scene, NoloGUI gui, string name, string folder)
    {
        // the picture scene keeps the screens (and so the controller) inactive: it has not found its helpers itself
        var general = scene.Find("GeneralScripts");
        gui.startupScript ??= general?.GetComponent<Model.instructSTARTUP>();
        gui.builderScript ??= general?.GetComponent<Model.instructBuilder>();
        gui.currentModelType = CatalogueTables.ResourcesDirectory + folder + CatalogueTables.ModelsLibrarySuffix;
        gui.LoadTheModelToTheScene(name, false);
        gui.CancelScheduled(nameof(NoloGUI.FindCenterMass));
        if (gui.lastLoadError is not null) return [];
        // far pieces are not part of the picture (the viewer leaves them out of its framing too)
        foreach (var piece in scene.FindAllWithTag("Piece"))
            if (piece.Transform.LocalPosition.Length() >= NoloGUI.FarDistance) scene.DestroyImmediate(piece);
        var made = new List<SceneObject>();
        foreach (var tag in new[] { "Piece", "rope", "rubber", "group" })
            foreach (var o in scene.FindAllWithTag(tag))
                if (o.Transform.Parent is null && !made.Contains(o)) made.Add(o);
        return made;
    }

    /// <summary>
    /// A sign below the model, turned to the picture camera (which looks from above, front and left), that spells
    /// the code in dark blocks on an accent plate, as wide as the model.
    /// </summary>
    internal static SceneObject CodeSign(Scene scene, IReadOnlyList<SceneObject> model, string code)
    {
        Bounds? all = null;
        foreach (var o in model)
            foreach (var r in o.GetComponentsInChildren<MeshRenderer>())
            {
                if (r.Mesh is null) continue;
                if (all is { } a) { a.Encapsulate(r.bounds); all = a; } else all = r.bounds;
            }
        var box = all ?? new Bounds(Vector3.Zero, Vector3.One);
        var toCamera = Vector3.Normalize(new Vector3(-0.9f, 0.75f, -1.25f));
        var facing = Quat.LookRotation(-toCamera, Vector3.UnitY);

        int columns = Math.Max(1, PixelFont.Width(code));
        float width = MathF.Max(MathF.Max(MathF.Max(box.Size.X, box.Size.Z), box.Size.Y * 0.7f), 1f) * 1.05f;
        float voxel = width / (columns + 4);
        var sign = scene.CreateObject("CodeSign");
        sign.Transform.Rotation = facing;
        // in front of the model as the camera sees it and below its foot, close enough to stay in the camera's depth range
        var front = box.Center + toCamera * (box.Extents.Length() * 0.6f + voxel * 2f);
        sign.Transform.Position = new Vector3(front.X, box.Min.Y - voxel * 6f, front.Z);

        var plate = scene.CreateObject("Plate", sign.Transform);
        plate.Transform.LocalScale = new Vector3(width, voxel * 11f, voxel * 0.6f);
        var plateRenderer = plate.AddComponent<MeshRenderer>();
        plateRenderer.Mesh = Mesh.Cube(1f);
        plateRenderer.sharedMaterials = [new Material("sign", Kolbex.Core.Ui.Theme.Accent, ShaderKind.LegacyDiffuse)];

        var ink = new Material("sign ink", new Color(0.10f, 0.07f, 0.04f, 1f), ShaderKind.LegacyDiffuse);
        var cube = Mesh.Cube(1f);
        float left = -columns * voxel / 2f, top = 3.5f * voxel;
        foreach (var (col, row) in PixelFont.Pixels(code))
        {
            var block = scene.CreateObject("Ink", sign.Transform);
            block.Transform.LocalPosition = new Vector3(left + (col + 0.5f) * voxel, top - (row + 0.5f) * voxel, -voxel * 0.45f);
            block.Transform.LocalScale = new Vector3(voxel, voxel, voxel * 0.5f);
            var r = block.AddComponent<MeshRenderer>();
            r.Mesh = cube;
            r.sharedMaterials = [ink];
        }
        return sign;
    }
}
