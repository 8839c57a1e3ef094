using Kolbex.ContentStudio.Geometry;
using Kolbex.ContentStudio.Models;

namespace Kolbex.ContentStudio.Recipes;

/// <summary>Site tower crane: a braced square mast, a jib and a counter-jib on top, a hook under the jib tip.</summary>
internal static class SiteCrane
{
    public static ModelBuilder Build(string name, int v)
    {
        // the mast stands on the ground: station y = 0 half a beam up
        var l = new Lattice(new ModelBuilder(name), new Vector3(-1, 0.45f, -1));
        CraneAt(l, new C(0, 0, 0), v % 2 == 1);
        return l.Done();
    }

    /// <summary>The crane with its mast's first column at <paramref name="at"/>; the jib runs towards −z.</summary>
    internal static void CraneAt(Lattice l, C at, bool extended)
    {
        foreach (var (x, z) in new[] { (0, 0), (2, 0), (0, 2), (2, 2) }) l.Beam(15, Paint.Yellow, at + new C(x, 0, z), C.Py);
        // ring beams outside the columns, front and back on even levels, left and right on odd ones
        for (int y = 0; y <= 14; y++)
        {
            if (y % 2 == 0)
                foreach (var (z, out_) in new[] { (-1, C.Nz), (3, C.Pz) })
                {
                    l.Beam(3, Paint.Red, at + new C(0, y, z), C.Px);
                    l.Pin(at + new C(0, y, z - out_.Z), out_);
                    l.Pin(at + new C(2, y, z - out_.Z), out_);
                }
            else
                foreach (var (x, out_) in new[] { (-1, C.Nx), (3, C.Px) })
                {
                    l.Beam(3, Paint.Red, at + new C(x, y, 0), C.Pz);
                    l.Pin(at + new C(x - out_.X, y, 0), out_);
                    l.Pin(at + new C(x - out_.X, y, 2), out_);
                }
        }
        l.Beam(15, Paint.Yellow, at + new C(1, 15, -10), C.Pz);
        l.Pin(at + new C(1, 14, -1), C.Py);
        l.Pin(at + new C(1, 14, 3), C.Py);
        l.Beam(7, Paint.Yellow, at + new C(1, 16, 0), C.Pz);
        l.Pin(at + new C(1, 15, 0), C.Py);
        l.Pin(at + new C(1, 15, 2), C.Py);
        l.Counterweight(Paint.MidGrey, at + new C(1, 15, 6), C.Px, C.Nz);
        l.Pin(at + new C(1, 16, 6), C.Ny);
        l.Peg("Led", Paint.Red, at + new C(1, 16, 3), 1);
        var tip = at + new C(1, 15, -10);
        if (extended)
        {
            l.Beam(7, Paint.Yellow, at + new C(1, 14, -16), C.Pz);
            l.Pin(at + new C(1, 14, -10), C.Py);
            l.Hook(at + new C(1, 15, -6), Paint.Red);
            tip = at + new C(1, 14, -16);
        }
        l.Hook(tip, Paint.Yellow);
        l.M.Rope(l.W(at + new C(1, 16, 6)) + new Vector3(0, 0.5f, 0), l.W(tip) + new Vector3(0, 0.5f, 0));
    }
}
