namespace Kolbex.Authoring;

/// <summary>
/// One run of the step maker over a model, as the command line asks for it.
/// </summary>
/// <param name="ContentRoot">Resource store root.</param>
/// <param name="DataFolder">Persistent data folder (settings; the desktop folder rule reads it).</param>
/// <param name="Model">A resource path or a model file.</param>
/// <param name="PicturesFolder">Where the pictures go; null for the desktop folder rule.</param>
/// <param name="SquarePictures">Write the square pictures too (the booklet does not need them).</param>
/// <param name="CoverPicture">When set, also write a picture of the finished model to this file.</param>
/// <param name="Progress">Called on the frame thread after each step picture with (steps done, of all).</param>
/// <param name="StepPictureScale">Size of the step pictures against 1836 × 1200.</param>
/// <param name="StepPictureQuality">JPEG quality of the step pictures.</param>
public sealed record StepMakerJob(
    string ContentRoot, string DataFolder, string Model, string? PicturesFolder,
    bool SquarePictures = true, string? CoverPicture = null, Action<int, int>? Progress = null,
    float StepPictureScale = 1f, int StepPictureQuality = Core.Platform.ImageCodec.DefaultJpegQuality);

/// <summary>What a run wrote and what it found in the model.</summary>
public sealed record StepMakerResult(int ExitCode, string Folder, IReadOnlyList<StepPictureFile> Files, ModelSnapshot? Model, IReadOnlyList<string> Errors);
