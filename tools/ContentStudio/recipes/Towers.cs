using Kolbex.ContentStudio.Models;
using static Kolbex.ContentStudio.Recipes.Kit;

namespace Kolbex.ContentStudio.Recipes;

/// <summary>Towers on a braced mast, each known by what its deck carries: a lantern, an aerial, a cabin, a tank, arms.</summary>
internal static class Towers
{
    /// <summary>Lighthouse: striped braced tower, lamp and red beacons on the gallery deck.</summary>
    public static ModelBuilder Lighthouse(string name, int v)
    {
        var m = new ModelBuilder(name);
        int h = v % 2 == 0 ? 15 : 11;
        var mast = m.BracedMast(Vector3.Zero, h, Paint.White, Paint.Red, Paint.Red);
        m.Attach("LumbraLamp", Paint.Yellow, Quaternion.Identity, new Vector3(0, -0.5f, 0), mast.Deck[1], S(3));
        foreach (var d in new[] { mast.Deck[0], mast.Deck[2] })
            m.Attach("Led", Paint.Red, Quaternion.Identity, new Vector3(0, -0.5f, 0), d, S(3));
        return m.FinishGroundUp();
    }

    /// <summary>
    /// Radio mast. The first is a slender guyed mast two units across on a cross of ground sills, twin aerials on
    /// its head and guy ropes at three heights out to eye bolts on the sill ends; II is a free-standing braced
    /// lattice mast four units across with a platform head carrying four dishes and a whip aerial.
    /// </summary>
    public static ModelBuilder RadioMast(string name, int v) => v % 2 == 0 ? GuyedMast(name) : LatticeMast(name);

    static ModelBuilder GuyedMast(string name)
    {
        var m = new ModelBuilder(name);
        var cols = SlenderMast(m, Paint.Red, Paint.White);
        // sills along x under the front and back columns, along z a level lower under those
        var front = m.BeamOn(15, Paint.DarkGrey, m.Pin(cols[0], S(0), -Z), 6, X, Y);
        m.Pin(cols[1], S(0), -Z);
        var back = m.BeamOn(15, Paint.DarkGrey, m.Pin(cols[2], S(0), Z), 6, X, Y);
        m.Pin(cols[3], S(0), Z);
        var left = m.BeamOn(15, Paint.DarkGrey, m.Pin(front, S(5), -Y), 5, Z, Y);
        m.Pin(back, S(5), -Y);
        var right = m.BeamOn(15, Paint.DarkGrey, m.Pin(front, S(9), -Y), 5, Z, Y);
        m.Pin(back, S(9), -Y);
        // the head: caps across the column tops, a saddle along z and an aerial either side of it
        var capFront = m.BeamOn(3, Paint.White, m.Pin(cols[0], S(14), -Z), 0, X, Y);
        m.Pin(cols[1], S(14), -Z);
        var capBack = m.BeamOn(3, Paint.White, m.Pin(cols[2], S(14), Z), 0, X, Y);
        m.Pin(cols[3], S(14), Z);
        var saddle = m.BeamOn(5, Paint.White, m.Pin(capFront, S(1), Y), 0, Z, Y);
        m.Pin(capBack, S(1), Y);
        var aerial = m.BeamOn(11, Paint.Red, m.Pin(saddle, S(2), X), 0, Y, X);
        var whip = m.BeamOn(7, Paint.White, m.Pin(saddle, S(1), -X), 0, Y, X);
        m.Attach("Led", Paint.Red, R(Y, X), new Vector3(0, -0.5f, 0), aerial, S(10));
        foreach (int s in new[] { 4, 8 })
        {
            m.Rod("rod_mm", aerial, S(s), Z, 0);
            m.Rod("rod_mm", aerial, S(s + 1), -Z, 0);
        }
        m.Rod("rod_short", whip, S(5), Z, 0);
        // guys from the mast at levels 7 and 13 and from the aerial's top out to eye bolts on the sill ends
        var anchors = new List<Vector3>();
        foreach (var (sill, s) in new[] { (front, 0), (back, 14), (left, 0), (right, 14), (front, 14), (back, 0), (left, 14), (right, 0) })
            anchors.Add(m.EyeAndClip(sill, s).Position + new Vector3(0, 0.3f, 0));
        var corners = new[] { new Vector3(-1.5f, 0, -1.5f), new Vector3(1.5f, 0, 1.5f), new Vector3(-1.5f, 0, -1.5f), new Vector3(1.5f, 0, 1.5f),
            new Vector3(1.5f, 0, -1.5f), new Vector3(-1.5f, 0, 1.5f), new Vector3(-1.5f, 0, 1.5f), new Vector3(1.5f, 0, -1.5f) };
        var top = aerial.World(S(10));
        for (int a = 0; a < anchors.Count; a++)
        {
            m.Rope(corners[a] + new Vector3(0, a < 4 ? 13 : 7, 0), anchors[a]);
            if (a < 4) m.Rope(top, anchors[a]);
        }
        return m.FinishGroundUp();
    }

