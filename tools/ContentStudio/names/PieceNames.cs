/*
 * Holds the display names of the piece templates and of a few extra things, and turns them into
 * "key;name" lines. TableText takes the templates from its caller, looks each one up in ByTemplate
 * and then appends the Extras. A coloured template has no entry of its own: PieceColours.BaseOf
 * leads it back to the template it was made from, whose name it shares.
 */
namespace Kolbex.ContentStudio.Names;

/// <summary>
/// The name a person reads for each piece template ("Configs/pieceNames": template;display name), as the
/// parts page of a booklet or the parts list shows it. Every template of the catalogue has one.
/// </summary>
internal static class PieceNames
{
    /// <summary>
    /// Keys must match the template names exactly, including case, as in "Servo" and "seat". A
    /// repeated key would not fail: the later entry would silently replace the earlier one. Names
    /// may contain commas, as in "Beam, 3 holes", but not a semicolon, which separates key from
    /// name in the table.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string> ByTemplate = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["beam3"] = "Beam, 3 holes", ["beam5"] = "Beam, 5 holes", ["beam7"] = "Beam, 7 holes",
        ["beam9"] = "Beam, 9 holes", ["beam11"] = "Beam, 11 holes", ["beam15"] = "Beam, 15 holes",
        ["plate2x4"] = "Plate 2×4", ["plate3x5"] = "Plate 3×5", ["plate5x9"] = "Plate 5×9",
        ["frame3x5"] = "Frame 3×5", ["frame5x7"] = "Frame 5×7",
        ["angle90"] = "Angle, 90°", ["angleBeam3x5"] = "Angle beam 3×5", ["angle135"] = "Angle, 135°",
        ["crossBlock"] = "Cross block", ["counterweight"] = "Counterweight", ["turntable"] = "Turntable",
        ["linearRail"] = "Linear rail", ["sliderBlock"] = "Slider block",
        ["rod_short"] = "Rod, short", ["rod_mm"] = "Rod, short-medium", ["rod_medium"] = "Rod, medium",
        ["rod_long"] = "Rod, long", ["rod_xl"] = "Rod, extra long",
        ["rod_extMale"] = "Rod extension, male", ["rod_extFemale"] = "Rod extension, female",
        ["pin"] = "Pin", ["pinLong"] = "Pin, long", ["pinRivet"] = "Pin with rivet", ["pinPlate"] = "Pin plate",
        ["axleJoiner"] = "Axle joiner", ["spacer"] = "Spacer", ["spacerHalf"] = "Spacer, half",
        ["round_spacer"] = "Round spacer",
        ["wheelSmall"] = "Wheel, small", ["wheelLarge"] = "Wheel, large",
        ["tyreSmall"] = "Tyre, small", ["tyreLarge"] = "Tyre, large",
        ["pulleySmall"] = "Pulley, small", ["pulleyLarge"] = "Pulley, large", ["belt_rubber"] = "Rubber belt",
        ["gear8"] = "Gear, 8 teeth", ["gear16"] = "Gear, 16 teeth", ["gear24"] = "Gear, 24 teeth",
        ["gear40"] = "Gear, 40 teeth", ["crownGear"] = "Crown gear", ["wormGear"] = "Worm gear",
        ["crank"] = "Crank", ["steering"] = "Steering wheel", ["propeller"] = "Propeller", ["millBlade"] = "Mill blade",
        ["motorBox"] = "Motor box", ["plugMaleMotor"] = "Motor plug", ["plugFemale"] = "Socket plug",
        ["RJFinal"] = "Connection cable", ["Servo"] = "Servo motor", ["ServoGear"] = "Servo gear",
        ["ServoCable"] = "Servo cable", ["ColorSensor"] = "Colour sensor", ["Ultrasonic"] = "Distance sensor",
        ["Accelerometer"] = "Tilt sensor", ["TouchSensor"] = "Touch sensor", ["Led"] = "Light, red",
        ["BatteryBox"] = "Battery box", ["SolarRotor"] = "Solar panel with rotor", ["LumbraLamp"] = "Lamp",
        ["shovel"] = "Shovel", ["bucket"] = "Bucket",
        ["large_left_side_wing"] = "Wing, large, left", ["large_right_side_wing"] = "Wing, large, right",
        ["small_left_side_wing"] = "Wing, small, left", ["small_right_side_wing"] = "Wing, small, right",
        ["bottle"] = "Bottle", ["bottleClamp"] = "Bottle clamp",
        ["sur_panel3x5"] = "Panel 3×5", ["sur_roof3x5"] = "Roof 3×5", ["sur_nose3x3"] = "Nose 3×3",
        ["KatoMini"] = "Controller", ["katoCap"] = "Controller cap", ["road"] = "Road mat",
        ["PrinterPaper"] = "Printer paper", ["Pencil"] = "Pencil", ["Cable-20"] = "Cable, 20 cm",
        ["Cable-40"] = "Cable, 40 cm", ["Rope-50"] = "Rope, 50 cm", ["GHwindow"] = "Window",
        ["GLIMRAX_badge"] = "Badge", ["craneHook"] = "Crane hook", ["hookBlock"] = "Hook block",
        ["eyeBolt"] = "Eye bolt", ["clipHook"] = "Clip hook", ["cabin"] = "Cabin", ["seat"] = "Seat",
    };

    /// <summary>Names of the things the viewer lists beside the pieces (rubber bands, ropes, the blue controller).</summary>
    public static readonly IReadOnlyDictionary<string, string> Extras = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["rubber_band"] = "Rubber band", ["rope"] = "Rope", ["lastixo"] = "Rubber band", ["KatoMiniBlue"] = "Controller, blue",
    };

    /// <summary>The table text, in catalogue order, then the extras; fails for a template without a name.</summary>
    public static string TableText(IEnumerable<string> templates)
    {
        var text = new System.Text.StringBuilder();
        // Lines follow the caller's order, and a template passed twice is written twice. The first
        // template without a name throws, so no partial table is returned. An entry in ByTemplate
        // that the caller does not pass is simply left out.
        foreach (string t in templates)
        {
            // a coloured template reads as its own template; the parts list adds the colour by name
            if (!ByTemplate.TryGetValue(Pieces.PieceColours.BaseOf(t) ?? t, out var name)) throw new InvalidOperationException($"piece {t} has no display name");
            // The line keeps the full template name as its key, and only the display name comes
            // from the base. For "sur_roof3x5_blue", BaseOf returns "sur_roof3x5" and the line
            // reads "sur_roof3x5_blue;Roof 3×5".
            text.Append(t).Append(';').Append(name).Append('\n');
        }
        // A dictionary promises no enumeration order, so the extras are sorted to give the same
        // text on every run. Ordinal order puts capitals first: KatoMiniBlue, lastixo, rope,
        // rubber_band. They are written whatever templates were passed, even none.
        foreach (var (key, name) in Extras.OrderBy(e => e.Key, StringComparer.Ordinal)) text.Append(key).Append(';').Append(name).Append('\n');
        return text.ToString();
    }
}
