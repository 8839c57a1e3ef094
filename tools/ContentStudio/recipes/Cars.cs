using Kolbex.ContentStudio.Models;
using static Kolbex.ContentStudio.Recipes.Road;

namespace Kolbex.ContentStudio.Recipes;

/// <summary>Cars and small runabouts on the four-wide chassis: racers, rally and sports cars, buggies, karts, quads, pickups.</summary>
internal static class Cars
{
    /// <summary>Low open racer: side pods, nose cone, cockpit seat with a steering wheel, rear wing on posts.</summary>
    public static ModelBuilder SpeedRacer(string name, int v)
    {
        var l = Start(name, false);
        var body = v % 2 == 0 ? Paint.Red : Paint.Blue;
        Chassis(l, 11, 4, [0, 2, 4, 5, 6, 8, 10], Paint.DarkGrey, body, tall: [2, 4, 6, 8]);
        Axle(l, 1, 4, false, Paint.LightGrey);
        Axle(l, 9, 4, false, Paint.LightGrey);
        l.Beam(7, body, new C(0, 2, 2), C.Pz);
        l.Beam(7, body, new C(4, 2, 2), C.Pz);
        Deck(l, "sur_nose3x3", Paint.White, 8);
        l.Pin(new C(2, 1, 4), C.Py);
        l.Pin(new C(2, 1, 5), C.Py);
        l.Seat(Paint.Black, new C(2, 2, 4), C.Pz);
        // steering wheel on a rod through a dash beam across the pods
        l.Beam(5, Paint.DarkGrey, new C(0, 3, 7), C.Px);
        l.Pin(new C(0, 2, 7), C.Py);
        l.Pin(new C(4, 2, 7), C.Py);
        l.Rod("rod_short", new C(2, 3, 7), C.Nz);
        l.Hub("steering", Paint.Black, new C(2, 3, 6), C.Nz, 0.95f);
        // rear wing: long pins up from the rear cross beam carry two beams and a wing plate
        l.Pin(new C(1, 1, 0), C.Py, "pinLong");
        l.Pin(new C(3, 1, 0), C.Py, "pinLong");
        l.Beam(5, Paint.DarkGrey, new C(0, 3, 0), C.Px);
        l.Pin(new C(0, 3, 0), C.Py);
        l.Pin(new C(4, 3, 0), C.Py);
        l.Beam(5, body, new C(0, 4, 0), C.Px);
        if (v % 2 == 1)
        {
            // the second racer carries mirrors on its pods and a second wing plane
            l.Peg("Led", Paint.Orange, new C(0, 2, 3), 1);
            l.Peg("Led", Paint.Orange, new C(4, 2, 3), 1);
            l.Pin(new C(1, 4, 0), C.Py);
            l.Pin(new C(3, 4, 0), C.Py);
            l.Beam(5, Paint.DarkGrey, new C(0, 5, 0), C.Px);
        }
        return l.Done();
    }

