/*
 * Runs the content validator over the committed content, which must give no fault, and over stores
 * broken on purpose, which must give the expected one. The folder names under the fixtures are the
 * fault kinds: they feed the theory and are themselves compared with a fixed list. Missing
 * pictures are tested apart, on a temporary copy of the content from which three pictures are
 * deleted.
 */
using Kolbex.ContentTools;

namespace Kolbex.Tests.Content;

public class ContentValidatorTests
{
    [Fact]
    public void CommittedContentHasNoFault()
    {
        var faults = ContentValidator.Validate(TestContent.Root);
        Assert.True(faults.Count == 0, string.Join("\n", faults.Take(20).Select(f => $"{f.Kind} {f.Resource} {f.Message}")));
    }

    public static TheoryData<string> FaultKinds()
    {
        // The folder name alone is the test case, so a new fixture folder adds a case without a
        // change here.
        var data = new TheoryData<string>();
        foreach (string dir in Directory.GetDirectories(TestContent.Fixtures).Order(StringComparer.Ordinal))
            data.Add(Path.GetFileName(dir));
        return data;
    }

    /// <summary>Each fixture folder breaks the committed content in one way; the fault of its name is reported.</summary>
    [Theory]
    [MemberData(nameof(FaultKinds))]
    public void EachBrokenFixtureReportsItsFault(string kind)
    {
        using var store = BrokenStore.Make(kind);
        var faults = ContentValidator.Validate(store.Root);
        // Other faults may stand beside the expected one, since the broken stores also lack their
        // pictures.
        Assert.Contains(faults, f => f.Kind == kind);
    }

    [Fact]
    public void A_piece_set_or_model_without_its_picture_is_a_fault()
    {
        string root = Path.Combine(Path.GetTempPath(), "kolbex-pictures-" + Guid.NewGuid().ToString("N"));
        try
        {
            foreach (string f in Directory.GetFiles(TestContent.Root, "*", SearchOption.AllDirectories))
            {
                string target = Path.Combine(root, Path.GetRelativePath(TestContent.Root, f));
                Directory.CreateDirectory(Path.GetDirectoryName(target)!);
                File.Copy(f, target);
            }
            File.Delete(Path.Combine(root, "PackageImages", "ST100 First Builds.png"));
            File.Delete(Path.Combine(root, "ModelsLibrary", "ST100 Coupe.png"));
            File.Delete(Path.Combine(root, "PieceImages", "pinRivet.png"));
            var missing = ContentValidator.Validate(root).Where(f => f.Kind == "missing-picture").Select(f => f.Message).ToList();
            // One picture was deleted from each of three folders, so a fourth fault would mean
            // that the untouched content lacks a picture too.
            Assert.Equal(3, missing.Count);
            Assert.Contains(missing, m => m.EndsWith("PackageImages/ST100 First Builds", StringComparison.Ordinal));
            Assert.Contains(missing, m => m.EndsWith("ModelsLibrary/ST100 Coupe", StringComparison.Ordinal));
            Assert.Contains(missing, m => m.EndsWith("PieceImages/pinRivet", StringComparison.Ordinal));
        }
        finally { Directory.Delete(root, true); }
    }

    [Fact]
    public void FixturesCoverEveryKindOfFault()
    {
        // Adding or removing a fixture folder means changing this list as well. "missing-picture"
        // is not in it because that fault is tested on a copy, not by a fixture.
        string[] kinds = ["model-parse", "unknown-piece", "connector-index", "not-coincident", "incompatible", "group-gap", "bad-group",
            "catalogue-parse", "unknown-material", "catalogue-length", "missing-list", "missing-model", "bad-index", "unknown-picture",
            "category", "missing-mesh", "printed-instructions"];
        var fixtures = Directory.GetDirectories(TestContent.Fixtures).Select(d => Path.GetFileName(d)).Order(StringComparer.Ordinal);
        Assert.Equal(kinds.Order(StringComparer.Ordinal), fixtures);
    }

    [Fact]
    public void ModelFaultsNameTheLine()
    {
        using var store = BrokenStore.Make("not-coincident");
        // the broken stores leave the pictures out (they take no part in the model checks)
        var fault = Assert.Single(ContentValidator.Validate(store.Root), f => f.Kind != "missing-picture");
        Assert.Equal("Instructor/Starter/Resources/ModelsLibrary/Broken Apart", fault.Resource);
        // The message has to lead to the faulty line of the model, not just to the model.
        Assert.StartsWith("line 2:", fault.Message);
    }
}
