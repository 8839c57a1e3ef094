using Kolbex.Core.Scene;

namespace Kolbex.Core.Ui;

/// <summary>
/// The editing keys of a focused field, as desktop text fields have them: Ctrl+A selects all; Shift with Left,
/// Right, Home or End stretches the selection; Ctrl with Left or Right goes a word; Backspace and Delete remove
/// the selection, else a character (with Ctrl a word); typed and pasted text replaces the selection; Ctrl+C and
/// Ctrl+X copy and cut it. Backspace, Delete, Left and Right repeat while held.
/// </summary>
public sealed partial class TextInput
{
    const float RepeatDelay = 0.45f, RepeatPeriod = 0.04f;

    /// <summary>How long each repeating key has been held (Backspace, Delete, Left, Right).</summary>
    float[] held = new float[4];

    void HandleKeys()
    {
        bool ctrl = Input.GetKey(KeyCode.LeftControl) || Input.GetKey(KeyCode.RightControl);
        bool shift = Input.GetKey(KeyCode.LeftShift) || Input.GetKey(KeyCode.RightShift);
        bool backspaceKey = Input.GetKey(KeyCode.Backspace);
        if (ctrl && Input.GetKeyDown(KeyCode.A)) SelectAll();
        if (ctrl && (Input.GetKeyDown(KeyCode.C) || Input.GetKeyDown(KeyCode.X)) && HasSelection)
        {
            Runtime.Services.Clipboard.SetText(content[SelectionStart..SelectionEnd]);
            if (Input.GetKeyDown(KeyCode.X)) RemoveSelection();
        }
        if (ctrl && Input.GetKeyDown(KeyCode.V)) Insert(Runtime.Services.Clipboard.GetText().Replace("\r", "").Replace("\n", " "));
        if (Fires(0, KeyCode.Backspace)) Erase(back: true, ctrl);
        if (Fires(1, KeyCode.Delete)) Erase(back: false, ctrl);
        if (Fires(2, KeyCode.LeftArrow)) MoveCaret(HasSelection && !shift ? SelectionStart : ctrl ? WordStartBefore(caret) : caret - 1, shift);
        if (Fires(3, KeyCode.RightArrow)) MoveCaret(HasSelection && !shift ? SelectionEnd : ctrl ? WordEndAfter(caret) : caret + 1, shift);
        if (Input.GetKeyDown(KeyCode.Home)) MoveCaret(0, shift);
        if (Input.GetKeyDown(KeyCode.End)) MoveCaret(content.Length, shift);
        bool submit = Input.GetKeyDown(KeyCode.Return) || Input.GetKeyDown(KeyCode.KeypadEnter);
        foreach (var ch in Input.InputString)
        {
            if (ch == '\b') { if (!backspaceKey) Erase(back: true, word: false); }
            else if (ch is '\n' or '\r') submit = true;
            else if (!char.IsControl(ch) && !ctrl) Insert(ch.ToString());
        }
        if (submit) DeactivateInputField();
    }

    /// <summary>True on the frame the key goes down, then after a pause every repeat period while it stays down.</summary>
    bool Fires(int slot, KeyCode key)
    {
        if (Input.GetKeyDown(key))
        {
            held[slot] = 0f;
            return true;
        }
        if (!Input.GetKey(key)) return false;
        float before = held[slot];
        held[slot] += Time.DeltaTime;
        return held[slot] >= RepeatDelay
            && (int)((held[slot] - RepeatDelay) / RepeatPeriod) > (int)(MathF.Max(0f, before - RepeatDelay) / RepeatPeriod);
    }

    void MoveCaret(int to, bool extend)
    {
        caret = Math.Clamp(to, 0, content.Length);
        if (!extend) anchor = caret;
    }

    /// <summary>Typed or pasted text in place of the selection, cut to the character limit.</summary>
    void Insert(string s)
    {
        if (s.Length == 0) return;
        int start = SelectionStart, removed = SelectionEnd - start;
        if (characterLimit > 0) s = s[..Math.Min(s.Length, Math.Max(0, characterLimit - (content.Length - removed)))];
        if (s.Length == 0) return;
        string next = content.Remove(start, removed).Insert(start, s);
        caret = anchor = start + s.Length;
        SetText(next, true);
    }

    /// <summary>Backspace or Delete: the selection, else the character (or with <paramref name="word"/> the word) before or after the caret.</summary>
    void Erase(bool back, bool word)
    {
        if (HasSelection)
        {
            RemoveSelection();
            return;
        }
        int from = back ? (word ? WordStartBefore(caret) : caret - 1) : caret;
        int to = back ? caret : (word ? WordEndAfter(caret) : caret + 1);
        from = Math.Max(0, from);
        to = Math.Min(content.Length, to);
        if (to <= from) return;
        caret = anchor = from;
        SetText(content.Remove(from, to - from), true);
    }

    void RemoveSelection()
    {
        int start = SelectionStart, length = SelectionEnd - start;
        caret = anchor = start;
        SetText(content.Remove(start, length), true);
    }

    /// <summary>The start of the word before <paramref name="at"/> (spaces before the caret skipped first).</summary>
    int WordStartBefore(int at)
    {
        int i = Math.Clamp(at, 0, content.Length);
        while (i > 0 && char.IsWhiteSpace(content[i - 1])) i--;
        while (i > 0 && !char.IsWhiteSpace(content[i - 1])) i--;
        return i;
    }

    /// <summary>The end of the word after <paramref name="at"/> (spaces after the caret skipped first).</summary>
    int WordEndAfter(int at)
    {
        int i = Math.Clamp(at, 0, content.Length);
        while (i < content.Length && char.IsWhiteSpace(content[i])) i++;
        while (i < content.Length && !char.IsWhiteSpace(content[i])) i++;
        return i;
    }
}
