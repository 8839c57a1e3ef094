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
            groupOfRun[run] = p.Group;
        }
        return m;
    }
}
