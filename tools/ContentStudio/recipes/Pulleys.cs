using Kolbex.ContentStudio.Models;
using static Kolbex.ContentStudio.Recipes.Kit;

namespace Kolbex.ContentStudio.Recipes;

/// <summary>Rope machines: winches, wells, lifts, tackles and rope ways. Ropes run over pulleys already built.</summary>
internal static class Pulleys
{
    /// <summary>A foot of one beam along x on two beams along z underneath; returns the top beam.</summary>
    static Placed Foot(ModelBuilder m, Vector3 at, int length, Paint c, int[] under, int underLength = 9)
    {
        var top = m.Place("beam" + length, c, at, R(X, Y));
        foreach (int s in under) m.BeamOn(underLength, c, m.Pin(top, S(s), -Y), underLength / 2, Z, Y);
        return top;
    }

    /// <summary>Hand winch: a base frame, two posts, a drum of pulleys with a crank, a jib with a tip pulley and a hook.</summary>
    public static ModelBuilder Winch(string name, int v)
    {
        var m = new ModelBuilder(name);
        var c = v % 2 == 0 ? Paint.Blue : Paint.Green;
        var baseA = m.Place("beam7", c, Vector3.Zero, R(X, Y));
        var crossA = m.BeamOn(5, Paint.DarkGrey, m.Pin(baseA, S(0), -Y), 0, Z, Y);
        var baseB = m.BeamOn(7, c, m.Pin(crossA, S(4), Y), 0, X, Y);
        m.BeamOn(5, Paint.DarkGrey, m.Pin(baseA, S(6), -Y), 0, Z, Y);
        m.Pin(baseB, S(6), -Y);
        var postA = m.BeamOn(7, c, m.Pin(baseA, S(1), -Z), 0, Y, X);
        m.BeamOn(7, c, m.Pin(baseB, S(1), Z), 0, Y, X);
        var drum = m.Rod("rod_xl", postA, S(5), Z, 0);
        for (int s = 2; s <= 4; s++) m.Hub(v % 2 == 0 ? "pulleyLarge" : "spacer", Paint.Red, drum, s);
        m.Hub("crank", Paint.Yellow, drum, 7, up: Y);
        int reach = v % 2 == 0 ? 9 : 11;
        var arm = m.BeamOn(reach, c, m.Pin(postA, S(6), Z), 0, X, Y);
        var tip = m.Rod("rod_short", arm, S(reach - 1), Z, 0);
        var pulley = m.Hub("pulleySmall", Paint.Red, tip, 1);
        var block = m.HookHanger(arm, reach - 5, -Z, 3 + v % 3, Paint.Yellow, rope: false);
        m.Rope(drum.World(S(3)) + new Vector3(0, 1.05f, 0), pulley.Position + new Vector3(0, 0.7f, 0));
        m.Rope(pulley.Position + new Vector3(0.7f, 0, 0), block.World(new Vector3(0, 1.2f, 0)));
        return m.FinishGroundUp();
    }

