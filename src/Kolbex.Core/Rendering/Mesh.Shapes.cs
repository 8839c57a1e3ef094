/*
 * Builds ready-made cube, sphere, plane, quad and cylinder meshes from code. Each factory makes
 * its own ShapeBuilder, adds vertices through Add, joins the returned indices with Triangle, and
 * finishes with Build, which hands the arrays to the Mesh constructor for checking and bounds.
 * Vertices must be added before a triangle names them, because Triangle reads their positions and
 * normals to choose the winding. The factories can therefore list corners in either turning
 * direction, and several do.
 */
namespace Kolbex.Core.Rendering;

// Simple meshes for test scenes and the renderer samples. All are centred on the origin, one sub-mesh named
// "default", outward normals, and texture coordinates with v = 1 at the top.
public sealed partial class Mesh
{
    /// <summary>A cube of the given edge length (scene units), 24 vertices so each face is flat.</summary>
    public static Mesh Cube(float size = 1f)
    {
        var b = new ShapeBuilder();
        float h = size * 0.5f;
        Span<Vector3> axes = stackalloc Vector3[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ };
        foreach (var n in axes)
        {
            // The helper axis must not be parallel to n, or the cross product below would be zero
            // and the face would collapse to a line.
            var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            var v = Vector3.Cross(n, u);
            // n, u and v are perpendicular unit axes, so each sum is a corner of a cube with edge
            // 2 and h scales it to size. With size 1, n = +X gives u = +Y, v = +Z and a first
            // corner of (0.5, -0.5, -0.5).
            int a = b.Add((n - u - v) * h, n, new Vector2(0, 0));
            int c = b.Add((n + u - v) * h, n, new Vector2(1, 0));
            int d = b.Add((n + u + v) * h, n, new Vector2(1, 1));
            int e = b.Add((n - u + v) * h, n, new Vector2(0, 1));
            b.Triangle(a, c, d);
            b.Triangle(a, d, e);
        }
        return b.Build("Cube");
    }

    /// <summary>A UV sphere: <paramref name="segments"/> around the y axis, <paramref name="rings"/> from pole to pole.</summary>
    public static Mesh Sphere(float radius = 0.5f, int segments = 24, int rings = 16)
    {
        segments = Math.Max(3, segments);
        // With a single ring both pole tests below would drop their triangle, leaving no faces at
        // all.
        rings = Math.Max(2, rings);
        var b = new ShapeBuilder();
        for (int r = 0; r <= rings; r++)
        {
            float polar = MathF.PI * r / rings;
            // The inclusive bound repeats the first column at the end: same place, but u = 1
            // instead of 0, so the picture does not run backwards across the last segment.
            for (int s = 0; s <= segments; s++)
            {
                float azimuth = 2f * MathF.PI * s / segments;
                var n = new Vector3(MathF.Sin(polar) * MathF.Cos(azimuth), MathF.Cos(polar), MathF.Sin(polar) * MathF.Sin(azimuth));
                b.Add(n * radius, n, new Vector2((float)s / segments, 1f - (float)r / rings));
            }
        }
        int row = segments + 1;
        for (int r = 0; r < rings; r++)
        {
            for (int s = 0; s < segments; s++)
            {
                int a = r * row + s, c = a + 1, d = a + row, e = d + 1;
                // At a pole one edge of the grid cell shrinks to a point, so only one of its two
                // triangles has area. The defaults give 24 × 15 × 2 = 720 triangles.
                if (r != 0) b.Triangle(a, c, e);
                if (r != rings - 1) b.Triangle(a, e, d);
            }
        }
        return b.Build("Sphere");
    }

    /// <summary>A flat rectangle in the xz plane facing +y.</summary>
    public static Mesh Plane(float width = 1f, float depth = 1f)
    {
        var b = new ShapeBuilder();
        float hx = width * 0.5f, hz = depth * 0.5f;
        var n = Vector3.UnitY;
        int a = b.Add(new Vector3(-hx, 0, -hz), n, new Vector2(0, 0));
        int c = b.Add(new Vector3(hx, 0, -hz), n, new Vector2(1, 0));
        int d = b.Add(new Vector3(hx, 0, hz), n, new Vector2(1, 1));
        int e = b.Add(new Vector3(-hx, 0, hz), n, new Vector2(0, 1));
        // Listed this way the corners face -y, so Triangle swaps the last two and stores a, d, c.
        b.Triangle(a, c, d);
        b.Triangle(a, d, e);
        return b.Build("Plane");
    }

