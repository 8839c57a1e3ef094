namespace Kolbex.Core.Ui;

/// <summary>Told when the element becomes or stops being the event system's selected element.</summary>
public interface ISelectHandler
{
    void OnSelect();
    void OnDeselect();
}
