/*
 * Builds the models of the product lines and turns them, with the package tables, into the text
 * files of the output. A package is known by its row number throughout, so names, codes, lists and
 * list file names must keep one order. Control runs from the identification keys, through building
 * and checking models line by line and filling the package lists, to the files drawn from what
 * that loop gathered. The piece files come last because they need the complete set of used piece
 * names.
 */
using System.Text;
using Kolbex.Catalogue;
using Kolbex.ContentStudio.Models;
using Kolbex.ContentStudio.Pieces;

namespace Kolbex.ContentStudio.Catalogue;

/// <summary>Writes the package catalogue, the model files, the list files and the indexes.</summary>
internal static class CatalogueWriter
{
    /// <summary>Pictures of the piece-picture list that are not pieces.</summary>
    public static readonly string[] SpecialPictures = ["lastixo", "rubber_band(Clone)", "rope(Clone)", "KatoMiniBlue"];


    /// <summary>
    /// Searches only the packages of one line and returns the package number, not the position
    /// within the line. A code planned under the wrong line throws, so a model can't end up in the
    /// list of a foreign line.
    /// </summary>
    static int PackageOfCode(List<string> codes, List<int> linePackages, string code)
    {
        foreach (int p in linePackages)
            if (codes[p] == code) return p;
        throw new InvalidOperationException($"set {code} is not a set of the line its model is planned in");
    }

    public static string Write(Output.OutputSet output, string domain) => Write(output, domain, out _);

