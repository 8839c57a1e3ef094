using Kolbex.ContentStudio.Models;
using static Kolbex.ContentStudio.Recipes.Kit;

namespace Kolbex.ContentStudio.Recipes.Sky;

/// <summary>
/// Lattice building by coordinates for the space, motion, flight, figure and robot lines: pieces are placed on
/// the one-unit grid in building order and joined afterwards wherever their connectors meet. The rules that keep
/// pieces out of one another: a beam station carries one pin or rod in one direction only, beams that cross lie
/// in layers one unit apart, and every piece joins one placed before it.
/// </summary>
internal static class Craft
{
    /// <summary>The hole counts beams come in.</summary>
    static readonly int[] BeamLengths = [3, 5, 7, 9, 11, 15];

    public static Placed BeamX(this ModelBuilder m, int holes, Paint c, Vector3 at) => m.Place("beam" + holes, c, at, R(X, Y));

    public static Placed BeamZ(this ModelBuilder m, int holes, Paint c, Vector3 at) => m.Place("beam" + holes, c, at, R(Z, Y));

    /// <summary>A beam standing up from <paramref name="at"/>, holes along x and z.</summary>
    public static Placed BeamY(this ModelBuilder m, int holes, Paint c, Vector3 at) => m.Place("beam" + holes, c, at, R(Y, X));

    /// <summary>A beam along any axis direction (±x, ±y, ±z).</summary>
    public static Placed BeamAlong(this ModelBuilder m, int holes, Paint c, Vector3 at, Vector3 dir) => m.Place("beam" + holes, c, at, R(dir, Perp(dir)));

    /// <summary>A pin whose first end sits in the hole at <paramref name="hole"/>, reaching along <paramref name="dir"/>.</summary>
    public static Placed PinAt(this ModelBuilder m, Vector3 hole, Vector3 dir, string kind = "pin", Paint? c = null)
    {
        float first = kind switch { "pinLong" => -1f, "pinPlate" => 0f, _ => -0.5f };
        return m.Place(kind, c ?? Paint.Black, hole - dir * first, R(dir, Perp(dir)));
    }

    /// <summary>A rod along <paramref name="dir"/> whose station <paramref name="station"/> lies at <paramref name="at"/>.</summary>
    public static Placed RodAt(this ModelBuilder m, string rod, Vector3 at, Vector3 dir, int station = 0, Paint? c = null) =>
        m.Place(rod, c ?? Paint.LightGrey, at - dir * station, R(dir, Perp(dir)));

    /// <summary>A hub piece (wheel, gear, pulley, propeller, bushing) on a rod point, facing <paramref name="dir"/>.</summary>
    public static Placed HubAt(this ModelBuilder m, string piece, Paint c, Vector3 at, Vector3 dir, Vector3? up = null) =>
        m.Place(piece, c, at, R(dir, up ?? Perp(dir)));

    /// <summary>A wheel with its tyre on a rod point.</summary>
    public static Placed WheelAt(this ModelBuilder m, bool large, Paint hub, Vector3 at, Vector3 dir)
    {
        var w = m.HubAt(large ? "wheelLarge" : "wheelSmall", hub, at, dir);
        m.Place(large ? "tyreLarge" : "tyreSmall", Paint.Black, at, w.Rotation);
        return w;
    }

    /// <summary>
    /// Two layers of beams: <paramref name="rows"/> beams along x (at z = 0, 1, …) and over them beams along z at the
    /// x stations <paramref name="tops"/>, a pin at every crossing. Returns the lower and the upper beams.
    /// </summary>
    public static (List<Placed> Low, List<Placed> High) Raft(this ModelBuilder m, Vector3 o, int lengthHoles, int rows, int[] tops, Paint low, Paint high, int topHoles = 0, int rowFrom = 0, bool hung = false)
    {
        if (topHoles == 0) topHoles = rows;
        var lows = new List<Placed>();
        List<Placed> highs;
        if (hung)
        {
            // hanging from pins placed before it: the upper beams come first
            highs = tops.Select(t => m.BeamZ(topHoles, high, o + new Vector3(t, 1, 0))).ToList();
            rowFrom--;
            rows++;
        }
        else
        {
            lows.Add(m.BeamX(lengthHoles, low, o + new Vector3(0, 0, rowFrom)));
            foreach (int t in tops) m.PinAt(o + new Vector3(t, 0, rowFrom), Y);
            highs = tops.Select(t => m.BeamZ(topHoles, high, o + new Vector3(t, 1, 0))).ToList();
        }
        for (int r = rowFrom + 1; r < rowFrom + rows; r++)
        {
            foreach (int t in tops) m.PinAt(o + new Vector3(t, 1, r), -Y);
            lows.Add(m.BeamX(lengthHoles, low, o + new Vector3(0, 0, r)));
        }
        return (lows, highs);
    }

