namespace Kolbex.Core.Gui;

public sealed partial class GuiContext
{
    /// <summary>A framed panel with its text at the top.</summary>
    public void Box(Rect rect, string text)
    {
        Touch();
        nextControlId++;
        Record(GuiCommandKind.Box, ToScreen(rect), text, Skin.box);
    }

    public void Label(Rect rect, string text, GuiStyle? style = null)
    {
        Touch();
        nextControlId++;
        Record(GuiCommandKind.Label, ToScreen(rect), text, style ?? Skin.label);
    }

    /// <summary>True on the frame a click on the button completes.</summary>
    public bool Button(Rect rect, string text)
    {
        Touch();
        int id = ++nextControlId;
        var screen = ToScreen(rect);
        bool held = Press(id, screen, out bool hover);
        bool clicked = Released(id, hover);
        Record(GuiCommandKind.Button, screen, text, Skin.button, hover, held && Input.GetMouseButton(0));
        return clicked;
    }

    /// <summary>A check box with a label; returns the value after this frame's clicks.</summary>
    public bool Toggle(Rect rect, bool value, string text)
    {
        Touch();
        int id = ++nextControlId;
        var screen = ToScreen(rect);
        bool held = Press(id, screen, out bool hover);
        if (Released(id, hover)) value = !value;
        Record(GuiCommandKind.Toggle, screen, text, Skin.toggle, hover, held && Input.GetMouseButton(0), value);
        return value;
    }

    /// <summary>
    /// A window with a title bar, drawn above plain controls; <paramref name="draw"/> fills it (its rectangles
    /// relative to the window's corner) and may call <see cref="DragWindow"/>. Returns the window's rectangle
    /// after this frame's dragging; keep it and pass it back next frame. A press inside brings it to the front.
    /// </summary>
    public Rect Window(int id, Rect rect, Action<int> draw, string title)
    {
        Touch();
        nextControlId++;
        int outerWindow = currentWindow, outerLayer = currentLayer;
        currentWindow = id;
        currentLayer = 1 + windowsThisFrame.Count;
        if (id == focusedWindow) currentLayer = 1_000_000;
        var screen = ToScreen(rect);
        windowsThisFrame.Add((id, screen));
        if (Input.GetMouseButtonDown(0) && TopWindowAt(MousePosition) == id) focusedWindow = id;
        Record(GuiCommandKind.Window, screen, title, Skin.window);
        origins.Push(screen.position);
        clips.Push(Clip is { } c ? Ui.UiLayout.Intersect(c, screen) : screen);
        float pad = Skin.window.padding, titleBar = TitleHeight;
        BeginArea(new Rect(pad, titleBar + pad, rect.width - 2 * pad, rect.height - titleBar - 2 * pad), id);
        try { draw(id); }
        finally
        {
            while (layoutStack.Count > 1 && layoutStack.Peek().key != id) layoutStack.Pop();
            if (layoutStack.Count > 0) SettleTrailing(layoutStack.Peek());
            EndArea();
            clips.Pop();
            origins.Pop();
            currentWindow = outerWindow;
            currentLayer = outerLayer;
        }
        if (draggingWindow == id)
        {
            if (Input.GetMouseButton(0)) rect = new Rect(dragStartRect.x + MousePosition.X - dragStartMouse.X,
                dragStartRect.y + MousePosition.Y - dragStartMouse.Y, rect.width, rect.height);
            else draggingWindow = -1;
        }
        return rect;
    }

    /// <summary>Height of a window's title bar, pixels.</summary>
    public float TitleHeight => MathF.Max(20f, (Skin.window.fontSize > 0 ? Skin.window.fontSize : 16f) * 1.9f);

    /// <summary>Inside a window: a press in this rectangle (window-relative) drags the window.</summary>
    public void DragWindow(Rect rect)
    {
        Touch();
        if (currentWindow < 0) return;
        var screen = ToScreen(rect);
        var windowRect = windowsThisFrame.FindLast(w => w.id == currentWindow).rect;
        var m = MousePosition;
        if (Input.GetMouseButtonDown(0) && hotControl == 0 && UiClip(screen).Contains(m) && TopWindowAt(m) == currentWindow)
        {
            draggingWindow = currentWindow;
            dragStartMouse = m;
            dragStartRect = windowRect;
        }
    }

    Rect UiClip(Rect screen) => Clip is { } c ? Ui.UiLayout.Intersect(c, screen) : screen;

    /// <summary>True when the pointer is over any window drawn last frame (features use it to ignore clicks there).</summary>
    public bool PointerOverWindow => TopWindowAt(MousePosition) >= 0;
}
