using Kolbex.ContentStudio.Geometry;
using Kolbex.ContentStudio.Models;
using static Kolbex.ContentStudio.Recipes.Road;

namespace Kolbex.ContentStudio.Recipes;

/// <summary>Construction machines: excavator, bulldozer, wheel loader, road roller, cement mixer, forklift, grader.</summary>
internal static class SiteMachines
{
    /// <summary>
    /// Wheeled excavator: turntable on the chassis, an upper frame with cabin and counterweights, an upright boom
    /// and a stick reaching forward with the bucket hung on a long pin.
    /// </summary>
    public static ModelBuilder Excavator(string name, int v)
    {
        var l = Start(name, false);
        bool reach = v % 2 == 1;
        Chassis(l, 9, 4, [0, 2, 3, 4, 5, 6, 8], Paint.DarkGrey, Paint.Yellow);
        Axle(l, 1, 4, false, Paint.Yellow);
        Axle(l, 7, 4, false, Paint.Yellow);
        l.Turntable(Paint.DarkGrey, new C(2, 2, 4));
        foreach (int z in new[] { 3, 4, 5 }) l.Pin(new C(2, 1, z), C.Py);
        l.Beam(5, Paint.Yellow, new C(0, 3, 4), C.Px);
        l.Pin(new C(1, 2, 4), C.Py);
        l.Pin(new C(3, 2, 4), C.Py);
        foreach (int x in new[] { 0, 4 })
        {
            l.Beam(9, Paint.Yellow, new C(x, 4, 0), C.Pz);
            l.Pin(new C(x, 3, 4), C.Py);
        }
        foreach (int z in new[] { 1, 5, 7, 8 })
        {
            l.Beam(5, Paint.Yellow, new C(0, 5, z), C.Px);
            l.Pin(new C(0, 4, z), C.Py);
            l.Pin(new C(4, 4, z), C.Py);
        }
        Cab(l, 5, Paint.Yellow, y: 6);
        foreach (int x in new[] { 1, 3 })
        {
            l.Counterweight(Paint.MidGrey, new C(x, 5, 0), C.Px, C.Py);
            l.Pin(new C(x, 5, 1), C.Nz);
        }
        int boom = reach ? 7 : 5;
        l.Beam(boom, Paint.Yellow, new C(3, 5, 9), C.Py);
        l.Pin(new C(3, 5, 8), C.Pz);
        int top = 5 + boom - 1;
        int stick = reach ? 9 : 7;
        l.Beam(stick, Paint.Yellow, new C(4, top, 9), C.Pz);
        l.Pin(new C(3, top, 9), C.Px);
        Bucket(l, new C(2, top, 9 + stick - 1), new C(4, top, 9 + stick - 1));
        return l.Done();
    }

    /// <summary>Bucket whose first hinge hole is at <paramref name="hinge"/> (holes across x), hung on a long pin from the stick at <paramref name="stick"/>.</summary>
    static void Bucket(Lattice l, C hinge, C stick)
    {
        for (int x = -1; x <= 1; x++)
            for (int y = -2; y <= 0; y++)
                for (int z = 0; z <= 2; z++)
                {
                    var cell = hinge + new C(x, y, z);
                    if ((x, y, z) == (0, 0, 0) || (x, y, z) == (0, 0, 1)) l.Claim(cell, "bucket", 1);
                    else if (!(y == 0 && z == 0 && x == Math.Sign(stick.X - hinge.X))) l.Claim(cell, "bucket");
                }
        l.Free("bucket", Paint.LightGrey, hinge, Frames.FromAxes(Vector3.UnitZ, Vector3.UnitY));
        l.Pin(stick, new C(Math.Sign(hinge.X - stick.X), 0, 0), "pinLong");
    }

