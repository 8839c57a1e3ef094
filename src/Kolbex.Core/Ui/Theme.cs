namespace Kolbex.Core.Ui;

/// <summary>
/// The one visual theme of the program: a deep navy ground, raised slate surfaces and a warm orange accent.
/// Sizes are canvas units (pixels at the 1280 × 800 reference resolution). Every screen builds its widgets
/// through <see cref="UiFactory"/>, which reads these values.
/// </summary>
public static class Theme
{
    static Color Hex(uint rgb, float a = 1f) =>
        new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f, a);

    // ---- colours ----
    public static Color Background => Hex(0x0E1624);
    public static Color BackgroundDeep => Hex(0x090F1A);
    public static Color Surface => Hex(0x172234);
    public static Color SurfaceRaised => Hex(0x1F2D44);
    public static Color SurfaceHover => Hex(0x2A3A55);
    public static Color Outline => Hex(0x33445F);
    public static Color Accent => Hex(0xFF8A3D);
    public static Color AccentHover => Hex(0xFFA05E);
    public static Color AccentPressed => Hex(0xE2702A);
    public static Color AccentSoft => Hex(0xFF8A3D, 0.18f);
    public static Color Secondary => Hex(0x3CC8C0);
    public static Color Text => Hex(0xEEF2F8);
    public static Color TextMuted => Hex(0x93A1B8);
    public static Color TextOnAccent => Hex(0x1A1006);
    public static Color Success => Hex(0x4CD38A);
    public static Color Warning => Hex(0xFFD25C);
    public static Color Danger => Hex(0xFF5C6C);
    public static Color Shadow => new(0f, 0f, 0f, 0.35f);
    /// <summary>The keyboard focus ring: a pale yellow that no control of the screens is drawn in.</summary>
    public static Color FocusRing => Hex(0xFFF3A0);
    public static Color Scrim => new(0.02f, 0.04f, 0.08f, 0.6f);

    // ---- shape and spacing ----
    public const float CornerRadius = 10f;
    public const float CornerRadiusSmall = 6f;
    public const float Spacing = 12f;
    public const float SpacingSmall = 6f;
    public const float Padding = 16f;

    // ---- type ----
    public const float TitleSize = 28f;
    public const float HeadingSize = 21f;
    public const float BodySize = 18f;
    public const float SmallSize = 14f;

    // ---- controls ----
    public const float ButtonHeight = 44f;
    public const float ButtonHeightSmall = 34f;
    public const float InputHeight = 44f;
    public const float SliderHeight = 28f;
    public const float TrackThickness = 6f;
    public const float HandleSize = 22f;
    public const float ToggleSize = 24f;
    public const float ScrollbarWidth = 6f;
    public const float RowHeight = 52f;

    /// <summary>Tints for a button on a neutral surface: hover lightens, press darkens, disabled fades.</summary>
    public static ColorTints NeutralTints => new()
    {
        normal = Color.White,
        highlighted = new Color(1.18f, 1.18f, 1.22f, 1f),
        pressed = new Color(0.82f, 0.82f, 0.86f, 1f),
        selected = Color.White,
        disabled = new Color(0.7f, 0.7f, 0.72f, 0.45f),
        fadeDuration = 0.08f,
    };
}
