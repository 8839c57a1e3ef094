/*
 * Keeps the table of materials that meshes refer to by name and turns it into the text of the
 * materials config. Studio writes LibraryText to Configs/materials.txt and uses Has to stop a run
 * when a piece names a material the table lacks. The highlight and selection materials stay
 * outside the table as finished lines, which Studio writes to files of their own.
 */
using Kolbex.ContentStudio.Output;

namespace Kolbex.ContentStudio.Assets;

/// <summary>The materials library "Configs/materials" and the highlight and selection materials.</summary>
internal static class MaterialLibrary
{
    /// <summary>
    /// The paints of PieceColours come first, as opaque "standard" entries, so a paint added there
    /// appears here without an edit. In the entries below, alpha under 1 goes together with the
    /// kind "transparent"; keep the two in step. Studio.WriteAssets names rubber_band, rope_fibre,
    /// guide_line and connector_marker directly and does not pass them through Has, so renaming one
    /// here needs the same change there.
    /// </summary>
    public static readonly (string Name, float R, float G, float B, float A, string Kind)[] Materials =
    [
        .. Pieces.PieceColours.Paints.Select(p => (Pieces.PieceColours.MaterialOf(p.Key), p.Paint.R, p.Paint.G, p.Paint.B, 1f, "standard")),
        ("plastic", 0.9f, 0.9f, 0.9f, 1, "standard"),
        ("hole_dark", 0.08f, 0.08f, 0.08f, 1, "diffuse"),
        ("metal", 0.62f, 0.63f, 0.66f, 1, "standard"),
        ("rubber", 0.1f, 0.1f, 0.1f, 1, "diffuse"),
        ("rivet_red", 0.8f, 0.1f, 0.08f, 1, "standard"),
        ("concrete", 0.55f, 0.55f, 0.52f, 1, "diffuse"),
        ("blade_white", 0.95f, 0.93f, 0.88f, 1, "diffuse"),
        ("steering_black", 0.12f, 0.12f, 0.12f, 1, "standard"),
        ("silver", 0.78f, 0.79f, 0.82f, 1, "standard"),
        ("motor_grey", 0.35f, 0.36f, 0.38f, 1, "standard"),
        ("motor_orange", 0.95f, 0.45f, 0.05f, 1, "standard"),
        ("plug_black", 0.1f, 0.1f, 0.11f, 1, "standard"),
        ("cable_black", 0.15f, 0.15f, 0.15f, 1, "diffuse"),
        ("cable_yellow", 0.95f, 0.8f, 0.1f, 1, "diffuse"),
        ("cable_boot", 0.3f, 0.3f, 0.32f, 1, "diffuse"),
        ("rj_clear", 0.85f, 0.88f, 0.9f, 0.6f, "transparent"),
        ("servo_blue", 0.1f, 0.3f, 0.75f, 1, "standard"),
        ("servo_black", 0.1f, 0.1f, 0.1f, 1, "standard"),
        ("servo_white", 0.95f, 0.95f, 0.95f, 1, "standard"),
        ("sensor_white", 0.92f, 0.92f, 0.9f, 1, "standard"),
        ("sensor_black", 0.12f, 0.12f, 0.13f, 1, "standard"),
        ("lens_blue", 0.2f, 0.45f, 0.9f, 1, "vertexlit"),
        ("sensor_eye", 0.55f, 0.58f, 0.62f, 1, "standard"),
        ("tilt_orange", 0.95f, 0.5f, 0.1f, 1, "standard"),
        ("button_red", 0.85f, 0.12f, 0.1f, 1, "standard"),
        ("led_red", 1.0f, 0.15f, 0.1f, 1, "vertexlit"),
        ("battery_grey", 0.3f, 0.3f, 0.32f, 1, "standard"),
        ("battery_lid", 0.1f, 0.5f, 0.25f, 1, "standard"),
        ("solar_cell", 0.08f, 0.15f, 0.45f, 1, "standard"),
        ("lamp_black", 0.1f, 0.1f, 0.1f, 1, "standard"),
        ("lamp_glow", 1.0f, 0.92f, 0.6f, 1, "vertexlit"),
        ("shovel_yellow", 0.95f, 0.72f, 0.08f, 1, "standard"),
        ("bucket_steel", 0.45f, 0.45f, 0.47f, 1, "standard"),
        ("wing_white", 0.93f, 0.93f, 0.95f, 1, "standard"),
        ("wing_red", 0.85f, 0.1f, 0.1f, 1, "standard"),
        ("bottle_clear", 0.75f, 0.9f, 0.95f, 0.35f, "transparent"),
        ("cap_blue", 0.1f, 0.35f, 0.85f, 1, "standard"),
        ("panel_blue", 0.15f, 0.4f, 0.8f, 1, "standard"),
        ("panel_red", 0.8f, 0.15f, 0.12f, 1, "standard"),
        ("panel_yellow", 0.95f, 0.8f, 0.15f, 1, "standard"),
        ("kato_shirt", 0.9f, 0.2f, 0.15f, 1, "standard"),
        ("kato_skin", 1.0f, 0.85f, 0.1f, 1, "standard"),
        ("kato_pants", 0.15f, 0.25f, 0.6f, 1, "standard"),
        ("kato_cap", 0.1f, 0.35f, 0.85f, 1, "standard"),
        ("asphalt", 0.25f, 0.25f, 0.27f, 1, "diffuse"),
        ("road_line", 0.95f, 0.95f, 0.9f, 1, "diffuse"),
        ("paper", 0.98f, 0.98f, 0.96f, 1, "diffuse"),
        ("pencil_yellow", 0.98f, 0.78f, 0.1f, 1, "standard"),
        ("wood", 0.85f, 0.65f, 0.42f, 1, "diffuse"),
        ("graphite", 0.2f, 0.2f, 0.22f, 1, "standard"),
        ("rope_beige", 0.82f, 0.72f, 0.52f, 1, "diffuse"),
        ("ghost_glass", 0.7f, 0.85f, 1.0f, 0.2f, "transparent"),
        ("badge_gold", 0.9f, 0.72f, 0.2f, 1, "standard"),
        ("badge_black", 0.1f, 0.1f, 0.1f, 1, "standard"),
        ("hook_steel", 0.55f, 0.56f, 0.6f, 1, "standard"),
        ("hook_yellow", 0.95f, 0.75f, 0.1f, 1, "standard"),
        ("cabin_glass", 0.6f, 0.8f, 0.95f, 0.4f, "transparent"),
        ("rubber_band", 0.55f, 0.3f, 0.2f, 1, "diffuse"),
        ("rope_fibre", 0.8f, 0.7f, 0.5f, 1, "diffuse"),
        ("guide_line", 1.0f, 0.0f, 0.0f, 1, "vertexlit"),
        ("connector_marker", 0.2f, 0.9f, 0.3f, 0.8f, "transparent"),
    ];

    /// <summary>
    /// Hand-written in the layout LibraryText produces, name;r,g,b,a;kind, so a change of layout
    /// there must be repeated here. It has no line break; Studio appends one.
    /// </summary>
    public const string HighLighted = "HighLightedPiece;1,0.85,0.2,1;vertexlit";
    /// <summary>
    /// Follows the same layout and line-break rule as the highlight line, with blue in place of
    /// yellow.
    /// </summary>
    public const string Selected = "SelectedPiece;0.2,0.6,1,1;vertexlit";

    /// <summary>
    /// The comparison is exact and case-sensitive: "plastic" is found, "Plastic" is not.
    /// </summary>
    public static bool Has(string name) => Materials.Any(m => m.Name == name);

    /// <summary>
    /// Writes one line per entry in table order, the last one also ending in "\n". Semicolons part
    /// the three fields and commas the four numbers, so a name or kind must contain neither a
    /// semicolon nor a line break.
    /// </summary>
    public static string LibraryText() =>
        string.Concat(Materials.Select(m => $"{m.Name};{Fmt.F(m.R)},{Fmt.F(m.G)},{Fmt.F(m.B)},{Fmt.F(m.A)};{m.Kind}\n"));
}