    /// <summary>Bulldozer on big wheels: cabin, engine nose, a blade of three beams on two push posts, a ripper behind.</summary>
    public static ModelBuilder Bulldozer(string name, int v)
    {
        var l = Start(name, true);
        Chassis(l, 11, 4, [0, 1, 3, 4, 5, 6, 7, 9, 10], Paint.DarkGrey, Paint.Yellow, tall: [0, 6]);
        Axle(l, 2, 4, true, Paint.DarkGrey);
        Axle(l, 8, 4, true, Paint.DarkGrey);
        Cab(l, 4, Paint.Yellow);
        foreach (int x in new[] { 0, 4 }) l.Beam(7, Paint.Yellow, new C(x, 2, 0), C.Pz);
        Lamps(l, 3, Paint.White);
        Deck(l, "sur_nose3x3", Paint.Yellow, 7);
        // push posts hang from the front cross beam and carry the blade low in front of the wheels
        foreach (int x in new[] { 1, 3 })
        {
            l.Beam(3, Paint.DarkGrey, new C(x, -1, 11), C.Py);
            l.Pin(new C(x, 1, 10), C.Pz);
        }
        for (int y = -1; y <= 1; y++) l.Beam(7, Paint.Yellow, new C(-1, y, 12), C.Px);
        foreach (int x in new[] { 1, 3 })
            foreach (int y in new[] { -1, 0 }) l.Pin(new C(x, y, 11), C.Pz);
        l.Pin(new C(-1, -1, 12), C.Py);
        l.Pin(new C(5, 0, 12), C.Py);
        // rippers behind: one tine, three on the second dozer
        foreach (int x in v % 2 == 1 ? new[] { 1, 2, 3 } : [1, 3])
        {
            l.Beam(3, Paint.DarkGrey, new C(x, -1, -1), C.Py);
            l.Pin(new C(x, 1, 0), C.Nz);
        }
        return l.Done();
    }

    /// <summary>Wheel loader: cabin, rear counterweights, lift arms outside the wheels carrying the shovel raised in front.</summary>
    public static ModelBuilder FrontLoader(string name, int v)
    {
        var l = Start(name, true);
        Chassis(l, 11, 4, [0, 1, 3, 4, 5, 6, 7, 9, 10], Paint.DarkGrey, Paint.Yellow, tall: [0, 4, 10]);
        Axle(l, 2, 4, true, Paint.Yellow);
        Axle(l, 8, 4, true, Paint.Yellow);
        Cab(l, 3, Paint.Yellow, y: 2);
        foreach (int x in new[] { 0, 4 })
        {
            l.Beam(11, Paint.Yellow, new C(x, 2, 0), C.Pz);
            l.Beam(5, Paint.Yellow, new C(x, 3, 6), C.Pz);
            l.Pin(new C(x, 2, 7), C.Py);
            l.Pin(new C(x, 2, 9), C.Py);
        }
        foreach (var (x, side) in new[] { (-1, C.Px), (5, C.Nx) })
        {
            l.Beam(7, Paint.Yellow, new C(x, 3, 6), C.Pz);
            l.Pin(new C(x, 3, 6), side);
            l.Pin(new C(x, 3, 8), side);
        }
        l.ClaimBox(new C(0, 2, 12), new C(4, 4, 14), "shovel");
        l.Free("shovel", Paint.Yellow, new C(0, 3, 12), Quaternion.Identity);
        foreach (var (x, side) in new[] { (-1, C.Px), (5, C.Nx) }) ShovelPin(l, new C(x, 3, 12), side);
        foreach (int x in new[] { 1, 3 })
        {
            l.Counterweight(Paint.MidGrey, new C(x, 1, -1), C.Px, C.Py);
            l.Pin(new C(x, 1, 0), C.Nz);
        }
        if (v % 2 == 1) Lamps(l, 10, Paint.White, y: 1);
        return l.Done();
    }

