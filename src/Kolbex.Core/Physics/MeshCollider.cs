using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using Kolbex.Core.Rendering;

namespace Kolbex.Core.Physics;

/// <summary>
/// A convex collider: the convex hull of a point list (a mesh's vertices) in the object's local frame.
/// Concave meshes are hulled. A flat or empty point list falls back to the points' box, with a sliver of thickness.
/// </summary>
public sealed class MeshCollider : Collider
{
    Vector3[] points = Array.Empty<Vector3>();

    /// <summary>Local points whose hull is the shape. Setting copies them.</summary>
    public IReadOnlyList<Vector3> Points
    {
        get => points;
        set { points = value?.ToArray() ?? Array.Empty<Vector3>(); ShapeChanged(); }
    }

    /// <summary>Takes the mesh's vertices as the hull's points (a later change to the mesh needs another call).</summary>
    public void SetMesh(Mesh? mesh) => Points = mesh?.Vertices ?? Array.Empty<Vector3>();

    public override Bounds Bounds => LocalBounds().Transformed(Transform.LocalToWorldMatrix);

    Bounds LocalBounds()
    {
        if (points.Length == 0) return new Bounds(Vector3.Zero, Vector3.Zero);
        Vector3 min = points[0], max = points[0];
        foreach (var p in points)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        return Bounds.FromMinMax(min, max);
    }

    internal override RigidBodyShape CreateShape(Vector3 scale, out Vector3 offset)
    {
        var box = LocalBounds();
        offset = box.Center * scale;
        // Hull around the points' centre so the solver's shape origin stays at the object's origin plus offset.
        var centred = new HashSet<Vector3>();
        foreach (var p in points) centred.Add((p - box.Center) * scale);
        if (centred.Count >= 4)
        {
            try
            {
                var cloud = new PointCloudShape(centred.Select(static p => (JVector)p).ToArray());
                cloud.Shift = JVector.Zero;
                cloud.UpdateShape();
                return cloud;
            }
            catch (InvalidOperationException) { /* flat point set: use its box below */ }
        }
        var extents = Vector3.Max(Abs(box.Size * scale), new Vector3(1e-3f));
        return new BoxShape(extents.X, extents.Y, extents.Z);
    }
}
