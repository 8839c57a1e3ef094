using Kolbex.ContentStudio.Models;
using static Kolbex.ContentStudio.Recipes.Kit;

namespace Kolbex.ContentStudio.Recipes;

/// <summary>Cranes, winches and pulley machines: lattice masts, jibs, hook blocks and ropes.</summary>
internal static class Lifting
{
    static readonly Paint[] Steel = [Paint.Yellow, Paint.Orange, Paint.Red, Paint.Blue, Paint.White];

    /// <summary>Hook block hanging under a point with a rope, and its hook.</summary>
    public static Placed HookUnder(ModelBuilder m, Vector3 top, float drop, Paint c)
    {
        var block = m.Place("hookBlock", c, top - new Vector3(0, drop + 1.2f, 0), Quaternion.Identity);
        m.Attach("craneHook", c, Quaternion.Identity, Vector3.Zero, block, Vector3.Zero);
        m.Rope(top, top - new Vector3(0, drop * 0.5f, 0), block.World(new Vector3(0, 1.2f, 0)));
        return block;
    }

    /// <summary>Tower crane: lattice mast, jibs with counterweights, trolley, hook.</summary>
    public static ModelBuilder TowerCrane(string name, int v) => TowerCraneAt(new ModelBuilder(name), v, Vector3.Zero, true);

    public static ModelBuilder TowerCraneAt(ModelBuilder m, int v, Vector3 at, bool own, int every = 2)
    {
        int h = v % 2 == 0 ? 11 : 15;
        var c = Steel[v % Steel.Length];
        m.BeginGroup("y1");
        var cols = m.Mast(at, h, 2, c, c, every: every, startLevel: 0);
        var top = h - 1;
        // ring beams of the top level are the jib mounts: find them through pins on column 0
        m.BeginGroup("y0");
        var jibFront = m.Attach("beam15", c, R(X, Y), S(4), m.Pin(FrontRing(m, cols[0], top), S(0), -Z), Far(m.Pieces[^1]));
        m.Pin(FrontRing(m, cols[0], top), S(2), -Z);
        var back = BackRing(m, cols[2], top);
        var jibBack = m.BeamOn(15, c, m.Pin(back, S(0), Z), 4, X, Y);
        m.Pin(back, S(2), Z);
        // counterweights at the short end
        m.OnPin("counterweight", Paint.MidGrey, R(X, Y), Vector3.Zero, m.Pin(jibFront, S(0), -Z));
        m.OnPin("counterweight", Paint.MidGrey, R(-X, Y), Vector3.Zero, m.Pin(jibBack, S(1), Z));
        m.Attach("GLIMRAX_badge", Paint.White, R(-X, Y), new Vector3(0, 0, -0.5f), jibFront, S(9));
        // trolley across the jibs
        int trolleyStation = 10 + v % 4;
        var trolley = m.BeamOn(7, Paint.DarkGrey, m.Pin(jibFront, S(trolleyStation), Y), 0, Z, Y);
        m.Pin(jibBack, S(trolleyStation), Y);
        m.BeginGroup("y0");
        var hookTop = trolley.World(S(3)) - new Vector3(0, 0.45f, 0);
        HookUnder(m, hookTop, 3 + v % 5, Paint.Yellow);
        m.EndGroup();
        if (own && v % 3 == 0) m.Place("Rope-50", Paint.Tan, at + new Vector3(36, 0, 4), Quaternion.Identity);
        if (own) m.AutoJoin();
        return m;
    }

    /// <summary>The front ring beam of a mast level (the beam on the pin pointing −z from column 0).</summary>
    static Placed FrontRing(ModelBuilder m, Placed column0, int level) => RingFrom(m, column0, level, -Z);

    static Placed BackRing(ModelBuilder m, Placed column2, int level) => RingFrom(m, column2, level, Z);

    static Placed RingFrom(ModelBuilder m, Placed column, int level, Vector3 dir) => m.BeamAt(column.World(S(level)) + dir);