    /// <summary>As <see cref="Write(Output.OutputSet, string)"/>; <paramref name="library"/> is the piece library the content uses (see <see cref="PieceLibrary.Written"/>).</summary>
    public static string Write(Output.OutputSet output, string domain, out IReadOnlyList<PieceDesign> library)
    {
        // Collects design names from the catalogue models and later the maker server models; the
        // piece library is cut down from this set. Ordinal comparison keeps names that differ only
        // in case apart.
        var used = new HashSet<string>(StringComparer.Ordinal);
        var names = PackageRows.All.Select(r => r.Name).ToList();
        var codes = PackageRows.All.Select(r => r.Code).ToList();
        // The run lengths and list file names are matched to packages by number, so a different
        // row count would pair them wrongly. The check stands before the first file is added.
        if (names.Count != CatalogueTables.PackageCount)
            throw new InvalidOperationException($"the package rows hold {names.Count} packages, not {CatalogueTables.PackageCount}");

        // package -> the key its models carry (first row that leads to it)
        var keyOf = new Dictionary<int, string>();
        // A package that no row leads to stays out of keyOf, and the loop below uses that absence
        // to tell which sets can be identified. Because the first key wins, reordering the rows
        // can rename models.
        foreach (var row in PackageIdentificationTable.Rows)
        {
            int pkg = PackageIdentification.FindPackage(row, names);
            if (pkg < 0) throw new InvalidOperationException($"row \"{row.Title}\" leads to no package");
            keyOf.TryAdd(pkg, row.Keys[0].Trim());
        }
        string Url(int pkg) => $"https://{domain}/sets/{codes[pkg].ToLowerInvariant()}";

        var lists = new List<string>[names.Count];
        for (int i = 0; i < lists.Length; i++) lists[i] = new List<string>();
        var allModels = new List<(string Name, string Folder, int Owner)>();
        int start = 0, steps = 0;
        for (int f = 0; f < CatalogueTables.ProductLineFolders.Count; f++)
        {
            string folder = CatalogueTables.ProductLineFolders[f];
            int run = CatalogueTables.RunLengths[f];
            var pkgs = Enumerable.Range(start, run).ToList();
            // Lines own consecutive runs of packages: run lengths 3 and 4 would give the first
            // line packages 0 to 2 and the second 3 to 6.
            start += run;
            var owners = pkgs.Where(keyOf.ContainsKey).ToList();
            // Without an identifiable set in the line, its first package takes the unpromised
            // models, so the modulo below never divides by zero.
            if (owners.Count == 0) owners.Add(pkgs[0]);
            var folderModels = new List<string>();
            var plan = ModelPlan.Models(folder, ModelPlan.CountFor(run));
            for (int k = 0, turn = 0; k < plan.Count; k++)
            {
                var (descriptor, recipe, variant, promisedBy) = plan[k];
                // Unpromised models go round the owners: with owners 4 and 6 they land on 4, 6, 4
                // and so on. A promised model goes to its set and leaves the turn where it is,
                // unless it is handed on below.
                int owner = promisedBy is null ? owners[turn++ % owners.Count] : PackageOfCode(codes, pkgs, promisedBy);
                // a promising set that no identification row leads to shows the model first, but the model carries
                // the key of a set that can be identified and is listed there too, so its name still finds a set
                int? shownIn = null;
                // In a line with only the fallback owner the Any test is false, so the promising
                // set keeps its model.
                if (promisedBy is not null && !keyOf.ContainsKey(owner) && owners.Any(keyOf.ContainsKey))
                {
                    shownIn = owner;
                    owner = owners[turn++ % owners.Count];
                }
                // The set code stands in as key only when the owner can't be identified.
                string key = keyOf.TryGetValue(owner, out var kk) ? kk : codes[owner];
                string modelName = key + " " + descriptor;
                var model = recipe.Build(modelName, variant);
                // Checked before the model is counted, written or listed, so an exception here
                // keeps it out of the output.
                ModelChecks.Verify(model);
                foreach (var p in model.Pieces) used.Add(p.Design.Name);
                steps += model.Pieces.Count;
                output.Add($"Instructor/{folder}/Resources/ModelsLibrary/{modelName}.txt", ModelWriter.Write(model));
                // A promised model goes to the front of its set's list, where the cut to 12 can't
                // reach it before the others; unpromised ones are appended. allModels keeps the
                // owner, so the address written for a handed-on model is that of the identifiable
                // set.
                if (shownIn is { } first)
                {
                    lists[first].Insert(0, modelName);
                    lists[owner].Add(modelName);
                }
                else if (promisedBy is null) lists[owner].Add(modelName);
                else lists[owner].Insert(0, modelName);
                folderModels.Add(modelName);
                allModels.Add((modelName, folder, owner));
            }
            // every package lists 3 to 12 models of its line
            for (int j = 0; j < pkgs.Count; j++)
            {
                var l = lists[pkgs[j]];
                // Tops up to a minimum of 3 to 6, or to the whole line if it is smaller. For j = 5
                // and 10 models the minimum is 4 and the walk starts at index 15 % 10 = 5. It ends
                // only because model names within a line are distinct.
                for (int k = 0; l.Count < Math.Min(3 + j % 4, folderModels.Count); k++)
                {
                    string candidate = folderModels[(j * 3 + k) % folderModels.Count];
                    if (!l.Contains(candidate)) l.Add(candidate);
                }
                if (l.Count > 12) l.RemoveRange(12, l.Count - 12);
            }
        }

        for (int i = 0; i < names.Count; i++)
        {
            int folder = CatalogueTables.FolderIndexOfPackage(i);
            output.Add($"Instructor/{CatalogueTables.ProductLineFolders[folder]}/Resources/ModelsLibrary/{CatalogueTables.ListFileNames[i]}",
                string.Join("\n", lists[i]));
        }
        output.Add("Configs/packageNames.txt", string.Join("\n", names));
        output.Add("Configs/packageUrls.txt", string.Join("\n", Enumerable.Range(0, names.Count).Select(Url)));
        // every set's printable instructions, one address per package in the same order
        output.Add("Configs/instructionUrls.txt",
            string.Join("\n", Enumerable.Range(0, names.Count).Select(i => $"https://{domain}/instructions/{codes[i].ToLowerInvariant()}.pdf")));
        // Rows here end in a line break, while the Configs files above only have breaks between
        // entries.
        output.Add("packages-info.txt", string.Concat(Enumerable.Range(0, names.Count).Select(i => $"{codes[i]},{names[i]},{Url(i)}\n")));
        output.Add("allmodels-info.txt", string.Concat(allModels.Select(m =>
            $"{m.Name},{m.Name.ToUpperInvariant()} {m.Folder.ToUpperInvariant()},{Url(m.Owner)},{m.Folder}\n")));
        var index = new StringBuilder();
        foreach (var m in allModels) index.Append(m.Folder).Append(CatalogueTables.ModelsLibrarySuffix).Append(m.Name).Append('\n');
        for (int i = 0; i < names.Count; i++)
            index.Append("PackageImages/").Append(names[i]).Append('@').Append(codes[i]).Append(' ')
                 .Append(CatalogueTables.ProductLineFolders[CatalogueTables.FolderIndexOfPackage(i)]).Append('\n');
        output.Add("Instructor/allmodels.txt", index.ToString());

        // These models are built only for their piece names; they get no model file and don't
        // count in the totals.
        foreach (var (title, build, variant) in Users.MakerServerData.Models)
            foreach (var p in build(title, variant).Pieces) used.Add(p.Design.Name);
        library = PieceLibrary.Written(used);
        var pictures = new StringBuilder();
        foreach (var p in library) pictures.Append(p.Name).Append(';').Append(p.Category).Append('\n');
        // Added after the library pieces and only to this list, so the special pictures don't
        // appear in categories.txt.
        foreach (var s in SpecialPictures) pictures.Append(s).Append(";picture\n");
        output.Add("Configs/newPiecesList.txt", pictures.ToString());
        var categories = new StringBuilder();
        // Categories are sorted ordinally for a stable file, while GroupBy keeps the pieces inside
        // a category in library order.
        foreach (var g in library.GroupBy(p => p.Category).OrderBy(g => g.Key, StringComparer.Ordinal))
        {
            categories.Append('#').Append(g.Key).Append('\n');
            foreach (var p in g) categories.Append(p.Name).Append('\n');
        }
        output.Add("Configs/categories.txt", categories.ToString());
        return $"{allModels.Count} models, {names.Count} packages, {steps} placed pieces";
    }
}
