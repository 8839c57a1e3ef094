using System.Globalization;
using Kolbex.Core.Rendering;

namespace Kolbex.Instructions;

/// <summary>A placed piece as the parts list counts it: the text before "#" of its name, and its colour.</summary>
public readonly record struct CountedPiece(string BaseName, Color Colour);

/// <summary>
/// The parts list of a model: one entry per piece kind and colour with its picture and count, the first
/// packaging-only entry removed, the cables counted from their plugs, a row for the rubber bands and one for the
/// ropes (or the elastic cord), sorted by key.
/// </summary>
public sealed class PartsListBuilder
{
    /// <summary>The picture of the blue controller.</summary>
    public const string BlueControllerPicture = "KatoMiniBlue";

    /// <summary>The darkest grey of the range, 40/255.</summary>
    const float DarkGrey = 0.1568628f;

    /// <summary>Words of entries that only come in the packaging (the walk removes the first it meets).</summary>
    static readonly string[] PackagingWords = ["ServoCable", "ServoGear", "PrinterPaper", "Cable-", "Rope-", "Pencil"];

    /// <summary>The picture of a piece kind or special entry by name, or none.</summary>
    public Func<string, Texture?> Picture { get; init; } = _ => null;

    /// <summary>The package carries the blue controller: its controller entries show the blue picture in white.</summary>
    public bool BlueController { get; init; }

    /// <summary>How many rubber-band objects and rope objects the model has.</summary>
    public int RubberBands { get; init; }
    public int Ropes { get; init; }

    /// <summary>The model's rope is an elastic cord: its row shows the elastic picture.</summary>
    public bool ElasticRope { get; init; }

    /// <summary>The entries of the pieces, sorted by key in the culture's order.</summary>
    public List<PartsListEntry> Build(IEnumerable<CountedPiece> pieces)
    {
        var list = new List<PartsListEntry>();
        var firstByKey = new Dictionary<string, PartsListEntry>(StringComparer.Ordinal);
        foreach (var (baseName, colour) in pieces)
        {
            string key = baseName + ColourText(colour);
            if (firstByKey.TryGetValue(key, out var found) && found.color == colour)
            {
                found.number++;
                continue;
            }
            bool blue = BlueController && key.Contains("KatoMini", StringComparison.Ordinal);
            var entry = new PartsListEntry
            {
                name = key,
                number = 1,
                texture = Picture(blue ? BlueControllerPicture : baseName),
                color = blue ? Color.White : colour,
            };
            list.Add(entry);
            firstByKey.TryAdd(key, entry);
        }

        CountCables(list);
        RemovePackagingEntry(list);
        if (RubberBands > 0) list.Add(Special("rubber_band(Clone)", RubberBands));
        if (Ropes > 0) list.Add(Special(ElasticRope ? "lastixo" : "rope(Clone)", Ropes));
        return list.OrderBy(e => e.name, StringComparer.CurrentCulture).ToList();
    }

    /// <summary>
    /// Turns the RJ plugs into cables. A motor lead is a motor plug and an RJ plug, listed as the motor plug; the
    /// other RJ plugs pair up into cables, and a plug left over is a lead whose far end is outside the model,
    /// a cable all the same. The plugs are counted over the whole list, so that where the packaging entry sits in
    /// scene order does not change the count; with no cable left the row goes rather than showing none.
    /// </summary>
    static void CountCables(List<PartsListEntry> list)
    {
        int index = list.FindIndex(e => e.name.Contains("RJFinal", StringComparison.Ordinal));
        if (index < 0) return;
        int motorPlugs = list.Where(e => e.name.Contains("plugMaleMotor", StringComparison.Ordinal)).Sum(e => e.number);
        int cables = (Math.Max(0, list[index].number - motorPlugs) + 1) / 2;
        if (cables > 0) list[index].number = cables;
        else list.RemoveAt(index);
    }

    /// <summary>Walks the entries and removes the first packaging-only one (with a rubber entry replaced by the elastic one).</summary>
    void RemovePackagingEntry(List<PartsListEntry> list)
    {
        for (int k = 0; k < list.Count; k++)
        {
            string n = list[k].name;
            if (n.Contains("plugFemale", StringComparison.Ordinal) || n.Contains("road", StringComparison.Ordinal))
            {
                list.RemoveAt(k);
                return;
            }
            if (n.Contains("_rubber", StringComparison.Ordinal))
            {
                list.RemoveAt(k);
                list.Add(Special("lastixo", 1));
                return;
            }
            foreach (var word in PackagingWords)
            {
                if (!n.Contains(word, StringComparison.Ordinal)) continue;
                list.RemoveAt(k);
                return;
            }
        }
    }

    PartsListEntry Special(string name, int number) =>
        new() { name = name, texture = Picture(name), number = number, color = Color.White };

    /// <summary>Servo gears and cables are counted but never get a row of their own.</summary>
    public static bool HasRow(PartsListEntry entry) =>
        !entry.name.Contains("ServoGear", StringComparison.Ordinal) && !entry.name.Contains("ServoCable", StringComparison.Ordinal);

    /// <summary>
    /// The tint of a row's picture for a piece that takes its colour: a little brighter, except black and the
    /// darkest grey, which would read as holes in the list and show in lighter greys (<paramref name="lightened"/>).
    /// </summary>
    public static Color PictureTint(Color c, out bool lightened)
    {
        lightened = true;
        if (c.r == 0f && c.g == 0f && c.b == 0f) return new Color(0.136f, 0.136f, 0.136f, 1f);
        if (c.r == DarkGrey && c.g == DarkGrey && c.b == DarkGrey) return new Color(0.205f, 0.205f, 0.205f, 1f);
        lightened = false;
        return new Color(c.r * 1.2f, c.g * 1.2f, c.b * 1.2f, c.a * 1.2f);
    }

    /// <summary>The base name of an entry key: the text before its colour text.</summary>
    public static string KindOf(string key)
    {
        int colour = key.IndexOf("RGBA(", StringComparison.Ordinal);
        return colour >= 0 ? key[..colour] : key;
    }

    /// <summary>The piece kind of an entry key for people: the colour text dropped, "_" as spaces, "(Clone)" dropped.</summary>
    public static string DisplayNameOf(string key)
    {
        string n = KindOf(key).Replace("(Clone)", "", StringComparison.Ordinal).Replace('_', ' ').Trim();
        return n == "lastixo" ? "elastic cord" : n;
    }

    /// <summary>The colour text of an entry key: "RGBA(r, g, b, a)" with three decimals.</summary>
    public static string ColourText(Color c) => string.Create(CultureInfo.InvariantCulture,
        $"RGBA({c.r:F3}, {c.g:F3}, {c.b:F3}, {c.a:F3})");
}
