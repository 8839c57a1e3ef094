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
        ModelWriter.WriteRopes(sb, m, s => ModelWriter.G(s.X, s.Y, s.Z));
        foreach (var p in m.Pieces)
        {
            var c = Stored(p.Color);
            sb.Append(p.Design.Name);
            sb.Append(";(").Append(Fmt.F(c.R)).Append('@').Append(Fmt.F(c.G)).Append('@').Append(Fmt.F(c.B)).Append("@1)");
            ModelWriter.WritePlacement(sb, p);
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
}
