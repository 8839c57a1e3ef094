namespace Kolbex.Core.Ui;

/// <summary>
/// A list of actions a widget calls (a button's click, a slider's pointer-down notice). Listeners run in the
/// order they were added; one that throws is logged by the caller's frame and the others still run.
/// </summary>
public sealed class UiEvent
{
    readonly List<Action> listeners = new();

    public int ListenerCount => listeners.Count;

    public void AddListener(Action a) => listeners.Add(a);
    public void RemoveListener(Action a) => listeners.Remove(a);
    public void RemoveAllListeners() => listeners.Clear();

    /// <summary>Calls every listener; exceptions are collected and the first is rethrown after all ran.</summary>
    public void Invoke()
    {
        Exception? first = null;
        foreach (var a in listeners.ToArray())
        {
            try { a(); }
            catch (Exception e) { first ??= e; }
        }
        if (first is not null) throw new UiListenerException(first);
    }
}
