using Kolbex.ContentStudio.Models;
using static Kolbex.ContentStudio.Recipes.Kit;

namespace Kolbex.ContentStudio.Recipes;

/// <summary>Planes, helicopters, rockets and space craft.</summary>
internal static class Flight
{
    static readonly Paint[] Liveries = [Paint.Red, Paint.Blue, Paint.Yellow, Paint.White, Paint.Orange];

    /// <summary>Fuselage of two beams along z with wings pinned under it and a propeller on the nose.</summary>
    public static ModelBuilder Plane(string name, int v)
    {
        var m = new ModelBuilder(name);
        var c = Liveries[v % Liveries.Length];
        bool large = v % 2 == 0;
        m.BeginGroup("y1");
        var (a, b, cr) = m.Chassis(11, 1.35f, [1, 6, 10], c, c);
        m.Axle(a, 2, false, Paint.DarkGrey);
        m.BeginGroup("x1");
        m.Attach(large ? "large_left_side_wing" : "small_left_side_wing", Paint.White, R(-Z, Y), S(0), m.Pin(a, S(5), Y), Far(m.Pieces[^1]));
        m.BeginGroup("x0");
        m.Attach(large ? "large_right_side_wing" : "small_right_side_wing", Paint.White, R(-Z, Y), S(0), m.Pin(b, S(5), Y), Far(m.Pieces[^1]));
        m.BeginGroup("z0");
        var nose = m.Rod("rod_medium", cr[2], S(2), Z, 0);
        m.Hub("propeller", Paint.DarkGrey, nose, 2);
        m.Attach("sur_nose3x3", c, R(X, Y), new Vector3(0, -0.5f, 0), cr[1], S(1));
        var pilot = m.Attach("KatoMini", Paint.Blue, Quaternion.Identity, new Vector3(0, -0.5f, 0), cr[0], S(2));
        m.Attach("katoCap", Paint.Red, Quaternion.Identity, Vector3.Zero, pilot, new Vector3(0, 2.22f, 0));
        m.EndGroup();
        m.AutoJoin();
        return m;
    }

    public static ModelBuilder Helicopter(string name, int v)
    {
        var m = new ModelBuilder(name);
        var c = Liveries[(v + 1) % Liveries.Length];
        var (_, _, cr) = m.Chassis(7, 0.45f, [1, 3, 5], Paint.DarkGrey, c);
        var cabPin = m.Pin(cr[1], S(1), Y);
        var cabin = m.OnPin("cabin", c, R(X, Y), Vector3.Zero, cabPin);
        m.Pin(cr[1], S(3), Y);
        m.Pin(cr[2], S(1), Y);
        m.Pin(cr[2], S(3), Y);
        m.Rod("rod_mm", cabin, new Vector3(2, 0, 2), Y, -2 + 2);
        var tail = m.BeamOn(11, c, m.Pin(cr[0], S(2), -Y), 0, -Z, Y);
        var tr = m.Rod("rod_short", tail, S(10), X, 0);
        m.Hub("propeller", Paint.DarkGrey, tr, 1);
        var rotorShaft = m.Place("rod_medium", Paint.LightGrey, cabin.World(new Vector3(1, 2.5f, 1)), R(Y, X));
        m.Hub("propeller", Paint.DarkGrey, rotorShaft, 3);
        m.AutoJoin();
        return m;
    }

    public static ModelBuilder Glider(string name, int v)
    {
        var m = new ModelBuilder(name);
        var body = m.Place("beam15", Paint.White, new Vector3(0, 2, 0), R(Z, Y));
        var body2 = m.BeamOn(15, Paint.White, m.Pin(body, S(0), X), 0, Z, Y);
        m.Attach("large_left_side_wing", Paint.White, R(-Z, Y), S(0), m.Pin(body, S(9), Y), Far(m.Pieces[^1]));
        m.Attach("large_right_side_wing", Paint.White, R(-Z, Y), S(0), m.Pin(body2, S(9), Y), Far(m.Pieces[^1]));
        m.Attach("small_left_side_wing", Paint.Red, R(-Z, Y), S(0), m.Pin(body, S(2), Y), Far(m.Pieces[^1]));
        m.Attach("small_right_side_wing", Paint.Red, R(-Z, Y), S(0), m.Pin(body2, S(2), Y), Far(m.Pieces[^1]));
        m.BeamOn(3, Paint.Red, m.Pin(body, S(0), -X), 0, Y, X);
        m.Attach("sur_nose3x3", Paint.White, R(-Z, Y), new Vector3(0, -0.5f, 0), body, S(14));
        m.Ordered = v % 2 == 0;
        m.AutoJoin();
        return m;
    }

    /// <summary>Rocket on a launch tower: a lattice body with a nose cone and fins.</summary>
    public static ModelBuilder Rocket(string name, int v)
    {
        var m = new ModelBuilder(name);
        m.BeginGroup("y1");
        var body = m.Mast(new Vector3(0, 2, 0), v % 2 == 0 ? 11 : 15, 2, Paint.White, Paint.Red, every: 3, startLevel: 0);
        m.BeginGroup("y0");
        int top = v % 2 == 0 ? 9 : 12;
        var ring = m.BeamAt(body[0].World(S(top)) - Z);
        m.Attach("sur_nose3x3", Paint.Red, R(X, Y), new Vector3(0, -0.5f, 0), ring, S(0));
        m.BeginGroup("y1");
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

    public static ModelBuilder Lander(string name, int _)
    {
        var m = new ModelBuilder(name);
        m.BeginGroup("y1");
        var (a, _, cr) = m.Chassis(5, 2f, [0, 2, 4], Paint.LightGrey, Paint.Yellow);
        m.BeginGroup("y0");
        var cabin = m.OnPin("cabin", Paint.White, R(X, Y), Vector3.Zero, m.Pin(cr[0], S(1), Y));
        m.Pin(cr[0], S(3), Y);
        m.Pin(cr[1], S(1), Y);
        m.Pin(cr[1], S(3), Y);
        m.BeginGroup("y1");
        foreach (int s in new[] { 0, 4 })
        {
            m.BeamOn(3, Paint.LightGrey, m.Pin(a, S(s), -X), 2, Y, X);
        }
        m.Rod("rod_short", cabin, new Vector3(2, 0, 2), Y, 0);
        m.EndGroup();
        m.AutoJoin();
        return m;
    }
}
