using Kolbex.ContentStudio.Models;
using static Kolbex.ContentStudio.Recipes.Road;

namespace Kolbex.ContentStudio.Recipes;

/// <summary>Working trucks on the four-wide chassis: tipper, tow truck, fire engine, van, city bus, tractor unit.</summary>
internal static class Trucks
{
    /// <summary>Dump truck: cabin over the front axle, a tipping body of plate and beam walls over two rear axles.</summary>
    public static ModelBuilder DumpTruck(string name, int v)
    {
        var l = Start(name, false);
        bool tall = v % 2 == 1;
        Chassis(l, 15, 4, [0, 1, 3, 4, 6, 7, 8, 10, 12, 14], Paint.DarkGrey, Paint.MidGrey, tall: [0, 4, 8]);
        Axle(l, 2, 4, false, Paint.Yellow);
        Axle(l, 5, 4, false, Paint.Yellow);
        Axle(l, 13, 4, false, Paint.Yellow);
        Cab(l, 10, Paint.Orange);
        Lamps(l, 14, Paint.White);
        l.PlateAt("plate5x9", Paint.Yellow, new C(0, 2, 0), (5, 9));
        int rows = tall ? 3 : 2;
        Wall(l, 0, 0, 9, 3, rows, Paint.Yellow, [1, 5], pinBase: true);
        Wall(l, 4, 0, 9, 3, rows, Paint.Yellow, [1, 5], pinBase: true);
        int top = 3 + rows;
        foreach (int z in new[] { 0, 8 })
        {
            l.Pin(new C(0, top - 1, z), C.Py);
            l.Pin(new C(4, top - 1, z), C.Py);
            l.Beam(5, Paint.Orange, new C(0, top, z), C.Px);
        }
        // the headboard reaches over the cabin roof
        l.Beam(3, Paint.Orange, new C(1, top + 1, 8), C.Pz);
        l.Pin(new C(1, top, 8), C.Py);
        l.Beam(3, Paint.Orange, new C(3, top + 1, 8), C.Pz);
        l.Pin(new C(3, top, 8), C.Py);
        l.Peg("Led", Paint.Red, new C(1, top, 0), 1);
        l.Peg("Led", Paint.Red, new C(3, top, 0), 1);
        return l.Done();
    }

    /// <summary>Tow truck: cabin, a boom on two supports reaching out over the tail, an eye bolt and hook at its tip.</summary>
    public static ModelBuilder TowTruck(string name, int v)
    {
        var l = Start(name, false);
        bool heavy = v % 2 == 1;
        var body = heavy ? Paint.Yellow : Paint.Orange;
        Chassis(l, 11, 4, [0, 1, 3, 4, 5, 7, 10], Paint.DarkGrey, Paint.MidGrey, tall: [1, 3]);
        Axle(l, 2, 4, false, Paint.LightGrey, twin: true);
        Axle(l, 9, 4, false, Paint.LightGrey, twin: heavy);
        Cab(l, 5, body);
        l.Peg("Led", Paint.White, new C(1, 2, 1), 1);
        l.Peg("Led", Paint.White, new C(3, 2, 1), 1);
        Lamps(l, 10, Paint.White);
        // boom supports across the chassis, the boom along the middle
        l.Beam(5, body, new C(0, 2, 1), C.Px);
        l.Beam(5, body, new C(0, 2, 3), C.Px);
        l.Beam(7, Paint.Yellow, new C(2, 3, -3), C.Pz);
        l.Pin(new C(2, 2, 1), C.Py);
        l.Pin(new C(2, 2, 3), C.Py);
        l.Hook(new C(2, 3, -3), Paint.Yellow);
        // lift frame under the tail for the towed wheels
        l.Rod("rod_mm", new C(2, 1, 0), C.Nz, Paint.DarkGrey);
        l.Peg("Led", Paint.Orange, new C(1, 2, 3), 1);
        l.Peg("Led", Paint.Orange, new C(3, 2, 3), 1);
        if (heavy)
        {
            // heavy wrecker: a second boom stage on top with a beacon
            l.Pin(new C(2, 3, 0), C.Py);
            l.Pin(new C(2, 3, 2), C.Py);
            l.Beam(5, Paint.Yellow, new C(2, 4, -2), C.Pz);
            l.Peg("Led", Paint.Orange, new C(2, 4, 1), 1);
        }
        return l.Done();
    }

