/*
 * Builds construction-kit models of launchers driven by rubber bands, ropes or a counterweight.
 * Each public method starts its own ModelBuilder, lays a base, hangs the moving parts on it and
 * ends with AutoJoin before returning the builder, so calls share no state. The steps are bound in
 * order: parts are positioned from the Placed handles of earlier ones, and bands and ropes take
 * world points read from pieces already placed. The integer picks a variant through remainders,
 * except in WaterRocket and Ballista, which discard it.
 */
using Kolbex.ContentStudio.Models;
using static Kolbex.ContentStudio.Recipes.Kit;

namespace Kolbex.ContentStudio.Recipes;

/// <summary>Rubber-band and counterweight launchers.</summary>
internal static class Launchers
{
    /// <summary>
    /// The offset is in the bolt's own frame, so the point turns with the bolt. The bolts passed
    /// here are mounted by their local (0, -0.5, 0), which puts the eye one unit above the mount.
    /// </summary>
    static Vector3 Eye(Placed eye) => eye.World(new Vector3(0, 0.5f, 0));

    public static ModelBuilder Catapult(string name, int v)
    {
        var m = new ModelBuilder(name);
        m.BeginGroup("y1");
        var (a, _, cr) = m.Chassis(9, 1.35f, [1, 4, 7], Paint.Tan, Paint.Tan);
        m.Axle(a, 0, false, Paint.Tan);
        m.Axle(a, 8, false, Paint.Tan);
        m.BeginGroup("y0");
        var postA = m.BeamOn(5, Paint.Tan, m.Pin(cr[1], S(0), -Z), 0, Y, -Z);
        var pivot = m.Rod("rod_long", postA, S(3), X, 1);
        // Gives 0.5, 0.65 or 0.8 radians for v % 3 of 0, 1 or 2. At 0.5 the arm direction is (0,
        // 0.48, -0.88), rising towards -Z.
        float tilt = 0.5f + 0.15f * (v % 3);
        var armDir = Vector3.Normalize(new Vector3(0, MathF.Sin(tilt), -MathF.Cos(tilt)));
        // The negated cross product is (0, cos tilt, sin tilt), square to the arm and pointing
        // upwards. It leaves the beam's third axis on X, the pivot rod's axis, so the hole fits
        // the rod at each tilt.
        var arm = m.Attach("beam9", Paint.Red, R(armDir, Vector3.Cross(armDir, X) * -1), S(2), pivot, S(3));
        // Arguments run left to right, so Pin has already added its pin when Pieces[^1] is read.
        // Pulling Far out in front of the Pin call would make it read an older piece.
        m.Attach("bucket", Paint.DarkGrey, arm.Rotation, S(0), m.Pin(arm, S(8), X), Far(m.Pieces[^1]));
        m.BeginGroup("y0");
        var e1 = m.Attach("eyeBolt", Paint.LightGrey, Quaternion.Identity, new Vector3(0, -0.5f, 0), cr[2], S(2));
        m.EndGroup();
        m.Band(Eye(e1), arm.World(S(4)), "small", "large");
        if (v % 2 == 1) m.Band(Eye(e1) + new Vector3(0.3f, 0, 0), arm.World(S(5)), "medium", "medium");
        m.AutoJoin();
        return m;
    }

    public static ModelBuilder Slingshot(string name, int v)
    {
        var m = new ModelBuilder(name);
        var stem = m.Place("beam7", Paint.Tan, Vector3.Zero, R(Y, -Z));
        var left = m.Attach("angle135", Paint.Tan, Quaternion.CreateFromAxisAngle(Z, MathF.PI / 2), S(0), m.Pin(stem, S(6), -Z), Far(m.Pieces[^1]));
        var right = m.Attach("angle135", Paint.Tan, Quaternion.CreateFromAxisAngle(Y, MathF.PI) * Quaternion.CreateFromAxisAngle(Z, MathF.PI / 2), S(0), m.Pin(stem, S(6), Z), Far(m.Pieces[^1]));
        // The local tip is (3.41, 1.41, 0). The right fork adds a half turn about Y after the
        // quarter turn about Z, so the tips land at x = -1.41 and +1.41 from their forks' origins,
        // both 3.41 up.
        var tipL = left.World(new Vector3(2 + 2 * 0.70710677f, 2 * 0.70710677f, 0));
        var tipR = right.World(new Vector3(2 + 2 * 0.70710677f, 2 * 0.70710677f, 0));
        // Measured from the midpoint of the tips, so it follows any change to the forks; v % 3
        // draws it back 2, 3 or 4 units.
        var stone = m.Place("round_spacer", Paint.MidGrey, (tipL + tipR) / 2 + new Vector3(0, -0.5f, -2 - v % 3), Quaternion.Identity);
        m.Band(tipL, stone.Position, "small", "medium");
        m.Band(tipR, stone.Position, "small", "medium");
        m.AutoJoin();
        return m;
    }

    public static ModelBuilder RubberRacer(string name, int v)
    {
        var m = new ModelBuilder(name);
        bool large = v % 2 == 1;
        var (a, _, cr) = m.Chassis(11, large ? 2.1f : 1.35f, [2, 5, 8], Paint.Black, Vehicle(v));
        var rear = m.Axle(a, 0, large, Paint.Yellow);
        m.Axle(a, 10, false || large, Paint.Yellow);
        var hook = m.Attach("eyeBolt", Paint.LightGrey, Quaternion.Identity, new Vector3(0, -0.5f, 0), cr[2], S(2));
        m.Band(Eye(hook), rear.World(S(3)), "small", "large");
        // The shift by one keeps the nose a different colour from the chassis: v = 0 gives lime on
        // red.
        m.Attach("sur_nose3x3", Vehicle(v + 1), R(X, Y), new Vector3(0, -0.5f, 0), cr[2], S(1));
        if (v % 3 == 0) m.Attach("small_left_side_wing", Paint.White, R(-Z, Y), S(0), m.Pin(a, S(4), Y), Far(m.Pieces[^1]));
        m.AutoJoin();
        return m;
    }

