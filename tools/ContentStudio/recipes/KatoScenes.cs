using Kolbex.ContentStudio.Models;
using static Kolbex.ContentStudio.Recipes.Sky.Craft;
using static Kolbex.ContentStudio.Recipes.Kit;

namespace Kolbex.ContentStudio.Recipes.Sky;

/// <summary>
/// Scenes of the figure line on beam grounds: figures stand in the surface holes or sit on raised seats; houses,
/// lamps, trees, cars and boats stand on the ground or are set on it.
/// </summary>
internal static class KatoScenes
{
    static readonly int[] BoatCrosses = [1, 3, 5];

    static readonly Paint[] Shirts = [Paint.Red, Paint.Blue, Paint.Green, Paint.Yellow, Paint.Purple, Paint.Orange, Paint.Azure];

    static Paint Shirt(int k) => Shirts[k % Shirts.Length];

    /// <summary>A tree: a trunk rod from a surface hole with two gear crowns.</summary>
    static void Tree(ModelBuilder m, int x, int z, bool tall)
    {
        m.RodAt(tall ? "rod_long" : "rod_medium", V(x, 1, z), Y, 0, Paint.Tan);
        int top = tall ? 6 : 3;
        if (tall) m.HubAt("gear40", Paint.Green, V(x, 1 + top, z), Y);
        m.HubAt("gear24", Paint.Lime, V(x, tall ? top : 1 + top, z), Y);
    }

    static void Lamp(ModelBuilder m, int x, int z) => m.Place("LumbraLamp", Paint.Black, V(x, 1.5f, z), Quaternion.Identity);

    /// <summary>Kato park: benches with people sitting on them, lamps, trees, a climbing frame and children at play.</summary>
    public static ModelBuilder KatoPark(string name, int v)
    {
        var m = new ModelBuilder(name);
        var people = new List<Action>();
        int rows = v == 1 ? 11 : 9;
        m.Ground(Vector3.Zero, 15, rows, Paint.DarkGrey, Paint.Green);
        int[] benches = v == 2 ? [2, 9] : [3, 7, 11];
        for (int k = 0; k < benches.Length; k++)
            m.SeatWithFigure(V(benches[k], 1, 2), Z, Paint.Tan, Shirt(k + v), k % 2 == 0 ? Paint.Blue : null, people, raised: true);
        Lamp(m, 1, 1);
        Lamp(m, 13, 1);
        Tree(m, 2, rows - 3, true);
        Tree(m, 12, rows - 3, v != 2);
        m.PinAt(V(7, 1, 5), Y);
        m.Tower(V(6, 2, 6), 2, v == 1 ? 5 : 3, Paint.Red, Paint.Yellow);
        m.Stand(V(3, 1, 6), Shirt(3), 30, Paint.Red);
        m.Stand(V(11, 1, 6), Shirt(4), -60);
        if (v == 1)
        {
            m.Stand(V(4, 1, 9), Shirt(5), 90, Paint.Yellow);
            m.SeatWithFigure(V(12, 1, 9), X, Paint.Tan, Shirt(6), null, people, raised: true);
        }
        return m.Finish(people);
    }
    /// <summary>Kato town: a row of houses along a street with lamps, people on benches and in the street, a car.</summary>
    public static ModelBuilder KatoTown(string name, int v)
    {
        var m = new ModelBuilder(name);
        var people = new List<Action>();
        bool two = v == 1;
        // The town stands on a road mat whose street runs along the row of lamps; its top meets the beams' undersides.
        m.Place("road", Paint.DarkGrey, V(7, -0.45f, 7), Geometry.Frames.About(Y, 90));
        m.BeginGroup("y1");
        m.Ground(Vector3.Zero, 15, 15, Paint.DarkGrey, Paint.LightGrey);
        m.EndGroup();
        Paint[] walls = [Paint.Yellow, Paint.White, Paint.Azure, Paint.Tan, Paint.Orange, Paint.Lime];
        for (int k = 0; k < 3; k++) m.House(1 + 5 * k, 2, 2, 7 - 2 * (k % 2), walls[k], Paint.White, Paint.Red);
        if (two)
            for (int k = 0; k < 3; k++) m.House(1 + 5 * k, 2, 11, 5 + 2 * (k % 2), walls[k + 3], Paint.White, Paint.DarkGrey);
        foreach (int x in new[] { 2, 7, 12 }) Lamp(m, x, 7);
        m.Stand(V(4, 1, 7), Shirt(v), 180, Paint.Blue);
        m.Stand(V(10, 1, 7), Shirt(v + 2), 90);
        m.SeatWithFigure(V(5, 1, 6), X, Paint.Tan, Shirt(v + 4), null, people, raised: true);
        if (!two)
        {
            people.Add(() =>
            {
                m.BeginGroup("x0");
                m.CarX(V(2, 1.453f + 1.35f, 9), Paint.Red, Paint.White, Paint.LightGrey);
            });
            m.SeatWithFigure(V(10, 1, 11), Z, Paint.Tan, Shirt(v + 5), Paint.Red, people, raised: true);
        }
        return m.Finish(people);
    }

