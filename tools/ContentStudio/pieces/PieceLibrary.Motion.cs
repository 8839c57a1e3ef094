/*
 * Builds the pieces that turn, slide or join: rods, pins, wheels, pulleys, belts, gears and the
 * parts driven by them. AddMotion calls one factory per piece and appends the results to the list
 * that Build is filling. A factory creates a PieceDesign, writes triangles into its Mesh and then
 * registers named connectors on it. The slot numbers passed to the mesh helpers index the material
 * names given to the constructor, so the two must change together. Nearly everything turns about
 * the x axis through the origin, which is where the main bore connectors sit.
 */
using Kolbex.ContentStudio.Geometry;

namespace Kolbex.ContentStudio.Pieces;

internal static partial class PieceLibrary
{
    /// <summary>
    /// Names must be unique across the whole library, because the ByName dictionary is built from
    /// the finished list and ToDictionary throws on a duplicate key.
    /// </summary>
    static void AddMotion(List<PieceDesign> list)
    {
        list.Add(Rod("rod_short", 2));
        list.Add(Rod("rod_mm", 3));
        list.Add(Rod("rod_medium", 4));
        list.Add(Rod("rod_long", 7));
        list.Add(Rod("rod_xl", 10));
        list.Add(ExtMale());
        list.Add(ExtFemale());
        list.Add(Pin("pin", "Connectors", [-0.5f, 0.5f], "plastic"));
        list.Add(Pin("pinLong", "Connectors", [-1f, 0f, 1f], "plastic"));
        list.Add(Pin("pinRivet", "Connectors", [-0.5f, 0.5f], "plastic", "rivet_red"));
        // 0.575 is a beam's half thickness of 0.45 plus a plate's 0.125, the distance between
        // their centres when they lie face to face.
        list.Add(Pin("pinPlate", "Connectors", [0f, 0.575f], "plastic"));
        list.Add(AxleJoiner());
        list.Add(Bushing("spacer", 0.9f, 0.3f));
        list.Add(Bushing("spacerHalf", 0.45f, 0.3f));
        list.Add(Bushing("round_spacer", 0.2f, 0.45f));
        // The second argument is the rim radius, and the tyre with the same suffix takes it as its
        // inner radius (1.0 and 1.6). Change both or the tyre will float or sink into the rim.
        list.Add(Wheel("wheelSmall", 1.0f, 0.8f));
        list.Add(Wheel("wheelLarge", 1.6f, 1.0f));
        list.Add(Tyre("tyreSmall", 1.0f, 1.35f, 0.85f));
        list.Add(Tyre("tyreLarge", 1.6f, 2.1f, 1.05f));
        list.Add(Pulley("pulleySmall", 0.55f));
        list.Add(Pulley("pulleyLarge", 1.05f));
        list.Add(BeltRubber());
        // The radius is teeth / 16 for each gear, so tooth spacing is equal and any two can mesh
        // at a centre distance of r1 + r2. For example, 8 and 24 teeth give 0.5 + 1.5 = 2 units.
        list.Add(Gear("gear8", 8, 0.5f));
        list.Add(Gear("gear16", 16, 1.0f));
        list.Add(Gear("gear24", 24, 1.5f));
        list.Add(Gear("gear40", 40, 2.5f));
        list.Add(CrownGear());
        list.Add(WormGear());
        list.Add(Crank());
        list.Add(Steering());
        list.Add(Propeller());
        list.Add(MillBlade());
    }

    /// <summary>Cross axle along +x with a station at every unit: conn07 for holes, conn09 for bores.</summary>
    static PieceDesign Rod(string name, int stations)
    {
        var p = new PieceDesign(name, "Rods", "metal");
        // a cross section of four ribs, ends chamfered by a narrower cross
        float len = stations - 1 + 0.9f;
        // Lengths are measured from x = −0.45, so station 0 falls on the origin. With two stations
        // len is 1.9 and the rod spans −0.45 to 1.45, the same overhang past both end stations.
        var frame = Shapes.Along(new Vector3(-0.45f, 0, 0), X);
        Shapes.Prism(p.Mesh, 0, frame, AxleCross, 0.03f, len - 0.03f);
        Shapes.Prism(p.Mesh, 0, frame, Holes.Cross(0.04f, 0.1f), 0, 0.03f);
        Shapes.Prism(p.Mesh, 0, frame, Holes.Cross(0.04f, 0.1f), len - 0.03f, len);
        for (int i = 0; i < stations; i++)
        {
            // Only +x is registered, although a rod can go in from either side, because Hole gives
            // its holes and bores a connector for each direction.
            p.Add("conn07", new Vector3(i, 0, 0), X);
            p.Add("conn09", new Vector3(i, 0, 0), X);
        }
        return p;
    }

