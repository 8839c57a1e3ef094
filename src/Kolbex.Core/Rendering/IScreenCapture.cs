namespace Kolbex.Core.Rendering;

/// <summary>Reads the whole window once a frame has been drawn. The desktop backend provides it; headless there is none.</summary>
public interface IScreenCapture
{
    /// <summary>
    /// Asks for the picture of the next frame, read after everything of that frame is drawn (rows top-down,
    /// opaque); <paramref name="done"/> is called on the frame thread with it, or with null when it could not be read.
    /// </summary>
    void RequestCapture(Action<Texture?> done);
}
