using Kolbex.Core.Scene;
using static Raylib_cs.Raylib;

namespace Kolbex.Desktop.Input;

/// <summary>
/// Turns raylib's touch points into touches with phases (began, moved, stationary, ended) by their ids. Desktop GLFW
/// reports no touch points, so on desktop this stays empty; the path is kept for touch screens.
/// </summary>
internal sealed class TouchTracker
{
    readonly Dictionary<int, Vector2> last = new();
    readonly Dictionary<int, Vector2> now = new();
    readonly List<Touch> frame = new();

    public void Update(InputState input, int screenHeight)
    {
        frame.Clear();
        now.Clear();
        int count = GetTouchPointCount();
        for (int i = 0; i < count; i++)
        {
            int id = GetTouchPointId(i);
            var p = GetTouchPosition(i);
            var pos = new Vector2(p.X, screenHeight - p.Y);
            now[id] = pos;
            bool known = last.TryGetValue(id, out var before);
            var delta = known ? pos - before : Vector2.Zero;
            var phase = !known ? TouchPhase.Began : delta.LengthSquared() > 0 ? TouchPhase.Moved : TouchPhase.Stationary;
            frame.Add(new Touch { fingerId = id, position = pos, deltaPosition = delta, phase = phase, tapCount = 1 });
        }
        foreach (var (id, pos) in last)
            if (!now.ContainsKey(id)) frame.Add(new Touch { fingerId = id, position = pos, phase = TouchPhase.Ended, tapCount = 1 });
        last.Clear();
        foreach (var kv in now) last[kv.Key] = kv.Value;
        input.SetTouches(frame);
    }
}
