namespace Kolbex.Core.Platform;

/// <summary>A handle to an object of the device host (its current activity, the device plug-in).</summary>
public sealed class HostObject
{
    public HostObject(string className) => ClassName = className;

    /// <summary>Host class of the object.</summary>
    public string ClassName { get; }

    public override string ToString() => $"host object of {ClassName}";
}
