using Kolbex.ContentStudio.Models;
using static Kolbex.ContentStudio.Recipes.Kit;

namespace Kolbex.ContentStudio.Recipes;

/// <summary>Workshop machines and furniture: drill press, lathe, bench, tool box, grinder.</summary>
internal static class WorkshopTools
{
    /// <summary>
    /// A pillar drill: a column on a footed base, a table on two cheeks, and the head: the spindle in two
    /// bearing beams points straight down at the table, belted from a motor on top; II has a wider table and a
    /// crank feed on the head.
    /// </summary>
    public static ModelBuilder DrillPress(string name, int v)
    {
        var m = new ModelBuilder(name);
        bool big = v % 2 == 1;
        m.Beam(7, Paint.DarkGrey, Vector3.Zero, X, Y);
        foreach (int x in new[] { 0, 6 })
        {
            m.PinAt(new Vector3(x, 0, 0), -Y);
            m.Beam(9, Paint.DarkGrey, new Vector3(x, -1, -6), Z, Y);
        }
        m.PinAt(new Vector3(3, 0, 0), -Z);
        m.Beam(15, Paint.Green, new Vector3(3, 0, -1), Y, Z);
        foreach (int y in new[] { 4, 10, 12 })
        {
            m.PinAt(new Vector3(2, y, -1), X, "pinLong");
            int holes = y == 4 ? (big ? 9 : 7) : y == 12 ? 9 : 5;
            float from = y == 12 ? -5 : 1 - holes;
            foreach (int x in new[] { 2, 4 }) m.Beam(holes, Paint.Green, new Vector3(x, y, from), Z, Y);
        }
        m.Pins(-Y, new Vector3(2, 10, -4), new Vector3(4, 10, -4));
        m.Beam(3, Paint.LightGrey, new Vector3(2, 9, -4), X, Y);
        m.Pins(Y, new Vector3(2, 12, -4), new Vector3(4, 12, -4));
        m.Beam(3, Paint.LightGrey, new Vector3(2, 13, -4), X, Y);
        m.RodAt(10, new Vector3(3, 6, -4), Y);
        m.HubAt("spacer", Paint.Black, new Vector3(3, 7, -4), Y);
        var spindle = m.HubAt("pulleyLarge", Paint.Red, new Vector3(3, 14, -4), Y);
        m.Pins(Y, new Vector3(2, 12, 2), new Vector3(4, 12, 2));
        var motor = m.Place("motorBox", Paint.White, new Vector3(2, 13, 2), R(X, -Z));
        var drive = m.HubAt("pulleySmall", Paint.Red, motor.World(new Vector3(1, 1, 1)), Y);
        m.Band(spindle.Position, drive.Position, "large", "small");
        if (big) m.Place("plate5x9", Paint.LightGrey, new Vector3(1, 4.575f, -10), Quaternion.Identity);
        else m.Place("plate3x5", Paint.LightGrey, new Vector3(2, 4.575f, -6), Quaternion.Identity);
        m.PinAt(new Vector3(2, 4.575f, -3), -Y, "pinPlate");
        m.PinAt(new Vector3(4, 4.575f, -5), -Y, "pinPlate");
        if (big)
        {
            m.RodAt(4, new Vector3(1, 10, -3), X);
            m.CrankAt(Paint.Red, new Vector3(1, 10, -3), -X, -Y);
        }
        return m.Finish();
    }

