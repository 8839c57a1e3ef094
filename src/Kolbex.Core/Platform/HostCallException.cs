namespace Kolbex.Core.Platform;

/// <summary>A call into the device host failed (on desktop: the host has no such classes).</summary>
public sealed class HostCallException : Exception
{
    public HostCallException(string message) : base(message) { }
}
