namespace Kolbex.Commands;

/// <summary>
/// What the command line asked the window start-up for. <see cref="Current"/> is set once before the first scene
/// is built; the viewer scene reads <see cref="Model"/> and the maker-server addresses from it.
/// </summary>
public sealed record LaunchOptions(string? Model, string? Screenshot, int Frames, string? ModelServer = null, string? WebServer = null)
{
    /// <summary>The options of this run; empty when the program was not started from the command line.</summary>
    public static LaunchOptions Current { get; set; } = new(null, null, 0);
}
