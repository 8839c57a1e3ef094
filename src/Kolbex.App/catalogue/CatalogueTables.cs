namespace Kolbex.Catalogue;

/// <summary>
/// The catalogue tables kept in code: the product-line folders and their run lengths in package-index
/// order, the model list file names (from <see cref="PackageRows"/>) and the category ranges. The content
/// studio reads them from here.
/// </summary>
public static class CatalogueTables
{
    /// <summary>Number of packages; the package index runs from 0 to 150.</summary>
    public const int PackageCount = 151;

    /// <summary>Resource folder that holds every model list and model file.</summary>
    public const string ResourcesDirectory = "Instructor/";

    /// <summary>What follows a product-line folder name in its folder field.</summary>
    public const string ModelsLibrarySuffix = "/Resources/ModelsLibrary/";

    /// <summary>The 21 product-line folder names, in package-index order of their runs.</summary>
    public static readonly IReadOnlyList<string> ProductLineFolders =
    [
        "Starter", "Mechanics", "Solar", "Cranes", "Bridges", "Towers", "Mills", "Robotics", "Classroom",
        "Pulleys", "Vehicles", "Megaworks", "Engineering", "Farm", "Construction", "Space", "Marine",
        "Motion", "Flight", "Figures", "Workshop",
    ];

    /// <summary>How many consecutive packages each product-line folder holds, same order as the folders.</summary>
    public static readonly IReadOnlyList<int> RunLengths =
        [5, 18, 5, 4, 4, 4, 4, 6, 2, 13, 16, 1, 15, 4, 5, 10, 1, 13, 7, 9, 5];

    /// <summary>The folder fields of the controller: folder name + "/Resources/ModelsLibrary/".</summary>
    public static IReadOnlyList<string> ProductLineFolderFields { get; } =
        ProductLineFolders.Select(f => f + ModelsLibrarySuffix).ToArray();

    /// <summary>Model list file name of each package (its code + "-list.txt"), in package-index order.</summary>
    public static readonly IReadOnlyList<string> ListFileNames = PackageRows.All.Select(r => r.Code + "-list.txt").ToArray();

    /// <summary>
    /// Inclusive package-index range of each category number 0 to 21; null for category 7, which
    /// leaves the range unchanged.
    /// </summary>
    public static readonly IReadOnlyList<(int Start, int End)?> CategoryRanges =
    [
        (0, 4), (5, 21), (22, 22), (23, 27), (28, 43), (44, 49), (50, 51), null, (52, 64), (65, 80), (81, 81),
        (82, 96), (97, 100), (101, 105), (106, 109), (110, 115), (116, 117), (118, 129), (130, 136),
        (137, 140), (141, 145), (146, 150),
    ];

    /// <summary>Index into <see cref="ProductLineFolders"/> of the run that holds the package.</summary>
    public static int FolderIndexOfPackage(int packageIndex)
    {
        int start = 0;
        for (int f = 0; f < RunLengths.Count; f++)
        {
            if (packageIndex < start + RunLengths[f]) return f;
            start += RunLengths[f];
        }
        throw new ArgumentOutOfRangeException(nameof(packageIndex));
    }

    /// <summary>The model list table: folder field + list file name for every package, in index order.</summary>
    public static IReadOnlyList<string> PackageModels()
    {
        var result = new string[PackageCount];
        for (int i = 0; i < PackageCount; i++)
            result[i] = ProductLineFolderFields[FolderIndexOfPackage(i)] + ListFileNames[i];
        return result;
    }
}
