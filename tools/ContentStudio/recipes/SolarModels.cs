using Kolbex.ContentStudio.Models;
using static Kolbex.ContentStudio.Recipes.Road;

namespace Kolbex.ContentStudio.Recipes;

/// <summary>Models that run on sunlight: solar cars and trikes, a sun tracker, a solar fan, a street lamp, a solar farm, a rover.</summary>
internal static class SolarModels
{
    /// <summary>Sun racer: a low chassis, a solar panel on a post over the middle, the motor between the side beams at the back.</summary>
    public static ModelBuilder SunRacer(string name, int v)
    {
        var l = Start(name, false);
        bool twin = v % 2 == 1;
        Chassis(l, 11, 4, [0, 2, 6, 8, 10], Paint.White, Paint.Azure);
        Axle(l, 1, 4, false, Paint.LightGrey);
        Axle(l, 9, 4, false, Paint.LightGrey);
        // the motor sits a station in from the side beam, on long pins, its face clear of the beam
        l.Motor(new C(2, 0, 5), C.Nz);
        l.Pin(new C(4, 0, 5), C.Nx, "pinLong");
        l.Pin(new C(4, 0, 3), C.Nx, "pinLong");
        foreach (int z in twin ? new[] { 2, 6 } : [6])
        {
            l.Rod("rod_medium", new C(2, 1, z), C.Py, Paint.LightGrey);
            l.SolarPanel(new C(2, 4, z));
        }
        Deck(l, "sur_nose3x3", Paint.Azure, 8);
        Lamps(l, 0, Paint.Red);
        return l.Done();
    }

    /// <summary>Light rider: a narrow solar trike, one front wheel between the side beams, a saddle, handlebars and a panel behind the rider.</summary>
    public static ModelBuilder LightRider(string name, int v)
    {
        var l = Start(name, false);
        var body = v % 2 == 0 ? Paint.Yellow : Paint.Purple;
        Chassis(l, 9, 2, [0, 2, 3, 4, 5], Paint.DarkGrey, body, tall: [0]);
        Axle(l, 1, 2, false, Paint.White, twin: v % 2 == 1);
        l.Rod("rod_mm", new C(0, 0, 7), C.Px);
        l.Wheel(false, Paint.White, new C(1, 0, 7), C.Px);
        l.Pin(new C(1, 1, 3), C.Py);
        l.Pin(new C(1, 1, 4), C.Py);
        l.Seat(Paint.Black, new C(1, 2, 3), C.Pz);
        l.Rod("rod_mm", new C(1, 1, 5), C.Py, Paint.DarkGrey);
        l.Hub("steering", Paint.Black, new C(1, 3, 5), C.Py, 0.95f);
        l.Beam(3, body, new C(0, 2, 0), C.Px);
        l.Rod("rod_medium", new C(1, 2, 0), C.Py, Paint.LightGrey);
        l.SolarPanel(new C(1, 5, 0));
        l.Peg("Led", Paint.Red, new C(1, 1, 2), 1);
        return l.Done();
    }

    /// <summary>Sun tracker: a panel on a tall post turning on a turntable, the motor beside it, all on a beam base.</summary>
    public static ModelBuilder SunTracker(string name, int v)
    {
        var l = new Lattice(new ModelBuilder(name), new Vector3(-2, 0.45f, -2));
        bool dual = v % 2 == 1;
        foreach (int z in new[] { 0, 4 }) l.Beam(5, Paint.DarkGrey, new C(0, 0, z), C.Px);
        foreach (int x in new[] { 0, 4 })
        {
            l.Beam(5, Paint.LightGrey, new C(x, 1, 0), C.Pz);
            l.Pin(new C(x, 0, 0), C.Py);
            l.Pin(new C(x, 0, 4), C.Py);
        }
        l.Beam(5, Paint.LightGrey, new C(0, 2, 2), C.Px);
        l.Pin(new C(0, 1, 2), C.Py);
        l.Pin(new C(4, 1, 2), C.Py);
        l.Turntable(Paint.DarkGrey, new C(2, 3, 2));
        l.Pin(new C(2, 2, 2), C.Py);
        l.Beam(dual ? 5 : 3, Paint.Orange, new C(dual ? 0 : 1, 4, 2), C.Px);
        l.Pin(new C(1, 3, 2), C.Py);
        l.Pin(new C(3, 3, 2), C.Py);
        if (!dual)
        {
            l.Rod("rod_xl", new C(2, 4, 2), C.Py, Paint.LightGrey);
            l.SolarPanel(new C(2, 13, 2));
        }
        else
        {
            // two panels at two heights on posts at the arm's ends
            l.Rod("rod_xl", new C(0, 4, 2), C.Py, Paint.LightGrey);
            l.SolarPanel(new C(0, 13, 2));
            l.Rod("rod_long", new C(4, 4, 2), C.Py, Paint.LightGrey);
            l.SolarPanel(new C(4, 10, 2));
        }
        l.Peg("LumbraLamp", Paint.Black, new C(1, 0, 4), 4);
        return l.Done();
    }

