using Kolbex.ContentStudio.Models;
using static Kolbex.ContentStudio.Recipes.Kit;

namespace Kolbex.ContentStudio.Recipes;

/// <summary>
/// Building blocks of the machine families, placed on the lattice by world coordinates (hole pitch 1): beams,
/// pins, rods and hubs. <see cref="Finish"/> joins every pair of coincident connectors and insists the model is
/// one joined whole, so no piece floats and the derived step order always builds onto what is shown.
/// </summary>
internal static class MachineKit
{
    /// <summary>A beam of <paramref name="n"/> holes from <paramref name="at"/> along <paramref name="along"/>; its holes run along <paramref name="up"/> and along × up.</summary>
    public static Placed Beam(this ModelBuilder m, int n, Paint c, Vector3 at, Vector3 along, Vector3 up) =>
        m.Place("beam" + n, c, at, R(along, up));

    /// <summary>A pin whose first end sits in the hole at <paramref name="hole"/>, its far end one unit on along <paramref name="dir"/>.</summary>
    public static Placed PinAt(this ModelBuilder m, Vector3 hole, Vector3 dir, string pin = "pin", Paint? c = null)
    {
        float first = pin switch { "pinLong" => -1f, "pinPlate" => 0f, _ => -0.5f };
        return m.Place(pin, c ?? Paint.Black, hole - dir * first, R(dir, Perp(dir)));
    }

    /// <summary>Pins at each of <paramref name="holes"/>, all pointing <paramref name="dir"/>.</summary>
    public static void Pins(this ModelBuilder m, Vector3 dir, params Vector3[] holes)
    {
        foreach (var h in holes) m.PinAt(h, dir);
    }

    static string RodName(int stations) => stations switch
    {
        2 => "rod_short", 3 => "rod_mm", 4 => "rod_medium", 7 => "rod_long", 10 => "rod_xl",
        _ => throw new ArgumentException("no rod of " + stations + " stations"),
    };

    /// <summary>A rod of <paramref name="stations"/> stations (2, 3, 4, 7 or 10), station 0 at <paramref name="start"/>.</summary>
    public static Placed RodAt(this ModelBuilder m, int stations, Vector3 start, Vector3 dir, Paint? c = null) =>
        m.Place(RodName(stations), c ?? Paint.LightGrey, start, R(dir, Perp(dir)));

    /// <summary>A hub piece (gear, wheel, pulley, bushing, crank) centred at <paramref name="at"/> on an axle along <paramref name="axis"/>.</summary>
    public static Placed HubAt(this ModelBuilder m, string piece, Paint c, Vector3 at, Vector3 axis, Vector3? up = null) =>
        m.Place(piece, c, at, R(axis, up ?? Perp(axis)));

    /// <summary>A wheel with its tyre.</summary>
    public static Placed WheelAt(this ModelBuilder m, bool large, Paint hub, Vector3 at, Vector3 axis)
    {
        var w = m.HubAt(large ? "wheelLarge" : "wheelSmall", hub, at, axis);
        m.Place(large ? "tyreLarge" : "tyreSmall", Paint.Black, at, w.Rotation);
        return w;
    }

    /// <summary>
    /// A crank on an axle along <paramref name="axis"/> with its arm towards <paramref name="arm"/>; the arm's hole
    /// lies one unit out, the handle two.
    /// </summary>
    public static Placed CrankAt(this ModelBuilder m, Paint c, Vector3 at, Vector3 axis, Vector3 arm) =>
        m.Place("crank", c, at, R(axis, arm));

    /// <summary>
    /// A gearbox wall in the plane z = <paramref name="z"/>: rows of beams along x at the heights
    /// <paramref name="rows"/>, held by two posts along y in the layer behind (z − <paramref name="outward"/>).
    /// Every hole of the rows between the posts takes an axle along z.
    /// </summary>
    public static List<Placed> Wall(this ModelBuilder m, Vector3 origin, int length, int postHoles, int[] rows, float outward, Paint row, Paint post)
    {
        var postZ = origin.Z + outward;
        m.Beam(postHoles, post, new Vector3(origin.X, origin.Y, postZ), Y, Z);
        m.Beam(postHoles, post, new Vector3(origin.X + length - 1, origin.Y, postZ), Y, Z);
        var list = new List<Placed>();
        foreach (int r in rows)
        {
            var y = origin.Y + r;
            list.Add(m.Beam(length, row, new Vector3(origin.X, y, origin.Z), X, Y));
            var dir = new Vector3(0, 0, -MathF.Sign(outward));
            m.PinAt(new Vector3(origin.X, y, postZ), dir);
            m.PinAt(new Vector3(origin.X + length - 1, y, postZ), dir);
        }
        return list;
    }

    /// <summary>
    /// A ladder frame on the ground: two rails along x (z = z0 and z0 + width) with cross beams along z on top at
    /// the given x stations, pinned down into the rails.
    /// </summary>
    public static void Ladder(this ModelBuilder m, Vector3 at, int length, int width, int[] crosses, Paint rail, Paint cross)
    {
        m.Beam(length, rail, at, X, Y);
        m.Beam(length, rail, at + new Vector3(0, 0, width), X, Y);
        foreach (int s in crosses)
        {
            m.Beam(width + 1, cross, at + new Vector3(s, 1, 0), Z, Y);
            m.PinAt(at + new Vector3(s, 0, 0), Y);
            m.PinAt(at + new Vector3(s, 0, width), Y);
        }
    }

