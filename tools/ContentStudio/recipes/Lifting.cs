using Kolbex.ContentStudio.Models;
using static Kolbex.ContentStudio.Recipes.Kit;

namespace Kolbex.ContentStudio.Recipes;

/// <summary>Cranes, winches and pulley machines: lattice masts, jibs, hook blocks and ropes.</summary>
internal static class Lifting
{
    static readonly Paint[] Steel = [Paint.Yellow, Paint.Orange, Paint.Red, Paint.Blue, Paint.White];

    /// <summary>Tower crane: braced mast, slewing ring, jib pair with counterweights, cabin, trolley and hook.</summary>
    public static ModelBuilder TowerCrane(string name, int v)
    {
        var m = TowerCraneAt(new ModelBuilder(name), v, Vector3.Zero);
        // a coil of spare rope in the box, well away from the model (it takes no step)
        if (v % 2 == 0) m.Place("Rope-50", Paint.Tan, new Vector3(36, 0, 4), Quaternion.Identity);
        return m.FinishGroundUp();
    }

    /// <summary>A tower crane standing at <paramref name="at"/> (its mast's front left column foot); returns the jib's tip.</summary>
    public static ModelBuilder TowerCraneAt(ModelBuilder m, int v, Vector3 at, int height = 0)
    {
        int h = height > 0 ? height : v % 2 == 0 ? 15 : 11;
        var c = Steel[v % Steel.Length];
        var mast = m.BracedMast(at, h, c, c, Paint.White);
        var deck = mast.Deck;
        var tt = m.OnPin("turntable", Paint.DarkGrey, Quaternion.Identity, Vector3.Zero, m.Pin(deck[1], S(3), Y));
        m.Pin(deck[0], S(3), Y);
        m.Pin(deck[2], S(3), Y);
        var jibA = m.BeamOn(15, c, m.Pin(tt, new Vector3(0, 0, -1), Y), 5, X, Y);
        var jibB = m.BeamOn(15, c, m.Pin(tt, new Vector3(0, 0, 1), Y), 5, X, Y);
        foreach (int s in new[] { 0, 2 })
        {
            m.OnPin("counterweight", Paint.MidGrey, R(X, Y), Vector3.Zero, m.Pin(jibA, S(s), -Z));
            m.OnPin("counterweight", Paint.MidGrey, R(X, Y), Vector3.Zero, m.Pin(jibB, S(s), Z));
        }
        m.OnPin("cabin", Paint.White, R(X, Y), Vector3.Zero, m.Pin(jibA, S(6), Y));
        m.Pin(jibA, S(8), Y);
        m.Pin(jibB, S(6), Y);
        m.Pin(jibB, S(8), Y);
        // tower head with ties to both ends of the jib
        var head = m.Attach("beam7", c, R(Y, X), S(0), m.Pin(jibA, S(4), Z, "pinLong"), S(0));
        // jib extension outside the jib pair
        var extA = m.BeamOn(15, c, m.Pin(jibA, S(12), -Z), 0, X, Y);
        m.Pin(jibA, S(14), -Z);
        var extB = m.BeamOn(15, c, m.Pin(jibB, S(12), Z), 0, X, Y);
        m.Pin(jibB, S(14), Z);
        m.Attach("GLIMRAX_badge", Paint.White, Quaternion.Identity, new Vector3(0, 0, -0.5f), jibB, S(9));
        int st = 5 + v % 5;
        var trolley = m.BeamOn(5, Paint.DarkGrey, m.Pin(extA, S(st), -Y), 0, Z, Y);
        m.Pin(extB, S(st), -Y);
        m.HookHanger(trolley, 1, X, 3 + 2 * (v % 3), Paint.Yellow);
        var headTop = head.World(S(6)) + new Vector3(0, 0.45f, 0);
        m.Rope(headTop, extA.World(S(14)) + new Vector3(0, 0.45f, 1));
        m.Rope(headTop, jibA.World(S(0)) + new Vector3(0, 0.45f, 1));
        return m;
    }

    public static ModelBuilder MobileCrane(string name, int v) => Cranes.MobileCrane(name, v);

    public static ModelBuilder GantryCrane(string name, int v) => Cranes.GantryCrane(name, v);

    public static ModelBuilder Winch(string name, int v) => Pulleys.Winch(name, v);

    public static ModelBuilder WellHouse(string name, int v) => Pulleys.WellHouse(name, v);

    public static ModelBuilder FlagPole(string name, int v) => Pulleys.FlagPole(name, v);

    public static ModelBuilder Elevator(string name, int v) => Pulleys.Elevator(name, v);

    public static ModelBuilder BlockTackle(string name, int v) => Pulleys.BlockTackle(name, v);

    public static ModelBuilder CableCar(string name, int v) => Pulleys.CableCar(name, v);
}
