using Kolbex.Core.Scene;

namespace Kolbex.Core.Ui;

/// <summary>
/// Routes the pointer to the UI before the frame ticks (it hooks <see cref="Scene.BeforeTicks"/>): runs the
/// layout pass, finds the top-most element under the pointer that catches it, and sends enter, exit, down,
/// up, click, drag and scroll to the nearest handlers up the hierarchy. Keeps the selected element.
/// The pointer is the first touch when there are touches, otherwise the mouse with its left button.
/// One event system per scene; find it with <see cref="Of"/>.
/// </summary>
public sealed partial class EventSystem : BeforeTicksHook
{
    /// <summary>Pixels a press must move before it becomes a drag; default 8.</summary>
    public float dragThreshold = 8f;

    readonly PointerEventData pointer = new();
    readonly List<SceneObject> hoverChain = new();
    List<Canvas> canvases = new();
    bool wasPressed;

    /// <summary>The selected UI element (the last widget pressed, or the focused text input); null for none.</summary>
    public SceneObject? CurrentSelected { get; private set; }

    /// <summary>The pointer state of the last processed frame.</summary>
    public PointerEventData LastPointer => pointer;

    public static EventSystem? Of(Kolbex.Core.Scene.Scene scene) => scene.FindFirst<EventSystem>();

    /// <summary>Makes the object the selected element (null clears), telling the old and new ones.</summary>
    public void SetSelected(SceneObject? obj)
    {
        if (obj == CurrentSelected) return;
        var old = CurrentSelected;
        CurrentSelected = obj;
        if (old.Exists()) Send<ISelectHandler>(old!, h => h.OnDeselect());
        if (obj.Exists()) Send<ISelectHandler>(obj!, h => h.OnSelect());
    }

    /// <summary>True when the pointer (mouse, or the first touch) lies over an element that catches it.</summary>
    public bool IsPointerOverUi() => Raycast(PointerPosition(out _, out _)) is not null;

    /// <summary>True when the touch with that finger id lies over an element that catches the pointer.</summary>
    public bool IsPointerOverUi(int touchId)
    {
        foreach (var t in Input.Touches)
            if (t.fingerId == touchId) return Raycast(ToTopLeft(t.position)) is not null;
        return false;
    }

    /// <summary>The top-most element under a window point (pixels, top-left origin) that catches the pointer.</summary>
    public SceneObject? Raycast(Vector2 screenTopLeft)
    {
        for (int ci = canvases.Count - 1; ci >= 0; ci--)
        {
            var list = canvases[ci].Elements;
            for (int i = list.Count - 1; i >= 0; i--)
            {
                var rl = list[i];
                if (rl.IsDestroyed || !rl.Owner.ActiveInHierarchy || !rl.GroupBlocksPointer) continue;
                if (!rl.ContainsScreenPoint(screenTopLeft)) continue;
                foreach (var c in rl.Owner.Components)
                    if (c is UiGraphic { raycastTarget: true } g && g.IsActiveAndEnabled) return rl.Owner;
            }
        }
        return null;
    }

    Vector2 ToTopLeft(Vector2 bottomLeft) => new(bottomLeft.X, Input.ScreenSize.Y - bottomLeft.Y);

    Vector2 PointerPosition(out bool pressed, out int id)
    {
        if (Input.TouchCount > 0)
        {
            var t = Input.GetTouch(0);
            pressed = t.phase is not (TouchPhase.Ended or TouchPhase.Canceled);
            id = t.fingerId;
            return ToTopLeft(t.position);
        }
        pressed = Input.GetMouseButton(0);
        id = -1;
        return ToTopLeft(Input.MousePosition);
    }

    protected override void BeforeTicks()
    {
        canvases = UiLayout.ForPointer(Scene);
        var pos = PointerPosition(out bool pressed, out int id);
        var hit = Raycast(pos);
        pointer.delta = pos - pointer.position;
        pointer.position = pos;
        pointer.pointerId = id;
        pointer.scrollDelta = Input.MouseScrollDelta;
        UpdateHover(hit);

        if (pressed && !wasPressed) Press(hit);
        else if (pressed) Hold();
        else if (wasPressed) Release(hit);
        wasPressed = pressed;

        if (pointer.scrollDelta != 0 && hit is not null && FindHandler<IScrollHandler>(hit) is { } scroller)
            Send<IScrollHandler>(scroller, h => h.OnScroll(pointer));
        PointerIn3D(pressed, hit is not null);
    }

