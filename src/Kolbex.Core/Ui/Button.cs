using Kolbex.Core.Scene;

namespace Kolbex.Core.Ui;

/// <summary>A push button: a click on it while it is interactable runs the <see cref="onClick"/> actions.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public UiEvent onClick = new();

    public void OnPointerClick(PointerEventData e)
    {
        if (IsInteractable()) onClick.Invoke();
    }

    /// <summary>Runs the click actions as a click would (when interactable).</summary>
    public void Press()
    {
        if (IsInteractable()) onClick.Invoke();
    }

    protected override Component CloneForCopy()
    {
        var c = (Button)base.CloneForCopy();
        c.onClick = new UiEvent();
        return c;
    }
}
