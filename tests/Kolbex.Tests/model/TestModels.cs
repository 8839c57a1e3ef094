using System.Globalization;

namespace Kolbex.Tests.Model;

/// <summary>Small model texts in the packaged format, written the way the committed models write them.</summary>
internal static class TestModels
{
    static string F(float v) => v.ToString("R", CultureInfo.InvariantCulture);

    /// <summary>One piece line: name;(r@g@b@1);(x@y@z);(qx@qy@qz@qw);special;(a@b@c)…</summary>
    public static string Piece(string name, Vector3 pos, Color? colour = null, Quaternion? rot = null, float special = 0,
        params (int a, int b, int c)[] joints)
    {
        var c = colour ?? new Color(0.4f, 0.4f, 0.42f);
        var q = rot ?? Quaternion.Identity;
        var line = $"{name};({F(c.r)}@{F(c.g)}@{F(c.b)}@1);({F(pos.X)}@{F(pos.Y)}@{F(pos.Z)});({F(q.X)}@{F(q.Y)}@{F(q.Z)}@{F(q.W)});{F(special)}";
        foreach (var (a, b, cc) in joints) line += $";({a}@{b}@{cc})";
        return line;
    }

    /// <summary>A whole piece section: the lines, then three empty lines so that the ordered test has its four items.</summary>
    public static string Pieces(params string[] lines) => string.Join("\n", lines) + "\n\n\n";

    /// <summary>A rope block with one segment line per point, in a packaged file (before the piece section).</summary>
    public static string Rope(params Vector3[] starts)
    {
        var s = "RopeParentStart\n";
        foreach (var p in starts) s += $"rope(Clone)[{F(p.X)}@{F(p.Y)}@{F(p.Z)}])[0@0@0@1])[1@1@2.5)])\n";
        return s + "RopeParentEnd\n<EndRope>";
    }

    /// <summary>A rubber-band section with one record whose 44 numbers count 1, 2, 3, …; the size words go to fields 8 and 9.</summary>
    public static string RubberBand(string firstSize, string secondSize)
    {
        int n = 1;
        string Group(int count)
        {
            var parts = new string[count];
            for (int i = 0; i < count; i++) parts[i] = F(n++ / 10f);
            return "[" + string.Join("@", parts) + "])";
        }
        // Rotations must be unit quaternions; they take their four places in the numbering all the same.
        string Rotation()
        {
            n += 4;
            return "[0@0@0@1])";
        }
        // Fields 1-7: the three parts (position, rotation, scale each), the holder scales, the two end rotations.
        var fields = new List<string>
        {
            Group(3) + Rotation() + Group(3),
            Group(3) + Rotation() + Group(3),
            Group(3) + Rotation() + Group(3),
            Group(3),
            Group(3),
            Rotation(),
            Rotation(),
            firstSize,
            secondSize,
        };
        return "rubber_band(Clone)&" + string.Join("&", fields) + "\n<EndRubber>\n";
    }
}
