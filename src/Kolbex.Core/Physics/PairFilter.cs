using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Kolbex.Core.Physics;

/// <summary>
/// Broad-phase filter of the world: triggers touch nothing, and bodies joined by a joint without
/// enableCollision do not collide. Read-only while the world steps (single-threaded).
/// </summary>
internal sealed class PairFilter : IBroadPhaseFilter
{
    readonly Dictionary<(ulong, ulong), int> pairs = new();
    readonly Dictionary<RigidBodyShape, Collider> owners;

    public PairFilter(Dictionary<RigidBodyShape, Collider> owners) => this.owners = owners;

    static (ulong, ulong) Key(RigidBody a, RigidBody b) =>
        a.RigidBodyId < b.RigidBodyId ? (a.RigidBodyId, b.RigidBodyId) : (b.RigidBodyId, a.RigidBodyId);

    public void Add(RigidBody a, RigidBody b)
    {
        var k = Key(a, b);
        pairs[k] = pairs.GetValueOrDefault(k) + 1;
    }

    public void Remove(RigidBody a, RigidBody b)
    {
        var k = Key(a, b);
        if (!pairs.TryGetValue(k, out var n)) return;
        if (n <= 1) pairs.Remove(k); else pairs[k] = n - 1;
    }

    /// <summary>Whether a broad-phase proxy is the shape of a trigger collider.</summary>
    public bool IsTrigger(IDynamicTreeProxy proxy) => proxy is RigidBodyShape s && owners.TryGetValue(s, out var c) && c.IsTrigger;

    /// <summary>True: test the pair for contact; false: skip it.</summary>
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not RigidBodyShape a || proxyB is not RigidBodyShape b) return true;
        if (owners.TryGetValue(a, out var ca) && ca.IsTrigger) return false;
        if (owners.TryGetValue(b, out var cb) && cb.IsTrigger) return false;
        return pairs.Count == 0 || !pairs.ContainsKey(Key(a.RigidBody, b.RigidBody));
    }
}
