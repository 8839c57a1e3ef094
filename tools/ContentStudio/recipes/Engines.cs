using Kolbex.ContentStudio.Models;
using static Kolbex.ContentStudio.Recipes.Kit;

namespace Kolbex.ContentStudio.Recipes;

/// <summary>Piston engines: crank, connecting rod and piston in its guide, on bed rails; steam plant and power plant built of them.</summary>
internal static class Engines
{
    /// <summary>
    /// An engine on two bed rails along z (x0 ± 1, from z0): one cylinder per entry of <paramref name="cylinders"/>
    /// (crank plane offset from z0, crank angle), the crankshaft at height 3 through pedestals pinned to the rails,
    /// a flywheel at z0 + 9 and a pulley at z0 + 10.
    /// </summary>
    public static Placed EngineUnit(ModelBuilder m, int x0, int z0, (int Z, float Degrees)[] cylinders, Paint block, Paint piston)
    {
        foreach (int dx in new[] { -1, 1 }) m.Beam(15, Paint.DarkGrey, new Vector3(x0 + dx, 0, z0), Z, Y);
        var shaft = new Vector3(x0, 3, 0);
        foreach (var (dz, deg) in cylinders)
        {
            int zc = z0 + dz;
            m.Cylinder(shaft, zc, deg, block, piston, Paint.LightGrey, postHoles: 5);
            m.PinAt(new Vector3(x0 - 1, 0, zc - 1), X);
        }
        m.RodAt(10, new Vector3(x0, 3, z0 + 1), Z);
        foreach (int dz in new[] { 4, 8 }) m.HubAt("round_spacer", Paint.Black, new Vector3(x0, 3, z0 + dz), Z);
        m.WheelAt(true, Paint.Red, new Vector3(x0, 3, z0 + 9), Z);
        return m.HubAt("pulleyLarge", Paint.Black, new Vector3(x0, 3, z0 + 10), Z);
    }

    /// <summary>
    /// A twin-cylinder engine with cranks set half a turn apart, a flywheel, and a dynamo belted from its pulley;
    /// II sets the cranks at other angles and belts a second dynamo on the far side.
    /// </summary>
    public static ModelBuilder PistonWorks(string name, int v)
    {
        var m = new ModelBuilder(name);
        bool two = v % 2 == 1;
        var pulley = EngineUnit(m, 5, 0, two ? [(2, 60), (6, -120)] : [(2, 90), (6, -90)], two ? Paint.Red : Paint.Blue, Paint.Yellow);
        foreach (int z in new[] { 0, 14 })
        {
            m.Beam(5, Paint.DarkGrey, new Vector3(3, 1, z), X, Y);
            m.Pins(Y, new Vector3(4, 0, z), new Vector3(6, 0, z));
        }
        m.Beam(two ? 11 : 7, Paint.DarkGrey, new Vector3(two ? 0 : 4, -1, 12), X, Y);
        m.Pins(-Y, new Vector3(4, 0, 12), new Vector3(6, 0, 12));
        foreach (int side in two ? new[] { 1, -1 } : new[] { 1 })
        {
            int x = 5 + 4 * side;
            m.PinAt(new Vector3(x, -1, 12), Z);
            m.Beam(7, Paint.Green, new Vector3(x, -1, 13), Y, Z);
            m.RodAt(4, new Vector3(x, 3, 10), Z);
            var dynamo = m.HubAt("pulleySmall", Paint.Black, new Vector3(x, 3, 10), Z);
            m.Band(pulley.Position, dynamo.Position, "large", "small");
            m.WheelAt(false, Paint.Green, new Vector3(x, 3, 11), Z);
        }
        return m.Finish();
    }

    /// <summary>
    /// A steam engine: one cylinder with its flywheel, a boiler house of ring-braced posts beside it and a tall
    /// chimney, all on sleepers; II runs two cylinders and a second chimney.
    /// </summary>
    public static ModelBuilder SteamEngine(string name, int v)
    {
        var m = new ModelBuilder(name);
        bool twin = v % 2 == 1;
        EngineUnit(m, 2, 0, twin ? [(2, 120), (6, -60)] : [(2, 120)], Paint.Green, Paint.LightGrey);
        m.Tower(new Vector3(7, 0, 1), 7, 4, [0, 2, 4, 6], Paint.Red, Paint.Tan);
        m.Tower(new Vector3(8, 0, 9), 15, 2, [0, 2, 4, 6, 8, 10, 12], Paint.Red, Paint.DarkGrey);
        if (twin) m.Tower(new Vector3(-4, 0, 9), 15, 2, [0, 2, 4, 6, 8, 10, 12], Paint.Red, Paint.DarkGrey);
        // sleepers under the rails and the two towers' bottom rings
        m.Beam(15, Paint.DarkGrey, new Vector3(-5, -1, 8), X, Y);
        m.Pins(-Y, new Vector3(1, 0, 8), new Vector3(3, 0, 8), new Vector3(9, 0, 8));
        if (twin) m.PinAt(new Vector3(-3, 0, 8), -Y);
        m.Beam(11, Paint.DarkGrey, new Vector3(1, -1, 0), X, Y);
        m.Pins(-Y, new Vector3(1, 0, 0), new Vector3(3, 0, 0), new Vector3(8, 0, 0), new Vector3(10, 0, 0));
        return m.Finish();
    }

    /// <summary>
    /// A power plant of six twin engines in a row on a chain of floor beams, with three tall chimneys between
    /// them at the back: a showpiece of over five hundred pieces.
    /// </summary>
    public static ModelBuilder PowerPlant(string name, int _)
    {
        var m = new ModelBuilder(name);
        for (int k = 0; k < 6; k++)
            EngineUnit(m, 2 + 8 * k, 0, [(2, k % 2 == 0 ? 90 : 60), (6, k % 2 == 0 ? -90 : -120)], k % 2 == 0 ? Paint.Blue : Paint.Green, Paint.Yellow);
        // each floor beam joins the rails of two neighbouring engines
        int[] floorZ = [0, 3, 7, 11, 0];
        for (int k = 0; k < 5; k++)
        {
            int x = 1 + 8 * k;
            m.Beam(15, Paint.DarkGrey, new Vector3(x, -1, floorZ[k]), X, Y);
            m.Pins(-Y, new Vector3(x, 0, floorZ[k]), new Vector3(x + 2, 0, floorZ[k]), new Vector3(x + 8, 0, floorZ[k]), new Vector3(x + 10, 0, floorZ[k]));
        }
        foreach (int k in new[] { 0, 2, 4 })
        {
            int gap = 5 + 8 * k;
            m.Tower(new Vector3(gap, 0, 15), 15, 2, [0, 2, 4, 6, 8, 10, 12], Paint.Red, Paint.DarkGrey);
            m.Beam(15, Paint.DarkGrey, new Vector3(gap - 8, -1, 14), X, Y);
            m.Pins(-Y, new Vector3(gap - 4, 0, 14), new Vector3(gap - 2, 0, 14), new Vector3(gap + 1, 0, 14), new Vector3(gap + 4, 0, 14), new Vector3(gap + 6, 0, 14));
        }
        // centred on the origin: the viewer sets aside pieces 30 units or more away, out of the steps and the picture
        Sky.Craft.Shift(m, new Vector3(-20, 0, -9));
        return m.Finish();
    }
}
