using Kolbex.ContentStudio.Models;
using static Kolbex.ContentStudio.Recipes.Kit;

namespace Kolbex.ContentStudio.Recipes;

/// <summary>
/// Gear trains in gear cases: spur gears on axles along z between a front and a back wall, meshing at their
/// pitch distance (8 teeth: radius 0.5, 16: 1, 24: 1.5, 40: 2.5 units).
/// </summary>
internal static class GearWorks
{
    /// <summary>A gear on an axle of the case, in the plane z.</summary>
    static void Gear(ModelBuilder m, int teeth, Paint c, float x, float y, float z) => m.HubAt("gear" + teeth, c, new Vector3(x, y, z), Z);

    /// <summary>An axle along z of <paramref name="rod"/> stations from z = <paramref name="from"/> at (x, y), with its gears in their planes.</summary>
    static void Arbor(ModelBuilder m, int rod, float x, float y, float from, params (int Teeth, Paint Colour, float Z)[] gears)
    {
        m.RodAt(rod, new Vector3(x, y, from), Z);
        foreach (var (teeth, c, z) in gears) Gear(m, teeth, c, x, y, z);
    }

    /// <summary>
    /// A crank turns an 8-tooth pinion, a 24 and a second pinion reduce it onto a 40 whose axle spins a propeller
    /// behind the case; II is wider and higher with a second stage of 16s and a wheel on the output.
    /// </summary>
    public static ModelBuilder GearLab(string name, int v)
    {
        var m = new ModelBuilder(name);
        bool big = v % 2 == 1;
        int length = big ? 15 : 11, rows = big ? 9 : 7;
        m.GearCase(Vector3.Zero, length, rows, Enumerable.Range(0, rows).ToArray(), 3, Paint.Blue, Paint.DarkGrey, [0, 4, rows - 1]);
        m.CaseBase(length, Paint.DarkGrey, Paint.LightGrey);
        const float y = 4;
        m.RodAt(7, new Vector3(2, y, -3), Z);
        m.CrankAt(Paint.Red, new Vector3(2, y, -2), -Z, -Y);
        Gear(m, 8, Paint.Red, 2, y, 1);
        Arbor(m, 4, 4, y, 0, (24, Paint.LightGrey, 1), (8, Paint.Red, 2));
        if (big)
        {
            Arbor(m, 7, 7, y, 0, (40, Paint.Yellow, 2), (16, Paint.Green, 1));
            Arbor(m, 2, 9, y, 0, (16, Paint.Green, 1));
            Arbor(m, 4, 11, y, 0, (16, Paint.Green, 1), (8, Paint.Red, 2));
            Arbor(m, 7, 13, y, 0, (24, Paint.LightGrey, 2));
            m.WheelAt(true, Paint.Red, new Vector3(13, y, 5), Z);
            m.WheelAt(false, Paint.White, new Vector3(7, y, 5), Z);
        }
        else
        {
            Arbor(m, 7, 7, y, 0, (40, Paint.Yellow, 2));
            m.HubAt("propeller", Paint.Orange, new Vector3(7, y, 5), Z);
        }
        return m.Finish();
    }

    /// <summary>A 40-tooth sun in the middle of a wall, four 24s around it and four pinions outside them, one with a crank.</summary>
    public static ModelBuilder CogMaster(string name, int _)
    {
        var m = new ModelBuilder(name);
        m.GearCase(Vector3.Zero, 15, 11, Enumerable.Range(0, 11).ToArray(), 2, Paint.Yellow, Paint.DarkGrey, [1, 5, 9]);
        var sun = new Vector3(7, 5, 0);
        m.RodAt(4, sun, Z);
        Gear(m, 40, Paint.Red, sun.X, sun.Y, 1);
        m.HubAt("steering", Paint.Black, sun + 3 * Z, Z);
        var planets = new[] { new Vector3(7, 9, 0), new Vector3(11, 5, 0), new Vector3(7, 1, 0), new Vector3(3, 5, 0) };
        var pinions = new[] { new Vector3(5, 9, 0), new Vector3(13, 5, 0), new Vector3(9, 1, 0), new Vector3(1, 5, 0) };
        Paint[] colours = [Paint.Blue, Paint.Green, Paint.Blue, Paint.Green];
        for (int k = 0; k < 4; k++)
        {
            Arbor(m, 3, planets[k].X, planets[k].Y, 0, (24, colours[k], 1));
            Arbor(m, k == 3 ? 7 : 3, pinions[k].X, pinions[k].Y, k == 3 ? -4 : 0, (8, Paint.White, 1));
        }
        m.CrankAt(Paint.Red, pinions[3] - 3 * Z, -Z, -Y);
        return m.Finish();
    }

