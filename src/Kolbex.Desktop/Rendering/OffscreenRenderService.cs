using Kolbex.Core.Logging;
using Kolbex.Core.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Kolbex.Desktop.Rendering;

/// <summary>
/// Renders a camera once into a render texture of the asked size (colour and a depth buffer), reads it back,
/// turns it upright (GL rows come bottom-up) and makes every pixel opaque. Window thread only.
/// </summary>
public sealed unsafe class OffscreenRenderService : IOffscreenRenderer
{
    readonly SceneRenderer renderer;
    readonly Log log;

    public OffscreenRenderService(SceneRenderer renderer, Log log)
    {
        this.renderer = renderer;
        this.log = log;
    }

    public Core.Rendering.Texture? RenderToPicture(Camera camera, int width, int height)
    {
        var target = LoadRenderTexture(width, height);
        if (!IsRenderTextureValid(target))
        {
            log.Warning($"camera '{camera.Name}': could not make an off-screen target of {width}x{height}");
            return null;
        }
        try
        {
            BeginTextureMode(target);
            renderer.RenderCamera(camera, new Vector2(width, height), forceClear: true);
            EndTextureMode();
            var image = LoadImageFromTexture(target.Texture);
            try
            {
                ImageFlipVertical(ref image);
                if (image.Format != PixelFormat.UncompressedR8G8B8A8) ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
                var rgba = new byte[width * height * 4];
                new ReadOnlySpan<byte>(image.Data, rgba.Length).CopyTo(rgba);
                for (int i = 3; i < rgba.Length; i += 4) rgba[i] = 255;
                return new Core.Rendering.Texture(camera.Name, width, height, rgba);
            }
            finally { UnloadImage(image); }
        }
        finally { UnloadRenderTexture(target); }
    }
}
