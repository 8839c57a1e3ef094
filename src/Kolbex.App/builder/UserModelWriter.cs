using System.Globalization;
using System.Text;
using Kolbex.Model;

namespace Kolbex.Builder;

/// <summary>
/// Writes a clone list as a user model file (".kol"): a piece section only, one line per record with the
/// template name, colour, world position and rotation, special value 0 and one connection record per real
/// joint. The colour is written so that the user reader's normalisation gives it back.
/// </summary>
public static class UserModelWriter
{
    /// <summary>The factor the user reader divides colours by.</summary>
    const float UserColourFactor = 1.1f;

    /// <param name="entries">The clone list, in record order.</param>
    /// <param name="joined">Per record, which connectors hold a real joint (an unjoined slot keeps (0, 0, 0)).</param>
    public static string Write(IReadOnlyList<pieceLoadEntry> entries, IReadOnlyList<bool[]> joined)
    {
        var sb = new StringBuilder();
        for (int i = 0; i < entries.Count; i++)
        {
            var e = entries[i];
            string template = e.name.Split('#')[0];
            var c = e.color;
            sb.Append(template).Append(';');
            Group(sb, c.r * UserColourFactor, c.g * UserColourFactor, c.b * UserColourFactor).Append(';');
            Group(sb, e.pos.X, e.pos.Y, e.pos.Z).Append(';');
            Group(sb, e.rot.X, e.rot.Y, e.rot.Z, e.rot.W).Append(';');
            sb.Append(F(e.specialProperty));
            for (int k = 0; k < e.joints.Length; k++)
            {
                if (i >= joined.Count || k >= joined[i].Length || !joined[i][k]) continue;
                var j = e.joints[k];
                sb.Append(";[").Append(j.Connector).Append('@').Append(j.Piece).Append('@').Append(j.OtherConnector).Append(']');
            }
            sb.Append('\n');
        }
        // Blank lines keep at least four items at the end for the reader's "ordered" test; they are no piece lines.
        sb.Append("\n\n\n");
        return sb.ToString();
    }

    static StringBuilder Group(StringBuilder sb, params float[] v)
    {
        sb.Append('[');
        for (int i = 0; i < v.Length; i++)
        {
            if (i > 0) sb.Append('@');
            sb.Append(F(v[i]));
        }
        return sb.Append(']');
    }

    static string F(float v) => (float.IsFinite(v) ? v : 0f).ToString("R", CultureInfo.InvariantCulture);
}
