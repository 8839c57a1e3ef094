using Kolbex.Core.Rendering;

namespace Kolbex.Scenes;

/// <summary>
/// Sample-scene helper: on one frame renders <see cref="source"/> once into an off-screen picture and shows it on
/// <see cref="board"/> (as its main picture). Without a window nothing is rendered and the board stays plain.
/// </summary>
public sealed class SnapshotBoard : Component
{
    public Camera? source;
    public MeshRenderer? board;

    /// <summary>The frame (counted from 1) on which the picture is taken.</summary>
    public int atFrame = 3;

    /// <summary>Picture size in pixels.</summary>
    public int width = 320, height = 200;

    /// <summary>The picture taken, once it has been.</summary>
    public Texture? picture;

    protected override void Tick()
    {
        if (Time.FrameCount != atFrame || source is null || board is null) return;
        picture = source.RenderToPicture(width, height);
        if (picture is not null) board.material.mainTexture = picture;
    }
}
