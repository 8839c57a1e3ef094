/*
 * Runs a ResourceStore over a small temporary content folder and checks how paths are resolved to
 * files, how results are cached and what gets logged. xUnit creates a new instance of the class
 * for each test case, so the constructor writes the files and opens a store with an empty log
 * every time, and Dispose releases the folder afterwards. The files are chosen to collide: a mesh
 * and a picture share one path, two more are damaged, and names differ in case and depth. A
 * missing resource is a silent null, whereas a damaged one is null with a warning.
 */
using System.Text;
using Kolbex.Core.Logging;
using Kolbex.Core.Platform;
using Kolbex.Core.Rendering;
using Kolbex.Core.Stores;

namespace Kolbex.Tests.Core.Stores;

public sealed class ResourceStoreTests : IDisposable
{
    const string Triangle = "v 0 0 0\nv 1 0 0\nv 0 1 0\nf 1 2 3\n";

    readonly TempFolder content = new();
    readonly LogRecorder log = new();
    readonly ResourceStore store;

    public ResourceStoreTests()
    {
        // The file starts with a UTF-8 byte order mark, which must not appear in the loaded text;
        // the CRLF line ends must stay.
        content.Write("Configs/allPieces.txt", Encoding.UTF8.GetPreamble().Concat(Encoding.UTF8.GetBytes("brick;1\r\nplate;2\r\n")).ToArray());
        content.Write("Configs/materials.txt", "red;1,0,0,1;standard\n");
        content.Write("Configs/Zeta.txt", "z");
        content.Write("Configs/alpha.json", "{}");
        content.Write("Configs/Deep/inner.txt", "inner");
        content.Write("Pieces/Brick2x4.obj", Triangle);
        // Unequal sides of 2 and 3 would expose swapped width and height.
        content.Write("Pieces/Brick2x4.png", ImageCodec.EncodePng(Texture.Create(2, 3, Color.Red))!);
        content.Write("Pieces/broken.obj", "this is not\na mesh at all\n");
        content.Write("Pieces/broken.png", "not a picture");
        store = new ResourceStore(content.Path, log.Log);
    }

    public void Dispose() => content.Dispose();

    [Theory]
    [InlineData("Configs/allPieces")]
    [InlineData("configs/ALLPIECES")]
    [InlineData("/Configs/allPieces/")]
    [InlineData("Configs\\allPieces")]
    [InlineData("Configs//./allPieces")]
    [InlineData("Configs/allPieces.txt")]
    public void Text_is_found_by_path_without_extension_ignoring_case(string path)
    {
        Assert.True(store.Exists(path));
        // Case, slash direction, doubled or outer slashes, "." segments and a matching extension
        // make no difference to the lookup.
        Assert.Equal("brick;1\r\nplate;2\r\n", store.LoadText(path));
    }