    /// <summary>Cross section of an axle, and (a little wider) of the bore that takes one.</summary>
    static List<Vector2> AxleCross => Holes.Cross(0.05f, 0.13f);

    /// <summary>
    /// Wider than AxleCross by 0.015 and 0.02, so the faces of a fitted rod stay clear of the bore
    /// walls instead of coinciding with them.
    /// </summary>
    static List<Vector2> AxleBore => Holes.Cross(0.065f, 0.15f);

    /// <summary>Inner part of the extendable rod: stations 0..2 and the sliding tip (conn04) pointing −x.</summary>
    static PieceDesign ExtMale()
    {
        var p = new PieceDesign("rod_extMale", "Rods", "metal", "hole_dark");
        // Profile points are (radius, distance along the axis). The thin tip of radius 0.09 covers
        // x = −0.8 to 0, then the body of radius 0.13 runs on to 2.45.
        Shapes.Lathe(p.Mesh, 0, Shapes.Along(new Vector3(-0.8f, 0, 0), X),
            [new(0, 0), new(0.09f, 0), new(0.09f, 0.8f), new(0.13f, 0.8f), new(0.13f, 3.25f), new(0, 3.25f)], 12, hard: true);
        for (int i = 0; i < 3; i++)
        {
            p.Add("conn07", new Vector3(i, 0, 0), X);
            p.Add("conn09", new Vector3(i, 0, 0), X);
        }
        // When joined, this point meets the tube's mouth at x = 3.5, which puts this piece's
        // origin at 4 in the tube's frame. Its stations then fall on 4, 5 and 6, still on the unit
        // lattice.
        p.Add("conn04", new Vector3(-0.5f, 0, 0), -X);
        return p;
    }

    /// <summary>Outer tube of the extendable rod: stations 0..2, mouth (conn03) at x = 3.5 taking the tip in along −x.</summary>
    static PieceDesign ExtFemale()
    {
        var p = new PieceDesign("rod_extFemale", "Rods", "metal", "hole_dark");
        // The tube ends at −0.45 + 3.95 = 3.5. The last profile point turns inward to radius 0.11
        // and leaves the mouth open there, for the dark disc to cover.
        Shapes.Lathe(p.Mesh, 0, Shapes.Along(new Vector3(-0.45f, 0, 0), X),
            [new(0, 0), new(0.17f, 0), new(0.17f, 3.95f), new(0.11f, 3.95f)], 14, hard: true);
        // Set 0.005 in front of the mouth so the disc is not coplanar with the end ring.
        HoleMark(p.Mesh, 1, new Vector3(3.505f, 0, 0), X, 0.11f, 10);
        for (int i = 0; i < 3; i++)
        {
            p.Add("conn07", new Vector3(i, 0, 0), X);
            p.Add("conn09", new Vector3(i, 0, 0), X);
        }
        p.Add("conn03", new Vector3(3.5f, 0, 0), -X);
        return p;
    }

