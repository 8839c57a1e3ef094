/*
 * Holds the option objects that the commands share. A command reads a value by passing the same
 * object to parse.GetValue, so these instances must be the ones registered with the parser.
 */
using System.CommandLine;

namespace Kolbex.Commands;

/// <summary>Options every command understands.</summary>
public static class GlobalOptions
{
    /// <summary>
    /// Recursive makes the parser accept the option after a subcommand too, which is why the
    /// commands can read it without adding it themselves.
    /// </summary>
    public static readonly Option<string?> Content = new("--content")
    {
        Description = "Root folder of the resource store (default: the content folder of the installation)",
        Recursive = true,
    };

    public static readonly Option<string?> Data = new("--data")
    {
        Description = "Persistent data folder: settings store and caches (default: the user's data folder)",
        Recursive = true,
    };

    /// <summary>
    /// Not recursive, like the options down to --authoring: the parser takes them only on the
    /// command they are added to.
    /// </summary>
    public static readonly Option<string?> Scene = new("--scene") { Description = "Start in this scene" };
    public static readonly Option<string?> Model = new("--model") { Description = "Open this model in the viewer at start (resource path or file)" };
    public static readonly Option<string?> Screenshot = new("--screenshot") { Description = "Save the window to this PNG file after --frames frames and quit" };
    public static readonly Option<int> Frames = new("--frames") { Description = "Frames to run before the screenshot", DefaultValueFactory = _ => 60 };

    public static readonly Option<bool> Authoring = new("--authoring") { Description = "Open the authoring panel (step pictures) in the viewer" };

    public static readonly Option<bool> Verbose = new("--verbose")
    {
        Description = "Show every log line on the terminal (by default only warnings and errors a user can act on)",
        Recursive = true,
    };

    /// <summary>
    /// Builds a new array at each call around the same option objects; a new option has to be
    /// entered here as well to be part of it.
    /// </summary>
    public static IEnumerable<Option> All => new Option[] { Content, Data, Scene, Model, Screenshot, Frames, Authoring, Verbose };
}
