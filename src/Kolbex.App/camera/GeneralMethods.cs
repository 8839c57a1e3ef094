namespace Kolbex.CameraRig;

/// <summary>Platform tests shared by the camera components.</summary>
public static class GeneralMethods
{
    /// <summary>True on a touch platform (the runtime's platform kind is mobile), false on desktop.</summary>
    public static bool isMobile(Runtime runtime) => runtime.Platform == PlatformKind.Mobile;
}