    /// <summary>Rally car: closed cabin between a bonnet and a sloping boot, side skirts, a light pod above the bonnet.</summary>
    public static ModelBuilder RallyCar(string name, int v)
    {
        var l = Start(name, false);
        var body = v % 2 == 0 ? Paint.Blue : Paint.White;
        Chassis(l, 11, 4, [0, 2, 4, 6, 8, 10], Paint.DarkGrey, body, tall: [0, 2, 8, 10]);
        Axle(l, 1, 4, false, Paint.White);
        Axle(l, 9, 4, false, Paint.White);
        l.Beam(11, body, new C(0, 2, 0), C.Pz);
        l.Beam(11, body, new C(4, 2, 0), C.Pz);
        Cab(l, 4, body == Paint.Blue ? Paint.White : Paint.Blue);
        Deck(l, "sur_nose3x3", Paint.Yellow, 8);
        l.Surface("sur_nose3x3", Paint.Yellow, new C(3, 1, 2), C.Nx);
        // light pod on long pins from the skirts
        l.Pin(new C(0, 2, 9), C.Py, "pinLong");
        l.Pin(new C(4, 2, 9), C.Py, "pinLong");
        l.Beam(5, Paint.Black, new C(0, 4, 9), C.Px);
        for (int x = 1; x <= 3; x++) l.Peg("Led", Paint.White, new C(x, 4, 9), 1);
        // rear lights on the skirts, exhaust under the boot
        l.Peg("Led", Paint.Red, new C(0, 2, 1), 1);
        l.Peg("Led", Paint.Red, new C(4, 2, 1), 1);
        if (v % 2 == 1)
        {
            // roof rack variant: long pins up from the skirts carry a rack over the cabin
            l.Pin(new C(0, 2, 5), C.Py, "pinLong");
            l.Pin(new C(4, 2, 5), C.Py, "pinLong");
            l.Beam(3, Paint.Black, new C(0, 4, 4), C.Pz);
            l.Beam(3, Paint.Black, new C(4, 4, 4), C.Pz);
            foreach (int x in new[] { 0, 4 })
                foreach (int z in new[] { 4, 6 }) l.Pin(new C(x, 4, z), C.Py);
            l.Beam(5, Paint.Black, new C(0, 5, 4), C.Px);
            l.Beam(5, Paint.Black, new C(0, 5, 6), C.Px);
        }
        return l.Done();
    }

    /// <summary>Sports car: long low bonnet, short cabin, rear wing on long pins, lamps front and back.</summary>
    public static ModelBuilder SportsCar(string name, int v)
    {
        var l = Start(name, false);
        var body = v % 2 == 0 ? Paint.Yellow : Paint.Red;
        Chassis(l, 11, 4, [0, 2, 3, 5, 7, 9, 10], Paint.DarkGrey, body, tall: [3, 5, 7]);
        Axle(l, 1, 4, false, Paint.DarkGrey);
        Axle(l, 8, 4, false, Paint.DarkGrey);
        Cab(l, 3, Paint.Black);
        Deck(l, "sur_nose3x3", body, 7);
        l.Beam(5, body, new C(0, 2, 3), C.Pz);
        l.Beam(5, body, new C(4, 2, 3), C.Pz);
        l.Pin(new C(1, 1, 0), C.Py, "pinLong");
        l.Pin(new C(3, 1, 0), C.Py, "pinLong");
        l.Beam(5, body, new C(0, 3, 0), C.Px);
        Lamps(l, 2, Paint.Red);
        Lamps(l, 10, Paint.White);
        if (v % 2 == 1)
        {
            // targa variant: a bar over the cabin on long pins from the sills
            l.Pin(new C(0, 2, 4), C.Py, "pinLong");
            l.Pin(new C(4, 2, 4), C.Py, "pinLong");
            l.Beam(3, Paint.Black, new C(0, 4, 3), C.Pz);
            l.Beam(3, Paint.Black, new C(4, 4, 3), C.Pz);
        }
        return l.Done();
    }

