using Kolbex.Catalogue;
using Kolbex.Core.Stores;

namespace Kolbex.Scenes;

/// <summary>
/// How many pre-made buttons each list screen needs for the catalogue in the resource store: the package pool
/// holds the largest category and every hit the info-file search can return; the model pool the longest model
/// list; the search pool every line of the model index.
/// </summary>
public readonly record struct PoolSizes(int PackagePool, int ModelPool, int SearchPool)
{
    /// <summary>The largest category (17 packages).</summary>
    public const int LargestCategory = 17;

    /// <summary>
    /// Most cards a pool holds (the committed catalogue needs at most 428): the pools are sized from list files,
    /// and a damaged list of a million lines must not make a million cards. Lists longer than a pool are cut,
    /// with a warning, by the screens that fill it.
    /// </summary>
    public const int MaxCards = 1_000;

    public static PoolSizes Of(ResourceStore resources)
    {
        int packageHits = Lines(resources.LoadText("packages-info")) + Lines(resources.LoadText("allmodels-info"));
        int longestList = 1;
        foreach (string entry in CatalogueTables.PackageModels())
            longestList = Math.Max(longestList, Lines(resources.LoadText((CatalogueTables.ResourcesDirectory + entry).Replace(".txt", ""))));
        int index = Lines(resources.LoadText(CatalogueTables.ResourcesDirectory + "allmodels"));
        return new PoolSizes(Math.Min(MaxCards, Math.Max(LargestCategory, packageHits)), Math.Min(MaxCards, longestList),
            Math.Min(MaxCards, Math.Max(1, index)));
    }

    /// <summary>Lines a text splits into at line feeds (the list readers make one button per piece).</summary>
    static int Lines(string? text) => text is null ? 0 : text.Split('\n').Length;
}
