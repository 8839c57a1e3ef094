namespace Kolbex.Core.Physics;

/// <summary>How a joint treats one of its six axes.</summary>
public enum AxisMotion
{
    /// <summary>No motion along or about the axis.</summary>
    Locked,
    /// <summary>Motion within the joint's limit for that axis.</summary>
    Limited,
    /// <summary>Unconstrained.</summary>
    Free,
}
