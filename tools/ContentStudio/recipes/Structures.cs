using Kolbex.ContentStudio.Models;
using static Kolbex.ContentStudio.Recipes.Kit;

namespace Kolbex.ContentStudio.Recipes;

/// <summary>Bridges, towers, mills and buildings.</summary>
internal static class Structures
{
    /// <summary>
    /// One truss side in the xy plane at depth z: a bottom chord, a top chord four units up and posts
    /// between them, all pinned through z.
    /// </summary>
    static (Placed Bottom, Placed Top) TrussSide(ModelBuilder m, Placed? bottomFrom, Vector3 at, int length, Paint c, Vector3 zOut)
    {
        var bottom = bottomFrom ?? m.Place("beam" + length, c, at, R(X, Y));
        Placed? top = null;
        for (int s = 0; s < length; s += 2)
        {
            var post = m.BeamOn(5, c, m.Pin(bottom, S(s), zOut), 0, Y, zOut);
            if (top is null) top = m.BeamOn(length, c, m.Pin(post, S(4), -zOut), s, X, Y);
            else m.Pin(post, S(4), -zOut);
        }
        return (bottom, top!);
    }

    public static ModelBuilder TrussBridge(string name, int v)
    {
        var m = new ModelBuilder(name);
        int len = v % 2 == 0 ? 11 : 15;
        var steel = v % 3 == 0 ? Paint.Red : v % 3 == 1 ? Paint.DarkGrey : Paint.Green;
        m.BeginGroup("z1");
        var (b1, _) = TrussSide(m, null, Vector3.Zero, len, steel, -Z);
        m.BeginGroup("y0");
        // deck: cross beams under the chord and plates on them
        var crosses = new List<Placed>();
        for (int s = 0; s < len; s += 2)
        {
            var cb = m.BeamOn(7, Paint.MidGrey, m.Pin(b1, S(s), -Y), 0, Z, Y);
            crosses.Add(cb);
        }
        m.BeginGroup("z0");
        var b2 = m.BeamOn(len, steel, m.Pin(crosses[0], S(6), Y), 0, X, Y);
        TrussSide(m, b2, Vector3.Zero, len, steel, Z);
        for (int i = 1; i < crosses.Count; i++) m.Pin(crosses[i], S(6), Y);
        m.BeginGroup("y0");
        for (int i = 0; i + 1 < crosses.Count; i += 2)
            m.Attach("sur_panel3x5", Paint.DarkGrey, R(Z, Y), new Vector3(0, -0.5f, 0), crosses[i], S(2));
        m.EndGroup();
        if (v % 2 == 1) m.Place("road", Paint.DarkGrey, new Vector3(len / 2f, -3, 3), Quaternion.CreateFromAxisAngle(Y, MathF.PI / 2));
        m.Ordered = v % 4 == 3;
        m.AutoJoin();
        return m;
    }

    public static ModelBuilder DrawBridge(string name, int _)
    {
        var m = new ModelBuilder(name);
        m.BeginGroup("x1");
        var tower = m.Mast(Vector3.Zero, 11, 2, Paint.Tan, Paint.Tan, every: 2, startLevel: 0);
        m.BeginGroup("x0");
        var hinge = m.Rod("rod_xl", tower[1], S(1), Z, 1);
        var deckL = m.Attach("beam11", Paint.Tan, R(X, Y), S(0), hinge, S(4));
        var deckR = m.Attach("beam11", Paint.Tan, R(X, Y), S(0), hinge, S(8));
        for (int s = 2; s < 11; s += 3)
            m.Attach("sur_panel3x5", Paint.DarkGrey, R(Z, Y), new Vector3(0, -0.5f, 0), deckL, S(s));
        m.EndGroup();
        var winch = m.Rod("rod_medium", tower[0], S(9), -Z, 0);
        var drum = m.Hub("pulleyLarge", Paint.Red, winch, 1);
        m.Hub("crank", Paint.Red, winch, 3, up: Y);
        m.Rope(drum.Position + new Vector3(0, 1.05f, 0), deckL.World(S(10)) + new Vector3(0, 0.5f, 0));
        m.Rope(drum.Position + new Vector3(0, 1.05f, 0.5f), deckR.World(S(10)) + new Vector3(0, 0.5f, 0));
        m.AutoJoin();
        return m;
    }

