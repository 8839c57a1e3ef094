using Kolbex.ContentStudio.Models;
using static Kolbex.ContentStudio.Recipes.Kit;

namespace Kolbex.ContentStudio.Recipes;

/// <summary>
/// The big harbour scenes. Under everything run quay chains: spliced beams along x (upper beams at y −1, splices at
/// y −2), one chain per row, tied by beams along z. Tower cranes stand on the quay front, each pinned up into its
/// mast's left ring; warehouses and sheds stand in rows on the land side, pinned up into their front logs. Every piece
/// stays within <see cref="Reach"/> of the origin, where the viewer gives pieces their steps. Each crane and each
/// building is a sub-assembly of its own, built after the quay and joined to it.
/// </summary>
internal static class Harbour
{
    const float Reach = 29.5f;
    const float ChainStart = -22;

    /// <summary>One quay chain along x at depth <paramref name="z"/>: four beams, every other one a level lower.</summary>
    static List<Placed> Chain(ModelBuilder m, float z)
    {
        var chain = new List<Placed> { m.Place("beam15", Paint.MidGrey, new Vector3(ChainStart, -1, z), R(X, Y)) };
        for (int k = 1; k < 4; k++)
        {
            var dir = k % 2 == 1 ? -Y : Y;
            chain.Add(m.BeamOn(15, Paint.MidGrey, m.Pin(chain[^1], S(12), dir), 0, X, Y));
            m.Pin(chain[^2], S(14), dir);
        }
        return chain;
    }

    /// <summary>The chain beam under world x (upper beams first) and its station there.</summary>
    static (Placed Beam, int Station) Under(List<Placed> chain, float x)
    {
        foreach (var b in chain.OrderByDescending(b => b.Position.Y))
        {
            int s = (int)MathF.Round(x - b.Position.X);
            if (s >= 0 && s <= 14 && s is not (12 or 14) && !(b != chain[0] && s is 0 or 2)) return (b, s);
        }
        throw new InvalidOperationException($"no free chain station at x {x}");
    }

    /// <summary>Pins a building's front log (at world x, y 0) to the chain under it: a pin from an upper beam, a long pin from a lower one.</summary>
    static void Anchor(ModelBuilder m, List<Placed> chain, float x)
    {
        var (beam, s) = Under(chain, x);
        m.Pin(beam, S(s), Y, beam.Position.Y < -1.5f ? "pinLong" : "pin");
    }

    internal sealed record Plan(float[] CraneZ, int HouseLevels, int[] HouseColumns, int ShedLevels, bool FarColumn, float? GantryZ = null);

    static Plan PlanOf(int v) => v switch
    {
        0 => new([-17, -7, 3, 13], 13, [4, 10], 7, true),
        1 => new([-7, 3], 11, [4, 10], 5, false),
        2 => new([-17], 9, [4], 7, true, GantryZ: -7),
        3 => new([], 13, [10], 5, false, GantryZ: -7),
        4 => new([3, 13], 7, [4, 10], 0, true),
        5 => new([], 11, [10], 7, false, GantryZ: 3),
        _ => new([-7, 13], 9, [4], 5, true),
    };