    /// <summary>An upright case fifteen rows high with 24s stacked three apart from a crank at the foot to a fan on top; II adds a clock dial on the way.</summary>
    public static ModelBuilder GearTower(string name, int v)
    {
        var m = new ModelBuilder(name);
        m.Beam(9, Paint.DarkGrey, new Vector3(-1, -2, -2), X, Y);
        m.Beam(9, Paint.DarkGrey, new Vector3(-1, -2, 4), X, Y);
        foreach (int x in new[] { 1, 5 })
        {
            m.Beam(7, Paint.DarkGrey, new Vector3(x, -1, -2), Z, Y);
            m.Pins(Y, new Vector3(x, -2, -2), new Vector3(x, -2, 4), new Vector3(x, -1, 0), new Vector3(x, -1, 2));
        }
        m.GearCase(Vector3.Zero, 7, 15, Enumerable.Range(0, 15).ToArray(), 2, Paint.Red, Paint.Yellow, [0, 1, 4, 7, 10, 13, 14]);
        bool dial = v % 2 == 1;
        for (int k = 0; k < 5; k++)
        {
            float y = 1 + 3 * k;
            bool front = k == 0 || k == 4 || (dial && k == 3);
            Arbor(m, front ? 7 : 3, 3, y, front ? -4 : 0, (24, k % 2 == 0 ? Paint.LightGrey : Paint.Blue, 1));
        }
        m.CrankAt(Paint.Red, new Vector3(3, 1, -3), -Z, X);
        m.HubAt("propeller", Paint.Orange, new Vector3(3, 13, -3), Z);
        if (dial)
        {
            m.Place("beam5", Paint.Black, new Vector3(3, 10, -2), R(Vector3.Normalize(new Vector3(1, 1, 0)), Z));
            m.Place("frame5x7", Paint.White, new Vector3(1, 6, -1), Quaternion.Identity);
            m.Pins(Z, new Vector3(1, 7, -1), new Vector3(5, 11, -1));
        }
        return m.Finish();
    }

    /// <summary>
    /// A clock on a tall stand: a pendulum behind drives, through a pinion, a 24 and a second pinion, the 40 on the
    /// hands' arbor; the hands turn in front of a dial frame. II has a wider case with a seconds dial beside the
    /// main one, its arbor turned by a 24 off the 40.
    /// </summary>
    public static ModelBuilder ClockWorks(string name, int v)
    {
        var m = new ModelBuilder(name);
        bool seconds = v % 2 == 1;
        m.GearCase(Vector3.Zero, seconds ? 11 : 9, 15, Enumerable.Range(6, 9).ToArray(), 3, Paint.Tan, Paint.DarkGrey, [6, 7, 9, 11, 12, 14]);
        Arbor(m, 7, 4, 9, -3, (40, Paint.Yellow, 2));
        Arbor(m, 4, 4, 12, 0, (8, Paint.Yellow, 2), (24, Paint.Yellow, 1));
        Arbor(m, 7, 4, 14, 0, (8, Paint.Yellow, 1));
        float minute = 0.5f + 0.7f * v, hour = 2.6f + 0.9f * v;
        m.Place("beam5", Paint.Black, new Vector3(4, 9, -2), R(new Vector3(MathF.Cos(minute), MathF.Sin(minute), 0), Z));
        m.Place("beam3", Paint.Red, new Vector3(4, 9, -3), R(new Vector3(MathF.Cos(hour), MathF.Sin(hour), 0), Z));
        m.Place("frame5x7", Paint.White, new Vector3(2, 6, -1), Quaternion.Identity);
        m.Pins(Z, new Vector3(2, 7, -1), new Vector3(6, 7, -1), new Vector3(2, 11, -1), new Vector3(6, 11, -1));
        if (seconds)
        {
            Arbor(m, 7, 8, 9, -3, (24, Paint.Yellow, 2));
            const float tick = -1.2f;
            m.Place("beam3", Paint.Red, new Vector3(8, 9, -2), R(new Vector3(MathF.Cos(tick), MathF.Sin(tick), 0), Z));
            m.Place("frame3x5", Paint.White, new Vector3(7, 7, -1), Quaternion.Identity);
            m.Pins(Z, new Vector3(7, 7, -1), new Vector3(9, 7, -1), new Vector3(7, 11, -1), new Vector3(9, 11, -1));
        }
        m.Place("beam15", Paint.Tan, new Vector3(4, 14, 5), R(-Y, Z));
        m.PinAt(new Vector3(4, 2, 5), Z);
        m.Place("counterweight", Paint.Yellow, new Vector3(4, 2, 6), Quaternion.Identity);
        return m.Finish();
    }

