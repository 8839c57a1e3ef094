using Kolbex.ContentStudio.Models;
using static Kolbex.ContentStudio.Recipes.Kit;

namespace Kolbex.ContentStudio.Recipes;

/// <summary>Cranes on wheels, portals, legs and posts: each boom pivots on a pin and carries its hook block.</summary>
internal static class Cranes
{
    static readonly Paint[] Steel = [Paint.Yellow, Paint.Orange, Paint.Red, Paint.Blue, Paint.White];

    /// <summary>
    /// The slewing part of a boom crane on a turntable whose holes (0, 0, ±1) are free: two rails, two posts, a
    /// counterweight pair and a boom of two beams pivoting between the posts, its head holding the hook block.
    /// </summary>
    static void Superstructure(ModelBuilder m, Placed turntable, Paint c, int boomLength, Vector3 boomDir)
    {
        var rail4 = m.BeamOn(5, c, m.Pin(turntable, new Vector3(0, 0, -1), Y), 2, X, Y);
        m.BeamOn(5, c, m.Pin(turntable, new Vector3(0, 0, 1), Y), 2, X, Y);
        var postL = m.Attach("beam5", c, R(Y, X), S(0), m.Pin(rail4, S(0), Z, "pinLong"), S(0));
        var postR = m.Attach("beam5", c, R(Y, X), S(0), m.Pin(rail4, S(4), Z, "pinLong"), S(0));
        m.OnPin("counterweight", Paint.MidGrey, R(X, Y), Vector3.Zero, m.Pin(rail4, S(1), -Z));
        m.OnPin("counterweight", Paint.MidGrey, R(X, Y), Vector3.Zero, m.Pin(rail4, S(3), -Z));
        var d = Vector3.Normalize(boomDir);
        var boomL = m.BeamOn(boomLength, c, m.Pin(postL, S(2), X), 0, d, X);
        m.BeamOn(boomLength, c, m.Pin(postR, S(2), -X), 0, d, X);
        var head = m.Rod("rod_medium", boomL, S(boomLength - 1), X, 1);
        var block = m.Attach("hookBlock", Paint.Yellow, R(-Z, Y), new Vector3(0, 0.8f, 0), head, S(2));
        m.Attach("craneHook", Paint.LightGrey, block.Rotation, Vector3.Zero, block, Vector3.Zero);
        // luffing rope from the post tops to the boom's middle
        m.Rope(postL.World(S(4)) + new Vector3(1, 0.45f, 0), boomL.World(S(boomLength / 2)) + new Vector3(0, 0.45f, 0));
    }

    /// <summary>Mobile crane: truck chassis on four or five axles, cab, slewing boom with its hook.</summary>
    public static ModelBuilder MobileCrane(string name, int v)
    {
        var m = new ModelBuilder(name);
        var c = Steel[(v + 1) % Steel.Length];
        bool big = v % 2 == 1;
        var (a, _, cr) = m.Chassis(15, 1.35f, [1, 5, 8, 10, 12], Paint.DarkGrey, c);
        foreach (int s in big ? new[] { 0, 3, 6, 11, 14 } : [0, 3, 11, 14]) m.Axle(a, s, false, Paint.LightGrey);
        var cabPin = m.Pin(cr[3], S(1), Y);
        m.OnPin("cabin", c, R(X, Y), Vector3.Zero, cabPin);
        m.Pin(cr[3], S(3), Y);
        m.Pin(cr[4], S(1), Y);
        m.Pin(cr[4], S(3), Y);
        var tt = m.OnPin("turntable", Paint.DarkGrey, Quaternion.Identity, Vector3.Zero, m.Pin(cr[1], S(2), Y));
        m.Pin(cr[1], S(1), Y);
        m.Pin(cr[1], S(3), Y);
        Superstructure(m, tt, c, big ? 15 : 11, new Vector3(0, 3, 4));
        return m.FinishGroundUp();
    }

    /// <summary>Gantry crane: two braced legs, a girder pair across their decks, trolley and hook.</summary>
    public static ModelBuilder GantryCrane(string name, int v)
    {
        var m = new ModelBuilder(name);
        int h = v % 2 == 0 ? 11 : 15;
        var c = v % 2 == 0 ? Paint.Blue : Paint.Orange;
        var left = m.BracedMast(Vector3.Zero, h, c, c, Paint.White);
        var right = m.BracedMast(new Vector3(12, 0, 0), h, c, c, Paint.White);
        var girders = new List<Placed>();
        foreach (int s in new[] { 1, 5 })
        {
            var g = m.BeamOn(15, Paint.Yellow, m.Pin(left.Deck[0], S(s), Y), 0, X, Y);
            girders.Add(g);
            m.Pin(left.Deck[1], S(s), Y);
            m.Pin(left.Deck[2], S(s), Y);
            foreach (var d in right.Deck) m.Pin(d, S(s), Y);
        }
        // the hangers drop at x = st, clear of both legs' side faces
        int st = 7 + v % 3;
        var trolley = m.BeamOn(5, Paint.DarkGrey, m.Pin(girders[0], S(st), Y), 0, Z, Y);
        m.Pin(girders[1], S(st), Y);
        m.OnPin("cabin", Paint.White, R(X, Y), Vector3.Zero, m.Pin(girders[0], S(st - 4), Y));
        m.Pin(girders[0], S(st - 2), Y);
        m.HookHanger(trolley, 1, -X, 7 + 2 * (v % 2), Paint.Orange);
        return m.FinishGroundUp();
    }