    /// <summary>Fire engine: lockers of beam walls, a ladder of two rails and rod rungs reaching over the cabin, a bumper with lamps.</summary>
    public static ModelBuilder FireEngine(string name, int v)
    {
        var l = Start(name, false);
        bool pumper = v % 2 == 1;
        Chassis(l, 15, 4, [0, 1, 3, 4, 6, 7, 8, 10, 12, 14], Paint.DarkGrey, Paint.Red, tall: [0, 4, 8, 14]);
        Axle(l, 2, 4, false, Paint.White);
        Axle(l, 5, 4, false, Paint.White);
        Axle(l, 13, 4, false, Paint.White);
        Cab(l, 10, Paint.Red);
        l.Beam(5, Paint.White, new C(0, 2, 14), C.Px);
        Lamps(l, 14, Paint.White, y: 2);
        Wall(l, 0, 0, 9, 2, 2, Paint.Red, [1, 5]);
        Wall(l, 4, 0, 9, 2, 2, Paint.Red, [1, 5]);
        foreach (int z in pumper ? new[] { 1, 5 } : [1, 7])
        {
            l.Pin(new C(0, 3, z), C.Py);
            l.Pin(new C(4, 3, z), C.Py);
            l.Beam(5, Paint.White, new C(0, 4, z), C.Px);
        }
        l.Peg("Led", Paint.Red, new C(0, 3, 0), 1);
        l.Peg("Led", Paint.Red, new C(4, 3, 0), 1);
        l.Peg("Led", Paint.Azure, new C(0, 3, 8), 1);
        l.Peg("Led", Paint.Azure, new C(4, 3, 8), 1);
        if (!pumper)
        {
            foreach (int x in new[] { 1, 3 })
            {
                l.Beam(15, Paint.White, new C(x, 5, -2), C.Pz);
                l.Pin(new C(x, 4, 1), C.Py);
                l.Pin(new C(x, 4, 7), C.Py);
            }
            for (int z = -2; z <= 12; z += 2)
                if (z != 0 || true) l.Rod("rod_mm", new C(1, 5, z), C.Px);
        }
        else
        {
            // pumper: a panel roof over the lockers and a rear step
            Deck(l, "sur_panel3x5", Paint.White, 1, y: 4);
        }
        return l.Done();
    }

    /// <summary>Cargo van: cabin in front of a box of three beam rows with a panel roof.</summary>
    public static ModelBuilder CargoVan(string name, int v)
    {
        var l = Start(name, false);
        bool tall = v % 2 == 1;
        var body = tall ? Paint.Yellow : Paint.White;
        Chassis(l, 11, 4, [0, 2, 3, 5, 6, 7, 8, 10], Paint.DarkGrey, Paint.MidGrey, tall: [0, 3, 6]);
        Axle(l, 1, 4, false, Paint.LightGrey);
        Axle(l, 9, 4, false, Paint.LightGrey);
        Cab(l, 8, Paint.Blue);
        int rows = tall ? 4 : 3;
        Wall(l, 0, 0, 7, 2, rows, body, [1, 4]);
        Wall(l, 4, 0, 7, 2, rows, body, [1, 4]);
        int top = 2 + rows;
        int[] roof = tall ? [0, 4, 6] : [0, 2, 6];
        foreach (int z in roof)
        {
            l.Pin(new C(0, top - 1, z), C.Py);
            l.Pin(new C(4, top - 1, z), C.Py);
            l.Beam(5, body, new C(0, top, z), C.Px);
        }
        Deck(l, "sur_panel3x5", Paint.Blue, roof[1] - 4 * (tall ? 1 : 0), y: top);
        Lamps(l, 0, Paint.Red);
        return l.Done();
    }

