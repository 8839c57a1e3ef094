using Kolbex.Core.Scene;

namespace Kolbex.Core.Ui;

/// <summary>
/// Base of the widgets the pointer works: keeps the look state (normal, highlighted, pressed, selected,
/// disabled) and tints its <see cref="targetGraphic"/> with <see cref="colors"/> on each frame tick.
/// A widget that is not interactable, or lies under a transparency group that is not, ignores the pointer
/// but still catches it, so nothing beneath it reacts either.
/// </summary>
public abstract class Selectable : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, ISelectHandler
{
    public bool interactable = true;
    /// <summary>The graphic the state tints apply to; defaults to the first graphic on the same object.</summary>
    public UiGraphic? targetGraphic;
    public ColorTints colors = ColorTints.Default;

    protected bool pointerInside, pointerDown, selected;
    bool tintPlaced;

    public RectLayout? Layout => GetComponent<RectLayout>();

    public bool IsInteractable() => interactable && IsActiveAndEnabled && (Layout?.GroupInteractable ?? true);

    public SelectionState CurrentState =>
        !IsInteractable() ? SelectionState.Disabled
        : pointerDown ? SelectionState.Pressed
        : pointerInside ? SelectionState.Highlighted
        : selected ? SelectionState.Selected
        : SelectionState.Normal;

    public bool IsPressed => pointerDown && IsInteractable();

    protected override void Created() => targetGraphic ??= GetComponent<UiGraphic>();

    protected override void Tick() => UpdateTint(Time.DeltaTime);

    /// <summary>Moves the target graphic's tint towards the state's colour (at once the first time).</summary>
    protected void UpdateTint(float dt)
    {
        if (targetGraphic is null || targetGraphic.IsDestroyed) return;
        var goal = colors.For(CurrentState);
        if (!tintPlaced || colors.fadeDuration <= 0f) { targetGraphic.StateTint = goal; tintPlaced = true; return; }
        targetGraphic.StateTint = Color.Lerp(targetGraphic.StateTint, goal, dt / colors.fadeDuration);
    }

    public virtual void OnPointerEnter(PointerEventData e) => pointerInside = true;
    public virtual void OnPointerExit(PointerEventData e) => pointerInside = false;
    public virtual void OnPointerDown(PointerEventData e) => pointerDown = true;
    public virtual void OnPointerUp(PointerEventData e) => pointerDown = false;
    public virtual void OnSelect() => selected = true;
    public virtual void OnDeselect() => selected = false;

    protected override void OnDisabled()
    {
        pointerInside = pointerDown = false;
        if (targetGraphic is { IsDestroyed: false }) targetGraphic.StateTint = colors.For(SelectionState.Disabled);
        tintPlaced = false;
    }

    /// <summary>The scene's event system, if any.</summary>
    protected EventSystem? Events => EventSystem.Of(Scene);
}