    /// <summary>
    /// A display plinth: rails along x at z = 0 and z = <paramref name="width"/>, cross beams along z one unit up at
    /// every <paramref name="every"/>-th station, pinned down at both ends. Models stand on the cross beams' holes.
    /// </summary>
    public static void Plinth(this ModelBuilder m, Vector3 at, int length, int width, Paint rail, Paint cross, int every = 2) =>
        m.Ladder(at, length, width, Enumerable.Range(0, length).Where(x => x % every == 0).ToArray(), rail, cross);

    /// <summary>
    /// A display board behind a plinth of <paramref name="length"/> by <paramref name="width"/> at <paramref name="at"/>:
    /// two posts on the back rail's holes at x = 1 and length − 2 hold ten rows of beams one layer further back.
    /// </summary>
    public static void Backboard(this ModelBuilder m, Vector3 at, int length, int width, Paint post, Paint row, int? secondPost = null)
    {
        var posts = new[] { 1, secondPost ?? length - 2 };
        foreach (int x in posts)
        {
            m.PinAt(at + new Vector3(x, 0, width), Z);
            m.Beam(11, post, at + new Vector3(x, 0, width + 1), Y, Z);
        }
        for (int y = 1; y <= 10; y++)
        {
            m.Beam(length, row, at + new Vector3(0, y, width + 2), X, Y);
            foreach (int x in posts) m.PinAt(at + new Vector3(x, y, width + 1), Z);
        }
    }

    /// <summary>
    /// A gear case: a front wall in z = 0 (posts behind it at z = −1) and a back wall in z = <paramref name="depth"/>
    /// (posts at depth + 1), rows at every height of <paramref name="rows"/> from <paramref name="at"/> (the front wall
    /// may be opened to <paramref name="frontRows"/> so the gears show). Axles along z
    /// through both walls carry the gears in the planes between.
    /// </summary>
    public static void GearCase(this ModelBuilder m, Vector3 at, int length, int postHoles, int[] rows, int depth, Paint row, Paint post, int[]? frontRows = null)
    {
        m.Wall(at, length, postHoles, frontRows ?? rows, -1, row, post);
        m.Wall(at + new Vector3(0, 0, depth), length, postHoles, rows, 1, row, post);
    }

    /// <summary>
    /// A base under a gear case from the origin (walls in z = 0 and z = 3, bottom rows at y = 0): cross beams along z
    /// at every odd station pinned up into both bottom rows, on two rails along x beyond the posts.
    /// </summary>
    public static void CaseBase(this ModelBuilder m, int length, Paint rail, Paint cross)
    {
        m.Beam(length, rail, new Vector3(0, -2, -2), X, Y);
        m.Beam(length, rail, new Vector3(0, -2, 4), X, Y);
        for (int x = 1; x < length - 1; x += 2)
        {
            m.Beam(7, cross, new Vector3(x, -1, -2), Z, Y);
            m.Pins(Y, new Vector3(x, -2, -2), new Vector3(x, -2, 4), new Vector3(x, -1, 0), new Vector3(x, -1, 3));
        }
    }

    /// <summary>
    /// A braced tower: four corner posts along y on a <paramref name="side"/> square from <paramref name="at"/>, ring
    /// beams outside them (front and back at the levels of <paramref name="levels"/>, left and right one unit
    /// higher) and, when <paramref name="braced"/>, a diagonal on the front and the back face.
    /// </summary>
    public static void Tower(this ModelBuilder m, Vector3 at, int postHoles, int side, int[] levels, Paint post, Paint ring, bool braced = false)
    {
        // a 6 by 8 diagonal (ten units, eleven holes) outside each ring face, from corner to corner of two rings
        // eight apart; a long pin through the ring's corner hole holds both the post and the diagonal
        var diagonals = new List<(Vector3 A, Vector3 B)>();
        if (braced && side == 6)
            for (int k = 0; k + 1 < levels.Length; k++)
                if (levels[k + 1] - levels[k] == 8)
                    diagonals.Add((new Vector3(k % 2 == 0 ? 0 : side, levels[k], 0), new Vector3(k % 2 == 0 ? side : 0, levels[k + 1], 0)));
        bool Corner(float x, int l) => diagonals.Any(d => (d.A.X == x && d.A.Y == l) || (d.B.X == x && d.B.Y == l));
        foreach (var c in new[] { Vector3.Zero, new Vector3(side, 0, 0), new Vector3(0, 0, side), new Vector3(side, 0, side) })
            m.Beam(postHoles, post, at + c, Y, Z);
        foreach (int l in levels)
        {
            foreach (var (z, dir) in new[] { (-1f, -Z), (side + 1f, Z) })
            {
                m.Beam(side + 1, ring, at + new Vector3(0, l, z), X, Y);
                foreach (int x in new[] { 0, side })
                {
                    var hole = at + new Vector3(x, l, z);
                    if (Corner(x, l)) m.PinAt(hole - dir, dir, "pinLong");
                    else m.PinAt(hole - dir, dir);
                }
            }
            if (l + 1 >= postHoles) continue;
            foreach (var (x, dir) in new[] { (-1f, -X), (side + 1f, X) })
            {
                m.Beam(side + 1, ring, at + new Vector3(x, l + 1, 0), Z, Y);
                m.PinAt(at + new Vector3(x, l + 1, 0) - dir, dir);
                m.PinAt(at + new Vector3(x, l + 1, side) - dir, dir);
            }
        }
        foreach (var (a, b) in diagonals)
            foreach (float z in new[] { -2f, side + 2f })
                m.Place("beam11", ring, at + a + new Vector3(0, 0, z), R(Vector3.Normalize(b - a), Z));
    }

