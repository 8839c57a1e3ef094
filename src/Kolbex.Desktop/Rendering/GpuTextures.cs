using Raylib_cs;
using static Raylib_cs.Raylib;
using CoreTexture = Kolbex.Core.Rendering.Texture;

namespace Kolbex.Desktop.Rendering;

/// <summary>Uploads scene pictures once per version (kept on the picture itself) and hands out the GPU copy.</summary>
internal static unsafe class GpuTextures
{
    /// <summary>raylib's 1×1 white picture: multiplying by it leaves the colour alone.</summary>
    public static Texture2D WhiteTexture => new()
    {
        Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8,
    };

    /// <summary>The GPU copy of the picture (uploaded or refreshed now if needed), or white for none or the empty picture. Window thread only.</summary>
    public static Texture2D For(CoreTexture? texture)
    {
        if (texture is null || texture.IsEmpty || texture.Width == 0 || texture.Height == 0) return WhiteTexture;
        if (texture.GpuContext != GpuContext.Live) (texture.GpuHandle, texture.GpuContext) = (null, GpuContext.Live);
        if (texture.GpuHandle is Texture2D gpu && texture.GpuVersion == texture.Version) return gpu;
        if (texture.GpuHandle is Texture2D old)
        {
            UpdateTexture(old, texture.Rgba);
            texture.GpuVersion = texture.Version;
            return old;
        }
        Texture2D made;
        fixed (byte* p = texture.Rgba)
            made = LoadTextureFromImage(new Image
            {
                Data = p, Width = texture.Width, Height = texture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8,
            });
        SetTextureFilter(made, TextureFilter.Bilinear);
        texture.GpuHandle = made;
        texture.GpuVersion = texture.Version;
        return made;
    }
}
