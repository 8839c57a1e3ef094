namespace Kolbex.Core.Ui;

/// <summary>Told, on the element that got the press, when the press ends.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData e);
}
