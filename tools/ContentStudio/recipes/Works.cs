using Kolbex.ContentStudio.Models;
using static Kolbex.ContentStudio.Recipes.Kit;

namespace Kolbex.ContentStudio.Recipes;

/// <summary>Works machinery: belt conveyor, crank presses, saw bench, overhead travelling crane and a vertical lift bridge.</summary>
internal static class Works
{
    /// <summary>
    /// A belt conveyor: rollers on axles between two side beams on legs, a band as the belt, a motor on a leg
    /// driving the head roller, crates riding on it; II stands on a third pair of legs and carries three crates.
    /// </summary>
    public static ModelBuilder Conveyor(string name, int v)
    {
        var m = new ModelBuilder(name);
        bool hopper = v % 2 == 1;
        const float y = 4;
        m.Beam(15, Paint.DarkGrey, new Vector3(0, y, 0), X, Y);
        m.Beam(15, Paint.DarkGrey, new Vector3(0, y, 3), X, Y);
        for (int x = 0; x <= 14; x += 2)
        {
            m.RodAt(x == 14 ? 7 : 4, new Vector3(x, y, 0), Z);
            m.HubAt("spacer", Paint.Orange, new Vector3(x, y, 1), Z);
            m.HubAt("spacer", Paint.Orange, new Vector3(x, y, 2), Z);
        }
        foreach (int x in hopper ? new[] { 1, 7, 13 } : new[] { 1, 13 })
        {
            m.PinAt(new Vector3(x, y, 0), -Z);
            m.Beam(5, Paint.Yellow, new Vector3(x, 0, -1), Y, Z);
            m.PinAt(new Vector3(x, y, 3), Z);
            m.Beam(5, Paint.Yellow, new Vector3(x, 0, 4), Y, Z);
        }
        m.PinAt(new Vector3(13, 1, 4), Z);
        var motor = m.Place("motorBox", Paint.White, new Vector3(13, 1, 5), Quaternion.Identity);
        var small = m.HubAt("pulleySmall", Paint.Red, motor.World(new Vector3(1, 1, 1)), Z);
        var large = m.HubAt("pulleyLarge", Paint.Red, new Vector3(14, y, 6), Z);
        m.Band(small.Position, large.Position, "small", "large");
        m.Band(new Vector3(0, y + 0.3f, 1.5f), new Vector3(14, y + 0.3f, 1.5f), "large", "large");
        foreach (int x in hopper ? new[] { 3, 7, 11 } : new[] { 3, 10 })
        {
            m.BeginGroup("y0");
            m.Place("counterweight", x == 7 ? Paint.Blue : Paint.Tan, new Vector3(x, y + 0.75f, 1), R(X, Z));
        }
        m.EndGroup();
        return m.Finish();
    }

    /// <summary>
    /// A crank press: two columns on a plinth, a crown with the crankshaft and its flywheel, a connecting rod down
    /// to the ram that slides between two guide beams; II is a double press with two rams on one shaft.
    /// </summary>
    public static ModelBuilder PressMachine(string name, int v)
    {
        var m = new ModelBuilder(name);
        bool twin = v == 1, robot = v == 2;
        int width = twin ? 9 : 5;
        m.Plinth(Vector3.Zero, robot ? 15 : width + 2, 4, Paint.DarkGrey, Paint.LightGrey);
        m.Backboard(Vector3.Zero, robot ? 15 : width + 2, 4, Paint.DarkGrey, Paint.White);
        if (robot) RobotArm(m, new Vector3(10, 1, 2));
        foreach (int x in new[] { 1, width })
        {
            m.PinAt(new Vector3(x, 0, 0), -Z);
            m.Beam(15, Paint.Blue, new Vector3(x, 0, -1), Y, Z);
        }
        foreach (int y in new[] { 4, 9, 13 })
        {
            m.Beam(width, y == 13 ? Paint.Red : Paint.Blue, new Vector3(1, y, -2), X, Y);
            m.Pins(-Z, new Vector3(1, y, -1), new Vector3(width, y, -1));
        }
        var rams = twin ? new[] { 3, 7 } : new[] { 3 };
        m.RodAt(4, new Vector3(3, 13, -3), Z);
        if (twin) m.RodAt(4, new Vector3(7, 13, -3), Z);
        m.WheelAt(true, Paint.Red, new Vector3(3, 13, 0), Z);
        if (twin) m.HubAt("pulleyLarge", Paint.Red, new Vector3(7, 13, 0), Z);
        foreach (int x in rams)
        {
            m.CrankAt(Paint.Red, new Vector3(x, 13, -3), Z, -Y);
            m.PinAt(new Vector3(x, 12, -3), -Z);
            m.Beam(5, Paint.LightGrey, new Vector3(x, 12, -4), -Y, Z);
            m.PinAt(new Vector3(x, 8, -4), Z);
            m.Place("crossBlock", Paint.Yellow, new Vector3(x, 8, -3), Quaternion.Identity);
            foreach (int dx in new[] { -1, 1 })
            {
                m.Beam(7, Paint.LightGrey, new Vector3(x + dx, 3, -3), Y, Z);
                m.Pins(-Z, new Vector3(x + dx, 4, -2), new Vector3(x + dx, 9, -2));
            }
        }
        return m.Finish();
    }

