using Kolbex.ContentStudio.Models;
using static Kolbex.ContentStudio.Recipes.Kit;

namespace Kolbex.ContentStudio.Recipes;

/// <summary>Drive kits: chassis, linkages, wheels, pivots, spindles, bearings, line shafts and cams.</summary>
internal static class Drives
{
    /// <summary>
    /// A rolling chassis on four large wheels; a motor on a mount drives the rear axle by a belt, a battery box rides
    /// beside it. The rear axle is an extendable rod (a tube with a sliding inner rod) that carries the drive pulley;
    /// the long motor lead lies on the floor in front of it.
    /// </summary>
    public static ModelBuilder DriveTrain(string name, int _)
    {
        var m = new ModelBuilder(name);
        m.Ladder(new Vector3(0, 2, 0), 15, 4, [3, 5, 7, 9, 11], Paint.Red, Paint.DarkGrey);
        m.RodAt(7, new Vector3(1, 2, -1), Z);
        // the tube's stations take the near wheel and side beam, the inner rod's the pulley, the far beam and wheel
        m.Place("rod_extFemale", Paint.LightGrey, new Vector3(13, 2, -1), R(Z, Y));
        m.Place("rod_extMale", Paint.LightGrey, new Vector3(13, 2, 3), R(Z, Y));
        foreach (int x in new[] { 1, 13 })
        {
            m.WheelAt(true, Paint.Yellow, new Vector3(x, 2, -1), Z);
            m.WheelAt(true, Paint.Yellow, new Vector3(x, 2, 5), Z);
        }
        m.Beam(7, Paint.Blue, new Vector3(3, 4, 1), X, Y);
        m.Pins(Y, new Vector3(3, 3, 1), new Vector3(5, 3, 1), new Vector3(7, 3, 1), new Vector3(9, 3, 1));
        m.Pins(Z, new Vector3(4, 4, 1), new Vector3(6, 4, 1));
        var motor = m.Place("motorBox", Paint.White, new Vector3(4, 4, 2), Quaternion.Identity);
        var small = m.HubAt("pulleySmall", Paint.Red, motor.World(new Vector3(1, 1, 1)), Z);
        var large = m.HubAt("pulleyLarge", Paint.Red, new Vector3(13, 2, 3), Z);
        m.Band(small.Position, large.Position, "small", "large");
        m.PinAt(new Vector3(8, 4, 1), -Z);
        var battery = m.Place("BatteryBox", Paint.Blue, new Vector3(8, 4, 0), Quaternion.Identity);
        m.Place("RJFinal", Paint.Black, battery.World(new Vector3(0, 1.45f, 0)), R(-Y, Z));
        m.Place("RJFinal", Paint.Black, battery.World(new Vector3(2, 1.45f, 0)), R(-Y, Z));
        // the long lead, laid out on the floor in front of the chassis: a step of its own
        m.BeginGroup("y1");
        m.Place("Cable-40", Paint.Black, new Vector3(3, -0.1f, -4.5f), Quaternion.Identity);
        m.EndGroup();
        return m.Finish();
    }

    /// <summary>
    /// Four-bar linkages: a short crank and a rocker on two posts joined by a long coupler, pinned layer on layer;
    /// the second linkage behind runs with other lengths. II sets the cranks at other angles.
    /// </summary>
    public static ModelBuilder LinkWorks(string name, int v)
    {
        var m = new ModelBuilder(name);
        m.Plinth(Vector3.Zero, 15, 4, Paint.Green, Paint.LightGrey);
        Linkage(m, 3, 9, 70 + 40 * v, 4, 8, -1, Paint.Red, Paint.Yellow);
        Linkage(m, 5, 11, 200 - 30 * v, 4, 8, 5, Paint.Blue, Paint.Orange);
        return m.Finish();
    }

