using Kolbex.ContentStudio.Models;
using static Kolbex.ContentStudio.Recipes.Road;

namespace Kolbex.ContentStudio.Recipes;

/// <summary>Farm machines and buildings: tractor, telehandler, hay wagon, crop sprayer, grain silos, barn.</summary>
internal static class FarmMachines
{
    static readonly Paint Hay = Paint.Tan;

    /// <summary>Farm tractor on four big wheels: cabin over the rear axle, long bonnet, front weights, an exhaust; the second one pulls a plough.</summary>
    public static ModelBuilder FarmTractor(string name, int v)
    {
        var l = Start(name, true);
        bool plough = v % 2 == 1;
        var body = plough ? Paint.Red : Paint.Green;
        Chassis(l, 11, 4, [0, 1, 3, 5, 7, 9, 10], Paint.DarkGrey, body);
        Axle(l, 2, 4, true, Paint.Yellow);
        Axle(l, 8, 4, true, Paint.Yellow);
        Cab(l, 1, body);
        Deck(l, "sur_nose3x3", body, 5);
        l.Rod("rod_medium", new C(2, 1, 9), C.Py, Paint.DarkGrey);
        foreach (int x in new[] { 1, 3 })
        {
            l.Counterweight(Paint.MidGrey, new C(x, 1, 11), C.Px, C.Py);
            l.Pin(new C(x, 1, 10), C.Pz);
        }
        l.Peg("Led", Paint.White, new C(2, 1, 10), 1);
        if (!plough) l.Rod("rod_short", new C(2, 1, 0), C.Nz, Paint.DarkGrey);
        else
        {
            l.Beam(5, Paint.DarkGrey, new C(0, 1, -1), C.Px);
            l.Pin(new C(1, 1, 0), C.Nz);
            l.Pin(new C(3, 1, 0), C.Nz);
            foreach (int x in new[] { 0, 2, 4 })
            {
                l.Beam(3, Paint.LightGrey, new C(x, -1, -2), C.Py);
                l.Pin(new C(x, 1, -1), C.Nz);
            }
        }
        return l.Done();
    }

    /// <summary>Telehandler: a long boom over the cabin from a rear mast, a fork carriage at its tip carrying two bales.</summary>
    public static ModelBuilder HayLoader(string name, int v)
    {
        var l = Start(name, true);
        Chassis(l, 11, 4, [0, 1, 3, 4, 6, 7, 9, 10], Paint.DarkGrey, Paint.Green, tall: [0]);
        Axle(l, 2, 4, true, Paint.DarkGrey);
        Axle(l, 8, 4, true, Paint.DarkGrey, twin: true);
        Cab(l, 4, Paint.Green);
        l.Beam(5, Paint.Green, new C(0, 2, 0), C.Px);
        l.Pin(new C(1, 2, 0), C.Py, "pinLong");
        l.Pin(new C(3, 2, 0), C.Py, "pinLong");
        l.Beam(5, Paint.Green, new C(0, 4, 0), C.Px);
        l.Beam(15, Paint.Yellow, new C(2, 5, 0), C.Pz);
        l.Pin(new C(2, 4, 0), C.Py);
        l.Beam(5, Paint.DarkGrey, new C(0, 4, 14), C.Px);
        l.Pin(new C(2, 5, 14), C.Ny);
        foreach (int x in new[] { 0, 4 })
        {
            l.Beam(5, Paint.DarkGrey, new C(x, 3, 14), C.Pz);
            l.Pin(new C(x, 4, 14), C.Ny);
        }
        int bales = v % 2 == 1 ? 2 : 1;
        for (int b = 0; b < bales; b++)
        {
            foreach (var (x, fork) in new[] { (0, 0), (3, 4) })
            {
                l.Counterweight(Hay, new C(x, 4 + b, 16), C.Px, C.Nz);
                l.Pin(new C(b == 0 ? fork : fork == 0 ? 1 : 3, 3 + b, 16), C.Py);
            }
        }
        Lamps(l, 10, Paint.White, 1, 3);
        Lamps(l, 1, Paint.Red);
        return l.Done();
    }

