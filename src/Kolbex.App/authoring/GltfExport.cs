using System.Runtime.InteropServices;
using Kolbex.Core.Rendering;
using Kolbex.Instructions;
using SharpGLTF.Schema2;
using CoreMaterial = Kolbex.Core.Rendering.Material;
using CoreMesh = Kolbex.Core.Rendering.Mesh;
using GltfMesh = SharpGLTF.Schema2.Mesh;

namespace Kolbex.Authoring;

/// <summary>
/// Writes the assembled model of a scene as binary glTF 2.0. One node per placed piece, named like the piece, at
/// its world place; the geometry of a template is stored once and shared by every piece made from it (a mesh per
/// template and set of colours, over the same vertex and index data); each piece's material colours. Ropes and
/// rubber bands follow as one node each, with a child node per part.
///
/// Units and axes: glTF is right-handed with y up and measures metres. The scene is left-handed (y up, z forward)
/// in scene units, one hole pitch each, taken as 1 cm: positions are scaled by <see cref="MetresPerSceneUnit"/>
/// and z is mirrored (points and normals (x, y, −z), rotations (−x, −y, z, w), every triangle's winding turned),
/// here and nowhere else. A model therefore stands the right way up and is not mirrored in other tools.
/// </summary>
public sealed class GltfExport
{
    /// <summary>One scene unit (the hole pitch) is one centimetre.</summary>
    public const float MetresPerSceneUnit = 0.01f;

    readonly ModelRoot root = ModelRoot.CreateModel();
    readonly SharpGLTF.Schema2.Scene scene;
    readonly Dictionary<CoreMesh, Geometry> geometry = new();
    readonly Dictionary<string, GltfMesh> meshes = new(StringComparer.Ordinal);
    readonly Dictionary<string, SharpGLTF.Schema2.Material> materials = new(StringComparer.Ordinal);

    GltfExport(string title)
    {
        scene = root.UseScene(title.Length > 0 ? title : "model");
        root.Asset.Generator = "Kolbex Instructions";
    }

    /// <summary>Nodes written for pieces, and for ropes and rubber bands.</summary>
    public int PieceNodes { get; private set; }
    public int OtherNodes { get; private set; }

    /// <summary>Distinct vertex data sets written (one per template mesh).</summary>
    public int GeometryCount => geometry.Count;

    /// <summary>
    /// The model of the scene: every placed piece (a numbered object with a piece component, the far pieces the
    /// loader untagged included, in creation order, as the model report lists them), then ropes and rubber bands.
    /// </summary>
    public static GltfExport Of(Kolbex.Core.Scene.Scene source, string title)
    {
        var export = new GltfExport(title);
        foreach (var o in source.Objects)
        {
            if (!o.ActiveInHierarchy || o.GetComponent<instructPieces>() is null || !o.Name.Contains('#')) continue;
            export.AddPiece(o, export.scene.CreateNode(o.Name));
            export.PieceNodes++;
        }
        foreach (string tag in new[] { "rope", "rubber" })
            foreach (var holder in source.FindAllWithTag(tag))
            {
                var node = export.scene.CreateNode(holder.Name);
                node.LocalTransform = Place(holder.Transform.Position, holder.Transform.Rotation, Vector3.One);
                export.OtherNodes++;
                foreach (var part in holder.GetComponentsInChildren<MeshRenderer>())
                {
                    if (!part.IsActiveAndEnabled && !part.Owner.ActiveSelf) continue;
                    export.AddPiece(part.Owner, node.CreateNode(part.Owner.Name), holder.Transform);
                    export.OtherNodes++;
                }
            }
        return export;
    }

    public void SaveGlb(string file) => root.SaveGLB(file);

    /// <summary>A node at the object's place (world, or relative to the object of its parent node), with its mesh.</summary>
    void AddPiece(SceneObject o, Node node, Transform? relativeTo = null)
    {
        var t = o.Transform;
        var position = t.Position;
        var rotation = t.Rotation;
        if (relativeTo is not null)
        {
            var inverse = Quaternion.Inverse(relativeTo.Rotation);
            position = Vector3.Transform(position - relativeTo.Position, inverse);
            rotation = inverse * rotation;
        }
        node.LocalTransform = Place(position, rotation, t.LossyScale);
        if (o.GetComponent<MeshRenderer>() is { Mesh: { VertexCount: > 0 } mesh } renderer)
            node.Mesh = MeshFor(mesh, renderer.sharedMaterials);
    }

    /// <summary>A glTF placement from a scene one: z mirrored, positions in metres; scale as it is.</summary>
    static SharpGLTF.Transforms.AffineTransform Place(Vector3 position, Quaternion rotation, Vector3 scale) =>
        new(scale, MirrorRotation(rotation), Mirror(position) * MetresPerSceneUnit);

    static Vector3 Mirror(Vector3 v) => new(v.X, v.Y, -v.Z);

    static Quaternion MirrorRotation(Quaternion q) => new(-q.X, -q.Y, q.Z, q.W);

