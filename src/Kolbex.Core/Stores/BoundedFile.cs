using System.Runtime.InteropServices;
using System.Text;

namespace Kolbex.Core.Stores;

/// <summary>
/// Reads a file only when it is a regular file no larger than a limit. A folder, a device (/dev/zero), a FIFO
/// (which would block the open until a writer comes) or a socket is refused before it is opened, and at most
/// limit + 1 bytes are ever read, so a file that grows after the check cannot grow the program's memory.
/// </summary>
public static partial class BoundedFile
{
    static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: false);

    /// <summary>The bytes of the file, or null with a message that says what it is instead.</summary>
    public static byte[]? TryReadBytes(string path, long limit, out string error)
    {
        error = "";
        string? kind = KindProblem(path, limit);
        if (kind is not null)
        {
            error = kind;
            return null;
        }
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, 1, FileOptions.SequentialScan);
            var buffer = new MemoryStream();
            var chunk = new byte[81920];
            while (true)
            {
                int n = stream.Read(chunk, 0, (int)Math.Min(chunk.Length, limit + 1 - buffer.Length));
                if (n <= 0) break;
                buffer.Write(chunk, 0, n);
                if (buffer.Length > limit)
                {
                    error = $"is larger than the limit of {Size(limit)}";
                    return null;
                }
            }
            return buffer.ToArray();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error = "could not be read: " + e.Message;
            return null;
        }
    }

    /// <summary>The text of the file (UTF-8, byte order mark dropped), or null with the reason.</summary>
    public static string? TryReadText(string path, long limit, out string error)
    {
        var bytes = TryReadBytes(path, limit, out error);
        return bytes is null ? null : Decode(bytes);
    }

    /// <summary>UTF-8 text of bytes, a leading byte order mark dropped; invalid sequences become U+FFFD.</summary>
    public static string Decode(byte[] bytes)
    {
        int skip = bytes.Length >= 3 && bytes[0] == 0xEF && bytes[1] == 0xBB && bytes[2] == 0xBF ? 3 : 0;
        return Utf8.GetString(bytes, skip, bytes.Length - skip);
    }

    /// <summary>Null when the path names a regular file within the limit; else what it is ("is a folder", …).</summary>
    public static string? KindProblem(string path, long limit)
    {
        if (string.IsNullOrEmpty(path) || path.Contains('\0')) return "is not a usable file name";
        if (Directory.Exists(path)) return "is a folder, not a file";
        if (!OperatingSystem.IsWindows())
        {
            var status = new byte[512];
            if (Stat(path, status) != 0) return File.Exists(path) ? "could not be examined" : "does not exist";
            int type = BitConverter.ToInt32(status, 4) & 0xF000;
            long size = BitConverter.ToInt64(status, 16);
            string? what = type switch
            {
                0x8000 => null,
                0x4000 => "is a folder, not a file",
                0x1000 => "is a FIFO (named pipe), not a regular file",
                0x2000 => "is a character device, not a regular file",
                0x6000 => "is a block device, not a regular file",
                0xC000 => "is a socket, not a regular file",
                _ => "is not a regular file",
            };
            if (what is not null) return what;
            return size > limit ? $"is {Size(size)}, larger than the limit of {Size(limit)}" : null;
        }
        var info = new FileInfo(path);
        if (!info.Exists) return "does not exist";
        return info.Length > limit ? $"is {Size(info.Length)}, larger than the limit of {Size(limit)}" : null;
    }

    static string Size(long bytes) =>
        bytes >= 1 << 20 ? $"{bytes / (double)(1 << 20):0.#} MiB" : bytes >= 1 << 10 ? $"{bytes / 1024.0:0.#} KiB" : $"{bytes} bytes";

    // The runtime's own portable stat (the one behind File and FileInfo): its status record starts with
    // int32 flags, int32 mode (file type in the S_IFMT bits), uint32 uid, uint32 gid, int64 size.
    [LibraryImport("libSystem.Native", EntryPoint = "SystemNative_Stat", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Stat(string path, byte[] status);
}
