/*
 * Checks the table that leads from a model's name to its package title, and the lookup over it.
 * CheckModelsPackage finds the first row with a key in the name, returns its title and writes the
 * package's index through the ref argument. The order of rows and keys therefore decides the
 * result, and the tests pin it.
 */
using Kolbex.Catalogue;

namespace Kolbex.Tests.Catalogue;

public class PackageIdentificationTests
{
    /// <summary>
    /// Trimming takes off carriage returns but drops no line, so an index here is the package's
    /// index.
    /// </summary>
    static readonly string[] Names = File.ReadAllText(Path.Combine(TestContent.Root, "Configs", "packageNames.txt"))
        .Split('\n').Select(s => s.Trim()).ToArray();

    [Fact]
    public void TableHas117RowsWithTheVuxRowLast()
    {
        var rows = PackageIdentificationTable.Rows;
        Assert.Equal(117, rows.Count);
        Assert.Equal(["VUX38"], rows[^1].Keys);
        Assert.StartsWith("VUX38", rows[^1].Title);
        // The first 66 rows find their package by equality and the other 51 by containment. The
        // first 15 keys end in a space, which is why "ST1000 Coupe" does not match "ST100 ".
        Assert.All(rows.Take(66), r => Assert.Equal(PackageMatchKind.Equality, r.Kind));
        Assert.All(rows.Skip(66), r => Assert.Equal(PackageMatchKind.Containment, r.Kind));
        Assert.All(rows.Take(15), r => Assert.EndsWith(" ", Assert.Single(r.Keys)));
        Assert.Equal(14, rows.Skip(15).Take(51).Count(r => r.Keys.Count == 2));
        Assert.Equal(2, rows[115].Keys.Count);
        Assert.Equal(rows[115].Keys[1], rows[115].MatchText);
        Assert.DoesNotContain(rows, r => r.Keys.Any(k => k.Contains("WH646QT-K")));
    }

    [Fact]
    public void EveryRowLeadsToAPackage()
    {
        foreach (var row in PackageIdentificationTable.Rows)
            Assert.True(PackageIdentification.FindPackage(row, Names) >= 0, row.Title);
    }

    [Theory]
    [InlineData("st100 coupe")]
    [InlineData("ST100 COUPE")]
    public void LetterCaseDoesNotMatter(string name)
    {
        int url = 99;
        Assert.Equal("ST100 First Builds", PackageIdentification.CheckModelsPackage(name, Names, ref url));
        Assert.Equal(0, url);
    }

    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("ST1000 Coupe")] // a code of the first rows directly followed by a digit
    public void NoRowKeepsTheIndexAndGivesASpace(string name)
    {
        int url = 42;
        Assert.Equal(" ", PackageIdentification.CheckModelsPackage(name, Names, ref url));
        Assert.Equal(42, url);
    }

    [Fact]
    public void EarlierRowWinsAndTheLongerKeyStandsFirst()
    {
        int url = -5;
        string title = PackageIdentification.CheckModelsPackage("MT4120 Jump Ramp Coupe", Names, ref url);
        Assert.Equal("MT4120 Jump Ramp", title);
        Assert.Equal("MT4120 Jump Ramp", Names[url]);
        title = PackageIdentification.CheckModelsPackage("MT412 Rubber Racer Coupe", Names, ref url);
        Assert.Equal("MT412 Rubber Racer", title);
        // Finds the first two-key row whose second key an earlier row already holds. That key must
        // lead to an earlier row, and the first key to this one.
        int dup = PackageIdentificationTable.Rows.Select((r, i) => (r, i)).First(t => t.r.Keys.Count == 2 && t.i < 66 &&
            PackageIdentificationTable.Rows.Take(t.i).Any(e => e.Keys.Contains(t.r.Keys[1]))).i;
        Assert.True(PackageIdentification.FindRow(PackageIdentificationTable.Rows[dup].Keys[1]) < dup);
        Assert.Equal(dup, PackageIdentification.FindRow(PackageIdentificationTable.Rows[dup].Keys[0]));
    }

    [Fact]
    public void EqualityIgnoresCaseAndSurroundingSpaces()
    {
        var names = new[] { "other", "  st100 first builds " };
        int url = 0;
        PackageIdentification.CheckModelsPackage("ST100 x", names, ref url);
        Assert.Equal(1, url);
        // Here a row matches but its package is not among the names, which gives -1; with no
        // matching row the index would stay.
        PackageIdentification.CheckModelsPackage("ST100 x", ["nothing"], ref url);
        Assert.Equal(-1, url);
    }
}
