using Kolbex.Core.Scene;

namespace Kolbex.Core.Ui;

/// <summary>
/// An on/off switch: a click flips <see cref="isOn"/> and runs <see cref="onValueChanged"/>. The
/// <see cref="graphic"/> (a check mark or knob) is shown only while on.
/// </summary>
public sealed class Toggle : Selectable, IPointerClickHandler, IUiLayoutHook
{
    bool on;
    ToggleGroup? group;

    public UiGraphic? graphic;
    /// <summary>For a switch look: the knob that slides from left (off) to right (on); optional.</summary>
    public RectLayout? knob;
    public UiEvent<bool> onValueChanged = new();

    public bool isOn
    {
        get => on;
        set => Set(value, true);
    }

    public ToggleGroup? Group
    {
        get => group;
        set
        {
            group?.toggles.Remove(this);
            group = value;
            if (group is null) return;
            group.toggles.Add(this);
            if (on) group.TurnedOn(this);
        }
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, false);

    void Set(bool value, bool notify)
    {
        if (value == on) return;
        on = value;
        if (on) group?.TurnedOn(this);
        ShowGraphic();
        if (notify) onValueChanged.Invoke(on);
    }

    protected override void Created()
    {
        base.Created();
        ShowGraphic();
    }

    void ShowGraphic()
    {
        if (graphic is { IsDestroyed: false }) graphic.Enabled = on;
    }

    public void OnPointerClick(PointerEventData e) => Flip();

    /// <summary>Flips the switch as a click would (a group that must keep one on keeps it).</summary>
    public void Flip()
    {
        if (!IsInteractable()) return;
        if (on && group is { allowSwitchOff: false }) return;
        isOn = !on;
    }

    public void ArrangeChildren(RectLayout self)
    {
        if (knob is null || knob.IsDestroyed) return;
        float x = on ? 1f : 0f;
        knob.anchorMin = new Vector2(x, 0.5f);
        knob.anchorMax = new Vector2(x, 0.5f);
        knob.pivot = new Vector2(x, 0.5f);
    }

    protected override void OnDestroyed() => group?.toggles.Remove(this);

    protected override Component CloneForCopy()
    {
        var c = (Toggle)base.CloneForCopy();
        c.onValueChanged = new UiEvent<bool>();
        c.group = null;
        return c;
    }
}
