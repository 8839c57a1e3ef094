/*
 * Builds the ready-made designs for tools, vehicles, figures, surfaces and scenery, and appends
 * them to the caller's list. AddSpecial is the way in: it calls the factory methods below, and
 * each returns a new PieceDesign without keeping state between calls. A factory names its
 * materials in the constructor, then draws into the design's mesh, choosing a material by its
 * position in that argument list (slot 0 is the first), so reordering the names recolours the
 * piece. Where a piece can be joined to others, it also registers connection points by kind,
 * position and direction. Hole stations lie one unit apart, and these positions must be kept in
 * step with the drawn shapes by hand.
 */
using Kolbex.ContentStudio.Geometry;

namespace Kolbex.ContentStudio.Pieces;

internal static partial class PieceLibrary
{
    /// <summary>
    /// Appends to the list it is given and neither clears it nor looks for names already there, so
    /// calling it twice on one list adds a second set of designs.
    /// </summary>
    static void AddSpecial(List<PieceDesign> list)
    {
        list.Add(Shovel());
        list.Add(Bucket());
        // The left and right wings of a size share stations and span and differ only in the sign
        // that sends the span towards −z or +z, so change both calls of a pair together.
        list.Add(Wing("large_left_side_wing", 4, 5f, -1));
        list.Add(Wing("large_right_side_wing", 4, 5f, 1));
        list.Add(Wing("small_left_side_wing", 2, 2.6f, -1));
        list.Add(Wing("small_right_side_wing", 2, 2.6f, 1));
        list.Add(Bottle());
        list.Add(BottleClamp());
        // The last argument picks the shape and colour: 1 is a red pitched roof, 2 a yellow nose,
        // and other values fall through to a flat blue panel.
        list.Add(Surface("sur_panel3x5", 3, 5, 0));
        list.Add(Surface("sur_roof3x5", 3, 5, 1));
        list.Add(Surface("sur_nose3x3", 3, 3, 2));
        list.Add(Kato());
        list.Add(KatoCap());
        list.Add(Road());
        list.Add(Paper());
        list.Add(Pencil());
        list.Add(Cable("Cable-20", 2.0f));
        list.Add(Cable("Cable-40", 4.0f));
        list.Add(RopeCoil());
        list.Add(Window());
        list.Add(Badge());
        list.Add(CraneHook());
        list.Add(HookBlock());
        list.Add(EyeBolt());
        list.Add(ClipHook());
        list.Add(Cabin());
        list.Add(Seat());
    }

    /// <summary>Loader shovel, 5 wide along x, hinge holes along x at x = 0 and 4, scoop towards +z.</summary>
    static PieceDesign Shovel()
    {
        var p = new PieceDesign("shovel", "Tools", "shovel_yellow", "hole_dark");
        // Side profile written as (z, y). The matrix of the side plates sends local x to −z, so
        // the points are negated in x first and land at +z: (2.4, −0.6) ends up at z = 2.4. The
        // extrusion runs along +x from each plate's start, giving plates at −0.45 to −0.25 and
        // 4.25 to 4.45, flush with the ends of the floor and back.
        var prof = new List<Vector2> { new(0, 0.6f), new(1.6f, 0.4f), new(2.4f, -0.6f), new(2.2f, -0.9f), new(0.2f, -0.9f), new(0, -0.5f) };
        // side plates
        foreach (float x in new[] { -0.45f, 4.25f })
            Shapes.Prism(p.Mesh, 0, new Matrix4x4(0, 0, -1, 0, 0, 1, 0, 0, 1, 0, 0, 0, x, 0, 0, 1), prof.Select(v => new Vector2(-v.X, v.Y)).ToList(), 0, 0.2f);
        Shapes.BoxMinMax(p.Mesh, 0, new Vector3(-0.45f, -0.9f, 0.2f), new Vector3(4.45f, -0.75f, 2.2f));
        // The back plate stands between z = 0 and 0.2, so the hinge axis at y = 0, z = 0 runs
        // along its rear face.
        Shapes.BoxMinMax(p.Mesh, 0, new Vector3(-0.45f, -0.75f, 0f), new Vector3(4.45f, 0.6f, 0.2f));
        foreach (float x in new[] { 0f, 4f })
        {
            Hole(p, new Vector3(x, 0, 0), X);
        }
        return p;
    }

