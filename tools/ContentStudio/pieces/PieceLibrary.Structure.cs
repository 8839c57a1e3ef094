/*
 * Builds the static framework pieces: beams, plates, frames, bent beams and blocks, plus the
 * turntable, rail and slider. AddStructure runs first in Build and appends each finished
 * PieceDesign to the shared list. Stations lie one unit apart with station 0 at the origin, and a
 * body reaches H beyond its outermost station centres. The visible shape goes into Mesh; some
 * pieces also fill Hull with plain boxes covering the same space, so a change to one shape has to
 * be repeated in the other. Connectors are registered separately from the geometry and do not
 * follow it by themselves.
 */
using Kolbex.ContentStudio.Geometry;

namespace Kolbex.ContentStudio.Pieces;

internal static partial class PieceLibrary
{
    /// <summary>
    /// As a constant it has its value before any static initializer runs, so Build can use it while
    /// the library is still being initialized.
    /// </summary>
    const float H = 0.45f; // half thickness of beams

    static void AddStructure(List<PieceDesign> list)
    {
        foreach (int n in new[] { 3, 5, 7, 9, 11, 15 }) list.Add(Beam(n));
        list.Add(Plate("plate2x4", 2, 4));
        list.Add(Plate("plate3x5", 3, 5));
        list.Add(Plate("plate5x9", 5, 9));
        list.Add(Frame("frame3x5", 3, 5));
        list.Add(Frame("frame5x7", 5, 7));
        // The jump from (2, 0) to (0, 1) is longer than one unit, and that tells Angle to start a
        // second arm at the corner.
        list.Add(Angle("angle90", [new(0, 0), new(1, 0), new(2, 0), new(0, 1), new(0, 2)]));
        list.Add(Angle("angleBeam3x5", [new(0, 0), new(1, 0), new(2, 0), new(3, 0), new(4, 0), new(0, 1), new(0, 2)]));
        // A step of (c, c) has length 1, so the 45° arm keeps the unit spacing that Angle and Bar
        // rely on.
        float c = MathF.Sqrt(0.5f);
        list.Add(Angle("angle135", [new(0, 0), new(1, 0), new(2, 0), new(2 + c, c), new(2 + 2 * c, 2 * c)]));
        list.Add(CrossBlock());
        list.Add(Counterweight());
        list.Add(Turntable());
        list.Add(Rail());
        list.Add(Slider());
    }

    /// <summary>
    /// Straight beam of n stations along +x. Each station has holes through both y and z, which
    /// makes four connectors per station, or 12 for n = 3.
    /// </summary>
    static PieceDesign Beam(int n)
    {
        var p = new PieceDesign("beam" + n, "Beams", "plastic", "hole_dark");
        Bar(p.Mesh, Matrix4x4.Identity, n, blindHoles: true, roundStart: true, roundEnd: true);
        p.Hull = new MeshBuilder();
        // One square-ended box stands in for the rounded bar; for n = 3 it runs from −0.45 to
        // 2.45.
        Shapes.BoxMinMax(p.Hull, 0, new Vector3(-H, -H, -H), new Vector3(n - 1 + H, H, H));
        for (int i = 0; i < n; i++)
        {
            var pos = new Vector3(i, 0, 0);
            Hole(p, pos, Y);
            Hole(p, pos, Z);
        }
        return p;
    }

    /// <summary>Plate of w × d stations in the xz plane, 0.25 thick: a hole and a stud at every station.</summary>
    static PieceDesign Plate(string name, int w, int d)
    {
        var p = new PieceDesign(name, "Plates", "plastic", "hole_dark");
        Shapes.BoxMinMax(p.Mesh, 0, new Vector3(-H, -0.125f, -H), new Vector3(w - 1 + H, 0.125f, d - 1 + H));
        for (int i = 0; i < w; i++)
            for (int k = 0; k < d; k++)
            {
                var pos = new Vector3(i, 0, k);
                Hole(p, pos, Y);
                // The stud's connector sits on the top face, 0.125 above the station centre where
                // the hole's connectors are.
                p.Add("conn05", pos + new Vector3(0, 0.125f, 0), X, Y);
                // The stud has no bottom face because it stands on the plate. Segment counts are
                // low because plate5x9 repeats stud and mark 45 times under Build's 2100-triangle
                // limit.
                Shapes.Lathe(p.Mesh, 0, Shapes.Along(pos + new Vector3(0, 0.125f, 0), Y),
                    [new(0.16f, 0), new(0.16f, 0.08f), new(0, 0.08f)], 8, hard: true);
                // Only the underside gets a mark, since the stud covers the top of each station.
                HoleMark(p.Mesh, 1, pos - new Vector3(0, 0.128f, 0), -Y, 0.2f, 8);
            }
        return p;
    }