    // the shovel's hinge holes sit inside its side plates, which the shovel cells already claim
    static void ShovelPin(Lattice l, C arm, C toward) => l.M.Place("pin", Paint.Black, l.W(arm) + toward.V * 0.5f, Frames.FromAxes(toward.V, Vector3.UnitY));

    /// <summary>Road roller: big rear tyres, a cabin, and a front drum of four wide tyres on one rod through the frame.</summary>
    public static ModelBuilder RoadRoller(string name, int v)
    {
        var l = Start(name, true);
        Chassis(l, 11, 4, [0, 2, 3, 5, 6], Paint.DarkGrey, Paint.Yellow, tall: [0, 6]);
        Axle(l, 1, 4, true, Paint.Yellow);
        l.Rod("rod_long", new C(-1, 0, 9), C.Px);
        foreach (int x in new[] { -1, 1, 3, 5 }) l.Wheel(true, Paint.DarkGrey, new C(x, 0, 9), x < 2 ? C.Nx : C.Px);
        Cab(l, 3, Paint.Orange);
        foreach (int x in new[] { 0, 4 }) l.Beam(7, Paint.Yellow, new C(x, 2, 0), C.Pz);
        Lamps(l, 0, Paint.Red);
        if (v % 2 == 1) Lamps(l, 6, Paint.Orange, y: 1);
        return l.Done();
    }

    /// <summary>Cement mixer: a drum of wheel rims on a rod between two supports behind the cabin, tandem rear axles.</summary>
    public static ModelBuilder CementMixer(string name, int v)
    {
        var l = Start(name, false);
        Chassis(l, 11, 4, [0, 2, 3, 5, 6, 7, 8, 10], Paint.DarkGrey, Paint.MidGrey, tall: [3, 5]);
        Axle(l, 1, 4, false, Paint.LightGrey, twin: true);
        Axle(l, 4, 4, false, Paint.LightGrey, twin: true);
        Axle(l, 9, 4, false, Paint.LightGrey);
        Cab(l, 8, v % 2 == 0 ? Paint.Red : Paint.Green);
        foreach (int x in new[] { 0, 4 })
        {
            l.Beam(7, Paint.MidGrey, new C(x, 2, 0), C.Pz);
            foreach (int z in new[] { 0, 6 }) l.Pin(new C(x, 2, z), C.Py, "pinLong");
        }
        foreach (int z in new[] { 0, 6 }) l.Beam(5, Paint.MidGrey, new C(0, 4, z), C.Px);
        l.Rod("rod_long", new C(2, 4, 0), C.Pz);
        for (int z = 1; z <= 5; z++) l.Hub("wheelLarge", z % 2 == 0 ? Paint.White : Paint.Orange, new C(2, 4, z), C.Pz, 1.6f);
        return l.Done();
    }