    /// <summary>Excavator bucket with teeth: hinge holes through z at (0,0) and (1,0), opening towards −y.</summary>
    static PieceDesign Bucket()
    {
        var p = new PieceDesign("bucket", "Tools", "bucket_steel", "hole_dark");
        // Drawn directly in the xy plane and extruded 0.9 to both sides in z; the hole marks
        // further down repeat that 0.9, so a change of width has to be made there too.
        var outline = new List<Vector2> { new(-0.5f, 0.4f), new(1.5f, 0.4f), new(1.9f, -0.6f), new(1.2f, -1.8f), new(0.1f, -1.9f), new(-0.5f, -1.0f) };
        Shapes.Prism(p.Mesh, 0, Matrix4x4.Identity, outline, -0.9f, 0.9f);
        // Four teeth, 0.47 apart, at z = −0.7, −0.23, 0.24 and 0.71, which keeps them within the
        // bucket's width. They taper from the lower lip at (0.1, −1.85) outwards and down.
        for (int t = 0; t < 4; t++)
            Shapes.Frustum(p.Mesh, 0, new Vector3(0.1f, -1.85f, -0.7f + t * 0.47f), new Vector3(-0.2f, -2.3f, -0.7f + t * 0.47f), 0.12f, 0.02f, 6);
        foreach (float x in new[] { 0f, 1f })
        {
            Hole(p, new Vector3(x, 0, 0), Z);
            // The extra 0.003 lifts the mark off the side face at 0.9, since two surfaces in the
            // same plane would flicker when drawn.
            HoleMark(p.Mesh, 1, new Vector3(x, 0, 0.903f), Z);
            HoleMark(p.Mesh, 1, new Vector3(x, 0, -0.903f), -Z);
        }
        return p;
    }

    /// <summary>Side wing: root along x with holes through y, spanning towards <paramref name="side"/>·z.</summary>
    static PieceDesign Wing(string name, int rootStations, float span, int side)
    {
        var p = new PieceDesign(name, "Vehicles", "wing_white", "wing_red", "hole_dark");
        // Distance between the first and last root hole, one less than their count: 4 stations
        // give 3, and the root edge then runs from −0.5 to 3.5.
        float len = rootStations - 1;
        // Tapered outline as (x, distance from the root). For the large wing, with a length of 3
        // and a span of 5, the outer edge runs from x = 1.05 to 2.4.
        var outline = new List<Vector2> { new(-0.5f, 0), new(len + 0.5f, 0), new(len * 0.7f + 0.3f, span), new(len * 0.35f, span) };
        // Sends local x to x, local y to z times the side, and the extrusion direction to y, so
        // one outline serves both wings and the thickness stands vertical.
        var frame = new Matrix4x4(1, 0, 0, 0, 0, 0, side, 0, 0, 1, 0, 0, 0, 0, 0, 1);
        // The shift of 0.5 moves the plate outwards from the row of holes: with a span of 5 it
        // covers distances 0.5 to 5.5.
        Shapes.Prism(p.Mesh, 0, frame, outline.Select(v => new Vector2(v.X, v.Y + 0.5f)).ToList(), -0.1f, 0.1f);
        // These points already contain the 0.5 shift that the main plate gets separately, so they
        // must not be shifted again. The coloured tip covers the last 0.9 of the wing.
        var tip = new List<Vector2> { new(len * 0.7f + 0.3f, span + 0.5f), new(len * 0.35f, span + 0.5f), new(len * 0.4f, span - 0.4f), new(len * 0.68f + 0.3f, span - 0.4f) };
        // Slightly thicker than the plate (0.11 against 0.1), so the tip colour stands proud of
        // the white surface on both faces instead of sharing its plane.
        Shapes.Prism(p.Mesh, 1, frame, tip, -0.11f, 0.11f);
        Shapes.BoxMinMax(p.Mesh, 0, new Vector3(-0.5f, -0.1f, -0.45f), new Vector3(len + 0.5f, 0.1f, 0.45f));
        for (int i = 0; i < rootStations; i++)
        {
            Hole(p, new Vector3(i, 0, 0), Y);
            HoleMark(p.Mesh, 2, new Vector3(i, 0.103f, 0), Y, 0.18f);
        }
        return p;
    }

