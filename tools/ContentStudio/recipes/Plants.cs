using Kolbex.ContentStudio.Models;
using static Kolbex.ContentStudio.Recipes.Kit;

namespace Kolbex.ContentStudio.Recipes;

/// <summary>Engineering plants: pump jack, oil rig, conveyor, presses, saw mill, works crane and lift bridge.</summary>
internal static class Plants
{
    /// <summary>
    /// A pump jack: a walking beam on a samson post, rocked by a pitman arm from a counterweighted crank; its
    /// horse head hangs the well rope over an eye on the plinth.
    /// </summary>
    public static ModelBuilder PumpJack(string name, int _)
    {
        var m = new ModelBuilder(name);
        m.Plinth(Vector3.Zero, 15, 4, Paint.DarkGrey, Paint.LightGrey);
        m.Backboard(Vector3.Zero, 15, 4, Paint.DarkGrey, Paint.Tan, secondPost: 11);
        m.PinAt(new Vector3(7, 0, 0), -Z);
        m.Beam(11, Paint.Yellow, new Vector3(7, 0, -1), Y, Z);
        m.PinAt(new Vector3(7, 0, 4), Z);
        m.Beam(11, Paint.Yellow, new Vector3(7, 0, 5), Y, Z);
        var pivot = new Vector3(7, 10, 2);
        m.RodAt(7, new Vector3(7, 10, -1), Z);
        // crank at (13, 3) with its hole straight up; the pitman (six units) reaches the beam's tail
        var hole = new Vector3(13, 4, 2);
        float best = 0, err = float.MaxValue;
        for (float a = -0.6f; a <= 0.6f; a += 0.0005f)
        {
            var tail = pivot + 7 * new Vector3(MathF.Cos(a), MathF.Sin(a), 0);
            float e = MathF.Abs(Vector3.Distance(tail, hole) - 6);
            if (e < err) { err = e; best = a; }
        }
        var (beam, up) = Mechanisms.Tilted(m, 15, Paint.Orange, pivot, 7, best * 180 / MathF.PI);
        var end = beam.World(S(14));
        m.PinAt(end + Z, -Z);
        m.Place("beam7", Paint.Red, hole + Z, R(Vector3.Normalize(end - hole), Z));
        m.PinAt(new Vector3(13, 0, 4), Z);
        m.Beam(5, Paint.Blue, new Vector3(13, 0, 5), Y, Z);
        m.RodAt(4, new Vector3(13, 3, 2), Z);
        m.CrankAt(Paint.Red, new Vector3(13, 3, 2), -Z, Y);
        m.PinAt(hole - Z, Z, "pinLong");
        m.Place("counterweight", Paint.MidGrey, hole - Z, R(-X, -Y));
        var head = beam.World(S(0));
        m.Pins(-Z, head, beam.World(S(1)));
        m.Place("frame3x5", Paint.Yellow, head - Z, R(beam.Dir(X), -up));
        m.Place("eyeBolt", Paint.LightGrey, new Vector3(0, 1.5f, 2), Quaternion.Identity);
        m.Rope(head - Z - up * 4.5f, new Vector3(0, 2, 2));
        return m.Finish();
    }

    /// <summary>
    /// An oil rig: a braced derrick fifteen holes high whose drill floor is a plate on the side rings, a crown
    /// block on top, the travelling block let down onto the floor and the fast line tied off at an eye.
    /// </summary>
    public static ModelBuilder OilRig(string name, int _)
    {
        var m = new ModelBuilder(name);
        m.Tower(Vector3.Zero, 15, 6, [0, 8, 12, 14], Paint.Red, Paint.White, braced: true);
        m.Place("plate5x9", Paint.LightGrey, new Vector3(7, 9.575f, 1), R(Z, Y));
        for (int z = 1; z <= 5; z++)
            foreach (int x in new[] { -1, 7 }) m.PinAt(new Vector3(x, 9.575f, z), -Y, "pinPlate");
        m.Beam(9, Paint.Yellow, new Vector3(3, 15, -1), Z, Y);
        m.Pins(Y, new Vector3(3, 14, -1), new Vector3(3, 14, 7));
        m.RodAt(3, new Vector3(2, 15, 3), X);
        var sheave = m.HubAt("pulleySmall", Paint.Black, new Vector3(4, 15, 3), X);
        m.HubAt("pulleySmall", Paint.Black, new Vector3(2, 15, 3), X);
        m.Place("eyeBolt", Paint.LightGrey, new Vector3(1, 10.075f, 1), Quaternion.Identity);
        m.Rope(new Vector3(2, 14.3f, 3), new Vector3(1, 10.6f, 1));
        m.BeginGroup("y0");
        m.Place("hookBlock", Paint.Yellow, new Vector3(4, 9.725f, 3), Quaternion.Identity);
        m.EndGroup();
        m.Rope(sheave.Position - Y * 0.7f, new Vector3(4, 10.85f, 3));
        return m.Finish();
    }
}
