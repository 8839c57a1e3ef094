using Kolbex.Builder;
using Kolbex.Core.Physics;
using Kolbex.Model;

namespace Kolbex.ContentTools;

/// <summary>
/// Checks how a model's solid pieces sit, on the convex parts of their collider meshes ("Colliders/&lt;template&gt;"):
/// two pieces not joined to each other that overlap deeper than <see cref="OverlapTolerance"/> (two gears: deeper than
/// <see cref="ToothDepth"/>), and runs of joined
/// pieces that touch nothing they could rest on — "floating" when nothing lies under them, "gap" with the
/// distance when something does. The run holding the lowest piece stands on the ground, and so does the
/// largest run; a run is held when it
/// touches (within <see cref="ContactTolerance"/>) a held run. The bendable pieces (ropes, cables, rubber belts) take no part;
/// a piece whose collider mesh is missing or holds no part cannot be checked, and the model reports that
/// ("collider") instead of counting it as clean.
/// </summary>
public sealed class GeometryCheck
{
    /// <summary>Deepest overlap, scene units, allowed between pieces not joined to each other.</summary>
    public const float OverlapTolerance = 0.05f;

    /// <summary>
    /// Depth of a gear tooth, root to tip, scene units: two toothed pieces meshing at their pitch distance overlap
    /// this deep on their colliders (which reach the tooth tips), though their teeth interleave.
    /// </summary>
    public const float ToothDepth = 0.16f;

    /// <summary>Pieces closer than this, scene units, touch.</summary>
    public const float ContactTolerance = 0.02f;

    readonly Func<string, List<Vector3[]>> partsOf;
    readonly Dictionary<string, List<Vector3[]>> cache = new(StringComparer.Ordinal);

    /// <param name="colliderText">The collider mesh text of a template name, or null when it has none.</param>
    public GeometryCheck(Func<string, string?> colliderText) =>
        partsOf = name =>
        {
            if (cache.TryGetValue(name, out var p)) return p;
            if (IsBendable(name)) return cache[name] = [];
            string? text = colliderText(name);
            var parts = ColliderParts.Parse(text);
            if (parts.Count == 0) unreadable[name] = text is null ? "missing" : "unreadable (no convex part)";
            return cache[name] = parts;
        };

    /// <summary>Templates whose collider mesh is missing or holds no part, with which.</summary>
    readonly Dictionary<string, string> unreadable = new(StringComparer.Ordinal);

    /// <summary>A check reading the collider meshes of a content store.</summary>
    public static GeometryCheck For(ContentStore store) =>
        new(name => store.Resources.FileOf("Colliders/" + name, [".obj"]) is { } file ? File.ReadAllText(file) : null);

    static bool IsToothed(string template) =>
        template.StartsWith("gear", StringComparison.Ordinal) || template.Contains("Gear", StringComparison.Ordinal);

    /// <summary>Ropes, cables and the rubber belt: the belt's loop lies in the grooves of both pulleys it runs over, though it joins one.</summary>
    static bool IsBendable(string template) =>
        template.StartsWith("Rope", StringComparison.Ordinal) || template.Contains("Cable", StringComparison.Ordinal)
        || template.StartsWith("belt_", StringComparison.Ordinal);

