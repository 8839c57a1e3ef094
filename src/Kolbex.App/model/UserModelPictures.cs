using Kolbex.Catalogue;
using Kolbex.Content;
using Kolbex.Core.Stores;
using Kolbex.Viewer;

namespace Kolbex.Model;

/// <summary>
/// The maker server's pictures for <c>kolbex content pictures --out server/MakerServer/data</c>: one picture per
/// user model of the seeded data folder, built through the viewer's user path, into "users/Resources/ModelsLibrary/"
/// (the model name + ".png"), and the house-ad picture into "apps/ad/": the fire engine with a "NEW" sign.
/// </summary>
public static class UserModelPictures
{
    public const string UsersFolder = "users/Resources/ModelsLibrary/", AdFolder = "apps/ad/";
    public const string AdPictureName = "kolbex-fire-engine";

    public static IEnumerable<PictureSet> Sets() => [Users(), Ad()];

    static PictureSet Users() => new("users", UsersFolder, resources =>
        ModelFiles(resources).Select(file => new PictureSubject(Path.GetFileNameWithoutExtension(file), (scene, gui) => BuildUser(scene, gui, file))), OnlyWhenAsked: true);

    static PictureSet Ad() => new("ad", AdFolder, _ =>
    [
        new PictureSubject(AdPictureName, (scene, gui) =>
        {
            var objects = CataloguePictures.Assemble(scene, gui, "Off Roader Kit Fire Engine", "Vehicles").ToList();
            objects.Add(CataloguePictures.CodeSign(scene, objects, "NEW"));
            return objects;
        }),
    ], OnlyWhenAsked: true);

    /// <summary>The ".kol" files of the seeded maker-server data folder beside the resource store, in ordinal order.</summary>
    public static IReadOnlyList<string> ModelFiles(ResourceStore resources)
    {
        if (resources.Root is not { } root) return [];
        string folder = Path.Combine(Path.GetDirectoryName(Path.GetFullPath(root).TrimEnd(Path.DirectorySeparatorChar))!,
            "server", "MakerServer", "data", "users", "Resources", "Models");
        return Directory.Exists(folder) ? Directory.GetFiles(folder, "*.kol").Order(StringComparer.Ordinal).ToList() : [];
    }

    static List<SceneObject> BuildUser(Scene scene, NoloGUI gui, string file)
    {
        var general = scene.Find("GeneralScripts");
        gui.startupScript ??= general?.GetComponent<instructSTARTUP>();
        gui.builderScript ??= general?.GetComponent<instructBuilder>();
        gui.OpenModel(file);
        gui.CancelScheduled(nameof(NoloGUI.FindCenterMass));
        if (gui.lastLoadError is not null) return [];
        var made = new List<SceneObject>();
        foreach (var tag in new[] { "Piece", "rope", "rubber" })
            foreach (var o in scene.FindAllWithTag(tag))
                if (o.Transform.Parent is null && !made.Contains(o)) made.Add(o);
        return made;
    }
}
