using System.Collections;
using Kolbex.Core.Gui;
using Kolbex.Core.Logging;

namespace Kolbex.Services;

/// <summary>
/// A hidden window that shows every log message, coloured by kind, so that testers can read the log on a device.
/// Ten presses of the toggle key, each within 2 s of the one before, open it; one press closes it. "Clear" empties
/// it, "Collapse" hides a message that repeats the one before. The list keeps the last <see cref="MaxLogs"/>
/// messages: the oldest go first, so a chatty run cannot fill the memory.
/// </summary>
public sealed class ConsoleLog : Component
{
    /// <summary>Most messages kept; older ones are dropped.</summary>
    public const int MaxLogs = 1000;

    /// <summary>Presses of the toggle key that open the console.</summary>
    public const int PressesToOpen = 10;

    /// <summary>Seconds after a press within which the next one still counts.</summary>
    public const float PressWindow = 2f;

    public const int WindowId = 123456;
    public const float margin = 20f;

    /// <summary>Text colour of each message kind.</summary>
    public static readonly IReadOnlyDictionary<LogKind, Color> logTypeColors = new Dictionary<LogKind, Color>
    {
        [LogKind.Assert] = Color.White,
        [LogKind.Error] = Color.Red,
        [LogKind.Exception] = Color.Red,
        [LogKind.Log] = Color.White,
        [LogKind.Warning] = Color.Yellow,
    };

    public KeyCode toggleKey = KeyCode.BackQuote;

    /// <summary>The messages in arrival order (at most <see cref="MaxLogs"/>).</summary>
    public List<ConsoleLogEntry> logs = new();

    public Vector2 scrollPosition;
    public bool show;
    public bool collapse;
    public int clickCounter;
    public bool clickCoroutine;

    /// <summary>The window's rectangle, GUI pixels; <see cref="margin"/> on every side at first.</summary>
    public Rect windowRect;

    /// <summary>The strip of the window by which it is dragged (window coordinates).</summary>
    public Rect titleBarRect = new(0, 0, 10000, 20);

    public GuiLabel clearLabel = new("Clear", "Clear the contents of the console.");
    public GuiLabel collapseLabel = new("Collapse", "Hide repeated messages.");

    readonly object gate = new();
    Localization? localization;
    ResumableTask? resetTimer;
    Log.Receiver? receiver;

    protected override void Created() =>
        windowRect = new Rect(margin, margin, Input.ScreenWidth - 2 * margin, Input.ScreenHeight - 2 * margin);

    protected override void OnEnabled()
    {
        receiver ??= HandleLog;
        Log.AddReceiver(receiver);
    }

    protected override void OnDisabled()
    {
        if (receiver is not null) Log.RemoveReceiver(receiver);
    }

    /// <summary>Opens or closes the window (a control may call it).</summary>
    public void ShowHide() => show = !show;

    /// <summary>The receiver of every log message; any thread may log, so the list is guarded.</summary>
    void HandleLog(string message, string stackTrace, LogKind kind)
    {
        lock (gate)
        {
            logs.Add(new ConsoleLogEntry(message ?? "", stackTrace ?? "", kind));
            if (logs.Count > MaxLogs) logs.RemoveRange(0, logs.Count - MaxLogs);
        }
    }

    protected override void Tick()
    {
        if (!Input.GetKeyDown(toggleKey)) return;
        clickCounter++;
        StopTask(resetTimer);
        resetTimer = StartTask(ResetCounter());
        if (show)
        {
            show = false;
            clickCounter = 0;
        }
        else if (clickCounter == PressesToOpen)
        {
            clickCounter = 0;
            show = true;
        }
        else return;
        clickCoroutine = false;
    }

    IEnumerator ResetCounter()
    {
        clickCoroutine = true;
        yield return new WaitSeconds(PressWindow);
        clickCounter = 0;
        clickCoroutine = false;
    }

    /// <summary>The messages the window lists: all, or with "Collapse" each one that repeats the one before left out.</summary>
    public List<ConsoleLogEntry> VisibleLogs()
    {
        lock (gate)
        {
            var shown = new List<ConsoleLogEntry>(logs.Count);
            for (int i = 0; i < logs.Count; i++)
                if (!collapse || i == 0 || logs[i].message != logs[i - 1].message) shown.Add(logs[i]);
            return shown;
        }
    }

    protected override void Gui()
    {
        if (!show) return;
        var gui = Core.Gui.Gui.For(Runtime);
        clearLabel = new GuiLabel(Text("console.clear"), Text("console.clearTip"));
        collapseLabel = new GuiLabel(Text("console.collapse"), Text("console.collapseTip"));
        windowRect = gui.Window(WindowId, windowRect, ConsoleWindow, Text("console.title"));
    }

    void ConsoleWindow(int id)
    {
        _ = id;
        var gui = Core.Gui.Gui.For(Runtime);
        scrollPosition = gui.BeginScrollView(scrollPosition);
        foreach (var entry in VisibleLogs())
        {
            gui.contentColor = logTypeColors.TryGetValue(entry.type, out var c) ? c : Color.White;
            gui.Skin.label.fontSize = 25;
            gui.Skin.verticalScrollbar.fixedWidth = 50;
            gui.Label(entry.message);
        }
        gui.EndScrollView();
        gui.contentColor = Color.White;
        gui.BeginHorizontal();
        if (gui.Button(clearLabel.text, expandWidth: false))
            lock (gate) logs.Clear();
        collapse = gui.Toggle(collapse, collapseLabel.text, expandWidth: false);
        gui.EndHorizontal();
        gui.DragWindow(titleBarRect);
    }

    string Text(string key)
    {
        if (localization is null || localization.IsDestroyed) localization = Localization.Of(Scene);
        return localization?.Text(key) ?? Localization.TextFor(Scene, key);
    }
}
