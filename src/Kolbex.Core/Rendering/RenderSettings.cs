using System.Runtime.CompilerServices;
using Kolbex.Core.Scene;

namespace Kolbex.Core.Rendering;

/// <summary>Scene-wide lighting settings, one set per scene (made on first use).</summary>
public sealed class RenderSettings
{
    static readonly ConditionalWeakTable<Kolbex.Core.Scene.Scene, RenderSettings> Table = new();

    /// <summary>Light added to every lit surface whatever its facing (colour, 0 to 1).</summary>
    public Color ambientLight = new(0.38f, 0.38f, 0.42f, 1f);

    public static RenderSettings Of(Kolbex.Core.Scene.Scene scene) => Table.GetValue(scene, static _ => new RenderSettings());
}