    /// <summary>
    /// A mast two units across: beam15 columns at x, z = ±1, tied by short rings outside them, front and back rings
    /// every third level from 1 and side rings between them, so no column hole takes two pins.
    /// </summary>
    static List<Placed> SlenderMast(ModelBuilder m, Paint column, Paint ring)
    {
        var c0 = m.Place("beam15", column, new Vector3(-1, 0, -1), R(Y, -Z));
        var cols = new List<Placed> { c0 };
        Placed Ring(Placed from, int level, Vector3 outDir, Vector3 along) =>
            m.BeamOn(3, ring, m.Pin(from, S(level), outDir), 0, along, Y);
        var front = Ring(c0, 1, -Z, X);
        cols.Add(m.BeamOn(15, column, m.Pin(front, S(2), Z), 1, Y, -Z));
        var left = Ring(c0, 2, -X, Z);
        cols.Add(m.BeamOn(15, column, m.Pin(left, S(2), X), 2, Y, -Z));
        var back = Ring(cols[2], 1, Z, X);
        cols.Add(m.BeamOn(15, column, m.Pin(back, S(2), -Z), 1, Y, -Z));
        m.Pin(Ring(cols[1], 2, X, Z), S(2), -X);
        for (int l = 4; l <= 13; l += 3)
        {
            m.Pin(Ring(cols[0], l, -Z, X), S(2), Z);
            m.Pin(Ring(cols[2], l, Z, X), S(2), -Z);
        }
        for (int l = 5; l <= 11; l += 3)
        {
            m.Pin(Ring(cols[0], l, -X, Z), S(2), X);
            m.Pin(Ring(cols[1], l, X, Z), S(2), -X);
        }
        return cols;
    }

    static ModelBuilder LatticeMast(string name)
    {
        var m = new ModelBuilder(name);
        var mast = m.BracedMast(Vector3.Zero, 15, Paint.White, Paint.Red, Paint.Red);
        // the platform: two beams across the deck reaching out past the mast on both sides
        var platform = new List<Placed>();
        foreach (int s in new[] { 1, 5 })
        {
            platform.Add(m.BeamOn(9, Paint.Red, m.Pin(mast.Deck[0], S(s), Y), 3, X, Y));
            m.Pin(mast.Deck[2], S(s), Y);
        }
        // a dish at each end of the platform on a long pin, facing out
        foreach (var (beam, outward) in new[] { (platform[0], -Z), (platform[1], Z) })
            foreach (int s in new[] { 0, 8 })
                m.OnPin("turntable", Paint.LightGrey, R(X, outward), Vector3.Zero, m.Pin(beam, S(s), outward, "pinLong"));
        var aerial = m.BeamOn(9, Paint.Red, m.Pin(mast.Deck[2], S(3), X), 0, Y, X);
        m.Attach("Led", Paint.Red, R(Y, X), new Vector3(0, -0.5f, 0), aerial, S(8));
        foreach (int s in new[] { 3, 6 }) m.Rod("rod_medium", aerial, S(s), X, 0);
        foreach (int s in new[] { 1, 7 })
            m.Attach("Led", Paint.Red, Quaternion.Identity, new Vector3(0, -0.5f, 0), platform[0], S(s));
        return m.FinishGroundUp();
    }

