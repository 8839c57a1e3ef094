using Kolbex.Core.Scene;

namespace Kolbex.Core.Ui;

/// <summary>
/// The canvases and text inputs of a scene that are enabled on active objects, kept up to date by their enable
/// and disable calls, so that the layout pass and the painter never walk the whole scene to find them; and the
/// result of the last layout pass, so that its two users (pointer routing and painting) lay out once per frame.
/// </summary>
public sealed class UiRegistry
{
    readonly List<Canvas> canvases = new();
    readonly List<TextInput> textInputs = new();
    List<Canvas>? lastLayout;
    int lastLayoutFrame = -1;
    Vector2 lastLayoutScreen;

    /// <summary>The control whose keyboard focus ring the painter draws this frame, or none.</summary>
    public RectLayout? FocusRing { get; internal set; }

    /// <summary>Enabled canvases on active objects, in no particular order.</summary>
    public IReadOnlyList<Canvas> Canvases => canvases;

    /// <summary>Enabled text inputs on active objects, in no particular order.</summary>
    public IReadOnlyList<TextInput> TextInputs => textInputs;

    internal void Add(Canvas c) { if (!canvases.Contains(c)) canvases.Add(c); }
    internal void Remove(Canvas c) => canvases.Remove(c);
    internal void Add(TextInput t) { if (!textInputs.Contains(t)) textInputs.Add(t); }
    internal void Remove(TextInput t) => textInputs.Remove(t);

    /// <summary>Notes the canvases a layout pass produced, for the frame and window size it ran at.</summary>
    internal void LaidOut(List<Canvas> result, int frame, Vector2 screen)
    {
        lastLayout = result;
        lastLayoutFrame = frame;
        lastLayoutScreen = screen;
    }

    /// <summary>
    /// The canvases of a layout pass run at the end of the previous frame (after its ticks, destroys and
    /// drawing) for this window size, or none. What was painted then is what the pointer points at now.
    /// </summary>
    internal List<Canvas>? LayoutOfPreviousFrame(int frame, Vector2 screen) =>
        lastLayout is not null && lastLayoutFrame == frame - 1 && lastLayoutScreen == screen ? lastLayout : null;
}
