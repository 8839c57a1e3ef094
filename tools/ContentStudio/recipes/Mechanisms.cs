using Kolbex.ContentStudio.Models;
using static Kolbex.ContentStudio.Recipes.Kit;

namespace Kolbex.ContentStudio.Recipes;

/// <summary>Mechanism kits: each shows one way of moving things (belts, levers, axles, worms, crown gears, sliders).</summary>
internal static class Mechanisms
{
    /// <summary>A motor on a mount drives, by a rubber-band belt, a large pulley on a tall post whose axle spins a fan; a battery box beside.</summary>
    public static ModelBuilder PowerDrive(string name, int _)
    {
        var m = new ModelBuilder(name);
        m.Plinth(Vector3.Zero, 11, 4, Paint.DarkGrey, Paint.LightGrey);
        m.Backboard(Vector3.Zero, 11, 4, Paint.DarkGrey, Paint.White);
        m.Beam(7, Paint.Blue, new Vector3(0, 2, 1), X, Y);
        m.Pins(Y, new Vector3(0, 1, 1), new Vector3(2, 1, 1), new Vector3(4, 1, 1), new Vector3(6, 1, 1));
        m.Pins(Z, new Vector3(1, 2, 1), new Vector3(3, 2, 1));
        var motor = m.Place("motorBox", Paint.White, new Vector3(1, 2, 2), Quaternion.Identity);
        var small = m.HubAt("pulleySmall", Paint.Red, motor.World(new Vector3(1, 1, 1)), Z);
        m.PinAt(new Vector3(5, 2, 1), -Z);
        m.Beam(9, Paint.Blue, new Vector3(5, 2, 0), Y, Z);
        m.RodAt(7, new Vector3(5, 8, -3), Z);
        m.HubAt("propeller", Paint.Azure, new Vector3(5, 8, -2), Z);
        var large = m.HubAt("pulleyLarge", Paint.Red, new Vector3(5, 8, 3), Z);
        m.Band(small.Position, large.Position, "small", "large");
        m.PinAt(new Vector3(7, 0, 0), -Z);
        var battery = m.Place("BatteryBox", Paint.Blue, new Vector3(7, 0, -1), Quaternion.Identity);
        m.Place("RJFinal", Paint.Black, battery.World(new Vector3(0, 1.45f, 0)), R(-Y, Z));
        m.Place("RJFinal", Paint.Black, battery.World(new Vector3(2, 1.45f, 0)), R(-Y, Z));
        return m.Finish();
    }

    /// <summary>Three levers on one plinth: two balanced on centre pivots, a long one hinged at its end and lifted by a rope over a post.</summary>
    public static ModelBuilder LeverWorks(string name, int _)
    {
        var m = new ModelBuilder(name);
        m.Plinth(Vector3.Zero, 15, 4, Paint.Green, Paint.LightGrey);
        foreach (var (x, deg, colour) in new[] { (3, 12f, Paint.Red), (11, -8f, Paint.Blue) })
        {
            m.PinAt(new Vector3(x, 0, 0), -Z);
            m.Beam(7, Paint.Yellow, new Vector3(x, 0, -1), Y, Z);
            m.PinAt(new Vector3(x, 6, -1), -Z);
            var (lever, up) = Tilted(m, 7, colour, new Vector3(x, 6, -2), 3, deg);
            m.PinAt(lever.World(S(0)), -Z);
            m.Place("counterweight", Paint.MidGrey, lever.World(S(0)) - Z, lever.Rotation);
            m.Place("eyeBolt", Paint.LightGrey, lever.World(S(6)) + up * 0.5f, lever.Rotation);
        }
        m.PinAt(new Vector3(1, 0, 4), Z);
        m.Beam(5, Paint.Yellow, new Vector3(1, 0, 5), Y, Z);
        m.PinAt(new Vector3(1, 4, 5), Z);
        var (arm, armUp) = Tilted(m, 15, Paint.Orange, new Vector3(1, 4, 6), 0, 8);
        m.PinAt(arm.World(S(6)), Z);
        m.Place("counterweight", Paint.MidGrey, arm.World(S(6)) + Z, arm.Rotation);
        m.Place("eyeBolt", Paint.LightGrey, arm.World(S(12)) + armUp * 0.5f, arm.Rotation);
        m.PinAt(new Vector3(13, 0, 4), Z);
        m.Beam(11, Paint.Yellow, new Vector3(13, 0, 5), Y, Z);
        m.RodAt(3, new Vector3(13, 10, 5), Z);
        var pulley = m.HubAt("pulleySmall", Paint.Red, new Vector3(13, 10, 6), Z);
        m.Rope(arm.World(S(12)) + armUp, pulley.Position + new Vector3(-0.6f, 0.3f, 0), pulley.Position + new Vector3(0.7f, 0, 0), new Vector3(13.7f, 7, 6));
        return m.Finish();
    }

