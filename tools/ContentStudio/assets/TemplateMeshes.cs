using Kolbex.ContentStudio.Geometry;

namespace Kolbex.ContentStudio.Assets;

/// <summary>Meshes of the rubber band, the rope segment and the thin guide-line segment templates.</summary>
internal static class TemplateMeshes
{
    /// <summary>Rope segment: unit length along +z from its origin, radius 0.06; scale z = length.</summary>
    public static MeshBuilder RopeSegment()
    {
        var m = new MeshBuilder();
        Shapes.Cylinder(m, 0, Vector3.Zero, Vector3.UnitZ, 0.06f, 8);
        return m;
    }

    /// <summary>Guide-line segment: 0.02 thick, 0.01 long along +z from its origin (z scale 100 per unit).</summary>
    public static MeshBuilder LineSegment()
    {
        var m = new MeshBuilder();
        Shapes.BoxMinMax(m, 0, new Vector3(-0.01f, -0.01f, 0), new Vector3(0.01f, 0.01f, 0.01f));
        return m;
    }

    /// <summary>The two straight strands of a band, unit length along +z, 0.3 apart in x.</summary>
    public static MeshBuilder BandStrands()
    {
        var m = new MeshBuilder();
        foreach (float x in new[] { -0.15f, 0.15f })
            Shapes.BoxMinMax(m, 0, new Vector3(x - 0.03f, -0.03f, 0), new Vector3(x + 0.03f, 0.03f, 1));
        return m;
    }

    /// <summary>Half loop of a band end around a post on the y axis; the opening faces +z (first end) or −z.</summary>
    public static MeshBuilder BandEnd(float radius, bool opensForward)
    {
        var m = new MeshBuilder();
        var pts = new List<Vector3>();
        for (int i = 0; i <= 12; i++)
        {
            float a = MathF.PI * i / 12;
            pts.Add(new Vector3(MathF.Cos(a) * radius, 0, (opensForward ? -1 : 1) * MathF.Sin(a) * radius));
        }
        for (int i = 0; i + 1 < pts.Count; i++) Shapes.Cylinder(m, 0, pts[i], pts[i + 1], 0.035f, 6, caps: false);
        return m;
    }

    /// <summary>Small clip that sits on a post at either end of the band.</summary>
    public static MeshBuilder BandClip()
    {
        var m = new MeshBuilder();
        Shapes.Torus(m, 0, Shapes.Along(Vector3.Zero, Vector3.UnitY), 0.16f, 0.04f, 12, 6);
        return m;
    }

    public const string Readme = """
        # Templates

        Meshes of the object templates the viewer scene assembles (scene units, y up, z forward).

        ## Rubber band (`RubberBandPrefab`, tag "rubber")

        | Child path | Mesh | Placed by |
        |---|---|---|
        | 0 | `rubberBand/strands.obj`, two strands of unit length along +z | world position and rotation at the first post, local scale (1, 1, length) |
        | 0/0 | empty end holder at local (0, 0, 0) | local scale (1, 1, 1/length) |
        | 0/0/0, 0/0/1, 0/0/2 | `rubberBand/endSmall.obj`, `endMedium.obj`, `endLarge.obj` (loop opening towards +z) | world rotation; one is kept by the size word |
        | 0/1 | empty | none |
        | 0/2 | empty | none |
        | 0/3 | empty end holder at local (0, 0, 1) | local scale (1, 1, 1/length) |
        | 0/3/0, 0/3/1, 0/3/2 | `rubberBand/endSmallBack.obj`, `endMediumBack.obj`, `endLargeBack.obj` (opening towards −z) | world rotation |
        | 1 | `rubberBand/clip.obj` at the first post | world placement, local scale |
        | 2 | `rubberBand/clip.obj` at the second post | world placement, local scale |

        Material of every part: `rubber_band`.

        ## Rope segment (`ropePrefab`)

        `ropeSegment.obj`: a cylinder of radius 0.06 from the origin to (0, 0, 1); a segment line sets its world
        position (start point), world rotation (z towards the next point) and local scale (1, 1, length).
        Material: `rope_fibre`.

        ## Guide-line segment (`LineCubePrefab`)

        `lineSegment.obj`: a box 0.02 × 0.02 wide reaching from z = 0 to z = 0.01, so a local z scale of
        100 × length spans `length` scene units. Material: `guide_line`.
        """;
}