    /// <summary>Beach buggy: open frame on big wheels, roll bar over two seats, engine at the back.</summary>
    public static ModelBuilder Buggy(string name, int v)
    {
        var l = Start(name, true);
        var body = v % 2 == 0 ? Paint.Orange : Paint.Lime;
        Chassis(l, 11, 4, [0, 2, 4, 5, 6, 8, 10], Paint.DarkGrey, body, tall: [4, 6]);
        Axle(l, 1, 4, true, Paint.LightGrey);
        Axle(l, 9, 4, true, Paint.LightGrey);
        // two seats side by side facing forward
        foreach (int x in new[] { 1, 3 })
        {
            l.Pin(new C(x, 1, 5), C.Py);
            l.Pin(new C(x, 1, 6), C.Py);
            l.Seat(Paint.Black, new C(x, 2, 5), C.Pz);
        }
        // side rails on the long pins, roll bar over the seats on two more
        l.Beam(3, body, new C(0, 2, 4), C.Pz);
        l.Beam(3, body, new C(4, 2, 4), C.Pz);
        l.Pin(new C(0, 2, 5), C.Py, "pinLong");
        l.Pin(new C(4, 2, 5), C.Py, "pinLong");
        l.Beam(5, Paint.DarkGrey, new C(0, 4, 5), C.Px);
        // engine block at the rear
        l.Pin(new C(1, 1, 2), C.Py);
        l.Beam(3, Paint.MidGrey, new C(1, 2, 2), C.Px);
        l.Pin(new C(3, 2, 2), C.Py);
        l.Beam(3, Paint.MidGrey, new C(1, 3, 2), C.Px);
        // bumper and lamps at the front
        Deck(l, "sur_nose3x3", body, 8);
        if (v % 2 == 1) Lamps(l, 0, Paint.Red);
        return l.Done();
    }

    /// <summary>Off roader on big wheels: cabin forward, open tub behind a roll bar, spare wheel on the tail, bumper lamps.</summary>
    public static ModelBuilder OffRoader(string name, int v)
    {
        var l = Start(name, true);
        bool longer = v % 2 == 1;
        int f = longer ? 4 : 0; // the longer one has a second rear axle and a longer tub
        var body = longer ? Paint.Green : Paint.Tan;
        int[] crosses = longer ? [0, 4, 6, 8, 10, 12, 14] : [0, 4, 6, 8, 10];
        Chassis(l, longer ? 15 : 11, 4, crosses, Paint.DarkGrey, body, tall: longer ? [0, 4, 6, 8, 10, 14] : [0, 4, 6, 10]);
        Axle(l, 1, 4, true, Paint.Yellow);
        if (longer) Axle(l, 7, 4, true, Paint.Yellow);
        Axle(l, 9 + f, 4, true, Paint.Yellow);
        l.Beam(longer ? 11 : 7, body, new C(0, 2, 0), C.Pz);
        l.Beam(longer ? 11 : 7, body, new C(4, 2, 0), C.Pz);
        Cab(l, 6 + f, Paint.White);
        l.Beam(5, Paint.Black, new C(0, 2, 10 + f), C.Px);
        Lamps(l, 10 + f, Paint.White, y: 2);
        Deck(l, "sur_panel3x5", Paint.MidGrey, 0);
        l.Pin(new C(0, 2, 5 + f), C.Py, "pinLong");
        l.Pin(new C(4, 2, 5 + f), C.Py, "pinLong");
        l.Beam(5, Paint.Black, new C(0, 4, 5 + f), C.Px);
        l.Rod("rod_short", new C(2, 1, 0), C.Nz);
        l.Wheel(true, Paint.Yellow, new C(2, 1, -1), C.Nz);
        return l.Done();
    }

    /// <summary>Go kart: low frame, seat, steering column with a wheel, bumpers front and back.</summary>
    public static ModelBuilder GoKart(string name, int v)
    {
        var l = Start(name, false);
        var body = v % 2 == 0 ? Paint.Lime : Paint.Orange;
        Chassis(l, 7, 4, [0, 2, 3, 4, 6], Paint.Black, body);
        Axle(l, 1, 4, false, Paint.White);
        Axle(l, 5, 4, false, Paint.White);
        l.Pin(new C(2, 1, 2), C.Py);
        l.Pin(new C(2, 1, 3), C.Py);
        l.Seat(Paint.Red, new C(2, 2, 2), C.Pz);
        l.Rod("rod_mm", new C(2, 1, 4), C.Py, Paint.DarkGrey);
        l.Hub("steering", Paint.Black, new C(2, 3, 4), C.Py, 0.95f);
        Lamps(l, 6, Paint.Yellow, 0 + 1, 3);
        if (v % 2 == 1)
        {
            // engine block behind the seat
            l.Pin(new C(1, 1, 0), C.Py);
            l.Beam(3, Paint.MidGrey, new C(1, 2, 0), C.Px);
            l.Pin(new C(3, 2, 0), C.Py);
            l.Beam(3, Paint.MidGrey, new C(1, 3, 0), C.Px);
        }
        return l.Done();
    }

