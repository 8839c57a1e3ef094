/*
 * Checks how the parts catalogue text becomes pieces with materials and connectors. A line holds a
 * name, a comma-separated material list and then connector records of eight parts: name, three for
 * position and four for rotation. Faulty lines are collected in Errors while reading goes on,
 * unlike the model reader, which stops at its first fault.
 */
using Kolbex.Model;

namespace Kolbex.Tests.Model;

public class PartsCatalogueReaderTests
{
    [Fact]
    public void ConnectorPositionIsTimesTenAndIndexesSkipShortRecords()
    {
        // The empty record and "x,y" are passed over and take no index, so conn01 becomes
        // connector 1. Positions are scaled by ten: 0.1 becomes 1 and 0.05 becomes 0.5.
        var cat = PartsCatalogueReader.Read("beam3;plastic,hole_dark;conn02,0.1,0,0,0,0,0,1;;x,y;conn01,0,0.05,0,0,0,0.7071068,0.7071068;\n");
        var p = Assert.Single(cat.Pieces);
        Assert.Empty(cat.Errors);
        Assert.Equal("beam3", p.templateName);
        Assert.Equal(["plastic", "hole_dark"], p.materialNames);
        Assert.Equal(2, p.connectors.Count);
        Assert.Equal(new Vector3(1, 0, 0), p.connectors[0].position);
        Assert.Equal(Quaternion.Identity, p.connectors[0].rotation);
        Assert.Equal("conn01", p.connectors[1].name);
        Assert.Equal(0.5f, p.connectors[1].position.Y, 6);
    }

    [Fact]
    public void EmptyNameMakesNoPieceAndLineWithoutConnectorsHasNone()
    {
        var cat = PartsCatalogueReader.Read("road;asphalt,road_line\n\nroad;asphalt\n");
        Assert.Equal(2, cat.Pieces.Count);
        Assert.All(cat.Pieces, p => Assert.Empty(p.connectors));
        Assert.Equal(3, cat.Pieces[1].lineNumber);
    }

    /// <summary>
    /// A record of three to seven parts is an error, whereas one of two parts is skipped. One bad
    /// record drops its whole line, and the lines around it are still read.
    /// </summary>
    [Theory]
    [InlineData("pin;plastic;conn01,0,0", "3 parts")]
    [InlineData("pin;plastic;conn01,0,0,0,0,0,0", "7 parts")]
    [InlineData("pin;plastic;conn01,0,zero,0,0,0,0,1", "\"zero\"")]
    public void MalformedRecordsAreReportedWithTheLineAndTheLineIsLeftOut(string bad, string what)
    {
        var cat = PartsCatalogueReader.Read("beam3;plastic\n" + bad + "\nbeam5;plastic\n");
        Assert.Equal(["beam3", "beam5"], cat.Pieces.Select(p => p.templateName));
        var error = Assert.Single(cat.Errors);
        Assert.StartsWith("line 2:", error);
        Assert.Contains(what, error);
    }

    [Fact]
    public void CommittedCatalogueParsesWithoutFaults()
    {
        var cat = PartsCatalogueReader.Read(File.ReadAllText(Path.Combine(TestContent.Root, "Configs", "allPieces.txt")));
        Assert.Empty(cat.Errors);
        // A lower bound and not an exact count, so the catalogue can grow without breaking the
        // test.
        Assert.True(cat.Pieces.Count >= 60);
    }
}
