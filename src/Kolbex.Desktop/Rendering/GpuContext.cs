namespace Kolbex.Desktop.Rendering;

/// <summary>
/// The graphics context of the open window. Uploaded meshes and pictures are tied to it: a later window (a
/// new context, as when windows open one after another in one process) uploads its own copies instead of
/// binding ids that mean something else there. raylib holds one context per process, so this mirrors it.
/// </summary>
internal sealed class GpuContext
{
    /// <summary>The context of the window that is open now, or none.</summary>
    public static GpuContext? Live { get; private set; }

    /// <summary>A new context: called right after the window opens.</summary>
    public static void Opened() => Live = new GpuContext();

    /// <summary>Called when the window closes; copies made in it are not used again.</summary>
    public static void Closed() => Live = null;
}