    /// <summary>Quad bike: narrow frame on four wheels, saddle, handlebar column, racks front and back.</summary>
    public static ModelBuilder QuadBike(string name, int v)
    {
        var l = Start(name, false);
        var body = v % 2 == 0 ? Paint.Red : Paint.Green;
        Chassis(l, 9, 2, [0, 2, 3, 4, 5, 6, 8], Paint.DarkGrey, body, tall: [0, 8]);
        Axle(l, 1, 2, false, Paint.DarkGrey);
        Axle(l, 7, 2, false, Paint.DarkGrey);
        l.Pin(new C(1, 1, 3), C.Py);
        l.Pin(new C(1, 1, 4), C.Py);
        l.Seat(Paint.Black, new C(1, 2, 3), C.Pz);
        l.Rod("rod_mm", new C(1, 1, 5), C.Py, Paint.DarkGrey);
        l.Hub("steering", Paint.Black, new C(1, 3, 5), C.Py, 0.95f);
        l.Beam(3, body, new C(0, 2, 0), C.Px);
        l.Beam(3, body, new C(0, 2, 8), C.Px);
        l.Peg("Led", Paint.Red, new C(1, 2, 0), 1);
        if (v % 2 == 0) l.Peg("Led", Paint.White, new C(1, 2, 8), 1);
        else
        {
            // tow bar out of the rear cross beam and a raised lamp bar on the front rack
            l.Rod("rod_short", new C(1, 1, 0), C.Nz, Paint.DarkGrey);
            l.Pin(new C(1, 2, 8), C.Py);
            l.Beam(3, Paint.Black, new C(0, 3, 8), C.Px);
            l.Peg("Led", Paint.White, new C(0, 3, 8), 1);
            l.Peg("Led", Paint.White, new C(2, 3, 8), 1);
        }
        return l.Done();
    }

    /// <summary>Pickup truck: cabin behind a bonnet, open bed with side walls and a tailgate.</summary>
    public static ModelBuilder Pickup(string name, int v)
    {
        var l = Start(name, false);
        var body = v % 2 == 0 ? Paint.Red : Paint.Azure;
        Chassis(l, 11, 4, [0, 4, 5, 7, 8, 10], Paint.DarkGrey, body, tall: [4]);
        Axle(l, 1, 4, false, Paint.LightGrey);
        Axle(l, 9, 4, false, Paint.LightGrey);
        Cab(l, 5, body);
        Deck(l, "sur_nose3x3", body, 8);
        Deck(l, "sur_panel3x5", Paint.DarkGrey, 0);
        l.Beam(5, body, new C(0, 2, 0), C.Pz);
        l.Beam(5, body, new C(4, 2, 0), C.Pz);
        l.Pin(new C(0, 2, 0), C.Py);
        l.Pin(new C(4, 2, 0), C.Py);
        l.Beam(5, Paint.White, new C(0, 3, 0), C.Px);
        l.Peg("Led", Paint.Red, new C(0, 2, 1), 1);
        l.Peg("Led", Paint.Red, new C(4, 2, 1), 1);
        if (v % 2 == 1)
        {
            // light bar over the bed on long pins
            l.Pin(new C(0, 2, 3), C.Py, "pinLong");
            l.Pin(new C(4, 2, 3), C.Py, "pinLong");
            l.Beam(5, Paint.Black, new C(0, 4, 3), C.Px);
            for (int x = 1; x <= 3; x++) l.Peg("Led", Paint.Yellow, new C(x, 4, 3), 1);
        }
        return l.Done();
    }
}