    /// <summary>Pin along x with conn01 ends at the given stations (ends point outward, the middle both ways).</summary>
    static PieceDesign Pin(string name, string category, float[] stations, params string[] mats)
    {
        var p = new PieceDesign(name, category, mats);
        // Stations must be in ascending order and number at least two: the first and last set the
        // shaft's ends, and the collar below reads stations[1].
        float a = stations[0] - 0.45f, b = stations[^1] + 0.45f;
        Shapes.Cylinder(p.Mesh, 0, new Vector3(a, 0, 0), new Vector3(b, 0, 0), 0.12f, 10);
        // The collar sits between the first two stations, not at the middle of the pin. For −1, 0,
        // 1 it is centred on −0.5.
        float mid = (stations[0] + stations[1]) / 2;
        // A second material, if given, colours only the collar; with one material the collar
        // shares slot 0 with the shaft.
        Shapes.Cylinder(p.Mesh, mats.Length > 1 ? 1 : 0, new Vector3(mid - 0.05f, 0, 0), new Vector3(mid + 0.05f, 0, 0), 0.17f, 10);
        for (int i = 0; i < stations.Length; i++)
        {
            var pos = new Vector3(stations[i], 0, 0);
            if (i == 0) p.Add("conn01", pos, -X);
            else if (i == stations.Length - 1) p.Add("conn01", pos, X);
            else { p.Add("conn01", pos, X); p.Add("conn01", pos, -X); }
        }
        return p;
    }

    /// <summary>
    /// Sleeve 1.9 long, centred on the origin, that takes a rod end from each side.
    /// </summary>
    static PieceDesign AxleJoiner()
    {
        var p = new PieceDesign("axleJoiner", "Connectors", "plastic", "hole_dark");
        var round = Shapes.Circle(0.3f, 12);
        Holes.BoredPrism(p.Mesh, 0, 1, Shapes.Along(new Vector3(-0.95f, 0, 0), X), round, AxleBore, 0, 1.9f);
        // Each end gets one connector instead of the pair Hole would add. It points inward, the
        // way a rod travels when it enters from that side.
        p.Add("conn02", new Vector3(-0.5f, 0, 0), X);
        p.Add("conn02", new Vector3(0.5f, 0, 0), -X);
        return p;
    }

    /// <summary>Tube slid on a rod: bore (conn10) both ways at its centre, axis x.</summary>
    static PieceDesign Bushing(string name, float length, float radius)
    {
        var p = new PieceDesign(name, "Rods", "plastic", "hole_dark");
        // Starting at −length / 2 centres the tube on the origin, where its connector is placed.
        Holes.BoredPrism(p.Mesh, 0, 1, Shapes.Along(new Vector3(-length / 2, 0, 0), X), Shapes.Circle(radius, 16), AxleBore, 0, length);
        Hole(p, Vector3.Zero, X, "conn10");
        return p;
    }

    /// <summary>Spoked rim: hub with a cross bore, five spokes, and the rim the tyre sits on.</summary>
    static PieceDesign Wheel(string name, float rimRadius, float width)
    {
        var p = new PieceDesign(name, "Wheels", "plastic", "hole_dark");
        float w = width / 2;
        // The hub and rim are measured from this face at x = −w, while the spokes below are placed
        // about x = 0. Both end up centred on the same plane.
        var axis = Shapes.Along(new Vector3(-w, 0, 0), X);
        Holes.BoredPrism(p.Mesh, 0, 1, axis, Shapes.Circle(0.35f, 16), AxleBore, 0, width);
        float inner = rimRadius * 0.78f;
        // The first point is repeated at the end to close the loop, which gives the rim an inner
        // surface as well as an outer one.
        Shapes.Lathe(p.Mesh, 0, axis,
            [new(inner, 0.1f), new(rimRadius, 0.05f), new(rimRadius, width - 0.05f), new(inner, width - 0.1f), new(inner, 0.1f)], 24, hard: true);
        for (int s = 0; s < 5; s++)
        {
            float a = MathF.Tau * s / 5;
            var dir = new Vector3(0, MathF.Cos(a), MathF.Sin(a));
            var side = Vector3.Cross(X, dir);
            // The rows map the outline's x to the spoke's direction, its y to the tangent, and the
            // extrusion to the wheel's axis. Taking side as X × dir keeps the frame right-handed.
            var frame = new Matrix4x4(dir.X, dir.Y, dir.Z, 0, side.X, side.Y, side.Z, 0, 1, 0, 0, 0, 0, 0, 0, 1);
            // Each spoke starts at 0.3, inside the hub of radius 0.35, and ends 0.03 beyond the
            // rim's inner radius, so no gap shows at either joint.
            Shapes.Prism(p.Mesh, 0, frame, [new(0.3f, -0.12f), new(inner + 0.03f, -0.08f), new(inner + 0.03f, 0.08f), new(0.3f, 0.12f)], -0.12f, 0.12f);
        }
        Hole(p, Vector3.Zero, X, "conn10");
        Hole(p, Vector3.Zero, X, "conn11");
        return p;
    }