    /// <summary>
    /// A robot arm on a plinth's cross beam at <paramref name="foot"/>: a turntable, a shoulder post, an upper arm
    /// reaching over to the press and a servo as its wrist.
    /// </summary>
    static void RobotArm(ModelBuilder m, Vector3 foot)
    {
        m.PinAt(foot, Y);
        m.Place("turntable", Paint.White, foot + Y, Quaternion.Identity);
        m.Pins(Y, foot + Y - X, foot + Y + X);
        m.Beam(3, Paint.Orange, foot + 2 * Y - X, X, Y);
        m.PinAt(foot + 2 * Y, -Z);
        m.Beam(7, Paint.Orange, foot + 2 * Y - Z, Y, Z);
        m.PinAt(foot + 8 * Y - Z, -Z);
        var (arm, up) = Mechanisms.Tilted(m, 5, Paint.White, foot + 8 * Y - 2 * Z, 0, 160);
        m.PinAt(arm.World(S(4)), -Z);
        var wrist = arm.World(S(4)) - Z;
        var turn = R(-up, Z);
        m.Place("Servo", Paint.Blue, wrist - Vector3.Transform(new Vector3(-1, 0.25f, 0), turn), turn);
    }

    /// <summary>
    /// A saw bench: a 40-tooth blade on an arbor through the bench rails, belted from a motor on a leg; a carriage
    /// plate on two sliders on linear rails feeds a log to it.
    /// </summary>
    public static ModelBuilder SawMill(string name, int _)
    {
        var m = new ModelBuilder(name);
        m.Beam(15, Paint.Tan, new Vector3(0, 3, 0), X, Y);
        m.Beam(15, Paint.Tan, new Vector3(0, 3, 4), X, Y);
        foreach (int x in new[] { 1, 13 })
        {
            m.PinAt(new Vector3(x, 3, 0), -Z);
            m.Beam(5, Paint.DarkGrey, new Vector3(x, -1, -1), Y, Z);
            m.PinAt(new Vector3(x, 3, 4), Z);
            m.Beam(5, Paint.DarkGrey, new Vector3(x, -1, 5), Y, Z);
        }
        m.RodAt(10, new Vector3(8, 3, -3), Z);
        m.HubAt("gear40", Paint.LightGrey, new Vector3(8, 3, 2), Z);
        var arbor = m.HubAt("pulleySmall", Paint.Black, new Vector3(8, 3, -3), Z);
        m.PinAt(new Vector3(13, 0, -1), -Z);
        var motor = m.Place("motorBox", Paint.White, new Vector3(13, 0, -2), R(-X, Y));
        var drive = m.HubAt("pulleyLarge", Paint.Black, motor.World(new Vector3(1, 1, 1)), Z);
        m.Band(arbor.Position, drive.Position, "small", "large");
        foreach (float z in new[] { 1f, 3f })
        {
            m.Place("linearRail", Paint.LightGrey, new Vector3(0, 3, z), R(X, Y));
            m.PinAt(new Vector3(0, 3, z == 1 ? 0 : 4), z == 1 ? Z : -Z);
            m.PinAt(new Vector3(6, 3, z == 1 ? 0 : 4), z == 1 ? Z : -Z);
            m.Place("sliderBlock", Paint.Red, new Vector3(2, 3, z), R(X, Y));
        }
        m.BeginGroup("y0");
        m.Place("plate3x5", Paint.LightGrey, new Vector3(4, 3.45f + 0.13f, 1), R(Z, Y));
        m.BeginGroup("y0");
        m.Beam(5, Paint.Tan, new Vector3(-1, 3.78f + 0.45f, 2), X, Y);
        m.EndGroup();
        return m.Finish();
    }