    /// <summary>A beam turned by <paramref name="degrees"/> about z so that its hole <paramref name="station"/> sits at <paramref name="pivot"/>.</summary>
    internal static (Placed Beam, Vector3 Up) Tilted(ModelBuilder m, int holes, Paint c, Vector3 pivot, int station, float degrees)
    {
        float a = degrees * MathF.PI / 180;
        var dir = new Vector3(MathF.Cos(a), MathF.Sin(a), 0);
        var up = Vector3.Cross(Z, dir);
        return (m.Place("beam" + holes, c, pivot - dir * station, R(dir, up)), up);
    }

    /// <summary>Two posts on a plinth hold four axles showing their hardware: wheels, pulleys, gears, spacers and two rods joined end to end.</summary>
    public static ModelBuilder AxlePack(string name, int _)
    {
        var m = new ModelBuilder(name);
        m.Plinth(Vector3.Zero, 11, 4, Paint.DarkGrey, Paint.Yellow);
        m.Backboard(Vector3.Zero, 11, 4, Paint.DarkGrey, Paint.White);
        foreach (int x in new[] { 1, 9 })
        {
            m.PinAt(new Vector3(x, 0, 0), -Z);
            m.Beam(9, Paint.Yellow, new Vector3(x, 0, -1), Y, Z);
        }
        var at = new Vector3(0, 0, -1);
        m.RodAt(10, at + new Vector3(0, 2, 0), X);
        m.WheelAt(false, Paint.Red, at + new Vector3(3, 2, 0), X);
        m.WheelAt(false, Paint.Red, at + new Vector3(7, 2, 0), X);
        foreach (int x in new[] { 4, 5, 6 }) m.HubAt("spacer", Paint.Blue, at + new Vector3(x, 2, 0), X);
        m.RodAt(10, at + new Vector3(0, 4, 0), X);
        m.HubAt("pulleyLarge", Paint.White, at + new Vector3(2, 4, 0), X);
        m.HubAt("gear16", Paint.Green, at + new Vector3(4, 4, 0), X);
        m.HubAt("gear16", Paint.Green, at + new Vector3(6, 4, 0), X);
        m.HubAt("pulleySmall", Paint.White, at + new Vector3(8, 4, 0), X);
        m.RodAt(4, at + new Vector3(0, 6, 0), X);
        m.Place("axleJoiner", Paint.Red, at + new Vector3(3.5f, 6, 0), R(X, Y));
        m.RodAt(7, at + new Vector3(10, 6, 0), -X);
        m.HubAt("round_spacer", Paint.Red, at + new Vector3(5, 6, 0), X);
        m.WheelAt(false, Paint.Blue, at + new Vector3(7, 6, 0), X);
        m.RodAt(10, at + new Vector3(0, 8, 0), X);
        m.CrankAt(Paint.Red, at + new Vector3(0, 8, 0), -X, Y);
        foreach (int x in new[] { 3, 5, 7 }) m.HubAt("spacerHalf", Paint.Tan, at + new Vector3(x, 8, 0), X);
        return m.Finish();
    }

    /// <summary>A crank in front of a low case turns a crown gear; its pinion on an upright axle through the back wall spins a fan on top.</summary>
    public static ModelBuilder CrankBox(string name, int v)
    {
        var m = new ModelBuilder(name);
        bool twin = v % 2 == 1;
        m.Beam(9, Paint.DarkGrey, new Vector3(0, -2, -1), X, Y);
        m.Beam(9, Paint.DarkGrey, new Vector3(0, -2, 5), X, Y);
        foreach (int x in new[] { 1, 3, 7 })
        {
            m.Beam(7, Paint.LightGrey, new Vector3(x, -1, -1), Z, Y);
            m.Pins(Y, new Vector3(x, -2, -1), new Vector3(x, -2, 5), new Vector3(x, -1, 0), new Vector3(x, -1, 3));
        }
        m.GearCase(Vector3.Zero, 9, 7, [0, 2, 4, 6], 3, Paint.Red, Paint.DarkGrey);
        foreach (int x in twin ? new[] { 2, 6 } : new[] { 5 })
        {
            m.RodAt(4, new Vector3(x, 4, -1), Z);
            m.CrankAt(Paint.Yellow, new Vector3(x, 4, -1), -Z, x < 4 ? -Y : Y);
            m.HubAt("crownGear", Paint.LightGrey, new Vector3(x, 4, 2), Z);
            m.RodAt(10, new Vector3(x, 0, 3), Y);
            m.HubAt("gear8", Paint.Yellow, new Vector3(x, 5, 3), Y);
            m.HubAt("propeller", x < 4 ? Paint.Green : Paint.Orange, new Vector3(x, x == 6 ? 9 : 8, 3), Y);
        }
        return m.Finish();
    }

