namespace Kolbex.Catalogue;

/// <summary>
/// The matching of the two catalogue searches, on the texts of their files: the info-file search (packages and
/// models by name) and the model index search; and the live filter of the package buttons.
/// </summary>
public static class CatalogueSearch
{
    const string ModelsLibraryMarker = "Resources/ModelsLibrary/";
    const string PackageImagesMarker = "PackageImages/";

    /// <summary>
    /// The hits of the info-file search, package hits first, then model hits, each in file order. A package line
    /// is a hit when its upper-cased text holds the upper-cased query anywhere; a model line when its search name
    /// (field 1, as written) holds it. Lines are split at line feeds; a model line needs at least 2 fields.
    /// </summary>
    public static List<SearchResult> FindInfoHits(string theText, string? packagesInfo, string? allModelsInfo)
    {
        var results = new List<SearchResult>();
        string query = theText.ToUpperInvariant();
        if (packagesInfo is not null)
            foreach (string line in packagesInfo.Split('\n'))
            {
                if (!line.ToUpperInvariant().Contains(query, StringComparison.Ordinal)) continue;
                string[] f = line.Split(',');
                results.Add(new SearchResult(ResultID.PACKAGE, f[0], f.Length > 1 ? f[1] : "", f.Length > 2 ? f[2] : ""));
            }
        if (allModelsInfo is not null)
            foreach (string line in allModelsInfo.Split('\n'))
            {
                string[] f = line.Split(',');
                if (f.Length < 2 || !f[1].Trim().Contains(query, StringComparison.Ordinal)) continue;
                results.Add(new SearchResult(ResultID.MODEL, f[1].Trim(), f[0].Trim(),
                    f.Length > 2 ? f[2].Trim() : "", f.Length > 3 ? f[3].Trim() : ""));
            }
        return results;
    }

    /// <summary>One hit of the model index search: the whole index line, the shown name, and whether it is a package line.</summary>
    public readonly record struct IndexHit(string Line, string Shown, bool IsPackage);

    /// <summary>
    /// The hits of the model index search in file order: a model line (holds "Resources/ModelsLibrary/") shows the
    /// text after that marker; a package line (holds "PackageImages/" only) is searched in all its text after the
    /// marker, "@" part included, and shows the part before the first "@". Case is ignored.
    /// </summary>
    public static List<IndexHit> FindIndexHits(string input, string? index)
    {
        var hits = new List<IndexHit>();
        if (index is null) return hits;
        string query = input.Trim().ToUpperInvariant();
        foreach (string raw in index.Split('\n'))
        {
            string line = raw.TrimEnd();
            string searched;
            bool package = false;
            int m = line.IndexOf(ModelsLibraryMarker, StringComparison.Ordinal);
            if (m >= 0)
            {
                searched = line[(m + ModelsLibraryMarker.Length)..];
                int second = searched.IndexOf(ModelsLibraryMarker, StringComparison.Ordinal);
                if (second >= 0) searched = searched[..second];
            }
            else if (line.IndexOf(PackageImagesMarker, StringComparison.Ordinal) is var p and >= 0)
            {
                searched = line[(p + PackageImagesMarker.Length)..];
                package = true;
            }
            else continue;
            if (!searched.ToUpperInvariant().Contains(query, StringComparison.Ordinal)) continue;
            string shown = package && searched.IndexOf('@') is var at and >= 0 ? searched[..at] : searched;
            hits.Add(new IndexHit(line, shown, package));
        }
        return hits;
    }

    /// <summary>Whether a package button stays shown under the live filter: its name holds the text in any case, or the text is empty.</summary>
    public static bool PassesFilter(string buttonName, string text) =>
        text.Length == 0 || buttonName.ToUpperInvariant().Contains(text.ToUpperInvariant(), StringComparison.Ordinal);
}
