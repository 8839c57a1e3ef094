namespace Kolbex.Scenes;

/// <summary>
/// What the command line decided for the scenes of one run, handed to the scene builders when they are
/// registered. The program reads the command line once and makes one of these; tests make their own.
/// </summary>
public sealed record StartOptions
{
    /// <summary>A run that asked for nothing: no model at start.</summary>
    public static readonly StartOptions None = new();

    /// <summary>The model to open once the viewer has started (resource path or file); null for none.</summary>
    public string? Model { get; init; }

    /// <summary>For pictures of the instruction screen: the step to play to once the model is measured, or 0.</summary>
    public int ShowStep { get; init; }

    /// <summary>For pictures of the instruction screen: open the parts list once the model is measured.</summary>
    public bool ShowPartsList { get; init; }

    /// <summary>The maker's model server to use instead of the settings' (an address checked by the command line); null for the settings'.</summary>
    public string? ModelServer { get; init; }

    /// <summary>The maker's web server to use instead of the settings'; null for the settings'.</summary>
    public string? WebServer { get; init; }

    /// <summary>Open the authoring panel (step pictures) of the viewer at start.</summary>
    public bool Authoring { get; init; }
}
