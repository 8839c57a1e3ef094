namespace Kolbex.Catalogue;

/// <summary>
/// The catalogue tables kept in code: the product-line folders and their run lengths in package-index
/// order, the model list file names and the category ranges. The content studio reads them from here.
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

    /// <summary>Model list file name of each package (with ".txt"), in package-index order.</summary>
    public static readonly IReadOnlyList<string> ListFileNames =
    [
        "ST100-list.txt", "ST110-list.txt", "ST120-list.txt", "ST130-list.txt", "ST140-list.txt", "MC200-list.txt",
        "MC210-list.txt", "MC220-list.txt", "MC230-list.txt", "MC240-list.txt", "MC250-list.txt", "MC260-list.txt",
        "MC270-list.txt", "MC280-list.txt", "MC290-list.txt", "MC300-list.txt", "MC310-list.txt", "MC320-list.txt",
        "MC330-list.txt", "MC340-list.txt", "MC350-list.txt", "MC360-list.txt", "MC370-list.txt", "SL300-list.txt",
        "SL310-list.txt", "SL320-list.txt", "SL330-list.txt", "SL340-list.txt", "CR400-list.txt", "CR410-list.txt",
        "CR420-list.txt", "CR430-list.txt", "BR500-list.txt", "BR510-list.txt", "BR520-list.txt", "BR530-list.txt",
        "TW600-list.txt", "TW610-list.txt", "TW620-list.txt", "TW630-list.txt", "ML700-list.txt", "ML710-list.txt",
        "ML720-list.txt", "ML730-list.txt", "RB800-list.txt", "RB810-list.txt", "RB820-list.txt", "RB830-list.txt",
        "RB840-list.txt", "RB850-list.txt", "CL900-list.txt", "CL910-list.txt", "PL101-list.txt", "PL111-list.txt",
        "PL121-list.txt", "PL131-list.txt", "PL141-list.txt", "PL151-list.txt", "PL161-list.txt", "PL171-list.txt",
        "PL181-list.txt", "PL191-list.txt", "PL201-list.txt", "PL211-list.txt", "PL221-list.txt", "VH201-list.txt",
        "VH211-list.txt", "VH221-list.txt", "VH231-list.txt", "VH241-list.txt", "VH251-list.txt", "VH261-list.txt",
        "VH271-list.txt", "VH281-list.txt", "VH291-list.txt", "VH301-list.txt", "VH311-list.txt", "VH321-list.txt",
        "VH331-list.txt", "VH341-list.txt", "VH351-list.txt", "MG301-list.txt", "EN401-list.txt", "EN411-list.txt",
        "EN421-list.txt", "EN431-list.txt", "EN441-list.txt", "EN451-list.txt", "EN461-list.txt", "EN471-list.txt",
        "EN481-list.txt", "EN491-list.txt", "EN501-list.txt", "EN511-list.txt", "EN521-list.txt", "EN531-list.txt",
        "EN541-list.txt", "FM501-list.txt", "FM511-list.txt", "FM521-list.txt", "FM531-list.txt", "CN601-list.txt",
        "CN611-list.txt", "CN621-list.txt", "CN631-list.txt", "CN641-list.txt", "SP701-list.txt", "SP711-list.txt",
        "SP721-list.txt", "SP731-list.txt", "SP741-list.txt", "SP751-list.txt", "SP761-list.txt", "SP771-list.txt",
        "SP781-list.txt", "SP791-list.txt", "MR801-list.txt", "MT901-list.txt", "MT911-list.txt", "MT412-list.txt",
        "MT931-list.txt", "MT941-list.txt", "MT951-list.txt", "MT961-list.txt", "MT971-list.txt", "MT981-list.txt",
        "MT4120-list.txt", "MT1001-list.txt", "MT1011-list.txt", "MT1021-list.txt", "FL102-list.txt", "FL112-list.txt",
        "FL122-list.txt", "FL132-list.txt", "FL142-list.txt", "FL152-list.txt", "FL162-list.txt", "KF202-list.txt",
        "KF212-list.txt", "KF222-list.txt", "KF232-list.txt", "KF242-list.txt", "KF252-list.txt", "KF262-list.txt",
        "VUX38-list.txt", "WH646QT-K-list.txt", "WS302-list.txt", "WS312-list.txt", "WS322-list.txt", "WS332-list.txt",
        "WS342-list.txt",
    ];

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