    /// <summary>Well house: a curb of four beams, two posts, a windlass with a bucket block, a pitched roof.</summary>
    public static ModelBuilder WellHouse(string name, int v)
    {
        var m = new ModelBuilder(name);
        var stone = v % 2 == 0 ? Paint.LightGrey : Paint.Tan;
        var front = m.Place("beam5", stone, Vector3.Zero, R(X, Y));
        var left = m.BeamOn(5, stone, m.Pin(front, S(0), Y), 0, Z, Y);
        var back = m.BeamOn(5, stone, m.Pin(left, S(4), -Y), 0, X, Y);
        m.BeamOn(5, stone, m.Pin(front, S(4), Y), 0, Z, Y);
        m.Pin(back, S(4), Y);
        var postA = m.BeamOn(7, Paint.Tan, m.Pin(front, S(2), -Z), 0, Y, X);
        var postB = m.BeamOn(7, Paint.Tan, m.Pin(back, S(2), Z), 0, Y, X);
        var drum = m.Rod("rod_xl", postA, S(4), Z, 0);
        m.Hub("spacer", Paint.Tan, drum, 1);
        m.Hub("spacer", Paint.Tan, drum, 3);
        m.Hub("crank", Paint.Red, drum, 7, up: Y);
        var block = m.Attach("hookBlock", Paint.MidGrey, Quaternion.Identity, new Vector3(0, 0.8f, 0), drum, S(2));
        m.Attach("craneHook", Paint.LightGrey, Quaternion.Identity, Vector3.Zero, block, Vector3.Zero);
        var topA = m.BeamOn(5, Paint.Red, m.Pin(postA, S(6), Z), 2, X, Y);
        var topB = m.BeamOn(5, Paint.Red, m.Pin(postB, S(6), -Z), 2, X, Y);
        _ = topB;
        m.Attach("sur_roof3x5", Paint.Red, Quaternion.Identity, new Vector3(0, -0.5f, 0), topA, S(1));
        if (v % 2 == 1)
        {
            m.OnPin("counterweight", Paint.Blue, R(Z, Y), Vector3.Zero, m.Pin(left, S(2), -X));
        }
        return m.FinishGroundUp();
    }

    /// <summary>Flag pole: a pole on a weighted foot, a flag clipped to it, a halyard over two pulleys to a cleat crank.</summary>
    public static ModelBuilder FlagPole(string name, int v)
    {
        var m = new ModelBuilder(name);
        var foot = m.Place("beam9", Paint.DarkGrey, new Vector3(-4, 0, 1), R(X, Y));
        foreach (int s in new[] { 2, 6 })
        {
            var under = m.BeamOn(9, Paint.DarkGrey, m.Pin(foot, S(s), -Y), 4, Z, Y);
            foreach (int e in new[] { 0, 8 }) m.OnPin("counterweight", Paint.MidGrey, R(Z, Y), Vector3.Zero, m.Pin(under, S(e), s == 2 ? -X : X));
        }
        var pole = m.BeamOn(15, Paint.White, m.Pin(foot, S(4), -Z), 0, Y, X);
        var flag = v % 3 == 0 ? Paint.Red : v % 3 == 1 ? Paint.Blue : Paint.Green;
        int top = 13;
        var panel = m.Attach("sur_panel3x5", flag, R(X, Z), new Vector3(0, -0.5f, 0), pole, S(top));
        m.Attach("beam5", Paint.White, R(-Y, X), S(0), panel, new Vector3(2, -0.5f, 0));
        if (v % 2 == 1)
        {
            // a second flag below the first on the same halyard side
            var low = m.Attach("sur_panel3x5", Paint.Yellow, R(X, Z), new Vector3(0, -0.5f, 0), pole, S(8));
            m.Attach("beam5", Paint.White, R(-Y, X), S(0), low, new Vector3(2, -0.5f, 0));
        }
        var ax = m.Rod("rod_short", pole, S(14), -Z, 0);
        var pTop = m.Hub("pulleySmall", Paint.Red, ax, 1);
        var bx = m.Rod("rod_short", pole, S(2), -Z, 0);
        var pBot = m.Hub("pulleySmall", Paint.Red, bx, 1);
        var cleat = m.Rod("rod_medium", pole, S(1), X, 0);
        m.Hub("crank", Paint.Yellow, cleat, 2, up: Y);
        m.Attach("LumbraLamp", Paint.DarkGrey, Quaternion.Identity, new Vector3(0, -0.5f, 0), foot, S(0));
        m.EyeAndClip(foot, 8);
        m.Rope(pBot.Position + new Vector3(0.7f, 0, 0), pTop.Position + new Vector3(0.7f, 0, 0));
        m.Rope(pBot.Position + new Vector3(-0.7f, 0, 0), pTop.Position + new Vector3(-0.7f, 0, 0));
        return m.FinishGroundUp();
    }

