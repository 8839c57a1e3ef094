/*
 * Builds small models piece by piece on a whole-number grid, where one unit is the step between
 * neighbouring beam holes. Each method makes its own ModelBuilder, adds beams, pins, rods and hubs
 * at absolute positions, and returns the result of Finish; nothing is shared between methods. A
 * joint exists only because coordinates agree: a pin starts in a hole of one beam and points to
 * the next beam one unit away, so moving a beam means moving its pins, rods and hubs too. Methods
 * that use the number v switch to the second variant when it is odd; the others ignore it but keep
 * the same signature.
 */
using Kolbex.ContentStudio.Models;
using static Kolbex.ContentStudio.Recipes.Kit;

namespace Kolbex.ContentStudio.Recipes;

/// <summary>First builds of the starter line: ten to twenty pieces, one idea each.</summary>
internal static class FirstBuilds
{
    /// <summary>Two side beams, two cross beams, two axles on four wheels and a seat.</summary>
    public static ModelBuilder Coupe(string name, int _)
    {
        var m = new ModelBuilder(name);
        m.Beam(7, Paint.Red, new Vector3(0, 1, 0), X, Y);
        m.Beam(7, Paint.Red, new Vector3(0, 1, 4), X, Y);
        // Cross beams lie one level above the side beams and span z 0 to 4, so their end holes sit
        // over both side beams and the upward pins at z 0 and 4 meet them.
        foreach (int x in new[] { 2, 4 })
        {
            m.Beam(5, Paint.White, new Vector3(x, 2, 0), Z, Y);
            m.Pins(Y, new Vector3(x, 1, 0), new Vector3(x, 1, 4));
        }
        foreach (int x in new[] { 0, 6 })
        {
            // Seven stations from z -1 reach z 5, passing through the side beams at 0 and 4 and
            // leaving one station outside each for a wheel.
            m.RodAt(7, new Vector3(x, 1, -1), Z);
            m.WheelAt(false, Paint.LightGrey, new Vector3(x, 1, -1), Z);
            m.WheelAt(false, Paint.LightGrey, new Vector3(x, 1, 5), Z);
        }
        m.PinAt(new Vector3(4, 2, 2), Y);
        m.Place("seat", Paint.Black, new Vector3(4, 3, 2), R(-X, Y));
        return m.Finish();
    }

    /// <summary>A single spine on two narrow axles, a seat, a steering column and two bumpers.</summary>
    public static ModelBuilder Kart(string name, int _)
    {
        var m = new ModelBuilder(name);
        m.Beam(9, Paint.Green, new Vector3(0, 1, 0), X, Y);
        foreach (int x in new[] { 0, 8 })
        {
            m.RodAt(3, new Vector3(x, 1, -1), Z);
            m.WheelAt(false, Paint.Yellow, new Vector3(x, 1, -1), Z);
            m.WheelAt(false, Paint.Yellow, new Vector3(x, 1, 1), Z);
        }
        foreach (int x in new[] { 2, 6 })
        {
            m.PinAt(new Vector3(x, 1, 0), Y);
            m.Beam(3, Paint.Black, new Vector3(x, 2, -1), Z, Y);
        }
        m.PinAt(new Vector3(5, 1, 0), Y);
        m.Place("seat", Paint.Red, new Vector3(5, 2, 0), R(-X, Y));
        // Three stations upward from the spine at y 1 end at y 3, which is where the steering hub
        // goes; a longer rod needs the hub raised with it.
        m.RodAt(3, new Vector3(3, 1, 0), Y);
        m.HubAt("steering", Paint.Black, new Vector3(3, 3, 0), Y);
        return m.Finish();
    }

    /// <summary>A drum between two posts turned by a crank, its rope pulling a load along the ground; II stands taller with two drums.</summary>
    public static ModelBuilder Winch(string name, int v)
    {
        var m = new ModelBuilder(name);
        bool tall = v % 2 == 1;
        // The axle height h is the hole below the top one, since post holes run from 0 to post -
        // 1: a post of 7 gives h 5 with its top hole at 6, a post of 5 gives h 3.
        int post = tall ? 7 : 5, h = post - 2;
        m.BeginGroup("y1");
        m.Beam(7, Paint.Blue, Vector3.Zero, X, Y);
        foreach (int x in new[] { 1, 5 })
        {
            m.PinAt(new Vector3(x, 0, 0), Z);
            m.Beam(post, Paint.Yellow, new Vector3(x, 0, 1), Y, Z);
        }
        if (tall)
        {
            // Ten stations from x -2 reach x 7, enough to pass both posts at 1 and 5 and carry a
            // crank beyond each; the shorter variant's seven from x 0 end at 6, with room for one
            // crank only.
            m.RodAt(10, new Vector3(-2, h, 1), X);
            foreach (int x in new[] { 2, 4 }) m.HubAt("spacer", Paint.Red, new Vector3(x, h, 1), X);
            m.CrankAt(Paint.Red, new Vector3(-1, h, 1), -X, -Y);
            m.CrankAt(Paint.Red, new Vector3(7, h, 1), X, Y);
        }
        else
        {
            m.RodAt(7, new Vector3(0, h, 1), X);
            foreach (int x in new[] { 2, 3, 4 }) m.HubAt("spacer", Paint.Red, new Vector3(x, h, 1), X);
            m.CrankAt(Paint.Red, new Vector3(6, h, 1), X, Y);
        }
        m.BeginGroup("z0");
        var load = new Vector3(tall ? 1 : 2, -0.01f, 5);
        m.Beam(tall ? 5 : 3, Paint.MidGrey, load, X, Y);
        // Rope positions must be holes of the load beam and lie between the posts: the 5-hole load
        // starts at x 1 and takes ropes at 2 and 4, the 3-hole one starts at 2 and takes its rope
        // at 3.
        foreach (int x in tall ? new[] { 2, 4 } : new[] { 3 })
        {
            m.Place("eyeBolt", Paint.LightGrey, new Vector3(x, 0.49f, 5), Quaternion.Identity);
            m.Rope(new Vector3(x, h - 0.3f, 1), new Vector3(x, 1, 5));
        }
        m.EndGroup();
        return m.Finish();
    }