    /// <summary>Rectangular frame of w × h stations in the xy plane, holes through z on its rim.</summary>
    static PieceDesign Frame(string name, int w, int h)
    {
        var p = new PieceDesign(name, "Frames", "plastic", "hole_dark");
        p.Hull = new MeshBuilder();
        // Four boxes instead of one keep the window open. The side boxes stop at the rims' inner
        // faces, so none overlap: for frame3x5 they run from y = 0.45 to 3.55.
        Shapes.BoxMinMax(p.Hull, 0, new Vector3(-H, -H, -H), new Vector3(w - 1 + H, H, H));
        Shapes.BoxMinMax(p.Hull, 0, new Vector3(-H, h - 1 - H, -H), new Vector3(w - 1 + H, h - 1 + H, H));
        Shapes.BoxMinMax(p.Hull, 0, new Vector3(-H, H, -H), new Vector3(H, h - 1 - H, H));
        Shapes.BoxMinMax(p.Hull, 0, new Vector3(w - 1 - H, H, -H), new Vector3(w - 1 + H, h - 1 - H, H));
        // rims along x at the bottom and top, sides along y between them (sharing the corner stations)
        Bar(p.Mesh, Matrix4x4.Identity, w, false, false, false);
        Bar(p.Mesh, Matrix4x4.CreateTranslation(0, h - 1, 0), w, false, false, false);
        // A quarter turn about z that takes a bar's x to +y. Vectors are rows here, so the
        // translation multiplied on the right below is applied after the turn.
        var up = new Matrix4x4(0, 1, 0, 0, -1, 0, 0, 0, 0, 0, 1, 0, 0, 0, 0, 1);
        Bar(p.Mesh, up, h, false, false, false);
        Bar(p.Mesh, up * Matrix4x4.CreateTranslation(w - 1, 0, 0), h, false, false, false);
        for (int j = 0; j < h; j++)
            for (int i = 0; i < w; i++)
            {
                // Skips the interior, and visits each corner once although two bars meet there, so
                // no connector is doubled. A 3 × 5 frame gets 15 − 3 = 12 holes.
                if (j != 0 && j != h - 1 && i != 0 && i != w - 1) continue;
                Hole(p, new Vector3(i, j, 0), Z);
            }
        return p;
    }

    /// <summary>Bent flat beam through the given stations (xy plane), holes through z.</summary>
    static PieceDesign Angle(string name, Vector2[] stations)
    {
        var p = new PieceDesign(name, "Beams", "plastic", "hole_dark");
        p.Hull = new MeshBuilder();
        // the first arm runs from station 0 along the list while the stations stay a unit apart; the second
        // starts again at station 0 where the list jumps back
        var arms = new List<List<Vector2>> { new() { stations[0] } };
        for (int i = 1; i < stations.Length; i++)
        {
            var a = stations[i - 1];
            // The 0.01 margin absorbs rounding in the diagonal steps. After a jump the new arm
            // begins with station 0, so both arms share the corner.
            if (Vector2.Distance(a, stations[i]) > 1.01f) { a = stations[0]; arms.Add(new() { a }); }
            AddBar(p.Hull, new Vector3(a, 0), new Vector3(stations[i], 0));
            arms[^1].Add(stations[i]);
        }
        // straight runs of an arm become one bar each, rounded at the far ends
        foreach (var arm in arms)
        {
            int start = 0;
            for (int i = 1; i < arm.Count; i++)
            {
                // A dot product below 0.999 means a turn of more than about 2.6°, so rounding in a
                // straight run does not split it.
                bool bends = i + 1 < arm.Count && Vector2.Dot(Vector2.Normalize(arm[i] - arm[i - 1]), Vector2.Normalize(arm[i + 1] - arm[i])) < 0.999f;
                if (i + 1 < arm.Count && !bends) continue;
                // A bar is written at each bend and at the arm's end. In angle135 that gives
                // stations 0 to 2 along x, then 2 to 4 at 45°; start = i makes both bars share the
                // bend. Bar receives only a count, so the stations of a run must be one unit
                // apart.
                var dir = Vector2.Normalize(arm[i] - arm[start]);
                var frame = new Matrix4x4(dir.X, dir.Y, 0, 0, -dir.Y, dir.X, 0, 0, 0, 0, 1, 0, arm[start].X, arm[start].Y, 0, 1);
                Bar(p.Mesh, frame, i - start + 1, false, roundStart: true, roundEnd: true);
                start = i;
            }
        }
        foreach (var s in stations) Hole(p, new Vector3(s, 0), Z);
        return p;
    }

    /// <summary>
    /// Adds a box from a to b, reaching H past both, so consecutive boxes overlap at a bend. The
    /// points must differ and lie in a plane of constant z: the frame's third row is fixed to z,
    /// and normalizing a zero length gives NaN.
    /// </summary>
    static void AddBar(MeshBuilder m, Vector3 a, Vector3 b)
    {
        var dir = Vector3.Normalize(b - a);
        var side = Vector3.Cross(Z, dir);
        var frame = new Matrix4x4(dir.X, dir.Y, dir.Z, 0, side.X, side.Y, side.Z, 0, 0, 0, 1, 0, a.X, a.Y, a.Z, 1);
        var saved = m.Transform;
        // The box is placed in its own frame first and then in whatever transform the builder
        // already had. That one must be restored afterwards, or later geometry would land in this
        // bar's frame.
        m.Transform = frame * saved;
        Shapes.BoxMinMax(m, 0, new Vector3(-H, -H, -H), new Vector3(Vector3.Distance(a, b) + H, H, H));
        m.Transform = saved;
    }

