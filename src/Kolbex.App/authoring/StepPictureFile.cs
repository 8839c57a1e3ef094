namespace Kolbex.Authoring;

/// <summary>One picture the step maker wrote: its kind, step number, full path, pixel size and the scene time it was written (seconds).</summary>
public sealed record StepPictureFile(StepPictureKind Kind, int Step, string Path, int Width, int Height, float Time);

/// <summary>The three pictures of the step maker.</summary>
public enum StepPictureKind
{
    /// <summary>"step" N ".jpg": the wide picture of a step, the new piece one unit out of its place.</summary>
    Step,

    /// <summary>"whole" N ".jpg": the small square picture of the model.</summary>
    Whole,

    /// <summary>The full-screen screenshot.</summary>
    Screen,
}
