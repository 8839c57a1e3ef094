namespace Kolbex.Builder;

/// <summary>A constant spin about the object's own y axis, about one degree per frame.</summary>
public sealed class Rotate : Component
{
    public float speed = 1f;

    protected override void LateTick() => Transform.Rotate(Vector3.UnitY, Time.DeltaTime + speed, Space.Self);
}
