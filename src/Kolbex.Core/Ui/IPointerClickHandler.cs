namespace Kolbex.Core.Ui;

/// <summary>Told when a press ends over the element it began on, without a drag in between.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData e);
}
