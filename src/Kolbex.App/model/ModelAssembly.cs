using Kolbex.Core.Rendering;

namespace Kolbex.Model;

/// <summary>The pieces library as the assembly sees a template name: how many templates carry it, and the last one's connectors.</summary>
/// <param name="Copies">Templates of that name; each gives one copy, none leaves the line unplaced.</param>
/// <param name="Connectors">Connectors of the last such template (0 when it has no piece behaviour).</param>
/// <param name="Slots">Connector slots of the last such template.</param>
/// <param name="HasBehaviour">The last such template has a piece behaviour (connectors, group, extension).</param>
public readonly record struct TemplateShape(int Copies, int Connectors, int Slots, bool HasBehaviour)
{
    public static readonly TemplateShape Missing = new(0, 0, 0, false);
}

/// <summary>How a placed piece takes its line's colour, decided by its name.</summary>
public enum PieceTint
{
    /// <summary>It keeps its template's colours.</summary>
    None,
    /// <summary>Its main material takes the colour.</summary>
    Own,
    /// <summary>Its main material takes the colour at alpha 0.2 (see-through pieces).</summary>
    SeeThrough,
    /// <summary>A plug or cable: its second material takes the colour with the diffuse shader.</summary>
    SecondMaterial,
}

/// <summary>One piece line to place: the template, where, how it is coloured, its group and its extension.</summary>
public sealed record PiecePlacement(int Line, string TemplateName, Vector3 Position, Quaternion Rotation, Color Colour,
    string? Group, string GroupDirection, int? ExtendablePosition);

/// <summary>
/// One connection record of a placed line, in the order they are tried: from connector <c>SourceConnector</c> of
/// line <c>Source</c> to connector <c>TargetConnector</c> of line <c>Target</c>; <c>Joins</c> is false for a record
/// towards a line that was not placed (it is skipped).
/// </summary>
public readonly record struct JoinRecord(int Source, int SourceConnector, int Target, int TargetConnector, bool Joins);

/// <summary>
/// What a model is built from, computed from its read file and the pieces library alone: the rubber bands and
/// ropes, the placement of every piece line, and the connections to make; or the fault that stops the build.
/// </summary>
public sealed class ModelAssembly
{
    static readonly string[] KeepsTemplateColour =
    [
        "kato", "Lumbra", "Accelerometer", "ColorSensor", "Ultrasonic", "Servo", "shovel", "bucket", "steering",
        "Led", "Sensor", "motor", "pinR", "SolarRotor", "GLIMRAX", "sur_", "bottle", "plug",
    ];

    static readonly string[] WingNames =
        ["large_left_side_wing", "large_right_side_wing", "small_left_side_wing", "small_right_side_wing"];

    /// <summary>"line n: reason" when the file is malformed or has no piece the library knows; nothing is built then.</summary>
    public string? Fault { get; private init; }

    /// <summary>What the build leaves out although the file loads (the pieces the library lacks), or none.</summary>
    public string? Warning { get; private init; }

    /// <summary>
    /// "line n: …" for each piece line with a connection record whose connector index lies outside its piece's
    /// connectors; the joining of that line stops there, the model loads.
    /// </summary>
    public IReadOnlyList<string> ConnectorWarnings { get; private init; } = [];

    public bool IsOrdered { get; private init; }
    public IReadOnlyList<RubberBandRecord> RubberBands { get; private init; } = [];
    public IReadOnlyList<RopeBlock> Ropes { get; private init; } = [];

    /// <summary>The piece lines in file order (index = line index of the connection records).</summary>
    public IReadOnlyList<pieceLoadEntry> Lines { get; private init; } = [];

    /// <summary>One placement per line that has a template, in file order.</summary>
    public IReadOnlyList<PiecePlacement> Placements { get; private init; } = [];

    /// <summary>The connection records tried, line by line; a line's records stop at the first that names a missing connector.</summary>
    public IReadOnlyList<JoinRecord> Joins { get; private init; } = [];

