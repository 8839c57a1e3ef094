using Kolbex.ContentStudio.Models;
using static Kolbex.ContentStudio.Recipes.Road;

namespace Kolbex.ContentStudio.Recipes;

/// <summary>
/// Long combinations: a tractor unit pulling box semi-trailers, the second and later ones each on a converter
/// dolly drawn from the bogie of the trailer before it.
/// </summary>
internal static class RoadTrain
{
    static readonly Paint[] Boxes = [Paint.White, Paint.Yellow, Paint.Azure, Paint.Orange];

    public static ModelBuilder Build(string name, int v)
    {
        // the viewer leaves out pieces 30 units or more from the origin: the combination is centred on it
        var l = Start(name, false, new Vector3(-2, 0, 14));
        Trucks.TractorAt(l, true, v % 2 == 0 ? Paint.Red : Paint.Blue, twin: true);
        int trailers = 3;
        int king = 2;
        for (int t = 0; t < trailers; t++)
        {
            Trailer(l, king, Boxes[t % Boxes.Length], 6);
            if (t + 1 < trailers)
            {
                int next = king - 15;
                Dolly(l, king - 10, next);
                king = next;
            }
            else Lamps(l, king - 10, Paint.Red);
        }
        return l.Done();
    }

    /// <summary>
    /// Box semi-trailer whose kingpin goes down into the turntable at (2, 2, <paramref name="king"/>): side beams and a
    /// spine on layer 3, floor beams on layer 4, walls of <paramref name="rows"/> rows, a panel roof, a bogie of two axles
    /// under its tail (stations king − 14 … king − 8).
    /// </summary>
    static void Trailer(Lattice l, int king, Paint box, int rows)
    {
        int rear = king - 10;
        foreach (int x in new[] { 0, 2, 4 }) l.Beam(11, Paint.DarkGrey, new C(x, 3, rear), C.Pz);
        l.Pin(new C(2, 3, king), C.Ny);
        // inner rails under the floor, pinned up into the front floor beam and the last one
        foreach (int x in new[] { 1, 3 })
        {
            l.Beam(11, Paint.DarkGrey, new C(x, 3, rear), C.Pz);
            l.Pin(new C(x, 3, king), C.Py);
        }
        int[] floor = [king, king - 4, king - 8];
        foreach (int z in floor)
        {
            l.Beam(5, Paint.MidGrey, new C(0, 4, z), C.Px);
            if (z != king) l.Pin(new C(2, 3, z), C.Py);
        }
        for (int r = 0; r < rows; r++)
            foreach (int x in new[] { 0, 4 })
            {
                l.Beam(11, box, new C(x, 5 + r, rear), C.Pz);
                if (r == 0) foreach (int z in floor) l.Pin(new C(x, 3, z), C.Py, "pinLong");
                else foreach (int s in new[] { 0, 4, 8 }) l.Pin(new C(x, 4 + r, rear + s + (r % 2)), C.Py);
            }
        int top = 5 + rows;
        // the top row took its pins from below at every fourth station: the roof takes others
        int[] roof = (rows - 1) % 2 == 0 ? [1, 5, 6, 10] : [0, 4, 6, 10];
        foreach (int z in roof.Select(o => rear + o))
        {
            l.Pin(new C(0, top - 1, z), C.Py);
            l.Pin(new C(4, top - 1, z), C.Py);
            l.Beam(5, box, new C(0, top, z), C.Px);
        }
        Deck(l, "sur_panel3x5", Paint.Blue, rear + roof[0], y: top);
        Deck(l, "sur_panel3x5", Paint.Blue, rear + roof[2], y: top);
        // clearance lamps along the top rows
        foreach (int x in new[] { 0, 4 })
            foreach (int o in (rows - 1) % 2 == 0 ? new[] { 3, 7, 9 } : [2, 3, 8])
                l.Peg("Led", Paint.Orange, new C(x, top - 1, rear + o), 1);
        // bogie: a short chassis pinned up under the side beams
        Chassis(l, 7, 4, [rear, rear + 2, rear + 4, rear + 6], Paint.DarkGrey, Paint.MidGrey, z0: rear, tall: [rear, rear + 2, rear + 4, rear + 6]);
        Axle(l, rear + 1, 4, false, Paint.LightGrey, twin: true);
        Axle(l, rear + 5, 4, false, Paint.LightGrey, twin: true);
        foreach (int x in new[] { 0, 4 })
        {
            l.Beam(7, Paint.DarkGrey, new C(x, 2, rear), C.Pz);
            l.Pin(new C(x, 2, rear + 1), C.Py);
            l.Pin(new C(x, 2, rear + 5), C.Py);
        }
    }

    /// <summary>Converter dolly: drawbar from the bogie's rear cross beam at <paramref name="hitch"/>, a short chassis with a turntable at <paramref name="king"/>.</summary>
    static void Dolly(Lattice l, int hitch, int king)
    {
        int front = king + 3;
        Chassis(l, 7, 4, [front - 6, front - 4, front - 2, front], Paint.DarkGrey, Paint.MidGrey, z0: front - 6);
        Axle(l, front - 5, 4, false, Paint.LightGrey, twin: true);
        Axle(l, front - 1, 4, false, Paint.LightGrey, twin: true);
        l.Turntable(Paint.DarkGrey, new C(2, 2, king));
        l.Pin(new C(2, 1, king - 1), C.Py);
        l.Beam(hitch - front + 1, Paint.Yellow, new C(2, 2, front), C.Pz);
        l.Pin(new C(2, 1, front), C.Py);
        l.Pin(new C(2, 1, hitch), C.Py);
    }
}