    /// <summary>Mobile crane: long chassis, slewing post, raised boom, hook.</summary>
    public static ModelBuilder MobileCrane(string name, int v)
    {
        var m = new ModelBuilder(name);
        m.BeginGroup("z1");
        var (a, _, cr) = m.Chassis(15, 1.35f, [1, 3, 5, 7, 9, 11, 13], Paint.DarkGrey, Steel[v % Steel.Length]);
        m.Axle(a, 0, false, Paint.LightGrey);
        m.Axle(a, 2, false, Paint.LightGrey);
        m.Axle(a, 12, false, Paint.LightGrey);
        m.Axle(a, 14, false, Paint.LightGrey);
        m.BeginGroup("y0");
        var cabPin = m.Pin(cr[5], S(1), Y);
        m.OnPin("cabin", Steel[v % Steel.Length], R(X, Y), Vector3.Zero, cabPin);
        m.Pin(cr[5], S(3), Y);
        m.Pin(cr[6], S(1), Y);
        m.Pin(cr[6], S(3), Y);
        m.BeginGroup("x0");
        var post = m.BeamOn(5, Paint.Yellow, m.Pin(cr[1], S(0), -Z), 0, Y, -Z);
        var dir = Vector3.Normalize(new Vector3(0, 0.6f + 0.1f * (v % 3), 1));
        var side = Vector3.Normalize(Vector3.Cross(dir, X));
        var boom = m.BeamOn(15, Paint.Yellow, m.Pin(post, S(4), -X), 0, dir, -side);
        var tip = boom.World(S(14)) + new Vector3(-1, 0, 0);
        m.BeginGroup("y0");
        HookUnder(m, tip, 4 + v % 3, Paint.Yellow);
        m.EndGroup();
        m.AutoJoin();
        return m;
    }

    /// <summary>Gantry crane: two lattice legs bridged by a girder, trolley and hook.</summary>
    public static ModelBuilder GantryCrane(string name, int v)
    {
        var m = new ModelBuilder(name);
        int h = v % 2 == 0 ? 9 : 11;
        m.BeginGroup("x1");
        var left = m.Mast(Vector3.Zero, h, 2, Paint.Blue, Paint.Blue, every: 2, startLevel: 0);
        m.BeginGroup("x0");
        var right = m.Mast(new Vector3(12, 0, 0), h, 2, Paint.Blue, Paint.Blue, every: 2, startLevel: 0);
        m.BeginGroup("y0");
        int top = h - 1;
        var ringL = FrontRing(m, left[0], top);
        var girder = m.BeamOn(15, Paint.Yellow, m.Pin(ringL, S(0), -Z), 0, X, Y);
        m.Pin(ringL, S(2), -Z);
        m.Pin(FrontRing(m, right[0], top), S(0), -Z);
        m.Pin(FrontRing(m, right[0], top), S(2), -Z);
        var backL = BackRing(m, left[2], top);
        var girder2 = m.BeamOn(15, Paint.Yellow, m.Pin(backL, S(0), Z), 0, X, Y);
        m.Pin(backL, S(2), Z);
        var trolley = m.BeamOn(7, Paint.DarkGrey, m.Pin(girder, S(7), Y), 0, Z, Y);
        m.Pin(girder2, S(7), Y);
        m.BeginGroup("y0");
        HookUnder(m, trolley.World(S(3)) - new Vector3(0, 0.45f, 0), 3 + v % 4, Paint.Orange);
        m.EndGroup();
        m.AutoJoin();
        return m;
    }