    /// <summary>City bus: a low wall, window pillars of long pins, a top rail, a panel roof, seats and the driver's wheel inside.</summary>
    public static ModelBuilder CityBus(string name, int v)
    {
        var l = Start(name, false);
        bool decker = v % 2 == 1;
        var body = decker ? Paint.Red : Paint.Green;
        Chassis(l, 15, 4, [0, 3, 4, 6, 8, 10, 11, 13, 14], Paint.DarkGrey, Paint.MidGrey, tall: [0, 4, 8, 13]);
        Axle(l, 2, 4, false, Paint.LightGrey);
        Axle(l, 12, 4, false, Paint.LightGrey);
        foreach (int x in new[] { 0, 4 })
        {
            l.Beam(15, body, new C(x, 2, 0), C.Pz);
            l.Beam(15, Paint.White, new C(x, 4, 0), C.Pz);
            foreach (int z in new[] { 2, 6, 10, 14 }) l.Pin(new C(x, 2, z), C.Py, "pinLong", Paint.White);
        }
        int roofY = 5;
        if (decker)
        {
            foreach (int x in new[] { 0, 4 })
            {
                l.Beam(15, body, new C(x, 5, 0), C.Pz);
                l.Beam(15, Paint.White, new C(x, 7, 0), C.Pz);
                foreach (int z in new[] { 0, 4, 8, 12 }) l.Pin(new C(x, 4, z), C.Py);
                foreach (int z in new[] { 2, 6, 10, 14 }) l.Pin(new C(x, 5, z), C.Py, "pinLong", Paint.White);
            }
            roofY = 8;
        }
        foreach (int z in new[] { 0, 4, 8, 12 })
        {
            l.Pin(new C(0, roofY - 1, z), C.Py);
            l.Pin(new C(4, roofY - 1, z), C.Py);
            l.Beam(5, Paint.White, new C(0, roofY, z), C.Px);
        }
        Deck(l, "sur_panel3x5", body, 0, y: roofY);
        Deck(l, "sur_panel3x5", body, 8, y: roofY);
        foreach (int z in new[] { 3, 10 })
            foreach (int x in new[] { 1, 3 })
            {
                l.Pin(new C(x, 1, z), C.Py);
                l.Pin(new C(x, 1, z + 1), C.Py);
                l.Seat(Paint.Blue, new C(x, 2, z), C.Pz);
            }
        l.Rod("rod_mm", new C(2, 1, 13), C.Py, Paint.DarkGrey);
        l.Hub("steering", Paint.Black, new C(2, 3, 13), C.Py, 0.95f);
        Lamps(l, 14, Paint.White);
        Lamps(l, 0, Paint.Red);
        return l.Done();
    }

    /// <summary>Tractor unit: cabin, exhaust stacks, a turntable fifth wheel over the rear axles.</summary>
    public static ModelBuilder TractorUnit(string name, int v)
    {
        var l = Start(name, false);
        TractorAt(l, v % 2 == 1, v % 2 == 0 ? Paint.Blue : Paint.Red, twin: true);
        Lamps(l, 0, Paint.Red);
        return l.Done();
    }

    /// <summary>The tractor unit on stations z 0..10, its turntable centre at (2, 2, 2).</summary>
    internal static void TractorAt(Lattice l, bool sleeper, Paint cab, bool twin = false)
    {
        Chassis(l, 11, 4, [0, 2, 3, 5, 6, 7, 9, 10], Paint.DarkGrey, Paint.MidGrey, tall: [5]);
        Axle(l, 1, 4, false, Paint.LightGrey, twin: twin);
        Axle(l, 4, 4, false, Paint.LightGrey, twin: twin);
        Axle(l, 8, 4, false, Paint.LightGrey);
        Cab(l, 7, cab);
        Lamps(l, 10, Paint.White);
        l.Turntable(Paint.DarkGrey, new C(2, 2, 2));
        l.Pin(new C(2, 1, 3), C.Py);
        foreach (int x in new[] { 0, 4 })
        {
            l.Beam(3, cab, new C(x, 2, 4), C.Pz);
            l.Rod("rod_medium", new C(x, 2, 6), C.Py, Paint.LightGrey);
        }
        if (sleeper)
            for (int y = 2; y <= 4; y++)
            {
                l.Beam(3, cab, new C(1, y, 6), C.Px);
                l.Pin(new C(y % 2 == 0 ? 1 : 3, y - 1, 6), C.Py);
            }
    }
}
