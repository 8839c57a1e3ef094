namespace Kolbex.ContentStudio.Geometry;

/// <summary>
/// Faces with openings and the walls of the openings, so that holes and bores have depth instead of being
/// painted on. Outlines and openings lie in the local xy plane of a frame, star-shaped about its origin.
/// </summary>
internal static class Holes
{
    /// <summary>Round opening of <paramref name="segments"/> corners, turned half a step so no corner points along an axis.</summary>
    public static List<Vector2> Round(float radius, int segments = 8) =>
        Enumerable.Range(0, segments).Select(i => Shapes.Polar(radius, MathF.Tau * (i + 0.5f) / segments)).ToList();

    /// <summary>The cross section of a cross axle (and of the bore that takes one): arms <paramref name="half"/> wide each side, <paramref name="reach"/> long.</summary>
    public static List<Vector2> Cross(float half, float reach) =>
    [
        new(reach, -half), new(reach, half), new(half, half), new(half, reach), new(-half, reach), new(-half, half),
        new(-reach, half), new(-reach, -half), new(-half, -half), new(-half, -reach), new(half, -reach), new(half, -half),
    ];

    /// <summary>Rectangle from (x0, y0) to (x1, y1) as an outline.</summary>
    public static List<Vector2> Rect(float x0, float y0, float x1, float y1) => [new(x0, y0), new(x1, y0), new(x1, y1), new(x0, y1)];

    /// <summary>
    /// The face between <paramref name="outline"/> and the opening <paramref name="inner"/> (both around the origin),
    /// facing local +z, at z = 0 of <paramref name="frame"/>: outline and opening corners zipped in order of angle,
    /// one triangle per corner of either.
    /// </summary>
    public static void Face(MeshBuilder m, int slot, Matrix4x4 frame, IReadOnlyList<Vector2> outline, IReadOnlyList<Vector2> inner)
    {
        var saved = m.Transform;
        m.Transform = frame * saved;
        var n = Vector3.UnitZ;
        var ins = inner.OrderBy(Angle).ToList();
        float a0 = Angle(ins[0]);
        float Rel(Vector2 p) { float r = Angle(p) - a0; while (r < 0) r += MathF.Tau; return r; }
        var outs = outline.Select(p => (P: p, A: Rel(p))).OrderBy(e => e.A).ToList();
        // the outline corner just before the first opening corner starts the zip
        var last = outs[^1];
        outs.RemoveAt(outs.Count - 1);
        outs.Insert(0, (last.P, last.A - MathF.Tau));
        int om = outs.Count, im = ins.Count;
        var ov = outs.Select(e => m.Vertex(new Vector3(e.P, 0), n)).ToArray();
        var iv = ins.Select(p => m.Vertex(new Vector3(p, 0), n)).ToArray();
        var ia = ins.Select(Rel).ToArray();
        int i = 0, k = 0;
        while (i < om || k < im)
        {
            float nextOuter = i + 1 < om ? outs[i + 1].A : outs[0].A + MathF.Tau;
            float nextInner = k + 1 < im ? ia[k + 1] : MathF.Tau;
            if (k == im || (i < om && nextOuter <= nextInner))
            {
                m.Triangle(slot, ov[i], ov[(i + 1) % om], iv[k % im]);
                i++;
            }
            else
            {
                m.Triangle(slot, ov[i % om], iv[k], iv[(k + 1) % im]);
                k++;
            }
        }
        m.Transform = saved;
    }

    /// <summary>The walls of an opening from z0 to z1 of <paramref name="frame"/>, facing into the opening.</summary>
    public static void Walls(MeshBuilder m, int slot, Matrix4x4 frame, IReadOnlyList<Vector2> opening, float z0, float z1)
    {
        var saved = m.Transform;
        m.Transform = frame * saved;
        for (int i = 0; i < opening.Count; i++)
        {
            var a = opening[i];
            var b = opening[(i + 1) % opening.Count];
            var d = b - a;
            if (d.LengthSquared() < 1e-12f) continue;
            var nn = Vector2.Normalize(new Vector2(-d.Y, d.X));
            if (Vector2.Dot(nn, (a + b) / 2) > 0) nn = -nn;
            var normal = new Vector3(nn, 0);
            int v0 = m.Vertex(new Vector3(a, z0), normal), v1 = m.Vertex(new Vector3(b, z0), normal);
            int v2 = m.Vertex(new Vector3(b, z1), normal), v3 = m.Vertex(new Vector3(a, z1), normal);
            m.Quad(slot, v0, v1, v2, v3);
        }
        m.Transform = saved;
    }

