/*
 * Keeps only a centre and half extents, and works out size and corners from them on each read.
 * Both Encapsulate overloads grow the box through its corners, and FromMinMax turns the new
 * corners back into centre and extents. Transformed grows its result the same way, one corner at a
 * time.
 */
namespace Kolbex.Core.Numerics;

/// <summary>An axis-aligned box given by centre and half extents, in whatever space its maker uses.</summary>
public struct Bounds
{
    public Vector3 Center;
    public Vector3 Extents;

    public Bounds(Vector3 center, Vector3 size) { Center = center; Extents = size * 0.5f; }

    public Vector3 Size { readonly get => Extents * 2f; set => Extents = value * 0.5f; }
    public readonly Vector3 Min => Center - Extents;
    public readonly Vector3 Max => Center + Extents;

    public static Bounds FromMinMax(Vector3 min, Vector3 max) => new((min + max) * 0.5f, max - min);

    public void Encapsulate(Vector3 point) => this = FromMinMax(Vector3.Min(Min, point), Vector3.Max(Max, point));

    public void Encapsulate(Bounds other)
    {
        Encapsulate(other.Min);
        Encapsulate(other.Max);
    }

    public readonly bool Contains(Vector3 p) =>
        p.X >= Min.X && p.X <= Max.X && p.Y >= Min.Y && p.Y <= Max.Y && p.Z >= Min.Z && p.Z <= Max.Z;

    /// <summary>
    /// Boxes that merely touch count as intersecting; a gap on one axis is enough for false.
    /// </summary>
    public readonly bool Intersects(Bounds o) =>
        Min.X <= o.Max.X && Max.X >= o.Min.X && Min.Y <= o.Max.Y && Max.Y >= o.Min.Y && Min.Z <= o.Max.Z && Max.Z >= o.Min.Z;

    /// <summary>The box that holds this box after transforming it with the matrix (row-vector convention).</summary>
    public readonly Bounds Transformed(Matrix4x4 m)
    {
        Vector3 min = Min, max = Max;
        // Starts as a zero-size box on the first transformed corner; a default box would also take
        // in the origin.
        var result = FromMinMax(Vector3.Transform(min, m), Vector3.Transform(min, m));
        for (int i = 1; i < 8; i++)
        {
            // Bits 0, 1 and 2 of i choose max over min for X, Y and Z: i = 5 gives (max.X, min.Y,
            // max.Z).
            var corner = new Vector3((i & 1) != 0 ? max.X : min.X, (i & 2) != 0 ? max.Y : min.Y, (i & 4) != 0 ? max.Z : min.Z);
            result.Encapsulate(Vector3.Transform(corner, m));
        }
        return result;
    }

    public override readonly string ToString() => $"Center: {Center}, Extents: {Extents}";
}
