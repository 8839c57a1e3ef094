using System.CommandLine;
using System.Text.Encodings.Web;
using System.Text.Json;
using Kolbex.Services;

namespace Kolbex.Commands;

/// <summary>
/// `kolbex strings --language NAME`: prints the interface text table of a language as JSON, with the keys it lacks
/// against the English table; exits 1 when any key lacks a translation, 2 for an unknown language.
/// </summary>
public static class StringsCommand
{
    static readonly JsonSerializerOptions Readable = new() { WriteIndented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static Command Create()
    {
        var language = new Option<string>("--language") { Description = "English, Portuguese or Greek", Required = true };
        var command = new Command("strings", "Print the interface texts of a language as JSON");
        command.Options.Add(language);
        command.SetAction(parse => Run(parse.GetValue(language) ?? "", Console.Out, Console.Error));
        return command;
    }

    public static int Run(string language, TextWriter output, TextWriter error)
    {
        if (TextTables.Find(language) is not { } table)
        {
            error.WriteLine($"kolbex strings: no language '{language}'; known: {string.Join(", ", Languages.Names)}");
            return 2;
        }
        var missing = table.MissingAgainst(TextTables.English);
        var texts = TextTables.English.Texts.Keys.Where(table.Texts.ContainsKey).ToDictionary(k => k, k => table.Texts[k]);
        output.WriteLine(JsonSerializer.Serialize(new { language = table.Language, texts, missing }, Readable));
        return missing.Count > 0 ? 1 : 0;
    }
}
