using Kolbex.Core.Rendering;
using Kolbex.Core.Stores;
using Kolbex.Viewer;

namespace Kolbex.Scenes;

/// <summary>One card of the viewer's first screen: its object name, texts, picture (or a glyph in its place) and what a click does.</summary>
public readonly record struct FirstScreenCard(string Name, string Title, string Subtitle, Texture? Picture, string? Glyph, Action OnClick, bool LongTitle = false);

/// <summary>
/// What sets an edition of the viewer apart: the title of its top bar, the heading, hint and cards of its first
/// screen, and whether its model cards carry the label at child 2 and the picture at child 3.
/// </summary>
public sealed record ViewerEdition(string Title, string Heading, string Hint,
    Func<NoloGUI, CatalogueNavigation, ResourceStore, IEnumerable<FirstScreenCard>> Cards, bool DirectModelCards = false)
{
    /// <summary>The product's own edition: the 22 product lines.</summary>
    public static readonly ViewerEdition Catalogue = new("Kolbex Instructions", "Choose a product line",
        "Pick a line, then a set, then a model to build it step by step.", CatalogueScreens.CategoryCards);
}
