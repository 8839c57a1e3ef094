using Kolbex.ContentStudio.Models;
using static Kolbex.ContentStudio.Recipes.Kit;

namespace Kolbex.ContentStudio.Recipes;

/// <summary>Classroom kits: a drawing robot, a wall clock, balances, pendulums and a pulley demonstration.</summary>
internal static class ClassroomKits
{
    /// <summary>
    /// A pen plotter: a frame round a sheet of paper, two linear rails with sliders, the gantry beam riding on
    /// them with the pencil pointing down at the sheet; II takes a sheet turned across on a deeper bed and carries
    /// a second pen on a carriage sliding along a guide rod in front of the gantry.
    /// </summary>
    public static ModelBuilder DrawingBot(string name, int v)
    {
        var m = new ModelBuilder(name);
        bool two = v % 2 == 1;
        int width = two ? 14 : 10;
        float mid = width / 2f;
        m.Ladder(Vector3.Zero, 15, width, [0, 14], Paint.White, Paint.Blue);
        foreach (var (x, dir) in new[] { (1f, X), (13f, -X) })
        {
            m.Place("linearRail", Paint.LightGrey, new Vector3(x, 1, mid - 3), R(Z, Y));
            m.Pins(dir, new Vector3(x, 1, mid - 3) - dir, new Vector3(x, 1, mid + 3) - dir);
            m.Place("sliderBlock", Paint.Red, new Vector3(x, 1, mid), R(Z, Y));
        }
        m.BeginGroup("y0");
        m.Place("PrinterPaper", Paint.White, new Vector3(7, -0.45f, mid), two ? Quaternion.Identity : R(Z, Y));
        m.BeginGroup("y0");
        m.Beam(15, Paint.Yellow, new Vector3(0, 1.9f, mid), X, Y);
        // a pencil's tip is at its -x end: along +y it points down, its station 1 in the gantry's hole
        m.Place("Pencil", Paint.Yellow, new Vector3(7, 0.9f, mid), R(Y, Z));
        if (two)
        {
            // the cross slide: a guide rod on two blocks pinned to the gantry's front, a carriage block riding on
            // it with the second pen upright in its other hole
            m.Pins(-Z, new Vector3(4, 1.9f, mid), new Vector3(10, 1.9f, mid));
            foreach (int x in new[] { 4, 10 }) m.Place("crossBlock", Paint.Blue, new Vector3(x, 1.9f, mid - 1), Quaternion.Identity);
            m.RodAt(7, new Vector3(4, 2.9f, mid - 1), X);
            m.Place("crossBlock", Paint.Red, new Vector3(8, 2.9f, mid - 2), R(X, Z));
            m.Place("Pencil", Paint.Red, new Vector3(8, 0.9f, mid - 2), R(Y, Z));
        }
        m.EndGroup();
        return m.Finish();
    }

    /// <summary>A wall clock: a frame face, a pinion on the pendulum arbor meshing a 40 on the hands' arbor behind, and the pendulum with its bob below.</summary>
    public static ModelBuilder WallClock(string name, int _)
    {
        var m = new ModelBuilder(name);
        m.Place("frame5x7", Paint.Tan, Vector3.Zero, Quaternion.Identity);
        m.Beam(5, Paint.Tan, new Vector3(0, 3, -1), X, Y);
        m.Pins(-Z, new Vector3(0, 3, 0), new Vector3(4, 3, 0));
        m.RodAt(4, new Vector3(2, 3, -2), Z);
        m.HubAt("gear40", Paint.Yellow, new Vector3(2, 3, -2), Z);
        m.Place("beam3", Paint.Black, new Vector3(2, 3, 0), R(Y, Z));
        m.Place("beam3", Paint.Red, new Vector3(2, 3, 1), R(Vector3.Normalize(new Vector3(1, -0.3f, 0)), Z));
        m.RodAt(4, new Vector3(2, 6, -3), Z);
        m.HubAt("gear8", Paint.Yellow, new Vector3(2, 6, -2), Z);
        m.Place("beam11", Paint.Tan, new Vector3(2, 6, -3), R(-Y, Z));
        m.PinAt(new Vector3(2, -3, -3), -Z);
        m.Place("counterweight", Paint.Yellow, new Vector3(2, -3, -4), Quaternion.Identity);
        return m.Finish();
    }

    /// <summary>
    /// A beam balance: a long beam on a pivot at the top of a post, a pointer below the pivot, a pan hung on a rod
    /// at each end with weights on them; II is a steelyard, a rider weight sliding on a rail along the arm.
    /// </summary>
    public static ModelBuilder BalanceScale(string name, int v)
    {
        var m = new ModelBuilder(name);
        bool steelyard = v % 2 == 1;
        m.Plinth(Vector3.Zero, 15, 4, Paint.Green, Paint.LightGrey);
        m.Backboard(Vector3.Zero, 15, 4, Paint.Green, Paint.White);
        m.PinAt(new Vector3(7, 0, 0), -Z);
        m.Beam(9, Paint.Yellow, new Vector3(7, 0, -1), Y, Z);
        m.RodAt(3, new Vector3(7, 8, -1), Z);
        m.Beam(15, Paint.Red, new Vector3(0, 8, 0), X, Y);
        m.Place("beam5", Paint.Black, new Vector3(7, 8, 1), R(-Y, Z));
        foreach (int x in steelyard ? new[] { 0 } : new[] { 0, 14 })
        {
            m.RodAt(4, new Vector3(x, 5, 0), Y);
            m.Place("plate3x5", Paint.LightGrey, new Vector3(x - 1, 5, -2), Quaternion.Identity);
        }
        if (steelyard)
        {
            m.Pins(Z, new Vector3(8, 8, 0), new Vector3(14, 8, 0));
            m.Place("linearRail", Paint.LightGrey, new Vector3(8, 8, 1), R(X, Y));
            m.Place("sliderBlock", Paint.Blue, new Vector3(12, 8, 1), R(X, Y));
        }
        m.BeginGroup("y0");
        m.Place("counterweight", Paint.MidGrey, new Vector3(-1, 5.65f, 0.6f), R(X, Z));
        if (!steelyard)
        {
            m.BeginGroup("y0");
            m.Beam(3, Paint.Blue, new Vector3(13, 5.65f, 1), X, Y);
        }
        m.EndGroup();
        return m.Finish();
    }

