using Kolbex.Viewer;

namespace Kolbex.Content;

/// <summary>A thing to picture: the file name (without ".png") and how to put it into the picture scene.</summary>
/// <param name="Build">Makes the objects to frame (active, at any place); they are destroyed after the picture.</param>
/// <param name="Label">A code to print on a plate under the subject, the same size in every picture, or none.</param>
public sealed record PictureSubject(string FileName, Func<Scene, NoloGUI, IReadOnlyList<SceneObject>> Build, string? Label = null);
