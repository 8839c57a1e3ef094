using System.Globalization;
using System.Text;
using Kolbex.ContentStudio.Output;

namespace Kolbex.ContentStudio.Assets;

/// <summary>
/// The builder's collider mesh of a piece: convex parts (boxes) that cover its shape, so a concave piece (a frame,
/// a bent beam) is not filled in by one hull: a convex piece gets one part, a concave one a box per limb or
/// block. Written as OBJ, one "o" object per part.
/// </summary>
internal static class ColliderMeshes
{
    const int MaxParts = 12;
    const float MinThickness = 0.02f;

    /// <summary>The collider OBJ for a piece whose render mesh is <paramref name="objText"/>.</summary>
    public static string FromMesh(string name, string objText)
    {
        var parts = Parts(objText);
        var sb = new StringBuilder("# Kolbex ContentStudio collider: convex parts of " + name + "\n");
        int n = 0;
        foreach (var (min, max) in parts)
        {
            sb.Append("o part").Append(Fmt.I(n)).Append('\n');
            for (int c = 0; c < 8; c++)
            {
                var p = new Vector3((c & 1) == 0 ? min.X : max.X, (c & 2) == 0 ? min.Y : max.Y, (c & 4) == 0 ? min.Z : max.Z);
                sb.Append("v ").Append(Fmt.M(p.X)).Append(' ').Append(Fmt.M(p.Y)).Append(' ').Append(Fmt.M(p.Z)).Append('\n');
            }
            int b = n * 8 + 1;
            foreach (var (i, j, k, l) in new[] { (0, 1, 3, 2), (4, 6, 7, 5), (0, 4, 5, 1), (2, 3, 7, 6), (0, 2, 6, 4), (1, 5, 7, 3) })
                sb.Append("f ").Append(b + i).Append(' ').Append(b + j).Append(' ').Append(b + k).Append(' ').Append(b + l).Append('\n');
            n++;
        }
        return sb.ToString();
    }

    /// <summary>
    /// The boxes that make up the collider: the mesh is voxelised (cells its faces touch, and the cells they
    /// enclose), and the solid cells are gathered greedily into boxes. A coarser grid is tried while that gives
    /// more than twelve boxes; the mesh's own box is the last resort.
    /// </summary>
    public static List<(Vector3 Min, Vector3 Max)> Parts(string objText)
    {
        var positions = new List<Vector3>();
        var faces = new List<int[]>();
        foreach (var raw in objText.Split('\n'))
        {
            var f = raw.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (f.Length >= 4 && f[0] == "v")
                positions.Add(new Vector3(Num(f[1]), Num(f[2]), Num(f[3])));
            else if (f.Length >= 4 && f[0] == "f")
                faces.Add(f.Skip(1).Select(t => int.Parse(t.Split('/')[0], CultureInfo.InvariantCulture) - 1).ToArray());
        }
        if (positions.Count == 0) return [];
        var min = positions.Aggregate(Vector3.Min);
        var max = positions.Aggregate(Vector3.Max);
        var whole = Thicken((min, max));
        float longest = MathF.Max(whole.Max.X - whole.Min.X, MathF.Max(whole.Max.Y - whole.Min.Y, whole.Max.Z - whole.Min.Z));
        for (float cell = MathF.Max(0.25f, longest / 40f); cell <= longest; cell *= 1.5f)
        {
            var boxes = Boxes(positions, faces, whole, cell);
            if (boxes.Count <= MaxParts) return boxes;
        }
        return [whole];
    }

