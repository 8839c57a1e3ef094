namespace Kolbex.ContentStudio.Catalogue;

/// <summary>
/// One model of a product line: the descriptor its name ends with ("Coupe II"), the recipe and variant that build
/// it, and, when it is the model a set's name promises, that set's code: the model then goes first in that set's
/// list, and the set's picture shows it. Without a code the models go round the line's sets in turn.
/// </summary>
internal sealed record PlannedModel(string Descriptor, RecipeRef Recipe, int Variant, string? Package = null);