    /// <summary>
    /// A three-layer truss along x from <paramref name="o"/>: five beams along x (z 0..4), beams of seven holes
    /// along z over every other station (z −1..5), and two beams along x on top at z −1 and 5.
    /// </summary>
    public static void Truss(this ModelBuilder m, Vector3 o, int holes, Paint low, Paint cross, Paint top)
    {
        var tops = Enumerable.Range(0, holes).Where(i => i % 2 == 0).ToArray();
        m.Raft(o - Z, holes, 5, tops, low, cross, 7, rowFrom: 1);
        foreach (var z in new[] { -1, 5 })
        {
            foreach (int t in tops) m.PinAt(o + new Vector3(t, 1, z), Y);
            m.BeamX(holes, top, o + new Vector3(0, 2, z));
        }
    }

    public static Vector3 V(float x, float y, float z) => new(x, y, z);

    /// <summary>
    /// A square tower of four columns (<paramref name="holes"/> high) at the corners of a side × side square from
    /// <paramref name="o"/>, tied by ring beams outside the columns: front and back rings on even levels, left and
    /// right rings on odd levels, every <paramref name="every"/> levels. Returns the columns (front left, front
    /// right, back left, back right).
    /// </summary>
    public static Placed[] Tower(this ModelBuilder m, Vector3 o, int side, int holes, Paint column, Paint ring, int every = 1, int firstLevel = 0)
    {
        var at = new[] { o, o + new Vector3(side, 0, 0), o + new Vector3(0, 0, side), o + new Vector3(side, 0, side) };
        var cols = new Placed?[4];
        var waiting = new List<(int, int, Vector3, Vector3, Vector3)>();
        int n = 0;
        for (int level = firstLevel; level < holes; level += every, n++)
        {
            bool frontBack = n % 2 == 0;
            var y = new Vector3(0, level, 0);
            // (from column, to column, ring start, ring direction, pin direction)
            var rings = frontBack
                ? new[] { (0, 1, at[0] - Z + y, X, -Z), (2, 3, at[2] + Z + y, X, Z) }
                : new[] { (0, 2, at[0] - X + y, Z, -X), (1, 3, at[1] + X + y, Z, X) };
            foreach (var r in rings)
            {
                if (cols[r.Item1] is null && r.Item1 != 0) { waiting.Add(r); continue; }
                Ring(r);
            }
            if (cols[3] is not null)
            {
                foreach (var r in waiting) Ring(r);
                waiting.Clear();
            }
        }
        void Ring((int A, int B, Vector3 Start, Vector3 Along, Vector3 PinDir) r)
        {
            var colPoint = r.Start - r.PinDir;
            if (cols[r.A] is null)
            {
                // the tower starts from its first ring (which may stand on pins placed before it)
                m.BeamAlong(side + 1, ring, r.Start, r.Along);
                m.PinAt(r.Start, -r.PinDir);
                cols[r.A] = m.BeamY(holes, column, at[r.A]);
            }
            else
            {
                m.PinAt(colPoint, r.PinDir);
                m.BeamAlong(side + 1, ring, r.Start, r.Along);
            }
            m.PinAt(r.Start + r.Along * side, -r.PinDir);
            cols[r.B] ??= m.BeamY(holes, column, at[r.B]);
        }
        return cols.Select(c => c!).ToArray();
    }

