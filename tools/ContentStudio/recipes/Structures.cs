/*
 * Builds bridge models out of beams, pins, rods and panels, and passes the other structure recipes
 * on to Mills and Towers. Each bridge method starts from pieces at fixed coordinates and attaches
 * the rest to pieces already made, so statement order is build order. Where a frame closes on
 * itself, a beam is attached by one pin and a further Pin call fills the hole where it meets its
 * second support; those spots line up by arithmetic alone. The variant number v picks colours and
 * sizes by remainder, so the looks repeat as v grows.
 */
using Kolbex.ContentStudio.Models;
using static Kolbex.ContentStudio.Recipes.Kit;

namespace Kolbex.ContentStudio.Recipes;

/// <summary>Bridges: trusses with diagonals, a bascule leaf on its hinge, towers and cables, decks on floor beams, two banks.</summary>
internal static class Structures
{
    /// <summary>
    /// One truss side: chords along x at y 0 and 4 (z = <paramref name="z"/>), posts one layer out and diagonals two
    /// layers out on long pins through chord and post, all rising the same way. Returns the bottom chord.
    /// </summary>
    static Placed TrussSide(ModelBuilder m, Vector3 at, float z, Vector3 outDir, Paint c, Paint brace, int[] posts)
    {
        var bottom = m.Place("beam15", c, at + new Vector3(0, 0, z), R(X, Y));
        Placed? top = null;
        var bottomPins = new List<Placed>();
        foreach (int s in posts)
        {
            // The pin's station -1 sits in the chord, 0 carries the post one layer out and 1
            // sticks out for a diagonal, so one pin ties three layers.
            var pin = m.Attach("pinLong", Paint.Black, R(outDir, Perp(outDir)), S(-1), bottom, S(s));
            bottomPins.Add(pin);
            var post = m.Attach("beam5", brace, R(Y, X), S(0), pin, S(0));
            // This pin points inward from the post: station 1 reaches the top chord's layer, while
            // the other end stays outside, level with the diagonals.
            var up = m.Attach("pinLong", Paint.Black, R(-outDir, Perp(outDir)), S(0), post, S(4));
            // The first post alone places the top chord, hung at that post's own station s so both
            // chords share one numbering. Later posts meet its holes without another attachment.
            if (top is null) top = m.Attach("beam15", c, R(X, Y), S(s), up, S(1));
        }
        // A 3-4-5 triangle: posts stand 3 apart and the chords 4, so station 5 of the diagonal
        // lands on the next post's top pin. Other post spacings would miss that hole.
        var d = Vector3.Normalize(new Vector3(3, 4, 0));
        // The last post starts no diagonal, so five posts give four and fewer than two give none.
        for (int i = 0; i + 1 < posts.Length; i++)
            m.Attach("beam7", brace, R(d, outDir), S(0), bottomPins[i], S(1));
        return bottom;
    }

    /// <summary>A bank: a sill along z under the deck end with two stone blocks and two ground beams reaching back.</summary>
    static void Bank(ModelBuilder m, Placed sill, Vector3 back, Paint c)
    {
        // The far end is station 8 on a beam9; any other sill is treated as seven stations long,
        // ending at 6.
        foreach (int s in new[] { 0, sill.Design.Name == "beam9" ? 8 : 6 })
        {
            m.BeamOn(5, c, m.Pin(sill, S(s), -Y), 0, back, Y);
            // The stone block takes the station next to the ground beam's, 1 or 7 on a beam9, so
            // the two pins never share a hole.
            m.OnPin("counterweight", Paint.MidGrey, R(back, s == 0 ? Z : -Z), Vector3.Zero, m.Pin(sill, S(s == 0 ? 1 : s - 1), -Y));
        }
    }