    /// <summary>
    /// A showpiece of two three-wall gear boxes with lids and feet, bridged on top: the first reduces a crank
    /// through four stages to a pulley behind, whose band drives the second, a speed box ending in a fan in front.
    /// </summary>
    public static ModelBuilder GearboxPro(string name, int _)
    {
        var m = new ModelBuilder(name);
        foreach (int x0 in new[] { 0, 16 }) Box(m, x0);
        foreach (float z in new[] { 1f, 5f })
        {
            m.Beam(15, Paint.Red, new Vector3(9, 12, z), X, Y);
            foreach (int x in new[] { 9, 11, 12, 13, 17, 18, 19, 21, 22, 23 }) m.PinAt(new Vector3(x, 11, z), Y);
        }
        m.RodAt(10, new Vector3(1, 3, -3), Z);
        m.CrankAt(Paint.Red, new Vector3(1, 3, -2), -Z, -Y);
        Gear(m, 8, Paint.Red, 1, 3, 1);
        Arbor(m, 7, 3, 3, 0, (24, Paint.LightGrey, 1), (8, Paint.Red, 2));
        Arbor(m, 7, 6, 3, 0, (40, Paint.Yellow, 2), (8, Paint.Red, 4));
        Arbor(m, 7, 6, 6, 0, (40, Paint.Yellow, 4), (16, Paint.Green, 5));
        Arbor(m, 4, 8, 6, 5, (16, Paint.Green, 5));
        var out1 = m.HubAt("pulleyLarge", Paint.Black, new Vector3(8, 6, 8), Z);
        m.RodAt(10, new Vector3(18, 6, 0), Z);
        var in2 = m.HubAt("pulleySmall", Paint.Black, new Vector3(18, 6, 8), Z);
        m.Band(out1.Position, in2.Position, "large", "small");
        Gear(m, 40, Paint.Yellow, 18, 6, 1);
        Arbor(m, 7, 21, 6, 0, (8, Paint.Red, 1), (24, Paint.LightGrey, 2));
        Arbor(m, 7, 24, 6, 0, (24, Paint.LightGrey, 2), (16, Paint.Green, 4));
        Arbor(m, 10, 24, 8, -3, (16, Paint.Green, 4));
        m.HubAt("propeller", Paint.Orange, new Vector3(24, 8, -2), Z);
        // centred on the origin: the viewer sets aside pieces 30 units or more away, out of the steps and the picture
        Sky.Craft.Shift(m, new Vector3(-15, 0, -2));
        return m.Finish();
    }

    /// <summary>One box of the showpiece: walls in z = 0, 3 and 6 with eleven rows each, a lid and feet of beams along z.</summary>
    static void Box(ModelBuilder m, int x0)
    {
        var rows = Enumerable.Range(0, 11).ToArray();
        var at = new Vector3(x0, 0, 0);
        foreach (var (z, outward, posts) in new[] { (0f, -1f, new[] { 0, 4, 10, 14 }), (3f, -1f, new[] { 0, 14 }), (6f, 1f, new[] { 0, 4, 10, 14 }) })
        {
            foreach (int p in posts) m.Beam(11, Paint.DarkGrey, at + new Vector3(p, 0, z + outward), Y, Z);
            foreach (int r in rows)
            {
                m.Beam(15, z == 3 ? Paint.LightGrey : Paint.Blue, at + new Vector3(0, r, z), X, Y);
                foreach (int p in posts) m.PinAt(at + new Vector3(p, r, z + outward), new Vector3(0, 0, -outward));
            }
        }
        foreach (int x in new[] { 1, 2, 3, 5, 6, 7, 8, 9, 11, 12, 13 })
        {
            m.Beam(9, Paint.Red, at + new Vector3(x, 11, -1), Z, Y);
            m.Beam(9, Paint.DarkGrey, at + new Vector3(x, -1, -1), Z, Y);
            foreach (float z in new[] { 0f, 3f, 6f })
            {
                m.PinAt(at + new Vector3(x, 10, z), Y);
                m.PinAt(at + new Vector3(x, 0, z), -Y);
            }
        }
    }
}
