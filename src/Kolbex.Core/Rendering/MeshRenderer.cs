using Kolbex.Core.Scene;
namespace Kolbex.Core.Rendering;

/// <summary>
/// Draws a mesh at the object's transform: sub-mesh i with material slot i. Copies of a template share the mesh
/// instance (the backend uploads it once) but not the materials they own.
/// </summary>
public sealed class MeshRenderer : Renderer
{
    /// <summary>The shared mesh, local space; null draws nothing.</summary>
    public Mesh? Mesh { get; set; }

    public override int SlotCount => Math.Max(Math.Max(1, Mesh?.SubMeshes.Count ?? 0), sharedMaterials.Length);

    /// <summary>The mesh's box carried into world space; an empty box at the position when there is no mesh.</summary>
    public override Bounds bounds => Mesh is null
        ? new Bounds(Transform.Position, Vector3.Zero)
        : Mesh.Bounds.Transformed(Transform.LocalToWorldMatrix);
}
