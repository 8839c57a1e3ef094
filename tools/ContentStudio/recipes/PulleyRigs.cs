using Kolbex.ContentStudio.Models;
using static Kolbex.ContentStudio.Recipes.Kit;

namespace Kolbex.ContentStudio.Recipes;

/// <summary>Rope rigs on legs and benches: sheerlegs, an overhead hoist, a pulley bench and a tub hoist.</summary>
internal static class PulleyRigs
{
    /// <summary>Rope crane: sheerlegs pinned to a sill, an apex beam with the hook block, a winch drum on one leg.</summary>
    public static ModelBuilder RopeCrane(string name, int v)
    {
        var m = new ModelBuilder(name);
        var wood = v % 2 == 0 ? Paint.Tan : Paint.Orange;
        var sill = m.Place("beam15", wood, Vector3.Zero, R(X, Y));
        foreach (int s in new[] { 3, 9 })
        {
            // sleepers under the sill, weighted with stones at both ends
            var sleeper = m.BeamOn(5, wood, m.Pin(sill, S(s), -Y), 2, Z, Y);
            foreach (int e in new[] { 0, 4 }) m.OnPin("counterweight", Paint.MidGrey, R(Z, Y), Vector3.Zero, m.Pin(sleeper, S(e), s == 3 ? -X : X));
        }
        var legA = m.BeamOn(11, wood, m.Pin(sill, S(0), -Z), 0, Vector3.Normalize(new Vector3(3, 4, 0)), Z);
        m.BeamOn(11, wood, m.Pin(sill, S(12), Z), 0, Vector3.Normalize(new Vector3(-3, 4, 0)), Z);
        var apexPin = m.Pin(legA, S(10), Z, "pinLong");
        var apex = m.Attach("beam5", Paint.DarkGrey, R(X, Y), S(2), apexPin, S(0));
        var sheave = m.Rod("rod_short", apex, S(0), Z, 0);
        var block = m.Attach("hookBlock", Paint.Yellow, Quaternion.Identity, new Vector3(0, 0.8f, 0), sheave, S(1));
        m.Attach("craneHook", Paint.LightGrey, Quaternion.Identity, Vector3.Zero, block, Vector3.Zero);
        var drum = m.Rod("rod_medium", legA, S(3), -Z, 0);
        var d = m.Hub("pulleyLarge", Paint.Red, drum, 1);
        m.Hub("crank", Paint.Yellow, drum, 2, up: Y);
        m.EyeAndClip(sill, 4);
        m.Rope(d.Position + new Vector3(0, 1.05f, 0), apex.World(S(0)) + new Vector3(0, 0.45f, 0));
        m.Rope(apex.World(S(4)) + new Vector3(0, 0, 0.45f), sill.World(S(14)) + new Vector3(0, 0.45f, 0));
        return m.FinishGroundUp();
    }

    /// <summary>Hoist: two pairs of sheerlegs carrying a runway beam, a trolley under it and a hook block on hangers.</summary>
    public static ModelBuilder Hoist(string name, int v)
    {
        var m = new ModelBuilder(name);
        var c = v % 2 == 0 ? Paint.Blue : Paint.Red;
        var runway = m.Place("beam11", Paint.Yellow, new Vector3(0, 8, 0), R(X, Y));
        var outA = Vector3.Normalize(new Vector3(-3, -4, 0));
        var inA = Vector3.Normalize(new Vector3(3, -4, 0));
        var topA = m.Attach("pinLong", Paint.Black, R(Z, Y), S(0), runway, S(0));
        var topB = m.Attach("pinLong", Paint.Black, R(Z, Y), S(0), runway, S(10));
        var legs = new List<Placed>
        {
            m.Attach("beam11", c, R(outA, Z), S(0), topA, S(-1)),
            m.Attach("beam11", c, R(inA, Z), S(0), topA, S(1)),
            m.Attach("beam11", c, R(-inA with { Y = inA.Y }, Z), S(0), topB, S(-1)),
            m.Attach("beam11", c, R(-outA with { Y = outA.Y }, Z), S(0), topB, S(1)),
        };
        // sills under the feet: the left one takes three feet, the right one the last
        var left = m.Attach("beam15", Paint.DarkGrey, R(X, Y), S(0), m.Pin(legs[0], S(10), Z), Far(m.Pieces[^1]));
        m.Pin(legs[1], S(10), -Z);
        m.Pin(legs[2], S(10), Z);
        var right = m.Attach("beam15", Paint.DarkGrey, R(X, Y), S(6), m.Pin(legs[3], S(10), -Z), Far(m.Pieces[^1]));
        _ = right;
        const int st = 4;
        var trolley = m.BeamOn(5, Paint.DarkGrey, m.Pin(runway, S(st), -Y), 2, Z, Y);
        var block = m.HookHanger(trolley, 1, X, 3, Paint.Yellow);
        if (v % 2 == 1)
        {
            // a hand winch on the outer left leg
            var drum = m.Rod("rod_medium", legs[0], S(5), -Z, 0);
            m.Hub("pulleyLarge", Paint.Red, drum, 1);
            m.Hub("crank", Paint.Yellow, drum, 2, up: Y);
        }
        m.EyeAndClip(left, 11);
        m.Rope(runway.World(S(st + 1)) + new Vector3(0, -0.45f, 0), block.World(new Vector3(0, 1.2f, 0)));
        return m.FinishGroundUp();
    }