    /// <summary>
    /// Two cells stacked along y whose holes cross at right angles, for joining beams that lie in
    /// different planes.
    /// </summary>
    static PieceDesign CrossBlock()
    {
        var p = new PieceDesign("crossBlock", "Connectors", "plastic", "hole_dark");
        p.Hull = new MeshBuilder();
        Shapes.BoxMinMax(p.Hull, 0, new Vector3(-H, -H, -H), new Vector3(H, 1 + H, H));
        // a cell with its hole along z below, one with its hole along x above, and the web between them
        Bar(p.Mesh, Matrix4x4.Identity, 1, false, false, false);
        // Exchanges the bar's x and z and lifts it one unit, which turns its hole from z to x.
        Bar(p.Mesh, new Matrix4x4(0, 0, 1, 0, 0, 1, 0, 0, 1, 0, 0, 0, 0, 1, 0, 1), 1, false, false, false);
        // Fills the gap of 0.1 between the cells, from y = 0.45 to 0.55.
        Shapes.BoxMinMax(p.Mesh, 0, new Vector3(-H, H, -H), new Vector3(H, 1 - H, H));
        Hole(p, Vector3.Zero, Z);
        Hole(p, new Vector3(0, 1, 0), X);
        return p;
    }

    /// <summary>
    /// Solid 2 × 2 block with a hole through z at each of its four stations.
    /// </summary>
    static PieceDesign Counterweight()
    {
        var p = new PieceDesign("counterweight", "Beams", "concrete", "hole_dark");
        Shapes.BoxMinMax(p.Mesh, 0, new Vector3(-H, -H, -H), new Vector3(1 + H, 1 + H, H));
        foreach (var s in new[] { new Vector3(0, 0, 0), new Vector3(1, 0, 0), new Vector3(0, 1, 0), new Vector3(1, 1, 0) })
        {
            Hole(p, s, Z);
            Marks(p, s, Z, H);
        }
        return p;
    }

    /// <summary>
    /// Disc 0.9 thick about y, with holes at the centre and one unit out along ±x and ±z.
    /// </summary>
    static PieceDesign Turntable()
    {
        var p = new PieceDesign("turntable", "Motion", "plastic", "hole_dark");
        // The dip to radius 1.45 at height 0.45 cuts a groove round the middle, at y = 0.
        Shapes.Lathe(p.Mesh, 0, Shapes.Along(new Vector3(0, -H, 0), Y),
            [new(0, 0), new(1.6f, 0), new(1.6f, 0.4f), new(1.45f, 0.45f), new(1.6f, 0.5f), new(1.6f, 0.9f), new(0, 0.9f)], 32, hard: true);
        foreach (var s in new[] { Vector3.Zero, new Vector3(1, 0, 0), new Vector3(-1, 0, 0), new Vector3(0, 0, 1), new Vector3(0, 0, -1) })
        {
            Hole(p, s, Y);
            Marks(p, s, Y, H);
        }
        return p;
    }

    /// <summary>Linear rail along x with slide stations (conn13) at every unit.</summary>
    static PieceDesign Rail()
    {
        var p = new PieceDesign("linearRail", "Motion", "metal", "hole_dark");
        Shapes.BoxMinMax(p.Mesh, 0, new Vector3(-H, -0.2f, -0.2f), new Vector3(6 + H, 0.2f, 0.2f));
        for (int i = 0; i <= 6; i++)
        {
            p.Add("conn13", new Vector3(i, 0, 0), X);
            // Only the end stations get mounting holes. Their marks use a half depth of 0.2
            // because the rail is thinner than a beam.
            if (i == 0 || i == 6)
            {
                Hole(p, new Vector3(i, 0, 0), Z);
                Marks(p, new Vector3(i, 0, 0), Z, 0.2f);
            }
        }
        return p;
    }

    /// <summary>
    /// Cube whose conn14 points along +x like the rail's conn13 stations, so the two axes line up
    /// when joined; the hole through y is for mounting other pieces.
    /// </summary>
    static PieceDesign Slider()
    {
        var p = new PieceDesign("sliderBlock", "Motion", "plastic", "hole_dark");
        Shapes.BoxMinMax(p.Mesh, 0, new Vector3(-H, -H, -H), new Vector3(H, H, H));
        p.Add("conn14", Vector3.Zero, X);
        Marks(p, Vector3.Zero, X, H);
        Hole(p, new Vector3(0, 0, 0), Y);
        Marks(p, Vector3.Zero, Y, H);
        return p;
    }
}
