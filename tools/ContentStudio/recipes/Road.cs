using Kolbex.ContentStudio.Models;

namespace Kolbex.ContentStudio.Recipes;

/// <summary>
/// Vehicle building blocks on the lattice. A chassis runs along +z (the front at its last station): two side beams
/// at x = 0 and x = width on the axle layer y = 0, cross beams along x on layer 1. Axles go through the side beams at
/// stations without a cross beam; the wheels sit outside, one cell beyond each side beam.
/// </summary>
internal static class Road
{
    public static readonly Paint[] Bodies = [Paint.Red, Paint.Blue, Paint.Yellow, Paint.Green, Paint.Orange, Paint.White, Paint.Azure, Paint.Purple];

    /// <summary>Lattice whose layer 0 is at the axle height of the wheel size.</summary>
    public static Lattice Start(string name, bool large) => new(name, large ? 2.1f : 1.35f);

    /// <summary>Lattice whose station (0, 0, 0) lies at <paramref name="shift"/> above the axle height: long models keep their pieces near the origin.</summary>
    public static Lattice Start(string name, bool large, Vector3 shift) => new(new ModelBuilder(name), shift + new Vector3(0, large ? 2.1f : 1.35f, 0));

    /// <summary>
    /// Side beams of <paramref name="length"/> stations from z0, cross beams on layer 1 at <paramref name="crosses"/>.
    /// A cross station listed in <paramref name="tall"/> is pinned with long pins reaching layer 2.
    /// </summary>
    public static void Chassis(Lattice l, int length, int width, int[] crosses, Paint side, Paint cross, int z0 = 0, int[]? tall = null, int x0 = 0)
    {
        l.Beam(length, side, new C(x0, 0, z0), C.Pz);
        l.Beam(length, side, new C(x0 + width, 0, z0), C.Pz);
        foreach (int s in crosses)
        {
            l.Beam(width + 1, cross, new C(x0, 1, s), C.Px);
            string kind = tall is not null && tall.Contains(s) ? "pinLong" : "pin";
            l.Pin(new C(x0, 0, s), C.Py, kind);
            l.Pin(new C(x0 + width, 0, s), C.Py, kind);
        }
    }

    /// <summary>Axle at station z: one rod through both side beams (width 4) or a stub rod through each (wider).</summary>
    public static void Axle(Lattice l, int z, int width, bool large, Paint hub, int x0 = 0, int y = 0, bool twin = false)
    {
        if (twin)
        {
            // twin tyres: a stub rod through each side beam carries two wheels
            l.Rod("rod_mm", new C(x0 - 2, y, z), C.Px);
            l.Rod("rod_mm", new C(x0 + width + 2, y, z), C.Nx);
            foreach (int k in new[] { 1, 2 })
            {
                l.Wheel(large, hub, new C(x0 - k, y, z), C.Nx);
                l.Wheel(large, hub, new C(x0 + width + k, y, z), C.Px);
            }
            return;
        }
        if (width == 4)
            l.Rod("rod_long", new C(x0 - 1, y, z), C.Px);
        else
        {
            string stub = width < 4 ? "rod_short" : "rod_mm";
            l.Rod(stub, new C(x0 - 1, y, z), C.Px);
            l.Rod(stub, new C(x0 + width + 1, y, z), C.Nx);
        }
        l.Wheel(large, hub, new C(x0 - 1, y, z), C.Nx);
        l.Wheel(large, hub, new C(x0 + width + 1, y, z), C.Px);
    }

    /// <summary>Cabin on the cross beams at stations z and z + 2 (x 1..3), windscreen forward.</summary>
    public static Placed Cab(Lattice l, int z, Paint c, int x0 = 0, int y = 2)
    {
        foreach (var (x, dz) in new[] { (1, 0), (3, 0), (1, 2), (3, 2) })
            l.Pin(new C(x0 + x, y - 1, z + dz), C.Py, "pinRivet", Paint.Red);
        return l.Cabin(c, new C(x0 + 3, y, z), C.Pz);
    }

