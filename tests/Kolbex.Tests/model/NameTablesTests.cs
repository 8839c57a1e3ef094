/*
 * Checks the tables that turn template names and colours into words for display. Two tests go
 * through the committed content, so a part, material or model colour added without a name makes
 * them fail. The last test feeds small texts to the parsers to fix how they treat bad lines,
 * duplicates and colours that are not listed.
 */
using Kolbex.Model;
using Kolbex.Core.Logging;
using Kolbex.Core.Rendering;
using Kolbex.Core.Stores;

namespace Kolbex.Tests.Model;

public class NameTablesTests
{
    /// <summary>
    /// Builds a new store on each access, so tests share no loaded state.
    /// </summary>
    static ResourceStore Store => new(TestContent.Root, new Log { MirrorToStandardError = false });

    [Fact]
    public void EveryTemplateOfThePartsCatalogueHasADisplayName()
    {
        var names = PieceDisplayNames.Load(Store);
        var catalogue = PartsCatalogueReader.Read(Store.LoadText("Configs/allPieces")!);
        // Needed because Assert.All passes on an empty list, which would hide a catalogue that
        // failed to load.
        Assert.NotEmpty(catalogue.Pieces);
        Assert.All(catalogue.Pieces, p => Assert.True(names.Has(p.templateName), p.templateName + " has no display name"));
        Assert.Equal("Beam, 5 holes", names.For("beam5"));
        // The running number after "#" is cut off before the lookup. A name without an entry comes
        // back as itself, also without the number.
        Assert.Equal("Pin with rivet", names.For("pinRivet#12"));
        Assert.Equal("Nose 3×3", names.For("sur_nose3x3"));
        Assert.Equal("someNewPiece", names.For("someNewPiece#3"));
    }

    [Fact]
    public void EveryMaterialColourAndEveryModelColourHasAName()
    {
        var colours = ColourNames.Load(Store);
        var library = MaterialLibrary.Load(Store, new Log { MirrorToStandardError = false });
        var table = ColourTable(Store.LoadText(ColourNames.ResourcePath)!);
        // Compares with the table's own rows and not through For, which would answer with the
        // nearest name even when a colour is missing.
        foreach (var m in library.Materials) Assert.Contains(table, c => c == m.color);
        // Every colour a committed model paints its pieces with.
        var painted = new HashSet<string>();
        // Picks out piece lines with a group suffix: they contain ">", have more than two fields
        // and open the second with a bracket. Colours are gathered as text, so a repeated one is
        // tested once.
        foreach (var file in Directory.EnumerateFiles(Path.Combine(TestContent.Root, "Instructor"), "*.txt", SearchOption.AllDirectories))
            foreach (var line in File.ReadLines(file))
                if (line.Contains('>') && line.Split(';') is { Length: > 2 } f && f[1].StartsWith('(')) painted.Add(f[1]);
        Assert.NotEmpty(painted);
        foreach (var p in painted)
        {
            var v = p.Trim('(', ')').Split('@').Select(x => float.Parse(x, System.Globalization.CultureInfo.InvariantCulture)).ToArray();
            Assert.Contains(table, c => c == new Color(v[0], v[1], v[2], v[3]));
        }
        Assert.Equal("red", colours.For(new Color(0.8f, 0.1f, 0.08f, 1f)));
        Assert.Equal("brown", colours.For(new Color(0.55f, 0.3f, 0.2f, 1f)));
    }

    [Fact]
    public void AnUnknownColourTakesTheNearestNameAndBadLinesAreSkipped()
    {
        // Only the red and blue rows survive; the others lack a separator, a fourth number, a
        // valid number or a name.
        var colours = ColourNames.Parse("1,0,0,1;red\nnot a line\n0,0,1;too few\n0,0,x,1;bad number\n0,0,1,1;blue\n0,1,0,1;\n");
        Assert.Equal(2, colours.Count);
        Assert.Equal("red", colours.For(new Color(0.9f, 0.2f, 0.1f, 1f)));
        Assert.Equal("blue", colours.For(new Color(0.1f, 0.1f, 0.7f, 1f)));
        Assert.Equal("", ColourNames.Parse("").For(Color.White));
        // The first entry for a name wins over a later one, rows without a key or a name are
        // dropped, and spaces and carriage returns are trimmed, leaving a and c.
        var names = PieceDisplayNames.Parse("a;First\na;Second\n;nameless\nb;\r\nc ; Spaced \r\n");
        Assert.Equal(2, names.Count);
        Assert.Equal("First", names.For("a"));
        Assert.Equal("Spaced", names.For("c"));
    }

    /// <summary>
    /// Reads the rows independently of ColourNames. It skips only lines without ";", so a malformed
    /// row in the committed table throws here.
    /// </summary>
    static List<Color> ColourTable(string text) => text.Split('\n').Where(l => l.Contains(';'))
        .Select(l => l[..l.IndexOf(';')].Split(',').Select(x => float.Parse(x, System.Globalization.CultureInfo.InvariantCulture)).ToArray())
        .Select(v => new Color(v[0], v[1], v[2], v[3])).ToList();
}
