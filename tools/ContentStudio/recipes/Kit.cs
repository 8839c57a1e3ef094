using Kolbex.ContentStudio.Geometry;
using Kolbex.ContentStudio.Models;

namespace Kolbex.ContentStudio.Recipes;

/// <summary>Lattice building helpers: pins, beams on pins, rods, hubs and wheels, all placed connector to connector.</summary>
internal static class Kit
{
    public static readonly Vector3 X = Vector3.UnitX, Y = Vector3.UnitY, Z = Vector3.UnitZ;

    public static Quaternion R(Vector3 along, Vector3 up) => Frames.FromAxes(along, up);

    public static Vector3 Perp(Vector3 d) => MathF.Abs(d.Y) > 0.9f ? X : Y;

    public static Vector3 S(float station) => new(station, 0, 0);

    static (float First, float Far) Ends(string pin) => pin switch
    {
        "pinLong" => (-1, 1),
        "pinPlate" => (0, 0.575f),
        _ => (-0.5f, 0.5f),
    };

    /// <summary>A pin whose first end sits in the host's hole at <paramref name="hostPoint"/>, pointing <paramref name="dir"/>.</summary>
    public static Placed Pin(this ModelBuilder m, Placed host, Vector3 hostPoint, Vector3 dir, string pin = "pin", Paint? color = null) =>
        m.Attach(pin, color ?? Paint.Black, R(dir, Perp(dir)), S(Ends(pin).First), host, hostPoint);

    public static Vector3 Far(Placed pin) => S(Ends(pin.Design.Name).Far);

    /// <summary>A beam whose hole at <paramref name="station"/> takes the far end of a pin.</summary>
    public static Placed BeamOn(this ModelBuilder m, int holes, Paint c, Placed pin, int station, Vector3 along, Vector3 up) =>
        m.Attach("beam" + holes, c, R(along, up), S(station), pin, Far(pin));

    /// <summary>Any piece whose point <paramref name="own"/> takes the far end of a pin.</summary>
    public static Placed OnPin(this ModelBuilder m, string piece, Paint c, Quaternion rot, Vector3 own, Placed pin) =>
        m.Attach(piece, c, rot, own, pin, Far(pin));

    /// <summary>A rod through the host's hole at <paramref name="hostPoint"/>, its station <paramref name="rodStation"/> there.</summary>
    public static Placed Rod(this ModelBuilder m, string rod, Placed host, Vector3 hostPoint, Vector3 dir, int rodStation, Paint? c = null) =>
        m.Attach(rod, c ?? Paint.LightGrey, R(dir, Perp(dir)), S(rodStation), host, hostPoint);

    /// <summary>A hub piece (wheel, gear, pulley, bushing) on a rod station; <paramref name="flip"/> turns it to face back.</summary>
    public static Placed Hub(this ModelBuilder m, string piece, Paint c, Placed rod, int station, bool flip = false, Vector3? up = null)
    {
        var d = rod.Dir(X);
        return m.Attach(piece, c, R(flip ? -d : d, up ?? Perp(d)), Vector3.Zero, rod, S(station));
    }

    public static Placed Wheel(this ModelBuilder m, bool large, Paint hub, Placed rod, int station, bool flip)
    {
        var w = m.Hub(large ? "wheelLarge" : "wheelSmall", hub, rod, station, flip);
        m.Attach(large ? "tyreLarge" : "tyreSmall", Paint.Black, w.Rotation, Vector3.Zero, w, Vector3.Zero);
        return w;
    }

    /// <summary>
    /// Two side beams along +z (x = 0 and x = 4, axle height <paramref name="h"/>) joined by cross beams
    /// along x one unit higher at the given stations.
    /// </summary>
    public static (Placed A, Placed B, List<Placed> Crosses) Chassis(this ModelBuilder m, int length, float h, int[] crossStations, Paint side, Paint cross, float x0 = 0, float z0 = 0)
    {
        var a = m.Place("beam" + length, side, new Vector3(x0, h, z0), R(Z, Y));
        Placed? b = null;
        var crosses = new List<Placed>();
        foreach (int s in crossStations)
        {
            var up = m.Pin(a, S(s), Y);
            var cb = m.BeamOn(5, cross, up, 0, X, Y);
            var down = m.Pin(cb, S(4), -Y);
            b ??= m.BeamOn(length, side, down, s, Z, Y);
            crosses.Add(cb);
        }
        return (a, b!, crosses);
    }

    /// <summary>Axle through both side beams at a station, with a wheel and tyre outside each.</summary>
    public static Placed Axle(this ModelBuilder m, Placed sideA, int station, bool large, Paint hub)
    {
        var rod = m.Rod("rod_long", sideA, S(station), X, 1);
        m.Wheel(large, hub, rod, 0, flip: true);
        m.Wheel(large, hub, rod, 6, flip: false);
        return rod;
    }

    /// <summary>
    /// Square lattice mast: four columns along +y at the corners of a side × side square from <paramref name="at"/>,
    /// tied every <paramref name="every"/> stations by four ring beams outside the columns.
    /// </summary>
    public static List<Placed> Mast(this ModelBuilder m, Vector3 at, int height, int side, Paint column, Paint ring, int every = 3, int startLevel = 1)
    {
        var cols = new List<Placed>();
        var c0 = m.Place("beam" + height, column, at, R(Y, -Z));
        cols.Add(c0);
        // the other columns hang on the first ring
        int ringHoles = side + 1;
        for (int level = startLevel; level < height; level += every)
        {
            var pf = m.Pin(c0, S(level), -Z);
            var front = m.BeamOn(ringHoles == 3 ? 3 : ringHoles == 5 ? 5 : 7, ring, pf, 0, X, Y);
            var pf2 = m.Pin(front, S(side), Z);
            if (cols.Count == 1) cols.Add(m.BeamOn(height, column, pf2, level, Y, -Z));
            var pl = m.Pin(c0, S(level), -X);
            var left = m.BeamOn(ringHoles == 3 ? 3 : ringHoles == 5 ? 5 : 7, ring, pl, 0, Z, Y);
            var pl2 = m.Pin(left, S(side), X);
            if (cols.Count == 2) cols.Add(m.BeamOn(height, column, pl2, level, Y, -Z));
            var pb = m.Pin(cols[2], S(level), Z);
            var back = m.BeamOn(ringHoles == 3 ? 3 : ringHoles == 5 ? 5 : 7, ring, pb, 0, X, Y);
            var pb2 = m.Pin(back, S(side), -Z);
            if (cols.Count == 3) cols.Add(m.BeamOn(height, column, pb2, level, Y, -Z));
            var pr = m.Pin(cols[1], S(level), X);
            var right = m.BeamOn(ringHoles == 3 ? 3 : ringHoles == 5 ? 5 : 7, ring, pr, 0, Z, Y);
            m.Pin(right, S(side), -X);
        }
        return cols;
    }
}
