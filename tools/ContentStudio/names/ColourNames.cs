/*
 * Builds the colour-name table as text, one "r,g,b,a;name" line per distinct colour. TableText
 * feeds three sources through one local function that drops colours already seen: first the
 * paints, then the greys the viewer shows, then the library materials. That order decides which
 * name a shared colour gets, so a paint's name wins over a material's. A material that is neither
 * a paint material nor listed in MaterialColours stops the run with an exception.
 */
using Kolbex.ContentStudio.Assets;
using Kolbex.ContentStudio.Models;
using Kolbex.ContentStudio.Output;

namespace Kolbex.ContentStudio.Names;

/// <summary>
/// The colour names a person reads ("Configs/colourNames": r,g,b,a;name): every paint the models use, the greys
/// the viewer shows in their place, and the colour of every library material, each colour once (the first name
/// given to it wins).
/// </summary>
internal static class ColourNames
{
    /// <summary>
    /// A new paint needs its row here by hand: TableText skips the "paint_" materials without
    /// looking up a name, so nothing there reports a missing one. Names may repeat, since only the
    /// colour values have to be unique.
    /// </summary>
    static readonly (Paint Paint, string Name)[] Paints =
    [
        (Paint.Red, "red"), (Paint.Yellow, "yellow"), (Paint.Blue, "blue"), (Paint.Green, "green"),
        (Paint.White, "white"), (Paint.Orange, "orange"), (Paint.LightGrey, "light grey"), (Paint.MidGrey, "grey"),
        (Paint.DarkGrey, "dark grey"), (Paint.Black, "black"), (Paint.Tan, "tan"), (Paint.Lime, "lime"),
        (Paint.Azure, "light blue"), (Paint.Purple, "purple"), (Paint.Glass, "clear blue"),
    ];

    /// <summary>The colours the viewer shows in place of some painted ones (black and dark grey lifted, the rod greys).</summary>
    static readonly (float Grey, string Name)[] ShownGreys = [(0.215f, "black"), (0.205f, "dark grey"), (0.35f, "grey"), (0.6f, "light grey")];

    /// <summary>The colour name of each library material's colour.</summary>
    static readonly Dictionary<string, string> MaterialColours = new(StringComparer.Ordinal)
    {
        ["plastic"] = "light grey", ["hole_dark"] = "black", ["metal"] = "steel", ["rubber"] = "black",
        ["rivet_red"] = "red", ["concrete"] = "stone grey", ["blade_white"] = "off-white", ["steering_black"] = "black",
        ["silver"] = "silver", ["motor_grey"] = "dark grey", ["motor_orange"] = "orange", ["plug_black"] = "black",
        ["cable_black"] = "black", ["cable_yellow"] = "yellow", ["cable_boot"] = "dark grey", ["rj_clear"] = "clear",
        ["servo_blue"] = "blue", ["servo_black"] = "black", ["servo_white"] = "white", ["sensor_white"] = "white",
        ["sensor_black"] = "black", ["lens_blue"] = "blue", ["sensor_eye"] = "silver", ["tilt_orange"] = "orange", ["button_red"] = "red", ["led_red"] = "bright red", ["battery_grey"] = "dark grey",
        ["battery_lid"] = "dark green", ["solar_cell"] = "dark blue", ["lamp_black"] = "black", ["lamp_glow"] = "warm white",
        ["shovel_yellow"] = "yellow", ["bucket_steel"] = "steel grey", ["wing_white"] = "white", ["wing_red"] = "red",
        ["bottle_clear"] = "clear", ["cap_blue"] = "blue", ["panel_blue"] = "blue", ["panel_red"] = "red",
        ["panel_yellow"] = "yellow", ["kato_shirt"] = "red", ["kato_skin"] = "yellow", ["kato_pants"] = "dark blue",
        ["kato_cap"] = "blue", ["asphalt"] = "dark grey", ["road_line"] = "white", ["paper"] = "white",
        ["pencil_yellow"] = "yellow", ["wood"] = "wood", ["graphite"] = "dark grey", ["rope_beige"] = "beige",
        ["ghost_glass"] = "clear", ["badge_gold"] = "gold", ["badge_black"] = "black", ["hook_steel"] = "steel grey",
        ["hook_yellow"] = "yellow", ["cabin_glass"] = "clear", ["rubber_band"] = "brown", ["rope_fibre"] = "beige",
        ["guide_line"] = "red", ["connector_marker"] = "green",
    };

    public static string TableText()
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var text = new System.Text.StringBuilder();
        void Add(float r, float g, float b, float a, string name)
        {
            // Colours are compared by their written text, not by float value, so two count as the
            // same exactly when their table lines would start alike. Paint.Red gives
            // "0.8,0.1,0.08,1".
            string key = $"{Fmt.F(r)},{Fmt.F(g)},{Fmt.F(b)},{Fmt.F(a)}";
            if (seen.Add(key)) text.Append(key).Append(';').Append(name).Append('\n');
        }
        foreach (var (p, name) in Paints) Add(p.R, p.G, p.B, p.A, name);
        // Each grey fills all three channels at full alpha, so 0.215 becomes
        // "0.215,0.215,0.215,1;black". Black thus has two lines, this one and the one for the
        // paint's own 0.05.
        foreach (var (grey, name) in ShownGreys) Add(grey, grey, grey, 1f, name);
        foreach (var m in MaterialLibrary.Materials)
        {
            if (m.Name.StartsWith("paint_", StringComparison.Ordinal)) continue; // the colour of a paint, named above
            // The lookup comes before the duplicate test in Add, so a material needs a name even
            // when its colour is already listed and the name will not be written.
            if (!MaterialColours.TryGetValue(m.Name, out var name)) throw new InvalidOperationException($"material {m.Name} has no colour name");
            Add(m.R, m.G, m.B, m.A, name);
        }
        return text.ToString();
    }
}