    public static ModelBuilder TrussBridge(string name, int v)
    {
        var m = new ModelBuilder(name);
        var steel = v % 3 == 0 ? Paint.Red : v % 3 == 1 ? Paint.DarkGrey : Paint.Green;
        // The stations must rise in steps of 3 to suit the diagonals in TrussSide.
        int[] posts = v % 2 == 0 ? [1, 4, 7, 10, 13] : [1, 4, 7, 10];
        var a = TrussSide(m, Vector3.Zero, 0, -Z, steel, Paint.White, posts);
        var floors = new List<Placed>();
        // Stations 2, 6, 8 and 12 avoid the posts and the sills at 0 and 14, so no chord hole
        // takes two pins. They also form pairs four apart, 2 with 6 and 8 with 12, for the plates.
        foreach (int s in new[] { 2, 6, 8, 12 }) floors.Add(m.BeamOn(5, Paint.MidGrey, m.Pin(a, S(s), -Y), 0, Z, Y));
        var b = TrussSide(m, Vector3.Zero, 4, Z, steel, Paint.White, posts);
        // The second truss stands at z 4, exactly over station 4 of the floor beams, so these pins
        // close the joint.
        foreach (int s in new[] { 2, 6, 8, 12 }) m.Pin(b, S(s), -Y);
        // the deck plates lie between the chords on pairs of floor beams
        foreach (int i in new[] { 0, 2 })
            m.Attach("sur_panel3x5", Paint.DarkGrey, R(-Z, Y), new Vector3(0, -0.5f, 0), floors[i], S(3));
        // Holding the sill by station 2 lets it run from z -2 to 6, which puts the second chord
        // over station 6 and leaves the outer holes free for Bank.
        var sillA = m.BeamOn(9, Paint.Tan, m.Pin(a, S(0), -Y), 2, Z, Y);
        m.Pin(b, S(0), -Y);
        var sillB = m.BeamOn(9, Paint.Tan, m.Pin(a, S(14), -Y), 2, Z, Y);
        m.Pin(b, S(14), -Y);
        Bank(m, sillA, -X, Paint.Tan);
        Bank(m, sillB, X, Paint.Tan);
        return m.FinishGroundUp();
    }

