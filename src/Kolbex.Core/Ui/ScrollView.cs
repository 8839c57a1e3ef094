using Kolbex.Core.Scene;

namespace Kolbex.Core.Ui;

/// <summary>
/// Scrolls a <see cref="content"/> element inside a clipped <see cref="viewport"/> by dragging, by the wheel,
/// and by setting <see cref="normalizedPosition"/>. The layout pass keeps the content inside the viewport
/// (a short content rests at the top left) and places the scroll-bar handles. After a drag the content glides
/// on and slows down by <see cref="decelerationRate"/> per second. Distances are canvas units.
/// </summary>
public sealed class ScrollView : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler, IUiLayoutHook
{
    public RectLayout? content;
    public RectLayout? viewport;
    public bool horizontal;
    public bool vertical = true;
    /// <summary>Canvas units per wheel notch; default 48.</summary>
    public float scrollSensitivity = 48f;
    public bool inertia = true;
    /// <summary>Fraction of the glide speed left after one second; default 0.135.</summary>
    public float decelerationRate = 0.135f;
    /// <summary>Handles the layout pass sizes and moves along their track (their parent); optional.</summary>
    public RectLayout? verticalHandle, horizontalHandle;
    public UiEvent<Vector2> onValueChanged = new();

    Vector2 velocity, dragStartContent, dragStartPointer, lastNormalized = new(-1, -1);
    bool dragging;
    Vector2 range; // how far the content can move on each axis

    /// <summary>x 0 at the left to 1 at the right; y 1 at the top to 0 at the bottom (from the last layout pass).</summary>
    public Vector2 normalizedPosition
    {
        get => new(horizontalNormalizedPosition, verticalNormalizedPosition);
        set { horizontalNormalizedPosition = value.X; verticalNormalizedPosition = value.Y; }
    }

    public float verticalNormalizedPosition
    {
        get => range.Y <= 0 || content is null ? 1f : 1f - Mathx.Clamp01(Offset().Y / range.Y);
        set
        {
            if (content is null) return;
            var off = Offset();
            off.Y = (1f - Mathx.Clamp01(value)) * range.Y;
            SetOffset(off);
        }
    }

    public float horizontalNormalizedPosition
    {
        get => range.X <= 0 || content is null ? 0f : Mathx.Clamp01(Offset().X / range.X);
        set
        {
            if (content is null) return;
            var off = Offset();
            off.X = Mathx.Clamp01(value) * range.X;
            SetOffset(off);
        }
    }

    /// <summary>How far the content has moved from its rest: x to the left, y upwards (canvas units).</summary>
    Vector2 Offset() => content is null ? Vector2.Zero : new Vector2(-content.anchoredPosition.X, content.anchoredPosition.Y) - restOffset;
    void SetOffset(Vector2 off)
    {
        if (content is null) return;
        var p = off + restOffset;
        content.anchoredPosition = new Vector2(-p.X, p.Y);
        velocity = Vector2.Zero;
    }

    Vector2 restOffset; // the content position (as an offset) at which its top-left meets the viewport's

    public void OnBeginDrag(PointerEventData e)
    {
        if (content is null) return;
        dragging = true;
        velocity = Vector2.Zero;
        dragStartContent = content.anchoredPosition;
        dragStartPointer = e.position;
    }

    public void OnDrag(PointerEventData e)
    {
        if (!dragging || content is null) return;
        var ppu = content.PixelsPerUnit;
        var d = e.position - dragStartPointer;
        var units = new Vector2(d.X / MathF.Max(ppu.X, 1e-3f), -d.Y / MathF.Max(ppu.Y, 1e-3f));
        var before = content.anchoredPosition;
        var next = dragStartContent + new Vector2(horizontal ? units.X : 0f, vertical ? units.Y : 0f);
        content.anchoredPosition = next;
        float dt = MathF.Max(Time.DeltaTime, 1e-4f);
        velocity = Vector2.Lerp(velocity, (next - before) / dt, 0.5f);
    }

    public void OnEndDrag(PointerEventData e) => dragging = false;

    public void OnScroll(PointerEventData e)
    {
        if (content is null) return;
        velocity = Vector2.Zero;
        var p = content.anchoredPosition;
        // forward on the wheel shows what lies above
        if (vertical) p.Y -= e.scrollDelta * scrollSensitivity;
        else if (horizontal) p.X += e.scrollDelta * scrollSensitivity;
        content.anchoredPosition = p;
    }