    /// <summary>
    /// Ring of revolution about x whose bore radius is inner and whose tread bulges out to outer at
    /// mid-width.
    /// </summary>
    static PieceDesign Tyre(string name, float inner, float outer, float width)
    {
        var p = new PieceDesign(name, "Wheels", "rubber");
        float w = width / 2;
        var prof = new List<Vector2> { new(inner, -w + 0.05f) };
        for (int i = 0; i <= 8; i++)
        {
            // The angle sweeps from −90° to 90°, tracing half an ellipse from one shoulder to the
            // other. For tyreSmall the radius goes from 1.17 at the shoulders to 1.35 at i = 4.
            float a = -MathF.PI / 2 + MathF.PI * i / 8;
            prof.Add(new Vector2(outer - 0.18f + 0.18f * MathF.Cos(a), w * 0.98f * MathF.Sin(a)));
        }
        prof.Add(new Vector2(inner, w - 0.05f));
        prof.Add(new Vector2(inner, -w + 0.05f));
        Shapes.Lathe(p.Mesh, 0, Shapes.Along(Vector3.Zero, X), prof, 28);
        p.Add("conn12", Vector3.Zero, X);
        p.Add("conn12", Vector3.Zero, -X);
        return p;
    }

    /// <summary>
    /// Grooved disc 0.4 thick; r is the radius at the bottom of the groove, and the flanges stand
    /// 0.15 higher.
    /// </summary>
    static PieceDesign Pulley(string name, float r)
    {
        var p = new PieceDesign(name, "Wheels", "plastic", "hole_dark");
        var axis = Shapes.Along(new Vector3(-0.2f, 0, 0), X);
        // The profile is left open at radius 0.3, where the bored hub added next has its outer
        // surface. Changing one radius without the other opens a gap.
        Shapes.Lathe(p.Mesh, 0, axis,
            [new(0.3f, 0), new(r + 0.15f, 0), new(r + 0.15f, 0.08f), new(r, 0.2f), new(r + 0.15f, 0.32f), new(r + 0.15f, 0.4f), new(0.3f, 0.4f)], 24, hard: true);
        Holes.BoredPrism(p.Mesh, 0, 1, axis, Shapes.Circle(0.3f, 12), AxleBore, 0, 0.4f);
        Hole(p, Vector3.Zero, X, "conn10");
        Hole(p, Vector3.Zero, X, "conn11");
        return p;
    }

    /// <summary>Rubber belt loop around two pulleys three units apart (second pulley at y = −3).</summary>
    static PieceDesign BeltRubber()
    {
        var p = new PieceDesign("belt_rubber", "Wheels", "rubber");
        var pts = new List<Vector3>();
        // The belt's centre line has radius 0.55, the groove radius of pulleySmall. This half
        // circle passes over the top pulley from +z to −z, and the next passes under the lower one
        // back to +z.
        for (int i = 0; i <= 12; i++) { float a = MathF.PI * i / 12; pts.Add(new Vector3(0, MathF.Sin(a) * 0.55f, MathF.Cos(a) * 0.55f)); }
        for (int i = 0; i <= 12; i++) { float a = MathF.PI + MathF.PI * i / 12; pts.Add(new Vector3(0, -3 + MathF.Sin(a) * 0.55f, MathF.Cos(a) * 0.55f)); }
        // The straight runs need no points of their own: one is the segment joining the two arcs,
        // the other is the wrap from the last point to the first.
        for (int i = 0; i < pts.Count; i++)
            Shapes.Cylinder(p.Mesh, 0, pts[i], pts[(i + 1) % pts.Count], 0.06f, 6, caps: false);
        p.Add("conn12", Vector3.Zero, X);
        return p;
    }