    /// <summary>
    /// An overhead travelling crane in a works bay: four columns carry two runway beams; the bridge girder rides on
    /// them on four wheels of its end trucks, a trolley on it lets its rope down to a load on the floor; II has a
    /// second bridge.
    /// </summary>
    public static ModelBuilder CraneWorks(string name, int v)
    {
        var m = new ModelBuilder(name);
        m.BeginGroup("y1");
        foreach (int x in new[] { 0, 14 })
            foreach (int z in new[] { 0, 10 })
                m.Beam(11, Paint.Yellow, new Vector3(x, 0, z), Y, Z);
        foreach (var (z, dir) in new[] { (-1f, -Z), (11f, Z) })
        {
            m.Beam(15, Paint.Yellow, new Vector3(0, 10, z), X, Y);
            m.Pins(dir, new Vector3(0, 10, z) - dir, new Vector3(14, 10, z) - dir);
        }
        foreach (var (x, dir) in new[] { (-1f, -X), (15f, X) })
            foreach (int y in new[] { 0, 9 })
            {
                m.Beam(11, Paint.DarkGrey, new Vector3(x, y, 0), Z, Y);
                m.Pins(dir, new Vector3(x, y, 0) - dir, new Vector3(x, y, 10) - dir);
            }
        foreach (var (z, dir) in new[] { (-1f, -Z), (11f, Z) })
            foreach (int y in new[] { 2, 6 })
            {
                m.Beam(15, Paint.DarkGrey, new Vector3(0, y, z), X, Y);
                m.Pins(dir, new Vector3(0, y, z) - dir, new Vector3(14, y, z) - dir);
            }
        const float axle = 10.45f + 1.355f;
        foreach (int bx in v % 2 == 1 ? new[] { 3, 11 } : new[] { 6 })
        {
            // built in the order it goes together: one end truck, the girder, then the other truck hung on it
            m.BeginGroup("y0");
            foreach (var (z, truck) in new[] { (-1f, -2f), (11f, 12f) })
            {
                if (truck > 0) m.PinAt(new Vector3(bx, axle, truck), Y);
                m.Beam(5, Paint.Red, new Vector3(bx - 2, axle, truck), X, Y);
                foreach (int dx in new[] { -2, 2 })
                {
                    m.RodAt(2, new Vector3(bx + dx, axle, truck), Z * MathF.Sign(z - truck));
                    m.WheelAt(false, Paint.Black, new Vector3(bx + dx, axle, z), Z);
                }
                if (truck > 0) continue;
                m.PinAt(new Vector3(bx, axle, truck), Y);
                m.Beam(15, Paint.Red, new Vector3(bx, axle + 1, -2), Z, Y);
            }
            m.PinAt(new Vector3(bx, axle + 1, 5), Y);
            m.Beam(3, Paint.Blue, new Vector3(bx - 1, axle + 2, 5), X, Y);
            m.Rope(new Vector3(bx + 1, axle + 1.55f, 5), new Vector3(bx + 1, 0.45f, 5));
        }
        m.BeginGroup("y0");
        m.Beam(5, Paint.MidGrey, new Vector3(4, -0.01f, 5), X, Y);
        m.EndGroup();
        return m.Finish();
    }

    /// <summary>
    /// A vertical lift bridge: two slender towers, one on each bank, and a span between them raised part way on
    /// four guide rods that run through the towers' rings and the span's end beams; sheaves on top carry the
    /// lifting ropes; II hangs the span higher with a fuller deck.
    /// </summary>
    public static ModelBuilder LiftBridge(string name, int v)
    {
        var m = new ModelBuilder(name);
        bool high = v % 2 == 1;
        int deck = high ? 9 : 5;
        foreach (int x in new[] { 0, 14 })
        {
            m.Tower(new Vector3(x, 0, 0), 15, 2, [0, 2, 4, 6, 8, 10, 12, 14], Paint.Green, Paint.LightGrey);
            foreach (float z in new[] { -1f, 3f }) m.RodAt(10, new Vector3(x + 1, deck - 5, z), Y);
            m.Beam(7, Paint.Red, new Vector3(x + 1, deck, -2), Z, Y);
            m.Pins(Y, new Vector3(x + 1, deck, -2), new Vector3(x + 1, deck, 4));
            bool left = x == 0;
            m.RodAt(4, new Vector3(left ? x : x + 2, 15, 1), left ? X : -X);
            m.Pins(Y, new Vector3(x + 1, 14, -1), new Vector3(x + 1, 14, 3));
            m.Beam(5, Paint.Green, new Vector3(x + 1, 15, -1), Z, Y);
            var sheave = m.HubAt("pulleySmall", Paint.Black, new Vector3(left ? x + 3 : x - 1, 15, 1), X);
            foreach (float z in new[] { -2f, 4f })
                m.Rope(sheave.Position + Y * 0.7f, new Vector3(left ? x + 4 : x - 2, deck + 1.5f, z));
        }
        foreach (float z in new[] { -2f, 4f })
        {
            m.Beam(15, Paint.Red, new Vector3(1, deck + 1, z), X, Y);
        }
        for (int x = 4; x <= 12; x += high ? 1 : 2)
        {
            m.Beam(7, Paint.DarkGrey, new Vector3(x, deck + 2, -2), Z, Y);
            m.Pins(Y, new Vector3(x, deck + 1, -2), new Vector3(x, deck + 1, 4));
        }
        return m.Finish();
    }
}
