using Kolbex.ContentStudio.Models;
using static Kolbex.ContentStudio.Recipes.Sky.Craft;
using static Kolbex.ContentStudio.Recipes.Kit;

namespace Kolbex.ContentStudio.Recipes.Sky;

/// <summary>The lunar lander, the star station, the space shuttle and the comet probe of the space line.</summary>
internal static class Orbiters
{
    /// <summary>Lunar lander: a square frame high on four legs with foot pads, a crew cabin, an engine bell and an antenna.</summary>
    public static ModelBuilder LunarLander(string name, int v)
    {
        var m = new ModelBuilder(name);
        float h = 4;
        var gold = v % 2 == 1 ? Paint.Orange : Paint.Yellow;
        m.Chassis(5, h, [0, 2, 4], gold, v % 2 == 1 ? Paint.White : Paint.LightGrey);
        foreach (var (x, dir) in new[] { (0, -X), (4, X) })
        {
            m.PinAt(V(x, h, 1), dir);
            m.BeamY(5, v % 2 == 1 ? Paint.DarkGrey : Paint.LightGrey, V(x, 0, 1) + dir);
            m.PinAt(V(x, h, 3), dir);
            m.BeamY(5, v % 2 == 1 ? Paint.DarkGrey : Paint.LightGrey, V(x, 0, 3) + dir);
            m.PinAt(V(x, 0, 1) + dir, dir);
            m.BeamZ(3, Paint.Yellow, V(x, 0, 1) + 2 * dir);
            m.PinAt(V(x, 0, 3) + dir, dir);
        }
        foreach (var (x, z) in new[] { (1, 0), (3, 0), (1, 2), (3, 2) }) m.PinAt(V(x, h + 1, z), Y);
        m.Place("cabin", Paint.White, V(1, h + 2, 0), Quaternion.Identity);
        m.RodAt("rod_medium", V(2, h + 1, 4), -Y, 0);
        m.HubAt("pulleyLarge", Paint.DarkGrey, V(2, h - 2, 4), Y);
        m.RodAt("rod_long", V(1, h + 1, 4), Y, 0);
        m.HubAt("pulleySmall", Paint.White, V(1, h + 7, 4), Y);
        m.Place("Led", Paint.Red, V(3, h + 1.5f, 4), Quaternion.Identity);
        if (v % 2 == 1)
        {
            m.Stand(V(-2, 0, 2), Paint.White, 90, Paint.White);
            m.Stand(V(6, 0, 2), Paint.Orange, -90, Paint.White);
        }
        var stand = new List<Action>();
        m.Display(stand, -0.453f, -2, -1, 9, 7, Paint.DarkGrey, v % 2 == 1 ? Paint.Tan : Paint.LightGrey);
        return m.Finish(stand);
    }
    /// <summary>
    /// Star station: a lattice pylon carries a three-layer main truss; two large lattice solar wings hang from it, two
    /// habitat towers and two docked ships stand on its upper beams.
    /// </summary>
    public static ModelBuilder StarStation(string name, int _)
    {
        var m = new ModelBuilder(name);
        m.Tower(V(6, 0.45f, 0), 2, 9, Paint.DarkGrey, Paint.MidGrey);
        m.PinAt(V(7, 8.45f, -1), Y);
        m.PinAt(V(7, 8.45f, 3), Y);
        m.Truss(V(0, 9.45f, -1), 15, Paint.LightGrey, Paint.White, Paint.LightGrey);
        int[] wingTops = [1, 3, 5, 9, 11, 13];
        foreach (int x in wingTops) m.PinAt(V(x, 9.45f, -1), -Y);
        m.Raft(V(0, 7.45f, -15), 15, 13, wingTops, Paint.Blue, Paint.Azure, 15, hung: true);
        foreach (int x in wingTops) m.PinAt(V(x, 9.45f, 3), -Y);
        m.Raft(V(0, 7.45f, 3), 15, 13, wingTops, Paint.Blue, Paint.Azure, 15, rowFrom: 2, hung: true);
        foreach (int x in new[] { 3, 5 }) m.PinAt(V(x, 11.45f, -2), Y);
        m.RocketBody(V(2, 12.45f, -1), 9, Paint.White, l => l % 4 == 0 ? Paint.Orange : Paint.White, Paint.Orange);
        foreach (int x in new[] { 9, 11 }) m.PinAt(V(x, 11.45f, 4), Y);
        m.RocketBody(V(8, 12.45f, 5), 9, Paint.White, l => l % 3 == 0 ? Paint.Blue : Paint.White, Paint.Blue);
        m.PinAt(V(11, 11.45f, -2), Y);
        m.Tower(V(10, 12.45f, -1), 2, 9, Paint.White, Paint.Yellow);
        m.PinAt(V(3, 11.45f, 4), Y);
        m.Tower(V(2, 12.45f, 5), 2, 9, Paint.White, Paint.Red);
        return m.Finish();
    }

    /// <summary>Comet probe: a wide lattice bus on a stand, a tall dish mast, an instrument boom and two solar wings.</summary>
    public static ModelBuilder CometProbe(string name, int v)
    {
        var m = new ModelBuilder(name);
        m.Raft(Vector3.Zero, 7, 3, [0, 2, 4, 6], Paint.DarkGrey, Paint.MidGrey, 7);
        m.PinAt(V(2, 1, 3), Y);
        m.PinAt(V(4, 1, 3), Y);
        m.Tower(V(1, 2, 4), 4, 5, Paint.Orange, Paint.LightGrey, every: 2);
        bool tall = v % 2 == 1;
        m.RodAt(tall ? "rod_xl" : "rod_long", V(3, 6, 3), Y, 0);
        m.HubAt("pulleyLarge", Paint.White, V(3, tall ? 15 : 12, 3), Y);
        m.RodAt("rod_xl", V(1, 3, 4), X, 3);
        m.HubAt("gear24", Paint.Yellow, V(-2, 3, 4), X);
        m.HubAt(tall ? "crownGear" : "pulleySmall", Paint.Red, V(7, 3, 4), X);
        m.RodAt("rod_xl", V(1, 5, 4), Z, 3);
        m.HubAt("SolarRotor", Paint.Blue, V(1, 5, 1), X, -Z);
        m.HubAt("SolarRotor", Paint.Blue, V(1, 5, 10), X, Z);
        if (tall)
        {
            m.PinAt(V(3, 6, 9), Y);
            m.Place("Ultrasonic", Paint.White, V(3, 7, 9), R(X, Y));
        }
        var stand = new List<Action>();
        m.Display(stand, -0.453f, -3, -1, 11, 11, Paint.Black, Paint.DarkGrey);
        return m.Finish(stand);
    }
}