    /// <summary>Plastic bottle standing on y = 0, neck (conn26) at the top pointing +y.</summary>
    static PieceDesign Bottle()
    {
        var p = new PieceDesign("bottle", "Launchers", "bottle_clear", "cap_blue");
        // Profile points are (radius, height) turned about y. The profile stops at radius 0.3
        // without returning to the axis, and the wider cap, radius 0.36, covers that opening.
        Shapes.Lathe(p.Mesh, 0, Shapes.Along(Vector3.Zero, Y),
            [new(0, 0), new(0.8f, 0.05f), new(1.0f, 0.3f), new(1.0f, 3.8f), new(0.8f, 4.6f), new(0.35f, 5.4f), new(0.3f, 5.6f)], 20);
        Shapes.Cylinder(p.Mesh, 1, new Vector3(0, 5.6f, 0), new Vector3(0, 6.0f, 0), 0.36f, 16);
        // Sits on the top of the cap, so it has to move with the cap's upper end.
        p.Add("conn26", new Vector3(0, 6.0f, 0), Y);
        return p;
    }

    /// <summary>Clamp that holds a bottle neck (conn27, taking it in along −y) above a base on stations x 0..2.</summary>
    static PieceDesign BottleClamp()
    {
        var p = new PieceDesign("bottleClamp", "Launchers", "plastic", "hole_dark", "metal");
        Shapes.BoxMinMax(p.Mesh, 0, new Vector3(-H, -H, -H), new Vector3(2 + H, H, H));
        // A ring standing on the base: up the outside, across the rim and down the inside. Its
        // inner radius of 0.4 leaves 0.04 around the bottle's cap of radius 0.36, so change the
        // two together.
        Shapes.Lathe(p.Mesh, 2, Shapes.Along(new Vector3(1, H, 0), Y), [new(0.55f, 0), new(0.55f, 0.6f), new(0.4f, 0.6f), new(0.4f, 0)], 16, hard: true);
        for (int i = 0; i < 3; i++)
        {
            Hole(p, new Vector3(i, 0, 0), Z);
            // No slot is passed here, unlike the calls to HoleMark, so check which slot Marks
            // draws in before reordering this piece's materials.
            Marks(p, new Vector3(i, 0, 0), Z, H);
        }
        // Lies in the plane of the ring's upper rim, 0.6 above the base.
        p.Add("conn27", new Vector3(1, H + 0.6f, 0), -Y);
        return p;
    }