    /// <summary>Elevator: a braced shaft, a car on the front face, head pulleys and the hoist rope.</summary>
    public static ModelBuilder Elevator(string name, int v)
    {
        var m = new ModelBuilder(name);
        var shaft = m.BracedMast(Vector3.Zero, 15, Paint.LightGrey, Paint.Blue, Paint.White);
        var head = m.Rod("rod_long", shaft.Deck[0], S(1), X, 2);
        var pulley = m.Hub("pulleyLarge", Paint.Red, head, 0);
        // the car frame hangs on the front face's lowest diagonal
        var diagonal = m.Pieces.First(p => p.Design.Name == "beam7" && p.Rotation != Quaternion.Identity && MathF.Abs(p.Dir(Y).Z + 1) < 0.01f && p.Position.Y < 2);
        int k = 1 + v % 3;
        var frame = m.BeamOn(5, Paint.Yellow, m.Pin(diagonal, S(k), -Z), 0, X, Y);
        m.OnPin("cabin", Paint.Yellow, R(-X, Y), Vector3.Zero, m.Pin(frame, S(3), Y));
        m.Pin(frame, S(1), Y);
        m.Rope(pulley.Position + new Vector3(0, 1.05f, 0), frame.World(S(2)) + new Vector3(0, 3.6f, -1));
        // a motor lead for the hoist, laid out on the ground in front of the shaft: a step of its own
        m.BeginGroup("y1");
        m.Place("Cable-20", Paint.Black, new Vector3(-1, -0.45f, -3.5f), Quaternion.Identity);
        m.EndGroup();
        return m.FinishGroundUp();
    }

    /// <summary>Goods lift: two guide posts, a head beam, a platform with a rider (a narrow one on II), a crank winch.</summary>
    public static ModelBuilder GoodsLift(string name, int v)
    {
        var m = new ModelBuilder(name);
        var floor = Foot(m, Vector3.Zero, 9, Paint.DarkGrey, [2, 7]);
        var postA = m.BeamOn(15, Paint.Orange, m.Pin(floor, S(0), -Z), 0, Y, X);
        var postB = m.BeamOn(15, Paint.Orange, m.Pin(floor, S(6), -Z), 0, Y, X);
        var headBeam = m.BeamOn(9, Paint.Orange, m.Pin(postA, S(14), -Z), 0, X, Y);
        m.Pin(postB, S(14), -Z);
        int level = 4 + v % 4;
        var car = m.BeamOn(7, Paint.Yellow, m.Pin(postA, S(level), -Z), 0, X, Y);
        m.Pin(postB, S(level), -Z);
        Placed deck, rider;
        if (v % 2 == 0)
        {
            deck = m.OnPin("plate3x5", Paint.Yellow, Quaternion.Identity, Vector3.Zero, m.Pin(car, S(2), Y, "pinPlate"));
            m.Pin(car, S(4), Y, "pinPlate");
            rider = m.Attach("KatoMini", Paint.Green, Quaternion.Identity, Vector3.Zero, deck, new Vector3(1, 0.125f, 3));
        }
        else
        {
            // a narrow platform: a 2 × 4 plate along the car beam, the rope passing through its hole at station 3
            deck = m.OnPin("plate2x4", Paint.Yellow, R(Z, Y), Vector3.Zero, m.Pin(car, S(5), Y, "pinPlate"));
            m.Pin(car, S(4), Y, "pinPlate");
            rider = m.Attach("KatoMini", Paint.Green, Quaternion.Identity, Vector3.Zero, deck, new Vector3(1, 0.125f, 1));
        }
        m.Attach("katoCap", Paint.Yellow, Quaternion.Identity, Vector3.Zero, rider, new Vector3(0, 2.22f, 0));
        // a sign rail under the head beam, glazed between them
        m.BeamOn(5, Paint.Orange, m.Pin(postB, S(10), -Z), 0, -X, Y);
        m.Attach("GHwindow", Paint.Glass, R(X, -Y), new Vector3(0, 0, -0.5f), headBeam, S(2));
        var drum = m.Rod("rod_medium", postA, S(1), -Z, 0);
        var d = m.Hub("pulleyLarge", Paint.Red, drum, 2);
        m.Hub("crank", Paint.Red, drum, 3, up: Y);
        var sheaveAxle = m.Rod("rod_short", headBeam, S(1), -Z, 0);
        var sheave = m.Hub("pulleySmall", Paint.Red, sheaveAxle, 1);
        m.Rope(d.Position + new Vector3(0, 1.05f, 0), sheave.Position + new Vector3(-0.7f, 0, 0));
        m.Rope(sheave.Position + new Vector3(0.7f, 0, 0), car.World(S(3)) + new Vector3(0, 0.45f, 0));
        return m.FinishGroundUp();
    }

