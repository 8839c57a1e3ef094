using Kolbex.ContentStudio.Models;

namespace Kolbex.ContentStudio.Pieces;

/// <summary>
/// The coloured templates of the pieces that keep their template's colour (panels, roofs, noses, wings, caps): the
/// viewer does not paint them, so each colour a model asks for is a template of its own, "&lt;template&gt;_&lt;colour&gt;",
/// whose body slot has the paint's own material. <see cref="TemplateFor"/> is the one place that turns a
/// (template, paint) a recipe asks for into the template the model file names.
/// </summary>
internal static class PieceColours
{
    /// <summary>The paints by the key their templates and materials are named with.</summary>
    public static readonly (string Key, Paint Paint)[] Paints =
    [
        ("red", Paint.Red), ("yellow", Paint.Yellow), ("blue", Paint.Blue), ("green", Paint.Green), ("white", Paint.White),
        ("orange", Paint.Orange), ("lightGrey", Paint.LightGrey), ("grey", Paint.MidGrey), ("darkGrey", Paint.DarkGrey),
        ("black", Paint.Black), ("tan", Paint.Tan), ("lime", Paint.Lime), ("azure", Paint.Azure), ("purple", Paint.Purple),
    ];

    /// <summary>Each family: its template, the slot that takes the paint, and the paint the template itself shows.</summary>
    static readonly (string Template, int Slot, string Own)[] FamilyOwn =
    [
        ("sur_panel3x5", 0, "blue"), ("sur_roof3x5", 0, "red"), ("sur_nose3x3", 0, "yellow"),
        ("large_left_side_wing", 0, "white"), ("large_right_side_wing", 0, "white"),
        ("small_left_side_wing", 0, "white"), ("small_right_side_wing", 0, "white"), ("katoCap", 0, "blue"),
    ];

    /// <summary>
    /// The paints each family comes in besides its own: the colours the models ask for. A colour no model of the
    /// family asks for is left out, so that every template of the catalogue is used.
    /// </summary>
    static readonly Dictionary<string, string[]> OthersOf = new(StringComparer.Ordinal)
    {
        ["sur_panel3x5"] = AllBut("blue"), ["sur_roof3x5"] = AllBut("red"), ["sur_nose3x3"] = AllBut("yellow"),
        ["large_left_side_wing"] = AllBut("white"), ["large_right_side_wing"] = AllBut("white"),
        ["small_left_side_wing"] = AllBut("white"), ["small_right_side_wing"] = AllBut("white"), ["katoCap"] = AllBut("blue"),
    };

    static string[] AllBut(string own) => Paints.Select(p => p.Key).Where(k => k != own).ToArray();

    static readonly (string Template, int Slot, string Own, string[] Others)[] Families =
        FamilyOwn.Select(f => (f.Template, f.Slot, f.Own, OthersOf[f.Template])).ToArray();

    /// <summary>The material a coloured template's painted slot uses.</summary>
    public static string MaterialOf(string key) => "paint_" + key;

    /// <summary>The template a model names for <paramref name="template"/> in <paramref name="paint"/>; fails for a colour the family lacks.</summary>
    public static string TemplateFor(string template, Paint paint)
    {
        int f = Array.FindIndex(Families, e => e.Template == template);
        if (f < 0) return template;
        var family = Families[f];
        string? key = Paints.FirstOrDefault(e => e.Paint == paint).Key;
        if (key == family.Own) return template;
        if (key is null || !family.Others.Contains(key))
            throw new InvalidOperationException(
                $"{template} has no template in {key ?? paint.ToString()}: it keeps its template's colour, so add the colour to its family in PieceColours");
        return template + "_" + key;
    }

    /// <summary>The template a coloured template was made from, or null for a template of its own.</summary>
    public static string? BaseOf(string template)
    {
        foreach (var family in Families)
            if (template.StartsWith(family.Template + "_", StringComparison.Ordinal) && family.Others.Contains(template[(family.Template.Length + 1)..]))
                return family.Template;
        return null;
    }

    /// <summary>The coloured templates of the families in <paramref name="library"/>, each after its own template's place.</summary>
    public static List<PieceDesign> WithColours(List<PieceDesign> library)
    {
        var all = new List<PieceDesign>();
        foreach (var p in library)
        {
            all.Add(p);
            int f = Array.FindIndex(Families, e => e.Template == p.Name);
            if (f < 0) continue;
            foreach (string key in Families[f].Others)
            {
                var materials = p.Materials.ToArray();
                materials[Families[f].Slot] = MaterialOf(key);
                all.Add(p.Recoloured(p.Name + "_" + key, materials));
            }
        }
        return all;
    }
}