    /// <summary>A base on two feet, a tall post, a crank turning a propeller through a rubber-band belt.</summary>
    public static ModelBuilder HandFan(string name, int _)
    {
        var m = new ModelBuilder(name);
        m.Beam(7, Paint.Green, Vector3.Zero, X, Y);
        foreach (int x in new[] { 0, 6 })
        {
            m.PinAt(new Vector3(x, 0, 0), -Y);
            m.Beam(5, Paint.DarkGrey, new Vector3(x, -1, -2), Z, Y);
        }
        m.PinAt(new Vector3(3, 0, 0), Z);
        m.Beam(9, Paint.Yellow, new Vector3(3, 0, 1), Y, Z);
        m.RodAt(4, new Vector3(3, 8, -1), Z);
        m.HubAt("propeller", Paint.Orange, new Vector3(3, 8, -1), Z);
        var top = m.HubAt("pulleySmall", Paint.Red, new Vector3(3, 8, 2), Z);
        m.RodAt(4, new Vector3(3, 5, 0), Z);
        var low = m.HubAt("pulleyLarge", Paint.Red, new Vector3(3, 5, 2), Z);
        m.CrankAt(Paint.Blue, new Vector3(3, 5, 3), Z, -Y);
        // The band takes its ends from the placed pulleys, so it follows them if they move, but
        // both must stay in the plane z 2 for it to run straight.
        m.Band(top.Position, low.Position, "small", "large");
        return m.Finish();
    }

    /// <summary>A motor on a post drives the fan directly; a battery box on the base powers it.</summary>
    public static ModelBuilder DeskFan(string name, int _)
    {
        var m = new ModelBuilder(name);
        m.Beam(5, Paint.White, Vector3.Zero, X, Y);
        m.Beam(5, Paint.White, new Vector3(0, 0, 2), X, Y);
        m.Beam(3, Paint.Blue, new Vector3(0, 1, 0), Z, Y);
        m.Beam(3, Paint.Blue, new Vector3(4, 1, 0), Z, Y);
        m.Pins(Y, Vector3.Zero, new Vector3(0, 0, 2), new Vector3(4, 0, 0), new Vector3(4, 0, 2));
        m.PinAt(new Vector3(2, 0, 2), Z);
        m.Beam(7, Paint.Blue, new Vector3(2, 0, 3), Y, Z);
        m.PinAt(new Vector3(2, 6, 3), Z);
        var motor = m.Place("motorBox", Paint.White, new Vector3(2, 6, 4), Quaternion.Identity);
        // The propeller and the plug are given in the motor's own coordinates and converted by
        // World, so they move along with the motor; the pin and post behind it are absolute and
        // don't.
        m.HubAt("propeller", Paint.Azure, motor.World(new Vector3(1, 1, 1)), Z);
        m.Place("plugMaleMotor", Paint.Black, motor.World(new Vector3(1, 0.5f, -0.45f)), R(Z, Y));
        m.PinAt(new Vector3(1, 0, 0), -Z);
        var battery = m.Place("BatteryBox", Paint.Blue, new Vector3(0, 0, -1), Quaternion.Identity);
        m.Place("RJFinal", Paint.Black, battery.World(new Vector3(2, 1.45f, 0)), R(-Y, Z));
        return m.Finish();
    }

