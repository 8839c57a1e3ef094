using Kolbex.ContentTools;

namespace Kolbex.ContentStudio;

/// <summary>The checks found faults in the generated models; nothing was written.</summary>
public sealed class ContentCheckFailedException(IReadOnlyList<ContentFault> faults)
    : Exception($"{faults.Count} finding(s) of the geometry and instruction checks; nothing was written")
{
    public IReadOnlyList<ContentFault> Faults { get; } = faults;
}