    /// <summary>
    /// A lathe: a bed on four legs, a headstock spindle with its chuck belted from a motor under it, the work rod
    /// coupled to the spindle by an axle joiner and centred in the tailstock, a tool slide on a rail in front;
    /// II stands on a taller braced stand with stretchers, has a steady rest, a second slide and a handwheel that
    /// feeds the tailstock.
    /// </summary>
    public static ModelBuilder Lathe(string name, int v)
    {
        var m = new ModelBuilder(name);
        bool big = v % 2 == 1;
        int h = big ? 4 : 2;
        float axis = h + 3;
        m.Beam(15, Paint.DarkGrey, new Vector3(0, h, 0), X, Y);
        m.Beam(15, Paint.DarkGrey, new Vector3(0, h, 2), X, Y);
        foreach (int x in new[] { 0, 14 })
        {
            m.PinAt(new Vector3(x, h, 0), -Z);
            m.Beam(h + 1, Paint.Blue, new Vector3(x, 0, -1), Y, Z);
            m.PinAt(new Vector3(x, h, 2), Z);
            m.Beam(h + 1, Paint.Blue, new Vector3(x, 0, 3), Y, Z);
        }
        if (big)
            foreach (var (z, dir) in new[] { (-2f, -Z), (4f, Z) })
            {
                m.Beam(15, Paint.DarkGrey, new Vector3(0, 1, z), X, Y);
                m.Pins(dir, new Vector3(0, 1, z) - dir, new Vector3(14, 1, z) - dir);
            }
        foreach (int x in big ? new[] { 1, 8, 11 } : new[] { 1, 11 })
        {
            m.PinAt(new Vector3(x, h, 0), Z, "pinLong");
            m.Beam(5, x == 1 ? Paint.Green : Paint.Blue, new Vector3(x, h, 1), Y, Z);
        }
        m.RodAt(7, new Vector3(-2, axis, 1), X);
        var spindle = m.HubAt("pulleyLarge", Paint.Black, new Vector3(-2, axis, 1), X);
        m.HubAt("wheelSmall", Paint.LightGrey, new Vector3(3, axis, 1), X);
        m.Place("axleJoiner", Paint.Red, new Vector3(4.5f, axis, 1), R(X, Y));
        if (big)
        {
            m.RodAt(10, new Vector3(14, axis, 1), -X);
            m.CrankAt(Paint.Red, new Vector3(13, axis, 1), X, -Y);
        }
        else m.RodAt(7, new Vector3(11, axis, 1), -X);
        foreach (int x in big ? new[] { 6, 7 } : new[] { 6, 7, 8 }) m.HubAt("spacer", Paint.Tan, new Vector3(x, axis, 1), X);
        m.HubAt("round_spacer", Paint.Tan, new Vector3(9, axis, 1), X);
        m.PinAt(new Vector3(0, 0, -1), -X);
        var motor = m.Place("motorBox", Paint.White, new Vector3(-1, 0, -1), R(Z, Y));
        var drive = m.HubAt("pulleySmall", Paint.Black, motor.World(new Vector3(1, 1, 1)), X);
        m.Band(spindle.Position, drive.Position, "large", "small");
        m.Place("linearRail", Paint.LightGrey, new Vector3(4, h, -1), R(X, Y));
        m.Pins(-Z, new Vector3(4, h, 0), new Vector3(10, h, 0));
        foreach (int x in big ? new[] { 6, 8 } : new[] { 7 }) m.Place("sliderBlock", Paint.Red, new Vector3(x, h, -1), R(X, Y));
        return m.Finish();
    }

