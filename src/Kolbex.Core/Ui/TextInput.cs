using Kolbex.Core.Scene;

namespace Kolbex.Core.Ui;

/// <summary>
/// A one-line text field. Pressing it focuses it (it becomes the selected element); while focused it takes
/// the typed text of each frame and the editing keys (see TextInput.Editing.cs): a selection made with Ctrl+A
/// or Shift and the arrows, Home or End is replaced by what is typed or pasted and removed by Backspace or
/// Delete. Return ends the edit: <see cref="onEndEdit"/> runs and the field loses focus; it also runs when
/// focus moves elsewhere. The texts shown are written into <see cref="textComponent"/> and
/// <see cref="placeholder"/> (shown while the text is empty) on each frame tick.
/// </summary>
public sealed partial class TextInput : Selectable, IPointerClickHandler
{
    string content = "";
    bool focused;

    public UiText? textComponent;
    public UiText? placeholder;
    /// <summary>Most characters the text may hold; 0 for no limit.</summary>
    public int characterLimit;
    public UiEvent<string> onValueChanged = new();
    public UiEvent<string> onEndEdit = new();

    /// <summary>Index in the text where typing goes, 0 to the text's length; setting it drops the selection.</summary>
    public int caretPosition
    {
        get => caret;
        set => caret = anchor = Math.Clamp(value, 0, content.Length);
    }

    /// <summary>The other end of the selection: the selected text lies between it and the caret (none when they meet).</summary>
    public int selectionAnchorPosition
    {
        get => anchor;
        set => anchor = Math.Clamp(value, 0, content.Length);
    }

    int caret, anchor;

    public bool HasSelection => caret != anchor;
    public int SelectionStart => Math.Min(caret, anchor);
    public int SelectionEnd => Math.Max(caret, anchor);

    /// <summary>Selects the whole text, the caret at its end.</summary>
    public void SelectAll()
    {
        anchor = 0;
        caret = content.Length;
    }

    public string text
    {
        get => content;
        set => SetText(value, true);
    }

    public bool isFocused => focused;

    /// <summary>True on frames where a focused field shows its caret (it blinks twice a second).</summary>
    public bool CaretVisible => focused && (Time.RunningTime * 2f % 2f) < 1.25f;

    public void SetTextWithoutNotify(string value) => SetText(value, false);

    void SetText(string? value, bool notify)
    {
        value ??= "";
        if (characterLimit > 0 && value.Length > characterLimit) value = value[..characterLimit];
        if (value == content) return;
        content = value;
        caret = Math.Clamp(caret, 0, content.Length);
        anchor = Math.Clamp(anchor, 0, content.Length);
        Refresh();
        if (notify) onValueChanged.Invoke(content);
    }

    /// <summary>Focuses the field as a press would.</summary>
    public void ActivateInputField()
    {
        if (Events is { } es) es.SetSelected(Owner);
        else OnSelect();
    }

    public void DeactivateInputField()
    {
        if (Events is { } es && es.CurrentSelected == Owner) es.SetSelected(null);
        else OnDeselect();
    }

    public override void OnSelect()
    {
        base.OnSelect();
        if (!IsInteractable() || focused) return;
        focused = true;
        caretPosition = content.Length;
    }

    public override void OnDeselect()
    {
        base.OnDeselect();
        if (!focused) return;
        focused = false;
        anchor = caret;
        onEndEdit.Invoke(content);
    }

    public void OnPointerClick(PointerEventData e)
    {
        if (IsInteractable() && !focused) ActivateInputField();
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Scene.Ui.Add(this);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Scene.Ui.Remove(this);
    }

    protected override void Created()
    {
        base.Created();
        Refresh();
    }

    protected override void Tick()
    {
        base.Tick();
        if (focused && !IsInteractable()) DeactivateInputField();
        if (focused) HandleKeys();
        Refresh();
    }

    void Refresh()
    {
        if (textComponent is { IsDestroyed: false }) textComponent.text = content;
        if (placeholder is { IsDestroyed: false }) placeholder.Enabled = content.Length == 0;
    }

    protected override Component CloneForCopy()
    {
        var c = (TextInput)base.CloneForCopy();
        c.onValueChanged = new UiEvent<string>();
        c.onEndEdit = new UiEvent<string>();
        c.focused = false;
        c.held = new float[held.Length];
        return c;
    }
}
