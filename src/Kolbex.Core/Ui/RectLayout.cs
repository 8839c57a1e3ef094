using Kolbex.Core.Scene;

namespace Kolbex.Core.Ui;

/// <summary>
/// The rectangle of a UI element relative to its parent's rectangle, in canvas units with y up and the anchor
/// (0, 0) at the parent's bottom-left corner. The anchors are fractions of the parent's rectangle; the pivot is
/// a fraction of the element's own rectangle; <see cref="anchoredPosition"/> places the pivot relative to the
/// anchor reference point; <see cref="sizeDelta"/> is the size beyond the span of the anchors.
/// The object's local scale (x, y) scales the element and its children about the pivot.
/// The layout pass (run by the event system before the frame ticks and by the painter before drawing)
/// fills the computed values: <see cref="ScreenRect"/> in window pixels with the origin at the top left.
/// </summary>
public sealed class RectLayout : Component
{
    public Vector2 anchorMin = new(0.5f, 0.5f);
    public Vector2 anchorMax = new(0.5f, 0.5f);
    public Vector2 pivot = new(0.5f, 0.5f);
    /// <summary>Canvas units; default 100 × 100.</summary>
    public Vector2 sizeDelta = new(100f, 100f);
    /// <summary>Canvas units, y up.</summary>
    public Vector2 anchoredPosition;

    /// <summary>Offset of the lower-left corner from the lower-left anchor, canvas units.</summary>
    public Vector2 offsetMin
    {
        get => anchoredPosition - sizeDelta * pivot;
        set
        {
            var max = offsetMax;
            sizeDelta = max - value;
            anchoredPosition = value + sizeDelta * pivot;
        }
    }

    /// <summary>Offset of the upper-right corner from the upper-right anchor, canvas units.</summary>
    public Vector2 offsetMax
    {
        get => anchoredPosition + sizeDelta * (Vector2.One - pivot);
        set
        {
            var min = offsetMin;
            sizeDelta = value - min;
            anchoredPosition = min + sizeDelta * pivot;
        }
    }

    /// <summary>Stretches over the whole parent with the given insets (canvas units: left, bottom, right, top).</summary>
    public RectLayout Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        offsetMin = new Vector2(left, bottom);
        offsetMax = new Vector2(-right, -top);
        return this;
    }

    /// <summary>Anchors and pivots at one point of the parent (fractions, y up), with a size and offset.</summary>
    public RectLayout Place(Vector2 anchor, Vector2 size, Vector2 position, Vector2? pivotAt = null)
    {
        anchorMin = anchorMax = anchor;
        pivot = pivotAt ?? anchor;
        sizeDelta = size;
        anchoredPosition = position;
        return this;
    }

    // ---- computed by the layout pass ----

    /// <summary>Window pixels, origin top left, after scales. Valid after the layout pass of this frame.</summary>
    public Rect ScreenRect { get; internal set; }

    /// <summary>The rectangle in the parent's local frame (canvas units, y up), before this element's own scale.</summary>
    public Rect LocalRect { get; internal set; }

    /// <summary>Window pixels the masks above this element leave visible; null when nothing clips it.</summary>
    public Rect? ClipRect { get; internal set; }

    /// <summary>Product of the transparency groups above and on this element, 0 to 1.</summary>
    public float GroupAlpha { get; internal set; } = 1f;

    /// <summary>False when a transparency group above or on this element is not interactable.</summary>
    public bool GroupInteractable { get; internal set; } = true;

    /// <summary>False when a transparency group above or on this element does not block the pointer.</summary>
    public bool GroupBlocksPointer { get; internal set; } = true;

    /// <summary>Window pixels per canvas unit at this element (canvas scale × the scales above it).</summary>
    public Vector2 PixelsPerUnit { get; internal set; } = Vector2.One;

    /// <summary>The canvas this element was laid out under in the last pass, if any.</summary>
    public Canvas? Canvas { get; internal set; }

    /// <summary>Frame count of the last layout pass that reached this element; stale elements are not drawn or hit.</summary>
    public int LayoutFrame { get; internal set; } = -1;

    /// <summary>True when the point (window pixels, top-left origin) is inside the rectangle and its clip.</summary>
    public bool ContainsScreenPoint(Vector2 p) => ScreenRect.Contains(p) && (ClipRect is not { } c || c.Contains(p));

    public RectLayout? ParentLayout => Transform.Parent?.Owner.GetComponent<RectLayout>();
}
