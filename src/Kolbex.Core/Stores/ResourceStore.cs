using Kolbex.Core.Logging;

namespace Kolbex.Core.Stores;

/// <summary>Placeholder; the real store replaces this file.</summary>
public sealed class ResourceStore
{
    public ResourceStore(string? rootDirectory, Log log) { Root = rootDirectory; }
    public string? Root { get; }
    public string? LoadText(string path) => null;
}
