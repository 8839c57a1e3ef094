namespace Kolbex.Core.Numerics;

/// <summary>Plane and box tests used by frustum checks.</summary>
public static class PlaneMath
{
    /// <summary>True when the box lies at least partly on the inner (positive) side of every plane.</summary>
    public static bool TestPlanesAABB(ReadOnlySpan<Plane> planes, Bounds bounds)
    {
        foreach (var p in planes)
        {
            Vector3 n = p.Normal;
            var positive = new Vector3(n.X >= 0 ? bounds.Max.X : bounds.Min.X, n.Y >= 0 ? bounds.Max.Y : bounds.Min.Y,
                n.Z >= 0 ? bounds.Max.Z : bounds.Min.Z);
            if (Vector3.Dot(n, positive) + p.D < 0) return false;
        }
        return true;
    }
}