    void UpdateHover(SceneObject? hit)
    {
        if (hit == pointer.hovered && hoverChain.All(o => o.Exists())) return;
        var newChain = new List<SceneObject>();
        for (var t = hit?.Transform; t is not null; t = t.Parent) newChain.Add(t.Owner);
        foreach (var o in hoverChain)
            if (!newChain.Contains(o) && o.Exists()) Send<IPointerExitHandler>(o, h => h.OnPointerExit(pointer));
        foreach (var o in newChain)
            if (!hoverChain.Contains(o)) Send<IPointerEnterHandler>(o, h => h.OnPointerEnter(pointer));
        hoverChain.Clear();
        hoverChain.AddRange(newChain);
        pointer.hovered = hit;
    }

    void Press(SceneObject? hit)
    {
        pointer.pressPosition = pointer.position;
        pointer.eligibleForClick = true;
        pointer.dragging = false;
        pointer.pressRaw = hit;
        SceneObject? down = null;
        if (hit is not null)
        {
            down = FindHandler<IPointerDownHandler>(hit);
            pointer.clickTarget = FindHandler<IPointerClickHandler>(hit);
            pointer.pointerDrag = FindHandler<IBeginDragHandler>(hit) ?? FindHandler<IDragHandler>(hit);
        }
        else
        {
            pointer.clickTarget = null;
            pointer.pointerDrag = null;
        }
        pointer.pointerPress = down ?? pointer.clickTarget;
        SetSelected(hit is null ? null : FindSelectable(hit));
        if (down is not null) Send<IPointerDownHandler>(down, h => h.OnPointerDown(pointer));
    }

    void Hold()
    {
        var drag = pointer.pointerDrag;
        if (!drag.Exists()) return;
        if (!pointer.dragging && Vector2.Distance(pointer.position, pointer.pressPosition) >= dragThreshold)
        {
            pointer.dragging = true;
            Send<IBeginDragHandler>(drag!, h => h.OnBeginDrag(pointer));
            // a drag that belongs to a scroll view takes the press away from the button it began on
            if (pointer.pointerPress is { } press && press != drag)
            {
                if (press.Exists()) Send<IPointerUpHandler>(press, h => h.OnPointerUp(pointer));
                pointer.pointerPress = null;
                pointer.eligibleForClick = false;
            }
        }
        if (pointer.dragging && pointer.delta != Vector2.Zero) Send<IDragHandler>(drag!, h => h.OnDrag(pointer));
    }

    void Release(SceneObject? hit)
    {
        var press = pointer.pointerPress;
        if (press.Exists()) Send<IPointerUpHandler>(press!, h => h.OnPointerUp(pointer));
        var clickHere = hit is null ? null : FindHandler<IPointerClickHandler>(hit);
        if (pointer.eligibleForClick && clickHere is not null && clickHere == pointer.clickTarget)
            Send<IPointerClickHandler>(clickHere, h => h.OnPointerClick(pointer));
        if (pointer.dragging && pointer.pointerDrag.Exists())
            Send<IEndDragHandler>(pointer.pointerDrag!, h => h.OnEndDrag(pointer));
        pointer.pointerPress = null;
        pointer.pointerDrag = null;
        pointer.clickTarget = null;
        pointer.dragging = false;
        pointer.eligibleForClick = false;
    }

    static SceneObject? FindSelectable(SceneObject hit)
    {
        for (var t = hit.Transform; t is not null; t = t.Parent)
            if (t.Owner.GetComponent<Selectable>() is { IsActiveAndEnabled: true }) return t.Owner;
        return null;
    }

    /// <summary>The nearest object from <paramref name="start"/> up the hierarchy with an enabled handler of type T.</summary>
    public static SceneObject? FindHandler<T>(SceneObject start) where T : class
    {
        for (var t = start.Transform; t is not null; t = t.Parent)
            foreach (var c in t.Owner.Components)
                if (c is T && c.IsActiveAndEnabled) return t.Owner;
        return null;
    }

    void Send<T>(SceneObject target, Action<T> call) where T : class
    {
        foreach (var c in target.Components.ToArray())
        {
            if (c is not T h || !c.IsActiveAndEnabled) continue;
            try { call(h); }
            catch (Exception e) { Log.Exception(e is UiListenerException { InnerException: { } inner } ? inner : e, $"{c.GetType().Name} pointer event on '{target.Name}'"); }
        }
    }
}
