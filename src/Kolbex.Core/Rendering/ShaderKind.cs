namespace Kolbex.Core.Rendering;

/// <summary>How a material is lit and blended when drawn.</summary>
public enum ShaderKind
{
    /// <summary>Per-pixel directional light and ambient, with a soft highlight. Opaque.</summary>
    Standard,

    /// <summary>Per-pixel Lambert light and ambient, no highlight. Opaque.</summary>
    LegacyDiffuse,

    /// <summary>Light worked out per vertex and blended across the triangle. Opaque.</summary>
    VertexLit,

    /// <summary>Lit like <see cref="Standard"/>, blended by the colour's alpha and drawn after the opaque meshes, far to near.</summary>
    Transparent,
}