    /// <summary>Reads a model text with the reader of its kind and plans its build against the library.</summary>
    public static ModelAssembly Plan(string text, ModelFileKind kind, Func<string, TemplateShape> library) =>
        Plan(ModelFileReader.Read(text, kind), kind, library);

    public static ModelAssembly Plan(ModelFileContents contents, ModelFileKind kind, Func<string, TemplateShape> library)
    {
        var lines = contents.Pieces;
        var shapes = lines.Select(e => library(TemplateNameOf(e, kind))).ToArray();
        string? warning = null;
        string? fault = contents.Error ?? CheckPiecesExist(lines, shapes, kind, out warning);
        if (fault is not null) return new ModelAssembly { Fault = fault };
        return new ModelAssembly
        {
            Warning = warning,
            ConnectorWarnings = ConnectorIndexWarnings(lines, shapes, kind),
            IsOrdered = contents.IsOrdered,
            RubberBands = contents.RubberBands,
            Ropes = contents.Ropes,
            Lines = lines,
            Placements = PlacementsOf(lines, shapes, kind),
            Joins = JoinRecords(lines, shapes),
        };
    }

    /// <summary>The template a line names: the whole name of a user model line, the text before "&gt;" of a packaged one.</summary>
    public static string TemplateNameOf(pieceLoadEntry entry, ModelFileKind kind) =>
        kind == ModelFileKind.User ? entry.name : entry.TemplateName;