    /// <summary>
    /// Posts at x = <paramref name="a"/> and <paramref name="b"/> in the layer <paramref name="z"/> (outside the rail
    /// next to it), a crank of two units at <paramref name="deg"/>, a rocker of <paramref name="rocker"/> and a coupler
    /// of <paramref name="coupler"/> units, each one layer further out.
    /// </summary>
    static void Linkage(ModelBuilder m, int a, int b, float deg, int rocker, int coupler, int z, Paint link, Paint post)
    {
        var out1 = new Vector3(0, 0, z < 0 ? -1 : 1);
        var rail = new Vector3(0, 0, z < 0 ? 0 : 4);
        float top = 6;
        foreach (int x in new[] { a, b })
        {
            m.PinAt(rail + new Vector3(x, 0, 0), out1);
            m.Beam(7, post, new Vector3(x, 0, z), Y, Z);
            m.PinAt(new Vector3(x, top, z), out1);
        }
        float t = deg * MathF.PI / 180;
        var pa = new Vector3(a, top, z) + out1;
        var pb = new Vector3(b, top, z) + out1;
        var c = pa + 2 * new Vector3(MathF.Cos(t), MathF.Sin(t), 0);
        // the rocker's end d: |d − pb| = rocker, |d − c| = coupler (upper intersection)
        float dist = Vector3.Distance(c, pb);
        float along = (coupler * coupler - rocker * rocker + dist * dist) / (2 * dist);
        float h = MathF.Sqrt(MathF.Max(0, coupler * coupler - along * along));
        var u = (pb - c) / dist;
        var d = c + u * along + new Vector3(-u.Y, u.X, 0) * h;
        m.Place("beam3", link, pa, R(Vector3.Normalize(c - pa), Z));
        m.Place("beam" + (rocker + 1), link, pb, R(Vector3.Normalize(d - pb), Z));
        m.PinAt(c, out1);
        m.PinAt(d, out1);
        m.Place("beam" + (coupler + 1), Paint.White, c + out1, R(Vector3.Normalize(d - c), Z));
    }

    /// <summary>A wheel tree: a tall post with axles through it at three heights, each with a pair of wheels or pulleys.</summary>
    public static ModelBuilder WheelLab(string name, int _)
    {
        var m = new ModelBuilder(name);
        m.Plinth(Vector3.Zero, 15, 6, Paint.DarkGrey, Paint.Yellow);
        m.Backboard(Vector3.Zero, 15, 6, Paint.DarkGrey, Paint.Blue);
        m.PinAt(new Vector3(7, 0, 0), -Z);
        m.Beam(15, Paint.Yellow, new Vector3(7, 0, -1), Y, Z);
        foreach (var (y, large) in new[] { (4, true), (8, false), (12, true) })
        {
            var at = new Vector3(4, y, -1);
            m.RodAt(7, at, X);
            int inset = large ? 0 : 1;
            m.WheelAt(large, large ? Paint.Red : Paint.Blue, at + new Vector3(inset, 0, 0), X);
            m.WheelAt(large, large ? Paint.Red : Paint.Blue, at + new Vector3(6 - inset, 0, 0), X);
            if (!large)
            {
                m.HubAt("pulleyLarge", Paint.White, at + X * 2, X);
                m.HubAt("pulleyLarge", Paint.White, at + X * 4, X);
            }
        }
        m.RodAt(3, new Vector3(7, 14, -3), Z);
        m.HubAt("steering", Paint.Black, new Vector3(7, 14, -3), Z);
        return m.Finish();
    }

    /// <summary>A turntable on a cross of beams carries a long arm with a counterweight; a jib hinged at the arm's end points up and out.</summary>
    public static ModelBuilder PivotPack(string name, int v)
    {
        var m = new ModelBuilder(name);
        m.Plinth(new Vector3(-5, -2, -3), 11, 6, Paint.DarkGrey, Paint.LightGrey);
        m.Backboard(new Vector3(-5, -2, -3), 11, 6, Paint.DarkGrey, Paint.Yellow);
        m.Beam(7, Paint.Blue, new Vector3(-3, 0, 0), X, Y);
        m.Pins(Y, new Vector3(-3, -1, 0), new Vector3(3, -1, 0), new Vector3(-1, -1, 0), new Vector3(1, -1, 0));
        m.PinAt(Vector3.Zero, Y);
        m.Place("turntable", Paint.LightGrey, new Vector3(0, 1, 0), Quaternion.Identity);
        m.Pins(Y, new Vector3(-1, 1, 0), new Vector3(1, 1, 0));
        m.Beam(15, Paint.Yellow, new Vector3(-5, 2, 0), X, Y);
        m.Pins(Z, new Vector3(-5, 2, 0), new Vector3(-4, 2, 0));
        m.Place("counterweight", Paint.MidGrey, new Vector3(-5, 2, 1), Quaternion.Identity);
        m.PinAt(new Vector3(0, 2, 0), Y);
        m.Place("seat", Paint.Red, new Vector3(0, 3, 0), R(-X, Y));
        m.PinAt(new Vector3(9, 2, 0), -Z);
        var (jib, _) = Mechanisms.Tilted(m, v % 2 == 1 ? 11 : 7, Paint.Orange, new Vector3(9, 2, -1), 0, 40);
        var tip = jib.World(S(v % 2 == 1 ? 10 : 6));
        m.RodAt(2, tip - Z, Z);
        var pulley = m.HubAt("pulleySmall", Paint.Red, tip - Z, Z);
        m.Rope(pulley.Position + new Vector3(0.7f, 0, 0), new Vector3(pulley.Position.X + 0.7f, 1, -2));
        return m.Finish();
    }