    /// <summary>
    /// Observation tower: a tall braced tower, a glazed cabin on the deck and a flag on a pole beside it; II is a
    /// lower lookout with a flag pole on either side of its cabin.
    /// </summary>
    public static ModelBuilder ObservationTower(string name, int v)
    {
        var m = new ModelBuilder(name);
        bool lookout = v % 2 == 1;
        var c = lookout ? Paint.Blue : Paint.Green;
        var mast = m.BracedMast(Vector3.Zero, lookout ? 11 : 15, c, Paint.White, Paint.White);
        m.OnPin("cabin", Paint.White, R(X, Y), Vector3.Zero, m.Pin(mast.Deck[0], S(2), Y));
        m.Pin(mast.Deck[0], S(4), Y);
        m.Pin(mast.Deck[2], S(2), Y);
        m.Pin(mast.Deck[2], S(4), Y);
        // a pole on the side of a deck beam with a pennant
        foreach (var (deck, side) in lookout ? [(mast.Deck[2], X), (mast.Deck[0], -X)] : new[] { (mast.Deck[2], X) })
        {
            var pole = m.BeamOn(7, Paint.White, m.Pin(deck, S(5), side), 0, Y, X);
            var flag = m.Attach("sur_panel3x5", Paint.Red, R(side, Z), new Vector3(0, -0.5f, 0), pole, S(6));
            m.Attach("beam5", Paint.White, R(-Y, side), S(0), flag, new Vector3(2, -0.5f, 0));
        }
        // lamps in the deck's upward holes, clear of the holes the poles' pins take
        var lamps = lookout ? new[] { (mast.Deck[1], 5), (mast.Deck[1], 1) } : [(mast.Deck[0], 5), (mast.Deck[1], 5)];
        foreach (var (d, station) in lamps)
            m.Attach("Led", Paint.Yellow, Quaternion.Identity, new Vector3(0, -0.5f, 0), d, S(station));
        return m.FinishGroundUp();
    }

    /// <summary>Water tower: a braced stand, a saddle beam and the tank held upside down in its clamp.</summary>
    public static ModelBuilder WaterTower(string name, int v)
    {
        var m = new ModelBuilder(name);
        int h = v % 2 == 0 ? 11 : 9;
        var mast = m.BracedMast(Vector3.Zero, h, Paint.LightGrey, Paint.Blue, Paint.Blue);
        var saddle = m.BeamOn(5, Paint.Blue, m.Pin(mast.Deck[1], S(3), Y), 2, X, Y);
        var clamp = m.OnPin("bottleClamp", Paint.DarkGrey, R(X, Y), Vector3.Zero, m.Pin(saddle, S(1), -Z));
        m.Pin(saddle, S(3), -Z);
        // the saddle's middle station carries its pin from the deck
        m.Attach("bottle", Paint.Azure, Quaternion.CreateFromAxisAngle(Z, MathF.PI), new Vector3(0, 6, 0), clamp, new Vector3(1, 1.05f, 0));
        return m.FinishGroundUp();
    }

    /// <summary>
    /// Power pylon. The first is a tall braced tower with two tiers of cross arms: long arms on the deck and a short
    /// pair on a peak above, insulator strings under every arm end and lines sagging away; II is a portal pylon, two
    /// braced legs with a girder pair across their decks and three strings hanging from the girders.
    /// </summary>
    public static ModelBuilder Pylon(string name, int v) => v % 2 == 0 ? TowerPylon(name) : PortalPylon(name);

