using Kolbex.Core.Logging;
using Kolbex.Core.Rendering;
using StbImageSharp;
using StbImageWriteSharp;

namespace Kolbex.Core.Platform;

/// <summary>
/// PNG and JPEG decoding into <see cref="Texture"/> and encoding back. Damaged input gives null, never an exception.
/// Safe to call from worker threads (it touches no shared state).
/// </summary>
public static class ImageCodec
{
    /// <summary>Pictures with more pixels than this are refused rather than decoded (guards memory against a forged header).</summary>
    public const long MaxPixels = 64L * 1024 * 1024;

    /// <summary>Default JPEG quality, 1 to 100.</summary>
    public const int DefaultJpegQuality = 90;

    /// <summary>Decodes PNG or JPEG bytes (the format is read from the data) into RGBA8, or null when they are not a picture.</summary>
    public static Texture? Decode(byte[] bytes, string name = "") => TryDecode(bytes, name, out var texture, out _) ? texture : null;

    public static bool TryDecode(byte[]? bytes, string name, out Texture? texture, out string error)
    {
        texture = null;
        if (bytes is null || bytes.Length == 0)
        {
            error = "no data";
            return false;
        }
        try
        {
            using (var probe = new MemoryStream(bytes, writable: false))
            {
                var info = ImageInfo.FromStream(probe);
                if (info is null)
                {
                    error = "not a picture";
                    return false;
                }
                long pixels = (long)info.Value.Width * info.Value.Height;
                if (info.Value.Width <= 0 || info.Value.Height <= 0 || pixels > MaxPixels)
                {
                    error = $"unacceptable size {info.Value.Width}x{info.Value.Height}";
                    return false;
                }
            }
            var img = ImageResult.FromMemory(bytes, StbImageSharp.ColorComponents.RedGreenBlueAlpha);
            if (img?.Data is null || img.Data.Length != (long)img.Width * img.Height * 4)
            {
                error = "decoding gave no pixels";
                return false;
            }
            texture = new Texture(name, img.Width, img.Height, img.Data);
            error = "";
            return true;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // stb reports damaged data by throwing (InvalidOperationException, index errors on truncated streams).
            error = e.Message;
            return false;
        }
    }

    /// <summary>PNG bytes of the picture (lossless, with alpha), or null for a picture without pixels.</summary>
    public static byte[]? EncodePng(Texture texture)
    {
        if (texture.Width == 0 || texture.Height == 0) return null;
        using var stream = new MemoryStream();
        new ImageWriter().WritePng(texture.Rgba, texture.Width, texture.Height, StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha, stream);
        return stream.ToArray();
    }

    /// <summary>JPEG bytes of the picture (alpha dropped), quality 1 to 100, or null for a picture without pixels.</summary>
    public static byte[]? EncodeJpeg(Texture texture, int quality = DefaultJpegQuality)
    {
        if (texture.Width == 0 || texture.Height == 0) return null;
        using var stream = new MemoryStream();
        new ImageWriter().WriteJpg(texture.Rgba, texture.Width, texture.Height, StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha,
            stream, Math.Clamp(quality, 1, 100));
        return stream.ToArray();
    }

    /// <summary>
    /// Writes the picture to a file: JPEG for ".jpg"/".jpeg", PNG otherwise. The folder is created when missing.
    /// Returns false (and logs an error when a log is given) if the file could not be written.
    /// </summary>
    public static bool Save(Texture texture, string file, Log? log = null, int jpegQuality = DefaultJpegQuality)
    {
        string ext = Path.GetExtension(file).ToLowerInvariant();
        var bytes = ext is ".jpg" or ".jpeg" ? EncodeJpeg(texture, jpegQuality) : EncodePng(texture);
        if (bytes is null)
        {
            log?.Error($"picture '{texture.Name}' has no pixels; '{file}' not written");
            return false;
        }
        try
        {
            string? dir = Path.GetDirectoryName(Path.GetFullPath(file));
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            File.WriteAllBytes(file, bytes);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            log?.Error($"could not write picture '{file}': {e.Message}");
            return false;
        }
    }

    /// <summary>Reads and decodes a picture file, or null when it is missing or not a picture.</summary>
    public static Texture? Load(string file, Log? log = null)
    {
        var bytes = Stores.BoundedFile.TryReadBytes(file, Stores.FileLimits.Picture, out string why);
        if (bytes is null)
        {
            log?.Warning($"could not read picture '{file}': it {why}");
            return null;
        }
        if (TryDecode(bytes, Path.GetFileNameWithoutExtension(file), out var texture, out var error)) return texture;
        log?.Warning($"picture '{file}' could not be decoded: {error}");
        return null;
    }
}
