using Kolbex.ContentStudio.Models;
using static Kolbex.ContentStudio.Recipes.Road;

namespace Kolbex.ContentStudio.Recipes;

/// <summary>
/// Building site: a foundation grid of two beam layers, three houses going up in log-laid walls of different heights,
/// each with roof beams across its top, and the site crane standing on the grid between them.
/// </summary>
internal static class BuildingSite
{
    public static ModelBuilder Build(string name, int _)
    {
        var l = new Lattice(new ModelBuilder(name), new Vector3(-7, 0.45f, -7));
        for (int k = 0; k <= 14; k += 2)
        {
            l.Beam(15, Paint.MidGrey, new C(0, 0, k), C.Px);
            l.Beam(15, Paint.LightGrey, new C(k, 1, 0), C.Pz);
        }
        // the grid's crossings are pinned where no wall or mast takes the hole above
        for (int x = 0; x <= 14; x += 2)
            for (int z = 0; z <= 14; z += 2)
                if ((x + z) % 4 == 0 || x == 14) l.Pin(new C(x, 0, z), C.Py);
        House(l, 8, 0, 8, 14, Paint.Orange, Paint.White);
        House(l, 0, 0, 6, 12, Paint.White, Paint.Red);
        House(l, 8, 10, 4, 10, Paint.Azure, Paint.White);
        // crane rings at level 0 sit on the grid's upper layer
        SiteCrane.CraneAt(l, new C(3, 2, 10), false);
        foreach (int z in new[] { 9, 13 }) l.Pin(new C(4, 1, z), C.Py);
        return l.Done();
    }

    /// <summary>A house of log-laid walls on the grid's upper layer (x0 even), pinned down at two stations, roof beams across its top.</summary>
    static void House(Lattice l, int x0, int z0, int len, int rows, Paint side, Paint end)
    {
        LogWalls(l, x0, 2, z0, len, rows, side, end);
        // down into the grid where the first row's ties leave the holes free
        l.Pin(new C(x0, 1, len == 4 ? z0 + 3 : z0 + 1), C.Py);
        l.Pin(new C(x0 + 4, 1, z0 + 1), C.Py);
        int top = 2 + rows - 1;
        // roof beams across the top where the last ties left both side walls' holes free
        var free = Enumerable.Range(z0 + 1, len - 1).Where(z => l.CanPass(new C(x0, top, z), 1) && l.CanPass(new C(x0 + 4, top, z), 1)).ToList();
        foreach (int z in new[] { free[0], free[^1] }.Distinct())
        {
            l.Beam(5, Paint.DarkGrey, new C(x0, top + 1, z), C.Px);
            l.Pin(new C(x0, top, z), C.Py);
            l.Pin(new C(x0 + 4, top, z), C.Py);
        }
    }
}
