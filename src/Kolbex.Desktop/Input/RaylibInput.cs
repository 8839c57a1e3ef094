using System.Text;
using Kolbex.Core.Scene;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Kolbex.Desktop.Input;

/// <summary>
/// Copies raylib's input into the runtime's input state once per frame, before the frame runs. Keys come from the
/// held state plus the key queue, so a tap shorter than a frame still shows as down for one frame, and each press
/// of the queue counts as one (<see cref="KeyPresses"/>); typed text comes from the character queue. The pointer is turned to a bottom-left origin; "Mouse X"/"Mouse Y" are the pixel
/// movement × 0.1 (y up), ignoring the first frame's jump from (0, 0); "Mouse ScrollWheel" is notches × 0.1; the
/// button "Rotate" is the left mouse button held. A mouse press and release inside one frame never reach raylib's
/// state: where the X input extension is there, <see cref="X11ClickWatch"/> sees such presses, and a button
/// pressed since the last frame counts as down for this frame, so a quick click is a click.
/// </summary>
internal sealed class RaylibInput
{
    static readonly MouseButton[] Buttons = [MouseButton.Left, MouseButton.Right, MouseButton.Middle];

    readonly KeyPresses presses = new();
    readonly StringBuilder typed = new();
    readonly TouchTracker touches = new();
    bool firstFrame = true;
    readonly X11ClickWatch? clicks = X11ClickWatch.TryOpen();

    public void Update(InputState input)
    {
        int height = GetScreenHeight();
        ReadKeys(input);
        var m = GetMousePosition();
        input.SetMousePosition(new Vector2(m.X, height - m.Y), feedAxes: false);
        var d = firstFrame ? Vector2.Zero : GetMouseDelta();
        input.SetAxis("Mouse X", d.X * 0.1f);
        input.SetAxis("Mouse Y", -d.Y * 0.1f);
        input.SetAxis("Mouse ScrollWheel", GetMouseWheelMove() * 0.1f);
        // presses elsewhere on the screen are not ours: only a focused window with the pointer inside takes them
        bool ours = IsWindowFocused() && m.X >= 0 && m.Y >= 0 && m.X < GetScreenWidth() && m.Y < height;
        var quick = clicks is not null && ours ? clicks.PressedSinceLastCall() : default;
        if (clicks is not null && !ours) clicks.PressedSinceLastCall();
        for (int b = 0; b < Buttons.Length; b++)
            input.SetMouseButton(b, IsMouseButtonDown(Buttons[b]) || IsMouseButtonPressed(Buttons[b]) || (quick.Length > b && quick[b]));
        input.SetButton("Rotate", input.GetMouseButton(0));
        touches.Update(input, height);
        firstFrame = false;
    }

    void ReadKeys(InputState input)
    {
        presses.BeginFrame();
        for (int k = GetKeyPressed(); k != 0; k = GetKeyPressed()) presses.Queue(k);
        foreach (var (code, key) in KeyMap.All)
            input.SetKey(code, presses.Shown((int)key, IsKeyDown(key)));
        typed.Clear();
        for (int c = GetCharPressed(); c != 0; c = GetCharPressed())
            if (c is > 0 and <= 0x10FFFF and not (>= 0xD800 and <= 0xDFFF)) typed.Append(char.ConvertFromUtf32(c));
        if (typed.Length > 0) input.AddText(typed.ToString());
    }

    /// <summary>Lets go of what the input holds outside raylib; called when the window closes.</summary>
    public void Close() => clicks?.Close();
}
