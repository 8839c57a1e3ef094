/*
 * Holds the committed content to its targets in size and variety and checks the content commands
 * that report on it. The statistics are computed once and shared, both as the subject of the
 * target checks and as the yardstick for the stats command's JSON. The validate tests cover how
 * the strict option is parsed and which exit code each outcome gives.
 */
using System.CommandLine;
using System.Text.Json;
using Kolbex.Catalogue;
using Kolbex.Commands;
using Kolbex.ContentTools;

namespace Kolbex.Tests.Content;

public class ContentStatsTests
{
    /// <summary>
    /// Computed on first use of the class and only read afterwards, so the tests don't each repeat
    /// the walk through the catalogue.
    /// </summary>
    static readonly ContentStats Stats = ContentStats.Compute(new ContentCatalogue(new ContentStore(TestContent.Root)));

    [Fact]
    public void CommittedContentMeetsTheRangeTargets()
    {
        Assert.True(Stats.Pieces >= 60, $"pieces {Stats.Pieces}");
        Assert.True(Stats.Models >= 250, $"models {Stats.Models}");
        // Packages and folders are matched exactly, unlike the minimums around them, so adding or
        // removing one means changing the number here.
        Assert.Equal(151, Stats.Packages);
        Assert.Equal(21, Stats.ModelsPerFolder.Count);
        Assert.All(Stats.ModelsPerFolder.Values, n => Assert.True(n >= 3));
        Assert.True(Stats.WithRopes >= 15, $"ropes {Stats.WithRopes}");
        Assert.True(Stats.WithRubberBands >= 15, $"bands {Stats.WithRubberBands}");
        Assert.True(Stats.Ordered >= 10, $"ordered {Stats.Ordered}");
        Assert.True(Stats.WithThreeGroups >= 20, $"groups {Stats.WithThreeGroups}");
        Assert.True(Stats.Over300Steps >= 3, $"over 300 {Stats.Over300Steps}");
        Assert.True(Stats.LargestModelPieces >= 2000, $"largest {Stats.LargestModelPieces}");
        Assert.True(Stats.WithFarPieces >= 1);
        Assert.True(Stats.Recipes >= 40, $"recipes {Stats.Recipes}");
        // The value is a share between models, not a count: 0.9 asks that nine in ten are
        // identified to their own package.
        Assert.True(Stats.ModelsIdentifiedToOwnPackage >= 0.9, $"identified {Stats.ModelsIdentifiedToOwnPackage}");
    }

    [Fact]
    public void EveryPackageListsThreeToTwelveModels()
    {
        var c = new ContentCatalogue(new ContentStore(TestContent.Root));
        Assert.Equal(CatalogueTables.PackageCount, c.PackageLists.Count);
        // Both bounds are allowed, so lists of exactly 3 or exactly 12 names pass.
        Assert.All(c.PackageLists, l => Assert.InRange(l.Names!.Count, 3, 12));
    }

    [Fact]
    public void StatsCommandPrintsOneJsonObjectWithTheKeys()
    {
        var output = new StringWriter();
        Assert.Equal(0, ContentCommand.Stats(TestContent.Root, output, TextWriter.Null));
        // Parse throws on anything after the first JSON value, so this line also proves that the
        // command prints a single object and no other text.
        using var doc = JsonDocument.Parse(output.ToString());
        foreach (string key in new[] { "pieces", "models", "modelsPerFolder", "packages", "withRopes", "withRubberBands", "ordered",
                     "withThreeGroups", "over300Steps", "largestModelPieces", "modelsIdentifiedToOwnPackage", "distinctModelFiles",
                     "distinctPictures", "recipes", "medianPieces", "over500Pieces", "overlaps", "floating", "unsoundSteps", "unusedPieces" })
            Assert.True(doc.RootElement.TryGetProperty(key, out _), key);
        // The command works out its figures itself, so equal numbers show that it reports the same
        // content as the shared statistics.
        Assert.Equal(Stats.Models, doc.RootElement.GetProperty("models").GetInt32());
        Assert.Equal(Stats.Overlaps, doc.RootElement.GetProperty("overlaps").GetInt32());
    }

    /// <summary>
    /// The three rows cover the option left out, given bare and given a value: the first two must
    /// read as true, and only an explicit false turns it off.
    /// </summary>
    [Theory]
    [InlineData("validate", true)]
    [InlineData("validate --strict", true)]
    [InlineData("validate --strict false", false)]
    public void ValidateCountsTheFindingsAsFaultsUnlessToldNotTo(string line, bool strict)
    {
        var content = ContentCommand.Create();
        var option = (Option<bool>)content.Subcommands.Single(c => c.Name == "validate").Options.Single(o => o.Name == "--strict");
        var parse = content.Parse(line);
        Assert.Empty(parse.Errors);
        Assert.Equal(strict, parse.GetValue(option));
    }

    [Fact]
    public void ValidateCommandExitCodes()
    {
        var output = new StringWriter();
        // Strict by default: the committed models hold no geometry or step finding at all.
        Assert.Equal(0, ContentCommand.Validate(TestContent.Root, output, TextWriter.Null));
        Assert.Contains("Findings of the geometry and instruction checks", output.ToString());
        Assert.Matches(@"\d+ overlapping pair\(s\), \d+ floating piece\(s\), \d+ unsound step\(s\)", output.ToString());
        // This fixture plants a model with incompatible parts, named in the expected output, and
        // the temporary copy is removed when the test ends.
        using var broken = BrokenStore.Make("incompatible");
        // A new writer is needed so that text from the earlier clean run can't satisfy the checks
        // below.
        output = new StringWriter();
        // With the findings turned off, the exit code 1 must come from the basic content checks
        // alone.
        Assert.Equal(1, ContentCommand.Validate(broken.Root, output, TextWriter.Null, findings: false));
        Assert.Contains("incompatible", output.ToString());
        Assert.Contains("Broken Kinds", output.ToString());
        // A folder that doesn't exist gives 2, which lets a caller tell a wrong path from content
        // with faults.
        Assert.Equal(2, ContentCommand.Validate(Path.Combine(broken.Root, "nowhere"), TextWriter.Null, TextWriter.Null));
    }
}
