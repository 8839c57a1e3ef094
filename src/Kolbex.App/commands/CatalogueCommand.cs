/*
 * Reads the package lists out of a started NoloGUI, loads the model list of each package through
 * its Resources and serialises one entry per package. CategoryOf maps a package index to its
 * category by the ranges in CatalogueTables.
 */
using System.CommandLine;
using System.Text.Json;
using Kolbex.Catalogue;

namespace Kolbex.Commands;

/// <summary>`kolbex catalogue`: every package with its index, name, shop address, list path, category and model count, as JSON.</summary>
public static class CatalogueCommand
{
    static readonly JsonSerializerOptions Json = new() { WriteIndented = true };

    public static Command Create()
    {
        var command = new Command("catalogue", "Print the package catalogue as JSON (index, name, shop address, list path, product line, model count)");
        command.SetAction(parse => Run(parse.GetValue(GlobalOptions.Content), Console.Out, Console.Error));
        return command;
    }

    public static int Run(string? contentDir, TextWriter output, TextWriter error)
    {
        var gui = CatalogueSession.Open(contentDir, out string message);
        // Open fills the message in both cases, no content folder and an empty catalogue, so one
        // branch serves them.
        if (gui is null || gui.packageNames.Count == 0)
        {
            error.WriteLine("kolbex catalogue: " + message);
            return 2;
        }
        var packages = new List<object>();
        // The lists are matched by position, so the loop stops at the shorter one.
        for (int i = 0; i < gui.packageModels.Count && i < gui.packageNames.Count; i++)
        {
            string list = gui.resourcesDirectory + gui.packageModels[i];
            string? text = gui.Resources.LoadText(list.Replace(".txt", ""));
            // Outside the ranges category is null while categoryIndex is −1. modelCount skips
            // blank lines, and TrimEnd drops the "\r" of Windows line ends: "A\r\nB\r\n\r\n"
            // counts 2, a missing list 0.
            packages.Add(new
            {
                index = i,
                name = gui.packageNames[i],
                shopUrl = i < gui.packUrls.Count ? gui.packUrls[i] : null,
                listPath = list,
                category = CategoryOf(i) is int c and >= 0 ? Kolbex.Scenes.CatalogueScreens.CategoryNames[c] : null,
                categoryIndex = CategoryOf(i),
                modelCount = text is null ? 0 : text.Split('\n').Count(l => l.TrimEnd().Length > 0),
            });
        }
        output.WriteLine(JsonSerializer.Serialize(new { packages }, Json));
        return 0;
    }

    /// <summary>The category number whose range holds the package index, or −1.</summary>
    public static int CategoryOf(int index)
    {
        // Both ends of a range belong to it, and the first range that fits wins if two overlap.
        for (int c = 0; c < CatalogueTables.CategoryRanges.Count; c++)
            if (CatalogueTables.CategoryRanges[c] is { } r && index >= r.Start && index <= r.End) return c;
        return -1;
    }
}
