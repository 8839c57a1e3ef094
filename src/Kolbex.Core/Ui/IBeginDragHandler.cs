namespace Kolbex.Core.Ui;

/// <summary>Told when a press moves beyond the drag threshold; the nearest handler up the hierarchy gets the drag.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData e);
}
