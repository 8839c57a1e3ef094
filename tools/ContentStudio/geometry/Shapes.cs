namespace Kolbex.ContentStudio.Geometry;

/// <summary>Procedural primitives added to a <see cref="MeshBuilder"/>; sizes in scene units.</summary>
internal static class Shapes
{
    /// <summary>Axis-aligned box centred at <paramref name="c"/> with full extents <paramref name="size"/>.</summary>
    public static void Box(MeshBuilder m, int slot, Vector3 c, Vector3 size)
    {
        var h = size / 2;
        Vector3[] n = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
        foreach (var nn in n)
        {
            // two axes spanning the face
            var u = MathF.Abs(nn.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            var v = Vector3.Cross(nn, u);
            var center = c + nn * Vector3.Dot(h, Vector3.Abs(nn));
            var hu = u * Vector3.Dot(h, Vector3.Abs(u));
            var hv = v * Vector3.Dot(h, Vector3.Abs(v));
            int a = m.Vertex(center - hu - hv, nn), b = m.Vertex(center + hu - hv, nn);
            int d = m.Vertex(center + hu + hv, nn), e = m.Vertex(center - hu + hv, nn);
            m.Quad(slot, a, b, d, e);
        }
    }

    /// <summary>Box between two corners.</summary>
    public static void BoxMinMax(MeshBuilder m, int slot, Vector3 min, Vector3 max) =>
        Box(m, slot, (min + max) / 2, max - min);

    /// <summary>Frame whose z axis runs from a to b (any perpendicular x, y).</summary>
    public static Matrix4x4 AxisFrame(Vector3 a, Vector3 b)
    {
        var z = Vector3.Normalize(b - a);
        var hint = MathF.Abs(z.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX;
        var x = Vector3.Normalize(Vector3.Cross(hint, z));
        var y = Vector3.Cross(z, x);
        return new Matrix4x4(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, a.X, a.Y, a.Z, 1);
    }

    /// <summary>Closed cylinder from a to b.</summary>
    public static void Cylinder(MeshBuilder m, int slot, Vector3 a, Vector3 b, float radius, int segments = 16, bool caps = true)
    {
        float len = Vector3.Distance(a, b);
        var profile = caps
            ? new List<Vector2> { new(0, 0), new(radius, 0), new(radius, len), new(0, len) }
            : new List<Vector2> { new(radius, 0), new(radius, len) };
        Lathe(m, slot, AxisFrame(a, b), profile, segments, hard: true);
    }

    /// <summary>Cone or frustum from a (radius ra) to b (radius rb).</summary>
    public static void Frustum(MeshBuilder m, int slot, Vector3 a, Vector3 b, float ra, float rb, int segments = 16)
    {
        float len = Vector3.Distance(a, b);
        var profile = new List<Vector2> { new(0, 0), new(ra, 0), new(rb, len) };
        if (rb > 0) profile.Add(new Vector2(0, len));
        Lathe(m, slot, AxisFrame(a, b), profile, segments, hard: true);
    }

    /// <summary>
    /// Surface of revolution about the local z axis of <paramref name="frame"/>: profile points are
    /// (radius, height). With <paramref name="hard"/> every profile edge gets its own flat normals.
    /// </summary>
    public static void Lathe(MeshBuilder m, int slot, Matrix4x4 frame, IReadOnlyList<Vector2> profile, int segments, bool hard = false)
    {
        var saved = m.Transform;
        m.Transform = frame * saved;
        for (int e = 0; e + 1 < profile.Count; e++)
        {
            var p0 = profile[e]; var p1 = profile[e + 1];
            var d = p1 - p0;
            if (d.LengthSquared() < 1e-12f) continue;
            // outward normal in the (radius, height) plane
            var n2 = Vector2.Normalize(new Vector2(d.Y, -d.X));
            Vector2 n0 = n2, n1 = n2;
            if (!hard)
            {
                if (e > 0) n0 = SmoothNormal(profile[e - 1], p0, p1);
                if (e + 2 < profile.Count) n1 = SmoothNormal(p0, p1, profile[e + 2]);
            }
            int[] ring0 = new int[segments + 1], ring1 = new int[segments + 1];
            for (int s = 0; s <= segments; s++)
            {
                float ang = MathF.Tau * s / segments;
                float c = MathF.Cos(ang), si = MathF.Sin(ang);
                ring0[s] = m.Vertex(new Vector3(p0.X * c, p0.X * si, p0.Y), new Vector3(n0.X * c, n0.X * si, n0.Y));
                ring1[s] = m.Vertex(new Vector3(p1.X * c, p1.X * si, p1.Y), new Vector3(n1.X * c, n1.X * si, n1.Y));
            }
            for (int s = 0; s < segments; s++)
            {
                if (p0.X > 1e-6f) m.Triangle(slot, ring0[s], ring0[s + 1], ring1[s + 1]);
                if (p1.X > 1e-6f) m.Triangle(slot, ring0[s], ring1[s + 1], ring1[s]);
            }
        }
        m.Transform = saved;
    }

    static Vector2 SmoothNormal(Vector2 a, Vector2 b, Vector2 c)
    {
        var d0 = Vector2.Normalize(b - a); var d1 = Vector2.Normalize(c - b);
        var n = new Vector2(d0.Y, -d0.X) + new Vector2(d1.Y, -d1.X);
        return n.LengthSquared() < 1e-8f ? new Vector2(d1.Y, -d1.X) : Vector2.Normalize(n);
    }

    /// <summary>
    /// Prism: a polygon in the local xy plane (star-shaped about its centroid), extruded from z0 to z1,
    /// placed by <paramref name="frame"/>.
    /// </summary>
    public static void Prism(MeshBuilder m, int slot, Matrix4x4 frame, IReadOnlyList<Vector2> poly, float z0, float z1)
    {
        var saved = m.Transform;
        m.Transform = frame * saved;
        var centroid = Vector2.Zero;
        foreach (var p in poly) centroid += p;
        centroid /= poly.Count;
        foreach (var (z, nz) in new[] { (z0, -1f), (z1, 1f) })
        {
            var nn = new Vector3(0, 0, nz);
            int c = m.Vertex(new Vector3(centroid, z), nn);
            var ring = poly.Select(p => m.Vertex(new Vector3(p, z), nn)).ToArray();
            for (int i = 0; i < ring.Length; i++) m.Triangle(slot, c, ring[i], ring[(i + 1) % ring.Length]);
        }
        for (int i = 0; i < poly.Count; i++)
        {
            var a = poly[i]; var b = poly[(i + 1) % poly.Count];
            var d = b - a;
            if (d.LengthSquared() < 1e-12f) continue;
            var n = Vector3.Normalize(new Vector3(d.Y, -d.X, 0));
            // outward relative to the centroid
            if (Vector2.Dot(new Vector2(n.X, n.Y), (a + b) / 2 - centroid) < 0) n = -n;
            int v0 = m.Vertex(new Vector3(a, z0), n), v1 = m.Vertex(new Vector3(b, z0), n);
            int v2 = m.Vertex(new Vector3(b, z1), n), v3 = m.Vertex(new Vector3(a, z1), n);
            m.Quad(slot, v0, v1, v2, v3);
        }
        m.Transform = saved;
    }

    /// <summary>UV sphere.</summary>
    public static void Sphere(MeshBuilder m, int slot, Vector3 c, float r, int segments = 12, int rings = 8, float yScale = 1f)
    {
        var profile = new List<Vector2>();
        for (int i = 0; i <= rings; i++)
        {
            float a = MathF.PI * i / rings;
            profile.Add(new Vector2(r * MathF.Sin(a), -r * MathF.Cos(a) * yScale));
        }
        // revolve about y: frame maps local z to y
        var frame = new Matrix4x4(1, 0, 0, 0, 0, 0, -1, 0, 0, 1, 0, 0, c.X, c.Y, c.Z, 1);
        Lathe(m, slot, frame, profile, segments);
    }

    /// <summary>Torus about the local z axis of <paramref name="frame"/>.</summary>
    public static void Torus(MeshBuilder m, int slot, Matrix4x4 frame, float major, float minor, int segments = 24, int sides = 8)
    {
        var profile = new List<Vector2>();
        for (int i = 0; i <= sides; i++)
        {
            float a = MathF.Tau * i / sides;
            profile.Add(new Vector2(major + minor * MathF.Cos(a), minor * MathF.Sin(a)));
        }
        Lathe(m, slot, frame, profile, segments);
    }

    /// <summary>Frame placing the local z axis along <paramref name="axis"/> at <paramref name="origin"/>.</summary>
    public static Matrix4x4 Along(Vector3 origin, Vector3 axis) => AxisFrame(origin, origin + axis);

    /// <summary>Gear outline in the xy plane: <paramref name="teeth"/> teeth between two radii.</summary>
    public static List<Vector2> GearOutline(int teeth, float rootRadius, float tipRadius)
    {
        var pts = new List<Vector2>();
        for (int t = 0; t < teeth; t++)
        {
            float a0 = MathF.Tau * t / teeth;
            float step = MathF.Tau / teeth;
            pts.Add(Polar(rootRadius, a0));
            pts.Add(Polar(tipRadius, a0 + step * 0.25f));
            pts.Add(Polar(tipRadius, a0 + step * 0.5f));
            pts.Add(Polar(rootRadius, a0 + step * 0.75f));
        }
        return pts;
    }

    public static List<Vector2> Circle(float r, int segments) =>
        Enumerable.Range(0, segments).Select(i => Polar(r, MathF.Tau * i / segments)).ToList();

    public static Vector2 Polar(float r, float a) => new(r * MathF.Cos(a), r * MathF.Sin(a));
}