    /// <summary>Kato school: a school of two houses and a bell tower, pupils in rows of seats facing the teacher, a flagpole.</summary>
    public static ModelBuilder KatoSchool(string name, int v)
    {
        var m = new ModelBuilder(name);
        var people = new List<Action>();
        bool two = v == 1;
        m.Ground(Vector3.Zero, 15, two ? 15 : 11, Paint.DarkGrey, Paint.Tan);
        m.House(1, 2, 2, 7, Paint.Red, Paint.White, Paint.DarkGrey);
        m.House(6, 2, 2, 7, Paint.Red, Paint.White, Paint.DarkGrey);
        m.PinAt(V(12, 1, 1), Y);
        m.Tower(V(11, 2, 2), 2, two ? 11 : 9, Paint.White, Paint.Red);
        for (int r = 0; r < (two ? 2 : 1); r++)
            for (int k = 0; k < 4; k++)
                m.SeatWithFigure(V(2 + 3 * k, 1, 6 + 3 * r), Z, Paint.Blue, Shirt(k + r), k % 2 == 0 ? Paint.Yellow : null, people, raised: true);
        m.Stand(V(7, 1, two ? 13 : 9), Paint.Purple, 180);
        m.RodAt("rod_xl", V(13, 1, 8), Y, 0, Paint.White);
        m.HubAt("pulleySmall", Paint.Red, V(13, 10, 8), Y);
        return m.Finish(people);
    }

    /// <summary>Kato farm: a barn, a fenced field with trees, a tractor with its farmer seated on it.</summary>
    public static ModelBuilder KatoFarm(string name, int v)
    {
        var m = new ModelBuilder(name);
        var people = new List<Action>();
        m.Ground(Vector3.Zero, 15, 15, Paint.DarkGrey, Paint.Green);
        m.House(1, 2, 2, 7, Paint.Red, Paint.White, Paint.DarkGrey);
        if (v == 1) m.House(6, 2, 2, 5, Paint.Tan, Paint.White, Paint.Red);
        foreach (int z in new[] { 1, 9 })
        {
            m.PinAt(V(9, 1, z), Y);
            m.BeamX(5, Paint.Tan, V(9, 2, z));
            m.PinAt(V(13, 1, z), Y);
        }
        Tree(m, 12, 3, true);
        Tree(m, 12, 7, false);
        m.Stand(V(7, 1, 8), Paint.Blue, 45, Paint.Yellow);
        people.Add(() =>
        {
            m.BeginGroup("z0");
            var o = V(1, 1.453f + 1.35f, 8);
            m.CarX(o, Paint.Green, Paint.Yellow, Paint.Yellow, nose: false);
            var farmer = new List<Action>();
            m.SeatWithFigure(o + V(1, 1, 2), X, Paint.Black, Paint.Blue, Paint.Tan, farmer, raised: true);
            foreach (var f in farmer) f();
        });
        return m.Finish(people);
    }
    /// <summary>Kato garage: an open workshop frame, a car at its door, mechanics at work and a lamp.</summary>
    public static ModelBuilder KatoGarage(string name, int v)
    {
        var m = new ModelBuilder(name);
        var people = new List<Action>();
        bool office = v == 1;
        m.Ground(Vector3.Zero, 15, office ? 15 : 11, Paint.DarkGrey, Paint.MidGrey);
        m.PinAt(V(3, 1, 1), Y);
        m.PinAt(V(5, 1, 1), Y);
        m.Tower(V(2, 2, 2), 4, office ? 7 : 5, Paint.Blue, Paint.White);
        if (office) m.House(10, 2, 11, 5, Paint.White, Paint.Blue, Paint.DarkGrey);
        m.Stand(V(8, 1, 9), Paint.Blue, 200, Paint.Red);
        m.SeatWithFigure(V(3, 1, 9), X, Paint.Black, Paint.Orange, null, people, raised: true);
        Lamp(m, 13, 9);
        people.Add(() =>
        {
            m.BeginGroup("x1");
            m.CarX(V(9, 1.453f + 1.35f, 3), Paint.Yellow, Paint.Black, Paint.LightGrey);
        });
        return m.Finish(people);
    }

