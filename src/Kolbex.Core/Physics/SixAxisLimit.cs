namespace Kolbex.Core.Physics;

/// <summary>
/// A joint limit: the bound (scene units for the linear limit, degrees for angular ones), its bounciness 0..1
/// and the contact distance at which the limit starts to act. A value type so template copies never share it.
/// </summary>
public struct SixAxisLimit : IEquatable<SixAxisLimit>
{
    /// <summary>Scene units (linear) or degrees (angular). Default 0.</summary>
    public float limit;

    /// <summary>0 (no bounce, the default) to 1.</summary>
    public float bounciness;

    /// <summary>Scene units or degrees before the bound at which it begins to act. Default 0.</summary>
    public float contactDistance;

    public SixAxisLimit(float limit, float bounciness = 0f, float contactDistance = 0f)
    {
        this.limit = limit;
        this.bounciness = bounciness;
        this.contactDistance = contactDistance;
    }

    // Compared on every physics step to find changed settings: a typed comparison, not the reflective default.
    public readonly bool Equals(SixAxisLimit other) => limit.Equals(other.limit) && bounciness.Equals(other.bounciness) && contactDistance.Equals(other.contactDistance);

    public override readonly bool Equals(object? obj) => obj is SixAxisLimit other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(limit, bounciness, contactDistance);

    public static bool operator ==(SixAxisLimit a, SixAxisLimit b) => a.Equals(b);

    public static bool operator !=(SixAxisLimit a, SixAxisLimit b) => !a.Equals(b);
}
