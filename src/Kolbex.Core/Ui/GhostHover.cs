using Kolbex.Core.Scene;

namespace Kolbex.Core.Ui;

/// <summary>Gives a transparent (ghost) button a faint fill while the pointer is over it or presses it.</summary>
public sealed class GhostHover : Component
{
    public float hoverAlpha = 0.07f, pressedAlpha = 0.12f;

    protected override void Tick()
    {
        if (GetComponent<Selectable>() is not { } s || GetComponent<UiImage>() is not { } img) return;
        float a = s.CurrentState switch
        {
            SelectionState.Pressed => pressedAlpha,
            SelectionState.Highlighted => hoverAlpha,
            _ => 0f,
        };
        img.color = img.color.WithAlpha(a);
    }
}
