using Kolbex.Core.Rendering;

namespace Kolbex.Instructions;

/// <summary>One row of the model parts list: a piece kind in one colour and how many of it the model holds.</summary>
public sealed class PartsListEntry
{
    /// <summary>Entry key: base name directly followed by the colour text "RGBA(r, g, b, a)" (three decimals), or a fixed special name.</summary>
    public string name = "";

    /// <summary>The row's picture, or none.</summary>
    public Texture? texture;

    public Color color;

    /// <summary>How many pieces the entry stands for.</summary>
    public int number;

    /// <summary>Kept for the row; the list computation does not use it.</summary>
    public List<Color> othercolors = new();

    public override string ToString() => $"{name} x{number}";
}
