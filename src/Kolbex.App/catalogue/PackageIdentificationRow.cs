namespace Kolbex.Catalogue;

/// <summary>
/// One row of the package identification table.
/// </summary>
/// <param name="Keys">One or two name fragments; the row applies to a name that contains one of them
/// (letter case ignored, spaces count).</param>
/// <param name="Kind">How the row finds its package among the display names.</param>
/// <param name="MatchText">The package title (equality) or the fragment a display name holds (containment).</param>
/// <param name="Title">The package title returned for a name the row applies to.</param>
public sealed record PackageIdentificationRow(
    IReadOnlyList<string> Keys, PackageMatchKind Kind, string MatchText, string Title);