    /// <summary>Skin panel of w × d stations lying on beams: clips (conn14) half a unit below at its corners.</summary>
    static PieceDesign Surface(string name, int w, int d, int style)
    {
        var p = new PieceDesign(name, "Surfaces", style == 1 ? "panel_red" : style == 2 ? "panel_yellow" : "panel_blue", "plug_black");
        var m = p.Mesh;
        switch (style)
        {
            // The matrix turns the outline into (z, y) and extrudes it along x, from −0.5 to w −
            // 0.5. With d = 5 the eaves are at z = −0.5 and 4.5 and the ridge is midway, at z = 2.
            case 1:
                // pitched roof over the panel
                Shapes.Prism(m, 0, new Matrix4x4(0, 0, 1, 0, 0, 1, 0, 0, 1, 0, 0, 0, 0, 0, 0, 1) * Matrix4x4.CreateTranslation(0, 0, 0),
                    [new(-0.5f, -0.05f), new(d - 0.5f, -0.05f), new(d * 0.5f - 0.5f, 1.4f)], -0.5f, w - 0.5f);
                break;
            // Uses the same axes as the roof, but the height falls towards +z: with d = 3 it goes
            // from 1.2 at z = −0.5, through 1.1 at 1.35, to 0.4 at the front edge, 2.5.
            case 2:
                Shapes.Prism(m, 0, new Matrix4x4(0, 0, 1, 0, 0, 1, 0, 0, 1, 0, 0, 0, 0, 0, 0, 1),
                    [new(-0.5f, -0.05f), new(d - 0.5f, -0.05f), new(d - 0.5f, 0.4f), new(d * 0.45f, 1.1f), new(-0.5f, 1.2f)], -0.5f, w - 0.5f);
                break;
            default:
                Shapes.BoxMinMax(m, 0, new Vector3(-0.5f, -0.05f, -0.5f), new Vector3(w - 0.5f, 0.05f, d - 0.5f));
                break;
        }
        // Corner stations, not corners of the skin: a 3 × 5 panel reaches from −0.5 to 2.5 and
        // −0.5 to 4.5, while its clips are at x = 0 and 2, z = 0 and 4.
        foreach (var c in new[] { new Vector3(0, -0.5f, 0), new Vector3(w - 1, -0.5f, 0), new Vector3(0, -0.5f, d - 1), new Vector3(w - 1, -0.5f, d - 1) })
        {
            p.Add("conn14", c, -Y);
            // The visible stub starts at the panel's underside, y = −0.05, and ends at −0.4, a
            // little above the connection point at −0.5.
            Shapes.Cylinder(m, 1, c + new Vector3(0, 0.45f, 0), c + new Vector3(0, 0.1f, 0), 0.11f, 6);
        }
        return p;
    }

    /// <summary>Mini figure, feet at y = 0: foot stud socket (conn06), foot peg (conn01 at y = −0.5), head stud (conn05), hand grip (conn10).</summary>
    static PieceDesign Kato()
    {
        var p = new PieceDesign("KatoMini", "Figures", "kato_shirt", "kato_skin", "kato_pants");
        var m = p.Mesh;
        Shapes.BoxMinMax(m, 2, new Vector3(-0.32f, 0, -0.18f), new Vector3(-0.03f, 0.8f, 0.18f));
        Shapes.BoxMinMax(m, 2, new Vector3(0.03f, 0, -0.18f), new Vector3(0.32f, 0.8f, 0.18f));
        Shapes.BoxMinMax(m, 2, new Vector3(-0.34f, 0.8f, -0.2f), new Vector3(0.34f, 0.95f, 0.2f));
        // Four sides make this a tapering block rather than a round trunk.
        Shapes.Frustum(m, 0, new Vector3(0, 0.95f, 0), new Vector3(0, 1.65f, 0), 0.36f, 0.28f, 4);
        Shapes.Cylinder(m, 0, new Vector3(-0.38f, 1.55f, 0), new Vector3(-0.45f, 1.0f, 0.15f), 0.09f, 8);
        Shapes.Cylinder(m, 0, new Vector3(0.38f, 1.55f, 0), new Vector3(0.45f, 1.0f, 0.15f), 0.09f, 8);
        Shapes.Sphere(m, 1, new Vector3(-0.45f, 0.95f, 0.17f), 0.1f, 8, 6);
        Shapes.Sphere(m, 1, new Vector3(0.45f, 0.95f, 0.17f), 0.1f, 8, 6);
        Shapes.Cylinder(m, 1, new Vector3(0, 1.65f, 0), new Vector3(0, 1.75f, 0), 0.12f, 10);
        Shapes.Sphere(m, 1, new Vector3(0, 1.98f, 0), 0.24f, 14, 10, 1.05f);
        // The stud kinds conn05 and conn06 are given a second direction, y, besides x, which the
        // peg and the grip do without.
        p.Add("conn06", Vector3.Zero, X, Y);
        p.Add("conn01", new Vector3(0, -0.5f, 0), -Y);
        // Top of the head: centre height 1.98 plus radius 0.24. Move it along with the head, or a
        // cap will float or sink.
        p.Add("conn05", new Vector3(0, 2.22f, 0), X, Y);
        // Same point as the centre of the hand at +x; the other hand has no grip.
        p.Add("conn10", new Vector3(0.45f, 0.95f, 0.17f), X);
        return p;
    }

