/*
 * Assembles wheeled models part by part, each public method but LorryAt starting a ModelBuilder of
 * its own and returning it. Chassis comes first because it hands back the long beams (a, b) and
 * the list of cross beams (cr) that later calls build on: axles go on a, bodywork on cr or on a
 * piece already placed. A placement therefore has to follow the one whose result it uses, and
 * AutoJoin runs once the parts are in. The variant number selects colours through Body and options
 * through remainders; the palette is the only shared state, and it is only read.
 */
using Kolbex.ContentStudio.Models;
using static Kolbex.ContentStudio.Recipes.Kit;

namespace Kolbex.ContentStudio.Recipes;

/// <summary>Wheeled vehicles on the two-beam chassis.</summary>
internal static class Vehicles
{
    static readonly Paint[] Bodies = [Paint.Red, Paint.Blue, Paint.Yellow, Paint.Green, Paint.Orange, Paint.White, Paint.Azure, Paint.Purple];

    /// <summary>
    /// Wraps the variant round the eight colours, so Body(8) is red again. Callers add 1 or 2 to v
    /// to give neighbouring parts a different colour from the main one. A negative v would give a
    /// negative remainder and an index out of range.
    /// </summary>
    static Paint Body(int v) => Bodies[v % Bodies.Length];

    /// <summary>Cabin pegged on two cross beams two stations apart (x stations 1 and 3 of the cross beams).</summary>
    internal static Placed Cabin(ModelBuilder m, Placed crossA, Placed crossB, Paint c)
    {
        // Only this first pin positions the cabin; the other three fill the remaining corners and
        // their results are dropped. The crosses must be two stations apart for those corners to
        // line up.
        var p = m.Pin(crossA, S(1), Y, "pinRivet", Paint.Red);
        var cabin = m.OnPin("cabin", c, R(X, Y), Vector3.Zero, p);
        m.Pin(crossA, S(3), Y, "pinRivet", Paint.Red);
        m.Pin(crossB, S(1), Y, "pinRivet", Paint.Red);
        m.Pin(crossB, S(3), Y, "pinRivet", Paint.Red);
        return cabin;
    }

    /// <summary>
    /// Size and badge follow separate remainders, so they combine freely: v = 2 is large without a
    /// badge, v = 3 small with one, v = 5 large with one.
    /// </summary>
    public static ModelBuilder Car(string name, int v)
    {
        var m = new ModelBuilder(name);
        bool large = v % 3 == 2;
        // Chassis height and wheel size change together; the large flag here is also passed to
        // both axles.
        float h = large ? 2.1f : 1.35f;
        var (a, _, cr) = m.Chassis(9, h, [1, 3, 5, 7], Paint.DarkGrey, Body(v));
        m.Axle(a, 1, large, Paint.LightGrey);
        m.Axle(a, 7, large, Paint.LightGrey);
        Cabin(m, cr[1], cr[2], Body(v + 1));
        m.Attach("sur_nose3x3", Paint.White, R(X, Y), new Vector3(0, -0.5f, 2), cr[3], S(1));
        m.Attach("Led", Paint.Red, Quaternion.Identity, new Vector3(0, -0.5f, 0), cr[0], S(0));
        m.Attach("Led", Paint.Red, Quaternion.Identity, new Vector3(0, -0.5f, 0), cr[0], S(4));
        if (v % 2 == 1) m.Attach("GLIMRAX_badge", Paint.White, R(X, Y), new Vector3(0, 0, -0.5f), cr[3], S(2));
        m.AutoJoin();
        return m;
    }

