using Kolbex.Desktop.Input;

namespace Kolbex.Tests.Core.Platform;

/// <summary>The window's keys as the runtime reads them: every queued press is one press, however the frames fall.</summary>
public class KeyPressesTests
{
    /// <summary>
    /// Frames written "2", "h", "1h", "-": the presses queued since the frame before, and "h" when the key is held
    /// when the frame polls ("-" for none of either); "…N" is N frames more of nothing.
    /// </summary>
    static (int Presses, string Shown) Run(string frames)
    {
        var presses = new KeyPresses();
        var input = new InputState();
        const int key = 268; // raylib's Page Down
        int counted = 0;
        var shown = new System.Text.StringBuilder();
        foreach (var word in frames.Split(' '))
        {
            var list = word.StartsWith('…') ? Enumerable.Repeat("-", int.Parse(word[1..], System.Globalization.CultureInfo.InvariantCulture)) : [word];
            foreach (var frame in list)
            {
                presses.BeginFrame();
                int queued = int.TryParse(frame.TrimEnd('h', '-'), out int n) ? n : 0;
                for (int i = 0; i < queued; i++) presses.Queue(key);
                input.SetKey(KeyCode.PageDown, presses.Shown(key, frame.EndsWith('h')));
                if (input.GetKeyDown(KeyCode.PageDown)) counted++;
                shown.Append(input.GetKey(KeyCode.PageDown) ? 'd' : 'u');
                input.EndFrame();
            }
        }
        return (counted, shown.ToString());
    }

    [Theory]
    // frames                 presses seen  key down (d) or up (u) frame by frame
    [InlineData("1 - -", 1, "duu")]                    // a tap shorter than a frame
    [InlineData("2 - - -", 2, "dudu")]                 // two taps between two polls
    [InlineData("3 …6", 3, "dududuu")]
    [InlineData("1h h h h", 1, "dddd")]                // a held key is one press and stays down
    [InlineData("1h 1h h", 2, "dud")]                  // let go and pressed again within a frame
    [InlineData("h h -", 1, "ddu")]                    // held before the window saw its press
    [InlineData("20 …30", KeyPresses.MaxOwed, "dudududududududu" + "uuuuuuuuuuuuuuu")]
    public void Every_press_queued_between_two_frames_counts_once(string frames, int presses, string shown)
    {
        var (counted, states) = Run(frames);
        Assert.Equal((presses, shown), (counted, states));
    }
}
