using Kolbex.Core.Rendering;

namespace Kolbex.Desktop.Rendering;

/// <summary>
/// Holds the screen reads asked for during a frame; the window host answers them once that frame is drawn,
/// before it is shown. Window thread only.
/// </summary>
public sealed class PendingScreenReads : IScreenCapture
{
    readonly List<Action<Texture?>> pending = new();

    public void RequestCapture(Action<Texture?> done) => pending.Add(done);

    /// <summary>Reads the screen once for every request made so far and answers them in order.</summary>
    public void Answer(Func<Texture?> read)
    {
        if (pending.Count == 0) return;
        var waiting = pending.ToArray();
        pending.Clear();
        var picture = read();
        foreach (var done in waiting) done(picture);
    }
}