    [Theory]
    [InlineData("Configs/nothing")]
    [InlineData("Configs")]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("Configs/allPieces.png")]
    [InlineData("Pieces/Brick2x4")] // a mesh and a picture, but no text
    public void A_missing_text_resource_is_null_without_exception_or_message(string path)
    {
        // An extension in the path has to match the file, and without one only text files are
        // considered, so neither the .png request nor the mesh path falls back to another kind.
        Assert.Null(store.LoadText(path));
        Assert.Empty(log.Messages);
    }

    [Fact]
    public void Missing_meshes_pictures_and_bytes_are_null_and_an_empty_store_has_nothing()
    {
        Assert.Null(store.LoadMesh("Pieces/none"));
        Assert.Null(store.LoadPicture("Configs/allPieces"));
        Assert.Null(store.LoadBytes("nothing/here"));
        Assert.False(store.Exists("Pieces/none"));
        // A null root and a root folder that does not exist both act as an empty store and log
        // nothing.
        var empty = new ResourceStore(null, log.Log);
        Assert.Null(empty.LoadText("Configs/allPieces"));
        Assert.Empty(empty.ListFolder(""));
        Assert.Null(new ResourceStore(content.File("no/such/folder"), log.Log).LoadText("Configs/allPieces"));
        Assert.Empty(log.Messages);
    }

    [Fact]
    public void Resources_sharing_a_path_are_told_apart_by_kind()
    {
        var mesh = store.LoadMesh("pieces/brick2x4");
        var picture = store.LoadPicture("Pieces/Brick2x4");
        Assert.NotNull(mesh);
        Assert.Equal(1, mesh.TriangleCount);
        // The name keeps the case of the file on disk, not that of the request.
        Assert.Equal("Brick2x4", mesh.Name);
        Assert.NotNull(picture);
        Assert.Equal((2, 3), (picture.Width, picture.Height));
        Assert.Equal(Color.Red, picture.GetPixel(1, 2));
        // The stored bytes come back unchanged. The comparison also needs EncodePng to give the
        // same bytes for the same picture each time.
        Assert.Equal(ImageCodec.EncodePng(Texture.Create(2, 3, Color.Red)), store.LoadBytes("Pieces/Brick2x4.png"));
        Assert.Equal(Triangle, store.LoadText("Pieces/brick2x4.OBJ")); // a named file reads as text whatever it holds
    }

    [Fact]
    public void Meshes_and_pictures_are_loaded_once_and_shared()
    {
        var mesh = store.LoadMesh("Pieces/Brick2x4");
        // Requests that differ in case or add the extension reach the same cached object, so a
        // change made to a loaded mesh is seen by everyone who holds it.
        Assert.Same(mesh, store.LoadMesh("PIECES/brick2x4"));
        Assert.Same(mesh, store.LoadMesh("Pieces/Brick2x4.obj"));
        Assert.Same(store.LoadPicture("Pieces/Brick2x4"), store.LoadPicture("pieces/BRICK2X4"));
    }

    [Theory]
    [InlineData("mesh", "Pieces/broken")]
    [InlineData("picture", "Pieces/broken")]
    public void A_damaged_file_gives_null_and_one_warning_naming_it(string kind, string path)
    {
        object? Load() => kind == "mesh" ? store.LoadMesh(path) : store.LoadPicture(path);
        Assert.Null(Load());
        // The second attempt must not log again, so two loads leave a single warning.
        Assert.Null(Load());
        var warning = Assert.Single(log.Of(LogKind.Warning));
        Assert.Contains("broken." + (kind == "mesh" ? "obj" : "png"), warning);
    }

    [Fact]
    public void Folders_list_their_resources_once_each_sorted_ignoring_case()
    {
        // Sorting by character code would put "Zeta" first, since capitals precede small letters.
        // The file in Deep is left out because this listing stays in one folder.
        Assert.Equal<string>(["Configs/allPieces", "Configs/alpha", "Configs/materials", "Configs/Zeta"], store.ListFolder("configs/"));
        // Brick2x4 exists as .obj and .png but is listed once, without an extension.
        Assert.Equal<string>(["Pieces/Brick2x4", "Pieces/broken"], store.ListFolder("Pieces"));
        Assert.Equal<string>(["Configs/allPieces", "Configs/alpha", "Configs/Deep/inner", "Configs/materials", "Configs/Zeta"],
            store.ListFolderRecursive("Configs"));
        // Only direct subfolders are returned, so Configs/Deep is absent here and appears when
        // Configs itself is asked for.
        Assert.Equal<string>(["Configs", "Pieces"], store.ListSubfolders(""));
        Assert.Equal<string>(["Configs/Deep"], store.ListSubfolders("CONFIGS"));
        Assert.Empty(store.ListFolder("Nothing"));
    }

    [Fact]
    public void A_file_added_after_the_index_was_built_is_found()
    {
        Assert.Null(store.LoadText("Models/later"));
        string file = content.Write("Models/later.kol", "model");
        // Writing the file is not enough: the store keeps answering from its index until AddFile
        // registers the new path.
        Assert.Null(store.LoadText("Models/later"));
        store.AddFile(file);
        Assert.Equal("model", store.LoadText("models/LATER"));
        Assert.Contains("Models/later", store.ListFolder("Models"));
    }

    [Fact]
    public void A_path_with_an_extension_does_not_reach_a_file_outside_the_store()
    {
        using var elsewhere = new TempFolder();
        string file = elsewhere.Write("my model.kol", "outside");
        // The file exists and its absolute path is correct, yet the store refuses it both with and
        // without the extension.
        Assert.Null(store.LoadText(file));
        Assert.False(store.Exists(file));
        Assert.Null(store.LoadText(Path.ChangeExtension(file, null)));
    }
}
