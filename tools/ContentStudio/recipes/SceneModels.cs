/*
 * Builds a seesaw scene and a tug boat, each in its own ModelBuilder, mostly by hanging pieces on
 * the pins, rods and beams of earlier ones. The seesaw board and the rope are instead set at world
 * positions computed from a piece already placed. AutoJoin closes each build, after the last piece
 * is added.
 */
using Kolbex.ContentStudio.Models;
using static Kolbex.ContentStudio.Recipes.Kit;

namespace Kolbex.ContentStudio.Recipes;

/// <summary>Figure scenes, boats and farm machines.</summary>
internal static class SceneModels
{
    static readonly Paint[] Shirts = [Paint.Red, Paint.Blue, Paint.Green, Paint.Yellow, Paint.Purple, Paint.Orange];

    /// <summary>A figure standing on a plate stud, with a cap.</summary>
    static Placed Figure(ModelBuilder m, Placed plate, Vector3 stud, int k, float turn = 0)
    {
        // The remainder wraps the shirt colours, so k = 7 gives Blue; a negative k can give a
        // negative index, which throws.
        var f = m.Attach("KatoMini", Shirts[k % Shirts.Length], Quaternion.CreateFromAxisAngle(Y, turn), Vector3.Zero, plate, stud + new Vector3(0, 0.125f, 0));
        if (k % 2 == 0) m.Attach("katoCap", Paint.Blue, f.Rotation, Vector3.Zero, f, new Vector3(0, 2.22f, 0));
        return f;
    }

    public static ModelBuilder KatoSeesaw(string name, int v)
    {
        var m = new ModelBuilder(name);
        var ground = m.Place("plate3x5", Paint.Green, Vector3.Zero, Quaternion.Identity);
        var post = m.OnPin("crossBlock", Paint.Red, R(X, -Z), Vector3.Zero, m.Pin(ground, new Vector3(1, 0, 2), Y, "pinPlate"));
        var pivot = m.Rod("rod_mm", post, new Vector3(0, 1, 0), X, 1);
        // The variant tilts the board about X: v % 3 of 0, 1 or 2 gives -0.15, 0 or 0.15 radian.
        m.Place("plate2x4", Paint.Yellow, pivot.World(S(0)) + new Vector3(0, 0.55f, -1.5f), Quaternion.CreateFromAxisAngle(X, 0.15f * (v % 3 - 1)));
        Figure(m, ground, new Vector3(0, 0, 0), v);
        // Passing v and v + 1 gives the two figures opposite parity, so just one of them wears a
        // cap.
        Figure(m, ground, new Vector3(2, 0, 4), v + 1, MathF.PI);
        m.AutoJoin();
        return m;
    }

    /// <summary>Tug boat: a hull of beams with a bow fairing, a cabin, a funnel and a propeller.</summary>
    public static ModelBuilder Tug(string name, int _)
    {
        var m = new ModelBuilder(name);
        m.BeginGroup("y1");
        var (_, _, cr) = m.Chassis(11, 0.45f, [0, 2, 4, 6, 8, 10], Paint.Red, Paint.DarkGrey);
        m.BeginGroup("y0");
        m.Attach("sur_nose3x3", Paint.Red, R(X, Y), new Vector3(0, -0.5f, 0), cr[5], S(1));
        m.OnPin("cabin", Paint.White, R(X, Y), Vector3.Zero, m.Pin(cr[2], S(1), Y));
        // The cabin hangs on the pin at cr[2], S(1); these three pins complete a two-by-two
        // pattern and must exist before AutoJoin runs.
        m.Pin(cr[2], S(3), Y);
        m.Pin(cr[3], S(1), Y);
        m.Pin(cr[3], S(3), Y);
        m.BeginGroup("z1");
        var shaft = m.Rod("rod_medium", cr[0], S(2), -Z, 0);
        m.Hub("propeller", Paint.Yellow, shaft, 2);
        m.EndGroup();
        m.Place("Rope-50", Paint.Tan, cr[1].World(S(2)) + new Vector3(0, 0.5f, 0), Quaternion.Identity);
        m.AutoJoin();
        return m;
    }

}