    /// <summary>An insulator string: a rod down through the arm's hole with two or three discs on it; the line hangs from its foot.</summary>
    static void Insulator(ModelBuilder m, Placed arm, int s, Vector3 lineAway, int discs = 3)
    {
        var rod = m.Rod(discs == 3 ? "rod_medium" : "rod_mm", arm, S(s), -Y, 0);
        for (int k = 1; k <= discs; k++) m.Hub("pulleySmall", Paint.White, rod, k);
        var p = rod.World(S(discs)) + new Vector3(0, -0.5f, 0);
        m.Rope(p, p + lineAway * 0.5f + new Vector3(0, -2.5f, 0), p + lineAway + new Vector3(0, -1.5f, 0));
    }

    static ModelBuilder TowerPylon(string name)
    {
        var m = new ModelBuilder(name);
        var mast = m.BracedMast(Vector3.Zero, 15, Paint.MidGrey, Paint.LightGrey, Paint.LightGrey);
        var arms = new List<Placed>();
        foreach (int s in new[] { 1, 5 })
        {
            arms.Add(m.BeamOn(15, Paint.MidGrey, m.Pin(mast.Deck[0], S(s), Y), 6, X, Y));
            m.Pin(mast.Deck[1], S(s), Y);
            m.Pin(mast.Deck[2], S(s), Y);
        }
        var peak = m.BeamOn(9, Paint.MidGrey, m.Pin(mast.Deck[2], S(3), X), 0, Y, X);
        // the upper arms stagger, one hole of the peak each
        var upper = new[] { (6, -Z), (4, Z) }.Select(e => m.BeamOn(9, Paint.LightGrey, m.Pin(peak, S(e.Item1), e.Item2), 4, X, Y)).ToList();
        m.Attach("Led", Paint.Red, R(Y, X), new Vector3(0, -0.5f, 0), peak, S(8));
        foreach (var (arm, away) in new[] { (arms[0], -12 * Z), (arms[1], 12 * Z) })
            foreach (int s in new[] { 0, 14 })
                Insulator(m, arm, s, away);
        foreach (var (arm, away) in new[] { (upper[0], -12 * Z), (upper[1], 12 * Z) })
            foreach (int s in new[] { 0, 8 })
                Insulator(m, arm, s, away, discs: 2);
        return m.FinishGroundUp();
    }

    static ModelBuilder PortalPylon(string name)
    {
        var m = new ModelBuilder(name);
        var left = m.BracedMast(new Vector3(-8, 0, -2), 11, Paint.DarkGrey, Paint.MidGrey, Paint.MidGrey);
        var right = m.BracedMast(new Vector3(4, 0, -2), 11, Paint.DarkGrey, Paint.MidGrey, Paint.MidGrey);
        var girders = new List<Placed>();
        foreach (int s in new[] { 1, 5 })
        {
            girders.Add(m.BeamOn(15, Paint.MidGrey, m.Pin(left.Deck[0], S(s), Y), 0, X, Y));
            m.Pin(left.Deck[1], S(s), Y);
            m.Pin(left.Deck[2], S(s), Y);
            foreach (var d in right.Deck) m.Pin(d, S(s), Y);
        }
        // ties across the girders between the legs keep them apart
        foreach (int s in new[] { 4, 10 })
        {
            m.BeamOn(7, Paint.LightGrey, m.Pin(girders[0], S(s), Y), 1, Z, Y);
            m.Pin(girders[1], S(s), Y);
        }
        // three phases between the legs, a string under each girder
        foreach (int s in new[] { 5, 7, 9 })
        {
            Insulator(m, girders[0], s, -12 * Z, discs: 2);
            Insulator(m, girders[1], s, 12 * Z, discs: 2);
        }
        return m.FinishGroundUp();
    }
}
