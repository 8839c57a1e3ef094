using Kolbex.ContentStudio.Models;
using static Kolbex.ContentStudio.Recipes.Sky.Craft;
using static Kolbex.ContentStudio.Recipes.Kit;

namespace Kolbex.ContentStudio.Recipes.Sky;

/// <summary>Grounds, display bases, stepped blocks, houses and the small car the scenes and stands are built from.</summary>
internal static class Scenery
{
    /// <summary>
    /// Stepped block: layer 0 of beams along x (rows z 0.., from x 0), then layers alternating along z and x, layer k
    /// starting at x = <paramref name="starts"/>[k] and one unit higher. Under a higher layer only every other crossing
    /// is pinned, so each beam hole takes either the pin from below or the pin above.
    /// </summary>
    public static void Steps(this ModelBuilder m, Vector3 o, int lengthHoles, int rows, int[] starts, Paint a, Paint b)
    {
        int top = lengthHoles - 1;
        bool Covered(int k, int x) => k < starts.Length && x >= starts[k];
        // a pin between layers j − 1 and j at (x, r); a beam's hole takes the pin from below or the one above
        bool Below(int j, int x, int r) =>
            Covered(j + 1, x) ? (r + x + j) % 2 == 0 : j == 1 || !Below(j - 1, x, r);
        bool Pinned(int k, int x, int r) => Below(k + 1, x, r);
        Vector3 P(int x, int k, int r) => o + new Vector3(x, k, r);
        // layer 0 and 1: the first upper beam is pinned to every row and carries the rows
        m.BeamX(lengthHoles, a, P(0, 0, 0));
        int first = starts[1];
        m.PinAt(P(first, 0, 0), Y);
        m.BeamZ(rows, b, P(first, 1, 0));
        for (int r = 1; r < rows; r++)
        {
            m.PinAt(P(first, 1, r), -Y);
            m.BeamX(lengthHoles, a, P(0, 0, r));
        }
        for (int x = first + 1; x <= top; x++)
        {
            for (int r = 0; r < rows; r++) if (Pinned(0, x, r)) m.PinAt(P(x, 0, r), Y);
            m.BeamZ(rows, b, P(x, 1, 0));
        }
        for (int k = 2; k < starts.Length; k++)
        {
            if (k % 2 == 0)
            {
                for (int r = 0; r < rows; r++)
                {
                    for (int x = starts[k]; x <= top; x++) if (Pinned(k - 1, x, r)) m.PinAt(P(x, k - 1, r), Y);
                    m.BeamX(lengthHoles - starts[k], k % 4 == 0 ? a : b, P(starts[k], k, r));
                }
            }
            else
            {
                for (int x = starts[k]; x <= top; x++)
                {
                    for (int r = 0; r < rows; r++) if (Pinned(k - 1, x, r)) m.PinAt(P(x, k - 1, r), Y);
                    m.BeamZ(rows, b, P(x, k, 0));
                }
            }
        }
    }

    /// <summary>
    /// A ground of beams: rows along x (z 0..), over them beams along z at every station as the surface; the end beams
    /// are pinned to every row, the others at the first and last row only, so the surface holes in between stay free
    /// for figures, seats, lamps and buildings.
    /// </summary>
    public static void Ground(this ModelBuilder m, Vector3 o, int lengthHoles, int rows, Paint low, Paint surface)
    {
        m.BeamX(lengthHoles, low, o);
        for (int x = 0; x < lengthHoles; x++) m.PinAt(o + V(x, 0, 0), Y);
        for (int x = 0; x < lengthHoles; x++) m.BeamZ(rows, surface, o + V(x, 1, 0));
        for (int r = 1; r < rows; r++)
        {
            for (int x = 0; x < lengthHoles; x++)
                if (x == 0 || x == lengthHoles - 1 || r == rows - 1) m.PinAt(o + V(x, 1, r), -Y);
            m.BeamX(lengthHoles, low, o + V(0, 0, r));
        }
    }

    /// <summary>
    /// A display ground set under the model as a group of its own, its surface at height <paramref name="top"/> (the
    /// model's lowest face), from (x0, z0) over <paramref name="length"/> × <paramref name="rows"/> stations.
    /// </summary>
    public static void Display(this ModelBuilder m, List<Action> groups, float top, int x0, int z0, int length, int rows, Paint low, Paint surface) =>
        groups.Insert(0, () =>
        {
            m.BeginGroup("y1");
            m.Ground(V(x0, top - 1.453f, z0), length, rows, low, surface);
        });

    /// <summary>
    /// A small car along x for a group of its own: side beams at z = o.z and o.z + 4, two cross beams, axles at both
    /// ends with wheels outside, a nose; its tyres rest where it is set (axle height o.y).
    /// </summary>
    public static void CarX(this ModelBuilder m, Vector3 o, Paint body, Paint cross, Paint hub, bool nose = true)
    {
        m.BeamX(5, body, o);
        foreach (int s in CarCrosses)
        {
            m.PinAt(o + V(s, 0, 0), Y);
            m.BeamZ(5, cross, o + V(s, 1, 0));
            m.PinAt(o + V(s, 1, 4), -Y);
            if (s == 1) m.BeamX(5, body, o + V(0, 0, 4));
        }
        foreach (int x in CarAxles)
        {
            m.RodAt("rod_long", o + V(x, 0, 0), Z, 1);
            m.WheelAt(false, hub, o + V(x, 0, -1), -Z);
            m.WheelAt(false, hub, o + V(x, 0, 5), Z);
        }
        if (nose) m.Place("sur_nose3x3", body, o + V(1, 1.5f, 3), Geometry.Frames.About(Y, 90));
    }

    static readonly int[] CarCrosses = [1, 3], CarAxles = [0, 4];

    /// <summary>
    /// A house on a ground: a two-by-two tower of <paramref name="holes"/> levels standing on a pin at its front ring,
    /// with a chimney on its top ring. Its footprint is x0 − 1..x0 + 3, z0 − 1..z0 + 3.
    /// </summary>
    public static void House(this ModelBuilder m, int x0, float y, int z0, int holes, Paint wall, Paint ring, Paint chimney)
    {
        m.PinAt(V(x0 + 1, y - 1, z0 - 1), Y);
        m.Tower(V(x0, y, z0), 2, holes, wall, ring);
        m.RodAt("rod_mm", V(x0 + 1, y + holes - 1, z0 + 3), Y, 0, chimney);
        m.HubAt("spacer", chimney, V(x0 + 1, y + holes + 1, z0 + 3), Y);
    }
}