    /// <summary>
    /// A workbench: a top frame with a plate on it on four legs, shelf rails low down, a screw vice at the right
    /// end and a tool rack at the back with tools hanging in it; II has a longer, taller rack with more tools, a
    /// shelf rail of spare wheels on pegs above them and a lamp over the bench.
    /// </summary>
    public static ModelBuilder WorkshopBench(string name, int v)
    {
        var m = new ModelBuilder(name);
        bool two = v % 2 == 1;
        m.Ladder(new Vector3(0, 4, 0), 15, 6, [1, 4, 7, 10, 13], Paint.Tan, Paint.DarkGrey);
        foreach (int x in new[] { 0, 14 })
        {
            m.PinAt(new Vector3(x, 4, 0), -Z);
            m.Beam(5, Paint.DarkGrey, new Vector3(x, 0, -1), Y, Z);
            m.PinAt(new Vector3(x, 4, 6), Z);
            m.Beam(5, Paint.DarkGrey, new Vector3(x, 0, 7), Y, Z);
        }
        foreach (var (z, dir) in new[] { (-2f, -Z), (8f, Z) })
        {
            m.Beam(15, Paint.Tan, new Vector3(0, 1, z), X, Y);
            m.Pins(dir, new Vector3(0, 1, z) - dir, new Vector3(14, 1, z) - dir);
        }
        for (int x = 2; x <= 12; x += 2)
        {
            m.Beam(11, Paint.Tan, new Vector3(x, 2, -2), Z, Y);
            m.Pins(Y, new Vector3(x, 1, -2), new Vector3(x, 1, 8));
        }
        m.Place("plate5x9", Paint.Tan, new Vector3(8, 5.575f, 1), R(Z, Y));
        foreach (var h in new[] { new Vector3(1, 5.575f, 1), new Vector3(4, 5.575f, 5), new Vector3(7, 5.575f, 3) }) m.PinAt(h, -Y, "pinPlate");
        m.Beam(3, Paint.Blue, new Vector3(13, 6, 2), Z, Y);
        m.Pins(Y, new Vector3(13, 5, 2), new Vector3(13, 5, 4));
        m.Beam(3, Paint.Blue, new Vector3(11, 6, 2), Z, Y);
        m.RodAt(4, new Vector3(10, 6, 3), X);
        m.CrankAt(Paint.Red, new Vector3(10, 6, 3), -X, Y);
        int last = two ? 12 : 8;
        foreach (int x in new[] { 2, last })
        {
            m.PinAt(new Vector3(x, 4, 6), Z);
            m.Beam(two ? 11 : 7, Paint.DarkGrey, new Vector3(x, 4, 7), Y, Z);
            m.PinAt(new Vector3(x, 9, 7), Z);
            if (two) m.PinAt(new Vector3(x, 13, 7), Z);
        }
        m.Beam(last - 1, Paint.Tan, new Vector3(2, 9, 8), X, Y);
        for (int x = 3; x < last; x++)
        {
            if (x == 5) { m.RodAt(3, new Vector3(x, 9, 8), -Y); m.CrankAt(Paint.Red, new Vector3(x, 7, 8), -Y, Z); }
            else if (x == 7) m.Place("Pencil", Paint.Yellow, new Vector3(x, 9, 8), R(-Y, Z));
            else if (x % 2 == 0 || x > 8) m.RodAt(x % 3 == 0 ? 4 : 3, new Vector3(x, 9, 8), -Y);
        }
        if (two)
        {
            // a shelf rail over the rack with spare wheels on pegs and a lamp over the bench
            m.Beam(last - 1, Paint.Tan, new Vector3(2, 13, 8), X, Y);
            foreach (var (x, wheel) in new[] { (4, "gear16"), (7, "gear24"), (10, "pulleyLarge") })
            {
                m.RodAt(3, new Vector3(x, 13, 8), -Z);
                m.HubAt(wheel, wheel == "pulleyLarge" ? Paint.Black : Paint.LightGrey, new Vector3(x, 13, 6), Z);
            }
            m.Place("LumbraLamp", Paint.Black, new Vector3(11, 13.5f, 8), Quaternion.Identity);
        }
        return m.Finish();
    }

    /// <summary>
    /// An open tool box: a floor of five slats on two feet, walls of beams stacked two high, a carrying handle
    /// across the ends and tools standing in the floor's holes; II has walls three high.
    /// </summary>
    public static ModelBuilder ToolBox(string name, int v)
    {
        var m = new ModelBuilder(name);
        int layers = v % 2 == 1 ? 3 : 2;
        foreach (int x in new[] { 1, 7 }) m.Beam(5, Paint.DarkGrey, new Vector3(x, -1, 0), Z, Y);
        for (int z = 0; z <= 4; z++)
        {
            m.Beam(9, Paint.Red, new Vector3(0, 0, z), X, Y);
            m.Pins(Y, new Vector3(1, -1, z), new Vector3(7, -1, z));
        }
        for (int l = 1; l <= layers; l++)
        {
            m.Beam(9, Paint.Red, new Vector3(0, l, 0), X, Y);
            m.Beam(9, Paint.Red, new Vector3(0, l, 4), X, Y);
            m.Beam(3, Paint.Red, new Vector3(0, l, 1), Z, Y);
            m.Beam(3, Paint.Red, new Vector3(8, l, 1), Z, Y);
            int a = l % 2 == 1 ? 3 : 2;
            m.Pins(Y, new Vector3(a, l - 1, 0), new Vector3(8 - a, l - 1, 4));
            int e0 = l == 1 ? 2 : l == 2 ? 1 : 3, e8 = l == 1 ? 2 : l == 2 ? 3 : 1;
            m.Pins(Y, new Vector3(0, l - 1, e0), new Vector3(8, l - 1, e8));
        }
        m.Beam(9, Paint.Black, new Vector3(0, layers + 1, 2), X, Y);
        m.Pins(Y, new Vector3(0, layers, 2), new Vector3(8, layers, 2));
        m.RodAt(3, new Vector3(2, 0, 1), Y);
        m.CrankAt(Paint.Yellow, new Vector3(2, 2, 1), Y, X);
        m.RodAt(3, new Vector3(4, 0, 2), Y);
        m.HubAt("gear16", Paint.LightGrey, new Vector3(4, 1, 2), Y);
        m.RodAt(3, new Vector3(6, 0, 2), Y);
        m.HubAt("pulleySmall", Paint.Black, new Vector3(6, 2, 2), Y);
        return m.Finish();
    }