    public static ModelBuilder SuspensionBridge(string name, int v)
    {
        var m = new ModelBuilder(name);
        m.BeginGroup("x1");
        var a = m.Mast(new Vector3(-8, 0, 0), 11, 2, Paint.Red, Paint.Red, every: 2, startLevel: 0);
        m.BeginGroup("x0");
        var b = m.Mast(new Vector3(8, 0, 0), 11, 2, Paint.Red, Paint.Red, every: 2, startLevel: 0);
        m.BeginGroup("y0");
        var ring = m.BeamAt(a[0].World(S(4)) - Z);
        var deck = m.BeamOn(15, Paint.DarkGrey, m.Pin(ring, S(2), -Z), 0, X, Y);
        m.BeamOn(3, Paint.DarkGrey, m.Pin(m.BeamAt(b[0].World(S(4)) - Z), S(0), -Z), 0, X, Y);
        m.EndGroup();
        var topA = a[0].World(S(10)) + new Vector3(1, 0.6f, -1);
        var topB = b[0].World(S(10)) + new Vector3(1, 0.6f, -1);
        var pts = new List<Vector3> { topA };
        for (int k = 1; k < 8; k++)
        {
            float t = k / 8f;
            var p = Vector3.Lerp(topA, topB, t);
            p.Y -= 5.5f * 4 * t * (1 - t);
            pts.Add(p);
        }
        pts.Add(topB);
        m.Rope([.. pts]);
        for (int k = 2; k <= 6; k += 2)
            m.Rope(pts[k], new Vector3(pts[k].X, deck.Position.Y + 0.5f, pts[k].Z));
        if (v % 2 == 0) m.Place("road", Paint.DarkGrey, new Vector3(0, 0, 10), Quaternion.CreateFromAxisAngle(Y, MathF.PI / 2));
        m.AutoJoin();
        return m;
    }

    public static ModelBuilder RadioMast(string name, int v)
    {
        var m = new ModelBuilder(name);
        m.BeginGroup("y1");
        var cols = m.Mast(Vector3.Zero, 15, 2, Paint.Red, Paint.White, every: 2, startLevel: 0);
        m.BeginGroup("y0");
        var top = m.BeamAt(cols[0].World(S(14)) - Z);
        m.Attach("Led", Paint.White, Quaternion.Identity, new Vector3(0, -0.5f, 0), top, S(1));
        var dish = m.Rod("rod_medium", cols[1], S(12), X, 0);
        m.Attach("SolarRotor", Paint.White, R(Z, X), Vector3.Zero, dish, S(3));
        m.BeginGroup("y0");
        m.Place("cabin", Paint.LightGrey, new Vector3(5, 0.45f, 0), Quaternion.Identity);
        m.EndGroup();
        m.Ordered = v % 2 == 1;
        m.AutoJoin();
        return m;
    }

    public static ModelBuilder Lighthouse(string name, int _)
    {
        var m = new ModelBuilder(name);
        var cols = m.Mast(Vector3.Zero, 15, 2, Paint.White, Paint.Red, every: 2, startLevel: 0);
        var ring = m.BeamAt(cols[0].World(S(14)) - Z);
        m.Attach("LumbraLamp", Paint.White, Quaternion.Identity, new Vector3(0, -0.5f, 0), ring, S(1));
        m.Attach("GHwindow", Paint.Glass, R(-X, Y), new Vector3(0, 0, -0.5f), ring, S(2));
        var keeper = m.Place("KatoMini", Paint.Blue, new Vector3(4, 0, -2), Quaternion.Identity);
        m.Attach("katoCap", Paint.Blue, Quaternion.Identity, Vector3.Zero, keeper, new Vector3(0, 2.22f, 0));
        m.Ordered = true;
        m.AutoJoin();
        return m;
    }

    /// <summary>Windmill: lattice tower, hub rod with four sails, gears down to a millstone shaft.</summary>
    public static ModelBuilder Windmill(string name, int v) => WindmillAt(new ModelBuilder(name), v, Vector3.Zero, true);

