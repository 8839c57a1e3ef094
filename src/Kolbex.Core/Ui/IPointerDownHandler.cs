namespace Kolbex.Core.Ui;

/// <summary>Told when a press begins over the element; the nearest handler up the hierarchy gets it.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData e);
}
