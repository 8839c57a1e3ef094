namespace Kolbex.Desktop.Rendering;

/// <summary>
/// Whether the GL the window will get is likely a hardware one. It has to be known before the window opens
/// (multisampling is chosen then), so it is judged from the machine: on Linux a GPU shows as a render node under
/// /dev/dri, and Mesa can be told to rasterise in software by the environment.
/// </summary>
public static class GlKind
{
    public static bool LikelyHardware()
    {
        if (!OperatingSystem.IsLinux()) return true;
        if (Environment.GetEnvironmentVariable("LIBGL_ALWAYS_SOFTWARE") is { Length: > 0 } soft && soft != "0" && soft != "false") return false;
        if (Environment.GetEnvironmentVariable("GALLIUM_DRIVER") is "llvmpipe" or "softpipe" or "swr") return false;
        try { return Directory.Exists("/dev/dri") && Directory.EnumerateFileSystemEntries("/dev/dri", "renderD*").Any(); }
        catch (IOException) { return false; }
        catch (UnauthorizedAccessException) { return false; }
    }
}
