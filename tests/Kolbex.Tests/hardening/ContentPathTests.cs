/*
 * Checks that resource names and output names cannot lead out of their folder. The constructor
 * lays out a content root and a second folder with files that must stay unreadable, joined by
 * symbolic links, and opens a store on the root with a recording log. The store tests use that
 * layout, while the last two theories check the name rules by themselves.
 */
using Kolbex.Core.Logging;
using Kolbex.Core.Stores;
using Kolbex.Tests.Core.Stores;

namespace Kolbex.Tests.Hardening;

/// <summary>Names taken from content are resolved inside the content root only, and output names stay inside their folder.</summary>
public sealed class ContentPathTests : IDisposable
{
    readonly TempFolder outside = new();
    readonly TempFolder root = new();
    readonly LogRecorder log = new();
    readonly ResourceStore store;

    public ContentPathTests()
    {
        outside.Write("secret.txt", "secret");
        outside.Write("folder/inner.txt", "inner secret");
        root.Write("Configs/allPieces.txt", "beam3;plastic\n");
        // Both links lie inside the root and point out of it, so a check of the name's text alone
        // would accept them.
        File.CreateSymbolicLink(root.File("Configs/linked.txt"), outside.File("secret.txt"));
        Directory.CreateSymbolicLink(root.File("Linked"), outside.File("folder"));
        store = new ResourceStore(root.Path, log.Log);
    }

    /// <summary>
    /// xUnit creates the class anew for each test case, so each one gets and removes its own
    /// folders.
    /// </summary>
    public void Dispose()
    {
        root.Dispose();
        outside.Dispose();
    }

    /// <summary>
    /// The names starting from the root by ".." reach the other folder only if both temporary
    /// folders share a parent. The second climbs twice because it starts one level down, in
    /// Configs.
    /// </summary>
    static string[] Escapes(string outsideFolder) =>
    [
        "../" + Path.GetFileName(outsideFolder) + "/secret",
        "Configs/../../" + Path.GetFileName(outsideFolder) + "/secret.txt",
        Path.Combine(outsideFolder, "secret.txt"),
        Path.Combine(outsideFolder, "secret"),
        "Configs/linked",
        "Linked/inner",
        "Configs/..\\..\\secret",
        "C:/Windows/win.ini",
    ];

    [Fact]
    public void Names_that_lead_outside_the_root_read_nothing()
    {
        foreach (var name in Escapes(outside.Path))
        {
            Assert.Null(store.LoadText(name));
            Assert.Null(store.LoadBytes(name));
            Assert.False(store.Exists(name), name);
        }
        Assert.DoesNotContain(store.ListFolderRecursive(""), r => r.Contains("inner") || r.Contains("linked"));
        // An honest name still reads, so the nulls above do not come from a store that reads
        // nothing.
        Assert.Equal("beam3;plastic\n", store.LoadText("Configs/allPieces"));
        Assert.Contains(log.Of(LogKind.Warning), m => m.Contains("leaves the content folder"));
    }

    /// <summary>
    /// A ".." segment is refused even where the path would end up inside again, and also with
    /// spaces around it; a leading slash and "." segments are accepted.
    /// </summary>
    [Theory]
    [InlineData("Configs/../Configs/allPieces", false)]
    [InlineData("/Configs/allPieces", true)]
    [InlineData("./Configs/./allPieces", true)]
    [InlineData("..", false)]
    [InlineData("a/ .. /b", false)]
    public void Staying_inside_is_judged_on_the_segments(string name, bool inside) =>
        Assert.Equal(inside, ResourcePath.StaysInside(name));

    [Theory]
    [InlineData("Crane", true)]
    [InlineData("ST100 Coupe", true)]
    [InlineData("../../escaped", false)]
    [InlineData("..", false)]
    [InlineData("a/b", false)]
    [InlineData("a\\b", false)]
    [InlineData("/etc/passwd", false)]
    [InlineData("C:evil", false)]
    [InlineData("bell\u0007", false)]
    [InlineData(" padded", false)]
    [InlineData("", false)]
    public void Output_names_from_content_must_be_one_file_inside_the_folder(string name, bool accepted)
    {
        string? file = FileNames.Inside(root.File("PieceImages"), name, ".png", out string reason);
        Assert.Equal(accepted, file is not null);
        // The separator is part of the prefix so that a sibling whose name merely begins with
        // PieceImages does not match.
        if (file is not null) Assert.StartsWith(root.File("PieceImages") + Path.DirectorySeparatorChar, file);
        else Assert.DoesNotContain('\u0007', reason);
    }
}