    public static ModelBuilder GrandHarbour(string name, int v)
    {
        var m = new ModelBuilder(name);
        var plan = PlanOf(v);
        float[] rows = [-15, -5, 5, 15];
        var chains = rows.ToDictionary(z => z, z => Chain(m, z));
        // ties along z under the upper beams of the first chain beams join the rows
        for (int r = 0; r + 1 < rows.Length; r++)
        {
            int s = 2 + r % 2;
            m.BeamOn(15, Paint.DarkGrey, m.Pin(chains[rows[r]][0], S(s), -Y), 0, Z, Y);
            m.Pin(chains[rows[r + 1]][0], S(s), -Y);
        }
        int k = 0;
        foreach (float zc in plan.CraneZ)
        {
            // trolleys near the masts keep the hooks clear of the warehouses
            m.BeginGroup("y0");
            Lifting.TowerCraneAt(m, 5 * (v + k++), new Vector3(-14, 0, zc), 15);
            Anchor(m, chains[zc + 2], -15);
            m.EndGroup();
        }
        if (plan.GantryZ is { } gz) Gantry(m, chains, gz);
        var walls = new[] { Paint.Red, Paint.Tan, Paint.White, Paint.Blue };
        foreach (float z0 in rows)
        {
            foreach (int x0 in plan.HouseColumns)
                House(m, chains[z0], new Vector3(x0, 0, z0), plan.HouseLevels, walls[(x0 + (int)z0 + 40) % 4]);
            if (plan.ShedLevels > 0) House(m, chains[z0], new Vector3(-6, 0, z0), plan.ShedLevels, Paint.Green);
            if (plan.FarColumn && MathF.Abs(z0) < 10) House(m, chains[z0], new Vector3(16, 0, z0), plan.HouseLevels - 2, Paint.LightGrey);
        }
        foreach (var p in m.Pieces)
            if (p.Position.Length() >= Reach) throw new InvalidOperationException($"{name}: {p.Design.Name} at {p.Position} is beyond the stepped reach");
        return m.FinishGroundUp();
    }

    /// <summary>
    /// A container gantry on the quay front: two braced legs ten apart along the quay, each pinned up into its left
    /// ring from the chain under it, girders along z on their decks, twin booms out over the water (shorter off the
    /// middle of the quay, to stay within reach) with a trolley, its hook and the driver's cabin.
    /// </summary>
    static void Gantry(ModelBuilder m, Dictionary<float, List<Placed>> chains, float zc)
    {
        m.BeginGroup("y0");
        var legs = new[] { zc, zc + 10 }.Select(z => m.BracedMast(new Vector3(-14, 0, z), 9, Paint.Blue, Paint.Blue, Paint.White)).ToList();
        var girders = new List<Placed>();
        foreach (int d in new[] { 0, 2 })
        {
            girders.Add(m.BeamOn(15, Paint.Blue, m.Pin(legs[0].Deck[d], S(1), Y), 0, Z, Y));
            m.Pin(legs[0].Deck[d], S(3), Y);
            m.Pin(legs[1].Deck[d], S(3), Y);
            m.Pin(legs[1].Deck[d], S(5), Y);
        }
        int reach = MathF.Abs(zc + 7) < 1 ? 15 : 11;
        var booms = new List<Placed>();
        foreach (int s in new[] { 5, 9 })
        {
            booms.Add(m.BeamOn(reach, Paint.Yellow, m.Pin(girders[0], S(s), Y), reach - 3, X, Y));
            m.Pin(girders[1], S(s), Y);
        }
        var trolley = m.BeamOn(5, Paint.DarkGrey, m.Pin(booms[0], S(2), Y), 0, Z, Y);
        m.Pin(booms[1], S(2), Y);
        m.HookHanger(trolley, 1, -X, 7, Paint.Orange);
        m.OnPin("cabin", Paint.White, R(X, Y), Vector3.Zero, m.Pin(booms[0], S(reach - 7), Y));
        m.Pin(booms[0], S(reach - 5), Y);
        Anchor(m, chains[zc + 2], -15);
        Anchor(m, chains[zc + 12], -15);
        m.EndGroup();
    }

    static void House(ModelBuilder m, List<Placed> chain, Vector3 at, int levels, Paint wall)
    {
        m.BeginGroup("y0");
        var house = Mills.LogHouse(m, at, 5, 9, levels, wall, Paint.White);
        Anchor(m, chain, at.X + 2);
        m.Attach("sur_roof3x5", Paint.DarkGrey, Quaternion.Identity, new Vector3(0, -0.5f, 0), house.Roof, new Vector3(1, 0, 2));
        m.EndGroup();
    }
}
