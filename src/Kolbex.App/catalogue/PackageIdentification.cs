namespace Kolbex.Catalogue;

/// <summary>
/// Tells which package a package display name or a model name belongs to, through
/// <see cref="PackageIdentificationTable.Rows"/>. Pure: the caller owns the package list and the index.
/// </summary>
public static class PackageIdentification
{
    /// <summary>The title returned when no row applies: a single space.</summary>
    public const string NoTitle = " ";

    /// <summary>
    /// The title of the first row whose key the name holds, or <see cref="NoTitle"/>. When a row applies,
    /// <paramref name="urlCount"/> becomes the index of that row's package in <paramref name="packageNames"/>
    /// (−1 when the package is missing); otherwise it keeps its value.
    /// </summary>
    public static string CheckModelsPackage(string modelname, IReadOnlyList<string> packageNames, ref int urlCount)
    {
        int row = FindRow(modelname);
        if (row < 0) return NoTitle;
        urlCount = FindPackage(PackageIdentificationTable.Rows[row], packageNames);
        return PackageIdentificationTable.Rows[row].Title;
    }

    /// <summary>Index of the first row (keys in order within a row) whose key the name holds, or −1.</summary>
    public static int FindRow(string? name)
    {
        string upper = (name ?? "").ToUpperInvariant();
        var rows = PackageIdentificationTable.Rows;
        for (int i = 0; i < rows.Count; i++)
            foreach (string key in rows[i].Keys)
                if (upper.Contains(key.ToUpperInvariant(), StringComparison.Ordinal))
                    return i;
        return -1;
    }

    /// <summary>Index of the first display name that satisfies the row's match, or −1.</summary>
    public static int FindPackage(PackageIdentificationRow row, IReadOnlyList<string> packageNames)
    {
        string match = row.MatchText.Trim().ToUpperInvariant();
        for (int i = 0; i < packageNames.Count; i++)
        {
            string entry = (packageNames[i] ?? "").Trim().ToUpperInvariant();
            bool hit = row.Kind == PackageMatchKind.Equality
                ? entry == match
                : entry.Contains(match, StringComparison.Ordinal);
            if (hit) return i;
        }
        return -1;
    }
}
