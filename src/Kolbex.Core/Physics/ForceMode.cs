namespace Kolbex.Core.Physics;

/// <summary>How <see cref="Rigidbody.AddForce(Vector3, ForceMode)"/> reads its vector.</summary>
public enum ForceMode
{
    /// <summary>Newtons, applied over the next fixed step (mass matters).</summary>
    Force,
    /// <summary>Scene units per second squared over the next fixed step (mass does not matter).</summary>
    Acceleration,
    /// <summary>Newton seconds, applied at once (mass matters).</summary>
    Impulse,
    /// <summary>Scene units per second added at once (mass does not matter).</summary>
    VelocityChange,
}
