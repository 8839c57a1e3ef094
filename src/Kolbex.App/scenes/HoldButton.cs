using Kolbex.Core.Ui;

namespace Kolbex.Scenes;

/// <summary>A control that acts while held: <see cref="onDown"/> when a press begins on it, <see cref="onUp"/> when it ends.</summary>
public sealed class HoldButton : Component, IPointerDownHandler, IPointerUpHandler
{
    public UiEvent onDown = new();
    public UiEvent onUp = new();

    public void OnPointerDown(PointerEventData e) => onDown.Invoke();
    public void OnPointerUp(PointerEventData e) => onUp.Invoke();

    protected override Component CloneForCopy()
    {
        var c = (HoldButton)base.CloneForCopy();
        c.onDown = new UiEvent();
        c.onUp = new UiEvent();
        return c;
    }
}
