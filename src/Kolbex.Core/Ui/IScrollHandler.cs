namespace Kolbex.Core.Ui;

/// <summary>Told when the wheel turns over the element; the nearest handler up the hierarchy gets it.</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEventData e);
}
