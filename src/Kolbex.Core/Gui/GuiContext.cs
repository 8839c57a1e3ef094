using Kolbex.Core.Scene;
using Kolbex.Core.Ui;

namespace Kolbex.Core.Gui;

/// <summary>
/// The immediate-mode GUI of one runtime. Controls are called in the GUI pass each frame; each call records
/// a draw command (see <see cref="Commands"/>) and answers from this frame's pointer input (a button returns
/// true on the frame the press ends over it). Rectangles are pixels, origin top left; inside a window they
/// are relative to the window's corner, inside a scroll view to the scrolled content. A new frame begins
/// with the first call made on a new frame of the runtime clock.
/// </summary>
public sealed partial class GuiContext
{
    readonly Runtime runtime;
    readonly List<GuiCommand> commands = new();
    readonly List<(int id, Rect rect)> windowsThisFrame = new(), windowsLastFrame = new();
    readonly Stack<Vector2> origins = new();
    readonly Stack<Rect?> clips = new();
    int frame = -1, sequence, nextControlId, currentWindow = -1, currentLayer;
    int hotControl, focusedWindow = -1, draggingWindow = -1;
    Vector2 dragStartMouse;
    Rect dragStartRect;

    internal GuiContext(Runtime runtime) => this.runtime = runtime;

    public GuiSkin Skin { get; set; } = new();

    /// <summary>Lower depths draw on top of higher ones; default 0.</summary>
    public int depth { get; set; }

    /// <summary>Multiplies the colour of texts drawn from now on; default white.</summary>
    public Color contentColor { get; set; } = Color.White;

    /// <summary>Multiplies the backgrounds of controls drawn from now on; default white.</summary>
    public Color backgroundColor { get; set; } = Color.White;

    /// <summary>This frame's draw commands, in recording order.</summary>
    public IReadOnlyList<GuiCommand> Commands
    {
        get
        {
            if (frame != runtime.Time.FrameCount) return Array.Empty<GuiCommand>();
            return commands;
        }
    }

    /// <summary>Frame count the commands belong to.</summary>
    public int Frame => frame;

    /// <summary>Starts a fresh set of commands; called by itself on a new frame, or by a host that runs the pass twice.</summary>
    public void BeginPass()
    {
        frame = runtime.Time.FrameCount;
        commands.Clear();
        windowsLastFrame.Clear();
        windowsLastFrame.AddRange(windowsThisFrame);
        windowsThisFrame.Clear();
        origins.Clear();
        clips.Clear();
        layoutStack.Clear();
        pendingTrailing.Clear();
        sequence = 0;
        nextControlId = 0;
        currentWindow = -1;
        currentLayer = 0;
        depth = 0;
        if (!Input.GetMouseButton(0) && !Input.GetMouseButtonUp(0)) hotControl = 0;
        if (!Input.GetMouseButton(0)) draggingWindow = -1;
    }

    void Touch()
    {
        if (frame != runtime.Time.FrameCount) BeginPass();
    }

    InputState Input => runtime.Input;
    Vector2 Origin => origins.Count == 0 ? Vector2.Zero : origins.Peek();
    Rect? Clip => clips.Count == 0 ? null : clips.Peek();

    /// <summary>The pointer in window pixels, origin top left.</summary>
    public Vector2 MousePosition => new(Input.MousePosition.X, Input.ScreenSize.Y - Input.MousePosition.Y);

    Rect ToScreen(Rect r) => new(r.x + Origin.X, r.y + Origin.Y, r.width, r.height);

    /// <summary>True when the pointer is over the screen rectangle, inside the clip, and no window above covers it.</summary>
    bool PointerOver(Rect screen)
    {
        var m = MousePosition;
        if (!screen.Contains(m) || (Clip is { } c && !c.Contains(m))) return false;
        return TopWindowAt(m) == currentWindow;
    }

    int TopWindowAt(Vector2 m)
    {
        int top = -1;
        bool topFocused = false;
        foreach (var (id, rect) in windowsLastFrame)
            if (rect.Contains(m) && !topFocused)
            {
                top = id;
                topFocused = id == focusedWindow;
            }
        return top;
    }

    void Record(GuiCommandKind kind, Rect screen, string text, GuiStyle style, bool hover = false, bool active = false, bool on = false, Color? tint = null)
    {
        commands.Add(new GuiCommand(kind, screen, text ?? "", style.fontSize > 0 ? style.fontSize : 16f,
            style.textColor * contentColor, (tint ?? Color.White) * backgroundColor, hover, active, on, Clip,
            depth, currentLayer, sequence++, style.alignment, style.wordWrap));
    }

    /// <summary>Claims the pointer for a control on the frame a press begins over it; true while it holds it.</summary>
    bool Press(int id, Rect screen, out bool hover)
    {
        hover = PointerOver(screen);
        if (hover && Input.GetMouseButtonDown(0) && hotControl == 0) hotControl = id;
        return hotControl == id;
    }

    /// <summary>True on the frame a press that began on the control ends over it.</summary>
    bool Released(int id, bool hover)
    {
        if (hotControl != id || !Input.GetMouseButtonUp(0)) return false;
        hotControl = 0;
        return hover;
    }
}
