namespace Kolbex.Tests.Window;

/// <summary>
/// One step of a driven road: the element to click (none to just wait), the text to type after the click, the
/// condition that tells the screen has come, and the name of the screenshot taken then.
/// </summary>
internal sealed record RoadStep(string Shot, Func<SceneObject?> Target, Func<bool> Ready, string? Typed = null);