    /// <summary>Hand winch: frame, crank on a rod, drum pulley, rope to a hook.</summary>
    public static ModelBuilder Winch(string name, int v)
    {
        var m = new ModelBuilder(name);
        var baseBeam = m.Place("beam7", Paint.Blue, Vector3.Zero, R(X, Y));
        var postA = m.BeamOn(7, Paint.Blue, m.Pin(baseBeam, S(1), -Z), 0, Y, -Z);
        m.BeamOn(7, Paint.Blue, m.Pin(baseBeam, S(1), Z), 0, Y, Z);
        var axle = m.Rod("rod_medium", postA, S(5), Z, 0, new Paint(0.4f, 0.4f, 0.4f));
        m.Hub("pulleyLarge", Paint.Red, axle, 1);
        m.Hub("crank", Paint.Yellow, axle, 3, flip: false, up: Y);
        var arm = m.BeamOn(9, Paint.Blue, m.Pin(postA, S(6), -Z), 0, X, Y);
        var tip = arm.World(S(8));
        m.Hub("pulleySmall", Paint.Red, m.Rod("rod_short", arm, S(8), Z, 1), 0);
        HookUnder(m, tip + new Vector3(0, -0.6f, 1), 2 + v % 4, Paint.Yellow);
        m.Rope(axle.World(S(1)) + new Vector3(0, 1.05f, 0), tip + new Vector3(0, 0.55f, 1));
        m.Ordered = v % 2 == 0;
        m.AutoJoin();
        return m;
    }

    /// <summary>Well: two posts, a roof, a crank drum and a rope down to a bucket hook.</summary>
    public static ModelBuilder WellHouse(string name, int _)
    {
        var m = new ModelBuilder(name);
        var floor = m.Place("plate5x9", Paint.Green, Vector3.Zero, Quaternion.Identity);
        var footA = m.BeamOn(5, Paint.Tan, m.Pin(floor, new Vector3(0, 0, 2), Y, "pinPlate"), 0, X, Y);
        var footB = m.BeamOn(5, Paint.Tan, m.Pin(floor, new Vector3(0, 0, 6), Y, "pinPlate"), 0, X, Y);
        var postA = m.BeamOn(7, Paint.Tan, m.Pin(footA, S(2), -Z), 0, Y, -Z);
        var postB = m.BeamOn(7, Paint.Tan, m.Pin(footB, S(2), Z), 0, Y, Z);
        var drum = m.Rod("rod_xl", postA, S(5), Z, 1);
        m.Hub("spacer", Paint.Tan, drum, 3);
        m.Hub("spacer", Paint.Tan, drum, 4);
        m.Hub("crank", Paint.Red, drum, 9, up: Y);
        var top = m.BeamOn(7, Paint.Red, m.Pin(postA, S(6), -X), 0, Z, Y);
        m.Pin(postB, S(6), -X);
        m.Attach("sur_roof3x5", Paint.Red, R(-Z, Y), new Vector3(0, -0.5f, 0), top, S(6));
        HookUnder(m, drum.World(S(3)) + new Vector3(0, -0.2f, 0), 3, Paint.MidGrey);
        m.Ordered = true;
        m.AutoJoin();
        return m;
    }

    /// <summary>Flag pole: a mast with pulleys at the top and bottom and a rope loop.</summary>
    public static ModelBuilder FlagPole(string name, int v)
    {
        var m = new ModelBuilder(name);
        int h = v % 2 == 0 ? 11 : 15;
        var cols = m.Mast(Vector3.Zero, h, 2, Paint.White, Paint.White, every: 4, startLevel: 0);
        var ax = m.Rod("rod_short", cols[0], S(h - 1), -Z, 0);
        var pTop = m.Hub("pulleySmall", Paint.Red, ax, 1);
        var bx = m.Rod("rod_short", cols[0], S(1), -Z, 0);
        var pBot = m.Hub("pulleySmall", Paint.Red, bx, 1);
        m.Place("sur_panel3x5", Paint.Blue, pTop.Position + new Vector3(0.6f, -2f, 0), Quaternion.CreateFromAxisAngle(Z, MathF.PI / 2));
        m.Rope(pBot.Position + new Vector3(0.6f, 0, 0), pTop.Position + new Vector3(0.6f, 0, 0));
        m.Rope(pBot.Position + new Vector3(-0.6f, 0, 0), pTop.Position + new Vector3(-0.6f, 0, 0));
        m.Ordered = true;
        m.AutoJoin();
        return m;
    }

