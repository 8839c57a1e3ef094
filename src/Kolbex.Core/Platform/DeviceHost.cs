namespace Kolbex.Core.Platform;

/// <summary>
/// The bridge to the device host's classes (its player activity and the device plug-in). Only the phone host
/// has them; on desktop every call fails with <see cref="HostCallException"/>, which is what the viewer's
/// start-up expects from a failing call. The runtime offers it as <see cref="PlatformServices.Device"/>; tests
/// may install a host of their own there.
/// </summary>
public class DeviceHost
{
    /// <summary>A handle to a host class; released with Dispose.</summary>
    public virtual HostClass FindClass(string className) =>
        throw new HostCallException($"host class '{className}' is not available on this platform");

    /// <summary>A handle to a host class; the calls go to the host that gave it.</summary>
    public class HostClass : IDisposable
    {
        public HostClass(string name) => Name = name;

        public string Name { get; }
        public bool Released { get; private set; }

        public virtual HostObject GetStatic(string field) =>
            throw new HostCallException($"static field '{field}' of '{Name}' is not available");

        public virtual HostObject CallStatic(string method) =>
            throw new HostCallException($"static method '{method}' of '{Name}' is not available");

        public virtual void Invoke(HostObject target, string method, params object?[] args) =>
            throw new HostCallException($"method '{method}' of '{Name}' is not available");

        public void Dispose()
        {
            Released = true;
            GC.SuppressFinalize(this);
        }
    }
}
