/*
 * Walks the packages of a started NoloGUI, reads the model list of each and turns its non-blank
 * lines into entries whose path is the list's own folder plus the model name. The product line is
 * taken from that folder path, and --line filters on it without regard to case.
 */
using System.CommandLine;
using System.Text.Json;

namespace Kolbex.Commands;

/// <summary>
/// `kolbex models [--line NAME]`: every model of the catalogue's sets with the path that `--model`, `inspect`
/// and `play` take, as JSON; `--line` keeps the product line of that folder name ("Starter", "Towers", …).
/// </summary>
public static class ModelsCommand
{
    /// <summary>
    /// The relaxed encoder leaves accented letters and signs such as &amp; readable in names and
    /// paths; the output is therefore not meant for pasting into HTML.
    /// </summary>
    static readonly JsonSerializerOptions Json = new() { WriteIndented = true, Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>
    /// The lower-case parameter names become the JSON keys as they stand, so renaming one changes
    /// the output.
    /// </summary>
    public sealed record ModelEntry(string line, string set, string name, string path);

    public static Command Create()
    {
        var line = new Option<string?>("--line") { Description = "Only the models of this product line (its folder name, e.g. Starter)" };
        var command = new Command("models", "List every model of the sets with the path --model, inspect and play take");
        command.Options.Add(line);
        command.SetAction(parse => Run(parse.GetValue(line), parse.GetValue(GlobalOptions.Content), Console.Out, Console.Error));
        return command;
    }

    public static int Run(string? line, string? contentDir, TextWriter output, TextWriter error)
    {
        var gui = CatalogueSession.Open(contentDir, out string message);
        if (gui is null || gui.packageNames.Count == 0)
        {
            error.WriteLine("kolbex models: " + (gui is null ? message : "the catalogue lists no sets"));
            return 2;
        }
        var models = new List<ModelEntry>();
        var lines = new SortedSet<string>(StringComparer.OrdinalIgnoreCase);
        for (int i = 0; i < gui.packageModels.Count && i < gui.packageNames.Count; i++)
        {
            string list = gui.resourcesDirectory + gui.packageModels[i];
            // Keeps the trailing slash, so that folder + name is a whole path.
            string folder = list[..(list.LastIndexOf('/') + 1)];
            // The second path segment: "Instructor/Starter/Resources/ModelsLibrary/" gives
            // "Starter". A folder with fewer than two segments gives an empty name.
            string lineName = folder.Split('/', StringSplitOptions.RemoveEmptyEntries) is { Length: > 1 } parts ? parts[1] : "";
            // Added before the filter, so that the message for an unknown line can offer the full
            // choice, sorted and without duplicates.
            lines.Add(lineName);
            if (line is not null && !lineName.Equals(line, StringComparison.OrdinalIgnoreCase)) continue;
            string? text = gui.Resources.LoadText(list.Replace(".txt", ""));
            if (text is null) continue;
            foreach (var raw in text.Split('\n'))
            {
                string name = raw.TrimEnd();
                if (name.Length > 0) models.Add(new ModelEntry(lineName, gui.packageNames[i], name, folder + name));
            }
        }
        // Without --line an empty result is still printed as an empty array with code 0.
        if (line is not null && models.Count == 0)
        {
            error.WriteLine($"kolbex models: no product line '{Kolbex.Core.Logging.ControlText.Escape(line)}'; the lines are {string.Join(", ", lines)}");
            return 1;
        }
        output.WriteLine(JsonSerializer.Serialize(new { models }, Json));
        return 0;
    }
}