    /// <summary>
    /// Spur gear 0.4 thick, centred on x = 0. The teeth reach 0.08 either side of r, so r is the
    /// radius at which two gears meet.
    /// </summary>
    static PieceDesign Gear(string name, int teeth, float r)
    {
        var p = new PieceDesign(name, "Gears", "plastic", "hole_dark");
        var outline = Shapes.GearOutline(teeth, r - 0.08f, r + 0.08f);
        var axis = Shapes.Along(Vector3.Zero, X);
        // Gears of 8 and 16 teeth are solid; those of 24 and 40 get the spoked form.
        if (r < 1.2f)
            Holes.BoredPrism(p.Mesh, 0, 1, axis, outline, AxleBore, -0.2f, 0.2f);
        else
        {
            // a toothed ring, a hub and four spokes, with windows between them
            Holes.BoredPrism(p.Mesh, 0, 0, axis, outline, Shapes.Circle(r - 0.35f, teeth), -0.2f, 0.2f);
            Holes.BoredPrism(p.Mesh, 0, 1, axis, Shapes.Circle(0.4f, 12), AxleBore, -0.2f, 0.2f);
            for (int s = 0; s < 4; s++)
            {
                float a = MathF.Tau * s / 4 + MathF.PI / 4;
                var dir = new Vector3(0, MathF.Cos(a), MathF.Sin(a));
                var side = Vector3.Cross(X, dir);
                var frame = new Matrix4x4(dir.X, dir.Y, dir.Z, 0, side.X, side.Y, side.Z, 0, 1, 0, 0, 0, 0, 0, 0, 1);
                // The spoke overlaps both neighbours by 0.05: it starts inside the hub of radius
                // 0.4 and ends inside the ring, whose inner radius is r − 0.35. For gear24 that is
                // 0.35 to 1.2, against a ring starting at 1.15.
                Shapes.Prism(p.Mesh, 0, frame, Holes.Rect(0.35f, -0.15f, r - 0.3f, 0.15f), -0.15f, 0.15f);
            }
        }
        Hole(p, Vector3.Zero, X, "conn10");
        return p;
    }

    /// <summary>Crown gear: a disc whose teeth stand up from its rim along +x, to mesh with a gear at right angles.</summary>
    static PieceDesign CrownGear()
    {
        var p = new PieceDesign("crownGear", "Gears", "plastic", "hole_dark");
        var axis = Shapes.Along(new Vector3(-0.2f, 0, 0), X);
        Holes.BoredPrism(p.Mesh, 0, 1, axis, Shapes.Circle(1.5f, 24), AxleBore, 0, 0.22f);
        // A raised rim between radii 1.2 and 1.5, resting on the disc's face at 0.22. Its top lies
        // at x = −0.2 + 0.3 = 0.1, the height from which the teeth rise.
        Shapes.Lathe(p.Mesh, 0, axis, [new(1.2f, 0.22f), new(1.5f, 0.22f), new(1.5f, 0.3f), new(1.2f, 0.3f), new(1.2f, 0.22f)], 24, hard: true);
        for (int t = 0; t < 24; t++)
        {
            // a tooth: a wedge on the rim, wide at its root, narrow at its tip
            float a = MathF.Tau * t / 24;
            var radial = new Vector3(0, MathF.Cos(a), MathF.Sin(a));
            var tangent = Vector3.Cross(X, radial);
            // Here the outline's x runs along the tangent, its y along the gear's axis, and the
            // extrusion runs outward, so each tooth spans the rim's radial width from 1.2 to 1.5.
            var frame = new Matrix4x4(tangent.X, tangent.Y, tangent.Z, 0, X.X, X.Y, X.Z, 0, radial.X, radial.Y, radial.Z, 0,
                -0.2f + 0.3f, 0, 0, 1);
            Shapes.Prism(p.Mesh, 0, frame, [new(-0.12f, 0), new(0.12f, 0), new(0.04f, 0.15f), new(-0.04f, 0.15f)], 1.2f, 1.5f);
        }
        Hole(p, Vector3.Zero, X, "conn10");
        return p;
    }

