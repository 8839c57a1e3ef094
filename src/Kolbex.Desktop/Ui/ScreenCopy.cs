using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Kolbex.Desktop.Ui;

/// <summary>
/// A saved copy of the window's picture: read back once the frame is drawn, then shown again by copying its pixels
/// onto the window unblended, so the same bytes come back. Window thread only.
/// </summary>
internal sealed class ScreenCopy : IDisposable
{
    Texture2D texture;
    bool made;

    /// <summary>True while the copy holds the picture the next frame would draw.</summary>
    public bool Valid { get; private set; }

    public void Invalidate() => Valid = false;

    public bool Fits(int width, int height) => made && texture.Width == width && texture.Height == height;

    /// <summary>Keeps what the window shows now (everything drawn so far this frame).</summary>
    public unsafe void Save()
    {
        Rlgl.DrawRenderBatchActive();
        var image = LoadImageFromScreen();
        try
        {
            if (image.Format != PixelFormat.UncompressedR8G8B8A8) ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            if (made && texture.Width == image.Width && texture.Height == image.Height) UpdateTexture(texture, image.Data);
            else
            {
                Dispose();
                texture = LoadTextureFromImage(image);
                made = IsTextureValid(texture);
                if (made) SetTextureFilter(texture, TextureFilter.Point);
            }
            Valid = made;
        }
        finally { UnloadImage(image); }
    }

    /// <summary>Copies the saved picture onto the window.</summary>
    public void Show()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        DrawTexture(texture, 0, 0, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    public void Dispose()
    {
        if (made) UnloadTexture(texture);
        made = false;
        Valid = false;
    }
}