    /// <summary>
    /// An upright spindle in two bearing arms off a column: a step pulley driven by a band from a hand-cranked
    /// pulley beside it, a 16 as the chuck below; II stands taller with a second stage, a rubber belt between two small pulleys.
    /// </summary>
    public static ModelBuilder SpindleSet(string name, int v)
    {
        var m = new ModelBuilder(name);
        bool tall = v % 2 == 1;
        m.Plinth(Vector3.Zero, 9, 4, Paint.DarkGrey, Paint.LightGrey);
        m.Backboard(Vector3.Zero, 9, 4, Paint.DarkGrey, Paint.Yellow);
        m.PinAt(new Vector3(1, 0, 0), -Z);
        m.Beam(tall ? 15 : 11, Paint.Green, new Vector3(1, 0, -1), Y, Z);
        int lift = tall ? 4 : 0;
        foreach (int y in new[] { 5, 9 })
        {
            m.PinAt(new Vector3(1, y + lift, -1), -Z);
            m.Beam(7, Paint.Green, new Vector3(1, y + lift, -2), X, Y);
        }
        var spindle = new Vector3(6, 2 + lift, -2);
        m.RodAt(10, spindle, Y);
        m.HubAt("gear16", Paint.LightGrey, spindle + Y, Y);
        var step = m.HubAt("pulleySmall", Paint.Red, spindle + 4 * Y, Y);
        m.HubAt("pulleyLarge", Paint.Red, spindle + 5 * Y, Y);
        m.HubAt("round_spacer", Paint.Black, spindle + 8 * Y, Y);
        var drive = new Vector3(3, 3 + lift, -2);
        m.RodAt(10, drive, Y);
        var driver = m.HubAt("pulleyLarge", Paint.Yellow, drive + 3 * Y, Y);
        m.CrankAt(Paint.Red, drive + 8 * Y, Y, -X);
        m.Band(driver.Position, step.Position, "large", "small");
        if (tall)
        {
            // the second stage: a rubber belt from a small pulley low on the drive shaft to its twin on the spindle
            var low = m.HubAt("pulleySmall", Paint.Yellow, drive + Y, Y);
            m.HubAt("pulleySmall", Paint.Yellow, spindle + (drive.Y + 1 - spindle.Y) * Y, Y);
            m.Attach("belt_rubber", Paint.Black, R(Y, -X), Vector3.Zero, low, Vector3.Zero);
            m.PinAt(new Vector3(1, 2, -1), -Z);
            m.Beam(3, Paint.Green, new Vector3(1, 2, -2), X, Y);
        }
        return m.Finish();
    }

    /// <summary>A case with a flywheel on collared bearings, a second geared shaft above it and a turntable on the lid carrying a bar.</summary>
    public static ModelBuilder BearingBox(string name, int _)
    {
        var m = new ModelBuilder(name);
        m.GearCase(Vector3.Zero, 9, 9, [0, 2, 4, 6, 8], 3, Paint.LightGrey, Paint.Blue);
        m.CaseBase(9, Paint.DarkGrey, Paint.Blue);
        m.RodAt(7, new Vector3(4, 4, -2), Z);
        m.WheelAt(true, Paint.Red, new Vector3(4, 4, 1), Z);
        m.HubAt("round_spacer", Paint.Black, new Vector3(4, 4, -1), Z);
        m.HubAt("round_spacer", Paint.Black, new Vector3(4, 4, 4), Z);
        m.CrankAt(Paint.Yellow, new Vector3(4, 4, -2), -Z, Y);
        foreach (int x in new[] { 2, 4, 6 })
        {
            m.RodAt(4, new Vector3(x, 8, 0), Z);
            m.HubAt("gear16", x == 4 ? Paint.Red : Paint.Yellow, new Vector3(x, 8, 2), Z);
        }
        m.Pins(Y, new Vector3(3, 8, 0), new Vector3(5, 8, 0));
        m.Place("turntable", Paint.White, new Vector3(4, 9, 0), Quaternion.Identity);
        m.Pins(Y, new Vector3(4, 9, -1), new Vector3(4, 9, 1));
        m.Beam(5, Paint.Red, new Vector3(4, 10, -2), Z, Y);
        return m.Finish();
    }