    GltfMesh MeshFor(CoreMesh mesh, CoreMaterial?[] slots)
    {
        if (!geometry.TryGetValue(mesh, out var g)) geometry[mesh] = g = WriteGeometry(mesh);
        var colours = new string[mesh.SubMeshes.Count];
        for (int s = 0; s < colours.Length; s++) colours[s] = MaterialKey(s < slots.Length ? slots[s] : null);
        string key = g.Index + "|" + string.Join("|", colours);
        if (meshes.TryGetValue(key, out var known)) return known;
        var m = root.CreateMesh(mesh.Name);
        for (int s = 0; s < mesh.SubMeshes.Count; s++)
        {
            if (g.Indices[s] is not { } indices) continue;
            var primitive = m.CreatePrimitive();
            primitive.SetVertexAccessor("POSITION", g.Positions);
            primitive.SetVertexAccessor("NORMAL", g.Normals);
            primitive.SetIndexAccessor(indices);
            primitive.Material = MaterialFor(s < slots.Length ? slots[s] : null);
        }
        meshes[key] = m;
        return m;
    }

    sealed record Geometry(int Index, Accessor Positions, Accessor Normals, Accessor?[] Indices);

    Geometry WriteGeometry(CoreMesh mesh)
    {
        int n = mesh.VertexCount;
        var positions = new Vector3[n];
        var normals = new Vector3[n];
        for (int i = 0; i < n; i++)
        {
            positions[i] = Mirror(mesh.Vertices[i]) * MetresPerSceneUnit;
            var normal = i < mesh.Normals.Length ? mesh.Normals[i] : Vector3.UnitY;
            normals[i] = normal.LengthSquared() > 1e-12f ? Vector3.Normalize(Mirror(normal)) : Vector3.UnitY;
        }
        var positionAccessor = Vectors(positions, mesh.Name + " positions");
        positionAccessor.UpdateBounds();
        var normalAccessor = Vectors(normals, mesh.Name + " normals");
        var indices = new Accessor?[mesh.SubMeshes.Count];
        for (int s = 0; s < indices.Length; s++)
        {
            var tris = mesh.SubMeshes[s].Triangles;
            if (tris.Length < 3) continue;
            var turned = new uint[tris.Length / 3 * 3];
            for (int k = 0; k + 2 < tris.Length; k += 3)
            {
                // The mirror turns the winding; swapping two corners turns it back to counter-clockwise fronts.
                turned[k] = (uint)tris[k];
                turned[k + 1] = (uint)tris[k + 2];
                turned[k + 2] = (uint)tris[k + 1];
            }
            var view = root.UseBufferView(MemoryMarshal.AsBytes(turned.AsSpan()).ToArray(), 0, null, 0, BufferMode.ELEMENT_ARRAY_BUFFER);
            var accessor = root.CreateAccessor(mesh.Name + " triangles " + s);
            accessor.SetIndexData(view, 0, turned.Length, IndexEncodingType.UNSIGNED_INT);
            indices[s] = accessor;
        }
        return new Geometry(geometry.Count, positionAccessor, normalAccessor, indices);
    }

    Accessor Vectors(Vector3[] values, string name)
    {
        var view = root.UseBufferView(MemoryMarshal.AsBytes(values.AsSpan()).ToArray(), 0, null, 12, BufferMode.ARRAY_BUFFER);
        var accessor = root.CreateAccessor(name);
        accessor.SetVertexData(view, 0, values.Length, new SharpGLTF.Memory.AttributeFormat(DimensionType.VEC3));
        return accessor;
    }

    static string MaterialKey(CoreMaterial? m)
    {
        var c = m?.color ?? Color.White;
        return FormattableString.Invariant($"{m?.Name ?? "white"}:{c.r:0.0000},{c.g:0.0000},{c.b:0.0000},{c.a:0.0000}");
    }

    /// <summary>A material of the slot's colour (display colours are sRGB; glTF's base colour is linear).</summary>
    SharpGLTF.Schema2.Material MaterialFor(CoreMaterial? m)
    {
        string key = MaterialKey(m);
        if (materials.TryGetValue(key, out var known)) return known;
        var c = m?.color ?? Color.White;
        var material = root.CreateMaterial(m?.Name ?? "white");
        material.InitializePBRMetallicRoughness();
        foreach (var p in material.FindChannel("BaseColor")?.Parameters ?? [])
            if (p.ValueType == typeof(Vector4)) p.Value = new Vector4(Linear(c.r), Linear(c.g), Linear(c.b), Math.Clamp(c.a, 0f, 1f));
        foreach (var p in material.FindChannel("MetallicRoughness")?.Parameters ?? [])
            if (p.ValueType == typeof(float)) p.Value = p.Name.Contains("Rough", StringComparison.OrdinalIgnoreCase) ? 0.55f : 0f;
        if (c.a < 0.999f) material.Alpha = AlphaMode.BLEND;
        material.DoubleSided = false;
        materials[key] = material;
        return material;
    }

    static float Linear(float srgb)
    {
        float s = Math.Clamp(srgb, 0f, 1f);
        return s <= 0.04045f ? s / 12.92f : MathF.Pow((s + 0.055f) / 1.055f, 2.4f);
    }
}
