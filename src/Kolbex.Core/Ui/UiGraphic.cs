using Kolbex.Core.Scene;

namespace Kolbex.Core.Ui;

/// <summary>
/// Base of what a UI element draws (pictures, texts). <see cref="color"/> is the base colour; a selectable
/// widget multiplies its state tint on top. With <see cref="raycastTarget"/> the graphic catches the pointer
/// (and hides what lies beneath it from the pointer).
/// </summary>
public abstract class UiGraphic : Component
{
    public Color color = Color.White;
    public bool raycastTarget = true;

    /// <summary>The state tint a selectable sets (white when none); multiplied onto <see cref="color"/>.</summary>
    public Color StateTint { get; internal set; } = Color.White;

    public RectLayout? Layout => GetComponent<RectLayout>();

    /// <summary>The colour to draw with: base × state tint, alpha × the transparency groups above.</summary>
    public Color DrawColor
    {
        get
        {
            var c = color * StateTint;
            c.a *= Layout?.GroupAlpha ?? 1f;
            return c;
        }
    }
}