    /// <summary>Worm: a core with one thread wound round it, two turns over its length along x.</summary>
    static PieceDesign WormGear()
    {
        var p = new PieceDesign("wormGear", "Gears", "plastic", "hole_dark");
        const int Around = 16, Along = 30;
        // The literals 0.45 and 0.9 further down are half of Length and Length itself, so they
        // must follow if it changes. The thread advances Length / Turns = 0.36 per turn.
        const float Length = 0.9f, Core = 0.26f, Crest = 0.45f, Turns = 2.5f;
        var m = p.Mesh;
        // radius over the surface: a thread of flat crests and flanks, two turns over the length
        float Radius(float x, float a)
        {
            // Position within one thread pitch, from 0 to 1; subtracting the angle is what winds
            // the thread into a helix. The % operator keeps the sign of its left operand, so a
            // negative result is shifted up by one.
            float phase = (x / Length * Turns - a / MathF.Tau) % 1f;
            if (phase < 0) phase += 1f;
            float tri = 1f - MathF.Abs(phase * 2f - 1f); // 0 at the root, 1 at the crest
            // Scaling and clamping flatten the triangle wave at root and crest. At x = 0.09, a =
            // 0, phase is 0.25 and tri 0.5, giving 0.26 + 0.19 × 0.6 = 0.374.
            return Core + (Crest - Core) * Math.Clamp((tri - 0.3f) * 3f, 0f, 1f);
        }
        Vector3 At(int i, int j)
        {
            float x = Length * i / Along, a = MathF.Tau * j / Around;
            // Both end rings drop to the core radius so they meet the circular end faces, which
            // are built from the same Core and Around.
            float r = i == 0 || i == Along ? Core : Radius(x, a);
            return new Vector3(x - 0.45f, r * MathF.Cos(a), r * MathF.Sin(a));
        }
        // One extra column repeats angle 0 at a full turn, so the quads can close the surface
        // without wrapping their indices.
        var grid = new int[Along + 1, Around + 1];
        for (int i = 0; i <= Along; i++)
            for (int j = 0; j <= Around; j++)
            {
                // the normal across the neighbours, so the flanks of the thread catch the light
                var dx = At(Math.Min(i + 1, Along), j) - At(Math.Max(i - 1, 0), j);
                // The neighbours wrap round, so columns 0 and Around get the same normal and no
                // seam shows. Along the length the neighbours are clamped instead, leaving a
                // one-sided difference at the ends.
                var da = At(i, (j + 1) % Around) - At(i, (j + Around - 1) % Around);
                var n = Vector3.Normalize(Vector3.Cross(da, dx));
                var radial = new Vector3(0, At(i, j).Y, At(i, j).Z);
                // The cross product may point inward; comparing it with the radial direction turns
                // it outward.
                if (Vector3.Dot(n, radial) < 0) n = -n;
                grid[i, j] = m.Vertex(At(i, j), n);
            }
        // These quads count towards the 2100-triangle limit that Build enforces, so take care when
        // raising Around or Along.
        for (int i = 0; i < Along; i++)
            for (int j = 0; j < Around; j++)
                m.Quad(0, grid[i, j], grid[i + 1, j], grid[i + 1, j + 1], grid[i, j + 1]);
        var outline = Shapes.Circle(Core, Around);
        Holes.Face(m, 0, Shapes.Along(new Vector3(0.45f, 0, 0), X), outline, AxleBore);
        // The end at −x has to face the other way, so the frame is flipped and both outlines are
        // mirrored with it; change these together.
        Holes.Face(m, 0, Holes.Flip * Shapes.Along(new Vector3(-0.45f, 0, 0), X), Holes.Mirror(outline), Holes.Mirror(AxleBore));
        Holes.Walls(m, 1, Shapes.Along(new Vector3(-0.45f, 0, 0), X), AxleBore, 0, 0.9f);
        Hole(p, Vector3.Zero, X, "conn10");
        return p;
    }

    /// <summary>
    /// Flat arm along +y with its bore at the origin, a plain hole one unit up and a metal handle
    /// at y = 2 pointing along +x.
    /// </summary>
    static PieceDesign Crank()
    {
        var p = new PieceDesign("crank", "Motion", "plastic", "hole_dark", "metal");
        Shapes.BoxMinMax(p.Mesh, 0, new Vector3(-0.2f, -0.4f, -0.4f), new Vector3(0.2f, 2.4f, 0.4f));
        Shapes.Cylinder(p.Mesh, 2, new Vector3(0.2f, 2, 0), new Vector3(1.3f, 2, 0), 0.15f, 10);
        // The discs lie 0.003 outside the arm's faces at ±0.2, which keeps them from flickering
        // against the surface.
        HoleMark(p.Mesh, 1, new Vector3(-0.203f, 0, 0), -X, 0.14f, 10);
        HoleMark(p.Mesh, 1, new Vector3(0.203f, 0, 0), X, 0.14f, 10);
        Hole(p, Vector3.Zero, X, "conn10");
        Hole(p, new Vector3(0, 1, 0), X);
        return p;
    }