    /// <summary>The inside of a blind hole as a cone from the opening (z = 0) to its tip at <paramref name="depth"/>, facing into the hole.</summary>
    public static void Cone(MeshBuilder m, int slot, Matrix4x4 frame, IReadOnlyList<Vector2> opening, float depth)
    {
        var saved = m.Transform;
        m.Transform = frame * saved;
        var tip = new Vector3(0, 0, depth);
        for (int i = 0; i < opening.Count; i++)
        {
            var a = new Vector3(opening[i], 0);
            var b = new Vector3(opening[(i + 1) % opening.Count], 0);
            // the normal of the cone's face, turned towards the hole's axis (inside the hole)
            var n = Vector3.Normalize(Vector3.Cross(b - a, tip - a));
            if (Vector3.Dot(n, -(a + b) / 2) < 0) n = -n;
            m.Triangle(slot, m.Vertex(a, n), m.Vertex(b, n), m.Vertex(tip, n));
        }
        m.Transform = saved;
    }

    /// <summary>
    /// A plate between z0 and z1 of <paramref name="frame"/> with the outline <paramref name="outline"/> and a bore
    /// <paramref name="bore"/> through it: both faces, the outline's sides and the bore's walls (slot <paramref name="boreSlot"/>).
    /// </summary>
    public static void BoredPrism(MeshBuilder m, int slot, int boreSlot, Matrix4x4 frame, IReadOnlyList<Vector2> outline,
        IReadOnlyList<Vector2> bore, float z0, float z1)
    {
        Face(m, slot, Matrix4x4.CreateTranslation(0, 0, z1) * frame, outline, bore);
        Face(m, slot, Flip * Matrix4x4.CreateTranslation(0, 0, z0) * frame, Mirror(outline), Mirror(bore));
        Sides(m, slot, frame, outline, z0, z1);
        Walls(m, boreSlot, frame, bore, z0, z1);
    }

    /// <summary>The sides of an outline extruded from z0 to z1, facing out.</summary>
    public static void Sides(MeshBuilder m, int slot, Matrix4x4 frame, IReadOnlyList<Vector2> outline, float z0, float z1)
    {
        var saved = m.Transform;
        m.Transform = frame * saved;
        for (int i = 0; i < outline.Count; i++)
        {
            var a = outline[i];
            var b = outline[(i + 1) % outline.Count];
            var d = b - a;
            if (d.LengthSquared() < 1e-12f) continue;
            var nn = Vector2.Normalize(new Vector2(d.Y, -d.X));
            if (Vector2.Dot(nn, (a + b) / 2) < 0) nn = -nn;
            var normal = new Vector3(nn, 0);
            int v0 = m.Vertex(new Vector3(a, z0), normal), v1 = m.Vertex(new Vector3(b, z0), normal);
            int v2 = m.Vertex(new Vector3(b, z1), normal), v3 = m.Vertex(new Vector3(a, z1), normal);
            m.Quad(slot, v0, v1, v2, v3);
        }
        m.Transform = saved;
    }

    /// <summary>Half turn about local x: local +z becomes −z, and y becomes −y.</summary>
    public static readonly Matrix4x4 Flip = new(1, 0, 0, 0, 0, -1, 0, 0, 0, 0, -1, 0, 0, 0, 0, 1);

    /// <summary>An outline as seen through <see cref="Flip"/> (y mirrored), so the flipped face covers the same points.</summary>
    public static List<Vector2> Mirror(IReadOnlyList<Vector2> outline) => outline.Select(p => new Vector2(p.X, -p.Y)).ToList();

    static float Angle(Vector2 p) => MathF.Atan2(p.Y, p.X);
}