    /// <summary>
    /// Drawbridge: a bank with a gate of two posts and a winch drum, a leaf of two beams raised on its hinge rod by a
    /// rope from the drum, the deck on the leaf's cross beams, and the far bank the leaf comes down on.
    /// </summary>
    public static ModelBuilder DrawBridge(string name, int v)
    {
        var m = new ModelBuilder(name);
        var wood = v % 2 == 0 ? Paint.Tan : Paint.DarkGrey;
        var bankL = m.Place("beam9", wood, new Vector3(-8, 0, -1), R(X, Y));
        var under = m.BeamOn(7, wood, m.Pin(bankL, S(0), -Y), 0, Z, Y);
        m.BeamOn(7, wood, m.Pin(bankL, S(4), -Y), 0, Z, Y);
        var bankR = m.BeamOn(9, wood, m.Pin(under, S(6), Y), 0, X, Y);
        m.Pin(bankR, S(4), -Y);
        var postA = m.BeamOn(11, wood, m.Pin(bankL, S(6), -Z), 0, Y, X);
        var postB = m.BeamOn(11, wood, m.Pin(bankR, S(6), Z), 0, Y, X);
        m.BeamOn(9, wood, m.Pin(postA, S(10), -X), 0, Z, Y);
        m.Pin(postB, S(10), -X);
        // The drum starts at post A, z -2, and passes through post B at station 8, which leaves
        // the crank outside at 9. Pulleys at 2 and 6 lie at z 0 and 4, in line with the two leaf
        // beams.
        var drum = m.Rod("rod_xl", postA, S(8), Z, 0);
        var p1 = m.Hub("pulleyLarge", Paint.Red, drum, 2);
        var p2 = m.Hub("pulleyLarge", Paint.Red, drum, 6);
        m.Hub("crank", Paint.Yellow, drum, 9, up: Y);
        // The hinge starts at z -1, so its stations 1 and 5 hold the leaf beams at z 0 and 4 and
        // station 6 reaches the second bank beam.
        var hinge = m.Rod("rod_long", bankL, S(8), Z, 0);
        // The leaf stands at 18, 26 or 34 degrees; v = 5 gives 18 + 8 * 2 = 34.
        float angle = (18 + 8 * (v % 3)) * MathF.PI / 180;
        var along = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0);
        // This is the leaf's own upward direction, at right angles to along. Pins, cross beams,
        // plates and rope ends use it in place of Y so that they tilt with the leaf.
        var up = new Vector3(-MathF.Sin(angle), MathF.Cos(angle), 0);
        var leafA = m.Attach("beam15", Paint.Red, R(along, up), S(0), hinge, S(1));
        var leafB = m.Attach("beam15", Paint.Red, R(along, up), S(0), hinge, S(5));
        var crosses = new List<Placed>();
        foreach (int s in new[] { 2, 6, 9, 13 })
        {
            crosses.Add(m.BeamOn(5, Paint.DarkGrey, m.Pin(leafA, S(s), -up), 0, Z, up));
            m.Pin(leafB, S(s), -up);
        }
        // Crosses 1 and 3 are the outer ones of the pairs 2 with 6 and 9 with 13. The plates are
        // turned the opposite way to those of the truss bridge, so they run back towards the
        // hinge.
        foreach (int i in new[] { 1, 3 })
            m.Attach("sur_panel3x5", Paint.DarkGrey, R(Z, up), new Vector3(0, -0.5f, 0), crosses[i], S(1));
        m.Rope(p1.Position + new Vector3(1.05f, 0, 0), leafA.World(S(14)) + up * 0.45f);
        m.Rope(p2.Position + new Vector3(1.05f, 0, 0), leafB.World(S(14)) + up * 0.45f);
        // the far bank: its sills lie lowest, so it is the ground the leaf comes down on
        m.BeginGroup("x0");
        // No pin joins this bank to the rest, so it has its own fixed position and its own group,
        // which must be closed before the model is finished.
        var farL = m.Place("beam9", wood, new Vector3(16, -1, -1), R(X, Y));
        var farUnder = m.BeamOn(7, wood, m.Pin(farL, S(2), -Y), 0, Z, Y);
        m.BeamOn(7, wood, m.Pin(farL, S(6), -Y), 0, Z, Y);
        var farR = m.BeamOn(9, wood, m.Pin(farUnder, S(6), Y), 2, X, Y);
        m.Pin(farR, S(6), -Y);
        m.OnPin("counterweight", Paint.MidGrey, R(X, Y), Vector3.Zero, m.Pin(farL, S(8), Z));
        m.EndGroup();
        return m.FinishGroundUp();
    }

    /// <summary>Suspension bridge: two tower portals on the deck stringers, cables over their tops, hangers, two banks.</summary>
    public static ModelBuilder SuspensionBridge(string name, int v)
    {
        var m = new ModelBuilder(name);
        var c = v % 2 == 0 ? Paint.Red : Paint.White;
        var sA = m.Place("beam15", Paint.DarkGrey, new Vector3(0, 4, 0), R(X, Y));
        var floors = new List<Placed>();
        foreach (int s in new[] { 0, 4, 6, 10, 14 }) floors.Add(m.BeamOn(5, Paint.MidGrey, m.Pin(sA, S(s), -Y), 0, Z, Y));
        // Arguments are evaluated left to right, so the pin is added first and Pieces[^1] then
        // refers to that pin. Swapping them would read an earlier piece.
        var sB = m.Attach("beam15", Paint.DarkGrey, R(X, Y), S(0), m.Pin(floors[0], S(4), Y), Far(m.Pieces[^1]));
        foreach (var f in floors.Skip(1)) m.Pin(f, S(4), Y);
        foreach (int i in new[] { 0, 2 })
            m.Attach("sur_panel3x5", Paint.DarkGrey, R(-Z, Y), new Vector3(0, -0.5f, 0), floors[i], S(3));
        var tops = new List<Vector3>();
        // Stations 2 and 12 are free of floor beam pins. Held by station 4 at deck height 4, each
        // leg runs from y 0 to 14.
        foreach (int s in new[] { 2, 12 })
        {
            var legA = m.BeamOn(15, c, m.Pin(sA, S(s), -Z), 4, Y, X);
            var legB = m.BeamOn(15, c, m.Pin(sB, S(s), Z), 4, Y, X);
            m.BeamOn(7, c, m.Pin(legA, S(14), X), 0, Z, Y);
            m.Pin(legB, S(14), X);
            m.BeamOn(7, c, m.Pin(legA, S(10), -X), 0, Z, Y);
            m.Pin(legB, S(10), -X);
            tops.Add(legA.World(S(14)) + new Vector3(0, 0.45f, 0));
        }
        foreach (int i in new[] { 0, 4 })
        {
            var end = floors[i];
            var back = i == 0 ? -X : X;
            var pier = m.BeamOn(5, Paint.Tan, m.Pin(end, S(2), back), 0, -Y, Z);
            m.OnPin("counterweight", Paint.MidGrey, R(Z, Y), Vector3.Zero, m.Pin(pier, S(4), back));
        }
        foreach (float z in new[] { -1f, 5f })
        {
            // The tops were measured on the first leg of each tower; replacing Z reuses them for
            // the other side.
            var a = tops[0] with { Z = z };
            var b = tops[1] with { Z = z };
            var cable = new List<Vector3> { new(-3, 1, z), a };
            for (int k = 1; k < 6; k++)
            {
                float t = k / 6f;
                var p = Vector3.Lerp(a, b, t);
                // A parabola that is zero at both towers and drops 8 at the middle: from 14.45 to
                // 6.45 at t = 0.5. That stays 2 above the hangers' lower ends at 4.45, so a much
                // deeper sag would turn the hangers over.
                p.Y -= 8f * 4 * t * (1 - t);
                cable.Add(p);
            }
            cable.Add(b);
            cable.Add(new Vector3(17, 1, z));
            m.Rope([.. cable]);
            // Entries 2 to 6 are the sagging points; 0 and 8 are the ground ends and 1 and 7 the
            // tower tops, which get no hanger.
            for (int k = 2; k < 7; k++)
                m.Rope(cable[k], new Vector3(cable[k].X, 4.45f, z < 0 ? 0 : 4));
        }
        return m.FinishGroundUp();
    }

    /// <summary>Footbridge: a light deck on four legs, hand rails on posts both sides and lamps at its ends.</summary>
    public static ModelBuilder Footbridge(string name, int v)
    {
        var m = new ModelBuilder(name);
        var c = v % 2 == 0 ? Paint.Green : Paint.Blue;
        var sA = m.Place("beam11", c, new Vector3(0, 2, 0), R(X, Y));
        var floors = new List<Placed>();
        foreach (int s in new[] { 0, 4, 6, 10 }) floors.Add(m.BeamOn(5, Paint.MidGrey, m.Pin(sA, S(s), -Y), 0, Z, Y));
        var sB = m.Attach("beam11", c, R(X, Y), S(0), m.Pin(floors[0], S(4), Y), Far(m.Pieces[^1]));
        foreach (var f in floors.Skip(1)) m.Pin(f, S(4), Y);
        foreach (int i in new[] { 0, 2 })
            m.Attach("sur_panel3x5", Paint.Tan, R(-Z, Y), new Vector3(0, -0.5f, 0), floors[i], S(3));
        foreach (var (side, outDir) in new[] { (sA, -Z), (sB, Z) })
        {
            Placed? rail = null;
            // Posts at 1, 5 and 9 keep clear of the floor beam pins at 0, 4, 6 and 10.
            foreach (int s in new[] { 1, 5, 9 })
            {
                var post = m.BeamOn(3, Paint.White, m.Pin(side, S(s), outDir), 0, Y, X);
                // The rail hangs from the first post at that post's station, so it lines up with
                // the stringer and the later posts meet its holes 5 and 9. Its end holes stay free
                // for the lamps.
                if (rail is null) rail = m.BeamOn(11, Paint.White, m.Pin(post, S(2), outDir), s, X, Y);
                else m.Pin(post, S(2), outDir);
            }
            foreach (int s in new[] { 0, 10 })
                m.Attach("LumbraLamp", Paint.DarkGrey, Quaternion.Identity, new Vector3(0, -0.5f, 0), rail!, S(s));
        }
        // One leg goes down from the middle of each end floor beam, on the face turned away from
        // the deck.
        foreach (var end in new[] { floors[0], floors[3] })
            m.BeamOn(3, c, m.Pin(end, S(2), end == floors[0] ? -X : X), 0, -Y, Z);
        return m.FinishGroundUp();
    }

    /// <summary>Viaduct: braced piers in a row, girder pairs from deck to deck (alternate spans side by side), deck plates.</summary>
    public static ModelBuilder Viaduct(string name, int v)
    {
        var m = new ModelBuilder(name);
        const int spans = 3;
        // The height, 7 or 9, must be a beam length, because BracedMast builds the column's design
        // name from it.
        int h = 7 + 2 * (v % 2);
        var piers = new List<Steelwork.MastParts>();
        for (int k = 0; k <= spans; k++)
            piers.Add(m.BracedMast(new Vector3(-6 * spans + 12 * k, 0, 0), h, Paint.Tan, Paint.LightGrey, Paint.LightGrey));
        for (int k = 0; k < spans; k++)
        {
            var a = piers[k];
            var b = piers[k + 1];
            // An inner pier carries the ends of two spans. Alternating the rows lets their girders
            // lie side by side without sharing a deck beam hole; stations 0 and 6 already hold the
            // cap pins.
            int[] rows = k % 2 == 0 ? [1, 5] : [2, 4];
            var girders = new List<Placed>();
            foreach (int s in rows)
            {
                // Piers stand 12 apart with deck beams at 1, 2 and 3, so a girder starting on the
                // first covers stations 0 to 2 here and ends on the next pier at 12, 13 and 14.
                // Changing the spacing breaks that fit.
                girders.Add(m.BeamOn(15, Paint.Red, m.Pin(a.Deck[0], S(s), Y), 0, X, Y));
                m.Pin(a.Deck[1], S(s), Y);
                m.Pin(a.Deck[2], S(s), Y);
                foreach (var d in b.Deck) m.Pin(d, S(s), Y);
            }
            // Only the narrow rows, 2 and 4, are close enough for a plate three wide, so with
            // three spans the middle one alone gets it.
            if (k % 2 == 1) m.Attach("sur_panel3x5", Paint.DarkGrey, R(-Z, Y), new Vector3(0, -0.5f, 0), girders[1], S(5));
        }
        return m.FinishGroundUp();
    }

    /// <summary>
    /// The remaining methods only forward, so a change to these models belongs in Mills or Towers.
    /// </summary>
    public static ModelBuilder Barn(string name, int v) => Mills.Barn(name, v);

    public static ModelBuilder Windmill(string name, int v) => Mills.Windmill(name, v);

    public static ModelBuilder Lighthouse(string name, int v) => Towers.Lighthouse(name, v);

    /// <summary>
    /// Even v gives the guyed mast and odd v the braced lattice mast.
    /// </summary>
    public static ModelBuilder RadioMast(string name, int v) => Towers.RadioMast(name, v);

    public static ModelBuilder WaterMill(string name, int v) => Mills.WaterMill(name, v);

    public static ModelBuilder WindFarm(string name, int v) => Mills.WindFarm(name, v);
}
