/*
 * Runs one text through two separate searches and prints both hit lists together, so they can be
 * compared. Run opens a catalogue session, lets its gui fill searchResults, then matches the same
 * text against the "allmodels" index. A session that cannot open gives exit code 2; a search
 * without hits still prints its empty lists and gives 0.
 */
using System.CommandLine;
using System.Text.Json;
using Kolbex.Viewer;

namespace Kolbex.Commands;

/// <summary>
/// `kolbex search TEXT`: one JSON object with the hits of both searches for TEXT: "onSearchClick" (the info-file
/// search, in its order) and "modelSearch" (the model index search with TEXT as its input).
/// </summary>
public static class SearchCommand
{
    static readonly JsonSerializerOptions Json = new() { WriteIndented = true, Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static Command Create()
    {
        var text = new Argument<string>("TEXT") { Description = "The text searched for" };
        var command = new Command("search", "Print the hits of the catalogue search and of the model search for TEXT as JSON");
        command.Arguments.Add(text);
        command.SetAction(parse => Run(parse.GetValue(text) ?? "", parse.GetValue(GlobalOptions.Content), Console.Out, Console.Error));
        return command;
    }

    public static int Run(string text, string? contentDir, TextWriter output, TextWriter error)
    {
        var gui = CatalogueSession.Open(contentDir, out string message);
        if (gui is null)
        {
            error.WriteLine("kolbex search: " + message);
            return 2;
        }
        gui.OnSearchClick(text);
        // The projection is lazy and is read during Serialize, so searchResults must stay as it is
        // until then. The member names become the JSON keys.
        var info = gui.searchResults.Select(r => new { ID = r.ID.ToString(), r.code, r.description, r.storeURL, r.info1 });
        // Blank text skips the index search and gives an empty list, though OnSearchClick above
        // still receives it.
        var index = text.Trim().Length == 0
            ? new List<Catalogue.CatalogueSearch.IndexHit>()
            : Catalogue.CatalogueSearch.FindIndexHits(text, gui.Resources.LoadText(gui.resourcesDirectory + "allmodels"));
        var models = index.Select(h => new { line = h.Line, shown = h.Shown, kind = h.IsPackage ? "package" : "model" });
        output.WriteLine(JsonSerializer.Serialize(new { onSearchClick = info, modelSearch = models }, Json));
        return 0;
    }
}