    /// <summary>
    /// Scrolls the least distance that brings the element (inside the content) into the viewport, by the
    /// rectangles of the last layout pass; the layout pass keeps the content in range.
    /// </summary>
    public void Reveal(RectLayout? element)
    {
        if (content is null || element is null || element.IsDestroyed) return;
        var view = (viewport ?? GetComponent<RectLayout>())?.ScreenRect ?? default;
        var r = element.ScreenRect;
        float k = MathF.Max(element.PixelsPerUnit.Y, 1e-3f);
        if (view.height <= 0 || r.height <= 0) return;
        var off = Offset();
        if (vertical)
        {
            if (r.yMax > view.yMax) off.Y += (r.yMax - view.yMax) / k;
            else if (r.y < view.y) off.Y -= (view.y - r.y) / k;
            off.Y = Math.Clamp(off.Y, 0f, MathF.Max(range.Y, 0f));
        }
        SetOffset(off);
    }

    protected override void Tick()
    {
        if (dragging || !inertia || content is null || velocity.LengthSquared() < 1f) { if (!dragging) velocity = Vector2.Zero; return; }
        float dt = Time.DeltaTime;
        content.anchoredPosition += velocity * dt;
        velocity *= MathF.Pow(decelerationRate, dt);
    }

    public void ArrangeChildren(RectLayout self)
    {
        if (content is null || content.IsDestroyed) return;
        var view = viewport is { IsDestroyed: false } ? UiLayout.Compute(viewport, self.LocalRect) : self.LocalRect;
        if (content.Owner.GetComponent<ContentSizeFitter>() is { IsActiveAndEnabled: true } fitter) fitter.Apply(content);
        var box = UiLayout.Compute(content, view);
        // rest: content's top-left on the viewport's top-left
        var restPos = content.anchoredPosition + new Vector2(view.xMin - box.xMin, view.yMax - box.yMax);
        restOffset = new Vector2(-restPos.X, restPos.Y);
        range = new Vector2(MathF.Max(0f, box.width - view.width), MathF.Max(0f, box.height - view.height));
        var off = Offset();
        var clamped = new Vector2(horizontal ? Math.Clamp(off.X, 0f, range.X) : 0f, vertical ? Math.Clamp(off.Y, 0f, range.Y) : 0f);
        if (clamped != off)
        {
            var p = clamped + restOffset;
            content.anchoredPosition = new Vector2(-p.X, p.Y);
            if (clamped.X != off.X) velocity.X = 0;
            if (clamped.Y != off.Y) velocity.Y = 0;
        }
        PlaceHandle(verticalHandle, true, box.height, view.height, clamped.Y / MathF.Max(range.Y, 1e-3f));
        PlaceHandle(horizontalHandle, false, box.width, view.width, clamped.X / MathF.Max(range.X, 1e-3f));
        var n = normalizedPosition;
        if (lastNormalized.X >= 0 && Vector2.DistanceSquared(n, lastNormalized) > 1e-10f)
        {
            try { onValueChanged.Invoke(n); }
            catch (Exception e) { Log.Exception(e, $"ScrollView.onValueChanged on '{Name}'"); }
        }
        lastNormalized = n;
    }

    static void PlaceHandle(RectLayout? handle, bool verticalAxis, float contentSize, float viewSize, float t)
    {
        if (handle is null || handle.IsDestroyed) return;
        float share = contentSize <= 0 ? 1f : Mathx.Clamp01(viewSize / contentSize);
        handle.Owner.SetActive(share < 0.999f);
        t = Mathx.Clamp01(t);
        float start = (1f - share) * t;
        if (verticalAxis)
        {
            // t = 0 at the top
            handle.anchorMin = new Vector2(handle.anchorMin.X, 1f - start - share);
            handle.anchorMax = new Vector2(handle.anchorMax.X, 1f - start);
            handle.sizeDelta = new Vector2(handle.sizeDelta.X, 0f);
            handle.anchoredPosition = new Vector2(handle.anchoredPosition.X, 0f);
        }
        else
        {
            handle.anchorMin = new Vector2(start, handle.anchorMin.Y);
            handle.anchorMax = new Vector2(start + share, handle.anchorMax.Y);
            handle.sizeDelta = new Vector2(0f, handle.sizeDelta.Y);
            handle.anchoredPosition = new Vector2(0f, handle.anchoredPosition.Y);
        }
    }

    protected override Component CloneForCopy()
    {
        var c = (ScrollView)base.CloneForCopy();
        c.onValueChanged = new UiEvent<Vector2>();
        return c;
    }
}