    /// <summary>
    /// Cap whose origin is the point that meets the head stud (conn05) through its own conn06. The
    /// shell begins 0.12 below that origin so that it comes down over the head, and the peak points
    /// to +z, the side to which the figure's hands reach.
    /// </summary>
    static PieceDesign KatoCap()
    {
        var p = new PieceDesign("katoCap", "Figures", "kato_cap");
        Shapes.Lathe(p.Mesh, 0, Shapes.Along(new Vector3(0, -0.12f, 0), Y), [new(0, 0), new(0.27f, 0), new(0.27f, 0.12f), new(0.2f, 0.25f), new(0, 0.28f)], 14);
        Shapes.BoxMinMax(p.Mesh, 0, new Vector3(-0.2f, -0.12f, 0.1f), new Vector3(0.2f, -0.08f, 0.45f));
        p.Add("conn06", Vector3.Zero, X, Y);
        return p;
    }

    /// <summary>Road mat, 9 × 24, lying at y = 0 with its centre line along z.</summary>
    static PieceDesign Road()
    {
        var p = new PieceDesign("road", "Decor", "asphalt", "road_line");
        Shapes.BoxMinMax(p.Mesh, 0, new Vector3(-4.5f, -0.05f, -12), new Vector3(4.5f, 0, 12));
        // Dashes 1.5 long repeat every 3 units, the first from z = −11.5 to −10 and the eighth
        // from 9.5 to 11, so they stay within the mat's ±12. They rise 0.01 above the asphalt to
        // remain visible.
        for (int i = 0; i < 8; i++)
            Shapes.BoxMinMax(p.Mesh, 1, new Vector3(-0.1f, 0, -11.5f + i * 3), new Vector3(0.1f, 0.01f, -10f + i * 3));
        foreach (float x in new[] { -4.1f, 4.1f })
            Shapes.BoxMinMax(p.Mesh, 1, new Vector3(x - 0.1f, 0, -12), new Vector3(x + 0.1f, 0.01f, 12));
        return p;
    }

    /// <summary>
    /// A sheet of 8.4 × 11.88 units, a ratio of about 1.414 as in the A series of paper sizes. Its
    /// upper face is at y = 0 and its thickness goes downwards, as with the road mat.
    /// </summary>
    static PieceDesign Paper()
    {
        var p = new PieceDesign("PrinterPaper", "Decor", "paper");
        Shapes.BoxMinMax(p.Mesh, 0, new Vector3(-4.2f, -0.01f, -2.97f * 2), new Vector3(4.2f, 0, 2.97f * 2));
        return p;
    }

    /// <summary>Pencil along +x, tip at x = −1.2: stations 0..3 go through holes like a rod.</summary>
    static PieceDesign Pencil()
    {
        var p = new PieceDesign("Pencil", "Tools", "pencil_yellow", "wood", "graphite");
        // The six-sided shaft has a radius of 0.14, which passes through the bars' holes of radius
        // 0.22.
        Shapes.Prism(p.Mesh, 0, Shapes.Along(new Vector3(0, 0, 0), X), Shapes.Circle(0.14f, 6), -0.7f, 4.0f);
        // Wood and lead continue the shaft end to end: each cone starts at the x where the
        // previous part stops, so moving one joint means editing both sides of it.
        Shapes.Frustum(p.Mesh, 1, new Vector3(-0.7f, 0, 0), new Vector3(-1.1f, 0, 0), 0.13f, 0.04f, 6);
        Shapes.Frustum(p.Mesh, 2, new Vector3(-1.1f, 0, 0), new Vector3(-1.2f, 0, 0), 0.04f, 0.0f, 6);
        for (int i = 0; i < 4; i++) p.Add("conn07", new Vector3(i, 0, 0), X);
        return p;
    }

