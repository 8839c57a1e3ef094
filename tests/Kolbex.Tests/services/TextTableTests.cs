/*
 * Checks the translated text tables against the English one, which serves as the reference for
 * keys, placeholders and counts. The tables are compared as data, then each letter is looked up in
 * the code points that FontBook gives, since a text is of use only if it can be drawn. The piece
 * names live in tables of their own and get the same letter check. The last test goes through
 * StringsCommand and reads its output back as JSON.
 */
using System.Text.RegularExpressions;
using Kolbex.Commands;
using Kolbex.Desktop.Ui;
using Kolbex.Services;

namespace Kolbex.Tests.Services;

/// <summary>The text tables: complete, with the same placeholders, every letter drawable, and the strings command.</summary>
public partial class TextTableTests
{
    /// <summary>
    /// Matches only digits between braces, such as {0} or {12}; a form like {0:F1} would not be
    /// picked up by the comparison.
    /// </summary>
    [GeneratedRegex(@"\{\d+\}")]
    private static partial Regex Placeholder();

    public static TheoryData<string> Translations => new() { Languages.Portuguese, Languages.Greek };

    [Theory]
    [MemberData(nameof(Translations))]
    public void Every_key_has_a_translation_with_the_same_placeholders(string language)
    {
        var table = TextTables.Find(language)!;
        // The two checks cover both directions: no English key is missing here, and no key exists
        // here that English lacks.
        Assert.Empty(table.MissingAgainst(TextTables.English));
        Assert.Empty(table.Texts.Keys.Except(TextTables.English.Texts.Keys));
        foreach (var (key, english) in TextTables.English.Texts)
        {
            // Sorting lets a translation change the word order: "{0} of {1}" and "{1}: {0}" both
            // give {0}, {1}. Repeats are kept, so using {0} twice where English has it once fails.
            var wanted = Placeholder().Matches(english).Select(m => m.Value).Order();
            Assert.True(wanted.SequenceEqual(Placeholder().Matches(table.Texts[key]).Select(m => m.Value).Order()), $"{language} '{key}' has other placeholders");
        }
    }

    [Fact]
    public void Every_letter_of_every_table_is_among_the_glyphs_the_window_loads()
    {
        var loaded = FontBook.CodePoints().ToHashSet();
        loaded.UnionWith(Languages.OwnNames.SelectMany(n => n.EnumerateRunes()).Select(r => r.Value).Where(loaded.Contains));
        foreach (var table in TextTables.All)
            foreach (var (key, text) in table.Texts)
                foreach (var rune in text.EnumerateRunes().Where(r => r.Value != '\n'))
                    Assert.True(loaded.Contains(rune.Value), $"{table.Language} '{key}': U+{rune.Value:X4} '{rune}' is not loaded");
        foreach (var name in Languages.OwnNames)
            Assert.All(name.EnumerateRunes(), r => Assert.Contains(r.Value, loaded));
    }

    [Fact]
    public void A_greek_table_has_no_untranslated_english_words()
    {
        // Texts that stay as they are in every language: key names, the partner's and the maker's names.
        var allowed = new[] { "PgDn", "PgUp", "Home", "End", "Enter", "N", "P", "R", "Q", "E", "Kolbex", "Velmo", "onoma", "paradeigma", "gr" };
        foreach (var (key, text) in TextTables.Greek.Texts)
        {
            // Takes runs of Latin letters, so "PgUp/PgDn" is checked as two words and {0} yields
            // none. The lookup in the allowed list is case-sensitive.
            var latinWords = Regex.Matches(text, "[A-Za-z]+").Select(m => m.Value).Where(w => !allowed.Contains(w)).ToList();
            Assert.True(latinWords.Count == 0, $"Greek '{key}' keeps Latin words: {string.Join(", ", latinWords)}");
        }
    }

    [Fact]
    public void Both_piece_name_tables_name_the_same_pieces_and_the_greek_one_in_greek_letters()
    {
        var portuguese = PieceNameTables.Templates(Languages.Portuguese).Order();
        Assert.Equal(portuguese, PieceNameTables.Templates(Languages.Greek).Order());
        // Guards against two empty tables, which would pass the equality above and skip the loop
        // below.
        Assert.True(portuguese.Count() > 90);
        var loaded = FontBook.CodePoints().ToHashSet();
        foreach (var template in portuguese)
        {
            string greek = PieceNameTables.Find(Languages.Greek, template)!;
            Assert.Empty(Regex.Matches(greek, "[A-Za-z]+"));
            Assert.All(greek.EnumerateRunes(), r => Assert.Contains(r.Value, loaded));
        }
        // English has no piece name table, so the lookup gives null even for a template the others
        // name.
        Assert.Null(PieceNameTables.Find(Languages.English, "beam5"));
    }

    [Theory]
    [InlineData("Greek", 0)]
    [InlineData("english", 0)]
    [InlineData("Klingon", 2)]
    public void The_strings_command_prints_a_table_as_json(string language, int code)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        // The name is matched without regard to case, as "english" shows; an unknown one gives 2
        // and is named in the error output.
        Assert.Equal(code, StringsCommand.Run(language, output, error));
        if (code != 0)
        {
            Assert.Contains("Klingon", error.ToString(), StringComparison.Ordinal);
            return;
        }
        using var json = System.Text.Json.JsonDocument.Parse(output.ToString());
        var texts = json.RootElement.GetProperty("texts");
        Assert.Equal(TextTables.English.Texts.Count, texts.EnumerateObject().Count());
        Assert.Empty(json.RootElement.GetProperty("missing").EnumerateArray());
        Assert.Equal(TextTables.Find(language)!.Find("report.send"), texts.GetProperty("report.send").GetString());
    }
}