    /// <summary>Hay wagon: plate bed on a trailer chassis, slatted sides on long pins, bales pinned to the bed, a drawbar rod.</summary>
    public static ModelBuilder HayWagon(string name, int v)
    {
        var l = Start(name, false);
        var body = v % 2 == 1 ? Paint.Green : Paint.Red;
        Chassis(l, 11, 4, [0, 2, 4, 6, 8, 10], Paint.DarkGrey, body, tall: [0, 4, 8]);
        Axle(l, 1, 4, false, body);
        Axle(l, 9, 4, false, body);
        l.PlateAt("plate5x9", body, new C(0, 2, 0), (5, 9));
        foreach (int x in new[] { 0, 4 })
        {
            l.Beam(9, body, new C(x, 4, 0), C.Pz);
            foreach (int z in new[] { 1, 3, 5, 7 }) l.Pin(new C(x, 2, z), C.Py, "pinLong", Paint.Tan);
        }
        l.Rod("rod_medium", new C(2, 1, 10), C.Pz, Paint.DarkGrey);
        // the second wagon carries its bales three high
        int layers = v % 2 == 1 ? 3 : 1;
        foreach (int z in new[] { 1, 4, 7 })
            for (int k = 0; k < layers; k++)
            {
                l.Counterweight(Hay, new C(1, 3 + k, z), C.Px, C.Nz);
                l.Pin(new C(k % 2 == 0 ? 1 : 2, 2 + k, z), C.Py);
            }
        return l.Done();
    }

    /// <summary>Crop sprayer: cabin in front, a tank of stacked discs in the middle, a wide spray boom with nozzles across the tail.</summary>
    public static ModelBuilder CropSprayer(string name, int v)
    {
        var l = Start(name, false);
        Chassis(l, 11, 4, [0, 2, 3, 4, 5, 7, 9, 10], Paint.DarkGrey, Paint.Lime, tall: [0]);
        Axle(l, 1, 4, false, Paint.Lime, twin: true);
        Axle(l, 8, 4, false, Paint.Lime);
        Cab(l, 7, Paint.Lime);
        for (int y = 2; y <= 7; y++)
        {
            l.Turntable(y % 2 == 0 ? Paint.White : Paint.Azure, new C(2, y, 4));
            l.Pin(new C(2, y - 1, y % 2 == 0 ? 4 : 5), C.Py);
        }
        l.Pin(new C(2, 1, 3), C.Py);
        l.Beam(15, Paint.Lime, new C(-5, 2, 0), C.Px);
        int nozzles = 2;
        if (v % 2 == 1)
        {
            // the wide sprayer carries a second boom above the first
            l.Beam(15, Paint.Lime, new C(-5, 3, 0), C.Px);
            l.Pin(new C(-5, 2, 0), C.Py);
            l.Pin(new C(9, 2, 0), C.Py);
            nozzles = 3;
        }
        foreach (int x in new[] { -4, -2, 2, 6, 8 }) l.Peg("Led", Paint.Azure, new C(x, nozzles, 0), 1);
        return l.Done();
    }

    /// <summary>Two grain silos of stacked discs on a base plate, each under a wide round roof on a short rod.</summary>
    public static ModelBuilder GrainSilo(string name, int _)
    {
        var l = new Lattice(new ModelBuilder(name), new Vector3(-2, 0.125f, -4));
        l.PlateAt("plate5x9", Paint.Green, new C(0, 0, 0), (5, 9));
        foreach (var (z, h) in new[] { (2, 10), (7, 8) })
        {
            for (int y = 1; y <= h; y++)
            {
                l.Turntable(y % 3 == 0 ? Paint.LightGrey : Paint.White, new C(2, y, z));
                l.Pin(new C(y % 2 == 1 ? 2 : 3, y - 1, z), C.Py);
            }
            var top = new C(2, h, z);
            l.Rod("rod_short", top, C.Py, Paint.LightGrey);
            l.Hub("gear40", Paint.Red, top + C.Py, C.Py, 2.5f);
        }
        return l.Done();
    }

    /// <summary>
    /// Closed barn: log-cabin walls of seven rows, eaves beams carrying three pitched roof pieces, a door frame on the
    /// front wall. The long barn has a second door at the back and a hay bale in the loft door.
    /// </summary>
    public static ModelBuilder Barn(string name, int _)
    {
        var l = new Lattice(new ModelBuilder(name), new Vector3(-2, 0.45f, -4));
        LogWalls(l, 0, 0, 0, 8, 7, Paint.Red, Paint.White, overhang: true);
        // eaves pinned beyond the roof's ends: nothing under the roof may take a pin from below
        foreach (int x in new[] { 0, 4 })
        {
            l.Beam(11, Paint.White, new C(x, 7, -1), C.Pz);
            l.Pin(new C(x, 6, -1), C.Py);
            l.Pin(new C(x, 6, 9), C.Py);
        }
        foreach (int z in new[] { 0, 3, 6 }) l.Surface("sur_roof3x5", Paint.DarkGrey, new C(4, 7, z), C.Pz);
        l.Frame("frame3x5", Paint.White, new C(1, 0, -1), C.Px, C.Py);
        l.Pin(new C(3, 1, 0), C.Nz);
        l.Pin(new C(3, 3, 0), C.Nz);
        return l.Done();
    }
}
