using Kolbex.Builder;
using Kolbex.ContentStudio.Geometry;
using Kolbex.ContentStudio.Pieces;

namespace Kolbex.ContentStudio.Models;

/// <summary>
/// Assembles a model connector to connector: each attached piece is placed so that one of its connectors
/// coincides with a connector of a piece already placed, with the insertion axes aligned.
/// </summary>
internal sealed class ModelBuilder
{
    public const float Tolerance = 0.001f;

    readonly HashSet<(int, int)> used = new();
    string? group;
    string? direction;
    int groupCount;

    public ModelBuilder(string name) => Name = name;

    public string Name { get; }
    public List<Placed> Pieces { get; } = new();
    public List<List<(Vector3 P, Quaternion R, Vector3 S)>> Ropes { get; } = new();
    public List<(Vector3 A, Vector3 B, string SizeA, string SizeB)> Bands { get; } = new();

    /// <summary>The piece lines are in building order (the file gets the ordered marker).</summary>
    public bool Ordered { get; set; }

    /// <summary>Starts the next group ("Group0", "Group1", …) flying in from <paramref name="dir"/>.</summary>
    public string BeginGroup(string dir)
    {
        group = "Group" + groupCount++;
        direction = dir;
        return group;
    }

    public void EndGroup() { group = null; direction = null; }

    /// <summary>Places a piece freely (the first piece of a model, or packaging lying beside it).</summary>
    public Placed Place(string piece, Paint color, Vector3 position, Quaternion rotation)
    {
        var p = new Placed
        {
            Index = Pieces.Count, Design = PieceLibrary.Get(PieceColours.TemplateFor(piece, color)), Position = Snap(position),
            Rotation = Frames.Clean(rotation), Color = color, Group = group, Direction = direction,
        };
        Pieces.Add(p);
        return p;
    }

    /// <summary>
    /// Attaches a piece with world rotation <paramref name="rotation"/> so that its connector at
    /// <paramref name="ownPoint"/> (piece space) meets the target's connector at <paramref name="targetPoint"/>.
    /// The two connectors are the first compatible pair there whose insertion axes agree.
    /// </summary>
    /// <summary>The beam whose origin lies at the given world point (within 0.01); recipes find ring beams this way.</summary>
    public Placed BeamAt(Vector3 origin)
    {
        foreach (var p in Pieces)
            if (p.Design.Name.StartsWith("beam", StringComparison.Ordinal) && Vector3.Distance(p.Position, origin) < 0.01f) return p;
        throw new InvalidOperationException($"{Name}: no beam at {origin}");
    }

    public Placed Attach(string piece, Paint color, Quaternion rotation, Vector3 ownPoint, Placed target, Vector3 targetPoint)
    {
        var design = PieceLibrary.Get(piece);
        rotation = Frames.Clean(rotation);
        for (int i = 0; i < design.Connectors.Count; i++)
        {
            var own = design.Connectors[i];
            if (Vector3.Distance(own.LocalPosition, ownPoint) > Tolerance) continue;
            for (int j = 0; j < target.Design.Connectors.Count; j++)
            {
                var other = target.Design.Connectors[j];
                if (Vector3.Distance(other.LocalPosition, targetPoint) > Tolerance) continue;
                if (!ConnectorCompatibility.AreCompatible(own.Kind, other.Kind)) continue;
                bool useY = UsesUpAxis(own.Kind);
                var ownAxis = Vector3.Transform(useY ? own.YAxis : own.XAxis, rotation);
                if (Vector3.Dot(ownAxis, target.WorldAxis(j, useY)) < 0.999f) continue;
                if (IsUsed(target, j)) continue;
                var world = target.WorldConnector(j);
                var pos = world - Vector3.Transform(own.LocalPosition, rotation);
                var placed = Place(piece, color, pos, rotation);
                placed.Joins.Add((i, target.Index, j));
                used.Add((placed.Index, i));
                used.Add((target.Index, j));
                return placed;
            }
        }
        throw new InvalidOperationException($"{Name}: {piece} at {ownPoint} cannot meet {target.Design.Name}#{target.Index} at {targetPoint}");
    }

    /// <summary>Rounds away float noise (1.9999998 becomes 2) so the file texts stay short.</summary>
    static Vector3 Snap(Vector3 v) => new(Snap(v.X), Snap(v.Y), Snap(v.Z));

    static float Snap(float f)
    {
        float r = MathF.Round(f * 10000f) / 10000f;
        return MathF.Abs(r - f) < 2e-5f ? r : f;
    }

    /// <summary>Connector kinds whose partner goes in along the up axis instead of x.</summary>
    public static bool UsesUpAxis(string kind) => kind is "conn05" or "conn06";

    bool IsUsed(Placed p, int conn) => used.Contains((p.Index, conn));

    /// <summary>Joins every pair of free, compatible connectors that coincide with aligned axes.</summary>
    public void AutoJoin()
    {
        var cells = new Dictionary<(int, int, int), List<(int Piece, int Conn)>>();
        foreach (var p in Pieces)
        {
            for (int i = 0; i < p.Design.Connectors.Count; i++)
            {
                var w = p.WorldConnector(i);
                var key = Cell(w);
                var candidates = new List<(int Piece, int Conn)>();
                for (int dx = -1; dx <= 1; dx++)
                    for (int dy = -1; dy <= 1; dy++)
                        for (int dz = -1; dz <= 1; dz++)
                            if (cells.TryGetValue((key.Item1 + dx, key.Item2 + dy, key.Item3 + dz), out var l)) candidates.AddRange(l);
                if (!used.Contains((p.Index, i)))
                {
                    candidates.Sort();
                    foreach (var (qi, qc) in candidates)
                    {
                        if (qi == p.Index || used.Contains((qi, qc))) continue;
                        var q = Pieces[qi];
                        string k1 = p.Design.Connectors[i].Kind, k2 = q.Design.Connectors[qc].Kind;
                        if (!ConnectorCompatibility.AreCompatible(k1, k2)) continue;
                        if (Vector3.Distance(q.WorldConnector(qc), w) > Tolerance) continue;
                        bool useY = UsesUpAxis(k1);
                        if (Vector3.Dot(p.WorldAxis(i, useY), q.WorldAxis(qc, useY)) < 0.999f) continue;
                        p.Joins.Add((i, qi, qc));
                        used.Add((p.Index, i));
                        used.Add((qi, qc));
                        break;
                    }
                }
                if (!cells.TryGetValue(key, out var list)) cells[key] = list = new();
                list.Add((p.Index, i));
            }
        }
    }

    static (int, int, int) Cell(Vector3 w) =>
        ((int)MathF.Floor(w.X * 20), (int)MathF.Floor(w.Y * 20), (int)MathF.Floor(w.Z * 20));

    /// <summary>A rope through the given world points, one segment per leg.</summary>
    public void Rope(params Vector3[] points)
    {
        var segs = new List<(Vector3, Quaternion, Vector3)>();
        for (int i = 0; i + 1 < points.Length; i++)
        {
            var d = points[i + 1] - points[i];
            segs.Add((points[i], Frames.LookAlong(d), new Vector3(1, 1, d.Length())));
        }
        Ropes.Add(segs);
    }

    /// <summary>A rubber band stretched between two posts.</summary>
    public void Band(Vector3 a, Vector3 b, string sizeA = "small", string sizeB = "small") => Bands.Add((a, b, sizeA, sizeB));

    public int GroupCount => groupCount;
}
