using System.Text;
using Kolbex.ContentStudio.Geometry;
using Kolbex.ContentStudio.Output;

namespace Kolbex.ContentStudio.Models;

/// <summary>Writes a model in the packaged model file grammar.</summary>
internal static class ModelWriter
{
    public static string Write(ModelBuilder m)
    {
        var sb = new StringBuilder();
        WriteRubberBands(sb, m);
        // the packaged files close a rope segment's scale with an extra ')'
        WriteRopes(sb, m, s => "[" + Fmt.F(s.X) + "@" + Fmt.F(s.Y) + "@" + Fmt.F(s.Z) + ")])");
        foreach (var p in m.Pieces)
        {
            sb.Append(p.Design.Name);
            if (p.Group is not null) sb.Append('>').Append(p.Group).Append('&').Append(p.Direction);
            sb.Append(";(").Append(Fmt.F(p.Color.R)).Append('@').Append(Fmt.F(p.Color.G)).Append('@').Append(Fmt.F(p.Color.B))
              .Append('@').Append(Fmt.F(p.Color.A)).Append(')');
            WritePlacement(sb, p);
        }
        if (m.Ordered) sb.Append("ordered\n");
        return sb.ToString();
    }

    /// <summary>The rope section, the same in packaged and user files but for how a segment's scale is written.</summary>
    internal static void WriteRopes(StringBuilder sb, ModelBuilder m, Func<Vector3, string> scale)
    {
        foreach (var rope in m.Ropes)
        {
            sb.Append("RopeParentStart\n");
            foreach (var (p, r, s) in rope)
                sb.Append("rope(Clone)").Append(G(p.X, p.Y, p.Z)).Append(G(r.X, r.Y, r.Z, r.W)).Append(scale(s)).Append('\n');
            sb.Append("RopeParentEnd\n");
        }
        if (m.Ropes.Count > 0) sb.Append("<EndRope>\n");
    }

    /// <summary>The rest of a piece's line after its colour, the same in packaged and user files: position, rotation, special value, joins.</summary>
    internal static void WritePlacement(StringBuilder sb, Placed p)
    {
        sb.Append(";(").Append(Fmt.F(p.Position.X)).Append('@').Append(Fmt.F(p.Position.Y)).Append('@').Append(Fmt.F(p.Position.Z)).Append(')');
        var q = p.Rotation;
        sb.Append(";(").Append(Fmt.F(q.X)).Append('@').Append(Fmt.F(q.Y)).Append('@').Append(Fmt.F(q.Z)).Append('@').Append(Fmt.F(q.W)).Append(')');
        sb.Append(';').Append(Fmt.F(p.Special));
        foreach (var (a, b, c) in p.Joins)
            sb.Append(";(").Append(a).Append('@').Append(b).Append('@').Append(c).Append(')');
        sb.Append('\n');
    }

    /// <summary>The rubber-band section, the same in packaged and user files.</summary>
    internal static void WriteRubberBands(StringBuilder sb, ModelBuilder m)
    {
        foreach (var (a, b, sizeA, sizeB) in m.Bands)
        {
            var d = b - a;
            float len = d.Length();
            var rot = Frames.LookAlong(d);
            var unit = Quaternion.Identity;
            sb.Append("rubber_band(Clone)&band").Append(Part(a, rot, new Vector3(1, 1, len)))
              .Append("&clipA").Append(Part(a, unit, Vector3.One))
              .Append("&clipB").Append(Part(b, unit, Vector3.One))
              .Append("&holderA").Append(G(1, 1, 1 / len))
              .Append("&holderB").Append(G(1, 1, 1 / len))
              .Append("&endA").Append(G(rot.X, rot.Y, rot.Z, rot.W))
              .Append("&endB").Append(G(rot.X, rot.Y, rot.Z, rot.W))
              .Append("&size ").Append(sizeA)
              .Append("&size ").Append(sizeB).Append('\n');
        }
        if (m.Bands.Count > 0) sb.Append("<EndRubber>\n");
    }

    static string Part(Vector3 p, Quaternion r, Vector3 s) =>
        G(p.X, p.Y, p.Z) + G(r.X, r.Y, r.Z, r.W) + G(s.X, s.Y, s.Z);

    internal static string G(params float[] v) => "[" + string.Join("@", v.Select(Fmt.F)) + "])";
}
