namespace Kolbex.Builder;

/// <summary>The shared pulse of the builder's markers: 0 → 1 → 0 over twice the half period.</summary>
public static class Pulse
{
    /// <summary>The ping-pong of the running time over the half period, as a fraction of it.</summary>
    public static float Phase(float runningTime, float halfPeriod) =>
        halfPeriod > 0f ? Mathx.PingPong(runningTime, halfPeriod) / halfPeriod : 1f;
}
