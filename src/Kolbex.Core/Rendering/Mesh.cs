namespace Kolbex.Core.Rendering;

/// <summary>
/// Triangle mesh data in the mesh's local space (scene units, left-handed, y up, z forward). A triangle's front is
/// the side its normal (b − a) × (c − a) points to. Renderers keep a reference to one shared instance; the desktop
/// backend uploads it once and again whenever <see cref="Version"/> has moved on.
/// </summary>
public sealed partial class Mesh
{
    /// <param name="normals">One per vertex, or empty to have smooth normals computed.</param>
    /// <param name="uv">One per vertex, or empty.</param>
    /// <exception cref="ArgumentException">When array lengths disagree or an index is out of range.</exception>
    public Mesh(string name, Vector3[] vertices, Vector3[] normals, Vector2[] uv, IReadOnlyList<SubMesh> subMeshes)
    {
        if (normals.Length != 0 && normals.Length != vertices.Length)
            throw new ArgumentException($"mesh '{name}': {normals.Length} normals for {vertices.Length} vertices", nameof(normals));
        if (uv.Length != 0 && uv.Length != vertices.Length)
            throw new ArgumentException($"mesh '{name}': {uv.Length} texture coordinates for {vertices.Length} vertices", nameof(uv));
        foreach (var sub in subMeshes)
        {
            if (sub.Triangles.Length % 3 != 0)
                throw new ArgumentException($"mesh '{name}': sub-mesh '{sub.MaterialName}' has {sub.Triangles.Length} indices, not a multiple of 3", nameof(subMeshes));
            foreach (int i in sub.Triangles)
                if ((uint)i >= (uint)vertices.Length)
                    throw new ArgumentException($"mesh '{name}': index {i} out of range for {vertices.Length} vertices", nameof(subMeshes));
        }
        Name = name;
        Vertices = vertices;
        Normals = normals;
        UV = uv;
        SubMeshes = subMeshes;
        if (normals.Length == 0 && vertices.Length != 0) RecalculateNormals();
        RecalculateBounds();
    }

    public string Name { get; set; }

    /// <summary>Vertex positions, local space.</summary>
    public Vector3[] Vertices { get; set; }

    /// <summary>Unit vertex normals, local space, one per vertex.</summary>
    public Vector3[] Normals { get; set; }

    /// <summary>Texture coordinates, one per vertex, or empty when the mesh has none.</summary>
    public Vector2[] UV { get; set; }

    public IReadOnlyList<SubMesh> SubMeshes { get; private set; }

    /// <summary>Box around the vertices, local space; kept by <see cref="RecalculateBounds"/> and <see cref="MarkChanged"/>.</summary>
    public Bounds Bounds { get; private set; }

    public int VertexCount => Vertices.Length;

    public int TriangleCount
    {
        get
        {
            int n = 0;
            foreach (var sub in SubMeshes) n += sub.TriangleCount;
            return n;
        }
    }

    /// <summary>Bumped by <see cref="MarkChanged"/>; the backend re-uploads a mesh whose version it has not seen.</summary>
    public int Version { get; private set; }

    /// <summary>The backend's uploaded copy, shared by every renderer that draws this instance.</summary>
    internal object? GpuHandle { get; set; }

    /// <summary>The <see cref="Version"/> that <see cref="GpuHandle"/> was made from.</summary>
    internal int GpuVersion { get; set; } = -1;

    /// <summary>The graphics context <see cref="GpuHandle"/> lives in; a copy made in another context is not used.</summary>
    internal object? GpuContext { get; set; }

    /// <summary>Call after changing the arrays in place: bounds are recomputed and the version bumped.</summary>
    public void MarkChanged()
    {
        RecalculateBounds();
        Version++;
    }

    public void RecalculateBounds()
    {
        if (Vertices.Length == 0)
        {
            Bounds = default;
            return;
        }
        Vector3 min = Vertices[0], max = Vertices[0];
        foreach (var v in Vertices)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }
        Bounds = Bounds.FromMinMax(min, max);
    }

    /// <summary>Smooth normals: each vertex gets the area-weighted mean of the faces that use it.</summary>
    public void RecalculateNormals()
    {
        var sums = new Vector3[Vertices.Length];
        foreach (var sub in SubMeshes)
        {
            var t = sub.Triangles;
            for (int i = 0; i + 2 < t.Length; i += 3)
            {
                var face = Vector3.Cross(Vertices[t[i + 1]] - Vertices[t[i]], Vertices[t[i + 2]] - Vertices[t[i]]);
                sums[t[i]] += face;
                sums[t[i + 1]] += face;
                sums[t[i + 2]] += face;
            }
        }
        for (int i = 0; i < sums.Length; i++)
        {
            float len = sums[i].Length();
            sums[i] = len > 1e-12f ? sums[i] / len : Vector3.UnitY;
        }
        Normals = sums;
    }

    /// <summary>An independent copy with its own arrays (and no uploaded data yet).</summary>
    public Mesh Copy(string? name = null)
    {
        var subs = new List<SubMesh>(SubMeshes.Count);
        foreach (var sub in SubMeshes) subs.Add(new SubMesh((int[])sub.Triangles.Clone(), sub.MaterialName));
        return new Mesh(name ?? Name, (Vector3[])Vertices.Clone(), (Vector3[])Normals.Clone(), (Vector2[])UV.Clone(), subs);
    }

    public override string ToString() => $"Mesh '{Name}' ({VertexCount} vertices, {TriangleCount} triangles, {SubMeshes.Count} sub-meshes)";
}