    /// <summary>
    /// Length follows v % 2 and the side walls v % 3, so v = 1 is a long truck with walls and v = 4
    /// a short one with walls.
    /// </summary>
    public static ModelBuilder Truck(string name, int v)
    {
        var m = new ModelBuilder(name);
        int len = v % 2 == 0 ? 11 : 15;
        // The number of crosses also sets the bed: the loop below stops short of the last three,
        // giving one panel for five crosses (i = 0) and two for seven (i = 0, 2).
        int[] crosses = len == 11 ? [1, 3, 5, 7, 9] : [1, 3, 5, 7, 9, 11, 13];
        var (a, _, cr) = m.Chassis(len, 1.35f, crosses, Paint.DarkGrey, Paint.MidGrey);
        m.Axle(a, 0, false, Paint.LightGrey);
        m.Axle(a, 2, false, Paint.LightGrey);
        m.Axle(a, len - 2, false, Paint.LightGrey);
        // Counting from the end keeps the cabin on the front pair for both lengths: stations 7 and
        // 9, or 11 and 13.
        Cabin(m, cr[^2], cr[^1], Body(v));
        // cargo bed: frames standing on the rear cross beams
        for (int i = 0; i < cr.Count - 3; i += 2)
            m.Attach("sur_panel3x5", Body(v + 2), R(X, Y), new Vector3(0, -0.5f, 0), cr[i], S(1));
        if (v % 3 == 1)
        {
            // tipping body walls
            var p = m.Pin(cr[0], S(0), Y);
            m.BeamOn(7, Body(v + 2), p, 0, Z, Y);
            var p2 = m.Pin(cr[0], S(4), Y);
            m.BeamOn(7, Body(v + 2), p2, 0, Z, Y);
        }
        m.AutoJoin();
        return m;
    }

    /// <summary>A flatbed lorry standing at (x0, z0), part of a bigger scene.</summary>
    public static void LorryAt(ModelBuilder m, int v, float x0, float z0)
    {
        // The offset is passed to the chassis alone; the other parts are placed relative to a or
        // cr and so move with it.
        var (a, _, cr) = m.Chassis(11, 1.35f, [1, 3, 5, 7, 9], Paint.DarkGrey, Paint.MidGrey, x0, z0);
        m.Axle(a, 0, false, Paint.LightGrey);
        m.Axle(a, 2, false, Paint.LightGrey);
        m.Axle(a, 9, false, Paint.LightGrey);
        Cabin(m, cr[3], cr[4], Body(v));
        // Unlike the other builders, this one ends without AutoJoin and returns nothing, leaving
        // that step to the owner of m.
        m.Attach("sur_panel3x5", Body(v + 2), R(X, Y), new Vector3(0, -0.5f, 0), cr[0], S(1));
    }

    public static ModelBuilder TowTruck(string name, int v)
    {
        var m = new ModelBuilder(name);
        var (a, _, cr) = m.Chassis(11, 1.35f, [1, 3, 5, 7, 9], Paint.DarkGrey, Paint.MidGrey);
        m.Axle(a, 1, false, Paint.LightGrey);
        m.Axle(a, 9, false, Paint.LightGrey);
        Cabin(m, cr[3], cr[4], Body(v));
        // boom: a beam rising backwards from the rear cross beam
        var p = m.Pin(cr[0], S(2), -Z);
        // The post stands upright on the rear cross; the boom is pinned to its top station, 4, and
        // runs level towards the tail.
        var post = m.BeamOn(5, Paint.Yellow, p, 0, Y, -Z);
        var pb = m.Pin(post, S(4), X);
        var boom = m.BeamOn(7, Paint.Yellow, pb, 0, -Z, Y);
        // The hook block and rope are set by world coordinates, not by pins, so the boom's end
        // station is converted first. Both use the same 0.5 sideways shift, which keeps the rope
        // vertical: it runs from the tip's height to 4 - 1.2 = 2.8 below it.
        var tip = boom.World(S(6));
        var hb = m.Place("hookBlock", Paint.Yellow, tip + new Vector3(0.5f, -4f, 0), Quaternion.Identity);
        m.Attach("craneHook", Paint.Yellow, Quaternion.Identity, Vector3.Zero, hb, Vector3.Zero);
        m.Rope(tip + new Vector3(0.5f, 0, 0), hb.World(new Vector3(0, 1.2f, 0)));
        m.AutoJoin();
        return m;
    }