    /// <summary>Kato rescue: a lookout tower with a lifeguard seated on top, an ambulance, rescuers and a patient.</summary>
    public static ModelBuilder KatoRescue(string name, int v)
    {
        var m = new ModelBuilder(name);
        var people = new List<Action>();
        bool tall = v == 1;
        int holes = tall ? 11 : 9;
        m.Ground(Vector3.Zero, 15, 11, Paint.DarkGrey, Paint.Tan);
        m.PinAt(V(2, 1, 1), Y);
        m.Tower(V(1, 2, 2), 2, holes, Paint.Red, Paint.White);
        m.SeatWithFigure(V(2, 2 + holes - 1, 1), -Z, Paint.Red, Paint.Yellow, Paint.Red, people);
        m.Stand(V(13, 1, 3), Paint.Orange, -90, Paint.White);
        m.Stand(V(6, 1, 9), Paint.Orange, 180, Paint.White);
        m.SeatWithFigure(V(10, 1, 9), X, Paint.White, Paint.Blue, null, people, raised: true);
        m.Place("eyeBolt", Paint.LightGrey, V(8, 1.5f, 9), Quaternion.Identity);
        people.Add(() =>
        {
            m.BeginGroup("x0");
            m.CarX(V(7, 1.453f + 1.35f, 2), Paint.White, Paint.Red, Paint.Red);
        });
        var top = m.Finish(people);
        if (tall) top.Rope(V(2, 2 + holes, 0), V(5, 6, 5), V(8, 2, 9));
        return top;
    }

    /// <summary>Kato harbour: a quay with a light tower, a boat hauled up on it and moored to bollards, a fisherman.</summary>
    public static ModelBuilder KatoHarbour(string name, int v)
    {
        var m = new ModelBuilder(name);
        var people = new List<Action>();
        m.Ground(Vector3.Zero, 15, 7, Paint.DarkGrey, v == 1 ? Paint.LightGrey : Paint.Tan);
        m.PinAt(V(12, 1, 1), Y);
        m.Tower(V(11, 2, 2), 2, v == 1 ? 9 : 11, Paint.White, v == 1 ? Paint.Green : Paint.Red);
        m.Place("LumbraLamp", Paint.Black, V(12, v == 1 ? 10.5f : 12.5f, 1), Quaternion.Identity);
        foreach (int z in new[] { 1, 5 }) m.Place("eyeBolt", Paint.DarkGrey, V(9, 1.5f, z), Quaternion.Identity);
        m.SeatWithFigure(V(7, 1, 3), X, Paint.Tan, Paint.Blue, Paint.Yellow, people, raised: true);
        float h = 1.906f;
        people.Add(() =>
        {
            m.BeginGroup("y0");
            m.BeamX(7, Paint.Red, V(0, h, 1));
            foreach (int s in BoatCrosses)
            {
                m.PinAt(V(s, h, 1), Y);
                m.BeamZ(5, Paint.White, V(s, h + 1, 1));
                m.PinAt(V(s, h + 1, 5), -Y);
                if (s == 1) m.BeamX(7, Paint.Red, V(0, h, 5));
            }
            foreach (var (x, z) in new[] { (1, 2), (3, 2), (1, 4), (3, 4) }) m.PinAt(V(x, h + 1, z), Y);
            m.Place("cabin", Paint.White, V(1, h + 2, 2), Quaternion.Identity);
            if (v == 1)
            {
                m.RodAt("rod_long", V(5, h + 1, 3), Y, 0, Paint.Tan);
                m.HubAt("pulleySmall", Paint.White, V(5, h + 7, 3), Y);
            }
        });
        var top = m.Finish(people);
        top.Rope(V(9, 2, 1), V(6, h, 1));
        top.Rope(V(9, 2, 5), V(6, h, 5));
        return top;
    }
}