    /// <summary>
    /// Wheel rim in the plane x = 0.3, carried on a hub that reaches back to x = −0.2.
    /// </summary>
    static PieceDesign Steering()
    {
        var p = new PieceDesign("steering", "Vehicles", "steering_black", "silver");
        Shapes.Torus(p.Mesh, 0, Shapes.Along(new Vector3(0.3f, 0, 0), X), 0.85f, 0.09f, 24, 8);
        Shapes.Cylinder(p.Mesh, 1, new Vector3(-0.2f, 0, 0), new Vector3(0.3f, 0, 0), 0.22f, 12);
        for (int s = 0; s < 3; s++)
        {
            float a = MathF.Tau * s / 3 + MathF.PI / 2;
            // Spokes end at 0.8, inside the rim's tube, which covers radii 0.76 to 0.94.
            Shapes.Cylinder(p.Mesh, 1, new Vector3(0.3f, 0, 0), new Vector3(0.3f, MathF.Cos(a) * 0.8f, MathF.Sin(a) * 0.8f), 0.06f, 6);
        }
        Hole(p, Vector3.Zero, X, "conn10");
        return p;
    }

    /// <summary>
    /// Three flat blades 120° apart on a cone that narrows towards +x.
    /// </summary>
    static PieceDesign Propeller()
    {
        var p = new PieceDesign("propeller", "Motion", "plastic", "hole_dark");
        Shapes.Frustum(p.Mesh, 0, new Vector3(-0.3f, 0, 0), new Vector3(0.6f, 0, 0), 0.35f, 0.05f, 16);
        for (int b = 0; b < 3; b++)
        {
            float a = MathF.Tau * b / 3;
            var dir = new Vector3(0, MathF.Cos(a), MathF.Sin(a));
            var side = Vector3.Cross(X, dir);
            var frame = new Matrix4x4(dir.X, dir.Y, dir.Z, 0, side.X, side.Y, side.Z, 0, 1, 0, 0, 0, 0, 0, 0, 1);
            // The blade's root at radius 0.2 is buried in the cone, whose radius is 0.25 at x = 0.
            Shapes.Prism(p.Mesh, 0, frame, [new(0.2f, -0.25f), new(2.2f, -0.18f), new(2.3f, 0.05f), new(0.2f, 0.2f)], -0.05f, 0.05f);
        }
        Hole(p, Vector3.Zero, X, "conn10");
        return p;
    }

    /// <summary>Windmill sail: lattice blade along +y with two holes through z at its root.</summary>
    static PieceDesign MillBlade()
    {
        // The dark material is in slot 2 here, so the discs are added by hand below: Marks always
        // draws in slot 1.
        var p = new PieceDesign("millBlade", "Motion", "plastic", "blade_white", "hole_dark");
        Shapes.BoxMinMax(p.Mesh, 0, new Vector3(-H, -H, -0.3f), new Vector3(H, 7.5f, 0.3f));
        Shapes.BoxMinMax(p.Mesh, 1, new Vector3(H, 1.5f, -0.05f), new Vector3(1.9f, 7.4f, 0.05f));
        // The slats are 0.16 thick against the panel's 0.1, so they stand out on both of its
        // faces.
        for (int j = 2; j <= 7; j++) Shapes.BoxMinMax(p.Mesh, 0, new Vector3(H, j - 0.05f, -0.08f), new Vector3(1.9f, j + 0.05f, 0.08f));
        foreach (var s in new[] { Vector3.Zero, new Vector3(0, 1, 0) })
        {
            Hole(p, s, Z);
            HoleMark(p.Mesh, 2, s + new Vector3(0, 0, 0.303f), Z);
            HoleMark(p.Mesh, 2, s - new Vector3(0, 0, 0.303f), -Z);
        }
        return p;
    }
}
