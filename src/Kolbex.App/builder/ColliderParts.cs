using System.Globalization;

namespace Kolbex.Builder;

/// <summary>
/// Reads a collider mesh: an OBJ text whose objects ("o" lines) are the convex parts of one piece. Each part's
/// vertices become the points of one hull; faces are not needed for a hull and are ignored.
/// </summary>
public static class ColliderParts
{
    /// <summary>The point lists of the parts, in file order; parts with fewer than four points are left out.</summary>
    public static List<Vector3[]> Parse(string? text)
    {
        var parts = new List<Vector3[]>();
        if (string.IsNullOrEmpty(text)) return parts;
        var current = new List<Vector3>();
        void Close()
        {
            if (current.Count >= 4) parts.Add(current.ToArray());
            current.Clear();
        }
        foreach (var raw in text.Split('\n'))
        {
            var line = raw.Trim();
            if (line.StartsWith("o ", StringComparison.Ordinal) || line == "o") Close();
            else if (line.StartsWith("v ", StringComparison.Ordinal))
            {
                var f = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
                if (f.Length >= 4 && Num(f[1], out float x) && Num(f[2], out float y) && Num(f[3], out float z))
                    current.Add(new Vector3(x, y, z));
            }
        }
        Close();
        return parts;
    }

    static bool Num(string s, out float v) => float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out v) && float.IsFinite(v);
}
