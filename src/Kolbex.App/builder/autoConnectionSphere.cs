using Kolbex.Core.Rendering;

namespace Kolbex.Builder;

/// <summary>The marker of a suggested connection, on "autoConnectSphere": hidden at start, it pulses in size and alpha.</summary>
public sealed class autoConnectionSphere : Component
{
    /// <summary>Half period of the pulse, seconds.</summary>
    public float effectDuration = 0.2f;
    public float minRadius = 0.05f;
    public float maxRadius = 0.2f;

    protected override void Start()
    {
        if (GetComponent<MeshRenderer>() is { } r) r.Enabled = false;
    }

    protected override void Tick()
    {
        float t = Pulse.Phase(Time.RunningTime, effectDuration);
        if (GetComponent<MeshRenderer>() is { } r && r.sharedMaterial is { } m)
        {
            var c = m.color;
            m.color = new Color(c.r, c.g, c.b, 0.2f + 0.8f * t);
        }
        Transform.LocalScale = new Vector3(minRadius + (maxRadius - minRadius) * t);
    }
}