    public static ModelBuilder WindmillAt(ModelBuilder m, int v, Vector3 at, bool own)
    {
        int h = v % 2 == 0 ? 11 : 15;
        m.BeginGroup("y1");
        var cols = m.Mast(at, h, 2, Paint.White, Paint.Tan, every: 2, startLevel: 0);
        m.BeginGroup("z1");
        var hub = m.Rod("rod_long", cols[0], S(h - 2), -Z, 1);
        m.Hub("gear24", Paint.LightGrey, hub, 0);
        m.Hub("pulleyLarge", Paint.Red, hub, 2);
        m.BeginGroup("z1");
        for (int k = 0; k < 4; k++)
            m.Attach("millBlade", Paint.White, Quaternion.CreateFromAxisAngle(Z, MathF.PI / 2 * k + 0.3f * (v % 3)), Vector3.Zero, hub, S(3 + k));
        m.EndGroup();
        if (own) m.AutoJoin();
        return m;
    }

    public static ModelBuilder WindFarm(string name, int v)
    {
        var m = new ModelBuilder(name);
        for (int k = 0; k < 3; k++) WindmillAt(m, v + k, new Vector3(-9 + 9 * k, 0, 2 * (k % 2)), false);
        m.Place("road", Paint.DarkGrey, new Vector3(0, -0.5f, 6), Quaternion.CreateFromAxisAngle(Y, MathF.PI / 2));
        m.AutoJoin();
        return m;
    }

    /// <summary>Water mill: a paddle wheel of two large wheels and paddles on an axle between two frames.</summary>
    public static ModelBuilder WaterMill(string name, int v)
    {
        var m = new ModelBuilder(name);
        var frameA = m.Place("frame5x7", Paint.Tan, Vector3.Zero, Quaternion.Identity);
        var axle = m.Rod("rod_long", frameA, new Vector3(2, 6, 0), Z, 1);
        m.Attach("frame5x7", Paint.Tan, Quaternion.Identity, new Vector3(2, 6, 0), axle, S(5));
        m.Hub("wheelLarge", Paint.Tan, axle, 2);
        m.Hub("wheelLarge", Paint.Tan, axle, 4);
        m.Hub("gear40", Paint.LightGrey, axle, 0);
        for (int k = 0; k < 8; k++)
        {
            float a = MathF.Tau * k / 8;
            var p = axle.World(S(3)) + new Vector3(MathF.Cos(a) * 1.9f, MathF.Sin(a) * 1.9f, 0);
            m.Place("sur_panel3x5", Paint.Tan, p + new Vector3(0, 0, -1), Quaternion.CreateFromAxisAngle(Z, a));
        }
        m.Ordered = v % 2 == 0;
        m.AutoJoin();
        return m;
    }

    /// <summary>Barn: four frames as walls, a pitched roof, a door window.</summary>
    public static ModelBuilder Barn(string name, int v)
    {
        var m = new ModelBuilder(name);
        var wall = v % 2 == 0 ? Paint.Red : Paint.Tan;
        m.BeginGroup("z1");
        var front = m.Place("frame5x7", wall, Vector3.Zero, Quaternion.Identity);
        m.Attach("GHwindow", Paint.Glass, R(-X, Y), new Vector3(0, 0, -0.5f), front, new Vector3(4, 0, 0));
        m.BeginGroup("x1");
        var posts = new List<Placed>();
        var sides = new List<Placed>();
        foreach (var (x, outward) in new[] { (0f, -X), (4f, X) })
        {
            var post = m.BeamOn(7, wall, m.Pin(front, new Vector3(x, 0, 0), Z), 0, Y, Z);
            var side = m.BeamOn(7, Paint.White, m.Pin(post, S(6), outward), 0, Z, Y);
            var backPost = m.BeamOn(7, wall, m.Pin(side, S(6), -outward), 6, Y, Z);
            posts.Add(backPost);
            sides.Add(side);
        }
        m.BeginGroup("z0");
        m.OnPin("frame5x7", wall, Quaternion.Identity, Vector3.Zero, m.Pin(posts[0], S(0), Z));
        m.Pin(posts[1], S(0), Z);
        m.BeginGroup("y0");
        m.Attach("sur_roof3x5", Paint.DarkGrey, R(Z, Y), new Vector3(0, -0.5f, 0), sides[1], S(1));
        m.Attach("sur_roof3x5", Paint.DarkGrey, R(Z, Y), new Vector3(0, -0.5f, 4), sides[1], S(4));
        m.EndGroup();
        if (v % 3 == 0)
        {
            var kato = m.Place("KatoMini", Paint.Green, new Vector3(2, 0, -3), Quaternion.Identity);
            m.Attach("katoCap", Paint.Yellow, Quaternion.Identity, Vector3.Zero, kato, new Vector3(0, 2.22f, 0));
        }
        m.AutoJoin();
        return m;
    }
}
