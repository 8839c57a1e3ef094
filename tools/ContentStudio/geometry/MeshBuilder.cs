using System.Text;
using Kolbex.ContentStudio.Output;

namespace Kolbex.ContentStudio.Geometry;

/// <summary>
/// A triangle mesh in piece space (scene units, y up, z forward) with one face group per material slot.
/// Shapes are added through <see cref="Shapes"/>; <see cref="ToObj"/> writes a Wavefront OBJ with normals.
/// </summary>
internal sealed class MeshBuilder
{
    readonly List<Vector3> positions = new();
    readonly List<Vector3> normals = new();
    readonly List<List<(int A, int B, int C)>> slots = new();

    /// <summary>Transform applied to everything added from now on (piece space from shape space).</summary>
    public Matrix4x4 Transform { get; set; } = Matrix4x4.Identity;

    public int TriangleCount => slots.Sum(s => s.Count);

    public int SlotCount => slots.Count;

    /// <summary>Adds a vertex (shape space) and returns its index.</summary>
    public int Vertex(Vector3 p, Vector3 n)
    {
        positions.Add(Vector3.Transform(p, Transform));
        var tn = Vector3.TransformNormal(n, Transform);
        float len = tn.Length();
        normals.Add(len > 1e-8f ? tn / len : Vector3.UnitY);
        return positions.Count - 1;
    }

    /// <summary>Adds a triangle in material slot <paramref name="slot"/>; winding is fixed by the normals.</summary>
    public void Triangle(int slot, int a, int b, int c)
    {
        while (slots.Count <= slot) slots.Add(new List<(int, int, int)>());
        // Keep the winding consistent with the vertex normals (counter-clockwise seen from outside).
        var pa = positions[a]; var pb = positions[b]; var pc = positions[c];
        var face = Vector3.Cross(pb - pa, pc - pa);
        var avg = normals[a] + normals[b] + normals[c];
        if (Vector3.Dot(face, avg) < 0) (b, c) = (c, b);
        slots[slot].Add((a, b, c));
    }

    public void Quad(int slot, int a, int b, int c, int d)
    {
        Triangle(slot, a, b, c);
        Triangle(slot, a, c, d);
    }

    /// <summary>Bounds of the vertices in piece space.</summary>
    public (Vector3 Min, Vector3 Max) Bounds()
    {
        if (positions.Count == 0) return (Vector3.Zero, Vector3.Zero);
        var min = positions[0]; var max = positions[0];
        foreach (var p in positions) { min = Vector3.Min(min, p); max = Vector3.Max(max, p); }
        return (min, max);
    }

    /// <summary>
    /// The OBJ text: "o" name, vertices, normals, then one "usemtl" group per slot in slot order. Equal positions
    /// and equal normals (as written) are written once each, in order of first use, so that corners which agree in
    /// both are one vertex of the mesh that is read back: the same triangles with fewer vertices to transform.
    /// </summary>
    public string ToObj(string objectName, IReadOnlyList<string> materialNames)
    {
        var vTexts = new List<string>();
        var nTexts = new List<string>();
        var vIndex = new Dictionary<string, int>(StringComparer.Ordinal);
        var nIndex = new Dictionary<string, int>(StringComparer.Ordinal);
        var vOf = new int[positions.Count];
        var nOf = new int[normals.Count];
        for (int i = 0; i < positions.Count; i++)
        {
            vOf[i] = Shared(Text(positions[i]), vTexts, vIndex);
            nOf[i] = Shared(Text(normals[i]), nTexts, nIndex);
        }
        var sb = new StringBuilder();
        sb.Append("# Kolbex ContentStudio mesh\n");
        sb.Append("o ").Append(objectName).Append('\n');
        foreach (var v in vTexts) sb.Append("v ").Append(v).Append('\n');
        foreach (var n in nTexts) sb.Append("vn ").Append(n).Append('\n');
        for (int s = 0; s < slots.Count; s++)
        {
            if (slots[s].Count == 0) continue;
            string mat = s < materialNames.Count ? materialNames[s] : materialNames[^1];
            sb.Append("usemtl ").Append(mat).Append('\n');
            foreach (var (a, b, c) in slots[s])
            {
                sb.Append('f');
                foreach (int k in new[] { a, b, c })
                    sb.Append(' ').Append(vOf[k] + 1).Append("//").Append(nOf[k] + 1);
                sb.Append('\n');
            }
        }
        return sb.ToString();
    }

    static string Text(Vector3 v) => Fmt.M(v.X) + " " + Fmt.M(v.Y) + " " + Fmt.M(v.Z);

    static int Shared(string text, List<string> texts, Dictionary<string, int> index)
    {
        if (index.TryGetValue(text, out int i)) return i;
        index.Add(text, texts.Count);
        texts.Add(text);
        return texts.Count - 1;
    }
}
