using Kolbex.Core.Logging;
using Kolbex.Core.Stores;

namespace Kolbex.Core.Scene;

/// <summary>
/// Runs a runtime without a window at a fixed frame time, with input injected between frames.
/// All behaviour tests use it; pointer positions are pixels with the origin at the bottom left.
/// </summary>
public sealed class HeadlessHost
{
    readonly HashSet<KeyCode> tapKeys = new();
    readonly HashSet<int> tapButtons = new();

    public HeadlessHost(Runtime runtime, float frameTime = 1f / 60f)
    {
        Runtime = runtime;
        FrameTime = frameTime;
    }

    /// <summary>A runtime over the given content folder (or none) with an in-memory settings store.</summary>
    public static HeadlessHost Create(string? contentRoot = null, float frameTime = 1f / 60f)
    {
        var log = new Log { MirrorToStandardError = false };
        var runtime = new Runtime(new ResourceStore(contentRoot, log), SettingsStore.InMemory(log), log);
        return new HeadlessHost(runtime, frameTime);
    }

    public Runtime Runtime { get; }
    public float FrameTime { get; set; }
    public InputState Input => Runtime.Input;
    public Scene Scene => Runtime.ActiveScene;

    /// <summary>Runs n frames at the fixed frame time.</summary>
    public void Run(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Step();
    }

    /// <summary>Runs frames until the condition holds, at most maxFrames; returns whether it held.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 10_000)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }

    /// <summary>Runs frames covering at least the given number of seconds.</summary>
    public void RunSeconds(float seconds) => Run((int)Math.Ceiling(seconds / FrameTime - 1e-4));

    void Step()
    {
        Runtime.Frame(FrameTime);
        foreach (var k in tapKeys) Input.SetKey(k, false);
        tapKeys.Clear();
        foreach (var b in tapButtons) Input.SetMouseButton(b, false);
        tapButtons.Clear();
    }

    // ---- input injection (takes effect on the next frame) ----

    public void KeyDown(KeyCode k) => Input.SetKey(k, true);
    public void KeyUp(KeyCode k) => Input.SetKey(k, false);

    /// <summary>Presses the key for exactly the next frame.</summary>
    public void TapKey(KeyCode k)
    {
        Input.SetKey(k, true);
        tapKeys.Add(k);
    }

    public void MouseDown(int button) => Input.SetMouseButton(button, true);
    public void MouseUp(int button) => Input.SetMouseButton(button, false);

    /// <summary>Presses the button for exactly the next frame (it is released after it).</summary>
    public void ClickButton(int button)
    {
        Input.SetMouseButton(button, true);
        tapButtons.Add(button);
    }

    public void MoveMouse(Vector2 position) => Input.SetMousePosition(position);
    public void SetAxis(string name, float value) => Input.SetAxis(name, value);
    public void SetButton(string name, bool down) => Input.SetButton(name, down);
    public void Type(string text) => Input.AddText(text);
    public void SetTouches(params Touch[] touches) => Input.SetTouches(touches);
    public void SetScreenSize(int width, int height) => Input.ScreenSize = new Vector2(width, height);
}
