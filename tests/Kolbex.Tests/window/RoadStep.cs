namespace Kolbex.Tests.Window;

/// <summary>
/// One step of a driven road: the element to click (none to just wait), the text to type after the click, the
/// condition that tells the screen has come, and the name of the screenshot taken then.
/// </summary>
internal sealed record RoadStep(string Shot, Func<SceneObject?> Target, Func<bool> Ready, string? Typed = null)
{
    /// <summary>A drag with the left button through these window points (pixels, origin top left), after the click.</summary>
    public Vector2[]? Drag { get; init; }

    /// <summary>A key pressed for one frame after the click, the drag and the wheel.</summary>
    public KeyCode? Key { get; init; }

    /// <summary>Notches of the mouse wheel turned one a frame after the click and the drag (negative zooms in).</summary>
    public int Wheel { get; init; }
}
