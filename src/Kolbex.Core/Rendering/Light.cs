using Kolbex.Core.Scene;
namespace Kolbex.Core.Rendering;

/// <summary>
/// A light of the scene. Directional: shines along its object's world forward axis. The renderer uses the first
/// enabled light of the highest intensity; without any, a soft light from above and in front.
/// </summary>
public sealed class Light : Component
{
    internal int registryIndex = -1;

    public LightType type = LightType.Directional;
    public Color color = Color.White;

    /// <summary>Multiplier on the colour, 0 and up; default 1.</summary>
    public float intensity = 1f;

    /// <summary>World direction the light travels in (unit length).</summary>
    public Vector3 Direction => Transform.Forward;

    protected override void OnEnabled() => RenderRegistry.Of(Scene).Add(this);

    protected override void OnDisabled() => RenderRegistry.Of(Scene).Remove(this);

    protected override Component CloneForCopy()
    {
        var c = (Light)base.CloneForCopy();
        c.registryIndex = -1;
        return c;
    }
}
