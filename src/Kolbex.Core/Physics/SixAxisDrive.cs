namespace Kolbex.Core.Physics;

/// <summary>
/// A spring drive of one joint axis (or axis group): the force is
/// positionSpring · (target − position) + positionDamper · (target velocity − velocity), capped at maximumForce.
/// A value type so that template copies never share it. The default drive does nothing.
/// </summary>
public struct SixAxisDrive : IEquatable<SixAxisDrive>
{
    /// <summary>Spring stiffness, newtons per scene unit (linear) or newton metres per radian (angular). Default 0.</summary>
    public float positionSpring;

    /// <summary>Damping, per scene unit per second or per radian per second. Default 0.</summary>
    public float positionDamper;

    /// <summary>Largest force or torque the drive applies. Default: unlimited.</summary>
    public float maximumForce;

    public SixAxisDrive(float positionSpring, float positionDamper = 0f, float maximumForce = float.MaxValue)
    {
        this.positionSpring = positionSpring;
        this.positionDamper = positionDamper;
        this.maximumForce = maximumForce;
    }

    /// <summary>An inactive drive with unlimited force, as a new joint has.</summary>
    public static SixAxisDrive Default => new(0f, 0f, float.MaxValue);

    /// <summary>True when the drive acts at all (a spring or a damper and some force).</summary>
    public readonly bool IsActive => (positionSpring > 0f || positionDamper > 0f) && maximumForce > 0f;

    // Compared on every physics step to find changed settings: a typed comparison, not the reflective default.
    public readonly bool Equals(SixAxisDrive other) => positionSpring.Equals(other.positionSpring) && positionDamper.Equals(other.positionDamper) && maximumForce.Equals(other.maximumForce);

    public override readonly bool Equals(object? obj) => obj is SixAxisDrive other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(positionSpring, positionDamper, maximumForce);

    public static bool operator ==(SixAxisDrive a, SixAxisDrive b) => a.Equals(b);

    public static bool operator !=(SixAxisDrive a, SixAxisDrive b) => !a.Equals(b);
}