    /// <summary>A flat rectangle in the xy plane facing −z, that is towards a camera looking along +z.</summary>
    public static Mesh Quad(float width = 1f, float height = 1f)
    {
        var b = new ShapeBuilder();
        float hx = width * 0.5f, hy = height * 0.5f;
        var n = -Vector3.UnitZ;
        int a = b.Add(new Vector3(-hx, -hy, 0), n, new Vector2(0, 0));
        int c = b.Add(new Vector3(hx, -hy, 0), n, new Vector2(1, 0));
        int d = b.Add(new Vector3(hx, hy, 0), n, new Vector2(1, 1));
        int e = b.Add(new Vector3(-hx, hy, 0), n, new Vector2(0, 1));
        b.Triangle(a, c, d);
        b.Triangle(a, d, e);
        return b.Build("Quad");
    }

    /// <summary>A closed cylinder along the y axis, smooth sides and flat caps.</summary>
    public static Mesh Cylinder(float radius = 0.5f, float height = 1f, int segments = 24)
    {
        segments = Math.Max(3, segments);
        var b = new ShapeBuilder();
        float hy = height * 0.5f;
        for (int s = 0; s <= segments; s++)
        {
            float angle = 2f * MathF.PI * s / segments;
            var n = new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle));
            float u = (float)s / segments;
            b.Add(n * radius + new Vector3(0, -hy, 0), n, new Vector2(u, 0));
            b.Add(n * radius + new Vector3(0, hy, 0), n, new Vector2(u, 1));
        }
        for (int s = 0; s < segments; s++)
        {
            // Side vertices alternate bottom and top, so segment s starts at 2s and its
            // neighbour's pair follows; the repeated seam column lets the last segment do the
            // same.
            int a = 2 * s, c = a + 1, d = a + 2, e = a + 3;
            b.Triangle(a, d, e);
            b.Triangle(a, e, c);
        }
        // The caps get vertices of their own because a shared rim vertex could hold only one
        // normal, either sideways or up and down.
        foreach (float sign in new[] { -1f, 1f })
        {
            var n = new Vector3(0, sign, 0);
            int centre = b.Add(new Vector3(0, sign * hy, 0), n, new Vector2(0.5f, 0.5f));
            int first = -1, previous = -1;
            for (int s = 0; s < segments; s++)
            {
                float angle = 2f * MathF.PI * s / segments;
                var dir = new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle));
                int i = b.Add(dir * radius + new Vector3(0, sign * hy, 0), n, new Vector2(0.5f + dir.X * 0.5f, 0.5f + dir.Z * 0.5f));
                if (previous >= 0) b.Triangle(centre, previous, i);
                else first = i;
                previous = i;
            }
            // Closes the fan from the last rim vertex to the first. No repeated rim vertex is
            // needed, since the cap's texture coordinates follow x and z rather than the angle.
            b.Triangle(centre, previous, first);
        }
        return b.Build("Cylinder");
    }

    /// <summary>Collects vertices and triangles; each triangle's winding is set to agree with its vertex normals.</summary>
    sealed class ShapeBuilder
    {
        readonly List<Vector3> positions = new();
        readonly List<Vector3> normals = new();
        readonly List<Vector2> uvs = new();
        readonly List<int> triangles = new();

        public int Add(Vector3 p, Vector3 n, Vector2 uv)
        {
            positions.Add(p);
            normals.Add(n);
            uvs.Add(uv);
            return positions.Count - 1;
        }

        public void Triangle(int a, int b, int c)
        {
            var face = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
            // A negative dot product means the face points against its summed vertex normals, so
            // swapping two corners turns it round. A zero result keeps the given order.
            if (Vector3.Dot(face, normals[a] + normals[b] + normals[c]) < 0) (b, c) = (c, b);
            triangles.Add(a);
            triangles.Add(b);
            triangles.Add(c);
        }

        public Mesh Build(string name) =>
            new(name, positions.ToArray(), normals.ToArray(), uvs.ToArray(), new[] { new SubMesh(triangles.ToArray(), "default") });
    }
}