    /// <summary>Lift: a mast with a cage that a motor winds up on a rope over a head pulley.</summary>
    public static ModelBuilder Elevator(string name, int v)
    {
        var m = new ModelBuilder(name);
        m.BeginGroup("y1");
        var cols = m.Mast(Vector3.Zero, 15, 4, Paint.LightGrey, Paint.Blue, every: 3, startLevel: 0);
        m.BeginGroup("x1");
        var head = m.Rod("rod_long", cols[0], S(14), Z, 0);
        m.Hub("pulleyLarge", Paint.Red, head, 2);
        var ring0 = FrontRing(m, cols[0], 0);
        var motor = m.Attach("motorBox", Paint.White, R(X, Y), S(0), m.Pin(ring0, S(1), -Z), Far(m.Pieces[^1]));
        m.Attach("plugMaleMotor", Paint.Black, R(Z, Y), Vector3.Zero, motor, new Vector3(1, 0.5f, -0.45f));
        m.BeginGroup("y0");
        var cage = m.Place("plate3x5", Paint.Yellow, new Vector3(1, 3 + v % 6, 1), Quaternion.Identity);
        m.Attach("KatoMini", Paint.Green, Quaternion.Identity, Vector3.Zero, cage, new Vector3(1, 0.125f, 2));
        m.EndGroup();
        m.Rope(motor.World(new Vector3(1, 1, 1)), head.World(S(2)) + new Vector3(0, 1.05f, 0), cage.World(new Vector3(1, 0, 2)));
        m.AutoJoin();
        return m;
    }

    /// <summary>Block and tackle: a beam gallows with two pulley blocks and rope falls.</summary>
    public static ModelBuilder BlockTackle(string name, int v)
    {
        var m = new ModelBuilder(name);
        var foot = m.Place("beam9", Paint.Green, Vector3.Zero, R(Z, Y));
        var post = m.BeamOn(11, Paint.Green, m.Pin(foot, S(4), X), 0, Y, X);
        var arm = m.BeamOn(7, Paint.Green, m.Pin(post, S(10), X), 0, -Z, Y);
        var ax = m.Rod("rod_medium", arm, S(5), X, 0);
        var p1 = m.Hub("pulleyLarge", Paint.Red, ax, 2);
        m.Hub("pulleySmall", Paint.Red, ax, 3);
        var low = m.Place("hookBlock", Paint.Yellow, p1.Position - new Vector3(0, 5 + v % 3, 0), Quaternion.Identity);
        m.Attach("craneHook", Paint.Yellow, Quaternion.Identity, Vector3.Zero, low, Vector3.Zero);
        for (int k = 0; k < 2 + v % 2; k++)
            m.Rope(p1.Position + new Vector3(0, 0, -1.05f + k * 0.7f), low.World(new Vector3(0, 0.8f, 0)));
        m.AutoJoin();
        return m;
    }

    /// <summary>Cable car: two masts, a rope between them and a cabin hanging from it.</summary>
    public static ModelBuilder CableCar(string name, int v)
    {
        var m = new ModelBuilder(name);
        m.BeginGroup("x1");
        var a = m.Mast(new Vector3(-10, 0, 0), 11, 2, Paint.LightGrey, Paint.Red, every: 2, startLevel: 0);
        m.BeginGroup("x0");
        var b = m.Mast(new Vector3(10, 0, 0), 7, 2, Paint.LightGrey, Paint.Red, every: 2, startLevel: 0);
        m.BeginGroup("y0");
        var cab = m.Place("cabin", Paint.Red, new Vector3(-1, 4 + v % 2, 0), Quaternion.Identity);
        m.Attach("eyeBolt", Paint.LightGrey, Quaternion.Identity, new Vector3(0, -0.5f, 0), m.Place("beam3", Paint.Red, cab.World(new Vector3(0, 3, 1)), R(X, Y)), S(1));
        m.EndGroup();
        var topA = a[0].World(S(10)) + new Vector3(1, 0.6f, 1);
        var topB = b[0].World(S(6)) + new Vector3(1, 0.6f, 1);
        m.Rope(topA, cab.World(new Vector3(1, 4.1f, 1)), topB);
        m.Rope(topA + new Vector3(0, -1.2f, 0), topB + new Vector3(0, -1.2f, 0));
        m.AutoJoin();
        return m;
    }
}
