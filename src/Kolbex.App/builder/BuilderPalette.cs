using Kolbex.Core.Rendering;

namespace Kolbex.Builder;

/// <summary>
/// The colours new builder pieces take, by kind, so a free build looks like the sets (the templates' plastic is
/// plain white): beams and frames red, plates blue, pins dark grey, rods light grey, gears yellow, the rest green.
/// The colour goes into the saved model with the piece.
/// </summary>
public static class BuilderPalette
{
    static readonly (string Prefix, Color Colour)[] Table =
    [
        ("beam", new Color(0.80f, 0.14f, 0.14f, 1f)), ("angle", new Color(0.80f, 0.14f, 0.14f, 1f)), ("frame", new Color(0.80f, 0.14f, 0.14f, 1f)),
        ("plate", new Color(0.12f, 0.35f, 0.80f, 1f)), ("sur_", new Color(0.12f, 0.35f, 0.80f, 1f)),
        ("pin", new Color(0.22f, 0.22f, 0.24f, 1f)), ("axle", new Color(0.22f, 0.22f, 0.24f, 1f)), ("cross", new Color(0.22f, 0.22f, 0.24f, 1f)),
        ("rod", new Color(0.62f, 0.62f, 0.64f, 1f)), ("gear", new Color(0.95f, 0.78f, 0.10f, 1f)), ("crown", new Color(0.95f, 0.78f, 0.10f, 1f)),
    ];

    /// <summary>The colour of a piece kind.</summary>
    public static Color ColourFor(string templateName)
    {
        foreach (var (prefix, colour) in Table)
            if (templateName.StartsWith(prefix, StringComparison.OrdinalIgnoreCase)) return colour;
        return new Color(0.20f, 0.62f, 0.30f, 1f);
    }

    /// <summary>Gives the piece its own copy of a white plastic first material, in its kind's colour.</summary>
    public static void Paint(SceneObject piece, string templateName)
    {
        if (piece.GetComponent<MeshRenderer>() is not { } r) return;
        var slots = r.sharedMaterials;
        if (slots.Length == 0 || slots[0] is not { Name: "plastic" } plastic) return;
        var copy = plastic.Copy(plastic.Name);
        copy.color = ColourFor(templateName);
        slots[0] = copy;
        r.sharedMaterials = slots;
    }
}
