namespace Kolbex.Core.Rendering;

/// <summary>Renders a camera once into an off-screen target. The desktop backend provides it; headless there is none.</summary>
public interface IOffscreenRenderer
{
    /// <summary>
    /// Renders the camera's scene into a width × height target (24-bit depth) and returns the picture (rows top-down,
    /// alpha 255), or null when it could not. Called on the frame thread.
    /// </summary>
    Texture? RenderToPicture(Camera camera, int width, int height);
}