    /// <summary>
    /// Loose cable lying in waves, with a plug at each end and no connection points. It spans twice
    /// the given length along x, so 2.0 reaches from x = 0 to 4.
    /// </summary>
    static PieceDesign Cable(string name, float len)
    {
        var p = new PieceDesign(name, "Electronics", "cable_black", "plug_black");
        var pts = new List<Vector3>();
        // Six segments per unit of length: 2.0 gives 12 and 4.0 gives 24. The length must be at
        // least 1/6, otherwise the count is 0 and the division below yields NaN.
        int n = (int)(len * 6);
        for (int i = 0; i <= n; i++)
        {
            float t = i / (float)n;
            // One and a half waves bring the sine back to zero at the end, so both plugs lie on
            // the x axis. The height of 0.08 keeps the cable, of radius 0.07, just above y = 0.
            pts.Add(new Vector3(len * 2 * t, 0.08f, MathF.Sin(t * MathF.Tau * 1.5f) * 0.6f));
        }
        for (int i = 0; i + 1 < pts.Count; i++) Shapes.Cylinder(p.Mesh, 0, pts[i], pts[i + 1], 0.07f, 6, caps: false);
        // Each plug box overlaps the cable by 0.1 and so hides its uncapped end; going 0.08 down
        // from the cable's centre puts the underside at y = 0.
        Shapes.BoxMinMax(p.Mesh, 1, pts[0] - new Vector3(0.3f, 0.08f, 0.15f), pts[0] + new Vector3(0.1f, 0.1f, 0.15f));
        Shapes.BoxMinMax(p.Mesh, 1, pts[^1] - new Vector3(0.1f, 0.08f, 0.15f), pts[^1] + new Vector3(0.3f, 0.1f, 0.15f));
        return p;
    }

    /// <summary>
    /// Four stacked rings stand in for a coil. Their radii alternate between 0.9 and 0.82, which
    /// lets them sit 0.13 apart in height, less than the rope's thickness of 0.14, and still not
    /// cut into each other.
    /// </summary>
    static PieceDesign RopeCoil()
    {
        var p = new PieceDesign("Rope-50", "Decor", "rope_beige");
        for (int i = 0; i < 4; i++)
            Shapes.Torus(p.Mesh, 0, Shapes.Along(new Vector3(0, 0.12f + i * 0.13f, 0), Y), 0.9f - (i % 2) * 0.08f, 0.07f, 24, 6);
        return p;
    }

    /// <summary>Clear pane of 3 × 5 stations in the xy plane, half a unit in front of a frame; clips (conn14) go in along −z.</summary>
    static PieceDesign Window()
    {
        var p = new PieceDesign("GHwindow", "Surfaces", "ghost_glass", "plug_black");
        // Overlaps the outer stations by 0.3 on each side, less than the half unit that a full
        // cell would take.
        Shapes.BoxMinMax(p.Mesh, 0, new Vector3(-0.3f, -0.3f, -0.04f), new Vector3(2.3f, 4.3f, 0.04f));
        foreach (var c in new[] { new Vector3(0, 0, -0.5f), new Vector3(2, 0, -0.5f), new Vector3(0, 4, -0.5f), new Vector3(2, 4, -0.5f) })
        {
            p.Add("conn14", c, -Z);
            Shapes.Cylinder(p.Mesh, 1, c + new Vector3(0, 0, 0.45f), c + new Vector3(0, 0, 0.1f), 0.1f, 6);
        }
        return p;
    }

    /// <summary>Maker's badge on two pegs (conn01 along −z, half a unit behind it) on stations x 0..1.</summary>
    static PieceDesign Badge()
    {
        var p = new PieceDesign("GLIMRAX_badge", "Decor", "badge_gold", "badge_black");
        Shapes.BoxMinMax(p.Mesh, 0, new Vector3(-0.45f, -0.4f, -0.05f), new Vector3(1.45f, 0.4f, 0.05f));
        // The dark inlay begins at the plate's front face and stands 0.03 out of it.
        Shapes.BoxMinMax(p.Mesh, 1, new Vector3(-0.3f, -0.2f, 0.05f), new Vector3(1.3f, 0.2f, 0.08f));
        foreach (float x in new[] { 0f, 1f })
            p.Add("conn01", new Vector3(x, 0, -0.5f), -Z);
        return p;
    }

