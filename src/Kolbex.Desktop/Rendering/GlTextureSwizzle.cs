using System.Runtime.InteropServices;

namespace Kolbex.Desktop.Rendering;

/// <summary>
/// Sets which channels a picture's samples read, through the GL itself: raylib sets a swizzle only for its grey
/// formats (grey into red, green and blue). A one-channel picture read as white with the channel as its alpha
/// samples exactly as a grey-and-alpha picture whose grey is all white, at half the memory. Window thread only.
/// </summary>
internal static unsafe class GlTextureSwizzle
{
    const int Texture2D = 0x0DE1, SwizzleR = 0x8E42, SwizzleG = 0x8E43, SwizzleB = 0x8E44, SwizzleA = 0x8E45;
    const int One = 1, Red = 0x1903;

    // The two GL 1.x entry points every system's GL library exports; null when the library is not there.
    static readonly Lazy<(IntPtr Bind, IntPtr Parameter)> Entry = new(Find);

    /// <summary>True when the GL entry points were found (swizzles can be set).</summary>
    public static bool Available => Entry.Value.Bind != IntPtr.Zero && Entry.Value.Parameter != IntPtr.Zero;

    /// <summary>The picture's red channel becomes the alpha of white samples.</summary>
    public static void RedAsWhiteAlpha(uint texture)
    {
        var (bind, parameter) = Entry.Value;
        var bindTexture = (delegate* unmanaged<int, uint, void>)bind;
        var texParameteri = (delegate* unmanaged<int, int, int, void>)parameter;
        bindTexture(Texture2D, texture);
        texParameteri(Texture2D, SwizzleR, One);
        texParameteri(Texture2D, SwizzleG, One);
        texParameteri(Texture2D, SwizzleB, One);
        texParameteri(Texture2D, SwizzleA, Red);
        bindTexture(Texture2D, 0);
    }

    static (IntPtr, IntPtr) Find()
    {
        string[] names = OperatingSystem.IsWindows() ? ["opengl32.dll"]
            : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
            : ["libGL.so.1", "libOpenGL.so.0"];
        foreach (var name in names)
            if (NativeLibrary.TryLoad(name, out var lib)
                && NativeLibrary.TryGetExport(lib, "glBindTexture", out var bind)
                && NativeLibrary.TryGetExport(lib, "glTexParameteri", out var parameter))
                return (bind, parameter);
        return (IntPtr.Zero, IntPtr.Zero);
    }
}
