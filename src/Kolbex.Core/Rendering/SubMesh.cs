namespace Kolbex.Core.Rendering;

/// <summary>
/// One material slot of a mesh: triangles as index triples into the mesh's vertex arrays, and the name of the
/// material the mesh file gave the group (renderers fill the slot with the material of the same index).
/// </summary>
public sealed class SubMesh
{
    public SubMesh(int[] triangles, string materialName)
    {
        Triangles = triangles;
        MaterialName = materialName;
    }

    /// <summary>Vertex indices, three per triangle.</summary>
    public int[] Triangles { get; set; }

    /// <summary>The group's material name as the mesh file wrote it ("default" for faces before any material).</summary>
    public string MaterialName { get; set; }

    public int TriangleCount => Triangles.Length / 3;
}
