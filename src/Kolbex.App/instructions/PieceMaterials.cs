using System.Runtime.CompilerServices;
using Kolbex.Core.Logging;
using Kolbex.Core.Rendering;
using Kolbex.Core.Stores;

namespace Kolbex.Instructions;

/// <summary>
/// The highlight and selection materials every piece loads when it starts, read once per resource store
/// (a model of thousands of pieces would otherwise read the same two files thousands of times).
/// </summary>
public static class PieceMaterials
{
    static readonly ConditionalWeakTable<ResourceStore, Dictionary<string, Material>> cache = new();

    /// <summary>The shared material of a one-line material resource; plain white (with a warning) when missing.</summary>
    public static Material Load(ResourceStore resources, Log log, string path)
    {
        var byPath = cache.GetOrCreateValue(resources);
        lock (byPath)
        {
            if (!byPath.TryGetValue(path, out var m)) byPath[path] = m = MaterialLibrary.LoadSingle(resources, path, log);
            return m;
        }
    }
}
