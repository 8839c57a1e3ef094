namespace Kolbex.ContentStudio.Geometry;

/// <summary>Rotations built from axes, with clean component values so catalogue texts stay short.</summary>
internal static class Frames
{
    /// <summary>The rotation that maps local x to <paramref name="x"/> and local y as close as possible to <paramref name="yHint"/>.</summary>
    public static Quaternion FromAxes(Vector3 x, Vector3 yHint)
    {
        x = Vector3.Normalize(x);
        var z = Vector3.Normalize(Vector3.Cross(x, yHint));
        var y = Vector3.Cross(z, x);
        var m = new Matrix4x4(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1);
        return Clean(Quaternion.CreateFromRotationMatrix(m));
    }

    /// <summary>A y hint perpendicular enough to <paramref name="x"/>: world up, or +x when x is vertical.</summary>
    public static Vector3 DefaultUp(Vector3 x) => MathF.Abs(Vector3.Normalize(x).Y) > 0.9f ? Vector3.UnitX : Vector3.UnitY;

    /// <summary>Normalised, w ≥ 0, components within 1e-6 of 0, ±0.5, ±0.7071068 or ±1 snapped.</summary>
    public static Quaternion Clean(Quaternion q)
    {
        q = Quaternion.Normalize(q);
        if (q.W < 0 || (q.W == 0 && (q.X < 0 || (q.X == 0 && (q.Y < 0 || (q.Y == 0 && q.Z < 0)))))) q = -q;
        return new Quaternion(Snap(q.X), Snap(q.Y), Snap(q.Z), Snap(q.W));
    }

    static float Snap(float v)
    {
        foreach (float t in new[] { 0f, 0.5f, -0.5f, 1f, -1f, 0.70710677f, -0.70710677f })
            if (MathF.Abs(v - t) < 1e-6f) return t;
        return v;
    }

    /// <summary>Rotation about an axis in degrees (right-hand rule of the math library).</summary>
    public static Quaternion About(Vector3 axis, float degrees) =>
        Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * MathF.PI / 180f);

    /// <summary>Rotation whose local z points along <paramref name="dir"/> (x horizontal where possible).</summary>
    public static Quaternion LookAlong(Vector3 dir)
    {
        var z = Vector3.Normalize(dir);
        var up = MathF.Abs(z.Y) > 0.99f ? Vector3.UnitX : Vector3.UnitY;
        var x = Vector3.Normalize(Vector3.Cross(up, z));
        var y = Vector3.Cross(z, x);
        var m = new Matrix4x4(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1);
        return Clean(Quaternion.CreateFromRotationMatrix(m));
    }
}
