namespace Kolbex.Desktop.Input;

/// <summary>
/// Makes every press of a key reach the runtime as a press of its own. The runtime sees a press as a key that is
/// down in a frame and was up in the one before, so two presses that fall between two polls of the window (quick
/// taps of Next at a low frame rate) would count once: the presses raylib queued are kept, and each one still owed
/// is shown as a frame with the key down after a frame with it up. A key with nothing owed shows as it is held.
/// </summary>
internal sealed class KeyPresses
{
    /// <summary>Presses kept per key at most: a key hammered faster than the frames ends its presses soon after it stops.</summary>
    public const int MaxOwed = 8;

    readonly Dictionary<int, int> owed = new();
    readonly HashSet<int> shownDown = new();
    readonly Dictionary<int, bool> thisFrame = new();

    /// <summary>Starts a frame: the keys are shown anew.</summary>
    public void BeginFrame() => thisFrame.Clear();

    /// <summary>A press raylib queued since the last frame.</summary>
    public void Queue(int key) => owed[key] = Math.Min(MaxOwed, owed.GetValueOrDefault(key) + 1);

    /// <summary>Whether the key is shown down this frame, given whether it is held now (the same answer for the whole frame).</summary>
    public bool Shown(int key, bool heldNow)
    {
        if (thisFrame.TryGetValue(key, out bool known)) return known;
        bool down = heldNow;
        if (owed.TryGetValue(key, out int n))
        {
            // a press owed after a frame with the key down needs a frame with it up first
            down = !shownDown.Contains(key);
            if (down && --n == 0) owed.Remove(key);
            else if (down) owed[key] = n;
        }
        if (down) shownDown.Add(key);
        else shownDown.Remove(key);
        thisFrame[key] = down;
        return down;
    }
}
