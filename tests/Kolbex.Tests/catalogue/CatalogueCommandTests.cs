/*
 * Runs the catalogue's commands against the test content and checks their JSON, messages and exit
 * codes. Each command writes to the two writers it is given and returns its code, so the tests
 * call it in-process with StringWriters. Run() handles the calls that print JSON, while the
 * failing calls are made directly because their standard output holds none. In these tests 0 means
 * success, 1 a name that was not found and 2 a missing content folder.
 */
using System.Text.Json;
using Kolbex.Commands;

namespace Kolbex.Tests.Catalogue;

public class CatalogueCommandTests
{
    /// <summary>
    /// The code is checked before the parse, so a failed command is reported by its exit code and
    /// not as a JSON error. The text written to error is dropped.
    /// </summary>
    static JsonElement Run(Func<TextWriter, TextWriter, int> command, int expectedCode = 0)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        Assert.Equal(expectedCode, command(output, error));
        return JsonDocument.Parse(output.ToString()).RootElement;
    }

    /// <summary>
    /// The first name differs in case from the set's title, so the lookup ignores case. It also
    /// shows that a set with no addresses is still identified, with a count of 0.
    /// </summary>
    [Theory]
    [InlineData("st100 coupe", "ST100 First Builds", 0)]
    [InlineData("Hoist 221 Tow Truck", "Hoist 221 Tower Crane", 28)]
    public void Identify_prints_the_title_and_index_the_table_gives(string name, string title, int urlCount)
    {
        var json = Run((o, e) => IdentifyCommand.Run(name, TestContent.Root, o, e));
        Assert.Equal(title, json.GetProperty("title").GetString());
        Assert.Equal(urlCount, json.GetProperty("urlCount").GetInt32());
    }

    [Theory]
    [InlineData("ST1000 Coupe")] // the code followed by a digit is not the set
    [InlineData("no such thing")]
    public void Identify_of_a_name_no_set_has_exits_1_with_a_message(string name)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        Assert.Equal(1, IdentifyCommand.Run(name, TestContent.Root, output, error));
        // Nothing may reach standard output on failure, so that a caller reading JSON never gets a
        // message in its place.
        Assert.Equal("", output.ToString());
        Assert.Contains("no set is known", error.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void Models_lists_each_model_with_a_path_that_inspect_opens_and_a_line_filter()
    {
        // A null filter lists the models of every line.
        var all = Run((o, e) => ModelsCommand.Run(null, TestContent.Root, o, e)).GetProperty("models").EnumerateArray().ToList();
        Assert.True(all.Count > 200);
        var coupe = all.First(m => m.GetProperty("name").GetString() == "ST100 Coupe");
        Assert.Equal(("Starter", "ST100 First Builds"), (coupe.GetProperty("line").GetString(), coupe.GetProperty("set").GetString()));
        Assert.Equal("Instructor/Starter/Resources/ModelsLibrary/ST100 Coupe", coupe.GetProperty("path").GetString());
        // Every path is relative to the content root and has no extension; LoadText gives null
        // when it finds nothing. Only the first 40 are opened, which limits the file reads.
        Assert.All(all.Take(40), m => Assert.NotNull(new Kolbex.Core.Stores.ResourceStore(TestContent.Root, TestScenes.Log()).LoadText(m.GetProperty("path").GetString()!)));

        // Lower case is used here although the line is called "Towers", so the filter ignores
        // case.
        var towers = Run((o, e) => ModelsCommand.Run("towers", TestContent.Root, o, e)).GetProperty("models").EnumerateArray().ToList();
        Assert.NotEmpty(towers);
        Assert.All(towers, m => Assert.Equal("Towers", m.GetProperty("line").GetString()));
        var error = new StringWriter();
        Assert.Equal(1, ModelsCommand.Run("Nowhere", TestContent.Root, new StringWriter(), error));
        // The message for an unknown line names the lines that exist, Starter among them.
        Assert.Contains("Starter", error.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void Search_prints_both_searches_in_their_order()
    {
        var json = Run((o, e) => SearchCommand.Run("crane", TestContent.Root, o, e));
        var info = json.GetProperty("onSearchClick").EnumerateArray().ToList();
        var ids = info.Select(h => h.GetProperty("ID").GetString()).ToList();
        // false sorts before true and OrderBy is stable, so the list equals its sorted copy only
        // if every package comes before the first MODEL. For example, [12, MODEL, 30] would sort
        // to [12, 30, MODEL] and fail.
        Assert.Equal(ids.OrderBy(id => id == "MODEL").ToList(), ids); // packages first
        // Without a MODEL entry the order check above and the check on codes below would pass
        // without testing anything.
        Assert.Contains("MODEL", ids);
        Assert.All(info.Where(h => h.GetProperty("ID").GetString() == "MODEL"),
            h => Assert.Contains("CRANE", h.GetProperty("code").GetString()));
        var models = json.GetProperty("modelSearch").EnumerateArray().ToList();
        // At least one hit is a package, and its shown text has no '@' in it.
        Assert.Contains(models, m => m.GetProperty("kind").GetString() == "package" && !m.GetProperty("shown").GetString()!.Contains('@'));
        Assert.All(models, m => Assert.Contains("crane", m.GetProperty("line").GetString()!, StringComparison.OrdinalIgnoreCase));
    }

    [Fact]
    public void The_catalogue_lists_151_packages_with_their_category_and_models()
    {
        var packages = Run((o, e) => CatalogueCommand.Run(TestContent.Root, o, e)).GetProperty("packages").EnumerateArray().ToList();
        Assert.Equal(151, packages.Count);
        // The packages keep their order in the array, so a position picks out a known one; these
        // two lie in different categories.
        Assert.Equal(("Mechanics", 1), (packages[5].GetProperty("category").GetString(), packages[5].GetProperty("categoryIndex").GetInt32()));
        Assert.Equal(("Mechanics Pro", 2), (packages[22].GetProperty("category").GetString(), packages[22].GetProperty("categoryIndex").GetInt32()));
        Assert.All(packages, p => Assert.InRange(p.GetProperty("modelCount").GetInt32(), 1, 12));
        // 150 is the last index of 151, which shows that the list paths stay in step to the end.
        Assert.Equal("Instructor/Workshop/Resources/ModelsLibrary/WS342-list.txt", packages[150].GetProperty("listPath").GetString());
    }

    [Fact]
    public void A_missing_content_folder_is_a_clear_error()
    {
        var error = new StringWriter();
        // Code 2 sets a missing folder apart from a search or name that finds nothing.
        Assert.Equal(2, SearchCommand.Run("x", "/no/such/folder", new StringWriter(), error));
        Assert.Contains("does not exist", error.ToString());
    }
}