    /// <summary>
    /// A rocket body: two columns four apart at <paramref name="o"/> and o + 4x, a front and a back ring (five holes)
    /// on every level tied by long pins through both rings and the column, a nose cone on the top rings. Returns the
    /// front rings from the bottom up.
    /// </summary>
    public static List<Placed> RocketBody(this ModelBuilder m, Vector3 o, int holes, Paint body, Func<int, Paint> ring, Paint nose, bool nosed = true)
    {
        var fronts = new List<Placed>();
        for (int level = 0; level < holes; level++)
        {
            var y = o + new Vector3(0, level, 0);
            if (level == 0)
            {
                // the body starts from its lowest front ring (which may stand on pins placed before it)
                fronts.Add(m.BeamX(5, ring(level), y - Z));
                m.PinAt(y - Z, Z, "pinLong");
                m.BeamY(holes, body, o);
            }
            else
            {
                m.PinAt(y - Z, Z, "pinLong");
                fronts.Add(m.BeamX(5, ring(level), y - Z));
            }
            m.BeamX(5, ring(level), y + Z);
            m.PinAt(y - Z + 4 * X, Z, "pinLong");
            if (level == 0) m.BeamY(holes, body, o + 4 * X);
        }
        if (nosed) m.Place("sur_nose3x3", nose, o + new Vector3(1, holes - 1 + 0.5f, -1), Quaternion.Identity);
        return fronts;
    }

    /// <summary>
    /// A frame of two side beams along z (x 0 and <paramref name="width"/>, height <paramref name="h"/>) joined by
    /// cross beams along x one unit up at the given stations.
    /// </summary>
    public static void Frame(this ModelBuilder m, int length, int width, float h, int[] crosses, Paint side, Paint cross)
    {
        m.BeamZ(length, side, V(0, h, 0));
        for (int k = 0; k < crosses.Length; k++)
        {
            m.PinAt(V(0, h, crosses[k]), Y);
            m.BeamX(width + 1, cross, V(0, h + 1, crosses[k]));
            m.PinAt(V(width, h + 1, crosses[k]), -Y);
            if (k == 0) m.BeamZ(length, side, V(width, h, 0));
        }
    }

    /// <summary>A wing whose root runs along <paramref name="along"/> from <paramref name="root"/>, holes along <paramref name="holeAxis"/>, spanning towards <paramref name="span"/>.</summary>
    public static Placed Wing(this ModelBuilder m, bool large, Paint c, Vector3 root, Vector3 along, Vector3 holeAxis, Vector3 span)
    {
        var rot = R(along, holeAxis);
        bool right = Vector3.Dot(Vector3.Transform(Z, rot), span) > 0.5f;
        return m.Place((large ? "large_" : "small_") + (right ? "right" : "left") + "_side_wing", c, root, rot);
    }

    /// <summary>A figure standing on a beam: its foot peg in the beam's upward hole at <paramref name="hole"/>.</summary>
    public static Placed Stand(this ModelBuilder m, Vector3 hole, Paint shirt, float turnDegrees = 0, Paint? cap = null)
    {
        var rot = Geometry.Frames.About(Y, turnDegrees);
        var f = m.Place("KatoMini", shirt, hole + new Vector3(0, 0.5f, 0), rot);
        if (cap is { } c) m.Place("katoCap", c, f.World(new Vector3(0, 2.22f, 0)), rot);
        return f;
    }

    /// <summary>
    /// A seat on a pin from the upward hole at <paramref name="hole"/>, facing <paramref name="facing"/> (+x or +z), and
    /// a figure sitting on its front edge, legs hanging in front; the figure (with its cap) is a group of its own that
    /// is set on the seat from above once the model is built.
    /// </summary>
    public static void SeatWithFigure(this ModelBuilder m, Vector3 hole, Vector3 facing, Paint seat, Paint shirt, Paint? cap, List<Action> figures, bool raised = false)
    {
        m.PinAt(hole, Y, raised ? "pinLong" : "pin");
        var top = hole + (raised ? 2 : 1) * Y;
        var seatRot = R(facing, Y);
        m.Place("seat", seat, top, seatRot);
        var at = top + facing * (1.45f + 0.36f + 0.005f) + new Vector3(0, -0.8f, 0);
        var rot = Geometry.Frames.FromAxes(Vector3.Cross(Y, facing), Y);
        figures.Add(() =>
        {
            m.BeginGroup("y0");
            var f = m.Place("KatoMini", shirt, at, rot);
            if (cap is { } c) m.Place("katoCap", c, f.World(new Vector3(0, 2.22f, 0)), rot);
        });
    }

