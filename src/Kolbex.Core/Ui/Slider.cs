using Kolbex.Core.Scene;

namespace Kolbex.Core.Ui;

/// <summary>
/// A value between <see cref="minValue"/> and <see cref="maxValue"/> chosen by pressing or dragging along
/// the track (left to right). A press first runs <see cref="onPress"/>, then moves the value, so a
/// listener can tell a user's change from the system's. With <see cref="wholeNumbers"/> values round to
/// whole numbers (halves to even). The layout pass places <see cref="fillRect"/> and <see cref="handleRect"/>.
/// </summary>
public sealed class Slider : Selectable, IDragHandler, IUiLayoutHook
{
    float min, max = 1f, current;
    bool whole;

    public RectLayout? fillRect;
    public RectLayout? handleRect;
    public UiEvent<float> onValueChanged = new();
    /// <summary>Runs when a press on the slider begins, before its value changes.</summary>
    public UiEvent onPress = new();
    /// <summary>Runs when the press ends (the pointer lets go).</summary>
    public UiEvent onRelease = new();

    public float minValue { get => min; set { min = value; Set(current, true); } }
    public float maxValue { get => max; set { max = value; Set(current, true); } }
    public bool wholeNumbers { get => whole; set { whole = value; Set(current, true); } }

    public float value
    {
        get => current;
        set => Set(value, true);
    }

    /// <summary>0 at the minimum to 1 at the maximum.</summary>
    public float normalizedValue
    {
        get => MathF.Abs(max - min) < 1e-6f ? 0f : Mathx.Clamp01((current - min) / (max - min));
        set => this.value = Mathx.Lerp(min, max, value);
    }

    public void SetValueWithoutNotify(float v) => Set(v, false);

    float Clean(float v)
    {
        v = Math.Clamp(v, MathF.Min(min, max), MathF.Max(min, max));
        return whole ? Mathx.RoundToInt(v) : v;
    }

    void Set(float v, bool notify)
    {
        v = Clean(v);
        if (v == current) return;
        current = v;
        if (notify) onValueChanged.Invoke(current);
    }

    public override void OnPointerDown(PointerEventData e)
    {
        base.OnPointerDown(e);
        if (!IsInteractable()) return;
        try { onPress.Invoke(); }
        finally { MoveTo(e.position); }
    }

    /// <summary>Moves the value by one whole number, or by a tenth of the range, as a user's change (keys).</summary>
    public void Step(int direction)
    {
        if (!IsInteractable() || direction == 0) return;
        float by = whole ? 1f : MathF.Abs(max - min) / 10f;
        try { onPress.Invoke(); }
        finally { value = current + MathF.Sign(direction) * by; }
    }

    public override void OnPointerUp(PointerEventData e)
    {
        bool wasDown = pointerDown;
        base.OnPointerUp(e);
        if (wasDown) onRelease.Invoke();
    }

    public void OnDrag(PointerEventData e)
    {
        if (IsInteractable()) MoveTo(e.position);
    }

    /// <summary>The rectangle along which the pointer maps to the value: the handle's area, else the slider's.</summary>
    public Rect TrackScreenRect =>
        (handleRect?.ParentLayout ?? fillRect?.ParentLayout ?? Layout)?.ScreenRect ?? default;

    void MoveTo(Vector2 screenTopLeft)
    {
        var r = TrackScreenRect;
        if (r.width <= 0) return;
        normalizedValue = Mathx.Clamp01((screenTopLeft.X - r.x) / r.width);
    }

    public void ArrangeChildren(RectLayout self)
    {
        float n = normalizedValue;
        if (fillRect is { IsDestroyed: false })
        {
            fillRect.anchorMin = new Vector2(0f, fillRect.anchorMin.Y);
            fillRect.anchorMax = new Vector2(n, fillRect.anchorMax.Y);
        }
        if (handleRect is { IsDestroyed: false })
        {
            handleRect.anchorMin = new Vector2(n, handleRect.anchorMin.Y);
            handleRect.anchorMax = new Vector2(n, handleRect.anchorMax.Y);
        }
    }

    protected override Component CloneForCopy()
    {
        var c = (Slider)base.CloneForCopy();
        c.onValueChanged = new UiEvent<float>();
        c.onPress = new UiEvent();
        c.onRelease = new UiEvent();
        return c;
    }
}
