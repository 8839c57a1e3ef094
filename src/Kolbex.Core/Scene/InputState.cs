namespace Kolbex.Core.Scene;

/// <summary>
/// The input of the current frame. The host (window or headless) writes the raw state before each frame;
/// components read it. Pointer and touch positions are pixels with the origin at the bottom left.
/// Axes: "Mouse X" and "Mouse Y" are the pointer movement this frame in pixels × 0.1 (y up);
/// "Mouse ScrollWheel" is wheel notches × 0.1 (forward positive). The button "Rotate" is the orbit button.
/// </summary>
public sealed class InputState
{
    readonly HashSet<KeyCode> keys = new(), keysBefore = new();
    readonly bool[] mouse = new bool[3], mouseBefore = new bool[3];
    readonly Dictionary<string, float> axes = new(StringComparer.Ordinal);
    readonly Dictionary<string, bool> buttons = new(StringComparer.Ordinal), buttonsBefore = new(StringComparer.Ordinal);
    readonly List<Touch> touches = new();

    /// <summary>The pointer position in pixels, origin bottom left.</summary>
    public Vector2 MousePosition { get; private set; }

    /// <summary>Text typed this frame (for text input fields).</summary>
    public string InputString { get; private set; } = "";

    /// <summary>Screen size in pixels, as the host last reported it.</summary>
    public Vector2 ScreenSize { get; set; } = new(1280, 800);

    public int ScreenWidth => (int)ScreenSize.X;
    public int ScreenHeight => (int)ScreenSize.Y;

    public bool GetKey(KeyCode k) => keys.Contains(k);
    public bool GetKeyDown(KeyCode k) => keys.Contains(k) && !keysBefore.Contains(k);
    public bool GetKeyUp(KeyCode k) => !keys.Contains(k) && keysBefore.Contains(k);

    /// <summary>Keys by their names: "up", "down", "left", "right", "escape", "space", "return", a letter…</summary>
    public bool GetKey(string name) => KeyNames.TryParse(name, out var k) && GetKey(k);
    public bool GetKeyDown(string name) => KeyNames.TryParse(name, out var k) && GetKeyDown(k);
    public bool GetKeyUp(string name) => KeyNames.TryParse(name, out var k) && GetKeyUp(k);

    /// <summary>0 left, 1 right, 2 middle.</summary>
    public bool GetMouseButton(int b) => b is >= 0 and < 3 && mouse[b];
    public bool GetMouseButtonDown(int b) => b is >= 0 and < 3 && mouse[b] && !mouseBefore[b];
    public bool GetMouseButtonUp(int b) => b is >= 0 and < 3 && !mouse[b] && mouseBefore[b];

    public float GetAxis(string name) => axes.TryGetValue(name, out var v) ? v : 0f;

    public bool GetButton(string name) => buttons.TryGetValue(name, out var v) && v;
    public bool GetButtonDown(string name) => GetButton(name) && !(buttonsBefore.TryGetValue(name, out var b) && b);
    public bool GetButtonUp(string name) => !GetButton(name) && buttonsBefore.TryGetValue(name, out var b) && b;

    public int TouchCount => touches.Count;
    public Touch GetTouch(int i) => touches[i];
    public IReadOnlyList<Touch> Touches => touches;

    /// <summary>Wheel movement this frame in notches (forward positive).</summary>
    public float MouseScrollDelta => GetAxis("Mouse ScrollWheel") * 10f;

    // ---- writing side: the host calls these before a frame ----

    /// <summary>Remembers this frame's state as "before" so that the next frame can see edges.</summary>
    public void EndFrame()
    {
        keysBefore.Clear();
        keysBefore.UnionWith(keys);
        Array.Copy(mouse, mouseBefore, 3);
        buttonsBefore.Clear();
        foreach (var kv in buttons) buttonsBefore[kv.Key] = kv.Value;
        InputString = "";
        axes["Mouse X"] = 0;
        axes["Mouse Y"] = 0;
        axes["Mouse ScrollWheel"] = 0;
    }

    public void SetKey(KeyCode k, bool down)
    {
        if (down) keys.Add(k); else keys.Remove(k);
    }

    public void SetMouseButton(int b, bool down)
    {
        if (b is >= 0 and < 3) mouse[b] = down;
    }

    /// <summary>Moves the pointer; the movement also feeds "Mouse X" and "Mouse Y" (pixels × 0.1).</summary>
    public void SetMousePosition(Vector2 p, bool feedAxes = true)
    {
        if (feedAxes)
        {
            var d = p - MousePosition;
            axes["Mouse X"] = GetAxis("Mouse X") + d.X * 0.1f;
            axes["Mouse Y"] = GetAxis("Mouse Y") + d.Y * 0.1f;
        }
        MousePosition = p;
    }

    public void SetAxis(string name, float value) => axes[name] = value;
    public void SetButton(string name, bool down) => buttons[name] = down;
    public void AddText(string text) => InputString += text;

    public void SetTouches(IEnumerable<Touch> now)
    {
        touches.Clear();
        touches.AddRange(now);
    }
}
