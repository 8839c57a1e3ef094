namespace Kolbex.Core.Ui;

/// <summary>A list of actions taking the widget's new value (a slider's value, a toggle's state, a text).</summary>
public sealed class UiEvent<T>
{
    readonly List<Action<T>> listeners = new();

    public int ListenerCount => listeners.Count;

    public void AddListener(Action<T> a) => listeners.Add(a);
    public void RemoveListener(Action<T> a) => listeners.Remove(a);
    public void RemoveAllListeners() => listeners.Clear();

    /// <summary>Calls every listener; exceptions are collected and the first is rethrown after all ran.</summary>
    public void Invoke(T value)
    {
        Exception? first = null;
        foreach (var a in listeners.ToArray())
        {
            try { a(value); }
            catch (Exception e) { first ??= e; }
        }
        if (first is not null) throw new UiListenerException(first);
    }
}
