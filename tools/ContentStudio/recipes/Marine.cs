using Kolbex.ContentStudio.Models;
using static Kolbex.ContentStudio.Recipes.Kit;

namespace Kolbex.ContentStudio.Recipes;

/// <summary>Boats and harbour works: hulls of side beams and deck crosses, fenders, sails, a jetty on piles.</summary>
internal static class Marine
{
    /// <summary>
    /// A hull along +z: side beams at x = 0 and x = <paramref name="w"/> − 1 (y 1), deck crosses along x one unit higher
    /// at the odd stations, a bow nose on the last two crosses. Returns the sides and the crosses.
    /// </summary>
    static (Placed A, Placed B, List<Placed> Crosses) Hull(ModelBuilder m, Vector3 at, int length, int w, Paint side, Paint deck, Paint? bow)
    {
        var a = m.Place("beam" + length, side, at + new Vector3(0, 1, 0), R(Z, Y));
        Placed? b = null;
        var crosses = new List<Placed>();
        for (int s = 1; s < length; s += 2)
        {
            var cb = m.BeamOn(w, deck, m.Pin(a, S(s), Y), 0, X, Y);
            var down = m.Pin(cb, S(w - 1), -Y);
            b ??= m.BeamOn(length, side, down, s, Z, Y);
            crosses.Add(cb);
        }
        if (bow is { } nose) m.Attach("sur_nose3x3", nose, Quaternion.Identity, new Vector3(0, -0.5f, 0), crosses[^2], S(w / 2 - 1));
        return (a, b!, crosses);
    }

    /// <summary>Tug boat: hull, wheelhouse, funnel of stacked wheels, a towing jib at the stern.</summary>
    public static ModelBuilder TugBoat(string name, int v)
    {
        var m = new ModelBuilder(name);
        bool big = v % 2 == 1;
        int length = big ? 15 : 11;
        var hullColour = v % 3 == 0 ? Paint.Red : v % 3 == 1 ? Paint.Blue : Paint.Green;
        // sub-assemblies: the hull, with its funnel, then the wheelhouse, then the towing crane
        m.BeginGroup("y1");
        var (_, _, cr) = Hull(m, Vector3.Zero, length, 5, hullColour, Paint.DarkGrey, Paint.White);
        var funnel = m.Rod("rod_medium", cr[0], S(2), Y, 0);
        m.Hub("wheelSmall", Paint.Black, funnel, 1, up: X);
        m.Hub("wheelSmall", hullColour, funnel, 2, up: X);
        m.BeginGroup("y0");
        int cabinCross = big ? 3 : 1;
        m.OnPin("cabin", Paint.White, R(X, Y), Vector3.Zero, m.Pin(cr[cabinCross], S(1), Y));
        m.Pin(cr[cabinCross], S(3), Y);
        m.Pin(cr[cabinCross + 1], S(1), Y);
        m.Pin(cr[cabinCross + 1], S(3), Y);
        if (big)
        {
            m.BeginGroup("x0");
            var post = m.BeamOn(7, Paint.Yellow, m.Pin(cr[1], S(2), Z), 0, Y, X);
            var jib = m.BeamOn(5, Paint.Yellow, m.Pin(post, S(6), X), 0, -Z, Y);
            m.HookHanger(jib, 1, X, 3, Paint.Yellow);
        }
        m.EndGroup();
        return m.FinishGroundUp();
    }

    /// <summary>Sailing boat: hull with a mast amidships, mainsail and jib clipped to the mast, battens at their leeches.</summary>
    public static ModelBuilder SailingBoat(string name, int v)
    {
        var m = new ModelBuilder(name);
        var (_, _, cr) = Hull(m, Vector3.Zero, 15, 5, v % 2 == 0 ? Paint.White : Paint.Blue, Paint.Tan, Paint.Red);
        int mastCross = 3;
        var mast = m.BeamOn(15, Paint.Tan, m.Pin(cr[mastCross], S(2), Z), 0, Y, X);
        var sail = v % 2 == 0 ? Paint.White : Paint.Yellow;
        foreach (int y0 in new[] { 2, 7 })
        {
            var panel = m.Attach("sur_panel3x5", sail, R(-Z, -X), new Vector3(0, -0.5f, 0), mast, S(y0));
            m.Attach("beam5", Paint.Tan, R(Y, X), S(0), panel, new Vector3(2, -0.5f, 0));
        }
        foreach (int y0 in v % 2 == 0 ? new[] { 3 } : [3, 8])
        {
            var jib = m.Attach("sur_panel3x5", Paint.Red, R(Z, X), new Vector3(0, -0.5f, 0), mast, S(y0));
            m.Attach("beam5", Paint.Tan, R(Y, X), S(0), jib, new Vector3(2, -0.5f, 0));
        }
        m.Attach("Led", Paint.Red, R(X, Z), new Vector3(0, -0.5f, 0), mast, S(14));
        return m.FinishGroundUp();
    }