    /// <summary>Block and tackle: a gallows of two posts and a top beam, a double sheave, a hook block on hangers, a load eye.</summary>
    public static ModelBuilder BlockTackle(string name, int v)
    {
        var m = new ModelBuilder(name);
        var wood = v % 2 == 0 ? Paint.Tan : Paint.Green;
        var sill = Foot(m, Vector3.Zero, 9, wood, [1, 7], 5);
        var postA = m.BeamOn(11, wood, m.Pin(sill, S(0), -Z), 0, Y, X);
        m.BeamOn(11, wood, m.Pin(sill, S(8), -Z), 0, Y, X);
        var top = m.BeamOn(9, wood, m.Pin(postA, S(10), Z), 0, X, Y);
        m.Pin(m.Pieces.Last(p => p.Design.Name == "beam11"), S(10), Z);
        var ax = m.Rod("rod_medium", top, S(1), Z, 0);
        var p1 = m.Hub("pulleyLarge", Paint.Red, ax, 1);
        var p2 = m.Hub("pulleySmall", Paint.Red, ax, 2);
        var block = m.HookHanger(top, 3, Z, 5 + 2 * (v % 2), Paint.Yellow);
        var bore = block.World(new Vector3(0, 0.8f, 0));
        m.Rope(p1.Position + new Vector3(1.05f, 0, 0), bore + new Vector3(-0.3f, 0.35f, 0));
        m.Rope(p2.Position + new Vector3(0.55f, 0, 0), bore + new Vector3(0.3f, 0.35f, 0));
        m.EyeAndClip(sill, 4);
        return m.FinishGroundUp();
    }

    /// <summary>Cable car: a hill station and a valley station (braced masts), the car waiting on the valley deck.</summary>
    public static ModelBuilder CableCar(string name, int v)
    {
        var m = new ModelBuilder(name);
        var hill = m.BracedMast(new Vector3(-12, 0, 0), 15, Paint.LightGrey, Paint.Red, Paint.White);
        // the valley station stands half a unit lower, on the ground of its own, and is built as a group
        m.BeginGroup("x0");
        var valley = m.BracedMast(new Vector3(6, -0.5f, 0), v % 2 == 0 ? 7 : 9, Paint.LightGrey, Paint.Red, Paint.White);
        m.OnPin("cabin", v % 2 == 0 ? Paint.Red : Paint.Yellow, R(X, Y), Vector3.Zero, m.Pin(valley.Deck[0], S(2), Y));
        m.Pin(valley.Deck[0], S(4), Y);
        m.Pin(valley.Deck[2], S(2), Y);
        m.Pin(valley.Deck[2], S(4), Y);
        m.EndGroup();
        var wheelAxle = m.Rod("rod_short", hill.Deck[1], S(3), Y, 0);
        var bull = m.Hub("pulleyLarge", Paint.Red, wheelAxle, 1);
        var a = bull.Position + new Vector3(1.2f, 0, 0);
        var b = valley.Deck[0].World(S(3)) + new Vector3(0, 3.6f, 0);
        m.Rope(a, Vector3.Lerp(a, b, 0.5f) - new Vector3(0, 1.5f, 0), b);
        m.Rope(a - new Vector3(0, 0, 1), b + new Vector3(0, -1.2f, 3));
        return m.FinishGroundUp();
    }
}
