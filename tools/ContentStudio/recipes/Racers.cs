using Kolbex.ContentStudio.Geometry;
using Kolbex.ContentStudio.Models;
using static Kolbex.ContentStudio.Recipes.Sky.Craft;
using static Kolbex.ContentStudio.Recipes.Kit;

namespace Kolbex.ContentStudio.Recipes.Sky;

/// <summary>Band-driven cars, the rocket sled, ramps, the water rocket and the launch tower of the motion line.</summary>
internal static class Racers
{
    /// <summary>Rubber racer: a band wound from a front eye bolt round the rear axle, a nose cone, big wheels and a lime nose on II.</summary>
    public static ModelBuilder RubberRacer(string name, int v)
    {
        var m = new ModelBuilder(name);
        bool large = v % 2 == 1;
        float h = large ? 2.1f : 1.35f;
        var a = m.DeckedChassis(11, h, [2, 4, 6, 8], Paint.Black, Paint.Lime, Paint.Lime, [2, 4]);
        m.Axle(a, 0, large, Paint.Yellow);
        m.Axle(a, 10, large, Paint.Yellow);
        // the big-wheeled racer is lime from nose to tail
        m.Place("sur_nose3x3", large ? Paint.Lime : Paint.Red, V(1, h + 1.5f, 6), Quaternion.Identity);
        m.Place("eyeBolt", Paint.LightGrey, V(3, h + 2.5f, 3), Quaternion.Identity);
        if (large)
        {
            m.PinAt(V(1, h + 2, 3), Y);
            m.PinAt(V(2, h + 2, 3), Y);
            m.Place("small_left_side_wing", Paint.White, V(1, h + 3, 3), R(X, Y));
        }
        m.Band(V(3, h + 3, 3), V(2, h, 0), "small", "large");
        var stand = new List<Action>();
        m.Display(stand, 0, -2, -1, 9, 11, Paint.DarkGrey, Paint.Orange);
        return m.Finish(stand);
    }

    /// <summary>Spring car: a pull-back car whose bands run between eye bolts, with a bumper frame and headlights.</summary>
    public static ModelBuilder SpringCar(string name, int v)
    {
        var m = new ModelBuilder(name);
        float h = 1.35f;
        var a = m.DeckedChassis(9, h, [1, 3, 5, 7], Paint.Blue, Paint.White, Paint.Blue, [1, 3]);
        m.Axle(a, 0, false, Paint.White);
        m.Axle(a, 8, false, Paint.White);
        m.PinAt(V(2, h + 1, 7), Z);
        m.Place("frame3x5", Paint.Yellow, V(1, h + 1, 8), Quaternion.Identity);
        m.Place("Led", Paint.White, V(1, h + 1.5f, 7), Quaternion.Identity);
        m.Place("Led", Paint.White, V(3, h + 1.5f, 7), Quaternion.Identity);
        int springs = v % 2 == 0 ? 2 : 3;
        for (int k = 0; k < springs; k++)
        {
            var at = V(1 + k, h + 1, 5);
            m.Place("eyeBolt", Paint.LightGrey, at + new Vector3(0, 0.5f, 0), Quaternion.Identity);
            m.Place("eyeBolt", Paint.LightGrey, V(1 + k, h + 2.5f, 2), Quaternion.Identity);
            m.Band(at + Y, V(1 + k, h + 3, 2), "small", "small");
        }
        var stand = new List<Action>();
        m.Display(stand, 0, -2, -1, 9, 11, Paint.DarkGrey, Paint.Azure);
        return m.Finish(stand);
    }

    /// <summary>Rocket sled: runners on the ground, a bottle motor held by its neck in a clamp, a seated rider behind it.</summary>
    public static ModelBuilder RocketSled(string name, int v)
    {
        var m = new ModelBuilder(name);
        var figures = new List<Action>();
        bool track = v % 2 == 1;
        float h = track ? 2 : 0.45f;
        if (track)
        {
            // the launch track: two rails on sleepers, the sled latched to their far end
            m.Raft(Vector3.Zero, 5, 13, [0, 4], Paint.Tan, Paint.MidGrey, 15);
            m.PinAt(V(0, 1, 14), Y);
            m.PinAt(V(4, 1, 14), Y);
        }
        m.Chassis(15, h, [1, 4, 7, 10, 13], Paint.LightGrey, Paint.Red);
        foreach (int x in new[] { 1, 3 }) m.PinAt(V(x, h + 1, 13), Y, "pinLong");
        m.Place("bottleClamp", Paint.DarkGrey, V(1, h + 3, 13), R(X, -Z));
        m.Place("bottle", Paint.Glass, V(2, h + 3, 13 - 1.05f - 6), R(Y, Z) * Quaternion.Identity);
        m.SeatWithFigure(V(2, h + 1, 1), Z, Paint.Black, Paint.Red, Paint.White, figures, raised: true);
        return m.Finish(figures);
    }
}
