namespace Kolbex.Core.Ui;

/// <summary>Told each frame the dragged pointer moves.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData e);
}