    /// <summary>
    /// Line shafting: three rods joined end to end by axle joiners run through four hanger posts; pulleys on it
    /// drive, by bands, a countershaft with a fan and a wheel below; a crank turns it all.
    /// </summary>
    public static ModelBuilder ShaftWorks(string name, int _)
    {
        var m = new ModelBuilder(name);
        m.Plinth(Vector3.Zero, 15, 4, Paint.DarkGrey, Paint.LightGrey);
        m.Backboard(Vector3.Zero, 15, 4, Paint.DarkGrey, Paint.White);
        foreach (int x in new[] { 1, 5, 9, 13 })
        {
            m.PinAt(new Vector3(x, 0, 0), -Z);
            m.Beam(9, Paint.Red, new Vector3(x, 0, -1), Y, Z);
        }
        var line = new Vector3(0, 7, -1);
        m.RodAt(7, line + X, X);
        m.Place("axleJoiner", Paint.Yellow, line + new Vector3(7.5f, 0, 0), R(X, Y));
        m.RodAt(7, line + new Vector3(14, 0, 0), -X);
        m.CrankAt(Paint.Yellow, line + new Vector3(14, 0, 0), X, Y);
        var counter = new Vector3(-1, 3, -1);
        m.RodAt(10, counter, X);
        m.HubAt("propeller", Paint.Azure, counter, X);
        foreach (int x in new[] { 2, 6 })
        {
            var top = m.HubAt("pulleySmall", Paint.Black, new Vector3(x, 7, -1), X);
            var low = m.HubAt("pulleyLarge", Paint.Black, new Vector3(x, 3, -1), X);
            m.Band(top.Position, low.Position, "small", "large");
        }
        var top3 = m.HubAt("pulleySmall", Paint.Black, new Vector3(11, 7, -1), X);
        m.RodAt(3, new Vector3(12, 3, -1), X);
        m.WheelAt(false, Paint.Yellow, new Vector3(14, 3, -1), X);
        var low3 = m.HubAt("pulleyLarge", Paint.Black, new Vector3(12, 3, -1), X);
        m.Band(top3.Position, low3.Position, "small", "large");
        return m.Finish();
    }

    /// <summary>
    /// A camshaft of two rods joined end to end turns three cranks set up, down and sideways; above each a
    /// follower rod slides in two guide beams hung from bridges between the posts.
    /// </summary>
    public static ModelBuilder CamLab(string name, int v)
    {
        var m = new ModelBuilder(name);
        foreach (int x in new[] { 0, 10 })
        {
            m.Beam(11, Paint.Blue, new Vector3(x, 0, 0), Y, Z);
            int side = x == 0 ? -1 : 1;
            m.PinAt(new Vector3(x, 0, 0), new Vector3(side, 0, 0));
            m.Beam(5, Paint.DarkGrey, new Vector3(x + side, 0, -2), Z, Y);
        }
        foreach (int y in new[] { 6, 8 })
        {
            m.Beam(11, Paint.LightGrey, new Vector3(0, y, 1), X, Y);
            m.Pins(Z, new Vector3(0, y, 0), new Vector3(10, y, 0));
            m.Beam(9, Paint.Yellow, new Vector3(1, y, 0), X, Y);
            m.Pins(-Z, new Vector3(1, y, 1), new Vector3(3, y, 1), new Vector3(5, y, 1), new Vector3(7, y, 1), new Vector3(9, y, 1));
        }
        m.RodAt(7, new Vector3(-1, 2, 0), X);
        m.Place("axleJoiner", Paint.Red, new Vector3(5.5f, 2, 0), R(X, Y));
        m.RodAt(7, new Vector3(12, 2, 0), -X);
        m.CrankAt(Paint.Red, new Vector3(-1, 2, 0), -X, Y);
        m.WheelAt(true, Paint.Black, new Vector3(12, 2, 0), X);
        var cams = v % 2 == 1 ? new[] { (2, -Y), (4, Y), (8, Z) } : new[] { (2, Y), (4, -Y), (8, Y) };
        foreach (var (x, arm) in cams)
        {
            m.CrankAt(Paint.Orange, new Vector3(x, 2, 0), X, arm);
            bool high = arm == Y;
            m.RodAt(high ? 4 : 7, new Vector3(x, high ? 5 : 3, 0), Y);
            m.HubAt("spacer", Paint.Red, new Vector3(x, high ? 5 : 3, 0), Y);
        }
        return m.Finish();
    }
}
