using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Kolbex.Core.Physics;

public sealed partial class PhysicsWorld
{
    // Ray casts and overlaps find triggers unless hitTriggers is false; inactive objects and disabled colliders
    // are never in the world, so they are never found.

    /// <summary>
    /// The nearest collider on a layer of layerMask that the ray meets within maxDistance scene units.
    /// A ray starting inside a collider hits it at distance 0 with a zero normal.
    /// </summary>
    public bool Raycast(Ray ray, float maxDistance, int layerMask, out RaycastHit hit, bool hitTriggers = true)
    {
        hit = default;
        if (!PrepareQuery() || ray.Direction == Vector3.Zero || !(maxDistance > 0f)) return false;
        JVector origin = ray.Origin, dir = ray.Direction;
        float maxLambda = float.IsFinite(maxDistance) ? maxDistance : float.MaxValue;
        bool found = native!.DynamicTree.RayCast(origin, dir, maxLambda,
            p => p is RigidBodyShape s && Accepts(s, layerMask, hitTriggers), null,
            out var proxy, out var normal, out var lambda);
        if (!found || proxy is not RigidBodyShape shape || !shapeOwners.TryGetValue(shape, out var c)) return false;
        hit = new RaycastHit(ray.GetPoint(lambda), normal, lambda, c);
        return true;
    }

    /// <summary>Ray cast over every layer.</summary>
    public bool Raycast(Ray ray, float maxDistance, out RaycastHit hit) => Raycast(ray, maxDistance, AllLayers, out hit);

    /// <summary>Every collider the ray meets within maxDistance, nearest first.</summary>
    public RaycastHit[] RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers, bool hitTriggers = true)
    {
        if (!PrepareQuery() || ray.Direction == Vector3.Zero || !(maxDistance > 0f)) return Array.Empty<RaycastHit>();
        JVector origin = ray.Origin, dir = ray.Direction;
        var candidates = new List<IDynamicTreeProxy>();
        native!.DynamicTree.Query(candidates, in origin, in dir);
        var hits = new List<RaycastHit>();
        foreach (var p in candidates)
        {
            if (p is not RigidBodyShape s || !Accepts(s, layerMask, hitTriggers)) continue;
            if (!s.RayCast(in origin, in dir, out var normal, out var lambda) || lambda > maxDistance) continue;
            hits.Add(new RaycastHit(ray.GetPoint(lambda), normal, lambda, shapeOwners[s]));
        }
        hits.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        return hits.ToArray();
    }

    /// <summary>Every collider on a layer of layerMask that overlaps the world sphere, in no set order.</summary>
    public Collider[] OverlapSphere(Vector3 center, float radius, int layerMask = AllLayers, bool hitTriggers = true)
    {
        var found = new List<Collider>();
        CollectSphere(center, radius, layerMask, hitTriggers, found, firstOnly: false);
        return found.ToArray();
    }

    /// <summary>Whether any collider on a layer of layerMask overlaps the world sphere.</summary>
    public bool CheckSphere(Vector3 center, float radius, int layerMask = AllLayers, bool hitTriggers = true)
    {
        var found = new List<Collider>(1);
        CollectSphere(center, radius, layerMask, hitTriggers, found, firstOnly: true);
        return found.Count > 0;
    }

    void CollectSphere(Vector3 center, float radius, int layerMask, bool hitTriggers, List<Collider> found, bool firstOnly)
    {
        if (!PrepareQuery() || !(radius > 0f) || !float.IsFinite(radius)) return;
        JVector c = center;
        var box = new JBoundingBox(c - new JVector(radius), c + new JVector(radius));
        var candidates = new List<IDynamicTreeProxy>();
        native!.DynamicTree.Query(candidates, in box);
        var sphere = SupportPrimitives.CreateSphere(radius);
        var ident = JQuaternion.Identity;
        foreach (var p in candidates)
        {
            if (p is not RigidBodyShape s || !Accepts(s, layerMask, hitTriggers)) continue;
            var ori = s.RigidBody.Orientation;
            var pos = s.RigidBody.Position;
            if (!NarrowPhase.Overlap(in s, in sphere, in ori, in ident, in pos, in c)) continue;
            found.Add(shapeOwners[s]);
            if (firstOnly) return;
        }
    }

    bool Accepts(RigidBodyShape s, int layerMask, bool hitTriggers)
    {
        if (!shapeOwners.TryGetValue(s, out var c)) return false;
        if (!hitTriggers && c.IsTrigger) return false;
        int layer = c.Owner.Layer;
        return layer is >= 0 and < 32 && (layerMask & (1 << layer)) != 0;
    }

    /// <summary>Joins what is pending and follows moved transforms; false when the world is empty.</summary>
    bool PrepareQuery()
    {
        Flush();
        if (native is null || bodies.Count == 0) return false;
        SyncFromTransforms();
        return true;
    }
}