    /// <summary>Two LEDs pegged into the cross beam at station z (x 1 and 3 of a width-4 chassis, or as given).</summary>
    public static void Lamps(Lattice l, int z, Paint c, int xa = 1, int xb = 3, int y = 1)
    {
        l.Peg("Led", c, new C(xa, y, z), 1);
        l.Peg("Led", c, new C(xb, y, z), 1);
    }

    /// <summary>A panel-type surface whose clips sit in the holes of two cross beams four stations apart (z and z + 4).</summary>
    public static Placed Deck(Lattice l, string piece, Paint c, int z, int x = 1, int y = 1) =>
        l.Surface(piece, c, new C(x, y, z), C.Px);

    /// <summary>
    /// Rows of beams along z at x from layer y0 up, each pinned to the row below at the stations
    /// <paramref name="pinAt"/> (shifted one station every other row, so no hole takes two pins); with
    /// <paramref name="pinBase"/> the first row is pinned the same way to what lies under it.
    /// </summary>
    public static void Wall(Lattice l, int x, int z0, int holes, int y0, int rows, Paint c, int[] pinAt, bool pinBase = false)
    {
        for (int r = 0; r < rows; r++)
        {
            l.Beam(holes, c, new C(x, y0 + r, z0), C.Pz);
            if (r > 0 || pinBase)
                foreach (int s in pinAt) l.Pin(new C(x, y0 + r - 1, z0 + s + (r % 2)), C.Py);
        }
    }

    /// <summary>Plate (its width along x) pinned down at its four corners into the layer below.</summary>
    public static Placed Plate(Lattice l, string plate, Paint c, C corner, (int W, int D) size, bool pinCorners = true)
    {
        var p = l.PlateAt(plate, c, corner, size);
        if (pinCorners)
            foreach (var (i, k) in new[] { (0, 0), (size.W - 1, 0), (0, size.D - 1), (size.W - 1, size.D - 1) })
                l.Pin(corner + new C(i, -1, k), C.Py);
        return p;
    }

    /// <summary>
    /// Four walls laid like a log cabin on x0..x0+4, z0..z0+len (len 4, 6, 8 or 10) from layer y0: on even rows the side
    /// walls run the full length and the end walls fit between them, on odd rows the other way round, and upright
    /// pins tie each row to the next at two opposite corners (alternating) and in the middle of every wall.
    /// </summary>
    public static void LogWalls(Lattice l, int x0, int y0, int z0, int len, int rows, Paint side, Paint end, bool overhang = false)
    {
        for (int r = 0; r < rows; r++)
        {
            int y = y0 + r;
            bool even = r % 2 == 0;
            // an even top row may reach one station past both ends, to carry eaves pinned outside the roof
            bool over = overhang && even && r == rows - 1;
            foreach (int x in new[] { x0, x0 + 4 })
                l.Beam(over ? len + 3 : even ? len + 1 : len - 1, side, new C(x, y, over ? z0 - 1 : even ? z0 : z0 + 1), C.Pz);
            foreach (int z in new[] { z0, z0 + len }) l.Beam(even ? 3 : 5, end, new C(even ? x0 + 1 : x0, y, z), C.Px);
            if (r == 0) continue;
            // ties between row r - 1 and row r: gap parity g
            bool g = (r - 1) % 2 == 0;
            var ties = g
                ? new[] { new C(x0, 0, z0), new C(x0 + 4, 0, z0 + len), new C(x0, 0, z0 + len / 2 - 1), new C(x0 + 4, 0, z0 + len / 2 + 1), new C(x0 + 2, 0, z0), new C(x0 + 2, 0, z0 + len) }
                : [new C(x0 + 4, 0, z0), new C(x0, 0, z0 + len), new C(x0, 0, z0 + len / 2 + 1), new C(x0 + 4, 0, z0 + len / 2 - 1), new C(x0 + 1, 0, z0), new C(x0 + 3, 0, z0 + len)];
            foreach (var t in ties) l.Pin(t + new C(0, y - 1, 0), C.Py);
        }
    }
}