    /// <summary>Pulley bench: three posts on a long base, each axle with its own pulley, block or crank, ropes between.</summary>
    public static ModelBuilder PulleyBench(string name, int v)
    {
        var m = new ModelBuilder(name);
        var wood = v % 2 == 0 ? Paint.Tan : Paint.Green;
        var bench = m.Place("beam15", wood, Vector3.Zero, R(X, Y));
        foreach (int s in new[] { 1, 13 }) m.BeamOn(5, Paint.DarkGrey, m.Pin(bench, S(s), -Y), 2, Z, Y);
        var tops = new List<Vector3>();
        string[] wheels = ["pulleyLarge", "pulleySmall", "pulleyLarge"];
        for (int k = 0; k < 3; k++)
        {
            var post = m.BeamOn(7 + 2 * (k % 2), wood, m.Pin(bench, S(2 + 5 * k), -Z), 0, Y, X);
            int top = k % 2 == 0 ? 6 : 8;
            var axle = m.Rod("rod_medium", post, S(top), -Z, 0);
            var wheel = m.Hub(wheels[k], Paint.Red, axle, 1);
            if (k < 2)
            {
                var block = m.Attach("hookBlock", Paint.Yellow, Quaternion.Identity, new Vector3(0, 0.8f, 0), axle, S(3));
                m.Attach("craneHook", Paint.LightGrey, Quaternion.Identity, Vector3.Zero, block, Vector3.Zero);
            }
            else m.Hub("crank", Paint.Yellow, axle, 3, up: Y);
            tops.Add(wheel.Position + new Vector3(0, k == 1 ? 0.7f : 1.2f, 0));
        }
        m.Rope(tops[0], tops[1], tops[2]);
        m.EyeAndClip(bench, 4);
        m.EyeAndClip(bench, 9);
        return m.FinishGroundUp();
    }

    /// <summary>Tub hoist: a tall post on a crossed foot, a braced boom with a counterweight, the tub slung between hangers.</summary>
    public static ModelBuilder TubHoist(string name, int v)
    {
        var m = new ModelBuilder(name);
        var c = v % 2 == 0 ? Paint.Green : Paint.Blue;
        var foot = m.Place("beam9", Paint.DarkGrey, new Vector3(-4, 0, 1), R(X, Y));
        foreach (int s in new[] { 1, 7 }) m.BeamOn(9, Paint.DarkGrey, m.Pin(foot, S(s), -Y), 4, Z, Y);
        var post = m.BeamOn(15, c, m.Pin(foot, S(4), -Z), 0, Y, X);
        var boom = m.BeamOn(15, c, m.Pin(post, S(14), -Z), 4, X, Y);
        m.BeamOn(7, Paint.White, m.Pin(post, S(11), Z), 0, Vector3.Normalize(new Vector3(4, 3, 0)), Z);
        m.Attach("pinLong", Paint.Black, R(Z, Y), S(-1), boom, S(8));
        // an angle beam under the boom, pinned to the post
        m.Attach("angleBeam3x5", Paint.White, R(X, -Y), Vector3.Zero, m.Pin(post, S(13), -Z), S(0.5f));
        m.Pin(post, S(12), -Z);
        m.OnPin("counterweight", Paint.MidGrey, R(X, Y), Vector3.Zero, m.Pin(boom, S(0), -Z));
        m.OnPin("counterweight", Paint.MidGrey, R(X, Y), Vector3.Zero, m.Pin(boom, S(2), -Z));
        // the tub hangs on a long rod between hangers four stations apart
        var h1 = m.Attach("beam5", Paint.DarkGrey, R(-Y, X), S(0), m.Pin(boom, S(10), -Z), S(0.5f));
        m.Attach("beam5", Paint.DarkGrey, R(-Y, X), S(0), m.Pin(boom, S(14), -Z), S(0.5f));
        var rod = m.Attach("rod_long", Paint.LightGrey, R(X, Y), S(0), h1, S(4));
        m.Attach("bucket", Paint.Orange, R(Z, Y), new Vector3(0, 0, 0), rod, S(2));
        var drum = m.Rod("rod_medium", post, S(3), X, 3);
        var d = m.Hub("pulleyLarge", Paint.Red, drum, 1);
        m.Hub("crank", Paint.Yellow, drum, 0, flip: true, up: Y);
        m.Rope(d.Position + new Vector3(0, 1.05f, 0), boom.World(S(12)) + new Vector3(0, 0.45f, 0));
        m.Rope(boom.World(S(12)) + new Vector3(0, -0.45f, -2), rod.World(S(2)) + new Vector3(0, 0.4f, 0));
        if (v % 2 == 1) m.EyeAndClip(foot, 0);
        return m.FinishGroundUp();
    }
}