    /// <summary>
    /// A worm on an upright crank shaft turns a 24 on the drum axle: the drum winds a rope down to a load; II is a
    /// winch tower twice as high, its drum doubled for two lifting ropes and a brake wheel on the axle's end.
    /// </summary>
    public static ModelBuilder TorqueSet(string name, int v)
    {
        var m = new ModelBuilder(name);
        bool big = v % 2 == 1;
        int posts = big ? 11 : 7, axle = big ? 8 : 4;
        m.BeginGroup("y1");
        foreach (int x in new[] { 0, 6 })
        {
            m.Beam(posts, Paint.Blue, new Vector3(x, 0, 0), Y, Z);
            int side = x == 0 ? -1 : 1;
            m.PinAt(new Vector3(x, 0, 0), new Vector3(side, 0, 0));
            m.Beam(7, Paint.DarkGrey, new Vector3(x + side, 0, -3), Z, Y);
            foreach (int y in new[] { axle - 2, axle + 2 }) m.PinAt(new Vector3(x, y, 0), -Z, "pinLong");
        }
        foreach (int y in new[] { axle - 2, axle + 2 }) m.Beam(7, Paint.Yellow, new Vector3(0, y, -2), X, Y);
        m.RodAt(10, new Vector3(-2, axle, 0), X);
        m.CrankAt(Paint.Red, new Vector3(-1, axle, 0), -X, -Y);
        m.HubAt("gear24", Paint.LightGrey, new Vector3(2, axle, 0), X);
        foreach (int x in new[] { 3, 4, 5 }) m.HubAt(big && x == 4 ? "round_spacer" : "spacer", Paint.Red, new Vector3(x, axle, 0), X);
        if (big) m.WheelAt(false, Paint.Black, new Vector3(7, axle, 0), X);
        m.RodAt(7, new Vector3(2, axle - 3, -2), Y);
        m.HubAt("wormGear", Paint.Green, new Vector3(2, axle, -2), Y);
        m.CrankAt(Paint.Red, new Vector3(2, axle + 3, -2), Y, X);
        m.BeginGroup("z0");
        m.Beam(big ? 5 : 3, Paint.MidGrey, new Vector3(big ? 1 : 3, -0.01f, 0), X, Y);
        foreach (int x in big ? new[] { 3, 5 } : new[] { 4 })
        {
            m.Place("eyeBolt", Paint.LightGrey, new Vector3(x, 0.49f, 0), Quaternion.Identity);
            m.Rope(new Vector3(x, axle - 0.3f, 0), new Vector3(x, 1, 0));
        }
        m.EndGroup();
        return m.Finish();
    }

    /// <summary>
    /// Crank and slider: a crank behind a flywheel drives a connecting rod whose far end pushes a cross block along a
    /// guide of two beams held on two posts.
    /// </summary>
    public static ModelBuilder MotionKit(string name, int _)
    {
        var m = new ModelBuilder(name);
        m.Plinth(Vector3.Zero, 15, 4, Paint.DarkGrey, Paint.LightGrey);
        m.Backboard(Vector3.Zero, 15, 4, Paint.DarkGrey, Paint.Yellow);
        m.PinAt(new Vector3(1, 0, 0), -Z);
        m.Beam(5, Paint.Blue, new Vector3(1, 0, -1), Y, Z);
        m.RodAt(4, new Vector3(1, 3, -4), Z);
        m.WheelAt(true, Paint.Red, new Vector3(1, 3, -4), Z);
        float a = 60 * MathF.PI / 180;
        var arm = new Vector3(MathF.Sin(a), MathF.Cos(a), 0);
        var crank = new Vector3(1, 3, -2);
        m.CrankAt(Paint.Yellow, crank, Z, arm);
        m.PinAt(crank + arm, -Z);
        var hole = crank + arm - Z;
        float dy = 3 - hole.Y;
        var end = new Vector3(hole.X + MathF.Sqrt(64 - dy * dy), 3, hole.Z);
        m.Place("beam9", Paint.Red, hole, R(Vector3.Normalize(end - hole), Z));
        m.PinAt(end, Z);
        m.Place("crossBlock", Paint.Yellow, new Vector3(end.X, 3, -2), Quaternion.Identity);
        foreach (int x in new[] { 7, 11 })
        {
            m.PinAt(new Vector3(x, 0, 0), -Z);
            m.Beam(7, Paint.Blue, new Vector3(x, 0, -1), Y, Z);
        }
        foreach (int y in new[] { 2, 5 })
        {
            m.Beam(7, Paint.LightGrey, new Vector3(6, y, -2), X, Y);
            m.Pins(-Z, new Vector3(7, y, -1), new Vector3(11, y, -1));
        }
        return m.Finish();
    }
}