    /// <summary>
    /// One cylinder of a piston engine on a crankshaft along z through <paramref name="shaft"/>: the crank in the
    /// plane z = <paramref name="zc"/> at <paramref name="degrees"/> from top dead centre, a pin, the connecting rod
    /// in zc + 1, the piston (a cross block) back in zc sliding inside a frame that is its guide, and the block
    /// behind in zc − 1: a bearing post for the shaft (of <paramref name="postHoles"/> holes, its top one above the shaft)
    /// and two columns holding the guide. Returns the columns' top.
    /// </summary>
    public static float Cylinder(this ModelBuilder m, Vector3 shaft, float zc, float degrees, Paint block, Paint piston, Paint rod, int postHoles = 3)
    {
        float a = degrees * MathF.PI / 180;
        var arm = new Vector3(MathF.Sin(a), MathF.Cos(a), 0);
        var c = new Vector3(shaft.X, shaft.Y, zc);
        m.CrankAt(Paint.Red, c, Z, arm);
        var handle = c + arm + Z;
        m.PinAt(c + arm, Z);
        float yp = handle.Y + MathF.Sqrt(16 - arm.X * arm.X);
        var top = new Vector3(shaft.X, yp, zc + 1);
        m.Place("beam5", rod, handle, R(Vector3.Normalize(top - handle), Z));
        m.PinAt(top, -Z);
        m.Place("crossBlock", piston, new Vector3(shaft.X, yp, zc), Quaternion.Identity);
        float yg = MathF.Round(yp - 1.5f);
        m.Place("frame3x5", Paint.LightGrey, new Vector3(shaft.X - 1, yg, zc), Quaternion.Identity);
        int height = (int)(yg + 4 - (shaft.Y - 1));
        int holes = height <= 7 ? 7 : height <= 9 ? 9 : height <= 11 ? 11 : 15;
        foreach (int dx in new[] { -1, 1 })
        {
            m.Beam(holes, block, new Vector3(shaft.X + dx, shaft.Y - 1, zc - 1), Y, Z);
            for (int j = 1; j <= 3; j += 2) m.PinAt(new Vector3(shaft.X + dx, yg + j, zc - 1), Z);
        }
        m.Beam(postHoles, block, new Vector3(shaft.X, shaft.Y + 2 - postHoles, zc - 1), Y, Z);
        m.Beam(3, block, new Vector3(shaft.X - 1, shaft.Y - 1, zc - 2), X, Y);
        for (int dx = -1; dx <= 1; dx++) m.PinAt(new Vector3(shaft.X + dx, shaft.Y - 1, zc - 1), -Z);
        return shaft.Y - 1 + holes - 1;
    }

    /// <summary>
    /// Joins every coincident pair of connectors and checks that the model is one joined whole, apart from loose
    /// loads that each make a group of their own (a group starts where nothing of it is shown yet).
    /// </summary>
    public static ModelBuilder Finish(this ModelBuilder m)
    {
        m.AutoJoin();
        var parent = Enumerable.Range(0, m.Pieces.Count).ToArray();
        int Find(int i) { while (parent[i] != i) i = parent[i] = parent[parent[i]]; return i; }
        foreach (var p in m.Pieces)
            foreach (var (_, b, _) in p.Joins) parent[Find(p.Index)] = Find(b);
        int root = Find(0);
        var groupOfRun = new Dictionary<int, string?>();
        foreach (var p in m.Pieces)
        {
            int run = Find(p.Index);
            if (run == root) continue;
            bool fits = p.Group is not null && p.Group != m.Pieces[0].Group
                && (groupOfRun.TryGetValue(run, out var g) ? g == p.Group : !groupOfRun.ContainsValue(p.Group));
            if (!fits) throw new InvalidOperationException($"{m.Name}: {p.Design.Name}#{p.Index} at {p.Position} is not joined to the model");
            // a loose run is stepped in file order: after its first piece each must join an earlier one
            if (groupOfRun.ContainsKey(run) && !p.Joins.Any(j => j.B < p.Index))
                throw new InvalidOperationException($"{m.Name}: {p.Design.Name}#{p.Index} at {p.Position} comes before what it joins");
            groupOfRun[run] = p.Group;
        }
        return m;
    }
}
