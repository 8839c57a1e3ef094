namespace Kolbex.Core.Numerics;

/// <summary>A half line in world space; the direction is kept normalised.</summary>
public readonly struct Ray
{
    public Vector3 Origin { get; }
    public Vector3 Direction { get; }

    public Ray(Vector3 origin, Vector3 direction)
    {
        Origin = origin;
        Direction = Mathx.Normalized(direction);
    }

    public Vector3 GetPoint(float distance) => Origin + Direction * distance;
}
