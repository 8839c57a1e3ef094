using Kolbex.ContentStudio.Geometry;

namespace Kolbex.ContentStudio.Pieces;

/// <summary>
/// Bars with real holes: one cell per hole station, a through hole along z with dark walls, and on beams a blind
/// hole from the top and from the bottom (a dark cone 0.2 deep, clear of the through hole); ends rounded or square.
/// A middle station of a beam costs 80 triangles (the painted discs of before cost 40).
/// </summary>
internal static partial class PieceLibrary
{
    /// <summary>Radius of a through hole, of a blind hole, and depth of a blind hole.</summary>
    const float ThroughRadius = 0.22f, BlindRadius = 0.19f, BlindDepth = 0.2f;

    /// <summary>Radius of the rounded corners of a bar end (the top face keeps room for the blind hole).</summary>
    const float EndRadius = 0.25f;

    const int HoleSegments = 8, ArcSegments = 4;

    /// <summary>
    /// A bar along local +x of <paramref name="frame"/> with <paramref name="stations"/> hole stations one unit apart,
    /// 0.9 thick in y and z: slot 0 the body, slot 1 the hole walls.
    /// </summary>
    static void Bar(MeshBuilder m, Matrix4x4 frame, int stations, bool blindHoles, bool roundStart, bool roundEnd)
    {
        var saved = m.Transform;
        m.Transform = frame * saved;
        var through = Holes.Round(ThroughRadius, HoleSegments);
        var blind = Holes.Round(BlindRadius, HoleSegments);
        for (int i = 0; i < stations; i++)
        {
            bool first = i == 0, last = i == stations - 1;
            float lo = first ? -H : -0.5f, hi = last ? H : 0.5f;
            bool roundLo = first && roundStart, roundHi = last && roundEnd;
            var at = Matrix4x4.CreateTranslation(i, 0, 0);

            var outline = new List<Vector2>();
            if (roundLo) { outline.AddRange(Arc(new(-H + EndRadius, H - EndRadius), 90)); outline.AddRange(Arc(new(-H + EndRadius, -H + EndRadius), 180)); }
            else { outline.Add(new(lo, H)); outline.Add(new(lo, -H)); }
            if (roundHi) { outline.AddRange(Arc(new(H - EndRadius, -H + EndRadius), 270)); outline.AddRange(Arc(new(H - EndRadius, H - EndRadius), 0)); }
            else { outline.Add(new(hi, -H)); outline.Add(new(hi, H)); }
            Holes.Face(m, 0, Matrix4x4.CreateTranslation(0, 0, H) * at, outline, through);
            Holes.Face(m, 0, Holes.Flip * Matrix4x4.CreateTranslation(0, 0, -H) * at, Holes.Mirror(outline), Holes.Mirror(through));
            Holes.Walls(m, 1, at, through, -H, H);

            // top (+y) and bottom (−y) faces of the cell
            float x0 = roundLo ? -H + EndRadius : lo, x1 = roundHi ? H - EndRadius : hi;
            var top = new Matrix4x4(1, 0, 0, 0, 0, 0, -1, 0, 0, 1, 0, 0, i, H, 0, 1);
            var bottom = new Matrix4x4(1, 0, 0, 0, 0, 0, 1, 0, 0, -1, 0, 0, i, -H, 0, 1);
            foreach (var f in new[] { top, bottom })
            {
                var rect = Holes.Rect(x0, -H, x1, H);
                if (blindHoles)
                {
                    // a dark cone sunk into the face: the depth of a hole at a third of a walled hole's triangles
                    Holes.Face(m, 0, f, rect, blind);
                    Holes.Cone(m, 1, f, blind, -BlindDepth);
                }
                else
                {
                    var save2 = m.Transform;
                    m.Transform = f * save2;
                    int a = m.Vertex(new Vector3(rect[0], 0), Vector3.UnitZ), b = m.Vertex(new Vector3(rect[1], 0), Vector3.UnitZ);
                    int c = m.Vertex(new Vector3(rect[2], 0), Vector3.UnitZ), d = m.Vertex(new Vector3(rect[3], 0), Vector3.UnitZ);
                    m.Quad(0, a, b, c, d);
                    m.Transform = save2;
                }
            }
            if (first) EndSurface(m, at, roundLo, -1);
            if (last) EndSurface(m, at, roundHi, 1);
        }
        m.Transform = saved;
    }

    /// <summary>Quarter arc of the end radius about <paramref name="centre"/> from <paramref name="startDegrees"/>, counter-clockwise.</summary>
    static IEnumerable<Vector2> Arc(Vector2 centre, float startDegrees)
    {
        for (int s = 0; s <= ArcSegments; s++)
        {
            float a = (startDegrees + 90f * s / ArcSegments) * MathF.PI / 180f;
            yield return centre + Shapes.Polar(EndRadius, a);
        }
    }

    /// <summary>The end of a bar cell (side −1 at −x, +1 at +x): rounded corners and the flat between them, or a flat cap.</summary>
    static void EndSurface(MeshBuilder m, Matrix4x4 at, bool round, int side)
    {
        var saved = m.Transform;
        m.Transform = at * saved;
        var pts = new List<(Vector2 P, Vector2 N)>();
        if (round)
        {
            float cx = side * (H - EndRadius);
            var upper = new Vector2(cx, H - EndRadius);
            var lower = new Vector2(cx, -H + EndRadius);
            foreach (var p in Arc(upper, side < 0 ? 90 : 0)) pts.Add((p, Vector2.Normalize(p - upper)));
            var lowerArc = Arc(lower, side < 0 ? 180 : 270).Select(p => (p, Vector2.Normalize(p - lower)));
            if (side < 0) pts.AddRange(lowerArc);
            else pts.InsertRange(0, lowerArc);
        }
        else
        {
            var n = new Vector2(side, 0);
            pts.Add((new(side * H, H), n));
            pts.Add((new(side * H, -H), n));
        }
        for (int i = 0; i + 1 < pts.Count; i++)
        {
            var (a, na) = pts[i];
            var (b, nb) = pts[i + 1];
            if (Vector2.DistanceSquared(a, b) < 1e-12f) continue;
            int v0 = m.Vertex(new Vector3(a, -H), new Vector3(na, 0)), v1 = m.Vertex(new Vector3(b, -H), new Vector3(nb, 0));
            int v2 = m.Vertex(new Vector3(b, H), new Vector3(nb, 0)), v3 = m.Vertex(new Vector3(a, H), new Vector3(na, 0));
            m.Quad(0, v0, v1, v2, v3);
        }
        m.Transform = saved;
    }
}
