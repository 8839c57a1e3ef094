using Kolbex.ContentStudio.Geometry;
using Kolbex.ContentStudio.Models;
using static Kolbex.ContentStudio.Recipes.Sky.Craft;
using static Kolbex.ContentStudio.Recipes.Kit;

namespace Kolbex.ContentStudio.Recipes.Sky;

/// <summary>Throwing machines of the motion line: catapult, trebuchet, ballista and slingshot.</summary>
internal static class Siege
{
    /// <summary>A direction in the y-z plane, <paramref name="degrees"/> above −z (pointing back and up).</summary>
    static Vector3 BackUp(float degrees) => new(0, MathF.Sin(degrees * MathF.PI / 180), -MathF.Cos(degrees * MathF.PI / 180));

    /// <summary>Catapult cart: two uprights carry a pivot rod, the throwing arm holds a bucket, bands pull it forward.</summary>
    public static ModelBuilder Catapult(string name, int v)
    {
        var m = new ModelBuilder(name);
        float h = 1.35f;
        var a = m.DeckedChassis(9, h, [1, 4, 7], Paint.Tan, Paint.Tan, Paint.Red);
        m.Axle(a, 0, false, Paint.Tan);
        m.Axle(a, 8, false, Paint.Tan);
        m.PinAt(V(0, h, 3), -X);
        m.BeamY(7, Paint.Tan, V(-1, h, 3));
        m.PinAt(V(4, h, 3), X);
        m.BeamY(7, Paint.Tan, V(5, h, 3));
        var pivot = V(2, h + 6, 3);
        m.RodAt("rod_long", pivot, X, 3);
        var d = BackUp(25 + 10 * (v % 3));
        var arm = m.Place("beam9", Paint.Red, pivot - 2 * d, Frames.FromAxes(d, X));
        var tip = arm.World(S(8));
        m.PinAt(tip, X, "pinLong");
        m.Place("bucket", Paint.DarkGrey, tip + 2 * X, Frames.FromAxes(-d, Vector3.Cross(X, -d)));
        m.Place("eyeBolt", Paint.LightGrey, V(2, h + 2.5f, 6), Quaternion.Identity);
        m.Band(V(2, h + 3, 6), arm.World(S(1)), "small", "large");
        if (v % 2 == 1)
        {
            m.Place("eyeBolt", Paint.LightGrey, V(2, h + 2.5f, 5), Quaternion.Identity);
            m.Band(V(2, h + 3, 5), arm.World(S(3)), "medium", "medium");
        }
        var stand = new List<Action>();
        m.Display(stand, 0, -2, -1, 9, 11, Paint.DarkGrey, Paint.Green);
        return m.Finish(stand);
    }

    /// <summary>Trebuchet: an A-frame on a long base, a beam arm on a pivot rod, a counterweight, a sling rope.</summary>
    public static ModelBuilder Trebuchet(string name, int v)
    {
        var m = new ModelBuilder(name);
        m.Raft(Vector3.Zero, 11, 3, [1, 3, 7, 9], Paint.Tan, Paint.Tan);
        m.PinAt(V(5, 0, 0), -Z);
        m.BeamY(9, Paint.Tan, V(5, 0, -1));
        m.PinAt(V(5, 0, 2), Z);
        m.BeamY(9, Paint.Tan, V(5, 0, 3));
        var pivot = V(5, 8, 1);
        m.RodAt("rod_long", pivot, Z, 3);
        float ang = (40 + 8 * (v % 3)) * MathF.PI / 180;
        var d = new Vector3(MathF.Cos(ang), MathF.Sin(ang), 0);
        var arm = m.Place("beam15", Paint.Red, pivot - 4 * d, Frames.FromAxes(d, Vector3.Cross(Z, d)));
        m.PinAt(arm.World(S(0)), Z);
        m.Place("counterweight", Paint.MidGrey, arm.World(S(0)) + Z, Frames.About(Z, 180));
        m.Place("eyeBolt", Paint.LightGrey, V(10, 0.5f, 1), Quaternion.Identity);
        var tip = arm.World(S(14));
        m.Rope(tip, tip + new Vector3(0.5f, -3, 0), V(10, 1, 1));
        var stand = new List<Action>();
        m.Display(stand, -0.453f, -2, -2, 15, 7, Paint.DarkGrey, Paint.Green);
        return m.Finish(stand);
    }
    /// <summary>Ballista: a cart with two rails, a bow beam across their front, a bolt between them, bands to the bow tips.</summary>
    public static ModelBuilder Ballista(string name, int v)
    {
        var m = new ModelBuilder(name);
        float h = 1.35f;
        var a = m.DeckedChassis(9, h, [1, 4, 7], Paint.Tan, Paint.Tan, Paint.Green);
        m.Axle(a, 0, false, Paint.Tan);
        m.Axle(a, 8, false, Paint.Tan);
        foreach (int x in new[] { 1, 3 })
        {
            m.PinAt(V(x, h + 2, 2), Y);
            m.BeamZ(9, Paint.Tan, V(x, h + 3, 0));
            m.PinAt(V(x, h + 2, 6), Y);
            m.PinAt(V(x, h + 3, 8), Y);
        }
        m.BeamX(7, Paint.Red, V(-1, h + 4, 8));
        m.Place("Pencil", Paint.Yellow, V(2, h + 4, 9), R(-Z, Y));
        if (v % 2 == 1)
        {
            m.RodAt("rod_long", V(1, h + 3, 0), X, 0);
            m.HubAt("crank", Paint.Red, V(6, h + 3, 0), X);
        }
        m.Band(V(-1, h + 4, 8), V(2, h + 4, 5.3f), "small", "large");
        m.Band(V(5, h + 4, 8), V(2, h + 4, 5.3f), "small", "large");
        var stand = new List<Action>();
        m.Display(stand, 0, -2, -1, 9, 11, Paint.DarkGrey, Paint.Tan);
        return m.Finish(stand);
    }

    /// <summary>Slingshot: a forked post on a long base with a band between the prongs, a target frame at the far end.</summary>
    public static ModelBuilder Slingshot(string name, int v)
    {
        var m = new ModelBuilder(name);
        bool tall = v % 2 == 1;
        m.Raft(Vector3.Zero, 15, 3, [0, 2, 4, 6, 8, 10, 12, 14], Paint.Tan, Paint.Green);
        m.PinAt(V(3, 0, 2), Z);
        int top = tall ? 10 : 8;
        m.BeamY(tall ? 11 : 9, Paint.Tan, V(3, 0, 3));
        m.PinAt(V(3, top, 2), Z, "pinLong");
        m.Place("angle135", Paint.Red, V(3, top, 2), R(Y, -X));
        m.Place("angle135", Paint.Red, V(3, top, 4), R(Y, X));
        m.PinAt(V(11, 0, 0), -Z);
        m.Place("frame5x7", Paint.White, V(11, 0, -1), Quaternion.Identity);
        m.PinAt(V(13, 0, 0), -Z);
        if (tall)
        {
            m.PinAt(V(7, 0, 0), -Z);
            m.Place("frame3x5", Paint.Yellow, V(7, 0, -1), Quaternion.Identity);
        }
        float c = 2 * MathF.Sqrt(0.5f);
        m.Band(V(3 - c, top + 2 + c, 2), V(3 + c, top + 2 + c, 4), "small", "small");
        var stand = new List<Action>();
        m.Display(stand, -0.453f, 0, -1, 15, 5, Paint.DarkGrey, Paint.Tan);
        return m.Finish(stand);
    }
}
