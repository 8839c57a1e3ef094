using Kolbex.Core.Scene;

namespace Kolbex.Core.Ui;

/// <summary>
/// The pointer as the UI events see it. Positions are window pixels with the origin at the top left
/// (the pointer input has its origin at the bottom left; the event system converts).
/// </summary>
public sealed class PointerEventData
{
    /// <summary>−1 for the mouse, otherwise the finger id of the touch.</summary>
    public int pointerId = -1;
    public Vector2 position;
    /// <summary>Movement since the last frame, pixels, y down.</summary>
    public Vector2 delta;
    public Vector2 pressPosition;
    /// <summary>Wheel notches this frame, forward positive.</summary>
    public float scrollDelta;
    public bool dragging;
    public bool eligibleForClick;
    /// <summary>The top-most element under the pointer that catches it (null over empty space).</summary>
    public SceneObject? hovered;
    /// <summary>The object that got the press (its down handler, or the click handler when there is none).</summary>
    public SceneObject? pointerPress;
    public SceneObject? pointerDrag;
    internal SceneObject? clickTarget;
    internal SceneObject? pressRaw;
}