    /// <summary>
    /// A fault when the file yields no piece that can be placed (no piece line at all, as in a file that is not a
    /// model, or only names the library lacks); a warning naming the pieces the library lacks when others load.
    /// </summary>
    static string? CheckPiecesExist(List<pieceLoadEntry> lines, TemplateShape[] shapes, ModelFileKind kind, out string? warning)
    {
        warning = null;
        if (lines.Count == 0) return "the file holds no piece line; it is not a model file";
        var unknown = new SortedSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < lines.Count; i++)
            if (shapes[i].Copies == 0) unknown.Add(TemplateNameOf(lines[i], kind));
        string names = string.Join(", ", unknown.Take(8)) + (unknown.Count > 8 ? $" and {unknown.Count - 8} more" : "");
        if (unknown.Count > 0 && unknown.Count == new HashSet<string>(lines.Select(e => TemplateNameOf(e, kind))).Count)
            return $"none of its {lines.Count} piece lines names a piece of the parts catalogue ({names})";
        if (unknown.Count > 0) warning = $"pieces not in the parts catalogue are left out: {names}";
        return null;
    }

    /// <summary>
    /// The first connection record of each line whose connector index lies outside its piece's connectors.
    /// Records towards piece lines without a template are skipped when joining and not checked.
    /// </summary>
    static List<string> ConnectorIndexWarnings(List<pieceLoadEntry> lines, TemplateShape[] shapes, ModelFileKind kind)
    {
        var warnings = new List<string>();
        int Count(int i) => shapes[i].Copies == 0 ? -1 : shapes[i].Connectors;
        for (int i = 0; i < lines.Count; i++)
        {
            if (Count(i) < 0) continue;
            foreach (var (a, b, c) in lines[i].joints)
            {
                if (b < 0 || b >= lines.Count || Count(b) < 0) continue;
                string? fault = a < 0 || a >= Count(i)
                    ? $"line {lines[i].lineNumber}: connector {a} of {TemplateNameOf(lines[i], kind)} does not exist (it has {Count(i)}); the rest of the line's joints are left out"
                    : c < 0 || c >= Count(b)
                        ? $"line {lines[i].lineNumber}: connector {c} of piece {b} ({TemplateNameOf(lines[b], kind)}) does not exist (it has {Count(b)}); the rest of the line's joints are left out"
                        : null;
                if (fault is null) continue;
                warnings.Add(fault);
                break;
            }
        }
        return warnings;
    }

    static List<PiecePlacement> PlacementsOf(List<pieceLoadEntry> lines, TemplateShape[] shapes, ModelFileKind kind)
    {
        var placements = new List<PiecePlacement>(lines.Count);
        for (int i = 0; i < lines.Count; i++)
        {
            if (shapes[i].Copies == 0) continue;
            var entry = lines[i];
            string template = TemplateNameOf(entry, kind);
            string? group = null, direction = "";
            int groupMark = kind == ModelFileKind.Packaged ? entry.name.IndexOf('>') : -1;
            if (groupMark >= 0)
            {
                string groupPart = entry.name[(groupMark + 1)..];
                int amp = groupPart.IndexOf('&');
                (group, direction) = (groupPart[..amp], groupPart[(amp + 1)..]);
            }
            int? extension = template is "rod_extMale" or "rod_extFemale" ? TruncateToInt(entry.specialProperty) : null;
            placements.Add(new PiecePlacement(i, template, entry.pos, entry.rot, entry.color, group, direction, extension));
        }
        return placements;
    }

    static List<JoinRecord> JoinRecords(List<pieceLoadEntry> lines, TemplateShape[] shapes)
    {
        var joins = new List<JoinRecord>();
        bool Fits(int line, int connector) => shapes[line].HasBehaviour && connector >= 0
            && connector < shapes[line].Connectors && connector < shapes[line].Slots;
        for (int i = 0; i < lines.Count; i++)
        {
            if (shapes[i].Copies == 0) continue;
            foreach (var j in lines[i].joints)
            {
                var (a, b, c) = j;
                bool placed = b >= 0 && b < lines.Count && shapes[b].Copies > 0;
                joins.Add(new JoinRecord(i, a, b, c, placed));
                if (placed && !(Fits(i, a) && Fits(b, c)))
                {
                    joins[^1] = joins[^1] with { Joins = false };
                    break;
                }
            }
        }
        return joins;
    }

    /// <summary>How a placed piece of this object name ("template#n") takes its colour.</summary>
    public static PieceTint TintOf(string pieceName)
    {
        if (pieceName.Contains("plug", StringComparison.Ordinal) || pieceName.Contains("RJ", StringComparison.Ordinal)) return PieceTint.SecondMaterial;
        string upper = pieceName.ToUpperInvariant();
        if (upper.Contains("BOTTLE", StringComparison.Ordinal) || upper.Contains("LUMBRA", StringComparison.Ordinal)) return PieceTint.None;
        if (pieceName.Contains("GH", StringComparison.Ordinal)) return PieceTint.SeeThrough;
        return TakesLineColour(pieceName) ? PieceTint.Own : PieceTint.None;
    }

    /// <summary>True when a piece takes the colour of its piece line; false when it keeps its template's colours.</summary>
    public static bool TakesLineColour(string pieceName)
    {
        int hash = pieceName.IndexOf('#');
        string baseName = hash >= 0 ? pieceName[..hash] : pieceName;
        foreach (var word in KeepsTemplateColour)
            if (baseName.Contains(word, StringComparison.Ordinal)) return false;
        // a wing keeps its colours, and so does each coloured wing ("small_left_side_wing_red")
        foreach (var wing in WingNames)
            if (baseName == wing || (baseName.StartsWith(wing, StringComparison.Ordinal) && baseName.Length > wing.Length && baseName[wing.Length] == '_'))
                return false;
        return true;
    }

    /// <summary>The up direction a group's code names ("x0" is +x, "y1" is −y …), or none.</summary>
    public static Vector3? DirectionOf(string code) => code switch
    {
        "x0" => Vector3.UnitX,
        "x1" => -Vector3.UnitX,
        "y0" => Vector3.UnitY,
        "y1" => -Vector3.UnitY,
        "z0" => Vector3.UnitZ,
        "z1" => -Vector3.UnitZ,
        _ => null,
    };

    static int TruncateToInt(float v) =>
        float.IsNaN(v) ? 0 : v >= int.MaxValue ? int.MaxValue : v <= int.MinValue ? int.MinValue : (int)v;
}
