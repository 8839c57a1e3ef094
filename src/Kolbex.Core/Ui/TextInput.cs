using Kolbex.Core.Scene;

namespace Kolbex.Core.Ui;

/// <summary>
/// A one-line text field. Pressing it focuses it (it becomes the selected element); while focused it takes
/// the typed text of each frame, Backspace and Delete, the arrow keys, Home and End, and Ctrl+V pastes from
/// the platform clipboard. Return ends the edit: <see cref="onEndEdit"/> runs and the field loses focus;
/// it also runs when focus moves elsewhere. The texts shown are written into <see cref="textComponent"/>
/// and <see cref="placeholder"/> (shown while the text is empty) on each frame tick.
/// </summary>
public sealed class TextInput : Selectable, IPointerClickHandler
{
    const float RepeatDelay = 0.45f, RepeatPeriod = 0.04f;

    string content = "";
    bool focused;
    float backspaceHeld;

    public UiText? textComponent;
    public UiText? placeholder;
    /// <summary>Most characters the text may hold; 0 for no limit.</summary>
    public int characterLimit;
    public UiEvent<string> onValueChanged = new();
    public UiEvent<string> onEndEdit = new();

    /// <summary>Index in the text where typing goes, 0 to the text's length.</summary>
    public int caretPosition { get; set; }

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
        caretPosition = Math.Clamp(caretPosition, 0, content.Length);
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

    void HandleKeys()
    {
        bool ctrl = Input.GetKey(KeyCode.LeftControl) || Input.GetKey(KeyCode.RightControl);
        bool backspaceKey = Input.GetKey(KeyCode.Backspace);
        if (ctrl && Input.GetKeyDown(KeyCode.V)) Insert(Runtime.Services.Clipboard.GetText().Replace("\r", "").Replace("\n", " "));
        if (Input.GetKeyDown(KeyCode.Backspace)) { Backspace(); backspaceHeld = 0f; }
        else if (backspaceKey)
        {
            float before = backspaceHeld;
            backspaceHeld += Time.DeltaTime;
            if (backspaceHeld >= RepeatDelay && (int)((backspaceHeld - RepeatDelay) / RepeatPeriod) > (int)(MathF.Max(0f, before - RepeatDelay) / RepeatPeriod))
                Backspace();
        }
        if (Input.GetKeyDown(KeyCode.Delete) && caretPosition < content.Length)
            SetText(content.Remove(caretPosition, 1), true);
        if (Input.GetKeyDown(KeyCode.LeftArrow)) caretPosition = Math.Max(0, caretPosition - 1);
        if (Input.GetKeyDown(KeyCode.RightArrow)) caretPosition = Math.Min(content.Length, caretPosition + 1);
        if (Input.GetKeyDown(KeyCode.Home)) caretPosition = 0;
        if (Input.GetKeyDown(KeyCode.End)) caretPosition = content.Length;
        bool submit = Input.GetKeyDown(KeyCode.Return) || Input.GetKeyDown(KeyCode.KeypadEnter);
        foreach (var ch in Input.InputString)
        {
            if (ch == '\b') { if (!backspaceKey) Backspace(); }
            else if (ch is '\n' or '\r') submit = true;
            else if (!char.IsControl(ch) && !ctrl) Insert(ch.ToString());
        }
        if (submit) DeactivateInputField();
    }

    void Insert(string s)
    {
        if (s.Length == 0) return;
        if (characterLimit > 0) s = s[..Math.Min(s.Length, Math.Max(0, characterLimit - content.Length))];
        if (s.Length == 0) return;
        int at = Math.Clamp(caretPosition, 0, content.Length);
        caretPosition = at + s.Length;
        SetText(content.Insert(at, s), true);
    }

    void Backspace()
    {
        int at = Math.Clamp(caretPosition, 0, content.Length);
        if (at == 0) return;
        caretPosition = at - 1;
        SetText(content.Remove(at - 1, 1), true);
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
        return c;
    }
}