    /// <summary>A plank tilted on a pivot post with a seat at each end; II carries two planks tilted opposite ways.</summary>
    public static ModelBuilder Seesaw(string name, int v)
    {
        var m = new ModelBuilder(name);
        bool twin = v % 2 == 1;
        m.Beam(7, Paint.Green, Vector3.Zero, X, Y);
        foreach (int x in new[] { 0, 6 })
        {
            m.PinAt(new Vector3(x, 0, 0), -Y);
            m.Beam(5, Paint.Green, new Vector3(x, -1, -2), Z, Y);
        }
        m.PinAt(new Vector3(3, 0, 0), Z);
        m.Beam(3, Paint.Yellow, new Vector3(3, 0, 1), Y, Z);
        var pivot = new Vector3(3, 2, 1);
        // The rod must pass through the post at z 1 and through each plank. One plank at z 2 needs
        // z 1 to 3; twin planks at z 0 and 2 need the rod to start one unit earlier and cover 0 to
        // 2.
        m.RodAt(3, pivot - (twin ? Z : Vector3.Zero), Z);
        foreach (var (z, deg) in twin ? new[] { (0f, 12f), (2f, -12f) } : new[] { (2f, 12f) })
        {
            // Tilting X about Z by 12 degrees gives about (0.98, 0.21, 0). Crossing Z with it
            // gives an up vector square to the plank, which keeps pins and seats perpendicular to
            // the slope.
            var dir = Vector3.Transform(X, Quaternion.CreateFromAxisAngle(Z, deg * MathF.PI / 180));
            var up = Vector3.Cross(Z, dir);
            // Starting seven stations back along the tilt puts the middle hole, station 7 of 0 to
            // 14, on the pivot. Stations 1 and 13 are then both six from it, so the seats balance.
            var plank = m.Place("beam15", twin && z == 0 ? Paint.Blue : Paint.Red, new Vector3(3, 2, z) - dir * 7, R(dir, up));
            foreach (int s in new[] { 1, 13 })
            {
                var hole = plank.World(S(s));
                m.PinAt(hole, up);
                m.Place("seat", Paint.Black, hole + up, R(s == 1 ? dir : -dir, up));
            }
        }
        return m.Finish();
    }

    /// <summary>Two handles, a tray on plate pins, a wheel between the handles and two legs behind.</summary>
    public static ModelBuilder Wheelbarrow(string name, int _)
    {
        var m = new ModelBuilder(name);
        m.Beam(9, Paint.Red, new Vector3(0, 1, 0), X, Y);
        m.Beam(9, Paint.Red, new Vector3(0, 1, 2), X, Y);
        m.RodAt(3, new Vector3(8, 1, 0), Z);
        m.WheelAt(false, Paint.Yellow, new Vector3(8, 1, 1), Z);
        foreach (int z in new[] { 0, 2 })
        {
            // Side points outward from each handle, so the legs stand at z -1 and 3, clear of the
            // tray and wheel between the handles.
            int side = z == 0 ? -1 : 1;
            m.PinAt(new Vector3(2, 1, z), new Vector3(0, 0, side));
            m.Beam(3, Paint.DarkGrey, new Vector3(2, 0, z + side), Y, Z);
        }
        m.Place("plate3x5", Paint.LightGrey, new Vector3(6, 1.575f, 0), R(Z, Y));
        m.PinAt(new Vector3(6, 1.575f, 0), -Y, "pinPlate");
        m.PinAt(new Vector3(3, 1.575f, 2), -Y, "pinPlate");
        return m.Finish();
    }

    /// <summary>A signal post: an arm on a pivot high up, a counterweight on its short end, a lamp on top; II has two arms.</summary>
    public static ModelBuilder SignalPost(string name, int v)
    {
        var m = new ModelBuilder(name);
        bool two = v % 2 == 1;
        m.Beam(5, Paint.DarkGrey, new Vector3(-2, 0, 0), X, Y);
        foreach (int x in new[] { -2, 2 })
        {
            m.PinAt(new Vector3(x, 0, 0), -Y);
            m.Beam(5, Paint.DarkGrey, new Vector3(x, -1, -2), Z, Y);
        }
        m.PinAt(new Vector3(0, 0, 0), Z);
        m.Beam(11, Paint.White, new Vector3(0, 0, 1), Y, Z);
        foreach (int y in two ? new[] { 9, 5 } : new[] { 9 })
        {
            m.RodAt(3, new Vector3(0, y, 1), Z);
            // Normalizing matters because dir is also used as a length: the raw vector is about
            // 1.06 long, which would shift the arm's holes off the rod by roughly 0.12 after two
            // stations.
            var dir = Vector3.Normalize(new Vector3(1, y == 9 ? 0.35f : -0.35f, 0));
            var up = Vector3.Cross(Z, dir);
            // Station 2 lands on the pivot, leaving two stations on the counterweight side and
            // four on the other.
            var arm = m.Place("beam7", y == 9 ? Paint.Red : Paint.Yellow, new Vector3(0, y, 2) - dir * 2, R(dir, up));
            m.PinAt(arm.World(S(0)), Z);
            m.Place("counterweight", Paint.MidGrey, arm.World(S(0)) + Z, R(dir, up));
        }
        m.PinAt(new Vector3(0, 10, 1), -Z);
        m.Beam(3, Paint.DarkGrey, new Vector3(-1, 10, 0), X, Y);
        m.Place("Led", Paint.Red, new Vector3(1, 10.5f, 0), Quaternion.Identity);
        return m.Finish();
    }
}
