namespace Kolbex.Core.Ui;

/// <summary>Told when the dragging press ends.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData e);
}
