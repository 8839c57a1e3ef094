namespace Kolbex.Builder;

/// <summary>
/// The clickable box of a connector, in its local frame. It is picked by <see cref="ConnectorPointer"/> with a
/// ray test of its own rather than kept in the physics world: a build holds thousands of connectors that move
/// with their pieces, and as physics shapes they would slow every step. Disabled, it cannot be clicked.
/// </summary>
public sealed class ConnectorCollider : Component
{
    public Vector3 Center;
    public Vector3 Size = new(0.3f);

    /// <summary>Where a world ray enters the box, as a distance along the ray's (normalised) direction; false when it misses.</summary>
    public bool Raycast(Ray ray, out float distance)
    {
        distance = 0f;
        var inv = Transform.WorldToLocalMatrix;
        var o = Vector3.Transform(ray.Origin, inv);
        var d = Vector3.TransformNormal(Vector3.Normalize(ray.Direction), inv);
        var min = Center - Size * 0.5f;
        var max = Center + Size * 0.5f;
        float near = float.NegativeInfinity, far = float.PositiveInfinity;
        for (int i = 0; i < 3; i++)
        {
            float oi = o[i], di = d[i], lo = min[i], hi = max[i];
            if (MathF.Abs(di) < 1e-12f)
            {
                if (oi < lo || oi > hi) return false;
                continue;
            }
            float t1 = (lo - oi) / di, t2 = (hi - oi) / di;
            if (t1 > t2) (t1, t2) = (t2, t1);
            near = MathF.Max(near, t1);
            far = MathF.Min(far, t2);
            if (near > far) return false;
        }
        if (far < 0f) return false;
        // the local parameter equals the world distance along the unit direction only without scale: convert
        var hit = Transform.TransformPoint(o + d * MathF.Max(near, 0f));
        distance = Vector3.Distance(ray.Origin, hit);
        return true;
    }
}