    /// <summary>Ferry: a wide hull, two deck plates, a bridge house and a saloon, a funnel and passengers.</summary>
    public static ModelBuilder Ferry(string name, int v)
    {
        var m = new ModelBuilder(name);
        var (_, _, cr) = Hull(m, Vector3.Zero, 15, 9, Paint.Blue, Paint.White, null);
        // plates turned so their nine stations run along x; plate point (i, 0, k) lies at world x = k, z = z0 − i
        var deckA = m.OnPin("plate5x9", Paint.White, R(-Z, Y), new Vector3(4, 0, 1), m.Pin(cr[0], S(1), Y, "pinPlate"));
        m.Pin(cr[0], S(7), Y, "pinPlate");
        m.Pin(cr[2], S(1), Y, "pinPlate");
        var deckB = m.OnPin("plate5x9", Paint.LightGrey, R(-Z, Y), new Vector3(4, 0, 1), m.Pin(cr[3], S(1), Y, "pinPlate"));
        m.Pin(cr[3], S(7), Y, "pinPlate");
        m.Pin(cr[5], S(1), Y, "pinPlate");
        foreach (var (deck, c) in new[] { (deckB, Paint.White), (deckA, v % 2 == 0 ? Paint.Red : Paint.Yellow) })
        {
            m.OnPin("cabin", c, Quaternion.Identity, Vector3.Zero, m.Pin(deck, new Vector3(3, 0, 3), Y));
            foreach (var p in new[] { new Vector3(3, 0, 5), new Vector3(1, 0, 3), new Vector3(1, 0, 5) }) m.Pin(deck, p, Y);
        }
        var funnel = m.Rod("rod_medium", deckA, new Vector3(1, 0, 1), Y, 0);
        m.Hub("wheelSmall", Paint.Black, funnel, 1, up: X);
        m.Hub("wheelSmall", Paint.Red, funnel, 2, up: X);
        var colours = new[] { Paint.Green, Paint.Red, Paint.Yellow, Paint.Purple };
        for (int k = 0; k < 3 + v % 2; k++)
        {
            var rider = m.Attach("KatoMini", colours[k], Quaternion.Identity, Vector3.Zero, deckB, new Vector3(k, 0.125f, 7));
            m.Attach("katoCap", Paint.Blue, Quaternion.Identity, Vector3.Zero, rider, new Vector3(0, 2.22f, 0));
        }
        return m.FinishGroundUp();
    }

    /// <summary>Jetty: stringers on piles, a plank deck, bollard eyes, a lamp at the head and a crate crane.</summary>
    public static ModelBuilder Pier(string name, int v)
    {
        var m = new ModelBuilder(name);
        var wood = v % 2 == 0 ? Paint.Tan : Paint.MidGrey;
        var sA = m.Place("beam15", wood, new Vector3(0, 4, 0), R(X, Y));
        var floors = new List<Placed>();
        foreach (int s in new[] { 0, 4, 6, 10, 14 }) floors.Add(m.BeamOn(5, wood, m.Pin(sA, S(s), -Y), 0, Z, Y));
        var sB = m.Attach("beam15", wood, R(X, Y), S(0), m.Pin(floors[0], S(4), Y), Far(m.Pieces[^1]));
        foreach (var f in floors.Skip(1)) m.Pin(f, S(4), Y);
        foreach (int i in new[] { 0, 2 })
            m.Attach("sur_panel3x5", Paint.Tan, R(-Z, Y), new Vector3(0, -0.5f, 0), floors[i], S(3));
        foreach (var (side, outDir) in new[] { (sA, -Z), (sB, Z) })
            foreach (int s in new[] { 2, 8, 12 })
                m.BeamOn(7, Paint.DarkGrey, m.Pin(side, S(s), outDir), 0, -Y, X);
        m.EyeAndClip(sA, 1);
        m.EyeAndClip(sB, 9);
        m.Attach("LumbraLamp", Paint.DarkGrey, Quaternion.Identity, new Vector3(0, -0.5f, 0), sA, S(13));
        if (v % 2 == 1)
        {
            var post = m.BeamOn(7, Paint.Yellow, m.Pin(sB, S(11), Z), 0, Y, X);
            var jib = m.BeamOn(5, Paint.Yellow, m.Pin(post, S(6), Z), 0, X, Y);
            m.HookHanger(jib, 1, Z, 3, Paint.Yellow);
        }
        return m.FinishGroundUp();
    }
}
