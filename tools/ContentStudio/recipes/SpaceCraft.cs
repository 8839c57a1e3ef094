using Kolbex.ContentStudio.Models;
using static Kolbex.ContentStudio.Recipes.Sky.Craft;
using static Kolbex.ContentStudio.Recipes.Kit;

namespace Kolbex.ContentStudio.Recipes.Sky;

/// <summary>Rockets on their bases, launch towers and pads, and the satellite of the space line.</summary>
internal static class SpaceCraft
{
    /// <summary>White rocket rings with a red band every fourth level.</summary>
    public static Paint Band(int level) => level % 4 == 3 ? Paint.Red : Paint.White;

    /// <summary>
    /// Rocket base: a launch platform of two beam layers, a rocket standing on its far end, a service tower beside it
    /// with access arms, a booster behind the rocket and a control cabin with its crew (the larger build).
    /// </summary>
    public static ModelBuilder RocketBase(string name, int v)
    {
        var m = new ModelBuilder(name);
        bool big = v == 0;
        int tall = big ? 15 : 11;
        var tops = Enumerable.Range(0, 8).Select(i => 2 * i).ToArray();
        m.Raft(Vector3.Zero, 15, 9, tops, Paint.DarkGrey, Paint.LightGrey, 15);
        foreach (var x in new[] { 4, 6 })
            foreach (var z in big ? new[] { 10, 12, 14 } : new[] { 10, 12 })
                m.PinAt(V(x, 1, z), Y);
        m.RocketBody(V(3, 2, 11), tall, Paint.White, Band, Paint.Red);
        if (big) m.RocketBody(V(3, 2, 15), 9, Paint.LightGrey, l => l % 2 == 0 ? Paint.LightGrey : Paint.Orange, Paint.Orange);
        foreach (var x in new[] { 10, 12 }) m.PinAt(V(x, 1, 9), Y);
        var cols = m.Tower(V(9, 2, 10), 4, 15, Paint.Yellow, Paint.Orange, every: big ? 2 : 4);
        for (int level = 1; level < tall; level += 4)
        {
            m.PinAt(cols[0].World(S(level)), -X);
            m.BeamZ(5, Paint.Yellow, V(8, 2 + level, 10));
        }
        if (big)
        {
            foreach (var (x, z) in new[] { (0, 12), (2, 12), (0, 14), (2, 14) }) m.PinAt(V(x, 1, z), Y);
            m.Place("cabin", Paint.White, V(0, 2, 12), Quaternion.Identity);
            m.Stand(V(0, 1, 9), Paint.White, 180, Paint.Blue);
            m.Stand(V(2, 1, 9), Paint.Orange, 180);
            // a second pad beside the first, tied to it by a splice beam, with a rocket, its booster and a mast
            foreach (int x in new[] { 8, 10, 12, 14 }) m.PinAt(V(x, 1, 13), Y);
            m.BeamX(15, Paint.MidGrey, V(8, 2, 13));
            foreach (int x in new[] { 16, 18, 20, 22 }) m.PinAt(V(x, 2, 13), -Y);
            m.Raft(V(16, 0, 0), 15, 13, [0, 2, 4, 6], Paint.DarkGrey, Paint.LightGrey, 15, hung: true);
            foreach (int z in new[] { 3, 5, 7, 9 })
                foreach (int x in new[] { 25, 27 })
                    m.PinAt(V(x, 0, z), Y);
            m.RocketBody(V(24, 1, 4), 15, Paint.White, l => l % 5 == 4 ? Paint.Blue : Paint.White, Paint.Blue);
            m.RocketBody(V(24, 1, 8), 11, Paint.LightGrey, l => l % 2 == 0 ? Paint.LightGrey : Paint.Blue, Paint.Blue);
            m.PinAt(V(25, 0, 11), Y);
            m.Tower(V(24, 1, 12), 2, 15, Paint.Red, Paint.White);
            m.Shift(V(-15, 0, -8));
        }
        return m.Finish();
    }

    /// <summary>Launch pad: a square pad, a rocket on its back half and a slim umbilical tower beside it.</summary>
    public static ModelBuilder LaunchPad(string name, int v)
    {
        var m = new ModelBuilder(name);
        int tall = v % 2 == 0 ? 11 : 7;
        m.Raft(Vector3.Zero, 9, 5, Enumerable.Range(0, 9).ToArray(), Paint.MidGrey, Paint.DarkGrey, 9);
        foreach (var x in new[] { 1, 3 })
            foreach (var z in new[] { 6, 8 })
                m.PinAt(V(x, 1, z), Y);
        m.RocketBody(V(0, 2, 7), tall, Paint.White, l => l % 3 == 2 ? Paint.Blue : Paint.White, Paint.Blue);
        m.PinAt(V(7, 1, 5), Y);
        var cols = m.Tower(V(6, 2, 6), 2, tall == 11 ? 15 : 9, Paint.Red, Paint.White, every: 2);
        m.PinAt(cols[0].World(S(tall - 2)), -X);
        m.BeamZ(3, Paint.Red, V(5, 2 + tall - 2, 5));
        return m.Finish();
    }

    /// <summary>
    /// Satellite on a display stand: a lattice bus on a small base, solar wings on booms through the bus, a dish on
    /// a mast above it.
    /// </summary>
    public static ModelBuilder Satellite(string name, int v)
    {
        var m = new ModelBuilder(name);
        m.Raft(Vector3.Zero, 5, 3, [0, 2, 4], Paint.DarkGrey, Paint.MidGrey, 7);
        m.PinAt(V(2, 1, 3), Y);
        bool tall = v % 2 == 1;
        var cols = m.Tower(V(1, 2, 4), 2, tall ? 9 : 5, Paint.Yellow, Paint.LightGrey, every: 2);
        int[] booms = tall ? [1, 7] : [1];
        foreach (int level in booms)
        {
            m.RodAt("rod_xl", V(1, 2 + level, 4), X, 4);
            m.HubAt("SolarRotor", Paint.Blue, V(-3, 2 + level, 4), Y, -X);
            m.HubAt("SolarRotor", Paint.Blue, V(6, 2 + level, 4), Y, X);
        }
        int dish = tall ? 5 : 3;
        m.RodAt("rod_mm", cols[3].World(S(dish)), Z, 0);
        m.HubAt("pulleyLarge", Paint.White, cols[3].World(S(dish)) + 2 * Z, Z);
        var stand = new List<Action>();
        m.Display(stand, -0.453f, -3, -1, 11, 7, Paint.Black, Paint.DarkGrey);
        return m.Finish(stand);
    }
}
