using Kolbex.ContentStudio.Models;
using static Kolbex.ContentStudio.Recipes.Kit;

namespace Kolbex.ContentStudio.Recipes;

/// <summary>Towers on a braced mast, each known by what its deck carries: a lantern, an aerial, a cabin, a tank, arms.</summary>
internal static class Towers
{
    /// <summary>Lighthouse: striped braced tower, lamp and red beacons on the gallery deck.</summary>
    public static ModelBuilder Lighthouse(string name, int v)
    {
        var m = new ModelBuilder(name);
        int h = v % 2 == 0 ? 15 : 11;
        var mast = m.BracedMast(Vector3.Zero, h, Paint.White, Paint.Red, Paint.Red);
        m.Attach("LumbraLamp", Paint.Yellow, Quaternion.Identity, new Vector3(0, -0.5f, 0), mast.Deck[1], S(3));
        foreach (var d in new[] { mast.Deck[0], mast.Deck[2] })
            m.Attach("Led", Paint.Red, Quaternion.Identity, new Vector3(0, -0.5f, 0), d, S(3));
        return m.FinishGroundUp();
    }

    /// <summary>Radio mast: a braced base with a tall aerial, dishes on rods, beacons and guy ropes.</summary>
    public static ModelBuilder RadioMast(string name, int v)
    {
        var m = new ModelBuilder(name);
        int h = v % 2 == 0 ? 11 : 9;
        var mast = m.BracedMast(Vector3.Zero, h, Paint.Red, Paint.White, Paint.White);
        var aerial = m.BeamOn(15, Paint.Red, m.Pin(mast.Deck[2], S(3), X), 0, Y, X);
        m.Attach("Led", Paint.Red, R(Y, X), new Vector3(0, -0.5f, 0), aerial, S(14));
        for (int k = 0; k < 2 + v % 2; k++)
        {
            var rod = m.Rod("rod_short", aerial, S(4 + 4 * k), k % 2 == 0 ? X : -X, 0);
            m.Attach("SolarRotor", Paint.White, R(Y, k % 2 == 0 ? X : -X), Vector3.Zero, rod, S(1));
        }
        var top = aerial.World(S(14));
        foreach (var corner in new[] { new Vector3(-1, h - 1, -1), new Vector3(5, h - 1, -1), new Vector3(-1, h - 1, 5), new Vector3(5, h - 1, 5) })
            m.Rope(top, corner);
        return m.FinishGroundUp();
    }

    /// <summary>
    /// Observation tower: a tall braced tower, a glazed cabin on the deck and a flag on a pole beside it; II is a
    /// lower lookout with a flag pole on either side of its cabin.
    /// </summary>
    public static ModelBuilder ObservationTower(string name, int v)
    {
        var m = new ModelBuilder(name);
        bool lookout = v % 2 == 1;
        var c = lookout ? Paint.Blue : Paint.Green;
        var mast = m.BracedMast(Vector3.Zero, lookout ? 11 : 15, c, Paint.White, Paint.White);
        m.OnPin("cabin", Paint.White, R(X, Y), Vector3.Zero, m.Pin(mast.Deck[0], S(2), Y));
        m.Pin(mast.Deck[0], S(4), Y);
        m.Pin(mast.Deck[2], S(2), Y);
        m.Pin(mast.Deck[2], S(4), Y);
        // a pole on the side of a deck beam with a pennant
        foreach (var (deck, side) in lookout ? [(mast.Deck[2], X), (mast.Deck[0], -X)] : new[] { (mast.Deck[2], X) })
        {
            var pole = m.BeamOn(7, Paint.White, m.Pin(deck, S(5), side), 0, Y, X);
            var flag = m.Attach("sur_panel3x5", Paint.Red, R(side, Z), new Vector3(0, -0.5f, 0), pole, S(6));
            m.Attach("beam5", Paint.White, R(-Y, side), S(0), flag, new Vector3(2, -0.5f, 0));
        }
        // lamps in the deck's upward holes, clear of the holes the poles' pins take
        var lamps = lookout ? new[] { (mast.Deck[1], 5), (mast.Deck[1], 1) } : [(mast.Deck[0], 5), (mast.Deck[1], 5)];
        foreach (var (d, station) in lamps)
            m.Attach("Led", Paint.Yellow, Quaternion.Identity, new Vector3(0, -0.5f, 0), d, S(station));
        return m.FinishGroundUp();
    }

    /// <summary>Water tower: a braced stand, a saddle beam and the tank held upside down in its clamp.</summary>
    public static ModelBuilder WaterTower(string name, int v)
    {
        var m = new ModelBuilder(name);
        int h = v % 2 == 0 ? 11 : 9;
        var mast = m.BracedMast(Vector3.Zero, h, Paint.LightGrey, Paint.Blue, Paint.Blue);
        var saddle = m.BeamOn(5, Paint.Blue, m.Pin(mast.Deck[1], S(3), Y), 2, X, Y);
        var clamp = m.OnPin("bottleClamp", Paint.DarkGrey, R(X, Y), Vector3.Zero, m.Pin(saddle, S(1), -Z));
        m.Pin(saddle, S(3), -Z);
        // the saddle's middle station carries its pin from the deck
        m.Attach("bottle", Paint.Azure, Quaternion.CreateFromAxisAngle(Z, MathF.PI), new Vector3(0, 6, 0), clamp, new Vector3(1, 1.05f, 0));
        return m.FinishGroundUp();
    }

    /// <summary>Power pylon: a tall braced tower, two cross arms on the deck, insulators and sagging lines.</summary>
    public static ModelBuilder Pylon(string name, int v)
    {
        var m = new ModelBuilder(name);
        int h = v % 2 == 0 ? 15 : 11;
        var mast = m.BracedMast(Vector3.Zero, h, Paint.MidGrey, Paint.LightGrey, Paint.LightGrey);
        var arms = new List<Placed>();
        foreach (int s in new[] { 1, 5 })
        {
            arms.Add(m.BeamOn(15, Paint.MidGrey, m.Pin(mast.Deck[0], S(s), Y), 6, X, Y));
            m.Pin(mast.Deck[1], S(s), Y);
            m.Pin(mast.Deck[2], S(s), Y);
        }
        foreach (var arm in arms)
            foreach (int s in new[] { 0, 2, 12, 14 })
            {
                var led = m.Attach("Led", Paint.White, R(X, Y), new Vector3(0, -0.5f, 0), arm, S(s));
                var p = led.World(new Vector3(0, 0.6f, 0));
                m.Rope(p, p + new Vector3(0, -2.5f, -6), p + new Vector3(0, -1.5f, -12));
            }
        return m.FinishGroundUp();
    }
}