    /// <summary>Forklift: seat under an overhead guard, counterweight behind, an upright mast with a carriage and two forks in front.</summary>
    public static ModelBuilder Forklift(string name, int v)
    {
        var l = Start(name, false);
        Chassis(l, 7, 4, [0, 2, 3, 4, 6], Paint.DarkGrey, Paint.Orange, tall: [0, 4]);
        Axle(l, 1, 4, false, Paint.DarkGrey);
        Axle(l, 5, 4, false, Paint.DarkGrey, twin: true);
        l.Pin(new C(2, 1, 2), C.Py);
        l.Pin(new C(2, 1, 3), C.Py);
        l.Seat(Paint.Black, new C(2, 2, 2), C.Pz);
        // overhead guard on long pins from the side rails
        foreach (int x in new[] { 0, 4 })
        {
            l.Beam(5, Paint.Orange, new C(x, 2, 0), C.Pz);
            l.Pin(new C(x, 2, 1), C.Py, "pinLong");
            l.Pin(new C(x, 2, 3), C.Py, "pinLong");
            l.Beam(3, Paint.DarkGrey, new C(x, 4, 1), C.Pz);
        }
        l.Pin(new C(0, 4, 2), C.Py);
        l.Pin(new C(4, 4, 2), C.Py);
        l.Beam(5, Paint.DarkGrey, new C(0, 5, 2), C.Px);
        l.Peg("Led", Paint.Orange, new C(2, 5, 2), 1);
        l.Peg("Led", Paint.White, new C(0, 2, 2), 1);
        l.Peg("Led", Paint.White, new C(4, 2, 2), 1);
        l.Counterweight(Paint.MidGrey, new C(1, 1, -1), C.Px, C.Py);
        l.Pin(new C(1, 1, 0), C.Nz);
        // mast: two uprights off the front cross beam, a carriage across them, forks below it
        int h = v % 2 == 1 ? 9 : 7;
        foreach (int x in new[] { 1, 3 })
        {
            l.Beam(h, Paint.DarkGrey, new C(x, 0, 7), C.Py);
            l.Pin(new C(x, 1, 6), C.Pz);
        }
        l.Beam(5, Paint.Yellow, new C(0, 3, 8), C.Px);
        l.Pin(new C(1, 3, 7), C.Pz);
        l.Pin(new C(3, 3, 7), C.Pz);
        foreach (int x in new[] { 0, 4 })
        {
            l.Beam(5, Paint.Yellow, new C(x, 2, 8), C.Pz);
            l.Pin(new C(x, 2, 8), C.Py);
        }
        // a pallet of two beams across the forks
        foreach (var (x, z) in new[] { (0, 10), (4, 12) })
        {
            l.Beam(5, Paint.Tan, new C(0, 3, z), C.Px);
            l.Pin(new C(x, 2, z), C.Py);
        }
        return l.Done();
    }

    /// <summary>Motor grader: cabin over the rear tandem, a long frame to the front axle, a blade hung on long pins under the middle.</summary>
    public static ModelBuilder MotorGrader(string name, int v)
    {
        var l = Start(name, true);
        Chassis(l, 15, 4, [0, 2, 4, 8, 9, 10, 12, 14], Paint.DarkGrey, Paint.Yellow, tall: [8, 12]);
        Axle(l, 1, 4, true, Paint.Yellow);
        Axle(l, 6, 4, true, Paint.Yellow);
        Axle(l, 13, 4, true, Paint.Yellow);
        Cab(l, 2, Paint.Yellow);
        foreach (int x in new[] { 0, 4 }) l.Beam(7, Paint.Yellow, new C(x, 2, 8), C.Pz);
        l.Beam(3, Paint.DarkGrey, new C(1, 2, 0), C.Px);
        l.Pin(new C(1, 1, 0), C.Py);
        l.Beam(3, Paint.DarkGrey, new C(1, 3, 0), C.Px);
        l.Pin(new C(3, 2, 0), C.Py);
        l.Beam(7, Paint.LightGrey, new C(-1, -1, 9), C.Px);
        l.Pin(new C(1, 1, 9), C.Ny, "pinLong");
        l.Pin(new C(3, 1, 9), C.Ny, "pinLong");
        Lamps(l, 14, Paint.White);
        // ripper tines hung from the rear counterweight beam
        l.Beam(5, Paint.DarkGrey, new C(0, 1, -1), C.Px);
        l.Pin(new C(3, 1, 0), C.Nz);
        foreach (int x in new[] { 0, 2, 4 })
        {
            l.Beam(3, Paint.LightGrey, new C(x, -1, -2), C.Py);
            l.Pin(new C(x, 1, -1), C.Nz);
        }
        if (v % 2 == 1)
        {
            // front push blade below the front cross beam
            l.Beam(3, Paint.DarkGrey, new C(2, -1, 15), C.Py);
            l.Pin(new C(2, 1, 14), C.Pz);
            l.Beam(7, Paint.Yellow, new C(-1, -1, 16), C.Px);
            l.Pin(new C(2, -1, 15), C.Pz);
        }
        return l.Done();
    }
}
