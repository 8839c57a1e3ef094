using Kolbex.ContentStudio.Geometry;
using Kolbex.ContentStudio.Models;
using static Kolbex.ContentStudio.Recipes.Sky.Craft;
using static Kolbex.ContentStudio.Recipes.Kit;

namespace Kolbex.ContentStudio.Recipes.Sky;

/// <summary>Ramps, the water rocket stand and the launch tower of the motion line.</summary>
internal static class Ramps
{

    /// <summary>Flick ramp: a four-step ramp with a flicker at its foot, two crank levers on a rod and their bands.</summary>
    public static ModelBuilder FlickRamp(string name, int _)
    {
        var m = new ModelBuilder(name);
        m.Steps(Vector3.Zero, 9, 5, [0, 2, 4, 6], Paint.Blue, Paint.Yellow);
        m.RodAt("rod_long", V(0, 0, 0), Z, 1);
        foreach (int z in new[] { -1, 5 })
        {
            m.HubAt("crank", Paint.Red, V(0, 0, z), z < 0 ? -Z : Z);
        }
        m.Place("eyeBolt", Paint.LightGrey, V(1, 0.5f, 0), Quaternion.Identity);
        m.Place("eyeBolt", Paint.LightGrey, V(1, 0.5f, 4), Quaternion.Identity);
        m.Band(V(1, 1, 0), V(0, 1, -1), "small", "small");
        m.Band(V(1, 1, 4), V(0, 1, 5), "small", "small");
        return m.Finish();
    }

    /// <summary>Jump ramp: a long runway with a kicker at its end, and a car set on the runway ready to roll.</summary>
    public static ModelBuilder JumpRamp(string name, int _)
    {
        var m = new ModelBuilder(name);
        var car = new List<Action>();
        m.Steps(V(0, 0, -2), 15, 9, [0, 8, 10, 12], Paint.DarkGrey, Paint.Orange);
        float h = 0.453f + 1.35f;
        car.Add(() =>
        {
            m.BeginGroup("x1");
            m.CarX(V(1, h, 0), Paint.Red, Paint.White, Paint.White);
        });
        return m.Finish(car);
    }

    /// <summary>Water rocket: a bottle held upside down by its neck in a clamp on a post, on a base; two stands on II.</summary>
    public static ModelBuilder WaterRocket(string name, int v)
    {
        var m = new ModelBuilder(name);
        bool two = v % 2 == 1;
        m.Raft(Vector3.Zero, two ? 11 : 7, 3, two ? [1, 3, 5, 7, 9] : [1, 3, 5], Paint.DarkGrey, Paint.Yellow, 7);
        foreach (int x in two ? new[] { 2, 6 } : new[] { 2 })
        {
            m.PinAt(V(x, 0, 0), -Z);
            m.BeamY(5, Paint.Yellow, V(x, 0, -1));
            m.PinAt(V(x, 4, -1), Z);
            m.Place("bottleClamp", Paint.Blue, V(x - 1, 4, 0), Quaternion.Identity);
            m.Place("bottle", Paint.Glass, V(x, 11.05f, 0), Frames.About(Z, 180));
        }
        m.Place("eyeBolt", Paint.LightGrey, V(3, 1.5f, 5), Quaternion.Identity);
        m.Band(V(3, 2, 5), V(2, 4.5f, 0.6f), "small", "medium");
        var stand = new List<Action>();
        m.Display(stand, -0.453f, -2, -2, 15, 7, Paint.DarkGrey, Paint.Green);
        return m.Finish(stand);
    }

    /// <summary>Launch tower: a lattice tower on a base with a launch rail held off its front, a slider and a pull band.</summary>
    public static ModelBuilder LaunchTower(string name, int v)
    {
        var m = new ModelBuilder(name);
        bool tall = v % 2 == 1;
        int holes = tall ? 15 : 11;
        m.Raft(Vector3.Zero, 9, 3, [0, 2, 4, 6, 8], Paint.MidGrey, Paint.DarkGrey, 9);
        m.PinAt(V(4, 1, 3), Y);
        var cols = m.Tower(V(2, 2, 4), 4, holes, Paint.Red, Paint.White, every: 2);
        int low = 1, high = 7;
        foreach (var col in tall ? new[] { cols[0], cols[1] } : new[] { cols[0] })
        {
            m.PinAt(col.World(S(low)), -Z, "pinLong");
            m.Place("linearRail", Paint.LightGrey, col.World(S(low)) - 2 * Z, R(Y, X));
            m.PinAt(col.World(S(high)), -Z, "pinLong");
            m.Place("sliderBlock", Paint.Orange, col.World(S(low + 2)) - 2 * Z, R(Y, X));
        }
        m.Band(cols[0].World(S(holes - 1)), cols[0].World(S(low + 2)) - 2 * Z, "medium", "small");
        return m.Finish();
    }
}
