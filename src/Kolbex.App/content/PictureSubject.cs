using Kolbex.Viewer;

namespace Kolbex.Content;

/// <summary>A thing to picture: the file name (without ".png") and how to put it into the picture scene.</summary>
/// <param name="Build">Makes the objects to frame (active, at any place); they are destroyed after the picture.</param>
public sealed record PictureSubject(string FileName, Func<Scene, NoloGUI, IReadOnlyList<SceneObject>> Build);
