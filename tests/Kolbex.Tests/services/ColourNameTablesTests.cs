/*
 * Checks the translated colour names against the colours the content really uses, and the two
 * forms a colour takes in a sentence. The English names are read from the content's colour table
 * at run time, so a colour added there without a Greek or Portuguese name fails the first test.
 * The second test works on fixed examples and needs no content.
 */
using Kolbex.Core.Logging;
using Kolbex.Core.Stores;
using Kolbex.Model;
using Kolbex.Services;

namespace Kolbex.Tests.Services;

public class ColourNameTablesTests
{
    /// <summary>Every name of the content's colour table, which names every colour of the materials and the models.</summary>
    static string[] ContentColourNames() =>
        (new ResourceStore(TestContent.Root, new Log { MirrorToStandardError = false }).LoadText(ColourNames.ResourcePath) ?? "")
        .Split('\n').Where(l => l.Contains(';')).Select(l => l[(l.IndexOf(';') + 1)..].Trim()).Distinct().ToArray();

    [Theory]
    [InlineData(Languages.Greek)]
    [InlineData(Languages.Portuguese)]
    public void Every_colour_the_catalogue_uses_has_a_name_in_the_language(string language)
    {
        var names = ContentColourNames();
        // A table that cannot be loaded counts as empty text and yields no names, and Assert.All
        // passes on an empty list; this line stops the test from passing with nothing checked.
        Assert.True(names.Length > 10);
        Assert.All(names, n => Assert.Contains(n, ColourNameTables.Names(language)));
        // two colours a colour-blind reader must tell apart keep two names
        Assert.NotEqual(ColourNameTables.Translate(language, "bright red"), ColourNameTables.Translate(language, "brown"));
        // ContentColourNames returns distinct names, so equal counts mean that no two colours
        // share a translation.
        Assert.Equal(names.Length, names.Select(n => ColourNameTables.Translate(language, n)).Distinct().Count());
    }

    /// <summary>
    /// In Portuguese the form before the word for piece can change in both parts (cinzenta-clara),
    /// in the first part (cinzenta-aço) or not at all (azul). English names and unknown names come
    /// back unchanged.
    /// </summary>
    [Theory]
    [InlineData(Languages.Portuguese, "light grey", "cinzento-claro", "cinzenta-clara")]
    [InlineData(Languages.Portuguese, "steel grey", "cinzento-aço", "cinzenta-aço")]
    [InlineData(Languages.Portuguese, "wood", "cor de madeira", "cor de madeira")]
    [InlineData(Languages.Portuguese, "blue", "azul", "azul")]
    [InlineData(Languages.Greek, "dark grey", "σκούρο γκρι", "σκούρο γκρι")]
    [InlineData(Languages.English, "dark grey", "dark grey", "dark grey")]
    [InlineData(Languages.Greek, "no such colour", "no such colour", "no such colour")]
    public void A_colour_stands_alone_and_before_the_word_for_piece(string language, string english, string alone, string beforePiece)
    {
        Assert.Equal(alone, ColourNameTables.Translate(language, english));
        Assert.Equal(beforePiece, ColourNameTables.BeforePiece(language, english));
    }
}
