using System.Collections;
using Kolbex.Core.Ui;

namespace Kolbex.Tests.Window;

/// <summary>
/// Walks a list of steps through the real window: each click moves the pointer to the centre of a UI element,
/// presses and releases the left button over three frames. The injected pointer is written after the window
/// copied the real mouse and before the event system reads it (the driver puts its hook ahead of the event
/// system's). A step may wait for a condition (at least <see cref="MaxWaitFrames"/> frames and
/// <see cref="MaxWaitSeconds"/> seconds: an unchanged frame is shown again at once, so frames alone pass quickly) and ask for a
/// screenshot, which the window's last overlay painter takes once the frame is fully drawn.
/// </summary>
internal sealed class RoadDriver : Component
{
    public const int MaxWaitFrames = 900;
    public const double MaxWaitSeconds = 15;

    public readonly List<string> Faults = new();
    public List<RoadStep> Steps = new();

    Vector2 pointer = new(2, 2);
    bool down, dragging;
    float wheel;
    KeyCode? key;
    string? pendingText;

    /// <summary>The screenshot the next drawn frame should give, if any.</summary>
    public string? ShotWanted { get; private set; }

    public void ShotTaken() => ShotWanted = null;

    protected override void Start()
    {
        // the event system and the focus manager hooked the frame first; re-enabling them puts their hooks after ours
        Scene.BeforeTicks += Inject;
        if (EventSystem.Of(Scene) is { } es)
        {
            es.Enabled = false;
            es.Enabled = true;
        }
        if (FocusManager.Of(Scene) is { } focus)
        {
            focus.Enabled = false;
            focus.Enabled = true;
        }
        StartTask(Walk());
    }

    void Inject()
    {
        // a drag moves the mouse axes, which turn the view; clicks jump the pointer without moving them
        Input.SetMousePosition(pointer, feedAxes: dragging);
        Input.SetMouseButton(0, down);
        Input.SetButton("Rotate", down);
        Input.SetAxis("Mouse ScrollWheel", wheel);
        if (key is { } k) Input.SetKey(k, true);
        if (pendingText is not null) Input.AddText(pendingText);
        pendingText = null;
    }

    IEnumerator Walk()
    {
        foreach (var step in Steps)
        {
            var (shot, rawTarget, rawReady, typed) = step;
            // a step whose lookups throw ends the road (a fault), instead of leaving the window running
            SceneObject? target()
            {
                try { return rawTarget(); }
                catch (Exception e) { Faults.Add($"'{shot}': {e.GetType().Name}: {e.Message}"); return null; }
            }
            bool ready()
            {
                try { return rawReady(); }
                catch (Exception e) { Faults.Add($"'{shot}': {e.GetType().Name}: {e.Message}"); return true; }
            }
            if (target() is { } element)
            {
                var rl = element.GetComponent<RectLayout>();
                if (rl is null || !element.ActiveInHierarchy)
                {
                    Faults.Add($"before '{shot}': '{element.Name}' cannot be clicked");
                    break;
                }
                var c = rl.ScreenRect.center;
                pointer = new Vector2(c.X, Input.ScreenHeight - c.Y);
                yield return null;
                down = true;
                yield return null;
                down = false;
                yield return null;
                if (typed is not null)
                {
                    pendingText = typed;
                    yield return null;
                }
            }
            if (step.Drag is { Length: > 0 } path)
            {
                pointer = new Vector2(path[0].X, Input.ScreenHeight - path[0].Y);
                yield return null;
                down = true;
                dragging = true;
                yield return null;
                foreach (var p in path.Skip(1))
                {
                    pointer = new Vector2(p.X, Input.ScreenHeight - p.Y);
                    yield return null;
                }
                down = false;
                yield return null;
                dragging = false;
            }
            for (int n = 0; n < Math.Abs(step.Wheel); n++)
            {
                wheel = Math.Sign(step.Wheel) * 0.1f;
                yield return null;
                wheel = 0f;
                yield return null;
            }
            if (step.Key is { } pressed)
            {
                key = pressed;
                yield return null;
                key = null;
                Input.SetKey(pressed, false);
                yield return null;
            }
            int waited = 0;
            double since = Time.RunningTimePrecise;
            bool late = false;
            while (!ready() && !(late = ++waited > MaxWaitFrames && Time.RunningTimePrecise - since > MaxWaitSeconds)) yield return null;
            if (late)
            {
                Faults.Add($"'{shot}' did not come within {MaxWaitFrames} frames and {MaxWaitSeconds} s");
                ShotWanted = "fault-" + shot; // what the screen showed instead
                while (ShotWanted is not null) yield return null;
                break;
            }
            for (int i = 0; i < 50; i++) yield return null; // let pictures fade in and the camera glide settle
            ShotWanted = shot;
            while (ShotWanted is not null) yield return null;
        }
        Runtime.Quit();
    }
}
