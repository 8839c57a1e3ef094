using Kolbex.Core.Scene;

namespace Kolbex.Core.Ui;

/// <summary>Draws a text field's outline in the accent colour while it is focused.</summary>
public sealed class FocusOutline : Component
{
    public Color focusedColor = Theme.Accent;
    public Color idleColor = Theme.Outline;

    protected override void Tick()
    {
        if (GetComponent<TextInput>() is not { } input || GetComponent<UiImage>() is not { } img) return;
        img.outlineColor = input.isFocused ? focusedColor : idleColor;
        img.outlineWidth = input.isFocused ? 2f : 1.5f;
    }
}
