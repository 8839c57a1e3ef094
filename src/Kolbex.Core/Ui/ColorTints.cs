namespace Kolbex.Core.Ui;

/// <summary>
/// The colours a selectable multiplies onto its target graphic in each state (channels may exceed 1 to
/// lighten). <see cref="fadeDuration"/> is seconds of frame time for a change of state.
/// </summary>
public struct ColorTints
{
    public Color normal, highlighted, pressed, selected, disabled;
    public float fadeDuration;

    public static ColorTints Default => new()
    {
        normal = Color.White,
        highlighted = new Color(0.96f, 0.96f, 0.96f, 1f),
        pressed = new Color(0.78f, 0.78f, 0.78f, 1f),
        selected = new Color(0.96f, 0.96f, 0.96f, 1f),
        disabled = new Color(0.78f, 0.78f, 0.78f, 0.5f),
        fadeDuration = 0.08f,
    };

    public readonly Color For(SelectionState s) => s switch
    {
        SelectionState.Highlighted => highlighted,
        SelectionState.Pressed => pressed,
        SelectionState.Selected => selected,
        SelectionState.Disabled => disabled,
        _ => normal,
    };
}