    /// <summary>Three pendulums of different lengths, each with a wheel as its bob, swing from one axle between two posts.</summary>
    public static ModelBuilder PendulumLab(string name, int _)
    {
        var m = new ModelBuilder(name);
        foreach (float z in new[] { -1f, 1f }) m.Beam(9, Paint.Blue, new Vector3(0, 0, z), X, Y);
        foreach (int x in new[] { 0, 8 })
        {
            m.Beam(11, Paint.Blue, new Vector3(x, 0, 0), Y, Z);
            m.PinAt(new Vector3(x, 0, -1), Z, "pinLong");
        }
        m.RodAt(10, new Vector3(-1, 10, 0), X);
        m.CrankAt(Paint.Red, new Vector3(-1, 10, 0), -X, Y);
        foreach (var (x, holes, c) in new[] { (2, 5, Paint.Red), (4, 7, Paint.Yellow), (6, 9, Paint.Green) })
        {
            m.Place("beam" + holes, c, new Vector3(x, 10, 0), R(-Y, Z));
            var bob = new Vector3(x, 11 - holes, 0);
            m.RodAt(2, bob, X);
            m.WheelAt(false, c, bob + X, X);
        }
        return m.Finish();
    }

    /// <summary>
    /// Pulleys on a gallows: a crank drum on the post winds a rope over the pulleys on the arm down to a load on
    /// the floor; II is a block and tackle on a taller gallows: the rope runs over two pulleys, down under a
    /// pulley standing on the load and back up to a tie on the arm, so the load rises on two strands.
    /// </summary>
    public static ModelBuilder PulleyDemo(string name, int v)
    {
        var m = new ModelBuilder(name);
        bool tackle = v % 2 == 1;
        int top = tackle ? 14 : 10;
        m.Plinth(Vector3.Zero, 11, 4, Paint.Orange, Paint.LightGrey);
        m.Backboard(Vector3.Zero, 11, 4, Paint.Orange, Paint.White);
        m.PinAt(new Vector3(1, 0, 0), -Z);
        m.Beam(top + 1, Paint.Blue, new Vector3(1, 0, -1), Y, Z);
        m.PinAt(new Vector3(1, top, -1), -Z);
        m.Beam(9, Paint.Blue, new Vector3(1, top, -2), X, Y);
        var tops = new List<Vector3>();
        foreach (int x in tackle ? new[] { 3, 5 } : new[] { 5, 8 })
        {
            m.RodAt(3, new Vector3(x, top, -2), Z);
            tops.Add(m.HubAt("pulleySmall", Paint.Red, new Vector3(x, top, -1), Z).Position);
        }
        Vector3 tie = default;
        if (tackle)
        {
            m.RodAt(3, new Vector3(7, top, -2), Z);
            tie = m.HubAt("spacer", Paint.Yellow, new Vector3(7, top, -1), Z).Position;
        }
        m.RodAt(3, new Vector3(-1, 4, -1), X);
        m.CrankAt(Paint.Red, new Vector3(-1, 4, -1), -X, Y);
        m.HubAt("spacer", Paint.Yellow, new Vector3(0, 4, -1), X);
        m.BeginGroup("y0");
        m.Beam(5, Paint.MidGrey, new Vector3(4, -0.01f, -1), X, Y);
        var eyes = tackle ? Array.Empty<int>() : new[] { 8 };
        foreach (int x in eyes) m.Place("eyeBolt", Paint.LightGrey, new Vector3(x, 0.49f, -1), Quaternion.Identity);
        Vector3 low = default;
        if (tackle)
        {
            // the moving pulley on a post pinned to the load's side
            m.PinAt(new Vector3(6, -0.01f, -1), -Z);
            m.Beam(5, Paint.Blue, new Vector3(6, -0.01f, -2), Y, Z);
            m.RodAt(3, new Vector3(6, 3.99f, -2), Z);
            low = m.HubAt("pulleySmall", Paint.Red, new Vector3(6, 3.99f, -1), Z).Position;
        }
        m.EndGroup();
        var path = new List<Vector3> { new(0, 4.3f, -1.3f), tops[0] + new Vector3(-0.7f, 0.2f, 0) };
        foreach (var t in tops.Skip(1)) path.Add(t + new Vector3(0, 0.7f, 0));
        if (tackle)
            path.AddRange([tops[^1] + new Vector3(0.7f, 0, 0), low - new Vector3(0.7f, 0, 0), low - new Vector3(0, 0.7f, 0),
                low + new Vector3(0.7f, 0, 0), tie + new Vector3(-0.3f, -0.6f, 0)]);
        else path.Add(new Vector3(eyes[^1], 1, -1));
        m.Rope(path.ToArray());
        return m.Finish();
    }
}
