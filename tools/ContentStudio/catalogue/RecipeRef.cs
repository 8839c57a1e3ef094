using Kolbex.ContentStudio.Models;

namespace Kolbex.ContentStudio.Catalogue;

/// <summary>A model recipe: its title in model names and the builder taking (model name, variant).</summary>
internal sealed record RecipeRef(string Title, Func<string, int, ModelBuilder> Build);