    /// <summary>Solar fan: a motor on a beam stand turning a propeller, the panel that feeds it on a tall rod behind.</summary>
    public static ModelBuilder SolarFan(string name, int v)
    {
        var l = new Lattice(new ModelBuilder(name), new Vector3(-2, 0.45f, -2));
        foreach (int z in new[] { 0, 4 }) l.Beam(5, Paint.DarkGrey, new C(0, 0, z), C.Px);
        foreach (int x in new[] { 0, 4 })
        {
            l.Beam(5, Paint.LightGrey, new C(x, 1, 0), C.Pz);
            l.Pin(new C(x, 0, 0), C.Py);
            l.Pin(new C(x, 0, 4), C.Py);
            l.Pin(new C(x, 1, 1), C.Py, "pinLong");
        }
        l.Beam(5, Paint.Orange, new C(0, 3, 1), C.Px);
        var shaft = l.Motor(new C(1, 3, 2), C.Px);
        l.Pin(new C(1, 3, 1), C.Pz);
        l.Pin(new C(3, 3, 1), C.Pz);
        l.Hub("propeller", v % 2 == 0 ? Paint.Red : Paint.Blue, shaft, C.Pz, 2.4f);
        l.Rod(v % 2 == 0 ? "rod_xl" : "rod_long", new C(2, 0, 4), C.Py, Paint.LightGrey);
        l.SolarPanel(new C(2, v % 2 == 0 ? 9 : 6, 4));
        if (v % 2 == 1) l.Peg("Led", Paint.Red, new C(2, 0, 0), 1);
        return l.Done();
    }

    /// <summary>Solar farm: five rows of three panels on posts along a beam field, a battery shed of log walls beside it.</summary>
    public static ModelBuilder SolarFarm(string name, int _)
    {
        var l = new Lattice(new ModelBuilder(name), new Vector3(-7, 0.45f, -7));
        int rows = 5;
        for (int r = 0; r < rows; r++) l.Beam(15, Paint.DarkGrey, new C(0, 0, 1 + 3 * r), C.Px);
        foreach (int x in new[] { 0, 14 })
        {
            l.Beam(15, Paint.LightGrey, new C(x, 1, 0), C.Pz);
            for (int r = 0; r < rows; r++) l.Pin(new C(x, 0, 1 + 3 * r), C.Py);
        }
        for (int r = 0; r < rows; r++)
            foreach (int x in new[] { 2, 7, 12 })
            {
                l.Rod("rod_medium", new C(x, 0, 1 + 3 * r), C.Py, Paint.LightGrey);
                l.SolarPanel(new C(x, 3, 1 + 3 * r));
            }
        foreach (int z in new[] { 0, 14 })
            foreach (int x in new[] { 0, 14 }) l.Peg("Led", Paint.Orange, new C(x, 1, z), 1);
        // the battery shed stands on the last rail's far end
        LogWalls(l, 15, 0, 4, 4, 4, Paint.White, Paint.Azure);
        l.Pin(new C(14, 1, 6), C.Px);
        return l.Done();
    }

    /// <summary>Solar rover: six wheels, solar wings spread from the side rails, a sensor head in front and an antenna mast.</summary>
    public static ModelBuilder SolarRover(string name, int v)
    {
        bool big = v % 2 == 1;
        var l = Start(name, big);
        Chassis(l, 11, 4, [0, 2, 3, 4, 6, 7, 8, 10], Paint.LightGrey, Paint.White, tall: [0, 4, 8]);
        if (big) { Axle(l, 1, 4, true, Paint.DarkGrey); Axle(l, 9, 4, true, Paint.DarkGrey); }
        else foreach (int z in new[] { 1, 5, 9 }) Axle(l, z, 4, false, Paint.DarkGrey, twin: z == 5);
        foreach (int x in new[] { 0, 4 }) l.Beam(9, Paint.White, new C(x, 2, 0), C.Pz);
        // wings rooted on the rails, spanning outwards
        Wing(l, "large_right_side_wing", new C(0, 3, 3), -1);
        Wing(l, "large_left_side_wing", new C(4, 3, 3), 1);
        l.Pin(new C(1, 1, 10), C.Py);
        l.Pin(new C(2, 1, 10), C.Py);
        l.ClaimBox(new C(1, 2, 11), new C(2, 2, 11), "Ultrasonic");
        l.Claim(new C(1, 2, 10), "Ultrasonic", 2);
        l.Claim(new C(2, 2, 10), "Ultrasonic", 2);
        l.Free("Ultrasonic", Paint.White, new C(1, 2, 10), Quaternion.Identity);
        l.Rod("rod_xl", new C(2, 1, 2), C.Py, Paint.LightGrey);
        // a colour sensor looking back from the rear cross beam
        l.Pin(new C(1, 1, 0), C.Py);
        l.Pin(new C(2, 1, 0), C.Py);
        l.Claim(new C(1, 2, 0), "ColorSensor", 2);
        l.Claim(new C(2, 2, 0), "ColorSensor", 2);
        l.ClaimBox(new C(1, 2, -1), new C(2, 2, -1), "ColorSensor");
        l.Free("ColorSensor", Paint.White, new C(2, 2, 0), Geometry.Frames.FromAxes(-Vector3.UnitX, Vector3.UnitY));
        l.Peg("Led", Paint.Red, new C(1, 1, 2), 1);
        l.Peg("Led", Paint.Red, new C(3, 1, 2), 1);
        Lamps(l, 8, Paint.White);
        return l.Done();
    }

    /// <summary>A side wing whose root holes (four, upright) start at <paramref name="root"/> along z, spanning towards <paramref name="side"/>·x; pinned from the beam below.</summary>
    static void Wing(Lattice l, string wing, C root, int side)
    {
        for (int i = 0; i < 4; i++) l.Claim(root + new C(0, 0, i), wing, 2);
        l.ClaimBox(root + new C(side, 0, 0), root + new C(5 * side, 0, 3), wing);
        l.Free(wing, Paint.Azure, root, Geometry.Frames.FromAxes(Vector3.UnitZ, Vector3.UnitY));
        l.Pin(root + new C(0, -1, 0), C.Py);
        l.Pin(root + new C(0, -1, 3), C.Py);
    }
}
