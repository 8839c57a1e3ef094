using Kolbex.Commands;
using Kolbex.Content;

namespace Kolbex.Tests.Content;

/// <summary>
/// The pictures command removes the model and package pictures no subject names any more, and nothing else: a
/// small folder holds a kept picture, a stale one, and files the set does not own.
/// </summary>
public sealed class StalePicturesTests : IDisposable
{
    readonly string root = Directory.CreateTempSubdirectory("kolbex-pictures-").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    string Folder(params string[] files)
    {
        string folder = Path.Combine(root, "ModelsLibrary");
        foreach (string f in files)
        {
            string path = Path.Combine(folder, f);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, f);
        }
        return folder;
    }

    [Fact]
    public void RemovesOnlyTheStalePicturesOfTheFolder()
    {
        string folder = Folder("ST100 Coupe.png", "ST100 Old Coupe.png", "notes.txt", "ST100 Old Coupe.PNG", "drafts/ST100 Old Coupe.png");
        var warnings = new List<string>();
        var removed = StalePictures.Prune(root, folder, ["ST100 Coupe", "ST200 Van"], warnings.Add);
        Assert.Equal([Path.Combine("ModelsLibrary", "ST100 Old Coupe.png")], removed);
        Assert.False(File.Exists(Path.Combine(folder, "ST100 Old Coupe.png")));
        // the kept picture, a file of another kind, another extension's case and a subfolder stay as they were
        foreach (string kept in new[] { "ST100 Coupe.png", "notes.txt", "ST100 Old Coupe.PNG", "drafts/ST100 Old Coupe.png" })
            Assert.True(File.Exists(Path.Combine(folder, kept)), kept);
        Assert.Empty(warnings);
    }

    [Fact]
    public void ASetWithNoSubjectsRemovesNothing()
    {
        // An unreadable model list gives no subjects: that is no reason to throw every picture away.
        string folder = Folder("ST100 Coupe.png");
        var warnings = new List<string>();
        Assert.Empty(StalePictures.Prune(root, folder, [], warnings.Add));
        Assert.True(File.Exists(Path.Combine(folder, "ST100 Coupe.png")));
        Assert.Single(warnings);
        Assert.Empty(StalePictures.Prune(root, Path.Combine(root, "nowhere"), ["ST100 Coupe"], warnings.Add));
    }

    [Theory]
    [InlineData("models", true)]
    [InlineData("packages", true)]
    [InlineData("pieces", false)]
    [InlineData("users", false)]
    public void TheModelAndPackageSetsOwnTheirFolders(string set, bool prunes) =>
        Assert.Equal(prunes, PicturesCommand.Sets.Single(s => s.Name == set).Prunes);
}
