using Kolbex.Core.Rendering;

namespace Kolbex.Builder;

/// <summary>Pulses the alpha of the connectors' shared material, so every visible connector pulses together.</summary>
public sealed class MaterialFlasher : Component
{
    /// <summary>Half period of the pulse, seconds.</summary>
    public float flashDuration = 0.3f;
    public Material? matToFlash;

    protected override void Start() => matToFlash ??= Scene.Find("GeneralScripts")?.GetComponent<STARTUP>()?.connectorsMaterial;

    protected override void Tick()
    {
        if (matToFlash is null) return;
        float t = Pulse.Phase(Time.RunningTime, flashDuration);
        var c = matToFlash.color;
        matToFlash.color = new Color(c.r, c.g, c.b, 0.2f + 0.8f * t);
    }
}