    /// <summary>
    /// A bench grinder: two bearing posts on a plinth carry the spindle with a stone at each end, belted from a
    /// hand-cranked countershaft below; II has two small stones with collars and is cranked from the right.
    /// </summary>
    public static ModelBuilder BenchGrinder(string name, int v)
    {
        var m = new ModelBuilder(name);
        m.Plinth(Vector3.Zero, 9, 4, Paint.DarkGrey, Paint.LightGrey);
        m.Backboard(Vector3.Zero, 9, 4, Paint.DarkGrey, Paint.Tan);
        foreach (int x in new[] { 1, 7 })
        {
            m.PinAt(new Vector3(x, 0, 0), -Z);
            m.Beam(5, Paint.Green, new Vector3(x, 0, -1), Y, Z);
        }
        bool twin = v % 2 == 1;
        m.RodAt(10, new Vector3(-1, 4, -1), X);
        m.HubAt(twin ? "wheelSmall" : "wheelLarge", Paint.MidGrey, new Vector3(-1, 4, -1), X);
        m.HubAt("wheelSmall", Paint.MidGrey, new Vector3(8, 4, -1), X);
        var top = m.HubAt("pulleySmall", Paint.Black, new Vector3(3, 4, -1), X);
        if (twin) foreach (int x in new[] { 2, 6 }) m.HubAt("spacerHalf", Paint.Red, new Vector3(x, 4, -1), X);
        foreach (int x in new[] { 0, 4, 5 }) m.HubAt("round_spacer", Paint.Black, new Vector3(x, 4, -1), X);
        m.RodAt(7, twin ? new Vector3(8, 2, -1) : new Vector3(0, 2, -1), twin ? -X : X);
        var low = m.HubAt("pulleyLarge", Paint.Black, new Vector3(3, 2, -1), X);
        m.CrankAt(Paint.Red, new Vector3(twin ? 8 : 0, 2, -1), twin ? X : -X, -Y);
        m.Band(top.Position, low.Position, "small", "large");
        return m.Finish();
    }

    /// <summary>A bench vice on a block of stacked beams: a fixed jaw, a moving jaw on the screw and its handle.</summary>
    public static ModelBuilder BenchVice(string name, int _)
    {
        var m = new ModelBuilder(name);
        for (int l = 0; l < 3; l++)
        {
            m.Beam(7, Paint.Tan, new Vector3(0, l, 0), X, Y);
            m.Beam(7, Paint.Tan, new Vector3(0, l, 2), X, Y);
            if (l < 2) m.Pins(Y, new Vector3(1 + 2 * l, l, 0), new Vector3(5 - 2 * l, l, 2));
        }
        m.Beam(5, Paint.Tan, new Vector3(0, 3, -1), Z, Y);
        m.Beam(5, Paint.Tan, new Vector3(6, 3, -1), Z, Y);
        m.Pins(Y, new Vector3(0, 2, 0), new Vector3(0, 2, 2), new Vector3(6, 2, 0), new Vector3(6, 2, 2));
        // the crosses at y = 3 tie the two stacks
        m.Beam(5, Paint.Blue, new Vector3(6, 4, -1), Z, Y);
        m.Pins(Y, new Vector3(6, 3, -1), new Vector3(6, 3, 3));
        m.Beam(5, Paint.Blue, new Vector3(4, 4, -1), Z, Y);
        m.RodAt(4, new Vector3(3, 4, 1), X);
        m.CrankAt(Paint.Red, new Vector3(3, 4, 1), -X, Y);
        return m.Finish();
    }
}
