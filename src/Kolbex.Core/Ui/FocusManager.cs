using Kolbex.Core.Scene;

namespace Kolbex.Core.Ui;

/// <summary>
/// Keyboard use of every screen, once for all of them: Tab and Shift+Tab walk the controls of the registered
/// canvases in their order on screen (the order they are drawn in), the arrow keys move to the nearest control
/// in that direction (a grid's neighbour, a list's next row; a focused slider's value with left and right),
/// Enter or Space works the focused control as a click would. Only what the pointer could reach counts: a
/// control under a panel that covers the whole window (a dialog's scrim, an open drop-down) is out of reach,
/// so focus stays inside the topmost one. A control in a scroll view is scrolled into view when it gets focus.
/// The focused control's ring is shown from the first key until the next press of the pointer; the painter
/// draws it around <see cref="UiRegistry.FocusRing"/>. One per scene, beside the event system.
/// </summary>
public sealed class FocusManager : BeforeTicksHook
{
    readonly List<Selectable> reachable = new();

    /// <summary>The control that has the keyboard's focus, or none.</summary>
    public Selectable? Focused { get; private set; }

    /// <summary>True while the focus was moved by keys and no pointer press came since: the ring shows, arrows and Enter go to the control.</summary>
    public bool KeyboardActive => Focused is { IsDestroyed: false } && ringShown;

    bool ringShown;

    public static FocusManager? Of(Kolbex.Core.Scene.Scene scene) => scene.FindFirst<FocusManager>();

    /// <summary>The controls the keyboard can reach now, in Tab order (from the last layout pass).</summary>
    public IReadOnlyList<Selectable> Reachable()
    {
        Collect();
        return reachable;
    }

    /// <summary>Gives the control the focus and shows its ring, as a Tab that arrived at it would.</summary>
    public void Focus(Selectable? target)
    {
        Focused = target;
        ringShown = target is not null;
        var events = EventSystem.Of(Scene);
        if (target is null) { events?.SetSelected(null); return; }
        events?.SetSelected(target.Owner);
        target.Owner.GetComponentInParent<ScrollView>()?.Reveal(target.Layout);
    }

    protected override void BeforeTicks()
    {
        var input = Input;
        if (input.GetMouseButtonDown(0) || input.GetMouseButtonDown(1) || input.GetMouseButtonDown(2) || input.TouchCount > 0)
        {
            // the pointer takes over: the ring goes, the focus follows what was pressed
            ringShown = false;
            Focused = EventSystem.Of(Scene)?.CurrentSelected?.GetComponent<Selectable>();
        }
        if (Focused is not null && (Focused.IsDestroyed || !Focused.IsInteractable())) { Focused = null; ringShown = false; }

        bool shift = input.GetKey(KeyCode.LeftShift) || input.GetKey(KeyCode.RightShift);
        if (input.GetKeyDown(KeyCode.Tab)) MoveInOrder(shift ? -1 : 1);
        else if (KeyboardActive && Focused is not TextInput { isFocused: true }) HandleKeys(input);

        Scene.Ui.FocusRing = KeyboardActive ? Focused!.Layout : null;
    }

    void HandleKeys(InputState input)
    {
        var focused = Focused!;
        if (focused is Slider slider && (input.GetKeyDown(KeyCode.LeftArrow) || input.GetKeyDown(KeyCode.RightArrow)))
        {
            slider.Step(input.GetKeyDown(KeyCode.RightArrow) ? 1 : -1);
            return;
        }
        if (input.GetKeyDown(KeyCode.UpArrow)) MoveTowards(new Vector2(0, -1));
        else if (input.GetKeyDown(KeyCode.DownArrow)) MoveTowards(new Vector2(0, 1));
        else if (input.GetKeyDown(KeyCode.LeftArrow)) MoveTowards(new Vector2(-1, 0));
        else if (input.GetKeyDown(KeyCode.RightArrow)) MoveTowards(new Vector2(1, 0));
        else if (input.GetKeyDown(KeyCode.Return) || input.GetKeyDown(KeyCode.KeypadEnter) || input.GetKeyDown(KeyCode.Space)) Activate(focused);
    }

    /// <summary>Works a control as a click on it would.</summary>
    static void Activate(Selectable s)
    {
        switch (s)
        {
            case Button b: b.Press(); break;
            case Toggle t: t.Flip(); break;
            case Dropdown d: if (d.IsExpanded) d.Hide(); else d.Show(); break;
            case TextInput i: i.ActivateInputField(); break;
        }
    }

    void MoveInOrder(int direction)
    {
        Collect();
        if (reachable.Count == 0) { Focus(null); return; }
        int at = Focused is null ? -1 : reachable.IndexOf(Focused);
        int next = at < 0 ? (direction > 0 ? 0 : reachable.Count - 1) : (at + direction + reachable.Count) % reachable.Count;
        Focus(reachable[next]);
    }

    /// <summary>The nearest reachable control whose centre lies that way (window pixels, y down); none keeps the focus.</summary>
    void MoveTowards(Vector2 way)
    {
        Collect();
        if (Focused?.Layout is not { } from) return;
        var c = Centre(from.ScreenRect);
        Selectable? best = null;
        float bestScore = float.MaxValue;
        foreach (var s in reachable)
        {
            if (s == Focused || s.Layout is not { } rl) continue;
            var v = Centre(rl.ScreenRect) - c;
            float along = Vector2.Dot(v, way);
            if (along <= 1f) continue;
            float across = MathF.Abs(v.X * way.Y - v.Y * way.X);
            float score = along + 2f * across;
            if (score < bestScore) { bestScore = score; best = s; }
        }
        if (best is not null) Focus(best);
    }

    static Vector2 Centre(Rect r) => new(r.x + r.width / 2f, r.y + r.height / 2f);

    void Collect()
    {
        reachable.Clear();
        foreach (var canvas in UiLayout.ForPointer(Scene))
        {
            var screen = canvas.ScreenSize;
            foreach (var rl in canvas.Elements)
            {
                if (rl.IsDestroyed || !rl.Owner.ActiveInHierarchy || !rl.GroupBlocksPointer || rl.GroupAlpha <= 0.002f) continue;
                if (rl.Owner.GetComponent<Canvas>() is not null) continue;
                if (CoversWindow(rl, screen) && CatchesPointer(rl))
                {
                    // a scrim or a drop-down's catcher: nothing under it can be reached
                    reachable.Clear();
                    continue;
                }
                if (rl.ScreenRect.width < 1f || rl.ScreenRect.height < 1f) continue;
                if (rl.ClipRect is { } clip && !Overlaps(clip, rl.ScreenRect) && rl.Owner.GetComponentInParent<ScrollView>() is null) continue;
                foreach (var c in rl.Owner.Components)
                    if (c is Selectable s && s.IsInteractable()) { reachable.Add(s); break; }
            }
        }
    }

    static bool CoversWindow(RectLayout rl, Vector2 screen) =>
        rl.ScreenRect.x <= 0.5f && rl.ScreenRect.y <= 0.5f && rl.ScreenRect.xMax >= screen.X - 0.5f && rl.ScreenRect.yMax >= screen.Y - 0.5f;

    static bool CatchesPointer(RectLayout rl)
    {
        foreach (var c in rl.Owner.Components)
            if (c is UiGraphic { raycastTarget: true } g && g.IsActiveAndEnabled) return true;
        return false;
    }

    static bool Overlaps(Rect a, Rect b) => a.x < b.xMax && b.x < a.xMax && a.y < b.yMax && b.y < a.yMax;
}
