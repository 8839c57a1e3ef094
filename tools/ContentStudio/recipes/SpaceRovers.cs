using Kolbex.ContentStudio.Models;
using static Kolbex.ContentStudio.Recipes.Sky.Craft;
using static Kolbex.ContentStudio.Recipes.Kit;

namespace Kolbex.ContentStudio.Recipes.Sky;

/// <summary>Rovers, the lunar lander and the comet probe of the space line.</summary>
internal static class SpaceRovers
{
    /// <summary>Moon rover: a decked buggy on big wheels with a seated driver, a dish and a camera.</summary>
    public static ModelBuilder MoonRover(string name, int v)
    {
        var m = new ModelBuilder(name);
        var figures = new List<Action>();
        bool six = v % 2 == 1;
        float h = six ? 1.35f : 2.1f;
        var a = m.DeckedChassis(9, h, [1, 3, 7], Paint.LightGrey, Paint.White, Paint.MidGrey);
        foreach (int s in six ? new[] { 0, 4, 8 } : new[] { 0, 8 }) m.Axle(a, s, !six, Paint.LightGrey);
        // dish on a mast over the rear deck, camera at the front
        m.RodAt("rod_long", V(1, h + 2, 6), Y, 0);
        m.HubAt("pulleyLarge", Paint.White, V(1, h + 8, 6), Y);
        m.PinAt(V(3, h + 2, 6), Y);
        m.Place("Ultrasonic", Paint.White, V(2, h + 3, 6), R(X, Y));
        m.SeatWithFigure(V(2, h + 2, 2), Z, Paint.DarkGrey, Paint.White, Paint.Blue, figures, raised: true);
        m.Display(figures, 0, -2, -1, 9, 11, Paint.DarkGrey, Paint.LightGrey);
        return m.Finish(figures);
    }

    /// <summary>Mars rover: six wheels, a camera mast with a sensor head, a solar panel and a sample arm.</summary>
    public static ModelBuilder MarsRover(string name, int v)
    {
        var m = new ModelBuilder(name);
        float h = 1.35f;
        var a = m.DeckedChassis(11, h, [1, 3, 5, 7, 9], Paint.Orange, Paint.LightGrey, Paint.Tan);
        foreach (int s in new[] { 0, 6, 10 }) m.Axle(a, s, false, Paint.DarkGrey);
        // camera mast on the front of the deck
        m.PinAt(V(3, h + 2, 8), X);
        m.BeamY(7, Paint.LightGrey, V(4, h + 2, 8));
        m.PinAt(V(4, h + 8, 8), Z);
        m.BeamX(3, Paint.White, V(3, h + 8, 9));
        m.PinAt(V(3, h + 8, 9), Y);
        m.Place("Ultrasonic", Paint.White, V(3, h + 9, 9), R(X, Y));
        // solar panel on a short post at the back
        m.RodAt("rod_mm", V(2, h + 2, 2), Y, 0);
        m.HubAt("SolarRotor", Paint.Blue, V(2, h + 4, 2), X, Y);
        if (v % 2 == 1)
        {
            // sample arm reaching forward from the side
            m.PinAt(V(1, h + 2, 6), Y);
            m.BeamZ(7, Paint.White, V(1, h + 3, 6));
            m.Place("eyeBolt", Paint.LightGrey, V(1, h + 3.5f, 12), Quaternion.Identity);
        }
        return m.Finish();
    }
}