    /// <summary>Harbour crane: a braced portal, slewing boom reaching out over the water.</summary>
    public static ModelBuilder HarbourCrane(string name, int v)
    {
        var m = new ModelBuilder(name);
        var c = v % 2 == 0 ? Paint.Red : Paint.Azure;
        var portal = m.BracedMast(Vector3.Zero, 9, c, Paint.White, Paint.White);
        var tt = m.OnPin("turntable", Paint.DarkGrey, Quaternion.Identity, Vector3.Zero, m.Pin(portal.Deck[1], S(3), Y));
        m.Pin(portal.Deck[0], S(3), Y);
        m.Pin(portal.Deck[2], S(3), Y);
        Superstructure(m, tt, c, 15, v % 2 == 0 ? new Vector3(0, 3, 4) : new Vector3(0, 4, 3));
        return m.FinishGroundUp();
    }

    /// <summary>Derrick: a mast on crossed sills, a boom pivoting at its foot, a hand winch and guy ropes.</summary>
    public static ModelBuilder DerrickCrane(string name, int v)
    {
        var m = new ModelBuilder(name);
        var wood = v % 2 == 0 ? Paint.Tan : Paint.Green;
        var sill = m.Place("beam9", wood, Vector3.Zero, R(X, Y));
        var under = new List<Placed>();
        foreach (int s in new[] { 1, 7 }) under.Add(m.BeamOn(9, wood, m.Pin(sill, S(s), -Y), 4, Z, Y));
        foreach (var u in under)
            foreach (int s in new[] { 0, 8 }) m.OnPin("counterweight", Paint.MidGrey, R(Z, Y), Vector3.Zero, m.Pin(u, S(s), X));
        var mast = m.BeamOn(15, wood, m.Pin(sill, S(4), -Z), 0, Y, X);
        var boom = m.BeamOn(v % 2 == 0 ? 15 : 11, Paint.Yellow, m.Pin(mast, S(1), X), 0, Vector3.Normalize(new Vector3(0, 4, -3)), X);
        var tip = m.Rod("rod_mm", boom, S(boom.Design.Name == "beam15" ? 14 : 10), X, 0);
        var block = m.Attach("hookBlock", Paint.Yellow, R(-Z, Y), new Vector3(0, 0.8f, 0), tip, S(1));
        m.Attach("craneHook", Paint.LightGrey, block.Rotation, Vector3.Zero, block, Vector3.Zero);
        var drum = m.Rod("rod_medium", mast, S(3), X, 3);
        m.Hub("pulleyLarge", Paint.Red, drum, 1);
        m.Hub("crank", Paint.Red, drum, 0, flip: true, up: Y);
        var top = mast.World(S(14)) + new Vector3(0, 0.45f, 0);
        m.Rope(top, sill.World(S(0)) + new Vector3(0, 0.45f, 0));
        m.Rope(top, sill.World(S(8)) + new Vector3(0, 0.45f, 0));
        m.Rope(top, under[0].World(S(8)) + new Vector3(0, 0.45f, 0));
        m.Rope(top, block.World(new Vector3(0, 1.2f, 0)));
        return m.FinishGroundUp();
    }

    /// <summary>Pillar jib crane: a post on a crossed foot, a braced jib and a hook hanging beside it.</summary>
    public static ModelBuilder JibCrane(string name, int v)
    {
        var m = new ModelBuilder(name);
        var c = Steel[(v + 3) % Steel.Length];
        var foot = m.Place("beam9", Paint.DarkGrey, new Vector3(-4, 0, 1), R(X, Y));
        foreach (int s in new[] { 2, 6 }) m.BeamOn(9, Paint.DarkGrey, m.Pin(foot, S(s), -Y), 4, Z, Y);
        var post = m.BeamOn(11, c, m.Pin(foot, S(4), -Z), 0, Y, X);
        var jib = m.BeamOn(9, c, m.Pin(post, S(10), -Z), 0, X, Y);
        var brace = m.BeamOn(7, Paint.White, m.Pin(post, S(7), Z), 0, Vector3.Normalize(new Vector3(4, 3, 0)), Z);
        m.Attach("pinLong", Paint.Black, R(Z, Y), S(-1), jib, S(4));
        _ = brace;
        // a corner gusset under the jib, pinned to the post
        m.Attach("angle90", Paint.White, R(X, -Y), Vector3.Zero, m.Pin(post, S(9), -Z), S(0.5f));
        m.Pin(post, S(8), -Z);
        m.HookHanger(jib, 5, -Z, 3 + 2 * (v % 3), Paint.Yellow);
        m.EyeAndClip(jib, 8);
        return m.FinishGroundUp();
    }
}