    /// <summary>Crane hook hanging below its eye: conn23 at the origin points up into a hook block.</summary>
    static PieceDesign CraneHook()
    {
        var p = new PieceDesign("craneHook", "Tools", "hook_steel", "hook_yellow");
        // The eye's centre is 0.25 below the origin, so with ring radius 0.2 and thickness 0.06
        // its top comes up to the connection point at the origin.
        Shapes.Torus(p.Mesh, 0, Shapes.Along(new Vector3(0, -0.25f, 0), Z), 0.2f, 0.06f, 12, 6);
        Shapes.Cylinder(p.Mesh, 0, new Vector3(0, -0.45f, 0), new Vector3(0, -1.1f, 0), 0.09f, 8);
        Shapes.BoxMinMax(p.Mesh, 1, new Vector3(-0.2f, -1.0f, -0.15f), new Vector3(0.2f, -0.6f, 0.15f));
        var pts = new List<Vector3>();
        for (int i = 0; i <= 10; i++) { float a = MathF.PI * 1.35f * i / 10; pts.Add(new Vector3(0.35f * MathF.Sin(a), -1.45f - 0.35f * MathF.Cos(a), 0)); }
        pts.Insert(0, new Vector3(0, -1.1f, 0));
        for (int i = 0; i + 1 < pts.Count; i++) Shapes.Cylinder(p.Mesh, 0, pts[i], pts[i + 1], 0.08f, 8, caps: false);
        p.Add("conn23", Vector3.Zero, Y);
        return p;
    }

    /// <summary>Hook block with a sheave: eye (conn24) at its bottom taking a hook in along +y, pulley bore along z.</summary>
    static PieceDesign HookBlock()
    {
        var p = new PieceDesign("hookBlock", "Tools", "hook_yellow", "hook_steel", "hole_dark");
        Shapes.BoxMinMax(p.Mesh, 0, new Vector3(-0.45f, 0.05f, -0.45f), new Vector3(0.45f, 1.2f, 0.45f));
        // The sheave is 1.0 long against the block's 0.9, so it shows 0.05 on either side. Its
        // centre at y = 0.8 is repeated in the bore below.
        Shapes.Cylinder(p.Mesh, 1, new Vector3(0, 0.8f, -0.5f), new Vector3(0, 0.8f, 0.5f), 0.35f, 16);
        p.Add("conn24", Vector3.Zero, Y);
        // Shares the origin with the eye but points the other way; it has the kind and direction
        // that the snap hook carries.
        p.Add("conn25", Vector3.Zero, -Y);
        Hole(p, new Vector3(0, 0.8f, 0), Z, "conn10");
        return p;
    }

    /// <summary>Eye bolt on a peg (conn01 pointing −y at y = −0.5) with an eye (conn24) half a unit up.</summary>
    static PieceDesign EyeBolt()
    {
        var p = new PieceDesign("eyeBolt", "Tools", "hook_steel");
        Shapes.Cylinder(p.Mesh, 0, new Vector3(0, -0.95f, 0), new Vector3(0, 0.3f, 0), 0.1f, 8);
        // Centre 0.5 less radius 0.2 puts the bottom of the ring at y = 0.3, exactly where the
        // shaft ends.
        Shapes.Torus(p.Mesh, 0, Shapes.Along(new Vector3(0, 0.5f, 0), Z), 0.2f, 0.06f, 12, 6);
        p.Add("conn01", new Vector3(0, -0.5f, 0), -Y);
        // Placed at the middle of the ring and pointing down, the direction in which the snap hook
        // clips in; the hook block's eye points up instead.
        p.Add("conn24", new Vector3(0, 0.5f, 0), -Y);
        return p;
    }