    static List<(Vector3 Min, Vector3 Max)> Boxes(List<Vector3> positions, List<int[]> faces, (Vector3 Min, Vector3 Max) whole, float cell)
    {
        var size = whole.Max - whole.Min;
        int nx = Math.Max(1, (int)MathF.Ceiling(size.X / cell - 1e-4f)) + 2;
        int ny = Math.Max(1, (int)MathF.Ceiling(size.Y / cell - 1e-4f)) + 2;
        int nz = Math.Max(1, (int)MathF.Ceiling(size.Z / cell - 1e-4f)) + 2;
        var origin = whole.Min - new Vector3(cell);
        // 0 empty, 1 surface or inside, 2 outside (reached from the border)
        var grid = new byte[nx, ny, nz];
        int Cell(float v, float o, int n) => Math.Clamp((int)MathF.Floor((v - o) / cell), 1, n - 2);
        foreach (var face in faces)
        {
            var fmin = face.Select(v => positions[v]).Aggregate(Vector3.Min);
            var fmax = face.Select(v => positions[v]).Aggregate(Vector3.Max);
            for (int x = Cell(fmin.X, origin.X, nx); x <= Cell(fmax.X, origin.X, nx); x++)
                for (int y = Cell(fmin.Y, origin.Y, ny); y <= Cell(fmax.Y, origin.Y, ny); y++)
                    for (int z = Cell(fmin.Z, origin.Z, nz); z <= Cell(fmax.Z, origin.Z, nz); z++)
                        grid[x, y, z] = 1;
        }
        var queue = new Queue<(int, int, int)>();
        queue.Enqueue((0, 0, 0));
        grid[0, 0, 0] = 2;
        while (queue.Count > 0)
        {
            var (x, y, z) = queue.Dequeue();
            foreach (var (dx, dy, dz) in new[] { (1, 0, 0), (-1, 0, 0), (0, 1, 0), (0, -1, 0), (0, 0, 1), (0, 0, -1) })
            {
                int a = x + dx, b = y + dy, c = z + dz;
                if (a < 0 || b < 0 || c < 0 || a >= nx || b >= ny || c >= nz || grid[a, b, c] != 0) continue;
                grid[a, b, c] = 2;
                queue.Enqueue((a, b, c));
            }
        }
        bool Solid(int x, int y, int z) => grid[x, y, z] is 0 or 1;
        var taken = new bool[nx, ny, nz];
        var result = new List<(Vector3 Min, Vector3 Max)>();
        for (int z = 0; z < nz; z++)
            for (int y = 0; y < ny; y++)
                for (int x = 0; x < nx; x++)
                {
                    if (!Solid(x, y, z) || taken[x, y, z]) continue;
                    int x1 = x;
                    while (x1 + 1 < nx && Solid(x1 + 1, y, z) && !taken[x1 + 1, y, z]) x1++;
                    int y1 = y;
                    while (y1 + 1 < ny && Enumerable.Range(x, x1 - x + 1).All(i => Solid(i, y1 + 1, z) && !taken[i, y1 + 1, z])) y1++;
                    int z1 = z;
                    while (z1 + 1 < nz && Enumerable.Range(x, x1 - x + 1).All(i => Enumerable.Range(y, y1 - y + 1).All(j => Solid(i, j, z1 + 1) && !taken[i, j, z1 + 1]))) z1++;
                    for (int i = x; i <= x1; i++) for (int j = y; j <= y1; j++) for (int k = z; k <= z1; k++) taken[i, j, k] = true;
                    var lo = Vector3.Max(origin + new Vector3(x, y, z) * cell, whole.Min);
                    var hi = Vector3.Min(origin + new Vector3(x1 + 1, y1 + 1, z1 + 1) * cell, whole.Max);
                    result.Add((lo, hi));
                }
        return result;
    }

    static (Vector3 Min, Vector3 Max) Thicken((Vector3 Min, Vector3 Max) b)
    {
        var c = (b.Min + b.Max) * 0.5f;
        var half = Vector3.Max((b.Max - b.Min) * 0.5f, new Vector3(MinThickness * 0.5f));
        return (c - half, c + half);
    }

    static float Num(string s) => float.Parse(s, NumberStyles.Float, CultureInfo.InvariantCulture);
}
