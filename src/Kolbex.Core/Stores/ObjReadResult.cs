using Kolbex.Core.Rendering;

namespace Kolbex.Core.Stores;

/// <summary>What <see cref="ObjReader"/> made of a file: the mesh (null when no face could be read) and the faults it skipped.</summary>
public sealed class ObjReadResult
{
    internal ObjReadResult(Mesh? mesh, string? objectName, int faults, IReadOnlyList<string> faultSamples)
    {
        Mesh = mesh;
        ObjectName = objectName;
        Faults = faults;
        FaultSamples = faultSamples;
    }

    public Mesh? Mesh { get; }

    /// <summary>The first "o" (or else "g") name in the file, if any.</summary>
    public string? ObjectName { get; }

    /// <summary>Number of lines or faces skipped as unreadable.</summary>
    public int Faults { get; }

    /// <summary>The first few faults, as "line N: reason".</summary>
    public IReadOnlyList<string> FaultSamples { get; }
}
