using Kolbex.Core.Scene;
namespace Kolbex.Core.Rendering;

/// <summary>
/// A polyline through its points, drawn as a flat strip facing the camera. Points are world positions, or local to
/// the object when <see cref="useWorldSpace"/> is false. Width in scene units, blended from start to end; the colour
/// is the slot-0 material colour times the blend of <see cref="startColor"/> and <see cref="endColor"/>.
/// </summary>
public sealed class LineRenderer : Renderer
{
    Vector3[] points = [];

    /// <summary>True: points are world positions; false: local to the object's transform.</summary>
    public bool useWorldSpace = true;

    /// <summary>Width at the first point, scene units.</summary>
    public float startWidth = 0.1f;

    /// <summary>Width at the last point, scene units.</summary>
    public float endWidth = 0.1f;

    public Color startColor = Color.White;
    public Color endColor = Color.White;

    /// <summary>Closes the line from the last point back to the first.</summary>
    public bool loop;

    /// <summary>Both end colours; reading gives the start colour.</summary>
    public Color color
    {
        get => startColor;
        set { startColor = value; endColor = value; }
    }

    /// <summary>Both widths; reading gives the start width.</summary>
    public float widthMultiplier
    {
        get => startWidth;
        set { startWidth = value; endWidth = value; }
    }

    /// <summary>Number of points; growing adds points at the origin, shrinking drops the last ones.</summary>
    public int positionCount
    {
        get => points.Length;
        set => Array.Resize(ref points, Math.Max(0, value));
    }

    public void SetPosition(int index, Vector3 position)
    {
        if ((uint)index < (uint)points.Length) points[index] = position;
    }

    public Vector3 GetPosition(int index) => (uint)index < (uint)points.Length ? points[index] : Vector3.Zero;

    public void SetPositions(ReadOnlySpan<Vector3> positions) => points = positions.ToArray();

    /// <summary>The points in world space, as drawn.</summary>
    public Vector3[] GetWorldPositions()
    {
        if (useWorldSpace) return (Vector3[])points.Clone();
        var m = Transform.LocalToWorldMatrix;
        var result = new Vector3[points.Length];
        for (int i = 0; i < points.Length; i++) result[i] = Vector3.Transform(points[i], m);
        return result;
    }

    public override int SlotCount => 1;

    public override Bounds bounds
    {
        get
        {
            var world = GetWorldPositions();
            if (world.Length == 0) return new Bounds(Transform.Position, Vector3.Zero);
            var b = new Bounds(world[0], Vector3.Zero);
            foreach (var p in world) b.Encapsulate(p);
            float w = MathF.Max(startWidth, endWidth);
            b.Extents += new Vector3(w * 0.5f);
            return b;
        }
    }

    protected override Component CloneForCopy()
    {
        var c = (LineRenderer)base.CloneForCopy();
        c.points = (Vector3[])points.Clone();
        return c;
    }
}