    /// <summary>Snap hook: conn25 at the origin, clipping into an eye along −y.</summary>
    static PieceDesign ClipHook()
    {
        var p = new PieceDesign("clipHook", "Tools", "hook_steel");
        // The lowest point of the ring is at 0.35 − 0.3 − 0.05 = 0, which is where the connection
        // point sits.
        Shapes.Torus(p.Mesh, 0, Shapes.Along(new Vector3(0, 0.35f, 0), Z), 0.3f, 0.05f, 14, 6);
        Shapes.Cylinder(p.Mesh, 0, new Vector3(0, 0.65f, 0), new Vector3(0, 1.1f, 0), 0.06f, 6);
        p.Add("conn25", Vector3.Zero, -Y);
        return p;
    }

    /// <summary>Operator cabin, 3 × 3 × 3: pegged from below through holes (y) at its four corner stations.</summary>
    static PieceDesign Cabin()
    {
        var p = new PieceDesign("cabin", "Vehicles", "plastic", "cabin_glass", "hole_dark");
        var m = p.Mesh;
        Shapes.BoxMinMax(m, 0, new Vector3(-H, -H, -H), new Vector3(2 + H, 0.2f, 2 + H));
        Shapes.BoxMinMax(m, 0, new Vector3(-H, 2.2f, -H), new Vector3(2 + H, 2.5f, 2 + H));
        // Lower corners of the four posts as (x, z). Those on the far sides are pulled back by the
        // post width of 0.25 so that the outer faces stay flush with floor and roof.
        foreach (var c in new[] { new Vector2(-H, -H), new Vector2(2 + H - 0.25f, -H), new Vector2(-H, 2 + H - 0.25f), new Vector2(2 + H - 0.25f, 2 + H - 0.25f) })
            Shapes.BoxMinMax(m, 0, new Vector3(c.X, 0.2f, c.Y), new Vector3(c.X + 0.25f, 2.2f, c.Y + 0.25f));
        // The −x side is a solid wall; the other three sides get glass.
        Shapes.BoxMinMax(m, 0, new Vector3(-H, 0.2f, -H), new Vector3(-H + 0.1f, 2.2f, 2 + H));
        // Panes are set 0.02 in from the outer face and end 0.2 from the cabin's corners, so their
        // edges run 0.05 into the posts and leave no gap.
        Shapes.BoxMinMax(m, 1, new Vector3(-H + 0.2f, 0.9f, 2 + H - 0.06f), new Vector3(2 + H - 0.2f, 2.1f, 2 + H - 0.02f));
        Shapes.BoxMinMax(m, 1, new Vector3(2 + H - 0.06f, 0.9f, -H + 0.2f), new Vector3(2 + H - 0.02f, 2.1f, 2 + H - 0.2f));
        Shapes.BoxMinMax(m, 1, new Vector3(-H + 0.2f, 0.9f, -H + 0.02f), new Vector3(2 + H - 0.2f, 2.1f, -H + 0.06f));
        foreach (var s in new[] { new Vector3(0, 0, 0), new Vector3(2, 0, 0), new Vector3(0, 0, 2), new Vector3(2, 0, 2) })
        {
            Hole(p, s, Y);
            // Marked on the underside only, because the pegs come from below.
            HoleMark(m, 2, s - new Vector3(0, H + 0.003f, 0), -Y);
        }
        return p;
    }

    /// <summary>
    /// Seat two stations wide along x, with its backrest at the −x end so that it faces +x. The
    /// holes run through y and are marked on the underside, where the seat is pegged down.
    /// </summary>
    static PieceDesign Seat()
    {
        var p = new PieceDesign("seat", "Vehicles", "plastic", "hole_dark");
        Shapes.BoxMinMax(p.Mesh, 0, new Vector3(-H, -H, -H), new Vector3(1 + H, 0, H));
        Shapes.BoxMinMax(p.Mesh, 0, new Vector3(-H, 0, -H), new Vector3(-H + 0.25f, 1.4f, H));
        foreach (float x in new[] { 0f, 1f })
        {
            Hole(p, new Vector3(x, 0, 0), Y);
            HoleMark(p.Mesh, 1, new Vector3(x, -H - 0.003f, 0), -Y);
        }
        return p;
    }
}