    /// <summary>
    /// The variant is ignored, so variants differ in name only.
    /// </summary>
    public static ModelBuilder FireEngine(string name, int _)
    {
        var m = new ModelBuilder(name);
        var (a, _, cr) = m.Chassis(15, 1.35f, [1, 3, 5, 7, 9, 11, 13], Paint.DarkGrey, Paint.Red);
        m.Axle(a, 1, false, Paint.White);
        m.Axle(a, 11, false, Paint.White);
        m.Axle(a, 13, false, Paint.White);
        Cabin(m, cr[5], cr[6], Paint.Red);
        // ladder: two long beams with rungs, resting on the cross beams
        var p1 = m.Pin(cr[1], S(1), Y);
        // Kept because the rungs are attached to this rail; the second rail's result is not
        // needed.
        var rail1 = m.BeamOn(11, Paint.White, p1, 0, Z, Y);
        var p2 = m.Pin(cr[1], S(3), Y);
        m.BeamOn(11, Paint.White, p2, 0, Z, Y);
        // Gives rungs at stations 1, 4, 7 and 10, the last being the end of an 11-station beam
        // counted from 0.
        for (int s = 1; s < 11; s += 3) m.Rod("rod_medium", rail1, S(s), X, 1);
        // Further pins for the rails, four stations ahead of the ones that position them.
        m.Pin(cr[3], S(1), Y);
        m.Pin(cr[3], S(3), Y);
        m.Attach("Led", Paint.White, Quaternion.Identity, new Vector3(0, -0.5f, 0), cr[6], S(0));
        m.Attach("Led", Paint.White, Quaternion.Identity, new Vector3(0, -0.5f, 0), cr[6], S(4));
        m.AutoJoin();
        return m;
    }

    public static ModelBuilder Bus(string name, int v)
    {
        var m = new ModelBuilder(name);
        // The stations are read in pairs two apart, (0, 2), (3, 5) up to (12, 14), as Cabin
        // requires. The loop below sets one cabin on each pair, five in all, so a new station list
        // must keep this pairing.
        var (a, _, cr) = m.Chassis(15, 1.35f, [0, 2, 3, 5, 6, 8, 9, 11, 12, 14], Paint.DarkGrey, Paint.MidGrey);
        m.Axle(a, 1, false, Paint.LightGrey);
        m.Axle(a, 13, false, Paint.LightGrey);
        for (int i = 0; i + 1 < cr.Count; i += 2)
            Cabin(m, cr[i], cr[i + 1], Body(v));
        m.Attach("Led", Paint.White, Quaternion.Identity, new Vector3(0, -0.5f, 0), cr[^1], S(0));
        m.Attach("Led", Paint.White, Quaternion.Identity, new Vector3(0, -0.5f, 0), cr[^1], S(4));
        m.AutoJoin();
        return m;
    }

    public static ModelBuilder GoKart(string name, int v)
    {
        var m = new ModelBuilder(name);
        var (a, _, cr) = m.Chassis(7, 1.35f, [1, 3, 5], Paint.Black, Body(v));
        m.Axle(a, 0, false, Paint.LightGrey);
        m.Axle(a, 6, false, Paint.LightGrey);
        var ps = m.Pin(cr[0], S(1), Y);
        m.OnPin("seat", Body(v + 1), R(X, Y), Vector3.Zero, ps);
        m.Pin(cr[0], S(2), Y);
        var rod = m.Rod("rod_short", cr[2], S(2), Y, 0);
        m.Hub("steering", Paint.Black, rod, 1, up: Z);
        var kato = m.Attach("KatoMini", Body(v + 2), R(Z, Y), new Vector3(0, -0.5f, 0), cr[0], S(3));
        // Anchored to the figure and given its rotation, so the cap follows if the figure is moved
        // or turned.
        m.Attach("katoCap", Paint.Red, kato.Rotation, Vector3.Zero, kato, new Vector3(0, 2.22f, 0));
        m.AutoJoin();
        return m;
    }

    /// <summary>
    /// Even variants are green without a loader, odd ones red with it.
    /// </summary>
    public static ModelBuilder Tractor(string name, int v)
    {
        var m = new ModelBuilder(name);
        var (a, b, cr) = m.Chassis(9, 2.1f, [1, 3, 5, 7], Paint.DarkGrey, v % 2 == 0 ? Paint.Green : Paint.Red);
        m.Axle(a, 0, true, Paint.Yellow);
        m.Axle(a, 8, true, Paint.Yellow);
        if (v % 2 == 1)
        {
            // front loader: two arms outside the wheels carrying the shovel
            var armA = m.BeamOn(7, Paint.Yellow, m.Pin(a, S(6), -X, "pinLong"), 0, Z, Y);
            var armB = m.BeamOn(7, Paint.Yellow, m.Pin(b, S(6), X, "pinLong"), 0, Z, Y);
            // The shovel is positioned from armA alone; the pin on armB points back the other way
            // to meet its far side.
            m.OnPin("shovel", Paint.Yellow, R(X, Y), Vector3.Zero, m.Pin(armA, S(6), X, "pinLong"));
            m.Pin(armB, S(6), -X, "pinLong");
        }
        Vehicles.Cabin(m, cr[0], cr[1], v % 2 == 0 ? Paint.Green : Paint.Red);
        m.Attach("sur_nose3x3", v % 2 == 0 ? Paint.Green : Paint.Red, R(X, Y), new Vector3(0, -0.5f, 0), cr[2], S(1));
        m.Rod("rod_medium", cr[3], S(3), Y, 0);
        m.AutoJoin();
        return m;
    }

