namespace Kolbex.ContentStudio.Catalogue;

/// <summary>
/// Which models each product line holds, and how many. Each family of lines plans its own models in a file of its
/// own (ModelPlan.&lt;Family&gt;.cs), from its own recipes.
/// </summary>
internal static partial class ModelPlan
{
    /// <summary>Models per product line: six more than it has packages.</summary>
    public static int CountFor(int runLength) => runLength + 6;

    static readonly string[] Suffixes = ["", " II", " III", " IV", " V", " VI", " VII", " VIII", " IX", " X"];

    /// <summary>The models of the product line, in the order they are made.</summary>
    public static IReadOnlyList<PlannedModel> Models(string folder, int count) =>
        MachinesModels(folder, count) ?? StructuresModels(folder, count) ?? VehiclesModels(folder, count)
        ?? FlightModels(folder, count) ?? throw new ArgumentException("unknown product line " + folder);

    /// <summary>The distinct recipes the product line's models are built from.</summary>
    public static IReadOnlyList<RecipeRef> For(string folder) =>
        Models(folder, CountFor(Kolbex.Catalogue.CatalogueTables.RunLengths[IndexOf(folder)]))
            .Select(m => m.Recipe).Distinct().ToList();

    static int IndexOf(string folder)
    {
        for (int i = 0; i < Kolbex.Catalogue.CatalogueTables.ProductLineFolders.Count; i++)
            if (Kolbex.Catalogue.CatalogueTables.ProductLineFolders[i] == folder) return i;
        throw new ArgumentException("unknown product line " + folder);
    }
}
