using System.Text;
using Kolbex.ContentStudio.Geometry;
using Kolbex.ContentStudio.Models;
using Kolbex.ContentStudio.Output;

namespace Kolbex.ContentStudio.Users;

/// <summary>
/// Writes a model in the user model file grammar, as the free-build mode saves it: bare template names (no
/// group suffix), colours stored 1.1 times brighter (the user reader divides by 1.1), black as 0, and the
/// last number of a rope segment without the packaged files' extra character.
/// </summary>
internal static class UserModelWriter
{
    public static string Write(ModelBuilder m)
    {
        var sb = new StringBuilder();
        ModelWriter.WriteRubberBands(sb, m);
        foreach (var rope in m.Ropes)
        {
            sb.Append("RopeParentStart\n");
            foreach (var (p, r, s) in rope)
                sb.Append("rope(Clone)").Append(G(p.X, p.Y, p.Z)).Append(G(r.X, r.Y, r.Z, r.W)).Append(G(s.X, s.Y, s.Z)).Append('\n');
            sb.Append("RopeParentEnd\n");
        }
        if (m.Ropes.Count > 0) sb.Append("<EndRope>\n");
        foreach (var p in m.Pieces)
        {
            var c = Stored(p.Color);
            sb.Append(p.Design.Name);
            sb.Append(";(").Append(Fmt.F(c.R)).Append('@').Append(Fmt.F(c.G)).Append('@').Append(Fmt.F(c.B)).Append("@1)");
            sb.Append(";(").Append(Fmt.F(p.Position.X)).Append('@').Append(Fmt.F(p.Position.Y)).Append('@').Append(Fmt.F(p.Position.Z)).Append(')');
            var q = p.Rotation;
            sb.Append(";(").Append(Fmt.F(q.X)).Append('@').Append(Fmt.F(q.Y)).Append('@').Append(Fmt.F(q.Z)).Append('@').Append(Fmt.F(q.W)).Append(')');
            sb.Append(';').Append(Fmt.F(p.Special));
            foreach (var (a, b, cc) in p.Joins)
                sb.Append(";(").Append(a).Append('@').Append(b).Append('@').Append(cc).Append(')');
            sb.Append('\n');
        }
        return sb.ToString();
    }

    /// <summary>The colour as the free-build mode stores it: black as 0, the 40/255 grey as it is, anything else × 1.1.</summary>
    static Paint Stored(Paint c)
    {
        if (c == Paint.DarkGrey) return c;
        if (c.R < 0.16f && c.G < 0.16f && c.B < 0.16f) return new Paint(0, 0, 0);
        return new Paint(c.R * 1.1f, c.G * 1.1f, c.B * 1.1f);
    }

    static string G(params float[] v) => "[" + string.Join("@", v.Select(Fmt.F)) + "])";
}