    /// <summary>Car that runs on solar power: panel on a hub above a motor driving the rear axle.</summary>
    public static ModelBuilder SolarCar(string name, int _)
    {
        var m = new ModelBuilder(name);
        var (a, _, cr) = m.Chassis(9, 1.35f, [2, 4, 6], Paint.White, Paint.Azure);
        m.Axle(a, 0, false, Paint.LightGrey);
        m.Axle(a, 8, false, Paint.LightGrey);
        m.Pin(cr[0], S(1), Y);
        var motor = m.OnPin("motorBox", Paint.White, R(X, Y), new Vector3(0, 0, 0), m.Pin(cr[0], S(1), -Z, "pin"));
        // The post on the middle cross carries the rotor at its station 3, so moving the post
        // moves the panel too.
        var post = m.Rod("rod_medium", cr[1], S(2), Y, 0);
        m.Attach("SolarRotor", Paint.White, Quaternion.Identity, Vector3.Zero, post, S(3));
        m.Attach("plugMaleMotor", Paint.Black, R(Z, Y), Vector3.Zero, motor, new Vector3(1, 0.5f, -0.45f));
        m.AutoJoin();
        return m;
    }

    /// <summary>Excavator: wheeled base, turntable, boom, stick and bucket.</summary>
    public static ModelBuilder Excavator(string name, int v)
    {
        // Built as a chain from chassis to turntable, cab beam, boom, stick and bucket, each hung
        // on a pin in the piece before it, so a change to one link shifts all that follow.
        var m = new ModelBuilder(name);
        var (a, _, cr) = m.Chassis(9, 1.35f, [2, 4, 6], Paint.DarkGrey, Paint.Yellow);
        m.Axle(a, 0, false, Paint.Yellow);
        m.Axle(a, 8, false, Paint.Yellow);
        var p = m.Pin(cr[1], S(2), Y);
        var table = m.OnPin("turntable", Paint.DarkGrey, Quaternion.Identity, Vector3.Zero, p);
        var pc = m.Pin(table, S(-1), Y);
        // S(1) seats the beam by its second station, leaving station 0 for the cabin and station 4
        // for the boom.
        var cabBase = m.OnPin("beam5", Paint.Yellow, R(X, Y), S(1), pc);
        m.OnPin("cabin", Paint.Yellow, R(X, Y), Vector3.Zero, m.Pin(cabBase, S(0), Y));
        var pb = m.Pin(cabBase, S(4), -Z);
        // Both directions lie at 45 degrees and are at right angles to each other, which lets up
        // serve as the stick's second axis. Six stations up and four down leave the bucket pin
        // about 2 × 0.71 = 1.4 station lengths above the boom's foot; the short stick leaves it
        // about 2.8 above.
        var up = Vector3.Normalize(new Vector3(1, 1, 0));
        var down = Vector3.Normalize(new Vector3(1, -1, 0));
        var boom = m.BeamOn(7, Paint.Yellow, pb, 0, up, Vector3.Normalize(new Vector3(-1, 1, 0)));
        var ps = m.Pin(boom, S(6), -Z);
        var stick = m.BeamOn(v % 2 == 0 ? 5 : 3, Paint.Yellow, ps, 0, down, up);
        // The end station is one less than the stick's length, 4 of 5 or 2 of 3, so this choice
        // must change together with the length above.
        var pk = m.Pin(stick, S(v % 2 == 0 ? 4 : 2), -Z);
        m.OnPin("bucket", Paint.DarkGrey, R(X, Y), Vector3.Zero, pk);
        m.AutoJoin();
        return m;
    }
}