    /// <summary>
    /// Kit.Chassis (side beams along z at x 0 and 4, cross beams along x one unit up) with a deck of three beams along
    /// z at x 1..3 one unit higher still, pinned to every cross beam. Returns the side beam at x 0.
    /// </summary>
    public static Placed DeckedChassis(this ModelBuilder m, int length, float h, int[] crosses, Paint side, Paint cross, Paint deck, int[]? decked = null)
    {
        var (a, _, _) = m.Chassis(length, h, crosses, side, cross);
        decked ??= crosses;
        int span = decked[^1] - decked[0];
        int holes = BeamLengths.First(n => n >= span + 1);
        int from = decked[0] - (holes - span - 1) / 2;
        for (int x = 1; x <= 3; x++)
        {
            m.PinAt(V(x, h + 1, decked[0]), Y);
            m.BeamZ(holes, deck, V(x, h + 2, from));
            foreach (int c in decked.Skip(1)) m.PinAt(V(x, h + 1, c), Y);
        }
        return a;
    }

    /// <summary>
    /// Joins the placed pieces where their connectors meet, writes the model in building order and checks that every
    /// piece joins one placed before it (the first piece of the model and of each group excepted).
    /// </summary>
    public static ModelBuilder Finish(this ModelBuilder m, List<Action>? figures = null)
    {
        if (figures is not null)
        {
            if (figures.Count > 0 && m.GroupCount == 0)
            {
                // the body becomes Group0 so the figures' groups are joined to it
                m.BeginGroup("y1");
                m.EndGroup();
                foreach (var p in m.Pieces.ToList()) m.Pieces[p.Index] = Regroup(p, "Group0", "y1");
            }
            foreach (var f in figures) f();
            m.EndGroup();
        }
        m.AutoJoin();
        m.Ordered = true;
        var starts = new HashSet<string>();
        foreach (var p in m.Pieces)
        {
            bool first = p.Index == 0 || (p.Group is { } g && starts.Add(g));
            if (first) continue;
            bool joined = p.Joins.Any(j => j.B < p.Index);
            if (!joined) throw new InvalidOperationException($"{m.Name}: {p.Design.Name}#{p.Index} at {p.Position} joins nothing placed before it");
        }
        return m;
    }

    /// <summary>
    /// Moves every placed piece, rubber band and rope by <paramref name="offset"/> (a large model centred on the
    /// origin, where the instructions reach).
    /// </summary>
    public static void Shift(this ModelBuilder m, Vector3 offset)
    {
        foreach (var p in m.Pieces.ToList())
            m.Pieces[p.Index] = new Placed
            {
                Index = p.Index, Design = p.Design, Position = p.Position + offset, Rotation = p.Rotation, Color = p.Color,
                Group = p.Group, Direction = p.Direction, Special = p.Special,
            }.WithJoins(p.Joins);
        for (int i = 0; i < m.Bands.Count; i++) m.Bands[i] = m.Bands[i] with { A = m.Bands[i].A + offset, B = m.Bands[i].B + offset };
        foreach (var rope in m.Ropes)
            for (int i = 0; i < rope.Count; i++) rope[i] = rope[i] with { P = rope[i].P + offset };
    }

    static Placed Regroup(Placed p, string group, string dir) => new Placed
    {
        Index = p.Index, Design = p.Design, Position = p.Position, Rotation = p.Rotation, Color = p.Color, Group = group, Direction = dir,
        Special = p.Special,
    }.WithJoins(p.Joins);

    static Placed WithJoins(this Placed p, List<(int A, int B, int C)> joins)
    {
        p.Joins.AddRange(joins);
        return p;
    }
}