    /// <summary>The faults of one model (kinds "overlap", "floating", "gap"); <paramref name="floatingPieces"/> counts the pieces of runs that are not held.</summary>
    public List<ContentFault> Check(ContentModel model, out int overlaps, out int floatingPieces)
    {
        var faults = new List<ContentFault>();
        overlaps = 0;
        floatingPieces = 0;
        var pieces = model.Contents.Pieces;
        int n = pieces.Count;
        var parts = new List<Part>();
        var uncheckable = new SortedSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < n; i++)
        {
            var ownParts = partsOf(pieces[i].TemplateName);
            if (unreadable.TryGetValue(pieces[i].TemplateName, out string? why)) uncheckable.Add($"{pieces[i].TemplateName} ({why})");
            foreach (var local in ownParts)
            {
                var world = new Vector3[local.Length];
                for (int k = 0; k < local.Length; k++) world[k] = pieces[i].pos + Vector3.Transform(local[k], pieces[i].rot);
                parts.Add(new Part(i, world, Min(world), Max(world)));
            }
        }
        if (uncheckable.Count > 0)
            faults.Add(new("collider", model.Resource,
                $"not checked: no collider mesh to check with for {string.Join(", ", uncheckable)} (Colliders/<template>.obj)"));
        var joined = new HashSet<(int, int)>();
        var runs = new UnionFind(n);
        for (int i = 0; i < n; i++)
            foreach (var j in pieces[i].joints)
                if (j.Piece >= 0 && j.Piece < n)
                {
                    joined.Add(Key(i, j.Piece));
                    runs.Join(i, j.Piece);
                }
        var deepest = new Dictionary<(int, int), float>();
        var touching = new List<(int, int)>();
        parts.Sort((a, b) => a.Min.X.CompareTo(b.Min.X));
        for (int a = 0; a < parts.Count; a++)
            for (int b = a + 1; b < parts.Count && parts[b].Min.X <= parts[a].Max.X + ContactTolerance; b++)
            {
                var pa = parts[a];
                var pb = parts[b];
                if (pa.Piece == pb.Piece || !Near(pa, pb, ContactTolerance)) continue;
                var key = Key(pa.Piece, pb.Piece);
                bool isJoined = joined.Contains(key);
                if (!isJoined && Near(pa, pb, -OverlapTolerance))
                {
                    float depth = ConvexPair.Penetration(pa.Points, pb.Points);
                    float allowed = IsToothed(pieces[pa.Piece].TemplateName) && IsToothed(pieces[pb.Piece].TemplateName) ? ToothDepth : OverlapTolerance;
                    if (depth > allowed && (!deepest.TryGetValue(key, out float d) || depth > d)) deepest[key] = depth;
                }
                if (!isJoined && runs.Find(pa.Piece) != runs.Find(pb.Piece) && ConvexPair.Distance(pa.Points, pb.Points) <= ContactTolerance)
                    touching.Add((pa.Piece, pb.Piece));
            }
        foreach (var ((i, j), depth) in deepest.OrderBy(e => e.Key))
            faults.Add(new("overlap", model.Resource,
                $"line {pieces[i].lineNumber} {pieces[i].TemplateName} and line {pieces[j].lineNumber} {pieces[j].TemplateName} overlap {depth:0.###} deep"));
        overlaps = deepest.Count;
        CheckSupport(model, parts, runs, touching, faults, ref floatingPieces);
        return faults;
    }

    static void CheckSupport(ContentModel model, List<Part> parts, UnionFind runs, List<(int, int)> touching, List<ContentFault> faults, ref int floatingPieces)
    {
        if (parts.Count == 0) return;
        var pieces = model.Contents.Pieces;
        var solid = parts.Select(p => p.Piece).Distinct().ToList();
        // The run with the lowest piece stands on the ground, and so does the largest (a hook may hang lower).
        int ground = runs.Find(parts.MinBy(p => p.Min.Y)!.Piece);
        int largest = solid.GroupBy(runs.Find).OrderByDescending(g => g.Count()).ThenBy(g => g.Min()).First().Key;
        var held = new HashSet<int> { ground, largest };
        var edges = touching.Select(t => (runs.Find(t.Item1), runs.Find(t.Item2))).ToList();
        for (bool grew = true; grew;)
        {
            grew = false;
            foreach (var (a, b) in edges)
                if (held.Contains(a) != held.Contains(b)) { held.Add(a); held.Add(b); grew = true; }
        }
        foreach (var run in solid.GroupBy(runs.Find).Where(g => !held.Contains(g.Key)).OrderBy(g => g.Min()))
        {
            var members = run.ToHashSet();
            floatingPieces += members.Count;
            var own = parts.Where(p => members.Contains(p.Piece)).ToList();
            float bottom = own.Min(p => p.Min.Y);
            var lo = new Vector3(own.Min(p => p.Min.X), 0, own.Min(p => p.Min.Z));
            var hi = new Vector3(own.Max(p => p.Max.X), 0, own.Max(p => p.Max.Z));
            float? gap = null;
            foreach (var p in parts)
                if (!members.Contains(p.Piece) && p.Max.Y <= bottom + ContactTolerance
                    && p.Min.X < hi.X && p.Max.X > lo.X && p.Min.Z < hi.Z && p.Max.Z > lo.Z)
                    gap = Math.Min(gap ?? float.MaxValue, bottom - p.Max.Y);
            var first = pieces[run.Min()];
            string what = members.Count == 1 ? $"line {first.lineNumber} {first.TemplateName}" : $"{members.Count} joined pieces from line {first.lineNumber} {first.TemplateName}";
            faults.Add(gap is { } g
                ? new("gap", model.Resource, $"{what}: {g:0.###} above what lies under it, touching nothing")
                : new("floating", model.Resource, $"{what}: joined to nothing under it and resting on nothing"));
        }
    }

    static bool Near(Part a, Part b, float margin) =>
        a.Min.X <= b.Max.X + margin && b.Min.X <= a.Max.X + margin && a.Min.Y <= b.Max.Y + margin
        && b.Min.Y <= a.Max.Y + margin && a.Min.Z <= b.Max.Z + margin && b.Min.Z <= a.Max.Z + margin;

    static (int, int) Key(int a, int b) => a < b ? (a, b) : (b, a);

    static Vector3 Min(Vector3[] p) { var m = p[0]; foreach (var v in p) m = Vector3.Min(m, v); return m; }

    static Vector3 Max(Vector3[] p) { var m = p[0]; foreach (var v in p) m = Vector3.Max(m, v); return m; }

    sealed record Part(int Piece, Vector3[] Points, Vector3 Min, Vector3 Max);

    sealed class UnionFind(int n)
    {
        readonly int[] parent = Enumerable.Range(0, n).ToArray();

        public int Find(int i)
        {
            while (parent[i] != i) i = parent[i] = parent[parent[i]];
            return i;
        }

        public void Join(int a, int b) => parent[Find(a)] = Find(b);
    }
}
