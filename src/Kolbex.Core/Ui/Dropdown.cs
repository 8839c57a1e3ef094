using Kolbex.Core.Scene;

namespace Kolbex.Core.Ui;

/// <summary>
/// A choice among <see cref="options"/>: a click opens a list of them over everything on the canvas; a click
/// on an option sets <see cref="value"/> (its index), runs <see cref="onValueChanged"/> and closes the list;
/// a click anywhere else closes it. <see cref="captionText"/> shows the chosen option.
/// </summary>
public sealed class Dropdown : Selectable, IPointerClickHandler
{
    int current;
    SceneObject? list;

    public List<string> options = new();
    public UiText? captionText;
    public UiEvent<int> onValueChanged = new();
    /// <summary>Canvas units per option row; default 40.</summary>
    public float itemHeight = 40f;
    public int maxVisibleItems = 6;

    public int value
    {
        get => current;
        set => Set(value, true);
    }

    public bool IsExpanded => list.Exists();

    /// <summary>The open list's object (null while closed); its option buttons are named "Item i: text".</summary>
    public SceneObject? ListObject => IsExpanded ? list : null;

    public void SetValueWithoutNotify(int v) => Set(v, false);

    void Set(int v, bool notify)
    {
        v = options.Count == 0 ? 0 : Math.Clamp(v, 0, options.Count - 1);
        bool changed = v != current;
        current = v;
        RefreshShownValue();
        if (changed && notify) onValueChanged.Invoke(current);
    }

    public void RefreshShownValue()
    {
        if (captionText is { IsDestroyed: false })
            captionText.text = current >= 0 && current < options.Count ? options[current] : "";
    }

    public void AddOptions(IEnumerable<string> more)
    {
        options.AddRange(more);
        RefreshShownValue();
    }

    public void ClearOptions()
    {
        options.Clear();
        current = 0;
        RefreshShownValue();
    }

    protected override void Created()
    {
        base.Created();
        RefreshShownValue();
    }

    public void OnPointerClick(PointerEventData e)
    {
        if (!IsInteractable()) return;
        if (IsExpanded) Hide(); else Show();
    }

    /// <summary>Opens the option list below the drop-down (above it when there is no room below).</summary>
    public void Show()
    {
        if (IsExpanded || options.Count == 0) return;
        var canvas = Owner.GetComponentInParent<Canvas>();
        var me = Layout;
        if (canvas is null || me is null) return;
        list = UiFactory.DropdownList(this, canvas, me);
    }

    public void Hide()
    {
        if (list.Exists()) Scene.Destroy(list);
        list = null;
    }

    internal void Choose(int index)
    {
        Hide();
        value = index;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Hide();
    }

    protected override Component CloneForCopy()
    {
        var c = (Dropdown)base.CloneForCopy();
        c.onValueChanged = new UiEvent<int>();
        c.list = null;
        return c;
    }
}
