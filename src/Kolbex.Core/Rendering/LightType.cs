namespace Kolbex.Core.Rendering;

/// <summary>Kinds of light the renderer knows.</summary>
public enum LightType
{
    /// <summary>Parallel light along the light object's forward axis, everywhere the same.</summary>
    Directional,
}
