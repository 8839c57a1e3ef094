using Kolbex.ContentStudio.Models;
using static Kolbex.ContentStudio.Recipes.Road;

namespace Kolbex.ContentStudio.Recipes;

/// <summary>
/// Combine harvester: a log-walled body with a panel roof over big twin front wheels, the cabin in front, a wide
/// header hung on two posts from the front cross beam, a reel of pulleys on two rods above it, the unloading auger
/// reaching out to the left.
/// </summary>
internal static class Harvester
{
    public static ModelBuilder Build(string name, int v)
    {
        var l = Start(name, true, new Vector3(-2, 0, -8));
        Chassis(l, 15, 4, [0, 2, 4, 6, 8, 10, 12, 14], Paint.DarkGrey, Paint.Green, tall: [2, 6]);
        Axle(l, 1, 4, true, Paint.Yellow);
        Axle(l, 9, 4, true, Paint.Yellow, twin: true);
        LogWalls(l, 0, 2, 0, 8, 6, Paint.Green, Paint.Green);
        foreach (int z in new[] { 2, 6 })
        {
            l.Beam(5, Paint.Yellow, new C(0, 8, z), C.Px);
            l.Pin(new C(0, 7, z), C.Py);
            l.Pin(new C(4, 7, z), C.Py);
        }
        Deck(l, "sur_panel3x5", Paint.Yellow, 2, y: 8);
        l.Peg("Led", Paint.Orange, new C(0, 7, 4), 1);
        l.Peg("Led", Paint.Orange, new C(4, 7, 4), 1);
        l.Rod("rod_xl", new C(0, 6, 2), C.Nx, Paint.Yellow);
        Cab(l, 10, Paint.White);
        foreach (int x in new[] { 1, 3 })
        {
            l.Counterweight(Paint.MidGrey, new C(x, 1, -1), C.Px, C.Py);
            l.Pin(new C(x, 1, 0), C.Nz);
        }
        // header: two posts off the front cross beam, three rows of long beams
        foreach (int x in new[] { 1, 3 })
        {
            l.Beam(3, Paint.DarkGrey, new C(x, -1, 15), C.Py);
            l.Pin(new C(x, 1, 14), C.Pz);
        }
        for (int y = -1; y <= 1; y++) l.Beam(15, y == 1 ? Paint.Yellow : Paint.Green, new C(-5, y, 16), C.Px);
        foreach (int x in new[] { 1, 3 })
            foreach (int y in new[] { -1, 0 }) l.Pin(new C(x, y, 15), C.Pz);
        l.Pin(new C(-3, -1, 16), C.Py);
        l.Pin(new C(7, 0, 16), C.Py);
        // reel on two rods between supports at the header's ends
        foreach (var (x, inward) in new[] { (-5, C.Px), (9, C.Nx) })
        {
            l.Beam(3, Paint.DarkGrey, new C(x, 2, 15), C.Pz);
            l.Beam(3, Paint.DarkGrey, new C(x, 3, 15), C.Pz);
            l.Pin(new C(x, 1, 16), C.Py);
            l.Pin(new C(x, 2, 15), C.Py);
            l.Rod("rod_long", new C(x, 3, 17), inward);
        }
        bool fine = v % 2 == 1;
        foreach (int x in fine ? new[] { -4, -3, -2, -1, 0, 1, 3, 4, 5, 6, 7, 8 } : [-4, -2, 0, 4, 6, 8])
            l.Hub(fine ? "pulleySmall" : "pulleyLarge", Paint.Red, new C(x, 3, 17), C.Px, fine ? 0.7f : 1.2f);
        return l.Done();
    }
}
