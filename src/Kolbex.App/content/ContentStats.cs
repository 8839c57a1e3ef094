/*
 * Turns a loaded catalogue into one flat set of numbers and writes them as indented JSON. Compute
 * does the work in one call: it makes sure it has the geometry and instruction findings, builds
 * the tables that need their own pass (sorted sizes, counts per folder, which packages list which
 * model), and then fills the init-only properties in a single initializer. RecipeOf serves the
 * recipe count and leans on the same identification code as the package check. The result holds
 * plain values and no link to the catalogue, so ToJson can be called at any later time.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Kolbex.Catalogue;

namespace Kolbex.ContentTools;

/// <summary>Counts of the resource store, printed by "kolbex content stats" as one JSON object.</summary>
public sealed class ContentStats
{
    [JsonPropertyName("pieces")] public int Pieces { get; init; }
    [JsonPropertyName("models")] public int Models { get; init; }
    [JsonPropertyName("modelsPerFolder")] public SortedDictionary<string, int> ModelsPerFolder { get; init; } = new(StringComparer.Ordinal);
    [JsonPropertyName("packages")] public int Packages { get; init; }
    [JsonPropertyName("withRopes")] public int WithRopes { get; init; }
    [JsonPropertyName("withRubberBands")] public int WithRubberBands { get; init; }
    [JsonPropertyName("ordered")] public int Ordered { get; init; }
    [JsonPropertyName("withThreeGroups")] public int WithThreeGroups { get; init; }
    /// <summary>
    /// The limit is exclusive: a model whose ContentModel.Steps is exactly 300 is not counted.
    /// </summary>
    [JsonPropertyName("over300Steps")] public int Over300Steps { get; init; }
    [JsonPropertyName("largestModelPieces")] public int LargestModelPieces { get; init; }
    [JsonPropertyName("largestModel")] public string LargestModel { get; init; } = "";
    /// <summary>
    /// Counts models with at least one piece 30 or more units from the origin, the same bound at
    /// which ContentModel.Steps leaves a piece out.
    /// </summary>
    [JsonPropertyName("withFarPieces")] public int WithFarPieces { get; init; }
    [JsonPropertyName("placedPieces")] public int PlacedPieces { get; init; }
    [JsonPropertyName("connections")] public int Connections { get; init; }
    [JsonPropertyName("recipes")] public int Recipes { get; init; }
    /// <summary>
    /// A share from 0 to 1, rounded to four places: 2 of 3 models give 0.6667. With no models it is
    /// set to 0, because 0 / 0.0 is NaN, which the JSON serializer refuses by default.
    /// </summary>
    [JsonPropertyName("modelsIdentifiedToOwnPackage")] public double ModelsIdentifiedToOwnPackage { get; init; }
    [JsonPropertyName("identificationRows")] public int IdentificationRows { get; init; }
    [JsonPropertyName("distinctModelFiles")] public int DistinctModelFiles { get; init; }
    [JsonPropertyName("distinctPictures")] public int DistinctPictures { get; init; }
    /// <summary>
    /// The middle of the sorted sizes, or the mean of the two middle ones for an even count: sizes
    /// 3, 5, 8, 20 give (5 + 8) / 2.0 = 6.5. Dividing by 2.0 keeps the half.
    /// </summary>
    [JsonPropertyName("medianPieces")] public double MedianPieces { get; init; }
    [JsonPropertyName("over500Pieces")] public int Over500Pieces { get; init; }
    [JsonPropertyName("overlaps")] public int Overlaps { get; init; }
    [JsonPropertyName("floating")] public int Floating { get; init; }
    [JsonPropertyName("unsoundSteps")] public int UnsoundSteps { get; init; }
    [JsonPropertyName("unusedPieces")] public int UnusedPieces { get; init; }
    [JsonPropertyName("geometryUnchecked")] public int GeometryUnchecked { get; init; }

    /// <summary>The counts; the geometry and instruction findings are computed unless given.</summary>
    public static ContentStats Compute(ContentCatalogue c, ContentFindings? findings = null)
    {
        findings ??= ContentFindings.Compute(c);
        var sizes = c.Models.Select(m => m.Contents.Pieces.Count).Order().ToList();
        var perFolder = new SortedDictionary<string, int>(StringComparer.Ordinal);
        // Starting the known folders at 0 makes empty ones show in the output. The increment below
        // also needs the key to exist, so a new model folder must be in ProductLineFolders first.
        foreach (string f in CatalogueTables.ProductLineFolders) perFolder[f] = 0;
        foreach (var m in c.Models) perFolder[m.Folder]++;
        // Maps a model's path to the indexes of the packages that list it, since one model may
        // stand in several lists.
        var listedIn = new Dictionary<string, HashSet<int>>(StringComparer.OrdinalIgnoreCase);
        for (int i = 0; i < c.PackageLists.Count; i++)
            foreach (string name in c.PackageLists[i].Names ?? [])
            {
                // A list names models relative to its own folder, so the path up to the last slash
                // goes in front: list "A/B/list" with name "M" gives "A/B/M", which is then
                // matched against a model's Resource.
                string folder = c.PackageLists[i].Resource[..(c.PackageLists[i].Resource.LastIndexOf('/') + 1)];
                if (!listedIn.TryGetValue(folder + name, out var set)) listedIn[folder + name] = set = new();
                set.Add(i);
            }
        int identified = 0;
        foreach (var m in c.Models)
        {
            int url = -1;
            // url stays -1 unless the call sets it. It is then compared with positions in
            // PackageLists, so package names and lists must stand in the same order.
            PackageIdentification.CheckModelsPackage(m.Name, c.PackageNames, ref url);
            if (url >= 0 && listedIn.TryGetValue(m.Resource, out var owners) && owners.Contains(url)) identified++;
        }
        // Models of equal size are ordered by path, which keeps the reported name the same from
        // run to run.
        var largest = c.Models.OrderByDescending(m => m.Contents.Pieces.Count).ThenBy(m => m.Resource, StringComparer.Ordinal).FirstOrDefault();
        return new ContentStats
        {
            Pieces = c.Parts.Pieces.Count,
            Models = c.Models.Count,
            ModelsPerFolder = perFolder,
            Packages = c.PackageNames.Count,
            WithRopes = c.Models.Count(m => m.Contents.Ropes.Count > 0),
            WithRubberBands = c.Models.Count(m => m.Contents.RubberBands.Count > 0),
            Ordered = c.Models.Count(m => m.Contents.IsOrdered),
            WithThreeGroups = c.Models.Count(m => m.Groups.Count >= 3),
            Over300Steps = c.Models.Count(m => m.Steps > 300),
            LargestModelPieces = largest?.Contents.Pieces.Count ?? 0,
            LargestModel = largest?.Resource ?? "",
            WithFarPieces = c.Models.Count(m => m.Contents.Pieces.Any(p => p.pos.Length() >= 30)),
            PlacedPieces = c.Models.Sum(m => m.Contents.Pieces.Count),
            Connections = c.Models.Sum(m => m.Contents.Pieces.Sum(p => p.joints.Length)),
            Recipes = c.Models.Select(m => RecipeOf(m.Name)).Distinct(StringComparer.Ordinal).Count(),
            ModelsIdentifiedToOwnPackage = c.Models.Count == 0 ? 0 : Math.Round(identified / (double)c.Models.Count, 4),
            IdentificationRows = PackageIdentificationTable.Rows.Count,
            DistinctModelFiles = c.Models.Select(m => c.Store.ReadText(m.Resource) ?? "").Distinct(StringComparer.Ordinal).Count(),
            DistinctPictures = ModelPictureLikeness.DistinctCount(c.Models.Select(m => c.Store.Resources.LoadPicture("ModelsLibrary/" + m.Name))),
            MedianPieces = sizes.Count == 0 ? 0 : sizes.Count % 2 == 1 ? sizes[sizes.Count / 2] : (sizes[sizes.Count / 2 - 1] + sizes[sizes.Count / 2]) / 2.0,
            Over500Pieces = sizes.Count(n => n > 500),
            Overlaps = findings.Overlaps,
            Floating = findings.Floating,
            UnsoundSteps = findings.UnsoundSteps,
            UnusedPieces = findings.UnusedPieces.Count,
            GeometryUnchecked = findings.Unchecked,
        };
    }

    /// <summary>The recipe part of a model name: the name after its package key, without a variant numeral.</summary>
    static string RecipeOf(string modelName)
    {
        int row = PackageIdentification.FindRow(modelName);
        string rest = modelName;
        if (row >= 0)
            foreach (string key in PackageIdentificationTable.Rows[row].Keys)
            {
                // Keys are tried in table order, and the first one found anywhere in the name ends
                // the search; whatever stands before it is dropped with it.
                int at = rest.IndexOf(key.Trim(), StringComparison.OrdinalIgnoreCase);
                if (at >= 0) { rest = rest[(at + key.Trim().Length)..]; break; }
            }
        // Trailing words made up of I, V and X are removed, but the first word stays: "Tower Crane
        // II" becomes "Tower Crane", while a lone "X" is kept.
        var words = rest.Trim().Split(' ').ToList();
        while (words.Count > 1 && words[^1].All(ch => "IVX".Contains(ch))) words.RemoveAt(words.Count - 1);
        return string.Join(" ", words);
    }

    static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    public string ToJson() => JsonSerializer.Serialize(this, Indented);
}
