using Kolbex.Catalogue;
using Kolbex.Model;

namespace Kolbex.ContentTools;

/// <summary>The store read once for validation and statistics: catalogue, package lists and model files.</summary>
public sealed class ContentCatalogue
{
    public ContentCatalogue(ContentStore store)
    {
        Store = store;
        string? pieces = store.ReadText("Configs/allPieces");
        Parts = pieces is null ? new PartsCatalogue() : PartsCatalogueReader.Read(pieces);
        PackageNames = SplitLines(store.ReadText("Configs/packageNames")).Select(s => s.Trim()).ToList();
        PackageUrls = SplitLines(store.ReadText("Configs/packageUrls"));
        InstructionUrls = store.ReadText(InstructionAddresses.ResourcePath) is { } printed ? SplitLines(printed) : null;
        var models = CatalogueTables.PackageModels();
        var listed = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        for (int i = 0; i < models.Count; i++)
        {
            string resource = (CatalogueTables.ResourcesDirectory + models[i]).Replace(".txt", "");
            string? text = store.ReadText(resource);
            var names = text is null ? null : text.Split('\n').Select(l => l.TrimEnd()).ToList();
            PackageLists.Add((resource, names));
            listed.Add(resource);
        }
        foreach (string folder in CatalogueTables.ProductLineFolders)
        {
            string prefix = CatalogueTables.ResourcesDirectory + folder + CatalogueTables.ModelsLibrarySuffix;
            foreach (string resource in store.TextUnder(prefix))
            {
                if (listed.Contains(resource)) continue;
                string name = resource[prefix.Length..];
                if (name.Contains('/')) continue;
                // A file the store refuses (too large, not a regular file) reads as empty and is reported by the store.
                Models.Add(new ContentModel(resource, folder, name, ModelFileReader.ReadPackaged(store.ReadText(resource) ?? "")));
            }
        }
    }

    public ContentStore Store { get; }
    public PartsCatalogue Parts { get; }
    public List<string> PackageNames { get; }
    public List<string> PackageUrls { get; }

    /// <summary>The printed-instructions addresses by package, or null when the store has none.</summary>
    public List<string>? InstructionUrls { get; }

    /// <summary>Per package: the list file resource and its model names (null when the file is missing).</summary>
    public List<(string Resource, List<string>? Names)> PackageLists { get; } = new();

    /// <summary>Every model file of the product-line folders (list files excluded).</summary>
    public List<ContentModel> Models { get; } = new();

    /// <summary>Lines of a text split at line feeds; a missing text gives none.</summary>
    public static List<string> SplitLines(string? text) => text is null ? new List<string>() : text.Split('\n').ToList();
}
