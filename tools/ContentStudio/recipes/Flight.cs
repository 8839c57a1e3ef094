/*
 * Builds a rocket and a satellite mostly by hanging parts on pieces already placed, using the
 * pieces that earlier calls return, so the order of calls matters. A few parts are set by absolute
 * coordinates instead. Both methods call AutoJoin once the last piece is in and then return the
 * builder itself.
 */
using Kolbex.ContentStudio.Models;
using static Kolbex.ContentStudio.Recipes.Kit;

namespace Kolbex.ContentStudio.Recipes;

/// <summary>Planes, helicopters, rockets and space craft.</summary>
internal static class Flight
{
    /// <summary>Rocket on a launch tower: a lattice body with a nose cone and fins.</summary>
    public static ModelBuilder Rocket(string name, int v)
    {
        var m = new ModelBuilder(name);
        m.BeginGroup("y1");
        var body = m.Mast(new Vector3(0, 2, 0), v % 2 == 0 ? 11 : 15, 2, Paint.White, Paint.Red, every: 3, startLevel: 0);
        m.BeginGroup("y0");
        // Has to be a level that carries a ring beam, because the beam is looked up by position.
        // Rings come every 3 from level 0, so the highest is 9 on 11 holes and 12 on 15.
        int top = v % 2 == 0 ? 9 : 12;
        var ring = m.BeamAt(body[0].World(S(top)) - Z);
        m.Attach("sur_nose3x3", Paint.Red, R(X, Y), new Vector3(0, -0.5f, 0), ring, S(0));
        m.BeginGroup("y1");
        // Arguments run left to right, so Pieces[^1] is the pin made just before it; adding a
        // piece in between would attach the wing to the wrong one.
        m.Attach("small_left_side_wing", Paint.Red, R(Y, X), S(0), m.Pin(body[0], S(1), -X), Far(m.Pieces[^1]));
        m.Attach("small_right_side_wing", Paint.Red, R(Y, -X), S(0), m.Pin(body[3], S(1), X), Far(m.Pieces[^1]));
        m.EndGroup();
        m.Place("plate5x9", Paint.DarkGrey, new Vector3(-1, 0, -3), Quaternion.Identity);
        m.AutoJoin();
        return m;
    }

    public static ModelBuilder Satellite(string name, int _)
    {
        var m = new ModelBuilder(name);
        var core = m.Place("frame3x5", Paint.LightGrey, Vector3.Zero, Quaternion.Identity);
        var boom = m.Rod("rod_xl", core, new Vector3(0, 2, 0), Z, 5);
        m.Attach("SolarRotor", Paint.White, R(X, Z), Vector3.Zero, boom, S(0));
        m.Attach("SolarRotor", Paint.White, R(X, Z), Vector3.Zero, boom, S(9));
        var dish = m.Rod("rod_short", core, new Vector3(1, 4, 0), -Z, 0);
        m.Hub("pulleyLarge", Paint.White, dish, 1);
        m.Attach("Led", Paint.White, Quaternion.Identity, new Vector3(0, -0.5f, 0), m.Place("beam3", Paint.LightGrey, new Vector3(0, -1.5f, -1), R(X, Y)), S(1));
        m.AutoJoin();
        return m;
    }

}
