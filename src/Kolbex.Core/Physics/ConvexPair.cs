using System.Numerics;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Kolbex.Core.Physics;

/// <summary>
/// Exact tests between two convex hulls given by their points in one common frame: how deep they overlap and
/// how far apart they are. The content checks use it on the pieces' convex collider parts.
/// </summary>
public static class ConvexPair
{
    /// <summary>The penetration depth of the hulls of the two point sets, or 0 when they do not overlap.</summary>
    public static float Penetration(Vector3[] a, Vector3[] b)
    {
        var sa = new PointHull(a);
        var sb = new PointHull(b);
        var identity = JQuaternion.Identity;
        var zero = JVector.Zero;
        return NarrowPhase.MprEpa(in sa, in sb, in identity, in zero, out _, out _, out _, out float depth)
            ? Math.Max(0f, depth) : 0f;
    }

    /// <summary>The distance between the hulls of the two point sets, 0 when they touch or overlap.</summary>
    public static float Distance(Vector3[] a, Vector3[] b)
    {
        var sa = new PointHull(a);
        var sb = new PointHull(b);
        var identity = JQuaternion.Identity;
        var zero = JVector.Zero;
        return NarrowPhase.Distance(in sa, in sb, in identity, in zero, out _, out _, out _, out float d) ? d : 0f;
    }

    /// <summary>The support map of the convex hull of a point set.</summary>
    readonly struct PointHull(Vector3[] points) : ISupportMappable
    {
        public void SupportMap(in JVector direction, out JVector result)
        {
            var dir = new Vector3(direction.X, direction.Y, direction.Z);
            int best = 0;
            float max = float.NegativeInfinity;
            for (int i = 0; i < points.Length; i++)
            {
                float d = Vector3.Dot(points[i], dir);
                if (d > max) { max = d; best = i; }
            }
            var p = points[best];
            result = new JVector(p.X, p.Y, p.Z);
        }

        public void GetCenter(out JVector point)
        {
            var sum = Vector3.Zero;
            foreach (var p in points) sum += p;
            sum /= points.Length;
            point = new JVector(sum.X, sum.Y, sum.Z);
        }
    }
}
