using System.Globalization;
using Kolbex.Core.Stores;

namespace Kolbex.Model;

/// <summary>
/// The names a person reads for the colours ("Configs/colourNames": one "r,g,b,a;name" per line, channels 0 to 1).
/// A colour that is not in the table takes the name of the nearest colour that is.
/// </summary>
public sealed class ColourNames
{
    public const string ResourcePath = "Configs/colourNames";

    readonly List<(Color Colour, string Name)> entries;

    ColourNames(List<(Color, string)> entries) => this.entries = entries;

    /// <summary>The table of the resource store; empty when it is missing.</summary>
    public static ColourNames Load(ResourceStore resources) => Parse(resources.LoadText(ResourcePath) ?? "");

    /// <summary>Reads the table text; a line whose colour does not parse (four numbers) or whose name is empty is passed over.</summary>
    public static ColourNames Parse(string text)
    {
        var entries = new List<(Color, string)>();
        foreach (string raw in text.Split('\n'))
        {
            string line = raw.TrimEnd('\r');
            int semi = line.IndexOf(';');
            if (semi <= 0) continue;
            string name = line[(semi + 1)..].Trim();
            string[] c = line[..semi].Split(',');
            if (name.Length == 0 || c.Length != 4) continue;
            var v = new float[4];
            bool ok = true;
            for (int i = 0; i < 4 && ok; i++)
                ok = float.TryParse(c[i], NumberStyles.Float, CultureInfo.InvariantCulture, out v[i]) && float.IsFinite(v[i]);
            if (ok) entries.Add((new Color(v[0], v[1], v[2], v[3]), name));
        }
        return new ColourNames(entries);
    }

    public int Count => entries.Count;

    /// <summary>
    /// The name of the colour: the entry equal to it, else the entry nearest in red, green and blue (alpha breaks
    /// ties); "" when the table is empty.
    /// </summary>
    public string For(Color colour)
    {
        string best = "";
        float bestDistance = float.MaxValue;
        foreach (var (c, name) in entries)
        {
            if (c == colour) return name;
            float dr = c.r - colour.r, dg = c.g - colour.g, db = c.b - colour.b, da = c.a - colour.a;
            float d = dr * dr + dg * dg + db * db + 0.01f * da * da;
            if (d < bestDistance)
            {
                bestDistance = d;
                best = name;
            }
        }
        return best;
    }
}