    /// <summary>
    /// A negative v with a nonzero remainder falls through to Azure, because the C# remainder keeps
    /// the sign.
    /// </summary>
    static Paint Vehicle(int v) => v % 3 == 0 ? Paint.Red : v % 3 == 1 ? Paint.Lime : Paint.Azure;

    public static ModelBuilder WaterRocket(string name, int _)
    {
        var m = new ModelBuilder(name);
        m.BeginGroup("y1");
        var pad = m.Place("plate5x9", Paint.DarkGrey, Vector3.Zero, Quaternion.Identity);
        var stand = m.BeamOn(5, Paint.Yellow, m.Pin(pad, new Vector3(0, 0, 4), Y, "pinPlate"), 0, X, Y);
        var clamp = m.Attach("bottleClamp", Paint.Blue, R(X, Y), S(0), m.Pin(stand, S(1), Z), Far(m.Pieces[^1]));
        m.BeginGroup("y0");
        // The half turn about Z reverses the bottle's local X and Y, so the fin post's point
        // (1.45, 1, 0) lies towards -X and one unit below the bottle's origin.
        var bottle = m.Attach("bottle", Paint.Glass, Quaternion.CreateFromAxisAngle(Z, MathF.PI), new Vector3(0, 6, 0), clamp, new Vector3(1, 1.05f, 0));
        var finPost = m.Place("beam3", Paint.Red, bottle.World(new Vector3(1.45f, 1, 0)), R(Y, Z));
        m.Attach("small_left_side_wing", Paint.Red, R(Y, X), S(0), m.Pin(finPost, S(0), X), Far(m.Pieces[^1]));
        m.BeginGroup("z1");
        var post = m.BeamOn(7, Paint.Yellow, m.Pin(stand, S(4), Z), 0, Y, Z);
        var e = m.Attach("eyeBolt", Paint.LightGrey, Quaternion.CreateFromAxisAngle(Z, -MathF.PI / 2), new Vector3(0, -0.5f, 0), post, S(6));
        m.EndGroup();
        m.Band(e.World(new Vector3(0, 0.5f, 0)), bottle.World(new Vector3(0.9f, 1.5f, 0)), "medium", "small");
        m.AutoJoin();
        return m;
    }

    public static ModelBuilder Trebuchet(string name, int v)
    {
        var m = new ModelBuilder(name);
        m.BeginGroup("y1");
        var baseA = m.Place("beam11", Paint.Tan, Vector3.Zero, R(X, Y));
        m.BeamOn(11, Paint.Tan, m.Pin(baseA, S(0), Z, "pinLong"), 0, X, Y);
        var postA = m.BeamOn(9, Paint.Tan, m.Pin(baseA, S(5), -Z), 0, Y, -Z);
        m.BeginGroup("y0");
        var pivot = m.Rod("rod_long", postA, S(8), Z, 0);
        float ang = 0.4f + 0.1f * (v % 4);
        var armDir = Vector3.Normalize(new Vector3(MathF.Cos(ang), MathF.Sin(ang), 0));
        // Hole 4 of 15 sits on the pivot, leaving four units to the counterweight and ten to the
        // tip. Cross(Z, armDir) keeps the third axis on Z, in line with the rod, whatever the
        // angle.
        var arm = m.Attach("beam15", Paint.Red, R(armDir, Vector3.Cross(Z, armDir)), S(4), pivot, S(2));
        m.BeginGroup("y1");
        m.OnPin("counterweight", Paint.MidGrey, arm.Rotation, Vector3.Zero, m.Pin(arm, S(0), Z));
        m.EndGroup();
        var tip = arm.World(S(14));
        var sling = m.Place("bucket", Paint.DarkGrey, tip + new Vector3(0.5f, -3 - v % 2, 1), Quaternion.Identity);
        m.Rope(tip, tip + new Vector3(0.3f, -1.5f, 0.5f), sling.Position + new Vector3(0, 0.4f, 0));
        m.AutoJoin();
        return m;
    }

    public static ModelBuilder Ballista(string name, int _)
    {
        var m = new ModelBuilder(name);
        var (a, _, cr) = m.Chassis(9, 1.35f, [1, 4, 7], Paint.Tan, Paint.Tan);
        m.Axle(a, 0, false, Paint.Tan);
        m.Axle(a, 8, false, Paint.Tan);
        var stock = m.BeamOn(11, Paint.Red, m.Pin(cr[0], S(2), Y), 0, Z, Y);
        // Both limbs share stock hole 9 but are pinned from opposite faces, one above and one
        // below, so they do not occupy the same layer.
        var bowL = m.BeamOn(5, Paint.Tan, m.Pin(stock, S(9), Y), 0, -X, Y);
        var bowR = m.BeamOn(5, Paint.Tan, m.Pin(stock, S(9), -Y), 0, X, Y);
        m.Band(bowL.World(S(4)), stock.World(S(2)) + new Vector3(0, 0.6f, 0), "small", "large");
        m.Band(bowR.World(S(4)), stock.World(S(2)) + new Vector3(0, 0.6f, 0), "small", "large");
        m.Attach("Pencil", Paint.Yellow, R(-Y, Z), S(0), stock, S(4));
        m.AutoJoin();
        return m;
    }
}
